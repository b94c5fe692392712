using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>
/// The lobby's out-of-coins popup: a rewarded video while ad rewards are left, else the day's free coin refills.
/// Closing the video offer while refills are left shows the refill instead.
/// </summary>
public class PanelPopupNoneCoin : UIPopupPanel
{
    /// <summary>The popup's contents.</summary>
    public enum NoneCoinType
    {
        None = 0,
        WatchAd = 1,
        FillCoin = 2,
    }

    /// <summary>The content shown.</summary>
    public NoneCoinType type;

    /// <summary>Closes, or switches to the refill while refills are left.</summary>
    public SceneObject? btnClose;

    /// <summary>The video offer's content.</summary>
    public SceneObject? objWatchAd;

    /// <summary>Shows the rewarded video.</summary>
    public SceneObject? btnWatchAd;

    /// <summary>The refill's content.</summary>
    public SceneObject? objFillCoin;

    /// <summary>Asks the server for the refill.</summary>
    public SceneObject? btnFillCoin;

    /// <summary>The coins a refill grants.</summary>
    public UILabel? labelFillCoinNumber;

    /// <summary>The refills left today.</summary>
    public UILabel? labelFillCoinRefillNumber;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnClose, btnWatchAd, btnFillCoin })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
    }

    /// <summary>The refills left today: the day's count minus those taken, never below 0 (the server's count may pass the limit).</summary>
    public static int FreeCoinsLeft =>
        Math.Max(0, DataManager.Instance.GetCommonConfig<int>("FreeCoinRewardDayCount") - GolfAccountManager.Instance.FreeCoinRewardCount);

    /// <summary>Shows the video offer.</summary>
    public void SetWatchAdContent()
    {
        type = NoneCoinType.WatchAd;
        UITools.SetActive(objWatchAd, true);
        UITools.SetActive(objFillCoin, false);
    }

    /// <summary>Shows the refill: the stage's coin standard and the refills left today.</summary>
    public void SetFillCoinContent()
    {
        type = NoneCoinType.FillCoin;
        UITools.SetActive(objWatchAd, false);
        UITools.SetActive(objFillCoin, true);
        var row = DataManager.Instance.RefManager.FindRefAllInUserReward(GolfAccountManager.Instance.MaxUnlockStageID);
        SetText(labelFillCoinNumber, (row?.CoinStandization ?? 0).ToString(CultureInfo.InvariantCulture));
        SetText(labelFillCoinRefillNumber, Utility.SafeStringFormat(LocalizeUtility.Localize("NoneCoin_LeftNumber"), FreeCoinsLeft));
    }

    /// <summary>A tap on one of the three buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnClose)
        {
            if (type == NoneCoinType.WatchAd && FreeCoinsLeft > 0)
                SetFillCoinContent();
            else
                Out();
        }
        else if (obj == btnWatchAd)
        {
            var ads = AdsManager.Instance;
            if (ads.IsAdsForbidden() || ads.GetAdsRewardInfo() is null)
                return;
            AdjustManager.Instance.MainAdsClick();
            ads.ShowRewardedVideo(AdsManager.eRewardedPos.Main, ShowRewardVideoCallBack);
        }
        else if (obj == btnFillCoin)
        {
            GolfNetworkManager.Instance.SendRewardFreeCoin();
        }
    }

    /// <summary>The video was watched: its reward is asked for, or, in the lobby, a notice says none is left; then the popup closes.</summary>
    public void ShowRewardVideoCallBack()
    {
        if (AdsManager.Instance.GetAdsRewardInfo() is { } reward)
        {
            var hub = GolfNetworkManager.Instance;
            hub.OnRewardAdsAckCallback = OnRewardAdsAckCallback;
            hub.SendRewardAdsReq(reward.OrderID);
        }
        else if (PhaseManager.Instance_noneCreate?.IsMainMenu() == true)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.VideoRewardError_2, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
        }
        Out();
    }

    /// <summary>
    /// The ad reward's answer: an error shows its notice; order ids 0 to 6 open the reward ladder (after the level-up
    /// popup when the player levelled up); later ids show only a level-up.
    /// </summary>
    public void OnRewardAdsAckCallback(byte orderID, EErrorCode error)
    {
        var popups = UIPopupPanelManager.Instance;
        if (error != EErrorCode.SUCCESS)
        {
            popups.SetNoticeError((int)error, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        bool levelUp = GolfAccountManager.Instance.IsLevelUp();
        if (orderID <= 6)
        {
            void OpenLadder()
            {
                if (!AdsManager.Instance.IsAdsForbidden())
                    LobbyServices.Instance.OpenWatchAdReward(orderID);
            }
            if (!levelUp)
            {
                OpenLadder();
                return;
            }
            var lvUp = TemplateManager.panelPopupPlayerLvUp;
            lvUp?.SetOnOutCallback(OpenLadder);
            popups.PlayPopup(lvUp, false, UIPopupLevel.Bottom);
        }
        else if (levelUp)
        {
            popups.PlayPopup(TemplateManager.panelPopupPlayerLvUp, false, UIPopupLevel.Bottom);
        }
    }

    /// <summary>The refill was granted: the top bar shows the coins arrive, the shop's club popup its new means, and the popup closes.</summary>
    public void RewardFreeCoinCallback()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.PlayEffectCurrency(ECostType.Coin);
        popups.RefreshCurrencyPurchase();
        Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
