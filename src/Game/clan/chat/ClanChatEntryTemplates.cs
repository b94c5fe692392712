using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The hidden entry templates both clan chat lists copy their slots from, and the emoticon picker: a member's text
/// and emoticon (the own look blue at the right, another member's grey with role and name), the notices with their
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
        var slot = MemberEntry<UIObjectClanChatMsg>(parent, "Msg", width, 72, depth);
        slot.m_labelMsg = Label(slot.Transform, "Text", 18, Text, new Vector2(width / 2f, -46f), width - 20, 40, depth + 1);
        return slot;
    }

    /// <summary>An emoticon entry <paramref name="width"/> wide at <paramref name="depth"/>.</summary>
    public static UIObjectClanChatEmoticon Emoticon(Transform parent, int width, int depth)
    {
        var slot = MemberEntry<UIObjectClanChatEmoticon>(parent, "Emoji", width, 96, depth);
        var picture = UITemplateParts.Box(slot.Transform, "Picture", 60, 60, Color.White, depth + 1, new Vector2(width / 2f, -62f));
        slot.m_texEmoticon = picture;
        slot.m_labelEmoticon = Label(slot.Transform, "Emoticon", 22, Color.FromBytes(255, 226, 120), new Vector2(width / 2f, -62f), width - 20, 40, depth + 1);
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

    // A member's entry: both looks under the name, role and age, and the member menu's two buttons at the right over
    // a backing that closes it.
    private static T MemberEntry<T>(Transform parent, string name, int width, int height, int depth) where T : UIObjectClanChatMemberSlot, new()
    {
        var back = UITemplateParts.Box(parent, name, width, height, Entry, depth);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.Pivot = UIPivot.TopLeft;
        var slot = back.SceneObject.AddComponent<T>();
        var t = back.Transform;
        slot.m_objOther = UITemplateParts.Box(t, "Other", 8, height, Accent, depth + 1, new Vector2(4f, -height / 2f)).SceneObject;
        slot.m_objMine = UITemplateParts.Box(t, "Mine", width - 120, height - 8, Mine, depth + 1, new Vector2(width / 2f + 56f, -height / 2f)).SceneObject;
        slot.m_labelName = Label(t, "Name", 16, Accent, new Vector2(width / 2f - 60f, -14f), width - 140, 24, depth + 2);
        slot.m_labelRole = Label(t, "Role", 14, Muted, new Vector2(width - 110f, -14f), 120, 22, depth + 2);
        slot.m_labelTime = Label(t, "Time", 14, Muted, new Vector2(width - 40f, -14f), 70, 22, depth + 2);
        slot.m_objIconLeader = RoleIcon(t, "IconLeader", Color.FromBytes(250, 200, 60), depth + 2);
        slot.m_objIconCoLeader = RoleIcon(t, "IconCoLeader", Color.FromBytes(200, 206, 214), depth + 2);
        slot.m_objIconSenior = RoleIcon(t, "IconSenior", Color.FromBytes(196, 128, 70), depth + 2);
        slot.m_objIconMember = RoleIcon(t, "IconMember", Color.FromBytes(120, 140, 150), depth + 2);
        var bg = UITemplateParts.Box(t, "BtnBG", width, height, new Color(0f, 0f, 0f, 0.35f), depth + 3, new Vector2(width / 2f, -height / 2f));
        bg.SceneObject.AddComponent<BoxColliderUI>();
        slot.m_btnBG = bg.SceneObject;
        bg.SceneObject.SetActive(false);
        var menu = UITemplateParts.Child(t, "Menu", new Vector2(width - 128f, -height / 2f));
        slot.m_objRequestPopup = menu;
        slot.m_btnProfile = UITemplateParts.Button(menu.Transform, "BtnProfile", LobbyTemplates.Term("ClanChatting_Profile", "Profile"), Mine, depth + 4, new Vector2(-60f, 0f), 110, 34);
        slot.m_btnReport = UITemplateParts.Button(menu.Transform, "BtnReport", LobbyTemplates.Term("ClanChatting_Report", "Report"), Accent, depth + 4, new Vector2(56f, 0f), 110, 34);
        menu.SetActive(false);
        return slot;
    }

    private static SceneObject RoleIcon(Transform parent, string name, Color color, int depth) =>
        UITemplateParts.Box(parent, name, 14, 14, color, depth, new Vector2(14f, -14f)).SceneObject;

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

        picker.btnClose = UITemplateParts.Button(box.Transform, "BtnClose", "X", Bad, depth + 2, new Vector2(width / 2f - 30f, 40f), 44, 40);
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
