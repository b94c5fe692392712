using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A text entry: the author and the message (merged lines included), masked while the abuse filter is on, with the member menu.</summary>
public class UIObjectClanChatMsg : UIObjectClanChatMemberSlot
{
    /// <summary>One layout of a text entry: the member parts and the message.</summary>
    [ClonedByValue]
    public sealed class ChatMsg : ChatLook
    {
        /// <summary>The message.</summary>
        public UILabel? labelDesc;
    }

    /// <summary>The layouts of other members' texts and of the player's own.</summary>
    public ChatMsg ChatMsgOther = new(), ChatMsgMine = new();

    /// <summary>The layout in use.</summary>
    public ChatMsg? m_curChatMsg;

    /// <summary>The message bubble, which toggles the member menu; the entry itself when not set.</summary>
    public SceneObject? BtnMsg;

    /// <summary>The bound entry.</summary>
    public CClanChatInfo? chatInfo;

    /// <summary>The message in the layout in use.</summary>
    public UILabel? m_labelMsg => m_curChatMsg?.labelDesc;

    /// <inheritdoc />
    protected override ChatLook OtherLook => ChatMsgOther;

    /// <inheritdoc />
    protected override ChatLook MineLook => ChatMsgMine;

    /// <inheritdoc />
    protected override SceneObject? BubbleOf(ChatLook look) => BtnMsg ?? base.BubbleOf(look);

    /// <inheritdoc />
    public override ChatLook? CurrentLook
    {
        get => m_curChatMsg;
        protected set => m_curChatMsg = value as ChatMsg;
    }

    /// <summary>The clan screen's chat the entry belongs to, when the template sets it.</summary>
    public UIObjectClanChat? clanChat;

    /// <summary>The in-match clan chat the entry belongs to, when the template sets it.</summary>
    public UIObjectIngameClanChat? ingameClanchat;

    /// <summary>True when the entry belongs to the in-match clan chat.</summary>
    public bool isIngameChat => ingameClanchat is not null && clanChat is null;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        chatInfo = _info;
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
