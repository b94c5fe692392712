namespace GolfGame.Game.Platform;

/// <summary>One page of the cross-promotion service: its banner image and the address it leads to.</summary>
public sealed class CCrossPromotionPage
{
    /// <summary>Where the banner leads; opened only when it is an absolute web address.</summary>
    public string? LinkURL { get; set; }

    /// <summary>Where the banner image is downloaded from.</summary>
    public string? ImageURL { get; set; }
}
