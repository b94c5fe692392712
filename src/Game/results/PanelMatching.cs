using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Results;

/// <summary>
/// The screen shown while an online match is found and started: header, both player cards, a loading tip, entry fee
/// and prize, the cancel button and, for a friend match this player asked for, the countdown that withdraws it.
/// </summary>
/// <remarks>
/// Main thread only. It decides nothing about matching: the ready phases open it and send the join, the request hub
/// switches its cancel state and fills the opponent. Every scene reference may be missing; each use checks it.
/// </remarks>
public partial class PanelMatching : UIPopupPanel
{
    public SceneObject? objBaseCommon;
    public SceneObject? objMatchBase_1v1;
    public SceneObject? objMatchBase_GoldenChallenge;
    public SceneObject? objMatchBase_Tournament;
    public SceneObject? objMatchBase_Kingdom;
    public UILabel? m_labelStageName;
    public UILabel? m_labelParCount;
    public UILabel? m_labelMapName;
    public SceneObject? m_objWaiting;
    public SceneObject? m_objPrizeInfo;
    public ClipPlayer? m_aniPrize;
    public AnimationClip? m_aniclipPrize;
    public UILabel? m_labePrize;
    public SceneObject? m_btnCancel;
    public AnimationClip? m_clipIntro;
    public AnimationClip? m_clipOuttro;
    public SceneObject? m_objMapInfo;
    public SceneObject? m_objPlayerSearching;
    public UILabel? m_labelIngameTip;
    public SceneObject? objStageInfo;
    public PanelMatchingPlayer? m_Player1;
    public PanelMatchingPlayer? m_Player2;
    public SceneObject? m_objFriendMatching;
    public UILabel? m_labelFriedWaitingTime;
    public UILabel? m_labelChangeStage;
    public MatchingCoinEffect? m_objEffect;

    /// <summary>Coin flight and fee count-down time, in seconds.</summary>
    public float m_EffectMoveTime = 1.0f;

    /// <summary>Upper bound of each coin's random start delay, in seconds.</summary>
    public float m_EffectMoveDelayTime = 0.45f;

    /// <summary>How long a landed coin's end effect stays, in seconds.</summary>
    public float m_EffectWaitingTime = 1.0f;

    /// <summary>Coins per card.</summary>
    public int m_EffectCount = 15;

    public SceneObject? objPrizeInfoBasic;
    public SceneObject? objGoldenChallengeInfo;
    public SceneObject? objPrizeInfoGoldenChallenge;
    public SceneObject? objTournamentInfo;
    public UILabel? labelTournamentRoundName;
    public UILabel? labelTouranmentParInfo;
    public UITexture? textureTournamentEblem;
    public UITexture? textureKingdomEmblem;
    public UILabel? labelKingdomMatch;
    public UILabel? labelKingdomMapName;
    public UILabel? labelKingdomParInfo;
    public SceneObject? objPromotionMatch;
    public SceneObject? objDemotionMatch;

    /// <summary>Whether cancelling is allowed now.</summary>
    public bool m_isCancelAble = true;

    /// <summary>Run when matching is cancelled; assigned by the ready phase.</summary>
    public Action? m_CallbackCancel;

    /// <summary>The running friend-wait countdown, at most one.</summary>
    public IEnumerator? m_FriendWaitingRoutine;

    private IEnumerator? m_prizeRoutine;

    /// <summary>The server clock the friend-wait countdown reads.</summary>
    public Func<DateTime> ServerClock { get; set; } = () => CNetworkManager.Instance.ServerTime;

    /// <summary>True while the panel's own clip plays.</summary>
    public bool IsAnimationPlaying => Clips is { IsPlaying: true };

    /// <summary>True while the opponent card's clip plays.</summary>
    public bool IsOpponentAniPlaying => m_Player2.IsAlive() && m_Player2.IsAnimationPlaying;

