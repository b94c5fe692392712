/*
 * Keeps the ids of newly gained items per equipment kind, in memory and as text in the settings.
 * LoadEquipNewItemData fills the dictionary, SaveNewItem merges or removes ids and passes the
 * result to StoreNewItem, and RefreshEquipNewItemData copies the marks onto the owned records, so
 * it needs both the marks and the owned items loaded. The removed clubhouses use the same text
 * form under their own key, but that list only grows until InitDeleteClubhouse empties it.
 */
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// New-item marks and removed clubhouses: their stored form per kind, kept for the player whose data are on the device.
public sealed partial class GolfAccountManager
{
    private const string KeyDeleteClubhouse = "clubhousedeleteitem";

    private static readonly (CommonDefine.EquipTypes Type, string Key)[] s_NewItemKeys =
    [
        (CommonDefine.EquipTypes.Club, "clubnewItem"),
        (CommonDefine.EquipTypes.Ball, "ballnewItem"),
        (CommonDefine.EquipTypes.Character, "characternewitem"),
        (CommonDefine.EquipTypes.Costume, "costumenewitem"),
        (CommonDefine.EquipTypes.Clubhouse, "clubhousenewitem"),
        (CommonDefine.EquipTypes.Caddie, "caddienewitem"),
    ];

    private readonly Dictionary<CommonDefine.EquipTypes, List<int>> m_dicEquipNewItemInfo = [];
    private List<int>? m_DeleteClubhouse;

    /// <summary>The new-item marks of a kind, or null when it has none.</summary>
    public IReadOnlyList<int>? GetNewItemMarks(CommonDefine.EquipTypes type) => m_dicEquipNewItemInfo.GetValueOrDefault(type);

    /// <summary>The remembered removed clubhouses, or null.</summary>
    public IReadOnlyList<int>? DeleteClubhouse => m_DeleteClubhouse;

    /// <summary>Drops every mark and stores empty text under the six mark keys.</summary>
    public void InitEquipNewItemData()
    {
        m_dicEquipNewItemInfo.Clear();
        foreach (var (_, key) in s_NewItemKeys)
            m_Settings.SetString(key, string.Empty);
        StoreSettings();
    }

    public void LoadEquipNewItemData()
    {
        // LoadNewItem leaves an existing entry alone when the stored text is empty, so old marks
        // must go first.
        m_dicEquipNewItemInfo.Clear();
        foreach (var (type, key) in s_NewItemKeys)
            LoadNewItem(type, key);
    }

    public void LoadNewItem(CommonDefine.EquipTypes _type, string _playerpref)
    {
        string text = m_Settings.GetString(_playerpref);
        if (text.Length == 0)
            return;
        var ids = StoredIdList.Parse(text, out bool hasPieces);
        // Text without any pieces is reset to empty. Text with pieces but no ids stays stored and
        // adds no entry.
        if (!hasPieces)
        {
            StoreString(_playerpref, string.Empty);
            return;
        }
        if (ids.Count > 0)
            m_dicEquipNewItemInfo[_type] = ids;
    }

    /// <summary>Adds (<paramref name="isClear"/> false) or removes marks of a kind and stores them.</summary>
    public void SaveNewItem(CommonDefine.EquipTypes _type, bool isClear, List<int>? _list)
    {
        if (!isClear)
        {
            // When adding, a null or empty list does nothing; when clearing, it drops the whole
            // kind.
            if (_list is not { Count: > 0 })
                return;
            if (m_dicEquipNewItemInfo.TryGetValue(_type, out var marks))
            {
                int before = marks.Count;
                foreach (int id in _list)
                {
                    if (!marks.Contains(id))
                        marks.Add(id);
                }
                // Marks [3, 5] plus [5, 7] become [3, 5, 7] and are stored; plus [5] the count
                // stays 2, so neither the store nor the button refresh runs.
                if (marks.Count == before)
                    return;
            }
            else
            {
                // Copies the ids without duplicates, so the caller's list is not shared.
                m_dicEquipNewItemInfo[_type] = [.. _list.Distinct()];
            }
            StoreNewItem(_type, added: true);
            return;
        }

        if (_list is { Count: > 0 })
        {
            if (!m_dicEquipNewItemInfo.TryGetValue(_type, out var marks))
                return;
            marks.RemoveAll(_list.Contains);
            // An emptied kind loses its entry, so GetNewItemMarks gives null for it.
            if (marks.Count == 0)
                m_dicEquipNewItemInfo.Remove(_type);
        }
        else
        {
            m_dicEquipNewItemInfo.Remove(_type);
        }
        StoreNewItem(_type, added: false);
    }

