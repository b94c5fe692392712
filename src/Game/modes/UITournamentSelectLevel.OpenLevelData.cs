using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

public partial class UITournamentSelectLevel
{
    /// <summary>The entry-restriction area: a trophy range, a division range with the divisions' icons, or everyone.</summary>
    [ClonedByValue]
    public sealed class OpenLevelData
    {
        /// <summary>The three restriction looks.</summary>
        public SceneObject? objTrophy, objDivision, objEveryOne;

        /// <summary>The trophy range.</summary>
        public UILabel? labelTorphy;

        /// <summary>The lowest and highest division names.</summary>
        public UILabel? labelDivisionL, labelDivisionR;

        /// <summary>The divisions' icons.</summary>
        public UITexture? textureDivisionL, textureDivisionR;

        /// <summary>The icons last asked for; an answer for another is dropped.</summary>
        public string m_assetIDDivisionL = string.Empty, m_assetIDDivisionR = string.Empty;

        /// <summary>The names and icons of the divisions <paramref name="min"/> and <paramref name="max"/>.</summary>
        public void SetDivisions(int min, int max)
        {
            if (DataManager.Instance.GetDivisionInfo(min) is { } low)
            {
                if (labelDivisionL.IsAlive())
                    labelDivisionL.Text = LocalizeUtility.Localize(low.divisionName);
                m_assetIDDivisionL = AssetManager.Instance.GetFullAssetNameFromLookup(low.divisionAssetID ?? string.Empty);
                ResourceManager.GetDivisionIcon(m_assetIDDivisionL, (isDefault, name, _, image) => _Icon(textureDivisionL, m_assetIDDivisionL, name, image));
            }
            if (DataManager.Instance.GetDivisionInfo(max) is { } high)
            {
                if (labelDivisionR.IsAlive())
                    labelDivisionR.Text = LocalizeUtility.Localize(high.divisionName);
                m_assetIDDivisionR = AssetManager.Instance.GetFullAssetNameFromLookup(high.divisionAssetID ?? string.Empty);
                ResourceManager.GetDivisionIcon(m_assetIDDivisionR, (isDefault, name, _, image) => _Icon(textureDivisionR, m_assetIDDivisionR, name, image));
            }
        }

        private static void _Icon(UITexture? texture, string asked, string name, object? image)
        {
            if (texture.IsAlive() && name == asked)
                texture.MainTexture = image as Engine.Rendering.TextureRef;
        }
    }
}