    private ClipPlayer? Clips => _animation as ClipPlayer;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnCancel, OnClickFunction);
        if (m_objEffect.IsAlive())
            m_objEffect.SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        var audio = AudioManager.Instance;
        InitPrize();
        SetMatchBaseObj();
        if (players.IsTournamentMatch())
            SetTournament();
        else if (players.IsGoldenChallengeMatch())
            SetGoldenChallenge();
        else if (players.IsKingdomMatch())
            SetKingdom();
        else
        {
            PanelMatchingPlayer.SafeActive(objStageInfo, true);
            PanelMatchingPlayer.SafeActive(objTournamentInfo, false);
            PanelMatchingPlayer.SafeActive(objGoldenChallengeInfo, false);
        }

        UtilRoutine.ClearRoutine(ref m_FriendWaitingRoutine, this);
        if (round.IsReEntryMatching)
        {
            ApplyCancelAble(false, false);
            SetVisiblePlayerSearching(false);
        }
        else if (players.IsFriendMatch())
        {
            audio.PlaySound(CommonDefine.GolfUISoundType.MachingStart, true);
            SetVisiblePlayerSearching(false);
            if (FriendManager.Instance.IsRequestFriendMatch)
            {
                ApplyCancelAble(true, true);
                SetChangeStageInfo();
            }
            else
                ApplyCancelAble(false, false);
        }
        else if (round.m_isRematch)
        {
            ApplyCancelAble(false, false);
            SetVisiblePlayerSearching(false);
        }
        else
        {
            audio.PlaySound(CommonDefine.GolfUISoundType.MachingStart, true);
            ApplyCancelAble(true, false);
            SetVisiblePlayerSearching(true);
        }

        PlayClip(true);
        if (m_labelStageName.IsAlive())
            m_labelStageName.Text = LocalizeUtility.Localize(round.StageName);
        PanelMatchingPlayer.SafeActive(m_objMapInfo, false);
        PanelMatchingPlayer.SafeActive(labelKingdomMapName, false);

        long fee = players.IsTournamentMatch() ? TournamentManager.Instance.GetEntryFee()
            : players.IsKingdomMatch() ? KingdomManager.Instance.GetEntryFee()
            : round.StageEntryFee;
        var account = GolfAccountManager.Instance;
        if (m_Player1.IsAlive())
        {
            m_Player1.InitAnimation(0f);
            m_Player1.SetPlayerInfo(account.PID, account.NickName, account.CountryCode, account.GetPlatformID(Galloran.Shared.EPlatform.Facebook),
                account.Trophy, true, 0, true);
            m_Player1.SetEntryFee(fee);
        }
        if (m_Player2.IsAlive())
        {
            m_Player2.InitAnimation(0f);
            m_Player2.SetEntryFee(fee);
            // The rival's trophies are not known until the rival is: the small waiting card shows none.
            PanelMatchingPlayer.SafeActive(m_Player2.m_objTrophyInfo, false);
        }

        bool hasTip = SetIngameTip();
        PanelMatchingPlayer.SafeActive(m_labelIngameTip, hasTip);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        AudioManager.Instance.StopPlaySound(CommonDefine.GolfUISoundType.MachingStart);
        UtilRoutine.ClearRoutine(ref m_FriendWaitingRoutine, this);
        if (m_Player1.IsAlive())
            m_Player1.Clear();
        if (m_Player2.IsAlive())
            m_Player2.Clear();
    }

    /// <summary>The back key cancels only while cancelling is allowed.</summary>
    public override void OnBackButton()
    {
        if (m_isCancelAble)
            SendCancelMatch();
    }

    /// <summary>Shows or hides the opponent-search mark.</summary>
    public void SetVisiblePlayerSearching(bool isVisible) => PanelMatchingPlayer.SafeActive(m_objPlayerSearching, isVisible);

    /// <summary>Stops the panel's clip and plays the intro or the outro.</summary>
    public void PlayAnimation(bool isIntro)
    {
        PlayClip(isIntro);
    }

    private void PlayClip(bool isIntro)
    {
        var clip = isIntro ? m_clipIntro : m_clipOuttro;
        if (Clips is not { } player || clip is null)
            return;
        player.Stop();
        player.Play(clip.Name);
    }

    /// <summary>Replays the prize clip; each landing coin calls it.</summary>
    public void MoveEndCallback()
    {
        if (!m_aniPrize.IsAlive() || m_aniclipPrize is null)
            return;
        m_aniPrize.Stop();
        m_aniPrize.Play(m_aniclipPrize.Name);
    }

    /// <summary>Runs the cancel callback when one is set.</summary>
    public void CancelMatching()
    {
        m_CallbackCancel?.Invoke();
    }

    /// <summary>Assigns the cancel callback.</summary>
    public void SetCancelCallback(Action? _callback) => m_CallbackCancel = _callback;

    /// <summary>The cancel button sends the cancel request.</summary>
    public void OnClickFunction(SceneObject go) => SendCancelMatch();

    /// <summary>The prize label reads 0, the prize box shows its first pose, both prize boxes are hidden.</summary>
    public void InitPrize()
    {
        UtilRoutine.ClearRoutine(ref m_prizeRoutine, this);
        if (m_labePrize.IsAlive())
            m_labePrize.Text = "0";
        if (m_aniPrize.IsAlive() && m_aniPrize.DefaultClip is { } clip)
            UIUtility.InitAnimation(m_aniPrize, clip.Name, 0f);
        if (objPrizeInfoBasic.IsAlive() && objPrizeInfoGoldenChallenge.IsAlive())
        {
            objPrizeInfoBasic.SetActive(false);
            objPrizeInfoGoldenChallenge.SetActive(false);
        }
    }

    /// <summary>Shows the common frame and the frame of the match kind.</summary>
    public void SetMatchBaseObj()
    {
        var players = GolfPlayerManager.Instance;
        PanelMatchingPlayer.SafeActive(objBaseCommon, true);
        PanelMatchingPlayer.SafeActive(m_objPrizeInfo, true);
        PanelMatchingPlayer.SafeActive(objMatchBase_1v1, false);
        PanelMatchingPlayer.SafeActive(objMatchBase_GoldenChallenge, false);
        PanelMatchingPlayer.SafeActive(objMatchBase_Tournament, false);
        PanelMatchingPlayer.SafeActive(objMatchBase_Kingdom, false);
        if (players.IsTournamentMatch())
            PanelMatchingPlayer.SafeActive(objMatchBase_Tournament, true);
        else if (players.IsGoldenChallengeMatch())
            PanelMatchingPlayer.SafeActive(objMatchBase_GoldenChallenge, true);
        else if (players.IsKingdomMatch())
        {
            PanelMatchingPlayer.SafeActive(objMatchBase_Kingdom, true);
            PanelMatchingPlayer.SafeActive(m_objPrizeInfo, false);
        }
        else
            PanelMatchingPlayer.SafeActive(objMatchBase_1v1, true);
    }

    /// <summary>Shows the map details once the match is found, when the stage shows them.</summary>
    public void SetMapInfo()
    {
        var round = RoundManager.Instance;
        if (!round.IsStageMapDetail)
            return;
        bool kingdom = GolfPlayerManager.Instance.IsKingdomMatch();
        // The kingdom frame's header carries the map and par on the row the general map line stands on: one is shown.
        PanelMatchingPlayer.SafeActive(m_objMapInfo, !kingdom);
        if (kingdom)
        {
            PanelMatchingPlayer.SafeActive(labelKingdomMapName, true);
            if (labelKingdomMapName.IsAlive())
                labelKingdomMapName.Text = LocalizeUtility.Localize(round.MapName);
            if (labelKingdomParInfo.IsAlive())
                labelKingdomParInfo.Text = ParText();
        }
        if (m_labelMapName.IsAlive())
            m_labelMapName.Text = LocalizeUtility.Localize(round.MapName);
        if (m_labelParCount.IsAlive())
            m_labelParCount.Text = ParText();
    }

    /// <summary>The opponent's card is filled and plays in; the search mark and the search sound stop.</summary>
    public void SetOpponentInfo(long pid, string? name, string? flag, string? facebookID, int trophy, bool isOpponentDetail, bool isOpponentProfile)
    {
        if (!m_Player2.IsAlive())
            return;
        var players = GolfPlayerManager.Instance;
        SetVisiblePlayerSearching(false);
        bool isFriend = players.IsFriendMatch();
        m_Player2.SetPlayerInfo(pid, name, flag, facebookID, trophy, isFriend || isOpponentDetail, 0, isFriend || isOpponentProfile);
        if (RoundManager.Instance.IsReEntryMatching)
            m_Player2.InitAnimation(-1f);
        else
            m_Player2.PlayAnimation();
        var audio = AudioManager.Instance;
        audio.StopBGM();
        audio.StopPlaySound(CommonDefine.GolfUISoundType.MachingStart);
        audio.PlaySound(players.IsGoldenChallengeMatch() ? CommonDefine.GolfUISoundType.GoldenChallengeMatchEnd : CommonDefine.GolfUISoundType.MatchingComplete);
    }

    private static string ParText() =>
        LocalizeUtility.LocalizeFormat("PanelMatching_ParCount", UIUtility.GetNumberChange(RoundManager.Instance.GetCurrRoundPar()));
}
