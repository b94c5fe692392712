using System.Globalization;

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
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefClub.txt", required: true))
            tables.m_Clubs[_Int(r, "ID")] = new ClubRow(_Int(r, "ID"), _Int(r, "type"), _Int(r, "levelUpGroupID"), _Int(r, "rarity"));
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefClubLevelUpGroup.txt", required: true))
        {
            var row = new LevelUpRow(_Int(r, "groupID"), _Int(r, "level"), _Int(r, "cardAmount"), _Int(r, "costType"), _Int(r, "costAmount"), _Int(r, "playerExp"));
            tables.m_LevelUps[(row.Group, row.Level)] = row;
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefBall.txt", required: true))
            tables.m_Balls[_Int(r, "ID")] = new BallRow(_Int(r, "ID"), _Int(r, "isUnlimitedUsable") != 0, _Int(r, "isInvisibleWhenNotOwn") != 0);
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefShopBall.txt", required: true))
        {
            var start = DateTime.SpecifyKind(DateTime.ParseExact(r["activeStart"], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), DateTimeKind.Utc);
            tables.m_ShopBalls.Add(new ShopBallRow(_Int(r, "ballID"), _Int(r, "productID"), _Int(r, "offerCount"), _Int(r, "priceType"), _Int(r, "priceAmount"),
                start, _Int(r, "activeInterval"), _Int(r, "activeDuration"), _Int(r, "tabID")));
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefCareerPath.txt", required: true))
        {
            if (_Int(r, "unlockContentType") != UNLOCK_EQUIP_SLOT)
                continue;
            int slot = _Int(r, "unlockContentKey");
            int trophies = _Int(r, "requireTrophies");
            tables.m_SlotTrophies[slot] = tables.m_SlotTrophies.TryGetValue(slot, out int known) ? Math.Min(known, trophies) : trophies;
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefPlayerLevel.txt", required: true))
            tables.m_NextExp[_Int(r, "playerLevel")] = _Int(r, "nextEXP");
        return tables;
    }

    private static int _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text)
            ? int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0
            : throw new InvalidDataException($"column {column} missing");
}
