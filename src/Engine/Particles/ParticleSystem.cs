namespace Kidloom.Engine.Particles;

/// <summary>
/// Emits, moves and ages sprite particles. Configure the modules, then <see cref="Play"/>: each
/// cycle of <see cref="ParticleMainModule.duration"/> seconds emits at the steady rate plus the
/// bursts; particles fly from the shape, fall with gravity, and change colour and size over their
/// lives. Systems on child objects are sub-systems: Play, Stop, Pause and Clear reach them too.
/// Deactivating the object clears it; activating it plays it from the start when it plays on
/// awake. The particle buffer is made once (again only if <see cref="ParticleMainModule.maxParticles"/>
/// changes), so playing allocates nothing. Updated once a frame after the animators.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly Vector3 s_gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = [];
    private int _count;
    private int[] _burstCyclesDone = [];
    private float _time;
    private float _emitDebt;
    private bool _playing, _emitting, _paused;
    private ParticleRandom _random = new(ParticleSystemRegistry.NextSeed());

    private List<ParticleSystem>? _family;

    internal int registrySlot = -1;

    public readonly ParticleMainModule main = new();
    public readonly ParticleEmissionModule emission = new();
    public readonly ParticleShapeModule shape = new();
    public readonly ParticleColorOverLifetimeModule colorOverLifetime = new();
    public readonly ParticleSizeOverLifetimeModule sizeOverLifetime = new();
    public readonly ParticleRendererModule renderer = new();

    /// <summary>From <see cref="Play"/> until it was stopped, or until a non-looping run has ended and its last particle died.</summary>
    public bool isPlaying => _playing && !_paused;

    /// <summary>New particles are being born (playing, within its cycle, not paused).</summary>
    public bool isEmitting => _emitting && !_paused;

    public bool isPaused => _paused;
    public bool isStopped => !_playing && !_paused && _count == 0;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>The live particles, for drawing. Valid until the next update; do not keep.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    public bool simulationSpaceIsLocal => main.simulationSpace == ParticleSimulationSpace.Local;

    /// <summary>Seeds this system's random numbers (each system has its own, so runs repeat).</summary>
    public uint randomSeed
    {
        set => _random = new ParticleRandom(value);
    }

    /// <summary>
    /// Makes the particle buffer and the burst counters now, so a system prepared while the scene
    /// loads allocates nothing when it first plays.
    /// </summary>
    public void Prepare()
    {
        EnsureBuffer();
        if (_burstCyclesDone.Length != emission.burstCount) _burstCyclesDone = new int[emission.burstCount];
    }

    /// <summary>Still emitting or with live particles.</summary>
    public bool IsAlive() => _emitting || _count > 0;

    public void Play(bool withChildren = true)
    {
        ForFamily(withChildren, static ps => ps.PlaySelf());
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior stopBehavior = ParticleStopBehavior.StopEmitting)
    {
        if (stopBehavior == ParticleStopBehavior.StopEmittingAndClear) ForFamily(withChildren, static ps => ps.StopSelf(true));
        else ForFamily(withChildren, static ps => ps.StopSelf(false));
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true) => ForFamily(withChildren, static ps => ps._count = 0);

    /// <summary>Freezes particles and emission; <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true) => ForFamily(withChildren, static ps => ps.PauseSelf());

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (!gameObject.activeInHierarchy || count <= 0) return;
        EnsureBuffer();
        for (int i = 0; i < count; i++) EmitOne();
        ParticleSystemRegistry.Add(this);
    }

    // ---- lifecycle ---------------------------------------------------------------------------

    internal override void HandleEnable()
    {
        if (main.playOnAwake) PlaySelf();
    }

    internal override void HandleDisable()
    {
        StopSelf(true);
        _paused = false;
        ParticleSystemRegistry.Remove(this);
    }

    // ---- simulation --------------------------------------------------------------------------

    internal void Simulate(float dt)
    {
        if (_paused) return;
        EnsureBuffer();
        if (dt > 0f)
        {
            AgeAndMove(dt);
            if (_emitting) EmitFor(dt);
        }
        if (!_emitting && _count == 0)
        {
            _playing = false;
            ParticleSystemRegistry.Remove(this);
        }
    }

    private void EmitFor(float dt)
    {
        float duration = MathF.Max(0.0001f, main.duration);
        float remaining = dt;
        while (remaining > 0f && _emitting)
        {
            float step = MathF.Max(0f, MathF.Min(remaining, duration - _time));
            _time += step;
            remaining -= step;
            if (emission.enabled)
            {
                FireBursts();
                _emitDebt += emission.rateOverTime * step;
                int n = (int)_emitDebt;
                _emitDebt -= n;
                for (int i = 0; i < n; i++) EmitOne();
            }
            if (_time >= duration - 1e-6f)
            {
                if (main.looping)
                {
                    _time = 0f;
                    Array.Clear(_burstCyclesDone);
                    if (remaining <= 0f) FireBursts(); // bursts at 0 belong to the new cycle's first moment
                }
                else
                {
                    _time = duration;
                    _emitting = false;
                }
            }
        }
    }

    private void FireBursts()
    {
        ReadOnlySpan<ParticleBurst> bursts = emission.bursts;
        if (_burstCyclesDone.Length != bursts.Length) _burstCyclesDone = new int[bursts.Length];
        float duration = main.duration;
        for (int i = 0; i < bursts.Length; i++)
        {
            ParticleBurst b = bursts[i];
            while (_burstCyclesDone[i] < b.cycleCount)
            {
                float at = b.time + _burstCyclesDone[i] * b.repeatInterval;
                if (at > _time || at > duration) break;
                _burstCyclesDone[i]++;
                int n = b.minCount == b.maxCount ? b.minCount : b.minCount + (int)(_random.NextUInt() % (uint)(b.maxCount - b.minCount + 1));
                for (int k = 0; k < n; k++) EmitOne();
            }
        }
    }

    private void AgeAndMove(float dt)
    {
        Vector3 gravity = s_gravity * main.gravityModifier;
        if (simulationSpaceIsLocal && main.gravityModifier != 0f) gravity = transform.InverseTransformDirection(gravity);
        bool colour = colorOverLifetime.enabled;
        bool size = sizeOverLifetime.enabled;
        int i = 0;
        while (i < _count)
        {
            ref Particle p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count]; // order does not matter; keeps the buffer dense
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.rotationSpeed * dt;
            float t = p.age / p.lifetime;
            p.color = colour ? p.startColor * colorOverLifetime.color.Evaluate(t) : p.startColor;
            p.size = size ? p.startSize * sizeOverLifetime.size.Evaluate(t) : p.startSize;
            i++;
        }
    }

    private void EmitOne()
    {
        if (_count >= _particles.Length) return;
        SampleShape(out Vector3 position, out Vector3 direction);
        if (!simulationSpaceIsLocal)
        {
            position = transform.TransformPoint(position);
            direction = transform.TransformDirection(direction);
        }
        float lifetime = main.startLifetime.Pick(ref _random);
        if (lifetime <= 0f) return;
        ref Particle p = ref _particles[_count++];
        p.position = position;
        p.velocity = direction * main.startSpeed.Pick(ref _random);
        p.age = 0f;
        p.lifetime = lifetime;
        p.startSize = p.size = main.startSize.Pick(ref _random);
        p.rotation = main.startRotation.Pick(ref _random);
        p.rotationSpeed = main.rotationSpeed.Pick(ref _random);
        p.startColor = main.startColor.Pick(ref _random);
        p.color = colorOverLifetime.enabled ? p.startColor * colorOverLifetime.color.Evaluate(0f) : p.startColor;
        if (sizeOverLifetime.enabled) p.size = p.startSize * sizeOverLifetime.size.Evaluate(0f);
    }

    /// <summary>A birth point and unit direction in the system's local space.</summary>
    private void SampleShape(out Vector3 position, out Vector3 direction)
    {
        ParticleShapeModule s = shape;
        if (!s.enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.UnitZ;
            return;
        }
        switch (s.shapeType)
        {
            case ParticleShapeType.Sphere:
            case ParticleShapeType.Hemisphere:
            {
                Vector3 v = _random.InsideUnitSphere();
                Vector3 dir = v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
                if (s.shapeType == ParticleShapeType.Hemisphere && dir.Z < 0f)
                {
                    dir.Z = -dir.Z;
                    v.Z = -v.Z;
                }
                position = (s.emitFromEdge ? dir : v) * s.radius;
                direction = dir;
                break;
            }
            case ParticleShapeType.Cone:
            {
                Vector2 disc = _random.InsideUnitCircle();
                position = new Vector3(disc * s.radius, 0f);
                // Spread grows towards the rim, so the cone opens by its angle at the edge.
                float tan = MathF.Tan(Mathf.Clamp(s.angle, 0f, 89f) * Mathf.Deg2Rad);
                Vector2 spread = s.radius > 0f ? disc : _random.InsideUnitCircle();
                direction = Vector3.Normalize(new Vector3(spread.X * tan, spread.Y * tan, 1f));
                break;
            }
            case ParticleShapeType.Box:
                position = new Vector3(_random.Range(-0.5f, 0.5f) * s.scale.X, _random.Range(-0.5f, 0.5f) * s.scale.Y, _random.Range(-0.5f, 0.5f) * s.scale.Z);
                direction = Vector3.UnitZ;
                break;
            default: // circle
            {
                Vector2 v = _random.InsideUnitCircle();
                Vector2 dir = v.LengthSquared() > 1e-8f ? Vector2.Normalize(v) : Vector2.UnitX;
                position = new Vector3((s.emitFromEdge ? dir : v) * s.radius, 0f);
                direction = new Vector3(dir, 0f);
                break;
            }
        }
        position += s.position;
    }

    // ---- helpers -----------------------------------------------------------------------------

    private void PlaySelf()
    {
        if (!gameObject.activeInHierarchy) return;
        if (_paused)
        {
            _paused = false;
        }
        else if (!_emitting)
        {
            _time = 0f;
            _emitDebt = 0f;
            Array.Clear(_burstCyclesDone);
        }
        _playing = _emitting = true;
        EnsureBuffer();
        ParticleSystemRegistry.Add(this);
    }

    private void StopSelf(bool clear)
    {
        _playing = _emitting = false;
        _paused = false;
        if (clear) _count = 0;
    }

    private void PauseSelf()
    {
        if (IsAlive()) _paused = true;
    }

    private void EnsureBuffer()
    {
        int max = Math.Max(0, main.maxParticles);
        if (_particles.Length == max) return;
        var next = new Particle[max];
        _count = Math.Min(_count, max);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    private void ForFamily(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        // A list of its own: an action may reach another system's family calls.
        _family ??= new List<ParticleSystem>(4);
        gameObject.GetComponentsInChildren(true, _family);
        for (int i = 0; i < _family.Count; i++) action(_family[i]);
        _family.Clear();
    }
}
