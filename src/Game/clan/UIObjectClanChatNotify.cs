using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>A membership notice: who joined, left, was removed, promoted or demoted.</summary>
public class UIObjectClanChatNotify : UIObjectClanChatSlotBase
{
    /// <summary>The notice.</summary>
    public UILabel? m_labelNotify;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        var term = "ClanChatting_Notify_" + _info.ChatType;
        SafeUtility.SafeSetData(m_labelNotify, Utility.SafeStringFormat(LocalizeUtility.Localize(term), SenderName(_info.PID)));
    }
}
