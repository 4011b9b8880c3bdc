using Velmora.DB.TableImporter;
using Velmora.Sound;

/// <summary>The projectile table and the sound each projectile plays when it is spawned.</summary>
public sealed class DB_ProjectileDataGroup : DataGroup_C<ProjectileData>
{
    public Dictionary<string, SfxType> keyToSfxDic = new();

    public bool TryGetSfxType_Func(string _key, out SfxType _sfxType) => keyToSfxDic.TryGetValue(_key, out _sfxType);
}
