using System.Numerics;

namespace GolfGame.Game.InGame;

/// <summary>The marker pointing at the hole in the top view; its placement routines come with the markers.</summary>
public class UIObjectOnScreen : RecordingWidget
{
    public void Activate(Vector3 pos) => Record($"Activate({pos})");

    public void Clear() => Record("Clear()");
}
