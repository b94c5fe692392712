using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// A carousel that screens move by index (mode and stage selection, news pages). It ignores presses and drags while
/// a move by index runs, until its centring component reports the centring finished, and reports drags to its screen.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UICenterOnChildScrollView : UIScrollView
{
    /// <summary>The centring component.</summary>
    public UICenterOnChild? m_CenterOnChild;

    /// <summary>Runs after each drag step the view takes.</summary>
    public Action? OnDragAction;

    /// <summary>The children, collected anew by each move (reused).</summary>
    public readonly List<Transform> m_childList = new();

    /// <summary>The centred child, or null without a centring component.</summary>
    public SceneObject? CenteredObject => m_CenterOnChild?.CenteredObject;

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        // The wheel would turn pages under the mouse of the PC builds, where the carousel has its own buttons.
        ScrollWheelFactor = CommonDefine.IsChromeOSPC || CommonDefine.IsGooglePlayGamesPC ? 0f : 0.25f;
    }

    /// <inheritdoc />
    public override void Press(bool pressed)
    {
        if (isScroll)
            base.Press(pressed);
    }

    /// <inheritdoc />
    public override void Drag()
    {
        if (!isScroll)
            return;
        base.Drag();
        OnDragAction?.Invoke();
    }

    // Moves by step or offset start no centring here, so they must not take the carousel's touches away.
    /// <inheritdoc />
    public override void OnMoveScroll(bool isNext) => base.OnMoveScroll(isNext);

    /// <inheritdoc />
    public override void OnMoveScroll(int index, bool isForce) => base.OnMoveScroll(index, isForce);

    /// <summary>Centres the child at <paramref name="index"/> in name order (the current culture's).</summary>
    public void OnIndexMoveScroll(int index, bool isForce)
    {
        if (m_CenterOnChild is not { } center)
            return;
        isScroll = false;
        ScrollCarousel.Collect(center, m_childList);
        m_childList.Sort((a, b) => string.Compare(a.SceneObject.Name, b.SceneObject.Name, CultureInfo.CurrentCulture, CompareOptions.None));
        if (m_childList.Count > 0)
            center.CenterOn(m_childList[GetValidIndex(index)], isForce);
    }

    /// <summary>Centres the next (true) or previous child in world x order.</summary>
    public void CenterOn(bool isNext) => ScrollCarousel.CenterOnNeighbour(m_CenterOnChild, m_childList, isNext);

    /// <summary><paramref name="index"/> held to the children collected last.</summary>
    public int GetValidIndex(int index) => Math.Clamp(index, 0, Math.Max(0, m_childList.Count - 1));
}
