using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Randomness;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Emits, moves and ages small camera-facing particles, drawn with its material. It runs at the end of every frame on
/// scaled time (times <see cref="MainModule.simulationSpeed"/>) while enabled on an active object: it plays whenever it
/// is enabled if <see cref="MainModule.playOnAwake"/>, and disabling it stops it and removes its particles. Each system
/// draws from its own random sequence, seeded from the world's random when it wakes, so a seeded game replays exactly.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>The pull of gravity in world units per second squared, scaled by <see cref="MainModule.gravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private MainModule _main = new();
    private EmissionModule _emission = new();
    private ShapeModule _shape = new();
    private ColorOverLifetimeModule _colorOverLifetime = new();
    private SizeOverLifetimeModule _sizeOverLifetime = new();

    [NotCopied] private Particle[]? _particles;
    [NotCopied] private int _count;
    [NotCopied] private bool _emitting;
    [NotCopied] private float _cycleTime;
    [NotCopied] private float _rateCarry;
    [NotCopied] private RandomSource? _random;

    /// <summary>Timing and start values.</summary>
    public MainModule main => _main;
    /// <summary>Rate and bursts.</summary>
    public EmissionModule emission => _emission;
    /// <summary>Where particles are born and which way they fly.</summary>
    public ShapeModule shape => _shape;
    /// <summary>Tint over each particle's life.</summary>
    public ColorOverLifetimeModule colorOverLifetime => _colorOverLifetime;
    /// <summary>Size over each particle's life.</summary>
    public SizeOverLifetimeModule sizeOverLifetime => _sizeOverLifetime;

    /// <summary>True while the system emits or still has live particles.</summary>
    public bool isPlaying => _emitting || _count > 0;

    /// <summary>True while the system emits: from <see cref="Play"/> until <see cref="Stop"/> or the end of a non-looping cycle.</summary>
    public bool isEmitting => _emitting;

    /// <summary>How many particles are alive.</summary>
    public int particleCount => _count;

    /// <summary>Seconds of scaled time into the current emission cycle.</summary>
    public float time => _cycleTime;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => _particles is null ? ReadOnlySpan<Particle>.Empty : _particles.AsSpan(0, _count);

    /// <summary>From the simulation space to world space: the object's local-to-world matrix in local space, identity in world space.</summary>
    public Matrix4x4 simulationToWorld =>
        _main.simulationSpace == ParticleSystemSimulationSpace.Local ? transform.localToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts emitting from the beginning of a cycle, here and in the systems below this object; live particles go on. Does nothing to a system already emitting.</summary>
    public void Play() => ForEachInHierarchy(gameObject, static ps => ps.PlaySelf());

    /// <summary>Stops emitting here and in the systems below; live particles finish their lives.</summary>
    public void Stop() => ForEachInHierarchy(gameObject, static ps => ps._emitting = false);

    /// <summary>Removes every live particle here and in the systems below, without stopping emission.</summary>
    public void Clear() => ForEachInHierarchy(gameObject, static ps => ps._count = 0);

    protected override void Awake() => _random = new RandomSource((int)World!.Random.NextUInt());

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_main.playOnAwake) PlaySelf();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _emitting = false;
        _count = 0;
    }

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds of scaled time: ages and moves the live particles, then emits.</summary>
    internal void Simulate(float deltaTime)
    {
        float dt = deltaTime * _main.simulationSpeed;
        if (dt <= 0f) return;
        Age(dt);
        if (_emitting) Emit(dt);
    }

    private void PlaySelf()
    {
        if (_emitting) return;
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        int expected = (int)MathF.Ceiling(_emission.rateOverTime * MathF.Max(_main.startLifetime.min, _main.startLifetime.max));
        foreach (Burst burst in _emission.bursts) expected += Math.Max(0, burst.count);
        EnsureCapacity(Math.Min(expected + 1, _main.maxParticles));
    }

    private void Age(float dt)
    {
        Vector3 pull = Gravity * (_main.gravityModifier * dt);
        if (_main.simulationSpace == ParticleSystemSimulationSpace.Local) pull = transform.InverseTransformVector(pull);
        Gradient? tint = _colorOverLifetime.enabled ? _colorOverLifetime.color : null;
        Curve? growth = _sizeOverLifetime.enabled ? _sizeOverLifetime.size : null;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref Particle p = ref _particles![i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            float life = 1f - p.RemainingLifetime / p.StartLifetime;
            p.Size = growth is null ? p.StartSize : p.StartSize * growth.Evaluate(life);
            p.Color = tint is null ? p.StartColor : p.StartColor * tint.Evaluate(life);
        }
    }

    private void Emit(float dt)
    {
        float duration = _main.duration;
        float from = _cycleTime;
        float to = from + dt;
        int births = 0;
        if (!_main.loop && to >= duration)
        {
            to = duration;
            _emitting = false;
        }
        if (_emission.enabled)
        {
            _rateCarry += _emission.rateOverTime * (to - from);
            births = (int)_rateCarry;
            _rateCarry -= births;
            while (to >= duration && _main.loop)
            {
                births += BurstsBetween(from, duration);
                from = 0f;
                to -= duration;
            }
            births += BurstsBetween(from, to);
        }
        else
        {
            while (to >= duration && _main.loop) to -= duration;
        }
        _cycleTime = to;
        for (int i = 0; i < births; i++) Spawn();
    }

    /// <summary>Particles of the bursts whose time lies in [from, to) of the cycle.</summary>
    private int BurstsBetween(float from, float to)
    {
        int total = 0;
        foreach (Burst burst in _emission.bursts)
            if (burst.time >= from && burst.time < to) total += Math.Max(0, burst.count);
        return total;
    }

    private void Spawn()
    {
        if (_count >= _main.maxParticles) return;
        EnsureCapacity(_count + 1);
        RandomSource random = _random!;
        float lifetime = _main.startLifetime.Lerp(random.value);
        float speed = _main.startSpeed.Lerp(random.value);
        float size = _main.startSize.Lerp(random.value);
        ShapePoint(random, out Vector3 position, out Vector3 direction);
        if (_main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            direction = transform.TransformDirection(direction);
        }
        _particles![_count++] = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            StartSize = size,
            Size = size,
            StartColor = _main.startColor,
            Color = _main.startColor,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    /// <summary>A birth point and unit direction in the system's local space.</summary>
    private void ShapePoint(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        position = Vector3.Zero;
        direction = Vector3.UnitZ;
        if (!_shape.enabled) return;
        switch (_shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
                direction = random.onUnitSphere;
                position = direction * (_shape.radius * MathF.Cbrt(random.value));
                break;
            case ParticleSystemShapeType.Cone:
                Vector2 disc = random.insideUnitCircle;
                float spread = MathF.Tan(_shape.angle * Mathf.Deg2Rad);
                position = new Vector3(disc * _shape.radius, 0f);
                direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                break;
            case ParticleSystemShapeType.Mesh:
                _shape.Sampler()?.Sample(random, out position, out direction);
                break;
        }
    }

    private void EnsureCapacity(int needed)
    {
        int length = _particles?.Length ?? 0;
        if (needed <= length) return;
        int grown = Math.Min(Math.Max(needed, length * 2), Math.Max(needed, _main.maxParticles));
        Array.Resize(ref _particles, Math.Max(grown, 1));
    }

    private static void ForEachInHierarchy(GameObject go, Action<ParticleSystem> action)
    {
        foreach (Component c in go.Components)
            if (c is ParticleSystem ps && !ps.IsDestroyed) action(ps);
        foreach (Transform child in go.transform.Children) ForEachInHierarchy(child.gameObject, action);
    }
}
