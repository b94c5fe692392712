using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.App;

/// <summary>
/// The daily-gift strip on a screen of its own over the home screen and the sample tables, without a server: the
/// sample's gift slots as a day half gone by, the first taken, the second ready, the third counting down to its time.
/// </summary>
public static class DailyGiftsScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "daily-gifts";

    /// <summary>Minutes the waiting gift still counts down.</summary>
    public const int WaitingMinutes = 95;

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        LobbyLawn.Lay(play: false);
        var now = CNetworkManager.Instance.ServerTime;
        var rows = DataManager.Instance.RefManager.GetRefDailyGifts().Values.OrderBy(static r => r.slot).ToList();
        var gifts = rows.Select((r, i) => new CDailyGiftInfo
        {
            Slot = r.slot,
            ItemType = (EItemType)r.rewardType,
            ItemID = r.rewardKey,
            ItemValue = r.rewardNumber,
            QuestPoint = r.questPoint,
            RewardTime = i switch { 0 => now.AddHours(-4), 1 => now.AddMinutes(-1), _ => now.AddMinutes(WaitingMinutes * (i - 1)) },
            IsRewarded = i == 0,
        }).ToList();
        QuestManager.Instance.SetDailyGiftInfos(new GS2CProtocolData.CNotifyDailyGiftInfos { NextRefillTime = now.AddHours(12), DailyGiftInfos = gifts });
        var strip = TemplateManager.Instance.Read<UIPopupPanel>(QuestTemplates.DailyGiftsScenePath)!;
        UIPopupPanelManager.Instance.PlayPopup(strip, false, UIPopupLevel.Bottom);
        strip.SceneObject.GetComponentInChildren<PanelPopupQuestDailyGifts>()!.RefreshSlot();
    }
}
