using GolfGame.Engine.Core;

namespace GolfGame.Game.Tests.Golfer;

/// <summary>Runs an action once in the update phase of the next frame, as the game's input handlers do.</summary>
public sealed class UpdateAction : ScriptComponent
{
    public Action? Action { get; set; }

    protected override void Update()
    {
        var action = Action;
        Action = null;
        action?.Invoke();
    }
}
