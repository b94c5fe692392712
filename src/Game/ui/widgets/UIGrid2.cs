using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// A grid that lays its children out while hidden: a layout request hides it far behind the view, waits a frame,
/// lays it out, and waits another frame before it reports the layout done. A parent scroll view stays draggable until
/// the first layout has finished, then gets its disable-drag-if-fits flag back.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIGrid2 : UIGrid
{
    private const float HiddenZ = -100000f;

    /// <summary>True once the first layout request switched the grid on.</summary>
    public bool m_isGridActive;

    /// <summary>The running layout routine, or null.</summary>
    public IEnumerator? m_RepositionRoutine;

    /// <summary>The parent scroll view had its disable-drag-if-fits flag set; it is given back after the first layout.</summary>
    public bool m_isFit;

    /// <summary>The scroll view on the grid's parent, or null.</summary>
    public UIScrollView? m_ParentScrollView;

    /// <summary>True from a layout request until the layout has been done for a frame.</summary>
    public bool IsRePositioning => m_RepositionRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        m_isGridActive = false;
        SceneObject.SetActive(false);
        SetZ(HiddenZ);
        if (Transform.Parent?.SceneObject.GetComponent<UIScrollView>() is { } scroll)
        {
            m_ParentScrollView = scroll;
            m_isFit = scroll.DisableDragIfFits;
            if (m_isFit)
                scroll.DisableDragIfFits = false;
        }
    }

    /// <inheritdoc />
    public override void Reposition()
    {
        if (!m_isGridActive)
        {
            m_isGridActive = true;
            SceneObject.SetActive(true);
        }
        if (!SceneObject.ActiveInHierarchy)
            return;
        SetZ(HiddenZ);
        if (m_RepositionRoutine is not null)
            StopRoutine(m_RepositionRoutine);
        m_RepositionRoutine = RepostionRoutine();
        StartRoutine(m_RepositionRoutine);
    }

    /// <summary>A grid switched off in the middle of a layout is no longer laying out, and its scroll view gets its flag back.</summary>
    protected override void OnDisable()
    {
        if (m_RepositionRoutine is null)
            return;
        m_RepositionRoutine = null;
        if (m_isFit && m_ParentScrollView.IsAlive())
        {
            m_isFit = false;
            m_ParentScrollView.DisableDragIfFits = true;
        }
    }

    private IEnumerator RepostionRoutine()
    {
        yield return Wait.NextFrame;
        SetZ(0f);
        base.Reposition();
        yield return Wait.NextFrame;
        if (m_isFit && m_ParentScrollView.IsAlive())
        {
            m_isFit = false;
            m_ParentScrollView.ResetPosition();
            m_ParentScrollView.DisableDragIfFits = true;
        }
        m_RepositionRoutine = null;
    }

    private void SetZ(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = z };
    }
}
