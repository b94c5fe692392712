using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One of the compose page's four slots; only the item chosen last can be taken out.</summary>
public class UIObjectSponserShipComposeSlot : SceneBehaviourObject
{
    /// <summary>The remove button.</summary>
    public SceneObject? btnClose;

    /// <summary>One object per grade, index grade − 1.</summary>
    public List<SceneObject?> listGrade = new();

    public SceneObject? objEmpty;
    public UITexture? uiTextureItem;
    public SceneObject? objSelectEffect;

    private CSponsorshipInfo? m_info;

    /// <summary>The picture asked for last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The item shown, or null.</summary>
    public CSponsorshipInfo? Info => m_info;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OnRemove());
    }

    /// <summary>Shows the slot empty or with <paramref name="info"/>, with the selection effect and the remove button as given.</summary>
    public void Activate(bool isEmpty, bool isSelecEffect, bool isBtnClose, CSponsorshipInfo? info)
    {
        m_info = info;
        SponsorShipWidgets.SetGrade(listGrade, info is not null && !isEmpty ? info.Grade : 0);
        UITools.SetActive(objEmpty, isEmpty);
        UITools.SetActive(btnClose, isBtnClose);
        UITools.SetActive(objSelectEffect, isSelecEffect);
        UITools.SetActive(uiTextureItem?.SceneObject, false);
        if (!isEmpty && SponsorShipWidgets.Row(info) is { } row)
        {
            m_AssetID = row.AssetID ?? string.Empty;
            SponsorShipWidgets.RequestIcon(uiTextureItem, m_AssetID, () => m_AssetID);
        }
    }

    /// <summary>Forgets the item and the picture id.</summary>
    public void Clear()
    {
        m_info = null;
        m_AssetID = string.Empty;
    }

    private void OnRemove()
    {
        if (m_info is null)
            return;
        SponsorShipManager.Instance.RemoveCompose(m_info);
        TemplateManager.panelPopupSponsor?.ComposeRemoveSponsorShip();
    }
}
