using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor's ways in and its explanations: the side menu's two entries, the pack information popup and the
/// sponsor topic of the paged help.
/// </summary>
public static class SponsorEntryTemplates
{
    /// <summary>The pack information popup's path.</summary>
    public const string PanelPopupSponsorPackInfoPath = "UI/PanelPopupSponsorPackInfo";

    private static readonly Color Back = Color.FromBytes(24, 34, 56);
    private static readonly Color Dark = Color.FromBytes(14, 18, 28);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Entry = Color.FromBytes(70, 92, 140);
    private static readonly Color Grey = Color.FromBytes(80, 84, 96);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupSponsorPackInfoPath, BuildPackInfo);
    }

    private static string Term(string term, string fallback) => LobbyTemplates.Term(term, fallback);

    /// <summary>The side menu's sponsor level and sponsorship entries, side by side at <paramref name="position"/> on <paramref name="menu"/>.</summary>
    public static void SideMenuEntries(PanelMainRight panel, Transform menu, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.m_sponsorSystem = SideMenuEntry(menu, "SponsorSystem", UIObjectPanelMainRightSpnsor.SponsorBtnType.System, Term("MainRight_Sponsor", "Sponsor"), position + new Vector2(-66f, 0f));
        panel.m_sponsorShip = SideMenuEntry(menu, "SponsorShip", UIObjectPanelMainRightSpnsor.SponsorBtnType.Ship, Term("MainRight_Sponsorship", "Sponsorship"), position + new Vector2(66f, 0f));
    }

    // One entry: the tap area with its three faces over it and the badge in its corner.
    private static UIObjectPanelMainRightSpnsor SideMenuEntry(Transform menu, string name, UIObjectPanelMainRightSpnsor.SponsorBtnType type, string caption, Vector2 position)
    {
        var area = UITemplateParts.Box(menu, name, 126, 76, Dark, 2, position);
        area.SceneObject.AddComponent<BoxColliderUI>();
        var entry = area.SceneObject.AddComponent<UIObjectPanelMainRightSpnsor>();
        entry.btnType = type;
        entry.Btn = area.SceneObject;
        var a = area.Transform;
        var on = UITemplateParts.Box(a, "On", 126, 76, Entry, 3);
        UITemplateParts.Label(on.Transform, "Label", caption, 20, Color.White, 4, default, 118, 68);
        entry.objOn = on.SceneObject;
        var locked = UITemplateParts.Box(a, "StageLockOff", 126, 76, Grey, 3);
        UITemplateParts.Label(locked.Transform, "Caption", caption, 16, Text, 4, new Vector2(0f, 16f), 118, 22);
        entry.labelStageLock = UITemplateParts.Label(locked.Transform, "StageLock", string.Empty, 15, Gold, 4, new Vector2(0f, -14f), 118, 36);
        entry.objStageLockOff = locked.SceneObject;
        var off = UITemplateParts.Box(a, "ConfigOff", 126, 76, Grey, 3);
        UITemplateParts.Label(off.Transform, "Label", Term("MainRight_Sponsor_Off", "Closed"), 18, Text, 4, default, 118, 68);
        entry.objConfingOff = off.SceneObject;
        entry.objNoti = UITemplateParts.Box(a, "Noti", 16, 16, Color.FromBytes(220, 50, 50), 6, new Vector2(52f, 28f)).SceneObject;
        foreach (var face in new[] { entry.objOn, entry.objStageLockOff, entry.objConfingOff, entry.objNoti })
            face.SetActive(false);
        return entry;
    }

    private static SceneObject BuildPackInfo(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSponsorPackInfo>(host, "PanelPopupSponsorPackInfo");
        var t = popup.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 480, 420, Back, 1);
        UITemplateParts.Label(t, "Title", Term("SponsorPackInfo_Title", "Sponsor pack"), 28, Gold, 3, new Vector2(0f, 160f), 400, 40);
        popup.labelPackName = UITemplateParts.Label(t, "PackName", string.Empty, 24, Text, 3, new Vector2(0f, 110f), 400, 34);
        UITemplateParts.Box(t, "PackBack", 150, 150, Dark, 2, new Vector2(0f, 10f));
        popup.texturePack = UITemplateParts.Box(t, "Pack", 140, 140, Color.White, 3, new Vector2(0f, 10f));
        popup.texturePack.SceneObject.SetActive(false);
        UITemplateParts.Box(t, "GaugeBack", 400, 30, Dark, 2, new Vector2(0f, -110f));
        var gauge = UITemplateParts.Child(t, "Gauge", new Vector2(0f, -110f)).AddComponent<UISprite>();
        gauge.SetDimensions(400, 30);
        gauge.Type = UISpriteType.Filled;
        gauge.Color = Gold;
        gauge.Depth = 3;
        gauge.FillAmount = 0f;
        popup.gaugeBar = gauge;
        popup.labelGaugeNum = UITemplateParts.Label(t, "GaugeNum", string.Empty, 20, Text, 4, new Vector2(0f, -110f), 400, 30);
        popup.btnX = UITemplateParts.Button(t, "Close", "X", Color.FromBytes(170, 60, 60), 3, new Vector2(205f, 175f), 56, 56);
        return popup.SceneObject;
    }

    /// <summary>
    /// Adds the sponsor topic to the paged help popup <paramref name="root"/>: how the contract works, then the level
    /// page. Call it before the popup's own component is added, so that the popup wires the topic.
    /// </summary>
    public static void AddHelpTopic(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var pages = root.AddComponent<SponsorPopupInfoPages>();
        var topic = UITemplateParts.Child(root.Transform, "Sponsor");
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.Button(topic.Transform, "Exit", "X", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);

        var rules = UITemplateParts.Child(topic.Transform, "Rules");
        UITemplateParts.Label(rules.Transform, "Title", Term("Help_Sponsor_Title", "Sponsor contracts"), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        UITemplateParts.Label(rules.Transform, "Text", Term("Help_Sponsor_Desc",
            "Start a contract and every match you play while it runs earns sponsor points. When it ends, claim the pack your points reached. After a cool-down the next contract is free; gold bars skip the wait."),
            24, Text, 3, new Vector2(0f, 20f), 480, 380);

        var levels = UITemplateParts.Child(topic.Transform, "Levels");
        UITemplateParts.Label(levels.Transform, "Title", Term("Help_Sponsor_Levels", "Sponsor levels"), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        var page = levels.AddComponent<UISponsorPopupInfo2>();
        var grid = UITemplateParts.Child(levels.Transform, "Grid", new Vector2(0f, 170f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = 520f;
        grid.CellHeight = 100f;
        page.grid = grid;
        page.slotTemplate = HelpRow(levels.Transform);

        pages.m_pages.AddRange([rules, levels]);
        topic.SetActive(false);
    }

    private static UISponsorPopupInfo2SlotInfo HelpRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "RowTemplate", 510, 92, Dark, 3, new Vector2(0f, 170f));
        var row = back.SceneObject.AddComponent<UISponsorPopupInfo2SlotInfo>();
        var b = back.Transform;
        row.sponsorLvName = UITemplateParts.Label(b, "LvName", string.Empty, 20, Gold, 4, new Vector2(-180f, 0f), 140, 80);
        row.cooltime = RowLine(b, "Cooltime", 33f);
        row.duration = RowLine(b, "Duration", 11f);
        row.exceedTime = RowLine(b, "Exceed", -11f);
        row.packProbability = RowLine(b, "PackGrade", -33f);
        return row;
    }

    private static UILabel RowLine(Transform row, string name, float y)
    {
        var label = UITemplateParts.Label(row, name, string.Empty, 17, Text, 4, new Vector2(70f, y), 350, 22);
        label.Alignment = UITextAlignment.Left;
        return label;
    }
}
