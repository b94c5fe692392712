using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// Gives the information popup its stage topic when a copy of the popup wakes. A copy shares its template's plain
/// topic records, whose pages are the template's own objects; this component points the copy's topic at its own.
/// </summary>
/// <remarks>Sits before <see cref="PanelPopupInfo"/> on the popup's root, so that the popup wires the topic it makes.</remarks>
public class StagePopupInfoPages : ScriptComponent
{
    /// <summary>The stage topic's content root.</summary>
    public SceneObject? m_baseGO;

    /// <summary>The stage topic's pages in order.</summary>
    public List<SceneObject?> m_pages = new();

    /// <summary>The stage topic's close button.</summary>
    public SceneObject? m_exitBtn;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (SceneObject.GetComponent<PanelPopupInfo>() is not { } popup)
            return;
        popup.popupInfoList = popup.popupInfoList.Where(p => p.type != PopupInfoType.Stage).ToList();
        popup.popupInfoList.Add(new PopupInfo { type = PopupInfoType.Stage, baseGO = m_baseGO, panels = [.. m_pages], exitBtn = m_exitBtn });
    }
}
