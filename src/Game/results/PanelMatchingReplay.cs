using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Clan;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>
/// The screen before a recorded match or turn plays back: both recorded players' cards, the course and the record's
/// date, a loading gauge, then play, back, clan share and, for reportable records, the cheat report.
/// </summary>
/// <remarks>
/// Main thread only. The replay phases open it, fill the cards and report the loading progress; the replay shown is
/// the one <see cref="ReplayManager"/> holds. Every scene reference may be missing; each use checks it.
/// </remarks>
public class PanelMatchingReplay : UIPopupPanel
{
    public UILabel? m_labelStageName;
    public UILabel? m_labelParCount;
    public UILabel? m_labelMapName;
    public PanelMatchingPlayer? m_Player1;
    public PanelMatchingPlayer? m_Player2;
    public UILabel? m_labelDate;
    public SceneObject? m_btnReplayBack;
    public SceneObject? m_btnPlay;
    public SceneObject? m_objLoading;
    public UISprite? m_sprGauge;
    public SceneObject? m_objTurnInfo;
    public UILabel? m_labelPlayerName;
    public SceneObject? m_objLikeOn;
    public SceneObject? m_objLikeOff;
    public SceneObject? m_objReplayInfo;
    public UILabel? m_labelStage;
    public UILabel? m_labelRivalName;
    public SceneObject? btnHack;
    public SceneObject? m_btnClanShare;
    public SceneObject? m_btnClanShareOff;
    public SceneObject? m_RootClanShareOffToolTip;
    public UILabel? m_labelClanShareOffToolTip;

    /// <summary>The opening clip; it ends, and the phases wait for it.</summary>
    public AnimationClip? m_clipIntro;

    /// <summary>The last loading progress reported: 0 at opening, 1 or more once everything has loaded.</summary>
    public float m_ReplayProgress;

    /// <summary>True while the panel's own clip plays.</summary>
    public bool IsAnimationPlaying => _animation is ClipPlayer { IsPlaying: true };

