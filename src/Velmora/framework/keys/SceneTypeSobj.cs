namespace Velmora.SceneTransition;

/// <summary>The registry of <see cref="SceneType"/> IDs, loaded from "Library_C/SceneType".</summary>
public sealed class SceneTypeSobj : SobjDropdown
{
    public const string Str = "SceneType";

    static SceneTypeSobj? instance;

    public static SceneTypeSobj? Instance => GetInstance_Func(ref instance, Str);

    /// <summary>Forgets the held registry, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
