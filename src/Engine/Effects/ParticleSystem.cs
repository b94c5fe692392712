using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Effects;

/// <summary>
/// Emits particles from its object's position while it plays: a steady rate for <see cref="Duration"/> seconds
/// (over and over when <see cref="Loop"/> is set), each particle flying out upwards within a cone, living
/// <see cref="StartLifetime"/> seconds and fading out. A <see cref="ParticleSystemRenderer"/> on the same object
/// draws them.
/// </summary>
/// <remarks>
/// Main thread only. Particles move in the object's local space by the scaled frame time. Play, stop and clear
/// act on the child systems too unless asked not to.
/// </remarks>
public sealed class ParticleSystem : ScriptComponent
{
    [NotCloned]
    private readonly List<Particle> _particles = new();

    [NotCloned]
    private float _time;

    // Its own generator: a spray paced by its own clock would otherwise move the host's draws that decide play.
    private readonly EngineRandom _random = new();

    [NotCloned]
    private float _emitCarry;

    [NotCloned]
    private bool _emitting;

    [NotCloned]
    private bool _played;

    /// <summary>Whether emission starts over after <see cref="Duration"/>; true unless set.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Whether the system starts playing when its object first wakes; true unless set.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles emitted at once each time a cycle starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Speed of a new particle, in local units per second.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Size of a particle, in local units.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Half the opening of the emission cone, in degrees around local up; 180 emits all round.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Acceleration of every particle, in local units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The colour of a new particle; its alpha fades to 0 over the particle's life.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>True from <see cref="Play"/> until stopped, or, without a loop, until the cycle ended and its particles died.</summary>
    public bool IsPlaying => _emitting || (_particles.Count > 0 && _played);

    /// <summary>True while the system emits.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>The particles alive now.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>The particles alive now, in local space.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Starts emitting from the start of a cycle (a playing system goes on); with <paramref name="withChildren"/> the systems below too.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Targets(withChildren))
        {
            system.PlayOne();
        }
    }

    /// <summary>Stops emitting; the particles alive live out their time. With <paramref name="withChildren"/> the systems below too.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var system in Targets(withChildren))
        {
            system._emitting = false;
        }
    }

    /// <summary>Removes every particle alive, playing or not. With <paramref name="withChildren"/> the systems below too.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Targets(withChildren))
        {
            system._particles.Clear();
        }
    }

    /// <summary>
    /// Moves the system on by <paramref name="seconds"/> at once, emitting as playing would; with
    /// <paramref name="restart"/> it first clears and starts from the beginning of a cycle.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = false)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Seconds to simulate are zero or more.");
        }

        foreach (var system in Targets(withChildren))
        {
            if (restart)
            {
                system._particles.Clear();
                system.PlayOne();
            }

            // In steps no longer than a frame, so long runs age and emit as frames would.
            var left = seconds;
            while (left > 0f)
            {
                var step = MathF.Min(left, 1f / 30f);
                system.Advance(step);
                left -= step;
            }
        }
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        if (PlayOnAwake)
        {
            PlayOne();
        }
    }

    /// <inheritdoc />
    protected override void Update() => Advance(Host.Time.DeltaTime);

    private void PlayOne()
    {
        _played = true;
        if (_emitting)
        {
            return;
        }

        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        Emit(Burst);
    }

    private void Advance(float dt)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }

        if (!_emitting)
        {
            return;
        }

        _time += dt;
        _emitCarry += MathF.Max(0f, EmissionRate) * dt;
        var count = (int)_emitCarry;
        _emitCarry -= count;
        Emit(count);
        if (_time >= Duration)
        {
            if (Loop && Duration > 0f)
            {
                _time -= Duration;
                Emit(Burst);
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Emit(int count)
    {
        var random = _random;
        var cone = MathF.Min(MathF.Max(ConeAngle, 0f), 180f) * MathF.PI / 180f;
        for (var i = 0; i < count; i++)
        {
            var tilt = random.Range(0f, cone);
            var turn = random.Range(0f, 2f * MathF.PI);
            var direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
            _particles.Add(new Particle
            {
                Position = Vector3.Zero,
                Velocity = direction * StartSpeed,
                Lifetime = MathF.Max(StartLifetime, 1e-3f),
                Size = StartSize,
                Color = StartColor,
            });
        }
    }

    private IEnumerable<ParticleSystem> Targets(bool withChildren) =>
        withChildren ? SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    /// <summary>One particle, in its system's local space.</summary>
    public struct Particle
    {
        /// <summary>Where it is.</summary>
        public Vector3 Position;

        /// <summary>How it moves, per second.</summary>
        public Vector3 Velocity;

        /// <summary>Seconds since it was emitted.</summary>
        public float Age;

        /// <summary>Seconds it lives.</summary>
        public float Lifetime;

        /// <summary>Its size.</summary>
        public float Size;

        /// <summary>Its colour when emitted.</summary>
        public Color Color;
    }
}
