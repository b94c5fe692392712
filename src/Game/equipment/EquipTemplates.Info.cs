/*
 * Builds the club, ball and costume information popups as widget trees in code. RegisterInfo ties
 * a factory to each popup's path, and each factory creates a root, draws the dimmed backdrop and
 * frame through InfoFrame, and stores the widgets it adds in the popup's own fields. Clubs and
 * balls go through ItemInfoFrame and SkillCards, which hold the layout they share; the costume
 * popup places its own widgets. Positions are offsets from the popup's centre with y upwards, so a
 * frame of height 760 runs from 380 down to -380. Item names, amounts and grades are left blank
 * here, and each popup is returned inactive.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

// The item information popups: club (stand picture, grade, level, type, stat bars, skills, maximum-level switch),
// ball (stand picture, grade, name, amount, skills) and costume or character (icon, name, grades, gender, bonus,
// lock and pieces).
public static partial class EquipTemplates
{
    /// <summary>The club information popup's path.</summary>
    public const string PanelPopupCommonEquipInfoPath = "UI/PanelPopupCommonEquipInfo";

    /// <summary>The ball information popup's path.</summary>
    public const string PanelPopupCommonBallInfoPath = "UI/PanelPopupCommonBallInfo";

    /// <summary>The costume and character information popup's path.</summary>
    public const string PanelPopupCommonCostumeInfoPath = "UI/PanelPopupCommonCostumeInfo";

    /// <summary>
    /// Called by Register, which has already checked the host for null.
    /// </summary>
    private static void RegisterInfo(EngineHost host)
    {
        host.Templates.Register(PanelPopupCommonEquipInfoPath, BuildClubInfoPopup);
        host.Templates.Register(PanelPopupCommonBallInfoPath, BuildBallInfoPopup);
        host.Templates.Register(PanelPopupCommonCostumeInfoPath, BuildCostumeInfoPopup);
    }

    /// <summary>
    /// The close button comes back through an out parameter because T is only known to be a
    /// UIPopupPanel, so the caller stores it in its own field. Its place follows the height: at 760
    /// it is centred at y = 380 - 28 = 352, and its 44-unit square ends 6 below the frame's top
    /// edge and 8 inside the right edge.
    /// </summary>
    private static Transform InfoFrame<T>(T popup, int height, out SceneObject close) where T : UIPopupPanel
    {
        var t = popup.Transform;
        // The dim layer fills the 640 × 960 design and has a collider, so the area around the
        // frame is a hit target too. It has depth 0 to stay behind the frame and its widgets.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 560, height, Back, 1);
        close = UITemplateParts.CloseButton(t, "Close", Warn, 3, new Vector2(250f, height / 2f - 28f), 44, 44);
        return t;
    }

    // The item popups' grade badge under the name: its word ("Rare", "Legendary") read at a glance, inside the badge.
    internal const int GradeBadgeWidth = 124, GradeBadgeHeight = 30, GradeBadgeText = 20;

    // The club and ball popups' frame: the name, the grade under it at the left, and the stand's picture.
    private static Transform ItemInfoFrame(PanelPopupCommonItemInfo popup, int height, float nameY, float gradeY, int previewWidth, int previewHeight, float previewY, out UITexture preview)
    {
        var t = InfoFrame(popup, height, out var close);
        popup.m_btnClose = close;
        popup.m_labelName = Label(t, "Name", "", 24, 3, new Vector2(0f, nameY), 400, 32);
        popup.m_Grade = Grade(t, "Grade", GradeBadgeWidth, GradeBadgeHeight, 3, new Vector2(-170f, gradeY), GradeBadgeText);
        preview = UITemplateParts.Box(t, "Preview", previewWidth, previewHeight, Dark, 2, new Vector2(0f, previewY));
        // The picture gets a collider of its own, apart from the one on the dim layer behind the
        // frame.
        preview.SceneObject.AddComponent<BoxColliderUI>();
        return t;
    }

    /// <summary>
    /// Adds three cards from firstY downwards, 44 apart; a card is 36 high by default, which leaves
    /// a gap of 8. From -190 they sit at -190, -234 and -278. The list order is the order on
    /// screen, and since the cards are appended, a popup must pass through here once.
    /// </summary>
    private static void SkillCards(PanelPopupCommonItemInfo popup, Transform t, float firstY)
    {
        for (int i = 0; i < 3; i++)
            popup.m_listSkillInfos.Add(SkillCard(t, "Skill" + (i + 1), 3, new Vector2(0f, firstY - i * 44f), 480));
    }

    private static SceneObject BuildClubInfoPopup(EngineHost host) => ClubInfoPopup<PanelPopupCommonEquipInfo>(host, "PanelPopupCommonEquipInfo").SceneObject;

    /// <summary>The club popup's frame and widgets on a popup of <typeparamref name="T"/>, left inactive; the shop's club popup adds its buttons.</summary>
    internal static T ClubInfoPopup<T>(EngineHost host, string name) where T : PanelPopupCommonEquipInfo, new()
    {
        var popup = UITemplateParts.Root<T>(host, name);
        var t = ItemInfoFrame(popup, 760, 340f, 300f, 500, 180, 190f, out var preview);
        popup.m_labelClubType = Label(t, "ClubType", "", 16, 3, new Vector2(170f, 300f), 160, 22);
        popup.m_objClubRenderTexture = preview;
        var level = UITemplateParts.Child(t, "Level", new Vector2(-40f, 74f));
        popup.m_objLevel = LevelWidget(level, 300, 3);
        // The two switch buttons share one place, size and text and differ in colour. Only the off
        // button starts visible, so move or resize them together.
        popup.m_btnLVMaxOff = Button(t, "MaxOff", Term("Equip_ShowMax", "MAX"), Grey, 3, new Vector2(180f, 74f), 80, 32);
        popup.m_btnLVMaxOn = Button(t, "MaxOn", Term("Equip_ShowMax", "MAX"), Accent, 3, new Vector2(180f, 74f), 80, 32);
        popup.m_btnLVMaxOn.SetActive(false);
        // One bar for each entry of StatRows, in the same order. The seven rows run from y = 30
        // down to 30 - 6 × 28 = -138, above the first skill card, whose top edge is at -190 + 18 =
        // -172; another stat row would run into the cards.
        for (int i = 0; i < StatRows.Length; i++)
            popup.m_listClubStats.Add(StatBar(t, StatRows[i], 3, new Vector2(0f, 30f - i * 28f)));
        SkillCards(popup, t, -190f);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    private static SceneObject BuildBallInfoPopup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCommonBallInfo>(host, "PanelPopupCommonBallInfo");
        // The picture spans y = 200 to -20, just under the grade badge, whose lower edge is at 224
        // - 15 = 209. The skill cards then start at -70, so a taller picture means moving them
        // down as well.
        var t = ItemInfoFrame(popup, 600, 260f, 224f, 300, 220, 90f, out var preview);
        popup.m_labelAmount = Label(t, "Amount", "", 18, 3, new Vector2(170f, 224f), 160, 24, Accent);
        popup.m_objBallRenderTexture = preview;
        SkillCards(popup, t, -70f);
        popup.SceneObject.SetActive(false);
        return popup.SceneObject;
    }

    private static SceneObject BuildCostumeInfoPopup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCommonCostumeInfo>(host, "PanelPopupCommonCostumeInfo");
        // Uses InfoFrame directly, as this popup has an icon in place of the stand picture and no
        // skill cards, and keeps its name in a different field.
        var t = InfoFrame(popup, 520, out var close);
        popup.m_btnClose = close;
        popup.m_labelItemName = Label(t, "Name", "", 24, 3, new Vector2(0f, 220f), 400, 32);
        popup.m_Grade = Grade(t, "Grade", GradeBadgeWidth, GradeBadgeHeight, 3, new Vector2(-170f, 184f), GradeBadgeText);
        popup.m_texItem = UITemplateParts.Box(t, "Icon", 180, 180, Color.White, 2, new Vector2(0f, 60f));
        var gender = UITemplateParts.Child(t, "Gender", new Vector2(120f, 130f)).AddComponent<UISprite>();
        gender.SetDimensions(32, 32);
        gender.Depth = 4;
        popup.m_sprGender = gender;
        // Attaches the atlas only; which sprite shows is not chosen here.
        UICostIconAtlas.Attach(popup.m_sprGender);
        popup.m_labelStat = Label(t, "Stat", "", 18, 3, new Vector2(0f, -60f), 400, 26, NextBar);
        var piece = UITemplateParts.Child(t, "Piece", new Vector2(0f, -120f));
        // A label size of 1 makes Grade build a plain strip in the full grade colour and hide its
        // label. The piece count is therefore a separate label, at depth 5 to read over the strip
        // at depth 3.
        popup.m_GradeCardPiece = Grade(piece.Transform, "PieceGrade", 200, 30, 3, default, 1);
        popup.m_labelNum = Label(piece.Transform, "Pieces", "", 18, 5, default, 200, 28);
        // The lock has the icon's size and position and a greater depth, so it shades the whole
        // icon. Its text is a child and shows or hides with it.
        var locked = UITemplateParts.Box(t, "Lock", 180, 180, new Color(0f, 0f, 0f, 0.55f), 4, new Vector2(0f, 60f));
        popup.m_objLock = locked.SceneObject;
        Label(locked.Transform, "Text", Term("Equip_NotAcquired", "Not acquired yet"), 16, 5, default, 170, 40);
        popup.SceneObject.SetActive(false);
        return popup.SceneObject;
    }
}
