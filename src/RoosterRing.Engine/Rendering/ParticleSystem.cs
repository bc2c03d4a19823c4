using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>
/// An emitter of camera-facing particles, drawn with its material's texture and colour. Each frame the world's particle step (after the frame's tweens, in scaled time) emits by rate and by bursts over a cycle of
/// <see cref="duration"/> seconds (repeating when <see cref="loop"/>), and moves every particle in world space:
/// gravity scaled by <see cref="gravityModifier"/>, <see cref="drag"/>, spin, and colour and size over the
/// particle's life. A non-looping emitter that is done (cycle over, last particle dead) carries out its
/// <see cref="stopAction"/>: with <see cref="ParticleStopAction.Destroy"/> a spawned copy removes itself.
/// Each emitter draws from its own seeded random numbers, so effects never shift the game's random sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private const int DefaultBufferSize = 64;

    [SetByRenewal]
    private Particle[] _particles = new Particle[DefaultBufferSize];

    // A copy takes its buffer from the world's pool when it goes live, so hit bursts reuse the buffers of
    // the bursts that went before.
    private int _bufferSize = DefaultBufferSize;
    private RandomNumbers _random = new(7);
    private float _emitDebt;
    private bool _stopActionDone;
    private bool _firstStep;

    /// <summary>The live particles; the first <see cref="particleCount"/> entries count.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, particleCount);

    public int particleCount { get; private set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>Starts emitting as soon as the object first becomes active in a world.</summary>
    public bool playOnAwake { get; set; } = true;

    public ParticleRange startLifetime { get; set; } = 1f;

    public ParticleRange startSpeed { get; set; } = 2f;

    public ParticleRange startSize { get; set; } = 0.2f;

    /// <summary>Start rotation in degrees.</summary>
    public ParticleRange startRotation { get; set; }

    /// <summary>Spin in degrees per second.</summary>
    public ParticleRange angularVelocity { get; set; }

    public Color startColor { get; set; } = Color.white;

    /// <summary>When set, each particle's start colour is picked between <see cref="startColor"/> and this.</summary>
    public Color? startColorAlternative { get; set; }

    /// <summary>When set, each particle takes one of these start colours at random (confetti).</summary>
    public Color[]? startColorChoices { get; set; }

    public float gravityModifier { get; set; }

    /// <summary>Share of the velocity lost per second.</summary>
    public float drag { get; set; }

    public int maxParticles { get; set; } = 256;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; }

    public ParticleBurst[] bursts { get; set; } = [];

    public ParticleShape shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Radius of the sphere, cone base or disc particles start in.</summary>
    public float shapeRadius { get; set; }

    /// <summary>Half-angle of the cone and of the disc's upward spread, in degrees.</summary>
    public float coneAngle { get; set; } = 25f;

    public Vector3 boxSize { get; set; } = Vector3.One;

    public ParticleGradient? colorOverLifetime { get; set; }

    public ParticleCurve? sizeOverLifetime { get; set; }

    public ParticleStopAction stopAction { get; set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    /// <summary>True from <see cref="Play"/> until the emitter is done (a loop never is, until stopped).</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting { get; private set; }

    /// <summary>Not emitting and no particle left.</summary>
    public bool isStopped => !isEmitting && particleCount == 0;

    /// <summary>Starts a cycle from its beginning (bursts at time 0 come out in the next step).</summary>
    public void Play()
    {
        time = 0f;
        _emitDebt = 0f;
        _stopActionDone = false;
        isPlaying = true;
        isEmitting = true;
        _firstStep = true;
    }

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop() => isEmitting = false;

    public void Clear() => particleCount = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EmitOne();
        }
    }

    /// <summary>
    /// Adds a particle, growing the pool when full. A hand-placed particle without a start size or colour keeps
    /// its size and colour, and one without a lifetime stays until <see cref="Clear"/>.
    /// </summary>
    public void Spawn(in Particle particle)
    {
        if (particleCount == _particles.Length)
        {
            if (_particles.Length == 0)
            {
                _particles = new Particle[_bufferSize];
            }
            else
            {
                Array.Resize(ref _particles, _particles.Length * 2);
                _bufferSize = _particles.Length;
            }
        }

        ref var slot = ref _particles[particleCount++];
        slot = particle;
        if (slot.StartSize == 0f)
        {
            slot.StartSize = slot.Size;
        }

        if (slot.StartColor == default)
        {
            slot.StartColor = slot.Color;
        }
    }

    /// <summary>Seeds this emitter's random numbers; the world seeds each emitter as it goes live, one after another.</summary>
    public void Reseed(ulong seed) => _random.Reseed(seed);

    internal void Simulate(float deltaTime)
    {
        if (isEmitting)
        {
            Emission(deltaTime);
        }

        Move(deltaTime);

        if (isPlaying && !isEmitting && particleCount == 0)
        {
            isPlaying = false;
            if (!_stopActionDone)
            {
                _stopActionDone = true;
                Finish();
            }
        }
    }

    internal override void OnAttachedActivated()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    internal override void OnBecameLive()
    {
        base.OnBecameLive();
        if (World is not { } world)
        {
            return;
        }

        if (_particles.Length == 0)
        {
            _particles = world.Particles.RentBuffer(Math.Max(_bufferSize, PeakParticles()));
        }

        world.Particles.Add(this);
    }

    /// <summary>
    /// The most particles the emitter can have alive at once, rounded up to a power of two, so that a buffer
    /// rented at its start never has to grow while it plays.
    /// </summary>
    private int PeakParticles()
    {
        var burstTotal = 0;
        foreach (var burst in bursts)
        {
            burstTotal += burst.Count;
        }

        var steady = (int)MathF.Ceiling(rateOverTime * Math.Max(startLifetime.Min, startLifetime.Max));
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(steady + burstTotal, 1, Math.Max(1, maxParticles)));
    }

    internal override void OnBecameDormant()
    {
        base.OnBecameDormant();
        World?.Particles.Remove(this);
    }

    internal override void OnDestroyed()
    {
        base.OnDestroyed();
        if (World is { } world && _particles.Length > 0)
        {
            world.Particles.ReturnBuffer(_particles);
        }

        _particles = [];
        particleCount = 0;
    }

    internal override void RenewAsCopyOf(Component template)
    {
        var random = _random;
        base.RenewAsCopyOf(template);
        _random = random;
        _random.Reseed(7);
        StartAsCopyOf((ParticleSystem)template);
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (ParticleSystem)base.CloneForCopy();
        copy._random = new RandomNumbers(7);
        copy.StartAsCopyOf(this);
        return copy;
    }

    private void StartAsCopyOf(ParticleSystem original)
    {
        _particles = [];
        _bufferSize = Math.Max(original._particles.Length, original._bufferSize);
        particleCount = 0;
        isPlaying = false;
        isEmitting = false;
        time = 0f;
        _emitDebt = 0f;
        _stopActionDone = false;
    }

    private void Emission(float deltaTime)
    {
        var start = time;
        var end = time + deltaTime;
        foreach (var burst in bursts)
        {
            var due = _firstStep ? burst.Time >= start && burst.Time <= end : burst.Time > start && burst.Time <= end;
            if (due)
            {
                Emit(burst.Count);
            }
        }

        _firstStep = false;
        _emitDebt += rateOverTime * deltaTime;
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);

        time = end;
        if (time < duration)
        {
            return;
        }

        if (loop)
        {
            time -= duration;
            foreach (var burst in bursts)
            {
                if (burst.Time <= time)
                {
                    Emit(burst.Count);
                }
            }
        }
        else
        {
            time = duration;
            isEmitting = false;
        }
    }

    private void EmitOne()
    {
        if (particleCount >= maxParticles)
        {
            return;
        }

        var t = transform;
        var rotation = t.rotation;
        var (offset, direction) = StartPoint();
        var color = startColorChoices is { Length: > 0 } choices
            ? choices[_random.Range(0, choices.Length)]
            : startColorAlternative is { } other ? Color.Lerp(startColor, other, _random.value) : startColor;
        var size = startSize.Pick(_random);
        var lifetime = Math.Max(0.01f, startLifetime.Pick(_random));
        var particle = new Particle
        {
            Position = t.position + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(direction, rotation) * startSpeed.Pick(_random),
            Size = size * (sizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartSize = size,
            Rotation = startRotation.Pick(_random),
            AngularVelocity = angularVelocity.Pick(_random),
            Lifetime = lifetime,
            StartColor = color,
            Color = colorOverLifetime is { } gradient ? Multiply(color, gradient.Evaluate(0f)) : color,
        };
        Spawn(particle);
    }

    private (Vector3 Offset, Vector3 Direction) StartPoint()
    {
        switch (shape)
        {
            case ParticleShape.Cone:
            {
                var dir = Spread(Vector3.UnitZ, coneAngle);
                var disc = DiscPoint() * shapeRadius;
                return (new Vector3(disc.X, disc.Y, 0), dir);
            }

            case ParticleShape.Box:
            {
                var p = new Vector3(_random.Range(-0.5f, 0.5f) * boxSize.X, _random.Range(-0.5f, 0.5f) * boxSize.Y, _random.Range(-0.5f, 0.5f) * boxSize.Z);
                return (p, Vector3.UnitY);
            }

            case ParticleShape.Hemisphere:
            {
                var disc = DiscPoint() * shapeRadius;
                return (new Vector3(disc.X, 0, disc.Y), Spread(Vector3.UnitY, coneAngle));
            }

            default:
            {
                var dir = RandomDirection();
                return (dir * (shapeRadius * _random.value), dir);
            }
        }
    }

    private Vector2 DiscPoint()
    {
        var angle = _random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(_random.value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    private Vector3 RandomDirection()
    {
        var z = _random.Range(-1f, 1f);
        var angle = _random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Math.Max(0f, 1f - (z * z)));
        return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, z);
    }

    /// <summary>A direction within a cone of the half-angle around the axis.</summary>
    private Vector3 Spread(Vector3 axis, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(halfAngleDegrees * MathF.PI / 180f);
        var cos = _random.Range(cosMax, 1f);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
        var angle = _random.Range(0f, MathF.PI * 2f);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(axis, side);
        return (axis * cos) + (side * (MathF.Cos(angle) * sin)) + (up * (MathF.Sin(angle) * sin));
    }

    private void Move(float deltaTime)
    {
        var pull = Gravity * (gravityModifier * deltaTime);
        var keep = Math.Clamp(1f - (drag * deltaTime), 0f, 1f);
        var sizes = sizeOverLifetime;
        var colors = colorOverLifetime;
        var particles = _particles;
        var count = particleCount;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Lifetime > 0f && p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }

            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.AngularVelocity * deltaTime;
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 0f;
            p.Size = sizes is null ? p.StartSize : p.StartSize * sizes.Evaluate(life);
            p.Color = colors is null ? p.StartColor : Multiply(p.StartColor, colors.Evaluate(life));
            i++;
        }

        particleCount = count;
    }

    private void Finish()
    {
        switch (stopAction)
        {
            case ParticleStopAction.Destroy:
                World?.Destroy(gameObject);
                break;
            case ParticleStopAction.Disable:
                gameObject.SetActive(false);
                break;
        }
    }

    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
