using Velmora;

/// <summary>The registry of <see cref="BgmType"/> IDs, loaded from "Library_C/BgmType".</summary>
public sealed class BgmTypeSobj : SobjDropdown
{
    public const string Str = "BgmType";

    static BgmTypeSobj? instance;

    public static BgmTypeSobj? Instance => GetInstance_Func(ref instance, Str);

    /// <summary>Forgets the held registry, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
