namespace Velmora.Sound;

/// <summary>The registry of <see cref="SfxType"/> IDs, loaded from "Library_C/SfxType".</summary>
public sealed class SfxTypeSobj : SobjDropdown
{
    public const string Str = "SfxType";

    static SfxTypeSobj? instance;

    public static SfxTypeSobj? Instance => GetInstance_Func(ref instance, Str);

    /// <summary>Forgets the held registry, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
