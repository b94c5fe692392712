namespace GolfGame.Game.UI.Widgets;

/// <summary>The space a rotation turns in.</summary>
public enum RotationSpace
{
    /// <summary>About the world's axes.</summary>
    World = 0,

    /// <summary>About the object's own axes.</summary>
    Self = 1,
}
