using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A button with a settable label.</summary>
public class UILabelButton : SceneBehaviourObject
{
    /// <summary>The label.</summary>
    public UILabel? m_label;

    /// <inheritdoc />
    protected override void Wake() => OnAwake();

    /// <summary>A click on <paramref name="go"/>; nothing here.</summary>
    public virtual void OnClickFunction(SceneObject go)
    {
    }

    /// <summary>Runs when the component wakes; nothing here.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Sets the label's text.</summary>
    public void SetText(string text)
    {
        if (m_label is not null)
            m_label.Text = text;
    }

    /// <summary>Shows or hides the label.</summary>
    public void SetVibleText(bool isVisible)
    {
        if (m_label is not null)
            m_label.SceneObject.SetActive(isVisible);
    }
}
