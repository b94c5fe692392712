using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The ball tab's list: every ball row the player owns or may see, in display order, the equipped ball selected.</summary>
public class PanelEquipBallList : SceneBehaviourObject
{
    /// <summary>The view height when the scroll view has no clipping panel.</summary>
    public const float DefaultViewHeight = 518f;

    /// <summary>The scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The scroll bar.</summary>
    public UIProgressBar? m_Scrollbar;

    /// <summary>The entries.</summary>
    public List<UIObjectBallSlot?> m_listBallSlot = new();

    /// <summary>Scroll to the equipped ball on the next fill.</summary>
    public bool m_isUpdatePos;

    /// <summary>Entries per grid line.</summary>
    public int m_OneLineCount = 4;

    /// <summary>Lines visible at once.</summary>
    public int m_ViewSlotLine = 4;

    /// <summary>Raised by a tap on any entry.</summary>
    public Action<UIObjectBallSlot>? m_OnClickSlot;

    private bool m_isMeasured;
    private IEnumerator? m_repositionRoutine;

    /// <summary>True while the list holds no entry.</summary>
    public bool IsMakeSlot => m_listBallSlot.Count == 0;

    private void Measure()
    {
        if (m_isMeasured || m_Grid is null)
            return;
        m_isMeasured = true;
        float height = m_ScrollView?.Panel is { HasClipping: true } panel ? panel.BaseClipRegion.W : DefaultViewHeight;
        m_OneLineCount = m_Grid.MaxPerLine;
        m_ViewSlotLine = m_Grid.CellHeight > 0f ? (int)MathF.Floor(height / m_Grid.CellHeight) : 0;
    }

    /// <summary>Fills the list from the entry template.</summary>
    public void MakeSlot(SceneObject? item)
    {
        var rows = DataManager.Instance.GetGolfBallList();
        if (item is null || m_Grid is null || rows.Count == 0)
            return;
        Measure();
        var account = GolfAccountManager.Instance;
        foreach (var row in rows)
        {
            var entry = m_listBallSlot.FirstOrDefault(s => s.IsAlive() && s.BallID == row.ID);
            var owned = account.GetBallEquipment(row.ID);
            if (owned is null && row.isInvisibleWhenNotOwn)
            {
                if (entry is not null)
                {
                    m_listBallSlot.Remove(entry);
                    entry.SceneObject.Destroy();
                }
                continue;
            }
            if (entry is null)
            {
                var copy = item.Clone(m_Grid.Transform);
                copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                copy.Transform.LocalScale = System.Numerics.Vector3.One;
                copy.SetActive(true);
                entry = copy.GetComponent<UIObjectBallSlot>();
                if (entry is null)
                    continue;
                entry.m_OnClickSlot = slot => m_OnClickSlot?.Invoke(slot);
                m_listBallSlot.Add(entry);
            }
            if (owned is not null)
                entry.SetSlotInfo(owned);
            else
                entry.SetSlotInfo(row);
        }
        m_listBallSlot.RemoveAll(static s => !s.IsAlive());
        m_listBallSlot.Sort(static (a, b) => a!.BallDisplayOrder.CompareTo(b!.BallDisplayOrder));
        if (_sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_repositionRoutine, Reposition(), this);
        else
            RepositionNow();
    }

    private IEnumerator Reposition()
    {
        yield return null;
        RepositionNow();
        m_repositionRoutine = null;
    }

    private void RepositionNow()
    {
        m_Grid?.Reposition();
        m_ScrollView?.ResetPosition();
        if (m_isUpdatePos)
            ScrollToEquipped();
    }

    /// <summary>The line of the equipped ball: its position divided by the entries per line; 0 when none.</summary>
    public int EquippedLine()
    {
        int index = m_listBallSlot.FindIndex(static s => s?.BallEquipInfo?.IsAttach == true);
        return index < 0 || m_OneLineCount <= 0 ? 0 : index / m_OneLineCount;
    }

    private void ScrollToEquipped()
    {
        if (m_Scrollbar is not null && m_OneLineCount > 0)
            m_Scrollbar.Value = UIUtility.GetMoveScrollbarPos(m_listBallSlot.Count / m_OneLineCount, m_ViewSlotLine, EquippedLine());
        m_isUpdatePos = false;
    }

    /// <summary>Hides the list and makes the next fill scroll to the equipped ball.</summary>
    public void InitScrollViewPos()
    {
        _sceneObject.SetActive(false);
        m_isUpdatePos = true;
    }

    /// <summary>Redraws every entry, selecting <paramref name="selectBallID"/> (the attached ball for a negative id).</summary>
    public void RefreshSlot(int selectBallID)
    {
        foreach (var slot in m_listBallSlot)
            slot?.RefreshSlot(selectBallID);
        if (m_isUpdatePos)
            ScrollToEquipped();
    }

    /// <summary>Selects the entry of <paramref name="ballID"/> and deselects the others.</summary>
    public void SelectSlot(int ballID)
    {
        foreach (var slot in m_listBallSlot)
            slot?.SelectSlot(slot.BallID == ballID);
    }

    /// <summary>Selects <paramref name="entry"/> and deselects the others.</summary>
    public void SelectSlot(UIObjectBallSlot entry)
    {
        foreach (var slot in m_listBallSlot)
            slot?.SelectSlot(slot == entry);
    }
}
