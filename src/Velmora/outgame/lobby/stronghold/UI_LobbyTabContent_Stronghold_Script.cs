using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Sound;

/// <summary>
/// The lobby page of the stronghold's level track: a node per level from the first at the bottom to the last at
/// the top, a gauge rising to the current level, the wall's health and the tower's attack, and the level-up
/// button with the next level's costs. A level-up completes its node, lights the next, raises the gauge and
/// scrolls the track. Past the last level every node is done, the costs are empty and a press is refused.
/// </summary>
public sealed partial class UI_LobbyTabContent_Stronghold_Script : UI_LobbyTabContent_Script
{
    const string ReachedMaxLvLczKey = "Lo_Toast_ReachedMaxLv";
    const int CostSlot_BuildMaterial = 0, CostSlot_Gold = 1;

    public ScrollRect? scrollRect;
    public RectTransform? nodeContainer;
    public RectTransform? nodeRtrf;
    public VerticalLayoutGroup? nodeContentVLG;
    public int bottomExtraSpaceCnt = 1, topExtraSpaceCnt = 2;
    public UI_TwoTextBtn_Script? lvUpBtnClass;
    public int prevWallHp;
    public UIText? wallHpText;
    public int prevTowerAtk;
    public UIText? towerAtkText;
    public UI_StrongholdChatBox_Elem? chatBoxElem;
    public Image? fillImg;
    public readonly List<UI_StrongholdNode_Elem> allNodeList = new();
    public TweenHandle scrollTween;
    /// <summary>The lobby's resource bar; none where there is no bar.</summary>
    public UI_Resource_Manager? resourceBar;

    readonly Action<int> onWallHpChangedDel, onTowerAttackChangedDel;
    readonly Action<bool> onLvUpPossibleChangedDel;
    TweenHandle gaugeTween;

    public UI_LobbyTabContent_Stronghold_Script()
    {
        onWallHpChangedDel = CallDel_OnWallHpChanged_Func;
        onTowerAttackChangedDel = CallDel_OnTowerAttackChanged_Func;
        onLvUpPossibleChangedDel = CallDel_OnLvUpPossibleChanged_Func;
    }

    public override OutgameTabType GetTabType => OutgameTabType.Stronghold;

    static DB_StrongholdLvUpDataGroup? Table => DataBase_Manager.Instance?.GetStrongholdLvUp;

    static int CurrentLv => UserSystem_Manager.Instance?.stronghold.GetCurrentLv ?? 0;

    float NodeHeight => nodeRtrf?.SizeDelta.Y ?? 0f;

    float Spacing => nodeContentVLG?.Spacing ?? 0f;

    /// <summary>Opens the track on the current level: counters at once, the nodes built, gauge and view in place, the level's node selected.</summary>
    public override void Activate_Func()
    {
        base.Activate_Func();
        var stronghold = StrongholdOutgameSystem_Manager.Instance;
        prevWallHp = stronghold?.GetWallMaxHp_Func() ?? 0;
        prevTowerAtk = stronghold?.GetTowerBaseAttack_Func() ?? 0;
        if (wallHpText != null) wallHpText.Text = Velmora_Library.ToString_Func(prevWallHp);
        if (towerAtkText != null) towerAtkText.Text = Velmora_Library.ToString_Func(prevTowerAtk);
        lvUpBtnClass?.SetTitleWithLczKey_Func(LvUpLczKey);
        stronghold?.Subscribe_WallHpChanged_Func(onWallHpChangedDel, false);
        stronghold?.Subscribe_TowerAttackChanged_Func(onTowerAttackChangedDel, false);
        stronghold?.Subscribe_LvUpPossibleChanged_Func(onLvUpPossibleChangedDel, true);

        if (Table is { } table)
            for (int i = table.GetDataNum - 1; i >= 0; i--)
                if (table.GetData_Func(i) is { } row) allNodeList.Insert(0, SpawnNode_Func(row));
        UpdateGaugeFillAmount_Func(false);
        if (nodeContainer != null)
        {
            float height = (NodeHeight + Spacing) * (bottomExtraSpaceCnt + topExtraSpaceCnt + allNodeList.Count);
            nodeContainer.SizeDelta = new System.Numerics.Vector2(nodeContainer.SizeDelta.X, height);
        }
        // The nodes take their places now, so the speech box can stand beside the selected one.
        Canvas.Above(Transform)?.UpdateLayout();
        int level = Math.Min(CurrentLv, allNodeList.Count);
        ScrollToLevel_Func(level, false);
        Canvas.Above(Transform)?.UpdateLayout();
        if (level >= 1) OnSelectElem_Func(allNodeList[level - 1]);
        resourceBar?.OnStrongholdLvUpTab_Func();
    }

