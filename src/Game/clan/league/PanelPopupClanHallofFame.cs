using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// One hall-of-fame season: the winning clan, the season's date and the clan's members of that season by their
/// scores. Opens on the reply to a hall-of-fame entry's tap.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanHallofFame : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>The season's title.</summary>
    public UILabel? labelRecordTitle;

    /// <summary>The winning clan.</summary>
    public UIObjectClanLeagueSlotBase? scriptClanInfo;

    /// <summary>The members' scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The members' recycling list.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The list's pooled rows.</summary>
    public readonly List<UIObjectClanFameMemberInfo> m_listSlots = [];

    /// <summary>The members, ordered; null while closed.</summary>
    public List<CHallOfFameMemberInfo_V2>? m_listData;

    /// <summary>The season shown; null while closed.</summary>
    public CHallOfFameInfo? m_entry;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => Out());
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanFameMemberInfo>() is { } slot)
                m_listSlots.Add(slot);
        }
    }

    /// <summary>Fills the popup with <paramref name="entry"/> and its <paramref name="members"/> and opens it; without an entry nothing happens.</summary>
    public void Show(CHallOfFameInfo? entry, List<CHallOfFameMemberInfo_V2>? members)
    {
        if (entry is null)
            return;
        m_entry = entry;
        if (labelRecordTitle.IsAlive())
            labelRecordTitle.Text = LocalizeUtility.LocalizeFormat("FameRankResult_Title", UIObjectClanCrownInfo.SeasonDateText(entry.SeasonTime));
        scriptClanInfo?.SetData(entry.Name, entry.Icon, ClanManager.IsTop100RankEffValid(entry.ClanLeaguePrevRank), entry.Location, entry.Score);
        m_listData = Order(members);
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// The members without empty entries, by score (highest first), then by role (leader first), then by level
    /// (highest first); members equal in all three keep the reply's order.
    /// </summary>
    public static List<CHallOfFameMemberInfo_V2> Order(IEnumerable<CHallOfFameMemberInfo_V2?>? members) =>
        members is null ? [] : [.. members.OfType<CHallOfFameMemberInfo_V2>().OrderByDescending(m => m.Score).ThenBy(m => m.Role).ThenByDescending(m => m.Level)];

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        wrapContent?.ResetContents(m_listData?.Count ?? 0, 0, 0.05f, null);
        base.OnIn(isFirstCall);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_listData?.Clear();
        m_listData = null;
        m_entry = null;
    }

    /// <inheritdoc />
    public override void OnBackButton() => Out();

    /// <summary>Fills a row with the member at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<UIObjectClanFameMemberInfo>() is not { } slot)
            return;
        slot.Clear();
        if (m_listData is not { } list || realIndex < 0 || realIndex >= list.Count)
            return;
        var member = list[realIndex];
        slot.SetData(member, member.PID == GolfAccountManager.Instance.PID, OnClickSlot);
    }

    /// <summary>A member's tap: the own profile at once, another member's by request.</summary>
    public void OnClickSlot(long pid)
    {
        var account = GolfAccountManager.Instance;
        if (pid == account.PID)
            TemplateManager.panelPopupProfile?.Show(account.GetProfileData(), false);
        else
            GolfNetworkManager.Instance.SendProfileInfoReq(pid, EProfileSceneType.OutGame);
    }
}
