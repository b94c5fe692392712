using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>One hole of a course scene: its points, intro clips, camera bounds and table values.</summary>
public class RoundBase : SceneBehaviourObject
{
    public SceneObject? m_HoleCap;
    public AnimationClip? m_IntroCharacterAniClip;
    public List<AnimationClip> m_listCameraAniClip = [];
    public CameraBounds m_Bounds;
    public RoundBasePosInfo? m_RoundBasePosInfo;
    public Vector3 m_CurrStartPos;
    public Vector3 m_CurrShootOutPos;
    public int m_StrokeCount = 5;
    public int m_MaxStroke = 10;
    public float m_WindPowerMax = 3f;
    public float m_WindPowerMin = 0.1f;

    public float WindPowerMax
    {
        get => m_WindPowerMax;
        set => m_WindPowerMax = value;
    }

    public float WindPowerMin
    {
        get => m_WindPowerMin;
        set => m_WindPowerMin = value;
    }

    public List<WayPointInfo>? WayPoints => m_RoundBasePosInfo?.WayPoints;

    public List<WayPointInfo>? NextCheckWayPoints => m_RoundBasePosInfo?.NextCheckWayPoints;

    public Transform? EndingPoint => m_RoundBasePosInfo?.m_EndingPoint;

    public Transform? HoleCheck => m_RoundBasePosInfo?.m_HoleCheck;

    public HoleFlag? RoundHoleFlag => m_RoundBasePosInfo?.m_HoleFlag;

    /// <summary>Stores the hole's values and puts the tees of the 1-based indexes in place; hides the hole cap.</summary>
    public void SetTableData(float windMax, float WindMin, int StrokeCount, int MaxStroke, int startIndex, int shootoutIndex)
    {
        m_WindPowerMax = windMax;
        m_WindPowerMin = WindMin;
        m_StrokeCount = StrokeCount;
        m_MaxStroke = MaxStroke;
        if (m_RoundBasePosInfo is { } info)
        {
            m_CurrStartPos = info.GetStartPoint(startIndex - 1);
            m_CurrShootOutPos = info.GetShootoutPoint(shootoutIndex - 1) is { } shootout ? shootout.Position : m_CurrStartPos;
        }

        SetEnableHoleCap(false, 0);
    }

    public Vector3 GetStartPoint() => m_CurrStartPos;

    public bool GetStartPoint(int index, out Vector3 pos)
    {
        pos = Vector3.Zero;
        if (m_RoundBasePosInfo is null)
            return false;
        pos = m_RoundBasePosInfo.GetStartPoint(index);
        return true;
    }

    public Vector3 GetShootoutPoint() => m_CurrShootOutPos;

    public int GetParCount() => m_StrokeCount;

    public int GetMaxRound() => m_MaxStroke;

    /// <summary>A draw-result point chosen uniformly with the engine's own random generator; none without points.</summary>
    public Transform? GetDrawResultPointData()
    {
        var points = m_RoundBasePosInfo?.m_DrawResultPoints;
        if (points is null || points.Count == 0)
            return null;
        return points[Random.Shared.Next(points.Count)];
    }

    /// <summary>The intro camera clip at index, or a random one for an index outside the list.</summary>
    public AnimationClip? GetIntroCameraAni(int index) =>
        index >= 0 && index < m_listCameraAniClip.Count ? m_listCameraAniClip[index] : GetIntroCameraAni();

    /// <summary>A random intro camera clip from the match's shared draws; none without clips.</summary>
    public AnimationClip? GetIntroCameraAni() =>
        m_listCameraAniClip.Count == 0 ? null : m_listCameraAniClip[DataManager.Instance.QueryServices.RandomRange(0, m_listCameraAniClip.Count)];

    public List<AnimationClip> GetIntroCameraAnis() => m_listCameraAniClip;

    public AnimationClip? GetIntroCharacterAni() => m_IntroCharacterAniClip;

    public void SetEnableHoleCap(bool isEnable, int index) => m_HoleCap?.SetActive(isEnable);
}
