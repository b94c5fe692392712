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
/// time left, the advertised rewards) and its enter button: the help pages on a very first entry, whose closing sends
/// the join, a free entry at once, a paid one only with the gold bars for it and then after its confirmation, the draw
/// for a run still choosing, and the main popup for a run under way.
/// </summary>
public class PanelSelectStageGoldenChallengeSlot : BaseSelectStageSlot
{
    /// <summary>Enters the mode.</summary>
    public SceneObject? btnEnter;

    /// <summary>The enter button's text: free, the fee, or continue.</summary>
    public UILabel? labelEnter;

    /// <summary>Entries left, or the teaser.</summary>
    public UILabel? labelEntry;

    /// <summary>Time left of the season, or to its start.</summary>
    public UILabel? labelTime;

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

    /// <summary>Plays its default clip, the hurry-up, on the time left in the season's last minutes.</summary>
    public ClipPlayer? animationEndTime;

    /// <summary>Follows the download of the mode's maps.</summary>
    public readonly AssetDownloadChecker assetChekcer = new();

    /// <summary>The maps' download gauge, shown while they download.</summary>
    public SceneObject? objRootGuage;

    /// <summary>Its bar, from 0 to 1.</summary>
    public UIProgressBar? sprLoadingGauge;

    /// <summary>Opens the list of the ladder's rewards.</summary>
    public SceneObject? btnPrizeInfo;

    /// <summary>Why no entry is possible, shown in the enter button's place.</summary>
    public UILabel? labelMatchUnavailable;

    /// <inheritdoc />
    public override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnPrizeInfo, OnClickFunction);
    }

    /// <summary>Takes its order index and the golden challenge's stage, and draws.</summary>
    public void SetSlotInfo(int index)
    {
        SetChildIndex(index);
        m_StageID = GoldenChallengeManager.Instance.StageID();
        UpdateSlotInfo();
    }

    /// <summary>Redraws from the manager.</summary>
    public void UpdateSlotInfo()
    {
        var golden = GoldenChallengeManager.Instance;
        bool isTeaser = !golden.IsActive() && golden.IsPreOpen();
        _Set(labelEntry, isTeaser
            ? LocalizeUtility.Localize("GoldenChallenge_Slot_Soon")
            : LocalizeUtility.LocalizeFormat("GoldenChallenge_Slot_Entries", Math.Max(0, golden.AvailableMatchCount())));
        _DrawTime(isTeaser);
        SetPrize();
        // A run under way, or over and not finished, is continued; otherwise the entry shows its price.
        _Set(labelEnter, golden.IsPlayerJoined() || golden.playerState == EGoldenChallengePlayerState.End ? LocalizeUtility.Localize("GoldenChallenge_Slot_Continue")
            : golden.IsFreePlayAvailable() ? LocalizeUtility.Localize("GoldenChallenge_Slot_Free")
            : golden.GetPaidEntryFee().ToString(CultureInfo.InvariantCulture));
        bool canEnter = !isTeaser && (golden.IsPlayerJoined() || golden.playerState == EGoldenChallengePlayerState.End || golden.IsMainBtnPlay());
        UITools.SetActive(btnEnter, canEnter);
        // Out of a run, an entry is refused for the season's last minutes and once the season is over (entry closed),
        // or when every entry is used.
        UITools.SetActive(labelMatchUnavailable?.SceneObject, !canEnter && !isTeaser);
        _Set(labelMatchUnavailable, LocalizeUtility.Localize(golden.IsSeasonActive() && golden.IsEntryAvailableAtLastMoment() && golden.IsMaxJoin()
            ? "SelectStage_GoldenBtnMaxJoin" : "SelectStage_GoldenBtnEntryClosed"));
        m_EntryClosedShown = !golden.IsEntryAvailableAtLastMoment() || !golden.IsActive();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UtilRoutine.PlayRoutine(ref m_SeasonEndChecker, SeasonEndChecker(), this);
    }

    /// <summary>
    /// Each second the time left, with the hurry-up played while the season's last minutes run, and the buttons
    /// redrawn once entry closes; ends once the season is over and drawn so, the hurry-up stopped.
    /// </summary>
    public IEnumerator SeasonEndChecker()
    {
        while (true)
        {
            UpdateTimer();
            var golden = GoldenChallengeManager.Instance;
            if (!golden.IsActive() && !golden.IsPreOpen())
            {
                animationEndTime?.Stop();
                yield break;
            }
            if (golden.IsActive() && golden.IsSeasonAlmostEnded() && labelTime is { } time && time.SceneObject.ActiveSelf && animationEndTime is { DefaultClip: not null, IsPlaying: false } hurry)
                hurry.Play();
            yield return new WaitSeconds(1f);
        }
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

    /// <summary>The time left each second; the buttons are redrawn once when entry closes or the season ends while shown.</summary>
    public override void UpdateTimer()
    {
        var golden = GoldenChallengeManager.Instance;
        bool closed = !golden.IsEntryAvailableAtLastMoment() || !golden.IsActive();
        if (closed != m_EntryClosedShown)
        {
            UpdateSlotInfo();
            return;
        }
        _DrawTime(!golden.IsActive() && golden.IsPreOpen());
    }

    // The time to the teaser's season start, or to the season's end; once that end has passed (the season over, paying
    // out, or gone) no time is shown.
    private void _DrawTime(bool isTeaser)
    {
        var golden = GoldenChallengeManager.Instance;
        double seconds = ((isTeaser ? golden.seasonStartTime : golden.seasonEndTime) - CNetworkManager.Instance.ServerTime).TotalSeconds;
        UITools.SetActive(labelTime?.SceneObject, isTeaser || (golden.IsActive() && seconds >= 0d));
        _Set(labelTime, UIUtility.GetTimeString(Math.Max(0d, seconds)));
    }

    /// <summary>The enter button of the centred slot.</summary>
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
        if (go != btnEnter || CheckExistDownloadableAssets())
            return;
        var golden = GoldenChallengeManager.Instance;
        if (golden.IsPlayerJoined() || golden.playerState == EGoldenChallengePlayerState.End)
        {
            OpenRun();
            return;
        }
        if (!golden.IsMainBtnPlay())
            return;
        if (golden.joinCount == 0 && golden.playerState == EGoldenChallengePlayerState.None)
        {
            UtilRoutine.PlayRoutine(ref m_ShowPopupInfo, ShowPopupInfo(), this);
            return;
        }
        if (golden.IsFreePlayAvailable())
        {
            GolfNetworkManager.Instance.SendJoinGoldenChallengeReq();
            return;
        }
        // The gold bars are checked before the player is asked: a confirmed entry the wallet cannot pay never shows.
        if (!GolfAccountManager.Instance.CostCheck(ECostType.Cash, golden.GetPaidEntryFee()))
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
            return;
        }
        popups.SetNoticePopup(LocalizeUtility.Localize("GoldenChallengeConfirmPopUpMsg"), " ", NoticeType.None, NoticeButtonType.CancelOk, BuyItemOkCallback);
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
        m_ShowPopupInfo = null;
        var golden = GoldenChallengeManager.Instance;
        if (golden.playerState != EGoldenChallengePlayerState.None || golden.currentEquipInfo.Count > 0)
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

    private IEnumerator? m_ShowPopupInfo;
    private bool m_EntryClosedShown;
    private IEnumerator? m_SeasonEndChecker;

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
