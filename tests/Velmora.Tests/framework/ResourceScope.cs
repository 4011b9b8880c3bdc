using Platform;
using Velmora.Effect;
using Velmora.SceneTransition;
using Velmora.Sound;
using Velmora.StatusEffect;

namespace Velmora.Tests.Framework;

/// <summary>
/// Makes a resource folder the current one for a test (a temp folder by default, or the shipped resources)
/// and forgets every asset the framework keeps, before and after, so no test sees another's loads.
/// </summary>
sealed class ResourceScope : IDisposable
{
    readonly ResourceStore? previous = Resources.Current;
    readonly TempFolder? temp;

    public string Root { get; }

    public ResourceScope(string? root = null)
    {
        if (root == null)
        {
            temp = new TempFolder();
            root = temp.Path;
        }
        Root = root;
        Forget();
        Resources.Current = new ResourceStore(root);
    }

    public static ResourceScope Shipped() => new(RepoPaths.Content);

    /// <summary>Writes a file under the resource root.</summary>
    public void Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        Forget();
        Resources.Current = previous;
        temp?.Dispose();
    }

    static void Forget()
    {
        Velmora.FrameWork.DataBase_Manager.ResetForTests();
        Debug_C.ResetForTests();
        EffectKeySobj.ResetForTests();
        SfxTypeSobj.ResetForTests();
        BgmTypeSobj.ResetForTests();
        SceneTypeSobj.ResetForTests();
        TransitionTypeSobj.ResetForTests();
        StatusEffectTypeSobj.ResetForTests();
        LibraryRemocon.ResetForTests();
        ProjectRemocon.ResetForTests();
        UserSecrets.ResetForTests();
    }
}
