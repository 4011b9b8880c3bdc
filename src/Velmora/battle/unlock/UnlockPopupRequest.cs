using Platform;

/// <summary>
/// One unlock popup to show: its texts already in the player's language, a skeleton to play or else an icon, and the
/// element whose colours the popup takes.
/// </summary>
public struct UnlockPopupRequest
{
    public UnlockCaseType caseType;
    public UnlockPriority priority;
    public UnlockContext context;
    public string titleText;
    public string nameText;
    public string descText;
    public Sprite? iconSprite;
    public SkeletonAsset? skeletonDataAsset;
    /// <summary>The animation to loop on the skeleton; none or empty plays nothing.</summary>
    public string? skeletonAniName;
    public Action? onConfirm;
    public ElementType elemType;
}
