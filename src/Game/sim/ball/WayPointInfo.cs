using System.Globalization;
using System.Numerics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// A box-shaped way-point volume on a hole that guides the initial aim when the hole is out of reach. Its rank is
/// read from the object's name ("3", "3 (1)"); the box is given relative to the object and becomes world-placed
/// when the component wakes.
/// </summary>
public class WayPointInfo : SceneBehaviourObject
{
    /// <summary>Where to aim when the ball lies inside this volume; none for a plain way point.</summary>
    public WayPointInfo? m_NextWayPoint;

    /// <summary>The volume: centre (relative to the object until wake, world afterwards) and half sizes.</summary>
    public (Vector3 Center, Vector3 Extents) m_Bounds;

    /// <summary>The way point's rank along the hole.</summary>
    public int m_WayPointIndex;

    /// <summary>The way point's rank along the hole; 0 when its name is not a number.</summary>
    public int WayPointIndex => m_WayPointIndex;

    /// <summary>True when the position lies inside the box (faces included).</summary>
    public bool IsContain(Vector3 pos)
    {
        var d = Vector3.Abs(pos - m_Bounds.Center);
        return d.X <= m_Bounds.Extents.X && d.Y <= m_Bounds.Extents.Y && d.Z <= m_Bounds.Extents.Z;
    }

    /// <summary>The rank a way-point object's name gives: the text before a "(" past the first character, else the whole name.</summary>
    public static int ParseIndex(string name)
    {
        var cut = name.IndexOf('(', StringComparison.Ordinal);
        var text = cut > 0 ? name[..cut] : name;
        return int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out var index) ? index : 0;
    }

    protected override void Wake()
    {
        base.Wake();
        m_Bounds.Center += _position;
        m_WayPointIndex = ParseIndex(_sceneObject.Name);
    }
}
