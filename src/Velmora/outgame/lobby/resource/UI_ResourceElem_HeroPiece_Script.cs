/*
 * Shows the piece count of the hero kept in resourceData, which the activation taking a HeroType
 * sets. Icon, first count and event filter all read that one field, so they agree on the hero.
 * Piece events carry their hero, and those of another hero are dropped.
 */
using Velmora;
using Platform;
using Velmora.UI.ResourceTrack;

/// <summary>The lobby's counter of one hero's pieces, shown on the hero detail.</summary>
public sealed class UI_ResourceElem_HeroPiece_Script : UI_ResourceElem_Script<Infinite>, IResourceElem
{
    public UI_Resource_Manager.ResourceData resourceData = new() { rewardType = RewardType.HeroPiece };

    readonly Action<HeroType, Infinite> onPieceChangedDel;

    public UI_ResourceElem_HeroPiece_Script() => onPieceChangedDel = CallDel_PieceChanged_Func;

    /// <summary>
    /// ResourceData is a struct, so callers get a copy; changing the hero means writing the field
    /// itself.
    /// </summary>
    public UI_Resource_Manager.ResourceData GetResourceData => resourceData;

    static UserSystem_Manager? Users => UserSystem_Manager.Instance;

    public void Activate_Func(HeroType _heroType)
    {
        SceneObject.SetActive(true);
        // Stored before the activation below, since the icon and the first count are looked up by
        // this hero.
        resourceData.heroType = _heroType;
        Activate_Func();
    }

    public override bool TrySetIcon_Func(out Sprite? _sprite)
    {
        _sprite = resourceData.GetIconSprite_Func();
        return true;
    }

    public override void Subscribe_QuantityChanged_Func()
    {
        // Without a user system no count is painted and no event is subscribed.
        if (Users is not { } users) return;
        OnQuantityChanged_Func(users.hero.GetPieceCnt_Func(resourceData.heroType), true);
        users.hero.Subscribe_PieceChanged_Func(onPieceChangedDel, HeroType.None);
    }

    void CallDel_PieceChanged_Func(HeroType _heroType, Infinite _pieceCount)
    {
        // While the counter shows one hero, a change to another hero's pieces must not overwrite
        // the number.
        if (_heroType == resourceData.heroType) OnQuantityChanged_Func(_pieceCount, false);
    }

    public override void Unsubscribe_QuantityChanged_Func() => Users?.hero.Unsubscribe_PieceChanged_Func(onPieceChangedDel);

    public override string GetStrToValue_Func(Infinite _value) => _value.ToString();

    public override void OnIconPunch_Func() => UI_Resource_Manager.PunchIcon_Func(iconImg);

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        SceneObject.SetActive(false);
    }

    void IResourceElem.Deactivate_Func() => Deactivate_Func(false);

    public override void CallBtn_Func()
    {
        base.CallBtn_Func();
        // The reward type here is not Energy, so the manager answers with the coming-soon toast.
        UI_Resource_Manager.Instance?.OnSelectElem_Func(this);
    }
}
