using System.Globalization;
using GolfGame.Game.Clan;

namespace GolfGame.App;

// The clan chat's moments that a window run photographs: the entries shown, an open member menu, the emoticon
// picker and the keyboard.
public sealed partial class StartupWatch
{
    private static string ClanChatMoment(UIObjectClanChat chat)
    {
        var text = chat.m_listSlot.Count.ToString(CultureInfo.InvariantCulture);
        if (chat.m_listSlot.OfType<UIObjectClanChatMemberSlot>().Any(s => s.m_objRequestPopup is { ActiveSelf: true }))
            text += "-Menu";
        if (chat.m_listEmoticon is { } picker && picker.SceneObject.ActiveSelf)
            text += "-Picker";
        if (chat.InputTouchScreenKeyboard is { Active: true })
            text += "-Keyboard";
        return text;
    }
}
