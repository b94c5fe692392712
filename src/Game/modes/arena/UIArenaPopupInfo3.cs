using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>The arena help's flag shop page: the two chests of the season's flag-shop offers, or the two standard chests.</summary>
public class UIArenaPopupInfo3 : ScriptComponent
{
    /// <summary>The left chest when the offers give none.</summary>
    public const int DefaultLeftChest = 2040001;

    /// <summary>The right chest when the offers give none.</summary>
    public const int DefaultRightChest = 2010002;

    private const int FlagShopOfferType = 11;

    /// <summary>The left chest's name.</summary>
    public UILabel? leftName;

    /// <summary>The right chest's name.</summary>
    public UILabel? rightName;

    /// <summary>The chests shown, left and right.</summary>
    public (int Left, int Right) Chests { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable() => SetData();

    /// <summary>Takes the first two flag-shop offers' chests; either missing, both standard chests.</summary>
    public void SetData()
    {
        int left = 0, right = 0;
        foreach (var offer in ArenaManager.Instance.ArenaOfferList ?? [])
        {
            if (offer is null || CReferenceManager.Instance.FindRefShopOffer(offer.ProductID) is not { offerType: FlagShopOfferType } row)
                continue;
            if (left == 0)
            {
                left = row.itemKey;
                continue;
            }
            right = row.itemKey;
            break;
        }
        if (left == 0 || right == 0)
            (left, right) = (DefaultLeftChest, DefaultRightChest);
        Chests = (left, right);
        if (leftName is not null)
            leftName.Text = _Name(left);
        if (rightName is not null)
            rightName.Text = _Name(right);
    }

    private static string _Name(int chest) =>
        DataManager.Instance.GetChestRef(EItemType.Chest, chest) is { chestName: { } name } ? LocalizeUtility.Localize(name) : string.Empty;
}
