using System.Collections;
using System.Numerics;
using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena screen's ranking tab: the league's members in rank order, the own row marked and scrolled into view
/// from the fifth place, and a tip on the flags each hole held earns.
/// </summary>
public class UIArena_Ranking : SceneBehaviourObject
{
    /// <summary>Seconds the tip stays.</summary>
    public const float TipSeconds = 2f;

    /// <summary>The spring's strength when the list moves to the own row.</summary>
    public const float ScrollStrength = ArenaRankList.ScrollStrength;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UIPanel? panel;
    public UIScrollView? scrollView;
    public UIGrid? grid;
    public UIArenaRankingSlot? rankingSlotBase;
    public SceneObject? btnTip, objTip;
    public UILabel? labelTip;
#pragma warning restore SA1600, CS1591

    /// <summary>The rows made so far, reused in order.</summary>
    public List<UIArenaRankingSlot> rankingSlotList = [];

    /// <summary>Where the scroll view's x and z come from when it moves to the own row.</summary>
    public Vector3 oriItemViewPos;

    private IEnumerator? repositionScroll, activateTipRoutine, setShortCutRoutine;
    private bool m_listening;

    /// <inheritdoc/>
    protected override void Wake()
    {
        if (rankingSlotBase.IsAlive())
        {
            rankingSlotBase.Transform.SetParent(Transform, false);
            rankingSlotBase.SceneObject.SetActive(false);
        }
        ButtonEventUtility.SetSafeClickEvent(btnTip, OnClickFunction);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!m_listening)
        {
            GolfNetworkManager.Instance.OnSearchArenaSeasonRankingTapInfoAckCallback += OnSearchArenaSeasonRankingTapInfoAckCallback;
            m_listening = true;
        }
        UtilRoutine.PlayRoutine(ref setShortCutRoutine, SetShortCutRoutine(), this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (m_listening)
        {
            GolfNetworkManager.Instance.OnSearchArenaSeasonRankingTapInfoAckCallback -= OnSearchArenaSeasonRankingTapInfoAckCallback;
            m_listening = false;
        }
        if (objTip.IsAlive())
            objTip.SetActive(false);
    }

    /// <summary>Shows what is stored and asks the server for the league again.</summary>
    public void SetData()
    {
        if (ArenaManager.Instance.ArenaSeasonRankingTapRecordInfo is null)
            ClearRankingData();
        GolfNetworkManager.Instance.SendSearchArenaSeasonRankingTapInfoReq();
    }

    /// <summary>The league's answer, stored by the hub: the rows filled and laid out.</summary>
    public void OnSearchArenaSeasonRankingTapInfoAckCallback(GS2CProtocolData.CSearchArenaSeasonRankingTapInfoAck packet)
    {
        MakeSlot();
        if (SceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref repositionScroll, RepositionScroll(), this);
    }

    /// <summary>Fills a row per record in rank order, reusing rows by position and hiding those left over.</summary>
    public void MakeSlot()
    {
        if (ArenaManager.Instance.ArenaSeasonRankingTapRecordInfo is null)
        {
            ClearRankingData();
            return;
        }
        var records = ArenaManager.Instance.GetRankingTabRecordList() ?? [];
        records.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        if (records.Count == 0)
            return;
        int k = 0;
        foreach (var record in records)
        {
            if (record is null)
                continue;
            var slot = k < rankingSlotList.Count ? rankingSlotList[k] : CreateSlot(k);
            if (slot is null)
                continue;
            if (k >= rankingSlotList.Count)
                rankingSlotList.Add(slot);
            slot.SetData(record, k);
            slot.SceneObject.SetActive(true);
            k++;
        }
        for (int i = records.Count; i < rankingSlotList.Count; i++)
            rankingSlotList[i].SceneObject.SetActive(false);
    }

    /// <summary>A new row copied from the template row, named by its index; null without the template, the grid or the row component.</summary>
    public UIArenaRankingSlot? CreateSlot(int index)
    {
        if (!rankingSlotBase.IsAlive() || !grid.IsAlive())
            return null;
        var copy = rankingSlotBase.SceneObject.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIArenaRankingSlot>() is not { } slot)
        {
            copy.Destroy();
            return null;
        }
        // The row's own object is its button.
        ButtonEventUtility.SetSafeClickEvent(copy, slot.OnClickFunction);
        return slot;
    }

    /// <summary>Every row cleared and hidden.</summary>
    public void ClearRankingData()
    {
        foreach (var slot in rankingSlotList)
        {
            slot.Clear();
            slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>The flags one hole held earns in the player's division; 0 without the division row.</summary>
    public static int GetMyFlagAfterSeason()
    {
        var arena = ArenaManager.Instance;
        return arena.GetRefArenaDivision(arena.DivisionID())?.FlagGainPerConqueredHole ?? 0;
    }

    /// <summary>Springs the list so that the row at <paramref name="rankIndex"/> is in view; nothing for 0.</summary>
    public void MoveShotcutTier(byte rankIndex)
    {
        if (rankIndex == 0 || !scrollView.IsAlive() || !panel.IsAlive() || !grid.IsAlive())
            return;
        ArenaRankList.SpringToRow(this, scrollView, panel, grid, rankIndex, 197f, oriItemViewPos, OnFinishMoveScroll);
    }

    /// <summary>The spring ended: scrolling is back and the list is pulled within its bounds.</summary>
    public void OnFinishMoveScroll() => ArenaRankList.FinishSpring(scrollView);

    /// <summary>The tip button: the flags per hole, shown for two seconds, a new tap starting them again.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != btnTip)
            return;
        if (labelTip.IsAlive())
            labelTip.Text = LocalizeUtility.LocalizeFormat("ArenaRankingRewardsInfo", GetMyFlagAfterSeason());
        UtilRoutine.PlayRoutine(ref activateTipRoutine, ActivateTipRoutine(), this);
    }

    private IEnumerator ActivateTipRoutine()
    {
        if (objTip.IsAlive())
            objTip.SetActive(true);
        yield return new WaitSeconds(TipSeconds);
        if (objTip.IsAlive())
            objTip.SetActive(false);
        activateTipRoutine = null;
    }

    private IEnumerator RepositionScroll()
    {
        yield return null;
        repositionScroll = null;
        if (grid.IsAlive())
            grid.Reposition();
    }

    private IEnumerator SetShortCutRoutine()
    {
        yield return null;
        setShortCutRoutine = null;
        var records = ArenaManager.Instance.GetRankingTabRecordList();
        int p = records?.FindIndex(r => r is not null && r.PID == GolfAccountManager.Instance.m_PID) ?? -1;
        if (p > 3)
            MoveShotcutTier((byte)Math.Min(p, byte.MaxValue));
    }
}
