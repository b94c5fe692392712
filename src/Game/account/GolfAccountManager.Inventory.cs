using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The owned items, mirrored from the server's notices: one notice per kind after login, later ones as changes.
public sealed partial class GolfAccountManager
{
    private readonly Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> m_MyTotalEquipItem = [];
    private readonly Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> m_MyManageItem = [];
    // Item ids without a reference row already reported, so a repeated notice does not repeat the line.
    private readonly HashSet<(CommonDefine.EquipTypes, int)> m_reportedUnknownItems = [];
    public CommonDefine.GenderTypes m_GenderType;
    private int m_CaddieBenefitCount;
    private int m_CaddieBenefitMaxCount;

    /// <summary>Gender of the equipped golfer.</summary>
    public CommonDefine.GenderTypes GenderType => m_GenderType;

    /// <summary>Chest-wait reductions still available today.</summary>
    public int CaddieBenefitCount => m_CaddieBenefitCount;

    /// <summary>The daily maximum of chest-wait reductions over the owned caddies.</summary>
    public int CaddieBenefitMaxCount => m_CaddieBenefitMaxCount;

    /// <summary>
    /// Updates or creates the owned item of a kind (clubhouses and caddies in the management table, every other kind
    /// in the main table) and sets its new mark; an equipped golfer sets the account's gender. <paramref name="arg"/>
    /// holds the level of a club or the rental end of a clubhouse.
    /// </summary>
    public BaseEquipment? CreateEquipItem(CommonDefine.EquipTypes type, int slot, int id, bool isUnlock, int amount, bool isNew, params object?[] arg)
    {
        var table = TableOf(type);
        if (!table.TryGetValue(type, out var list))
            table[type] = list = [];
        var record = BaseEquipment.CreateEquipItem(list, type, slot, id, isUnlock, amount, arg);
        if (record is null)
            return null;
        record.IsNew = isNew;
        if (record is CharacterEquipment { IsAttach: true } character)
            m_GenderType = character.GenderType;
        ReportMissingRow(type, id, record);
        return record;
    }

    /// <summary>Empties both tables, then gives the player the default tee.</summary>
    public void InitEquipData()
    {
        DataClear();
        CreateEquipItem(CommonDefine.EquipTypes.Tee, 1, CommonDefine.DEFAULT_TEE_ID, true, 0, false);
    }

    public void DataClear()
    {
        m_MyTotalEquipItem.Clear();
        m_MyManageItem.Clear();
    }

    public void SetCharacterInfos(List<CCharacterInfo>? list)
    {
        if (ApplyFirst(ref m_isCharacterInfo, CommonDefine.EquipTypes.Character, list, CreateCharacter))
            return;
        if (list is { Count: > 0 })
            ChangeCharacter(list);
    }

    public void SetCostumeInfos(List<CCostumeInfo>? list)
    {
        if (ApplyFirst(ref m_isCostumeInfo, CommonDefine.EquipTypes.Costume, list, CreateCostume))
            return;
        if (list is { Count: > 0 })
            ChangeCostumeItem(list);
    }

    public void SetBallInfos(List<CBallInfo>? list)
    {
        if (ApplyFirst(ref m_isBallInfo, CommonDefine.EquipTypes.Ball, list, CreateBall))
            return;
        if (list is { Count: > 0 })
            ChangeBallItem(list);
    }

    public void SetClubInfos(List<CClubInfo>? list)
    {
        if (ApplyFirst(ref m_isClubInfo, CommonDefine.EquipTypes.Club, list, CreateClub))
            return;
        if (list is { Count: > 0 })
            ChangeClubItem(list);
    }

    public void SetCaddieInfos(List<CCaddieInfo>? list)
    {
        if (ApplyFirst(ref m_isCaddieInfo, CommonDefine.EquipTypes.Caddie, list, CreateCaddie))
        {
            RefreshCaddieBenefitMaxCount();
            return;
        }
        if (list is { Count: > 0 })
            ChangeCaddie(list);
    }

