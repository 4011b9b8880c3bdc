using System.Collections;
using System.Numerics;
using Platform;

namespace Velmora.Desktop.Demo;

/// <summary>
/// The first engine scene: a title over a loading bar that follows the background load of "Main", whose
/// activation is held until the bar has been seen for a moment.
/// </summary>
sealed class TitleScene(Func<DemoAssets> assets) : SceneBuilder
{
    public const string SceneName = "Title";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var a = assets();
        DemoAssets.AddCamera(new Color(0.08f, 0.1f, 0.18f));
        a.AddText("Title", "Velmora", 0, 1.5f, 96, Color.White);
        a.AddText("Subtitle", "벨모라 · 방치형 타워 디펜스", 0, 0.6f, 40, new Color(1f, 0.85f, 0.4f));

        var frame = new SceneObject("Loading Frame").AddComponent<ShapeRenderer>();
        frame.Size = new Vector2(4.2f, 0.42f);
        frame.Color = new Color(0.25f, 0.25f, 0.3f);
        frame.Transform.LocalPosition = new Vector3(0, -2, 0);
        var bar = new SceneObject("Loading Bar").AddComponent<LoadingBar>();
        bar.Transform.LocalPosition = new Vector3(-2, -2, 0);
        bar.SortingOrder = 1;
    }

    /// <summary>Fills as "Main" loads and lets it activate once full.</summary>
    sealed class LoadingBar : Component
    {
        const float Width = 4f;
        ShapeRenderer fill = null!;

        public int SortingOrder { set => fill.SortingOrder = value; }

        protected override void Awake()
        {
            fill = SceneObject.AddComponent<ShapeRenderer>();
            fill.Color = new Color(0.3f, 0.8f, 0.45f);
            fill.Size = new Vector2(0, 0.3f);
        }

        protected override void Start() => StartRoutine(LoadMain());

        IEnumerator LoadMain()
        {
            var op = Engine.Scenes.LoadAsync(MainScene.SceneName);
            op.AllowActivation = false;
            float shown = 0;
            while (!op.IsDone)
            {
                // The bar climbs smoothly towards the load's progress, and the last tenth fills after loading.
                float target = op.Progress >= 0.9f ? 1f : op.Progress;
                shown = MathF.Min(target, shown + Engine.Time.UnscaledDeltaTime * 1.5f);
                fill.Size = new Vector2(Width * shown, 0.3f);
                fill.Transform.LocalPosition = new Vector3(-2 + Width * shown / 2, -2, 0);
                if (shown >= 0.99f) op.AllowActivation = true;
                yield return null;
            }
        }
    }
}
