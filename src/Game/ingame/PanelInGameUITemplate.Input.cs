using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

// The handle, its markers, the gauge and the needle indicators of one input set.
public static partial class PanelInGameUITemplate
{
    /// <summary>The handle's rest, in the content's space, on the right hand's side.</summary>
    public static readonly Vector2 HandleRest = new(190f, -200f);

    /// <summary>The dead zone's length and the pull from its end to full power, in UI units.</summary>
    public const float CancelLength = 36f;
    public const float PowerLength = 150f;

    /// <summary>The pulled fractions between which the power curve gives exactly full power.</summary>
    public const float FullPowerStart = 0.8f;
    public const float FullPowerEnd = 1.2f;

    // The handle's side, and how far the full-power light reaches out beyond its edge.
    private const int HandleSize = 92;
    private const int GlowReach = 16;

    // Where the power gauge starts along the guide from the pivot, and its length at full power.
    private const float GaugeStart = 20f;
    private const float GaugeLength = 160f;

    // The node under an accuracy gauge's root that its show and hide clips scale.
    private const string IndicatorOpenNode = "Open";

    private static readonly Color HandleColor = Color.FromBytes(230, 230, 236);
    private static readonly Color PuttHandleColor = Color.FromBytes(200, 236, 210);
    private static readonly Color GaugeColor = Color.FromBytes(255, 200, 40);

    private static PanelInGameUI.InputUIData BuildInputSet(Transform c, string name, UIAtlas atlas, float side, bool putting,
        out UIObjectDirIndicator[] indicators) => BuildInputSet<PanelInGameUI.InputUIData>(c, name, atlas, side, putting, out indicators);

