/*
 * Decides which mode cards the carousel shows, fills them, and points the shortcut arrows at the
 * tournament and the shoot-out. BuildSlots sets up the stage card itself and sends the other modes
 * through ApplyKind, which asks IsAvailable and then creates, fills or hides the slot. Slots are
 * kept and reused: an unavailable mode's slot is hidden, not destroyed. Each slot's m_ChildIndex
 * gives its place, and SetShortCuts compares it with the centred card's index. Two coroutines work
 * later: one lays out the grid, the other waits for the kingdom's teaser.
 */
using System.Collections;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;
using ShortCut = GolfGame.Game.RefData.CommonDefine.StageSelectShortCutType;
using Side = GolfGame.Game.RefData.CommonDefine.StageSelectShortCutRocationType;

namespace GolfGame.Game.Lobby.Select;

// Building the slots in the order table's order, the availability of each mode, and the shortcut arrows.
public partial class UIObjectPanelSelectMode
{
    /// <summary>Whether a mode's slot shows now.</summary>
    public static bool IsAvailable(Kind kind)
    {
        var services = SelectStageServices.Instance;
        int maxStage = GolfAccountManager.Instance.MaxUnlockStageID;
        // The golden challenge also shows before it opens. The kingdom needs all three of its
        // conditions, but a switch of 1 replaces the stage requirement: with an opening stage of 5
        // and a highest stage of 4 it shows only if the switch is 1.
        return kind switch
        {
            Kind.Stage => true,
            Kind.CrossPromotion => CrossPromotionManager.Instance.IsLobbyInfo(),
            Kind.ShootoutChallenge => services.ChallengeAvailable(maxStage),
            Kind.Tournament => services.TournamentActive,
            Kind.GoldenChallenge => services.GoldenChallengeActive || services.GoldenChallengePreOpen,
            Kind.Kingdom => services.KingdomShowable()
                && (services.KingdomStageButtonOnIfUnavailableSwitch == 1 || maxStage >= services.KingdomOpenMaxUnlockedStage)
                && services.KingdomAvailableByABTest,
            Kind.Arena => services.ArenaActive,
            _ => false,
        };
    }

    private void BuildSlots()
    {
        // Without the stage card's template or the grid there is nothing to build into, so the
        // call leaves everything as it was.
        if (!m_baseStageModeInfo.IsAlive() || m_GridModeSelect is null)
            return;
        // Must be read before the next line, which may create the slot; afterwards the answer
        // would no longer tell a first build from a refresh.
        bool hadStageSlot = FindKind(Kind.Stage) is not null;
        var stageSlot = FindKind(Kind.Stage) as PanelSelectStageStageModeSlot ?? CreateSlot(Kind.Stage) as PanelSelectStageStageModeSlot;
        if (stageSlot is not null)
        {
            stageSlot._sceneObject.SetActive(true);
            stageSlot.SetData(OrderIndex(Kind.Stage));
        }
        bool anyShown = SetCrossPromotionSlot();
        // The |= runs every call even when an earlier one returned true. A short-circuiting ||
        // would leave the later modes neither updated nor hidden.
        anyShown |= SetChallengeSlot();
        anyShown |= ApplyKind(Kind.Tournament);
        anyShown |= ApplyKind(Kind.GoldenChallenge);
        anyShown |= SetKingdomSlot();
        anyShown |= SetArenaSlot();
        // Sorts after a first build or when any optional mode shows, since a slot may be new or
        // have a new index.
        if (!hadStageSlot || anyShown)
            m_listSlots.Sort((a, b) => a.m_ChildIndex.CompareTo(b.m_ChildIndex));
        UtilRoutine.PlayRoutine(ref repositionGrid, RepositionGridRoutine(), this);
    }

    /// <summary>The cross-promotion card with the next lobby page in turn while lobby pages exist; hidden otherwise. True when it shows.</summary>
    public bool SetCrossPromotionSlot() => ApplyKind(Kind.CrossPromotion);

    /// <summary>The shoot-out challenge card while the challenge is open to the player; hidden otherwise. True when it shows.</summary>
    public bool SetChallengeSlot() => ApplyKind(Kind.ShootoutChallenge);

    /// <summary>The kingdom card while the kingdom shows and its opening stage or switch allows; cleared and hidden otherwise. True when it shows.</summary>
    public bool SetKingdomSlot() => ApplyKind(Kind.Kingdom);

