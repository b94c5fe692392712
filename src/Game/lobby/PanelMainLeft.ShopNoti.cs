using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

// The shop tab's marker: shown while the daily deals are due for a refresh, so the player knows new deals wait.
public partial class PanelMainLeft
{
    /// <summary>The shop tab's daily-deal marker.</summary>
    public SceneObject? m_objShopDailyDealNoti;

    /// <inheritdoc />
    public override void OnUpdate()
    {
        base.OnUpdate();
        RefreshShopDailyDealNoti();
    }

    /// <summary>Shows the shop tab's marker exactly while the daily deals are due.</summary>
    public void RefreshShopDailyDealNoti()
    {
        bool due = ShopManager.Instance.IsRefreshDailyDeal;
        if (m_objShopDailyDealNoti.IsAlive() && m_objShopDailyDealNoti.ActiveSelf != due)
            m_objShopDailyDealNoti.SetActive(due);
    }

    /// <summary>Adds the marker to the shop tab of a freshly built tab bar.</summary>
    internal static void AddShopDailyDealNoti(PanelMainLeft panel)
    {
        if (!panel.m_dicTabs.TryGetValue(CommonDefine.MainStateTypes.Shop, out var tab))
            return;
        var noti = UITemplateParts.Box(tab.Transform, "DailyDealNoti", 18, 18, Color.FromBytes(220, 50, 50), 6, new Vector2(34f, 30f));
        noti.SceneObject.SetActive(false);
        panel.m_objShopDailyDealNoti = noti.SceneObject;
    }
}
