using System.Collections;
using System.Numerics;
using Platform;

namespace Velmora.Desktop.Demo;

/// <summary>
/// What the "Main" scene shows until the game's own screens exist: sprites moved by routines, Latin and Hangul
/// text, and a sound played on a beat.
/// </summary>
static class DemoContent
{
    /// <summary>Touches what the scene draws while the title is up, so activation has nothing left to read.</summary>
    public static IEnumerable<float> Preload(DemoAssets a)
    {
        yield return 0.3f;
        a.Font.GetAtlas(48);
        yield return 0.6f;
        a.Font.GetAtlas(64);
        yield return 1f;
    }

    public static void Build(DemoAssets a)
    {
        DemoAssets.AddCamera(new Color(0.12f, 0.16f, 0.2f));
        a.AddText("Greeting", "Hello, Velmora!", 0, 3.2f, 64, Color.White);
        a.AddText("Korean", "안녕하세요, 벨모라!", 0, 2.4f, 56, new Color(0.6f, 0.9f, 1f));
        a.AddText("Hint", "Esc: quit", 0, -4.2f, 32, new Color(0.7f, 0.7f, 0.7f));

        for (int i = 0; i < 6; i++)
        {
            var obj = new SceneObject($"Sprite {i}");
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Sprite = a.Sprites[i % a.Sprites.Length];
            obj.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
            var mover = obj.AddComponent<Orbiter>();
            mover.Phase = i * MathF.Tau / 6;
        }

        var speaker = new SceneObject("Speaker").AddComponent<Metronome>();
        speaker.Clip = a.Beep;
    }

    /// <summary>Moves its object around a circle, one routine step per frame.</summary>
    sealed class Orbiter : Component
    {
        public float Phase;

        protected override void Start() => StartRoutine(Orbit());

        IEnumerator Orbit()
        {
            while (true)
            {
                float t = (float)Engine.Time.Time * 0.8f + Phase;
                Transform.LocalPosition = new Vector3(MathF.Cos(t) * 1.8f, MathF.Sin(t) * 1.8f - 0.4f, 0);
                Transform.LocalRotation = t * 40;
                yield return null;
            }
        }
    }

    /// <summary>Plays its clip every second and a half; Escape ends the run.</summary>
    sealed class Metronome : Component
    {
        public AudioClip? Clip;
        AudioSource source = null!;

        protected override void Awake() => source = SceneObject.AddComponent<AudioSource>();

        protected override void Start() => StartRoutine(Beat());

        protected override void Update()
        {
            if (Engine.Input.WasPressed(Key.Escape)) Engine.Application.Quit();
        }

        IEnumerator Beat()
        {
            while (Clip != null)
            {
                source.PlayOneShot(Clip, 0.5f);
                yield return Wait.Seconds(1.5);
            }
        }
    }
}