    /// <summary>The arena card while an arena season is active; cleared and hidden otherwise. True when it shows.</summary>
    public bool SetArenaSlot() => ApplyKind(Kind.Arena);

    // Sets one mode's slot up or hides it; true when a slot of that mode shows.
    private bool ApplyKind(Kind kind)
    {
        var slot = FindKind(kind);
        // Started before the availability check, so the watch for the teaser also runs when the
        // method returns early with the card hidden.
        if (kind == Kind.Kingdom)
            UtilRoutine.PlayRoutine(ref checkKingdomTeasor, KingdomTeasorRoutine(), this);
        if (!IsAvailable(kind))
        {
            if (slot is not null)
            {
                // The cross-promotion slot is hidden without being cleared; the others are cleared
                // first.
                if (kind != Kind.CrossPromotion)
                    slot.Clear();
                slot._sceneObject.SetActive(false);
            }
            return false;
        }
        // Reuses the slot if there is one. Creation can fail, and then the mode counts as not
        // shown.
        if (slot is not null)
            slot._sceneObject.SetActive(true);
        else
            slot = CreateSlot(kind);
        if (slot is null)
            return false;
        int index = OrderIndex(kind);
        switch (slot)
        {
            case PanelSelectStageCrossPromotionSlot promotion:
                var pages = CrossPromotionManager.Instance.GetLobbyInfo;
                // Each set-up moves on by one page. With three pages the calls show the first
                // page, pages[1], pages[2], then the first again. The check also covers a list
                // that has shrunk or is empty: the index falls to 0, and that case never indexes
                // the list.
                if (m_nCrossPromotionIndex >= pages.Count)
                    m_nCrossPromotionIndex = 0;
                promotion.SetCrossPromotionInfo(m_nCrossPromotionIndex == 0 ? CrossPromotionManager.Instance.GetFirstLobbyInfo : pages[m_nCrossPromotionIndex], index);
                m_nCrossPromotionIndex++;
                break;
            case PanelSelectStageChallengeSlot challenge:
                challenge.UpdateData(index);
                break;
            case PanelSelectStageTournamentSlot tournament:
                tournament.SetTournamentInfo(index);
                break;
            case PanelSelectStageGoldenChallengeSlot golden:
                golden.SetSlotInfo(index);
                break;
            case PanelSelectStageKingdomSlot kingdom:
                kingdom.SetIndex(index);
                break;
            case PanelSelectStageArenaSlot arena:
                arena.SetIndex(index);
                break;
        }
        return true;
    }

    private IEnumerator RepositionGridRoutine()
    {
        // Waits a frame so that the slots created, shown or hidden in this one are settled before
        // the grid is laid out.
        yield return null;
        m_GridModeSelect?.Reposition();
        repositionGrid = null;
    }

    // A hidden kingdom slot comes in by itself once the next season's teaser begins.
    private IEnumerator KingdomTeasorRoutine()
    {
        // ApplyKind starts this routine before it shows or hides the slot, so the first check has
        // to wait for the outcome.
        yield return null;
        while (true)
        {
            var slot = FindKind(Kind.Kingdom);
            if (slot is not null && !slot._activeSelf && SelectStageServices.Instance.KingdomSeasonStartTeasor)
                break;
            yield return GolfGame.Engine.Core.Wait.Seconds(1f);
        }
        // Cleared before the refresh, because a refresh that reaches SetKingdomSlot starts this
        // routine again through the same field.
        checkKingdomTeasor = null;
        if (TemplateManager.panelSelectStage is { IsActive: true } panel)
            panel.RefreshSelectMode();
    }

    /// <summary>
    /// Tells on which side of the centred index a slot lies; None if it is missing, hidden or
    /// itself centred. With the centre at 3, index 1 gives Left and index 5 gives Rigth.
    /// </summary>
    private Side SideOf(BaseSelectStageSlot? slot, int centre)
    {
        if (slot is null || !slot._activeSelf || slot.m_ChildIndex == centre)
            return Side.None;
        return slot.m_ChildIndex < centre ? Side.Left : Side.Rigth;
    }

