using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena ticket popup: the hearts held and the next heart's countdown above the shop's arena ticket offers and
/// its arena ticket products.
/// </summary>
public class PanelPopupArenaBuyTicket : UIPopupPanel
{
    /// <summary>How often the countdown redraws, in seconds.</summary>
    public const float CountdownStep = 0.5f;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the popup's layout names them.
    public SceneObject? btnClose;
    public UILabel? labelArenaTicketCount, labelArenaTicketRefillTime;
    public SceneObject? m_baseSlotOffer, m_baseSlotArenaTicket;
    public UIShopListOffer? m_baseListOffer;
    public UIShopListArenaTicket? m_baseListArenaTicket;
    public UIScrollView? m_uiScrollView;
#pragma warning restore SA1600, CS1591

    private IEnumerator? m_TimeUpdateRoutine;
    private Action? m_onLanguage;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickFunction);
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Refresh();
        m_uiScrollView?.ResetPosition();
    }

    /// <inheritdoc/>
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
    }

    /// <summary>The hearts, the offers and the products again.</summary>
    public void Refresh()
    {
        SetArenaTicket();
        SetArenaOffer();
        SetArenaTicketProduct();
    }

    /// <summary>The hearts held and "Full" or the next heart's countdown; nothing without heart information.</summary>
    public void SetArenaTicket()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        if (ArenaManager.Instance.ArenaHeartInfo is null)
            return;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLanguage ??= _DrawHearts);
    }

    /// <summary>The arena ticket offers of the shop's first offer tab.</summary>
    public void SetArenaOffer()
    {
        if (!m_baseSlotOffer.IsAlive() || !m_baseListOffer.IsAlive())
            return;
        m_baseSlotOffer.SetActive(false);
        if (DataManager.Instance.FindShopTab(EShopTabType.Offer) is not { } tab)
            return;
        m_baseListOffer.SetListInfo(tab.tabID, tab.viewOrder, (EShopTabType)tab.tabType);
        m_baseListOffer.SetArenaTicketOfferPopupItemSlot(m_baseSlotOffer);
    }

    /// <summary>The arena ticket products of the shop's arena-heart popup tab.</summary>
    public void SetArenaTicketProduct()
    {
        if (!m_baseSlotArenaTicket.IsAlive() || !m_baseListArenaTicket.IsAlive())
            return;
        m_baseSlotArenaTicket.SetActive(false);
        if (DataManager.Instance.FindShopTab(EShopTabType.ArenaHeartPopUp) is not { } tab)
            return;
        m_baseListArenaTicket.SetListInfo(tab.tabID, tab.viewOrder, (EShopTabType)tab.tabType);
        m_baseListArenaTicket.SetItemSlot(m_baseSlotArenaTicket);
    }

    /// <summary>
    /// The next heart's countdown; at zero, or once the hearts are full (whose time left still counts on to a heart
    /// beyond the maximum), the hearts are drawn again ("Full" or the following heart).
    /// </summary>
    public IEnumerator TimeUpdateRoutine()
    {
        if (!labelArenaTicketRefillTime.IsAlive())
            yield break;
        labelArenaTicketRefillTime.SceneObject.SetActive(true);
        var arena = ArenaManager.Instance;
        while (!arena.IsHeartFull() && arena.GetHeartLeftTime() > TimeSpan.Zero)
        {
            labelArenaTicketRefillTime.Text = UIUtility.GetTimeString(arena.GetHeartLeftTime());
            yield return new WaitSeconds(CountdownStep);
        }
        m_TimeUpdateRoutine = null;
        SetArenaTicket();
    }

    /// <summary>Close: the popup leaves in its next frame.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnClose)
            UtilRoutine.PlayRoutine(ref m_closeRoutine, _CloseNextFrame(), this);
    }

    /// <inheritdoc/>
    public override void OnBackButton()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        OutNow();
    }

    private IEnumerator? m_closeRoutine;

    private IEnumerator _CloseNextFrame()
    {
        yield return null;
        m_closeRoutine = null;
        OutNow();
    }

    private void _DrawHearts()
    {
        if (!labelArenaTicketCount.IsAlive() || !labelArenaTicketRefillTime.IsAlive())
            return;
        var arena = ArenaManager.Instance;
        if (arena.IsHeartFull())
        {
            labelArenaTicketRefillTime.Text = LocalizeUtility.Localize("ArenHeartFull");
        }
        else
        {
            labelArenaTicketRefillTime.Text = UIUtility.GetTimeString(arena.GetHeartLeftTime());
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(), this);
        }
        labelArenaTicketCount.Text = "X" + arena.GetCurrentHeartCount().ToString(CultureInfo.InvariantCulture);
    }
}
