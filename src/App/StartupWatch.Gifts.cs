using System.Globalization;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The gift inbox and the popups its gifts open: a gift received, a club or costume picked, is a screen of its own.
public sealed partial class StartupWatch
{
    private static string GiftDetail(UIPopupPanel popup) => popup switch
    {
        PanelPopupRewardBox box => "-Gifts" + RewardManager.Instance.GetGiftCount().ToString(CultureInfo.InvariantCulture) + "-" + box.m_state,
        PanelPopupSelectClubCard { m_SelectSlot: not null } => "-Picked",
        PanelPopupEmoteSubscribeReward { m_selectCostumeID: > 0 } => "-Picked",
        _ => string.Empty,
    };
}
