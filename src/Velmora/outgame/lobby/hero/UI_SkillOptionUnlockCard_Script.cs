using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// A card of a skill option that a hero level unlocks: its name, and the hero tab's unlocked or locked card
/// colours with a lock mark while locked. Every part but the card itself is optional.
/// </summary>
public sealed class UI_SkillOptionUnlockCard_Script : UI_Script
{
    public Image? iconImg;
    public UIText? nameText;
    public Image? bgImg;
    public Image? subBgImg;
    public Image? lineImg;
    public SceneObject? lockImg;

    /// <summary>Shows the option, or closes the card when there is none.</summary>
    public void Activate_Func(SkillOptionData? _skillOptionData, bool _isUnlocked)
    {
        if (_skillOptionData == null)
        {
            Deactivate_Func();
            return;
        }
        if (nameText != null) nameText.Text = Extension_C.GetNameLcz_Func(_skillOptionData);
        if (DataBase_Manager.Instance?.GetHeroLvUp?.heroTabUIData is { } tabData)
        {
            var colors = _isUnlocked ? tabData.GetUnlockedCardColorData_Func() : tabData.GetLockedCardColorData_Func();
            if (bgImg != null) bgImg.Color = colors.bgColor;
            if (subBgImg != null) subBgImg.Color = colors.subBgColor;
            if (lineImg != null) lineImg.Color = colors.lineColor;
        }
        lockImg?.SetActive(!_isUnlocked);
        Activate_Func();
    }
}
