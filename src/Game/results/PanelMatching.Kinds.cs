using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

// Cancelling, the friend-wait countdown, the loading tip and the headers of the match kinds.
public partial class PanelMatching
{
    /// <summary>The wait of a friend match when the configuration gives none.</summary>
    public const int DefaultFriendWaitSeconds = 180;

    /// <summary>Stores whether cancelling is allowed and shows the waiting mark, the friend wait and the cancel button to match.</summary>
    public void SetCancelAble(bool isCancelable, bool isFriendMatching)
    {
        ApplyCancelAble(isCancelable, isFriendMatching);
    }

    private void ApplyCancelAble(bool isCancelable, bool isFriendMatching)
    {
        m_isCancelAble = isCancelable;
        PanelMatchingPlayer.SafeActive(m_objWaiting, isCancelable && !isFriendMatching);
        if (m_objFriendMatching.IsAlive())
        {
            bool isWaiting = isCancelable && isFriendMatching;
            m_objFriendMatching.SetActive(isWaiting);
            if (isWaiting)
                UtilRoutine.PlayRoutine(ref m_FriendWaitingRoutine, FriendWaitingRoutine(), this);
            else
                UtilRoutine.ClearRoutine(ref m_FriendWaitingRoutine, this);
        }
        PanelMatchingPlayer.SafeActive(m_btnCancel, isCancelable);
    }

    /// <summary>Sends the cancel request of the match kind; the screen closes when the callers call <see cref="CancelMatching"/>.</summary>
    public void SendCancelMatch()
    {
        var players = GolfPlayerManager.Instance;
        var hub = GolfNetworkManager.Instance;
        if (players.IsFriendMatch())
        {
            hub.SendCancelFriendMatchReq(FriendManager.Instance.CurrFriendMatchPID);
            return;
        }
        if (players.IsGoldenChallengeMatch())
        {
            GoldenChallengeManager.Instance.IsGoldenChallengeStageSelectMove = true;
            GoldenChallengeManager.Instance.IsGoldenChallengeMainPanelOn = false;
        }
        else if (players.IsKingdomMatch())
        {
            KingdomManager.Instance.IsKingdomStageSelectMove = true;
            KingdomManager.Instance.IsKingdomMainPanelOn = false;
        }
        else if (players.IsTournamentMatch())
        {
            TournamentManager.Instance.m_isTournamentStageSelectMove = true;
            TournamentManager.Instance.m_isTournamentStageSelecPanelOn = false;
        }
        else if (players.IsArenaMatch())
        {
            ArenaManager.Instance.IsArenaStageSelectMove = true;
            ArenaManager.Instance.IsArenaStageSelecPanelOn = false;
            hub.SendCancelArenaReq();
            return;
        }
        hub.SendCancelMatchingReq();
    }

    /// <summary>Counts the friend wait down on the server clock and withdraws the request once at its end.</summary>
    public IEnumerator FriendWaitingRoutine()
    {
        if (!m_labelFriedWaitingTime.IsAlive())
            yield break;
        int wait = DataManager.Instance.GetMatchingConfig<int>("FriendMatch_MatchMaking_WaitTime_Second");
        if (wait < 1)
            wait = DefaultFriendWaitSeconds;
        var end = ServerClock() + TimeSpan.FromSeconds(wait);
        while (true)
        {
            var remaining = end - ServerClock();
            if (remaining <= TimeSpan.Zero)
                break;
            if (m_labelFriedWaitingTime.IsAlive())
                m_labelFriedWaitingTime.Text = remaining.TotalSeconds.ToString("N2", CultureInfo.CurrentCulture);
            yield return null;
        }
        SendCancelMatch();
        m_FriendWaitingRoutine = null;
    }

    /// <summary>Shows the changed-stage notice of a friend match played on another stage than the one chosen.</summary>
    public void SetChangeStageInfo()
    {
        if (!m_labelChangeStage.IsAlive())
            return;
        int stage = RoundManager.Instance.CurrStageID;
        int chosen = FriendManager.Instance.ChoiceStage;
        bool isChanged = chosen > 0 && stage != chosen;
        m_labelChangeStage.SceneObject.SetActive(isChanged);
        if (isChanged)
            m_labelChangeStage.Text = LocalizeUtility.LocalizeFormat("PanelMatching_ChangeStage", stage);
    }

