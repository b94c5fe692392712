/*
 * Turns one drawn reward into what the card shows and answers whether it is new to the player.
 * SetCurrCardInfo hides the new mark and then calls _FillFace, which branches on the item type,
 * looks up the reference row and the player's record, and sets texts, grade, stats and skills.
 * Clubs go through _FillClub, which works out level and upgrade state for SetStatInfo and
 * _SetSkills. The same widgets serve card after card, so each filled face must also switch off the
 * blocks its kind does not use.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The face of each kind of card, and whether it is new.
public partial class UICardPack
{
    /// <summary>
    /// Answers false both for a card that is not new and for one it cannot fill. A missing row or
    /// an unhandled type returns before any text, grade or stat widget is touched, so these keep
    /// what the previous card left.
    /// </summary>
    private bool _FillFace(CRewardInfo reward)
    {
        var references = CReferenceManager.Instance;
        long v = reward.ItemValue;
        bool isNew;
        switch (reward.ItemType)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.SponsorLevelUpExp or EItemType.Flag:
                // Currencies show the bare number, without the "X" that _Times puts before it for
                // other kinds.
                _SetTexts(UIUtility.GetItemType(reward.ItemType), UIUtility.GetNumberChange(v), null);
                SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, false);
                // The last argument makes the grade effect use its currency look, so the 1 reaches
                // only the frame. The new mark needs no call here, because SetCurrCardInfo has
                // already hidden it.
                SetGradeInfo(1, false, false, true);
                isNew = false;
                break;
            case EItemType.Club:
                if (references.FindRefClub(reward.ItemID) is not { } club)
                    return false;
                _SetTexts(LocalizeUtility.Localize(club.name), _Times(v), UIUtility.GetClubType((EClubType)club.type));
                SetGradeInfo(club.rarity, true, true, false);
                // This call also switches the club level widget on; the other kinds switch it off
                // themselves.
                isNew = _FillClub(club, reward.ItemID, v);
                _SetNew(isNew);
                break;
            case EItemType.Ball:
                if (references.FindRefBall(reward.ItemID) is not { } ball)
                    return false;
                _SetTexts(LocalizeUtility.Localize(ball.name), _Times(v), null);
                SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, false);
                SetGradeInfo(ball.grade, true, false, false);
                var owned = GolfAccountManager.Instance.GetBallEquipment(reward.ItemID);
                isNew = owned is null || owned.Amount < 1;
                _SetNew(isNew);
                SafeUtility.SafeSetActive(m_objEquipStat, false);
                // Level 0 for a ball without a record still shows the skill widgets; only a
                // negative level hides them.
                _SetSkills(owned is null ? 0 : 1, ball.skill1ID, ball.skill2ID, ball.skill3ID);
                break;
            case EItemType.Character or EItemType.Costume:
                bool isCharacter = reward.ItemType == EItemType.Character;
                var character = isCharacter ? references.FindRefCharacter(reward.ItemID) : null;
                var costume = isCharacter ? null : references.FindRefCostume(reward.ItemID);
                // Just one of the two lookups runs, by type. Past this check one of them is set,
                // which is what lets the lines below use costume with "!" when character is null.
                if (character is null && costume is null)
                    return false;
                _SetTexts(LocalizeUtility.Localize(character?.name ?? costume!.name), _Times(v), null);
                SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, false);
                SetGradeInfo(character?.rarity ?? costume!.rarity, true, true, false);
                BaseEquipment? record = isCharacter
                    ? GolfAccountManager.Instance.GetCharacterEquipment(reward.ItemID)
                    : GolfAccountManager.Instance.GetCostumeEquipment(reward.ItemID);
                // Without a record the card is new. With one, the record's own flag decides, but
                // only while RetryCount is below 1; on a retry a recorded character or costume is
                // not new.
                isNew = record is null || (ChestManager.Instance.RetryCount < 1 && record.IsNew);
                _SetNew(isNew);
                break;
            case EItemType.Sponsorship:
                // ItemValue is here the key for the name and the stats, not a quantity, so the
                // count is fixed at 1. The grade comes from the row found by ItemID and falls back
                // to 1 without a row.
                _SetTexts(SponsorShipManager.Instance.GetItemName(v), _Times(1), null);
                SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, false);
                SetGradeInfo(references.FindRefSponsorShip((short)reward.ItemID)?.Grade ?? 1, false, false, false);
                isNew = true;
                _SetNew(true);
                break;
            case EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                _SetTexts(LocalizeUtility.Localize(_ClubPointTerm(reward.ItemType)), _Times(v), null);
                SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, false);
                SetGradeInfo(1, false, false, false);
                isNew = true;
                _SetNew(true);
                break;
            case EItemType.KingdomLife or EItemType.Arenaheart:
                _SetTexts(UIUtility.GetItemType(reward.ItemType), _Times(v), null);
                SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, false);
                SetGradeInfo(1, false, false, false);
                isNew = false;
                break;
            default:
                return false;
        }
        // Clubs and balls have set the stat block and skills in their own cases; for the rest this
        // hides what an earlier card may have left on.
        if (reward.ItemType is not (EItemType.Club or EItemType.Ball))
        {
            SafeUtility.SafeSetActive(m_objEquipStat, false);
            _SetSkills(-1, 0, 0, 0);
        }
        if (reward.ItemType == EItemType.Sponsorship)
            _SetSponsorShipStats(SponsorShipManager.Instance.GetInfo(v));
        else
            SafeUtility.SafeSetActive(m_objSponsorShipStat, false);
        return isNew;
    }

    /// <summary>
    /// The last arm stands for MasterClubPoint, as the caller passes only the four club point
    /// types. A new point type needs its own arm, or it would take the master text.
    /// </summary>
    private static string _ClubPointTerm(EItemType type) => type switch
    {
        EItemType.RareClubPoint => "ClubPoint_Rare",
        EItemType.EpicClubPoint => "ClubPoint_Epic",
        EItemType.LegendaryClubPoint => "ClubPoint_Special",
        _ => "ClubPoint_Master",
    };

    // The level widget, stats and skills of a club card; answers whether the card brought the club.
    private bool _FillClub(CRefClub club, int id, long v)
    {
        var data = DataManager.Instance;
        int maxLevel = data.GetClubMaxLevel(club.statGroupID);
        SafeUtility.SafeSetActive(m_ClubLevelInfo?.SceneObject, true);
        var owned = GolfAccountManager.Instance.GetClubEquipment(id);
        bool isNew;
        int level;
        bool isUpgradeAble;
        if (owned is not null)
        {
            long amount;
            if (ChestManager.Instance.RetryCount < 1)
            {
                // The server has added the drawn cards already: the club is new only if these cards are all it has ever had.
                amount = owned.Amount;
                // Adds the cards of each level row up to the owned level to those still held. With
                // 5 held at level 3 and rows of 1, 2 and 4 cards, the total is 12, so only a draw
                // of 12 can be new. The break relies on rows in ascending level order.
                long total = amount;
                if (owned.IsUnLock && owned.RefLevelData is not null && CReferenceManager.Instance.FindRefClubLevelUpGroup(club.levelUpGroupID) is { } group)
                {
                    foreach (var row in group)
                    {
                        if (row.level > owned.Level)
                            break;
                        total += row.cardAmount;
                    }
                }
                isNew = owned.IsNew && v == total;
            }
            else
            {
                // On a retry the drawn cards are added to the held amount here: 5 held and 3 drawn
                // give 8 for the level widget and the upgrade check.
                amount = owned.Amount + v;
                isNew = false;
            }
            level = owned.Level;
            // No level data means no upgrade, whatever the amount.
            isUpgradeAble = owned.RefLevelData is { } next && amount >= next.cardAmount;
            m_ClubLevelInfo?.SetClubLevel(club.levelUpGroupID, level, maxLevel, club.rarity, (int)amount, true, false);
        }
        else
        {
            isNew = true;
            level = 0;
            // A club without a record is measured by the drawn cards alone against the level 1
            // row: 3 drawn where 2 are needed counts as upgradable.
            isUpgradeAble = data.GetClubLevelUpGroup(club.levelUpGroupID, 1) is { } first && v >= first.cardAmount;
            m_ClubLevelInfo?.SetClubLevel(club.levelUpGroupID, 0, maxLevel, club.rarity, (int)v, true, false);
        }
        SetStatInfo(club.statGroupID, (EClubType)club.type, level, isUpgradeAble);
        _SetSkills(level, club.skill1ID, club.skill2ID, club.skill3ID);
        return isNew;
    }

    /// <summary>The club stat block at <paramref name="level"/>, with the next level's gain when the club can be upgraded.</summary>
    public void SetStatInfo(int statgroupID, EClubType type, int level, bool isUpgradeAble)
    {
        if (!m_objEquipStat.IsAlive())
            return;
        if (statgroupID < 1)
        {
            m_objEquipStat.SetActive(false);
            return;
        }
        var data = DataManager.Instance;
        CRefClubStatGroup? current;
        if (level > 0)
        {
            current = data.GetClubStat(statgroupID, level);
        }
        else
        {
            // A club at level 0 has no stats of its own, so it previews level 1 if the cards
            // suffice; otherwise current stays null and the block is hidden below. Clearing the
            // flag keeps a level 2 gain from being shown beside that preview.
            current = isUpgradeAble ? data.GetClubStat(statgroupID, 1) : null;
            isUpgradeAble = false;
        }
        if (current is null)
        {
            m_objEquipStat.SetActive(false);
            return;
        }
        m_objEquipStat.SetActive(true);
        var next = isUpgradeAble ? data.GetClubStat(statgroupID, level + 1) : null;
        foreach (var stat in m_listClubStats)
            stat?.SetStatValue(type, current, next, null, true, true);
    }

    // The item row's own skills at the given level; a negative level hides the widgets.
    private void _SetSkills(int level, int skill1ID, int skill2ID, int skill3ID)
    {
        // _FillFace passes -1 for kinds without skills. Level 0 goes on, so an unowned club or
        // ball still has its skills shown.
        if (level < 0)
        {
            foreach (var widget in m_listSkillInfos)
                SafeUtility.SafeSetActive(widget?.SceneObject, false);
            return;
        }
        // Both lists are fields reused between cards, so this call has to come before
        // UpdateSkillInfos reads them.
        DataManager.GetValidSkills(DataManager.Instance, level, skill1ID, skill2ID, skill3ID, m_skills, m_validSkills);
        foreach (var widget in m_listSkillInfos)
            SafeUtility.SafeSetActive(widget?.SceneObject, true);
        UISkillInfo.UpdateSkillInfos(m_listSkillInfos, m_skills, m_validSkills);
    }

    /// <summary>
    /// Called only for sponsorship cards; null info hides the block.
    /// </summary>
    private void _SetSponsorShipStats(CSponsorshipInfo? info)
    {
        if (!m_objSponsorShipStat.IsAlive())
            return;
        if (info is null)
        {
            m_objSponsorShipStat.SetActive(false);
            return;
        }
        m_objSponsorShipStat.SetActive(true);
        if (info.StatTypes is null)
            return;
        // One index ties stat type, value and label together. A stat without a detail row, value
        // or label is skipped alone, and later stats keep their own positions.
        for (int i = 0; i < info.StatTypes.Count; i++)
        {
            var detail = CReferenceManager.Instance.FindRefSponsorShipStatDetail(info.StatTypes[i]);
            if (detail is null || i >= m_listSponsorShipStat.Count || info.StatValues is null || i >= info.StatValues.Count)
                continue;
            // Values are stored in hundredths and shown with at most one decimal: 1250 becomes
            // "12.5 ", with the trailing space kept.
            string value = Utility.SafeStringFormat("{0:0.#} ", info.StatValues[i] * 0.01f);
            // Kind 1 texts take three arguments: two localized names, then the value. A StatValue1
            // of 3 looks up "SponsorShip_StatValue1_3". Other kinds take the value alone, so the
            // localized format must match the kind.
            string text = detail.StatTypeKind == 1
                ? LocalizeUtility.LocalizeFormat(detail.LocalID,
                    LocalizeUtility.Localize(Utility.SafeStringFormat("SponsorShip_StatValue1_{0}", detail.StatValue1)),
                    LocalizeUtility.Localize(Utility.SafeStringFormat("SponsorShip_StatValue2_{0}", detail.StatValue2)), value)
                : LocalizeUtility.LocalizeFormat(detail.LocalID, value);
            SafeUtility.SafeSetActive(m_listSponsorShipStat[i]?.SceneObject, true);
            SafeUtility.SafeSetData(m_listSponsorShipStat[i], text);
        }
    }
}
