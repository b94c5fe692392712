using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One hole of the replay tab: its number, course and stroke limit, and an entry per best shot, hole-ins first, then the closest, the earlier first among equals.</summary>
public class UIArenaReplaySlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UILabel? labelHoleNumber, labelMapName, labelShotNumber;
    public UIGrid? grid;
    public UIArenaReplayMiniSlot? miniSlotBase;
#pragma warning restore SA1600, CS1591

    /// <summary>The shot entries made so far, reused in order.</summary>
    public List<UIArenaReplayMiniSlot> miniSlotList = [];

    private IEnumerator? repositionScroll;

    /// <inheritdoc/>
    protected override void Wake()
    {
        if (miniSlotBase.IsAlive())
        {
            miniSlotBase.Transform.SetParent(Transform, false);
            miniSlotBase.SceneObject.SetActive(false);
        }
    }

    /// <summary>Fills the row from a hole's shots; <paramref name="index"/> is not used.</summary>
    public void SetData(IReadOnlyList<CArenaBestReplayInfo?>? listInfo, int index)
    {
        if (listInfo is not { Count: > 0 })
            return;
        var arena = ArenaManager.Instance;
        if (listInfo[0] is { } first)
        {
            SetText(labelHoleNumber, LocalizeUtility.LocalizeFormat("ArenaHoleNo", arena.GetHoleNumber(first.MapID)));
            SetText(labelShotNumber, LocalizeUtility.LocalizeFormat("ArenaShotLimit", arena.GetMapMaxShotNumber(first.MapID)));
            if (DataManager.Instance.GetGolfMapData(first.MapID) is { } course)
                SetText(labelMapName, LocalizeUtility.Localize(course.mapName));
        }
        var shots = Order(listInfo);
        int k = 0;
        foreach (var shot in shots)
        {
            var entry = k < miniSlotList.Count ? miniSlotList[k] : CreateSlot(k);
            if (entry is null)
                continue;
            if (k >= miniSlotList.Count)
                miniSlotList.Add(entry);
            entry.SetData(shot, k);
            entry.SceneObject.SetActive(true);
            k++;
        }
        for (int i = shots.Count; i < miniSlotList.Count; i++)
            miniSlotList[i].SceneObject.SetActive(false);
    }

    /// <summary>The shots shown, in order: hole-ins first, then by score, then the earlier; absent entries left out; stable.</summary>
    public static List<CArenaBestReplayInfo> Order(IEnumerable<CArenaBestReplayInfo?> shots) =>
        [.. shots.OfType<CArenaBestReplayInfo>().OrderByDescending(s => s.IsHoleIn).ThenBy(s => s.Score).ThenBy(s => s.CreateTime)];

    /// <summary>A new shot entry copied from the template, named by its index; null without the template, the grid or the entry component.</summary>
    public UIArenaReplayMiniSlot? CreateSlot(int index)
    {
        if (!miniSlotBase.IsAlive() || !grid.IsAlive())
            return null;
        var copy = miniSlotBase.SceneObject.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIArenaReplayMiniSlot>() is not { } entry)
        {
            copy.Destroy();
            return null;
        }
        return entry;
    }

    /// <summary>Lays the shot entries out a frame later.</summary>
    public void RepositionSlotScroll()
    {
        if (SceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref repositionScroll, RepositionScroll(), this);
    }

    private IEnumerator RepositionScroll()
    {
        yield return null;
        repositionScroll = null;
        if (grid.IsAlive())
            grid.Reposition();
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
