namespace GolfGame.Engine.Rendering;

/// <summary>What a camera clears inside its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the view starts from its background colour.</summary>
    SolidColor,

    /// <summary>Depth only: the view draws over what earlier cameras drew.</summary>
    Depth,

    /// <summary>Nothing: the view draws over earlier cameras and tests depth against them.</summary>
    Nothing,
}
