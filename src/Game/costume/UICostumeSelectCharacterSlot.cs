using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>One face of the locker room's character strip: on when the character is worn, off when not.</summary>
public class UICostumeSelectCharacterSlot : SceneBehaviourObject
{
    public SceneObject? m_objOn;
    public SceneObject? m_objOff;
    public UITexture? m_texture;
    public CharacterEquipment? m_info;
    public string m_assetID = string.Empty;
    public UICostumeSelectCharacter? m_Parent;

    /// <summary>The character shown.</summary>
    public CharacterEquipment? GetInfo => m_info;

    /// <inheritdoc />
    protected override void Wake() => UIEventListener.Get(_sceneObject).Click = OnClickFunction;

    /// <summary>Binds the row to <paramref name="info"/>; a null item is ignored.</summary>
    public void SetInfo(CharacterEquipment? info, UICostumeSelectCharacter parent)
    {
        if (info is null)
            return;
        m_Parent = parent;
        m_info = info;
        SetUI();
    }

    /// <summary>Re-binds the row when <paramref name="info"/> is a character.</summary>
    public void RefreshData(BaseEquipment? info)
    {
        if (info is not CharacterEquipment character)
            return;
        m_info = character;
        SetUI();
    }

    /// <summary>The face and whether the character is worn.</summary>
    public void SetUI()
    {
        if (m_info is null)
            return;
        m_assetID = m_info.GetAssetIconID();
        ResourceManager.GetFaceIcon(m_assetID, (Galloran.Shared.EGender)m_info.GenderType, OnCallbackIcon);
        UITools.SetActive(m_objOn, m_info.IsAttach);
        UITools.SetActive(m_objOff, !m_info.IsAttach);
    }

    /// <summary>A face arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!m_texture.IsAlive() || name != m_assetID)
            return;
        m_texture!.SceneObject.SetActive(true);
        m_texture.MainTexture = obj as TextureRef;
    }

    /// <summary>A tap on the row goes to its strip.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject)
            m_Parent?.OnClickSlot(this);
    }
}
