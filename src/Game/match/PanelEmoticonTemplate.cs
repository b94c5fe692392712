using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Match;

/// <summary>
/// The emoticon overlay's two templates, "UI/PanelEmoticonRightHanded" and its mirror: the emoticon and like buttons
/// on the side away from the playing hand, the picker above them with its scrolling lists of emoticons and text
/// icons, the local player's bubbles on the left under the profiles and the opponent's on the right, and the message
/// box in the middle.
/// </summary>
public static class PanelEmoticonTemplate
{
    public const string RightHandedPath = "UI/PanelEmoticonRightHanded";
    public const string LeftHandedPath = "UI/PanelEmoticonLeftHanded";

    /// <summary>How many pooled items each of the picker's lists holds: those in view and one spare at each end.</summary>
    public const int PickerItems = 6;

    /// <summary>The picker's lists' width, and the distance between their items.</summary>
    public const int ViewWidth = 400, EmoticonCell = 100, TexticonCell = 130;

    // The lists' clipping panels draw over the overlay's own widgets.
    private const int ListDepth = 41;

    /// <summary>The like button's closing clip.</summary>
    public const string LikeCloseClip = "LikeClose";

    /// <summary>The like button's closing clip's length in seconds.</summary>
    public const float LikeCloseLength = 0.4f;

    /// <summary>The bubbles' pop-in clip.</summary>
    public const string BubblePopClip = "EmoticonPop";

    /// <summary>The bubbles' pop-in length in seconds of game time.</summary>
    public const float BubblePopLength = 0.2f;

    private const int Width = 640, Height = 960;

    private static readonly Color ButtonColor = Color.FromBytes(200, 140, 40);
    private static readonly Color PickerColor = new(0.06f, 0.09f, 0.14f, 0.92f);
    private static readonly Color ItemColor = Color.FromBytes(60, 80, 110);
    private static readonly Color BubbleColor = Color.FromBytes(250, 250, 240);
    private static readonly Color TextBubbleColor = Color.FromBytes(255, 226, 120);
    private static readonly Color LikeOn = Color.FromBytes(230, 70, 110);
    private static readonly Color LikeOff = Color.FromBytes(90, 96, 110);
    private static readonly Color Ink = Color.FromBytes(30, 34, 44);

