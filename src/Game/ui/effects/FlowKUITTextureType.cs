namespace GolfGame.Game.UI.Effects;

/// <summary>Which way a flowing texture moves.</summary>
public enum FlowKUITTextureType
{
    /// <summary>Along x.</summary>
    XMove = 0,

    /// <summary>Along y.</summary>
    YMove = 1,

    /// <summary>Along both.</summary>
    XYMove = 2,
}
