using Platform;
using Velmora;

// The hero tab's look and the level costs, set in the hero level-up group's asset.
public sealed partial class DB_HeroLvUpDataGroup
{
    /// <summary>The look of the lobby's hero tab and the cost of every hero level.</summary>
    public sealed class HeroTabUIData
    {
        public SpriteRef? unlockedCardBgSprite;
        public SpriteRef? lockedCardBgSprite;
        public SpriteRef? unreleasedCardBgSprite;
        public SpriteRef? levelUpAvailableBtnSprite;
        public SpriteRef? levelUpUnavailableBtnSprite;
        public Color levelUpAvailableTextColor = Color.White;
        public Color levelUpUnavailableTextColor = new(1f, 0.28f, 0.28f, 1f);
        public SkillUnlockCardColorData unlockedCardColorData = new();
        public SkillUnlockCardColorData lockedCardColorData = new();
        /// <summary>Entry n - 1 is what a hero of level n pays; the length is the maximum hero level.</summary>
        public HeroLvUpCostData[] levelUpCostDataArr = [];
        /// <summary>The critical-damage bonus per hero level.</summary>
        public float criticalDmgIncreasePerLevel = 0.1f;

        public int GetMaxLevel_Func() => levelUpCostDataArr.Length;

        /// <summary>The cost of the level; the first level's cost outside the array (a zero cost when it is empty).</summary>
        public HeroLvUpCostData GetCost_Func(int _lv) =>
            TryGetCost_Func(_lv, out var cost) || levelUpCostDataArr.Length == 0 ? cost : levelUpCostDataArr[0];

        /// <summary>True with the cost of the level inside the array; otherwise false with a zero cost.</summary>
        public bool TryGetCost_Func(int _lv, out HeroLvUpCostData _cost)
        {
            bool inside = (uint)(_lv - 1) < (uint)levelUpCostDataArr.Length;
            _cost = inside ? levelUpCostDataArr[_lv - 1] : default;
            return inside;
        }

        public SkillUnlockCardColorData GetUnlockedCardColorData_Func() => unlockedCardColorData;

        public SkillUnlockCardColorData GetLockedCardColorData_Func() => lockedCardColorData;

        public Color GetUnlockedCardBgColor_Func() => unlockedCardColorData.bgColor;

        public Color GetLockedCardBgColor_Func() => lockedCardColorData.bgColor;
    }

    /// <summary>What one hero level costs: gold and pieces of that hero.</summary>
    public struct HeroLvUpCostData
    {
        public Infinite gold;
        public Infinite piece;
    }

    /// <summary>The colours of a skill card.</summary>
    public sealed class SkillUnlockCardColorData
    {
        public Color bgColor;
        public Color subBgColor;
        public Color lineColor;
    }
}
