using System.Globalization;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The clan chat's moments that a window run photographs: the entries the list shows (near the view or not), the coin requests' given counts and an
// open information bubble, a shared replay, a comment typed into the share popup, an open member menu, the emoticon picker and the keyboard
// with the length of the text typed on it.
public sealed partial class StartupWatch
{
    private static string ClanChatMoment(UIObjectClanChat chat)
    {
        var text = chat.ShownEntries.ToString(CultureInfo.InvariantCulture);
        if (chat.m_listSlot.OfType<UIObjectClanChatMemberSlot>().Any(s => s.m_objRequestPopup is { ActiveSelf: true }))
            text += "-Menu";
        foreach (var coin in chat.m_listSlot.OfType<UIObjectClanChatSharedCoin>())
        {
            if (coin.Body is { } body)
                text += "-Coin" + UIObjectClanChatSharedCoin.Given(body).ToString(CultureInfo.InvariantCulture);
            if (coin.m_curChatShared?.objRootInfoPopup is { ActiveSelf: true })
                text += "-Info";
        }

        if (chat.m_listSlot.OfType<UIObjectClanChatRePlay>().Any(r => r.m_replayInfo is not null))
            text += "-Replay";
        if (TemplateManager.panelPopupClanReplay is { IsActive: true, m_input.Value.Length: > 0 })
            text += "-Comment";
        if (chat.m_listEmoticon is { } picker && picker.SceneObject.ActiveSelf)
            text += "-Picker";
        if (chat.InputTouchScreenKeyboard is { Active: true } keyboard)
        {
            text += "-Keyboard";
            if (keyboard.Text.Length > 0)
                text += "-Typed" + keyboard.Text.Length.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
