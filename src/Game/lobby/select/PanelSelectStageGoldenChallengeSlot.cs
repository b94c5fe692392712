using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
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
/// time left, the advertised rewards) and its enter button: the help pages on a very first entry, a free entry at
/// once, a paid one after its confirmation and only with the gold bars for it, the draw for a run still choosing, and
/// the main popup for a run under way.
/// </summary>
public class PanelSelectStageGoldenChallengeSlot : BaseSelectStageSlot
{
    /// <summary>The stored key of a player who has seen the help pages.</summary>
    public const string HELP_SEEN_KEY = "GoldenChallengeHelpSeen";

    /// <summary>Enters the mode.</summary>
    public SceneObject? btnEnter;

    /// <summary>The enter button's text: free, the fee, or continue.</summary>
    public UILabel? labelEnter;

    /// <summary>Entries left, or the teaser.</summary>
    public UILabel? labelEntry;

    /// <summary>Time left of the season, or to its start.</summary>
    public UILabel? labelTime;

    /// <summary>The advertised rewards.</summary>
    public UILabel? labelRewards;

    /// <summary>Opens the list of the ladder's rewards.</summary>
    public SceneObject? btnPrizeInfo;

    /// <summary>Why no entry is possible, shown in the enter button's place.</summary>
    public UILabel? labelMatchUnavailable;

    /// <summary>How often it was redrawn.</summary>
    public int UpdateCount { get; private set; }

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
        UpdateCount++;
        var golden = GoldenChallengeManager.Instance;
        bool isTeaser = !golden.IsActive() && golden.IsPreOpen();
        _Set(labelEntry, isTeaser
            ? LocalizeUtility.Localize("GoldenChallenge_Slot_Soon")
            : LocalizeUtility.LocalizeFormat("GoldenChallenge_Slot_Entries", Math.Max(0, golden.AvailableMatchCount())));
        _DrawTime(isTeaser);
        int shown = Math.Max(0, DataManager.Instance.GetGoldenChallengeConfig<int>("StageSelectMainRewardExposureCount"));
        _Set(labelRewards, string.Join("  ", golden.GetExposedReward().Take(shown).Select(r =>
            LocalizeUtility.Localize("ItemType_" + r.RewardInfo!.ItemType) + " " + r.RewardInfo.ItemValue.ToString(CultureInfo.InvariantCulture))));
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

    /// <summary>Each second the time left, and the buttons redrawn once entry closes; ends once the season is over and drawn so.</summary>
    public IEnumerator SeasonEndChecker()
    {
        while (true)
        {
            UpdateTimer();
            var golden = GoldenChallengeManager.Instance;
            if (!golden.IsActive() && !golden.IsPreOpen())
                yield break;
            yield return new WaitSeconds(1f);
        }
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
        if (go != btnEnter)
            return;
        var golden = GoldenChallengeManager.Instance;
        if (golden.IsPlayerJoined() || golden.playerState == EGoldenChallengePlayerState.End)
        {
            if (golden.IsPlayerJoined() && !golden.IsEquipFinished())
                popups.Play(TemplateManager.panelPopupGoldenChallengeSelectEquip, UIPopupLevel.Middle);
            else
                popups.Play(TemplateManager.panelPopupGoldenChallengeMain, UIPopupLevel.Bottom);
            return;
        }
        if (!golden.IsMainBtnPlay())
            return;
        var settings = Host.Settings;
        if (settings.GetInt(HELP_SEEN_KEY, 0) == 0)
        {
            settings.SetInt(HELP_SEEN_KEY, 1);
            popups.ShowPopupInfo((int)PopupInfoType.GoldenChallenge);
            return;
        }
        if (golden.IsFreePlayAvailable())
        {
            GolfNetworkManager.Instance.SendJoinGoldenChallengeReq();
            return;
        }
        int fee = golden.GetPaidEntryFee();
        popups.SetNoticePopup(LocalizeUtility.LocalizeFormat("GoldenChallenge_Slot_PaidEntry", fee), NoticeType.ConfirmSoftPurchase, NoticeButtonType.CancelOk, () =>
        {
            if (!ShopManager.Instance.ValidCostCheck(ECostType.Cash, fee))
            {
                ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
                return;
            }
            GolfNetworkManager.Instance.SendJoinGoldenChallengeReq();
        });
    }

    private bool m_EntryClosedShown;
    private IEnumerator? m_SeasonEndChecker;

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
