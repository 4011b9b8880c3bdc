using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.Effect;
using Velmora.Tests.Battle;

namespace Platform.Tests.Game;

/// <summary>
/// The battle's units and effects in the real window, on a stage of the shipped content entered through the scene
/// switch: heroes joining (the shockwave throwing the monsters up, their shadows left on the ground) and
/// attacking, the tower's aim line under a held pointer, the final charge's warning and its shouts, and a buffer
/// monster's aura. Each picture is kept under TestResults/screens/ for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroesAndTowerWindowTests(WindowFixture window)
{
    const string StageKey = "ST01";
    const int MaxFrames = 1800;

    /// <summary>The game started with the battle composed and the stage ST01 entered through the scene switch.</summary>
    sealed class Battle : IDisposable
    {
        readonly WindowGame game;
        public readonly Engine engine;
        public readonly MainComposition main;
        public readonly BattleComposition battle;
        public readonly FakeOutgame outgame;

        public Battle(WindowFixture _window, Action<FakeOutgame>? _setUp = null)
        {
            // The tests change table rows; each loads its own database and leaves none behind.
            game = new WindowGame(_ownDatabase: true);
            (engine, main, battle) = (game.engine, game.main, game.battle);
            outgame = new FakeOutgame();
            try
            {
                _setUp?.Invoke(outgame);
                game.EnterStage(_window, StageKey);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public Camera Camera => main.camera;
        public Vector3 StrongholdPos => battle.stronghold.GetPos;
        public MonsterSystem_Manager Monsters => battle.monsterSystem;

        public void Dispose()
        {
            outgame.Dispose();
            game.Dispose();
        }
    }

    bool RunUntil(Battle _battle, Func<bool> _done, int _maxFrames = MaxFrames)
    {
        for (int i = 0; i < _maxFrames && !_done(); i++) window.Host.Run(_battle.engine, 1);
        return _done();
    }

    /// <summary>The stage with its spawning stopped and the field cleared, so only the test's monsters stand on it.</summary>
    Battle EnterEmptyField(Action<FakeOutgame>? _setUp = null)
    {
        var battle = new Battle(window, _setUp);
        try
        {
            Assert.True(RunUntil(battle, () => !battle.main.sceneTransition.IsTransitioning), "the cover never lifted");
            battle.Monsters.StopSpawning_Func();
            var list = battle.Monsters.GetActiveMonsterList;
            while (list.Count > 0) ((Monster_Script)list[^1]).TakeDamage_Func(Infinite.Max, out _, ElementType.None, false);
            // The death effects play out.
            window.Host.Run(battle.engine, 90);
            return battle;
        }
        catch
        {
            battle.Dispose();
            throw;
        }
    }

    Monster_Script Place(Battle _battle, MonsterType _type, Vector2 _offset)
    {
        var pos = _battle.StrongholdPos + new Vector3(_offset, 0f);
        _battle.Monsters.OnSpawn_Func(_type, pos, 1f, null, false);
        return (Monster_Script)_battle.Monsters.GetActiveMonsterList[^1];
    }

    Texture Shot(string _name)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, _name);
        return shot;
    }

    [WindowFact]
    public void Joining_heroes_throw_the_monsters_up_over_their_shadows_and_then_shoot_at_them()
    {
        using var battle = EnterEmptyField(_outgame =>
        {
            _outgame.heroSlotCount = 3;
            foreach (var type in (HeroType[])[HeroType.Tower, HeroType.Archer, HeroType.Mage]) _outgame.heroStatDic[type] = new HeroStatCache(0.6f, 30f);
        });
        foreach (var row in DataBase_Manager.Instance!.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, 1_000_000);
        Monster_Script[] monsters =
        [
            Place(battle, MonsterType.NormalCommon, new(-3f, -7f)),
            Place(battle, MonsterType.NormalCommon, new(3f, -7.5f)),
            Place(battle, MonsterType.NormalCommon, new(0f, -8.5f)),
        ];
        window.Host.Run(battle.engine, 10);
        var before = window.Host.Backend.CaptureScreen();
        var heroes = battle.battle.heroSystem;
        heroes.AddHero_Func(HeroType.Archer, false);
        // The arc rises too high for a shadow (it fades out at 2); it is seen on the way down.
        var flier = monsters[2];
        Assert.True(RunUntil(battle, () => flier.GetHeight > 2f, 120), $"the shockwave threw nothing up: height {flier.GetHeight}");
        Assert.True(RunUntil(battle, () => flier.GetHeight < 0.5f, 120), $"the monster never came down: height {flier.GetHeight}");
        var airborne = Shot("heroes-airborne");
        float unit = PixelsPerUnit(battle);
        foreach (var monster in monsters)
        {
            Assert.True(monster.GetHeight > 0.2f, $"a monster at {monster.GetPos} is not in the air: height {monster.GetHeight}");
            // The body is drawn up in the air, its shadow on the ground below it, flat and dark on the grass.
            var feet = battle.Camera.WorldToScreen(monster.GetPos);
            int half = (int)(0.4f * unit), below = (int)(1.2f * unit);
            int shadow = DarkStrips(airborne, (int)feet.X - half, (int)feet.Y + 2, (int)feet.X + half, (int)feet.Y + below);
            int beside = DarkStrips(airborne, (int)feet.X + 2 * half, (int)feet.Y + 2, (int)feet.X + 4 * half, (int)feet.Y + below);
            Assert.True(shadow >= 6 && shadow > 3 * beside, $"the shadow below the monster at {feet} shows {shadow} dark pixels, the grass beside it {beside}");
            int body = ScreenPixels.Around(airborne, battle.Camera, monster.GetPos + BodyOffset, 8, IsOutline);
            int ground = ScreenPixels.Around(before, battle.Camera, monster.GetPos + BodyOffset, 8, IsOutline);
            Assert.True(body >= 3 && body > ground, $"the monster in the air at {feet} shows {body} outline pixels, the field there before {ground}");
        }

        heroes.AddHero_Func(HeroType.Mage, false);
        var joined = heroes.GetActiveHeroClassList_Func().Where(h => h.GetHeroType != HeroType.Tower).ToArray();
        var attacked = new HashSet<HeroType>();
        var flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList;
        Velmora.Projectile.Projectile_Script? fireball = null;
        int frames = 0;
        // Past the join's camera shake, both heroes having attacked, a fireball well on its way.
        Assert.True(RunUntil(battle, () =>
        {
            frames++;
            foreach (var hero in joined)
                if (hero.GetView?.GetCurrentAniType == CharacterView_Script.AniType.Attack) attacked.Add(hero.GetHeroType);
            // The mage stands right of the stronghold, the archer left of it and the tower's muzzle above it.
            fireball = flying.FirstOrDefault(p => p.GetStartPosition.X > 1f && Vector3.Distance(p.Transform.Position, p.GetStartPosition) > 1.5f);
            return frames > 70 && attacked.Count == joined.Length && fireball != null;
        }, 600), $"heroes seen attacking: {string.Join(", ", attacked)}; fireball in flight: {fireball != null}");
        var attacking = Shot("heroes-attacking");
        foreach (var hero in joined)
        {
            var stand = hero.Transform.Position + BodyOffset;
            int changed = Changed(before, attacking, battle.Camera.WorldToScreen(stand), (int)(0.4f * unit));
            Assert.True(changed > 20, $"the {hero.GetHeroType} at {hero.Transform.Position} changed {changed} pixels of the field");
        }
        int fire = ScreenPixels.Around(attacking, battle.Camera, fireball!.Transform.Position, (int)(0.4f * unit), IsFire);
        Assert.True(fire >= 8, $"the fireball at {fireball.Transform.Position} shows {fire} fire pixels");
    }

    [WindowFact]
    public void A_pointer_held_on_the_field_shows_the_tower_aim_line_towards_it_until_released()
    {
        using var battle = EnterEmptyField();
        var tower = battle.battle.stronghold.GetTowerClass!;
        var line = tower.lineRenderer!;
        var screen = battle.engine.Screen;
        var held = new Vector2(screen.Width * 0.8f, screen.Height * 0.55f);
        using var pointer = new FakePointer();
        pointer.MoveTo(held);
        pointer.Press();
        window.Host.Run(battle.engine, 10);
        var aimed = Shot("tower-aim-line");
        Assert.True(tower.IsManualMode && line.Enabled, "holding the pointer on the field did not aim the tower");

        var from = battle.Camera.WorldToScreen(line.GetPosition(0));
        var towards = battle.Camera.WorldToScreen(line.GetPosition(1));
        var along = Vector2.Normalize(towards - from);
        // The line passes by the held point, drawn from the muzzle out past it.
        var offset = held - from;
        float miss = MathF.Abs(offset.X * along.Y - offset.Y * along.X);
        Assert.True(Vector2.Dot(offset, along) > 0f && miss < 10f, $"the line from {from} towards {towards} passes {miss} pixels from the held point {held}");
        float length = Vector2.Distance(from, held);
        int Drawn(Texture _shot)
        {
            int n = 0;
            for (int i = 1; i <= LineSamples; i++)
            {
                var at = from + along * (length * (0.1f + 0.9f * i / LineSamples));
                if (ScreenPixels.Drawn(_shot, (int)at.X - 2, (int)at.Y - 2, (int)at.X + 3, (int)at.Y + 3, IsAimLine) > 0) n++;
            }
            return n;
        }
        int shown = Drawn(aimed);
        Assert.True(shown >= LineSamples * 9 / 10, $"{shown} of {LineSamples} points along the aim line show its colour");

        pointer.Release();
        window.Host.Run(battle.engine, 3);
        var released = window.Host.Backend.CaptureScreen();
        Assert.False(tower.IsManualMode || line.Enabled, "the release did not end the aim");
        int left = Drawn(released);
        Assert.True(left <= LineSamples / 10, $"{left} of {LineSamples} points still show the line's colour after the release");
    }

    [WindowFact]
    public void The_final_charge_shows_its_warning_over_a_reddened_field_and_then_the_monsters_shout()
    {
        using var battle = EnterEmptyField();
        foreach (var row in DataBase_Manager.Instance!.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, 1_000_000);
        for (int i = 0; i < 8; i++) Place(battle, MonsterType.NormalCommon, new(-4f + 8f * (i % 4) / 3f, -6f - 3f * (i / 4)));
        window.Host.Run(battle.engine, 10);
        var calm = window.Host.Backend.CaptureScreen();
        var charge = battle.battle.finalCharge;
        var pivot = battle.battle.hud.finalChargePivotRtrf!;
        charge.OnFinalCharge_Func();
        UI_FinalCharge_Script? warning = null;
        Assert.True(RunUntil(battle, () => (warning = pivot.SceneObject.GetComponentInChildren<UI_FinalCharge_Script>()) is { IsActivating: true }, 120),
            "the warning did not open");
        window.Host.Run(battle.engine, 30);
        var warned = Shot("final-charge-warning");
        Assert.True(warning!.IsActivating && charge.IsActivating, "the warning is no longer up");

        // The banner's yellow lettering is in the banner's box and not in the same box below it.
        var face = warning.mainImgArr[1].RectTransform!;
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(face);
        int letters = ScreenPixels.Drawn(warned, x0, y0, x1, y1, IsLettering);
        int belowBanner = ScreenPixels.Drawn(warned, x0, y1, x1, 2 * y1 - y0, IsLettering);
        Assert.True(letters > ScreenPixels.Area(face) / 30 && belowBanner < letters / 10,
            $"the warning banner shows {letters} lettering pixels, the field below it {belowBanner}");
        // The HUD's background pulse turns the field red: the grass of the calm picture is gone.
        int band = warned.Height * 55 / 100, bandEnd = warned.Height * 75 / 100;
        int calmGreen = ScreenPixels.Drawn(calm, 0, band, calm.Width, bandEnd, IsGreen);
        int warnedGreen = ScreenPixels.Drawn(warned, 0, band, warned.Width, bandEnd, IsGreen);
        Assert.True(calmGreen > warned.Width * (bandEnd - band) / 2 && warnedGreen < calmGreen / 10,
            $"the field below the banner shows {warnedGreen} green pixels under the warning, {calmGreen} before it");

        var prints = new List<DmgPrint_Script>();
        Assert.True(RunUntil(battle, () =>
        {
            prints = battle.engine.FindAll<DmgPrint_Script>();
            return charge.IsActive && prints.Count >= 2;
        }, 600), $"no shouts: the charge is {(charge.IsActive ? "on" : "off")}, {prints.Count} prints");
        window.Host.Run(battle.engine, 12);
        prints = battle.engine.FindAll<DmgPrint_Script>();
        var shouted = Shot("final-charge-shouts");
        Assert.NotEmpty(prints);
        foreach (var print in prints)
        {
            Assert.Contains(print.text!.Text, Shouts);
            int ink = ScreenPixels.Around(shouted, battle.Camera, print.text.Transform.Position, 16, IsLight);
            Assert.True(ink > 20, $"the shout '{print.text.Text}' at {print.text.Transform.Position} shows {ink} light pixels");
        }
    }

    [WindowFact]
    public void A_buffing_monster_shows_its_aura_over_its_range()
    {
        using var battle = EnterEmptyField();
        const float Range = 2.5f;
        var row = DataBase_Manager.Instance!.GetMonster!.GetData_Func(MonsterType.FireMoveBuffer)!;
        (row.moveDistance, row.hp, row.behaviorParamArr) = (0.2f, 1_000_000, [Range, 5f, 1f]);
        var buffer = (Monster_Buffer_Script)Place(battle, MonsterType.FireMoveBuffer, new(0f, -8f));
        Place(battle, MonsterType.NormalCommon, new(-1.2f, -7.5f));
        window.Host.Run(battle.engine, 10);
        var before = window.Host.Backend.CaptureScreen();
        Assert.True(RunUntil(battle, () => buffer.IsBuffing), "the buffer never buffed");
        window.Host.Run(battle.engine, 20);
        var buffing = Shot("buffer-aura");
        Assert.True(buffer.IsBuffing, "the buff ended before the picture");

        var aura = Assert.Single(Effect_Script.EffectClassList, e => e.EffectType.ID == EffectKey.Monster_SpdBuff && e.IsLive);
        Assert.Equal(buffer.GetPos, aura.Transform.Position);
        // The lower half of the buff range, clear of the monsters' bodies, glows orange; beyond the range nothing does.
        float unit = PixelsPerUnit(battle);
        var centre = battle.Camera.WorldToScreen(buffer.GetPos);
        int Glow(Texture _shot)
        {
            int n = 0;
            int r = (int)(Range * unit);
            for (int y = (int)centre.Y + r / 3; y <= (int)centre.Y + r; y++)
                for (int x = (int)centre.X - r; x <= (int)centre.X + r; x++)
                {
                    float d = Vector2.Distance(new Vector2(x, y), centre);
                    if (d <= r && IsOrange(_shot.GetPixel(x, y))) n++;
                }
            return n;
        }
        int glow = Glow(buffing), field = Glow(before);
        Assert.True(glow > 40 && glow > 5 * field, $"the aura's lower half shows {glow} orange pixels, the field there before {field}");
        int far = ScreenPixels.Around(buffing, battle.Camera, buffer.GetPos + new Vector3(0f, -1.6f * Range, 0f), (int)(0.5f * unit), IsOrange);
        Assert.True(far < 5, $"{far} orange pixels beyond the aura's range");
    }

    const int LineSamples = 30;

    static readonly string[] Shouts =
        ["Let's go!!!", "Smash it!!!", "Keep going!!!", "Fight on!!!", "We'll win!!!", "Humans out!!!", "All together!!!", "Final charge!!!"];

    /// <summary>Where a character's body is drawn, over its feet.</summary>
    static readonly Vector3 BodyOffset = new(0f, 0.5f, 0f);

    /// <summary>The dark outline of the character art; the ground has none so dark.</summary>
    static bool IsOutline(Color _c) => _c.R + _c.G + _c.B < 0.45f;

    /// <summary>The aim line's pale yellow over grass or stone; neither the grass, the stone nor the paths are so warm and light.</summary>
    static bool IsAimLine(Color _c) => _c.R > 0.62f && _c.G > 0.6f && _c.B > 0.4f && _c.R - _c.B > 0.12f;

    static bool IsFire(Color _c) => _c.R > 0.85f && _c.G > 0.25f && _c.G < 0.85f && _c.B < 0.5f;

    static bool IsOrange(Color _c) => _c.R > 0.55f && _c.R - _c.G > 0.12f && _c.G - _c.B > 0.1f;

    static bool IsLettering(Color _c) => _c.R > 0.9f && _c.G > 0.8f && _c.B < 0.65f;

    static bool IsGreen(Color _c) => _c.G > _c.R && _c.G > _c.B;

    /// <summary>The prints' white, tinted by the final charge's pulsing red.</summary>
    static bool IsLight(Color _c) => _c.R > 0.85f && _c.G > 0.6f && _c.B > 0.6f;

    static float PixelsPerUnit(Battle _battle) =>
        Vector2.Distance(_battle.Camera.WorldToScreen(Vector3.Zero), _battle.Camera.WorldToScreen(Vector3.UnitX));

    /// <summary>Pixels of the square of half-size <paramref name="_half"/> around the point that differ between the pictures.</summary>
    static int Changed(Texture _a, Texture _b, Vector2 _at, int _half)
    {
        int n = 0;
        for (int y = Math.Max(0, (int)_at.Y - _half); y < Math.Min(_a.Height, (int)_at.Y + _half); y++)
            for (int x = Math.Max(0, (int)_at.X - _half); x < Math.Min(_a.Width, (int)_at.X + _half); x++)
                if (ScreenPixels.Distance(_a.GetPixel(x, y), _b.GetPixel(x, y)) > 60) n++;
        return n;
    }

    /// <summary>
    /// Pixels of the box darker than the ground 4 pixels above and below them: the edge-on look of a flat shadow on
    /// grass, which is lit evenly at that scale.
    /// </summary>
    static int DarkStrips(Texture _shot, int _x0, int _y0, int _x1, int _y1)
    {
        int n = 0;
        for (int y = Math.Max(4, _y0); y < Math.Min(_shot.Height - 4, _y1); y++)
            for (int x = Math.Max(0, _x0); x < Math.Min(_shot.Width, _x1); x++)
            {
                float l = Luminance(_shot.GetPixel(x, y));
                if (l < Luminance(_shot.GetPixel(x, y - 4)) - 0.06f && l < Luminance(_shot.GetPixel(x, y + 4)) - 0.06f) n++;
            }
        return n;
    }

    static float Luminance(Color _c) => 0.3f * _c.R + 0.59f * _c.G + 0.11f * _c.B;
}
