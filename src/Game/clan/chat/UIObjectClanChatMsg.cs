using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A text entry: the author and the message (merged lines included), masked while the abuse filter is on, with the member menu.</summary>
public class UIObjectClanChatMsg : UIObjectClanChatMemberSlot
{
    /// <summary>The message.</summary>
    public UILabel? m_labelMsg;

    /// <summary>The clan screen's chat the entry belongs to, when the template sets it.</summary>
    public UIObjectClanChat? clanChat;

    /// <summary>The in-match clan chat the entry belongs to, when the template sets it.</summary>
    public UIObjectIngameClanChat? ingameClanchat;

    /// <summary>True when the entry belongs to the in-match clan chat.</summary>
    public bool isIngameChat => ingameClanchat is not null && clanChat is null;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        if (IsMine)
            SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize("ClanChatting_Me"));
        SafeUtility.SafeSetData(m_labelMsg, ShownText(_info.Message));
    }

    /// <summary><paramref name="text"/> as the list shows it: masked while the abuse filter option is on.</summary>
    public static string ShownText(string? text) =>
        CommonDefine.GetLocalConfig(EPlayerConfigType.FilterAbuse) ? PanelPopupChangeName.Filter().Mask(text) : text ?? string.Empty;

    // The last entry's menu reaches below the list: the list is laid out again to bring it into view.
    protected override void OnMenuChanged()
    {
        if (isIngameChat)
        {
            if (ingameClanchat is { ListChatInfos: [.., var last] } overlay && ReferenceEquals(last, m_ClanChatInfo))
                overlay.StartRepositionSlotList(false);
        }
        else if (clanChat is { ListChatInfos: [.., var last] } chat && ReferenceEquals(last, m_ClanChatInfo))
        {
            chat.StartRepositionSlotList(false);
        }
    }
}
