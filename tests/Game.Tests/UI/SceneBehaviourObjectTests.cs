/*
 * Checks a component that gives scripts direct access to the sibling components, pose and active
 * state of their scene object. Sibling lookups may come back null and are tried again at the next
 * read, while the pose properties and SetActive act straight on the transform and the scene
 * object.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class SceneBehaviourObjectTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void SiblingCaches_NoSuchComponent_ReturnNullOnEveryCall()
    {
        var behaviour = new SceneObject(_host, "a").AddComponent<SceneBehaviourObject>();

        // Read twice because the first miss must not change what the second read gives.
        Assert.Null(behaviour._rigidbody);
        Assert.Null(behaviour._rigidbody);
        Assert.Null(behaviour._collider);
        Assert.Null(behaviour._animation);
    }

    [Fact]
    public void SiblingCache_ComponentAddedLater_IsFoundOnTheNextCall()
    {
        var obj = new SceneObject(_host, "a");
        var behaviour = obj.AddComponent<SceneBehaviourObject>();
        Assert.Null(behaviour._collider);

        // The miss just before must not be remembered, or a collider added later would stay
        // invisible.
        var collider = obj.AddComponent<FakeCollider>();

        Assert.Same(collider, behaviour._collider);
    }

    [Fact]
    public void PoseProperties_GoThroughTheTransform()
    {
        var parent = new SceneObject(_host, "p");
        parent.Transform.Position = new Vector3(1, 0, 0);
        var obj = new SceneObject(_host, "a");
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        var behaviour = obj.AddComponent<SceneBehaviourObject>();

        behaviour._localPosition = new Vector3(0, 2, 0);
        behaviour._localScale = new Vector3(3, 3, 3);

        // The parent stands at (1, 0, 0) without turn or scale, so local (0, 2, 0) becomes (1, 2,
        // 0) in the world.
        Assert.Equal(new Vector3(1, 2, 0), behaviour._position);
        Assert.Same(obj.Transform, behaviour._transform);
        Assert.Equal(new Vector3(3, 3, 3), obj.Transform.LocalScale);
    }

    [Fact]
    public void SetActive_False_DeactivatesTheSceneObject()
    {
        var behaviour = new SceneObject(_host, "a").AddComponent<SceneBehaviourObject>();

        behaviour.SetActive(false);

        Assert.False(behaviour._activeSelf);
        Assert.False(behaviour._activeInHierarchy);
    }

    private sealed class FakeCollider : Component, ICollider
    {
    }
}
