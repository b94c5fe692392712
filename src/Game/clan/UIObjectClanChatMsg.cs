using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A text entry: the sender's name and the message (merged lines included); a tap toggles the member menu.</summary>
public class UIObjectClanChatMsg : UIObjectClanChatSlotBase
{
    /// <summary>The sender's name and the message.</summary>
    public UILabel? m_labelName, m_labelMsg;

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
        var mine = _info.PID == GolfAccountManager.Instance.PID;
        SafeUtility.SafeSetData(m_labelName, mine ? LocalizeUtility.Localize("ClanChatting_Me") : SenderName(_info.PID));
        SafeUtility.SafeSetData(m_labelMsg, _info.Message ?? string.Empty);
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
