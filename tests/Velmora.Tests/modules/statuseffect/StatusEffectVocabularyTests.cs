/*
 * Checks two small contracts: the pooling service keeps the pool key built for each status-effect
 * type, and the framework's base database offers no projectile-module or status-effect table.
 */
using Platform;
using Velmora.StatusEffect;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Modules.StatusEffects;

public class StatusEffectVocabularyTests
{
    /// <summary>
    /// Overrides only the log type, so the table getters under test are the base class's own.
    /// </summary>
    sealed class BareDataBase : Velmora.FrameWork.DataBase_Manager
    {
        public override Debug_C.PrintLogType GetPrintLogType => Debug_C.PrintLogType.Common;
    }

    [Fact]
    public void A_types_pool_key_is_built_once_and_kept_by_the_pool_service()
    {
        using var host = new HeadlessHost();
        var pool = new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
        pool.Init_Func(0);
        // The dictionary does not exist until the first key is asked for.
        Assert.Null(pool.stEfKeyToPoolingKeyDic);

        var key = new StatusEffectType(StatusEffectType.Slow).GetPoolingKey();

        Assert.Equal("StEf_2000000010", key);
        // Same compares references, so an equal string built anew would fail; the constant and the
        // plain number must reach one cached entry.
        Assert.Same(key, new StatusEffectType(2000000010).GetPoolingKey());
        Assert.Same(key, pool.stEfKeyToPoolingKeyDic![StatusEffectType.Slow]);
        Assert.Equal("StEf_7", new StatusEffectType(7).GetPoolingKey());
    }

    [Fact]
    public void The_framework_database_has_no_projectile_module_or_status_effect_table()
    {
        using var scope = new ResourceScope();
        var db = new BareDataBase();
        db.Init_Func(0);

        Assert.Null(db.GetProjectileModule_C);
        Assert.Null(db.GetStatusEffect_C);
    }
}