    /// <summary>The red dot and the costs of the current level, coloured by whether each can be paid; past the last level, empty.</summary>
    public void CallDel_OnLvUpPossibleChanged_Func(bool _isPossible)
    {
        if (lvUpBtnClass == null) return;
        lvUpBtnClass.SetRedDot_Func(_isPossible);
        var row = StrongholdOutgameSystem_Manager.Instance?.GetCurrentLvData_Func();
        if (row == null)
        {
            lvUpBtnClass.SetTextStr_Func(CostSlot_BuildMaterial, "");
            lvUpBtnClass.SetTextStr_Func(CostSlot_Gold, "");
            return;
        }
        SetCost_Func(CostSlot_BuildMaterial, WealthType.BuildMaterial, row.needBuildMaterial);
        SetCost_Func(CostSlot_Gold, WealthType.Gold, row.needGold);
    }

    void SetCost_Func(int _slot, WealthType _wealthType, Infinite _cost)
    {
        lvUpBtnClass!.SetTextStr_Func(_slot, _cost);
        bool isEnough = UserSystem_Manager.Instance?.wealth.TryOnSpend_Func(_wealthType, _cost, true, false, false) == true;
        if (Table is { } table) lvUpBtnClass.SetTextColor_Func(_slot, isEnough ? table.GetSufficientWealthColor_Func() : table.GetInsufficientWealthColor_Func());
    }

    public void CallDel_OnWallHpChanged_Func(int _wallHp) => CountTo_Func(wallHpText, ref prevWallHp, _wallHp);

    public void CallDel_OnTowerAttackChanged_Func(int _towerAttack) => CountTo_Func(towerAtkText, ref prevTowerAtk, _towerAttack);

    // The first value is written at once; later ones count up from the one shown.
    void CountTo_Func(UIText? _text, ref int _previous, int _value)
    {
        if (_text != null)
        {
            if (_previous <= 0) _text.Text = Velmora_Library.ToString_Func(_value);
            else Velmora_Library.OnTwnValue_Func(_text, _previous, _value, Table?.scrollFocusTwnTime ?? 0f);
        }
        _previous = _value;
    }

    public UI_StrongholdNode_Elem SpawnNode_Func(StrongholdLvUpData _row)
    {
        var node = PoolingSystem_Manager.Instance?.Spawn_Func<UI_StrongholdNode_Elem>(UI_StrongholdNode_Elem.PoolingKeyStr, nodeContainer, 1f)
            ?? throw new InvalidOperationException("UI_LobbyTabContent_Stronghold_Script: no pool \"" + UI_StrongholdNode_Elem.PoolingKeyStr + "\" to take a node from");
        node.Transform.SetAsLastSibling();
        node.Activate_Func(_row);
        return node;
    }

    /// <summary>The gauge up to the current level, animated or at once.</summary>
    public void UpdateGaugeFillAmount_Func(bool _isTwn)
    {
        if (fillImg == null) return;
        float fill = GetGaugeFill_Func(NodeHeight, Spacing, allNodeList.Count, CurrentLv, topExtraSpaceCnt, bottomExtraSpaceCnt);
        gaugeTween.Kill();
        if (_isTwn) gaugeTween = Tween.To(fillImg, static _img => _img.FillAmount, static (_img, _value) => _img.FillAmount = _value, fill, Table?.scrollFocusTwnTime ?? 0f);
        else fillImg.FillAmount = fill;
    }

    /// <summary>The gauge's fill for node height h, spacing s, n nodes, level L and t, b empty slots above and below.</summary>
    public static float GetGaugeFill_Func(float _h, float _s, int _n, int _level, int _top, int _bottom) =>
        1f - (_h * 0.5f + (_h + _s) * (_top + _n - _level - 1)) / ((_h + _s) * (_top + _n + _bottom));

