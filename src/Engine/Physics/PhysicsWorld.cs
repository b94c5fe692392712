using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Physics;

/// <summary>
/// The physics of one engine host: its colliders and bodies, gravity, layer-pair switches, the step and the queries.
/// </summary>
/// <remarks>
/// Main thread only; one world per host, made on first use. While <see cref="AutoStep"/> is on, the host's
/// <see cref="EngineHost.PhysicsStep"/> steps it by the fixed step; <see cref="Step"/> steps it by hand at any time.
/// Each step does, per moving body: v += gravity × dt, v ×= max(0, 1 − drag × dt), then moves it by v × dt along a
/// sweep of its sphere. A solid hit faster than <see cref="BounceThreshold"/> along the normal bounces with
/// restitution and loses speed along the surface to the surface's friction, and ends the body's step there; a slower
/// one slides or rolls on with the rest of the step, losing only its speed into the surface. Nothing else damps the
/// motion.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>The default gravity.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<Collider> _colliders = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly bool[] _layerPairOff = new bool[Layers.Count * Layers.Count];
    private int _nextOrder;

    private PhysicsWorld(EngineHost host)
    {
        Host = host;
        host.PhysicsStep += dt =>
        {
            if (AutoStep)
            {
                Step(dt);
            }
        };
    }

    /// <summary>The world of <paramref name="host"/>, made on first use.</summary>
    public static PhysicsWorld Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(() => new PhysicsWorld(host));
    }

    /// <summary>The host whose world this is.</summary>
    public EngineHost Host { get; }

    /// <summary>Gravity, read at the start of every step.</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>True (the default) lets the host's fixed steps step the world.</summary>
    public bool AutoStep { get; set; } = true;

    /// <summary>A body touching something and slower than this, in units per second, goes to sleep.</summary>
    public float SleepSpeed { get; set; } = 0.05f;

    /// <summary>A normal speed below this at a hit gives no bounce: the body slides or rolls on.</summary>
    public float BounceThreshold { get; set; } = 2f;

    /// <summary>How close a body's sphere must stay to a surface to keep touching it.</summary>
    public float ContactSkin { get; set; } = 0.01f;

    /// <summary>The number of steps taken since the world was made.</summary>
    public long StepCount { get; private set; }

    /// <summary>The colliders, in order of creation.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The bodies, in order of creation.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>Switches contacts between bodies on one layer and colliders on the other, both ways.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool enabled)
    {
        Layers.CheckLayer(layerA, nameof(layerA));
        Layers.CheckLayer(layerB, nameof(layerB));
        _layerPairOff[layerA * Layers.Count + layerB] = !enabled;
        _layerPairOff[layerB * Layers.Count + layerA] = !enabled;
    }

    /// <summary>True when bodies on one layer touch colliders on the other.</summary>
    public bool GetLayerCollision(int layerA, int layerB)
    {
        Layers.CheckLayer(layerA, nameof(layerA));
        Layers.CheckLayer(layerB, nameof(layerB));
        return !_layerPairOff[layerA * Layers.Count + layerB];
    }

    internal int Register(Collider collider)
    {
        _colliders.Add(collider);
        return _nextOrder++;
    }

    internal void Unregister(Collider collider)
    {
        _colliders.Remove(collider);
        foreach (var body in _bodies)
        {
            body.Touching.Remove(collider);
            body.Inside.Remove(collider);
        }
    }

    internal void Register(PhysicsBody body) => _bodies.Add(body);

    internal void Unregister(PhysicsBody body) => _bodies.Remove(body);
}
