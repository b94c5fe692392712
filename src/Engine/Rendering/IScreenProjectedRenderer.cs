using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A renderer that can also draw itself among screen items, projected by a given mapping: the UI places such
/// renderers between its widget batches by their material's render queue.
/// </summary>
public interface IScreenProjectedRenderer
{
    /// <summary>Adds what the renderer draws now, mapped by <paramref name="worldToScreen"/> and cut to <paramref name="clip"/>.</summary>
    void CollectScreenItems(Func<Vector3, Vector2> worldToScreen, Rect? clip, List<ScreenItem> items);
}
