using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom help's top ranking page: the ranking's size and the minimum wins.</summary>
public class UIKingdomPopupInfo6 : KingdomPopupInfoPage
{
    /// <summary>The page's description.</summary>
    public UILabel? labelDesc;

    /// <inheritdoc />
    protected override void Fill()
    {
        if (labelDesc is not null)
            labelDesc.Text = LocalizeUtility.LocalizeFormat("Guide_KingdomDesc6", KingdomManager.KingdomTopDivisionRankingRange(), KingdomManager.KingdomMinimumWinRequired());
    }
}
