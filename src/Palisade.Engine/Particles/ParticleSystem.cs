namespace Palisade.Engine;

/// <summary>Emits particles. Only their births are recorded; where each has got to is worked out when it is drawn.</summary>
public sealed partial class ParticleSystem : EffectRenderer
{
    private const int MostParticles = 2000;

    private readonly Queue<Particle> _particles = new();
    private Noise _noise;
    private double _now;
    private double _lastDeath;
    private double _started;
    private float _owed;
    private bool _emitting;
    private bool _atStart;
    private Vector3? _lastPosition;

    /// <summary>
    /// True from the start, delay included, until its last particle and those of one-shot systems below it are gone.
    /// </summary>
    public bool IsPlaying =>
        IsAlive || Object.AllInChildren<ParticleSystem>().Exists(other => other is { Loop: false, IsAlive: true });

    public bool IsStopped => !IsPlaying;

    public int ParticleCount => _particles.Count(particle => _now < particle.Born + particle.Life);

    private protected override string? StandardMaterial =>
        Mesh is null ? Additive ? "ParticleAdditive" : "Particle" : Additive ? "Additive" : null;

    private bool IsAlive => _emitting || _now < _lastDeath;

    private float RoundLength => Duration ?? (Loop || Rate > 0 ? 1 : 0);

    /// <summary>Starts this system and those below it afresh, leaving live particles be. A running loop just goes on.</summary>
    public void Play()
    {
        foreach (var system in Object.AllInChildren<ParticleSystem>())
        {
            if (!(system.Loop && system._emitting) && (system == this || system.Object.IsActive)) system.Begin();
        }
    }

    /// <summary>Ends the emitting of this system and those below it. Live particles live on.</summary>
    public void Stop()
    {
        foreach (var system in Object.AllInChildren<ParticleSystem>()) system._emitting = false;
    }

    /// <summary>Removes the particles of this system and those below it.</summary>
    public void Clear()
    {
        foreach (var system in Object.AllInChildren<ParticleSystem>()) system.RemoveParticles();
    }

    protected internal override void Load(ContentNode fields)
    {
        base.Load(fields);
        if (Burst == 0 && Bursts.Count == 0 && !fields.Has("rate")) throw fields.Error("it needs a burst, bursts or a rate");
        if (Loop && RoundLength <= 0) throw fields.Error("a loop needs a duration above 0");
        if (Life.X <= 0 || Life.Y <= 0) throw fields.Error("the life must be above 0");
    }

    protected override void OnCreated() => _noise = new Noise(Host.Get<Seeds>().Next++);

    protected override void OnEnabled()
    {
        if (Autoplay) Begin();
    }

    protected override void OnDisabled()
    {
        _emitting = false;
        RemoveParticles();
    }

    protected internal override void OnAnimate()
    {
        if (!_emitting && _particles.Count == 0) return;

        var from = _now;
        _now += Host.Clock.Delta * SimulationSpeed;
        while (_particles.TryPeek(out var oldest) && _now >= oldest.Born + oldest.Life) _particles.Dequeue();
        if (!_emitting || _now <= from) return;

        if (_atStart) _started = from + Delay - (Prewarm ? MathF.Max(Life.X, Life.Y) : 0);
        Emit(_atStart ? Math.Min(_started, from) : from);
        _atStart = false;
    }

    private void Begin() => (_emitting, _atStart, _owed, _lastPosition) = (true, true, 0, null);

    private void RemoveParticles()
    {
        _particles.Clear();
        _lastDeath = _now;
    }

    /// <summary>Gives birth to all that is due from a moment up to, but not at, the present.</summary>
    private void Emit(double from)
    {
        var (length, lastBurst) = (RoundLength, 0f);
        EmitBurst(from, 0, Burst);
        foreach (var (time, count) in Bursts)
        {
            EmitBurst(from, time, count);
            lastBurst = MathF.Max(lastBurst, time);
        }

        var (begin, end) = (Math.Max(from, _started), Loop ? _now : Math.Min(_now, _started + length));
        if (end > begin && Rate > 0)
        {
            _owed += (float)(end - begin) * Rate;
            for (; _owed >= 1; _owed--) Spawn(end - (_owed - 1) / Rate, from);
        }

        if (WorldSpace) _lastPosition = Object.Position;
        _emitting = Loop || _now <= _started + MathF.Max(length, lastBurst);
    }

    private void EmitBurst(double from, float offset, int count)
    {
        var due = _started + offset;
        if (Loop && due < from) due += Math.Ceiling((from - due) / RoundLength) * RoundLength;
        for (; count > 0 && due >= from && due < _now; due += Loop ? RoundLength : double.PositiveInfinity)
        {
            for (var i = 0; i < count; i++) Spawn(due, from);
        }
    }

    private void Spawn(double born, double frameStart)
    {
        if (_particles.Count >= MostParticles) return;

        var emitter = WorldSpace ? Object.WorldMatrix : default;

        // Spreads a frame's births along the way that the object came, so that a fast one leaves no gaps.
        if (_lastPosition is { } last)
        {
            emitter.Translation = Vector3.Lerp(last, emitter.Translation, (float)((born - frameStart) / (_now - frameStart)));
        }

        var life = _noise.Between(Life);
        _particles.Enqueue(new Particle(born, life, _noise.Index(1 << 24), emitter));
        _lastDeath = Math.Max(_lastDeath, born + life);
    }

    private readonly record struct Particle(double Born, float Life, int Seed, Matrix4x4 Emitter);

    /// <summary>Gives each system of a run a sequence of its own.</summary>
    private sealed class Seeds
    {
        public int Next { get; set; }
    }
}
