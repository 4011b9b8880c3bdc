/*
 * Runs the shipped effect templates and sound table through a headless engine. The constructor
 * registers the templates and builds the pools from them, and the tests then take effects out by
 * key, step frames, and check sprites, lifetime and the return to the pool. Live effects are
 * tracked in the static Effect_Script.EffectClassList, so static state is reset before and after
 * each test. The sound tests read the table from the shipped resources and compare it with the
 * sounds that effects carry.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.Sound;

namespace Velmora.Tests.Framework.Effect;

public sealed class EffectTemplatesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly Velmora.FrameWork.PoolingSystem_Manager pools;

    /// <summary>
    /// The static effect state is cleared first, so nothing left by another test is counted. The
    /// pool manager gets its effectDataArr before Init_Func, because the tests expect filled pools
    /// as soon as they start.
    /// </summary>
    public EffectTemplatesTests()
    {
        Effect_Script.ResetForTests();
        pools = new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
        pools.effectDataArr = EffectTemplates.Register_Func(host.Engine.Templates);
        pools.Init_Func(0);
    }

    public void Dispose()
    {
        Effect_Script.ResetForTests();
        scope.Dispose();
        host.Dispose();
    }

    /// <summary>Every effect key of the registry.</summary>
    public static TheoryData<int> ContentKeys()
    {
        var registry = File.ReadAllText(Path.Combine(RepoPaths.Content, "Library_C", "EffectKey.json"));
        // The registry is matched as text, not parsed as JSON: an entry counts only when its uid
        // is followed by a colon, one space and digits. The None key is dropped because it has no
        // effect to show.
        var ids = System.Text.RegularExpressions.Regex.Matches(registry, "\"uid\": (\\d+)").Select(m => int.Parse(m.Groups[1].Value))
            .Where(id => id != EffectKey.None);
        return new TheoryData<int>(ids);
    }

    /// <summary>
    /// The projectile views, the status loops and the drummer's aura stay until their user ends them; every other
    /// effect plays once and goes back to its pool.
    /// </summary>
    static readonly int[] waitCallArr =
    [
        EffectKey.Projectile_Effect_Warrior_Common, EffectKey.Projectile_Mage, EffectKey.ThunderCloud, EffectKey.Poision,
        EffectKey.Cleric_Field, EffectKey.BurningField, EffectKey.Chill, EffectKey.Monster_SpdBuff, EffectKey.FX_HasteLoop,
    ];

    // The preload counts of the content: 30 for the landing dust and the tower's and archers' hit flashes, else 10.
    static int PoolSize(int _id) => _id is EffectKey.Landing or EffectKey.TowerPorjectileHit or EffectKey.ArcherPorjectileHit ? 30 : 10;

    [Theory]
    [MemberData(nameof(ContentKeys))]
    public void Every_effect_key_shows_its_frames_and_ends_as_its_kind_says(int _id)
    {
        EffectKey key = _id;
        // The preload count is checked before anything is taken out, which gives the baseline for
        // the same check at the end.
        Assert.Equal(PoolSize(_id), pools.GetTotalLoadedPoolerNum_Func(key.GetPoolingKey()));

        var effect = Effect_Script.Activate_Func(key, new Vector2(1, 1))!;
        var frames = (Effect_Element_Animation_Script)effect.elementClassArr[0];
        // One frame runs before the sprite is read, so the check sees what the frame animation
        // shows and not the state straight after activation.
        host.RunFrame();
        var first = frames.spriteRendererArr[0].Sprite;
        Assert.NotNull(first);

        bool waitCall = waitCallArr.Contains(_id);
        Assert.Equal(waitCall ? Effect_Script.EffectActivateType.WaitCall : Effect_Script.EffectActivateType.OneShot, effect.GetEffectActivateType);
        if (waitCall)
        {
            // The wait is the same 120 frames that a one-shot is given to finish, so an effect
            // wrongly listed as wait-call would have ended within it and fail here.
            host.RunFrames(120);
            Assert.True(effect.IsLive, "a wait-call effect ended by itself");
            Assert.NotNull(frames.spriteRendererArr[0].Sprite);
            // A wait-call effect has to be ended by its user. Doing it here lets both kinds share
            // the checks below.
            effect.Deactivate_Func(false, true, true);
        }
        else Assert.True(host.RunUntil(() => !effect.IsLive, 120), "a one-shot effect never ended");

        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Empty(Effect_Script.EffectClassList);
        // An unchanged total shows that the effect neither left the pool for good nor made it
        // grow: 10 before must still be 10 after.
        Assert.Equal(PoolSize(_id), pools.GetTotalLoadedPoolerNum_Func(key.GetPoolingKey()));
    }

    [Fact]
    public void The_sound_an_effect_starts_with_is_in_the_shipped_sound_table()
    {
        DataAssetTypes.Register<Sound_C>();
        var table = Resources.Load<Sound_C>(nameof(Sound_C))!;
        var played = new Dictionary<int, int>
        {
            [EffectKey.Explosion] = SfxType.Mage_Explosion, [EffectKey.Explosion_Tower] = SfxType.Tower_Explosion,
            [EffectKey.HeroSpawn_Fire] = SfxType.Hero_LetsGo, [EffectKey.HeroSpawn_Water] = SfxType.Hero_LetsGo,
            [EffectKey.HeroSpawn_Grass] = SfxType.Hero_LetsGo, [EffectKey.HeroSpawn_Eletric] = SfxType.Hero_LetsGo,
        };

        foreach (var (id, sfx) in played)
        {
            // The effect is only spawned, not activated. Its sfxType is compared with the expected
            // value, then that value is looked up in the table.
            var effect = Effect_Script.Spawn_Func(id)!;
            Assert.Equal(sfx, (int)effect.sfxType);
            // A missing row gives null and fails the next assertion with its message, while two
            // rows for the same sound make SingleOrDefault throw.
            var row = table.sfxDataArr.SingleOrDefault(r => r.sfxType == sfx);
            Assert.True(row != null && !row.IsClipNull, $"no clip for the sound {sfx} of effect {id}");
        }
    }

    [Fact]
    public void Every_row_of_the_shipped_sound_table_names_a_clip_that_loads()
    {
        DataAssetTypes.Register<Sound_C>();
        var table = Resources.Load<Sound_C>(nameof(Sound_C))!;

        Assert.All(table.sfxDataArr, row => Assert.False(row.IsClipNull, $"sound {(int)row.sfxType}: '{row.clip?.Path}' does not load"));
        Assert.All(table.bgmDataArr, row => Assert.False(row.IsClipNull, $"music {(int)row.bgmType}: '{row.clip?.Path}' does not load"));
        // Sorting makes the order of the rows irrelevant, but each type from 1 to 5 must occur
        // exactly once: a second row for 3 would give six values and fail.
        Assert.Equal([1, 2, 3, 4, 5], table.bgmDataArr.Select(r => (int)r.bgmType).Order());
        // The two counts match only when no sound type is repeated, which also keeps the
        // SingleOrDefault lookup in the test above from throwing.
        Assert.Equal(table.sfxDataArr.Length, table.sfxDataArr.Select(r => (int)r.sfxType).Distinct().Count());
    }

    [Theory]
    [InlineData(EffectKey.ArcherPorjectileHit, 0.375)]
    [InlineData(EffectKey.Explosion_Tower, 0.5)]
    public void A_game_effect_plays_its_frames_and_goes_back_to_its_pool(int _id, double _framesSec)
    {
        EffectKey key = _id;
        Assert.Equal(PoolSize(_id), pools.GetTotalLoadedPoolerNum_Func(key.GetPoolingKey()));

        var effect = Effect_Script.Activate_Func(key, new Vector2(1, 1))!;
        var frames = (Effect_Element_Animation_Script)effect.elementClassArr[0];
        host.RunFrame();
        Assert.NotNull(frames.spriteRendererArr[0].Sprite);

        Assert.True(host.RunUntil(() => !effect.IsLive, 120));

        // The clock has run since the start of the test, so it includes the frame stepped above.
        // The lower bound is the length of the frames and the upper one leaves 0.7 seconds for the
        // rest to end: 0.375 allows 0.375 to 1.075.
        Assert.InRange(host.Engine.Time.Time, _framesSec, _framesSec + 0.7);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Empty(Effect_Script.EffectClassList);
        Assert.Equal(PoolSize(_id), pools.GetTotalLoadedPoolerNum_Func(key.GetPoolingKey()));
    }
}
