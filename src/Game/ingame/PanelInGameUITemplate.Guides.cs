using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;
using Tuto = GolfGame.Game.InGame.UIObjectTutorialChecker.TutoType;

namespace GolfGame.Game.InGame;

// The first matches' guides of the match screen, one notice per guide kind.
public static partial class PanelInGameUITemplate
{
    private static readonly Color GuideNoticeColor = Color.FromBytes(255, 214, 64);

    private static void BuildGuides(UIObjectTutorialChecker checker, float side)
    {
        var t = checker.Transform;
        // The guides beside a control (the view button on the left, the club on the right) are narrower, so that they
        // keep to its side of the screen and stay inside it; the view button's guide stands under it, clear of the
        // emoticon button above it; the release guides
        // stand under the spin and ball buttons. The aim's guide stands low, right of the view button and left of the
        // handle's rail: the aim marker, and the distance card beside it, stand in the upper half of the top view at a
        // turn's start, and the guide goes once the marker moves.
        (Tuto Type, string Term, string Text, Vector2 Position, int Width)[] guides =
        [
            (Tuto.TopView_ProjectorMove, "InGameGuide_ProjectorMove", "Drag the target to aim", new Vector2(20f, -300f), 290),
            (Tuto.TopView_ToNormalView, "InGameGuide_ToNormalView", "Tap Shot view to play", new Vector2(-160f, -372f), 290),
            (Tuto.NormalView_DragClub, "InGameGuide_DragClub", "Pull the club down", new Vector2(160f, -120f), 290),
            (Tuto.PutterView_DragClub, "InGameGuide_DragPutter", "Pull the putter down", new Vector2(160f, -120f), 290),
            (Tuto.NormalView_ReleaseNoti, "InGameGuide_ReleaseShot", "Release when the needle is centred", new Vector2(0f, 130f), 380),
            (Tuto.PutterView_ReleaseNoti, "InGameGuide_ReleasePutt", "Release in the bulls-eye", new Vector2(0f, 130f), 380),
        ];
        foreach (var (type, term, text, position, width) in guides)
        {
            // Placed for the right hand; the left-handed screen mirrors them with the controls they stand beside.
            var box = UITemplateParts.Box(t, $"Guide{type}", width, 52, GuideNoticeColor, 60, new Vector2(side * position.X, position.Y));
            UITemplateParts.Label(box.Transform, "Text", UITemplateParts.Term(term, text), 22, Color.Black, 61, default, width - 20, 44);
            box.SceneObject.SetActive(false);
            checker.tutoData.Add(new UIObjectTutorialChecker.TutoData { type = type, listTarget = [box.SceneObject] });
        }
    }
}