    /// <summary>Shows a tip drawn by weight among those of the match kind; false when there is none to show.</summary>
    public bool SetIngameTip()
    {
        CurrentTip = null;
        var rows = CReferenceManager.Instance.GetRefLoadingTips();
        if (rows.Count == 0)
            return false;
        int kind = (int)GolfPlayerManager.Instance.MatchType;
        var candidates = rows.Values.Where(r => r is not null && (r.contentsType == 0 || r.contentsType == kind)).ToList();
        if (candidates.Count == 0)
            return false;
        int total = candidates.Sum(r => r.proc);
        int r = total > 0 ? Host.Random.Range(0, total) : 0;
        var chosen = candidates[0];
        foreach (var candidate in candidates)
        {
            r -= candidate.proc;
            if (r < 0)
            {
                chosen = candidate;
                break;
            }
        }
        CurrentTip = chosen;
        if (m_labelIngameTip.IsAlive())
            m_labelIngameTip.Text = LocalizeUtility.Localize(chosen.loadingTipName);
        return true;
    }

    /// <summary>The tip shown by the last opening; null when none was.</summary>
    public CRefLoadingTip? CurrentTip { get; private set; }

    /// <summary>The tournament header: round name and emblem.</summary>
    public void SetTournament()
    {
        PanelMatchingPlayer.SafeActive(objTournamentInfo, true);
        PanelMatchingPlayer.SafeActive(objGoldenChallengeInfo, false);
        PanelMatchingPlayer.SafeActive(objStageInfo, false);
        var tournament = TournamentManager.Instance;
        int roundType = (int)RankingManager.Instance.GetTournamentRoundState();
        int games = tournament.CurrentPlayCnt(roundType) == -1 ? 0 : tournament.GetPlayCount;
        if (labelTouranmentParInfo.IsAlive() && CReferenceManager.Instance.FindRefTournamentRound_New(tournament.GetRoundID(roundType)) is { } row)
            labelTouranmentParInfo.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Tournament_HoleNum"), games + 1, row.maxGames);
        if (labelTournamentRoundName.IsAlive())
            labelTournamentRoundName.Text = LocalizeUtility.Localize(tournament.GetRoundTypeLocalKey());
        if (textureTournamentEblem.IsAlive())
        {
            string logo = DataManager.Instance.GetTournamentConfig<string>("TournamentLogo") ?? string.Empty;
            if (logo.Length > 0)
                ResourceManager.GetStageImage(logo, OnCallbackTournamentImage);
        }
    }

    /// <summary>The golden-challenge header.</summary>
    public void SetGoldenChallenge()
    {
        PanelMatchingPlayer.SafeActive(objGoldenChallengeInfo, true);
        PanelMatchingPlayer.SafeActive(objStageInfo, false);
        PanelMatchingPlayer.SafeActive(objTournamentInfo, false);
    }

    /// <summary>The kingdom header: map, par, the pending promotion or demotion and its division's emblem.</summary>
    public void SetKingdom()
    {
        var kingdom = KingdomManager.Instance;
        var round = RoundManager.Instance;
        if (labelKingdomMapName.IsAlive())
            labelKingdomMapName.Text = LocalizeUtility.Localize(round.MapName);
        if (labelKingdomParInfo.IsAlive())
            labelKingdomParInfo.Text = ParText();
        bool isPromotion = kingdom.IsPromotionMatchAvailable();
        bool isDemotion = !isPromotion && kingdom.IsDemotionMatchAvailable();
        PanelMatchingPlayer.SafeActive(objPromotionMatch, isPromotion);
        PanelMatchingPlayer.SafeActive(objDemotionMatch, isDemotion);
        if (!textureKingdomEmblem.IsAlive())
            return;
        textureKingdomEmblem.MainTexture = null;
        var row = isPromotion || isDemotion ? PanelMatchingPlayer.FindDivision(kingdom.CurrentDivisionID() + (isPromotion ? 1 : -1)) : null;
        textureKingdomEmblem.SceneObject.SetActive(row is not null);
        if (row is not null)
            ResourceManager.GetKingdomDivisionIcon(AssetManager.Instance.GetFullAssetNameFromLookup(row.DivisionIconID), OnCallbackKingdomImage);
    }

    /// <summary>Puts a delivered tournament emblem on the header; the default picture is ignored.</summary>
    public void OnCallbackTournamentImage(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image) => ApplyEmblem(textureTournamentEblem, is_default, image);

    /// <summary>Puts a delivered kingdom emblem on the header; the default picture is ignored.</summary>
    public void OnCallbackKingdomImage(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image) => ApplyEmblem(textureKingdomEmblem, is_default, image);

    private static void ApplyEmblem(Engine.UI.UITexture? widget, bool isDefault, object? image)
    {
        if (isDefault || !widget.IsAlive())
            return;
        if (!widget.SceneObject.ActiveSelf)
            widget.SceneObject.SetActive(true);
        widget.MainTexture = image as TextureRef;
    }
}
