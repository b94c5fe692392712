using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>The in-match form of a shared replay: who shared it, in the own or the other member's layout; text only.</summary>
public class UIObjectIngameClanChatReplay : UIObjectClanChatSlotBase
{
    /// <summary>Another member's layout and its text.</summary>
    public SceneObject? objOther;

    /// <summary>Another member's text.</summary>
    public UILabel? labelOtherDesc;

    /// <summary>The local player's layout and its text.</summary>
    public SceneObject? objMine;

    /// <summary>The local player's text.</summary>
    public UILabel? labelMineDesc;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        var member = ClanManager.Instance.GetMember(_info.PID);
        var mine = member is not null && _info.PID == GolfAccountManager.Instance.PID;
        UITools.SetActive(objMine, mine);
        UITools.SetActive(objOther, !mine);
        var name = member?.Nickname ?? LocalizeUtility.Localize("ClanChatting_ChatMsg_Unknown");
        var label = mine ? labelMineDesc : labelOtherDesc;
        if (label is not null)
            label.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("PanelClan_Shared"), name);
    }
}
