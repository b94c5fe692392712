using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom help's season rewards page: the minimum wins, the icons from division 26 up and the reward frames of divisions 26 to 28.</summary>
public class UIKingdomPopupInfo5 : KingdomPopupInfoPage
{
    /// <summary>The page's description.</summary>
    public UILabel? labelDesc;

    /// <summary>The season-reward frames of divisions 26, 27 and 28.</summary>
    public UITexture?[] frames = [];

    /// <inheritdoc />
    protected override int FirstDivision => 26;

    /// <inheritdoc />
    protected override void Fill()
    {
        if (labelDesc is not null)
            labelDesc.Text = LocalizeUtility.LocalizeFormat("Guide_KingdomDesc5", KingdomManager.KingdomMinimumWinRequired());
        for (int k = 0; k < frames.Length && k < 3; k++)
        {
            if (KingdomManager.GetRefKingdomDivision(26 + k) is { } row)
                KingdomPictures.Frame(frames[k], row.SeasonRewardPhotoFrame);
        }
    }
}
