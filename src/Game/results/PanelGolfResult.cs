using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

/// <summary>
/// The screen that closes every match played to its end: stage banner, both player cards, the winner, the result of
/// the match kind, the prize and the count-ups, the victory chest and video offers, then the button bar. A tap on the
/// background speeds the sequence up.
/// </summary>
/// <remarks>
/// Main thread only. Made once from its template and reused; <see cref="SetData"/> fills it before each opening and
/// the step sequence runs by itself in one routine slot, so a new step always replaces the pending wait.
/// </remarks>
public partial class PanelGolfResult : UIPopupPanel
{
    /// <summary>The steps of the sequence, in order.</summary>
    public enum Step
    {
        None = 0,
        StageIntro = 1,
        PlayerIntro = 2,
        Winner = 3,
        Trophy = 4,
        Tournament = 5,
        GoldenChallenge = 6,
        Arena = 7,
        ShowPrize = 8,
        GainPrize = 9,
        VictoryChest = 10,
        Btns = 11,
    }

    public const string PLAYERSLOT_ANI_WINNER = "Winner_Clan";
    public const string PLAYERSLOT_ANI_LOSER = "Loser";
    public const string PLAYERSLOT_ANI_TROPHYINCREASE = "TrophyIncrease";
    public const string PLAYERSLOT_ANI_TROPHYDECREASE = "TrophyDecrease";

    /// <summary>How much faster clips play after a tap.</summary>
    public const float SkipSpeed = 3f;

    /// <summary>The fixed waits after a tap.</summary>
    public const float SkipWait = 1f / 3f;

    /// <summary>The delay between the buttons and the queued game-result popups.</summary>
    public const float CallbackDelay = 0.13f;

    public ClipPlayer? ani;
    public BoxColliderUI? m_BoxCollider;
    public UILabel? labelStageName;

    /// <summary>Where the quest toast stands while it plays under this screen: clear of the cards and the buttons.</summary>
    public Transform? m_questToastPlace;
    public UILabel? labelParCount;
    public SceneObject? objRootStageInfo_Normal;
    public SceneObject? objRootStageInfo_Arena;
    public SceneObject? objRootPlayer1_Normal;
    public SceneObject? objRootPlayer1_Arena;
    public SceneObject? objRootPlayer2_Normal;
    public SceneObject? objRootPlayer2_Arena;

    /// <summary>The player cards: 0 the local player, 1 the opponent.</summary>
    public PlayerData?[] playerData = [];

    public SceneObject? objRootBtns;
    public SceneObject? objRootPrize;
    public UILabel? labelPrize;
    public SceneObject? objGoldenChallengeRootPrize;
    public SceneObject? objGoldenChallengeRootReward;
    public UITexture? textureGoldenChallengeReward;
    public UILabel? labelGoldenChallengeReward;
    public SceneObject? objGoldenChallengeRewardWinEffect_1;
    public SceneObject? objGoldenChallengeRewardWinEffect_2;
    public SceneObject? objGoldenChallengePrizeIcon;
    public SceneObject? objGoldenChallengePrizeWinLeft;
    public SceneObject? objGoldenChallengePrizeWinRight;
    public SceneObject? objMyKingdomLife;
    public SceneObject? objMyKingdomPrize;
    public UIArenaHoleInfo? arenaHoleInfo;
    public UIArenaProfileInfo? arenaProfileInfo_player1;
    public UIArenaProfileInfo? arenaProfileInfo_player2;
    public UIArenaResult? arenaResult;

    /// <summary>The match ended level.</summary>
    public bool m_isDraw;

    /// <summary>The local player won; false in a draw.</summary>
    public bool m_isMyWin;

    /// <summary>The player asked to speed up.</summary>
    public bool m_isAnimationSkip;

    /// <summary>Run once after the buttons are shown, when no video offer waits, or once the offered video was watched.</summary>
    public Action? m_callback;

    // The offered video was watched on this visit: the game-result popups no longer wait on the offer.
    private bool m_isVideoOfferTaken;

    /// <summary>The current step.</summary>
    public Step m_step;

    /// <summary>The clip players of the current step; the speed-up acts on them.</summary>
    public List<ClipPlayer> m_listPlaying = [];

