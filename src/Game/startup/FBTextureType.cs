namespace GolfGame.Game.Startup;

/// <summary>What a profile picture id names.</summary>
public enum FBTextureType
{
    /// <summary>A social user id.</summary>
    None = 0,

    /// <summary>A full picture address.</summary>
    IngameURL = 1,
}
