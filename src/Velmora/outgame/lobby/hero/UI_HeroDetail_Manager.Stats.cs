using Velmora;

// The stat lines and the critical-damage share of the hero detail.
public sealed partial class UI_HeroDetail_Manager
{
    /// <summary>
    /// The stats at the level (-1: the hero's level now): the attack interval in seconds, the range tenfold, then
    /// one line per stat of the hero's row while lines remain. A stat whose module key cannot be found leaves its
    /// line as it was; lines past the row's stats are closed.
    /// </summary>
    public void RefreshStatDisplay_Func(int _level)
    {
        if (Extension_C.GetData_Func(currentHeroType) is not { } row) return;
        if (_level == -1) _level = Users?.hero.GetHeroLv_Func(currentHeroType) ?? 0;
        if (statElemArr.Length > 0) statElemArr[0].Activate_Func(AtkIntervalLczKey, Velmora.Extension_C.ToString_Sec_Func(row.atkInterval, 1));
        if (statElemArr.Length > 1) statElemArr[1].Activate_Func(RangeLczKey, row.range * 10f, DisplayType.Integer, 0);
        var moduleTable = DataBase_Manager.Instance?.GetProjectileModule;
        for (int i = 0; i + 2 < statElemArr.Length; i++)
        {
            var elem = statElemArr[i + 2];
            if (i >= row.heroStatDataArr.Length)
            {
                elem.DeactivateDone_Func(false);
                continue;
            }
            var stat = row.heroStatDataArr[i];
            var moduleKey = HeroStatCalculator.GetModuleKey_Func(row, stat.projectileModuleKey);
            if (Velmora_Library.IsNullOrWhiteSpace_Func(moduleKey) || moduleTable == null
                || !moduleTable.TryGetData_Func(moduleKey, out ProjectileModuleData? module)) continue;
            elem.Activate_Func(HeroStatCalculator.GetParamValue_Func(currentHeroType, module, stat.paramKey, _level), stat);
        }
    }

    /// <summary>The hero's level times the critical-damage bonus per level, as a percentage with one decimal.</summary>
    public void RefreshTotalCritDmg_Func()
    {
        if (totalCritDmgText == null || DataBase_Manager.Instance?.GetHeroLvUp is not { } table) return;
        float share = (Users?.hero.GetHeroLv_Func(currentHeroType) ?? 0) * table.heroTabUIData.criticalDmgIncreasePerLevel;
        totalCritDmgText.Text = new DisplayData(share, DisplayType.Percent, 1).ToString_Func();
    }
}