    /// <summary>
    /// Chooses the arrows for the card at index centre. If both modes are open, lying on different
    /// sides gives two arrows, and lying on the same side gives one, for the nearer mode. If either
    /// is centred or not showing, no arrow appears.
    /// </summary>
    private void SetShortCuts(int centre)
    {
        var services = SelectStageServices.Instance;
        bool tournament = services.TournamentActive;
        bool challenge = services.ChallengeAvailable(GolfAccountManager.Instance.MaxUnlockStageID);
        var tournamentSlot = FindKind(Kind.Tournament);
        var challengeSlot = FindKind(Kind.ShootoutChallenge);
        var tl = SideOf(tournamentSlot, centre);
        var cl = SideOf(challengeSlot, centre);
        if (tournament && challenge)
        {
            if (challengeSlot is null || !challengeSlot._activeSelf || tl == Side.None || cl == Side.None)
            {
                SetShorcut(ShortCut.None, tl, cl);
                return;
            }
            if (tl != cl)
            {
                SetShorcut(ShortCut.All, tl, cl);
                return;
            }
            // Finds the nearer of two on the same side. With the centre at 5, challenge 1 and
            // tournament 3, 1 <= 3 picks the tournament; with the centre at 0, tournament 4 and
            // challenge 2, 2 >= 4 fails and picks the shoot-out. A side other than None guarantees
            // that the slot is not null.
            bool towardsTournament = tl == Side.Left
                ? challengeSlot.m_ChildIndex <= tournamentSlot!.m_ChildIndex
                : challengeSlot.m_ChildIndex >= tournamentSlot!.m_ChildIndex;
            SetShorcut(towardsTournament ? ShortCut.Tournament : ShortCut.ShootOutChallenge, tl, cl);
            return;
        }
        // With only one mode open, its arrow shows unless its card is centred or hidden.
        if (tournament)
            SetShorcut(tl == Side.None ? ShortCut.None : ShortCut.Tournament, tl, cl);
        else if (challenge)
            SetShorcut(cl == Side.None ? ShortCut.None : ShortCut.ShootOutChallenge, tl, cl);
        else
            SetShorcut(ShortCut.None, tl, cl);
    }

    /// <summary>Shows the arrows for <paramref name="type"/> on the sides given.</summary>
    public void SetShorcut(ShortCut type, Side tournamentLocation, Side shootOutLocation)
    {
        switch (type)
        {
            case ShortCut.ShootOutChallenge:
                One(shootOutLocation, "SelectStage_ShortCutShootOutChallenge", ShortCut.ShootOutChallenge);
                break;
            case ShortCut.Tournament:
                One(tournamentLocation, "SelectStage_ShortCutTournament", ShortCut.Tournament);
                break;
            case ShortCut.All:
                BtnShortCutArrowL.SetBtn(true);
                BtnShortCutArrowR.SetBtn(true);
                // Only the tournament's side is read; the shoot-out takes the other arrow, which
                // is right only when the two sides differ, as SetShortCuts makes sure.
                bool tournamentLeft = tournamentLocation == Side.Left;
                var (tournamentArrow, challengeArrow) = tournamentLeft ? (BtnShortCutArrowL, BtnShortCutArrowR) : (BtnShortCutArrowR, BtnShortCutArrowL);
                tournamentArrow.SetText(this, "SelectStage_ShortCutTournament");
                tournamentArrow.SetType(ShortCut.Tournament);
                challengeArrow.SetText(this, "SelectStage_ShortCutShootOutChallenge");
                challengeArrow.SetType(ShortCut.ShootOutChallenge);
                break;
            // Leaves both arrows as they are, unlike the default case, which hides them.
            case ShortCut.GoldenChallenge:
                break;
            default:
                BtnShortCutArrowL.SetBtn(false);
                BtnShortCutArrowR.SetBtn(false);
                break;
        }
    }

    /// <summary>
    /// Shows one arrow and hides its opposite, so an arrow from an earlier centre does not linger.
    /// Any side but Left means the right arrow, None included, so callers should rule out None
    /// first.
    /// </summary>
    private void One(Side side, string term, ShortCut type)
    {
        var (shown, hidden) = side == Side.Left ? (BtnShortCutArrowL, BtnShortCutArrowR) : (BtnShortCutArrowR, BtnShortCutArrowL);
        shown.SetBtn(true);
        hidden.SetBtn(false);
        shown.SetText(this, term);
        shown.SetType(type);
    }
}
