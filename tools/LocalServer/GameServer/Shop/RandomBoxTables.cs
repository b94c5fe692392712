using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>
/// The rows random boxes are sold and drawn by: the boxes with their sale and discount periods and prices, the reward
/// groups, and the clubs, balls, characters and costumes a group's random entry is drawn from; with the id of the
/// costume tutorial's free box.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class RandomBoxTables
{
    /// <summary>Sale and discount policy: sold or discounted at all times.</summary>
    public const int POLICY_ALWAYS = 2;

    /// <summary>Sale and discount policy: sold or discounted between the start and end texts, both included.</summary>
    public const int POLICY_SPECIFIC_PERIOD = 3;

    /// <summary>Where a box is sold: the arena's flag shop only.</summary>
    public const int DISPLAY_FLAG_SHOP = 4;

    /// <summary>
    /// One box: what it gives, when it is sold, and at what price; where it is shown, and the last digits of the
    /// player ids it is sold to (empty: everyone).
    /// </summary>
    public sealed record BoxRow(
        int ID, int RewardCnt, int RewardGroupID, int SalePolicy, string SaleStartTime, string SaleEndTime, int PriceType, int PriceNormal,
        int DiscountPolicy, int PriceDiscounted, string DiscountStartTime, string DiscountEndTime, int ShopDisplay = 0, string UserIDCheck = "")
    {
        /// <summary>
        /// Whether the box is sold to <paramref name="pid"/>: an empty list (or one of commas only) lets everyone
        /// buy; otherwise some entry must be the id's last digit.
        /// </summary>
        public bool IsSoldTo(long pid)
        {
            var parts = UserIDCheck.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length == 0)
                return true;
            long digit = pid % 10;
            return parts.Any(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value == digit);
        }
    }

    /// <summary>One entry of a reward group; a key below 1 stands for a random item of the type and rarity.</summary>
    public sealed record GroupRow(int GroupID, int RewardType, int RewardKey, int RewardRarity, int RewardAmount, int Probability, int RewardClubType);

    /// <summary>A character or costume: its rarity, the pieces that complete it, and what one piece is worth.</summary>
    public sealed record PieceItemRow(int ID, int Rarity, int PiecesRequired, int PriceType, int PricePiece, int Slot = 0);

    /// <summary>A club or ball: its rarity and, for a club, its type.</summary>
    public sealed record GradedRow(int ID, int Rarity, int ClubType = 0);

    private readonly Dictionary<int, BoxRow> m_Boxes = [];
    private readonly Dictionary<int, List<GroupRow>> m_Groups = [];
    private readonly Dictionary<int, PieceItemRow> m_Characters = [];
    private readonly Dictionary<int, PieceItemRow> m_Costumes = [];
    private readonly List<GradedRow> m_Clubs = [];
    private readonly List<GradedRow> m_Balls = [];

    /// <summary>Tables with no rows: every box is refused.</summary>
    public static RandomBoxTables Empty { get; } = new();

    /// <summary>The costume tutorial's box; 0 when there is none.</summary>
    public int TutorialBoxID { get; private set; }

    /// <summary>The box row of <paramref name="id"/>, or null.</summary>
    public BoxRow? Box(int id) => m_Boxes.GetValueOrDefault(id);

    /// <summary>The entries of reward group <paramref name="groupID"/>, in table order; empty when it has none.</summary>
    public IReadOnlyList<GroupRow> Group(int groupID) => m_Groups.TryGetValue(groupID, out var rows) ? rows : [];

    /// <summary>The character row of <paramref name="id"/>, or null.</summary>
    public PieceItemRow? Character(int id) => m_Characters.GetValueOrDefault(id);

    /// <summary>The costume row of <paramref name="id"/>, or null.</summary>
    public PieceItemRow? Costume(int id) => m_Costumes.GetValueOrDefault(id);

    /// <summary>The character rows, in id order.</summary>
    public IEnumerable<PieceItemRow> Characters => m_Characters.Values.OrderBy(static r => r.ID);

    /// <summary>The costume rows, in id order.</summary>
    public IEnumerable<PieceItemRow> Costumes => m_Costumes.Values.OrderBy(static r => r.ID);

    /// <summary>The club rows, in table order.</summary>
    public IReadOnlyList<GradedRow> Clubs => m_Clubs;

    /// <summary>The ball rows, in table order.</summary>
    public IReadOnlyList<GradedRow> Balls => m_Balls;

    /// <summary>
    /// Whether <paramref name="policy"/> holds at <paramref name="now"/>: Always does, SpecificPeriod between two
    /// texts that parse, both ends included; any other policy does not.
    /// </summary>
    public static bool IsValid(int policy, string start, string end, DateTime now) => policy switch
    {
        POLICY_ALWAYS => true,
        POLICY_SPECIFIC_PERIOD => ParseTime(start) is { } from && ParseTime(end) is { } to && from <= now && now <= to,
        _ => false,
    };

    /// <summary>A period text as a UTC time; null when it does not parse.</summary>
    public static DateTime? ParseTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time) ? time : null;

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>; a missing table has no rows.</summary>
    public static RandomBoxTables Load(string refDataFolder)
    {
        var tables = new RandomBoxTables();
        foreach (var r in RefSourceTable.Read<CRefRandomBox2>(refDataFolder))
        {
            var box = new BoxRow(r.ID, r.rewardCnt, r.rewardGroupID, r.salePolicy, r.saleStartTime ?? "",
                r.saleEndTime ?? "", r.priceType, r.priceNormal, r.discountPolicy, r.priceDiscounted,
                r.discountStartTime ?? "", r.discountEndTime ?? "", r.shopDisplay,
                r.userIDCheck ?? "");
            tables.m_Boxes[box.ID] = box;
        }
        foreach (var r in RefSourceTable.Read<CRefRandomBoxRewardGroup>(refDataFolder))
        {
            var row = new GroupRow(r.ID, r.rewardType, r.rewardKey, r.rewardRarity, r.rewardAmount,
                r.probability, r.rewardClubType);
            if (!tables.m_Groups.TryGetValue(row.GroupID, out var group))
                tables.m_Groups[row.GroupID] = group = [];
            group.Add(row);
        }
        foreach (var r in RefSourceTable.Read<CRefCharacter>(refDataFolder))
        {
            var row = new PieceItemRow(r.ID, r.rarity, r.piecesRequired, r.priceType, r.pricePiece);
            tables.m_Characters[row.ID] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefCostume>(refDataFolder))
        {
            var row = new PieceItemRow(r.ID, r.rarity, r.piecesRequired, r.priceType, r.pricePiece, r.costumePart);
            tables.m_Costumes[row.ID] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefClub>(refDataFolder))
            tables.m_Clubs.Add(new GradedRow(r.ID, r.rarity, r.type));
        foreach (var r in RefSourceTable.Read<CRefBall>(refDataFolder))
            tables.m_Balls.Add(new GradedRow(r.ID, r.grade));
        foreach (var r in RefSourceTable.Read<CRefFTUEConfig>(refDataFolder))
        {
            if (r.name == "CostumeTutorial_RandomBoxID")
                tables.TutorialBoxID = int.TryParse(r.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
        }
        return tables;
    }


}
