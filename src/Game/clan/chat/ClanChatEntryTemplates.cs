using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The hidden entry templates both clan chat lists copy their slots from, and the emoticon picker: a member's text
/// and emoticon in two layouts each (the own blue at the right, another member's grey with its member menu), the notices with their
/// good and bad marks, and the picker's eight numbered buttons.
/// </summary>
public static partial class ClanChatEntryTemplates
{
    /// <summary>How many emoticons the picker holds.</summary>
    public const int PickerItems = 8;

    /// <summary>The entries' colours: another member's, the player's own, a notice.</summary>
    public static readonly Color Entry = Color.FromBytes(52, 66, 90), Mine = Color.FromBytes(46, 110, 170), Notice = Color.FromBytes(80, 86, 100);

    /// <summary>The accent of names and emoticons.</summary>
    public static readonly Color Accent = Color.FromBytes(200, 140, 40);

    private static readonly Color Text = Color.FromBytes(236, 238, 242);
    private static readonly Color Muted = Color.FromBytes(170, 178, 192);
    private static readonly Color Frame = new(0.05f, 0.08f, 0.13f, 0.94f);
    private static readonly Color Good = Color.FromBytes(46, 160, 67);
    private static readonly Color Bad = Color.FromBytes(176, 60, 60);

    /// <summary>A text entry <paramref name="width"/> wide at <paramref name="depth"/>.</summary>
    public static UIObjectClanChatMsg Message(Transform parent, int width, int depth)
    {
        const int height = 72;
        var slot = MemberEntry<UIObjectClanChatMsg>(parent, "Msg", width, height, depth, slot => (slot.ChatMsgOther, slot.ChatMsgMine));
        slot.BtnMsg = slot.SceneObject;
        slot.ChatMsgOther.labelDesc = Label(slot.ChatMsgOther.objRoot!.Transform, "Text", 18, Text, new Vector2(width / 2f, -46f), width - 20, 40, depth + 1);
        slot.ChatMsgMine.labelDesc = Label(slot.ChatMsgMine.objRoot!.Transform, "Text", 18, Text, new Vector2(0f, -8f), width - 140, 40, depth + 2);
        // A player's word too long for the line goes on on the next line instead of shrinking the whole text.
        slot.ChatMsgOther.labelDesc.BreakLongWords = true;
        slot.ChatMsgMine.labelDesc.BreakLongWords = true;
        return slot;
    }

    /// <summary>An emoticon entry <paramref name="width"/> wide at <paramref name="depth"/>.</summary>
    public static UIObjectClanChatEmoticon Emoticon(Transform parent, int width, int depth)
    {
        const int height = 96;
        var slot = MemberEntry<UIObjectClanChatEmoticon>(parent, "Emoji", width, height, depth, slot => (slot.ChatOther, slot.ChatMine));
        foreach (var (look, at) in new[] { (slot.ChatOther, new Vector2(width / 2f, -62f)), (slot.ChatMine, new Vector2(0f, -10f)) })
        {
            look.BtnMsg = slot.SceneObject;
            look.spIcon = UITemplateParts.Box(look.objRoot!.Transform, "Picture", 60, 60, Color.White, depth + 2, at);
            look.labelEmoticon = Label(look.objRoot.Transform, "Emoticon", 22, Color.FromBytes(255, 226, 120), at, width - 140, 40, depth + 2);
        }

        return slot;
    }

    /// <summary>A membership notice <paramref name="width"/> wide, with its good and bad marks.</summary>
    public static UIObjectClanChatNotify Notify(Transform parent, int width, int depth)
    {
        var back = UITemplateParts.Box(parent, "Notify", width, 40, Notice, depth);
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<UIObjectClanChatNotify>();
        slot.objPositive = UITemplateParts.Box(back.Transform, "Positive", 10, 40, Good, depth + 1, new Vector2(5f, -20f)).SceneObject;
        slot.objNegative = UITemplateParts.Box(back.Transform, "Negative", 10, 40, Bad, depth + 1, new Vector2(5f, -20f)).SceneObject;
        slot.m_labelNotify = Label(back.Transform, "Text", 16, Text, new Vector2(width / 2f, -20f), width - 30, 34, depth + 1);
        return slot;
    }

