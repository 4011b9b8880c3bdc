/*
 * Runs SheetContent.Validate over a temporary folder that holds copies of the test sheets and of
 * selected skeleton and clip files. The constructor fills the folder, Seed then edits one of the
 * copied files, and the validator reads the result from disk, so seeding has to come before
 * validation. The same fault table drives two tests: one applies a single entry per case, the
 * other applies all entries to one folder. IsAt is the shared measure of whether a reported
 * failure is the expected one.
 */
using TestSupport;
using Velmora.StatusEffect;
using Velmora.Tests.Data.Validation;

namespace Velmora.Tests.Data;

/// <summary>
/// The content validator over a small valid content folder and over copies of it with one seeded fault each: the
/// valid folder passes, each fault is reported with its rule and location, and every fault at once is reported.
/// </summary>
public sealed class ContentValidatorTests : IDisposable
{
    /// <summary>
    /// Only the sheets come from the test data; skeletons and clips are copied from the
    /// repository's content folder.
    /// </summary>
    static readonly string validSheets = Path.Combine(RepoPaths.Root, "tests", "Velmora.Tests", "data", "ValidContent");
    static readonly string[] skeletonFileArr = ["Hero.json", "Hero.png", "Hero.sprites.json"];
    /// <summary>
    /// These are the real clips, so editing one there can remove the text a fault searches for or
    /// make the valid-content test fail.
    /// </summary>
    static readonly string[] clipFileArr = ["ThreeChoice_Open.json", "ThreeChoiceElem_Appear.json", "ThreeChoiceElem_Idle.json",
        "ThreeChoiceElem_Select.json", "ThreeChoiceElem_GradeUp.json", "ThreeChoiceElem_Star.json", "Choice5_Open.json", "Choice5_PopUpAgain.json"];
    /// <summary>
    /// Passed to the validator beside the folder. The last list pairs a text key with its number of
    /// format arguments: Lo_Stage_Format takes 1, so the fault that turns "{0}" into "{0}-{1}"
    /// disagrees with it, while Lo_Ui_Confirm takes 0 and must still have a row.
    /// </summary>
    static readonly ContentRoster roster = new([HeroType.Tower, HeroType.Warrior], 1, [], [StatusEffectType.Chill_Archer], [("Lo_Stage_Format", 1), ("Lo_Ui_Confirm", 0)]);

