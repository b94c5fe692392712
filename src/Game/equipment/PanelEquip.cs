using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The lobby's equipment screen: a tab for balls and one per club type, the left area with the current club (or
/// ball) and its 3D preview, and the list of every club of the tab's type (or every ball). Clubs are compared with the
/// club of slot 1 and attached to a slot; every change is a request whose reply refreshes the screen.
/// </summary>
public partial class PanelEquip : UIPopupPanel
{
    /// <summary>The screen's states.</summary>
    public enum UIEquipStates
    {
        /// <summary>Browsing.</summary>
        None = 0,

        /// <summary>A listed club is compared with slot 1.</summary>
        ClubCompare = 1,

        /// <summary>The player pressed Equip and is choosing where it goes.</summary>
        ClubEquipState = 2,
    }

    /// <summary>The open tab: 0 balls, 1 to 8 the club type.</summary>
    public int m_CurrToggleIndex = 1;

    /// <summary>The screen's state.</summary>
    public UIEquipStates m_EquipStateType;

    /// <summary>The sub-tutorial step this screen shows.</summary>
    public EFTUESubStep m_TutorialStep = EFTUESubStep.None;

    /// <summary>The running icon-move routine.</summary>
    public IEnumerator? m_ClubIconMoveRoutine;

    /// <summary>The slot (2 or 3) the compared club sat in when it was moved to slot 1.</summary>
    public int m_compareSelectEquipIndex;

    /// <summary>The list entry whose club is compared.</summary>
    public PanelEquipClubSlot? m_currentSlot;

    /// <summary>The club tab's left area.</summary>
    public PanelEquipClubLeft? m_ClubLeft;

    /// <summary>The ball tab's left area.</summary>
    public PanelEquipBallLeft? m_BallLeft;

    /// <summary>The tab group: the ball tab first, then one per club type.</summary>
    public UIObjectToggleController? m_ToggleController;

    /// <summary>The club list.</summary>
    public PanelEquipClubList? m_EquipClubList;

    /// <summary>The ball list.</summary>
    public PanelEquipBallList? m_EquipBallList;

    /// <summary>The comparison.</summary>
    public PanelEquipClubCompare? m_EquipClubCompare;

    /// <summary>Shown while choosing a slot.</summary>
    public SceneObject? m_EquipState;

    /// <summary>The arrow at slot 2.</summary>
    public SceneObject? m_objArrowSlot2;

    /// <summary>The hidden club-entry template the list copies.</summary>
    public SceneObject? m_BaseClubItem;

    /// <summary>The hidden ball-entry template the list copies.</summary>
    public SceneObject? m_BaseBallItem;

    /// <summary>The slot picker.</summary>
    public PanelEquipSelectSlot? m_EquipSelectSlot;

    /// <summary>The sound of the icon flight.</summary>
    public AudioClip? m_audioclipClubMove;

    /// <summary>The next-update tooltip of slot 3.</summary>
    public UIToolTipButton? m_btnNextUpdateToolTip;

    /// <summary>The locked-slot tip.</summary>
    public PanelEquipPopupTip? m_EquipPopupTip;

    /// <summary>The club help button.</summary>
    public SceneObject? m_btnClubEquipInfo;

    /// <summary>The ball help button.</summary>
    public SceneObject? m_btnBallEquipInfo;

    /// <summary>The club list's scroll view.</summary>
    public Engine.UI.UIScrollView? clubListScrollView;

    /// <summary>The hint at the Equip button.</summary>
    public SceneObject? m_objEquipTutorial;

    /// <summary>The slot-opening hint.</summary>
    public SceneObject? m_objTutorial;

    /// <summary>The slot-opening hint's text.</summary>
    public Engine.UI.UILabel? m_labelSlotOpen;

    /// <summary>The pointer at the better club.</summary>
    public FollowObject? m_objBetterItemPointer;

