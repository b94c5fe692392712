using GolfGame.Engine.Core;

namespace GolfGame.Game.Platform;

/// <summary>The debug flag of a web build, switched on by name from the page that hosts the build.</summary>
/// <remarks>Main thread only. Nothing in the client calls it.</remarks>
public sealed class WebDebug : ScriptComponent
{
    /// <summary>True once the hosting page asked for debugging.</summary>
    public bool isOnDebug;

    /// <summary>Keeps its object across scene changes.</summary>
    protected override void Wake() => SceneObject.KeepAcrossLoads();

    /// <summary>Switches debugging on; the text is not read.</summary>
    public void WebLogin(string debug)
    {
        _ = debug;
        isOnDebug = true;
    }
}