    /// <summary>Builds one input set of type <typeparamref name="T"/> under <paramref name="c"/>; the tutorial screen shares it.</summary>
    internal static T BuildInputSet<T>(Transform c, string name, UIAtlas atlas, float side, bool putting, out UIObjectDirIndicator[] indicators)
        where T : PanelInGameUI.InputUIData, new()
    {
        var set = new T();
        var rootObj = UITemplateParts.Child(c, name, new Vector2(side * HandleRest.X, HandleRest.Y));
        set.objRoot = rootObj;
        var r = rootObj.Transform;

        // Rest, pivot and power guide share one point: the pull is measured from it and the handle springs back to it.
        set.transCenter = UITemplateParts.Child(r, "Center").Transform;
        set.transClubDragCancel = UITemplateParts.Child(r, "DragCancel", new Vector2(0f, -CancelLength)).Transform;
        var max = UITemplateParts.Child(r, "DragMax", new Vector2(0f, -(CancelLength + PowerLength)));
        set.transClubDragMax = max.Transform;
        // The track is drawn as far as the handle travels (the end of the full-power band, the longest pull of a club
        // without over-power); the band from where full power starts to that end is drawn over it, and the mark stands
        // where full power starts: a pull to the mark or anywhere past it on the track is a full shot.
        // Track, marks and handle share one node at the rest, which the set's intro and outro open and close: the handle
        // and its rail leave the screen with the shot and come back with the next address.
        var rail = UITemplateParts.Child(r, "Rail");
        var fullFrom = CancelLength + PowerLength * FullPowerStart;
        var travel = CancelLength + PowerLength * FullPowerEnd;
        UITemplateParts.Box(rail.Transform, "Track", 8, (int)travel, new Color(1f, 1f, 1f, 0.2f), 1, new Vector2(0f, -travel / 2f));
        UITemplateParts.Box(rail.Transform, "FullBand", 14, (int)(travel - fullFrom), new Color(1f, 0.78f, 0.16f, 0.45f), 1,
            new Vector2(0f, -(fullFrom + travel) / 2f));
        UITemplateParts.Box(rail.Transform, "FullMark", 70, 4, GaugeColor, 2, new Vector2(0f, -fullFrom));

        // The power guide points the aim from the pivot, and the power gauge fills along it as the pull grows: its clip
        // scales the fill, full length (scale 1) at frame 60 and 1.5 at its end. Both show only while a pull runs.
        var guide = UITemplateParts.Child(r, "PowerGuide");
        var g = guide.Transform;
        UITemplateParts.Box(g, "Back", 22, (int)(GaugeLength * 1.5f), new Color(0f, 0f, 0f, 0.5f), 2,
            new Vector2(0f, GaugeStart + GaugeLength * 0.75f));
        var fill = UITemplateParts.Box(g, "Fill", 14, (int)GaugeLength, GaugeColor, 3, new Vector2(0f, GaugeStart));
        fill.Pivot = UIPivot.Bottom;
        fill.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        UITemplateParts.Box(g, "Full", 34, 3, Color.White, 4, new Vector2(0f, GaugeStart + GaugeLength));
        UITemplateParts.Box(g, "ArrowHead", 30, 14, GaugeColor, 3, new Vector2(0f, GaugeStart + GaugeLength * 1.5f + 8f));
        set.aniPowerGuide = guide.AddComponent<ClipPlayer>();
        var length = GaugeFrames / 60f;
        set.aniPowerGuide.AddClip(Clip(PanelInGameUI.SHOTUI_NORMAL_ANINAME, length, "Fill", CurveTarget.ScaleY, 0f, length));
        set.aniPowerGuide.AddClip(Clip(PanelInGameUI.SHOTUI_PUTTING_ANINAME, length, "Fill", CurveTarget.ScaleY, 0f, length));
        guide.SetActive(false);
        set.transPowerGuide = g;

        var club = UITemplateParts.Box(rail.Transform, "Club", HandleSize, HandleSize, putting ? PuttHandleColor : HandleColor, 5);
        set.transClub = club.Transform;
        var rot = UITemplateParts.Child(club.Transform, "ClubRot");
        set.transClubRot = rot.Transform;
        UITemplateParts.Box(rot.Transform, "Shaft", 12, 70, Color.FromBytes(60, 60, 70), 6, new Vector2(0f, 20f));
        set.texClub = UITemplateParts.Box(rot.Transform, "ClubIcon", 56, 56, Color.Clear, 7);
        set.aniInOutClub = rail.AddComponent<ClipPlayer>();
        set.aniInOutClub.AddClip(Clip("ClubIntro", 0.2f, "", CurveTarget.ScaleY, 0f, 1f));
        set.aniInOutClub.AddClip(Clip("ClubOutro", 0.2f, "", CurveTarget.ScaleY, 1f, 0f));
        var ball = UITemplateParts.Box(r, "Ball", 26, 26, Color.White, 5, new Vector2(-side * 70f, 40f));
        set.aniInOutBall = ball.SceneObject.AddComponent<ClipPlayer>();
        set.aniInOutBall.AddClip(Clip("BallIntro", 0.2f, "", CurveTarget.ScaleX, 0f, 1f));
        set.aniInOutBall.AddClip(Clip("BallOutro", 0.2f, "", CurveTarget.ScaleX, 1f, 0f));

        set.aniPower100Eff = [Power100(club.Transform, "Power100Mine"), Power100(club.Transform, "Power100Other")];

        // The press area stays at the rest while the handle moves: the release goes back to it wherever the finger is.
        var area = UITemplateParts.Child(r, "ClickArea");
        area.AddComponent<UIWidget>().SetDimensions(130, 130);
        area.GetComponent<UIWidget>()!.Depth = 9;
        area.AddComponent<BoxColliderUI>();
        set.clickArea = area;

        indicators = [Indicator(r, "IndicatorMine", atlas, side, putting, Color.FromBytes(80, 200, 255)), Indicator(r, "IndicatorOther", atlas, side, putting, Color.FromBytes(255, 120, 120))];
        set.scriptIndicator = indicators;
        rootObj.SetActive(false);
        return set;
    }

    // The full-power cue: a gold light hugging the handle's rounded edge, breathing out and back while full power holds.
    private static ClipPlayer Power100(Transform parent, string name)
    {
        var glow = UITemplateParts.Box(parent, name, HandleSize + 2 * GlowReach, HandleSize + 2 * GlowReach, UIStyleRole.Glow, 4, default,
            new Color(1f, 0.82f, 0.25f, 0.95f));
        var player = glow.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("Power100", 0.5f, WrapMode.PingPong);
        foreach (var axis in new[] { CurveTarget.ScaleX, CurveTarget.ScaleY })
            clip.AddCurve(new CurveBinding("", axis), AnimationCurve.Line(0f, 1f, 0.5f, 1.08f));
        player.DefaultClip = clip;
        player.PlayAutomatically = true;
        glow.SceneObject.SetActive(false);
        return player;
    }

