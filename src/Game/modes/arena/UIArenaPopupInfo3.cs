using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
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

    /// <summary>The left chest's picture.</summary>
    public UITexture? leftTex;

    /// <summary>The right chest's picture.</summary>
    public UITexture? rightTex;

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
        _Load(leftTex, left);
        _Load(rightTex, right);
    }

    // The chest's card-pack icon; a late answer for a chest the page no longer shows is dropped.
    private void _Load(UITexture? target, int chest)
    {
        if (target is null || DataManager.Instance.GetChestRef(EItemType.Chest, chest) is not { chestIconID: { Length: > 0 } icon })
            return;
        ResourceManager.GetCardPackIcon(icon, (_, loaded, _, obj) =>
        {
            if (target.IsAlive() && !string.IsNullOrEmpty(loaded) && obj is TextureRef texture && (target == leftTex ? Chests.Left : Chests.Right) == chest)
                target.MainTexture = texture;
        });
    }
}
