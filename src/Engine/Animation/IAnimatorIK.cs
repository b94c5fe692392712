namespace GolfGame.Engine.Animation;

/// <summary>A component that places IK goals when its object's animator runs the IK pass of a layer.</summary>
/// <remarks>Raised on the main thread, inside the animator update, after the layer was sampled.</remarks>
public interface IAnimatorIK
{
    /// <summary>The IK pass of layer <paramref name="layerIndex"/>: read and set the animator's goals and body position.</summary>
    void OnAnimatorIK(int layerIndex);
}
