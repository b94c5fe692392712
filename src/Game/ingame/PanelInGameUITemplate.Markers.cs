/*
 * Builds the nodes, sprites and clips of the match screen's overlay markers once and hands the
 * finished components to the panel's fields, through which they are shown and moved afterwards.
 * BuildMarkers makes the top-view group first, calls BuildSelectedClub partway to set the panel's
 * scriptClub, then adds the hole arrow and the spin ball directly under the content node. It ends
 * by filling the club card's keep-clear list, which needs the card, the hole mark, the spin ball
 * and the players' cards to exist already, and by calling BuildArenaInfo.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

// The markers over the course: the hole, the point aimed at, the selected club beside the aim marker and the players'
// photos over their balls, all in the top view only; the hole arrow at the screen's middle; the spin dot on its ball.
public static partial class PanelInGameUITemplate
{
    /// <summary>How far from the screen's middle the hole arrow's head stands.</summary>
    public const float HoleArrowRadius = 170f;

    /// <summary>The width of a player's photo over its ball.</summary>
    public const int ThumbnailPhotoSize = 48;

    /// <summary>The width of the spin indicator's ball picture.</summary>
    public const int SpinBallSize = 56;

    private static readonly Color MarkerColor = Color.FromBytes(255, 236, 120);
    /// <summary>
    /// Shared beyond the hole's flag: the second player's photo frame, the arrow's head and the
    /// spin dot take this colour too.
    /// </summary>
    private static readonly Color HoleColor = Color.FromBytes(230, 60, 60);

    /// <summary>
    /// Needs m_listProfile filled beforehand with non-null entries that carry a UIWidget, since
    /// their widgets are read near the end. Of the markers built here only the spin ball uses side:
    /// at 1 it stands at x 140, at -1 at x -140.
    /// </summary>
    private static void BuildMarkers(PanelInGameUI panel, Transform c, float side)
    {
        // Every marker but the arrow and the spin dot lives in the top view: the view changes switch them together.
        var topView = UITemplateParts.Child(c, "TopViewMarkers");
        panel.m_objTopView = [topView.AddComponent<SceneBehaviourObject>()];
        var atlas = Atlas(topView);

        // The outer node stays active and only Root is hidden, so the component is not switched
        // off together with its picture.
        var hole = UITemplateParts.Child(topView.Transform, "HoleThumbnail");
        panel.scriptHole = hole.AddComponent<UIObjectThumbnail>();
        var holeRoot = UITemplateParts.Box(hole.Transform, "Root", 30, 30, Color.White, 4);
        UITemplateParts.Box(holeRoot.Transform, "Flag", 22, 22, HoleColor, 5);
        panel.scriptHole.objRoot = holeRoot.SceneObject;
        holeRoot.SceneObject.SetActive(false);

        var aim = UITemplateParts.Child(topView.Transform, "ShotCenterThumbnail");
        aim.AddComponent<ClipPlayer>();
        var drag = aim.AddComponent<UIDragObjectThumbnail>();
        var aimRoot = UITemplateParts.Child(aim.Transform, "Root");
        var icon = UITemplateParts.Child(aimRoot.Transform, "Icon").AddComponent<UISprite>();
        icon.Atlas = atlas;
        icon.SpriteName = ArcSprite;
        icon.SetDimensions(26, 26);
        icon.Color = MarkerColor;
        icon.Depth = 5;
        drag.m_sprIcon = icon;
        drag.m_ani = icon.SceneObject.AddComponent<ClipPlayer>();
        // Both ends are 45 degrees, so this clip holds the icon at its resting tilt. The shake
        // swings from 25 to 65, which is 20 to either side of that tilt; change the three angles
        // together.
        drag.clipNormal = Clip("PointNormal", 0.5f, "", CurveTarget.RotationZ, 45f, 45f, WrapMode.Loop);
        drag.clipShake = Clip("PointShake", 0.3f, "", CurveTarget.RotationZ, 25f, 65f, WrapMode.PingPong);
        drag.m_ani.AddClip(drag.clipNormal);
        drag.m_ani.AddClip(drag.clipShake);
        // The show clips scale the root while the tilt clips turn the icon below it, each with its
        // own player, so an intro can run during a shake without either overwriting the other.
        drag.aniShow = aimRoot.AddComponent<ClipPlayer>();
        drag.aniShow.AddClip(Clip(UIDragObjectThumbnail.IntroClip, 0.2f, "", CurveTarget.ScaleY, 0f, 1f));
        drag.aniShow.AddClip(Clip(UIDragObjectThumbnail.OutroClip, 0.2f, "", CurveTarget.ScaleY, 1f, 0f));
        drag.objRoot = aimRoot;
        aimRoot.SetActive(false);
        panel.scriptShotCenter = drag;

        BuildSelectedClub(panel, topView.Transform);

        // Index 0 gets the ButtonColor frame and index 1 the HoleColor one, and the list keeps
        // that order. The entries are appended, so a second build on the same panel would leave
        // four.
        for (var i = 0; i < 2; i++)
        {
            var thumb = UITemplateParts.Child(topView.Transform, $"ProfileThumbnail{i}");
            var profile = thumb.AddComponent<UIProfileThumbnail>();
            var root = UITemplateParts.Child(thumb.Transform, "Root");
            profile.m_panel = root.AddComponent<UIPanel>();
            profile.m_panel.Depth = UIProfileThumbnail.THUMBNAIL_PANEL_DEPTH_BOTTOM;
            // The frame shows 3 units around the photo. The photo's centre at 36 puts its lower
            // edge at 36 - 24 = 12, where the 12-unit pin ends; the pin's foot is then at 0, the
            // node's own position.
            UITemplateParts.Box(root.Transform, "Frame", ThumbnailPhotoSize + 6, ThumbnailPhotoSize + 6, i == 0 ? ButtonColor : HoleColor, 0, new Vector2(0f, 36f));
            profile.m_texPlayer = UITemplateParts.Box(root.Transform, "Photo", ThumbnailPhotoSize, ThumbnailPhotoSize, Color.White, 1, new Vector2(0f, 36f));
            UITemplateParts.Box(root.Transform, "Pin", 6, 12, Color.White, 1, new Vector2(0f, 6f));
            profile.aniShow = root.AddComponent<ClipPlayer>();
            profile.aniShow.AddClip(Clip(UIProfileThumbnail.IntroClip, 0.2f, "", CurveTarget.ScaleX, 0f, 1f));
            profile.aniShow.AddClip(Clip(UIProfileThumbnail.OutroClip, 0.2f, "", CurveTarget.ScaleX, 1f, 0f));
            profile.objRoot = root;
            root.SetActive(false);
            panel.m_listThumbnailProfile.Add(profile);
        }
        // Switching this group on is not enough to show a marker: the hole, aim, club and photo
        // roots were each hidden above and have to be switched on as well.
        topView.SetActive(false);

        // The arrow turns about the screen's middle; its head stands out at the radius.
        var arrow = UITemplateParts.Child(c, "HoleArrow");
        panel.m_scriptHoleArrow = arrow.AddComponent<UIObjectOnScreen>();
        var pivot = UITemplateParts.Child(arrow.Transform, "Pivot");
        // Only the pivot needs turning: the head is its child, 170 units out, and so travels round
        // the circle pointing outwards. Hiding acts on the head and leaves the pivot active.
        var head = UITemplateParts.Box(pivot.Transform, "Head", 28, 56, HoleColor, 6, new Vector2(0f, HoleArrowRadius));
        UITemplateParts.Box(head.Transform, "Tip", 14, 14, Color.White, 7, new Vector2(0f, 24f));
        panel.m_scriptHoleArrow.m_trObject = pivot.Transform;
        panel.m_scriptHoleArrow.m_obtRoot = head.SceneObject;
        head.SceneObject.SetActive(false);

        var spinBall = UITemplateParts.Box(c, "Spin", SpinBallSize, SpinBallSize, Color.FromBytes(235, 235, 235), 20, new Vector2(side * 140f, 200f));
        spinBall.SceneObject.AddComponent<BoxColliderUI>();
        var dot = UITemplateParts.Box(spinBall.Transform, "SpinPoint", 10, 10, HoleColor, 21);
        var spin = spinBall.SceneObject.AddComponent<UIObjectSpin>();
        spin.m_texBall = spinBall;
        spin.m_trBallSpinPoint = dot.Transform;
        // Half the picture's width, 56 * 0.5 = 28, so the dot's limit follows the ball when
        // SpinBallSize changes.
        spin.m_MoveBallSpinMax = SpinBallSize * 0.5f;
        panel.scriptSpin = spin;
        // The distance card beside the aim marker keeps off the spin ball, which takes taps, the players' cards at the
        // top and the hole's mark.
        panel.scriptClub!.m_listKeepClear.Add(spinBall);
        foreach (var profile in panel.m_listProfile)
            panel.scriptClub.m_listKeepClear.Add(profile!.SceneObject.GetComponent<UIWidget>()!);
        panel.scriptClub.m_listKeepClear.Add(holeRoot);
        BuildArenaInfo(panel, c);
    }

    /// <summary>
    /// Builds the card with empty labels and a hidden root, and sets panel.scriptClub, which
    /// BuildMarkers dereferences afterwards.
    /// </summary>
    private static void BuildSelectedClub(PanelInGameUI panel, Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "SelectedClub");
        var clips = obj.AddComponent<ClipPlayer>();
        var club = obj.AddComponent<UIObjectSelectedClub>();
        var root = UITemplateParts.Box(obj.Transform, "Root", 150, 74, PanelColor, 4, new Vector2(0f, 0f));
        club.m_Root = root.SceneObject;
        club.labelName = UITemplateParts.Label(root.Transform, "Name", "", 18, Color.White, 5, new Vector2(0f, 22f), 140, 24);
        club.labelDistance = UITemplateParts.Label(root.Transform, "Distance", "", 22, Color.White, 5, new Vector2(-20f, -2f), 100, 28);
        // The figure's box ends at -20 + 50 = 30 and the unit's starts at 48 - 15 = 33, so they
        // don't touch, and the unit ends at 63, inside the card's half width of 75.
        GolfGame.Game.UI.Widgets.UnitOfFigure.Attach(club.labelDistance, UITemplateParts.Label(root.Transform, "Yard", "yd", 16, Color.White, 5, new Vector2(48f, -2f), 30, 24));
        // The up and down marks share one spot left of the height and differ only in colour, so
        // they are meant to be shown one at a time.
        club.objUp = UITemplateParts.Box(root.Transform, "Up", 12, 12, Color.FromBytes(90, 220, 90), 5, new Vector2(-40f, -25f)).SceneObject;
        club.objDown = UITemplateParts.Box(root.Transform, "Down", 12, 12, Color.FromBytes(230, 120, 60), 5, new Vector2(-40f, -25f)).SceneObject;
        club.labelHeight = UITemplateParts.Label(root.Transform, "Height", "", 18, Color.White, 5, new Vector2(0f, -25f), 60, 24);
        // The height is told in metres, the reach in yards.
        GolfGame.Game.UI.Widgets.UnitOfFigure.Attach(club.labelHeight, UITemplateParts.Label(root.Transform, "HeightUnit", "m", 16, Color.White, 5, new Vector2(48f, -25f), 30, 24));
        // The player sits on the outer node but the clip scales the child named Root, so renaming
        // that child would break the binding.
        club.m_clipChangeClub = Clip("ChangeClub", 0.25f, "Root", CurveTarget.ScaleX, 0.6f, 1f);
        clips.AddClip(club.m_clipChangeClub);
        root.SceneObject.SetActive(false);
        panel.scriptClub = club;
    }
}
