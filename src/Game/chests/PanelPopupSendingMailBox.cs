using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>
/// Tells the player that the graded club points of an opened chest went to the gift inbox: one entry per club
/// point, and a button to the inbox.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public class PanelPopupSendingMailBox : UIPopupPanel
{
    /// <summary>The X button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The OK button, to the gift inbox.</summary>
    public SceneObject? m_btnOk;

    /// <summary>The grid of the entries.</summary>
    public UIGrid? m_Grid;

    /// <summary>The entry template, a hidden child of the popup.</summary>
    public SceneObject? m_objItem;

    /// <summary>The entries of the current showing.</summary>
    public List<UISendingMailBoxItemBase> listOfItems = [];

    /// <summary>The rewards to list: the popup's own copy, so that the opener's list is never emptied under it.</summary>
    public List<CRewardInfo>? rewardList;

    /// <summary>The deferred grid layout's slot.</summary>
    public IEnumerator? repsitionGrid;

    /// <summary>Whether <paramref name="reward"/> is a graded club point, the kind this notice lists.</summary>
    public static bool IsClubPoint(CRewardInfo? reward) =>
        reward?.ItemType is EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnOk, OnClickFunction);
        if (m_objItem.IsAlive())
        {
            m_objItem.SetActive(false);
            m_objItem.Transform.SetParent(_transform, false);
        }
    }

    /// <summary>Keeps a copy of the rewards to list; the caller's list stays as it is.</summary>
    public void SetInfo(List<CRewardInfo>? info) => rewardList = info is null ? null : [.. info];

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        CreateItemSlot();
    }

    /// <summary>One entry per graded club point of the reward list, in list order.</summary>
    public void CreateItemSlot()
    {
        if (rewardList is null || !m_objItem.IsAlive() || !m_Grid.IsAlive())
            return;
        ClearItemList();
        foreach (var reward in rewardList)
        {
            if (!IsClubPoint(reward))
                continue;
            var copy = m_objItem.Clone(m_Grid.Transform);
            copy.SetActive(true);
            if (copy.GetComponent<UISendingMailBoxItemBase>() is not { } entry)
                continue;
            entry.SetData(reward);
            listOfItems.Add(entry);
        }
        UtilRoutine.PlayRoutine(ref repsitionGrid, RepsitionGrid(), this);
    }

    /// <summary>Destroys the entries of the showing.</summary>
    public void ClearItemList()
    {
        foreach (var entry in listOfItems)
        {
            if (entry.IsAlive())
                entry.SceneObject.Destroy();
        }
        listOfItems.Clear();
    }

    // The entries are laid out a frame after they were made.
    private IEnumerator RepsitionGrid()
    {
        yield return null;
        m_Grid?.Reposition();
        repsitionGrid = null;
    }

    /// <summary>OK goes to the gift inbox; both buttons close the notice.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnOk)
            LobbyServices.Instance.OpenRewardBox();
        OutNow();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        rewardList = null;
        ClearItemList();
    }
}
