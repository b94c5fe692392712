using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>A spinning projectile integrated by hand every physics step: gravity, air drag and the Magnus force.</summary>
public class testObj : ScriptComponent
{
    /// <summary>Gravity's pull, metres per second squared.</summary>
    public const float g = 9.81f;

    /// <summary>The acceleration.</summary>
    public Vector3 acc;

    /// <summary>The velocity.</summary>
    public Vector3 vel;

    /// <summary>The position.</summary>
    public Vector3 pos;

    /// <summary>The drag's factor on the squared speed.</summary>
    public float dragConst = 0.1f;

    /// <summary>The mass.</summary>
    public float mass = 1f;

    /// <summary>The Magnus force's factor.</summary>
    public float magnusConst = 0.005f;

    /// <summary>The spin.</summary>
    public Vector3 angularV;

    /// <inheritdoc />
    protected override void Start()
    {
        vel = new Vector3(20f, 40f, 0f);
        acc = new Vector3(0f, -g, 0f);
        pos = Transform.Position;
    }

    /// <inheritdoc />
    protected override void FixedStep() => Step(Host.Time.FixedDeltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds: the forces summed, then velocity, then position.</summary>
    public void Step(float dt)
    {
        var gravity = new Vector3(0f, -g, 0f);
        var drag = -VectorMath.SafeNormalize(vel) * vel.LengthSquared() * dragConst;
        var magnus = magnusConst * Vector3.Cross(vel, angularV);
        acc = (gravity + drag + magnus) / mass;
        vel += acc * dt;
        pos += vel * dt;
        Transform.Position = pos;
    }
}
