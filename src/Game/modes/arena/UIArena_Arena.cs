using System.Collections;
using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The arena screen's hole list: a row for each map of the player's division, filled from the league's records.</summary>
public class UIArena_Arena : ScriptComponent
{
    /// <summary>The hidden template row the rows are copied from.</summary>
    public UIArenaMapSlot? mapSlotBase;

    /// <summary>Lays the rows out.</summary>
    public UIGrid? grid;

    /// <summary>Asks for the league's records again.</summary>
    public SceneObject? btnRefresh;

    /// <summary>The rows made so far, in creation order.</summary>
    public readonly List<UIArenaMapSlot> mapSlotList = [];

    private IEnumerator? repositionScroll;

    /// <inheritdoc/>
    protected override void Wake()
    {
        if (mapSlotBase is not null)
        {
            mapSlotBase.SceneObject.Transform.SetParent(SceneObject.Transform, false);
            mapSlotBase.SceneObject.SetActive(false);
        }
        // Assigned for the life of the tab: the records reply refreshes the rows whether or not they are shown.
        GolfNetworkManager.Instance.OnSearchArenaSeasonRankingRecordAckCallback = OnSearchArenaSeasonRankingRecordAckCallback;
        ButtonEventUtility.SetSafeClickEvent(btnRefresh, OnClickFuntion);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UtilRoutine.PlayRoutine(ref repositionScroll, _Reposition(), this);

    /// <summary>Rebuilds the rows, then asks for the league's records.</summary>
    public void SetData()
    {
        MakeSlot();
        ArenaManager.Instance.UpdateRankingRecord(true);
    }

    /// <summary>The records reply: every row refreshed, then the screen's holes occupied.</summary>
    public void OnSearchArenaSeasonRankingRecordAckCallback(GS2CProtocolData.CSearchArenaSeasonRankingRecordAck packet)
    {
        UpdateRecordData();
        TemplateManager.panelArena?.UpdateOccuInfo();
    }

    /// <summary>Refreshes every row from the stored records; nothing without them.</summary>
    public void UpdateRecordData()
    {
        if (ArenaManager.Instance.GetReplayRecordDic() is null)
            return;
        foreach (var slot in mapSlotList)
        {
            if (slot.SceneObject.ActiveSelf)
                slot.UpdateData();
        }
    }

    /// <summary>Clears every row.</summary>
    public void ClearRecordData()
    {
        foreach (var slot in mapSlotList)
            slot.Clear();
    }

    /// <summary>The refresh button.</summary>
    public void OnClickFuntion(SceneObject go)
    {
        if (go == btnRefresh)
            ArenaManager.Instance.UpdateRankingRecord(true);
    }

    // Rows beyond the list are hidden and cleared: left shown after a division change, a stale row would open the
    // ready popup for a map no longer in the player's list.
    private void MakeSlot()
    {
        var maps = ArenaManager.Instance.GetCurrentArenaMapList();
        int k = 0;
        for (int i = 0; i < maps.Count; i++)
        {
            if (maps[i] is not { } map)
                continue;
            var slot = k < mapSlotList.Count ? mapSlotList[k] : _CreateSlot(k);
            if (slot is null)
                continue;
            slot.SetData(map, i);
            slot.SceneObject.SetActive(true);
            k++;
        }
        for (int i = k; i < mapSlotList.Count; i++)
        {
            mapSlotList[i].Clear();
            mapSlotList[i].SceneObject.SetActive(false);
        }
        grid?.Reposition();
    }

    private UIArenaMapSlot? _CreateSlot(int k)
    {
        if (mapSlotBase is null || grid is null)
            return null;
        var copy = mapSlotBase.SceneObject.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(k);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIArenaMapSlot>() is not { } slot)
        {
            copy.DestroyImmediate();
            return null;
        }
        mapSlotList.Add(slot);
        return slot;
    }

    private IEnumerator _Reposition()
    {
        yield return null;
        grid?.Reposition();
    }
}
