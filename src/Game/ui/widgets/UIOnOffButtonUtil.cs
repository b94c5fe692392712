using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Binding screens' handlers to on/off buttons that may be missing.</summary>
public static class UIOnOffButtonUtil
{
    /// <summary>Sets <paramref name="callback"/> as the click handler of the button's own object; nothing for a missing button.</summary>
    public static void SetSafeClickEvent(UIOnOffButton? script, Action<SceneObject>? callback)
    {
        if (script.IsAlive())
            UIEventListener.Get(script.SceneObject).Click = callback;
    }
}
