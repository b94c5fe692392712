using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Pins a copy of one row of a recycling list (the player's own row in a ranking) to the near edge of the view
/// while the real row is scrolled out of sight, and hides it while the row is in view.
/// </summary>
/// <remarks>Updated at every wrap pass of the list. Main thread only.</remarks>
public class FixedScrollObject : ScriptComponent
{
    /// <summary>The list whose rows are <c>itemSize</c> apart.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? scrollView;

    /// <summary>The pinned copy, under the same parent as the list's panel.</summary>
    public Transform? transFixxedTarget;

    /// <summary>Shifts the edges at which the copy is shown, in UI units.</summary>
    public float offset;

    /// <summary>The pinned row; −1 while inactive.</summary>
    public int m_targetIndex = -1;

    /// <summary>The scroll view's clipping panel, found on the first activation.</summary>
    public UIPanel? mPanel;

    /// <summary>True when the list scrolls horizontally.</summary>
    public bool mIsHorizontal;

    /// <summary>Pins row <paramref name="target_index"/> and follows the list's wrap passes.</summary>
    public void Activate(int target_index)
    {
        m_targetIndex = target_index;
        if (wrapContent is not null)
            wrapContent.onWrappedContent += OnWrapped;
        if (mPanel is null && scrollView is not null)
        {
            mPanel = scrollView.Panel;
            mIsHorizontal = scrollView.Movement == UIScrollMovement.Horizontal;
        }
    }

    /// <summary>Stops pinning and hides the copy.</summary>
    public void Clear()
    {
        m_targetIndex = -1;
        if (wrapContent is not null)
            wrapContent.onWrappedContent -= OnWrapped;
        mPanel = null;
        if (transFixxedTarget is not null)
            UITools.Deactivate(transFixxedTarget.SceneObject);
    }

    /// <summary>Shows the copy at the edge the row went past, or hides it while the row is in view.</summary>
    public void OnWrapped()
    {
        if (m_targetIndex == -1 || mPanel is null || wrapContent is null || transFixxedTarget is null)
            return;
        var clip = mPanel.FinalClipRegion;
        float blX = clip.X - clip.Z / 2f, blY = clip.Y - clip.W / 2f;
        float trX = clip.X + clip.Z / 2f, trY = clip.Y + clip.W / 2f;
        float s = wrapContent.itemSize;
        float h = s * 0.5f;
        float p = wrapContent.itemSize * m_targetIndex;
        float o = offset;
        int side;
        if (mIsHorizontal)
            side = trX < h - o + p ? 1 : blX > p - (h + o) ? -1 : 0;
        else
            side = blY > -p - (h - o) ? 1 : trY < (h - o) - p ? -1 : 0;
        if (side == 0)
        {
            UITools.Deactivate(transFixxedTarget.SceneObject);
            return;
        }
        var baseClip = mPanel.BaseClipRegion;
        var c = mPanel.Transform.LocalPosition;
        var position = transFixxedTarget.LocalPosition;
        if (mIsHorizontal)
        {
            float cx = c.X + mPanel.ClipOffset.X + baseClip.X;
            float half = baseClip.Z / 2f;
            position.X = side > 0 ? cx + (half - h) : cx - (half - h);
        }
        else
        {
            float cy = c.Y + mPanel.ClipOffset.Y + baseClip.Y;
            float half = baseClip.W / 2f;
            position.Y = side > 0 ? cy - (o + (half - h)) : cy + (o + (half - h));
        }
        transFixxedTarget.LocalPosition = position;
        transFixxedTarget.SceneObject.SetActive(true);
    }
}
