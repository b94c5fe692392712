using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The face of each kind of reward a random box gives, and whether the card is new. The account holds the box's
// rewards already when the opening plays, so "new" is read from the records the draw has just made.
public partial class UIRandomCardPack
{
    private bool _FillFace(CRewardInfo reward)
    {
        var references = CReferenceManager.Instance;
        var account = GolfAccountManager.Instance;
        long v = reward.ItemValue;
        bool isNew;
        switch (reward.ItemType)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                _SetTexts(LocalizeUtility.Localize(reward.ItemType.ToString()), UIUtility.GetNumberChange(v));
                _SetNew(false);
                SetSkillInfo(-1, 0, 0, 0);
                SetGradeInfo(1, false, false, true);
                return false;
            case EItemType.Club:
                if (references.FindRefClub(reward.ItemID) is not { } club)
                    return false;
                _SetTexts(LocalizeUtility.Localize(club.name), _Times(v));
                var ownedClub = account.GetClubEquipment(reward.ItemID);
                isNew = ownedClub is null || (ownedClub.IsNew && v == TotalClubCards(ownedClub));
                _SetNew(isNew);
                // The face shows the skills the club row has, at the owned club's level.
                SetSkillInfo(ownedClub?.Level ?? 0, club.skill1ID, club.skill2ID, club.skill3ID);
                SetGradeInfo(club.rarity, true, true, false);
                return isNew;
            case EItemType.Ball:
                if (references.FindRefBall(reward.ItemID) is not { } ball)
                    return false;
                _SetTexts(LocalizeUtility.Localize(ball.name), _Times(v));
                var ownedBall = account.GetBallEquipment(reward.ItemID);
                isNew = ownedBall is null || ownedBall.IsNew;
                _SetNew(isNew && _IsFirstCard(reward.ItemID));
                SetSkillInfo(isNew ? 0 : 1, ball.skill1ID, ball.skill2ID, ball.skill3ID);
                SetGradeInfo(ball.grade, true, false, false);
                return isNew;
            case EItemType.Character:
                if (references.FindRefCharacter(reward.ItemID) is not { } character)
                    return false;
                _SetTexts(LocalizeUtility.Localize(character.name), _Times(v));
                var ownedCharacter = account.GetCharacterEquipment(reward.ItemID);
                isNew = ownedCharacter is null || ownedCharacter.IsNew;
                _SetNew(isNew);
                SetSkillInfo(0, 0, 0, 0);
                SetGradeInfo(character.rarity, true, true, false);
                return isNew;
            case EItemType.Costume:
                if (references.FindRefCostume(reward.ItemID) is not { } costume)
                    return false;
                _SetTexts(LocalizeUtility.Localize(costume.name), _Times(v));
                var ownedCostume = account.GetCostumeEquipment(reward.ItemID);
                isNew = (ownedCostume is null || ownedCostume.IsNew) && _IsFirstCard(reward.ItemID);
                _SetNew(isNew);
                SetSkillInfo(0, 0, 0, 0);
                SetGradeInfo(costume.rarity, true, true, false);
                return isNew;
            default:
                return false;
        }
    }

    /// <summary>
    /// The cards a club record stands for: those it holds now plus, once unlocked and short of its top level, every
    /// level's cards up to its own level that were spent on reaching it.
    /// </summary>
    public static long TotalClubCards(ClubEquipment owned)
    {
        ArgumentNullException.ThrowIfNull(owned);
        long total = owned.Amount;
        if (!owned.IsUnLock || owned.RefLevelData is null || owned.RefData is null)
            return total;
        if (CReferenceManager.Instance.FindRefClubLevelUpGroup(owned.RefData.levelUpGroupID) is not { } group)
            return total;
        foreach (var row in group)
        {
            if (row.level > owned.Level)
                break;
            total += row.cardAmount;
        }
        return total;
    }

    // The first card of an item in the opening, as the opening popup that holds this card counts it.
    private bool _IsFirstCard(int itemID)
    {
        var popup = _sceneObject.GetComponentInParent<PanelPopupOpenRandomBox>(true);
        return popup is null || popup.ReturnFirstCardIndex(itemID) == cardPackIndex;
    }

    private void _SetTexts(string name, string quantity)
    {
        SafeUtility.SafeSetData(m_labelItemName, name);
        SafeUtility.SafeSetData(m_labelQuantity, quantity);
    }

    private void _SetNew(bool isNew) => SafeUtility.SafeSetActive(m_objNewNoti, isNew);

    private static string _Times(long amount) => Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(amount));
}
