using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>
/// The turns of one recent match under its slot: a row per recorded turn of each player, in turn order, then a row per
/// shoot-out turn. There is one list; the Recently tab moves it under the chosen slot.
/// </summary>
/// <remarks>Main thread only; rows are reused.</remarks>
public class UIReplayRecentlyTurnInfoList : SceneBehaviourObject
{
    /// <summary>The row height without a grid.</summary>
    public const float DefaultRowHeight = 105f;

    /// <summary>The row template, hidden.</summary>
    public SceneObject? m_baseSlot;

    /// <summary>The grid that stacks the rows by name.</summary>
    public UIGrid? m_Grid;

    /// <summary>The rows made, reused.</summary>
    [NotCloned]
    public List<UIReplayRecentlyTurnInfoListSlot> m_listSlots = new();

    private int m_listActiveCount;

    /// <summary>The rows shown.</summary>
    public IEnumerable<UIReplayRecentlyTurnInfoListSlot> ShownSlots => m_listSlots.Take(m_listActiveCount);

    /// <inheritdoc />
    protected override void Wake() => m_baseSlot?.SetActive(false);

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (!state)
            HideSlots();
    }

    /// <summary>Hides every row, dropping those whose object is gone.</summary>
    public void HideSlots()
    {
        m_listActiveCount = 0;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i].SetActive(false);
        }
    }

    /// <summary>
    /// Builds the rows of the slot's entry from the current record, whose player list is sorted by turn order and
    /// shoot-out list by descending turn order on the way; false when there is nothing to show.
    /// </summary>
    public bool SetTurnList(UIReplayRecentlySlot? slot)
    {
        HideSlots();
        SetActive(false);
        var record = ReplayManager.Instance.CurrReplayData;
        if (!slot.IsAlive() || record?.MatchPlayRecordInfos is not { Count: >= 2 } players)
            return false;
        players.Sort(static (a, b) => a is null ? (b is null ? 0 : 1) : b is null ? -1 : a.TurnIndex.CompareTo(b.TurnIndex));
        byte slotIndex = slot.SlotIndex;
        string url = slot.ReplayDataUrl;
        bool isCompatibility = slot.IsCompatibility;
        int n = players.Count;
        int lastTurns = 0;
        foreach (var player in players)
        {
            if (player?.TurnPlayInfos is not { } turns)
                continue;
            lastTurns = turns.Count;
            for (int k = 0; k < turns.Count; k++)
            {
                int number = n * k + player.TurnIndex;
                NextRow()?.SetSlotData(slotIndex, url, player.PID, player.NickName, null, null, number + 1, number / n + 1,
                    ReplayManager.ValidTrunInfo(turns[k]), false, isCompatibility);
            }
        }
        if (record.ShootOutPlayRecordInfos is { } shootOuts)
        {
            shootOuts.Sort(static (a, b) => a is null ? (b is null ? 0 : 1) : b is null ? -1 : b.TurnIndex.CompareTo(a.TurnIndex));
            int s = shootOuts.Count;
            for (int i = 0; i < s; i++)
            {
                if (shootOuts[i] is not { } shootOut)
                    continue;
                int number = n * lastTurns + shootOut.TurnIndex;
                // The shoot-out stroke is its own record's player's; pairing by list position named the other golfer.
                var shooter = players.Find(p => p is not null && p.PID == shootOut.PID) ?? (i < players.Count ? players[i] : null);
                NextRow()?.SetSlotData(slotIndex, url, shooter?.PID ?? shootOut.PID, shooter?.NickName, null, null, number + 1, number / s + 1,
                    ReplayManager.ValidTrunInfo(shootOut.TurnPlayInfo), true, isCompatibility);
            }
        }
        SetActive(true);
        m_Grid?.Reposition();
        return true;
    }

    private UIReplayRecentlyTurnInfoListSlot? NextRow()
    {
        UIReplayRecentlyTurnInfoListSlot? row;
        if (m_listActiveCount < m_listSlots.Count)
            row = m_listSlots[m_listActiveCount];
        else
        {
            row = CreateSlot();
            if (row is null)
                return null;
            m_listSlots.Add(row);
        }
        row.SetActive(true);
        m_listActiveCount++;
        return row;
    }

    /// <summary>The rows' height: the grid's cell height (or 105) times the rows shown.</summary>
    public int GetListHeight() => (int)((m_Grid.IsAlive() ? m_Grid.CellHeight : DefaultRowHeight) * m_listActiveCount);

    /// <summary>Every shown row refreshes its favourite mark.</summary>
    public void RefreshUI()
    {
        foreach (var row in ShownSlots.Where(r => r.IsAlive()))
            row.RefreshUI();
    }

    /// <summary>A copy of the row template under the grid; null without one.</summary>
    public UIReplayRecentlyTurnInfoListSlot? CreateSlot()
    {
        if (!m_baseSlot.IsAlive() || !m_Grid.IsAlive())
            return null;
        var copy = m_baseSlot.Clone(m_Grid.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<UIReplayRecentlyTurnInfoListSlot>() is { } row)
            return row;
        copy.DestroyImmediate();
        return null;
    }
}
