using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Shows a figure's unit only while the figure shows a number: a unit with nothing beside it (a distance not yet
/// known) reads as a stray word. Sits on the part that holds both, which stays shown while either changes.
/// </summary>
public class UnitOfFigure : ScriptComponent
{
    /// <summary>The figure's label.</summary>
    public UILabel? m_labelFigure;

    /// <summary>The unit's object, shown and hidden with the figure's text.</summary>
    public SceneObject? m_objUnit;

    /// <summary>A unit for <paramref name="figure"/>, kept on <paramref name="unit"/>'s parent.</summary>
    public static UnitOfFigure Attach(UILabel figure, UILabel unit)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(unit);
        var holder = unit.Transform.Parent?.SceneObject ?? throw new ArgumentException("the unit has no parent to hold it", nameof(unit));
        var part = holder.AddComponent<UnitOfFigure>();
        part.m_labelFigure = figure;
        part.m_objUnit = unit.SceneObject;
        // Right away too: a part's first late update comes after the frame that shows it, which would show the unit alone.
        part.Sync();
        return part;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        if (m_labelFigure is null || m_objUnit is null)
            return;
        bool shown = m_labelFigure.SceneObject.ActiveSelf && !string.IsNullOrEmpty(m_labelFigure.Text);
        if (m_objUnit.ActiveSelf != shown)
            m_objUnit.SetActive(shown);
    }
}