    private static UIObjectDirIndicator Indicator(Transform parent, string name, UIAtlas atlas, float side, bool putting, Color needleColor)
    {
        // Centred over the ball of the shot view, above the middle of the screen's lower half.
        var obj = UITemplateParts.Child(parent, name, new Vector2(-side * HandleRest.X, 110f - HandleRest.Y - 230f));
        var indicator = obj.AddComponent<UIObjectDirIndicator>();
        var root = UITemplateParts.Child(obj.Transform, "Root");
        indicator.transRoot = root.Transform;
        // The show and hide clips open and close this node, not the root: a putt's placement sets the root's scale
        // to the turn's look, which would otherwise undo a closed gauge's zero width (or stretch an open one).
        var open = UITemplateParts.Child(root.Transform, IndicatorOpenNode);
        var rotate = UITemplateParts.Child(open.Transform, "Rotate");
        indicator.transRotate = rotate.Transform;
        indicator.rotCurvedGauge = Arc(rotate.Transform, "Gauge", atlas, 300, new Color(1f, 1f, 1f, 0.35f), 1);
        Color[] zones = [Color.FromBytes(200, 60, 60), Color.FromBytes(230, 140, 40), Color.FromBytes(230, 210, 60), Color.FromBytes(140, 220, 80), Color.FromBytes(60, 200, 90)];
        indicator.rotFixedArea = [.. zones.Select((color, i) => Arc(rotate.Transform, $"Zone{i}", atlas, 260 - i * 20, color, 2 + i))];
        indicator.transCurvedLeftArrow = UITemplateParts.Box(rotate.Transform, "LeftArrow", 14, 14, Color.White, 8, new Vector2(-150f, 10f)).Transform;
        indicator.transCurvedRightArrow = UITemplateParts.Box(rotate.Transform, "RightArrow", 14, 14, Color.White, 8, new Vector2(150f, 10f)).Transform;
        var needle = UITemplateParts.Child(open.Transform, "Needle");
        var line = UITemplateParts.Box(needle.Transform, "Line", 6, 160, needleColor, 9, new Vector2(0f, 80f));
        _ = line;
        indicator.transNeedle = needle.Transform;
        indicator.objBullsEyeEff = UITemplateParts.Box(open.Transform, "BullsEye", 30, 30, Color.FromBytes(255, 255, 120), 10, new Vector2(0f, 160f)).SceneObject;
        indicator.objBullsEyeEff.SetActive(false);
        indicator.aniShow = root.AddComponent<ClipPlayer>();
        // The show clip opens from nothing: a cleared gauge is rewound to its first frame and must draw nothing there.
        indicator.clipShow = Clip("IndicatorShow", 0.15f, IndicatorOpenNode, CurveTarget.ScaleX, 0f, 1f);
        indicator.clipHide = Clip("IndicatorHide", 0.15f, IndicatorOpenNode, CurveTarget.ScaleX, 1f, 0f);
        indicator.aniShow.AddClip(indicator.clipShow);
        indicator.aniShow.AddClip(indicator.clipHide);
        if (putting)
        {
            indicator.transInfoMyTurnRot = new Vector3(0f, 0f, 0f);
            indicator.transInfoMyTurnPos = new Vector3(0.6f, 0.6f, 1f);
            indicator.transInfoOtherTurnRot = new Vector3(0f, 0f, 0f);
            indicator.transInfoOtherTurnPos = new Vector3(0.6f, 0.6f, 1f);
        }

        root.SetActive(false);
        return indicator;
    }

    private static UIObjectDirIndicator.FillRotData Arc(Transform parent, string name, UIAtlas atlas, int size, Color color, int depth)
    {
        var frame = UITemplateParts.Child(parent, name);
        var sprite = UITemplateParts.Child(frame.Transform, "Fill").AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = ArcSprite;
        sprite.Type = UISpriteType.Filled;
        sprite.FillDirection = UIFillDirection.Radial180;
        // A half-circle fill turns about the middle of its bottom edge: that point is the needle's pivot.
        sprite.Pivot = UIPivot.Bottom;
        sprite.SetDimensions(size, size / 2);
        sprite.Color = color;
        sprite.Depth = depth;
        return new UIObjectDirIndicator.FillRotData { trans = frame.Transform, spr = sprite };
    }
}
