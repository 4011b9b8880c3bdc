/*
 * Build fills an engine with a main camera and a root object whose children are the movers. Each
 * mover drifts in its own Update. Sprites and Blink routines go to the lowest-numbered movers, so
 * neither can outnumber the behaviours.
 */
using System.Collections;
using System.Numerics;

namespace Platform;

/// <summary>
/// A scene of many moving behaviours, sprites and waiting routines, for measuring the frame loop: the benchmark
/// times it and a test checks that its steady-state frame allocates nothing.
/// </summary>
public static class FrameLoadScene
{
    public static void Build(Engine engine, int behaviours, int routines, int sprites)
    {
        new SceneObject("Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var sprite = Sprite.FromTexture(Texture.Solid(8, 8, Color.White, "load"), 8);
        var root = new SceneObject("Load", engine: engine).Transform;
        for (int i = 0; i < behaviours; i++)
        {
            var obj = new SceneObject("Mover", parent: root);
            // Rows of 100, spaced 0.1 apart: i = 250 lands at x 0, y -4.8, z 5.
            obj.Transform.LocalPosition = new Vector3(i % 100 * 0.1f - 5, i / 100 * 0.1f - 5, i % 7);
            var mover = obj.AddComponent<Mover>();
            mover.Phase = i;
            if (i < sprites) obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            // Started after the renderer is added, because Blink looks it up only once.
            if (i < routines) mover.StartRoutine(Blink(obj, i));
        }
    }

    static IEnumerator Blink(SceneObject obj, int i)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        while (true)
        {
            // Even indices wait 0.05 to 0.13 seconds and odd ones yield null, so the load mixes
            // both.
            yield return (i & 1) == 0 ? Wait.Seconds(0.05 + i % 10 * 0.01) : null;
            if (renderer != null) renderer.SortingOrder = (renderer.SortingOrder + 1) & 7;
            yield return Wait.SecondsUnscaled(0.02);
        }
    }

    sealed class Mover : Component
    {
        public int Phase;

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            // Phase shifts the sine by the mover's index, so neighbours move out of step.
            p.X += MathF.Sin((Engine.Time.FrameCount + Phase) * 0.05f) * Engine.Time.DeltaTime;
            Transform.LocalPosition = p;
        }
    }
}
