/*
 * Builds the golden challenge's popups in code and registers their builders with the host under
 * fixed paths. Register hands over the builder methods; a builder such as _Splash, _SelectEquip or
 * _ConfirmEquip then creates a root with its panel component, hangs boxes, labels and buttons
 * below it, and returns the root's scene object. What the panel must reach later is stored in the
 * panel's fields during the build. The draw gets its three cards from _SlotInfo, which in turn
 * gets its pictures from _Icon. These builders share only the read-only colours, so one build
 * leaves nothing behind for the next.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The golden challenge's templates: the splash, the equipment draw, its confirmation and the main popup.</summary>
public static partial class GoldenChallengeTemplates
{
    /// <summary>The splash's path.</summary>
    public const string SplashPath = "UI/PanelPopupGoldenChallengeSplash";

    /// <summary>The draw's path.</summary>
    public const string SelectEquipPath = "UI/PanelPopupGoldenChallengeSelectEquip";

    /// <summary>The confirmation's path.</summary>
    public const string ConfirmEquipPath = "UI/PanelPopupGoldenChallengeConfirmEquip";

    /// <summary>The main popup's path.</summary>
    public const string MainPath = "UI/PanelPopupGoldenChallengeMain";

    /// <summary>The splash clip's length in seconds.</summary>
    public const float SPLASH_SECONDS = 2f;

    /// <summary>
    /// Back fills the backdrops of both the splash and the draw, and Band colours the splash's
    /// strip as well as the confirmation's frame, so changing either one shows on more than one
    /// popup.
    /// </summary>
    private static readonly Color Back = Color.FromBytes(40, 28, 8);
    private static readonly Color Band = Color.FromBytes(120, 86, 20);
    private static readonly Color Gold = Color.FromBytes(255, 216, 0);
    private static readonly Color Text = Color.FromBytes(236, 232, 220);
    private static readonly Color Slot = Color.FromBytes(70, 52, 20);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Checked before the first registration, so a null host throws without leaving some paths
        // registered.
        ArgumentNullException.ThrowIfNull(host);
        // The method itself is passed, not its result: no popup is built here, and the same
        // builder can serve more than one creation.
        host.Templates.Register(SplashPath, _Splash);
        host.Templates.Register(SelectEquipPath, _SelectEquip);
        host.Templates.Register(ConfirmEquipPath, _ConfirmEquip);
        host.Templates.Register(MainPath, _Main);
        host.Templates.Register(FinishGamePath, _FinishGame);
        host.Templates.Register(CompletePath, _Complete);
        _RegisterInfo(host);
    }

    private static SceneObject _Splash(EngineHost host)
    {
        var splash = UITemplateParts.Root<PanelPopupGoldenChallengeSplash>(host, "PanelPopupGoldenChallengeSplash", 60);
        var t = splash.Transform;
        UITemplateParts.Box(t, "Back", 2400, 1400, Back, 0).SceneObject.AddComponent<BoxColliderUI>();
        // The strip is 260 high around y = 20, so it spans -110 to 150 and holds both the title at
        // 50 and the line at -30; moving either text far means resizing the strip.
        UITemplateParts.Box(t, "Band", 2400, 260, Band, 1, new Vector2(0f, 20f));
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("GoldenChallenge_Title", "Golden challenge"), 56, Gold, 3, new Vector2(0f, 50f), 600, 70);
        UITemplateParts.Label(t, "Sub", UITemplateParts.Term("GoldenChallenge_Splash_Desc", "Draw your equipment for the run"), 28, Text, 3, new Vector2(0f, -30f), 600, 40);
        splash.anim = splash.SceneObject.AddComponent<ClipPlayer>();
        // The clip must not start by itself; it waits until code plays it through the anim field.
        splash.anim.PlayAutomatically = false;
        // The clip gets a name and a length, and no curves are added here, so what it contributes
        // is its duration of SPLASH_SECONDS.
        splash.anim.DefaultClip = new AnimationClip("GoldenChallengeSplash", SPLASH_SECONDS);
        return splash.SceneObject;
    }

    private static SceneObject _SelectEquip(EngineHost host)
    {
        var draw = UITemplateParts.Root<PanelPopupGoldenChallengeSelectEquip>(host, "PanelPopupGoldenChallengeSelectEquip", 40);
        var t = draw.Transform;
        UITemplateParts.Box(t, "Back", 2400, 1400, Back, 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("GoldenChallenge_SelectEquip_Title", "Choose your equipment"), 36, Gold, 2, new Vector2(0f, 400f), 600, 50);
        // Starts empty and is kept in a field, because the step's text is only known once the draw
        // is running.
        draw.labelEquipStep = UITemplateParts.Label(t, "EquipStep", string.Empty, 30, Text, 2, new Vector2(0f, 340f), 300, 40);
        // The cards are 190 wide and their positions 205 apart, which leaves a gap of 15 between
        // neighbours; a wider card needs a wider step.
        draw.slotOne = _SlotInfo(t, "SlotOne", new Vector2(-205f, 80f));
        draw.slotTwo = _SlotInfo(t, "SlotTwo", new Vector2(0f, 80f));
        draw.slotThree = _SlotInfo(t, "SlotThree", new Vector2(205f, 80f));
        UITemplateParts.Label(t, "EquippedTitle", UITemplateParts.Term("GoldenChallenge_SelectEquip_Chosen", "Your set"), 24, Gold, 2, new Vector2(0f, -190f), 600, 34);
        // The row's order is a contract with the assignment below: index 0 is the driver, 5 the
        // rough iron, 6 the sand wedge, 7 the putter and 8 the ball. It must hold at least nine
        // entries, and reordering them would put an item into another one's field.
        var row = _EquippedRow(t, -240f, 56f, 3);
        (draw.driver, draw.wood, draw.longIron, draw.shortIron, draw.wedge, draw.roughIron, draw.sandWedge, draw.putter, draw.ball) =
            (row[0], row[1], row[2], row[3], row[4], row[5], row[6], row[7], row[8]);
        return draw.SceneObject;
    }

    /// <summary>
    /// Builds one card of the draw with both a club face and a ball face, so the same card can
    /// offer either kind. The two faces use the same places, for example both icons at y = 96, so
    /// only one root should be shown at a time; neither is hidden here.
    /// </summary>
    private static PanelPopupGoldenChallengeSelectEquip.GoldenChallengeEquipSlotInfo _SlotInfo(Transform parent, string name, Vector2 at)
    {
        // The caption is empty because the card's labels do that work; they are 180 wide at most,
        // which keeps them inside the button's 190.
        var button = UITemplateParts.Button(parent, name, string.Empty, UIStyleRole.Secondary, 3, at, 190, 360, Slot);
        var bt = button.Transform;
        var clubRoot = UITemplateParts.Child(bt, "ClubRoot");
        var ballRoot = UITemplateParts.Child(bt, "BallRoot");
        var ct = clubRoot.Transform;
        var bl = ballRoot.Transform;
        // The stats' names take a wider share of this narrow card: "Genauigkeit" and "Seitendrall" read at the type's floor.
        var bars = _StatBars(ct, new Vector2(0f, -24f), 22f, 5, 180, 14, 0.42f);
        // Bars and number labels are matched by index, from 0 for power to 6 for curl, so both
        // lists must keep the order of _StatBars. The ball face has no level or bars; its three
        // skill cards, 58 high and 62 apart, take that space with gaps of 4.
        var slot = new PanelPopupGoldenChallengeSelectEquip.GoldenChallengeEquipSlotInfo
        {
            btnSlotBase = button,
            clubRoot = clubRoot,
            ballRoot = ballRoot,
            clubGrade = EquipTemplates.Grade(ct, "GradeBadge", 170, 6, 5, new Vector2(0f, 170f), 1),
            labelClubGrade = UITemplateParts.Label(ct, "Grade", string.Empty, 20, Gold, 5, new Vector2(0f, 150f), 180, 30),
            labelClubItemName = UITemplateParts.Label(ct, "ItemName", string.Empty, 20, Text, 5, new Vector2(0f, 34f), 180, 44),
            labelClubLevel = UITemplateParts.Label(ct, "ClubLevel", string.Empty, 20, Text, 5, new Vector2(0f, 4f), 180, 26),
            clubTexture = _Icon(ct, "ClubIcon", 80, new Vector2(0f, 96f), 5),
            powerBar = bars.bars[0], accuracyBar = bars.bars[1], tSpinBar = bars.bars[2], bSpinBar = bars.bars[3],
            sSpinBar = bars.bars[4], guidelineBar = bars.bars[5], curlBar = bars.bars[6],
            labelPowerNum = bars.labels[0], labelAccuracNum = bars.labels[1], labelTSpinNum = bars.labels[2], labelBSpinNum = bars.labels[3],
            labelSSpinNum = bars.labels[4], labelGuidelineNum = bars.labels[5], labelCurlNum = bars.labels[6],
            ballGrade = EquipTemplates.Grade(bl, "GradeBadge", 170, 6, 5, new Vector2(0f, 170f), 1),
            labelBallGrade = UITemplateParts.Label(bl, "Grade", string.Empty, 20, Gold, 5, new Vector2(0f, 150f), 180, 30),
            labelBallItemName = UITemplateParts.Label(bl, "ItemName", string.Empty, 20, Text, 5, new Vector2(0f, 34f), 180, 44),
            ballTexture = _Icon(bl, "BallIcon", 80, new Vector2(0f, 96f), 5),
            // Tall chips: a skill's name and its effect read whole at the type's floor in the card's narrow width.
            ballSkillInfo_1 = EquipTemplates.SkillCard(bl, "Skill1", 5, new Vector2(0f, -18f), 180, 58),
            ballSkillInfo_2 = EquipTemplates.SkillCard(bl, "Skill2", 5, new Vector2(0f, -80f), 180, 58),
            ballSkillInfo_3 = EquipTemplates.SkillCard(bl, "Skill3", 5, new Vector2(0f, -142f), 180, 58),
        };
        return slot;
    }

    // An icon's picture, hidden until its icon arrives.
    private static UITexture _Icon(Transform parent, string name, int side, Vector2 at, int depth)
    {
        var icon = UITemplateParts.Child(parent, name, at).AddComponent<UITexture>();
        icon.SetDimensions(side, side);
        icon.Depth = depth;
        // The whole scene object is switched off, so setting a texture alone shows nothing; the
        // object must be activated too.
        icon.SceneObject.SetActive(false);
        return icon;
    }

    private static SceneObject _ConfirmEquip(EngineHost host)
    {
        var confirm = UITemplateParts.Root<PanelPopupGoldenChallengeConfirmEquip>(host, "PanelPopupGoldenChallengeConfirmEquip", 70);
        var t = confirm.Transform;
        UITemplateParts.DimmedFrame(t, 520, 300, Band);
        UITemplateParts.Label(t, "Desc", UITemplateParts.Term("GoldenChallenge_ConfirmEquip_Desc", "Your set of nine is ready. Good luck!"), 26, Text, 3, new Vector2(0f, 50f), 460, 100);
        // The panel's Wake attaches the click to this field and its handler compares the clicked
        // object with it, so it must hold the button's own scene object before Wake runs.
        confirm.btnOK = UITemplateParts.Button(t, "BtnOK", UITemplateParts.Term("Common_OK", "OK"), UIStyleRole.Primary, 4, new Vector2(0f, -80f));
        return confirm.SceneObject;
    }
}
