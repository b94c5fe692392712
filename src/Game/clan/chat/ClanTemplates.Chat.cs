using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The chat tab of the clan screen: a clipped list newest at the bottom, the keyboard, coin request (with its
// cool-down look), replay share and emoticon buttons below it, the picker over the list's lower part, and the
// hidden entry templates.
public static partial class ClanTemplates
{
    /// <summary>The chat list's clipped view.</summary>
    public const int ChatListWidth = 560, ChatListHeight = 400;

    private static UIObjectClanChat BuildChat(SceneObject content)
    {
        var chat = content.AddComponent<UIObjectClanChat>();
        var t = content.Transform;
        chat.contentsBG = UITemplateParts.Box(t, "ContentsBG", ChatListWidth + 20, ChatListHeight + 20, Row, 2, new Vector2(0f, 60f));

        var view = UITemplateParts.Child(t, "List", new Vector2(0f, 60f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, ChatListWidth, ChatListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        chat.uiScrollView = scroll;
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(-ChatListWidth / 2f, ChatListHeight / 2f)).AddComponent<CustomClanChatUITable>();
        // One entry per row, newest at the bottom: entries are named by their number, so the name order is the creation order.
        table.columns = 1;
        table.sorting = CustomClanChatUITable.Sorting.Alphabetic;
        table.padding = new Vector2(0f, 4f);
        chat.uiTable = table;

        var templates = UITemplateParts.Child(t, "Templates");
        var tt = templates.Transform;
        var msg = ClanChatEntryTemplates.Message(tt, ChatListWidth, 10);
        msg.clanChat = chat;
        chat.objMsg = msg.SceneObject;
        chat.objEmoji = ClanChatEntryTemplates.Emoticon(tt, ChatListWidth, 10).SceneObject;
        chat.objNotify = ClanChatEntryTemplates.Notify(tt, ChatListWidth, 10).SceneObject;
        chat.objShareCoin = ClanChatEntryTemplates.SharedCoin(tt, ChatListWidth, 10).SceneObject;
        chat.objReplay = ClanChatEntryTemplates.RePlay(tt, ChatListWidth, 10).SceneObject;
        templates.SetActive(false);

        // The desktop's keyboard draws no text of its own: the strip at the list's foot shows what is being typed.
        var typing = UITemplateParts.Child(t, "Typing", new Vector2(0f, -128f));
        typing.AddComponent<UIPanel>().Depth = Depth + 6;
        // A light field, as a text input looks, apart from the entries above it.
        UITemplateParts.Box(typing.Transform, "Back", ChatListWidth, 44, Color.FromBytes(230, 230, 236), 1);
        chat.labelTyping = UITemplateParts.Label(typing.Transform, "Text", "", 20, Color.FromBytes(30, 36, 48), 2, default, ChatListWidth - 20, 40);
        chat.objTyping = typing;
        typing.SetActive(false);

        float y = -175f;
        chat.btnChat = UITemplateParts.Button(t, "BtnChat", Term("PanelClan_ChatWrite", "Write"), ClanChatEntryTemplates.Mine, 3, new Vector2(-210f, y), 150, 56);
        chat.btnEmoticon = UITemplateParts.IconButton(t, "BtnEmoticon", UITemplateParts.EmoticonButtonSprite, ClanChatEntryTemplates.Accent, 3, new Vector2(-90f, y), 70, 56);
        chat.btnRequestShareOn = UITemplateParts.Button(t, "BtnRequestShareOn", "", Go, 3, new Vector2(55f, y), 200, 56);
        chat.labelReqestShareOn = UITemplateParts.Label(chat.btnRequestShareOn.Transform, "Caption", "", 18, Text, 5, new Vector2(14f, 0f), 160, 50);
        chat.iconRequestShareOn = CostIcon(chat.btnRequestShareOn.Transform);
        chat.btnRequestShareOff = UITemplateParts.Button(t, "BtnRequestShareOff", "", Off, 3, new Vector2(55f, y), 200, 56);
        chat.labelReqestShareOff = UITemplateParts.Label(chat.btnRequestShareOff.Transform, "Caption", "", 16, Dim, 5, new Vector2(14f, 10f), 160, 26);
        chat.labelRequestShareOffTime = UITemplateParts.Label(chat.btnRequestShareOff.Transform, "Time", "", 16, Text, 5, new Vector2(14f, -14f), 160, 24);
        chat.iconRequestShareOff = CostIcon(chat.btnRequestShareOff.Transform);
        chat.btnRequestShareOff.SetActive(false);
        chat.btnShareReplay = UITemplateParts.Button(t, "BtnShareReplay", Term("PanelClan_ShareReplay", "Share replay"), Cool, 3, new Vector2(225f, y), 130, 56);

        var picker = ClanChatEntryTemplates.Picker(t, -70f, ChatListWidth, 30);
        // The picker opens over the list's foot: its own panel draws it, and takes its taps, above the list's entries.
        picker.SceneObject.AddComponent<UIPanel>().Depth = Depth + 7;
        picker.chatScrollView = scroll;
        picker.chatScrollTable = table;
        picker.scriptClanChat = chat;
        chat.m_listEmoticon = picker;
        chat.audioChatSound = "ClanChat";
        return chat;
    }

    // The tab button's badge of unseen entries, hidden at first.
    private static SceneObject ChatBadge(SceneObject tabButton)
    {
        var badge = UITemplateParts.Box(tabButton.Transform, "Badge", 20, 20, UIStyleRole.Badge, 8, new Vector2(50f, 20f), Red);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static UISprite CostIcon(Transform parent)
    {
        var icon = UITemplateParts.Child(parent, "Icon", new Vector2(-78f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(32, 32);
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        return icon;
    }
}
