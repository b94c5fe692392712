using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

// The screen behind an open popup: a modal popup takes every tap that misses its own controls, whatever its layout.
public partial class UIPopupPanel
{
    /// <summary>The name of the full-screen collider a modal popup carries while it is open as a popup.</summary>
    public const string ModalBlockerName = "ModalBlocker";

    // Below every widget a layout gives, so the popup's own controls, and a tap area of its own, always come first.
    private const int ModalBlockerDepth = -100000;

    // Wider and taller than any window the UI root can be scaled into.
    private const int ModalBlockerSize = 4096;

    /// <summary>
    /// True (the default) when the panel, opened as a popup, takes every tap on the screen behind it: only its own
    /// controls act. A popup that only tells something while the screen goes on (a toast) answers false.
    /// </summary>
    public virtual bool IsModal => true;

    /// <summary>The full-screen collider under the popup's own controls while it is open as a modal popup; null otherwise.</summary>
    public SceneObject? ModalBlocker => _transform.Find(ModalBlockerName)?.SceneObject is { } blocker && blocker.ActiveSelf ? blocker : null;

    /// <summary>
    /// Puts the full-screen collider under the panel's controls (<paramref name="isModal"/>) or takes it away. The
    /// collider is a child of the panel, so it shows, hides and moves with it, and a popup hidden on lost focus frees
    /// the screen it covered.
    /// </summary>
    public void SetModalBlocker(bool isModal)
    {
        var blocker = _transform.Find(ModalBlockerName)?.SceneObject;
        if (!isModal)
        {
            blocker?.SetActive(false);
            return;
        }
        if (blocker is null)
        {
            blocker = new SceneObject(_sceneObject.Host, ModalBlockerName) { Layer = Layers.Gui };
            blocker.Transform.SetParent(_transform, keepWorld: false);
            var widget = blocker.AddComponent<UIWidget>();
            widget.SetDimensions(ModalBlockerSize, ModalBlockerSize);
            widget.Depth = ModalBlockerDepth;
            blocker.AddComponent<BoxColliderUI>();
        }
        // First among the panel's children: a tie with one of the panel's widgets goes to the widget.
        blocker.Transform.SetAsFirstSibling();
        blocker.SetActive(true);
    }
}
