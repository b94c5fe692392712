using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Forwards the presses, drags and wheel turns of its object (a list row, a page) to the scroll view above it, and
/// can re-centre a centre-on-child when released.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class CustomDragScrollView : ScriptComponent
{
    /// <summary>The scroll view that gets the events; found above the object when missing.</summary>
    public UIScrollView? scrollView;

    /// <summary>True to re-centre <see cref="centerChild"/> on release.</summary>
    public bool isOnlyCheckDrag;

    /// <summary>The centring component re-centred on release with <see cref="isOnlyCheckDrag"/>.</summary>
    public UICenterOnChild? centerChild;

    /// <summary>The older name of <see cref="scrollView"/>, moved into it when enabled.</summary>
    public UIScrollView? draggablePanel;

    private Transform? mTrans;
    private UIScrollView? mScroll;
    private bool mAutoFind;
    private bool mStarted;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        mTrans = Transform;
        if (scrollView is null && draggablePanel is not null)
        {
            scrollView = draggablePanel;
            draggablePanel = null;
        }
        if (mStarted && (mAutoFind || mScroll is null))
            FindScrollView();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        mStarted = true;
        FindScrollView();
    }

    private void FindScrollView()
    {
        var found = (mTrans ?? Transform).SceneObject.GetComponentInParent<UIScrollView>();
        if (scrollView is null)
        {
            scrollView = found;
            mAutoFind = true;
        }
        else if (scrollView == found)
        {
            mAutoFind = true;
        }
        mScroll = scrollView;
    }

    private void OnPress(bool pressed)
    {
        if (mAutoFind && mScroll != scrollView)
        {
            mScroll = scrollView;
            mAutoFind = false;
        }
        if (scrollView is not null && IsActiveAndEnabled)
        {
            scrollView.Press(pressed);
            if (!pressed && mAutoFind)
            {
                scrollView = Transform.SceneObject.GetComponentInParent<UIScrollView>();
                mScroll = scrollView;
            }
        }
        if (!pressed && isOnlyCheckDrag && centerChild is not null)
            centerChild.Recenter();
    }

    private void OnDrag(Vector2 delta)
    {
        if (scrollView is not null && IsActiveAndEnabled)
            scrollView.Drag();
    }

    private void OnScroll(float delta)
    {
        if (scrollView is not null && IsActiveAndEnabled)
            scrollView.Scroll(delta);
    }
}
