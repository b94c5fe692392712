using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>The rewards tab of the main page: one row per reward of the final of the player's level.</summary>
public class UITournamentRawards : SceneBehaviourObject
{
    /// <summary>The tab's root.</summary>
    public SceneObject? objSelf;

    /// <summary>The recycling list of rows.</summary>
    public CustomUIWrapContent? uiWrapContent;

    /// <summary>The rows' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The rows' scroll view.</summary>
    public UIScrollView? uiScrollView;

    /// <summary>The waiting indicator.</summary>
    public SceneObject? objProgress;

    /// <summary>The reward rows shown.</summary>
    public List<CRefTournamentReward> m_listReward = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (uiWrapContent is not null)
            uiWrapContent.onInitializeItem = OnInitializeItem;
    }

    /// <summary>Shows the rewards of the final of the player's level.</summary>
    public void Activate()
    {
        m_listReward = CReferenceManager.Instance.FindRefTournamentReward(TournamentManager.Instance.GetRoundID((int)ETournamentRoundType.Final)) ?? [];
        UITools.SetActive(objSelf, true);
        UITools.SetActive(objProgress, false);
        ScrollReset();
    }

    /// <summary>Leaves the tab.</summary>
    public void Clear() => UITools.SetActive(objSelf, false);

    /// <summary>Lays the rows out again from the start; a level without rewards shows no rows.</summary>
    public void ScrollReset()
    {
        uiGrid?.Reposition();
        uiScrollView?.ResetPosition();
        if (uiWrapContent is null)
            return;
        if (m_listReward.Count == 0)
        {
            // A reused row would otherwise keep showing an earlier level's reward.
            foreach (var row in uiWrapContent.Transform.Children)
                row.SceneObject.SetActive(false);
            return;
        }
        uiWrapContent.ResetContents(m_listReward.Count);
    }

    /// <summary>Fills a row that comes into view with the reward of its index.</summary>
    public void OnInitializeItem(SceneObject item, int wrapIndex, int realIndex)
    {
        int index = Math.Abs(realIndex);
        if (item is not null && index < m_listReward.Count && item.GetComponent<UITournamentRewardSlot>() is { } slot)
            slot.Init(m_listReward[index]);
    }
}
