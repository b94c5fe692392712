using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The close of a bonus road season: the clan's and the player's collected points, the tiers unlocked of all, and the
/// clan's members by rank with their points. One of the automatic popups at the clan position; shown once per result.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanBonusRoadResult : PanelPopupDisplay
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnOk;

    /// <summary>The clan's collected points.</summary>
    public UILabel? labelClanCollected;

    /// <summary>The player's collected points.</summary>
    public UILabel? labelPointCollected;

    /// <summary>The tiers unlocked of all.</summary>
    public UILabel? labelUnlockedReward;

    /// <summary>The members' recycling list.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The result shown; null when closed.</summary>
    public ClanManager.ClanBonusRoadResult? m_result;

    /// <summary>The list's pooled rows.</summary>
    public readonly List<UIObjectClanBRMemberInfo> m_listSlots = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOk, _ => Out());
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanBRMemberInfo>() is { } slot)
                m_listSlots.Add(slot);
        }
    }

    /// <summary>Keeps <paramref name="result"/> and opens the popup when there is one.</summary>
    public void Show(ClanManager.ClanBonusRoadResult? result)
    {
        m_result = result;
        if (result is not null)
            UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var result = m_result;
        Set(labelClanCollected, LocalizeUtility.LocalizeFormat("ClanBonusResult_ClanCollected", result?.ClanPoint ?? 0));
        Set(labelPointCollected, LocalizeUtility.LocalizeFormat("ClanBonusResult_MyCollected", result?.PlayerPoint ?? 0));
        Set(labelUnlockedReward, LocalizeUtility.LocalizeFormat("ClanBonusResult_RewardUnlock", result?.UnlockCount ?? 0, result?.MaxUnlockCount ?? 0));
        wrapContent?.ResetContents(result?.ClanMemberInfos.Count ?? 0, 0, 0.05f, null);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_result = null;
    }

    /// <summary>Fills a row with the member at <paramref name="realIndex"/>; the player's own row has the own look.</summary>
    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (m_result is not { } result || row.GetComponent<UIObjectClanBRMemberInfo>() is not { } slot)
            return;
        if (realIndex < 0 || realIndex >= result.ClanMemberInfos.Count)
            return;
        var member = result.ClanMemberInfos[realIndex];
        slot.SetData(member, member.PID == GolfAccountManager.Instance.PID);
    }

    private static void Set(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
