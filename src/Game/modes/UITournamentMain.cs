using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VNet = VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The tournament's main page: the level emblem, the round's name and course conditions, the qualifying progress, the
/// countdown to the round's end, the prize per win and the play button with the game counter and the fee per game;
/// below, the rankings, rewards and timetable tabs. Play checks the round's course bundles first, then the coins.
/// </summary>
public partial class UITournamentMain : SceneBehaviourObject
{
    /// <summary>Play.</summary>
    public SceneObject? btnEnter;

    /// <summary>The play button's fee per game and game counter.</summary>
    public UILabel? labelBtnEnterEntryFee, labelBtnEnterHoleNum;

    /// <summary>Shown instead of play when no game is left or the round is lost.</summary>
    public SceneObject? btnNegative;

    /// <summary>The download gauge.</summary>
    public SceneObject? objRootGuage;

    /// <summary>The gauge's fill.</summary>
    public UIProgressBar? sprLoadingGauge;

    /// <summary>The entered level, or null.</summary>
    public LevelData? m_LevelData;

    /// <summary>Follows the course download.</summary>
    public AssetDownloadChecker m_assetChekcer = new();

    /// <summary>The level emblems.</summary>
    public SceneObject? objLevelRookie, objLevelChallenger, objPremier, objKing;

    /// <summary>The round's name.</summary>
    public UILabel? labelRoundName;

    /// <summary>The countdown in its qualifying and in its opening/final position.</summary>
    public UILabel? labelBottomRoundEndTime, labelCenterRoundEndTime;

    /// <summary>The qualified or failed notice.</summary>
    public UILabel? labelRounInfoState;

    /// <summary>The map-condition row's template.</summary>
    public SceneObject? objBaseSuffix;

    /// <summary>The map-condition rows' grid.</summary>
    public UIGrid? uiGridSuffix;

    /// <summary>The prize per win, its variant while clan points count, and the clan points per win.</summary>
    public UILabel? labelWinnerCoin, labelClanWinnerCoin, labelClanWinnerPoint;

    /// <summary>The qualifying markers' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>One marker per qualifying round.</summary>
    public List<QualifyingRoundSlot> listQualifyingRoundSlot = [];

    /// <summary>The countdown label in use.</summary>
    public UILabel? m_targetLabel;

    /// <summary>The display state.</summary>
    public RoundStateType m_roundStateType;

    /// <summary>The countdown's target.</summary>
    public DateTime m_startTime = DateTime.MaxValue;

    /// <summary>The map-condition rows by index.</summary>
    public Dictionary<int, PanelSelectStageSuffix> m_dicStageSuffix = [];

    /// <summary>The three tabs.</summary>
    public UITournamentRankings? uiRankings;

    /// <summary>The rewards tab.</summary>
    public UITournamentRawards? uiRewards;

    /// <summary>The timetable tab.</summary>
    public UITournamentRoundInfo? uiRoundInfo;

    /// <summary>The tab buttons.</summary>
    public UIOnOffButton? scriptBtnTapRankings, scriptBtnTapRewards, scriptBtnTapRoundInfo;

    /// <summary>The lock shown in place of the rewards tab button.</summary>
    public SceneObject? objTapRewardsLock;

    private CRefStage? m_suffixStage;
    private Action? m_suffixText;
    private Action? m_nameText;
    private string m_roundNameTerm = string.Empty;

    /// <summary>The tabs.</summary>
    public enum TapType
    {
        None = 0,
        Rankings = 1,
        Rewards = 2,
        RoundInfo = 3,
    }

    /// <summary>The display state of the round.</summary>
    public enum RoundStateType
    {
        None = 0,
        QualifyingRound_Absence_Pass = 1,
        QualifyingRound_Entered_Playing = 2,
        OpeningRound_Playing = 3,
        QualifyRound_Fail = 4,
        FinalRound_Playing = 5,
        FinalRound_Fail = 6,
    }

    /// <summary>The entered level: its type, the participation and the level row.</summary>
    public sealed class LevelData(CommonDefine.TournamentLevelType levelType, CTournamentParticipationInfo participationInfo, CRefTournamentLevel reflevelData)
    {
        /// <summary>The level.</summary>
        public CommonDefine.TournamentLevelType GetLevelType => levelType;

        /// <summary>The participation.</summary>
        public CTournamentParticipationInfo GetParticipationInfo => participationInfo;

