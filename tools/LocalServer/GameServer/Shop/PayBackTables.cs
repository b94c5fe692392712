using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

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
        static bool Switch(Dictionary<string, string> values, string name) =>
            int.TryParse(values.GetValueOrDefault(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value != 0;
        var tables = new PayBackTables
        {
            IsPayBackOn = Switch(RefSourceTable.Values<CRefPayBackPackConfig>(refDataFolder, static r => r.name, static r => r.value), "PayBackPack_OnOff"),
            IsLuckyBoxOn = Switch(RefSourceTable.Values<CRefLuckyBoxConfig>(refDataFolder, static r => r.name, static r => r.value), "LuckyBoxOnOff"),
        };
        foreach (var row in RefSourceTable.Read<CRefPayBackPack>(refDataFolder))
        {
            var pack = new PackRow((short)row.Level, row.CoinNeedAmount, row.ChestID, row.Price, row.SellDuration, row.ReActiveCooltime);
            tables.m_Packs[pack.Level] = pack;
        }
        foreach (var row in RefSourceTable.Read<CRefLuckyBoxReward>(refDataFolder))
        {
            var box = new LuckyBoxRow(row.ID, row.itemType, row.itemKey, row.itemAmount, row.priceType, row.priceAfterAmount, row.Prob);
            tables.m_LuckyBoxes[box.ID] = box;
        }
        return tables;
    }
}
