using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The match-time owner of everything that belongs to the ball rather than to a golfer: one ball per player, the
/// proxy ball a shot's path is precomputed on, the path and its events, the shot flags and the spin.
/// </summary>
/// <remarks>
/// Main thread only. During a precomputation the physics world's gravity, automatic stepping and fixed step are the
/// controller's; every end of a run, and every reset that stops one, puts them back as the controller found them.
/// </remarks>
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
    public float m_oriFixedTime = 0.03f;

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

    public const int m_SpecialEventIndex = -1;

    public override void OnAwake()
    {
        EnsureSimulateBall();
        m_SimulateBall?.SetActive(false);
        GuideLineFactory.Attach(this);
        SetVisibleGuideLine(false);
        var world = SimPhysics.World;
        m_OriGravity = world.Gravity;
        m_autoSimulate = world.AutoStep;
        m_oriFixedTime = Host.Time.FixedDeltaTime;
    }

    /// <summary>Gives the controller a proxy ball of its own, under it, unless one was set.</summary>
    public void EnsureSimulateBall()
    {
        if (m_SimulateBall.IsAlive())
            return;
        // No scene hands a controller made at run time its proxy: without one no shot is precomputed, the path held
        // is the guide line's and every rest lie reads None.
        var proxy = TwistedSimulateBall.Create(Host);
        proxy.Transform.SetParent(Transform, false);
        proxy.Initialize();
        m_SimulateBall = proxy;
    }

    public bool IsInSimulation() => m_SimulateRoutine is not null;

    public List<SimulateInfo> ListSimulateResult => m_listSimulateResult;

    public List<SimulateInfo> ListSimulateResultUntilFirstBounce => m_listSimulateResultUntilFirstBounce;

    public Dictionary<int, List<SimulateEvent>> DicSimulateEvent => m_dicSimulateEvent;

    public SimulateBall? SimulateBall => m_SimulateBall;

    /// <summary>The proxy ball's radius; 0.025 without a proxy ball.</summary>
    public float SimulateBallRadius => m_SimulateBall is { } ball ? ball.GetRadius() : 0.025f;

    /// <summary>The proxy ball's hole check fired.</summary>
    public bool IsHoleChecked => m_SimulateBall?.IsHoleCheck ?? false;

    /// <summary>The position of the last path sample; no value for an empty path.</summary>
    public Vector3? GetSimulateLastPos => m_listSimulateResult.Count > 0 ? m_listSimulateResult[^1].Pos : null;

    /// <summary>The lie where the proxy ball stopped.</summary>
    public Galloran.Shared.EBallState GetBallStopState() => m_SimulateBall?.InStageType ?? Galloran.Shared.EBallState.None;

    /// <summary>Spin power times the spin direction's share along back (top-down) or left.</summary>
    public float GetSpinRate(bool is_topdown) =>
        m_SpinPower * Vector3.Dot(m_SpinDir, is_topdown ? -Vector3.UnitZ : -Vector3.UnitX);

    public Vector3 SpinDir => m_SpinDir;

    public float SpinPower
    {
        get => m_SpinPower;
        set => m_SpinPower = value;
    }

    public void SetGravity(Vector3 gravity) => SimPhysics.World.Gravity = gravity;

    /// <summary>Puts the curve acceleration of a shot off: gravity back to what the controller found.</summary>
    public void ResetGravity()
    {
        var world = SimPhysics.World;
        if (Vector3.DistanceSquared(world.Gravity, m_OriGravity) >= 0.0001f)
            world.Gravity = m_OriGravity;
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
