using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A text entry: the sender's name and the message (merged lines included), with the member menu.</summary>
public class UIObjectClanChatMsg : UIObjectClanChatMemberSlot
{
    /// <summary>The message.</summary>
    public UILabel? m_labelMsg;

    /// <summary>The in-match clan chat the entry belongs to, when the template sets it.</summary>
    public UIObjectIngameClanChat? ingameClanchat;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        SafeUtility.SafeSetData(m_labelName, IsMine ? LocalizeUtility.Localize("ClanChatting_Me") : SenderName(_info.PID));
        SafeUtility.SafeSetData(m_labelMsg, _info.Message ?? string.Empty);
    }

    // The last entry's menu reaches below the list: the list is laid out again to bring it into view.
    protected override void OnMenuChanged()
    {
        if (ingameClanchat is { ListChatInfos: [.., var last] } chat && ReferenceEquals(last, m_ClanChatInfo))
            chat.StartRepositionSlotList(false);
    }
}
