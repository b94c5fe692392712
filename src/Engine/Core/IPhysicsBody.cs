namespace GolfGame.Engine.Core;

/// <summary>Implemented by the physics body component, so scene code can find it on an object without knowing the physics layer.</summary>
public interface IPhysicsBody
{
}
