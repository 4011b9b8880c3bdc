using Newtonsoft.Json;
using Platform;

namespace Velmora.FrameWork;

/// <summary>The framework's sound section: the music and sound-effect rows and the music fade speed.</summary>
public sealed class Sound_C : DataGroupTemplate
{
    /// <summary>A sound row: a clip and its volume, keyed by its type's ID.</summary>
    public abstract class Record
    {
        public AssetRef<AudioClip>? clip;
        public float volume = 0.8f;

        /// <summary>The ID of the row's sound type.</summary>
        [JsonIgnore] public abstract int sourceKey { get; }

        [JsonIgnore] public bool IsKeyNone => sourceKey < 0;
        [JsonIgnore] public bool IsClipNull => clip?.Get() == null;
    }

    public sealed class BgmData : Record
    {
        public BgmType bgmType;

        [JsonIgnore] public override int sourceKey => bgmType;
    }

    public sealed class SfxData : Record
    {
        public Velmora.Sound.SfxType sfxType;
        public int overlapCnt;

        [JsonIgnore] public override int sourceKey => sfxType;
    }

    public BgmData[] bgmDataArr = [];
    public SfxData[] sfxDataArr = [];
    /// <summary>Volume change per second while music fades.</summary>
    public float bgmFadeSpeed = 1f;

    public override string GetTypeNameStr => nameof(Sound_C);
}
