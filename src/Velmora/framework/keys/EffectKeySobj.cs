namespace Velmora.Effect;

/// <summary>The registry of <see cref="EffectKey"/> IDs, loaded from "Library_C/EffectKey".</summary>
public sealed class EffectKeySobj : SobjDropdown
{
    public const string Str = "EffectKey";

    static EffectKeySobj? instance;

    public static EffectKeySobj? Instance => GetInstance_Func(ref instance, Str);

    /// <summary>Forgets the held registry, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
