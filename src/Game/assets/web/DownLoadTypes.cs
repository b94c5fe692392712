namespace GolfGame.Game.Assets.Web;

/// <summary>How a download's body is delivered.</summary>
public enum DownLoadTypes
{
    /// <summary>Raw bytes.</summary>
    None = 0,

    /// <summary>Decoded as a texture.</summary>
    Texture = 1,
}