    public void SetClubhouseInfos(GS2CProtocolData.CNotifyClubHouseInfos? packet)
    {
        if (packet is null)
            return;
        if (!ApplyFirst(ref m_isClubhoseInfo, CommonDefine.EquipTypes.Clubhouse, packet.ClubHouseInfos, CreateClubhouse) && packet.ClubHouseInfos is { Count: > 0 })
            ChangeClubHouse(packet.ClubHouseInfos);
        RemoveClubHouse(packet.DeletedClubHouseIDs);
    }

    public void SetCaddieBenefitInfos(GS2CProtocolData.CNotifyCaddieBenefitInfo? packet)
    {
        if (packet is not null)
            m_CaddieBenefitCount = packet.DailyChanceCnt;
    }

    public void ChangeCharacter(List<CCharacterInfo>? list) =>
        ApplyChanges(CommonDefine.EquipTypes.Character, list, info => info.CharID, CreateCharacter, (record, info) =>
        {
            record.UpdateData(info.PieceAmount, info.IsAttached, info.IsUnlocked, false);
            if (record is CharacterEquipment { IsAttach: true } character)
                m_GenderType = character.GenderType;
        });

    public void ChangeCostumeItem(List<CCostumeInfo>? list) =>
        ApplyChanges(CommonDefine.EquipTypes.Costume, list, info => info.CostumeID, CreateCostume,
            (record, info) => record.UpdateData(info.PieceAmount, info.Slot > 0, info.IsUnlocked, false));

    public void ChangeBallItem(List<CBallInfo>? list) =>
        ApplyChanges(CommonDefine.EquipTypes.Ball, list, info => info.ID, CreateBall, (record, info) =>
        {
            record.UpdateData(info.Amount, info.IsAttached, false);
            // A used-up ball leaves the list unless it is equipped or usable without limit.
            if (record is BallEquipment { IsAttach: false, IsUnlimited: false, Amount: < 1 } ball)
                m_MyTotalEquipItem[CommonDefine.EquipTypes.Ball].Remove(ball);
        });

    public void ChangeClubItem(List<CClubInfo>? list)
    {
        ApplyChanges(CommonDefine.EquipTypes.Club, list, info => info.ID, CreateClub,
            (record, info) => (record as ClubEquipment)?.UpdateData(info.Level, info.CardAmount, CommonDefine.GetSlotIndex(info.Slot)));
        UIPopupPanelManager.Instance.RefreshShop(EShopTabType.DailyDeal);
    }

    public void ChangeCaddie(List<CCaddieInfo>? list)
    {
        int added = ApplyChanges(CommonDefine.EquipTypes.Caddie, list, info => info.CaddieID, CreateCaddie,
            (record, info) => record.UpdateData(info.IsAttached));
        if (added > 0)
            RefreshCaddieBenefitMaxCount();
    }

    public void ChangeClubHouse(List<CClubHouseInfo>? list) =>
        ApplyChanges(CommonDefine.EquipTypes.Clubhouse, list, info => info.ClubHouseID, CreateClubhouse, (record, info) =>
        {
            record.UpdateData(info.IsAttached);
            (record as ClubhouseEquipment)?.SetExpireTime(info.ExpirationTime);
        });

    /// <summary>Removes the owned clubhouses the server deleted and remembers the ids for the management screen.</summary>
    public void RemoveClubHouse(List<int>? listDel)
    {
        if (listDel is not { Count: > 0 } || !m_MyManageItem.TryGetValue(CommonDefine.EquipTypes.Clubhouse, out var clubhouses))
            return;
        int removed = clubhouses.RemoveAll(c => listDel.Contains(c.ItemID));
        if (removed == 0)
            return;
        UIPopupPanelManager.Instance.RefreshManage(true);
        SaveDeleteClubhouse(listDel);
    }

    /// <summary>Sums the owned caddies' positive daily chest-wait reductions.</summary>
    public void RefreshCaddieBenefitMaxCount()
    {
        int total = 0;
        foreach (var record in m_MyManageItem.GetValueOrDefault(CommonDefine.EquipTypes.Caddie) ?? [])
        {
            int chances = (record as CaddieEquipment)?.RefData?.chestWaitReductionChancesGiven ?? 0;
            if (chances > 0)
                total += chances;
        }
        m_CaddieBenefitMaxCount = total;
    }

