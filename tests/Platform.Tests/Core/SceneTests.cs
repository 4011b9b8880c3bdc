/*
 * Covers switching scenes, both at once and in the background, and what happens to the objects of
 * the scene being left. Scenes are registered as builders and then loaded by name. A background
 * load advances one reported step per frame and can be held before activation, while the old scene
 * stays active until the new one takes over.
 */
using Platform;

namespace Platform.Tests.Core;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class SlowScene(string name, int steps) : SceneBuilder
    {
        public override string Name => name;
        public int Built;

        /// <summary>
        /// Yields the finished fraction after each step; with four steps that is 0.25, 0.5, 0.75
        /// and 1.
        /// </summary>
        public override IEnumerable<float> Load()
        {
            for (int i = 1; i <= steps; i++) yield return i / (float)steps;
        }

        public override void Build(Scene scene)
        {
            // Counting builds lets the test show that nothing is built while activation is held.
            Built++;
            new SceneObject($"{name} root").AddComponent<Probe>();
        }
    }

    [Fact]
    public void A_background_load_reports_progress_and_holds_at_its_activation_gate()
    {
        var title = new SlowScene("Title", 1);
        var main = new SlowScene("Main", 4);
        host.Engine.Scenes.Register(title);
        host.Engine.Scenes.Register(main);
        host.Engine.Scenes.Load("Title");
        // Kept now, because the active scene will have changed by the time its destruction is
        // checked.
        var titleRoot = host.Engine.Scenes.ActiveScene.RootObjects[0];

        var op = host.Engine.Scenes.LoadAsync("Main");
        // Must be set before the load finishes, or the scene would activate without waiting.
        op.AllowActivation = false;
        int completed = 0;
        op.Completed += _ => completed++;
        var progress = new List<float>();
        for (int i = 0; i < 8; i++) { host.RunFrame(); progress.Add(op.Progress); }

        // Loading fills the first 0.9 of the bar, so step one of four shows 0.25 x 0.9 = 0.225.
        // The value stays at 0.9 while the gate is closed and reaches 1 only on activation.
        var expected = new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f };
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], progress[i], 5);
        Assert.False(op.IsDone);
        Assert.Equal(0, main.Built);
        Assert.Equal("Title", host.Engine.Scenes.ActiveScene.Name);

        op.AllowActivation = true;
        // One frame after the gate opens is enough to build the scene, raise Completed and destroy
        // the old objects.
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Main", host.Engine.Scenes.ActiveScene.Name);
        Assert.True(titleRoot.IsDestroyed);
    }

    [Fact]
    public void Loading_a_scene_keeps_objects_marked_to_survive_and_destroys_the_rest()
    {
        host.Engine.Scenes.Register(new DelegateSceneBuilder("A", _ => { }));
        host.Engine.Scenes.Register(new DelegateSceneBuilder("B", _ => new SceneObject("b")));
        host.Engine.Scenes.Load("A");
        var keeper = new SceneObject("keeper");
        var keptChild = new SceneObject("kept child", parent: keeper.Transform);
        // Marking a child protects its whole tree: keeper, its parent, survives as well.
        keptChild.DontDestroyOnLoad();
        var doomed = new SceneObject("doomed").AddComponent<Probe>();

        host.Engine.Scenes.Load("B");

        Assert.False(keeper.IsDestroyed);
        Assert.Same(host.Engine.Scenes.PersistentScene, keptChild.Scene);
        // No frame has run since the load, so a direct load destroys old objects before it
        // returns, unlike Destroy, which waits for the end of a frame.
        Assert.True(doomed.SceneObject.IsDestroyed);
        Assert.Equal("OnDestroy", doomed.Events[^1]);
        // Single also shows that the surviving objects are not roots of the new scene.
        Assert.Equal("b", host.Engine.Scenes.ActiveScene.RootObjects.Single().Name);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        var e = Assert.Throws<ArgumentException>(() => host.Engine.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
