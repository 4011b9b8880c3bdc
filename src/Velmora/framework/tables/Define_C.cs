using System.Numerics;
using Platform;

namespace Velmora.FrameWork;

/// <summary>The framework's define section: saving, developer time offsets, camera follow and shake, shared art.</summary>
public sealed class Define_C : DataGroupTemplate
{
    /// <summary>One camera shake: its strength, the seconds between moves and how long it lasts.</summary>
    public sealed class ShakeData
    {
        public float power;
        public float interval;
        public float duratin;
    }

    /// <summary>Whether user data is loaded and saved at all.</summary>
    public bool isSaveActivate;
    /// <summary>Seconds between reserved saves.</summary>
    public float saveInterval = 3f;

    // Developer time offsets; the built game does not read them.
    public int testAddDay;
    public int testAddHour;
    public int testAddMin;
    public int testAddSec;

    public float camera_follow_distCon = 0.01f;
    public float camera_follow_Speed = 2f;
    public Vector3 camera_follow_Offset = new(0f, 0f, -10f);
    public ShakeData[] shakeDataArr = [new ShakeData { power = 0.2f, interval = 0.04f, duratin = 1f }];

    public AssetRef<Texture>? emptyTexture;
    public AssetRef<Sprite>? squareSprite;
    public AssetRef<Sprite>? circleSprite;

    public override string GetTypeNameStr => nameof(Define_C);
}
