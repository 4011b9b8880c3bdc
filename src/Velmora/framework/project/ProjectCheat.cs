/*
 * Holds nothing but compile-time strings, so the instance kept by ProjectRemocon carries no state;
 * the paths spell their labels out again, so a changed label must be changed in them too.
 */
namespace Velmora;

/// <summary>The tab labels and paths of the editor's developer cheat panel.</summary>
public sealed class ProjectCheat
{
    public const string TabsStr = "ProjectCheatTabs";
    public const string CommonStr = "공통";
    public const string IngameStr = "인게임";
    /// <summary>
    /// The closing slash lets a label be appended: with "삼지선다" it gives the same text as
    /// IngameThreeChoicePathStr.
    /// </summary>
    public const string IngamePathStr = "ProjectCheatTabs/인게임/";
    public const string ThreeChoiceStr = "삼지선다";
    public const string FiveChoiceStr = "오지선다";
    public const string IngameThreeChoicePathStr = "ProjectCheatTabs/인게임/삼지선다";
    public const string IngameFiveChoicePathStr = "ProjectCheatTabs/인게임/오지선다";
    public const string StrongholdStr = "기지";
    public const string MonsterStr = "몬스터";
    public const string IngameStrongholdPathStr = "ProjectCheatTabs/인게임/기지";
    public const string IngameMonsterPathStr = "ProjectCheatTabs/인게임/몬스터";
    public const string OutgameStr = "아웃게임";
    public const string OutgamePathStr = "ProjectCheatTabs/아웃게임/";
    public const string OutgameWealthPathStr = "ProjectCheatTabs/아웃게임/재화";
    public const string OutgameStagePathStr = "ProjectCheatTabs/아웃게임/스테이지";
    public const string OutgameHeroPathStr = "ProjectCheatTabs/아웃게임/영웅";
    /// <summary>
    /// Ends in the same label as IngameStrongholdPathStr; only the middle segment keeps the two
    /// paths apart.
    /// </summary>
    public const string OutgameStrongholdPathStr = "ProjectCheatTabs/아웃게임/기지";
}
