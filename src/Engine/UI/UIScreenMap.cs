using System.Numerics;

namespace GolfGame.Engine.UI;

/// <summary>World to screen for an orthographic UI camera as one affine step, worked out once per frame.</summary>
internal readonly record struct UIScreenMap(Vector2 Origin, Vector2 AxisX, Vector2 AxisY, Vector3 CameraPosition)
{
    public Vector2 ToScreen(Vector3 world)
    {
        var d = world - CameraPosition;
        return Origin + AxisX * d.X + AxisY * d.Y;
    }

    /// <summary>Screen pixels per UI unit along y.</summary>
    public float PixelsPerUnit => AxisY.Length();
}
