using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Watches the primary press every frame and cuts it into straight drags: a sharp turn or a rest starts a new drag,
/// so the reported vector always describes one continuous stroke. Readings are static and go through the client's
/// instance.
/// </summary>
/// <remarks>Points are press positions in screen pixels; times are the scaled game time. Main thread only.</remarks>
public class DragHelper : ScriptComponent
{
    /// <summary>A turn sharper than this many degrees starts a new drag.</summary>
    public float dragAngle = 45f;

    /// <summary>A move shorter than this many pixels from the last recorded point is not recorded.</summary>
    public float minUpdateDistance = 30f;

    /// <summary>A rest longer than this many seconds starts a new drag.</summary>
    public float minUpdateTime = 0.1f;

    private bool m_isDrag;
    private readonly LinkedList<Vector3> m_lDragPositions = new();
    private float m_dragStartTime;
    private float m_lastUpdateTime;
    private bool m_isDragStarted;
    private bool m_isDraged;
    private Vector3 m_lastDragVector;
    private float m_lastDragTime;
    private Vector3 m_currentDragVector;
    private Vector3 m_beforeDragVector;
    private float m_currentDragTime;

    /// <summary>The client's instance: the registered one, else the first in the scene, else a new "_DragHelper" object's.</summary>
    public static DragHelper Instance
    {
        get
        {
            var slot = GameServices.Get<Slot>();
            if (slot.Instance.IsAlive())
                return slot.Instance;
            slot.Instance = GameServices.Host.FindFirst<DragHelper>() ?? new SceneObject(GameServices.Host, "_DragHelper").AddComponent<DragHelper>();
            return slot.Instance;
        }
    }

    /// <summary>A drag is in progress.</summary>
    public static bool IsDraging => Instance.m_isDrag;

    /// <summary>A drag started in this frame.</summary>
    public static bool IsDragStarted => Instance.m_isDragStarted;

    /// <summary>A drag ended in this frame.</summary>
    public static bool IsDraged => Instance.m_isDraged;

    /// <summary>Last point minus first point of the drag that ended last.</summary>
    public static Vector3 LastDragVector => Instance.m_lastDragVector;

    /// <summary><see cref="LastDragVector"/> in screen widths and heights.</summary>
    public static Vector3 LastDragVector01 => Normalised(Instance.m_lastDragVector);

    /// <summary>Last minus first recorded point, in screen widths and heights; zero while none is recorded.</summary>
    public static Vector3 lLastDragVector
    {
        get
        {
            var list = Instance.m_lDragPositions;
            return list.Count == 0 ? Vector3.Zero : Normalised(list.Last!.Value - list.First!.Value);
        }
    }

    /// <summary>Last point minus first point of the drag in progress.</summary>
    public static Vector3 CurrentDragVector => Instance.m_currentDragVector;

    /// <summary><see cref="CurrentDragVector"/> in screen widths and heights.</summary>
    public static Vector3 CurrentDragVector01 => Normalised(Instance.m_currentDragVector);

    /// <summary>The movement the last recorded point added, in screen widths and heights.</summary>
    public static Vector3 CurrentDragVector02 => Normalised(Instance.m_currentDragVector - Instance.m_beforeDragVector);

    /// <summary>The duration of the drag that ended last.</summary>
    public static float LastDragTime => Instance.m_lastDragTime;

    /// <summary>From the start of the drag in progress to its last recorded point.</summary>
    public static float CurrentDragTime => Instance.m_currentDragTime;

    /// <inheritdoc />
    protected override void Wake() => GameServices.Get<Slot>().Instance = this;

    /// <inheritdoc />
    protected override void Update()
    {
        m_isDragStarted = false;
        m_isDraged = false;
        if (m_isDrag)
        {
            if (InputHelper.IsPress)
                UpdateDrag();
            else
                EndDrag();
        }
        else if (InputHelper.IsPressed)
        {
            StartDrag(InputHelper.TouchPos);
        }
    }

    private void StartDrag(Vector3 position)
    {
        m_lDragPositions.Clear();
        m_lDragPositions.AddLast(position);
        m_dragStartTime = m_lastUpdateTime = TimeHelper.time;
        m_isDrag = true;
        m_isDragStarted = true;
    }

    private void EndDrag()
    {
        m_isDrag = false;
        m_lastDragVector = m_lDragPositions.Count >= 2 ? m_lDragPositions.Last!.Value - m_lDragPositions.First!.Value : Vector3.Zero;
        m_isDraged = true;
        m_lastDragTime = TimeHelper.time - m_dragStartTime;
        m_currentDragVector = Vector3.Zero;
    }

    private void UpdateDrag()
    {
        var p = InputHelper.TouchPos;
        var last = m_lDragPositions.Last!.Value;
        float now = TimeHelper.time;
        if (Vector3.Distance(p, last) < minUpdateDistance)
        {
            if (now - m_lastUpdateTime > minUpdateTime)
            {
                EndDrag();
                StartDrag(p);
            }
            return;
        }
        if (m_lDragPositions.Count >= 2)
        {
            var segment = last - m_lDragPositions.Last.Previous!.Value;
            if (Angle(segment, p - last) > dragAngle)
            {
                EndDrag();
                StartDrag(p);
            }
        }
        if (m_lDragPositions.Last!.Value != p)
            m_lDragPositions.AddLast(p);
        m_lastUpdateTime = now;
        m_beforeDragVector = m_currentDragVector;
        if (m_lDragPositions.Count >= 2)
        {
            m_currentDragVector = m_lDragPositions.Last.Value - m_lDragPositions.First!.Value;
            m_currentDragTime = now - m_dragStartTime;
        }
        else
        {
            m_currentDragVector = Vector3.Zero;
            m_currentDragTime = 0f;
        }
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        float denominator = a.Length() * b.Length();
        if (denominator < 1e-15f)
            return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    private static Vector3 Normalised(Vector3 v)
    {
        var size = GameServices.Host.Screen.Size;
        return new Vector3(v.X / MathF.Max(1f, size.X), v.Y / MathF.Max(1f, size.Y), v.Z);
    }

    private sealed class Slot
    {
        public DragHelper? Instance;
    }
}
