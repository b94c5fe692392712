using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>An emoticon entry: the sender's name and the emoticon whose id the message holds; a tap toggles the member menu.</summary>
public class UIObjectClanChatEmoticon : UIObjectClanChatSlotBase
{
    /// <summary>The sender's name and the emoticon.</summary>
    public UILabel? m_labelName, m_labelEmoticon;

    /// <summary>The member menu a tap opens.</summary>
    public SceneObject? m_objRequestPopup;

    private bool m_isWired;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(_sceneObject, _ => CallBack());
        }

        SetSetRequestPopUpDisable();
        if (_info is null)
            return;
        SafeUtility.SafeSetData(m_labelName, SenderName(_info.PID));
        var row = int.TryParse(_info.Message, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? DataManager.Instance.FindEmoticonRef(id) : null;
        SafeUtility.SafeSetData(m_labelEmoticon, row?.iconID ?? string.Empty);
    }

    /// <inheritdoc />
    public override void CallBack()
    {
        base.CallBack();
        if (m_objRequestPopup is not null)
            m_objRequestPopup.SetActive(!m_objRequestPopup.ActiveSelf);
    }

    /// <summary>Hides the member menu.</summary>
    public void SetSetRequestPopUpDisable() => UITools.SetActive(m_objRequestPopup, false);
}
