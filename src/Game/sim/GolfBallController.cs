using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The balls of a match, the precomputed ball path and its events, and the spin of the shot.</summary>
public partial class GolfBallController : SceneObjectSingleton<GolfBallController>
{
    /// <summary>The invisible proxy ball the precomputation steps; set in the scene.</summary>
    public SimulateBall? m_SimulateBall;

    /// <summary>The object the follow camera watches instead of the flying ball; set in the scene.</summary>
    public ChaseBall? m_ChaseBall;

    /// <summary>The world's gravity as found when the controller woke.</summary>
    public Vector3 m_OriGravity;

    /// <summary>The world's automatic stepping as found when the controller woke.</summary>
    public bool m_autoSimulate;

    /// <summary>The engine's fixed step as found when the controller woke.</summary>
    public float m_oriFixedTime;

    /// <summary>The running precomputation, or null.</summary>
    public IEnumerator? m_SimulateRoutine;

    public List<SimulateInfo> m_listSimulateResult = [];
    public List<SimulateInfo> m_listSimulateResultUntilFirstBounce = [];
    public bool m_isEventAdd;
    public Dictionary<int, List<SimulateEvent>> m_dicSimulateEvent = [];
    public Vector3 m_SpinDir;
    public float m_SpinPower;
    public int m_nSimulGuideLineVtxCount;
    public Vector3 m_originSimulPos;
    public Quaternion m_originSimulRot = Quaternion.Identity;
    public int m_nBounceIndex;
    public Dictionary<int, List<SceneObject>> m_dicObstacles = [];

    /// <summary>Ground-contact effects already played on the path being shown.</summary>
    public int m_bounceEventCount;

    /// <summary>Set when the ball of the turn has stopped.</summary>
    public bool m_isBallStopped;

    /// <summary>The balls of the match, by order index.</summary>
    public List<GolfBall> m_listGolfBall = [];

    public const int m_SpecialEventIndex = -1;

    public override void OnAwake()
    {
        var world = SimPhysics.World;
        m_OriGravity = world.Gravity;
        m_autoSimulate = world.AutoStep;
        m_oriFixedTime = Host.Time.FixedDeltaTime;
    }

    public bool IsInSimulation() => m_SimulateRoutine is not null;

    public List<SimulateInfo> ListSimulateResult => m_listSimulateResult;

    /// <summary>The lie where the proxy ball stopped.</summary>
    public Galloran.Shared.EBallState GetBallStopState() => m_SimulateBall?.InStageType ?? Galloran.Shared.EBallState.None;

    /// <summary>The player's ball, or null.</summary>
    public GolfBall? GetGolfBall(int pid) => m_listGolfBall.Find(b => b.m_PID == pid);

    /// <summary>Spin power times the spin direction's share along back (top-down) or left.</summary>
    public float GetSpinRate(bool is_topdown) =>
        m_SpinPower * Vector3.Dot(m_SpinDir, is_topdown ? -Vector3.UnitZ : -Vector3.UnitX);

    /// <summary>Puts the curve acceleration of a shot off: gravity back to what the controller found.</summary>
    public void ResetGravity() => SimPhysics.World.Gravity = m_OriGravity;

    public void Clear()
    {
        ClearSimulateData();
        m_SpinPower = 0f;
        m_SpinDir = Vector3.Zero;
        m_isBallStopped = false;
    }

    public void GameEnd()
    {
        StopSimulation();
        foreach (var ball in m_listGolfBall)
            ball.StopRoutines();
        m_SimulateBall?.SetActive(false);
        ResetGravity();
        ClearSimulateData();
    }

    /// <summary>Stops a running precomputation and puts back what it changed: gravity, stepping, the proxy ball.</summary>
    public void StopSimulation()
    {
        if (m_SimulateRoutine is null)
            return;
        UtilRoutine.ClearRoutine(ref m_SimulateRoutine, this);
        RestorePhysics();
        m_SimulateBall?.StopBall();
    }

    public void ClearSimulateData()
    {
        m_dicSimulateEvent.Clear();
        m_listSimulateResult.Clear();
        m_listSimulateResultUntilFirstBounce.Clear();
        m_nSimulGuideLineVtxCount = 0;
        m_nBounceIndex = 0;
        m_bounceEventCount = 0;
    }

    private void RestorePhysics()
    {
        var world = SimPhysics.World;
        world.Gravity = m_OriGravity;
        world.AutoStep = m_autoSimulate;
        if (m_SimulateBall is { } ball)
        {
            ball._localPosition = m_originSimulPos;
            ball._locarRotation = m_originSimulRot;
        }
    }
}
