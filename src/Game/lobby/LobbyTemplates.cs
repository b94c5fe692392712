using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's screen templates, one factory per path: the home screen, the tab bar, the top bar and the side menu.</summary>
public static class LobbyTemplates
{
    /// <summary>The home screen's path.</summary>
    public const string PanelMainPath = "UI/PanelMain";

    /// <summary>The tab bar's path.</summary>
    public const string PanelMainLeftPath = "UI/PanelMainLeft";

    /// <summary>The top bar's path.</summary>
    public const string PanelMainTopPath = "UI/PanelMainTop";

    /// <summary>How many chest slots the home screen has.</summary>
    public const int ChestSlots = 4;

    private const int Width = 640;
    private const int Height = 960;

    /// <summary>A chosen tab.</summary>
    public static readonly Color TabOnColor = Color.FromBytes(236, 170, 40);

    /// <summary>A tab not chosen.</summary>
    public static readonly Color TabOffColor = Color.FromBytes(30, 60, 110);

    /// <summary>A slot holding a chest.</summary>
    public static readonly Color ChestColor = Color.FromBytes(150, 96, 40);

    /// <summary>A locked slot.</summary>
    public static readonly Color LockedColor = Color.FromBytes(70, 70, 78);

    /// <summary>An empty slot.</summary>
    public static readonly Color EmptyColor = Color.FromBytes(40, 96, 60);

