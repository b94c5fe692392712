using static GolfGame.Game.Platform.CrossPromotionManager;

namespace GolfGame.Game.Platform;

/// <summary>The cross-promotion service's configuration: when lobby pages and login popups may show.</summary>
public sealed class CCrossPromotionConfig
{
    /// <summary>Application starts needed in all before lobby pages and login popups show.</summary>
    public int ActivatableTotalSessionCnt;

    /// <summary>Starts of the current day needed before a login popup.</summary>
    public int ActiveDailySessionCnt;

    /// <summary>How often a login popup may show.</summary>
    public EPopUpLevel PopUpLevel;

    /// <summary>Kept, not read.</summary>
    public bool isPriorityPopUp;

    /// <summary>Kept, not read.</summary>
    public bool isRePopUp;

    /// <summary>Kept, not read.</summary>
    public int rePopUpCondition;

    /// <summary>A configuration with the given popup flags and every count 0.</summary>
    public CCrossPromotionConfig(bool isPriorityPopUp, bool isRePopUp, int rePopUpCondition)
    {
        this.isPriorityPopUp = isPriorityPopUp;
        this.isRePopUp = isRePopUp;
        this.rePopUpCondition = rePopUpCondition;
    }

    /// <summary>The priority flag.</summary>
    public bool IsPriorityPopUp => isPriorityPopUp;

    /// <summary>The re-popup flag.</summary>
    public bool IsRePopUp => isRePopUp;

    /// <summary>The re-popup condition.</summary>
    public int RePopupCondition => rePopUpCondition;
}
