using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>
/// Gives the paged help popup its sponsor topic when a copy of the popup wakes, pointing the copy's topic at the
/// copy's own pages rather than the template's.
/// </summary>
/// <remarks>Sits before <see cref="PanelPopupInfo"/> on the popup's root, so that the popup wires the topic it makes.</remarks>
public class SponsorPopupInfoPages : ScriptComponent
{
    /// <summary>The topic's content root.</summary>
    public SceneObject? m_baseGO;

    /// <summary>The topic's pages in order.</summary>
    public List<SceneObject?> m_pages = new();

    /// <summary>The topic's close button.</summary>
    public SceneObject? m_exitBtn;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (SceneObject.GetComponent<PanelPopupInfo>() is not { } popup)
            return;
        popup.popupInfoList = popup.popupInfoList.Where(p => p.type != PopupInfoType.Sponsor).ToList();
        popup.popupInfoList.Add(new PopupInfo { type = PopupInfoType.Sponsor, baseGO = m_baseGO, panels = [.. m_pages], exitBtn = m_exitBtn });
    }
}
