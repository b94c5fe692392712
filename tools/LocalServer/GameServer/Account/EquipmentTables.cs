using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// The rows of the sample reference tables that the equipment and ball-package requests are checked against: clubs,
/// their level-up rows, balls, the ball packages of the shop, the trophies that open the equipment slots and the
/// player levels the experience of a level-up climbs.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class EquipmentTables
{
    /// <summary>The unlock kind of an equipment slot in the career path.</summary>
    public const int UNLOCK_EQUIP_SLOT = 5;

    private readonly Dictionary<int, ClubRow> m_Clubs = new();
    private readonly Dictionary<(int Group, int Level), LevelUpRow> m_LevelUps = new();
    private readonly Dictionary<int, BallRow> m_Balls = new();
    private readonly List<ShopBallRow> m_ShopBalls = [];
    private readonly Dictionary<int, int> m_SlotTrophies = new();
    private readonly Dictionary<int, int> m_NextExp = new();

    /// <summary>One club: its type and level-up group.</summary>
    public sealed record ClubRow(int ID, int Type, int LevelUpGroupID, int Rarity);

    /// <summary>What level <see cref="Level"/> of a group needs and grants.</summary>
    public sealed record LevelUpRow(int Group, int Level, int CardAmount, int CostType, int CostAmount, int PlayerExp);

    /// <summary>One ball: unlimited, and hidden while not owned.</summary>
    public sealed record BallRow(int ID, bool IsUnlimited, bool IsInvisibleWhenNotOwn);

    /// <summary>One ball package of the shop.</summary>
    public sealed record ShopBallRow(int BallID, int ProductID, int OfferCount, int PriceType, int PriceAmount, DateTime ActiveStart, int ActiveInterval, int ActiveDuration, int TabID)
    {
        /// <summary>On sale at <paramref name="now"/> by the row's window, as the client reads it.</summary>
        public bool IsOnSale(DateTime now) => Shop.ShopWindow.IsOpen(ActiveStart, ActiveInterval, ActiveDuration, now);
    }

    /// <summary>The club row of <paramref name="id"/>, or null.</summary>
    public ClubRow? Club(int id) => m_Clubs.GetValueOrDefault(id);

    /// <summary>Every club row, by id.</summary>
    public IEnumerable<ClubRow> Clubs => m_Clubs.Values.OrderBy(static c => c.ID);

    /// <summary>The level-up row of <paramref name="level"/> in <paramref name="group"/>, or null.</summary>
    public LevelUpRow? LevelUp(int group, int level) => m_LevelUps.GetValueOrDefault((group, level));

    /// <summary>The highest level of a group: the last of the unbroken run of rows from level 1.</summary>
    public int MaxLevel(int group)
    {
        int level = 0;
        while (m_LevelUps.ContainsKey((group, level + 1)))
            level++;
        return level;
    }

    /// <summary>The ball row of <paramref name="id"/>, or null.</summary>
    public BallRow? Ball(int id) => m_Balls.GetValueOrDefault(id);

    /// <summary>Every ball row, by id.</summary>
    public IEnumerable<BallRow> Balls => m_Balls.Values.OrderBy(static b => b.ID);

    /// <summary>The ball package of a shop tab and product, or null.</summary>
    public ShopBallRow? ShopBall(int tabID, int productID) => m_ShopBalls.Find(r => r.TabID == tabID && r.ProductID == productID);

    /// <summary>The trophies that open equipment slot <paramref name="slot"/>; null when nothing in the career path opens it.</summary>
    public int? SlotTrophies(int slot) => m_SlotTrophies.TryGetValue(slot, out int trophies) ? trophies : null;

    /// <summary>
    /// The level and experience after <paramref name="gained"/> experience at <paramref name="level"/> with
    /// <paramref name="exp"/>: each level's row names the experience that completes it, which the next level starts
    /// from 0 after; the last level of the table keeps what it gains.
    /// </summary>
    public (int Level, int Exp) AddExp(int level, int exp, int gained)
    {
        exp = Math.Max(0, exp + gained);
        while (m_NextExp.TryGetValue(level, out int next) && next > 0 && exp >= next && m_NextExp.ContainsKey(level + 1))
        {
            exp -= next;
            level++;
        }
        return (level, exp);
    }

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>.</summary>
    /// <exception cref="InvalidDataException">A table lacks a column the checks need.</exception>
    public static EquipmentTables Load(string refDataFolder)
    {
        var tables = new EquipmentTables();
        foreach (var r in RefSourceTable.Read<CRefClub>(refDataFolder, required: true))
            tables.m_Clubs[r.ID] = new ClubRow(r.ID, r.type, r.levelUpGroupID, r.rarity);
        foreach (var r in RefSourceTable.Read<CRefClubLevelUpGroup>(refDataFolder, required: true))
        {
            var row = new LevelUpRow(r.groupID, r.level, r.cardAmount, r.costType, r.costAmount, r.playerExp);
            tables.m_LevelUps[(row.Group, row.Level)] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefBall>(refDataFolder, required: true))
            tables.m_Balls[r.ID] = new BallRow(r.ID, r.isUnlimitedUsable, r.isInvisibleWhenNotOwn);
        foreach (var r in RefSourceTable.Read<CRefShopBall>(refDataFolder, required: true))
        {
            var start = DateTime.SpecifyKind(r.activeStart, DateTimeKind.Utc);
            tables.m_ShopBalls.Add(new ShopBallRow(r.ballID, r.productID, r.offerCount, r.priceType, r.priceAmount,
                start, r.activeInterval, r.activeDuration, r.tabID));
        }
        foreach (var r in RefSourceTable.Read<CRefCareerPath>(refDataFolder, required: true))
        {
            if (r.unlockContentType != UNLOCK_EQUIP_SLOT)
                continue;
            int slot = r.unlockContentKey;
            int trophies = r.requireTrophies;
            tables.m_SlotTrophies[slot] = tables.m_SlotTrophies.TryGetValue(slot, out int known) ? Math.Min(known, trophies) : trophies;
        }
        foreach (var r in RefSourceTable.Read<CRefPlayerLevel>(refDataFolder, required: true))
            tables.m_NextExp[r.playerLevel] = r.nextEXP;
        return tables;
    }
}
