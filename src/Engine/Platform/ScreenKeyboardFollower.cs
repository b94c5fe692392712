using GolfGame.Engine.Core;

namespace GolfGame.Engine.Platform;

/// <summary>Lets the open on-screen keyboard take each frame's keys, whether or not the program reads it that frame.</summary>
internal sealed class ScreenKeyboardFollower : ScriptComponent
{
    /// <summary>The keyboard followed.</summary>
    public ScreenKeyboard? Keyboard { get; set; }

    /// <inheritdoc />
    protected override void Update() => Keyboard?.Current?.Follow();
}
