using Velmora;
using Velmora.FrameWork;

/// <summary>
/// The saved document until the player's record exists: the settings the shell keeps, its language and the
/// sound switches and volume factors. The player's record takes its place, with these settings among its own.
/// </summary>
public sealed class SettingsUserData : IUserData_C
{
    /// <summary>A language of the platform's system-language list.</summary>
    public int langType = LanguageCodeTable.Korean;
    public bool isBgmOn = true;
    public bool isSfxOn = true;
    public float bgmVolumeMultiple = 1f;
    public float sfxVolumeMultiple = 1f;
    /// <summary>When the game was last left (quit or paused).</summary>
    public DateTimeTick lastOffTime;

    public void SetLastOffTime_Func(DateTimeTick _lastOffTime) => lastOffTime = _lastOffTime;
}
