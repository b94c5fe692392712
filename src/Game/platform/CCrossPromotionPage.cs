using static GolfGame.Game.Platform.CrossPromotionManager;

namespace GolfGame.Game.Platform;

/// <summary>One promotion page of the cross-promotion service: where and how it shows, its banner and its link.</summary>
public class CCrossPromotionPage
{
    /// <summary>The page id the service gives.</summary>
    public int ID;

    /// <summary>Display order, ascending.</summary>
    public int ViewOrder;

    /// <summary>How the page may show; None once it counts as viewed.</summary>
    public EViewType ViewType;

    /// <summary>The banner's address; also its key in the banner cache.</summary>
    public string ImageURL = string.Empty;

    /// <summary>The address opened when the player follows the page.</summary>
    public string LinkURL = string.Empty;

    /// <summary>Start of the promotion; kept, not read.</summary>
    public DateTime StartDate = DateTime.MinValue;

    /// <summary>End of the promotion; kept, not read.</summary>
    public DateTime EndDate = DateTime.MinValue;

    /// <summary>The platform the page is meant for.</summary>
    public EOSType OSType;

    /// <summary>Countries allowed; the reply never fills it.</summary>
    public string AllowCountry = string.Empty;

    /// <summary>Seconds the page stays on screen; kept, not read.</summary>
    public int StayTime;

    /// <summary>The advertised application's package id, for the installed-app check.</summary>
    public string ProviderKey = string.Empty;

    /// <summary>Keep the page although its application is installed.</summary>
    public bool IsImpressionWhenInstalled;

    /// <summary>A value given with the page; kept, not read.</summary>
    public int ViewValue;

    /// <summary>Where the page shows.</summary>
    public EViewLocation ViewLocation;
}
