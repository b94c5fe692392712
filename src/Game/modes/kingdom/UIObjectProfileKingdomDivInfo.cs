using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>A profile's previous kingdom seasons: one row per season with its division icon and final rank.</summary>
public class UIObjectProfileKingdomDivInfo : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the widget's layout names them.
    public SceneObject? slotBase;
    public UIObjectProfileKingdomDivSlot? slotScript;
    public UIGrid? uIGrid;
#pragma warning restore SA1600, CS1591

    /// <summary>The rows made for the profile shown.</summary>
    public readonly List<UIObjectProfileKingdomDivSlot> slotList = [];

    /// <inheritdoc />
    protected override void Wake() => UITools.SetActive(slotBase, false);

    /// <inheritdoc />
    protected override void OnEnable() => uIGrid?.Reposition();

    /// <summary>One row per season of <paramref name="profile"/>'s history, the first of a repeated season only.</summary>
    public void SetData(CProfileWithMedalInfo? profile)
    {
        Clear();
        if (profile?.KingdomPrevSeasonHistoryInfos is not { Count: > 0 } history)
            return;
        foreach (var entry in history)
        {
            if (entry is null || slotList.Exists(s => s.SlotInfo?.SeasonNum == entry.SeasonNum))
                continue;
            MakeSlot(entry);
        }
        uIGrid?.Reposition();
    }

    /// <summary>Deactivates and destroys every row made so far.</summary>
    public void Clear()
    {
        foreach (var slot in slotList)
        {
            slot.SceneObject.SetActive(false);
            slot.SceneObject.Destroy();
        }
        slotList.Clear();
    }

    /// <summary>A copy of the row template under the grid, showing <paramref name="history"/>.</summary>
    public void MakeSlot(CKingdomPrevSeasonHistoryInfo history)
    {
        if (slotBase is null || uIGrid is null)
            return;
        var copy = slotBase.Clone(uIGrid.Transform);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        if (copy.GetComponent<UIObjectProfileKingdomDivSlot>() is not { } slot)
            return;
        slot.SetData(history);
        copy.SetActive(true);
        slotList.Add(slot);
    }
}
