using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.App;

/// <summary>Keeps the title and the band behind it in the middle of the screen as the window is resized.</summary>
public sealed class TitleLayout : ScriptComponent
{
    private const float BandHeight = 150f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var size = Host.Screen.Size;
        var centre = new Vector2(size.X / 2f, size.Y / 2f);
        if (GetComponent<ScreenText>() is { } text)
            text.Position = centre;
        if (GetComponent<ScreenRectangle>() is { } band)
            band.Bounds = new Rect(0f, centre.Y - BandHeight / 2f, size.X, BandHeight);
    }
}
