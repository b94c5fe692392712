using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>Copies an animated colour onto the widget of its object every frame; clips animate <see cref="color"/>.</summary>
public class KUITColorAnimation : ScriptComponent
{
    /// <summary>The colour given to the widget.</summary>
    public Color color = Color.White;

    /// <summary>The widget of the same object.</summary>
    public UIWidget? m_widget;

    /// <inheritdoc />
    protected override void Wake() => m_widget = GetComponent<UIWidget>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_widget.IsAlive())
            m_widget.Color = color;
    }
}
