using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>A player's division in the running kingdom season: the name without level, the icon and the level marker.</summary>
public class UIObjectProfileKingdomInfo : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the widget's layout names them.
    public UITexture? texture;
    public UILabel? labelDiv;
    public SceneObject?[] spriteKingdomLevel = [];
#pragma warning restore SA1600, CS1591

    /// <summary>Shows division <paramref name="divisionId"/> with its <paramref name="row"/>; nothing without a row.</summary>
    public void SetData(int divisionId, CRefKingdomDivision? row)
    {
        if (row is null)
            return;
        if (labelDiv is not null)
            labelDiv.Text = KingdomManager.GetDivisionNameWithoutLevel(divisionId);
        KingdomPictures.DivisionIcon(texture, row.DivisionIconID);
        int index = KingdomManager.GetDivisionLevel(divisionId) - 1;
        if (index < 0 || index >= spriteKingdomLevel.Length)
            return;
        for (int i = 0; i < spriteKingdomLevel.Length; i++)
            UITools.SetActive(spriteKingdomLevel[i], i == index);
    }
}
