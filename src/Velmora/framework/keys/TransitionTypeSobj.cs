namespace Velmora.SceneTransition;

/// <summary>The registry of <see cref="TransitionType"/> IDs, loaded from "Library_C/TransitionType".</summary>
public sealed class TransitionTypeSobj : SobjDropdown
{
    public const string Str = "TransitionType";

    static TransitionTypeSobj? instance;

    public static TransitionTypeSobj? Instance => GetInstance_Func(ref instance, Str);

    /// <summary>Forgets the held registry, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
