using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// Last season's league table, opened in the lobby when the season's result arrives: every player of the league in
/// rank order with the holes held and the flags they earn, the player's own row marked and scrolled into view, and
/// one sentence on whether the player earned a reward.
/// </summary>
public class PanelPopupArenaResult : UIPopupPanel
{
    /// <summary>The spring's strength when the list moves to the own row.</summary>
    public const float ScrollStrength = ArenaRankList.ScrollStrength;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? btnX, slotBase;
    public UILabel? labelResultDesc;
    public UIPanel? panel;
    public UIScrollView? scrollView;
    public UIGrid? grid;
#pragma warning restore SA1600, CS1591

    /// <summary>The records shown: the manager's own list once filled, sorted by rank in place.</summary>
    public List<CArenaPrevSeasonRecordInfo> previousRecordInfo = [];

    /// <summary>The rows made so far, reused by position.</summary>
    public List<UIArenaResultPopupRankingSlot> slotList = [];

    /// <summary>Where the scroll view's x and z come from when it moves to the own row.</summary>
    public Vector3 oriItemViewPos;

    private IEnumerator? repositionScroll, setShortCutRoutine;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickFunction);
        if (slotBase.IsAlive())
        {
            slotBase.Transform.SetParent(Transform, false);
            slotBase.SetActive(false);
        }
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetData();
        if (!SceneObject.ActiveInHierarchy)
            return;
        UtilRoutine.PlayRoutine(ref repositionScroll, RepositionScroll(), this);
        UtilRoutine.PlayRoutine(ref setShortCutRoutine, SetShortCutRoutine(), this);
    }

    /// <summary>Reads the manager's list, sorts it by rank, fills the rows and the sentence.</summary>
    public void SetData()
    {
        if (ArenaManager.Instance.PrevSeasonRankingRecordInfoList is not { } list)
            return;
        previousRecordInfo = list;
        previousRecordInfo.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        MakeSlot();
        var mine = previousRecordInfo.Find(r => r is not null && r.PID == GolfAccountManager.Instance.m_PID);
        if (labelResultDesc.IsAlive())
        {
            labelResultDesc.Text = LocalizeUtility.Localize(mine is not null && GetFlagNum(mine) >= 1
                ? "ArenaResultLastSeasonIfReward"
                : "ArenaResultLastSeasonIfNoReward");
        }
    }

    /// <summary>Fills a row for each record, reusing rows by position and hiding those left over.</summary>
    public void MakeSlot()
    {
        int used = 0;
        for (int i = 0; i < previousRecordInfo.Count; i++)
        {
            var record = previousRecordInfo[i];
            if (record is null)
                continue;
            UIArenaResultPopupRankingSlot? slot = used < slotList.Count ? slotList[used] : CreateSlot(used);
            if (slot is null)
                continue;
            if (used >= slotList.Count)
                slotList.Add(slot);
            slot.SetData(record, i);
            slot.SetActive(true);
            used++;
        }
        for (int i = used; i < slotList.Count; i++)
        {
            if (slotList[i].IsAlive())
                slotList[i].SetActive(false);
        }
    }

    /// <summary>A new row cloned from the template row, named by its index so the grid keeps their order; null without the template or the grid.</summary>
    public UIArenaResultPopupRankingSlot? CreateSlot(int index)
    {
        if (!slotBase.IsAlive() || !grid.IsAlive())
            return null;
        var copy = slotBase.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIArenaResultPopupRankingSlot>() is not { } slot)
        {
            copy.Destroy();
            return null;
        }
        return slot;
    }

    /// <summary>The flags a record earns: the current division's flags per hole times the holes held; 0 without a record or a division row.</summary>
    public static int GetFlagNum(CArenaPrevSeasonRecordInfo? info)
    {
        if (info is null)
            return 0;
        var arena = ArenaManager.Instance;
        return arena.GetRefArenaDivision(arena.DivisionID()) is { } division ? division.FlagGainPerConqueredHole * info.HolesTaken : 0;
    }

    /// <summary>Springs the list so that the row at <paramref name="rankIndex"/> is in view; nothing for 0.</summary>
    public void MoveShotcutTier(byte rankIndex)
    {
        if (rankIndex == 0 || !scrollView.IsAlive() || !panel.IsAlive() || !grid.IsAlive())
            return;
        ArenaRankList.SpringToRow(this, scrollView, panel, grid, rankIndex, 160f, oriItemViewPos, OnFinishMoveScroll);
    }

    /// <summary>The spring ended: scrolling is back and the list is pulled within its bounds.</summary>
    public void OnFinishMoveScroll() => ArenaRankList.FinishSpring(scrollView);

    /// <summary>The close button closes the popup at once.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnX)
            OutNow();
    }

    private IEnumerator RepositionScroll()
    {
        yield return null;
        if (grid.IsAlive())
            grid.Reposition();
        repositionScroll = null;
    }

    private IEnumerator SetShortCutRoutine()
    {
        yield return null;
        setShortCutRoutine = null;
        int index = previousRecordInfo.FindIndex(r => r is not null && r.PID == GolfAccountManager.Instance.m_PID);
        if (index < 0)
            yield break;
        if (index < 3)
        {
            if (scrollView.IsAlive())
                scrollView.ResetPosition();
        }
        else
            MoveShotcutTier((byte)Math.Min(index, byte.MaxValue));
    }
}
