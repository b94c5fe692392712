using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby;

// The status buttons of the home screen, each in both top-right layouts: the quest button, the sponsor button and
// the coin-rush ranking button.
public partial class PanelMain
{
    /// <summary>One copy of the quest button's looks.</summary>
    [ClonedByValue]
    public sealed class QuestBtnData
    {
        /// <summary>The next quest with its progress.</summary>
        public SceneObject? m_goQuestNormal;

        /// <summary>The next quest's description.</summary>
        public UILabel? m_labelQuestNormalDesc;

        /// <summary>The next quest's progress.</summary>
        public UISprite? m_spriteQuestNormalGauge;

        /// <summary>The next quest's progress as "value/destination".</summary>
        public UILabel? m_labelQuestNormalGauge;

        /// <summary>Rewards to claim.</summary>
        public SceneObject? m_goQuestClaim;

        /// <summary>How many rewards to claim.</summary>
        public UILabel? m_labelQuestClaimNotiCount;

        /// <summary>Waiting for new quests.</summary>
        public SceneObject? m_goQuestWait;

        /// <summary>The time until new quests.</summary>
        public UILabel? m_labelQuestWaitTime;

        /// <summary>The wait countdown of this copy.</summary>
        public IEnumerator? m_questWaitTimeUpdateRoutine;

        /// <summary>Quests are not open yet.</summary>
        public SceneObject? m_goQuestLocked;

        /// <summary>Shows only the look given.</summary>
        public void Show(SceneObject? look)
        {
            foreach (var each in new[] { m_goQuestNormal, m_goQuestClaim, m_goQuestWait, m_goQuestLocked })
                SetActive(each, each is not null && each == look);
        }
    }

    /// <summary>One copy of the coin-rush button's looks.</summary>
    [ClonedByValue]
    public sealed class RushRankingBtnData
    {
        /// <summary>The season runs.</summary>
        public SceneObject? objRootInProgress;

        /// <summary>The season's time left.</summary>
        public UILabel? labelTime;

        /// <summary>The player's rank.</summary>
        public UILabel? labelRank;

        /// <summary>Shown instead of the rank while unranked.</summary>
        public SceneObject? goCoinRushIcon;

        /// <summary>No season runs.</summary>
        public SceneObject? objRootClosed;

        /// <summary>The ranking is locked.</summary>
        public SceneObject? objRootLock;

        /// <summary>Hides the three roots.</summary>
        public void HideAll()
        {
            SetActive(objRootInProgress, false);
            SetActive(objRootClosed, false);
            SetActive(objRootLock, false);
        }
    }

    /// <summary>Seconds after each choice of the ranking button before it is chosen again.</summary>
    public const float CHANGE_DELAY = 30f;

    /// <summary>The stored name of the ranking type shown last.</summary>
    public const string RankBtnDataKey = "RankBtnData";

    /// <summary>The quest button in the layout without the sponsor button.</summary>
    public QuestBtnData dataQuestBtn = new();

    /// <summary>The quest button in the layout with the sponsor button.</summary>
    public QuestBtnData dataQuestBtn_2 = new();

    /// <summary>The coin-rush button in the layout without the sponsor button.</summary>
    public RushRankingBtnData dataRushBtn = new();

    /// <summary>The coin-rush button in the layout with the sponsor button.</summary>
    public RushRankingBtnData dataRushBtn_2 = new();

    /// <summary>The sponsor is active: its countdown.</summary>
    public SceneObject? sponsorActivatingBase;

    /// <summary>The active sponsor's time left.</summary>
    public UILabel? labelSponsorActivatingTimeLeft;

    /// <summary>Activation is possible (free, or for gold bars in the cool time).</summary>
    public SceneObject? sponsorCoolTimeActivateBase;

    /// <summary>The cool time's time left.</summary>
    public UILabel? labelFreeCoolTimeLeft;

    /// <summary>A free activation is possible.</summary>
    public SceneObject? sponsorFreeActivateBase;

    /// <summary>The cool time runs.</summary>
    public SceneObject? sponsorCooltimeBase;

    /// <summary>A reward waits.</summary>
    public SceneObject? sponsorGetRewardBase;

    /// <summary>The label the coin-rush countdown writes.</summary>
    public UILabel? m_targetLabel;

    /// <summary>When the shown coin-rush season ends.</summary>
    public DateTime m_endTime;

    private IEnumerator? sponsorActiveLeftTimeRoutine;
    private IEnumerator? cooltimeTimeLeftRoutine;
    private IEnumerator? m_rankUpdateTimeRoutine;
    private IEnumerator? m_rankChangeRoutine;
    private bool m_isRankRechoosing;
    private Action<List<CRankingSeasonInfo>?>? m_onRankSeason;
    private GolfNetworkManager.OnRankDataUpdatedDelegate? m_onRankData;
    private GolfNetworkManager.OnRankResultUpdatedDelegate? m_onRankResult;

