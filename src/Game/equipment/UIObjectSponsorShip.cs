using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsorship tab of the sponsor popup: the Equip and Compose pages over one item list.</summary>
public class UIObjectSponsorShip : SceneBehaviourObject
{
    /// <summary>The two pages, toggle index = <see cref="CommonDefine.SponsorShipTapType"/>.</summary>
    public UIObjectToggleController? uiMainToggleController;

    public UIObjectSponserShipEquip? uiEquip;
    public UIObjectSponserShipItemList? uiItemList;
    public UIObjectSponserShipCompose? uiCompose;

    private int m_curTaptype = -1;

    /// <summary>The page shown; −1 before one was chosen.</summary>
    public int CurTapType => m_curTaptype;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        uiMainToggleController?.SetCallback(OnToggle);
    }

    /// <summary>Shows the tab on page <paramref name="tapType"/>.</summary>
    public void Activate(CommonDefine.SponsorShipTapType tapType)
    {
        SetActive(true);
        uiMainToggleController?.ResetToggle((int)tapType, true);
    }

    /// <summary>A page was chosen.</summary>
    public void OnToggle(UIObjectToggle? toggle)
    {
        if (toggle is null)
            return;
        m_curTaptype = toggle.ToggleIndex;
        if (m_curTaptype == (int)CommonDefine.SponsorShipTapType.Compose)
        {
            uiEquip?.Clear();
            uiCompose?.Activate();
            uiItemList?.Activate(CommonDefine.SponsorShipTapType.Compose, uiCompose is null ? null : uiCompose.OnSlotCallback);
        }
        else if (m_curTaptype == (int)CommonDefine.SponsorShipTapType.Equip)
        {
            uiEquip?.Activate(uiItemList is null ? null : uiItemList.SelectCallback);
            uiCompose?.Clear();
            uiItemList?.Activate(CommonDefine.SponsorShipTapType.Equip, null);
        }
    }

    /// <summary>After an attach reply: the list, then the page shown.</summary>
    public void Refresh()
    {
        uiItemList?.Refresh();
        if (m_curTaptype == (int)CommonDefine.SponsorShipTapType.Compose)
            uiCompose?.Activate();
        else if (m_curTaptype == (int)CommonDefine.SponsorShipTapType.Equip)
            uiEquip?.Activate(uiItemList is null ? null : uiItemList.SelectCallback);
    }

    /// <summary>A combine reply: the result, then the list.</summary>
    public void OnCombineSponsorshipAck()
    {
        uiCompose?.OnCombineSponsorshipAck();
        uiItemList?.Refresh();
    }

    /// <summary>A compose slot dropped its item.</summary>
    public void ComposeRemove()
    {
        uiItemList?.ComposeRemvoe();
        uiCompose?.OnSlotCallback();
    }

    /// <summary>Leaves the tab: the list cleared, the selection emptied, the tab hidden.</summary>
    public void Clear()
    {
        uiItemList?.Clear();
        SponsorShipManager.Instance.ClearCompose();
        SetActive(false);
    }
}
