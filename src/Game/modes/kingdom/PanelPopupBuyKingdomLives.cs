/*
 * Fills the buy-lives popup each time it opens and tears its live parts down when it closes. OnIn
 * calls Refresh, which registers the life row's drawing as a language handler and then ties the
 * two shop lists to their tabs. The life row's routine and refill time are held here but passed by
 * reference to KingdomLifeRow, so closing has to clear the routine and drop the handler.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The buy-lives popup: lives and their refill countdown, the shop's kingdom-life offers and products, and the way to the coin rush.</summary>
public class PanelPopupBuyKingdomLives : UIPopupPanel
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the popup's layout names them.
    public SceneObject? btnClose, btnGoCoinRush, m_baseSlotOffer, m_baseSlotKingdomLife;
    public UILabel? labelKingdomLifeCount, labelKingdomLifeRefillTime;
    public UIShopListOffer? m_baseListOffer;
    public UIShopListKingdomLife? m_baseListKingdomLife;
    public UIScrollView? m_uiScrollView;
#pragma warning restore SA1600, CS1591

    private IEnumerator? m_TimeUpdateRoutine;
    private DateTime m_refillTime;
    /// <summary>
    /// Kept in a field so that OnOut unregisters the same delegate Refresh registered.
    /// </summary>
    private Action? m_onLanguage;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => BackOut());
        ButtonEventUtility.SetSafeClickEvent(btnGoCoinRush, _ => _GoCoinRush());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Refresh();
        // Runs after the lists are filled, and only on opening; Refresh alone leaves the scroll
        // position as it is.
        m_uiScrollView?.ResetPosition();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        LocalizeUtility.ObserveLocalizeEvent(m_onLanguage, false);
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        OutNow();
    }

    /// <summary>Redraws lives, offers and products.</summary>
    public void Refresh()
    {
        LocalizeUtility.ObserveLocalizeEvent(m_onLanguage ??= _DrawLives, true);
        _Lists();
    }

    /// <summary>
    /// Clears the running routine before drawing, so a redraw does not leave two countdowns on one
    /// label. It hands itself to the row as the redraw callback.
    /// </summary>
    private void _DrawLives()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        KingdomLifeRow.Draw(this, labelKingdomLifeCount, labelKingdomLifeRefillTime, ref m_TimeUpdateRoutine, ref m_refillTime, _DrawLives);
    }

    /// <summary>
    /// Both template slots are hidden first, so with no list widget or no matching shop tab the
    /// section just stays without its template showing.
    /// </summary>
    private void _Lists()
    {
        UITools.SetActive(m_baseSlotOffer, false);
        if (m_baseListOffer is not null && DataManager.Instance.FindShopTab(EShopTabType.Offer) is { } offerTab)
        {
            _AttachTab(m_baseListOffer, offerTab);
            m_baseListOffer.SetKingdomLifeOfferPopupItemSlot(m_baseSlotOffer);
        }
        UITools.SetActive(m_baseSlotKingdomLife, false);
        if (m_baseListKingdomLife is not null && DataManager.Instance.FindShopTab(EShopTabType.KingdomLifePopUp) is { } lifeTab)
        {
            _AttachTab(m_baseListKingdomLife, lifeTab);
            m_baseListKingdomLife.SetItemSlot(m_baseSlotKingdomLife);
        }
    }

    /// <summary>
    /// Writes the same tabID to both ID fields: a tab with ID 7 gives 7 in each. Called before the
    /// list receives its slot.
    /// </summary>
    private static void _AttachTab(UIShopListBase list, VORN.ReferenceTable.CRefShopTab tab)
    {
        list.m_ShopTabID = tab.tabID;
        list.m_AttachTabID = tab.tabID;
        list.m_ViewOrder = tab.viewOrder;
        list.m_ShopTabTypes = (EShopTabType)tab.tabType;
    }

    /// <summary>
    /// Closes the kingdom popup, if there is one, before moving to Home and opening the coin rush;
    /// this popup closes last.
    /// </summary>
    private void _GoCoinRush()
    {
        TemplateManager.panelPopupKingdom?.OutNow();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupCoinRush, false, UIPopupLevel.Bottom);
        OutNow();
    }
}
