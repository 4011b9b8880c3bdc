/*
 * Checks the localisation table against the rows, code texts and settings that use it. NamedTexts
 * lists each text key with the place that names it, and CheckTexts looks each one up and tests
 * both languages. Further passes then compare placeholders between Korean and English, with the
 * argument counts the roster gives, and with the format entries of skill options. Placeholders
 * extracts the indexes for these passes, and ArgumentsNeeded turns them into a count.
 */
using System.Text.RegularExpressions;
using Platform;

namespace Velmora.Tests.Data.Validation;

// R2: every text a row names has Korean and English, the screen-mode labels have none, placeholders agree.
sealed partial class ContentValidator
{
    const string R2 = "R2";

    /// <summary>Shown as written by the screen-mode option: a row for them would replace them.</summary>
    static readonly string[] screenModeLabelArr = ["전체 화면", "창 모드", "Full Screen", "Windowed"];

    /// <summary>
    /// Matches {0} as well as {0:F1}; the first group captures the index alone, without the format.
    /// </summary>
    static readonly Regex placeholderRegex = new(@"\{(\d+)(?::[^}]*)?\}", RegexOptions.CultureInvariant);

    /// <summary>
    /// Yields blank or null keys too instead of filtering them, because CheckTexts has to report a
    /// row that names no text.
    /// </summary>
    IEnumerable<(string Sheet, string Key, string Column, string? TextKey)> NamedTexts()
    {
        foreach (var hero in Rows(registry.GetHero))
        {
            yield return ("Hero", hero.Key, "nameLczKey", hero.nameLczKey);
            yield return ("Hero", hero.Key, "descLczKey", hero.descLczKey);
        }
        foreach (var monster in Rows(registry.GetMonster))
        {
            yield return ("Monster", monster.Key, "nameLczKey", monster.nameLczKey);
            yield return ("Monster", monster.Key, "descLczKey", monster.descLczKey);
        }
        foreach (var option in Rows(registry.GetSkillOption))
        {
            yield return ("SkillOption", option.Key, "nameLczKey", option.nameLczKey);
            yield return ("SkillOption", option.Key, "descLczKey", option.descLczKey);
        }
        foreach (var rune in Rows(registry.GetRune))
        {
            yield return ("Rune", rune.Key, "nameLczKey", rune.nameLczKey);
            yield return ("Rune", rune.Key, "descLczKey", rune.descLczKey);
        }
        foreach (var goods in Rows(registry.GetGoods))
            yield return ("Goods", goods.Key, "nameLczKey", goods.nameLczKey);
        // A text used by code has no row that names it, so a miss is reported against the Localize
        // sheet under its own key.
        foreach (var (key, _) in roster.CodeTexts) yield return ("Localize", key, "Key", key);
        foreach (var shout in registry.GetStage?.finalCharge.msgLczKeyArr ?? []) yield return ("Stage", "finalCharge", "msgLczKeyArr", shout);
        // Each effect type in use is asked for once. A type missing from a dictionary yields a
        // null key, which CheckTexts reports as naming no text.
        if (registry.GetStrongholdLvUp is { } stronghold)
            foreach (var effect in Rows(stronghold).Select(_l => _l.effectType).Distinct())
            {
                yield return ("StrongholdLvUp", effect.ToString(), "effectLczKeyDic", stronghold.effectLczKeyDic.GetValueOrDefault(effect)?.GetKey);
                yield return ("StrongholdLvUp", effect.ToString(), "effectDescLczKeyDic", stronghold.effectDescLczKeyDic?.GetValueOrDefault(effect)?.GetKey);
            }
        // When this asset is absent its texts are left out without a failure.
        if (Resources.Load<DB_ParamKeyMetadataGroup>(ParamKeyMetadataPath) is { } metadata)
            foreach (var (paramKey, entry) in metadata.paramKeyMetadataDic)
                yield return ("DB_ParamKeyMetadataGroup", paramKey, "localizeKey", entry.localizeKey.GetKey);
    }

    const string ParamKeyMetadataPath = "Config/DB_ParamKeyMetadataGroup";

    void CheckTexts()
    {
        foreach (var (sheet, key, column, textKey) in NamedTexts())
        {
            if (IsBlank(textKey))
            {
                Fail(R2, sheet, key, column, "names no text");
                continue;
            }
            // An empty language is reported once for each place that names the text, so the
            // message carries the sheet and key that lead there.
            if (Row(registry.GetLocalize, textKey) is not { } text)
                Fail(R2, sheet, key, column, $"'{textKey}' has no localisation row");
            else
            {
                if (IsBlank(text.ko)) Fail(R2, "Localize", text.Key, "ko", $"no Korean text (named by {sheet} '{key}')");
                if (IsBlank(text.en)) Fail(R2, "Localize", text.Key, "en", $"no English text (named by {sheet} '{key}')");
            }
        }

        foreach (var label in screenModeLabelArr)
            if (Has(registry.GetLocalize, label)) Fail(R2, "Localize", label, "Key", "a screen-mode label must show as written and have no row");

        // Covers the whole localisation table, named or not. Sets are compared, so order and
        // repetition do not matter: "{1} of {0}" agrees with "{0}: {1}", but not with "{0}". Texts
        // lacking a language are skipped.
        foreach (var text in Rows(registry.GetLocalize))
            if (!IsBlank(text.ko) && !IsBlank(text.en) && !Placeholders(text.ko).SetEquals(Placeholders(text.en)))
                Fail(R2, "Localize", text.Key, "en", $"placeholders {{{string.Join(",", Placeholders(text.en).Order())}}} differ from the Korean {{{string.Join(",", Placeholders(text.ko).Order())}}}");

        // The count must match exactly, so an argument passed beyond the highest placeholder fails
        // as well as a missing one.
        foreach (var (key, count) in roster.CodeTexts)
            if (Row(registry.GetLocalize, key) is { } text && !IsBlank(text.ko) && ArgumentsNeeded(text.ko) != count)
                Fail(R2, "Localize", key, "ko", $"placeholders for {ArgumentsNeeded(text.ko)} arguments, the game passes {count}");

        foreach (var option in Rows(registry.GetSkillOption))
        {
            // A missing description was already reported in the first pass, as NamedTexts lists
            // descLczKey.
            if (Row(registry.GetLocalize, option.descLczKey) is not { } desc) continue;
            int needed = ArgumentsNeeded(desc.ko);
            // A text without placeholders ships with no entry or one blank entry; the formatting shows both alike.
            bool agrees = needed == 0
                ? option.descFormatParamArr.Length == 0 || option.descFormatParamArr is [var only] && IsBlank(only)
                : option.descFormatParamArr.Length == needed;
            if (!agrees)
                Fail(R2, "SkillOption", option.Key, "descFormatParamArr",
                    $"{option.descFormatParamArr.Length} entries for the {needed} placeholders of '{desc.Key}'");
        }
    }

    /// <summary>
    /// The highest index decides, not the number of placeholders: "{0} {2}" needs 3 arguments,
    /// since formatting index 2 takes a third one. A text without placeholders needs 0.
    /// </summary>
    static int ArgumentsNeeded(string _text) => Placeholders(_text) is { Count: > 0 } used ? used.Max() + 1 : 0;

    /// <summary>
    /// Repeated indexes collapse: "{0} {1:F1} {0}" gives 0 and 1.
    /// </summary>
    static HashSet<int> Placeholders(string _text) =>
        placeholderRegex.Matches(_text).Select(_m => int.Parse(_m.Groups[1].Value)).ToHashSet();
}
