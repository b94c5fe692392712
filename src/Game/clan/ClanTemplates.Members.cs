/*
 * Builds the members tab: an online line, column captions, a scroll list with a fixed set of rows
 * and a menu for a chosen member. BuildMembers lays out the tab and calls BuildMemberRow for the
 * rows, which in turn uses RoleMark, and BuildMenu for the menu. The rows are created once and
 * handed to CustomUIWrapContent, which reuses them for a longer list. Texts, photos and role marks
 * start empty or hidden and are reached through the fields of the tab, row and menu scripts.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The members tab: the online line, the column captions, the recycling rows and the member menu above them.
public static partial class ClanTemplates
{
    private static UIObjectClanTabMembers BuildMembers(SceneObject content)
    {
        var tab = content.AddComponent<UIObjectClanTabMembers>();
        var c = content.Transform;
        tab.labelOnlineState = UITemplateParts.Label(c, "Online", "", 20, Go, 3, new Vector2(0f, 262f), 520, 28);
        var captions = UITemplateParts.Child(c, "Captions", new Vector2(0f, 236f));
        // The x values repeat those of the row's columns, so a column has to be moved in both
        // places. Role is the exception: its caption at 40 stands between the mark at 4 and the
        // label at 52. The fallback text also serves as the object's name.
        foreach (var (term, text, x) in new[] { ("PanelClan_ColRank", "#", -272f), ("PanelClan_ColName", "Member", -110f), ("PanelClan_ColRole", "Role", 40f), ("PanelClan_ColGift", "Gifts", 128f), ("PanelClan_ColLeague", "League", 196f), ("PanelClan_ColRoad", "Road", 262f) })
            UITemplateParts.Label(captions.Transform, text, Term(term, text), 16, Dim, 3, new Vector2(x, 0f), 90, 22);

        var view = UITemplateParts.Child(c, "List", new Vector2(0f, -10f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        tab.scroll = scroll;
        // First row's centre: 440 / 2 - 76 / 2 - 2 = 180. The row is 70 high, so its top is at
        // 215, five units inside the clip.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ListHeight / 2f - MemberRowHeight / 2f - 2f));
        // The window of 440 can touch at most seven rows of 76 at once, five or six of them whole
        // or nearly so, which leaves one of the eight to spare while scrolling. A taller window or
        // a lower row needs this count checked again.
        for (int i = 0; i < MemberRowCount; i++)
            BuildMemberRow(rows.Transform, i);
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = MemberRowHeight;
        tab.wrapContent = wrap;

        tab.scriptMemberMenu = BuildMenu(c);
        return tab;
    }

    private static void BuildMemberRow(Transform parent, int index)
    {
        var box = UITemplateParts.Box(parent, UIUtility.GetSortName(index), 592, MemberRowHeight - 6, Row, 5);
        var back = box.SceneObject;
        back.AddComponent<BoxColliderUI>();
        back.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.AddComponent<UIObjectClanMemberInfo>();
        // The own row's look lies over the plain one; the row itself takes the press and the click.
        var own = UITemplateParts.Child(b, "BG");
        slot.scriptBG = own.AddComponent<UIOnOffButton>();
        slot.scriptBG.objRootEnable = UITemplateParts.Box(own.Transform, "Mine", 592, MemberRowHeight - 6, Mine, 5).SceneObject;
        slot.scriptBG.objRootEnable.SetActive(false);
        slot.labelRank = UITemplateParts.Label(b, "Rank", "", 22, Gold, 6, new Vector2(-272f, 0f), 40, 30);
        slot.texPlayer = UITemplateParts.Box(b, "Photo", 56, 56, Silver, 6, new Vector2(-222f, 0f));
        // Sits on the photo's lower right corner, one depth above it, and is invisible through
        // alpha 0 until it gets a picture and a colour.
        slot.texFlag = UITemplateParts.Box(b, "Flag", 22, 16, new Color(1f, 1f, 1f, 0f), 7, new Vector2(-200f, -20f));
        slot.m_labelName = UITemplateParts.Label(b, "Name", "", 20, Text, 6, new Vector2(-110f, 12f), 150, 26);
        slot.labelLevel = UITemplateParts.Label(b, "Level", "", 16, Dim, 6, new Vector2(-110f, -16f), 150, 22);
        // The four marks share one spot and start hidden, so that a row shows the one for the
        // member's role.
        slot.objLeader = RoleMark(b, "Leader", Gold);
        slot.objCoLeader = RoleMark(b, "CoLeader", Silver);
        slot.objSenior = RoleMark(b, "Senior", Bronze);
        slot.objMember = RoleMark(b, "Member", Plain);
        slot.labelRole = UITemplateParts.Label(b, "Role", "", 15, Text, 6, new Vector2(52f, 0f), 80, 22);
        slot.labelGift = UITemplateParts.Label(b, "Gift", "", 18, Text, 6, new Vector2(128f, 0f), 60, 26);
        slot.labelLeaguePoint = UITemplateParts.Label(b, "LeaguePoint", "", 18, Gold, 6, new Vector2(196f, 0f), 70, 26);
        slot.labelClanRoadPoint = UITemplateParts.Label(b, "RoadPoint", "", 18, Cool, 6, new Vector2(262f, 0f), 60, 26);
        // Alternative to the points label on the same spot, for a row without a number.
        slot.objOffBonusRoad = UITemplateParts.Label(b, "RoadOff", "-", 18, Dim, 6, new Vector2(262f, 0f), 60, 26).SceneObject;
        slot.objOffBonusRoad.SetActive(false);
    }

    private static SceneObject RoleMark(Transform parent, string name, Color color)
    {
        var mark = UITemplateParts.Box(parent, "Mark" + name, 18, 18, color, 6, new Vector2(4f, 0f));
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    /// <summary>
    /// Builds the menu for one to four buttons. Profile, Kick, Promote and Demote have fixed places
    /// from top to bottom, and a background of matching height is shown behind them.
    /// </summary>
    private static UIObjectClanMemberMenu BuildMenu(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "MemberMenu", new Vector2(150f, 0f));
        // Above the clipped rows, which it covers.
        root.AddComponent<UIPanel>().Depth = Depth + 5;
        var menu = root.AddComponent<UIObjectClanMemberMenu>();
        var m = root.Transform;
        const int W = 180, H = 46, Step = 50;
        // The centre moves down by half a step per extra button, so the top edge stays at 106. One
        // button gives height 62 around 75, from 44 to 106; four give 212 around 0, from -106 to
        // 106. That leaves a margin of 8 around the buttons.
        Box Back(string name, int buttons) => new(UITemplateParts.Box(m, name, W + 16, Step * buttons + 12, Color.FromBytes(14, 22, 30), 1, new Vector2(0f, 75f - Step * (buttons - 1) / 2f)).SceneObject);
        menu.obj1BtnsBG = Back("BG1", 1).Object;
        menu.obj2BtnsBG = Back("BG2", 2).Object;
        var bg3 = Back("BG3", 3).Object;
        var bg4 = Back("BG4", 4).Object;
        menu.btnProfile = UITemplateParts.Button(m, "Profile", Term("PanelProfile_ClanMenu_Profile", "Profile"), Cool, 3, new Vector2(0f, 75f), W, H);
        menu.btnKick = OnOff(m, "Kick", Term("PanelProfile_ClanMenu_Kick", "Kick"), new Vector2(0f, 75f - Step), W, H, Red, Off);
        menu.btnPromote = UITemplateParts.Button(m, "Promote", Term("PanelProfile_ClanMenu_Promote", "Promote"), Go, 3, new Vector2(0f, 75f - 2 * Step), W, H);
        menu.btnDemote = UITemplateParts.Button(m, "Demote", Term("PanelProfile_ClanMenu_Demote", "Demote"), Bronze, 3, new Vector2(0f, 75f - 3 * Step), W, H);
        // Promote belongs to both sets. When switching between them, hide the old set before
        // showing the new one, or Promote is switched off again.
        menu.obj3BtnsItems = [bg3, menu.btnPromote];
        menu.obj4BtnsItems = [bg4, menu.btnPromote, menu.btnDemote];
        // Profile and Kick are not in this list and stay active within the hidden menu.
        foreach (var item in new[] { menu.obj1BtnsBG, menu.obj2BtnsBG, bg3, bg4, menu.btnPromote, menu.btnDemote })
            item.SetActive(false);
        root.SetActive(false);
        return menu;
    }

    private readonly record struct Box(SceneObject Object);
}
