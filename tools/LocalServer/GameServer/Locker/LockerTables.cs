using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Locker;

/// <summary>
/// The character, costume and costume-set rows the locker room's changes and unlocks are checked against: gender,
/// part, set, pieces, price and the sale and discount windows.
/// </summary>
public sealed class LockerTables
{
    /// <summary>The costume part of emotes.</summary>
    public const int EMOTE_PART = 7;

    /// <summary>The sale and discount columns a priced row shares.</summary>
    public sealed record Sale(int SalePolicy, string SaleStartTime, string SaleEndTime, int PriceType, int DiscountPolicy, int DiscountRate,
        string DiscountStartTime, string DiscountEndTime)
    {
        /// <summary>Whether the row is on sale at <paramref name="now"/>.</summary>
        public bool IsOnSale(DateTime now) => RandomBoxTables.IsValid(SalePolicy, SaleStartTime, SaleEndTime, now);

        /// <summary>
        /// <paramref name="price"/> as asked at <paramref name="now"/>: reduced by the discount rate inside the discount
        /// window of a row on sale, rounded as the buy button rounds it, so that the server takes what the button shows.
        /// </summary>
        public int PriceAt(int price, DateTime now) => IsOnSale(now) && RandomBoxTables.IsValid(DiscountPolicy, DiscountStartTime, DiscountEndTime, now)
            ? (int)MathF.Round((100 - DiscountRate) * (float)price / 100f, MidpointRounding.ToEven)
            : price;
    }

    /// <summary>A character row.</summary>
    public sealed record CharacterRow(int ID, int Gender, int PiecesRequired, int PriceBase, int PricePiece, Sale Sale);

    /// <summary>A costume row; <paramref name="IsDisplay"/> rows are the ones a set counts.</summary>
    public sealed record CostumeRow(int ID, int SetID, bool IsDisplay, int Gender, int Part, int PiecesRequired, int PriceBase, int PricePiece, Sale Sale);

    /// <summary>A costume-set row.</summary>
    public sealed record SetRow(int ID, int Gender, Sale Sale);

    private readonly Dictionary<int, CharacterRow> m_Characters = new();
    private readonly Dictionary<int, CostumeRow> m_Costumes = new();
    private readonly Dictionary<int, SetRow> m_Sets = new();

    /// <summary>Tables without rows.</summary>
    public static LockerTables Empty { get; } = new();

    /// <summary>The character row of <paramref name="id"/>, or null.</summary>
    public CharacterRow? Character(int id) => m_Characters.GetValueOrDefault(id);

    /// <summary>The costume row of <paramref name="id"/>, or null.</summary>
    public CostumeRow? Costume(int id) => m_Costumes.GetValueOrDefault(id);

    /// <summary>The set row of <paramref name="id"/>, or null.</summary>
    public SetRow? Set(int id) => m_Sets.GetValueOrDefault(id);

    /// <summary>The displayed parts of the set <paramref name="setID"/>, by id.</summary>
    public List<CostumeRow> PartsOf(int setID) => [.. m_Costumes.Values.Where(c => c.SetID == setID && c.IsDisplay).OrderBy(static c => c.ID)];

    /// <summary>
    /// The unlock price of a piece item holding <paramref name="amount"/> pieces: the base price and the missing
    /// pieces at the piece price, none missing when it holds enough.
    /// </summary>
    public static int Price(int priceBase, int pricePiece, int piecesRequired, int amount) => priceBase + Math.Max(0, piecesRequired - amount) * pricePiece;

    /// <summary>Reads RefCharacter, RefCostume and RefCostumeSet from <paramref name="refDataFolder"/>; a missing table has no rows.</summary>
    public static LockerTables Load(string refDataFolder)
    {
        var tables = new LockerTables();
        foreach (var r in RefSourceTable.Read<CRefCharacter>(refDataFolder))
        {
            var row = new CharacterRow(r.ID, r.gender, r.piecesRequired, r.priceBase, r.pricePiece, _Sale(r.salePolicy, r.saleStartTime, r.saleEndTime, r.priceType, r.discountPolicy, r.discountRate, r.discountStartTime, r.discountEndTime));
            tables.m_Characters[row.ID] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefCostume>(refDataFolder))
        {
            var row = new CostumeRow(r.ID, r.setID, r.isDisplay != 0, r.gender, r.costumePart,
                r.piecesRequired, r.priceBase, r.pricePiece, _Sale(r.salePolicy, r.saleStartTime, r.saleEndTime, r.priceType, r.discountPolicy, r.discountRate, r.discountStartTime, r.discountEndTime));
            tables.m_Costumes[row.ID] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefCostumeSet>(refDataFolder))
        {
            var row = new SetRow(r.ID, r.gender, _Sale(r.salePolicy, r.saleStartTime, r.saleEndTime, r.priceType, r.discountPolicy, r.discountRate, r.discountStartTime, r.discountEndTime));
            tables.m_Sets[row.ID] = row;
        }
        return tables;
    }

    // A sale window's cell left empty reads as no window, as the client reads it.
    private static Sale _Sale(int salePolicy, string? saleStart, string? saleEnd, int priceType, int discountPolicy, int discountRate, string? discountStart, string? discountEnd) =>
        new(salePolicy, saleStart ?? "", saleEnd ?? "", priceType, discountPolicy, discountRate, discountStart ?? "", discountEnd ?? "");
}
