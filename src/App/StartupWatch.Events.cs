using System.Globalization;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The events popup: the event selected, the page it shows (once its details came), the tiers claimed and the info
// overlay are screens of their own. The career path: the list position in the middle of its view and the milestones
// collected.
public sealed partial class StartupWatch
{
    private static string EventDetail(UIPopupPanel popup)
    {
        if (popup is not PanelPopupMultiEvent events)
            return string.Empty;
        string page = events.uiFirstTimePaymentEvent is { SceneObject.ActiveSelf: true } ? "First"
            : events.uiCumulativeGoldEvent is { SceneObject.ActiveSelf: true } ? "Gold"
            : events.uiPlayEvent is { SceneObject.ActiveSelf: true } ? "Play"
            : events.uiCumulativeBallEvent is { SceneObject.ActiveSelf: true } ? "Ball"
            : events.uiNotiEvent is { SceneObject.ActiveSelf: true } ? "Notice"
            : "Waiting";
        var store = MultiEventManager.Instance;
        int claimed = store.GoldConsumptionRewardInfos.Count(t => t.RewardedTime is not null)
            + store.PlayRewardInfos.Count(t => t.RewardedTime is not null) + store.BallConsumptionRewardInfos.Count(t => t.RewardedTime is not null);
        return string.Create(CultureInfo.InvariantCulture, $"-Event{events.SelectedInfo?.EventID ?? 0}-{page}-Claimed{claimed}")
            + (events.uiMultiEventPopupInfo is { SceneObject.ActiveSelf: true } ? "-Info" : string.Empty);
    }

    private static string CareerDetail(UIPopupPanel popup)
    {
        if (popup is not PanelPopupCareerPath career || career.m_ScrollView is not { } scroll)
            return string.Empty;
        int at = (int)MathF.Round((career.m_OriScrollViewPos.X - scroll.Transform.LocalPosition.X) / CareerPathTemplates.ItemSize, MidpointRounding.AwayFromZero);
        int collected = GolfGame.Game.Chests.RewardManager.Instance.ListCareerPathInfo?.Count(e => e.CareerID > 0 && e.IsRewarded) ?? 0;
        return string.Create(CultureInfo.InvariantCulture, $"-View{at}-Collected{collected}");
    }
}
