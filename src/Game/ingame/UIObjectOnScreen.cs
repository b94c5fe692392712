using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The arrow that points towards the hole while the hole is off screen.</summary>
public class UIObjectOnScreen : SceneBehaviourObject
{
    /// <summary>The arrow's visible part.</summary>
    public SceneObject? m_obtRoot;

    /// <summary>The arrow turned towards the target.</summary>
    public Transform? m_trObject;

    /// <summary>The course point pointed at.</summary>
    public Vector3 m_targetWorldPos;

    /// <summary>The target's last place on the interface while it was on screen.</summary>
    public Vector3 m_UIPos;

    /// <summary>The target's last viewport position (x, y from the bottom left; z its depth).</summary>
    public Vector3 m_ScreenPos;

    /// <summary>The running position routine, or none.</summary>
    public IEnumerator? m_UpdateRoutine;

    /// <summary>Stops pointing and hides the arrow.</summary>
    public virtual void Clear()
    {
        m_targetWorldPos = Vector3.Zero;
        UtilRoutine.ClearRoutine(ref m_UpdateRoutine, this);
        _sceneObject.SetActive(false);
    }

    /// <summary>Points at <paramref name="world_pos"/> from now on, hidden until the point is off screen.</summary>
    public virtual void Activate(Vector3 world_pos)
    {
        m_targetWorldPos = world_pos;
        UITools.SetActive(m_obtRoot, false);
        if (_activeInHierarchy)
            UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdatePosition(), this);
    }

    /// <summary>True while the target is off the match camera's screen (or behind it).</summary>
    public bool IsVisiable()
    {
        var main = UIMarkerProjection.MatchCamera;
        if (!main.IsAlive())
            return false;
        m_ScreenPos = UIMarkerProjection.Viewport(main!, m_targetWorldPos);
        bool onScreen = m_ScreenPos.Z > 0f && m_ScreenPos.X is >= 0f and <= 1f && m_ScreenPos.Y is >= 0f and <= 1f;
        if (onScreen)
            m_UIPos = UIMarkerProjection.Place(UIMarkerProjection.UICamera, main, null, m_targetWorldPos);
        return !onScreen;
    }

    private IEnumerator UpdatePosition()
    {
        if (m_trObject is null)
            yield break;
        var ui = UIMarkerProjection.UICamera;
        var main = UIMarkerProjection.MatchCamera;
        while (true)
        {
            bool wanted = IsVisiable();
            UITools.SetActive(m_obtRoot, wanted);
            if (wanted)
            {
                var v = UIMarkerProjection.ToLocal(ui, main, m_trObject.Parent, m_targetWorldPos);
                // Behind the camera the projection comes out mirrored.
                if (v.Z < 0f)
                    v = -v;
                v.Z = 0f;
                // Straight behind the camera there is no direction to point in: keep the last one.
                if (v.LengthSquared() > 1e-12f)
                    m_trObject.LocalRotation = MathUtil.LookRotation(Vector3.UnitZ, Vector3.Normalize(v));
            }
            yield return null;
        }
    }
}
