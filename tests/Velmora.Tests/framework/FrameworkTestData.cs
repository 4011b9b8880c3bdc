/*
 * Supplies a typed row that tests can pass as the generic argument of DataGroup_C when loading a
 * group. Text, lists and arrays start empty, so a column left out of the JSON reads as empty and
 * not as null, while icon starts as null.
 */
using Platform;
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;

namespace Velmora.Tests.Framework;

/// <summary>The row class of the shipped sheet "FrameworkTest", one field per column kind.</summary>
public sealed class FrameworkTestData : Data_C
{
    public string Key = "";
    public int count;
    public float rate;
    public float move_speed;
    public bool isOn;
    public string title = "";
    public List<string> tags = new();
    public int[] levels = [];
    public List<float> weights = new();
    public bool[] flags = [];
    public Infinite price;
    public List<Infinite> prices = new();
    public AssetRef<Sprite>? icon;
    public DirectionType side;
    public FloatParam[] floatParams = [];
    public IntParam[] intParams = [];
    public BoolParam[] boolParams = [];
    public StringParam[] stringParams = [];
    public InfiniteParam[] infiniteParams = [];
    public DateTime openAt;
    public DateTimeTick endTick;
}
