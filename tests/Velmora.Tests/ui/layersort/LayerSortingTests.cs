/*
 * Checks how a sprite's sorting order is worked out from its row and its layer type, and how the
 * dropdown wrappers convert to an object and a name. A small Sorting component supplies the list
 * of types, MakeSorting starts it up, and the tests read the offsets it holds or the order it
 * writes to a sprite.
 */
using LayerSort;
using Platform;
using Velmora;

namespace Velmora.Tests.UI;

public sealed class LayerSortingTests : IDisposable
{
    public enum Layer { None, Floor, Unit, Effect }

    sealed class Sorting : LayerSorting_System<Layer>
    {
        public Layer[] layerTypeArr = [Layer.Floor, Layer.Unit, Layer.Effect];
        public override Layer[] Init_LayerType_Func() => layerTypeArr;
    }

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Sorting MakeSorting(params Layer[] _types)
    {
        var sorting = new SceneObject("Sorting").AddComponent<Sorting>();
        // A custom list must be in place before the Init_Func calls; with no arguments the three
        // default types stay.
        if (_types.Length > 0) sorting.layerTypeArr = _types;
        sorting.Init_Func(0);
        sorting.Init_Func(1);
        return sorting;
    }

    [Fact]
    public void Offsets_run_from_the_last_listed_type_and_the_row_gap_grows_by_ten_per_type()
    {
        var sorting = MakeSorting();

        Assert.Equal(new Dictionary<Layer, int> { [Layer.Effect] = 0, [Layer.Unit] = 10, [Layer.Floor] = 20 }, sorting.layerGapDic);
        Assert.Equal(30, sorting.GetLayerGap);
    }

    /// <summary>
    /// The order is extra - (row * 30 + type offset). Unit in row 2 with extra 5 gives 5 - (60 +
    /// 10) = -65, and the unlisted None counts as offset 0.
    /// </summary>
    [Theory]
    [InlineData(Layer.Unit, 2, 0, -70)]
    [InlineData(Layer.Effect, 2, 0, -60)]
    [InlineData(Layer.Floor, 1, 0, -50)]
    [InlineData(Layer.Effect, 0, 0, 0)]
    [InlineData(Layer.Unit, 2, 5, -65)]
    [InlineData(Layer.None, 1, 0, -30)]
    public void A_sprite_is_ordered_by_its_row_and_its_type(Layer _type, int _row, int _extra, int _order)
    {
        var sorting = MakeSorting();
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();

        sorting.SetLayerSort_Func(sprite, _type, _row, _extra);

        Assert.Equal(_order, sprite.SortingOrder);
    }

    [Fact]
    public void A_type_listed_twice_keeps_its_last_listing_and_still_widens_the_row()
    {
        var sorting = MakeSorting(Layer.Floor, Layer.Unit, Layer.Floor, Layer.Effect);

        // Counted from the end, Effect takes 0, Floor 10 and Unit 20; the first Floor adds no
        // entry but still uses a step, which makes the row gap 4 * 10 = 40.
        Assert.Equal(new Dictionary<Layer, int> { [Layer.Effect] = 0, [Layer.Floor] = 10, [Layer.Unit] = 20 }, sorting.layerGapDic);
        Assert.Equal(40, sorting.GetLayerGap);
    }

    [Fact]
    public void The_dropdown_data_reads_as_its_object_and_its_name()
    {
        var obj = new SceneObject("Spawn_A");
        var key = new ObjDropdownKey<SceneObject>(obj);
        var item = new ObjDropdownItem<SceneObject>(obj);

        Assert.Same(obj, (SceneObject?)key);
        Assert.Equal("Spawn_A", (string)key);
        // A key without an object reads as an empty name and does not throw.
        Assert.Equal("", (string)new ObjDropdownKey<SceneObject>(null));
        Assert.Equal("Spawn_A", item.GetText());
        Assert.Same(obj, item.GetValue());
    }
}
