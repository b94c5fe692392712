using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// Gives the paged information popup one topic when a copy of the popup wakes. A copy shares its template's plain
/// topic records, whose pages are the template's own objects; this component points the copy's topic at its own.
/// </summary>
/// <remarks>Sits before <see cref="PanelPopupInfo"/> on the popup's root, so that the popup wires the topic it makes.</remarks>
public abstract class PopupInfoTopicPages : ScriptComponent
{
    /// <summary>The topic's content root.</summary>
    public SceneObject? m_baseGO;

    /// <summary>The topic's pages in order.</summary>
    public List<SceneObject?> m_pages = new();

    /// <summary>The flag pictures on the topic's pages.</summary>
    public List<UITexture?> m_flags = new();

    /// <summary>The topic's close button.</summary>
    public SceneObject? m_exitBtn;

    /// <summary>The topic these pages are.</summary>
    protected abstract PopupInfoType Topic { get; }

    /// <inheritdoc />
    protected override void Wake()
    {
        if (SceneObject.GetComponent<PanelPopupInfo>() is not { } popup)
            return;
        var topic = Topic;
        popup.popupInfoList = popup.popupInfoList.Where(p => p.type != topic).ToList();
        popup.popupInfoList.Add(new PopupInfo { type = topic, baseGO = m_baseGO, panels = [.. m_pages], flags = [.. m_flags], exitBtn = m_exitBtn });
    }
}
