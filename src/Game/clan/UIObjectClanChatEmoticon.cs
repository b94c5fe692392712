using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>An emoticon entry: the sender's name and the emoticon whose id the message holds, with the member menu.</summary>
public class UIObjectClanChatEmoticon : UIObjectClanChatMemberSlot
{
    /// <summary>The emoticon.</summary>
    public UILabel? m_labelEmoticon;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        SafeUtility.SafeSetData(m_labelName, SenderName(_info.PID));
        var row = int.TryParse(_info.Message, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? DataManager.Instance.FindEmoticonRef(id) : null;
        SafeUtility.SafeSetData(m_labelEmoticon, row?.iconID ?? string.Empty);
    }
}
