using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// The base of recycling lists: a few item objects below a scroll view stand for many data rows, each moved to the
/// far side as it leaves the view and bound to a new row. This base holds the settings; a list supplies the wrapping.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class UIWrapContent : ScriptComponent
{
    /// <summary>The distance in UI units between consecutive rows.</summary>
    public int itemSize = 100;

    /// <summary>The first valid data index.</summary>
    public int minIndex;

    /// <summary>One past the last valid data index.</summary>
    public int maxIndex;

    /// <summary>Binds an item object to a row: (item, its place in the pool, the data index).</summary>
    public Action<SceneObject, int, int>? onInitializeItem;

    /// <summary>Moves the items that left the view to the far side and binds them again.</summary>
    public abstract void WrapContent();
}
