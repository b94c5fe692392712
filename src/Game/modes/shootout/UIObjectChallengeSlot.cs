using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes.Shootout;

/// <summary>One tile of the challenge's fixed equipment: the item's icon and name; a click selects it.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectChallengeSlot : SceneBehaviourObject
{
    /// <summary>The item's icon.</summary>
    public UITexture? texItem;

    /// <summary>The item's name.</summary>
    public UILabel? labelName;

    /// <summary>Shown while the tile is selected.</summary>
    public SceneObject? objSelected;

    /// <summary>The item shown; null when clear.</summary>
    public BaseEquipment? m_equipData;

    /// <summary>The icon asked for; an arriving icon is applied only when its name contains it.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Told the tile when it is clicked.</summary>
    public Action<UIObjectChallengeSlot>? m_callback;

    /// <summary>The item shown.</summary>
    public BaseEquipment? Equipment => m_equipData;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(SceneObject, _ => m_callback?.Invoke(this));
    }

    /// <summary>Shows <paramref name="equipInfo"/> and keeps <paramref name="callback"/> for clicks.</summary>
    public void SetSlotInfo(BaseEquipment equipInfo, Action<UIObjectChallengeSlot>? callback)
    {
        ArgumentNullException.ThrowIfNull(equipInfo);
        SceneObject.SetActive(true);
        m_equipData = equipInfo;
        m_callback = callback;
        var assets = AssetManager.Instance;
        // The icon is asked for by the name the answer is matched against, so that it is not taken for a late answer.
        switch (equipInfo)
        {
            case BallEquipment ball:
                m_AssetID = assets.GetFullAssetNameFromLookup(ball.RefData?.assetIconID);
                ResourceManager.GetGolfBallIcon(m_AssetID, OnCallbackIcon);
                _Name(LocalizeUtility.Localize(ball.RefData?.name));
                break;
            case ClubEquipment club:
                m_AssetID = assets.GetFullAssetNameFromLookup(club.GetAssetIconID());
                ResourceManager.GetClubIcon(m_AssetID, club.GetClubType(), true, OnCallbackIcon);
                _Name(LocalizeUtility.Localize(club.RefData?.name));
                break;
            default:
                _Name(string.Empty);
                break;
        }
    }

    /// <summary>Shows or hides the selection mark.</summary>
    public void SetSelected(bool is_selected) => UITools.SetActive(objSelected, is_selected);

    /// <summary>Drops the item and its icon and hides the tile.</summary>
    public void Clear()
    {
        m_equipData = null;
        m_AssetID = string.Empty;
        if (texItem.IsAlive())
            texItem.MainTexture = null;
        SetSelected(false);
        SceneObject.SetActive(false);
    }

    private void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texItem.IsAlive() && obj is TextureRef texture && m_AssetID.Length > 0 && name.Contains(m_AssetID, StringComparison.Ordinal))
            texItem.MainTexture = texture;
    }

    private void _Name(string text)
    {
        if (labelName.IsAlive())
            labelName.Text = text;
    }
}
