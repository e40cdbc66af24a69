namespace Amalgo.Engine;

/// <summary>
/// Particles drawn as tinted pictures: a burst at the start of each cycle and a steady rate through it, lives, speeds
/// and a spread of directions, gravity and drag, size and colour from birth to death, spin, and a normal or additive
/// blend. Once born a particle moves in the world on its own; the emitter going elsewhere does not take it along.
/// <para>
/// Every draw of chance is from <see cref="Chance.Looks"/>, so effects never change a battle. The particles sit in one
/// array sized by <see cref="MaxParticles"/>: beyond it none is born, and ticking allocates nothing. The node going
/// inactive (back to a pool) clears them.
/// </para>
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Angle;
        public float Spin;
    }

    Particle[] particles = new Particle[64];
    float clock;
    float owed;

    public ParticleEmitter() => SortingLayer = SortingLayers.Effects;

    /// <summary>Picture name; empty draws plain squares.</summary>
    public string Picture { get; set; } = "";

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var next = new Particle[Math.Max(value, 1)];
            ParticleCount = Math.Min(ParticleCount, next.Length);
            Array.Copy(particles, next, ParticleCount);
            particles = next;
        }
    }

    /// <summary>Particles born at once as each cycle begins.</summary>
    public int Burst { get; set; }

    /// <summary>Particles born each second while the emitter plays.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Cycles follow one another until <see cref="Stop"/>; otherwise the emitter plays one.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds a particle lives, drawn between the two.</summary>
    public (float Min, float Max) Lifetime { get; set; } = (1, 1);

    /// <summary>World units a second at birth.</summary>
    public (float Min, float Max) Speed { get; set; } = (1, 1);

    /// <summary>Degrees counter-clockwise from the node's right: 90 sends particles the way the node faces.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Degrees of the cone that directions are drawn from; 360 for every way.</summary>
    public float Spread { get; set; }

    /// <summary>World units a second squared; y is up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Part of its speed a particle loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>World units across.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Degrees a second, drawn between the two.</summary>
    public (float Min, float Max) Spin { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Normal;

    public int ParticleCount { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or with a particle left: a one-shot effect may go back to its pool once this is false.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    /// <summary>Starts a cycle, with its burst, from the emitter's place now.</summary>
    public void Play()
    {
        IsEmitting = true;
        clock = 0;
        owed = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the particles in the air live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => ParticleCount = 0;

    protected override void OnDisable()
    {
        IsEmitting = false;
        ParticleCount = 0;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Age(dt);
        if (!IsEmitting)
        {
            return;
        }

        clock += dt;
        owed += Rate * dt;
        int due = (int)owed;
        owed -= due;
        Emit(due);
        // Sixty ticks of 1/60 s fall a hair short of a second in floats; that is a second.
        if (clock >= Duration - 1e-5f)
        {
            if (Looping)
            {
                clock = MathF.Max(clock - Duration, 0);
                Emit(Burst);
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    void Age(float dt)
    {
        // Kept in birth order, so that with a normal blend the young are drawn over the old.
        float keep = MathF.Max(0, 1 - (Drag * dt));
        int alive = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                continue;
            }

            p.Velocity = (p.Velocity + (Gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            particles[alive++] = p;
        }

        ParticleCount = alive;
    }

    void Emit(int count)
    {
        Chance looks = Chance.Looks;
        Vector2 from = Node.Position2;
        float facing = Node.Angle + Direction;
        for (int k = 0; k < count && ParticleCount < particles.Length; k++)
        {
            float way = (facing + looks.Range(-Spread * 0.5f, Spread * 0.5f)) * (MathF.PI / 180);
            (float sin, float cos) = MathF.SinCos(way);
            particles[ParticleCount++] = new Particle
            {
                Position = from,
                Velocity = new Vector2(cos, sin) * looks.Range(Speed.Min, Speed.Max),
                Life = MathF.Max(looks.Range(Lifetime.Min, Lifetime.Max), 1e-3f),
                Spin = looks.Range(Spin.Min, Spin.Max),
            };
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        if (ParticleCount == 0 || Color.A <= 0)
        {
            return;
        }

        float ppu = camera.PixelsPerUnit;
        AtlasRegion region = App.Pictures.White;
        if (Picture.Length > 0)
        {
            // One size for all, the largest shown, so that the pictures share one raster.
            region = App.Pictures.Picture(Picture, (int)MathF.Ceiling(MathF.Max(StartSize, EndSize) * ppu));
            if (region.IsEmpty)
            {
                return;
            }
        }

        list.SetBlend(Blend);
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref particles[i];
            float t = p.Age / p.Life;
            float half = (StartSize + ((EndSize - StartSize) * t)) * ppu * 0.5f;
            (float sin, float cos) = MathF.SinCos(p.Angle * (MathF.PI / 180));
            var right = new Vector2(cos, sin) * half;
            var up = new Vector2(-sin, cos) * half;
            Vector2 c = camera.WorldToScreen(p.Position);
            Color tint = Color.Lerp(StartColor, EndColor, t) * Color;
            list.Quad(c - right - up, c + right - up, c + right + up, c - right + up, tint, region.Page, region.Uv0, region.Uv1);
        }
    }
}
