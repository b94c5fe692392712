using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Springs the scroll view above it so that one of its own object's children sits at the centre of the view: the
/// nearest one after a drag (<see cref="Recenter(Vector3)"/>), or a given one (<see cref="CenterOn(Transform, bool)"/>).
/// </summary>
/// <remarks>
/// A centring always finishes: on the next frame when the child is already centred, at once when forced. When it
/// finishes the scroll view's <see cref="UIScrollView.isScroll"/> is set back to true. Main thread only.
/// </remarks>
public class UICenterOnChild : ScriptComponent
{
    private UIScrollView? _scrollView;

    /// <summary>The spring's strength.</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>Runs with the newly centred child (or null when there was nothing to centre) as each centring starts.</summary>
    public Action<SceneObject?>? OnCenter { get; set; }

    /// <summary>Runs when a centring has finished.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>The child centred last, or null.</summary>
    public SceneObject? CenteredObject { get; private set; }

    /// <summary>The scroll view this component moves: the nearest one above its object.</summary>
    public UIScrollView? ScrollView => _scrollView.IsAlive() ? _scrollView : _scrollView = SceneObject.GetComponentInParent<UIScrollView>(includeInactive: true);

    /// <summary>Centres the active child nearest the middle of the view.</summary>
    public void Recenter() => Recenter(Vector3.Zero);

    /// <summary>
    /// Centres the active child that would lie nearest the middle of the view once the content has moved by
    /// <paramref name="glide"/> (world units): where a release's glide would carry it.
    /// </summary>
    public void Recenter(Vector3 glide)
    {
        if (ScrollView is not { Panel: { } panel })
            return;
        var corners = panel.WorldCorners;
        var centre = (corners[0] + corners[2]) * 0.5f;
        Transform? closest = null;
        float best = float.MaxValue;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
                continue;
            float d = Vector3.DistanceSquared(child.Position + glide, centre);
            if (d < best)
            {
                best = d;
                closest = child;
            }
        }
        CenterOn(closest, centre, isForce: false);
    }

    /// <summary>Centres <paramref name="target"/>: sprung, or at once when <paramref name="isForce"/>.</summary>
    public void CenterOn(Transform? target, bool isForce = false)
    {
        if (ScrollView is not { Panel: { } panel })
            return;
        var corners = panel.WorldCorners;
        CenterOn(target, (corners[0] + corners[2]) * 0.5f, isForce);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (ScrollView is { } scroll)
            scroll.CenterOnChild = this;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_scrollView.IsAlive() && _scrollView.CenterOnChild == this)
            _scrollView.CenterOnChild = null;
    }

    private void CenterOn(Transform? target, Vector3 panelCentre, bool isForce)
    {
        var scroll = ScrollView;
        if (target is null || scroll?.Panel is not { } panel)
        {
            CenteredObject = null;
            OnCenter?.Invoke(null);
            return;
        }
        var panelTransform = panel.Transform;
        CenteredObject = target.SceneObject;
        var offset = panelTransform.InverseTransformPoint(target.Position) - panelTransform.InverseTransformPoint(panelCentre);
        if (!scroll.CanMoveHorizontally)
            offset.X = 0f;
        if (!scroll.CanMoveVertically)
            offset.Y = 0f;
        offset.Z = 0f;
        OnCenter?.Invoke(CenteredObject);
        if (isForce)
        {
            scroll.DisableSpring();
            scroll.MoveRelative(-offset);
            Finish(scroll);
            return;
        }
        var spring = SpringPanel.Begin(panel.SceneObject, panelTransform.LocalPosition - offset, SpringStrength);
        spring.OnFinished = () => Finish(scroll);
    }

    private void Finish(UIScrollView scroll)
    {
        scroll.isScroll = true;
        OnFinished?.Invoke();
    }
}
