/*
 * Turns a gift request into one sentence and a currency icon. Activate lets the base slot take the
 * entry, reads the currency from the clan configuration, then picks the wording by comparing the
 * entry's PID with the local account's.
 */
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>The in-match form of a member's request for gifts: who asks, and for which currency; text only.</summary>
public class UIObjectIngameClanChatSharedCoin : UIObjectClanChatSlotBase
{
    /// <summary>The request's text.</summary>
    public UILabel? labelDesc;

    /// <summary>The gift currency's icon.</summary>
    public UISprite? spriteGifrtType;

    /// <summary>The term naming a gift of <paramref name="type"/>.</summary>
    public static string GiftTypeLocalKey(ECostType type) => type switch
    {
        ECostType.Credit => "Credits",
        ECostType.Cash => "Goldbars",
        _ => "Coins",
    };

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        var member = ClanManager.Instance.GetMember(_info.PID);
        // The currency is read from the configuration at each call, not from the entry; a value
        // other than Credit or Cash is named with "Coins".
        var giftType = (ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_Type");
        if (spriteGifrtType is not null)
            spriteGifrtType.SpriteName = UIUtility.GetCostIconName(giftType);
        var gift = LocalizeUtility.Localize(GiftTypeLocalKey(giftType));
        // The own wording needs just the gift name, so it is written even when GetMember returned
        // null.
        if (_info.PID == GolfAccountManager.Instance.PID)
        {
            if (labelDesc is not null)
                labelDesc.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("ClanChatting_ChatRequestShare_mine_Title"), gift);
        }
        else if (member is not null && labelDesc is not null)
        {
            // The nickname goes in first and the gift second, so the localized term's placeholders
            // have to match that order.
            labelDesc.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("ClanChatting_ChatRequestShare_other_Title"), member.Nickname, gift);
        }
    }
}
