/*
 * Checks the lookup from an enum key to a resource path, and the loading of one asset, a folder of
 * assets or a component on an instantiated template through it. Paths are registered with
 * SetPath_Func after Init_Func; the get methods then resolve the key against the current
 * ResourceScope or the host's templates. The tests fix which failures give null, which give an
 * empty result and which are logged.
 */
using Platform;

namespace Velmora.Tests.Framework;

public class ResourceFindPathTests
{
    /// <summary>
    /// Unregistered is the key that no test gives a path, so it stands for a lookup that fails
    /// before any loading.
    /// </summary>
    enum PathKey { Note, Notes, Hero, Unregistered }

    sealed class Note
    {
        public string text = "";
    }

    /// <summary>
    /// Adds nothing; it closes the generic base over the test's own key type.
    /// </summary>
    sealed class Paths : ResourceFindPath<PathKey>
    {
    }

    sealed class Marker : Component
    {
    }

    readonly Paths paths = new();

    public ResourceFindPathTests()
    {
        // Runs before each test, as xUnit builds the class anew, so that Note can be loaded as a
        // data asset.
        DataAssetTypes.Register<Note>();
        paths.Init_Func();
    }

    [Fact]
    public void A_key_registered_twice_keeps_its_first_path()
    {
        using var scope = new ResourceScope();
        scope.Write("First.json", """{ "text": "first" }""");
        scope.Write("Second.json", """{ "text": "second" }""");

        paths.SetPath_Func(PathKey.Note, "First");
        // The second registration is ignored and does not overwrite, so the asset read below holds
        // the text first.
        paths.SetPath_Func(PathKey.Note, "Second");

        Assert.Equal("first", paths.GetResource_Func<Note>(PathKey.Note, true)?.text);
    }

    [Fact]
    public void A_missing_asset_is_logged_only_when_asked_error_line_then_path_line()
    {
        using var scope = new ResourceScope();
        paths.SetPath_Func(PathKey.Note, "Missing/Note");
        using var log = new LogCapture();

        Assert.Null(paths.GetResource_Func<Note>(PathKey.Note, false));
        Assert.Empty(log.Lines);

        Assert.Null(paths.GetResource_Func<Note>(PathKey.Note, true));
        // The order matters: the error line comes first, then an info line with the path that was
        // tried.
        Assert.Equal([(LogLevel.Error, "Bug : 데이터 로드 실패"), (LogLevel.Info, "Path : Missing/Note")], log.Lines);
    }

    [Fact]
    public void Loading_all_logs_only_when_there_is_no_path_at_all()
    {
        using var scope = new ResourceScope();
        scope.Write("Notes/a.json", """{ "text": "a" }""");
        paths.SetPath_Func(PathKey.Notes, "Notes");
        // No folder named Empty exists here. A registered path with nothing under it gives an
        // empty result and no log, unlike an unregistered key, which gives null and two lines.
        paths.SetPath_Func(PathKey.Hero, "Empty");
        using var log = new LogCapture();

        Assert.Equal(["a"], paths.GetResourceAll_Func<Note>(PathKey.Notes, true)!.Select(n => n.text));
        Assert.Empty(paths.GetResourceAll_Func<Note>(PathKey.Hero, true)!);
        Assert.Empty(log.Lines);

        Assert.Null(paths.GetResourceAll_Func<Note>(PathKey.Unregistered, true));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void An_unregistered_key_loads_nothing()
    {
        using var scope = new ResourceScope();
        using var log = new LogCapture();

        Assert.Null(paths.GetResource_Func<Note>(PathKey.Unregistered, false));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Instantiating_by_key_gives_the_component_of_a_new_object_from_the_template()
    {
        using var host = new HeadlessHost();
        host.Engine.Templates.Register("Units/Hero", parent =>
        {
            var obj = new SceneObject("Hero");
            obj.AddComponent<Marker>();
            return obj;
        });
        paths.SetPath_Func(PathKey.Hero, "Units/Hero");

        var first = paths.GetComponentByInstantiateObj_Func<Marker>(PathKey.Hero);
        var second = paths.GetComponentByInstantiateObj_Func<Marker>(PathKey.Hero);

        Assert.NotNull(first);
        Assert.NotNull(second);
        // Each call must build a new object from the template; sharing one would let two users
        // change the same instance.
        Assert.NotSame(first.SceneObject, second.SceneObject);
        Assert.Null(first.SceneObject.Transform.Parent);
    }

    [Fact]
    public void Instantiating_without_a_template_or_without_the_component_leaves_no_object()
    {
        using var host = new HeadlessHost();
        // This template builds an object without a Marker, so the lookup fails only after an
        // object exists, and that object has to be removed again.
        host.Engine.Templates.Register("Units/Plain", parent => new SceneObject("Plain"));
        paths.SetPath_Func(PathKey.Hero, "Units/Plain");
        paths.SetPath_Func(PathKey.Note, "Units/Missing");
        using var log = new LogCapture();

        Assert.Null(paths.GetComponentByInstantiateObj_Func<Marker>(PathKey.Hero));
        Assert.Null(paths.GetComponentByInstantiateObj_Func<Marker>(PathKey.Note));
        Assert.Null(paths.GetComponentByInstantiateObj_Func<Marker>(PathKey.Unregistered));
        // The frame runs before the scenes are searched, so an object whose removal waits for the
        // frame also counts as gone.
        host.RunFrame();

        Assert.Empty(host.Engine.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects));
        Assert.Contains(log.Lines, l => l.Message == "Path : Units/Missing");
    }
}
