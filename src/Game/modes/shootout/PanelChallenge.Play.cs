using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes.Shootout;

// The detail's buttons: which of play, free play, the two bundles or the closed button shows, the bundles read from
// the configuration, and a play that first waits for the stage's map to be cached.
public partial class PanelChallenge
{
    private const string LogTag = "Challenge";

    /// <summary>Shows the one play or buy state the season, the chances and the claimed rewards allow.</summary>
    public void UpdatePlayBtnState()
    {
        foreach (var button in new[] { btnBuySmallBundle, btnBuyLargeBundle, btnFreePlay, btnPlay, btnCantPlay })
            UITools.SetActive(button, false);
        var manager = ChallengeManager.Instance;
        int paid = manager.GetTryCount(false);
        bool allClaimed = manager.IsAllRewardsClaimed(m_difficulty);
        SceneObject? shown;
        switch (manager.GetState())
        {
            case EShootOutChallengeSeasonState.Running:
                if (allClaimed)
                    shown = btnCantPlay;
                else if (manager.GetTryCount(true) > 0)
                    shown = btnFreePlay;
                else if (paid == 0)
                {
                    UITools.SetActive(btnBuySmallBundle, m_smallBundleOffer.offerID >= 1);
                    UITools.SetActive(btnBuyLargeBundle, m_largeBundleOffer.offerID >= 1);
                    shown = m_smallBundleOffer.offerID < 1 && m_largeBundleOffer.offerID < 1 ? btnCantPlay : null;
                }
                else
                    shown = btnPlay;
                break;
            case EShootOutChallengeSeasonState.Extension:
                shown = allClaimed || paid == 0 ? btnCantPlay : btnPlay;
                break;
            default:
                shown = btnCantPlay;
                break;
        }
        UITools.SetActive(shown, true);
        if (shown == btnPlay && labelPlayCount.IsAlive())
            labelPlayCount.Text = LocalizeUtility.LocalizeFormat(paid == 1 ? "Challenge_TryShot1" : "Challenge_TryShot", paid);
    }

    /// <summary>The tries a count label reads: "Challenge_TryShot" above one, "Challenge_TryShot1" otherwise.</summary>
    public static string TryCountText(int count) =>
        LocalizeUtility.LocalizeFormat(count > 1 ? "Challenge_TryShot" : "Challenge_TryShot1", count);

    // A bundle without an offer row or a price stays cleared, and so its button hidden.
    private void _ReadBundle(string key, OfferData offer, UILabel? count, UILabel? cost)
    {
        offer.Clear();
        int offerID = DataManager.Instance.GetChallengeConfig<int>(key);
        if (DataManager.Instance.RefManager.FindRefShopOffer(offerID) is not { } row)
            return;
        int price = 0;
        int costType = DataManager.Instance.GetCost(row.priceType, row.priceAmount, ref price);
        if (costType == 0)
            return;
        (offer.offerID, offer.tabID, offer.costType, offer.price) = (offerID, row.tabID, (ECostType)costType, price);
        if (count.IsAlive())
            count.Text = TryCountText(row.itemAmount);
        if (cost.IsAlive())
        {
            cost.Text = offer.costType == ECostType.IAP
                ? ShopManager.Instance.GetPriceString(price, row.IAPID)
                : price.ToString("N0", CultureInfo.CurrentUICulture);
        }
    }

    private static void _Buy(OfferData offer)
    {
        if (offer.offerID < 1)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ShopManager.Instance.SendCheckPurchaseProductReq(offer.tabID, offer.offerID, offer.costType, offer.price);
    }

    /// <summary>
    /// Plays the chosen difficulty: a stage whose map is not cached yet is downloaded first, its progress on the card,
    /// and the player taps again once it is done; otherwise the ready phase takes over.
    /// </summary>
    public void ProcessPlay()
    {
        var card = m_difficulty switch
        {
            EShootOutChallengeDifficulty.Normal => scriptNormal,
            EShootOutChallengeDifficulty.Hard => scriptHard,
            _ => null,
        };
        var pending = SelectStageServices.Instance.CachingMapAssets(ChallengeManager.Instance.GetStageID(m_difficulty));
        if (pending is { Count: > 0 })
        {
            Log.Info(LogTag, $"play waits for the course bundles {string.Join(",", pending)}");
            if (m_assetChekcer.IsProcessing() || card is null)
                return;
            card.InitGauge();
            m_assetChekcer.CheckPreloadState(pending, card.OnProgress);
            return;
        }
        RoundManager.Instance.ChallengeDifficulty = m_difficulty;
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.ShootoutChallengeReady, true, true, false);
    }
}
