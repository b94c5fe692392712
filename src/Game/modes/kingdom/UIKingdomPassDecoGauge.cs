using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The gauge under a pass tier: full below the highest unlocked tier, half on it, empty above; the division's icon.</summary>
public class UIKingdomPassDecoGauge : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the gauge's layout names them.
    public UIProgressBar? progressBar;
    public UITexture? textureDiv;
#pragma warning restore SA1600, CS1591

    /// <summary>
    /// Fills for the tier at <paramref name="tierID"/> and shows the icon of the division of that id, when there is one;
    /// a tier past the divisions shows no icon, not the empty picture.
    /// </summary>
    public void SetData(int tierID)
    {
        int max = KingdomManager.Instance.MaxUnlockTier();
        if (progressBar is not null)
            progressBar.Value = tierID < max ? 1f : tierID == max ? 0.5f : 0f;
        var row = KingdomManager.GetRefKingdomDivision(tierID);
        UITools.SetActive(textureDiv?.SceneObject, row is not null);
        if (row is not null)
            KingdomPictures.DivisionIcon(textureDiv, row.DivisionIconID);
    }
}
