using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>The invitations tab: invitations received, accepted or declined row by row.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendInvites : UISocialBaseContents
{
    /// <summary>The running result routine.</summary>
    public IEnumerator? m_PlayInvitesRoutine;

    /// <inheritdoc />
    public override void OnIn()
    {
        base.OnIn();
        RefreshUI(true);
    }

    /// <inheritdoc />
    public override void RefreshUI(bool isResetPos) => _RefreshCount(FriendManager.Instance.GetFriendInvitesCount(), isResetPos);

    /// <inheritdoc />
    public override void UpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIFriendInvitesSlot>() is { } slot)
            slot.UpdateItem(Math.Abs(realIndex));
    }

    /// <summary>The server answered the invitation of <paramref name="pid"/>: its row, when shown, slides out.</summary>
    public void PlaySendInvites(long pid, bool isRemove, PanelFriendResultMsg? _resultMsg)
    {
        if (m_listSlots.Find(s => s.PID == pid) is not UIFriendInvitesSlot slot)
            return;
        UtilRoutine.PlayRoutine(ref m_PlayInvitesRoutine, PlayInvitesRoutine(slot, isRemove, _resultMsg), this);
    }

    /// <summary>The slide, "friend added" for an acceptance, then the list closes up.</summary>
    public IEnumerator PlayInvitesRoutine(UIFriendInvitesSlot? _slot, bool isRemove, PanelFriendResultMsg? _resultMsg)
    {
        if (_slot is null)
            yield break;
        var slide = _slot.PlaySendInvites();
        while (slide.MoveNext())
            yield return slide.Current;
        if (!isRemove && _resultMsg is not null)
        {
            _resultMsg.SetResultMsg(PanelSocialFriends.ContentMsgType.Invites, LocalizeUtility.Localize("Social_FriendAdded"));
            // The strip shows for at least the frame it was set on; one without a clip is hidden on the next.
            yield return null;
            while (_resultMsg.IsPlay())
                yield return null;
            _resultMsg.SetActive(false);
        }
        yield return null;
        RefreshUI(false);
        m_PlayInvitesRoutine = null;
    }
}
