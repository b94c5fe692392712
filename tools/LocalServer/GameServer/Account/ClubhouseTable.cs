using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>The clubhouse shop rows the local server sells by: sale and discount windows, currency, prices and rental length.</summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class ClubhouseTable
{
    private const int ALWAYS = 2;
    private const int SPECIFIC_PERIOD = 3;

    private readonly Dictionary<int, Row> m_Rows = new();

    /// <summary>One clubhouse's shop values.</summary>
    public sealed record Row(int ID, int SalePolicy, DateTime? SaleStart, DateTime? SaleEnd, int PriceType, int PriceNormal,
        int DiscountPolicy, int PriceDiscounted, DateTime? DiscountStart, DateTime? DiscountEnd, int DiscountRate, int RentalDays)
    {
        /// <summary>On sale at <paramref name="now"/>.</summary>
        public bool IsOnSale(DateTime now) => _Valid(SalePolicy, SaleStart, SaleEnd, now);

        /// <summary>
        /// The price at <paramref name="now"/>: while the discount runs the discounted price, or when that is below 1 the
        /// rate off the normal price rounded half to even; otherwise the normal price.
        /// </summary>
        public int PriceAt(DateTime now)
        {
            if (!_Valid(DiscountPolicy, DiscountStart, DiscountEnd, now))
                return PriceNormal;
            return PriceDiscounted >= 1 ? PriceDiscounted : (int)Math.Round((100 - DiscountRate) * (double)PriceNormal / 100, MidpointRounding.ToEven);
        }

        private static bool _Valid(int policy, DateTime? start, DateTime? end, DateTime now) => policy switch
        {
            ALWAYS => true,
            SPECIFIC_PERIOD => start is { } s && end is { } e && s <= now && now <= e,
            _ => false,
        };
    }

    /// <summary>No rows.</summary>
    public static ClubhouseTable Empty { get; } = new();

    /// <summary>The row of <paramref name="id"/>, or null.</summary>
    public Row? Find(int id) => m_Rows.GetValueOrDefault(id);

    /// <summary>Reads "RefClubhouse.txt" from <paramref name="refDataFolder"/>; a missing file reads as empty.</summary>
    public static ClubhouseTable Load(string refDataFolder) => Load(refDataFolder, "RefClubhouse.txt");

    /// <summary>
    /// Reads <paramref name="fileName"/> from <paramref name="refDataFolder"/>: any table with the clubhouse rows' sale
    /// columns (the caddies' too); a missing file reads as empty.
    /// </summary>
    public static ClubhouseTable Load(string refDataFolder, string fileName)
    {
        var table = new ClubhouseTable();
        string path = Path.Combine(refDataFolder, fileName);
        if (!File.Exists(path))
            return table;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0)
            return table;
        var header = lines[0].Split(';');
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(';');
            if (cells.Length < header.Length)
                continue;
            var r = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0; i < header.Length; i++)
                r[header[i]] = cells[i];
            var row = new Row(_Int(r, "ID"), _Int(r, "salePolicy"), _Time(r, "saleStartTime"), _Time(r, "saleEndTime"), _Int(r, "priceType"), _Int(r, "priceNormal"),
                _Int(r, "discountPolicy"), _Int(r, "priceDiscounted"), _Time(r, "discountStartTime"), _Time(r, "discountEndTime"), _Int(r, "discountRate"), _Int(r, "rewardDurationDay"));
            table.m_Rows[row.ID] = row;
        }
        return table;
    }

    private static int _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static DateTime? _Time(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var value) ? value : null;
}