    private Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> TableOf(CommonDefine.EquipTypes type) =>
        type is CommonDefine.EquipTypes.Clubhouse or CommonDefine.EquipTypes.Caddie ? m_MyManageItem : m_MyTotalEquipItem;

    // The first notice of a kind since login: every entry is created unmarked, then the stored marks are applied.
    // False when the kind's first notice had already arrived.
    private bool ApplyFirst<T>(ref bool flag, CommonDefine.EquipTypes type, List<T>? list, Func<T, bool, BaseEquipment?> create) where T : class
    {
        if (flag)
            return false;
        flag = true;
        if (list is null)
            return true;
        foreach (var info in list)
        {
            if (info is not null)
                create(info, false);
        }
        RefreshEquipNewItemData(type);
        return true;
    }

    // A change notice: owned ids are updated in place, others are created marked new and stored as new-item marks.
    // Returns the number of items added.
    private int ApplyChanges<T>(CommonDefine.EquipTypes type, List<T>? list, Func<T, int> idOf, Func<T, bool, BaseEquipment?> create, Action<BaseEquipment, T> update) where T : class
    {
        if (list is null)
            return 0;
        var added = new List<int>();
        foreach (var info in list)
        {
            if (info is null)
                continue;
            var owned = GetEquipmentInfo(type, idOf(info));
            if (owned is not null)
            {
                update(owned, info);
                continue;
            }
            if (create(info, true) is not null)
                added.Add(idOf(info));
        }
        if (added.Count > 0)
            SaveNewItem(type, false, added);
        return added.Count;
    }

    private BaseEquipment? CreateCharacter(CCharacterInfo info, bool isNew) =>
        CreateEquipItem(CommonDefine.EquipTypes.Character, info.IsAttached ? 1 : 0, info.CharID, info.IsUnlocked, info.PieceAmount, isNew);

    private BaseEquipment? CreateCostume(CCostumeInfo info, bool isNew) =>
        CreateEquipItem(CommonDefine.EquipTypes.Costume, info.Slot > 0 ? 1 : 0, info.CostumeID, info.IsUnlocked, info.PieceAmount, isNew);

    private BaseEquipment? CreateBall(CBallInfo info, bool isNew) =>
        CreateEquipItem(CommonDefine.EquipTypes.Ball, info.IsAttached ? 1 : 0, info.ID, true, info.Amount, isNew);

    private BaseEquipment? CreateClub(CClubInfo info, bool isNew) =>
        CreateEquipItem(CommonDefine.EquipTypes.Club, CommonDefine.GetSlotIndex(info.Slot), info.ID, info.Level > 0, info.CardAmount, isNew, info.Level);

    private BaseEquipment? CreateClubhouse(CClubHouseInfo info, bool isNew) =>
        CreateEquipItem(CommonDefine.EquipTypes.Clubhouse, info.IsAttached ? 1 : 0, info.ClubHouseID, true, 1, isNew, info.ExpirationTime);

    private BaseEquipment? CreateCaddie(CCaddieInfo info, bool isNew) =>
        CreateEquipItem(CommonDefine.EquipTypes.Caddie, info.IsAttached ? 1 : 0, info.CaddieID, true, 1, isNew);

    // An item without a reference row is kept (its getters answer their defaults), and said once per kind and id.
    private void ReportMissingRow(CommonDefine.EquipTypes type, int id, BaseEquipment record)
    {
        if (type == CommonDefine.EquipTypes.Tee || HasRow(record) || !m_reportedUnknownItems.Add((type, id)))
            return;
        Log.Warning(LogTag, $"{type} {id} has no reference row; kept with default values");
    }

    private static bool HasRow(BaseEquipment record) => record switch
    {
        ClubEquipment club => club.RefData is not null,
        BallEquipment ball => ball.RefData is not null,
        CharacterEquipment character => character.RefData is not null,
        CostumeEquipment costume => costume.RefData is not null,
        ClubhouseEquipment clubhouse => clubhouse.RefData is not null,
        CaddieEquipment caddie => caddie.RefData is not null,
        _ => true,
    };
}
