using Platform;
using Velmora.ModuleSystem;

namespace Velmora.Tests.Outgame.HeroProgression;

/// <summary>
/// The user world over the hero fixture (the shared fixture tables with this folder's hero, level-up,
/// projectile and module sheets in their place) with hero progression started after the user system, for a
/// new player holding the given heroes (level, pieces) and gold.
/// </summary>
sealed class HeroWorld : IDisposable
{
    public static readonly string OverlayFolder = Path.Combine(TestSupport.RepoPaths.Root, "tests", "Velmora.Tests", "outgame", "hero", "Fixture");

    public readonly UserWorld world;
    public readonly HeroOutgameSystem_Manager heroes;

    public HeroWorld(int _gold, params (HeroType Hero, int Level, int Pieces)[] _heroArr) : this(_gold, null, _heroArr) { }

    /// <summary>The hook runs before each layer of the start-up.</summary>
    public HeroWorld(int _gold, Action<int>? _beforeLayer, params (HeroType Hero, int Level, int Pieces)[] _heroArr)
    {
        world = new UserWorld(_setup: _settings =>
        {
            _settings.defaultWealthDic = new() { [WealthType.Gold] = _gold, [WealthType.Dia] = 10 };
            _settings.testHeroDataDic = _heroArr.ToDictionary(h => h.Hero, h => new Test_UserData.HeroData { lv = h.Level, piece = h.Pieces });
        }, _isStarted: false, _fixtureOverlay: OverlayFolder);
        heroes = new SceneObject(nameof(HeroOutgameSystem_Manager)).AddComponent<HeroOutgameSystem_Manager>();
        world.Start(_beforeLayer, _layer => heroes.Init_Func(_layer));
    }

    public global::UserSystem_Manager Users => world.users;

    /// <summary>The module keys of a group's projectile caches in list order; none when the group is absent.</summary>
    public static string[]? ModuleKeys(ModuleCacheDataGroup _container, string _groupID) =>
        _container.TryGetProjectileModuleData_Func(_groupID, out var list) ? list.Select(m => m.GetModuleKey).ToArray() : null;

    /// <summary>The group's projectile caches of a module key, in list order.</summary>
    public static List<Velmora.Projectile.IProjectileModuleData> CachesOf(ModuleCacheDataGroup _container, string _groupID, string _moduleKey) =>
        _container.TryGetProjectileModuleData_Func(_groupID, out var list) ? [.. list.Where(m => m.GetModuleKey == _moduleKey)] : [];

    public void Dispose() => world.Dispose();
}
