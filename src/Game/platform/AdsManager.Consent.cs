using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform;

// The targeted-ads consent gate before a rewarded video, where the consent rules apply to the player.
public partial class AdsManager
{
    /// <summary>
    /// The gate for a player of sixteen or more; true when it took the request over (a consent or message popup,
    /// the video maybe later), false when the video plays now.
    /// </summary>
    public bool IsOverSixteenGDPR()
    {
        var account = GolfAccountManager.Instance;
        if (account.IsAllowTargetedAds)
            return false;
        var data = DataManager.Instance;
        int interval = data.GetGDPRConfig<int>("AdRepopupEntryPoint");
        int count = account.TargetAdCount;
        bool popupTurn = account.FirstAd || (interval != 0 && count % interval == 0);
        bool notNow = data.GetGDPRConfig<int>("ConsentTargetedVideoAdOfferWallNotNow") != 0;
        if (notNow)
        {
            if (!popupTurn)
                return false;
            account.FirstAd = false;
            OpenConsentPopup(_ => Show());
            return true;
        }
        if (!popupTurn)
        {
            OpenMessageOnly();
            return true;
        }
        account.FirstAd = false;
        OpenConsentPopup(allowed =>
        {
            if (allowed)
                Show();
            else
                OpenMessageOnly();
        });
        return true;
    }

    /// <summary>The gate for a player under sixteen: only the message unless such players may watch, then as over sixteen.</summary>
    public bool IsUnderSixteenGDPR()
    {
        if (DataManager.Instance.GetGDPRConfig<int>("TargetAdUnder16") != 1)
        {
            OpenMessageOnly();
            return true;
        }
        return IsOverSixteenGDPR();
    }

    private static void OpenConsentPopup(Action<bool> answered)
    {
        var popup = StartupSignInTemplates.panelPopupGDPRAdReward;
        if (popup is null)
            return;
        popup.SetCallback(CommonDefine.GDPRRewardPopupType.VedioAdPopup, answered);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    private static void OpenMessageOnly() =>
        UIPopupPanelManager.Instance.PlayPopup(StartupSignInTemplates.panelPopupGDPRMessageOnly, false, UIPopupLevel.Bottom);
}