    public IEnumerator? m_AnimationRoutine;
    public IEnumerator? m_Slot0Routine;
    public IEnumerator? m_Slot1Routine;
    public IEnumerator? slot0_SponsorPointRoutine;
    public IEnumerator? slot1_SponsorPointRoutine;
    public IEnumerator? slot0_KingdomRoutine;
    public IEnumerator? slot1_KingdomRoutine;

    private IEnumerator? m_ivkCallbackRoutine;

    /// <summary>The button bar stands on the open screen at the sequence's last step: the player sees it and its buttons take taps.</summary>
    public bool IsButtonBarShown => IsActive && m_step == Step.Btns && objRootBtns is { ActiveInHierarchy: true };

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        // The template makes the card variants hidden; the first opening wakes the copy only after SetData chose one.
        BindClicks();
        PanelMatchingPlayer.SafeActive(objGoldenChallengeRootPrize, false);
    }

    /// <summary>Fills the screen for the match just played; in a draw <paramref name="winner"/> is the local player.</summary>
    public void SetData(CRefMap? map_info, GolfPlayer? winner, GolfPlayer? loser, bool is_draw, bool is_shootout, Action? callback)
    {
        var round = RoundManager.Instance;
        var players = GolfPlayerManager.Instance;
        var account = GolfAccountManager.Instance;
        int par = map_info?.parRound ?? 0;
        SetText(labelStageName, LocalizeUtility.Localize(map_info?.mapName));
        SetText(labelParCount, LocalizeUtility.LocalizeFormat("PanelMatching_ParCount", (byte)par));
        m_isMyWin = false;
        m_isDraw = is_draw;
        m_callback = callback;
        m_isVideoOfferTaken = false;
        ClearResultObjType();
        SetResultObjType();

        if (players.IsGoldenChallengeMatch() && playerData.Length >= 2 && winner is not null && loser is not null)
        {
            int winnerCount = players.m_listWinCountInfo.Find(w => w is not null && w.PID == winner.m_PID)?.WinCount ?? 0;
            int loserCount = players.m_listWinCountInfo.Find(w => w is not null && w.PID == loser.m_PID)?.WinCount ?? 0;
            bool winnerIsMe = account.IsMyPidCheck(winner.m_PID);
            SetWins(playerData[winnerIsMe ? 0 : 1], winnerCount);
            SetWins(playerData[winnerIsMe ? 1 : 0], loserCount);
        }

        bool isMatchCancle = loser is not null && round.GetGameResult(loser.m_PID) is { IsLeft: true };
        HideChestRoots();
        PanelMatchingPlayer.SafeActive(objRootPrize, false);
        SetText(labelPrize, UIUtility.GetNumberChange(round.StagePrize));
        PanelMatchingPlayer.SafeActive(objRootBtns, false);

        if (players.IsKingdomMatch() && KingdomManager.Instance.GetPrevEntryFee() > 0)
        {
            if (winner is not null && account.IsMyPidCheck(winner.m_PID))
            {
                PanelMatchingPlayer.SafeActive(objMyKingdomLife, DataManager.Instance.GetKingdomConfig<int>("KingdomLife_RestoreIfWin") == 0);
                PanelMatchingPlayer.SafeActive(objMyKingdomPrize, true);
            }
            else
            {
                PanelMatchingPlayer.SafeActive(objMyKingdomLife, true);
                PanelMatchingPlayer.SafeActive(objMyKingdomPrize, false);
            }
        }
        else
        {
            PanelMatchingPlayer.SafeActive(objMyKingdomLife, false);
            PanelMatchingPlayer.SafeActive(objMyKingdomPrize, false);
        }

        int cardPar = is_shootout ? -1 : par;
        var card0 = Card(0);
        var card1 = Card(1);
        if (is_draw)
        {
            if (winner is not null && account.IsMyPidCheck(winner.m_PID))
            {
                card0?.SetData(winner, cardPar, false, isMatchCancle, false, true);
                card1?.SetData(loser, cardPar, false, false, false, true);
            }
            else
            {
                card0?.SetData(loser, cardPar, false, false, false, true);
                card1?.SetData(winner, cardPar, false, isMatchCancle, false, true);
            }
            return;
        }

        if (winner is not null && account.IsMyPidCheck(winner.m_PID))
        {
            m_isMyWin = true;
            PrepareVictoryChest(winner);
            card0?.SetData(winner, cardPar, false, isMatchCancle, true, false);
            if (loser is not null && round.GetGameResult(loser.m_PID) is { } loserResult)
                card1?.SetData(loser, cardPar, !loserResult.IsHoleIn, false, false, false);
        }
        else
        {
            if (loser is not null && round.GetGameResult(loser.m_PID) is { } loserResult)
                card0?.SetData(loser, cardPar, !loserResult.IsHoleIn, false, false, false);
            card1?.SetData(winner, cardPar, false, isMatchCancle, true, false);
        }
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        RouteLeaveAnswer();
        m_isChestOpened = false;
        AnimationSkip(false);
        SetInfoRootUI();
        AniUtility.Reset(ani);
        SetBtnStates(IsRematchOffered());
        HidePrizeRewardRoot();
        HideTip();
        SetRewardType();
        foreach (var card in playerData)
        {
            if (card.IsAlive())
                AniUtility.Reset(card.aniSlot, PLAYERSLOT_ANI_TROPHYINCREASE);
        }
        ChangeStep(Step.StageIntro);
        if (Results.ReplayManager.Instance.GetNotiIngameFavoriteCount())
            AlertManager.ShowAlert(LocalizeUtility.Localize("ReplayNoticeFavoriteSaved"));
        RouteReportAnswer();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        // The screen is reused by the next match, whose pose plays before the screen opens again: a last step kept from
        // this visit would stand for buttons not yet shown, and a decline waiting for them would show at once.
        m_step = Step.None;
        UtilRoutine.ClearRoutine(ref m_ivkCallbackRoutine, this);
        UtilRoutine.ClearRoutine(ref m_Slot0Routine, this);
        UtilRoutine.ClearRoutine(ref m_Slot1Routine, this);
        UtilRoutine.ClearRoutine(ref m_AnimationRoutine, this);
        m_listPlaying.Clear();
        foreach (var card in playerData)
        {
            if (card.IsAlive())
                card.Clear();
        }
        LeaveChest();
        UnrouteAnswers();
        if (arenaResult.IsAlive())
            arenaResult.Clear();
        if (arenaProfileInfo_player1.IsAlive())
            arenaProfileInfo_player1.Clear();
        if (arenaProfileInfo_player2.IsAlive())
            arenaProfileInfo_player2.Clear();
        ClearResultObjType();
    }

    /// <summary>Stores the arena flags won for the arena result.</summary>
    public void UpdateArenaFlagInfo(int flagNum)
    {
        if (arenaResult.IsAlive())
            arenaResult.UpdateFlagData(flagNum);
    }

    /// <summary>Shows the new-record mark of the local player's arena profile.</summary>
    public void ActivateArenaNewRecordGO()
    {
        if (arenaProfileInfo_player1.IsAlive())
            arenaProfileInfo_player1.ShowNewRecord();
    }

    /// <summary>The one click handler of every button and of the background.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject)
        {
            if (!m_isAnimationSkip)
                AnimationSkip(true);
            return;
        }
        if (OnClickButtons(go))
            return;
        OnClickChest(go);
    }

    /// <summary>Stores the speed-up and applies it to the clips the current step is playing.</summary>
    public void AnimationSkip(bool isSkip)
    {
        m_isAnimationSkip = isSkip;
        SetBoxCollider(!isSkip);
        foreach (var player in m_listPlaying)
        {
            if (player.IsAlive() && player.GetState(AniUtility.GetPlayingAniClipName(player)) is { } state)
                state.Speed = isSkip ? SkipSpeed : 1f;
        }
    }

    /// <summary>Enables the background collider that catches the speed-up tap.</summary>
    public void SetBoxCollider(bool isEnable)
    {
        if (m_BoxCollider.IsAlive())
            m_BoxCollider.Enabled = isEnable;
    }

    /// <summary>Shows the arena roots in an arena match, the normal ones otherwise.</summary>
    public void SetInfoRootUI()
    {
        bool isArena = GolfPlayerManager.Instance.IsArenaMatch();
        PanelMatchingPlayer.SafeActive(objRootStageInfo_Arena, isArena);
        PanelMatchingPlayer.SafeActive(objRootPlayer1_Arena, isArena);
        PanelMatchingPlayer.SafeActive(objRootPlayer2_Arena, isArena);
        PanelMatchingPlayer.SafeActive(objRootStageInfo_Normal, !isArena);
        PanelMatchingPlayer.SafeActive(objRootPlayer1_Normal, !isArena);
        PanelMatchingPlayer.SafeActive(objRootPlayer2_Normal, !isArena);
    }

    /// <summary>Hides the chest roots, the prize boxes and the golden-challenge reward.</summary>
    public void HidePrizeRewardRoot()
    {
        HideChestRoots();
        PanelMatchingPlayer.SafeActive(objRootPrize, false);
        PanelMatchingPlayer.SafeActive(objGoldenChallengeRootPrize, false);
        PanelMatchingPlayer.SafeActive(objGoldenChallengeRootReward, false);
    }

    /// <summary>Shows each card's variant of the match kind and binds its target labels.</summary>
    public void SetResultObjType()
    {
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        foreach (var card in playerData)
        {
            if (!card.IsAlive())
                continue;
            if (round.IsSponsorMatch && !players.IsKingdomMatch())
            {
                PanelMatchingPlayer.SafeActive(card.sponsorBase, true);
                card.labelTargetClanPoint = card.labelSponsor_ClanPoint;
                card.labelTargetCoin = card.labelSponsor_Coin;
                card.labelTargetTrophy = card.labelSponsor_Trophy;
                card.labelTargetSponsorPoint = card.labelSponsor_SponsorPoint;
            }
            else if (players.IsTournamentMatch())
            {
                PanelMatchingPlayer.SafeActive(card.tournamentBase, true);
                card.labelTargetClanPoint = card.labelTournament_ClanPoint;
                card.labelTargetCoin = card.labelTournament_Coin;
            }
            else if (players.IsGoldenChallengeMatch())
            {
                PanelMatchingPlayer.SafeActive(card.goldenChallengeBase, true);
                card.labelTargetClanPoint = card.labelGoldenChallenge_ClanPoint;
                card.labelTargetGoldenChallengePoint = card.labelGoldenChallenge_GCPoint;
            }
            else if (players.IsKingdomMatch())
            {
                PanelMatchingPlayer.SafeActive(card.kingdomBase, true);
                card.labelTargetClanPoint = card.labelKingdom_ClanPoint;
                card.labelTargetCoin = card.labelKingdom_Coin;
                card.labelTargetSponsorPoint = card.labelKingdom_SponsorPoint;
            }
            else
            {
                PanelMatchingPlayer.SafeActive(card.normalBase, true);
                card.labelTargetClanPoint = card.labelNormal_ClanPoint;
                card.labelTargetCoin = card.labelNormal_Coin;
                card.labelTargetTrophy = card.labelNormal_Trophy;
            }
        }

        bool clanPoints = round.m_listClanPoints?.Exists(c => c is { ClanLeaguePoint: not null }) == true || Clan.ClanManager.Instance.IsClanPointValid();
        bool tall = clanPoints || round.IsSponsorMatch || players.IsKingdomMatch();
        foreach (var card in playerData)
        {
            if (!card.IsAlive())
                continue;
            if (card.sprBack.IsAlive())
                card.sprBack.SetDimensions(card.sprBack.Width, tall ? 220 : 155);
            PanelMatchingPlayer.SafeActive(card.labelTargetClanPoint, tall);
        }
    }

    /// <summary>Hides every variant root of every card.</summary>
    public void ClearResultObjType()
    {
        foreach (var card in playerData)
        {
            if (!card.IsAlive())
                continue;
            PanelMatchingPlayer.SafeActive(card.sponsorBase, false);
            PanelMatchingPlayer.SafeActive(card.normalBase, false);
            PanelMatchingPlayer.SafeActive(card.tournamentBase, false);
            PanelMatchingPlayer.SafeActive(card.goldenChallengeBase, false);
            PanelMatchingPlayer.SafeActive(card.kingdomBase, false);
        }
    }

    /// <summary>Runs the game-result callback.</summary>
    public void IvkCallback() => Utility.SafeInvoke(m_callback);

    private PlayerData? Card(int index) => index < playerData.Length && playerData[index].IsAlive() ? playerData[index] : null;

    private static void SetWins(PlayerData? card, int count)
    {
        if (card is not null)
            SetText(card.labelGoldenChallenge_GCPoint, LocalizeUtility.LocalizeFormat(count > 1 ? "GoldenChallengeCommon_Wins" : "GoldenChallengeCommon_Win", count));
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
