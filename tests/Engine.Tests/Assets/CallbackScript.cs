using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>A script that runs a test's action in its update.</summary>
public sealed class CallbackScript : ScriptComponent
{
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();
}
