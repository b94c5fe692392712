/*
 * Builds a scrolling row of stage slots, picks the one to open on and turns taps into matches,
 * friend matches or moves. Activate reads whether an unlock is pending, builds or refreshes the
 * slots and starts a move; the scroll view's centring component then reports back through
 * OnCenterOnChild. When a move arrives with an unlock pending, control passes to
 * UnlockStageAction, the slot's animation, CheckUsableClanTab and finally UnlockComplete, which
 * lets scrolling go again. The pending flag, the lock flag and m_destMoveStage carry the state
 * between these steps, and Clear settles whatever is unfinished when the carousel is hidden.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The stage carousel: one slot per visible one-on-one stage. It opens on the last stage played or the dearest
/// stage the coins cover, starts a match from the centred slot, and presents a newly unlocked stage exactly once.
/// </summary>
public class UIObjectPanelSelectStage : SelectCarousel
{
    /// <summary>The stage slot template.</summary>
    public SceneObject? m_baseStageInfo;

    /// <summary>The grid the slots are created under.</summary>
    public UIGrid? m_GridStageSelect;

    /// <summary>A newly unlocked stage waits for its presentation.</summary>
    public bool m_isUnlockStageAction;

    /// <summary>Scrolling is locked during the unlock presentation.</summary>
    public bool m_isScrollViewLock;

    /// <summary>No automatic popup and no attribution event while set.</summary>
    public bool m_isTutorial;

    /// <summary>The clan tab's unlock animation is playing.</summary>
    public bool m_isClanUnlockAnimationActivating;

    /// <summary>The slots have not been built yet.</summary>
    public bool m_isFirstCall = true;

    private IEnumerator? m_ScrollViewLockRoutine;
    private IEnumerator? m_ClanTabUnlockRoutine;
    private bool m_woken;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        EnsureWoken();
    }

    /// <summary>Shows the carousel, builds or redraws the slots and centres the opening stage.</summary>
    public void Activate()
    {
        EnsureWoken();
        _sceneObject.SetActive(true);
        // Clearing the lock flag as well as the handles lets a lock loop left from an earlier
        // showing end at its next check.
        m_ScrollViewLockRoutine = null;
        m_ClanTabUnlockRoutine = null;
        m_isScrollViewLock = false;
        if (m_ScrollView is not null)
            m_ScrollView.isScroll = true;
        var account = GolfAccountManager.Instance;
        int prevStage = RoundManager.Instance.m_PrevStage;
        // Read before BuildSlots, which hands the flag to each slot, and before the opening stage
        // is chosen.
        m_isUnlockStageAction = account.IsUnlockStage();
        BuildSlots();
        // The slots must exist by now, because GetStageIndex searches them. A pending unlock
        // passes 0 instead of the previous stage, so GetMoveStage falls through to its own rule;
        // OnCenterOnChild later moves on to the new stage if this one differs.
        StartMoveStage(GetStageIndex(GetMoveStage(m_isUnlockStageAction ? 0 : prevStage, account.MaxUnlockStageID)), true, true);
        // A pending unlock holds these popups back; UnlockComplete requests its own once the
        // presentation is over.
        if (!m_isTutorial && !m_isUnlockStageAction)
            DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.StageSelect, true, () => { });
        // Cancelling first keeps repeated activations from stacking timer calls.
        CancelCall(TimerCall);
        ScheduleCall(TimerCall, 1f);
    }

    /// <summary>Hides the carousel; an unlock left unfinished still leaves the clan tab usable.</summary>
    public void Clear()
    {
        _sceneObject.SetActive(false);
        m_MoveStageRoutine = null;
        m_ScrollViewLockRoutine = null;
        m_ClanTabUnlockRoutine = null;
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_ScrollView?.ResetPosition();
        m_isTutorial = false;
        var account = GolfAccountManager.Instance;
        // Tested before the flags are reset below, as they tell how far the unlock got.
        // UnlockStageAction has already cleared m_isUnlockStageAction when the slot's animation
        // runs, so from then on the other two conditions catch an interruption.
        if (m_isClanUnlockAnimationActivating || account.NeedUnlockClanTab() || m_isUnlockStageAction)
        {
            account.UpdateClanTabState();
            if (TemplateManager.panelMainLeft is { IsActive: true } left && left.GetClanTabScript() is { } tab)
            {
                tab.SetLockToggle(false, true);
                if (tab.objNew.IsAlive())
                    tab.objNew.SetActive(true);
            }
        }
        m_isUnlockStageAction = false;
        m_isClanUnlockAnimationActivating = false;
        m_isScrollViewLock = false;
        CancelCall(TimerCall);
    }

    /// <summary>Stops a running move and starts one to the slot whose child index is <paramref name="destIndex"/>.</summary>
    public void StartMoveStage(int destIndex, bool isForce, bool isOnOff)
    {
        UtilRoutine.ClearRoutine(ref m_MoveStageRoutine, this);
        // Forgetting the old destination keeps a late centre report from counting as the arrival
        // of the move just stopped.
        m_destMoveStage = -1;
        // While hidden, a call still cancels the old move but starts no new one.
        if (!_sceneObject.ActiveInHierarchy)
            return;
        UtilRoutine.PlayRoutine(ref m_MoveStageRoutine, MoveStageRoutine(destIndex, isForce, isOnOff), this);
    }

    /// <summary>Scrolls to <paramref name="slot"/> unless it is the centred one already.</summary>
    public void StartMoveStage(int destIndex, SceneObject? slot)
    {
        // The slot serves only for this test; the move itself goes by destIndex, so the two must
        // belong together.
        if (m_ScrollView is null || !slot.IsAlive() || m_ScrollView.CenteredObject == slot)
            return;
        StartMoveStage(destIndex, false, false);
    }

    /// <summary>A tap on a slot's play, background or friend-match button.</summary>
    public void OnSlotClick(PanelSelectStageSlot? slot, bool isFriendMatching)
    {
        if (m_ScrollView is null || slot is null)
            return;
        // A tap acts only on the centred slot, and on any other it just scrolls there. Scrolling
        // must also be enabled, so a tap while the unlock presentation has switched it off cannot
        // start a match.
        if (m_ScrollView.isScroll && m_ScrollView.CenteredObject == slot._sceneObject)
        {
            if (slot.m_isLock || slot.CheckExistDownloadableAssets())
                return;
            if (DataManager.Instance.GetGolfStageData(slot.m_StageID) is not { } stage)
                return;
            var account = GolfAccountManager.Instance;
            var services = SelectStageServices.Instance;
            // A friend match is checked against its own fee and opens a list, without setting the
            // stage or changing phase here.
            if (isFriendMatching)
            {
                if (account.CostCheck(ECostType.Coin, stage.friendMatchEntryFee))
                    services.OpenFriendMatchList(stage.stageID);
                else
                    ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
                return;
            }
            if (!account.CostCheck(ECostType.Coin, stage.entryFee))
            {
                ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
                return;
            }
            // If the stage is refused, the phase and the flags stay untouched. On success the two
            // flags are dropped because the mode carousel's OpeningTarget would otherwise open on
            // the golden-challenge or kingdom slot next time.
            if (RoundManager.Instance.SetGolfStage(stage.stageID, true))
            {
                PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
                GoldenChallengeManager.Instance.IsGoldenChallengeStageSelectMove = false;
                services.IsKingdomStageSelectMove = false;
            }
            return;
        }
        StartMoveStage(slot.m_ChildIndex, false, false);
        // The loop includes the tapped slot, so its info button is hidden too.
        foreach (var other in m_listSlots)
        {
            if (other is PanelSelectStageSlot { InfoBtn: { } info } && info.IsAlive())
                info.SetActive(false);
        }
    }

    /// <summary>Redraws the sponsor state of every stage slot.</summary>
    public void RefreshSponsorSlot()
    {
        foreach (var slot in m_listSlots)
            (slot as PanelSelectStageSlot)?.RefreshSponsorObj();
    }

    /// <summary>Repositions the grid.</summary>
    public void RepositionStageGrid() => m_GridStageSelect?.Reposition();

    /// <summary>
    /// The stage to open on: <paramref name="currStage"/> when set; otherwise, under the affordable-stage rule, the
    /// dearest unlocked stage the coins cover (the higher on equal fees), else <paramref name="unlockStage"/>.
    /// </summary>
    public static int GetMoveStage(int currStage, int unlockStage)
    {
        // Returned without checking that the stage is unlocked or has a slot; GetStageIndex
        // supplies a fallback for a missing slot.
        if (currStage >= 1)
            return currStage;
        if (CommonDefine.DefaultStageSelect != 1)
            return unlockStage;
        // Stage 1 is the answer when the coins cover none of the fees.
        int best = 1;
        int bestFee = 0;
        var data = DataManager.Instance;
        var account = GolfAccountManager.Instance;
        for (int id = 1; id <= unlockStage; id++)
        {
            // Comparing with >= lets the later id win a tie. With fees 100, 500, 500 and 2000,
            // four stages unlocked and 600 coins, best goes 1, 2, 3 and stays at 3, since 2000 is
            // not covered. Ids without a row are skipped.
            if (data.GetGolfStageData(id) is { } row && row.entryFee >= bestFee && account.IsCoinCheck(row.entryFee))
            {
                best = id;
                bestFee = row.entryFee;
            }
        }
        return best;
    }

    /// <summary>The child index of a stage's slot; without one, of the highest unlocked slot; 0 when none.</summary>
    public int GetStageIndex(int stageID)
    {
        // An exact match wins even if that slot is locked; the lock counts only in the fallback
        // below. If stage 7 has no slot and 1, 2 and 5 are unlocked, the result is the child index
        // of stage 5.
        foreach (var slot in m_listSlots)
        {
            if (slot.m_StageID == stageID)
                return slot.m_ChildIndex;
        }
        int index = 0;
        int highest = 0;
        foreach (var slot in m_listSlots)
        {
            if (!slot.m_isLock && slot.m_StageID > highest)
            {
                highest = slot.m_StageID;
                index = slot.m_ChildIndex;
            }
        }
        return index;
    }

    /// <summary>The centring component reported a new centre.</summary>
    public void OnCenterOnChild(SceneObject? center)
    {
        if (!center.IsAlive() || center.GetComponent<BaseSelectStageSlot>() is not { } centred)
            return;
        int target = GetStageIndex(GolfAccountManager.Instance.MaxUnlockStageID);
        foreach (var slot in m_listSlots)
            slot.ScrollViewCenter(slot.m_ChildIndex == centred.m_ChildIndex);
        // Reports other than the arrival at the awaited destination, such as slots passed on the
        // way, update the slots and go no further.
        if (centred.m_ChildIndex != m_destMoveStage)
            return;
        m_destMoveStage = -1;
        if (!m_isUnlockStageAction)
            return;
        // If the carousel opened on stage 3 and stage 5 is new, the first arrival starts a second
        // move to 5 and the second arrival presents it. If it opened on 5, the presentation starts
        // at once.
        if (centred.m_ChildIndex == target)
            UnlockStageAction(centred);
        else
            StartMoveStage(target, false, true);
    }

    /// <summary>
    /// Marks the unlock as presented before any animation starts, so a further centre report
    /// meanwhile cannot begin it again. The scroll lock taken here is released through the callback
    /// given to PlayUnlock, or else by Clear or the next Activate.
    /// </summary>
    private void UnlockStageAction(BaseSelectStageSlot? slot)
    {
        m_isUnlockStageAction = false;
        var account = GolfAccountManager.Instance;
        account.PrevMaxUnlockStageID = account.MaxUnlockStageID;
        if (slot is null)
            return;
        UtilRoutine.PlayRoutine(ref m_ScrollViewLockRoutine, ScrollViewLockRoutine(), this);
        slot.PlayUnlock(CheckUsableClanTab);
    }

    /// <summary>
    /// Raises the lock flag itself, then waits for other code to lower it. Scrolling is switched
    /// off again on each pass, so anything that enables it during the lock is overruled.
    /// </summary>
    private IEnumerator ScrollViewLockRoutine()
    {
        m_isScrollViewLock = true;
        while (m_isScrollViewLock)
        {
            if (m_ScrollView is not null)
                m_ScrollView.isScroll = false;
            yield return null;
        }
        if (m_ScrollView is not null)
            m_ScrollView.isScroll = true;
        m_ScrollViewLockRoutine = null;
    }

    /// <summary>
    /// Runs when the slot's unlock animation reports its end. Both branches lead to UnlockComplete,
    /// which the scroll lock depends on.
    /// </summary>
    private void CheckUsableClanTab()
    {
        if (GolfAccountManager.Instance.NeedUnlockClanTab())
            UtilRoutine.PlayRoutine(ref m_ClanTabUnlockRoutine, ClanTabUnlockRoutine(), this);
        else
            UnlockComplete();
    }

    /// <summary>
    /// Plays the clan tab's animation if the left panel is active and has the tab, and otherwise
    /// goes straight on to update the tab's state, so the unlock does not depend on the panel being
    /// shown.
    /// </summary>
    private IEnumerator ClanTabUnlockRoutine()
    {
        if (TemplateManager.panelMainLeft is { IsActive: true } left && left.GetClanTabScript() is { } tab)
        {
            // Tells Clear that the animation was under way, so that it can open the tab itself if
            // the carousel is hidden before this routine finishes.
            m_isClanUnlockAnimationActivating = true;
            yield return tab.PlayUnlock();
        }
        yield return null;
        GolfAccountManager.Instance.UpdateClanTabState();
        UnlockComplete();
        m_ClanTabUnlockRoutine = null;
        m_isClanUnlockAnimationActivating = false;
    }

    /// <summary>
    /// Releases the scroll lock before the tutorial check, because a tutorial skips the popups and
    /// the event but still needs scrolling back.
    /// </summary>
    private void UnlockComplete()
    {
        m_isScrollViewLock = false;
        if (m_isTutorial)
            return;
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.UnlockStage, true, () => { });
        AdjustManager.Instance.UnlockStage(GolfAccountManager.Instance.MaxUnlockStageID);
    }

    private void BuildSlots()
    {
        // Leaving before m_isFirstCall is cleared means a later activation tries the build again.
        if (!m_baseStageInfo.IsAlive() || m_GridStageSelect is null)
            return;
        // Slots are cloned once and only refreshed afterwards, so a later change to a row's
        // isVisible does not add or remove a slot.
        if (m_isFirstCall)
        {
            m_isFirstCall = false;
            m_listSlots.Clear();
            foreach (var row in DataManager.Instance.GetGolfStages().Values)
            {
                if (row.isVisible == 0)
                    continue;
                var copy = m_baseStageInfo.Clone(m_GridStageSelect.Transform);
                if (copy.GetComponent<PanelSelectStageSlot>() is not { } slot)
                {
                    // Removed at once so that the unusable copy takes no cell when the grid is
                    // repositioned below.
                    copy.DestroyImmediate();
                    continue;
                }
                copy.Transform.LocalScale = Vector3.One;
                copy.Transform.LocalPosition = Vector3.Zero;
                // EnsureWoken switched the template off, so the copy has to be switched on.
                copy.SetActive(true);
                slot.m_StageSelect = this;
                slot.gridCenterOnChildScrollView = m_ScrollView;
                m_listSlots.Add(slot);
                slot.SetStageData(row, m_isUnlockStageAction);
            }
            m_listSlots.Sort((a, b) => a.m_ChildIndex.CompareTo(b.m_ChildIndex));
        }
        else
        {
            foreach (var slot in m_listSlots)
                slot.RefreshUI(m_isUnlockStageAction);
        }
        m_GridStageSelect.Reposition();
    }

    /// <summary>
    /// Called from both Wake and Activate, so setup is done whichever comes first; m_woken makes
    /// the second call do nothing. It hides the template and hooks up OnCenterOnChild, without
    /// which no arrival would be noticed and no unlock presented.
    /// </summary>
    private void EnsureWoken()
    {
        if (m_woken)
            return;
        m_woken = true;
        m_baseStageInfo?.SetActive(false);
        if (m_ScrollView?.m_CenterOnChild is { } center)
            center.OnCenter = OnCenterOnChild;
    }
}
