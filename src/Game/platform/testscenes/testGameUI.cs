using GolfGame.Engine.Core;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>A test scene's place for start and per-frame hooks; both are empty.</summary>
public class testGameUI : ScriptComponent
{
    /// <inheritdoc />
    protected override void Start()
    {
    }

    /// <inheritdoc />
    protected override void Update()
    {
    }
}
