using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>
/// One random box's draw: its reward count of entries from its group, each by the entry's probability; an entry for
/// a random item becomes one item of its type and rarity (and club type). Character and costume pieces are counted
/// onto the held ones as they are drawn, so that a later draw of the same item sees the earlier one: an item already
/// complete comes with amount 0 and a substitute, its pieces' worth at the item's piece price.
/// </summary>
public sealed class RandomBoxDraw
{
    /// <summary>The coins a piece is worth when its item has no currency piece price.</summary>
    public const int COINS_PER_PIECE = 100;

    private readonly RandomBoxTables m_Tables;
    private readonly Random m_Random;

    /// <summary>Draws from <paramref name="tables"/> with <paramref name="random"/>, which tests seed.</summary>
    public RandomBoxDraw(RandomBoxTables tables, Random random)
    {
        m_Tables = tables ?? throw new ArgumentNullException(nameof(tables));
        m_Random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>
    /// The draw of <paramref name="box"/>, in order; empty when its group has no entry that can be drawn. The pieces
    /// are added to <paramref name="characters"/> and <paramref name="costumes"/> (by id), whose changed entries it
    /// leaves there for the caller to store.
    /// </summary>
    public List<CRandomBoxRewardInfo> Draw(RandomBoxTables.BoxRow box, Dictionary<int, StoredCharacter> characters, Dictionary<int, StoredCostume> costumes)
    {
        ArgumentNullException.ThrowIfNull(box);
        var pool = m_Tables.Group(box.RewardGroupID).Where(r => r.Probability > 0 && _Candidates(r).Count > 0).ToList();
        var rewards = new List<CRandomBoxRewardInfo>();
        if (pool.Count == 0)
            return rewards;
        int total = pool.Sum(static r => r.Probability);
        for (int i = 0; i < box.RewardCnt; i++)
        {
            var (entry, itemID) = _Roll(pool, total);
            var drawn = new CRewardInfo { ItemType = (EItemType)entry.RewardType, ItemID = itemID, ItemValue = entry.RewardAmount };
            rewards.Add(_Apply(drawn, characters, costumes));
        }
        return rewards;
    }

    // The items an entry may stand for: its own key, or for a random entry every item of its type and rarity.
    // One generator is shared by the draws of every account, which run side by side.
    private (RandomBoxTables.GroupRow Entry, int ItemID) _Roll(List<RandomBoxTables.GroupRow> pool, int total)
    {
        lock (m_Random)
        {
            int roll = m_Random.Next(total);
            var entry = pool.First(r => (roll -= r.Probability) < 0);
            var candidates = _Candidates(entry);
            return (entry, candidates[m_Random.Next(candidates.Count)]);
        }
    }

    private List<int> _Candidates(RandomBoxTables.GroupRow entry)
    {
        if (entry.RewardKey >= 1)
            return [entry.RewardKey];
        return (EItemType)entry.RewardType switch
        {
            EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.Flag => [0],
            EItemType.Club => m_Tables.Clubs.Where(c => c.Rarity == entry.RewardRarity && (entry.RewardClubType == 0 || c.ClubType == entry.RewardClubType)).Select(static c => c.ID).ToList(),
            EItemType.Ball => m_Tables.Balls.Where(b => b.Rarity == entry.RewardRarity).Select(static b => b.ID).ToList(),
            EItemType.Character => m_Tables.Characters.Where(c => c.Rarity == entry.RewardRarity).Select(static c => c.ID).ToList(),
            EItemType.Costume => m_Tables.Costumes.Where(c => c.Rarity == entry.RewardRarity).Select(static c => c.ID).ToList(),
            _ => [],
        };
    }

    // Counts one drawn reward onto the held pieces; a complete item's reward becomes 0 with its substitute.
    private CRandomBoxRewardInfo _Apply(CRewardInfo reward, Dictionary<int, StoredCharacter> characters, Dictionary<int, StoredCostume> costumes)
    {
        int amount = (int)reward.ItemValue;
        switch (reward.ItemType)
        {
            case EItemType.Character when m_Tables.Character(reward.ItemID) is { } row:
                var character = characters.GetValueOrDefault(reward.ItemID) ?? new StoredCharacter(row.ID, 0, false, false);
                if (character.IsUnlocked)
                    return _Substituted(reward, row, amount);
                var (pieces, complete) = _Count(character.PieceAmount, amount, row.PiecesRequired);
                characters[row.ID] = character with { PieceAmount = pieces, IsUnlocked = complete };
                break;
            case EItemType.Costume when m_Tables.Costume(reward.ItemID) is { } row:
                var costume = costumes.GetValueOrDefault(reward.ItemID) ?? new StoredCostume(row.ID, row.Slot, 0, false);
                if (costume.IsUnlocked)
                    return _Substituted(reward, row, amount);
                var (costumePieces, costumeComplete) = _Count(costume.PieceAmount, amount, row.PiecesRequired);
                costumes[row.ID] = costume with { PieceAmount = costumePieces, IsUnlocked = costumeComplete };
                break;
        }
        return new CRandomBoxRewardInfo { RewardInfo = reward };
    }

    // Pieces beyond those that complete the item are not kept: a complete item has exactly its required pieces.
    private static (int Pieces, bool Complete) _Count(int held, int amount, int required)
    {
        int pieces = held + amount;
        return pieces >= required ? (Math.Max(required, 0), true) : (pieces, false);
    }

    private static CRandomBoxRewardInfo _Substituted(CRewardInfo reward, RandomBoxTables.PieceItemRow row, int amount)
    {
        var worth = row.PricePiece > 0 && (EItemType)row.PriceType is EItemType.Coin or EItemType.Cash or EItemType.Credit
            ? new CRewardInfo { ItemType = (EItemType)row.PriceType, ItemValue = (long)row.PricePiece * amount }
            : new CRewardInfo { ItemType = EItemType.Coin, ItemValue = (long)COINS_PER_PIECE * amount };
        return new CRandomBoxRewardInfo { RewardInfo = new CRewardInfo { ItemType = reward.ItemType, ItemID = reward.ItemID, ItemValue = 0 }, SubstituteRewardInfo = worth };
    }
}
