using System.Collections;
using Platform;
using Velmora.UI;

namespace Velmora;

/// <summary>
/// The title screen: the title picture in the player's language and a loading bar while the scene "Main"
/// loads in the background. Once the start-up object exists it loads "Main" with its activation held back,
/// fills the bar, lets the scene activate and hands over to the scene switch, which makes the first entry
/// into the lobby, and starts the lobby music.
/// </summary>
public class UI_Title_Script : UI_Script
{
    public const string MainSceneNameStr = "Main";
    /// <summary>The delay in scaled seconds between creation and the opening.</summary>
    public const float ActivateDelay = 0.1f;

    /// <summary>A filled image; its fill amount is the bar's level.</summary>
    public Image? loadingBar;
    public Image? bgImg;
    public Sprite? koreanBgSprite;
    public Sprite? englishBgSprite;

    SceneLoadOperation? loadOperation;

    /// <summary>The background load of "Main", once started.</summary>
    public SceneLoadOperation? GetLoadOperation => loadOperation;

    protected override void Awake()
    {
        for (int layer = 0; layer <= 2; layer++) Init_Func(layer);
        Routine_C.Invoke_Func(Activate_Func, ActivateDelay);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (bgImg != null) bgImg.Sprite = GetBgSprite_Func(GetLanguageType_Func());
        Routine_C.StartRoutine_Func(WaitForGameSystemInit_Cor());
    }

    /// <summary>The Korean picture for Korean, the English one for every other language.</summary>
    public Sprite? GetBgSprite_Func(int _language) => _language == Velmora.FrameWork.LanguageCodeTable.Korean ? koreanBgSprite : englishBgSprite;

    // Without the localisation service the language is unknown, which shows the English picture.
    static int GetLanguageType_Func() => Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLanguageType ?? Velmora.FrameWork.LanguageCodeTable.Unknown;

    IEnumerator WaitForGameSystemInit_Cor()
    {
        float fill = 0f;
        SetFill(fill);
        while (Velmora.FrameWork.GameSystem_Manager.Instance == null) yield return null;
        yield return null;

        var op = Engine.Running.Scenes.LoadAsync(MainSceneNameStr);
        op.AllowActivation = false;
        loadOperation = op;
        while (op.Progress < 0.9f)
        {
            fill = op.Progress * 0.5f;
            SetFill(fill);
            yield return null;
        }
        // The load is done; the bar climbs the rest at one full bar per second.
        while (fill < 0.99f)
        {
            fill += Engine.Running.Time.DeltaTime;
            SetFill(fill);
            yield return null;
        }
        op.AllowActivation = true;

        while (Velmora.SceneTransition.SceneTransitionSystem_Manager.Instance == null) yield return null;
        Velmora.SceneTransition.SceneTransitionSystem_Manager.Instance.Activate_Func();
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlayBgm_Func(BgmType.Lobby, true, true);
    }

    // The bar goes with the title scene once "Main" activates; the routine lives on.
    void SetFill(float _fill)
    {
        if (loadingBar != null && !loadingBar.IsDestroyed) loadingBar.FillAmount = _fill;
    }
}
