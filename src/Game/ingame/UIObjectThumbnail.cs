using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>A marker over a fixed course point (the hole in the top view): shown while the match camera sees the point, and kept over it.</summary>
public class UIObjectThumbnail : SceneBehaviourObject
{
    /// <summary>The marker's visible part.</summary>
    public SceneObject? objRoot;

    /// <summary>The course point followed.</summary>
    public Vector3 m_targetWorldPos;

    /// <summary>The running position routine, or none.</summary>
    public IEnumerator? m_UpdateRoutine;

    /// <inheritdoc />
    protected override void Wake() => OnAwake();

    /// <summary>Runs once when the marker is made.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Shows or hides the marker; hiding also forgets its point.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            Clear();
    }

    /// <summary>Stops following and forgets the point.</summary>
    public virtual void Clear()
    {
        UtilRoutine.ClearRoutine(ref m_UpdateRoutine, this);
        m_targetWorldPos = Vector3.Zero;
    }

    /// <summary>Follows <paramref name="world_pos"/>: the routine starts when none runs, else the marker moves at once.</summary>
    public virtual void Activate(Vector3 world_pos)
    {
        m_targetWorldPos = world_pos;
        if (!_activeInHierarchy)
            return;
        if (m_UpdateRoutine is null)
            UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdatePositionRoutine(), this);
        else
            UpdatePosition(UIMarkerProjection.UICamera, UIMarkerProjection.MatchCamera);
    }

    /// <summary>Shows the visible part exactly while the point is seen, and then puts the marker over it.</summary>
    public virtual void UpdatePosition(UI2DCamera? uiCamer, Camera? mainCamera)
    {
        bool seen = IsVisiable();
        UITools.SetActive(objRoot, seen);
        if (seen)
            _localPosition = UIMarkerProjection.Place(uiCamer, mainCamera, _transform.Parent, m_targetWorldPos);
    }

    /// <summary>True while the match camera sees the point.</summary>
    public bool IsVisiable() => UIMarkerProjection.InView(UIMarkerProjection.MatchCamera, m_targetWorldPos);

    private IEnumerator UpdatePositionRoutine()
    {
        var ui = UIMarkerProjection.UICamera;
        var main = UIMarkerProjection.MatchCamera;
        while (true)
        {
            UpdatePosition(ui, main);
            yield return null;
        }
    }
}
