using System.Numerics;
using Velmora;

/// <summary>
/// A monster that, dying, breaks into common grass monsters around it. The children come from outside the
/// stage's plan, so each adds to the stage's threat and the victory waits for them.
/// </summary>
public sealed class Monster_Split_Script : Monster_Script
{
    const int ParamCount = 2;
    const float CoreAvoidHalfAngle = 90f;
    const float DefaultSpawnDistance = 3f;

    public override string GetPoolingKey => nameof(Monster_Split_Script);

    public int GetSplitCount => (int)GetBehaviorParam_Func(0, ParamCount);
    public float GetSplitHpRatio => GetBehaviorParam_Func(1, ParamCount);

    /// <summary>The children, each at a random point of the circle around the monster outside the core, then the death.</summary>
    public override void OnDie_Func(bool _isEarnExp)
    {
        var pos = Transform.Position;
        var centre = new Vector2(pos.X, pos.Y);
        float distance = DataBase_Manager.Instance?.GetMonster?.splitMinSpawnDistance ?? DefaultSpawnDistance;
        float childHpScale = hpScale * GetSplitHpRatio;
        int count = GetSplitCount;
        for (int i = 0; i < count; i++)
        {
            var childPos = Velmora_Library.GetCircumferencePos_Func(centre, distance);
            if (IsInsideCore_Func(childPos))
            {
                var strongholdPos = BattleLink.Stronghold?.GetPosition ?? Vector3.Zero;
                float awayAngle = Velmora_Library.GetAngle_Func(new Vector2(strongholdPos.X, strongholdPos.Y), centre);
                childPos = Velmora_Library.GetCircumferencePos_Func(centre, distance,
                    awayAngle + Random_C.Random_Func(-CoreAvoidHalfAngle, CoreAvoidHalfAngle));
            }
            MonsterSystem_Manager.Instance?.OnSpawn_Func(MonsterType.GrassCommon, new Vector3(childPos, 0f), childHpScale, null, false);
        }
        base.OnDie_Func(_isEarnExp);
    }

    static bool IsInsideCore_Func(Vector2 _pos) =>
        BattleLink.Stronghold is { } stronghold
        && Vector3.Distance(stronghold.GetPosition, new Vector3(_pos, 0f)) <= stronghold.GetRadius;
}
