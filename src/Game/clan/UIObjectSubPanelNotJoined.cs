using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Clan;

/// <summary>The clan popup's half for a player without a clan; for now a plain page that says so.</summary>
/// <remarks>Main thread only.</remarks>
[StandIn("UIObjectSubPanelNotJoined", "finding, creating and joining a clan")]
public sealed class UIObjectSubPanelNotJoined : ScriptComponent
{
    /// <summary>The page is shown.</summary>
    public bool IsActivated => SceneObject.ActiveSelf;

    /// <summary>Shows the page.</summary>
    public void Activate() => SceneObject.SetActive(true);

    /// <summary>Hides the page.</summary>
    public void Clear() => SceneObject.SetActive(false);
}
