/*
 * Tracks which level the speech box shows through isActive and currentDataKey, which change
 * together. The stronghold page builds the box, adds its opening clip and calls Activate_Func with
 * a node's row key and position.
 */
using Platform;
using Velmora;
using Velmora.FrameWork;

/// <summary>The speech box beside the stronghold track: one level's effect text at a time; the same level again closes it.</summary>
public sealed class UI_StrongholdChatBox_Elem : Component
{
    public const string OpenClipNameStr = "StrongholdChatBox_Open";

    public Image? bgImg;
    public UIText? text;
    public Animation? anim;
    public string currentDataKey = "";
    public bool isActive;

    public void Activate_Func(string _dataKey, System.Numerics.Vector3 _position)
    {
        if (isActive && currentDataKey == _dataKey)
        {
            Deactivate_Func();
            return;
        }
        currentDataKey = _dataKey;
        isActive = true;
        SceneObject.SetActive(true);
        Transform.Position = _position;
        // Without a row for the key the box still opens and keeps its former text, so
        // OnSelectElem_Func checks the key beforehand.
        if (text != null && DataBase_Manager.Instance?.GetStrongholdLvUp is { } table && table.TryGetData_Func(_dataKey, out var row))
            text.Text = global::Extension_C.GetLczStr_Func(row);
        if (anim != null)
        {
            // Stopped first so the pop starts over when another level is chosen while the box is
            // open.
            anim.Stop();
            anim.Play(OpenClipNameStr);
        }
    }

    public void Deactivate_Func()
    {
        isActive = false;
        currentDataKey = "";
        SceneObject.SetActive(false);
    }
}
