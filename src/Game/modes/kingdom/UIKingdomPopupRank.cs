using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The division overview: one row per kingdom division, highest first, with its name, icon, season reward and
/// reward frame, the player's photo on the current division, and a scroll that brings the player's division into view.
/// </summary>
public class UIKingdomPopupRank : ScriptComponent
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the page's layout names them.
    public SceneObject? btnX, slotBase;
    public UILabel? labelDesc;
    public UIPanel? panel;
    public UIScrollView? scrollView;
    public UIGrid? grid;
#pragma warning restore SA1600, CS1591

    /// <summary>The rows made so far, reused on every fill.</summary>
    public readonly List<UIKingdomPopupRankSlot> rankSlotList = [];

    /// <summary>The scroll view's local position after the last reset.</summary>
    public Vector3 oriItemViewPos;

    /// <summary>The position the last shortcut sprang the scroll view to.</summary>
    public Vector3 LastShortcutTarget { get; private set; }

    private IEnumerator? setShortCutRoutine;
    private IEnumerator? repositionScroll;
    private bool m_isScroll;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (slotBase is not null)
        {
            slotBase.SetActive(false);
            slotBase.Transform.SetParent(Transform, false);
        }
        ButtonEventUtility.SetSafeClickEvent(btnX, _ => SceneObject.SetActive(false));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Fill();
        UtilRoutine.PlayRoutine(ref setShortCutRoutine, _ShortCut(), this);
    }

    /// <summary>Fills one row per division in reverse table order, reusing the rows made before.</summary>
    public void Fill()
    {
        if (labelDesc is not null)
            labelDesc.Text = LocalizeUtility.LocalizeFormat("Kingdom_SeasonRewardsDesc", KingdomManager.KingdomMinimumWinRequired());
        var rows = CReferenceManager.Instance.GetRefKingdomDivisions().Values.Reverse().ToList();
        int k = 0;
        foreach (var row in rows)
        {
            if (row is null)
                continue;
            var slot = k < rankSlotList.Count ? rankSlotList[k] : _MakeSlot(k);
            if (slot is null)
                continue;
            slot.SetData(row);
            slot.SceneObject.SetActive(true);
            k++;
        }
        grid?.Reposition();
        if (scrollView is not null)
        {
            scrollView.ResetPosition();
            oriItemViewPos = scrollView.Transform.LocalPosition;
        }
    }

    /// <summary>
    /// Springs the scroll view so that division <paramref name="t"/> shows: the top at 90 for the highest, the lowest
    /// two offset so they sit low in the view, any other centred.
    /// </summary>
    public void MoveShotcutTier(int t)
    {
        if (t == 0 || scrollView is null || panel is null || grid is null)
            return;
        int n = rankSlotList.Count;
        float h = grid.CellHeight;
        // Rows that all fit the view show every division where they stand: a spring there would only push the top
        // rows out of the view until the list is next restricted.
        if (n * h <= panel.BaseClipRegion.W)
            return;
        m_isScroll = false;
        float y = 90f;
        if (t != n)
        {
            y = (h * (n - t)) + 90f;
            if (t is 1 or 2)
                y -= (3.5f - t) * h;
            else
                y = y - (panel.BaseClipRegion.W / 2f) + (h / 2f);
        }
        LastShortcutTarget = new Vector3(oriItemViewPos.X, y, oriItemViewPos.Z);
        var spring = SpringPanel.Begin(scrollView.SceneObject, LastShortcutTarget, 15f);
        spring.OnFinished = () =>
        {
            if (m_isScroll)
                return;
            m_isScroll = true;
            SpringPanel.Stop(scrollView.SceneObject);
            scrollView.InvalidateBounds();
            scrollView.RestrictWithinBounds(true);
        };
    }

    /// <summary>Resets the scroll position one frame later and remembers it.</summary>
    public void Reposition() => UtilRoutine.PlayRoutine(ref repositionScroll, _Reposition(), this);

    private IEnumerator _ShortCut()
    {
        yield return null;
        setShortCutRoutine = null;
        // The fill runs while the page is being shown, when its rows do not count as shown yet and the grid leaves
        // them where they were made: they are laid out here, a frame later, before the scroll to the division.
        grid?.Reposition();
        if (scrollView is not null)
        {
            scrollView.ResetPosition();
            oriItemViewPos = scrollView.Transform.LocalPosition;
        }
        MoveShotcutTier(KingdomManager.Instance.CurrentDivisionID());
    }

    private IEnumerator _Reposition()
    {
        yield return null;
        repositionScroll = null;
        if (scrollView is null)
            yield break;
        scrollView.ResetPosition();
        oriItemViewPos = scrollView.Transform.LocalPosition;
    }

    private UIKingdomPopupRankSlot? _MakeSlot(int k)
    {
        if (slotBase is null || grid is null)
            return null;
        var copy = slotBase.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(k);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIKingdomPopupRankSlot>() is not { } slot)
        {
            copy.Destroy();
            return null;
        }
        rankSlotList.Add(slot);
        return slot;
    }
}
