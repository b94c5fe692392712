/*
 * Builds the spin popup's object tree in code and wires its parts into the fields of
 * PanelPopupBallSpin and its two club slots. Register stores two factories that both run Build,
 * which differ only in the root's name and a sign that flips some x positions. Build creates the
 * root, the one-sprite atlas and the ball, then calls Gauge, ClubCard and Marker for the repeated
 * pieces, with Sprite drawing the fillable bars. Order matters: the hint markers hang on the club
 * card, ball and button, so those must exist first. Nothing is kept between builds, as each popup
 * gets its own atlas.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using Stat = GolfGame.Game.RefData.CommonDefine.ClubStatTypes;

namespace GolfGame.Game.Match;

/// <summary>
/// The spin popup's two templates, "UI/PanelPopupBallSpinRightHanded" and its mirror: the ball close-up with its pad
/// and gauges on the playing hand's side, the two club cards, the ball's name and skills, OK and Cancel.
/// </summary>
public static class PanelPopupBallSpinTemplate
{
    public const string RightHandedPath = "UI/PanelPopupBallSpinRightHanded";
    public const string LeftHandedPath = "UI/PanelPopupBallSpinLeftHanded";

    /// <summary>The ball picture's side; half of it is the pad radius.</summary>
    public const int BallSize = 220;

    /// <summary>
    /// The one sprite name in the atlas made by Build; Sprite looks it up by this name, so both
    /// must use the same constant.
    /// </summary>
    private const string White = "white";
    /// <summary>
    /// The root's size, with positions measured from its centre: x runs from -320 to 320 and y from
    /// -480 to 480.
    /// </summary>
    private const int Width = 640, Height = 960;

    // Dark enough that the match screen's controls under it read as out of reach.
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Frame = Color.FromBytes(24, 38, 60);
    private static readonly Color BallColor = Color.FromBytes(236, 238, 242);
    private static readonly Color PointColor = Color.FromBytes(230, 60, 50);
    private static readonly Color GaugeTrack = new(1f, 1f, 1f, 0.18f);
    private static readonly Color GaugeFill = Color.FromBytes(255, 196, 40);
    private static readonly Color CardOn = Color.FromBytes(46, 110, 170);
    private static readonly Color CardOff = Color.FromBytes(40, 52, 70);
    private static readonly Color Ok = Color.FromBytes(46, 160, 67);
    private static readonly Color Cancel = Color.FromBytes(160, 60, 50);
    private static readonly Color Muted = Color.FromBytes(90, 96, 110);

    /// <summary>Registers both templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Only the factory is stored here; Build runs when the template is asked for, on the host
        // handed in at that time.
        host.Templates.Register(RightHandedPath, h => Build(h, false));
        host.Templates.Register(LeftHandedPath, h => Build(h, true));
    }

    /// <summary>Builds the popup; <paramref name="leftHanded"/> mirrors it.</summary>
    public static SceneObject Build(EngineHost host, bool leftHanded)
    {
        // The sign goes into x offsets only. Right-handed, the ball sits at 80, the ball info at
        // -200 and OK at 130; left-handed, these become -80, 200 and -130. The club cards do not
        // use it.
        var side = leftHanded ? -1f : 1f;
        var popup = UITemplateParts.Root<PanelPopupBallSpin>(host, leftHanded ? "PanelPopupBallSpinLeftHanded" : "PanelPopupBallSpinRightHanded");
        var t = popup.Transform;
        // The root takes the drags off the ball, which turn the close-up camera.
        popup.SceneObject.AddComponent<UIWidget>().SetDimensions(Width, Height);
        popup.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Back", Width, Height, Backdrop, 0);
        // The gauges need sprites, since only a filled sprite can be cut to a fraction. One 8 by 8
        // white picture serves them all, each bar taking its colour from its tint. The path starts
        // at the program's own folder, so the working directory does not matter.
        var atlas = popup.SceneObject.AddComponent<UIAtlas>();
        atlas.Texture = new TextureRef(Path.Combine(AppContext.BaseDirectory, "content", "ui", "Common", "white.png"), 8, 8);
        atlas.SetSprite(new UISpriteData(White, 0, 0, 8, 8));

        var ballRoot = UITemplateParts.Child(t, "BallRoot", new Vector2(side * 80f, 170f));
        var b = ballRoot.Transform;
        UITemplateParts.Box(b, "BallFrame", BallSize + 24, BallSize + 24, Frame, 1);
        // The ball gets a collider of its own besides the root's, so a press on the ball can be
        // told from a drag beside it.
        popup.m_texBall = UITemplateParts.Box(b, "Ball", BallSize, BallSize, BallColor, 2);
        popup.m_texBall.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(b, "AxisX", BallSize, 2, Muted, 4);
        UITemplateParts.Box(b, "AxisY", 2, BallSize, Muted, 4);
        // Depth 7 puts the cover over the ball (2), the axes (4) and the point (6), darkening them
        // all while it is active. It starts hidden.
        popup.objBallCover = UITemplateParts.Box(b, "BallCover", BallSize, BallSize, new Color(0f, 0f, 0f, 0.55f), 7).SceneObject;
        popup.objBallCover.SetActive(false);
        // The pad is given no offset, so the point's local position is measured from the ball's
        // centre.
        var pad = UITemplateParts.Child(b, "Pad");
        popup.m_trPoint = UITemplateParts.Box(pad.Transform, "Point", 26, 26, PointColor, 6).Transform;

        // With half at 110, each gauge's centre lies 136 from the ball's centre and, being 12
        // thick, spans 130 to 142. The frame ends at 122, which leaves a gap of 8. Each gauge is
        // 110 long, half the ball's side.
        const int half = BallSize / 2;
        (popup.m_sprGaugeTop, popup.m_sprGaugeTopMax) = Gauge(b, atlas, "Top", new Vector2(0f, half + 26f), 12, half, UIFillDirection.Horizontal);
        (popup.m_sprGaugeBack, popup.m_sprGaugeBackMax) = Gauge(b, atlas, "Back", new Vector2(0f, -half - 26f), 12, half, UIFillDirection.Horizontal);
        (popup.m_sprGaugeLeft, popup.m_sprGaugeLeftMax) = Gauge(b, atlas, "Left", new Vector2(-half - 26f, 0f), 12, half, UIFillDirection.Vertical);
        (popup.m_sprGaugeRight, popup.m_sprGaugeRightMax) = Gauge(b, atlas, "Right", new Vector2(half + 26f, 0f), 12, half, UIFillDirection.Vertical);

        // The opposite sign to the ball's keeps the info column on the other side of the popup.
        var info = UITemplateParts.Child(t, "BallInfo", new Vector2(-side * 200f, 170f));
        popup.m_labelBallName = UITemplateParts.Label(info.Transform, "BallName", "-", 22, Color.White, 5, new Vector2(0f, 90f), 220, 32);
        popup.m_objSkillPanel = UITemplateParts.Child(info.Transform, "SkillPanel");
        popup.m_scriptSkillInfos = [EquipTemplates.SkillCard(popup.m_objSkillPanel.Transform, "Skill1", 5, new Vector2(0f, 40f), 220), EquipTemplates.SkillCard(popup.m_objSkillPanel.Transform, "Skill2", 5, new Vector2(0f, 0f), 220)];
        // This text sits at y 20, between the two skill cards at 40 and 0, so it takes their place
        // and should not show together with the skill panel. It starts hidden.
        popup.m_goHideSpinInfo = UITemplateParts.Label(info.Transform, "HideSpinInfo", UITemplateParts.Term("BallSpin_Hidden", "Spin hidden"), 20, Muted, 5, new Vector2(0f, 20f), 220, 30).SceneObject;
        popup.m_goHideSpinInfo.SetActive(false);
        popup.m_btnAbleSelectBall = UITemplateParts.Button(info.Transform, "BtnSelectBall", UITemplateParts.Term("BallSpin_ChangeBall", "Balls"), CardOn, 5, new Vector2(0f, -60f), 180, 52);
        // The greyed twin has the same place, size and text as the button above it, so one of the
        // two should be active at a time. Both are left active here.
        popup.m_btnNotAbleSelectBall = UITemplateParts.Box(info.Transform, "BtnSelectBallOff", 180, 52, Muted, 5, new Vector2(0f, -60f)).SceneObject;
        UITemplateParts.Label(popup.m_btnNotAbleSelectBall.Transform, "Label", UITemplateParts.Term("BallSpin_ChangeBall", "Balls"), 24, Color.FromBytes(160, 164, 172), 6, default, 170, 44);

        // Each card is 290 wide, so the pair spans -305 to -15 and 15 to 305, just inside the
        // root's 640. Slot 1 is on the left for both hands.
        popup.m_ClubSlot1 = ClubCard(t, "ClubSlot1", 1, new Vector2(-160f, -160f));
        popup.m_ClubSlot2 = ClubCard(t, "ClubSlot2", 2, new Vector2(160f, -160f));

        // An empty holder: the three markers below hang on the things they point at, not on this
        // object, so switching it does not switch them.
        popup.m_objTutorial = UITemplateParts.Child(t, "Tutorial");
        popup.m_objClubTutorial = Marker(popup.m_ClubSlot2.Transform, "ClubTutorial", "BallSpin_TutorialClub", "Try your other club", new Vector2(0f, 140f));
        // The y comes to -170. The tag is 34 high and so tops out at -153, below the back gauge,
        // which ends at -142.
        popup.m_objSpinTutorial = Marker(ballRoot.Transform, "SpinTutorial", "BallSpin_TutorialSpin", "Drag to add spin", new Vector2(0f, -BallSize / 2f - 60f));
        popup.m_objBallTutorial = Marker(popup.m_btnAbleSelectBall.Transform, "BallTutorial", "BallSpin_TutorialBall", "Change your ball", new Vector2(0f, 48f));
        popup.m_objTutorial.SetActive(false);

        popup.m_btnOK = UITemplateParts.Button(t, "BtnOK", UITemplateParts.Term("Common_OK", "OK"), Ok, 5, new Vector2(side * 130f, -390f), 220, 70);
        popup.m_btnCancel = UITemplateParts.Button(t, "BtnCancel", UITemplateParts.Term("Common_Cancel", "Cancel"), Cancel, 5, new Vector2(-side * 130f, -390f), 220, 70);
        return popup.SceneObject;
    }

    // A lesson's hint: a bright tag over what it points at, hidden until the lesson is offered.
    internal static SceneObject Marker(Transform parent, string name, string term, string fallback, Vector2 pos)
    {
        // Depth 20, with the text at 21, draws the tag over the other depths set in this class,
        // the highest of which is the card's lock at 9.
        var tag = UITemplateParts.Box(parent, name, 200, 34, Color.FromBytes(255, 210, 60), 20, pos);
        UITemplateParts.Label(tag.Transform, "Text", UITemplateParts.Term(term, fallback), 18, Color.FromBytes(30, 34, 44), 21, default, 196, 30);
        tag.SceneObject.SetActive(false);
        return tag.SceneObject;
    }

    /// <summary>
    /// Builds one bar from three layers: track, allowed maximum, current fill. Both returned parts
    /// have the same type, so callers must take them in the order Fill, Max; a swap would still
    /// compile.
    /// </summary>
    internal static (UISprite Fill, UISprite Max) Gauge(Transform parent, UIAtlas atlas, string name, Vector2 pos, int thickness, int length, UIFillDirection direction)
    {
        // The length follows the fill direction: with 110 and 12, a horizontal bar is 110 by 12
        // and a vertical one 12 by 110.
        var (w, h) = direction == UIFillDirection.Horizontal ? (length, thickness) : (thickness, length);
        var root = UITemplateParts.Child(parent, "Gauge" + name, pos);
        UITemplateParts.Box(root.Transform, "Track", w, h, GaugeTrack, 3);
        var max = Sprite(root.Transform, atlas, "Max", w, h, new Color(1f, 1f, 1f, 0.45f), 4, direction);
        var fill = Sprite(root.Transform, atlas, "Fill", w, h, GaugeFill, 5, direction);
        // The bar starts empty. The maximum's amount is not set here.
        fill.FillAmount = 0f;
        return (fill, max);
    }

    private static UISprite Sprite(Transform parent, UIAtlas atlas, string name, int w, int h, Color color, int depth, UIFillDirection direction)
    {
        var sprite = UITemplateParts.Child(parent, name).AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = White;
        // FillAmount cuts the sprite only in the filled type, and the direction says along which
        // axis.
        sprite.Type = UISpriteType.Filled;
        sprite.FillDirection = direction;
        sprite.SetDimensions(w, h);
        sprite.Color = color;
        sprite.Depth = depth;
        return sprite;
    }

    private static PanelPopupBallSpinClubSlot ClubCard(Transform parent, string name, int slot, Vector2 pos)
    {
        var back = UITemplateParts.Box(parent, name, 290, 250, CardOff, 3, pos);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var card = back.SceneObject.AddComponent<PanelPopupBallSpinClubSlot>();
        // The number given by Build, 1 or 2; it also appears in the card's slot text.
        card.m_ClubSlotIndex = slot;
        var t = back.Transform;
        // The two faces share place, size and depth, so only one should be active. The card starts
        // on its off face.
        card.m_objOn = UITemplateParts.Box(t, "On", 290, 250, CardOn, 4).SceneObject;
        card.m_objOff = UITemplateParts.Box(t, "Off", 290, 250, CardOff, 4).SceneObject;
        card.m_objOn.SetActive(false);
        // The name across the top; under it the icon, the grade's word on its badge and the slot.
        card.m_labelName = UITemplateParts.Label(t, "Name", "", 20, Color.White, 6, new Vector2(0f, 100f), 270, 28);
        card.m_texItem = UITemplateParts.Box(t, "Icon", 56, 56, Color.White, 5, new Vector2(-100f, 50f));
        card.m_objGrade = EquipTemplates.NamedGrade(t, "Grade", 104, 28, 5, new Vector2(0f, 58f), 17);
        UITemplateParts.Label(t, "Slot", UITemplateParts.Term("BallSpin_Slot", "Slot {0}").Format(slot), 18, Color.FromBytes(200, 206, 216), 6, new Vector2(98f, 58f), 84, 24);
        // This order is also the order of m_listClubStats, so code that reads the bars by index
        // depends on it. The rows step down by 26, at y 10, -16, -42, -68 and -94, above the
        // card's lower edge at -125.
        Stat[] stats = [Stat.Power, Stat.Accuracy, Stat.TopSpin, Stat.BackSpin, Stat.SideSpin];
        for (var i = 0; i < stats.Length; i++)
            card.m_listClubStats.Add(EquipTemplates.StatBar(t, stats[i], 6, new Vector2(-10f, 10f - 26f * i)));
        // Depth 9 shades the whole card, its text at 6 included, while the lock is active.
        card.m_objLock = UITemplateParts.Box(t, "Lock", 290, 250, new Color(0f, 0f, 0f, 0.6f), 9).SceneObject;
        card.m_objLock.SetActive(false);
        return card;
    }
}
