using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The messenger's scene component; it holds nothing, kept so the places that name it find one.</summary>
[StandIn("LineSignInSdk", "the messenger's own sign-in service; none exists on the desktop")]
public class LineManager : SceneBehaviourObject
{
    /// <summary>The one in the scene, or a new "_LineManager" kept across scene loads.</summary>
    public static LineManager Instance
    {
        get
        {
            var host = GameServices.Host;
            if (host.FindFirst<LineManager>() is { } found)
                return found;
            var obj = new SceneObject(host, "_LineManager");
            obj.KeepAcrossLoads();
            return obj.AddComponent<LineManager>();
        }
    }
}