    /// <summary>A one-line entry of <typeparamref name="T"/>, its label bound by <paramref name="bind"/>.</summary>
    public static T Line<T>(Transform parent, string name, int width, int depth, Color color, Action<T, UILabel> bind)
        where T : UIObjectClanChatSlotBase, new()
    {
        ArgumentNullException.ThrowIfNull(bind);
        var back = UITemplateParts.Box(parent, name, width, 40, color, depth);
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<T>();
        bind(slot, Label(back.Transform, "Text", 16, Text, new Vector2(width / 2f, -20f), width - 20, 34, depth + 1));
        return slot;
    }

    // A member's entry in two layouts. Another member's: an accent bar at the left, the role icon, name, role and age
    // along the top, and the member menu's two buttons at the right over a backing that closes it. The player's own:
    // a blue bubble at the right with its own icon, name, role and age, and no menu.
    private static T MemberEntry<T>(Transform parent, string name, int width, int height, int depth, Func<T, (UIObjectClanChatMemberSlot.ChatLook Other, UIObjectClanChatMemberSlot.ChatLook Mine)> looks)
        where T : UIObjectClanChatMemberSlot, new()
    {
        var back = UITemplateParts.Box(parent, name, width, height, Entry, depth);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<T>();
        var (other, mine) = looks(slot);

        var o = UITemplateParts.Child(back.Transform, "Other").Transform;
        other.objRoot = o.SceneObject;
        UITemplateParts.Box(o, "Bar", 8, height, Accent, depth + 1, new Vector2(4f, -height / 2f));
        MemberParts(other, o, new Vector2(width / 2f - 60f, -14f), width - 140, new Vector2(width - 6f, -14f), new Vector2(14f, -14f), depth + 2);
        var bg = UITemplateParts.Box(o, "BtnBG", width, height, new Color(0f, 0f, 0f, 0.35f), depth + 3, new Vector2(width / 2f, -height / 2f));
        bg.SceneObject.AddComponent<BoxColliderUI>();
        other.BtnBG = bg.SceneObject;
        bg.SceneObject.SetActive(false);
        var menu = UITemplateParts.Child(o, "Menu", new Vector2(width - 128f, -height / 2f));
        other.objRequest = menu;
        other.BtnProfile = UITemplateParts.Button(menu.Transform, "BtnProfile", UITemplateParts.Term("ClanChatting_Profile", "Profile"), Mine, depth + 4, new Vector2(-60f, 0f), 110, 34);
        other.BtnReport = UITemplateParts.Button(menu.Transform, "BtnReport", UITemplateParts.Term("ClanChatting_Report", "Report"), Accent, depth + 4, new Vector2(56f, 0f), 110, 34);
        menu.SetActive(false);

        int bubbleWidth = width - 120, bubbleHeight = height - 8;
        var bubble = UITemplateParts.Box(back.Transform, "Mine", bubbleWidth, bubbleHeight, Mine, depth + 1, new Vector2(width / 2f + 56f, -height / 2f));
        mine.objRoot = bubble.SceneObject;
        float top = bubbleHeight / 2f - 12f, left = -bubbleWidth / 2f, right = bubbleWidth / 2f;
        MemberParts(mine, bubble.Transform, new Vector2(left + 90f, top), 150, new Vector2(right - 6f, top), new Vector2(left + 12f, top), depth + 2);
        bubble.SceneObject.SetActive(false);
        return slot;
    }

