using System.Numerics;

namespace Platform;

/// <summary>A burst of particles at a time after the emitter starts.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Emits particles over its duration (a rate per second and timed bursts), moves them with gravity and fades
/// colour and size over their life. Particles live in a fixed pool, so a running emitter allocates nothing.
/// <see cref="Stopped"/> is raised once the emitter has stopped emitting and its last particle has died.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life;
    }

    Particle[] particles = new Particle[64];
    int alive;
    float elapsed, emitDebt;
    int nextBurst;
    bool emitting;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float Rate { get; set; } = 20f;
    public ParticleBurst[] Bursts { get; set; } = [];
    public Vector2 Lifetime { get; set; } = new(0.5f, 1f);
    public Vector2 StartSpeed { get; set; } = new(1f, 2f);
    /// <summary>Direction in degrees (0 = +x, 90 = up) and the spread either side of it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 30f;
    public Vector2 Gravity { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    /// <summary>Diameter in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    /// <summary>Drawn per particle; without one, particles are discs.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Particles keep their world position when the emitter moves, unless simulated locally.</summary>
    public bool WorldSpace { get; set; } = true;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), "an emitter needs room for a particle");
            Array.Resize(ref particles, value);
            alive = Math.Min(alive, value);
        }
    }

    public int AliveCount => alive;
    public bool IsEmitting => emitting;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || alive > 0;

    public event Action<ParticleEmitter>? Stopped;

    public void Play()
    {
        elapsed = 0;
        emitDebt = 0;
        nextBurst = 0;
        emitting = true;
    }

    /// <summary>Stops emitting; live particles finish unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        bool wasPlaying = IsPlaying;
        emitting = false;
        if (clear) alive = 0;
        if (wasPlaying && !IsPlaying) Stopped?.Invoke(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        emitting = false;
        alive = 0;
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        float dt = Engine.Time.DeltaTime;
        Simulate(dt);
        if (emitting) EmitOverTime(dt);
        if (!IsPlaying) Stopped?.Invoke(this);
    }

    void Simulate(float dt)
    {
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    void EmitOverTime(float dt)
    {
        elapsed += dt;
        for (; nextBurst < Bursts.Length && Bursts[nextBurst].Time <= elapsed; nextBurst++)
            Spawn(Bursts[nextBurst].Count);
        emitDebt += Rate * dt;
        int n = (int)emitDebt;
        emitDebt -= n;
        Spawn(n);
        if (elapsed < Duration) return;
        if (Loop)
        {
            elapsed -= Duration;
            nextBurst = 0;
        }
        else emitting = false;
    }

    void Spawn(int count)
    {
        var rng = Engine.Random;
        var origin = WorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        for (int k = 0; k < count && alive < particles.Length; k++)
        {
            float angle = (Direction + rng.Range(-Spread, Spread)) * MathF.PI / 180f;
            float speed = rng.Range(StartSpeed.X, StartSpeed.Y);
            particles[alive++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = MathF.Max(0.001f, rng.Range(Lifetime.X, Lifetime.Y)),
            };
        }
    }

    protected override void Emit(DrawList list, Camera camera)
    {
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Life;
            var colour = Color.Lerp(StartColor, EndColor, t) * Color;
            float size = StartSize + (EndSize - StartSize) * t;
            var pos = WorldSpace ? p.Position : Transform.TransformPoint(p.Position);
            var centre = camera.WorldToScreen(new Vector3(pos, 0));
            float half = size * camera.PixelsPerUnit / 2;
            if (Sprite == null) list.AddCircle(centre, half, colour);
            else list.AddQuad(Sprite.Texture, Sprite.Rect, centre + new Vector2(-half, -half), centre + new Vector2(half, -half),
                centre + new Vector2(half, half), centre + new Vector2(-half, half), colour);
        }
    }
}
