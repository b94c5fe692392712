using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One button of the shop's tab bar: the tab's name in a highlighted and a normal look, the tab's id, kind and view
/// order, and on the daily-deal tab the time left until the deals reset.
/// </summary>
public class UIShopCategorySlot : SceneBehaviourObject
{
    /// <summary>The view order of a button bound to no row.</summary>
    public const int UnboundViewOrder = 999;

    /// <summary>The highlighted look.</summary>
    public SceneObject? m_objOn;

    /// <summary>The name in the highlighted look.</summary>
    public UILabel? m_labelOn;

    /// <summary>The normal look.</summary>
    public SceneObject? m_objOff;

    /// <summary>The name in the normal look.</summary>
    public UILabel? m_labelOff;

    /// <summary>The daily-deal countdown group.</summary>
    public SceneObject? m_objTimer;

    /// <summary>The daily-deal countdown.</summary>
    public UILabel? m_labelTimer;

    /// <summary>The actions a click runs, with this button.</summary>
    public List<Action<UIShopCategorySlot>> m_listOnClickEvent = [];

    /// <summary>The bound row's tab id.</summary>
    public int m_ShopTabID;

    /// <summary>The bound row's kind.</summary>
    public EShopTabType m_ShopTabType;

    /// <summary>The bound row's view order.</summary>
    public int m_ViewOrder = UnboundViewOrder;

    /// <summary>The running daily-deal countdown.</summary>
    public IEnumerator? m_TimerCheckRoutine;

    /// <summary>The bound shop-tab row.</summary>
    public CRefShopTab? m_refShopTab;

    /// <summary>The bound row's tab id.</summary>
    public int ShopTabID => m_ShopTabID;

    /// <summary>The bound row's kind.</summary>
    public EShopTabType ShopTabType => m_ShopTabType;

    /// <summary>The bound row's view order.</summary>
    public int ViewOrder => m_ViewOrder;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>A click on the button runs every action of its list.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != _sceneObject)
            return;
        foreach (var action in m_listOnClickEvent.ToArray())
            action(this);
    }

    /// <summary>Unbinds the button: its routines stop, its language callbacks go.</summary>
    public void InitSlot()
    {
        StopAllRoutines();
        m_ShopTabID = 0;
        m_ShopTabType = EShopTabType.None;
        m_ViewOrder = UnboundViewOrder;
        m_TimerCheckRoutine = null;
        m_refShopTab = null;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }

    /// <summary>
    /// Binds the button to <paramref name="_ref"/> and names it by its view order for the tab grid; the daily-deal
    /// tab starts its countdown with <paramref name="isRoutine"/> and keeps its state without.
    /// </summary>
    public void SetCategoryData(CRefShopTab? _ref, bool isRoutine)
    {
        InitSlot();
        if (_ref is null)
            return;
        m_refShopTab = _ref;
        m_ShopTabID = _ref.tabID;
        m_ShopTabType = (EShopTabType)_ref.tabType;
        m_ViewOrder = _ref.viewOrder;
        _sceneObject.Name = UIUtility.GetSortName(m_ViewOrder);
        string term = _ref.tabName ?? string.Empty;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            string name = LocalizeUtility.Localize(term);
            if (m_labelOn.IsAlive())
                m_labelOn.Text = name;
            if (m_labelOff.IsAlive())
                m_labelOff.Text = name;
        });
        if (m_ShopTabType != EShopTabType.DailyDeal)
        {
            UtilRoutine.ClearRoutine(ref m_TimerCheckRoutine, this);
            if (m_objTimer.IsAlive())
                m_objTimer.SetActive(false);
        }
        else if (isRoutine)
        {
            UtilRoutine.PlayRoutine(ref m_TimerCheckRoutine, TimerCheckRoutine(), this);
        }
    }

    /// <summary>The highlighted look exactly when <paramref name="isSelect"/>.</summary>
    public void SelectSlot(bool isSelect)
    {
        if (m_objOn.IsAlive())
            m_objOn.SetActive(isSelect);
        if (m_objOff.IsAlive())
            m_objOff.SetActive(!isSelect);
    }

    /// <summary>Shows the time left until the daily deals reset every 0.3 s; hides it when the time is out.</summary>
    public IEnumerator TimerCheckRoutine()
    {
        if (!m_objTimer.IsAlive() || !m_labelTimer.IsAlive())
            yield break;
        m_objTimer.SetActive(true);
        while (ShopManager.Instance.DailyDealTimeSpan > TimeSpan.Zero)
        {
            m_labelTimer.Text = UIUtility.GetTimeString(ShopManager.Instance.DailyDealTimeSpan);
            yield return Wait.Seconds(0.3f);
        }
        m_objTimer.SetActive(false);
        m_TimerCheckRoutine = null;
    }
}
