using System.Collections;
using System.Numerics;
using Platform;
using Velmora;

/// <summary>
/// Keeps one pooled health gauge per registered monster under the battle HUD's gauge parent, places every gauge
/// over its monster once per frame after the frame's movement, and forwards the monsters' health changes.
/// </summary>
public sealed class MonsterGaugeSystem_Manager : Manager_C
{
    public const string PoolingKeyStr = "MonsterGauge";

    public static MonsterGaugeSystem_Manager? Instance { get; private set; }

    public Color[] segmentColorArr =
    [
        new Color(1f, 0.83f, 0.31f, 1f),
        new Color(1f, 0.4f, 0f, 1f),
        new Color(0.94f, 0.31f, 0.11f, 1f),
    ];
    public Color finalSegmentColor = new(0f, 0f, 0f, 1f);
    /// <summary>Added to the monster's position before it is put on the screen.</summary>
    public Vector3 offset;
    Dictionary<Monster_Script, UI_MonsterGauge_Script> monsterGaugeDic = new();
    readonly RoutineData updatePositionCorData = new();

    public Color[] GetSegmentColorArr => segmentColorArr;
    public Color GetFinalSegmentColor => finalSegmentColor;
    public Vector3 GetOffset => offset;
    public int GetGaugeCount => monsterGaugeDic.Count;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        monsterGaugeDic = new Dictionary<Monster_Script, UI_MonsterGauge_Script>();
    }

    /// <summary>Play starts: the gauges follow their monsters from the end of this frame on.</summary>
    public void IngameBegin_Func() =>
        updatePositionCorData.StartRoutine_Func(UpdateAllPositions_Cor(), RoutineStartType.StopAndStart);

    /// <summary>The gauge of the monster, if it has one.</summary>
    public UI_MonsterGauge_Script? GetGauge_Func(Monster_Script _monster) => monsterGaugeDic.GetValueOrDefault(_monster);

    public void RegisterMonster_Func(Monster_Script? _monster)
    {
        if (_monster == null || monsterGaugeDic.ContainsKey(_monster)) return;
        var parent = UI_Ingame_Manager.Instance?.GetGaugeParentTrf;
        var gauge = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<UI_MonsterGauge_Script>(PoolingKeyStr, parent, 1f);
        if (gauge == null)
        {
            Debug_C.Warning_Func("MonsterGaugeSystem_Manager: no gauge in the pool " + PoolingKeyStr + "; the monster shows none");
            return;
        }
        gauge.Activate_Func(_monster);
        monsterGaugeDic.Add(_monster, gauge);
    }

    public void UnregisterMonster_Func(Monster_Script? _monster)
    {
        if (_monster == null || !monsterGaugeDic.Remove(_monster, out var gauge)) return;
        gauge.Deactivate_Func();
        Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(PoolingKeyStr, gauge, true);
    }

    public void UpdateMonsterHp_Func(Monster_Script? _monster)
    {
        if (_monster == null || !monsterGaugeDic.TryGetValue(_monster, out var gauge)) return;
        gauge.UpdateHp_Func(_monster.GetCurrentHp, _monster.GetMaxHp);
    }

    /// <summary>The battle is over: the follow stops and every gauge goes back to its pool.</summary>
    public void IngameDone_Func()
    {
        updatePositionCorData.StopRoutine_Func();
        var pools = Velmora.FrameWork.PoolingSystem_Manager.Instance;
        foreach (var gauge in monsterGaugeDic.Values)
        {
            gauge.DeactivateDone_Func(false);
            pools?.Despawn_Func(PoolingKeyStr, gauge, true);
        }
        monsterGaugeDic.Clear();
    }

    IEnumerator UpdateAllPositions_Cor()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (monsterGaugeDic.Count == 0 || CameraSystem_Manager.Instance is not { } camera) continue;
            foreach (var (monster, gauge) in monsterGaugeDic)
            {
                if (gauge == null || !gauge.SceneObject.ActiveSelf || monster == null) continue;
                if (gauge.GetRtrf is not { } rtrf) continue;
                var pos = monster.Transform.Position + offset;
                // Screen points run down from the top; the gauge hangs from the parent's top-left corner.
                var screen = camera.GetScreenPos_Func(new Vector2(pos.X, pos.Y));
                rtrf.AnchoredPosition = new Vector2(screen.X, -screen.Y);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
