using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Sprites burst from the object's centre on <see cref="Emit"/>. Without a <see cref="Target"/> they drift,
/// fall with <see cref="Gravity"/> and fade over <see cref="Lifetime"/>. With one, each spreads out for
/// <see cref="FlyDelay"/> seconds and then flies to the target's centre over <see cref="FlyDuration"/>,
/// accelerating (coins flying into a counter): arrivals raise <see cref="FirstArrived"/>, <see cref="EachArrived"/>
/// (with how many have arrived) and, for the burst's last particle, <see cref="LastArrived"/>. Besides a burst at
/// once, <see cref="Play"/> streams particles at <see cref="EmissionRate"/> for <see cref="Duration"/> seconds; the
/// last arrival is then the last of the whole stream. Runs on scaled time.
/// </summary>
public sealed class UiParticleEmitter : Graphic
{
    private readonly List<Particle> _particles = new();
    private Random _random = new(1);
    private int _arrived;
    private int _emitted;
    private float _playTime;
    private int _streamed;

    public UiParticleEmitter() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }

    /// <summary>Canvas units across.</summary>
    public float StartSize { get; set; } = 40f;

    public float MinSpeed { get; set; } = 250f;

    public float MaxSpeed { get; set; } = 600f;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Canvas units per second squared, downwards.</summary>
    public float Gravity { get; set; }

    public RectTransform? Target { get; set; }

    public float FlyDelay { get; set; } = 0.35f;

    /// <summary>Seconds of the flight; each particle gets up to a fifth more, so they arrive one after another.</summary>
    public float FlyDuration { get; set; } = 0.6f;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds a play emits for: <see cref="EmissionRate"/> × this many particles in all.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Still emitting the stream started by <see cref="Play"/>.</summary>
    public bool IsPlaying { get; private set; }

    public UiEvent FirstArrived { get; } = new();

    public UiEvent<int> EachArrived { get; } = new();

    public UiEvent LastArrived { get; } = new();

    public int AliveCount => _particles.Count;

    public void SetSeed(int seed) => _random = new Random(seed);

    /// <summary>Starts a burst of <paramref name="count"/>; a burst still flying counts on into the new one.</summary>
    public void Emit(int count)
    {
        if (_particles.Count == 0 && !IsPlaying) ResetCounts();
        for (int i = 0; i < count; i++)
        {
            float angle = _random.NextSingle() * MathF.Tau;
            float speed = MinSpeed + (MaxSpeed - MinSpeed) * _random.NextSingle();
            _particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Flight = FlyDuration * (1f + 0.2f * _random.NextSingle()),
            });
        }
        _emitted += count;
    }

    /// <summary>Starts streaming from the beginning; the first particle leaves at once. A rate of 0 emits nothing.</summary>
    public void Play()
    {
        if (_particles.Count == 0) ResetCounts();
        _playTime = 0f;
        _streamed = 0;
        IsPlaying = StreamTotal > 0;
    }

    /// <summary>Stops streaming; with <paramref name="clear"/> the particles in flight vanish without arriving.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (!clear) return;
        _particles.Clear();
        ResetCounts();
    }

    private int StreamTotal => (int)MathF.Round(Math.Max(0f, EmissionRate) * Math.Max(0f, Duration));

    private void ResetCounts()
    {
        _arrived = 0;
        _emitted = 0;
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsPlaying) Stream(dt);
        if (_particles.Count == 0) return;
        Vector2? target = TargetPoint();
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (target is { } goal && p.Age > FlyDelay)
            {
                if (p.FlightStart is null) p.FlightStart = p.Position;
                float t = Math.Clamp((p.Age - FlyDelay) / p.Flight, 0f, 1f);
                p.Position = Vector2.Lerp(p.FlightStart.Value, goal, t * t);
                p.Scale = 1f - 0.4f * t;
                if (t >= 1f)
                {
                    _particles.RemoveAt(i);
                    Arrive();
                    continue;
                }
            }
            else
            {
                p.Velocity = p.Velocity * MathF.Pow(target is null ? 0.6f : 0.02f, dt) - new Vector2(0f, Gravity * dt);
                p.Position += p.Velocity * dt;
                if (target is null)
                {
                    p.Alpha = 1f - Math.Clamp(p.Age / Lifetime, 0f, 1f);
                    if (p.Age >= Lifetime)
                    {
                        _particles.RemoveAt(i);
                        continue;
                    }
                }
            }
            _particles[i] = p;
        }
    }

    private void Stream(float dt)
    {
        _playTime += dt;
        int total = StreamTotal;
        int due = Math.Min(total, (int)MathF.Ceiling(_playTime * EmissionRate));
        if (due > _streamed)
        {
            Emit(due - _streamed);
            _streamed = due;
        }
        if (_streamed >= total) IsPlaying = false;
    }

    private void Arrive()
    {
        _arrived++;
        if (_arrived == 1) FirstArrived.Invoke();
        EachArrived.Invoke(_arrived);
        if (_arrived == _emitted && !IsPlaying) LastArrived.Invoke();
    }

    // The target's centre in this object's local units.
    private Vector2? TargetPoint()
    {
        if (Target is not { } target || target.GameObject.IsDestroyed) return null;
        var world = Vector2.Transform(target.Rect.Center, target.LocalToWorld);
        Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal);
        return Vector2.Transform(world, toLocal);
    }

    internal override void Draw(IUiSurface surface, in Matrix3x2 toScreen, float alpha)
    {
        var color = DrawColor(alpha);
        foreach (var p in _particles)
        {
            float size = StartSize * p.Scale;
            var rect = Rect.FromCenter(p.Position, new Vector2(size, size));
            surface.Stretched(Sprite, rect, Sprite?.Rect ?? default, color.WithAlpha(color.A * p.Alpha), toScreen);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector2? FlightStart;
        public float Age;
        public float Flight;
        public float Scale;
        public float Alpha;

        public Particle()
        {
            Scale = 1f;
            Alpha = 1f;
        }
    }
}
