using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Match;

// The hole's answers about par, strokes, wind and the hole's points.
public partial class RoundManager
{
    /// <summary>How far short of the hole the initial aim point is placed when it aims straight at the hole, in metres.</summary>
    public float HOLEDEFAULTRANGE = 5f;

    /// <summary>The hole of the loaded course, or null.</summary>
    public RoundBase? GetCurrRound() => m_RoundBase;

    /// <summary>The current map's row, or null.</summary>
    public VORN.ReferenceTable.CRefMap? GetCurrMapInfo() => CurrMapData;

    /// <summary>The hole's maximum strokes; 10 with no course.</summary>
    public int GetMaxRound() => m_RoundBase?.GetMaxRound() ?? 10;

    /// <summary>The hole's par; the map row's par without a course; 5 with neither.</summary>
    public int GetCurrRoundPar() => m_RoundBase?.GetParCount() ?? CurrMapData?.parRound ?? 5;

    /// <summary>The score value of a stroke count on the loaded hole; None with no course.</summary>
    public CommonDefine.PointTable GetPointTable(int round)
    {
        if (PointTableOf is { } scripted)
            return scripted(round);
        return m_RoundBase is null ? CommonDefine.PointTable.None : GetPointTable(round, GetCurrRoundPar());
    }

    /// <summary>The score value of a stroke count against a given par: 98 for a hole in one, else par minus strokes within 3 and -4.</summary>
    public static CommonDefine.PointTable GetPointTable(int stroke, int parRound)
    {
        if (stroke == 1)
            return CommonDefine.PointTable.HoleInOne;
        return (CommonDefine.PointTable)Math.Clamp(parRound - stroke, -4, 3);
    }

    /// <summary>Overwrites the hole's wind range with the server's, when the range is valid and a course is loaded.</summary>
    public void SetWindServerData(int min, int max)
    {
        if (min < 0 || max <= 0 || m_RoundBase is not { } hole)
            return;
        hole.WindPowerMin = min;
        hole.WindPowerMax = max;
    }

    /// <summary>The hole-check position.</summary>
    public Vector3 GetHoleCheckPosition() => m_HoleCheckPos;

    /// <summary>The hole-check marker; null with no course.</summary>
    public Transform? GetHoleCheck() => m_RoundBase?.HoleCheck;

    /// <summary>The ending point's position; false with no course or point.</summary>
    public bool GetEndingPoint(out Vector3 endingpos)
    {
        endingpos = Vector3.Zero;
        if (m_RoundBase?.EndingPoint is not { } point)
            return false;
        endingpos = point.Position;
        return true;
    }

    /// <summary>
    /// The camera point for a drawn result: a random draw-result point of the hole (true), else a point 9 m behind
    /// the hole towards the tee and 3 m up, looking at 1 m above the hole (filled, but false).
    /// </summary>
    public bool GetDrawResultCamPoint(out Vector3 pos, out Vector3 dir)
    {
        pos = Vector3.Zero;
        dir = Vector3.UnitZ;
        if (m_RoundBase is not { } hole)
            return false;
        if (hole.GetDrawResultPointData() is { } point)
        {
            pos = point.Position;
            dir = point.Forward;
            return true;
        }

        var toTee = hole.GetStartPoint() - m_HoleCheckPos;
        toTee.Y = 0f;
        var h = toTee.LengthSquared() > 0f ? Vector3.Normalize(toTee) : Vector3.Zero;
        pos = m_HoleCheckPos + 9f * h + 3f * Vector3.UnitY;
        var look = m_HoleCheckPos + Vector3.UnitY - pos;
        dir = look.LengthSquared() > 0f ? Vector3.Normalize(look) : Vector3.UnitZ;
        return false;
    }
}
