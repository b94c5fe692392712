namespace GolfGame.Engine.Animation;

/// <summary>What a clip event passes to the method it calls.</summary>
public enum ClipEventArgument
{
    /// <summary>Nothing: the method takes no parameter.</summary>
    None,

    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A float.</summary>
    Float,

    /// <summary>A text.</summary>
    Text,
}