    /// <summary>One seeded fault: the text replaced in a file of the content folder, and the failure expected.</summary>
    public sealed record Fault(string Name, string File, string Find, string Replace, string Rule, string Sheet, string Key, string Column)
    {
        /// <summary>
        /// Without this the record would print all eight of its properties, multi-line replacement
        /// text included, wherever a case is shown.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each Find must match its file exactly, including the spelling "StatusEffectHadler" and,
    /// where it ends in \n, LF line endings. The expected location is where the rule reports, not
    /// always where the edit is made: deleting RW_ST01_Gold from Reward.csv is expected at Stage,
    /// ST01. Because one test applies the whole table in order, an entry must not destroy text a
    /// later one searches for; the entries that insert rows before ",PM_Warrior_Move," therefore
    /// put that text back at the end of their replacement.
    /// </summary>
    static readonly Fault[] faultArr =
    [
        new("a stage names a missing reward row", "sheets/Reward.csv", ",RW_ST01_Gold,ST01,Wealth,골드,150\n", "",
            "R1", "Stage", "ST01", "rewardKeyArr"),
        new("a spawn interval rounds to 0", "sheets/Stage.csv", ",1,3,3,2,,0.9", ",1,3,3,0,,0.9",
            "R16", "Stage", "ST02", "spawnIntervalTurnEnd"),
        new("an elite can never spawn", "sheets/Stage.csv", "M_NormalCommon:0.5:2", "M_NormalCommon:1.2:2",
            "R17", "Stage", "ST01", "eliteStageMonsterArr"),
        new("a hero's hits and options bring two status-effect families", "sheets/ProjectileModule.csv",
            "StatusEffectHadler_StatusEffectDataKey:SE_Burn", "StatusEffectHadler_StatusEffectDataKey:SE_Chill",
            "R8", "SkillOptionModule", "SOM_Warrior_1C", "entityKey"),
        new("a status-effect option row merges with Add", "sheets/SkillOptionModule.csv", ",SEM_Burn_Timer,Replace,", ",SEM_Burn_Timer,Add,",
            "R9", "SkillOptionModule", "SOM_Warrior_1C", "mergeType"),
        new("a reward names a hero other than the Warrior", "sheets/Reward.csv", "HeroPiece,전사,10", "HeroPiece,궁수,10",
            "R18", "Reward", "RW_ST01_Clear_Warrior", "rewardKey"),
        new("a projectile-module group holds two handler rows", "sheets/ProjectileModule.csv", ",PM_Warrior_Move,",
            ",PM_Tower_Splash_Extra,PMG_Tower_Splash,Main,Handler,ExplosionHandler,CommonHandler_FloatDamage:2,,,,\n,PM_Warrior_Move,",
            "R4", "ProjectileModule", "PM_Tower_Splash_Extra", "moduleType"),
        new("a handler chain leads back to its start", "sheets/ProjectileModule.csv", "ExplosionHandler_ExplosionRadius:1\",,,,",
            "ExplosionHandler_ExplosionRadius:1\",,,Handler_NextHandlerGroupID:PMG_Tower,",
            "R4", "ProjectileModule", "PM_Tower_Splash", "stringParamDataArr"),
        new("a movement that can never end", "sheets/ProjectileModule.csv", "Linear,MovementSpeed:10,", "Linear,MovementSpeed:0,",
            "R5", "ProjectileModule", "PM_Warrior_Move", "floatParamDataArr"),
        new("a module row carries a parameter its class never reads", "sheets/ProjectileModule.csv",
            "StatusEffectHadler_StackAmount:1", "StatusEffectAreaHandler_StackAmount:1",
            "R5", "ProjectileModule", "PM_Warrior_Burn", "intParamDataArr"),
        new("an option row changes a parameter the module it names never reads", "sheets/SkillOptionModule.csv",
            "ExplosionHandler_ExplosionRadius:1.2", "ExplosionHandler_Radius:1.2",
            "R5", "SkillOptionModule", "SOM_Tower_1C", "floatParamDataArr"),
        new("a damage handler is reached from a handler without float damage", "sheets/ProjectileModule.csv", ",PM_Warrior_Move,",
            ",PM_Tower_Slow,PMG_Tower_Slow,Main,Handler,StatusEffectHadler,,,,\"StatusEffectHadler_StatusEffectDataKey:SE_Chill,Handler_NextHandlerGroupID:PMG_Tower_Echo\",\n"
            + ",PM_Tower_Jab,PMG_Tower_Jab,Main,Handler,CommonHandler,CommonHandler_FloatDamage:3,,,Handler_NextHandlerGroupID:PMG_Tower_Echo,\n"
            + ",PM_Tower_Echo,PMG_Tower_Echo,Main,Handler,CommonHandler,CommonHandler_PrevDmgRate:0.5,,,,\n,PM_Warrior_Move,",
            "R6", "ProjectileModule", "PM_Tower_Echo", "floatParamDataArr"),
        new("an airborne flight has no height", "sheets/StatusEffectModule.csv", "AirborneMovement_HeightRatio:1.25", "AirborneMovement_HeightRatio:0",
            "R11", "StatusEffectModule", "SEM_Airborne_Flight", "floatParamDataArr"),
        new("a parameter read by member name names no member", "sheets/StatusEffectModule.csv", "PrintType:NormalDmg", "PrintType:Normal",
            "R12", "StatusEffectModule", "SEM_Burn_Print", "stringParamDataArr"),
        new("a projectile's hit effect is not in the effect name mapping", "sheets/Projectile.csv", ",P_Tower,PMG_Tower,,0", ",P_Tower,PMG_Tower,Eff_Missing,0",
            "R12", "Projectile", "P_Tower", "hitEffect"),
        new("a status-effect type applied without a cache group has no template", "sheets/StatusEffectTemplate.csv", ",StEf_3,", ",StEf_Other,",
            "R10", "StatusEffectTemplate", "StEf_3", "Key"),
        new("an option chain leads back to the option", "sheets/SkillOption.csv", "SOG_Warrior_1A,FALSE,,1", "SOG_Warrior_1A,FALSE,SO_Warrior_1U,1",
            "R13", "SkillOption", "SO_Warrior_1A", "chainID"),
        new("a hero level costs less gold than the one before", "sheets/HeroLvUp.settings.json", "{ \"gold\": \"120\", \"piece\": \"2\" }",
            "{ \"gold\": \"90\", \"piece\": \"2\" }", "R14", "HeroLvUp", "heroTabUIData", "levelUpCostDataArr"),
        new("a kind's view data names a row of another kind", "sheets/Monster.settings.json", "\"dataKey\": \"M_GrassCommon\"", "\"dataKey\": \"M_NormalCommon\"",
            "R15", "Monster", "GrassCommon", "monsterTypeToViewDataDic"),
        new("a stronghold level costs less than the one before", "sheets/StrongholdLvUp.csv", ",SH_02,2,150,", ",SH_02,2,100,",
            "R20", "StrongholdLvUp", "SH_02", "needGold"),
        new("more hero slots than the battle has hero objects for", "sheets/Hero.settings.json", "\"defaultUnlockedSlotCount\": 2", "\"defaultUnlockedSlotCount\": 6",
            "R20", "StrongholdLvUp", "UnlockHeroSlot", "effectType"),
        new("an event-log row has fewer parameter names than its sender builds", "sheets/EventLog.csv", "gold,ingame_level,,,,", "gold,,,,,,",
            "R21", "EventLog", "EventLog_Stage_Victory", "param1"),
        new("a text has no Korean", "sheets/Localize.csv", ",Lo_SO_Name,옵션,", ",Lo_SO_Name,,",
            "R2", "Localize", "Lo_SO_Name", "ko"),
        new("a panel label has no text row", "sheets/Localize.csv", ",Lo_Ui_Confirm,확인,OK,,,,,,,,\n", "",
            "R2", "Localize", "Lo_Ui_Confirm", "Key"),
        new("an option's description arguments miss its placeholders", "sheets/SkillOption.csv", "SOG_Tower_1A,FALSE,,1", "SOG_Tower_1A,FALSE,,\"1,2\"",
            "R2", "SkillOption", "SO_Tower_1A", "descFormatParamArr"),
        new("a text the game formats takes another number of arguments", "sheets/Localize.csv", "스테이지 {0},Stage {0},", "스테이지 {0}-{1},Stage {0}-{1},",
            "R2", "Localize", "Lo_Stage_Format", "ko"),
        new("a skeleton has no FireEvt in its attack", "Skeletons/Hero.json", "\"events\": [{ \"time\": 0.38, \"name\": \"FireEvt\" }]", "\"events\": []",
            "R22", "Hero", "H_Warrior", "skeletonAsset"),
        new("a card's select clip does not end on its event", "Clips/ThreeChoiceElem_Select.json",
            "{ \"time\": 0.45, \"function\": \"CallAni_OnSelectDone_Func\" }", "{ \"time\": 0.3, \"function\": \"CallAni_OnSelectDone_Func\" }",
            "R23", "Clips", "Clips/ThreeChoiceElem_Select", "CallAni_OnSelectDone_Func"),
        new("a promotion clip without its text event", "Clips/ThreeChoiceElem_GradeUp.json",
            "{ \"time\": 0.3, \"function\": \"CallAni_UpgradeText_Func\" },", "",
            "R23", "Clips", "Clips/ThreeChoiceElem_GradeUp", "CallAni_UpgradeText_Func"),
        new("a panel clip names an event nothing on the panel takes", "Clips/ThreeChoice_Open.json",
            "\"function\": \"CallAni_Activate_Func\"", "\"function\": \"CallAni_Opened_Func\"",
            "R23", "Clips", "Clips/ThreeChoice_Open", "CallAni_Opened_Func"),
        new("the five-choice opens without its open event", "Clips/Choice5_Open.json",
            "{ \"time\": 0.25, \"function\": \"CallAni_Activate_Func\" }", "",
            "R23", "Clips", "Clips/Choice5_Open", "CallAni_Activate_Func"),
    ];

