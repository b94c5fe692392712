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

    /// <summary>Adds the three weekly-league standing marks to the Rank tab of a freshly built tab bar.</summary>
    internal static void AddWeeklyLeagueNoti(PanelMainLeft panel)
    {
        if (!panel.m_dicTabs.TryGetValue(CommonDefine.MainStateTypes.Rank, out var tab))
            return;
        panel.m_weeklyLeaguePromotionNoti = Mark(tab.Transform, "WeeklyLeaguePromotion", "▲", Color.FromBytes(90, 210, 110));
        panel.m_weeklyLeagueMaintainNoti = Mark(tab.Transform, "WeeklyLeagueMaintain", "=", Color.FromBytes(250, 200, 60));
        panel.m_weeklyLeagueDemotionNoti = Mark(tab.Transform, "WeeklyLeagueDemotion", "▼", Color.FromBytes(230, 90, 80));
    }

    private static SceneObject Mark(Transform parent, string name, string text, Color color)
    {
        var mark = UITemplateParts.Box(parent, name, 22, 22, color, 6, new Vector2(-34f, 30f));
        UITemplateParts.Label(mark.Transform, "Mark", text, 14, Color.Black, 7, default, 22, 22);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
