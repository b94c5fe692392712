using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using Tuto = GolfGame.Game.InGame.UIObjectTutorialChecker.TutoType;

namespace GolfGame.Game.InGame;

// The first matches' guides of the match screen, one notice per guide kind.
public static partial class PanelInGameUITemplate
{
    private static readonly Color GuideNoticeColor = Color.FromBytes(255, 214, 64);

    private static void BuildGuides(UIObjectTutorialChecker checker)
    {
        var t = checker.Transform;
        (Tuto Type, string Term, string Text, Vector2 Position)[] guides =
        [
            (Tuto.TopView_ProjectorMove, "InGameGuide_ProjectorMove", "Drag the target to aim", new Vector2(0f, 120f)),
            (Tuto.TopView_ToNormalView, "InGameGuide_ToNormalView", "Tap Shot view to play", new Vector2(-220f, -240f)),
            (Tuto.NormalView_DragClub, "InGameGuide_DragClub", "Pull the club down", new Vector2(190f, -120f)),
            (Tuto.PutterView_DragClub, "InGameGuide_DragPutter", "Pull the putter down", new Vector2(190f, -120f)),
            (Tuto.NormalView_ReleaseNoti, "InGameGuide_ReleaseShot", "Release when the needle is centred", new Vector2(0f, 200f)),
            (Tuto.PutterView_ReleaseNoti, "InGameGuide_ReleasePutt", "Release in the bulls-eye", new Vector2(0f, 200f)),
        ];
        foreach (var (type, term, text, position) in guides)
        {
            var box = UITemplateParts.Box(t, $"Guide{type}", 380, 52, GuideNoticeColor, 60, position);
            UITemplateParts.Label(box.Transform, "Text", LobbyTemplates.Term(term, text), 22, Color.Black, 61, default, 360, 44);
            box.SceneObject.SetActive(false);
            checker.tutoData.Add(new UIObjectTutorialChecker.TutoData { type = type, listTarget = [box.SceneObject] });
        }
    }
}
