using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The player's sponsorship items as the server pushed them, the compose selection, the last combine's result and
/// the per-item new marks; answers item names and bonus sums.
/// </summary>
/// <remarks>Main thread only; one per host, living as long as it.</remarks>
public partial class SponsorShipManager : Singleton<SponsorShipManager>
{
    /// <summary>Prefix of the stored seen flag of an item, followed by its decimal id.</summary>
    public const string playerpref_SponsorShip_ItemNoti = "playerpref_sponsorship_item_noti_";

    private readonly List<CSponsorshipInfo> m_listInfos = new();
    private readonly List<CSponsorshipInfo> m_listCompose = new();
    private byte m_composeGrade;
    private long m_combineSponsorshipID;
    private int m_combineSponsorshipExp;

    /// <summary>The owned items, in arrival order (the list itself).</summary>
    public List<CSponsorshipInfo> GetListInfos => m_listInfos;

    /// <summary>The items chosen for the next combine, in the order chosen.</summary>
    public List<CSponsorshipInfo> GetComposeListInfos => m_listCompose;

    /// <summary>The grade of the chosen items; 0 while none is chosen.</summary>
    public byte GetComposeGrade => m_composeGrade;

    /// <summary>The id of the item the last combine made; 0 before the first.</summary>
    public long GetCombineSponsorshipID => m_combineSponsorshipID;

    /// <summary>The sponsor experience the last combine gave.</summary>
    public int GetCombineSponsorshipExp => m_combineSponsorshipExp;

    /// <summary>The first owned item with <paramref name="id"/>, or null.</summary>
    public CSponsorshipInfo? GetInfo(long id) => m_listInfos.Find(i => i.SponsorshipID == id);

    /// <summary>A new list of the attached items, in owned order.</summary>
    public List<CSponsorshipInfo> GetAttachedSponsorshipInfos() => m_listInfos.FindAll(i => i.Slot != ESponsorshipSlot.None);

    /// <summary>
    /// Merges a push: new ids are appended, a known id takes only the pushed slot (the rest of the held record
    /// stays); then the deleted ids are removed, so an id both pushed and deleted ends deleted.
    /// </summary>
    public void OnNotifySponsorshipInfos(List<CSponsorshipInfo>? infos, List<long>? deletedIDs)
    {
        if (infos is { Count: > 0 })
        {
            if (m_listInfos.Count == 0)
            {
                m_listInfos.AddRange(infos);
            }
            else
            {
                foreach (var incoming in infos)
                {
                    if (incoming is null)
                        continue;
                    bool matched = false;
                    foreach (var owned in m_listInfos)
                    {
                        if (owned.SponsorshipID != incoming.SponsorshipID)
                            continue;
                        owned.Slot = incoming.Slot;
                        matched = true;
                    }
                    if (!matched)
                        m_listInfos.Add(incoming);
                }
            }
        }

        if (deletedIDs is { Count: > 0 })
        {
            for (int i = deletedIDs.Count - 1; i >= 0; i--)
            {
                int index = m_listInfos.FindIndex(info => info.SponsorshipID == deletedIDs[i]);
                if (index >= 0)
                    m_listInfos.RemoveAt(index);
            }
        }
    }

    /// <summary>After a confirmed attach: the sponsor popup, the top bar and the side menu, each when shown.</summary>
    public void RefreshSlot()
    {
        if (_Shown<PanelPopupSponsor>(SponsorTemplates.PanelPopupSponsorPath) is { } popup)
            popup.RefreshSponsorShip();
        if (_Shown<PanelMainTop>(LobbyTemplates.PanelMainTopPath) is { } top)
            top.SetMainRightNoti();
        if (_Shown<PanelMainRight>(LobbyTemplates.PanelMainRightPath) is { } right)
            right.SetNoti();
    }

    /// <summary>After a confirmed combine: keeps the result, empties the selection and lets the popup show the result.</summary>
    public void OnCombineSponsorshipAck(long newSponsorshipID, int sponsorExp)
    {
        m_combineSponsorshipID = newSponsorshipID;
        m_combineSponsorshipExp = sponsorExp;
        ClearCompose();
        _Shown<PanelPopupSponsor>(SponsorTemplates.PanelPopupSponsorPath)?.OnCombineSponsorshipAck();
    }

    /// <summary>Back to the state of a new manager (logout); the stored seen flags stay.</summary>
    public void Clear()
    {
        m_listInfos.Clear();
        ClearCompose();
        m_combineSponsorshipID = 0;
        m_combineSponsorshipExp = 0;
    }

    /// <summary>Adds <paramref name="info"/> to the selection; its grade becomes the compose grade.</summary>
    public void AddCompose(CSponsorshipInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        m_listCompose.Add(info);
        m_composeGrade = info.Grade;
    }

    /// <summary>Takes the first selected entry with the id of <paramref name="info"/> out; an emptied selection frees the grade.</summary>
    public void RemoveCompose(CSponsorshipInfo? info)
    {
        if (info is not null)
        {
            int index = m_listCompose.FindIndex(c => c.SponsorshipID == info.SponsorshipID);
            if (index >= 0)
                m_listCompose.RemoveAt(index);
        }
        if (m_listCompose.Count == 0)
            m_composeGrade = 0;
    }

    /// <summary>Empties the selection.</summary>
    public void ClearCompose()
    {
        m_listCompose.Clear();
        m_composeGrade = 0;
    }

    /// <summary>Whether the selection holds an item with <paramref name="id"/>.</summary>
    public bool IsInCompose(long id) => m_listCompose.Exists(c => c.SponsorshipID == id);

    /// <summary>Marks the item seen; the flag is never removed.</summary>
    public void SetNotiView(long id) => GameServices.Host.Settings.SetInt(_NotiKey(id), 1);

    /// <summary>True while the item has not been seen.</summary>
    public bool IsItemNoti(long id) => GameServices.Host.Settings.GetInt(_NotiKey(id)) == 0;

    /// <summary>Marks every owned item of kind <paramref name="slot"/> seen.</summary>
    public void SetSlotOfNotiView(int slot)
    {
        foreach (var info in m_listInfos)
        {
            if (info.SponsorshipType == slot)
                SetNotiView(info.SponsorshipID);
        }
    }

    /// <summary>Whether an owned item of kind <paramref name="slot"/> is new.</summary>
    public bool IsSlotOfNotiView(int slot) => m_listInfos.Exists(i => i.SponsorshipType == slot && IsItemNoti(i.SponsorshipID));

    /// <summary>Whether any kind has a new item (the side-menu mark).</summary>
    public bool IsPanelMainRightNoti => IsSlotOfNotiView(1) || IsSlotOfNotiView(2) || IsSlotOfNotiView(3);

    private static string _NotiKey(long id) => playerpref_SponsorShip_ItemNoti + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static T? _Shown<T>(string path) where T : UIPopupPanel =>
        TemplateManager.Instance_noneCreate?.FindCached(path) is T { IsActive: true } shown ? shown : null;
}
