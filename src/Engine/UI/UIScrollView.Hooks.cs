namespace GolfGame.Engine.UI;

public partial class UIScrollView
{
    /// <summary>Finds the panel, then runs <see cref="OnWake"/>.</summary>
    protected sealed override void Wake()
    {
        _panel = GetComponent<UIPanel>();
        OnWake();
    }

    /// <summary>Runs last in the scroll view's wake-up; empty here.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Measures the content and brings the scroll bars up to date.</summary>
    protected override void Start() => UpdateScrollbars(true);

    /// <summary>A request to move one step forward (true) or back; empty here, carousels fill it in.</summary>
    public virtual void OnMoveScroll(bool isNext)
    {
    }

    /// <summary>A request to move to an index; empty here, carousels fill it in.</summary>
    public virtual void OnMoveScroll(int index)
    {
    }

    /// <summary>A request to move to an index, at once when <paramref name="isForce"/>; empty here, carousels fill it in.</summary>
    public virtual void OnMoveScroll(int index, bool isForce)
    {
    }
}
