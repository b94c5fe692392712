using System.Numerics;

namespace GolfGame.Game.InGame;

/// <summary>The aim-marker thumbnail of the top view; its placement routines come with the markers.</summary>
public class UIDragObjectThumbnail : RecordingWidget
{
    public void Activate(Vector3 pos) => Record($"Activate({pos})");

    public void Activate(Vector3 pos, Vector3 mouse_pos) => Record($"Activate({pos},{mouse_pos})");

    public void SetShow(bool is_show) => Record($"SetShow({is_show})");

    public void SetClick(bool isClick) => Record($"SetClick({isClick})");

    public void Clear() => Record("Clear()");
}
