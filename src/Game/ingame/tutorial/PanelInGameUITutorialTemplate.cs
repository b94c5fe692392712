/*
 * Builds the tutorial's in-game screen as a tree of scene objects and stores the parts it must
 * reach later in fields of the PanelInGameUITutorial on the root. Register hands Build to the host
 * under the panel's template path. Build makes the two input sets first, because the gauge circle
 * and the view table take objects out of them, then passes the same panel to BuildMarkers,
 * BuildResults and BuildGuide, which fill separate fields. Parts that belong to a certain moment
 * are left inactive here, so the running tutorial has to activate them.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame.Tutorial;

/// <summary>
/// The tutorial screen's template "UI/PanelInGameTutorial": the match screen's club and putter gauge sets on the
/// right hand's side, the gauge circle, the step guide (instructions, drag guides, release notices, failure
/// animations, the putting explanation and the closing panel), the result intro, the shot effects and the markers.
/// </summary>
public static class PanelInGameUITutorialTemplate
{
    private static readonly Color PanelColor = new(0.08f, 0.12f, 0.18f, 0.8f);
    private static readonly Color GuideColor = Color.FromBytes(255, 214, 64);
    private static readonly Color FailColor = Color.FromBytes(220, 70, 60);
    private static readonly Color ButtonColor = Color.FromBytes(46, 110, 170);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelInGameUITutorial.TemplatePath, Build);
    }

    /// <summary>Builds the screen.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelInGameUITutorial>(host, "PanelInGameTutorial");
        var contents = UITemplateParts.Child(panel.Transform, "Contents");
        var c = contents.Transform;
        // One atlas, made on the contents object, serves both input sets below.
        var atlas = PanelInGameUITemplate.Atlas(contents);
        // Must run before the gauge circle and the inputUI table, which read objRoot and clickArea
        // from this set. The flag after the 1f is the only setting that differs from the putter
        // set: false here, true there.
        panel.inputDataClubs = PanelInGameUITemplate.BuildInputSet<PanelInGameUITutorial.InputUIData>(c, "ClubInput", atlas, 1f, false, out _);
        panel.inputDataPutters = PanelInGameUITemplate.BuildInputSet<PanelInGameUITutorial.InputUIData>(c, "PuttInput", atlas, 1f, true, out _);
        (panel.aniGaugeCircle, panel.clipShowGaugeCircle, panel.clipHideGaugeCircle) =
            PanelInGameUITemplate.BuildGaugeCircle(panel.inputDataClubs.objRoot!.Transform);

        // The press areas belong to their view: a press counts only once the camera has reached it.
        panel.m_btnNomalView = UITemplateParts.Button(c, "BtnNomalView", UITemplateParts.Term("InGameUI_NormalView", "Shot view"), ButtonColor, 20,
            new Vector2(-220f, -300f), 170, 64);
        // Starts hidden, so the button shows only once something activates it through
        // m_btnNomalView.
        panel.m_btnNomalView.SetActive(false);
        // Pairs a camera state with the objects that take input in it. The top view has an empty
        // list rather than no entry, so a lookup still finds it and enables no press area; the
        // shot view gets the club area and the putter view the putter area.
        panel.inputUI =
        [
            new InputUI { type = CommonDefine.FollowCameraState.TopView, objInputs = [] },
            new InputUI { type = CommonDefine.FollowCameraState.NomalView, objInputs = [panel.inputDataClubs.clickArea] },
            new InputUI { type = CommonDefine.FollowCameraState.PutterView, objInputs = [panel.inputDataPutters.clickArea] },
        ];

        // These three builders use nothing from one another, only the panel and the contents
        // transform, so their order does not matter to the fields they set.
        BuildMarkers(panel, c);
        BuildResults(panel, c);
        BuildGuide(panel, c);
        return panel.SceneObject;
    }

    private static void BuildMarkers(PanelInGameUITutorial panel, Transform c)
    {
        panel.m_scriptHoleArrow = UITemplateParts.Child(c, "HoleArrow").AddComponent<UIObjectOnScreen>();
        panel.scriptHole = UITemplateParts.Child(c, "HoleThumbnail").AddComponent<UIObjectThumbnail>();
        panel.scriptShotCenter = UITemplateParts.Child(c, "ShotCenterThumbnail").AddComponent<UIDragObjectThumbnail>();
        // The hint is reachable only through the m_objTopView list it is added to, and starts
        // hidden; further top view objects can join that list.
        var top = UITemplateParts.Label(c, "TopViewHint", UITemplateParts.Term("Tutorial_TopView", "Top view"), 22, Color.White, 10, new Vector2(0f, 440f), 300, 34);
        top.SceneObject.SetActive(false);
        panel.m_objTopView.Add(top.SceneObject);

        // The box carries the UIObjectInStageInfo component and parents both labels and the ground
        // mark, so switching this one object off hides the whole lie display. The children use
        // depth 11 over the box's 10.
        var lie = UITemplateParts.Box(c, "InStage", 200, 84, PanelColor, 10, new Vector2(-205f, 420f));
        var inStage = lie.SceneObject.AddComponent<UIObjectInStageInfo>();
        inStage.labelInStage = UITemplateParts.Label(lie.Transform, "Name", "", 24, Color.White, 11, new Vector2(0f, 16f), 190, 34);
        inStage.labelCovered = UITemplateParts.Label(lie.Transform, "Covered", "", 22, Color.White, 11, new Vector2(0f, -18f), 190, 30);
        inStage.sprInStage = PanelInGameUITemplate.GroundMark(lie.Transform, new Vector2(-78f, 16f), 11);
        lie.SceneObject.SetActive(false);
        panel.scriptInStage = inStage;

        panel.m_labelMoveDistance = PanelInGameUITemplate.YardFigure(c, "MoveDistance", 34, Color.White, 12, new Vector2(-70f, 330f), 200, 48);
        panel.m_labelMoveDistance.SceneObject.SetActive(false);
        // Unlike the hint, the lie box and the distance figure above, the ball icon is left
        // active.
        panel.m_listTextureBall.Add(UITemplateParts.Box(c, "BallIcon", 40, 40, Color.White, 10, new Vector2(-230f, -140f)));
    }

    private static void BuildResults(PanelInGameUITutorial panel, Transform c)
    {
        // The result intro after the tee shot: lie, distance covered, distance left.
        var intro = UITemplateParts.Box(c, "ResultIntro", 460, 170, PanelColor, 30, new Vector2(0f, 120f));
        // The clip sits on the box itself, so its X scale from 0.8 to 1 stretches the three
        // figures inside along with the frame. The panel gets the player, not the box, and reaches
        // the box through it.
        panel.m_aniResult = intro.SceneObject.AddComponent<ClipPlayer>();
        panel.m_aniResult.DefaultClip = PanelInGameUITemplate.Clip("ResultIntro", 1.5f, "", CurveTarget.ScaleX, 0.8f, 1f);
        panel.m_labelInStageType = UITemplateParts.Label(intro.Transform, "InStageType", "", 30, GuideColor, 31, new Vector2(0f, 50f), 440, 40);
        panel.m_labelDrivingDistance = PanelInGameUITemplate.YardFigure(intro.Transform, "DrivingDistance", 26, Color.White, 31, new Vector2(-75f, 0f), 200, 36);
        panel.m_labelRestDistance = PanelInGameUITemplate.YardFigure(intro.Transform, "RestDistance", 26, Color.White, 31, new Vector2(-75f, -45f), 200, 36);
        intro.SceneObject.SetActive(false);

        var result = UITemplateParts.Box(c, "FinishResult", 420, 140, PanelColor, 30, new Vector2(0f, 60f));
        var finish = result.SceneObject.AddComponent<UIObjectFinishResult>();
        finish.labelResult = UITemplateParts.Label(result.Transform, "Result", "", 40, Color.White, 31, new Vector2(0f, 20f), 400, 56);
        finish.aniResult = result.SceneObject.AddComponent<ClipPlayer>();
        // The clips are registered under UIObjectFinishResult's own name constants, so that class
        // can pick one by verdict; a clip added under another name would not be found. There is no
        // default clip, as the verdict is known only at run time.
        foreach (var name in new[] { UIObjectFinishResult.ANINAME_GOOD, UIObjectFinishResult.ANINAME_NORMAL, UIObjectFinishResult.ANINAME_BAD })
            finish.aniResult.AddClip(PanelInGameUITemplate.Clip(name, 1.2f, "", CurveTarget.ScaleX, 0.5f, 1f));
        result.SceneObject.SetActive(false);
        panel.scriptPlayerResult = finish;

        // The parent holds the position for the four effects. ShotEff places its objects without
        // an offset of their own, so moving this object moves them together.
        var parent = UITemplateParts.Child(c, "ShotEff", new Vector2(0f, 220f));
        panel.m_objShotEffParent = parent;
        (panel.objShotEffPerfect, panel.objShotEffPerfectLabel) = ShotEff(parent.Transform, "Perfect", Color.FromBytes(255, 220, 60));
        (panel.objShotEffGood, panel.objShotEffGoodLabel) = ShotEff(parent.Transform, "Good", Color.FromBytes(120, 220, 120));
        (panel.objShotEffHook, panel.objShotEffHookLabel) = ShotEff(parent.Transform, "Hook", Color.FromBytes(230, 140, 60));
        (panel.objShotEffSlice, panel.objShotEffSliceLabel) = ShotEff(parent.Transform, "Slice", Color.FromBytes(230, 140, 60));
    }

    /// <summary>
    /// Makes one shot verdict's backing and text from its name. "Perfect" gives the objects
    /// EffPerfect and EffPerfectLabel, the clip ShotEffPerfect and the term key
    /// InGameUI_ShotEffPerfect, so renaming a verdict also changes its text key.
    /// </summary>
    private static (SceneObject Effect, SceneObject Label) ShotEff(Transform parent, string name, Color color)
    {
        var effect = UITemplateParts.Box(parent, $"Eff{name}", 260, 70, PanelInGameUITemplate.ShotEffectBack(color), 40);
        effect.SceneObject.AddComponent<ClipPlayer>().DefaultClip = PanelInGameUITemplate.Clip($"ShotEff{name}", 1.2f, "", CurveTarget.ScaleX, 0.6f, 1f);
        // The label is a sibling of the backing, not its child: the clip's X scale does not
        // stretch the text, and the two must be shown and hidden separately. That is why both are
        // returned.
        var label = UITemplateParts.Label(parent, $"Eff{name}Label", UITemplateParts.Term("InGameUI_ShotEff" + name, name), 40, color, 41, default, 260, 60);
        effect.SceneObject.SetActive(false);
        label.SceneObject.SetActive(false);
        return (effect.SceneObject, label.SceneObject);
    }

    private static void BuildGuide(PanelInGameUITutorial panel, Transform c)
    {
        // The guide has no offset of its own, so positions under it match those under the
        // contents.
        var guide = UITemplateParts.Child(c, "Tutorial");
        var g = guide.Transform;
        panel.m_objTutorial = guide;

        // The tee shot: instruction, drag guide along the pull, release notice by the needle, the failure cross.
        var tee = UITemplateParts.Box(g, "TeeShotMsg", 560, 70, PanelColor, 50, new Vector2(0f, 380f));
        panel.m_objTeeShotMsg = tee.SceneObject;
        panel.m_labelTeeShotMsg = UITemplateParts.Label(tee.Transform, "Text", "", 26, Color.White, 51, default, 540, 60);
        panel.m_DragShotTutorialIndicator = DragGuide(g, "DragShotGuide");
        panel.m_objTeeShotReleaseNoti = Notice(g, "TeeShotReleaseNoti", UITemplateParts.Term("TeeShotReleaseNoti", "Release now!"));
        panel.m_aniReleaseFail = FailAnimation(g, "TeeShotReleaseFail");

        // The putts: instruction, drag guide, release notice, failure cross and the explanation of a missed putt.
        // The instruction's frame is the label's own: the steps without an instruction hide the label, and with it the
        // frame, while the putting group stays.
        var putting = UITemplateParts.Child(g, "Putting", new Vector2(0f, 380f));
        panel.m_objPutting = putting;
        panel.m_labelPuttingMsg = UITemplateParts.Label(putting.Transform, "Text", "", 26, Color.White, 51, default, 540, 60);
        // The frame is a child of the label yet must lie behind it, hence depth 50 against the
        // label's 51.
        UITemplateParts.Box(panel.m_labelPuttingMsg.Transform, "Frame", 560, 70, PanelColor, 50);
        panel.m_DragPuttingTutorialIndicator = DragGuide(g, "DragPuttingGuide");
        panel.m_objPuttingReleaseNoti = Notice(g, "PuttingReleaseNoti", UITemplateParts.Term("PuttingReleaseNoti", "Release in the bulls-eye!"));
        panel.m_aniPuttingReleaseFail = FailAnimation(g, "PuttingReleaseFail");
        var fail = UITemplateParts.Box(g, "PuttingFail", 520, 260, PanelColor, 60, new Vector2(0f, 60f));
        // The collider gives the panel an area a tap can hit. After a missed putt the round waits
        // for m_isContinueTab before it goes on.
        fail.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_objPuttingFail = fail.SceneObject;
        panel.m_labelPuttingFailTitle = UITemplateParts.Label(fail.Transform, "Title", "", 32, GuideColor, 61, new Vector2(0f, 80f), 500, 44);
        panel.m_labelPuttingFail = UITemplateParts.Label(fail.Transform, "Text", "", 24, Color.White, 61, new Vector2(0f, -10f), 480, 120);
        UITemplateParts.Label(fail.Transform, "Tap", UITemplateParts.Term("Tutorial_TapToContinue", "Tap to continue"), 20, Color.White, 61, new Vector2(0f, -100f), 480, 30);

        // The closing panel.
        var next = UITemplateParts.Box(g, "NextAIMatching", 560, 300, PanelColor, 60, new Vector2(0f, 60f));
        next.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_objNextAIMatching = next.SceneObject;
        // This text and the continue line below are both kept in fields, so the panel can change
        // them; the failure panel's tap line is fixed once built.
        panel.m_labelNextAIMatching = UITemplateParts.Label(next.Transform, "Text", "", 28, Color.White, 61, new Vector2(0f, 40f), 520, 150);
        panel.m_labelContinue = UITemplateParts.Label(next.Transform, "Continue", UITemplateParts.Term("Tutorial_TapToContinue", "Tap to continue"), 22, GuideColor, 61,
            new Vector2(0f, -100f), 500, 34);
        // Hides what the helpers have not hidden already. The guide and its steps are switched off
        // individually, so a step shows only when both the guide and its own object are active;
        // activating the guide alone reveals nothing.
        foreach (var obj in new[] { tee.SceneObject, putting, fail.SceneObject, next.SceneObject, guide })
            obj.SetActive(false);
    }

    private static SceneObject DragGuide(Transform parent, string name)
    {
        // An arrow down the pull from the club's rest.
        var arrow = UITemplateParts.Child(parent, name, new Vector2(PanelInGameUITemplate.HandleRest.X + 80f, PanelInGameUITemplate.HandleRest.Y - 90f));
        UITemplateParts.Box(arrow.Transform, "Shaft", 14, 150, GuideColor, 55);
        // The shaft reaches from 75 down to -75 and the head covers -72 to -88, so they overlap by
        // 3 and read as one arrow.
        UITemplateParts.Box(arrow.Transform, "Head", 40, 16, GuideColor, 55, new Vector2(0f, -80f));
        arrow.SetActive(false);
        return arrow;
    }

    private static SceneObject Notice(Transform parent, string name, TermText text)
    {
        // Notices sit at height 200, overlapping the shot effects at 220; depth 55 puts them above
        // the effects' 40 and 41.
        var box = UITemplateParts.Box(parent, name, 380, 60, GuideColor, 55, new Vector2(0f, 200f));
        UITemplateParts.Label(box.Transform, "Text", text, 26, Color.Black, 56, default, 360, 50);
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }

    private static ClipPlayer FailAnimation(Transform parent, string name)
    {
        // Bar and tip hang under one object, so a single clip, narrowing X from 1.3 to 1, moves
        // them together. The tip covers 80 to 140 and the bar ends at 100, so they join. The
        // caller gets the player and must activate its object before the animation can be seen.
        var cross = UITemplateParts.Child(parent, name, new Vector2(0f, -20f));
        UITemplateParts.Box(cross.Transform, "Bar", 20, 200, FailColor, 57);
        UITemplateParts.Box(cross.Transform, "Tip", 60, 60, new Color(FailColor.R, FailColor.G, FailColor.B, 0.6f), 57, new Vector2(0f, 110f));
        var player = cross.AddComponent<ClipPlayer>();
        player.DefaultClip = PanelInGameUITemplate.Clip(name, 1f, "", CurveTarget.ScaleX, 1.3f, 1f);
        cross.SetActive(false);
        return player;
    }
}
