using System.Runtime.CompilerServices;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Tests.Shop;

/// <summary>The refreshes a shop screen was asked for, as "Refresh(reset,kind)", heard from its refresh event.</summary>
public static class ShopRefreshLog
{
    private static readonly ConditionalWeakTable<PanelShop, List<string>> s_logs = new();

    /// <summary>The refreshes of <paramref name="shop"/> since the first time this was asked for it.</summary>
    public static IReadOnlyList<string> Of(PanelShop shop) => s_logs.GetValue(shop, static s =>
    {
        var log = new List<string>();
        s.OnRefreshEvent += (isResetPos, tab) => log.Add($"Refresh({isResetPos},{tab})");
        return log;
    });

    /// <summary>The tab and product the shop was last asked to open on, as "kind,product"; null when none.</summary>
    public static string? MoveOf(PanelShop shop) => shop.m_MoveTab is { } tab ? $"{tab.ShopTabType},{shop.m_MoveItemID}" : null;
}
