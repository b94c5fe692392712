using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>The suggestions tab: players met in matches, each with an invite button.</summary>
/// <remarks>Main thread only.</remarks>
public class UIFriendSuggested : UISocialBaseContents
{
    /// <summary>The running result routine.</summary>
    public IEnumerator? m_PlaySuggestedRoutine;

    /// <inheritdoc />
    public override void OnIn()
    {
        base.OnIn();
        RefreshUI(true);
    }

    /// <inheritdoc />
    public override void RefreshUI(bool isResetPos) => _RefreshCount(FriendManager.Instance.GetFriendSuggestedCount(), isResetPos);

    /// <inheritdoc />
    public override void UpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIFriendSuggestedSlot>() is { } slot)
            slot.UpdateItem(Math.Abs(realIndex));
    }

    /// <summary>The server answered the invitation to <paramref name="pid"/>: its row, when shown, slides out.</summary>
    public void PlaySendSuggested(long pid, bool isSuccess, PanelFriendResultMsg? _resultMsg)
    {
        if (m_listSlots.Find(s => s.PID == pid) is not UIFriendSuggestedSlot slot)
            return;
        UtilRoutine.PlayRoutine(ref m_PlaySuggestedRoutine, PlaySuggestedRoutine(isSuccess, slot, _resultMsg), this);
    }

    /// <summary>The slide, "invitation sent" when it went, then a refresh (a refused one comes back).</summary>
    public IEnumerator PlaySuggestedRoutine(bool isSuccess, UIFriendSuggestedSlot? _slot, PanelFriendResultMsg? _resultMsg)
    {
        if (_slot is null)
            yield break;
        var slide = _slot.PlaySendSuggested();
        while (slide.MoveNext())
            yield return slide.Current;
        if (isSuccess && _resultMsg is not null)
        {
            _resultMsg.SetResultMsg(PanelSocialFriends.ContentMsgType.Suggested, LocalizeUtility.Localize("Social_SuggestedBtnSendInvite"));
            // The strip shows for at least the frame it was set on; one without a clip is hidden on the next.
            yield return null;
            while (_resultMsg.IsPlay())
                yield return null;
            _resultMsg.SetActive(false);
        }
        yield return null;
        // A refused invitation's row was slid out but is still listed: it is put back at rest for the refresh.
        _slot.InitPos();
        RefreshUI(false);
        m_PlaySuggestedRoutine = null;
    }
}
