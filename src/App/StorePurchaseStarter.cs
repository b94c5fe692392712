using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;

namespace GolfGame.App;

/// <summary>
/// Buys an offer row for real money a while after the lobby is first reached, through the shop's purchase start as
/// a buy button of its tab would: the server's check, then the store's pay panel.
/// </summary>
public sealed class StorePurchaseStarter : ScriptComponent
{
    // Frames in the lobby before the purchase: its home screen is settled and photographed first.
    private const int LobbyFrames = 240;

    private int m_Frames;

    /// <summary>The offer row to buy.</summary>
    public int ProductID { get; set; }

    protected override void Update()
    {
        if (m_Frames == int.MaxValue || PhaseManager.Instance_noneCreate is not { CurrentPhase: CommonDefine.Phase.GolfMain })
            return;
        if (++m_Frames < LobbyFrames)
            return;
        m_Frames = int.MaxValue;
        if (DataManager.Instance.RefManager.FindRefShopOffer(ProductID) is not { } row)
        {
            Console.WriteLine($"[Checkpoint] no offer row {ProductID}");
            return;
        }
        var types = (row.priceType ?? string.Empty).Split(',');
        var amounts = (row.priceAmount ?? string.Empty).Split(',');
        int index = Array.IndexOf(types, ((int)ECostType.IAP).ToString(CultureInfo.InvariantCulture));
        int price = index >= 0 && index < amounts.Length && int.TryParse(amounts[index], CultureInfo.InvariantCulture, out int amount) ? amount : 0;
        Console.WriteLine($"[Checkpoint] store purchase of {ProductID} on tab {row.tabID}");
        ShopManager.Instance.SeneCurrencyPurchase(row.tabID, row.productID, ECostType.IAP, price);
    }
}
