using System.Collections;
using Platform;

namespace Velmora.FrameWork;

/// <summary>
/// A localised text on a panel: while enabled it follows the player's language, refreshing its text (and font)
/// at once and on every language change. Enabled before the user system exists, it waits up to 10 seconds of
/// scaled time for it, checking once a frame.
/// </summary>
public class LczText_Script : Component
{
    const double WaitLimitSeconds = 10;

    public LczDataWithText tmpLczData = new();

    readonly Action<int> langTypeChangedDel;
    Routine? waitRoutine;

    public LczText_Script() => langTypeChangedDel = CallDel_LangTypeChanged_Func;

    public string GetLczKey => tmpLczData.GetLczKey;

    public void CallDel_LangTypeChanged_Func(int _language) => tmpLczData.OnLcz_Func();

    protected override void OnEnable()
    {
        if (LocalizeSystem_Manager.UserLanguage is { } user) user.Subscribe_LangTypeChanged_Func(langTypeChangedDel, true);
        else waitRoutine = StartRoutine(OnWait_Cor());
    }

    protected override void OnDisable()
    {
        if (waitRoutine != null)
        {
            StopRoutine(waitRoutine);
            waitRoutine = null;
        }
        LocalizeSystem_Manager.UserLanguage?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
    }

    IEnumerator OnWait_Cor()
    {
        double start = Engine.Time.Time;
        while (Engine.Time.Time - start <= WaitLimitSeconds)
        {
            if (LocalizeSystem_Manager.UserLanguage is { } user)
            {
                waitRoutine = null;
                user.Subscribe_LangTypeChanged_Func(langTypeChangedDel, true);
                yield break;
            }
            yield return null;
        }
        waitRoutine = null;
    }
}