    /// <summary>The view's vertical position that centres the level for viewport height V, clamped to 0..1.</summary>
    public static float GetScrollPosition_Func(float _h, float _s, int _n, int _targetLevel, int _top, int _bottom, float _viewport) =>
        Math.Clamp(1f - (_h * 0.5f + (_h + _s) * (_n + _top - _targetLevel) - _viewport * 0.5f) / ((_h + _s) * (_bottom + _top + _n) - _viewport), 0f, 1f);

    /// <summary>Centres the level in the view, easing out over the tab's animation time or at once.</summary>
    public void ScrollToLevel_Func(int _targetLevel, bool _isTwn)
    {
        scrollTween.Kill();
        scrollTween = default;
        if (scrollRect == null) return;
        float viewport = scrollRect.Viewport?.Size.Y ?? 0f;
        float p = GetScrollPosition_Func(NodeHeight, Spacing, allNodeList.Count, _targetLevel, topExtraSpaceCnt, bottomExtraSpaceCnt, viewport);
        if (!_isTwn)
        {
            scrollRect.VerticalNormalizedPosition = p;
            return;
        }
        scrollTween = Tween.To(scrollRect, static _scroll => _scroll.VerticalNormalizedPosition, static (_scroll, _value) => _scroll.VerticalNormalizedPosition = _value,
            p, Table?.scrollFocusTwnTime ?? 0f).SetEase(Ease.OutCubic);
    }

    /// <summary>A node's speech box opens beside the track at the node's height; a node without a row says the top is reached.</summary>
    public void OnSelectElem_Func(UI_StrongholdNode_Elem _node)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_node.GetDataKey))
        {
            UI_Toast_Manager.Instance?.Activate_WithLcz_Func(ReachedMaxLvLczKey);
            return;
        }
        if (chatBoxElem == null || Table is not { } table || !table.TryGetData_Func(_node.GetDataKey, out _)) return;
        var at = chatBoxElem.Transform.Position;
        chatBoxElem.Activate_Func(_node.GetDataKey, new System.Numerics.Vector3(at.X, _node.Transform.Position.Y, 0f));
    }

    /// <summary>
    /// Asks for the level-up; a refusal plays only the lack sound (the progression says why). A success completes
    /// the old level's node, lights and selects the next, raises the gauge, scrolls to it and plays the button.
    /// </summary>
    public void CallBtn_LevelUp_Func()
    {
        int before = CurrentLv;
        if (StrongholdOutgameSystem_Manager.Instance?.TryLevelUp_Func() != true)
        {
            SoundSystem_Manager.Instance?.PlaySfx_Func(new SfxType(SfxType.Btn_Lack));
            return;
        }
        int n = allNodeList.Count;
        if (before >= 1 && before <= n) allNodeList[before - 1].OnComplete_Func();
        if (before < n)
        {
            var next = allNodeList[before];
            next.SetNodeStateVisual_Func(UI_StrongholdNode_Elem.NodeState.Available);
            OnSelectElem_Func(next);
        }
        UpdateGaugeFillAmount_Func(true);
        ScrollToLevel_Func(before + 1, true);
        lvUpBtnClass?.OnPlayAni_Func(UI_TwoTextBtn_Script.AniType.LvUp);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            scrollTween.Kill();
            scrollTween = default;
            gaugeTween.Kill();
            if (StrongholdOutgameSystem_Manager.Instance is { } stronghold)
            {
                stronghold.Unsubscribe_WallHpChanged_Func(onWallHpChangedDel);
                stronghold.Unsubscribe_TowerAttackChanged_Func(onTowerAttackChangedDel);
                stronghold.Unsubscribe_LvUpPossibleChanged_Func(onLvUpPossibleChangedDel);
            }
            foreach (var node in allNodeList) node.Deactivate_Func(false);
            chatBoxElem?.Deactivate_Func();
        }
        prevWallHp = 0;
        prevTowerAtk = 0;
        allNodeList.Clear();
        base.DeactivateDone_Func(_isInit);
    }
}
