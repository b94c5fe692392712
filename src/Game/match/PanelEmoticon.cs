using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's emoticon and chat buttons.</summary>
public partial class PanelEmoticon : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetVisibleEmotionButton(bool isVisible) => Record($"SetVisibleEmotionButton({isVisible})");

    /// <summary>Records the call.</summary>
    public void SetVisibleClanChatButton(bool isVisible) => Record($"SetVisibleClanChatButton({isVisible})");

    /// <summary>Records the call.</summary>
    public void HideVisibleEmoticonAndLike() => Record($"HideVisibleEmoticonAndLike()");

    /// <summary>Records the call.</summary>
    public void DeActivateClanChat() => Record($"DeActivateClanChat()");

    /// <summary>Records the call.</summary>
    public void SetVisibleLike(bool isVisible) => Record($"SetVisibleLike({isVisible})");

    /// <summary>Records the call.</summary>
    public void SetLikeFixed(bool isFixed, bool isAnimation) => Record($"SetLikeFixed({isFixed},{isAnimation})");

    /// <summary>Records the call.</summary>
    public void ClearEmoticon() => Record($"ClearEmoticon()");

    /// <summary>Records the call.</summary>
    public void ShowPlayerEmoticon(int id, long pid) => Record($"ShowPlayerEmoticon({id},{pid})");
}
