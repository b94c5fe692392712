using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.InGame;

/// <summary>
/// The match screen's two templates, "UI/PanelInGameUIRightHanded" and its mirror "UI/PanelInGameUILeftHanded": the
/// handle and gauge on the side of the playing hand, the view buttons, lie and wind on the other.
/// </summary>
public static partial class PanelInGameUITemplate
{
    public const string RightHandedPath = "UI/PanelInGameUIRightHanded";
    public const string LeftHandedPath = "UI/PanelInGameUILeftHanded";

    /// <summary>The gauge clips' frame rate and length in frames; frame 60 is full power, the end a rate of 1.5.</summary>
    public const int GaugeFrames = 90;

    private const string ArcSprite = "white";

    private static readonly Color PanelColor = new(0.08f, 0.12f, 0.18f, 0.75f);
    private static readonly Color ButtonColor = Color.FromBytes(46, 110, 170);
    private static readonly Color WindColor = Color.FromBytes(120, 200, 255);

    /// <summary>Registers both templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(RightHandedPath, h => Build(h, false));
        host.Templates.Register(LeftHandedPath, h => Build(h, true));
    }

    /// <summary>Builds the screen; <paramref name="leftHanded"/> mirrors it.</summary>
    public static SceneObject Build(EngineHost host, bool leftHanded)
    {
        var side = leftHanded ? -1f : 1f;
        var panel = UITemplateParts.Root<PanelInGameUI>(host, leftHanded ? "PanelInGameUILeftHanded" : "PanelInGameUIRightHanded");
        var root = UITemplateParts.Child(panel.Transform, "Root");
        panel.m_objRoot = root;
        var contents = UITemplateParts.Child(root.Transform, "Contents");
        var c = contents.Transform;
        panel.m_aniContentsUI = contents.AddComponent<ClipPlayer>();
        panel.m_clipShowContentsUI = Clip("ShowContents", 0.3f, "", CurveTarget.ScaleX, 0f, 1f);
        panel.m_clipHideContentsUI = Clip("HideContents", 0.3f, "", CurveTarget.ScaleX, 1f, 0f);
        panel.m_aniContentsUI.AddClip(panel.m_clipShowContentsUI);
        panel.m_aniContentsUI.AddClip(panel.m_clipHideContentsUI);

        var atlas = Atlas(contents);
        panel.inputDataClubs = BuildInputSet(c, "ClubInput", atlas, side, false, out var clubIndicators);
        panel.inputDataPutters = BuildInputSet(c, "PuttInput", atlas, side, true, out _);
        (panel.aniGaugeCircle, panel.clipShowGaugeCircle, panel.clipHideGaugeCircle) = BuildGaugeCircle(panel.inputDataClubs.objRoot!.Transform);
        _ = clubIndicators;
        // Above the handle, where the drag hint stands before the first pull.
        var tooShort = UITemplateParts.Box(c, "PullTooShort", 360, 60, new Color(0.1f, 0.1f, 0.12f, 0.85f), 62, new Vector2(side * 130f, -120f));
        UITemplateParts.Label(tooShort.Transform, "Text", UITemplateParts.Term("InGameUI_PullTooShort", "Too short. Pull further, until the fan opens."),
            20, Color.White, 63, default, 340, 52);
        tooShort.SceneObject.SetActive(false);
        panel.m_objPullTooShort = tooShort.SceneObject;

        BuildButtons(panel, c, side);
        BuildTurnInfo(panel, c, side);
        BuildCards(panel, c, side);
        BuildBanners(panel, root.Transform);
        BuildResults(panel, root.Transform);
        BuildSeams(panel, c, side);
        BuildMarkers(panel, c, side);
        BuildBallButtons(panel, c, side);
        return panel.SceneObject;
    }

    /// <summary>
    /// Builds the circle around the handle under <paramref name="parent"/>, with its show and hide clips; the tutorial
    /// screen shares it.
    /// </summary>
    internal static (ClipPlayer Player, AnimationClip Show, AnimationClip Hide) BuildGaugeCircle(Transform parent)
    {
        // The ring rides on the handle and frames it: a filled square at the rest lit the ground the player aims over,
        // away from the handle the finger holds.
        var club = parent.Find("Rail/Club") ?? parent;
        var circle = UITemplateParts.Child(club, "GaugeCircle");
        // One rounded ring, 8 px outside the handle's rounded edge all round.
        const int Side = 108;
        UITemplateParts.Box(circle.Transform, "Ring", Side, Side, UIStyleRole.Ring, 6, default, new Color(1f, 0.92f, 0.55f, 0.9f));
        // The circle shows only while the pull is valid. It waits squashed to nothing, as the first frame of its show
        // clip has it, which is where the end of every pull rewinds it.
        circle.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var player = circle.AddComponent<ClipPlayer>();
        var show = Clip("ShowGaugeCircle", 0.15f, "", CurveTarget.ScaleX, 0f, 1f);
        var hide = Clip("HideGaugeCircle", 0.15f, "", CurveTarget.ScaleX, 1f, 0f);
        player.AddClip(show);
        player.AddClip(hide);
        return (player, show, hide);
    }

    private static void BuildButtons(PanelInGameUI panel, Transform c, float side)
    {
        panel.m_btnTopView = UITemplateParts.Button(c, "BtnTopView", UITemplateParts.Term("InGameUI_TopView", "Top view"), ButtonColor, 20,
            new Vector2(-side * 220f, -300f), 170, 64);
        panel.m_btnNomalView = UITemplateParts.Button(c, "BtnNomalView", UITemplateParts.Term("InGameUI_NormalView", "Shot view"), ButtonColor, 20,
            new Vector2(-side * 220f, -300f), 170, 64);
        // The help button stays up through the ball popup opened after the top view: it sits at the very bottom, below
        // the popup's Cancel and OK row, so it shows beside the popup's buttons and never beneath one.
        panel.m_btnControlPCInfo = UITemplateParts.Button(c, "BtnControlPCInfo", UITemplateParts.Term("InGameUI_ControlHelp", "Controls"), ButtonColor, 20,
            new Vector2(-side * 220f, -454f), 170, 40);
        var help = UITemplateParts.Box(c, "ControlPCInfo", 420, 220, PanelColor, 30, new Vector2(0f, 0f));
        UITemplateParts.Label(help.Transform, "Text", UITemplateParts.Term("InGameUI_ControlHelpText",
            "Drag the club down to pull, release to shoot. Right button: turn the camera."), 22, Color.White, 31, new Vector2(0f, 20f), 380, 140);
        panel.m_ObjControlPCInfo = help.SceneObject;
        panel.m_btnExitControlPCInfo = UITemplateParts.CloseButton(help.Transform, "BtnClose", ButtonColor, 32, new Vector2(180f, 80f), 48, 48);
        var rotate = UITemplateParts.Button(c, "BtnCameraRotation", UITemplateParts.Term("InGameUI_Rotate", "Turn"), ButtonColor, 20,
            new Vector2(-side * 220f, -380f), 120, 56);
        panel.m_OnHoverCameraRotation = rotate.AddComponent<UIHoverButton>();
        foreach (var obj in new[] { panel.m_btnTopView, panel.m_btnNomalView, panel.m_btnControlPCInfo, help.SceneObject })
            obj.SetActive(false);
        panel.inputUI =
        [
            new InputUI { type = CommonDefine.FollowCameraState.TopView, objInputs = [panel.m_btnNomalView] },
            new InputUI { type = CommonDefine.FollowCameraState.NomalView, objInputs = [panel.m_btnTopView] },
            new InputUI { type = CommonDefine.FollowCameraState.PutterView, objInputs = [] },
        ];
    }

    // The picture of the lie's ground beside its name.
    internal static UISprite GroundMark(Transform parent, Vector2 at, int depth)
    {
        var mark = UITemplateParts.Child(parent, "Ground", at).AddComponent<UISprite>();
        mark.SetDimensions(30, 30);
        mark.Depth = depth;
        UICostIconAtlas.Attach(mark);
        return mark;
    }

    private static void BuildTurnInfo(PanelInGameUI panel, Transform c, float side)
    {
        // The lie panel, its power info and skills.
        var lie = UITemplateParts.Box(c, "InStage", 200, 84, PanelColor, 10, new Vector2(-side * 205f, 420f));
        var inStage = lie.SceneObject.AddComponent<UIObjectInStageInfo>();
        inStage.labelInStage = UITemplateParts.Label(lie.Transform, "Name", "", 24, Color.White, 11, new Vector2(0f, 16f), 190, 34);
        inStage.labelCovered = UITemplateParts.Label(lie.Transform, "Covered", "", 22, Color.White, 11, new Vector2(0f, -18f), 190, 30);
        inStage.sprInStage = GroundMark(lie.Transform, new Vector2(-78f, 16f), 11);
        var arrow = UITemplateParts.Box(lie.Transform, "Arrow", 16, 16, Color.FromBytes(245, 255, 91), 12, new Vector2(88f, 28f));
        inStage.objArrowIndicate = arrow.SceneObject;
        var info = UITemplateParts.Box(c, "PowerInfo", 300, 180, PanelColor, 40, new Vector2(0f, 200f));
        info.SceneObject.AddComponent<UIPanel>().Depth = 5;
        inStage.objPowerInfo = info.SceneObject;
        inStage.panelPowerInfo = info.SceneObject.GetComponent<UIPanel>();
        var power = info.SceneObject.AddComponent<UIObjectInPowerInfo>();
        power.labelInStage = UITemplateParts.Label(info.Transform, "Name", "", 24, Color.White, 41, new Vector2(0f, 60f), 280, 34);
        power.sprInStage = GroundMark(info.Transform, new Vector2(-110f, 60f), 41);
        power.labelMax = UITemplateParts.Label(info.Transform, "Max", "", 22, Color.White, 41, new Vector2(0f, 20f), 280, 30);
        power.labelMiddleList.Add(UITemplateParts.Label(info.Transform, "Middle", "", 22, Color.White, 41, new Vector2(0f, -15f), 280, 30));
        power.labelMinList.Add(UITemplateParts.Label(info.Transform, "Min", "", 22, Color.White, 41, new Vector2(0f, -50f), 280, 30));
        power.btnClose = UITemplateParts.CloseButton(info.Transform, "BtnClose", ButtonColor, 42, new Vector2(130f, 70f), 40, 40);
        info.SceneObject.SetActive(false);
        panel.scriptInStage = inStage;
        // The lie skills in a row beside the own card, growing away from the screen's edge; the gap under the lie
        // panel is too narrow for a badge that reads.
        panel.m_gridCoveredSkill = SkillRow(lie.Transform, "CoveredSkills", new Vector2(side * 146f, -80f), side > 0f ? UIPivot.Left : UIPivot.Right);
        panel.scriptCoveredSkillInfo = Skill(panel.m_gridCoveredSkill.Transform, "CoveredSkill");
        panel.scriptGlobalCoveredSkillInfo = Skill(panel.m_gridCoveredSkill.Transform, "GlobalCoveredSkill");

        // The wind panel with its arrow, skills and the distance left to the hole.
        var wind = UITemplateParts.Box(c, "Wind", 150, 120, PanelColor, 10, new Vector2(side * 230f, 410f));
        panel.m_objWind = wind.SceneObject;
        var arrowParent = UITemplateParts.Child(wind.Transform, "ArrowParent", new Vector2(-30f, 10f));
        panel.m_trWindArrowParent = arrowParent.Transform;
        var windArrow = UITemplateParts.Child(arrowParent.Transform, "Arrow");
        UITemplateParts.Box(windArrow.Transform, "Shaft", 10, 56, WindColor, 11);
        UITemplateParts.Box(windArrow.Transform, "Head", 24, 12, WindColor, 11, new Vector2(0f, 30f));
        panel.m_trWindArrow = windArrow.Transform;
        // Each figure has its unit beside it, in a box of its own that the figure's box does not reach.
        panel.m_labelWindNum = UITemplateParts.Label(wind.Transform, "WindNum", "0", 26, Color.White, 12, new Vector2(35f, 16f), 70, 36);
        UITemplateParts.Label(wind.Transform, "WindNumUnit", UITemplateParts.Term("WindUnit_Name", "m/s"), 16, Color.White, 12, new Vector2(35f, -14f), 70, 22);
        panel.m_labelHoleRestDist = UITemplateParts.Label(wind.Transform, "HoleRest", "", 20, Color.White, 12, new Vector2(-15f, -40f), 100, 28);
        UnitOfFigure.Attach(panel.m_labelHoleRestDist, UITemplateParts.Label(wind.Transform, "HoleRestUnit", "yd", 16, Color.White, 12, new Vector2(52f, -40f), 30, 24));
        // The wind skills in a row under the wind panel from its outer edge inwards.
        panel.m_gridWindSkill = SkillRow(wind.Transform, "WindSkills", new Vector2(side * (75f - SkillCell / 2f), -80f), side > 0f ? UIPivot.Right : UIPivot.Left);
        panel.scriptWindSkillInfo = Skill(panel.m_gridWindSkill.Transform, "WindSkill");
        panel.scriptGlobalWindSkillInfo = Skill(panel.m_gridWindSkill.Transform, "GlobalWindSkill");
        panel.scriptRiseWindSkillInfo = Skill(panel.m_gridWindSkill.Transform, "RiseWindSkill");
        wind.SceneObject.SetActive(false);

        // The guide line of the aimed club.
        var guide = UITemplateParts.Box(c, "GuideLine", 150, 44, PanelColor, 10, new Vector2(side * 230f, 320f));
        var guideLine = guide.SceneObject.AddComponent<UIObjectGuideLineInfo>();
        guideLine.labelRate = UITemplateParts.Label(guide.Transform, "Rate", "-", 22, Color.White, 11, new Vector2(20f, 0f), 100, 36);
        guideLine.texLine = UITemplateParts.Box(guide.Transform, "Line", 40, 6, Color.White, 11, new Vector2(-45f, 0f));
        guide.SceneObject.SetActive(false);
        panel.scriptGuideLine = guideLine;

        // The club button's icon and the ball icons.
        panel.m_textureBtnClub = UITemplateParts.Box(c, "ClubButtonIcon", 1, 1, Color.Clear, 10, new Vector2(-side * 230f, -200f));
        panel.m_listTextureBall.Add(UITemplateParts.Box(c, "BallIcon", 1, 1, Color.Clear, 10, new Vector2(-side * 230f, -140f)));
    }

    // A badge's cell in its row: room for its icon and an effect of two digits with its sign and percent sign.
    private const int SkillCell = 80;

    private static UIGrid SkillRow(Transform parent, string name, Vector2 position, UIPivot pivot)
    {
        var grid = UITemplateParts.Child(parent, name, position).AddComponent<UIGrid>();
        grid.CellWidth = SkillCell;
        grid.CellHeight = 32;
        grid.Pivot = pivot;
        return grid;
    }

    // A skill badge: the skill's icon and its effect in percent, hidden until the skill acts on the shot.
    private static UIObjectSkillInfo Skill(Transform parent, string name)
    {
        var box = UITemplateParts.Box(parent, name, SkillCell - 4, 30, Color.FromBytes(60, 80, 40), 13);
        var skill = box.SceneObject.AddComponent<UIObjectSkillInfo>();
        skill.objSelf = box.SceneObject;
        skill.textureIcon = UITemplateParts.Box(box.Transform, "Icon", 22, 22, Color.White, 14, new Vector2(-25f, 0f));
        skill.labelValue = UITemplateParts.Label(box.Transform, "Value", "", 16, Color.White, 14, new Vector2(11f, 0f), 50, 28);
        box.SceneObject.SetActive(false);
        return skill;
    }

    private static void BuildCards(PanelInGameUI panel, Transform c, float side)
    {
        for (var i = 0; i < 2; i++)
        {
            var card = UITemplateParts.Box(c, $"Profile{i}", 180, 60, PanelColor, 10, new Vector2(i == 0 ? -side * 205f : side * 205f, 340f - (i == 0 ? 0f : 0f) + (i == 0 ? 0f : -60f)));
            var profile = card.SceneObject.AddComponent<PanelInGameUIProfile>();
            var timer = UITemplateParts.Child(card.Transform, "Timer", new Vector2(60f, 0f));
            var clock = timer.AddComponent<UIObjectTimer>();
            clock.labelTime = UITemplateParts.Label(timer.Transform, "Time", "", 24, Color.White, 12, default, 60, 40);
            timer.SetActive(false);
            profile.m_objTimer = clock;
            profile.m_Waiting = UITemplateParts.Label(card.Transform, "Waiting", "...", 22, Color.White, 12, new Vector2(60f, 0f), 60, 40).SceneObject;
            BuildCardInfo(profile, card);
            panel.m_listProfile.Add(profile);
            if (i == 1)
                panel.playerProfileRival = card.SceneObject;
        }
    }

    private static void BuildBanners(PanelInGameUI panel, Transform root)
    {
        // The turn banner, on a panel of its own so an overlay can be raised over it.
        var turnPanel = UITemplateParts.Child(root, "TurnPanel");
        panel.panelTurn = turnPanel.AddComponent<UIPanel>();
        panel.panelTurn.Depth = 20;
        var banner = UITemplateParts.Box(turnPanel.Transform, "Turn", 520, 160, PanelColor, 0, new Vector2(0f, 150f));
        var turn = banner.SceneObject.AddComponent<UIObjectTurn>();
        turn.labelTurnCount = UITemplateParts.Label(banner.Transform, "TurnCount", "", 30, Color.White, 2, new Vector2(0f, 50f), 500, 40);
        turn.m_MyHeadLine = UITemplateParts.Box(banner.Transform, "MyHeadLine", 500, 44, Color.FromBytes(40, 120, 60), 1, new Vector2(0f, 5f)).SceneObject;
        turn.m_RivalHeadLine = UITemplateParts.Box(banner.Transform, "RivalHeadLine", 500, 44, Color.FromBytes(140, 50, 50), 1, new Vector2(0f, 5f)).SceneObject;
        turn.m_labelHeadLine = UITemplateParts.Label(banner.Transform, "HeadLine", "", 28, Color.White, 2, new Vector2(0f, 5f), 480, 40);
        turn.m_labelLastShot = UITemplateParts.Label(banner.Transform, "LastShot", "", 22, Color.FromBytes(245, 255, 91), 2, new Vector2(0f, -40f), 480, 30);
        turn.m_labelShootoutRule = UITemplateParts.Label(banner.Transform, "ShootoutRule", "", 18, Color.White, 2, new Vector2(0f, -65f), 480, 26);
        turn.m_labelShootoutRule.SceneObject.SetActive(false);
        turn.m_labelArenaTurn = UITemplateParts.Label(banner.Transform, "ArenaTurn", "", 24, Color.White, 2, new Vector2(0f, 50f), 480, 34);
        turn.m_labelWind = UITemplateParts.Label(banner.Transform, "Wind", "", 22, Color.White, 2, new Vector2(190f, -40f), 60, 30);
        UITemplateParts.Label(banner.Transform, "WindUnit", UITemplateParts.Term("WindUnit_Name", "m/s"), 16, Color.White, 2, new Vector2(240f, -40f), 36, 24);
        turn.m_trWindArrow = UITemplateParts.Box(banner.Transform, "WindArrow", 10, 40, WindColor, 2, new Vector2(150f, -40f)).Transform;
        var banners = banner.SceneObject.AddComponent<ClipPlayer>();
        turn.m_clipTurn = Clip("Turn", 1.5f, "", CurveTarget.ScaleY, 1f, 1f);
        turn.m_clipOnGreenTurn = Clip("OnGreenTurn", 1.5f, "", CurveTarget.ScaleY, 1f, 1f);
        turn.m_clipLastTurn = Clip("LastTurn", 2f, "", CurveTarget.ScaleY, 1f, 1f);
        turn.m_clipLastOnGreenTurn = Clip("LastOnGreenTurn", 2f, "", CurveTarget.ScaleY, 1f, 1f);
        turn.m_clipShootout = Clip("ShootoutTurn", 2f, "", CurveTarget.ScaleY, 1f, 1f);
        foreach (var clip in new[] { turn.m_clipTurn, turn.m_clipOnGreenTurn, turn.m_clipLastTurn, turn.m_clipLastOnGreenTurn, turn.m_clipShootout })
            banners.AddClip(clip);
        banner.SceneObject.SetActive(false);
        panel.scriptTurn = turn;

        // The time-over notice.
        var timeOver = UITemplateParts.Box(turnPanel.Transform, "TimeOver", 420, 100, Color.FromBytes(140, 50, 50), 3, new Vector2(0f, 0f));
        panel.m_aniTimeOver = timeOver.SceneObject.AddComponent<ClipPlayer>();
        panel.m_aniTimeOver.DefaultClip = Clip("TimeOver", 1.5f, "", CurveTarget.ScaleY, 1f, 1f);
        panel.labelTimeOverTurnCount = UITemplateParts.Label(timeOver.Transform, "TurnCount", "", 28, Color.White, 4, default, 400, 40);
        timeOver.SceneObject.SetActive(false);

        // The hole result banner, on the shot result panel.
        var resultPanel = UITemplateParts.Child(root, "ShotResultPanel");
        panel.panelShotResult = resultPanel.AddComponent<UIPanel>();
        panel.panelShotResult.Depth = 21;
        var result = UITemplateParts.Box(resultPanel.Transform, "FinishResult", 420, 140, PanelColor, 0, new Vector2(0f, 60f));
        var finish = result.SceneObject.AddComponent<UIObjectFinishResult>();
        finish.labelResult = UITemplateParts.Label(result.Transform, "Result", "", 40, Color.White, 1, new Vector2(0f, 20f), 400, 56);
        finish.btnExit = UITemplateParts.Button(result.Transform, "BtnExit", "OK", ButtonColor, 2, new Vector2(0f, -40f), 140, 48);
        finish.aniResult = result.SceneObject.AddComponent<ClipPlayer>();
        foreach (var name in new[] { UIObjectFinishResult.ANINAME_GOOD, UIObjectFinishResult.ANINAME_NORMAL, UIObjectFinishResult.ANINAME_BAD })
            finish.aniResult.AddClip(Clip(name, 1.2f, "", CurveTarget.ScaleX, 0.5f, 1f));
        result.SceneObject.SetActive(false);
        panel.scriptPlayerResult = finish;

        var intro = UITemplateParts.Child(root, "Intro");
        panel.labelIntroStageInfo = UITemplateParts.Label(intro.Transform, "StageInfo", "", 34, Color.White, 5, new Vector2(0f, 300f), 560, 48);
        panel.labelMapInfo = UITemplateParts.Label(intro.Transform, "MapInfo", "", 26, Color.White, 5, new Vector2(0f, 255f), 560, 40);
        panel.texStageImg = UITemplateParts.Box(intro.Transform, "StageImg", 120, 120, Color.White, 5, new Vector2(0f, 170f));
        intro.SetActive(false);
        panel.objIntro = intro;
    }

    private static void BuildSeams(PanelInGameUI panel, Transform c, float side)
    {
        panel.scriptPutterClub = UITemplateParts.Child(c, "PutterClub").AddComponent<UIObjectClubInfo>();
        panel.scriptTutorial = UITemplateParts.Child(c, "Tutorial").AddComponent<UIObjectTutorialChecker>();
        BuildGuides(panel.scriptTutorial, side);
        panel.scriptChallengeUI = UIObjectIngameChallengeTemplate.Build(UITemplateParts.Child(c, "Challenge"));
    }

    /// <summary>A one-curve clip of <paramref name="length"/> seconds moving <paramref name="target"/> of the object at <paramref name="path"/> linearly.</summary>
    internal static AnimationClip Clip(string name, float length, string path, CurveTarget target, float from, float to, WrapMode wrap = WrapMode.Once)
    {
        var clip = new AnimationClip(name, length, wrap);
        clip.AddCurve(new CurveBinding(path, target), AnimationCurve.Line(0f, from, length, to));
        return clip;
    }

    internal static UIAtlas Atlas(SceneObject owner)
    {
        // One plain picture serves every arc: its radial fill draws the gauge's fan.
        var atlas = owner.AddComponent<UIAtlas>();
        atlas.Texture = new TextureRef(Path.Combine(AppContext.BaseDirectory, "content", "ui", "Common", "white.png"), 8, 8);
        atlas.SetSprite(new UISpriteData(ArcSprite, 0, 0, 8, 8));
        return atlas;
    }
}
