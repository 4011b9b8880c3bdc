using Platform;
using Velmora.Desktop.Demo;

namespace Velmora.Desktop;

/// <summary>
/// The "Main" engine scene: the game's start-up object and its managers first, then the demo content that
/// stands in for the game's own screens.
/// </summary>
sealed class MainScene(Func<DemoAssets> assets) : SceneBuilder
{
    public const string SceneName = "Main";

    public override string Name => SceneName;

    public override IEnumerable<float> Load() => DemoContent.Preload(assets());

    public override void Build(Scene scene)
    {
        GameComposition.Start_Func(Engine.Running);
        DemoContent.Build(assets());
    }
}
