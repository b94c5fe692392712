using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The clan header's crown: the medal's picture on a button that opens the crown history; the league points and the
// division sit on the button that opens the League tab, which starts right of the crown.
public static partial class ClanTemplates
{
    private static void HeaderCrown(UIObjectDetailClanInfo header, Transform h)
    {
        var button = UITemplateParts.Button(h, "CrownHistory", "", Row, 3, new Vector2(44f, 0f), 60, 72);
        header.btnTop100History = button;
        var b = button.Transform;
        header.objTop100HistoryBtnImg = UITemplateParts.Box(b, "Frame", 58, 70, new Color(1f, 0.85f, 0.3f, 0.25f), 4).SceneObject;
        header.texCrownIcon = UITemplateParts.Box(b, "Crown", 52, 52, Color.White, 5, new Vector2(0f, 4f));
        header.texCrownIcon.SceneObject.SetActive(false);
        header.objNoCrown = UITemplateParts.Label(b, "NoCrown", Term("PanelClan_NoCrown", "No crown"), 12, Dim, 5, new Vector2(0f, 0f), 58, 40).SceneObject;
        header.objLeagueBonusOn = UITemplateParts.Label(b, "Bonus", "+", 16, Go, 6, new Vector2(24f, -28f), 20, 20).SceneObject;
        header.objLeagueBonusOn.SetActive(false);

        header.btnToClanLeagueTab = UITemplateParts.Button(h, "ToLeagueTab", "", Row, 3, new Vector2(188f, -14f), 212, 72);
        foreach (var label in new[] { header.labelLeaguePoint, header.labelDivision })
        {
            if (label is not null)
                label.Depth = 5;
        }
    }
}
