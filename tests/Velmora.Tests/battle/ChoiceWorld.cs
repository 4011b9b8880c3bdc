using Velmora.Tests.Core;

namespace Velmora.Tests.Battle;

/// <summary>
/// A running stage of the composed battle for the skill-option choices: unless it is played, spawning stopped and the
/// field cleared; the player owning the given heroes with the given hero slot count, and the real choice manager, heroes and HUD.
/// <see cref="Script"/> swaps the seeded random source for a scripted one; <see cref="UseRecordingPanels"/> puts
/// recording panels in place of the shipped ones.
/// </summary>
sealed class ChoiceWorld : IDisposable
{
    public readonly StageWorld world;

    public ChoiceWorld(int _heroSlotCount = 1, HeroType[]? _ownedHeroes = null, int _seed = 7, string _stageKey = StageWorld.StageKey,
        bool _isPlaying = false, Action<FakeOutgame>? _setUp = null)
    {
        world = new StageWorld(_seed);
        world.outgame.heroSlotCount = _heroSlotCount;
        _setUp?.Invoke(world.outgame);
        world.outgame.ownedHeroes.AddRange(_ownedHeroes ?? []);
        world.Enter(_stageKey);
        if (_isPlaying) return;
        world.Monsters.StopSpawning_Func();
        world.KillAll();
        world.Host.RunFrames(120);
    }

    public ChoiceSystem_Manager Choice => world.battle.choice;
    public HeroSystem_Manager Heroes => world.battle.heroSystem;
    public UI_Ingame_Manager Hud => world.battle.hud;
    public EliteFiveChoiceSession_C Session => Choice.eliteFiveSession;
    public Hero_Script Unit(HeroType _type) => Heroes.TryGetHeroClass_Func(_type, out var hero) ? hero : throw new InvalidOperationException(_type + " is not in the battle");

    public RecordingChoicePanel? threePanel, fivePanel;

    /// <summary>The choice logic drives recording panels from here on.</summary>
    public void UseRecordingPanels()
    {
        threePanel = RecordingChoicePanel.Create("ThreeChoice");
        fivePanel = RecordingChoicePanel.Create("EliteFive");
        Choice.SetThreeChoicePanel_Func(threePanel);
        Choice.SetEliteFivePanel_Func(fivePanel);
    }

    /// <summary>Draws from here on come from the returned script.</summary>
    public ScriptedRandom Script()
    {
        var random = new ScriptedRandom();
        world.Host.Engine.Random = random;
        return random;
    }

    /// <summary>The unit of the type takes the options in order, as a taken card gives them.</summary>
    public void Apply(HeroType _type, params string[] _keys)
    {
        foreach (var key in _keys) Heroes.UpgradeCharacter_Func(_type, key);
    }

    /// <summary>The stronghold gains exactly the experience of its next level.</summary>
    public void LevelUp()
    {
        var stronghold = world.battle.stronghold;
        stronghold.AddExp_Func(global::DataBase_Manager.Instance!.GetDefine!.GetStrongholdData!.levelExpArr[stronghold.GetCurrentLv]);
    }

    /// <summary>An elite walking far out, killed at once (the kill draws from the random source too).</summary>
    public void KillElite()
    {
        world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new System.Numerics.Vector3(0f, -30f, 0f), 1f, null, true);
        StageWorld.Kill(world.Monsters.GetActiveMonsterList[^1]);
    }

    /// <summary>
    /// A five-choice opened as an elite kill opens it, with the tower alone past grade 3 so that its 15 scripted
    /// attempts pool nothing, then the given number of the tower's tier-1 options put in the pool as drawn cards.
    /// </summary>
    public void OpenEliteFiveWithCards(int _count)
    {
        if (Unit(HeroType.Tower).GetCurrentGrade_Func() <= 3) ChoicePoolTests.ToGrade4(this, HeroType.Tower);
        Script().Ints(new int[15]);
        Choice.OnOpenEliteFive_Func();
        for (int i = 0; i < _count; i++) Session.candidatePoolList.Add(new ChoiceData(HeroType.Tower, $"SO_Tower_1{"ABCDU"[i]}"));
    }

    /// <summary>The three-choice's candidate keys, in pool order; the scratch list is handed back.</summary>
    public List<string> PoolKeys()
    {
        var keys = Choice.GetFilteredCandidatePool_Func(false, false).Select(c => c.optionKey).ToList();
        StaticList<ChoiceData>.OnDispose_Func(ChoiceSystem_Manager.CandidatePoolTag);
        return keys;
    }

    public void Dispose() => world.Dispose();
}
