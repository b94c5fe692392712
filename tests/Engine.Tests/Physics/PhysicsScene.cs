/*
 * Builds the small worlds that the physics tests run in. The constructor makes a host and takes
 * its `PhysicsWorld`; `Box`, `Ground` and `Ball` then add scene objects with their colliders to it
 * and return the component a test goes on with.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Tests.Core;

namespace GolfGame.Engine.Tests.Physics;

/// <summary>A headless host with helpers that put colliders and a ball into its world.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// The fixed step counts when the host is ticked; tests that call `World.Step` pass their own
    /// step length.
    /// </summary>
    public PhysicsScene(float fixedStep = 0.03f)
    {
        TestLayers.Name();
        Host = new EngineHost(new EngineHostOptions { FixedDeltaTime = fixedStep });
        World = PhysicsWorld.Of(Host);
    }

    public EngineHost Host { get; }

    public PhysicsWorld World { get; }

    /// <summary>
    /// Takes the centre and the full size: a box at height 1 with size 2 reaches from 0 to 2.
    /// Without a layer it lands on the ground layer.
    /// </summary>
    public BoxCollider Box(string name, Vector3 centre, Vector3 size, string tag = "Untagged", int layer = TestLayers.Ground,
        bool trigger = false, float bounciness = 0f, float friction = 0f)
    {
        var obj = new SceneObject(Host, name) { Layer = layer, Tag = tag };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        box.Bounciness = bounciness;
        box.Friction = friction;
        return box;
    }

    /// <summary>
    /// The height is that of the top face, so the centre sits half the thickness of 1 below it.
    /// </summary>
    public BoxCollider Ground(float height = 0f, float bounciness = 0f, float friction = 0f) =>
        Box("ground", new Vector3(0f, height - 0.5f, 0f), new Vector3(1000f, 1f, 1000f), bounciness: bounciness, friction: friction);

    /// <summary>
    /// The position is the ball's centre, so at the default radius it rests on a ground of height 0
    /// at about 0.025. Angular drag is set to zero to keep damping out of the expected numbers.
    /// </summary>
    public PhysicsBody Ball(Vector3 position, Vector3 velocity, float radius = 0.025f, float bounciness = 0f)
    {
        var obj = new SceneObject(Host, "ball") { Layer = TestLayers.Ball };
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Bounciness = bounciness;
        var body = obj.AddComponent<PhysicsBody>();
        body.AngularDrag = 0f;
        body.Velocity = velocity;
        return body;
    }
}