    /// <summary>The quest button: locked, rewards to claim, waiting for new quests, or the next quest.</summary>
    public void UpdateQuestNoti()
    {
        var services = LobbyServices.Instance;
        m_isLockQuest = !services.IsQuestOpen;
        if (m_isLockQuest)
        {
            // A tap does nothing while locked, so the look says what opens the quests: the career path's trophies.
            int trophies = DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.Quest, 0);
            foreach (var copy in new[] { dataQuestBtn, dataQuestBtn_2 })
            {
                copy.Show(copy.m_goQuestLocked);
                if (trophies >= 1)
                    SetLabel(copy.m_goQuestLocked?.GetComponent<UILabel>(), LocalizeUtility.LocalizeFormat("Lobby_QuestLocked", UIUtility.GetNumberChange(trophies)));
            }
            return;
        }
        int claims = services.QuestNotiCount + services.QuestPassRewards.Free + services.QuestPassRewards.Premium;
        if (claims >= 1)
        {
            foreach (var copy in new[] { dataQuestBtn, dataQuestBtn_2 })
            {
                copy.Show(copy.m_goQuestClaim);
                SetLabel(copy.m_labelQuestClaimNotiCount, claims.ToString(CultureInfo.InvariantCulture));
            }
            return;
        }
        if (services.NormalQuests.Count == 0)
        {
            foreach (var copy in new[] { dataQuestBtn, dataQuestBtn_2 })
            {
                copy.Show(copy.m_goQuestWait);
                UtilRoutine.PlayRoutine(ref copy.m_questWaitTimeUpdateRoutine, QuestWaitRoutine(copy), this);
            }
            return;
        }
        SetQuestNormal();
    }

    /// <summary>True while a quest wait countdown runs on either copy.</summary>
    public bool IsQuestWaitRunning => dataQuestBtn.m_questWaitTimeUpdateRoutine is not null || dataQuestBtn_2.m_questWaitTimeUpdateRoutine is not null;

    private IEnumerator QuestWaitRoutine(QuestBtnData copy)
    {
        var services = LobbyServices.Instance;
        while (dataQuestBtn.m_labelQuestWaitTime.IsAlive() && dataQuestBtn_2.m_labelQuestWaitTime.IsAlive() && services.QuestRefillSeconds > 0)
        {
            string text = UIUtility.GetTimeString(services.QuestRefillSeconds);
            dataQuestBtn.m_labelQuestWaitTime.Text = text;
            dataQuestBtn_2.m_labelQuestWaitTime.Text = text;
            yield return new WaitSeconds(0.3f);
        }
        copy.m_questWaitTimeUpdateRoutine = null;
    }

    /// <summary>
    /// The next quest on both copies: by display order, then progress (a fraction; a destination of 0 counts as no
    /// progress rather than dividing by it), then id.
    /// </summary>
    public void SetQuestNormal()
    {
        dataQuestBtn.Show(dataQuestBtn.m_goQuestNormal);
        dataQuestBtn_2.Show(dataQuestBtn_2.m_goQuestNormal);
        var quest = LobbyServices.Instance.NormalQuests
            .OrderBy(q => q.DisplayOrder)
            .ThenBy(q => LobbyMath.QuestProgress(q.QuestValue, q.QuestDestValue))
            .ThenBy(q => q.QuestID)
            .FirstOrDefault();
        if (quest is null)
            return;
        string desc = quest.SubconditionStage >= 1
            ? LocalizeUtility.LocalizeFormat(quest.DescTerm, quest.TargetNumber, quest.AllowedStages.Length == 0 ? "All" : quest.AllowedStages)
            : LocalizeUtility.LocalizeFormat(quest.DescTerm, quest.TargetNumber);
        string gauge = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.QuestValue, quest.QuestDestValue);
        foreach (var copy in new[] { dataQuestBtn, dataQuestBtn_2 })
        {
            SetLabel(copy.m_labelQuestNormalDesc, desc);
            SetLabel(copy.m_labelQuestNormalGauge, gauge);
            if (copy.m_spriteQuestNormalGauge.IsAlive())
                copy.m_spriteQuestNormalGauge.FillAmount = LobbyMath.QuestProgress(quest.QuestValue, quest.QuestDestValue);
        }
    }

    /// <summary>A language change rewrites the quest text.</summary>
    public void LocalizeQuestDesc() => SetQuestNormal();

    /// <summary>The sponsor button by the sponsor's state; nothing while the sponsor is not shown on the home screen.</summary>
    public void UpdateSponsor()
    {
        var sponsor = SponsorSystemManager.Instance;
        if (!sponsor.IsSponsorDisplayedAtPanelMain())
            return;
        bool active = sponsor.IsSponsorActive();
        bool reward = !active && sponsor.IsRewardAvailable();
        bool free = !active && !reward && sponsor.IsFreeActivation();
        bool cool = !active && !reward && !free && sponsor.IsCoolTime();
        SetActive(sponsorActivatingBase, active);
        SetActive(sponsorCoolTimeActivateBase, free || cool);
        SetActive(sponsorFreeActivateBase, free);
        SetActive(sponsorGetRewardBase, reward);
        SetActive(sponsorCooltimeBase, cool);
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (active && sponsor.SponsorInfo is { } info)
            UtilRoutine.PlayRoutine(ref sponsorActiveLeftTimeRoutine, SponsorLeftTime(labelSponsorActivatingTimeLeft, info.ExpirationTime, true), this);
        else if (cool && sponsor.SponsorInfo is { } coolInfo)
            UtilRoutine.PlayRoutine(ref cooltimeTimeLeftRoutine, SponsorLeftTime(labelFreeCoolTimeLeft, coolInfo.CoolExpirationTime, false), this);
    }

    // Counts down on the notice taken at its start; at zero the label shows the zero time and, a frame later, the button is chosen again.
    private IEnumerator SponsorLeftTime(UILabel? label, DateTime? end, bool isActive)
    {
        while (label.IsAlive() && end is { } e)
        {
            double left = (e - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (left <= 0)
                break;
            label.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(1f);
        }
        if (label.IsAlive())
            label.Text = UIUtility.GetTimeString(0);
        yield return null;
        if (isActive)
            sponsorActiveLeftTimeRoutine = null;
        else
            cooltimeTimeLeftRoutine = null;
        UpdateSponsor();
    }

    /// <summary>Chooses the ranking to show and shows it; every 30 seconds it is chosen again.</summary>
    public void RefreshRankingBtns()
    {
        UtilRoutine.ClearRoutine(ref m_rankUpdateTimeRoutine, this);
        var season = GetDisplayInfo();
        UpdateRankData(season?.RankingType ?? ERankingType.None);
    }

    /// <summary>The running ranking shown after the one named by "RankBtnData", which is stored; none without a running one.</summary>
    public CRankingSeasonInfo? GetDisplayInfo()
    {
        var candidates = new List<CRankingSeasonInfo>();
        if (LobbyServices.Instance.CoinRushSeason is { } coinRush)
            candidates.Add(coinRush);
        if (candidates.Count == 0)
            return null;
        var settings = Host.Settings;
        string last = settings.GetString(RankBtnDataKey, string.Empty);
        int at = candidates.FindIndex(c => c.RankingType.ToString() == last);
        var chosen = at < 0 || at == candidates.Count - 1 ? candidates[0] : candidates[at + 1];
        settings.SetString(RankBtnDataKey, chosen.RankingType.ToString());
        return chosen;
    }

    /// <summary>Shows the ranking of <paramref name="type"/> on the coin-rush button (the weekly league marks the tab bar).</summary>
    public void UpdateRankData(ERankingType type)
    {
        var services = LobbyServices.Instance;
        if (type == ERankingType.None)
        {
            SetActive(m_btnCoinRush, true);
            SetActive(m_btnCoinRush2, true);
            foreach (var copy in new[] { dataRushBtn, dataRushBtn_2 })
            {
                copy.HideAll();
                SetActive(copy.objRootClosed, true);
            }
            return;
        }
        ProcessRemainTime(type == ERankingType.CoinRush ? services.CoinRushSeason : null);
        if (type == ERankingType.WeeklyLeague)
        {
            TemplateManager.panelMainLeft?.SetWeeklyLeagueNoti();
            return;
        }
        if (type != ERankingType.CoinRush)
            return;
        SetActive(m_btnCoinRush, true);
        SetActive(m_btnCoinRush2, true);
        bool running = services.CoinRushState is RankingState.Running or RankingState.Running_WaitingReply;
        int rank = services.CoinRushRank;
        foreach (var copy in new[] { dataRushBtn, dataRushBtn_2 })
        {
            copy.HideAll();
            if (!running)
            {
                SetActive(copy.objRootClosed, true);
                continue;
            }
            SetActive(copy.objRootInProgress, true);
            SetActive(copy.goCoinRushIcon, rank < 1);
            if (copy.labelRank.IsAlive())
            {
                copy.labelRank.SceneObject.SetActive(rank >= 1);
                if (rank >= 1)
                    copy.labelRank.Text = UIUtility.GetOrdinalNumber(rank);
            }
        }
    }

    private void ProcessRemainTime(CRankingSeasonInfo? season)
    {
        if (season?.EndTime is { } end)
        {
            m_targetLabel = SponsorSystemManager.Instance.IsSponsorDisplayedAtPanelMain() ? dataRushBtn_2.labelTime : dataRushBtn.labelTime;
            m_endTime = end;
            UtilRoutine.PlayRoutine(ref m_rankUpdateTimeRoutine, RankUpdateTimeRoutine(waitFirst: m_isRankRechoosing), this);
        }
        else
        {
            m_targetLabel = null;
            m_endTime = default;
        }
        UtilRoutine.PlayRoutine(ref m_rankChangeRoutine, RankChangeRoutine(), this);
    }

    // As with the play button's countdown: started by the re-choice at the end, it waits its first second rather than
    // re-choosing inside its own first step.
    private IEnumerator RankUpdateTimeRoutine(bool waitFirst)
    {
        if (waitFirst)
            yield return new WaitSeconds(1f);
        while (IvkUpdateTime())
            yield return new WaitSeconds(1f);
    }

    private IEnumerator RankChangeRoutine()
    {
        yield return new WaitSeconds(CHANGE_DELAY);
        m_rankChangeRoutine = null;
        RefreshRankingBtns();
    }

    /// <summary>One tick of the coin-rush countdown; false ends it. At the end the button is chosen again.</summary>
    public bool IvkUpdateTime()
    {
        if (!m_targetLabel.IsAlive())
        {
            m_rankUpdateTimeRoutine = null;
            return false;
        }
        double left = (m_endTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
        if (left > 0)
        {
            m_targetLabel.Text = UIUtility.GetTimeString(left);
            return true;
        }
        m_targetLabel.Text = "00:00:00";
        m_rankUpdateTimeRoutine = null;
        m_isRankRechoosing = true;
        try
        {
            RefreshRankingBtns();
        }
        finally
        {
            m_isRankRechoosing = false;
        }
        return false;
    }

    /// <summary>New seasons: the coin rush and the weekly league are shown again.</summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? list)
    {
        if (list is not null)
        {
            if ((m_btnCoinRush?.ActiveSelf ?? false) && list.Exists(s => s?.RankingType == ERankingType.CoinRush))
                UpdateRankData(ERankingType.CoinRush);
            if (list.Exists(s => s?.RankingType == ERankingType.WeeklyLeague))
                UpdateRankData(ERankingType.WeeklyLeague);
        }
        LobbyServices.Instance.KingdomRankSeasonUpdated(list?.Count ?? 0);
        LobbyServices.Instance.ArenaRankSeasonUpdated(list?.Count ?? 0);
    }

    /// <summary>Ranking data of <paramref name="type"/> changed.</summary>
    public void OnRankDataUpdated(ERankingType type, bool isLocal) => OnRankResultUpdated(type);

    /// <summary>A ranking result of <paramref name="type"/> arrived.</summary>
    public void OnRankResultUpdated(ERankingType type)
    {
        if (type == ERankingType.CoinRush && (m_btnCoinRush?.ActiveSelf ?? false))
            UpdateRankData(type);
        else if (type == ERankingType.WeeklyLeague)
            UpdateRankData(type);
    }

    /// <summary>Follows the season, data and result callbacks of the rankings while the panel is open.</summary>
    public void RegisterRankCallbacks()
    {
        if (m_onRankSeason is not null)
            return;
        var network = GolfNetworkManager.Instance;
        m_onRankSeason = OnRankSeasonUpdated;
        m_onRankData = OnRankDataUpdated;
        m_onRankResult = OnRankResultUpdated;
        network.OnRankSeasonUpdateCallback += m_onRankSeason;
        network.OnRankDataUpdatedCallback += m_onRankData;
        network.OnRankResultUpdatedCallback += m_onRankResult;
    }

    /// <summary>Stops the ranking button's timers and its callbacks.</summary>
    public void ClearRankingBtns()
    {
        m_targetLabel = null;
        UtilRoutine.ClearRoutine(ref m_rankUpdateTimeRoutine, this);
        UtilRoutine.ClearRoutine(ref m_rankChangeRoutine, this);
        var network = GolfNetworkManager.Instance;
        if (m_onRankSeason is not null)
            network.OnRankSeasonUpdateCallback -= m_onRankSeason;
        if (m_onRankData is not null)
            network.OnRankDataUpdatedCallback -= m_onRankData;
        if (m_onRankResult is not null)
            network.OnRankResultUpdatedCallback -= m_onRankResult;
        m_onRankSeason = null;
        m_onRankData = null;
        m_onRankResult = null;
    }
}
