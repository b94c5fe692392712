using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

public partial class PanelMatchingPlayer
{
    /// <summary>
    /// One sponsorship badge slot of a card, configured on the template. It sits on the slot's own object, so that each
    /// copy of a card points at its own marks rather than the template's.
    /// </summary>
    public class AttachedSponsorship : SceneBehaviourObject
    {
        /// <summary>Which sponsorship the slot shows.</summary>
        public ESponsorshipSlot Type = ESponsorshipSlot.Badge;

        public SceneObject? objNone;
        public SceneObject? objEquipped;
        public UITexture? uiTextureItem;

        /// <summary>The badge asset asked for.</summary>
        public string m_AssetID = string.Empty;

        /// <summary>Shows the slot empty, then asks for the badge of <paramref name="info"/> when there is one.</summary>
        public void SetUI(CSponsorshipInfo? info)
        {
            SafeActive(objNone, true);
            SafeActive(objEquipped, false);
            if (info is null)
                return;
            if (CReferenceManager.Instance.FindRefSponsorShip(info.RefSponsorshipID) is { } row)
                m_AssetID = row.AssetID ?? string.Empty;
            ResourceManager.GetSponsorShipIcon(m_AssetID, OnCompleteTexture);
        }

        /// <summary>Shows the delivered badge when it is the one the slot asked for.</summary>
        public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum _enum, object? obj)
        {
            if (obj is not TextureRef tex || !uiTextureItem.IsAlive() || string.IsNullOrEmpty(name) || !name.Contains(m_AssetID, StringComparison.Ordinal))
                return;
            SafeActive(objNone, false);
            SafeActive(objEquipped, true);
            uiTextureItem.MainTexture = tex;
        }
    }
}
