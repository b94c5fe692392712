using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// The base of most of the game's scene components: cached access to the component's scene object, transform and
/// a few sibling components, and the one overridable activation operation.
/// </summary>
public class SceneBehaviourObject : ScriptComponent
{
    private SceneObject? m_sceneObject;
    private Transform? m_transform;
    private IPhysicsBody? m_rigidbody;
    private ICollider? m_collider;
    private IClipAnimation? m_animtaion;

    /// <summary>The component's scene object.</summary>
    public SceneObject _sceneObject => m_sceneObject.IsAlive() ? m_sceneObject : m_sceneObject = SceneObject;

    /// <summary>The component's transform.</summary>
    public Transform _transform => m_transform.IsAlive() ? m_transform : m_transform = Transform;

    /// <summary>The physics body on the same scene object, or null; looked up again while there is none.</summary>
    public IPhysicsBody? _rigidbody => Alive(m_rigidbody) ? m_rigidbody : m_rigidbody = _sceneObject.GetComponent<IPhysicsBody>();

    /// <summary>The collider on the same scene object, or null; looked up again while there is none.</summary>
    public ICollider? _collider => Alive(m_collider) ? m_collider : m_collider = _sceneObject.GetComponent<ICollider>();

    /// <summary>The clip animation on the same scene object, or null; looked up again while there is none.</summary>
    public IClipAnimation? _animation => Alive(m_animtaion) ? m_animtaion : m_animtaion = _sceneObject.GetComponent<IClipAnimation>();

    /// <summary>World position of the transform.</summary>
    public Vector3 _position
    {
        get => _transform.Position;
        set => _transform.Position = value;
    }

    /// <summary>Local position of the transform.</summary>
    public Vector3 _localPosition
    {
        get => _transform.LocalPosition;
        set => _transform.LocalPosition = value;
    }

    /// <summary>World rotation of the transform.</summary>
    public Quaternion _rotation
    {
        get => _transform.Rotation;
        set => _transform.Rotation = value;
    }

    /// <summary>Local rotation of the transform.</summary>
    public Quaternion _locarRotation
    {
        get => _transform.LocalRotation;
        set => _transform.LocalRotation = value;
    }

    /// <summary>Local scale of the transform.</summary>
    public Vector3 _localScale
    {
        get => _transform.LocalScale;
        set => _transform.LocalScale = value;
    }

    /// <summary>Whether the scene object is itself active.</summary>
    public bool _activeSelf => _sceneObject.ActiveSelf;

    /// <summary>Whether the scene object is active in the hierarchy.</summary>
    public bool _activeInHierarchy => _sceneObject.ActiveInHierarchy;

    /// <summary>Activates or deactivates the scene object; panels and popups replace it.</summary>
    public virtual void SetActive(bool state) => _sceneObject.SetActive(state);

    private static bool Alive(object? component) => (component as EngineObject).IsAlive();
}
