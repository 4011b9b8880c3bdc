using Velmora;

/// <summary>
/// The game's start-up object. It installs the game's big-number settings before anything else, so no
/// big-number text is made before the units "K" to "E" are in place, then runs the framework's start-up.
/// </summary>
public class GameSystem_Manager : Velmora.FrameWork.GameSystem_Manager
{
    /// <summary>The game's big-number settings: units K, M, G, T, P, E; numbers in full up to 99,999.</summary>
    public class InfiniteDefaultSetting : InfiniteSystemManager.DefaultSetting
    {
        public override LongData GetLongData() => new(2, 99);

        public override string[] GetDigitUnitArr() => ["K", "M", "G", "T", "P", "E"];
    }

    public override void Init_Func()
    {
        InfiniteSystemManager.Initialize(new InfiniteDefaultSetting());
        base.Init_Func();
    }
}
