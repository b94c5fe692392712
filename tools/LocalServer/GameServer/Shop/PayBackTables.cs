using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>
/// The rows the pay-back pack and the lucky box are run by: the pack's levels with their coin need, chest, price and
/// times; the lucky-box rewards with their prices and draw weights; and the two switches.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class PayBackTables
{
    /// <summary>One level of the pack: the coins that fill it, its chest, its price in gold bars and its minutes of sale and cool-down.</summary>
    public sealed record PackRow(short Level, int CoinNeedAmount, int ChestID, int Price, int SellDuration, int ReActiveCooltime);

    /// <summary>One lucky-box reward: the item granted, its price kind (0 free, 1 coins, 2 gold bars, 3 credits), the price paid and its weight.</summary>
    public sealed record LuckyBoxRow(int ID, int ItemType, int ItemKey, int ItemAmount, int PriceType, int PriceAfterAmount, int Prob);

    private readonly Dictionary<short, PackRow> m_Packs = [];
    private readonly Dictionary<int, LuckyBoxRow> m_LuckyBoxes = [];

    /// <summary>Tables without rows: the pack never fills and no lucky box is offered.</summary>
    public static PayBackTables Empty { get; } = new();

    /// <summary>Whether spent coins fill the pack ("PayBackPack_OnOff" not 0).</summary>
    public bool IsPayBackOn { get; private init; }

    /// <summary>Whether the lucky box is offered ("LuckyBoxOnOff" not 0).</summary>
    public bool IsLuckyBoxOn { get; private init; }

    /// <summary>The pack's row of <paramref name="level"/>, or null.</summary>
    public PackRow? Pack(short level) => m_Packs.GetValueOrDefault(level);

    /// <summary>The lucky-box reward <paramref name="id"/>, or null.</summary>
    public LuckyBoxRow? LuckyBox(int id) => m_LuckyBoxes.GetValueOrDefault(id);

    /// <summary>The lucky-box rewards, by id.</summary>
    public IEnumerable<LuckyBoxRow> LuckyBoxes => m_LuckyBoxes.Values.OrderBy(r => r.ID);

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>; a missing table has no rows, a missing switch is off.</summary>
    public static PayBackTables Load(string refDataFolder)
    {
        static int Int(Dictionary<string, string> row, string column) =>
            row.TryGetValue(column, out var cell) && int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        static bool Switch(string folder, string file, string name) =>
            ReferenceRows.Read(folder, file).Any(r => r.GetValueOrDefault("name") == name && Int(r, "value") != 0);
        var tables = new PayBackTables
        {
            IsPayBackOn = Switch(refDataFolder, "RefPayBackPackConfig.txt", "PayBackPack_OnOff"),
            IsLuckyBoxOn = Switch(refDataFolder, "RefLuckyBoxConfig.txt", "LuckyBoxOnOff"),
        };
        foreach (var row in ReferenceRows.Read(refDataFolder, "RefPayBackPack.txt"))
        {
            var pack = new PackRow((short)Int(row, "Level"), Int(row, "CoinNeedAmount"), Int(row, "ChestID"), Int(row, "Price"), Int(row, "SellDuration"), Int(row, "ReActiveCooltime"));
            tables.m_Packs[pack.Level] = pack;
        }
        foreach (var row in ReferenceRows.Read(refDataFolder, "RefLuckyBoxReward.txt"))
        {
            var box = new LuckyBoxRow(Int(row, "ID"), Int(row, "itemType"), Int(row, "itemKey"), Int(row, "itemAmount"), Int(row, "priceType"), Int(row, "priceAfterAmount"), Int(row, "Prob"));
            tables.m_LuckyBoxes[box.ID] = box;
        }
        return tables;
    }
}
