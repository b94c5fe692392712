using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

// The shop tab's marker: shown while the daily deals are due for a refresh, so the player knows new deals wait.
public partial class PanelMainLeft
{
    /// <summary>The shop tab's daily-deal marker.</summary>
    public SceneObject? m_objDailyDealNoti;

    /// <summary>The shop tab's plain icon, shown while the marker is not.</summary>
    public SceneObject? m_goBtnShopOffIcon;

    /// <summary>The sprite of the shop tab's plain icon.</summary>
    public const string ShopIconSprite = "ShopIcon";

    /// <summary>The slot of the running <see cref="DailyDealNotiRoutine"/>.</summary>
    public System.Collections.IEnumerator? m_DailyDealNotiRoutine;

    // Restarted at every opening, so the marker follows the flag from the state the lobby opens in.
    private void StartDailyDealNoti() => UtilRoutine.PlayRoutine(ref m_DailyDealNotiRoutine, DailyDealNotiRoutine(), this);

    /// <summary>
    /// Once a frame, while a tab state is shown, the marker follows the shop's refresh-due flag; in any other state
    /// (the shop itself, a sub-screen of the home tab) it is held off and comes back as it was on the return.
    /// </summary>
    public System.Collections.IEnumerator DailyDealNotiRoutine()
    {
        bool shown = m_objDailyDealNoti.IsAlive() && m_objDailyDealNoti.ActiveSelf;
        bool forcedOff = false;
        while (true)
        {
            if (IsDailyDealNotiState(MainStateType))
            {
                bool due = ShopManager.Instance.IsRefreshDailyDeal;
                if (shown != due)
                {
                    shown = due;
                    SetDailyDealNoti(shown);
                }
                else if (forcedOff)
                {
                    forcedOff = false;
                    SetDailyDealNoti(shown);
                }
            }
            else if (!forcedOff)
            {
                forcedOff = true;
                SetDailyDealNoti(false);
            }
            yield return null;
        }
    }

    private static bool IsDailyDealNotiState(CommonDefine.MainStateTypes type) => type is CommonDefine.MainStateTypes.Home
        or CommonDefine.MainStateTypes.Rank or CommonDefine.MainStateTypes.Equip or CommonDefine.MainStateTypes.Costume
        or CommonDefine.MainStateTypes.Clan;

    private void SetDailyDealNoti(bool show)
    {
        if (m_objDailyDealNoti.IsAlive())
            m_objDailyDealNoti.SetActive(show);
        if (m_goBtnShopOffIcon.IsAlive())
            m_goBtnShopOffIcon.SetActive(!show);
    }

    /// <summary>Adds the marker to the shop tab of a freshly built tab bar.</summary>
    internal static void AddShopDailyDealNoti(PanelMainLeft panel)
    {
        if (!panel.m_dicTabs.TryGetValue(CommonDefine.MainStateTypes.Shop, out var tab))
            return;
        var noti = UITemplateParts.Box(tab.Transform, "DailyDealNoti", 18, 18, Color.FromBytes(220, 50, 50), 6, new Vector2(34f, 30f));
        noti.SceneObject.SetActive(false);
        panel.m_objDailyDealNoti = noti.SceneObject;
        // The plain icon stands above the tab's name; the marker takes its turn while deals are due.
        panel.m_goBtnShopOffIcon = UICostIconAtlas.Icon(tab.Transform, "ShopOffIcon", ShopIconSprite, LobbyTemplates.TabIconSize, LobbyTemplates.TabIconSize, 5, new Vector2(0f, LobbyTemplates.TabIconY)).SceneObject;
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

    /// <summary>Adds the clan notice mark to the Clan tab of a freshly built tab bar.</summary>
    internal static void AddClanNewNoti(PanelMainLeft panel)
    {
        if (!panel.m_dicTabs.TryGetValue(CommonDefine.MainStateTypes.Clan, out var tab))
            return;
        // Where the lock stands: news come only from a clan, which a locked tab cannot have.
        panel.m_clanNewNoti = Mark(tab.Transform, "ClanNewNoti", "!", Color.FromBytes(220, 50, 50), new Vector2(34f, 30f));
    }

    private static SceneObject Mark(Transform parent, string name, string text, Color color) => Mark(parent, name, text, color, new Vector2(-34f, 30f));

    private static SceneObject Mark(Transform parent, string name, string text, Color color, Vector2 position)
    {
        var mark = UITemplateParts.Box(parent, name, 22, 22, color, 6, position);
        UITemplateParts.Label(mark.Transform, "Mark", text, 14, Color.Black, 7, default, 22, 22);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
