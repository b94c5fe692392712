namespace GolfGame.Engine.Core;

/// <summary>Implemented by every collider component, so scene code can find one on an object without knowing the physics layer.</summary>
public interface ICollider
{
}
