using System.Numerics;

namespace GolfGame.Game.InGame;

/// <summary>The hole thumbnail of the top view; its placement routines come with the markers.</summary>
public class UIObjectThumbnail : RecordingWidget
{
    public void Activate(Vector3 pos) => Record($"Activate({pos})");

    public void Clear() => Record("Clear()");
}