    // A layout's role icons, name, role and age. The age and the role before it end at the right edge given: the age's
    // box holds the longest span of days and hours ("vor 307 T. 23 Std.") at its full size.
    private static void MemberParts(UIObjectClanChatMemberSlot.ChatLook look, Transform t, Vector2 name, int nameWidth, Vector2 right, Vector2 icon, int depth)
    {
        const int timeWidth = 140, roleWidth = 110, gap = 8;
        look.labelUserName = Label(t, "Name", 16, Accent, name, nameWidth, 24, depth);
        look.labelPos = Label(t, "Role", 14, Muted, right - new Vector2(timeWidth + gap + roleWidth / 2f, 0f), roleWidth, 22, depth);
        look.labelPos.Alignment = UITextAlignment.Right;
        look.labelTime = Label(t, "Time", 14, Muted, right - new Vector2(timeWidth / 2f, 0f), timeWidth, 22, depth);
        look.labelTime.Alignment = UITextAlignment.Right;
        look.objIconLeader = RoleIcon(t, "IconLeader", Color.FromBytes(250, 200, 60), icon, depth);
        look.objIconCoLeader = RoleIcon(t, "IconCoLeader", Color.FromBytes(200, 206, 214), icon, depth);
        look.objIconSenior = RoleIcon(t, "IconSenior", Color.FromBytes(196, 128, 70), icon, depth);
        look.objIconMember = RoleIcon(t, "IconMember", Color.FromBytes(120, 140, 150), icon, depth);
    }

    private static SceneObject RoleIcon(Transform parent, string name, Color color, Vector2 at, int depth) =>
        UITemplateParts.Box(parent, name, 14, 14, color, depth, at).SceneObject;

    /// <summary>The emoticon picker, numbered 1 to 8, with its close button, <paramref name="width"/> wide at <paramref name="y"/>.</summary>
    public static UIObjectEmoticonList Picker(Transform parent, float y, int width, int depth)
    {
        var box = UITemplateParts.Box(parent, "ChatEmoticonList", width, 130, Frame, depth, new Vector2(0f, y));
        box.SceneObject.AddComponent<BoxColliderUI>();
        var picker = box.SceneObject.AddComponent<UIObjectEmoticonList>();
        picker.spriteBG = box;
        for (var i = 1; i <= PickerItems; i++)
        {
            var at = new Vector2(-165f + 110f * ((i - 1) % 4), 30f - 58f * ((i - 1) / 4));
            var item = UITemplateParts.Box(box.Transform, "Item" + UIObjectEmoticonList.BodyOf(i), 60, 52, Entry, depth + 1, at);
            item.SceneObject.AddComponent<BoxColliderUI>();
            var slot = item.SceneObject.AddComponent<UIObjectEmoticonListSlot>();
            slot.m_index = i;
            slot.btnSelect = item.SceneObject;
            var name = UIObjectClanChatEmoticon.SpritePrefix + UIObjectEmoticonList.BodyOf(i);
            var picture = UITemplateParts.Box(item.Transform, "Picture", 48, 48, Color.White, depth + 2);
            picture.SceneObject.AddComponent<ClanChatBuiltInEmoticon>().SpriteName = name;
            picker.m_listSlot.Add(slot);
        }

        picker.btnClose = UITemplateParts.CloseButton(box.Transform, "BtnClose", Bad, depth + 2, new Vector2(width / 2f - 30f, 40f), 44, 40);
        box.SceneObject.SetActive(false);
        return picker;
    }

    private static UILabel Label(Transform parent, string name, int size, Color color, Vector2 pos, int width, int height, int depth) =>
        UITemplateParts.Label(parent, name, "", size, color, depth, pos, width, height);
}

/// <summary>Draws a built-in emoticon picture by its sprite name once the scene is up (the pictures load late in a headless run).</summary>
public sealed class ClanChatBuiltInEmoticon : Engine.Core.ScriptComponent
{
    /// <summary>The emoticon's sprite name.</summary>
    public string? SpriteName;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<UITexture>() is { } texture && texture.MainTexture is null)
            texture.MainTexture = Assets.Web.ResourceManager.GetEmoticonIcon(SpriteName);
    }
}
