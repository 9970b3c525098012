using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// CPU particles. A cycle lasts <see cref="Duration"/> seconds, emitting <see cref="EmissionRate"/> a second
/// and each burst once at its time; a looping system starts a new cycle at the end. Particles advance in
/// the component's Update, on scaled time unless <see cref="UseUnscaledTime"/>. Random picks come from a
/// seeded generator, so a run is the same every time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static readonly Lazy<Sprite> s_dot = new(() => Sprite.Create(ShapeRasterizer.SoftDot("Particle", 64), 64f));

    private Particle[] _particles = Array.Empty<Particle>();
    private ParticleRandom _random;
    private uint? _seed;
    private bool _seeded;
    private float _cycleTime;
    private float _emissionDebt;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float RotationSpeed;
        public Color Color;
    }

    // ---- cycle ----

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing before the first frame, and again whenever the component is re-enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = Array.Empty<ParticleBurst>();

    public int MaxParticles { get; set; } = 1000;

    public bool UseUnscaledTime { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>Seeds the generator; unset, each system of a runtime gets its own fixed seed.</summary>
    public uint RandomSeed
    {
        get => _seed ?? 0;
        set
        {
            _seed = value;
            _random = new ParticleRandom(value);
            _seeded = true;
        }
    }

    // ---- each particle ----

    /// <summary>Seconds.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>World units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>World units across.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange RotationSpeed { get; set; }

    /// <summary>Acceleration, world units a second squared (for example (0, -9.81)).</summary>
    public Vector2 Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>World units: the circle's radius, or the cone base's half width.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees either side of up that a cone emits into.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>World units of the box shape.</summary>
    public Vector2 ShapeSize { get; set; } = Vector2.One;

    /// <summary>Multiplies the start colour from birth to death.</summary>
    public ColorRange ColorOverLifetime { get; set; } = Color.White;

    /// <summary>Multiplies the start size from birth to death.</summary>
    public FloatRange SizeOverLifetime { get; set; } = 1f;

    /// <summary>The picture of each particle; a soft white dot when null.</summary>
    public Sprite? Sprite { get; set; }

    // ---- state ----

    /// <summary>The cycle is running: emission goes on (a finished or stopped system may still have live particles).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>Starts a cycle from the beginning; live particles carry on.</summary>
    public void Play()
    {
        IsPlaying = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureSeeded();
        if (_particles.Length < MaxParticles) Array.Resize(ref _particles, MaxParticles);
        for (int i = 0; i < count && ParticleCount < Math.Min(MaxParticles, _particles.Length); i++) Spawn(ref _particles[ParticleCount++]);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Started && PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        if (!IsAlive) return;
        Step(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds: ages, moves and removes particles, then emits.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < ParticleCount;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--ParticleCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            i++;
        }
        if (IsPlaying) AdvanceCycle(dt);
    }

    private void AdvanceCycle(float dt)
    {
        float duration = Math.Max(Duration, 0.0001f);
        while (dt > 0f && IsPlaying)
        {
            float from = _cycleTime, to = Math.Min(duration, from + dt);
            dt -= to - from;
            _emissionDebt += EmissionRate * (to - from);
            int count = (int)_emissionDebt;
            _emissionDebt -= count;
            foreach (var burst in Bursts)
            {
                if (burst.Time >= from && (burst.Time < to || (to >= duration && burst.Time <= duration))) count += burst.Count;
            }
            if (count > 0) Emit(count);
            _cycleTime = to;
            if (to < duration) break;
            if (Loop) _cycleTime = 0f;
            else IsPlaying = false;
        }
    }

    private void EnsureSeeded()
    {
        if (_seeded) return;
        _random = new ParticleRandom(Pipeline.NextSeed());
        _seeded = true;
    }

    private void Spawn(ref Particle p)
    {
        Vector2 position, direction;
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    float angle = _random.Next() * MathF.Tau, r = ShapeRadius * MathF.Sqrt(_random.Next());
                    direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    position = direction * r;
                    break;
                }
            case ParticleShape.Cone:
                {
                    float spread = ShapeAngle * MathF.PI / 180f;
                    float angle = MathF.PI / 2f + (_random.Next() * 2f - 1f) * spread;
                    direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    position = new Vector2((_random.Next() * 2f - 1f) * ShapeRadius, 0f);
                    break;
                }
            case ParticleShape.Box:
                {
                    position = new Vector2((_random.Next() - 0.5f) * ShapeSize.X, (_random.Next() - 0.5f) * ShapeSize.Y);
                    float angle = _random.Next() * MathF.Tau;
                    direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    break;
                }
            default:
                {
                    position = Vector2.Zero;
                    float angle = _random.Next() * MathF.Tau;
                    direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    break;
                }
        }
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var world = Transform.LocalToWorld;
            position = Vector2.Transform(position, world);
            direction = Vector2.Normalize(Vector2.TransformNormal(direction, world));
        }
        p.Position = position;
        p.Velocity = direction * _random.Range(StartSpeed);
        p.Age = 0f;
        p.Lifetime = Math.Max(_random.Range(StartLifetime), 0.0001f);
        p.Size = _random.Range(StartSize);
        p.Rotation = _random.Range(StartRotation);
        p.RotationSpeed = _random.Range(RotationSpeed);
        p.Color = StartColor.Lerp(_random.Next());
    }

    public override Rect Bounds
    {
        get
        {
            if (ParticleCount == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            Vector2 min = _particles[0].Position, max = min;
            float size = 0f;
            for (int i = 0; i < ParticleCount; i++)
            {
                min = Vector2.Min(min, _particles[i].Position);
                max = Vector2.Max(max, _particles[i].Position);
                size = Math.Max(size, _particles[i].Size);
            }
            float grow = Math.Max(Math.Abs(SizeOverLifetime.From), Math.Abs(SizeOverLifetime.To));
            var pad = new Vector2(size * grow);
            var box = Rect.MinMax(min - pad, max + pad);
            return SimulationSpace == ParticleSimulationSpace.Local ? box.Transformed(Transform.LocalToWorld) : box;
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (ParticleCount == 0) return;
        var sprite = Sprite ?? s_dot.Value;
        float spriteSize = Math.Max(sprite.Size.X, sprite.Size.Y);
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        if (local) context.PushTransform(Transform.LocalToWorld);
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float scale = p.Size * SizeOverLifetime.Lerp(t) / spriteSize;
            var color = p.Color * ColorOverLifetime.Lerp(t);
            if (scale <= 0f || color.A <= 0f) continue;
            var world = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            context.DrawSprite(sprite, world, color);
        }
        if (local) context.PopTransform();
    }
}
