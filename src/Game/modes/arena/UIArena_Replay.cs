using System.Collections;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena screen's replay tab: one row per hole of the season, in the order of the season's hole list, each with
/// the league's best shots of that hole; a shot's play button downloads its record and starts the arena replay.
/// </summary>
public class UIArena_Replay : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UIGrid? grid;
    public UIArenaReplaySlot? replaySlotBase;
    public UIScrollView? scrollBaseView;
#pragma warning restore SA1600, CS1591

    /// <summary>The hole rows made so far, reused in order.</summary>
    public List<UIArenaReplaySlot> replaySlotList = [];

    private IEnumerator? repositionGrid, repositionScroll;
    private GolfNetworkManager.OnSearchArenaBestReplayInfoAck? m_onReply;

    /// <inheritdoc/>
    protected override void Wake()
    {
        if (replaySlotBase.IsAlive())
        {
            replaySlotBase.Transform.SetParent(Transform, false);
            replaySlotBase.SceneObject.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnSearchArenaBestReplayInfoCallback -= m_onReply;
        hub.OnSearchArenaBestReplayInfoCallback += m_onReply ??= OnSearchArenaBestReplayInfoCallback;
        UtilRoutine.PlayRoutine(ref repositionScroll, RepositionScroll(), this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => GolfNetworkManager.Instance.OnSearchArenaBestReplayInfoCallback -= m_onReply;

    /// <summary>Asks the server for the season's best replays; the rows fill from its answer.</summary>
    public void SetData() => GolfNetworkManager.Instance.SendSearchArenaBestReplayInfoReq();

    /// <summary>The best replays, stored by the hub: the rows filled, then laid out a frame later.</summary>
    public void OnSearchArenaBestReplayInfoCallback(GS2CProtocolData.CSearchArenaBestReplayInfoAck packet)
    {
        MakeSlot();
        UtilRoutine.PlayRoutine(ref repositionGrid, RepositionGrid(), this);
        foreach (var slot in replaySlotList)
            slot.RepositionSlotScroll();
    }

    /// <summary>
    /// A row per hole with shots, in the order of the holes in the season's list, reusing rows by position; rows
    /// beyond the holes filled are hidden, so that a shorter list shows no shots of an earlier answer.
    /// </summary>
    public void MakeSlot()
    {
        if (ArenaManager.Instance.ArenaBestReplayInfo is not { Count: > 0 } replays)
            return;
        var arena = ArenaManager.Instance;
        var pairs = replays.ToList();
        // A stable sort: entries whose hole cannot be told keep their places against each other.
        var ordered = pairs.Select((p, i) => (Pair: p, Index: i)).OrderBy(e => e, Comparer<(KeyValuePair<int, List<CArenaBestReplayInfo>> Pair, int Index)>.Create((a, b) =>
        {
            var first = a.Pair.Value is { Count: > 0 } la ? la[0] : null;
            var second = b.Pair.Value is { Count: > 0 } lb ? lb[0] : null;
            int order = first is null || second is null ? 0 : arena.GetHoleNumber(first.MapID).CompareTo(arena.GetHoleNumber(second.MapID));
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        })).Select(e => e.Pair);
        int k = 0;
        foreach (var (_, list) in ordered)
        {
            if (list is null)
                continue;
            var slot = k < replaySlotList.Count ? replaySlotList[k] : CreateSlot(k);
            if (slot is null)
                continue;
            if (k >= replaySlotList.Count)
                replaySlotList.Add(slot);
            slot.SetData(list, k);
            slot.SceneObject.SetActive(true);
            k++;
        }
        for (int i = k; i < replaySlotList.Count; i++)
            replaySlotList[i].SceneObject.SetActive(false);
    }

    /// <summary>A new hole row copied from the template, named by its index; null without the template, the grid or the row component.</summary>
    public UIArenaReplaySlot? CreateSlot(int index)
    {
        if (!replaySlotBase.IsAlive() || !grid.IsAlive())
            return null;
        var copy = replaySlotBase.SceneObject.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIArenaReplaySlot>() is not { } slot)
        {
            copy.Destroy();
            return null;
        }
        return slot;
    }

    private IEnumerator RepositionGrid()
    {
        yield return null;
        repositionGrid = null;
        if (grid.IsAlive())
            grid.Reposition();
    }

    private IEnumerator RepositionScroll()
    {
        yield return null;
        repositionScroll = null;
        if (scrollBaseView.IsAlive())
            scrollBaseView.ResetPosition();
    }
}