    /// <summary>True while the second card's clip plays.</summary>
    public bool IsOpponentAniPlaying => m_Player2.IsAlive() && m_Player2.IsAnimationPlaying;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { m_btnReplayBack, m_btnPlay, m_btnClanShare, m_btnClanShareOff, btnHack })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        PanelMatchingPlayer.SafeActive(m_btnClanShare, false);
        PanelMatchingPlayer.SafeActive(m_btnClanShareOff, false);
        PanelMatchingPlayer.SafeActive(m_RootClanShareOffToolTip, false);
        SetProgress(0f);
        var round = RoundManager.Instance;
        if (m_Player1.IsAlive())
        {
            m_Player1.InitAnimation(0f);
            if (!ReplayManager.Instance.IsClanReplay)
            {
                var account = GolfAccountManager.Instance;
                m_Player1.SetPlayerInfo(account.PID, account.NickName, account.CountryCode, account.GetPlatformID(EPlatform.Facebook),
                    account.Trophy, true, 0, true);
            }
            m_Player1.SetEntryFee(round.StageEntryFee);
        }
        if (m_Player2.IsAlive())
        {
            m_Player2.InitAnimation(0f);
            m_Player2.SetEntryFee(round.StageEntryFee);
        }

        if (_animation is ClipPlayer clips && m_clipIntro is not null)
        {
            clips.Stop();
            clips.Play(m_clipIntro.Name);
        }

        SetMapInfo();
        SetReplayInfo();
        UpdateHackBtnState();
        GolfNetworkManager.Instance.OnReportHackingPlayerCallback += OnReportHackingPlayer;
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (m_Player1.IsAlive())
            m_Player1.Clear();
        if (m_Player2.IsAlive())
            m_Player2.Clear();
        GolfNetworkManager.Instance.OnReportHackingPlayerCallback -= OnReportHackingPlayer;
    }

    /// <summary>Moves the gauge; at 0 or below the ready controls hide, at 1 or above they show and the gauge stays.</summary>
    public void SetProgress(float value)
    {
        m_ReplayProgress = value;
        if (value <= 0f)
        {
            if (m_sprGauge.IsAlive())
                m_sprGauge.FillAmount = 0f;
            PanelMatchingPlayer.SafeActive(m_objLoading, true);
            PanelMatchingPlayer.SafeActive(m_btnPlay, false);
            SetShareBtnActive(false);
            PanelMatchingPlayer.SafeActive(m_btnReplayBack, false);
        }
        else if (value < 1f)
        {
            if (m_sprGauge.IsAlive())
                m_sprGauge.FillAmount = value;
        }
        else
        {
            PanelMatchingPlayer.SafeActive(m_objLoading, false);
            PanelMatchingPlayer.SafeActive(m_btnPlay, true);
            SetShareBtnActive(true);
            PanelMatchingPlayer.SafeActive(m_btnReplayBack, true);
        }
    }

    /// <summary>The stage and map names and the par of the current course.</summary>
    public void SetMapInfo()
    {
        var round = RoundManager.Instance;
        if (m_labelStageName.IsAlive())
            m_labelStageName.Text = LocalizeUtility.Localize(round.StageName);
        if (m_labelMapName.IsAlive())
            m_labelMapName.Text = LocalizeUtility.Localize(round.MapName);
        if (m_labelParCount.IsAlive())
            m_labelParCount.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("PanelMatching_ParCount"), UIUtility.GetNumberChange(round.GetCurrRoundPar()));
    }

    /// <summary>The record's date and, for a whole match, the course and opponent, or, for one turn, whose turn on which hole.</summary>
    public void SetReplayInfo()
    {
        var replays = ReplayManager.Instance;
        int turn = replays.CurrTurn;
        long pid;
        string name;
        bool isShootout = false;
        bool liked;
        DateTime date;
        if (replays.IsFavorite)
        {
            if (replays.CurrFavoriteInfo is not { } favorite)
                return;
            date = favorite.CreatedTime;
            replays.GetTurnPlayerInfo(turn, out pid, out name, out isShootout);
            liked = true;
        }
        else
        {
            if (replays.CurrReplayInfo is not { } info)
                return;
            date = info.CreatedTime;
            if (turn < 1)
            {
                pid = info.OpponentPID;
                name = info.OpponentNickName ?? string.Empty;
                liked = false;
            }
            else
            {
                liked = info.FavoriteTurns?.Contains(turn) ?? false;
                replays.GetTurnPlayerInfo(turn, out pid, out name, out isShootout);
            }
        }

        if (m_labelDate.IsAlive())
            m_labelDate.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Replay_SlotDate"), date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second);
        var round = RoundManager.Instance;
        if (turn < 1)
        {
            PanelMatchingPlayer.SafeActive(m_objTurnInfo, false);
            PanelMatchingPlayer.SafeActive(m_objReplayInfo, true);
            if (m_labelStage.IsAlive())
                m_labelStage.Text = Utility.SafeStringFormat("{0} - {1}", LocalizeUtility.Localize(round.StageName), LocalizeUtility.Localize(round.MapName));
            if (m_labelRivalName.IsAlive())
                m_labelRivalName.Text = name;
            return;
        }

        PanelMatchingPlayer.SafeActive(m_objReplayInfo, false);
        PanelMatchingPlayer.SafeActive(m_objTurnInfo, true);
        var account = GolfAccountManager.Instance;
        bool isMine = account.IsMyPidCheck(pid);
        if (isMine)
            name = account.NickName;
        if (m_labelPlayerName.IsAlive())
        {
            m_labelPlayerName.Text = isShootout
                ? Utility.SafeStringFormat(LocalizeUtility.Localize(isMine ? "Replay_ShootOutTurnInfo_Player" : "Replay_ShootOutTurnInfo_Rival"), name)
                : Utility.SafeStringFormat(LocalizeUtility.Localize(isMine ? "Replay_TurnInfo_Player" : "Replay_TurnInfo_Rival"), name, (turn - 1) / 2 + 1);
        }
        PanelMatchingPlayer.SafeActive(m_objLikeOn, liked);
        PanelMatchingPlayer.SafeActive(m_objLikeOff, !liked);
    }

    /// <summary>The report button shows only for a course with a field id, which the phase sets only for reportable records.</summary>
    public void UpdateHackBtnState() => PanelMatchingPlayer.SafeActive(btnHack, RoundManager.Instance.m_FieldID > 0);

    /// <summary>The share button, or its unavailable look with the reason, as the replay and clan membership allow.</summary>
    public void SetShareBtnActive(bool isActive)
    {
        var replays = ReplayManager.Instance;
        if (replays.IsClanReplay)
        {
            PanelMatchingPlayer.SafeActive(m_btnClanShare, false);
            PanelMatchingPlayer.SafeActive(m_btnClanShareOff, isActive);
            bool own = replays.CurrClanRePlayInfo is { } shared && shared.PID == GolfAccountManager.Instance.PID;
            ShowToolTip(own ? "MatchingReplay_MySharedReplay" : "MatchingReplay_SharedReplay");
        }
        else if (ClanManager.Instance.m_activatedClan is not null)
        {
            PanelMatchingPlayer.SafeActive(m_btnClanShareOff, false);
            PanelMatchingPlayer.SafeActive(m_btnClanShare, isActive);
        }
        else
        {
            PanelMatchingPlayer.SafeActive(m_btnClanShareOff, isActive);
            PanelMatchingPlayer.SafeActive(m_btnClanShare, false);
            ShowToolTip("MatchingReplay_JoinClan");
        }
    }

    // A term the loaded language lacks would leave an empty dark box on the screen: the tooltip shows only with text.
    private void ShowToolTip(string term)
    {
        string text = LocalizeUtility.Localize(term);
        if (m_labelClanShareOffToolTip.IsAlive())
            m_labelClanShareOffToolTip.Text = text;
        PanelMatchingPlayer.SafeActive(m_RootClanShareOffToolTip, text.Length > 0);
    }

    /// <summary>The first card, for a clan-shared replay whose sharer the phase has found.</summary>
    public void SetPlayer1Info(long pid, string? name, string? flag, string? facebookID, int trophy, bool isOpponentDetail)
    {
        if (m_Player1.IsAlive())
            m_Player1.SetPlayerInfo(pid, name, flag, facebookID, trophy, isOpponentDetail, 0, true);
    }

    /// <summary>The second card, with its entrance and the matched sound.</summary>
    public void SetOpponentInfo(long pid, string? name, string? flag, string? facebookID, int trophy, bool isOpponentDetail)
    {
        var players = GolfPlayerManager.Instance;
        if (m_Player2.IsAlive())
        {
            m_Player2.SetPlayerInfo(pid, name, flag, facebookID, trophy, !players.IsFriendMatch() && isOpponentDetail, 0, true);
            if (RoundManager.Instance.IsReEntryMatching)
                m_Player2.InitAnimation(1f);
            else
                m_Player2.PlayAnimation();
        }

        var audio = Assets.Sound.AudioManager.Instance;
        audio.StopBGM();
        audio.StopPlaySound(RefData.CommonDefine.GolfUISoundType.MachingStart);
        audio.PlaySound(players.IsGoldenChallengeMatch() ? RefData.CommonDefine.GolfUISoundType.GoldenChallengeMatchEnd : RefData.CommonDefine.GolfUISoundType.MatchingComplete);
    }

    /// <summary>Back leaves only once loading is complete: to the clan screen for a clan-shared replay, else to the replay popup.</summary>
    public override void OnBackButton()
    {
        if (m_ReplayProgress < 1f)
            return;
        var replays = ReplayManager.Instance;
        if (replays.IsClanReplay)
        {
            var players = GolfPlayerManager.Instance;
            players.ClearAllCharacter();
            players.ClearPlayer();
            replays.InitReplayData();
            PhaseManager.Instance.MovePhaseDirectClan();
        }
        else
        {
            PhaseManager.Instance.MovePhaseDirectReplay();
        }
    }

    /// <summary>The screen's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var replays = ReplayManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        if (go == m_btnReplayBack)
        {
            OnBackButton();
        }
        else if (go == m_btnPlay)
        {
            if (m_ReplayProgress >= 1f)
                popups.PlayPopup(TemplateManager.panelPopupSplash, false, UIPopupLevel.Bottom);
        }
        else if (go == btnHack)
        {
            var rival = GolfPlayerManager.Instance.GetRivalPlayer();
            long field = RoundManager.Instance.m_FieldID;
            if (rival is null || field <= 0)
                return;
            long pid = rival.m_PID;
            popups.SetNoticePopup(LocalizeUtility.Localize("Hacking_Report_Desc"), LocalizeUtility.Localize("ReportHack_Title"), NoticeType.None,
                NoticeButtonType.CancelOk, () => GolfNetworkManager.Instance.SendReportHackingPlayerReq(pid, field), null, "OK", UIPopupLevel.Top);
        }
        else if (go == m_btnClanShare)
        {
            if (replays.IsFavorite)
            {
                if (replays.CurrFavoriteInfo is { } favorite)
                    Clan.PanelPopupClanReplay.Share(EClanChatType.ShareFavoriteMatchReplay, favorite.Index, replays.CurrTurn);
            }
            else if (replays.CurrReplayInfo is { } info)
            {
                Clan.PanelPopupClanReplay.Share(EClanChatType.ShareMatchReplay, info.Index, replays.CurrTurn);
            }
        }
    }

    /// <summary>The report reply: done and the button hidden on success, else the error's notice.</summary>
    public void OnReportHackingPlayer(EErrorCode errorCode)
    {
        var popups = UIPopupPanelManager.Instance;
        if (errorCode == EErrorCode.SUCCESS)
        {
            PanelMatchingPlayer.SafeActive(btnHack, false);
            popups.SetNoticePopup(LocalizeUtility.Localize("Hacking_Report_Done"), LocalizeUtility.Localize("ReportHack_Title"), NoticeType.None,
                NoticeButtonType.Ok, null, null, "OK", UIPopupLevel.Top);
        }
        else
        {
            popups.SetNoticeError((int)errorCode);
        }
    }
}
