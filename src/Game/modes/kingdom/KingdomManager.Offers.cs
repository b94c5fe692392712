using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Modes;

// The kingdom offers: the pushed purchase counts per product and the product ids the configuration names.
public partial class KingdomManager
{
    /// <summary>Stores an offer push: the first whole, later ones update stored products by id and append new ones.</summary>
    public void SetKingdomOfferInfo(List<CKingdomOfferInfo>? list)
    {
        if (list is null)
            return;
        if (kingdomOfferInfos is null)
        {
            kingdomOfferInfos = list;
            return;
        }
        foreach (var offer in list)
        {
            if (kingdomOfferInfos.FirstOrDefault(o => o.ProductID == offer.ProductID) is { } stored)
                (stored.PurchaseCnt, stored.SeasonNum) = (offer.PurchaseCnt, offer.SeasonNum);
            else
                kingdomOfferInfos.Add(offer);
        }
    }

    /// <summary>
    /// The offer product ids of "KingdomOffer_ProductID", blanks removed: one value (0 when missing or no number)
    /// without a comma, else every piece that is a number, in order.
    /// </summary>
    public static List<int> GetConfigOfferList()
    {
        string text = new((DataManager.Instance.GetKingdomConfig<string>("KingdomOffer_ProductID") ?? string.Empty).Where(c => !char.IsWhiteSpace(c)).ToArray());
        if (!text.Contains(','))
            return [int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int one) ? one : 0];
        List<int> ids = [];
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                ids.Add(id);
        }
        return ids;
    }
}
