/*
 * Sets up the clock and the shortcuts that quest screen tests build on. Pushes go to the quest
 * manager as the packets a server would send, followed by a frame so that an open popup can react.
 * Time stands still unless a test moves it, which keeps countdown texts exact.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Quests;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Quests;

/// <summary>
/// The quest screens over the sample tables on a server clock the test moves: helpers push quests and daily gifts as
/// the server would, open the quest popup as the lobby's button does, and tap through the UI's hit path.
/// </summary>
public abstract class QuestScreenScene : EquipScene
{
    /// <summary>
    /// A fixed UTC moment, so gift and refill times can be written as offsets from it.
    /// </summary>
    protected static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    protected readonly MovableClock Clock = new() { UtcNow = Noon };

    /// <summary>
    /// Puts the test's clock behind the server time before any derived constructor or test body
    /// runs.
    /// </summary>
    protected QuestScreenScene() => CNetworkManager.Instance.UseServerTimeClock(Clock);

    protected static QuestManager Quests => QuestManager.Instance;

    protected static PanelPopupQuestSystem Popup => TemplateManager.panelPopupQuestSystem!;

    protected static UIPopupQuest Page => Popup.m_popupQuest!;

    protected static PanelPopupQuestList List => Page.m_QuestList!;

    protected static CQuestInfo_V2 Quest(int id, int progress, EQuestState state = EQuestState.Progress, EQuestCampaignType type = EQuestCampaignType.Normal, int target = 5, bool premium = false) =>
        QuestManagerTests.Quest(id, progress, state, type, target, premium);

    /// <summary>
    /// Fills in one free change, a refill in three hours and a timed end in a day, for tests that
    /// care only about the quests.
    /// </summary>
    protected void Push(params CQuestInfo_V2[] quests) => Push(1, Noon.AddHours(3), Noon.AddDays(1), quests);

    protected void Push(byte free, DateTime refill, DateTime? timedEnd, params CQuestInfo_V2[] quests)
    {
        Quests.SetQuestInfos(new GS2CProtocolData.CNotifyQuestInfos_V2 { DailyFreeChangeCnt = free, NextNormalRefillTime = refill, NextTimedRefillTime = timedEnd, QuestInfos = [.. quests] });
        Tick();
    }

    /// <summary>
    /// The time may be null, for a gift without a reward time.
    /// </summary>
    protected static CDailyGiftInfo Gift(byte slot, DateTime? time, bool taken = false) =>
        new() { Slot = slot, ItemType = EItemType.Coin, ItemValue = 100, QuestPoint = 5, RewardTime = time, IsRewarded = taken };

    protected void Gifts(DateTime refill, params CDailyGiftInfo[] gifts)
    {
        Quests.SetDailyGiftInfos(new GS2CProtocolData.CNotifyDailyGiftInfos { NextRefillTime = refill, DailyGiftInfos = [.. gifts] });
        Tick();
    }

    protected void OpenPopup()
    {
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// The clock jumps once and the frames follow at that fixed time, so a countdown goes straight
    /// to its end without passing the values between.
    /// </summary>
    protected void Advance(double seconds, int frames = 40)
    {
        Clock.UtcNow = Clock.UtcNow.AddSeconds(seconds);
        Tick(frames);
    }

    protected sealed class MovableClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
