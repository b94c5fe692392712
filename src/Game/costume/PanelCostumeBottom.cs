using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>A bar with the current character's face, grade, lock and left and right arrows; it wires its own arrows.</summary>
public class PanelCostumeBottom : SceneBehaviourObject
{
    public SceneObject? m_objCharacterLockicon;
    public UIEquipGradeObject? m_CharacterGrade;
    public SceneObject? m_btnCharacterLeft;
    public SceneObject? m_btnCharacterRight;
    public UITexture? m_texCharacter;
    public BoxColliderUI? m_collLeft;
    public BoxColliderUI? m_collRight;
    public Action<bool>? m_Callback;
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_btnCharacterLeft.IsAlive())
            UIEventListener.Get(m_btnCharacterLeft!).Click = OnClickFunction;
        if (m_btnCharacterRight.IsAlive())
            UIEventListener.Get(m_btnCharacterRight!).Click = OnClickFunction;
    }

    /// <summary>Stores the arrows' callback: true for left, false for right.</summary>
    public void SetCallback(Action<bool>? _callback) => m_Callback = _callback;

    /// <summary>Enables or disables both arrows' colliders.</summary>
    public void SetEnableCollider(bool isEnable)
    {
        if (m_collLeft.IsAlive())
            m_collLeft!.Enabled = isEnable;
        if (m_collRight.IsAlive())
            m_collRight!.Enabled = isEnable;
    }

    /// <summary>-1 marks the first character (no left arrow), 1 the last (no right arrow), 0 one between.</summary>
    public void SetActiveButton(int order)
    {
        UITools.SetActive(m_btnCharacterLeft, order != -1);
        UITools.SetActive(m_btnCharacterRight, order != 1);
    }

    /// <summary>The arrows by <paramref name="order"/>, and the character's grade, face and lock.</summary>
    public void SetCharacterInfo(int order, BaseEquipment? _equip)
    {
        if (_equip is not CharacterEquipment { RefData: { } row } character)
            return;
        SetActiveButton(order);
        if (m_CharacterGrade.IsAlive())
            m_CharacterGrade!.SetGrade(row.rarity);
        m_AssetID = character.GetAssetIconID();
        ResourceManager.GetFaceIcon(m_AssetID, (Galloran.Shared.EGender)character.GenderType, OnCallbackIcon);
        UITools.SetActive(m_objCharacterLockicon, !character.IsCompletion());
    }

    /// <summary>A face arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!m_texCharacter.IsAlive() || name != m_AssetID)
            return;
        m_texCharacter!.SceneObject.SetActive(true);
        m_texCharacter.MainTexture = obj as TextureRef;
    }

    /// <summary>Left arrow: the callback with true; right arrow: with false.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnCharacterLeft)
            m_Callback?.Invoke(true);
        else if (go == m_btnCharacterRight)
            m_Callback?.Invoke(false);
    }
}
