using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>
/// Every reward of the ladder, from the reference rows in the column of the player's next run (first-run rewards
/// before a completed run, repeat rewards after), so that it needs no run and shows no claims: a grid of all but the
/// last, and the last apart in a larger slot.
/// </summary>
public class PanelPopupGoldenChallengeRewardInfo : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnX;

    /// <summary>The template row, hidden, cloned for each reward.</summary>
    public UIGoldenChallengeRewardInfoListSlot? rewardBaseItem;

    /// <summary>Lays the rows out.</summary>
    public UIGrid? rewardListGrid;

    /// <summary>The live rows in ladder order.</summary>
    public List<UIGoldenChallengeRewardInfoListSlot> rewardSlotList = [];

    /// <summary>The final reward.</summary>
    public UIGoldenChallengeFinalRewardSlot? finalRewardSlot;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickBtn);
        rewardBaseItem?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Clear();
        SetRewardList();
        SetFinalReward();
    }

    /// <inheritdoc/>
    public override void OnOut()
    {
        base.OnOut();
        Clear();
    }

    /// <inheritdoc/>
    public override void OnBackButton() => OutNow();

    /// <summary>The close button.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go == btnX)
            OutNow();
    }

    /// <summary>Destroys the rows.</summary>
    public void Clear()
    {
        foreach (var slot in rewardSlotList)
            slot.SceneObject.Destroy();
        rewardSlotList.Clear();
    }

    /// <summary>A row for each reward but the last, named in ladder order.</summary>
    public void SetRewardList()
    {
        if (rewardBaseItem is null || rewardListGrid is null)
            return;
        var ladder = GoldenChallengeManager.Instance.GetRewardInfoFromRefData();
        if (ladder.Count >= 2)
        {
            for (int i = 0; i <= ladder.Count - 2; i++)
            {
                if (ladder[i] is null)
                    continue;
                if (UIUtility.CloneInactive<UIGoldenChallengeRewardInfoListSlot>(rewardBaseItem.SceneObject, rewardListGrid.Transform, UIUtility.GetSortName(i)) is not { } slot)
                    continue;
                rewardSlotList.Add(slot);
                slot.SetSlotInfo(ladder[i], i);
                slot.Transform.LocalScale = Vector3.One;
                slot.SceneObject.SetActive(true);
            }
        }
        StartRoutine(RepositionList(rewardListGrid));
    }

    /// <summary>The ladder's last reward in the final slot.</summary>
    public void SetFinalReward()
    {
        var ladder = GoldenChallengeManager.Instance.GetRewardInfoFromRefData();
        if (ladder.Count >= 1 && finalRewardSlot is not null)
            finalRewardSlot.SetInfo(ladder[^1], ladder.Count - 1);
    }

    /// <summary>Lays the grid out a frame after the rows were made.</summary>
    public static IEnumerator RepositionList(UIGrid grid)
    {
        yield return null;
        if (grid.IsAlive())
            grid.Reposition();
    }
}
