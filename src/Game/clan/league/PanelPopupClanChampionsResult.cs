using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>The champions league's final standings with the clan's own rank. One of the automatic popups at the clan position.</summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanChampionsResult : PanelPopupDisplay
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>The clan's own rank, or "-".</summary>
    public UILabel? labelRecord;

    /// <summary>The standings' recycling list.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The list's pooled rows.</summary>
    public readonly List<UIObjectClanLeagueSlotBase> m_listSlots = [];

    /// <summary>The standings, by rank; null while closed.</summary>
    public List<CClanLeagueChampionsRankingRecordInfo>? m_plistData;

    /// <summary>The row the list centred on at the last opening (0 when the clan is not listed or first).</summary>
    public int CentreIndex { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => Out());
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanLeagueSlotBase>() is { } slot)
                m_listSlots.Add(slot);
        }
    }

    /// <summary>Keeps <paramref name="records"/> (none reads as an empty list) and opens the popup.</summary>
    public void Show(List<CClanLeagueChampionsRankingRecordInfo>? records)
    {
        m_plistData = records ?? [];
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var list = m_plistData ??= [];
        list.RemoveAll(r => r is null);
        list.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        int own = OwnIndex(list);
        if (labelRecord.IsAlive())
            labelRecord.Text = own < 0 ? "-" : UIUtility.GetOrdinalNumber(list[own].Rank);
        CentreIndex = Math.Max(0, own);
        wrapContent?.ResetContents(list.Count, CentreIndex, 0.05f, null);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_plistData = null;
        foreach (var slot in m_listSlots)
            slot.Clear();
    }

    /// <summary>Fills a row with the record at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<UIObjectClanLeagueSlotBase>() is not { } slot)
            return;
        slot.Clear();
        if (m_plistData is not { } list || realIndex < 0 || realIndex >= list.Count)
            return;
        var record = list[realIndex];
        var clans = ClanManager.Instance;
        bool own = clans.ActivatedClan is not null && record.ClanID == clans.ClanID;
        slot.SetData(record.Rank, record.Name, record.Icon, true, record.Location, record.Score, own, false);
    }

    private static int OwnIndex(List<CClanLeagueChampionsRankingRecordInfo> list)
    {
        var clans = ClanManager.Instance;
        return clans.ActivatedClan is null ? -1 : list.FindIndex(r => r.ClanID == clans.ClanID);
    }
}
