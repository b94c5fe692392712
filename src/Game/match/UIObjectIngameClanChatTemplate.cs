/*
 * Builds the clan chat's scene objects in code and hands the references to the components that
 * drive them. Build makes the button on the emoticon panel, then BuildChat makes the framed list,
 * templates, buttons, picker and clips, and its result is stored on the same panel. Button and
 * chat both end inactive; UIObjectIngameClanChat.Activate later shows the chat and plays its open
 * clip. Positions derive from ListWidth and ListHeight, except for fixed offsets that have to be
 * adjusted by hand when those change.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;
using GolfGame.Game.InGame;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The emoticon overlay's clan chat parts: the clan chat button with its two looks and hint, and the chat itself, a
/// framed list of entries (scrolling, newest at the bottom) with the keyboard, emoticon and close buttons, its
/// emoticon picker, and the hidden entry templates of each kind. The chat slides up to open and down to close.
/// </summary>
public static class UIObjectIngameClanChatTemplate
{
    /// <summary>The list's clipped view.</summary>
    public const int ListWidth = 520, ListHeight = 480;

    /// <summary>The length of the open and close slides.</summary>
    public const float SlideSeconds = 0.25f;

    /// <summary>How many emoticons the picker holds.</summary>
    public const int PickerItems = ClanChatEntryTemplates.PickerItems;

    /// <summary>
    /// The alpha of 0.94 lets a little of the match screen show through.
    /// </summary>
    private static readonly Color Frame = new(0.05f, 0.08f, 0.13f, 0.94f);
    private static readonly Color Entry = Color.FromBytes(52, 66, 90);
    /// <summary>
    /// Colours the Write button, not the player's own entries.
    /// </summary>
    private static readonly Color Mine = Color.FromBytes(46, 110, 170);
    /// <summary>
    /// Shared by the button's off look and the Close button, so a change here shows in both.
    /// </summary>
    private static readonly Color Notice = Color.FromBytes(80, 86, 100);
    private static readonly Color Accent = Color.FromBytes(200, 140, 40);
    private static readonly Color Text = Color.FromBytes(236, 238, 242);
    private static readonly Color Muted = Color.FromBytes(150, 156, 170);

    /// <summary>Adds the clan chat button and the chat to <paramref name="panel"/>; <paramref name="side"/> is −1 on the right hand's layout.</summary>
    public static void Build(PanelEmoticon panel, float side)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var t = panel.Transform;
        // The sign of side mirrors the layout: −1 puts the button at x −260, 1 at x 260.
        var button = UITemplateParts.Button(t, "BtnClanChat", "", Accent, 2, new Vector2(side * 260f, -100f), 84, 84);
        panel.m_btnClanChat = button;
        panel.m_iconClanChatOn = UITemplateParts.Label(button.Transform, "On", UITemplateParts.Term("InGameUI_ClanChat", "Clan"), 20, Color.White, 4, default, 80, 30).SceneObject;
        panel.m_iconClanChatOff = UITemplateParts.Box(button.Transform, "Off", 80, 80, Notice, 3).SceneObject;
        UITemplateParts.Label(panel.m_iconClanChatOff.Transform, "Label", UITemplateParts.Term("InGameUI_ClanChat", "Clan"), 20, Muted, 4, default, 80, 30);
        // The hint is offset against side, towards the middle: with side −1 the button is at −260
        // and the hint 120 to its right, at −140.
        panel.m_iconClanChatOffMsg = UITemplateParts.Label(button.Transform, "OffMsg", UITemplateParts.Term("InGameUI_ClanChat_AfterShot", "After your shot"), 18, Text, 6, new Vector2(-side * 120f, 0f), 200, 30).SceneObject;
        // The button starts in its on look, with the off look and the hint hidden.
        panel.m_iconClanChatOff.SetActive(false);
        panel.m_iconClanChatOffMsg.SetActive(false);
        button.SetActive(false);
        panel.m_objClanChatBase = BuildChat(t);
    }

    private static UIObjectIngameClanChat BuildChat(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "ClanChat", new Vector2(0f, -40f));
        var chat = root.AddComponent<UIObjectIngameClanChat>();
        chat.panelClanChat = root.AddComponent<UIPanel>();
        // Activate lifts the match screen's turn and shot result panels to this depth plus 100,
        // here 145, which also clears the list panel at 46.
        chat.panelClanChat.Depth = 45;
        // The frame takes the taps, so none reaches the match screen below the chat.
        chat.contentsBG = UITemplateParts.Box(root.Transform, "Back", ListWidth + 40, ListHeight + 170, Frame, 0);
        chat.contentsBG.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(root.Transform, "Title", UITemplateParts.Term("InGameUI_ClanChat_Title", "Clan chat"), 24, Text, 2, new Vector2(0f, ListHeight / 2f + 50f), 300, 36);

        // Raised by 10, the view spans y −230 to 250, between the buttons, whose tops are at −262,
        // and the title, whose lower edge is at 272.
        var view = UITemplateParts.Child(root.Transform, "List", new Vector2(0f, 10f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 46;
        clip.Clipping = UIClipping.SoftClip;
        // Centred on the view; Activate puts the region back to centre 0, 0 with the recorded size
        // on later openings.
        clip.BaseClipRegion = new Vector4(0f, 0f, ListWidth, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        chat.uiScrollView = scroll;
        // The table's origin is the clip's top left corner, (−260, 240), so rows with a top left
        // pivot run right and down from it.
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(-ListWidth / 2f, ListHeight / 2f)).AddComponent<CustomClanChatUITable>();
        // One entry per row, newest at the bottom: entries are named by their number, so the name order is the creation order.
        table.columns = 1;
        table.sorting = CustomClanChatUITable.Sorting.Alphabetic;
        table.padding = new Vector2(0f, 4f);
        chat.uiTable = table;

        var templates = UITemplateParts.Child(root.Transform, "Templates");
        // GetChatObject picks among these five by entry type; a template left null here would
        // leave its kind without a row to copy.
        chat.objMsg = Message(templates.Transform, chat);
        chat.objEmoji = ClanChatEntryTemplates.Emoticon(templates.Transform, ListWidth, 47).SceneObject;
        chat.objNotify = ClanChatEntryTemplates.Notify(templates.Transform, ListWidth, 47).SceneObject;
        // The callback stores just the label, so spriteGifrtType is not set here and the slot's
        // null check matters.
        chat.objShareCoin = ClanChatEntryTemplates.Line<UIObjectIngameClanChatSharedCoin>(templates.Transform, "ShareCoin", ListWidth, 47, Entry, (slot, label) => slot.labelDesc = label).SceneObject;
        chat.objReplay = Replay(templates.Transform);
        // Switching off the parent hides the templates together and leaves each one's own active
        // flag alone.
        templates.SetActive(false);

        // With a height of 480 this is −290, so the 56 high buttons span −318 to −262, inside the
        // frame's lower edge at −325.
        var y = -ListHeight / 2f - 50f;
        chat.btnChat = UITemplateParts.Button(root.Transform, "BtnChat", UITemplateParts.Term("InGameUI_ClanChat_Write", "Write"), Mine, 3, new Vector2(-150f, y), 180, 56);
        chat.btnEmoticon = UITemplateParts.IconButton(root.Transform, "BtnChatEmoticon", UITemplateParts.EmoticonButtonSprite, Accent, 3, new Vector2(40f, y), 100, 56);
        chat.btnCloseChat = UITemplateParts.Button(root.Transform, "BtnCloseChat", UITemplateParts.Term("Common_Close", "Close"), Notice, 3, new Vector2(190f, y), 140, 56);
        // The picker sits at y −180, over the lower part of the list; its 50 is above the 47 and
        // 48 used for the entries.
        chat.m_listEmoticon = ClanChatEntryTemplates.Picker(root.Transform, y + 110f, 440, 50);

        chat.anim = root.AddComponent<ClipPlayer>();
        // The order is fixed: StartClanChatAnimation plays index 0 to open and index 1 to close.
        // Both clips meet at −40, the height the root is created at; changing one value without
        // the others makes the chat jump.
        chat.animClip =
        [
            PanelInGameUITemplate.Clip("ClanChatOpen", SlideSeconds, "", CurveTarget.PositionY, -900f, -40f),
            PanelInGameUITemplate.Clip("ClanChatClose", SlideSeconds, "", CurveTarget.PositionY, -40f, -900f),
        ];
        chat.anim.AddClip(chat.animClip[0]!);
        chat.anim.AddClip(chat.animClip[1]!);
        chat.audioChatSound = "ClanChat";
        // Stays hidden until Activate; the close routine switches the same object off again after
        // its clip.
        root.SetActive(false);
        return chat;
    }

    private static SceneObject Message(Transform parent, UIObjectIngameClanChat chat)
    {
        var slot = ClanChatEntryTemplates.Message(parent, ListWidth, 47);
        // Gives the text entry its way back to this chat; the shared template builder is not
        // passed the chat.
        slot.ingameClanchat = chat;
        return slot.SceneObject;
    }

    private static SceneObject Replay(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "Replay", ListWidth, 44, Entry, 47);
        // With the pivot at the top left, the box's middle is at (260, −22), half of 520 by 44,
        // which is where both labels are placed.
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<UIObjectIngameClanChatReplay>();
        slot.objOther = UITemplateParts.Child(back.Transform, "Other");
        slot.labelOtherDesc = Label(slot.objOther.Transform, "Desc", 17, Text, new Vector2(ListWidth / 2f, -22f), 36);
        // Both layouts occupy the same spot, and the slot's Activate shows one and hides the
        // other; the own text differs by its light blue.
        slot.objMine = UITemplateParts.Child(back.Transform, "Mine");
        slot.labelMineDesc = Label(slot.objMine.Transform, "Desc", 17, Color.FromBytes(170, 210, 255), new Vector2(ListWidth / 2f, -22f), 36);
        return back.SceneObject;
    }

    /// <summary>
    /// Depth 48 draws the text over the box at 47, and the width of 500 leaves 10 free at each end
    /// of the row.
    /// </summary>
    private static UILabel Label(Transform parent, string name, int size, Color color, Vector2 pos, int height) =>
        UITemplateParts.Label(parent, name, "", size, color, 48, pos, ListWidth - 20, height);
}
