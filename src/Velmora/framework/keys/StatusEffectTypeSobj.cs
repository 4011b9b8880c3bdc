namespace Velmora.StatusEffect;

/// <summary>The registry of <see cref="StatusEffectType"/> IDs, loaded from "Library_C/StatusEffectType".</summary>
public sealed class StatusEffectTypeSobj : SobjDropdown
{
    public const string Str = "StatusEffectType";

    static StatusEffectTypeSobj? instance;

    public static StatusEffectTypeSobj? Instance => GetInstance_Func(ref instance, Str);

    /// <summary>Forgets the held registry, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
