/*
 * Draws one node of the stronghold track from a table row and the user's current stronghold level.
 * Activate_Func keeps only the row's key; UpdateNodeState_Func finds the row again by that key,
 * compares its level with the user's and has SetNodeStateVisual_Func draw the result. Nothing here
 * listens for a level change, so UpdateNodeState_Func has to be called again after one.
 * OnComplete_Func skips the comparison, and Deactivate_Func hands the node back to its pool.
 */
using Platform;
using Velmora;
using Velmora.FrameWork;
using NodeStateType = DB_StrongholdLvUpDataGroup.NodeStateType;

/// <summary>
/// One level of the stronghold track, pooled under "StrongholdNode": its level, the icon of its effect and the
/// look of its state (done, the one to build, or still locked, greyed out). A press opens its speech box.
/// </summary>
public sealed partial class UI_StrongholdNode_Elem : Component, IPooler
{
    public const string PoolingKeyStr = "StrongholdNode";
    const string LevelFormatStr = "Lv.{0}";

    public enum NodeState
    {
        Completed = 0,
        Available = 1,
        Locked = 2,
    }

    public Image? bgImg, subBgImg;
    public SceneObject? highlightGroup, arrowGroup;
    public UIText? levelText;
    public Image? iconImg;
    public Animation? anim;
    public string dataKey = "";

    public StrongholdLvUpData? GetNodeData => DataBase_Manager.Instance?.GetStrongholdLvUp is { } table && table.TryGetData_Func(dataKey, out var row) ? row : null;
    public string GetDataKey => dataKey;

    /// <summary>The first use: no row, highlight and arrow hidden, no level or icon, white backgrounds, hidden.</summary>
    public void InitializedByPoolingSystem()
    {
        dataKey = "";
        highlightGroup?.SetActive(false);
        arrowGroup?.SetActive(false);
        if (levelText != null)
        {
            levelText.Text = "";
            SetAlpha_Func(levelText, 1f);
        }
        if (iconImg != null) iconImg.Sprite = null;
        if (bgImg != null) bgImg.Color = Color.White;
        if (subBgImg != null) subBgImg.Color = Color.White;
        SceneObject.SetActive(false);
    }

    public void Activate_Func(StrongholdLvUpData _row)
    {
        SceneObject.SetActive(true);
        // Stored before UpdateNodeState_Func runs, because the state is worked out from the row
        // this key finds, not from _row; set later, a reused node would be judged by its previous
        // level.
        dataKey = _row.Key;
        if (levelText != null) levelText.Text = string.Format(LevelFormatStr, _row.level);
        if (iconImg != null) iconImg.Sprite = DataBase_Manager.Instance?.GetStrongholdLvUp?.GetEffectIconSprite_Func(_row.effectType, _row.targetKey);
        UpdateNodeState_Func();
    }

    /// <summary>
    /// The node whose level equals the user's current level is the one to build: at current level
    /// 3, level 2 is Completed, 3 is Available and 4 is Locked. A missing row or user system counts
    /// as level 0.
    /// </summary>
    public NodeState GetNodeState_Func()
    {
        int level = GetNodeData?.level ?? 0;
        int current = UserSystem_Manager.Instance?.stronghold.GetCurrentLv ?? 0;
        return level < current ? NodeState.Completed : level == current ? NodeState.Available : NodeState.Locked;
    }

    public void SetNodeStateVisual_Func(NodeState _state)
    {
        var colors = DataBase_Manager.Instance?.GetStrongholdLvUp?.strongholdNodeColorData;
        // The cast goes by number, so Completed, Available and Locked must keep the same values in
        // NodeStateType, or a node takes another state's colors.
        var type = (NodeStateType)(int)_state;
        if (bgImg != null && colors != null) bgImg.Color = colors.GetNodeBgColor_Func(type);
        if (subBgImg != null && colors != null) subBgImg.Color = colors.GetNodeSubBgColor_Func(type);
        highlightGroup?.SetActive(_state == NodeState.Available);
        arrowGroup?.SetActive(_state == NodeState.Available);
        if (levelText != null) SetAlpha_Func(levelText, _state == NodeState.Locked ? 0.5f : 1f);
        if (iconImg == null) return;
        // Both branches write the image, so a node greyed out while Locked gets its normal look
        // back in another state.
        if (_state == NodeState.Locked) Velmora_Library.SetGrayScale_Func(iconImg);
        else iconImg.Material = MaterialKind.Default;
    }

    public void UpdateNodeState_Func() => SetNodeStateVisual_Func(GetNodeState_Func());

    /// <summary>The completion clip from its start, then the done look.</summary>
    public void OnComplete_Func()
    {
        if (anim != null)
        {
            anim.Stop();
            anim.Play(CompleteClipNameStr);
        }
        // Completed is given outright, so the look does not depend on whether the user's level has
        // already been raised.
        SetNodeStateVisual_Func(NodeState.Completed);
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit) PoolingSystem_Manager.Instance?.Despawn_Func(PoolingKeyStr, this, true);
    }

    public void CallBtn_NodeClick_Func() => UI_Lobby_Manager.GetStrongholdTabContents_Func()?.OnSelectElem_Func(this);

    static void SetAlpha_Func(UIText _text, float _alpha)
    {
        var color = _text.Color;
        _text.Color = new Color(color.R, color.G, color.B, _alpha);
    }
}