    /// <summary>Re-applies the marks of a kind to the owned items after the kind's first notice; marks of items not owned are dropped.</summary>
    public void RefreshEquipNewItemData(CommonDefine.EquipTypes _type)
    {
        if (!m_dicEquipNewItemInfo.TryGetValue(_type, out var marks))
            return;
        // With nothing owned, the null list clears the kind in memory and, for kinds that are
        // written, in the settings.
        if (m_MyTotalEquipItem.GetValueOrDefault(_type) is not { Count: > 0 } owned)
        {
            SaveNewItem(_type, true, null);
            return;
        }
        // Runs backwards because RemoveAt shifts later entries: in [4, 9, 6] with 9 not owned,
        // removing index 1 leaves 4 at index 0. The stored text is not rewritten here.
        for (int i = marks.Count - 1; i >= 0; i--)
        {
            var record = owned.Find(e => e.ItemID == marks[i]);
            if (record is not null)
                record.IsNew = true;
            else
                marks.RemoveAt(i);
        }
    }

    public void InitDeleteClubhouse()
    {
        m_DeleteClubhouse = null;
        StoreString(KeyDeleteClubhouse, string.Empty);
    }

    public void LoadDeleteClubhouseData()
    {
        m_DeleteClubhouse = null;
        string text = m_Settings.GetString(KeyDeleteClubhouse);
        if (text.Length == 0)
            return;
        var ids = StoredIdList.Parse(text, out bool hasPieces);
        if (!hasPieces)
        {
            InitDeleteClubhouse();
            return;
        }
        // Unlike the marks, an empty id list is kept, so readers must check the count as well as
        // null.
        m_DeleteClubhouse = ids;
    }

    public void SaveDeleteClubhouse(List<int>? _listDel)
    {
        if (_listDel is not { Count: > 0 })
            return;
        m_DeleteClubhouse ??= [];
        foreach (int id in _listDel)
        {
            if (!m_DeleteClubhouse.Contains(id))
                m_DeleteClubhouse.Add(id);
        }
        // Written even when every id was already in the list.
        StoreString(KeyDeleteClubhouse, StoredIdList.Join(m_DeleteClubhouse));
    }

    // Clubhouse and caddie marks live in memory only: their keys are read at login and cleared, never written.
    private void StoreNewItem(CommonDefine.EquipTypes type, bool added)
    {
        string? key = type switch
        {
            CommonDefine.EquipTypes.Club => "clubnewItem",
            CommonDefine.EquipTypes.Ball => "ballnewItem",
            CommonDefine.EquipTypes.Character => "characternewitem",
            CommonDefine.EquipTypes.Costume => "costumenewitem",
            _ => null,
        };
        if (key is null)
            return;
        var marks = m_dicEquipNewItemInfo.GetValueOrDefault(type);
        StoreString(key, marks is null ? string.Empty : StoredIdList.Join(marks));
        // Only additions refresh the lobby button; clubs and balls map to Equip, characters and
        // costumes to Costume.
        if (added)
            UIPopupPanelManager.Instance.RefreshMainLeftButton(type is CommonDefine.EquipTypes.Club or CommonDefine.EquipTypes.Ball
                ? CommonDefine.MainStateTypes.Equip
                : CommonDefine.MainStateTypes.Costume);
    }
}