    /// <summary>
    /// MemberData needs a public member, and this wraps each entry of the private table as a
    /// one-argument case.
    /// </summary>
    public static TheoryData<Fault> Faults => new(faultArr);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so edits made by one fault
    /// cannot reach the next case.
    /// </summary>
    readonly TempFolder content = new();

    /// <summary>
    /// The subfolder names written here must agree with the relative paths in the fault table, such
    /// as "sheets/Stage.csv" or "Clips/Choice5_Open.json".
    /// </summary>
    public ContentValidatorTests()
    {
        // GetFiles returns paths that include the directory, so the bare file name is taken before
        // placing the copy under "sheets". Subdirectories are not copied.
        foreach (var file in Directory.GetFiles(validSheets))
            content.Write(Path.Combine("sheets", Path.GetFileName(file)), File.ReadAllBytes(file));
        // The lists name the files one by one, so a fault on another skeleton or clip needs its
        // file added there first; a listed file that no longer exists throws here and fails every
        // test of the class.
        foreach (var file in skeletonFileArr)
            content.Write(Path.Combine("Skeletons", file), File.ReadAllBytes(Path.Combine(RepoPaths.Content, "Skeletons", file)));
        foreach (var file in clipFileArr)
            content.Write(Path.Combine("Clips", file), File.ReadAllBytes(Path.Combine(RepoPaths.Content, "Clips", file)));
    }

