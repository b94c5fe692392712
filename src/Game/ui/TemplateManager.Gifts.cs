using GolfGame.Game.Chests;

namespace GolfGame.Game.UI;

// The gift inbox and the popups its gifts open.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupRewardBox" entry: the gift inbox.</summary>
    public static PanelPopupRewardBox? panelPopupRewardBox => Entry<PanelPopupRewardBox>(GiftTemplates.RewardBoxPath);

    /// <summary>The "UI/PanelPopupSelectClubCard" entry: the club card choice.</summary>
    public static PanelPopupSelectClubCard? panelPopupSelectClubCard => Entry<PanelPopupSelectClubCard>(GiftTemplates.SelectClubCardPath);

    /// <summary>The "UI/PanelPopupEmoteSubscribeReward" entry: the emote-subscription reward.</summary>
    public static PanelPopupEmoteSubscribeReward? panelPopupEmoteSubscribeReward => Entry<PanelPopupEmoteSubscribeReward>(GiftTemplates.EmoteSubscribeRewardPath);
}
