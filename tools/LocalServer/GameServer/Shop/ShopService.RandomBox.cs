using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// Random boxes of the RandomBox tab, the box id as the product: sold while the box's sale policy holds on the server
// clock, for its own cost type, at its own price (the discounted one inside the discount period). The purchase draws
// the box here, grants the draw with the payment in one store, and sends the changed holdings, then the draw, before
// the acknowledgement, so that the opening finds the account already holding what it shows. The costume tutorial's
// box is free once, to a player past the tutorial's box step. The arena shop's boxes come with no tab (0): only a box of
// the arena's flag shop is sold there. A flag-shop box is sold, on either tab, only to the players its id check names.
public sealed partial class ShopService
{
    private const int TAB_RANDOM_BOX = 5;

    /// <summary>The tab the arena shop's random-box slots buy under: none.</summary>
    private const int ARENA_SHOP_BOX_TAB = 0;

    /// <summary>The sample account's flags: enough for one flag-priced box, not for two.</summary>
    public const long SAMPLE_FLAG = 60;

    /// <summary>The sample account's character, held two pieces short of complete.</summary>
    public const int SAMPLE_CHARACTER = 3;

    private RandomBoxTables? m_RandomBoxTables;
    private Random m_RandomBoxRandom = new();

    /// <summary>The random-box rows; read from the sample tables on first use unless a test sets them.</summary>
    public RandomBoxTables RandomBoxTables
    {
        get => m_RandomBoxTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? RandomBoxTables.Load(folder) : RandomBoxTables.Empty;
        set => m_RandomBoxTables = value;
    }

    /// <summary>The random source of box draws; tests give a seeded one.</summary>
    public Random RandomBoxRandom
    {
        get => m_RandomBoxRandom;
        set => m_RandomBoxRandom = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The characters <paramref name="pid"/> holds as stored.</summary>
    public List<StoredCharacter> CharactersOf(long pid) => Store.Wardrobe.CharactersOf(pid);

    /// <summary>The costumes <paramref name="pid"/> holds as stored.</summary>
    public List<StoredCostume> CostumesOf(long pid) => Store.Wardrobe.CostumesOf(pid);

    /// <summary>Seeds the sample account's character once, so that what the player's boxes add to it stays.</summary>
    public void SeedSampleCharacters(long pid)
    {
        if (RandomBoxTables.Character(SAMPLE_CHARACTER) is { PiecesRequired: > 2 } row)
            Store.Wardrobe.SeedCharacters(pid, [new StoredCharacter(row.ID, row.PiecesRequired - 2, false, false)], []);
    }

    // The box, sold where it was asked for and to this player, on sale now, asked for in its own cost type, and paid
    // for unless it is the free tutorial box; in this order, so that a box whose sale ended is refused as such whatever
    // else is wrong with the price.
    private RandomBoxTables.BoxRow? _CheckRandomBox(long pid, StoredInventory inventory, int productID, ECostType costType, ref EErrorCode code, out int price, out bool free,
        bool fromArenaShop = false)
    {
        (price, free) = (0, false);
        var tables = RandomBoxTables;
        var row = tables.Box(productID);
        if (row is null || (fromArenaShop && row.ShopDisplay != RandomBoxTables.DISPLAY_FLAG_SHOP))
            code = EErrorCode.INVALID;
        else if (row.ShopDisplay == RandomBoxTables.DISPLAY_FLAG_SHOP && !row.IsSoldTo(pid))
            code = EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX;
        else if (!RandomBoxTables.IsValid(row.SalePolicy, row.SaleStartTime, row.SaleEndTime, _Now()))
            code = EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX;
        else if ((int)costType != row.PriceType)
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else
        {
            free = row.ID == tables.TutorialBoxID && Account.LoadedPlayer(pid)?.TutorialStep >= (int)EFTUEStep.ShopCostumeBox
                && !Store.Wardrobe.HasTutorialBox(pid);
            bool discounted = RandomBoxTables.IsValid(row.DiscountPolicy, row.DiscountStartTime, row.DiscountEndTime, _Now());
            price = free ? 0 : discounted ? row.PriceDiscounted : row.PriceNormal;
            if (!free && !Payment.CanPay(inventory, costType, price, ref code))
                return null;
        }
        return code == EErrorCode.SUCCESS ? row : null;
    }

    private IEnumerable<CProtocolData> _BuyRandomBox(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (_CheckRandomBox(pid, inventory, request.ProductID, request.CostType, ref code, out int price, out bool free, request.ShopTabID == ARENA_SHOP_BOX_TAB) is not { } row)
            return [];
        // The draw counts its pieces on copies, only to know which are complete and come with a substitute; the grant
        // table counts them again on the account as it grants the draw.
        var characters = Store.Wardrobe.CharactersOf(pid).ToDictionary(static c => c.ID);
        var costumes = Store.Wardrobe.CostumesOf(pid).ToDictionary(static c => c.ID);
        var draw = new RandomBoxDraw(RandomBoxTables, m_RandomBoxRandom).Draw(row, characters, costumes);
        // A box that can give nothing is not sold: the player would pay for an empty opening.
        if (draw.Count == 0)
        {
            code = EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX;
            return [];
        }
        if (!free && !Payment.Spend(inventory, request.CostType, price, ref code))
            return [];
        var rewards = draw.SelectMany(static d => new[] { d.RewardInfo, d.SubstituteRewardInfo }).OfType<CRewardInfo>().Where(static r => r.ItemValue > 0);
        // A drawn row the grant table cannot grant refuses the box before anything is paid; the price, the grant and
        // the free box's mark are one transaction, so a second free box stores nothing.
        if (Rewards.Prepare(pid, rewards, ref code, inventory: inventory) is not { } grant)
            return [];
        if (Rewards.Commit(grant, free ? WardrobeStore.TutorialBoxTaken(pid) : null) is not { } notices)
        {
            code = EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX;
            return [];
        }
        notices = _PaidNotices(notices, inventory, flags: true);
        notices.Add(new GS2CProtocolData.CNotifyRandomBoxRewardInfos { RandomBoxRewardInfos = draw });
        return notices;
    }
}
