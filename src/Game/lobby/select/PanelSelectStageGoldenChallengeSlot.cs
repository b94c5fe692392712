using System.Collections;
using System.Globalization;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using Galloran.Shared;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The golden challenge's slot on the mode carousel: the teaser (time to the season's start) or the season (entries,
/// time left, the advertised rewards) with one of its buttons: a free entry (the help pages on a very first entry,
/// whose closing sends the join), continue for a run under way (the draw while it is still choosing, else the main
/// popup), a paid entry at its fee (only with the gold bars for it and after its confirmation), or why none is possible.
/// </summary>
public class PanelSelectStageGoldenChallengeSlot : BaseSelectStageSlot
{
    /// <summary>The season display: entries, time left, rewards and the buttons.</summary>
    public SceneObject? openBase;

    /// <summary>The teaser display: the time to the season's start.</summary>
    public SceneObject? preOpenBase;

    /// <summary>The layout of four advertised rewards.</summary>
    public SceneObject? goFourPrize;

    /// <summary>Its pictures, in display order.</summary>
    public UITexture? textureFourPrize_1, textureFourPrize_2, textureFourPrize_3, textureFourPrize_4;

    /// <summary>The layout of five advertised rewards.</summary>
    public SceneObject? goFivePrize;

    /// <summary>Its pictures, in display order.</summary>
    public UITexture? textureFivePrize_1, textureFivePrize_2, textureFivePrize_3, textureFivePrize_4, textureFivePrize_5;

    /// <summary>The picture whose icon was asked for last; each answer still goes to the picture that asked for it.</summary>
    public UITexture? targetUITexture;

    /// <summary>Opens the list of the ladder's rewards.</summary>
    public SceneObject? btnPrizeInfo;

    /// <summary>A free entry.</summary>
    public SceneObject? btnFreeJoin;

    /// <summary>Continues the run under way, or leads to the finish of one that is over.</summary>
    public SceneObject? btnContinueJoin;

    /// <summary>A paid entry, with its fee.</summary>
    public SceneObject? btnPaidJoin;

    /// <summary>No entry possible; its label says why.</summary>
    public SceneObject? btnUnavailable;

    /// <summary>Entries left.</summary>
    public UILabel? labelMatchAvailable;

    /// <summary>Why no entry is possible, on the unavailable button.</summary>
    public UILabel? labelMatchUnavailable;

    /// <summary>The paid button at the full fee, and that fee.</summary>
    public SceneObject? objPaidJoinType1_NoSale;

    /// <summary>The full fee on the paid button.</summary>
    public UILabel? labelPaidJoinType1_Fee;

    /// <summary>The paid button below the full fee: the full fee and the fee now.</summary>
    public SceneObject? objPaidJoinType2_Sale;

    /// <summary>The full fee, beside the fee now.</summary>
    public UILabel? labelPaidJoinType2_OriginalFee;

    /// <summary>The fee now, below the full fee.</summary>
    public UILabel? labelPaidJoinType2_SaleFee;

    /// <summary>Follows the download of the mode's maps.</summary>
    public readonly AssetDownloadChecker assetChekcer = new();

    /// <summary>The maps' download gauge, shown while they download.</summary>
    public SceneObject? objRootGuage;

    /// <summary>Its bar, from 0 to 1.</summary>
    public UIProgressBar? sprLoadingGauge;

    /// <summary>The time to the season's end; hidden once it has passed.</summary>
    public SceneObject? objEndTime;

    /// <summary>The time to the season's end.</summary>
    public UILabel? labelEndTime;

    /// <summary>Plays its default clip, the hurry-up, on the time left in the season's last minutes.</summary>
    public ClipPlayer? animationEndTime;

    /// <summary>The teaser's time to the season's start.</summary>
    public UILabel? labelPreOpenTime;

    private IEnumerator? seasonEndChecker;
    private IEnumerator? seasonStartChecker;
    private IEnumerator? showPopupInfo;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        foreach (var button in new[] { btnPrizeInfo, btnFreeJoin, btnContinueJoin, btnPaidJoin, btnUnavailable })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>Takes its order index and the golden challenge's stage, and draws.</summary>
    public void SetSlotInfo(int childindex)
    {
        SetChildIndex(childindex);
        m_StageID = GoldenChallengeManager.Instance.StageID();
        SetLabel();
        SetBtn();
        SetPrize();
    }

    /// <summary>Redraws from the manager.</summary>
    public void UpdateSlotInfo()
    {
        SetLabel();
        SetBtn();
        SetPrize();
    }

    /// <summary>The entries left.</summary>
    public void SetLabel()
    {
        if (labelMatchAvailable is not null)
            labelMatchAvailable.Text = LocalizeUtility.LocalizeFormat("SelectStage_GoldenMatchAvailable", GoldenChallengeManager.Instance.AvailableMatchCount());
    }

    /// <summary>
    /// The season's button: continue for a run under way (or over and not finished), entry closed in the season's last
    /// minutes, a free entry, a paid one at its fee (with the full fee beside a lower one), or why none is left; the
    /// teaser keeps the buttons as they were; outside the season, entry closed.
    /// </summary>
    public void SetBtn()
    {
        if (btnFreeJoin is null || btnContinueJoin is null || btnPaidJoin is null || btnUnavailable is null || labelMatchUnavailable is null
            || objEndTime is null || objPaidJoinType1_NoSale is null || objPaidJoinType2_Sale is null || openBase is null || preOpenBase is null)
            return;
        var golden = GoldenChallengeManager.Instance;
        if (golden.IsActive())
        {
            openBase.SetActive(true);
            preOpenBase.SetActive(false);
            objEndTime.SetActive(true);
            // A run that is over is continued to its finish, which the main popup leads to, before a new entry.
            if (golden.IsPlayerJoined() || golden.playerState == EGoldenChallengePlayerState.End)
                _ShowButton(btnContinueJoin);
            else if (!golden.IsEntryAvailableAtLastMoment())
                _Unavailable("SelectStage_GoldenBtnEntryClosed");
            else if (golden.IsFreePlayAvailable())
                _ShowButton(btnFreeJoin);
            else if (golden.IsPaidPlayAvailable())
            {
                _ShowButton(btnPaidJoin);
                int fee = golden.GetPaidEntryFee(), full = golden.GetMaxEntryFee();
                bool sale = fee < full;
                objPaidJoinType2_Sale.SetActive(sale);
                objPaidJoinType1_NoSale.SetActive(!sale);
                _Set(sale ? labelPaidJoinType2_SaleFee : labelPaidJoinType1_Fee, fee.ToString(CultureInfo.InvariantCulture));
                if (sale)
                    _Set(labelPaidJoinType2_OriginalFee, full.ToString(CultureInfo.InvariantCulture));
            }
            else
                _Unavailable(golden.IsMaxJoin() ? "SelectStage_GoldenBtnMaxJoin" : "SelectStage_GoldenBtnEntryClosed");
            return;
        }
        if (golden.IsPreOpen())
        {
            openBase.SetActive(false);
            preOpenBase.SetActive(true);
            objEndTime.SetActive(false);
            return;
        }
        openBase.SetActive(true);
        preOpenBase.SetActive(false);
        _Unavailable("SelectStage_GoldenBtnEntryClosed");
        objEndTime.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UtilRoutine.PlayRoutine(ref seasonStartChecker, SeasonStartChecker(), this);
    }

    /// <summary>The teaser's time to the season's start each second; once the teaser is over, the season display and its end routine.</summary>
    public IEnumerator SeasonStartChecker()
    {
        var golden = GoldenChallengeManager.Instance;
        while (golden.IsPreOpen())
        {
            // The label says the season "starts in": the time to the start, not the time since the teaser began.
            double seconds = (golden.seasonStartTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (labelPreOpenTime is not null)
                labelPreOpenTime.Text = LocalizeUtility.LocalizeFormat("GoldenChallengePanelSelectSlot_StartsIn", UIUtility.GetTimeString(Math.Max(0d, seconds)));
            yield return new WaitSeconds(1f);
        }
        UITools.SetActive(openBase, true);
        UITools.SetActive(preOpenBase, false);
        seasonStartChecker = null;
        UtilRoutine.PlayRoutine(ref seasonEndChecker, SeasonEndChecker(), this);
    }

    /// <summary>
    /// Each second the time left, with the hurry-up played while the season's last minutes run, and the buttons
    /// redrawn once when entry closes; once the season is over, the hurry-up stops and the buttons are redrawn.
    /// </summary>
    public IEnumerator SeasonEndChecker()
    {
        var golden = GoldenChallengeManager.Instance;
        bool isEntryClosedDrawn = false;
        while (true)
        {
            // The buttons are redrawn before the time, so that the redraw cannot show again a time that has passed.
            if (!isEntryClosedDrawn && !golden.IsEntryAvailableAtLastMoment())
            {
                isEntryClosedDrawn = true;
                SetBtn();
            }
            if (objEndTime is { ActiveSelf: true })
            {
                double seconds = (golden.seasonEndTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
                if (labelEndTime is not null)
                {
                    if (seconds < 0d)
                    {
                        // The end has passed before the server says the season is over: no time, and no hurry-up.
                        objEndTime.SetActive(false);
                        animationEndTime?.Stop();
                        seconds = 0d;
                    }
                    labelEndTime.Text = UIUtility.GetTimeString(seconds);
                }
                if (seconds > 0d && golden.IsSeasonAlmostEnded() && animationEndTime is { DefaultClip: not null, IsPlaying: false } hurry)
                    hurry.Play();
            }
            if (!golden.IsActive())
                break;
            yield return new WaitSeconds(1f);
        }
        if (animationEndTime is { IsPlaying: true })
            animationEndTime.Stop();
        SetBtn();
        seasonEndChecker = null;
    }

    /// <summary>
    /// The advertised rewards in their display order, four or five as the configuration says (any other count is
    /// four); with fewer rewards than the layout holds, none. Each picture asks for its own reward's icon.
    /// </summary>
    public void SetPrize()
    {
        UITexture?[] four = [textureFourPrize_1, textureFourPrize_2, textureFourPrize_3, textureFourPrize_4];
        UITexture?[] five = [textureFivePrize_1, textureFivePrize_2, textureFivePrize_3, textureFivePrize_4, textureFivePrize_5];
        if (goFourPrize is null || goFivePrize is null || four.Any(t => t is null) || five.Any(t => t is null))
            return;
        var golden = GoldenChallengeManager.Instance;
        var rewards = golden.GetExposedReward();
        int count = DataManager.Instance.GetGoldenChallengeConfig<int>("StageSelectMainRewardExposureCount") == 5 ? 5 : 4;
        bool shown = rewards.Count >= count;
        goFourPrize.SetActive(shown && count == 4);
        goFivePrize.SetActive(shown && count == 5);
        if (!shown)
            return;
        var pictures = count == 5 ? five : four;
        for (int i = 0; i < count; i++)
        {
            var picture = pictures[i]!;
            var reward = rewards[i].RewardInfo!;
            targetUITexture = picture;
            picture.MainTexture = null;
            string assetID = RewardManager.Instance.GetRewardAssetID(reward.ItemType, reward.ItemID);
            RewardManager.Instance.GetRewardIcon(reward.ItemType, reward.ItemID, assetID, (_, name, _, obj) => OnCallbackIcon(picture, name, obj), false,
                golden.GetCurrencyUITypeFromRef(rewards[i]));
        }
    }

    /// <summary>An icon for <paramref name="picture"/>; nothing without a picture, a name or a loaded texture.</summary>
    public static void OnCallbackIcon(UITexture? picture, string? name, object? obj)
    {
        if (picture is null || string.IsNullOrEmpty(name) || obj is not TextureRef texture)
            return;
        picture.MainTexture = texture;
    }

    /// <summary>
    /// True while the mode's maps are downloading: the first tap queues those not on the device at first priority and
    /// shows the gauge, later taps wait for it; once it has gone, the next tap enters.
    /// </summary>
    public override bool CheckExistDownloadableAssets()
    {
        var list = SelectStageServices.Instance.CachingGoldenChallengeAssets(m_StageID);
        if (list is not { Count: > 0 })
            return false;
        if (assetChekcer.IsProcessing())
            return true;
        UITools.SetActive(objRootGuage, true);
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = 0f;
        assetChekcer.CheckPreloadState(list, OnProgress);
        return true;
    }

    /// <summary>The download gauge; hidden again once the maps are in.</summary>
    public void OnProgress(float rate)
    {
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = rate >= 1f ? 0f : rate;
        if (rate >= 1f)
            UITools.SetActive(objRootGuage, false);
    }

    /// <summary>The buttons of the centred slot: the reward list; a free, continued or paid entry once the maps are in.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (!m_isCenter)
            return;
        var popups = UIPopupPanelManager.Instance;
        if (go == btnPrizeInfo)
        {
            popups.PlayPopup(TemplateManager.panelPopupGoldenChallengeRewardInfo, true, UIPopupLevel.Top);
            return;
        }
        if ((go != btnFreeJoin && go != btnContinueJoin && go != btnPaidJoin) || CheckExistDownloadableAssets())
            return;
        var golden = GoldenChallengeManager.Instance;
        if (go == btnContinueJoin)
        {
            OpenRun();
        }
        else if (go == btnFreeJoin)
        {
            if (golden.joinCount == 0 && golden.playerState == EGoldenChallengePlayerState.None)
                UtilRoutine.PlayRoutine(ref showPopupInfo, ShowPopupInfo(), this);
            else if (golden.playerState == EGoldenChallengePlayerState.None && golden.IsEquipInfoEmpty())
                GolfNetworkManager.Instance.SendJoinGoldenChallengeReq();
            else
                OpenRun();
        }
        else if (golden.playerState is EGoldenChallengePlayerState.None or EGoldenChallengePlayerState.End)
        {
            // The gold bars are checked before the player is asked: a confirmed entry the wallet cannot pay never shows.
            if (!GolfAccountManager.Instance.CostCheck(ECostType.Cash, golden.GetPaidEntryFee()))
                ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
            else
                popups.SetNoticePopup(LocalizeUtility.Localize("GoldenChallengeConfirmPopUpMsg"), " ", NoticeType.None, NoticeButtonType.CancelOk, BuyItemOkCallback);
        }
        else
        {
            OpenRun();
        }
    }

    /// <summary>The paid entry confirmed: the join goes out; the server takes the fee.</summary>
    public void BuyItemOkCallback() => GolfNetworkManager.Instance.SendJoinGoldenChallengeReq();

    /// <summary>A very first entry: the help pages, and once they are closed the join (or the run the server already holds).</summary>
    public IEnumerator ShowPopupInfo()
    {
        UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.GoldenChallenge);
        yield return null;
        while (TemplateManager.panelPopupInfo is { IsActive: true })
            yield return null;
        showPopupInfo = null;
        var golden = GoldenChallengeManager.Instance;
        if (golden.playerState != EGoldenChallengePlayerState.None || !golden.IsEquipInfoEmpty())
            OpenRun();
        else
            GolfNetworkManager.Instance.SendJoinGoldenChallengeReq();
    }

    // The run's screen: the draw while it is still choosing, else the main popup.
    private static void OpenRun()
    {
        var golden = GoldenChallengeManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        if (golden.IsPlayerJoined() && !golden.IsEquipFinished())
            popups.Play(TemplateManager.panelPopupGoldenChallengeSelectEquip, UIPopupLevel.Middle);
        else
            popups.Play(TemplateManager.panelPopupGoldenChallengeMain, UIPopupLevel.Bottom);
    }

    // Only the one button shown of free, continue and paid; the unavailable one hidden.
    private void _ShowButton(SceneObject shown)
    {
        foreach (var button in new[] { btnFreeJoin, btnContinueJoin, btnPaidJoin })
            UITools.SetActive(button, button == shown);
        UITools.SetActive(btnUnavailable, false);
    }

    private void _Unavailable(string reason)
    {
        foreach (var button in new[] { btnFreeJoin, btnContinueJoin, btnPaidJoin })
            UITools.SetActive(button, false);
        UITools.SetActive(btnUnavailable, true);
        _Set(labelMatchUnavailable, LocalizeUtility.Localize(reason));
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
