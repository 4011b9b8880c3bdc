using System.Numerics;
using Velmora;

/// <summary>
/// The units taking part in the current battle: the stronghold's tower always first, then each joining hero on the
/// next prepared hero object, standing where that object stands. Options picked in battle reach a unit through
/// here.
/// </summary>
public sealed partial class HeroSystem_Manager : Manager_C
{
    public static HeroSystem_Manager? Instance { get; private set; }

    /// <summary>The pre-placed units of hero slots 1, 2, ... in slot order; the tower is not among them.</summary>
    public List<Hero_Script> prepareHeroClassList = new();
    public Platform.Transform? characterParentTrf;
    List<Hero_Script> activeHeroClassList = new();

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        foreach (var hero in prepareHeroClassList) hero.Init_Func();
        activeHeroClassList = new List<Hero_Script>();
        Deactivate_Func(true);
    }

    /// <summary>The battle starts: the tower takes slot 0.</summary>
    public void Activate_Func()
    {
        activeHeroClassList.Clear();
        AddHero_Func(HeroType.Tower, false);
    }

    /// <summary>Every active unit leaves the battle; at start-up the units are left alone.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
            foreach (var hero in activeHeroClassList)
                if (hero.GetHeroType != HeroType.None) hero.Deactivate_Func(false);
        activeHeroClassList.Clear();
    }

    /// <summary>
    /// A unit joins: the tower at the origin, any other hero on the next prepared object with a camera shake and
    /// the stronghold's shockwave. A join with no prepared object left is ignored.
    /// </summary>
    public void AddHero_Func(HeroType _heroType, bool _isUnlockSlot)
    {
        Hero_Script? hero;
        Vector2 spawnPos;
        if (_heroType == HeroType.Tower)
        {
            hero = StrongholdSystem_Manager.Instance?.GetTowerClass;
            spawnPos = Vector2.Zero;
        }
        else
        {
            int index = activeHeroClassList.Count - 1;
            hero = index >= 0 && index < prepareHeroClassList.Count ? prepareHeroClassList[index] : null;
            if (hero == null) return;
            var pos = hero.Transform.Position;
            spawnPos = new Vector2(pos.X, pos.Y);
            CameraSystem_Manager.Instance?.OnShake_Func(0);
        }
        if (hero == null) return;
        hero.Activate_Func(_heroType, spawnPos, _isUnlockSlot);
        activeHeroClassList.Add(hero);
        if (_heroType != HeroType.Tower) StrongholdSystem_Manager.Instance?.OnShockWave_Func(hero);
    }

    /// <summary>A picked option goes to the first active unit of the hero type; nothing without one.</summary>
    public void UpgradeCharacter_Func(HeroType _heroType, string _optionKey)
    {
        if (TryGetHeroClass_Func(_heroType, out var hero)) hero.AddSkillOption_Func(_optionKey);
    }

    public List<Hero_Script> GetActiveHeroClassList_Func() => activeHeroClassList;

    public bool TryGetHeroClass_Func(HeroType _heroType, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Hero_Script? _hero)
    {
        foreach (var hero in activeHeroClassList)
            if (hero.GetHeroType == _heroType)
            {
                _hero = hero;
                return true;
            }
        _hero = null;
        return false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