    private static readonly Color Sky = Color.FromBytes(120, 180, 226);
    private static readonly Color Lawn = Color.FromBytes(64, 140, 62);
    private static readonly Color Wall = Color.FromBytes(176, 132, 92);
    private static readonly Color BarColor = Color.FromBytes(20, 34, 58);
    private static readonly Color PlayColor = Color.FromBytes(46, 160, 67);
    private static readonly Color CoinColor = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the lobby's templates on <paramref name="host"/>, replacing stand-ins at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelMainPath, BuildMain);
        host.Templates.Register(PanelMainLeftPath, BuildLeft);
        host.Templates.Register(PanelMainTopPath, BuildTop);
        Select.SelectStageTemplates.Register(host);
        News.NewsTemplates.Register(host);
        Profile.ProfileTemplates.Register(host);
        Manage.ManageTemplates.Register(host);
    }

    private static SceneObject BuildMain(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMain>(host, "PanelMain");
        var t = panel.Transform;
        // The clubhouse view behind the buttons: sky, wall and lawn, until the 3D clubhouse is drawn behind the UI.
        UITemplateParts.Box(t, "Sky", Width, Height, Sky, 0);
        UITemplateParts.Box(t, "Wall", Width, 300, Wall, 1, new Vector2(0f, 120f));
        UITemplateParts.Box(t, "Lawn", Width, 380, Lawn, 1, new Vector2(0f, -290f));
        var root = UITemplateParts.Child(t, "Root");
        panel.m_Root = root;
        var r = root.Transform;
        panel.m_btnPlayBig = UITemplateParts.Button(r, "PlayBig", Term("Lobby_Play", "PLAY"), PlayColor, 4, new Vector2(0f, -170f), 300, 96);
        panel.m_btnPlaySmall = UITemplateParts.Button(r, "PlaySmall", Term("Lobby_Play", "PLAY"), PlayColor, 4, new Vector2(-150f, -170f), 180, 80);
        panel.m_btnPlaySmall.SetActive(false);
        panel.m_btnNews = UITemplateParts.Button(r, "News", Term("Lobby_News", "News"), Color.FromBytes(70, 120, 200), 4, new Vector2(-250f, 200f), 110, 60);
        panel.m_objNewsNoti = UITemplateParts.Box(panel.m_btnNews.Transform, "Noti", 34, 34, Color.FromBytes(220, 50, 50), 6, new Vector2(50f, 26f)).SceneObject;
        panel.m_labelNewsNoti = UITemplateParts.Label(panel.m_objNewsNoti.Transform, "Count", "", 20, Color.White, 7, default, 34, 30);
        panel.m_btnNews.SetActive(false);
        panel.m_btnProfile = UITemplateParts.Button(r, "Profile", Term("Lobby_Profile", "Profile"), Color.FromBytes(70, 120, 200), 4, new Vector2(-250f, 120f), 110, 60);
        for (int i = 0; i < ChestSlots; i++)
        {
            var slotObj = UITemplateParts.Child(r, $"ChestSlot{i + 1}", new Vector2(-225f + i * 150f, -310f));
            var slot = slotObj.AddComponent<UIVictoryChestSlot>();
            slot.m_back = UITemplateParts.Box(slotObj.Transform, "Back", 138, 120, EmptyColor, 4);
            slot.m_label = UITemplateParts.Label(slotObj.Transform, "Text", "Empty", 20, Color.White, 5, default, 130, 110);
            panel.m_listVictoryChestSlot.Add(slot);
        }
        return panel.SceneObject;
    }

    private static SceneObject BuildLeft(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMainLeft>(host, "PanelMainLeft", 10);
        var t = panel.Transform;
        var placeholder = UITemplateParts.Box(t, "Placeholder", Width, Height - 220, Color.FromBytes(44, 50, 66), 0, new Vector2(0f, -10f));
        panel.m_objPlaceholder = placeholder.SceneObject;
        panel.m_labelPlaceholder = UITemplateParts.Label(placeholder.Transform, "Text", "", 36, Color.White, 1, default, 560, 80);
        panel.m_objPlaceholder.SetActive(false);
        UITemplateParts.Box(t, "Bar", Width, 100, BarColor, 2, new Vector2(0f, -Height / 2f + 50f));
        float step = Width / (float)PanelMainLeft.Tabs.Length;
        for (int i = 0; i < PanelMainLeft.Tabs.Length; i++)
        {
            var type = PanelMainLeft.Tabs[i];
            var tab = UITemplateParts.Button(t, $"Tab{type}", TabCaption(type), TabOffColor, 3,
                new Vector2(-Width / 2f + step * (i + 0.5f), -Height / 2f + 50f), (int)step - 6, 88);
            panel.m_dicTabs[type] = tab;
        }
        return panel.SceneObject;
    }

    private static string TabCaption(CommonDefine.MainStateTypes type) => Term($"Lobby_Tab_{type}", type.ToString());

    /// <summary>The translation of <paramref name="term"/>, or <paramref name="fallback"/> while the terms are not loaded.</summary>
    public static string Term(string term, string fallback)
    {
        string text = LocalizeUtility.Localize(term);
        return text.Length > 0 ? text : fallback;
    }

    private static SceneObject BuildTop(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMainTop>(host, "PanelMainTop", 10);
        var t = panel.Transform;
        UITemplateParts.Box(t, "Bar", Width, 110, BarColor, 0, new Vector2(0f, Height / 2f - 55f));
        UITemplateParts.Box(t, "LevelBack", 64, 64, TabOnColor, 1, new Vector2(-280f, Height / 2f - 45f));
        panel.m_labelLevel = UITemplateParts.Label(t, "Level", "1", 30, Color.White, 2, new Vector2(-280f, Height / 2f - 45f), 60, 50);
        panel.m_labelNickname = UITemplateParts.Label(t, "Nickname", "", 18, Color.White, 2, new Vector2(-250f, Height / 2f - 95f), 130, 24);
        panel.m_Coin = Counter(t, "Coin", Term("Lobby_Coins", "Coins"), -120f, CoinColor);
        panel.m_Goldbar = Counter(t, "Goldbar", Term("Lobby_Goldbars", "Gold bars"), 60f, CoinColor);
        panel.m_Credit = Counter(t, "Credit", Term("Lobby_Credits", "Credits"), 220f, Color.FromBytes(140, 210, 255));
        var effect = UITemplateParts.Box(t, "EffectCoin", 150, 8, CoinColor, 3, new Vector2(-120f, Height / 2f - 100f));
        panel.m_EffectCoin = effect.SceneObject;
        panel.m_EffectCoin.SetActive(false);
        var trophy = UITemplateParts.Child(t, "Trophy", new Vector2(0f, Height / 2f - 150f)).AddComponent<UITrophyInfo>();
        UITemplateParts.Box(trophy.Transform, "Back", 220, 56, BarColor, 4);
        UITemplateParts.Label(trophy.Transform, "Icon", Term("Lobby_Trophies", "Trophies"), 20, CoinColor, 5, new Vector2(-50f, 0f), 110, 40);
        trophy.m_labelTrophy = UITemplateParts.Label(trophy.Transform, "Count", "0", 28, Color.White, 5, new Vector2(55f, 0f), 100, 44);
        panel.m_TrophyInfo = trophy;
        return panel.SceneObject;
    }

    private static UILabel Counter(Transform parent, string name, string caption, float x, Color color)
    {
        UITemplateParts.Box(parent, name + "Back", 160, 44, Color.FromBytes(10, 18, 32), 1, new Vector2(x, Height / 2f - 50f));
        UITemplateParts.Label(parent, name + "Caption", caption, 16, color, 2, new Vector2(x, Height / 2f - 16f), 160, 22);
        return UITemplateParts.Label(parent, name, "0", 26, Color.White, 2, new Vector2(x, Height / 2f - 50f), 150, 40);
    }
}