    /// <summary>The three hints of the equip sequence.</summary>
    public SceneObject? m_objSubStep1, m_objSubStep2, m_objSubStep3;

    private bool m_isWired;

    /// <summary>The club list.</summary>
    public PanelEquipClubList? EquipClubList => m_EquipClubList;

    /// <summary>The comparison.</summary>
    public PanelEquipClubCompare? EquipClubCompare => m_EquipClubCompare;

    /// <summary>The list entry whose club is compared.</summary>
    public PanelEquipClubSlot? CurrentSlot => m_currentSlot;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            m_ToggleController?.SetCallback(OnToggle);
            ButtonEventUtility.SetSafeClickEvent(m_btnClubEquipInfo, OnClickBtn);
            ButtonEventUtility.SetSafeClickEvent(m_btnBallEquipInfo, OnClickBtn);
            m_EquipClubCompare?.Wire();
            if (m_EquipClubCompare?.m_SelectClubInfo is { } selected)
                selected.m_OnEquipEvent = info => OnClickEquipButton(info, info.IsEquipState);
        }
        m_ClubIconMoveRoutine = null;
        SetEquipTutorial(false, false);
        SetClubSlotOpenTutorial();
        Engine.UI.UITools.SetActive(m_BaseClubItem, false);
        Engine.UI.UITools.SetActive(m_BaseBallItem, false);
        SafeUtility.SafeSetActive(m_btnNextUpdateToolTip?.SceneObject, false);
        CloseAllList(true);
        SetToggleButton();
        m_ToggleController?.ResetToggle((int)EClubType.Driver, true);
        m_ClubLeft?.SwapButtonEnable(GolfAccountManager.Instance.IsAbleClubSlot2);
        CheckEquipMenuMoveTutorial();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        m_EquipClubList?.ClearLocalizeEvents();
        m_ClubLeft?.ClearLocalizeEvents();
        if (m_ClubIconMoveRoutine is not null)
        {
            UIPopupPanelManager.Instance.CloseTouchDefence();
            StopRoutine(m_ClubIconMoveRoutine);
            m_ClubIconMoveRoutine = null;
        }
        base.OnOut();
    }

    /// <summary>Leaves the comparison and hides both lists, the picker and the tip.</summary>
    public void CloseAllList(bool isInit)
    {
        HideClubCompare();
        SetEquipStateType(UIEquipStates.None);
        SafeUtility.SafeSetActive(m_EquipClubList?.SceneObject, false);
        SafeUtility.SafeSetActive(m_EquipBallList?.SceneObject, false);
        m_EquipSelectSlot?.SetActive(false, EClubType.None);
        m_EquipPopupTip?.SetActive(false, 0);
        if (isInit && m_EquipBallList is not null)
            m_EquipBallList.m_isUpdatePos = true;
    }

    /// <summary>The badges on the tabs: new balls on the ball tab, new and upgradable clubs on each club tab.</summary>
    public void SetToggleButton()
    {
        if (m_ToggleController is null)
            return;
        var account = GolfAccountManager.Instance;
        foreach (var toggle in m_ToggleController.ListToggles)
        {
            if (toggle is null)
                continue;
            if (toggle.ToggleIndex == 0)
            {
                toggle.SetData([account.GetEquipNewItemCount(CommonDefine.EquipTypes.Ball), 0]);
                continue;
            }
            account.GetClubNewAndUpgradeCount((EClubType)toggle.ToggleIndex, out int newCount, out int upgradeCount);
            toggle.SetData([newCount, upgradeCount]);
        }
    }

    /// <summary>A tab was chosen.</summary>
    public void OnToggle(UIObjectToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (toggle.ToggleIndex == 0)
            OnToggleClickBall(0, -1, toggle);
        else
            OnToggleClickClub(toggle.ToggleIndex, 0, false, false, false, toggle);
    }

    /// <summary>Opens or redraws a club tab with slot 1 selected; a level-up keeps the comparison and refreshes it.</summary>
    public void OnToggleClickClub(int toggleIndex, int slot, bool isAnimation, bool isLevelup, bool isSwap, UIObjectToggle? toggle)
    {
        if (toggleIndex == 0)
            return;
        _ = slot;
        if (isLevelup)
        {
            if (m_EquipStateType != UIEquipStates.None && m_EquipClubCompare is { } compare && m_ClubLeft is { } left)
                compare.SetClubCompare(GolfAccountManager.Instance.GetEquippedClubSlot((EClubType)toggleIndex, 1) ?? left.CurrClubInfo, compare.CurrSelectClub);
        }
        else
        {
            CloseAllList(false);
        }
        m_CurrToggleIndex = toggleIndex;
        var type = (EClubType)toggleIndex;
        SafeUtility.SafeSetActive(m_ClubLeft?.SceneObject, true);
        SafeUtility.SafeSetActive(m_BallLeft?.SceneObject, false);
        SafeUtility.SafeSetActive(m_EquipClubList?.SceneObject, true);
        m_EquipClubList?.MakeSlot(m_BaseClubItem, type);
        SetBetterItemPorint();
        if (m_ClubLeft is { } clubLeft)
        {
            clubLeft.SelectEquippedClub(type, 1, isAnimation, isSwap);
            if (clubLeft.CurrClubInfo is { } current)
                clubLeft.UpdateSkillInfos(current.GetSkills(), current.GetValidSkillData());
        }
        GolfAccountManager.Instance.UpdateNewItemClub(type);
        toggle?.SetData([0, 0]);
    }

    /// <summary>Redraws the open club tab after an attach or a level-up.</summary>
    public void RefreshEquipmentClub(int slot, bool isAnimation, bool isLevelup, bool isSwap)
    {
        if (m_CurrToggleIndex == 0)
            return;
        OnToggleClickClub(m_CurrToggleIndex, slot, isAnimation, isLevelup, isSwap, null);
    }

    /// <summary>The back key: closes the tip, leaves the comparison or the slot choice, or returns home.</summary>
    public override void OnBackButton()
    {
        if (m_ClubIconMoveRoutine is not null)
            return;
        if (m_EquipPopupTip.IsAlive() && m_EquipPopupTip.SceneObject.ActiveSelf)
        {
            m_EquipPopupTip.SetActive(false, 0);
            return;
        }
        switch (m_EquipStateType)
        {
            case UIEquipStates.ClubCompare:
                HideClubCompare();
                break;
            case UIEquipStates.None:
                UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
                break;
            case UIEquipStates.ClubEquipState:
                SetEquipStateType(UIEquipStates.ClubCompare);
                SafeUtility.SafeSetActive(m_EquipClubCompare?.SceneObject, true);
                Engine.UI.UITools.SetActive(m_EquipState, false);
                m_EquipClubCompare?.SetEquipState(false);
                m_EquipSelectSlot?.SetActive(false, EClubType.None);
                break;
        }
    }

    /// <summary>Leaves the comparison.</summary>
    public void HideClubCompare()
    {
        SetEquipStateType(UIEquipStates.None);
        SafeUtility.SafeSetActive(m_EquipClubCompare?.SceneObject, false);
        Engine.UI.UITools.SetActive(m_EquipState, false);
        Engine.UI.UITools.SetActive(m_objArrowSlot2, false);
        SetBetterItemPorint();
    }

    /// <summary>Stores the state; the equipped slots hide while comparing.</summary>
    public void SetEquipStateType(UIEquipStates type)
    {
        m_EquipStateType = type;
        m_ClubLeft?.SetVisibleSlots(type != UIEquipStates.ClubCompare);
    }

    private void OnClickBtn(SceneObject go)
    {
        if (go == m_btnClubEquipInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Equipment, 1, UIPopupLevel.Top);
        else if (go == m_btnBallEquipInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Equipment, 0, UIPopupLevel.Top);
    }
}