    /// <summary>Registers both templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(RightHandedPath, h => Build(h, false));
        host.Templates.Register(LeftHandedPath, h => Build(h, true));
    }

    /// <summary>Builds the overlay; <paramref name="leftHanded"/> mirrors it.</summary>
    public static SceneObject Build(EngineHost host, bool leftHanded)
    {
        var side = leftHanded ? 1f : -1f;
        var panel = UITemplateParts.Root<PanelEmoticon>(host, leftHanded ? "PanelEmoticonLeftHanded" : "PanelEmoticonRightHanded", 40);
        var t = panel.Transform;

        panel.m_btnEmoticon = UITemplateParts.IconButton(t, "BtnEmoticon", UITemplateParts.EmoticonButtonSprite, ButtonColor, 2, new Vector2(side * 260f, -200f), 84, 84);
        // The count left ends where the allowance starts, so the two read as one text: "3/3".
        panel.m_labelNumNoti = UITemplateParts.Label(panel.m_btnEmoticon.Transform, "NumNoti", "0", 18, Color.White, 4, new Vector2(-11f, -30f), 30, 22);
        panel.m_labelNumNoti.Alignment = UITextAlignment.Right;
        panel.m_labelMaxNum = UITemplateParts.Label(panel.m_btnEmoticon.Transform, "MaxNum", "/3", 18, Color.White, 4, new Vector2(19f, -30f), 30, 22);
        panel.m_labelMaxNum.Alignment = UITextAlignment.Left;
        panel.m_btnEmoticon.SetActive(false);

        // The picker's background covers the screen, so a tap beside the items closes it.
        var list = UITemplateParts.Child(t, "EmoticonList");
        list.AddComponent<UIWidget>().SetDimensions(Width, Height);
        list.AddComponent<BoxColliderUI>();
        panel.m_objEmoticonList = list;
        var frame = UITemplateParts.Box(list.Transform, "Frame", ViewWidth + 20, 230, PickerColor, 5, new Vector2(side * 80f, -60f));
        (panel.m_scEmoticon, panel.m_wrapEmoticon) = ScrollList(frame.Transform, "Emoticons", new Vector2(0f, 50f), 90, EmoticonCell, PickerItems,
            (items, i) => Item(items, "Emoticon" + i, CommonDefine.EmoticonTypes.Emoticon, BubbleColor, EmoticonCell - 16, 70));
        (panel.m_scTextIcon, panel.m_wrapTextIcon) = ScrollList(frame.Transform, "Texticons", new Vector2(0f, -55f), 56, TexticonCell, PickerItems,
            (items, i) => Item(items, "Texticon" + i, CommonDefine.EmoticonTypes.TextIcon, TextBubbleColor, TexticonCell - 12, 40));
        list.SetActive(false);

        panel.m_EmoticonP1 = Bubble(t, "EmoticonP1", new Vector2(-190f, 300f), CommonDefine.EmoticonTypes.Emoticon, BubbleColor, 120, 90);
        panel.m_TexticonP1 = Bubble(t, "TexticonP1", new Vector2(-190f, 300f), CommonDefine.EmoticonTypes.TextIcon, TextBubbleColor, 150, 50);
        panel.m_EmoticonP2 = Bubble(t, "EmoticonP2", new Vector2(190f, 300f), CommonDefine.EmoticonTypes.Emoticon, BubbleColor, 120, 90);
        panel.m_TexticonP2 = Bubble(t, "TexticonP2", new Vector2(190f, 300f), CommonDefine.EmoticonTypes.TextIcon, TextBubbleColor, 150, 50);

        panel.m_btnLike = UITemplateParts.Box(t, "BtnLike", 84, 84, LikeOff, 2, new Vector2(side * 260f, -300f)).SceneObject;
        panel.m_btnLike.AddComponent<BoxColliderUI>();
        panel.m_objLikeOff = UITemplateParts.Box(panel.m_btnLike.Transform, "Off", 76, 76, LikeOff, 3).SceneObject;
        panel.m_objLikeOn = UITemplateParts.Box(panel.m_btnLike.Transform, "On", 76, 76, LikeOn, 3).SceneObject;
        UITemplateParts.Label(panel.m_btnLike.Transform, "Label", UITemplateParts.Term("InGameUI_Like", "Like"), 20, Color.White, 4, default, 80, 30);
        // The "new" badge sits on the button's top corner, a word on a red tab of its own that reads over the course.
        var noti = UITemplateParts.Box(panel.m_btnLike.Transform, "Noti", 60, 28, UIStyle.Badge, 5, new Vector2(22f, 40f));
        UITemplateParts.Label(noti.Transform, "Label", UITemplateParts.Term("Common_New", "NEW"), 18, Color.White, 6, default, 56, 26);
        panel.m_objLikeNoti = noti.SceneObject;
        panel.m_objLikeOn.SetActive(false);
        // The like closes by shrinking away once the turn's result fixes it.
        panel.m_aniLike = panel.m_btnLike.AddComponent<ClipPlayer>();
        panel.m_aniLike.PlayAutomatically = false;
        var close = new AnimationClip(LikeCloseClip, LikeCloseLength, WrapMode.Once);
        close.AddCurve(new CurveBinding("", CurveTarget.ScaleX), AnimationCurve.Line(0f, 1f, LikeCloseLength, 0f));
        close.AddCurve(new CurveBinding("", CurveTarget.ScaleY), AnimationCurve.Line(0f, 1f, LikeCloseLength, 0f));
        panel.m_aniLike.DefaultClip = close;
        panel.m_btnLike.SetActive(false);

        var message = UITemplateParts.Child(t, "Message", new Vector2(0f, 120f));
        panel.m_objMessage = message;
        panel.m_spriteMessageBack = UITemplateParts.Box(message.Transform, "Back", 440, 70, PickerColor, 8);
        panel.m_labelMessage = UITemplateParts.Label(message.Transform, "Text", "", 22, Color.White, 9, default, 420, 60);
        message.SetActive(false);
        UIObjectIngameClanChatTemplate.Build(panel, side);
        return panel.SceneObject;
    }

    // A horizontal scrolling list clipped to the picker's width: its pooled items side by side from its left end, each
    // passing its drags to the list, which binds them to the data as they scroll into view.
    private static (UIScrollView Scroll, CustomUIWrapContent Wrap) ScrollList(Transform parent, string name, Vector2 at, int height, int cell, int pool,
        Func<Transform, int, UIEmoticonSlot> item)
    {
        var view = UITemplateParts.Child(parent, name, at);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = ListDepth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, ViewWidth, height);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        var items = UITemplateParts.Child(view.Transform, "Items", new Vector2(-ViewWidth / 2f + cell / 2f, 0f));
        for (var i = 0; i < pool; i++)
        {
            var slot = item(items.Transform, i);
            slot.Transform.LocalPosition = new Vector3(cell * i, 0f, 0f);
            slot.SceneObject.AddComponent<CustomDragScrollView>();
        }
        var wrap = items.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = cell;
        return (scroll, wrap);
    }

    private static UIEmoticonSlot Item(Transform parent, string name, CommonDefine.EmoticonTypes type, Color color, int w, int h)
    {
        var box = UITemplateParts.Box(parent, name, w, h, color, 6);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var slot = box.SceneObject.AddComponent<UIEmoticonSlot>();
        slot.m_EmoticontType = type;
        slot.m_labelIcon = UITemplateParts.Label(box.Transform, "Icon", "", 16, Ink, 7, default, w - 6, h - 6);
        if (type == CommonDefine.EmoticonTypes.Emoticon)
            slot.m_texIcon = Picture(box.Transform, h - 8, 7);
        return slot;
    }

    private static UIEmoticonSlot Bubble(Transform parent, string name, Vector2 pos, CommonDefine.EmoticonTypes type, Color color, int w, int h)
    {
        var box = UITemplateParts.Box(parent, name, w, h, color, 10, pos);
        UITemplateParts.Box(box.Transform, "Tail", 18, 18, color, 10, new Vector2(0f, h / 2f + 6f));
        var slot = box.SceneObject.AddComponent<UIEmoticonSlot>();
        slot.m_EmoticontType = type;
        slot.m_labelIcon = UITemplateParts.Label(box.Transform, "Icon", "", 20, Ink, 11, default, w - 10, h - 10);
        if (type == CommonDefine.EmoticonTypes.Emoticon)
            slot.m_texIcon = Picture(box.Transform, h - 10, 11);
        // The bubble pops in; it hides its waiting time after the pop.
        var pop = box.SceneObject.AddComponent<ClipPlayer>();
        pop.PlayAutomatically = false;
        var clip = new AnimationClip(BubblePopClip, BubblePopLength, WrapMode.Once);
        clip.AddCurve(new CurveBinding("", CurveTarget.ScaleX), AnimationCurve.Line(0f, 0.6f, BubblePopLength, 1f));
        clip.AddCurve(new CurveBinding("", CurveTarget.ScaleY), AnimationCurve.Line(0f, 0.6f, BubblePopLength, 1f));
        pop.DefaultClip = clip;
        box.SceneObject.SetActive(false);
        return slot;
    }

    // The square picture of an emoticon, drawn untinted; hidden until the slot has a picture to show.
    private static UITexture Picture(Transform parent, int size, int depth)
    {
        var picture = UITemplateParts.Child(parent, "Picture").AddComponent<UITexture>();
        picture.SetDimensions(size, size);
        picture.Depth = depth;
        picture.SceneObject.SetActive(false);
        return picture;
    }
}