        /// <summary>The level row.</summary>
        public CRefTournamentLevel GetRefLevelData => reflevelData;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        // Each page follows its own downloads; a template's checker would be shared with its clones.
        m_assetChekcer = new AssetDownloadChecker();
        ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickEnter);
        UIOnOffButtonUtil.SetSafeClickEvent(scriptBtnTapRankings, _ => SetTap(TapType.Rankings));
        UIOnOffButtonUtil.SetSafeClickEvent(scriptBtnTapRewards, _ => SetTap(TapType.Rewards));
        UIOnOffButtonUtil.SetSafeClickEvent(scriptBtnTapRoundInfo, _ => SetTap(TapType.RoundInfo));
    }

    /// <summary>Builds the page: level, round, rankings tab, and the course's bundles queued.</summary>
    public void Play()
    {
        SetInfo();
        SetRoundInfo();
        SetTap(TapType.Rankings);
        AssetChekcerCelar();
        PreAssetDownload();
    }

    /// <summary>Leaves the rankings tab; the popup closes.</summary>
    public void Clear()
    {
        uiRankings?.Clear();
        CancelCall(nameof(IvkUpdateTime));
    }

    /// <summary>The entered level among the offered ones; without a participation nothing changes.</summary>
    public void SetInfo()
    {
        if (TournamentManager.Instance.GetParticipationInfo is not { } info)
            return;
        m_LevelData = TournamentManager.OfferedLevels().Find(l => l.levelID == info.LevelID) is { } row
            ? new LevelData((CommonDefine.TournamentLevelType)info.LevelID, info, row)
            : null;
    }

    private static int _CurrentRound() => (int)RankingManager.Instance.GetTournamentRoundState();

    /// <summary>The round: emblem, course conditions, games, state and prize.</summary>
    public void SetRoundInfo()
    {
        CancelCall(nameof(IvkUpdateTime));
        UITools.SetActive(objBaseSuffix, false);
        UITools.SetActive(objTapRewardsLock, false);
        UITools.SetActive(labelRounInfoState?.SceneObject, false);
        UITools.SetActive(scriptBtnTapRewards?.SceneObject, true);
        // Each display starts from none, so a display never follows the state of an earlier one.
        m_roundStateType = RoundStateType.None;
        if (m_LevelData is not { } data)
            return;
        SetLevelIcon();
        var tournament = TournamentManager.Instance;
        int round = _CurrentRound();
        int id = tournament.GetRoundID(round);
        var suffix = DataManager.Instance.GetMapSuffix(id);
        if (m_dicStageSuffix.Count == 0)
            CreateSuffix(suffix);
        if (DataManager.Instance.GetGolfStageData(id) is { } stage)
            RefreshSuffix(stage, suffix);
        _SetGames(id, round, data);
        _SetRoundState(round);
        _SetPrize(data.GetRefLevelData);
    }

    private void _SetGames(int id, int round, LevelData data)
    {
        if (CReferenceManager.Instance.FindRefTournamentRound_New(id) is not { } row)
            return;
        var tournament = TournamentManager.Instance;
        int played = tournament.CurrentPlayCnt(round) == -1 ? 0 : tournament.GetPlayCount;
        int left = row.maxGames - played;
        UITools.SetActive(btnEnter, left >= 1);
        UITools.SetActive(btnNegative, left < 1);
        if (left < 1)
            return;
        if (labelBtnEnterHoleNum.IsAlive())
            labelBtnEnterHoleNum.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Tournament_HoleNum"), played + 1, row.maxGames);
        if (labelBtnEnterEntryFee.IsAlive())
            labelBtnEnterEntryFee.Text = UIUtility.GetNumberChange(data.GetRefLevelData.entryFee);
    }

    private void _SetRoundState(int round)
    {
        var tournament = TournamentManager.Instance;
        bool failedQualifying = tournament.IsRoundFailedOrNoPlayed(1) || tournament.IsRoundFailedOrNoPlayed(2) || tournament.IsRoundFailedOrNoPlayed(3);
        if (round is >= 1 and <= 3)
        {
            _SetRoundName(tournament.GetRoundTypeLocalKey());
            if (tournament.IsCurSeasonParticipation())
            {
                if (tournament.CurrentPlayCnt(round) != -1)
                    m_roundStateType = RoundStateType.QualifyingRound_Entered_Playing;
                else if (tournament.GetParticipationPlayerState() == ETournamentPlayerState.Pass)
                    m_roundStateType = RoundStateType.QualifyingRound_Absence_Pass;
            }
            if (m_roundStateType == RoundStateType.QualifyingRound_Absence_Pass)
            {
                _SetNotice("Tournament_RoundQualified");
                foreach (var marker in listQualifyingRoundSlot)
                    marker.SetAtiveSlot(false);
                UITools.SetActive(btnEnter, false);
                UITools.SetActive(btnNegative, true);
                UITools.SetActive(labelBottomRoundEndTime?.SceneObject, false);
            }
            else
            {
                QualifyingRoundSlot.LayOut(this, listQualifyingRoundSlot, round);
                uiGrid?.Reposition();
                UITools.SetActive(labelBottomRoundEndTime?.SceneObject, true);
                _StartCountdown(labelBottomRoundEndTime);
            }
            UITools.SetActive(labelCenterRoundEndTime?.SceneObject, false);
            return;
        }
        if (round is 4 or 5)
        {
            m_roundStateType = failedQualifying ? RoundStateType.QualifyRound_Fail
                : round == 4 ? RoundStateType.OpeningRound_Playing
                : tournament.IsRoundFailedOrNoPlayed(4) ? RoundStateType.FinalRound_Fail
                : RoundStateType.FinalRound_Playing;
            foreach (var marker in listQualifyingRoundSlot)
                marker.SetAtiveSlot(false);
            UITools.SetActive(labelBottomRoundEndTime?.SceneObject, false);
            if (m_roundStateType is RoundStateType.OpeningRound_Playing or RoundStateType.FinalRound_Playing)
            {
                _SetRoundName(tournament.GetRoundTypeLocalKey());
                UITools.SetActive(labelCenterRoundEndTime?.SceneObject, true);
                _StartCountdown(labelCenterRoundEndTime);
            }
            else
            {
                _SetRoundName(m_roundStateType == RoundStateType.FinalRound_Fail ? "Tournament_OpeningRound" : "Tournament_Qualifying");
                _SetNotice("Tournament_RoundFailed");
                UITools.SetActive(btnEnter, false);
                UITools.SetActive(btnNegative, false);
                UITools.SetActive(scriptBtnTapRewards?.SceneObject, false);
                UITools.SetActive(objTapRewardsLock, true);
                if (round == 5)
                    UITools.SetActive(labelCenterRoundEndTime?.SceneObject, false);
            }
            return;
        }
        foreach (var marker in listQualifyingRoundSlot)
            marker.SetAtiveSlot(false);
        UITools.SetActive(labelBottomRoundEndTime?.SceneObject, false);
        UITools.SetActive(labelCenterRoundEndTime?.SceneObject, false);
        UITools.SetActive(btnEnter, false);
        UITools.SetActive(btnNegative, false);
    }

    private void _SetNotice(string term)
    {
        UITools.SetActive(labelRounInfoState?.SceneObject, true);
        if (labelRounInfoState.IsAlive())
            labelRounInfoState.Text = LocalizeUtility.Localize(term);
    }

    private void _SetRoundName(string term)
    {
        m_roundNameTerm = term;
        m_nameText ??= () =>
        {
            if (labelRoundName.IsAlive())
                labelRoundName.Text = LocalizeUtility.Localize(m_roundNameTerm);
        };
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_nameText);
    }

    private void _SetPrize(CRefTournamentLevel level)
    {
        if (labelWinnerCoin.IsAlive())
            labelWinnerCoin.Text = UIUtility.GetNumberChange(level.prize);
        if (labelClanWinnerCoin.IsAlive())
            labelClanWinnerCoin.Text = UIUtility.GetNumberChange(level.prize);
        if (labelClanWinnerPoint.IsAlive())
            labelClanWinnerPoint.Text = UIUtility.GetNumberChange(level.winClanPoint);
        UpdatePrizeDisplay();
    }

    /// <summary>The clan variants of the prize while clan points count, the plain prize otherwise.</summary>
    public void UpdatePrizeDisplay()
    {
        bool isClan = ClanManager.Instance.IsClanPointValid();
        UITools.SetActive(labelClanWinnerPoint?.SceneObject, isClan);
        UITools.SetActive(labelClanWinnerCoin?.SceneObject, isClan);
        UITools.SetActive(labelWinnerCoin?.SceneObject, !isClan);
    }

    /// <summary>Shows the emblem of the entered level.</summary>
    public void SetLevelIcon()
    {
        var type = m_LevelData?.GetLevelType ?? CommonDefine.TournamentLevelType.None;
        UITools.SetActive(objLevelRookie, type == CommonDefine.TournamentLevelType.Rookie);
        UITools.SetActive(objLevelChallenger, type == CommonDefine.TournamentLevelType.Challenger);
        UITools.SetActive(objPremier, type == CommonDefine.TournamentLevelType.Premier);
        UITools.SetActive(objKing, type == CommonDefine.TournamentLevelType.KingofKings);
    }

    private void _StartCountdown(UILabel? label)
    {
        var end = TournamentManager.Instance.GetRoundEndTime();
        if (end == DateTime.MinValue)
            return;
        m_targetLabel = label;
        m_startTime = end;
        CancelCall(nameof(IvkUpdateTime));
        IvkUpdateTime();
        if (m_targetLabel is not null && (m_startTime - VNet.CNetworkManager.Instance.ServerTime).TotalSeconds > 0)
            ScheduleCall(nameof(IvkUpdateTime), 1f, 1f);
    }

    /// <summary>One tick of the round's countdown; at the end the popup closes.</summary>
    public void IvkUpdateTime()
    {
        if (!m_targetLabel.IsAlive())
        {
            CancelCall(nameof(IvkUpdateTime));
            return;
        }
        double left = (m_startTime - VNet.CNetworkManager.Instance.ServerTime).TotalSeconds;
        if (left > 0)
        {
            m_targetLabel.Text = UIUtility.GetTimeString(left);
            return;
        }
        m_targetLabel.Text = "00:00:00";
        CancelCall(nameof(IvkUpdateTime));
        TemplateManager.panelPopupTournament?.OnBackButton();
    }

    /// <summary>Selects a tab; the others are cleared.</summary>
    public void SetTap(TapType type)
    {
        scriptBtnTapRankings?.SetEnable(type == TapType.Rankings);
        scriptBtnTapRewards?.SetEnable(type == TapType.Rewards);
        scriptBtnTapRoundInfo?.SetEnable(type == TapType.RoundInfo);
        if (type == TapType.Rankings)
            uiRankings?.Activate();
        else
            uiRankings?.Clear();
        if (type == TapType.Rewards)
            uiRewards?.Activate();
        else
            uiRewards?.Clear();
        if (type == TapType.RoundInfo)
            uiRoundInfo?.Activate();
        else
            uiRoundInfo?.Clear();
    }

    // The course of a round is the map group of the current round's row; a round without a row names its group by its id.
    private int _MapGroupID()
    {
        int id = TournamentManager.Instance.GetRoundID(_CurrentRound());
        return DataManager.Instance.GetTournamentRound(id)?.tournamentMapGroupID ?? id;
    }

    /// <summary>Play: the course's bundles first, then the coins per game, then matching.</summary>
    public void OnClickEnter(SceneObject go)
    {
        if (m_LevelData is not { } data)
            return;
        if (CheckExistDownloadableAssets())
            return;
        if (GolfAccountManager.Instance.Coin < data.GetRefLevelData.entryFee)
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
            return;
        }
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.Tournament);
    }

    /// <summary>True while course bundles are missing: the gauge follows their download and play waits for the next press.</summary>
    public bool CheckExistDownloadableAssets()
    {
        var list = AssetManager.Instance.SetCachingTournamentMapAssets(_MapGroupID());
        if (list is not { Count: > 0 })
            return false;
        UITools.SetActive(btnEnter, false);
        if (m_assetChekcer.m_isProcessing)
            return true;
        UITools.SetActive(objRootGuage, true);
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = 0f;
        m_assetChekcer.CheckPreloadState(list, OnProgress);
        return true;
    }

    /// <summary>The download's progress; at the end the gauge goes and play shows again.</summary>
    public void OnProgress(float rate)
    {
        if (sprLoadingGauge is null)
            return;
        sprLoadingGauge.Value = rate;
        if (rate < 1f)
            return;
        sprLoadingGauge.Value = 0f;
        UITools.SetActive(objRootGuage, false);
        UITools.SetActive(btnEnter, true);
    }

    /// <summary>Queues the course's missing bundles without waiting.</summary>
    public void PreAssetDownload() => AssetManager.Instance.SetCachingTournamentMapAssets(_MapGroupID());

    /// <summary>Hides the gauge and stops following the download.</summary>
    public void AssetChekcerCelar()
    {
        UITools.SetActive(objRootGuage, false);
        if (sprLoadingGauge is not null)
            sprLoadingGauge.Value = 0f;
        m_assetChekcer.Clear();
    }
}
