using Platform;
using Velmora.DB.TableImporter;

namespace Velmora.Tests.Data.Validation;

/// <summary>
/// Checks loaded tables and their assets against the rules the content keeps: every failure, each with its sheet,
/// row key, column and rule. Lookups here never fall back to a table's first row, so a reference that misses is a
/// failure rather than a wrong row. Works on the registry of the current resource root.
/// </summary>
sealed partial class ContentValidator
{
    readonly global::DataBase_Manager registry;
    readonly ContentRoster roster;
    readonly List<ContentFailure> failures = new();

    ContentValidator(global::DataBase_Manager _registry, ContentRoster _roster)
    {
        registry = _registry;
        roster = _roster;
    }

    public static List<ContentFailure> Validate(global::DataBase_Manager _registry, ContentRoster _roster)
    {
        var validator = new ContentValidator(_registry, _roster);
        validator.CheckReferences();
        validator.CheckTexts();
        validator.CheckHeroes();
        validator.CheckProjectiles();
        validator.CheckStatusEffects();
        validator.CheckParameters();
        validator.CheckOptions();
        validator.CheckLevelCosts();
        validator.CheckMonsters();
        validator.CheckStages();
        validator.CheckRewards();
        validator.CheckStronghold();
        validator.CheckEventLogAndGoods();
        validator.CheckSkeletons();
        validator.CheckClips();
        return validator.failures;
    }

    void Fail(string _rule, string _sheet, string _key, string _column, string _message) =>
        failures.Add(new ContentFailure(_rule, _sheet, _key, _column, _message));

    void CheckSprite(string _rule, string _sheet, string _key, string _column, SpriteRef? _sprite)
    {
        if (_sprite == null) Fail(_rule, _sheet, _key, _column, "no sprite");
        else if (_sprite.Get() == null) Fail(_rule, _sheet, _key, _column, $"the sprite '{_sprite.Path}' does not load");
    }

    static T[] Rows<T>(DataGroup_C<T>? _group) where T : Data_C => _group?.dataArr ?? [];

    static bool Has<T>(DataGroup_C<T>? _group, string? _key) where T : Data_C => _group != null && _group.IsContain_Func(_key);

    static T? Row<T>(DataGroup_C<T>? _group, string? _key) where T : Data_C =>
        _group != null && _group.TryGetData_Func(_key, out var row) ? row : null;

    static bool IsBlank(string? _text) => string.IsNullOrWhiteSpace(_text);
}
