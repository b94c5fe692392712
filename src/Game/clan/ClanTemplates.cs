/*
 * Registers the clan's templates and builds the main clan screen. Register passes builder methods
 * to the host under their paths; BuildPanelClan then makes the frame and two halves, one for
 * players without a clan and one for members, both inactive so that the panel script can choose.
 * BuildJoined assembles the member's half from the header, a row of role buttons and five tabs,
 * whose contents come from one builder per tab. The colours, depths and small helpers here, such
 * as Term, OnOff and BadgeSprite, are shared by the other clan templates.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan screen's template: both halves, the member's with its header, role buttons, five tabs and the members
/// tab's recycling rows and member menu, the mail button with its badge and the close button.
/// </summary>
public static partial class ClanTemplates
{
    /// <summary>A clan badge: a sprite of the icons' atlas, named by the badge it shows.</summary>
    public static UISprite BadgeSprite(Transform parent, string name, int size, int depth, Vector2 at = default)
    {
        // The sprite gets its size, depth and atlas but no picture: SpriteName is left to the
        // caller or to the script that later knows the clan.
        var sprite = UITemplateParts.Child(parent, name, at).AddComponent<UISprite>();
        sprite.SetDimensions(size, size);
        sprite.Depth = depth;
        UICostIconAtlas.Attach(sprite);
        return sprite;
    }

    /// <summary>The clan screen's path.</summary>
    public const string PanelClanPath = "UI/PanelClan";

    /// <summary>Rows the members list keeps.</summary>
    public const int MemberRowCount = 8;

    /// <summary>The height of one member row.</summary>
    public const int MemberRowHeight = 76;

    /// <summary>
    /// Base depth of the clan screen's panel. The clipped lists take Depth + 2 and the member menu
    /// Depth + 5, so a change in these offsets can put the menu beneath the rows.
    /// </summary>
    private const int Depth = 20;
    /// <summary>
    /// Strip at the bottom of the screen that the backdrop leaves free.
    /// </summary>
    private const int TabBarHeight = 94;
    private const int ListHeight = 440;

    /// <summary>
    /// Palette of the clan templates. The names stand for a use rather than a shade: Go for
    /// positive actions, Off for a button's inactive face, Mine for the player's own row, Dim for
    /// secondary text.
    /// </summary>
    private static readonly Color Backdrop = Color.FromBytes(22, 40, 52);
    private static readonly Color Panel = Color.FromBytes(34, 58, 74);
    private static readonly Color Row = Color.FromBytes(46, 74, 94);
    private static readonly Color Mine = Color.FromBytes(70, 110, 70);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Silver = Color.FromBytes(200, 206, 214);
    private static readonly Color Bronze = Color.FromBytes(196, 128, 70);
    private static readonly Color Plain = Color.FromBytes(120, 140, 150);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Cool = Color.FromBytes(60, 130, 220);
    private static readonly Color Off = Color.FromBytes(96, 100, 110);
    private static readonly Color Red = Color.FromBytes(176, 60, 60);
    private static readonly Color Text = Color.FromBytes(230, 234, 240);
    private static readonly Color Dim = Color.FromBytes(160, 172, 186);

    /// <summary>Registers the clan screen's template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passes the method itself, so nothing is built here; the host gets a builder to call for
        // this path.
        host.Templates.Register(PanelClanPath, BuildPanelClan);
        RegisterFind(host);
        ClanChatEntryTemplates.RegisterSharePopup(host);
        host.Templates.Register(BonusResultPath, BuildBonusResult);
        RegisterResults(host);
        RegisterFame(host);
    }

    /// <summary>
    /// Pairs a translation term with the English text to fall back on.
    /// </summary>
    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    private static SceneObject BuildPanelClan(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupClan>(host, "PanelClan", Depth);
        var t = panel.Transform;
        // Shortened by 94 and moved up by 47, so the lower edge ends exactly 94 units above the
        // screen's bottom while the upper edge stays at the top. The collider lets the backdrop
        // take presses on empty places.
        UITemplateParts.Box(t, "Backdrop", UIRoot.DesignWidth, UIRoot.DesignHeight - TabBarHeight, Backdrop, 0, new Vector2(0f, TabBarHeight / 2f)).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(t, "Title", Term("PanelClan_Title", "Clan"), 30, Text, 2, new Vector2(0f, 440f), 300, 44);
        panel.btnClose = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(282f, 440f), 56, 50);
        panel.btnToMail = UITemplateParts.Button(t, "Mail", Term("PanelClan_Mail", "Mail"), Cool, 3, new Vector2(-250f, 440f), 110, 50);
        // The badge's back sits under its label, so that it hides with it.
        panel.labelNewMail = UITemplateParts.Label(panel.btnToMail.Transform, "NewMail", "", 18, Color.White, 7, new Vector2(50f, 22f), 48, 28);
        UITemplateParts.Box(panel.labelNewMail.Transform, "Back", 48, 28, UIStyleRole.Badge, 6, default, Red);

        var notJoined = UITemplateParts.Child(t, "NotJoined");
        panel.scriptNotJoined = BuildNotJoined(notJoined);
        // Both halves start hidden: whether the player has a clan is not known while the template
        // is built.
        notJoined.SetActive(false);

        var joined = UITemplateParts.Child(t, "Joined");
        panel.scriptJoined = BuildJoined(joined);
        joined.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Fills the member's half and collects its parts in one UIObjectSubPanelJoined. The search
    /// parts are added last, when the header, buttons and tabs are already stored in the script.
    /// </summary>
    private static UIObjectSubPanelJoined BuildJoined(SceneObject joined)
    {
        var sub = joined.AddComponent<UIObjectSubPanelJoined>();
        var j = joined.Transform;
        var bg = UITemplateParts.Box(j, "BG", 620, 770, Panel, 1, new Vector2(0f, 5f));
        bg.SceneObject.AddComponent<BoxColliderUI>();
        sub.objBG = bg.SceneObject;
        sub.scriptClanInfo = BuildHeader(j);

        // Five buttons of width 112 stand 120 apart, from -240 to 240, with gaps of 8. The outer
        // edges at 296 stay inside the background's 310.
        float y = 262f;
        sub.btnSetting = UITemplateParts.Button(j, "Setting", Term("PanelClan_Setting", "Settings"), Cool, 3, new Vector2(-240f, y), 112, 46);
        sub.btnSearch = UITemplateParts.Button(j, "Search", Term("PanelClan_Search", "Search"), Cool, 3, new Vector2(-120f, y), 112, 46);
        sub.btnInvite = UITemplateParts.Button(j, "Invite", Term("PanelClan_Invite", "Invite"), Go, 3, new Vector2(0f, y), 112, 46);
        sub.btnLeaderMail = OnOff(j, "LeaderMail", Term("PanelClan_LeaderMail", "Mail all"), new Vector2(120f, y), 112, 46, Go, Off);
        sub.btnLeaderSetting = UITemplateParts.Button(j, "LeaderSetting", Term("PanelClan_LeaderSetting", "Edit clan"), Cool, 3, new Vector2(240f, y), 112, 46);
        // Stands in the title line, left of the close button, but belongs to this half, so it
        // disappears together with it.
        sub.btnBack = UITemplateParts.Button(j, "Back", "<", Off, 3, new Vector2(215f, 440f), 50, 50);
        sub.btnBack.SetActive(false);

        var effect = UITemplateParts.Label(j, "ClanPointEffect", "+1", 30, Gold, 8, new Vector2(200f, 370f), 80, 40);
        sub.objFBXClainPoint = effect.SceneObject;
        effect.SceneObject.SetActive(false);

        (UIObjectSubPanelJoined.SubState State, string Term, string Text)[] tabs =
        [
            (UIObjectSubPanelJoined.SubState.Chat, "PanelClan_TabChat", "Chat"),
            (UIObjectSubPanelJoined.SubState.Bonus, "PanelClan_TabBonus", "Bonus road"),
            (UIObjectSubPanelJoined.SubState.League, "PanelClan_TabLeague", "League"),
            (UIObjectSubPanelJoined.SubState.Top100, "PanelClan_TabTop100", "Top 100"),
            (UIObjectSubPanelJoined.SubState.Members, "PanelClan_TabMembers", "Members"),
        ];
        var records = new List<UIObjectSubPanelJoined.TabData>();
        for (int i = 0; i < tabs.Length; i++)
        {
            var text = Term(tabs[i].Term, tabs[i].Text);
            // The array's order gives the places from left to right: -248, -124, 0, 124 and 248.
            // With a width of 120 the outer edges reach 308 of the background's 310, so a sixth
            // tab would need a narrower step.
            var button = OnOff(j, "Tab" + tabs[i].State, text, new Vector2(-248f + 124f * i, 200f), 120, 50, Gold, Off);
            var content = UITemplateParts.Child(j, "Content" + tabs[i].State, new Vector2(0f, -110f));
            // Top100 has no arm of its own and falls to the default. A new state added to the
            // array without an arm would get the top 100 content as well.
            UIObjectClanTabBase script = tabs[i].State switch
            {
                UIObjectSubPanelJoined.SubState.Members => BuildMembers(content),
                UIObjectSubPanelJoined.SubState.Chat => BuildChat(content),
                UIObjectSubPanelJoined.SubState.League => BuildLeague(content),
                UIObjectSubPanelJoined.SubState.Bonus => BuildBonus(content, button.SceneObject),
                _ => BuildTop100(content),
            };
            // The badge hangs on the tab's button, not on the chat's content, because the content
            // is hidden while another tab is open.
            if (script is UIObjectClanChat chat)
                chat.objBage = ChatBadge(button.SceneObject);
            content.SetActive(false);
            // Ties a state to its button and its script; the entries keep the array's order.
            records.Add(new UIObjectSubPanelJoined.TabData { targetState = tabs[i].State, tabButton = button, scriptTab = script });
        }
        sub.scriptTabData = [.. records];
        sub.scriptCreate = BuildEditForm(joined);
        BuildJoinedFind(sub, joined);
        return sub;
    }

    /// <summary>
    /// Builds the strip with the clan's summary and returns its script; the texts stay empty until
    /// a clan is given.
    /// </summary>
    private static UIObjectDetailClanInfo BuildHeader(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Header", new Vector2(0f, 350f));
        var header = root.AddComponent<UIObjectDetailClanInfo>();
        var h = root.Transform;
        UITemplateParts.Box(h, "Frame", 600, 110, Row, 2);
        header.sprIcon = BadgeSprite(h, "Badge", 84, 3, new Vector2(-246f, 0f));
        // Left to right: the badge, the name block, the crown and the league button, each clear of the next.
        header.labelName = UITemplateParts.Label(h, "Name", "", 28, Text, 3, new Vector2(-90f, 28f), 200, 36);
        header.labelTag = UITemplateParts.Label(h, "Tag", "", 18, Dim, 3, new Vector2(-90f, -2f), 200, 26);
        header.labelMemberCount = UITemplateParts.Label(h, "Members", "", 20, Text, 3, new Vector2(-90f, -30f), 200, 28);
        header.labelOnline = UITemplateParts.Label(h, "Online", "", 18, Go, 3, new Vector2(188f, 32f), 200, 26);
        header.labelLeaguePoint = UITemplateParts.Label(h, "LeaguePoint", "", 28, Gold, 3, new Vector2(188f, 2f), 200, 36);
        header.labelDivision = UITemplateParts.Label(h, "Division", "", 18, Dim, 3, new Vector2(188f, -30f), 200, 26);
        HeaderCrown(header, h);
        return header;
    }

    /// <summary>
    /// Short form for buttons that keep their text and change just their colour with the state.
    /// </summary>
    private static UIOnOffButton OnOff(Transform parent, string name, TermText text, Vector2 at, int width, int height, Color on, Color off) =>
        OnOff(parent, name, text, text, at, width, height, on, off);

    /// <summary>
    /// Builds two complete faces on the same spot, one for each state. Neither is hidden here:
    /// showing the right one is left to UIOnOffButton, which gets both roots.
    /// </summary>
    private static UIOnOffButton OnOff(Transform parent, string name, TermText onText, TermText offText, Vector2 at, int width, int height, Color on, Color off)
    {
        var root = UITemplateParts.Child(parent, name, at);
        var button = root.AddComponent<UIOnOffButton>();
        button.objRootEnable = UITemplateParts.Tab(root.Transform, "On", onText, 4, default, width, height, on);
        button.objRootDisable = UITemplateParts.Tab(root.Transform, "Off", offText, 4, default, width, height, off);
        return button;
    }
}
