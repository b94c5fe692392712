using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>One part tile of the information popup's set section: the part's icon, a not-unlocked mark and the link to the next tile.</summary>
public class PanelCostumeInfoSlot : SceneBehaviourObject
{
    public ECostumePart m_CostumeType;
    public SceneObject? m_LinkIcon;
    public SceneObject? m_NoneGet;
    public UITexture? m_texItem;
    public string m_AssetID = string.Empty;

    /// <summary>The part the tile shows.</summary>
    public ECostumePart CostumeType => m_CostumeType;

    /// <summary>Shows <paramref name="item"/>'s icon, its lock when not unlocked, and the link icon.</summary>
    public void RefreshSlot(CostumeEquipment? item)
    {
        if (item?.RefData is not { } row)
            return;
        UITools.SetActive(m_LinkIcon, true);
        UITools.SetActive(m_NoneGet, !item.IsCompletion());
        if (!m_texItem.IsAlive())
            return;
        m_AssetID = row.assetIconID ?? string.Empty;
        ResourceManager.GetCostumeIcon(m_AssetID, item.Type, OnCallbackIcon);
    }

    /// <summary>Shows or hides the link icon.</summary>
    public void SetVisibleLinkIcon(bool isVisible) => UITools.SetActive(m_LinkIcon, isVisible);

    /// <summary>An icon arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!m_texItem.IsAlive() || name != m_AssetID)
            return;
        m_texItem!.SceneObject.SetActive(true);
        m_texItem.MainTexture = obj as TextureRef;
    }
}
