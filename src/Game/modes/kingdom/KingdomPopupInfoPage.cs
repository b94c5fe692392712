using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// A page of the kingdom help: each time it shows, picture slot k takes the icon of division <see cref="FirstDivision"/>
/// + k (a division without a row leaves its picture as it is).
/// </summary>
public abstract class KingdomPopupInfoPage : SceneBehaviourObject
{
    /// <summary>The division pictures, in slot order.</summary>
    public UITexture?[] textures = [];

    /// <summary>The division of the first picture slot; 0 for a page without division pictures.</summary>
    protected virtual int FirstDivision => 0;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (FirstDivision > 0)
        {
            for (int k = 0; k < textures.Length; k++)
            {
                if (KingdomManager.GetRefKingdomDivision(FirstDivision + k) is { } row)
                    KingdomPictures.DivisionIcon(textures[k], row.DivisionIconID);
            }
        }
        Fill();
    }

    /// <summary>The page's own texts and pictures.</summary>
    protected virtual void Fill()
    {
    }
}
