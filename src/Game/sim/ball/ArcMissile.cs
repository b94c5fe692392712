/*
 * Moves an object along a queue of arcs, the first to the target and the rest shrinking bounces,
 * placing it from elapsed real time. InitializeMoveParams fills m_listBounces, and Calculation
 * takes the start point and clock. Update then drives MoveEffect, which reads the arc at index 0
 * and drops it when its time is up. ReCalculation aims the next arc at the ground found by a ray,
 * and EndMove snaps to the destination and reports. A finished flight leaves m_isActive false, so
 * reusing the object needs SetMoveActive(true) as well as InitializeMoveParams.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>Throws its object along a parabolic arc to a target, then along smaller bounces; real time throughout.</summary>
public class ArcMissile : SceneBehaviourObject
{
    public bool m_isActive = true;
    /// <summary>
    /// This and m_MoveTime are copied into the arcs by InitializeMoveParams, so set them before
    /// that call; a later change does not reach a flight already queued.
    /// </summary>
    public float m_MaxHeight = 5f;
    public float m_MoveTime = 1f;
    public Vector3 m_Destination;
    public Vector3 m_Direction;
    public Vector3 m_StartPos;
    public Vector3 m_ArcSpeed;
    /// <summary>
    /// Subtracted as m_Gravity * tau * tau with no half, so the actual downward acceleration is
    /// twice this value.
    /// </summary>
    public float m_Gravity;
    public float m_StartTime;
    public Vector3 m_PrevPos;
    public bool m_isMidSpot;
    public SceneObject? m_SendObject;
    public Action<SceneObject>? m_OnMidSpot;
    public Action<SceneObject>? m_OnEndMove;
    public bool m_isEndMoveDestory;
    public List<BounceInfo> m_listBounces = [];
    public Vector3 m_BounceDir;
    public float m_ObjHeight;
    public Collider? m_Collider;
    public bool m_isInitRot;
    public bool m_isRot;
    public bool m_isBottomCheck;
    public string? m_BounceClip;
    public bool m_isBounceSoundOnce;

    /// <summary>One arc of the flight.</summary>
    public class BounceInfo
    {
        public float m_MaxHeight = 10f;
        public float m_MoveTime = 1f;
        public float m_Distance;
    }

    public Vector3 Direction => m_Direction;

    public Vector3 StartPos => m_StartPos;

    public void InitializeMoveParams(Vector3 targetPos, float Objheight, SceneObject? sendObject, Action<SceneObject>? OnMidSpot,
        Action<SceneObject>? OnEndMove, bool isBounce, bool isInitRot, bool isRot, bool isBottomCheck, bool endDestory)
    {
        m_Collider = GetComponent<Collider>() ?? _sceneObject.GetComponentInChildren<Collider>();
        m_isRot = isRot;
        m_isInitRot = isInitRot;
        if (isInitRot)
            _locarRotation = Quaternion.Identity;
        m_ObjHeight = Objheight;
        m_isMidSpot = false;
        m_Destination = targetPos + Vector3.UnitY * Objheight;
        m_isBottomCheck = isBottomCheck;
        m_SendObject = sendObject;
        m_OnMidSpot = OnMidSpot;
        m_OnEndMove = OnEndMove;
        m_isEndMoveDestory = endDestory;
        var flat = m_Destination - _position;
        flat.Y = 0f;
        m_BounceDir = VectorMath.SafeNormalize(flat);
        m_listBounces.Clear();
        m_listBounces.Add(new BounceInfo { m_MaxHeight = m_MaxHeight, m_MoveTime = m_MoveTime, m_Distance = flat.Length() });
        if (isBounce)
        {
            var h = m_MaxHeight;
            // The test uses the height before shrinking, so the last bounce may be below 1. From 5
            // the bounces are 1.5 and 0.45 high; a first flight of 10 gives them distances 3 and
            // 0.9, each taking half of m_MoveTime.
            while (h >= 1f)
            {
                h *= 0.3f;
                m_listBounces.Add(new BounceInfo { m_MaxHeight = h, m_MoveTime = m_MoveTime * 0.5f, m_Distance = m_listBounces[^1].m_Distance * 0.3f });
            }
        }

        Calculation();
    }

    /// <summary>
    /// Activating restarts the clock and the current arc from where the object stands now, so a
    /// paused flight does not jump ahead by the time it was off.
    /// </summary>
    public void SetMoveActive(bool isActive)
    {
        m_isActive = isActive;
        if (isActive)
            Calculation();
    }

    public void OnEndMove(Action<SceneObject>? onEndMove, SceneObject? sendObject)
    {
        m_OnEndMove = onEndMove;
        m_SendObject = sendObject;
    }

    public void SetBounceSound(string? clip, bool isOnce)
    {
        m_BounceClip = clip;
        m_isBounceSoundOnce = isOnce;
    }

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            return;
        // Handlers and the bounce sound are dropped here, so they must be set again before the
        // object is reused.
        m_PrevPos = Vector3.Zero;
        m_isMidSpot = false;
        _rotation = Quaternion.Identity;
        m_Destination = Vector3.Zero;
        m_SendObject = null;
        m_OnMidSpot = null;
        m_OnEndMove = null;
        m_BounceClip = null;
        m_isBounceSoundOnce = false;
    }

    protected override void Update()
    {
        if (m_isActive)
            MoveEffect();
    }

    public void Calculation()
    {
        m_StartPos = _position;
        m_PrevPos = _position;
        m_StartTime = TimeHelper.realtimeSinceStartup;
        SetArcSpeed(m_Destination);
    }

    public void SetArcSpeed(Vector3 target_position)
    {
        if (m_listBounces.Count == 0)
            return;
        var arc = m_listBounces[0];
        var h = arc.m_MaxHeight;
        var t = arc.m_MoveTime;
        var rise = target_position.Y - m_StartPos.Y;
        // Solves for landing exactly at the target after t, which must not be zero. With h 5, t 1
        // and no rise, gravity and upward speed are both 10: the object is 2.5 up at 0.5 s and
        // back level at 1 s.
        m_Gravity = (h + MathF.Abs(rise)) * 2f / (t * t);
        m_ArcSpeed = new Vector3((target_position.X - m_StartPos.X) / t, (rise + m_Gravity * t * t) / t, (target_position.Z - m_StartPos.Z) / t);
    }

    public Vector3 CalcurateArcPosition()
    {
        var tau = TimeHelper.realtimeSinceStartup - m_StartTime;
        return m_StartPos + tau * m_ArcSpeed - Vector3.UnitY * (m_Gravity * tau * tau);
    }

    public void MoveEffect()
    {
        if (m_listBounces.Count == 0)
        {
            EndMove();
            return;
        }

        var tau = TimeHelper.realtimeSinceStartup - m_StartTime;
        if (tau < m_listBounces[0].m_MoveTime)
        {
            var position = CalcurateArcPosition();
            _position = position;
            m_Direction = VectorMath.SafeNormalize(position - m_PrevPos);
            if (m_isRot && m_Direction != Vector3.Zero)
                _locarRotation = MathUtil.LookRotation(m_Direction);
            // The first frame that does not climb counts as the top. The handler is cleared before
            // it is called, so it runs once per flight and not again on the bounces.
            if (m_OnMidSpot is not null && !m_isMidSpot && position.Y <= m_PrevPos.Y)
            {
                m_isMidSpot = true;
                var callback = m_OnMidSpot;
                m_OnMidSpot = null;
                callback(m_SendObject ?? _sceneObject);
            }

            m_PrevPos = position;
            return;
        }

        // One arc is dropped per update, and the next starts on a fresh clock, so time overrun in
        // a slow frame is not carried over.
        m_listBounces.RemoveAt(0);
        if (m_listBounces.Count > 0)
            ReCalculation();
        else
            EndMove();
    }

    public void ReCalculation()
    {
        if (m_BounceClip is not null)
        {
            AudioManager.Instance.PlayEffectClip(m_BounceClip);
            if (m_isBounceSoundOnce)
                m_BounceClip = null;
        }

        _position = m_Destination;
        m_StartPos = m_Destination;
        m_PrevPos = m_Destination;
        var landing = m_Destination + m_BounceDir * m_listBounces[0].m_Distance;
        m_Destination = landing;
        var wasEnabled = m_Collider?.Enabled ?? false;
        // The object's own collider is off during the ray so that the ray cannot hit it, then gets
        // back its earlier state.
        if (m_Collider is not null)
            m_Collider.Enabled = false;
        var found = SimPhysics.World.Raycast(new Vector3(landing.X, 10f, landing.Z), -Vector3.UnitY, out var hit, 100f);
        if (m_Collider is not null)
            m_Collider.Enabled = wasEnabled;
        // A bounce goes on only to ground no higher than its start, allowing for the object's
        // height, and not tagged as bottom. From a start at 1.5 with object height 0.5, ground at
        // 1.0 is accepted and 1.2 ends the flight.
        if (found && m_StartPos.Y >= hit.Point.Y + m_ObjHeight && hit.Collider.Tag != CommonDefine.tag_bottom)
        {
            m_Destination.Y = hit.Point.Y + m_ObjHeight;
            m_StartTime = TimeHelper.realtimeSinceStartup;
            SetArcSpeed(m_Destination);
        }
        else
        {
            EndMove();
        }
    }

    public void EndMove()
    {
        if (m_isInitRot)
            _locarRotation = Quaternion.Identity;
        _position = m_Destination;
        m_listBounces.Clear();
        var callback = m_OnEndMove;
        // Cleared before the call, so a second EndMove does not report again.
        m_OnEndMove = null;
        callback?.Invoke(m_SendObject ?? _sceneObject);
        if (m_isBottomCheck)
            SetActive(false);
        if (m_isEndMoveDestory)
            Destroy();
        else
            m_isActive = false;
    }
}