    public void Dispose() => content.Dispose();

    void Seed(Fault _fault)
    {
        var path = content.File(_fault.File);
        var text = File.ReadAllText(path);
        // Replace returns the text unchanged when nothing matches, which would leave the fault
        // unseeded. This check reports such an outdated entry by name, and also one whose text an
        // earlier fault has already altered.
        Assert.True(text.Contains(_fault.Find), $"{_fault.Name}: '{_fault.Find}' is not in {_fault.File}");
        // Every occurrence is replaced, so a Find has to be long enough to hit only the intended
        // places.
        File.WriteAllText(path, text.Replace(_fault.Find, _fault.Replace));
    }

    /// <summary>
    /// All four parts must match exactly. The fault that changes both the Korean and the English
    /// stage text, for example, is met only by a failure on column "ko", not by one on another
    /// column.
    /// </summary>
    static bool IsAt(ContentFailure _failure, Fault _fault) =>
        (_failure.Rule, _failure.Sheet, _failure.Key, _failure.Column) == (_fault.Rule, _fault.Sheet, _fault.Key, _fault.Column);

    /// <summary>
    /// Baseline for the fault cases: if the untouched folder already had failures, those could be
    /// mistaken for the effect of a seeded fault.
    /// </summary>
    [Fact]
    public void The_valid_content_passes_every_rule()
    {
        Assert.Empty(SheetContent.Validate(content.Path, roster));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_seeded_fault_is_reported_under_its_rule_with_its_sheet_row_and_column(Fault _fault)
    {
        Seed(_fault);

        var failures = SheetContent.Validate(content.Path, roster);

        // Needed beside the next check, since Assert.All also passes on an empty list and would
        // accept a validator that reports nothing.
        Assert.Contains(failures, _f => IsAt(_f, _fault));
        // One fault may give several failures, but they must share its rule; an edit that also
        // breaks a second rule fails here, which keeps each entry down to a single cause.
        Assert.All(failures, _f => Assert.Equal(_fault.Rule, _f.Rule));
    }

    /// <summary>
    /// Only the presence of each expected failure is checked, so extra failures that arise from
    /// combined faults are accepted.
    /// </summary>
    [Fact]
    public void Every_fault_is_reported_not_only_the_first()
    {
        // Seeding runs in table order, and each call rereads the file that earlier calls have
        // already changed.
        foreach (var fault in faultArr) Seed(fault);

        var failures = SheetContent.Validate(content.Path, roster);

        // Any with a message is used so that a miss names the fault and lists what was reported
        // instead.
        Assert.All(faultArr, _fault => Assert.True(failures.Any(_f => IsAt(_f, _fault)), $"{_fault.Name}: not reported among\n{string.Join("\n", failures)}"));
    }
}
