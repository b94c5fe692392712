using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>Lets a clip's closing event hide the object it plays on.</summary>
public class OnDisableAnimation : ScriptComponent
{
    /// <summary>Deactivates the object.</summary>
    public void Disable() => SceneObject.SetActive(false);
}
