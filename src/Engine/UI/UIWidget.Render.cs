using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

public partial class UIWidget
{
    /// <summary>
    /// The material the widget draws with; null (the default) for the toolkit's own drawing. A widget with a material
    /// gets a batch of its own, so its queue can order a renderer it hosts among the widgets around it.
    /// </summary>
    public virtual Material? Material
    {
        get => null;
        set { }
    }

    /// <summary>The batch that held this widget when its panel was last drawn; null before and while not drawn.</summary>
    public UIDrawCall? DrawCall { get; internal set; }

    /// <summary>
    /// Called with the widget's batch each time that batch is drawn, before renderers queued behind it draw; add
    /// handlers with <c>+=</c> to keep the others.
    /// </summary>
    public Action<UIDrawCall>? OnRender { get; set; }
}
