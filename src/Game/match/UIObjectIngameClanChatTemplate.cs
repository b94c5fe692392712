using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby;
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
    public const int PickerItems = 8;

    private static readonly Color Frame = new(0.05f, 0.08f, 0.13f, 0.94f);
    private static readonly Color Entry = Color.FromBytes(52, 66, 90);
    private static readonly Color Mine = Color.FromBytes(46, 110, 170);
    private static readonly Color Notice = Color.FromBytes(80, 86, 100);
    private static readonly Color Accent = Color.FromBytes(200, 140, 40);
    private static readonly Color Text = Color.FromBytes(236, 238, 242);
    private static readonly Color Muted = Color.FromBytes(150, 156, 170);

    /// <summary>Adds the clan chat button and the chat to <paramref name="panel"/>; <paramref name="side"/> is −1 on the right hand's layout.</summary>
    public static void Build(PanelEmoticon panel, float side)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var t = panel.Transform;
        var button = UITemplateParts.Button(t, "BtnClanChat", "", Accent, 2, new Vector2(side * 260f, -100f), 84, 84);
        panel.m_btnClanChat = button;
        panel.m_iconClanChatOn = UITemplateParts.Label(button.Transform, "On", LobbyTemplates.Term("InGameUI_ClanChat", "Clan"), 20, Color.White, 4, default, 80, 30).SceneObject;
        panel.m_iconClanChatOff = UITemplateParts.Box(button.Transform, "Off", 80, 80, Notice, 3).SceneObject;
        UITemplateParts.Label(panel.m_iconClanChatOff.Transform, "Label", LobbyTemplates.Term("InGameUI_ClanChat", "Clan"), 20, Muted, 4, default, 80, 30);
        panel.m_iconClanChatOffMsg = UITemplateParts.Label(button.Transform, "OffMsg", LobbyTemplates.Term("InGameUI_ClanChat_AfterShot", "After your shot"), 18, Text, 6, new Vector2(-side * 120f, 0f), 200, 30).SceneObject;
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
        chat.panelClanChat.Depth = 45;
        // The frame takes the taps, so none reaches the match screen below the chat.
        chat.contentsBG = UITemplateParts.Box(root.Transform, "Back", ListWidth + 40, ListHeight + 170, Frame, 0);
        chat.contentsBG.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(root.Transform, "Title", LobbyTemplates.Term("InGameUI_ClanChat_Title", "Clan chat"), 24, Text, 2, new Vector2(0f, ListHeight / 2f + 50f), 300, 36);

        var view = UITemplateParts.Child(root.Transform, "List", new Vector2(0f, 10f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 46;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, ListWidth, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        chat.uiScrollView = scroll;
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(-ListWidth / 2f, ListHeight / 2f)).AddComponent<CustomClanChatUITable>();
        table.Padding = new Vector2(0f, 4f);
        chat.uiTable = table;

        var templates = UITemplateParts.Child(root.Transform, "Templates");
        chat.objMsg = Message(templates.Transform, chat);
        chat.objEmoji = Emoticon(templates.Transform);
        chat.objNotify = Line<UIObjectClanChatNotify>(templates.Transform, "Notify", Notice, (slot, label) => slot.m_labelNotify = label);
        chat.objShareCoin = Line<UIObjectIngameClanChatSharedCoin>(templates.Transform, "ShareCoin", Entry, (slot, label) => slot.labelDesc = label);
        chat.objReplay = Replay(templates.Transform);
        templates.SetActive(false);

        var y = -ListHeight / 2f - 50f;
        chat.btnChat = UITemplateParts.Button(root.Transform, "BtnChat", LobbyTemplates.Term("InGameUI_ClanChat_Write", "Write"), Mine, 3, new Vector2(-150f, y), 180, 56);
        chat.btnEmoticon = UITemplateParts.Button(root.Transform, "BtnChatEmoticon", ":)", Accent, 3, new Vector2(40f, y), 100, 56);
        chat.btnCloseChat = UITemplateParts.Button(root.Transform, "BtnCloseChat", LobbyTemplates.Term("Common_Close", "Close"), Notice, 3, new Vector2(190f, y), 140, 56);
        chat.m_listEmoticon = Picker(root.Transform, y + 110f);

        chat.anim = root.AddComponent<ClipPlayer>();
        chat.animClip =
        [
            PanelInGameUITemplate.Clip("ClanChatOpen", SlideSeconds, "", CurveTarget.PositionY, -900f, -40f),
            PanelInGameUITemplate.Clip("ClanChatClose", SlideSeconds, "", CurveTarget.PositionY, -40f, -900f),
        ];
        chat.anim.AddClip(chat.animClip[0]!);
        chat.anim.AddClip(chat.animClip[1]!);
        chat.audioChatSound = "ClanChat";
        root.SetActive(false);
        return chat;
    }

    private static SceneObject Message(Transform parent, UIObjectIngameClanChat chat)
    {
        var slot = MemberEntry<UIObjectClanChatMsg>(parent, "Msg");
        slot.m_labelMsg = Label(slot.Transform, "Text", 18, Text, new Vector2(ListWidth / 2f, -46f), 40);
        slot.ingameClanchat = chat;
        return slot.SceneObject;
    }

    private static SceneObject Emoticon(Transform parent)
    {
        var slot = MemberEntry<UIObjectClanChatEmoticon>(parent, "Emoji");
        slot.m_labelEmoticon = Label(slot.Transform, "Emoticon", 26, Color.FromBytes(255, 226, 120), new Vector2(ListWidth / 2f, -46f), 40);
        return slot.SceneObject;
    }

    // A member's entry: the name over the text, and the member menu's two buttons at the right, over the entry.
    private static T MemberEntry<T>(Transform parent, string name) where T : UIObjectClanChatMemberSlot, new()
    {
        var back = UITemplateParts.Box(parent, name, ListWidth, 72, Entry, 47);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<T>();
        slot.m_labelName = Label(back.Transform, "Name", 16, Accent, new Vector2(ListWidth / 2f, -14f), 24);
        var menu = UITemplateParts.Child(back.Transform, "Menu", new Vector2(ListWidth - 128f, -36f));
        slot.m_objRequestPopup = menu;
        slot.m_btnProfile = UITemplateParts.Button(menu.Transform, "BtnProfile", LobbyTemplates.Term("ClanChatting_Profile", "Profile"), Mine, 49, new Vector2(-60f, 0f), 110, 34);
        slot.m_btnReport = UITemplateParts.Button(menu.Transform, "BtnReport", LobbyTemplates.Term("ClanChatting_Report", "Report"), Accent, 49, new Vector2(56f, 0f), 110, 34);
        menu.SetActive(false);
        return slot;
    }

    private static SceneObject Replay(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "Replay", ListWidth, 44, Entry, 47);
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<UIObjectIngameClanChatReplay>();
        slot.objOther = UITemplateParts.Child(back.Transform, "Other");
        slot.labelOtherDesc = Label(slot.objOther.Transform, "Desc", 17, Text, new Vector2(ListWidth / 2f, -22f), 36);
        slot.objMine = UITemplateParts.Child(back.Transform, "Mine");
        slot.labelMineDesc = Label(slot.objMine.Transform, "Desc", 17, Color.FromBytes(170, 210, 255), new Vector2(ListWidth / 2f, -22f), 36);
        return back.SceneObject;
    }

    private static SceneObject Line<T>(Transform parent, string name, Color color, Action<T, UILabel> bind)
        where T : UIObjectClanChatSlotBase, new()
    {
        var back = UITemplateParts.Box(parent, name, ListWidth, 40, color, 47);
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<T>();
        bind(slot, Label(back.Transform, "Text", 16, Text, new Vector2(ListWidth / 2f, -20f), 34));
        return back.SceneObject;
    }

    private static UIObjectEmoticonList Picker(Transform parent, float y)
    {
        var box = UITemplateParts.Box(parent, "ChatEmoticonList", 440, 120, Frame, 50, new Vector2(0f, y));
        var picker = box.SceneObject.AddComponent<UIObjectEmoticonList>();
        for (var i = 0; i < PickerItems; i++)
        {
            var item = UITemplateParts.Label(box.Transform, "Item" + i, "", 20, Text, 52, new Vector2(-165f + 110f * (i % 4), 28f - 56f * (i / 4)), 100, 48);
            item.SceneObject.AddComponent<BoxColliderUI>();
            picker.m_listItems.Add(item);
        }

        box.SceneObject.SetActive(false);
        return picker;
    }

    private static UILabel Label(Transform parent, string name, int size, Color color, Vector2 pos, int height) =>
        UITemplateParts.Label(parent, name, "", size, color, 48, pos, ListWidth - 20, height);
}
