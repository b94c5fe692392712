/*
 * Checks a headless client's arena requests against a local server. The Requests table pairs a
 * send with the message id, blocker icon delay and record expected at the server, and one theory
 * runs its rows through RequestCheck. The other tests follow the replies: the score stored when a
 * round ends, heart notices and refusals, and the lists ArenaManager keeps after its searches. A
 * test starts a HubHarness and logs in before it touches a manager, because the managers belong to
 * that client. Replies are taken in while frames are pumped, so a wait follows the sends.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;
using static Galloran.Protocol.C2GSProtocolData;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>Every arena request and turn relay, as the server receives it, and what the local server answers.</summary>
public class ArenaRequestFieldTests
{

    // The swing of the relay's row: a shot with top and side spin over a two-sample path with one hole event.
    private sealed class ShotSources : ISwingInfoSources
    {
        public float ShotIndicatorAngle => 7.5f;
        public EBallState BallStopState => EBallState.Green;
        public float? CurrentGolferWindPower => 2.5f;
        /// <summary>
        /// Only the ground axes are expected in the record: X 0.6 arrives as WindDirectionX and Z
        /// -0.8 as WindDirectionY, while the height of 0 is left out.
        /// </summary>
        public Vector3 WindDirection => new(0.6f, 0f, -0.8f);
        public float SpinPower => 1f;
        /// <summary>
        /// True asks for the top spin, -0.4, and false for the side spin, 0.1; with a spin power of
        /// 1, _ExpectedSwing wants this pair sent as club spin type 5.
        /// </summary>
        public float GetSpinRate(bool isTopDown) => isTopDown ? -0.4f : 0.1f;
        /// <summary>
        /// The null between the two samples has to be skipped: three entries here become two
        /// BallSimulateInfos in _ExpectedSwing. The last argument of a sample, such as 2.2, has no
        /// counterpart there.
        /// </summary>
        public IReadOnlyList<SimulateInfo?> SimulatedPath { get; } = [new SimulateInfo(0f, Vector3.Zero, 0f), null, new SimulateInfo(0.05f, new Vector3(0f, 1f, 2f), 2.2f)];
        /// <summary>
        /// Key 2 holds nothing but a null event and _ExpectedSwing has key 1 alone, so a key
        /// without a usable event must not be sent, not even with an empty list.
        /// </summary>
        public IReadOnlyDictionary<int, List<SimulateEvent>> SimulatedEvents { get; } = new Dictionary<int, List<SimulateEvent>>
        {
            [1] = [new SimulateEvent(1, EBallSimulateEventType.WaterEnter, new Vector3(0f, 0f, 1f))],
            [2] = [null!],
        };
    }

    // operation | send (with the local state it reads) | message id | icon delay of the blocker raised (null: none) |
    // the record the server must receive (null: sent by id alone)
    public static TheoryData<string, Action<GolfNetworkManager>, EProtocolID, float?, Func<CProtocolData?>> Requests => new()
    {
        { "SendSearchArenaSeasonRankingRecordReq", h => h.SendSearchArenaSeasonRankingRecordReq(true), Ids.SearchArenaSeasonRankingRecordReq, 0f, () => new CSearchArenaSeasonRankingRecordReq() },
        { "SendSearchArenaSeasonRankingRecordReq no icon", h => h.SendSearchArenaSeasonRankingRecordReq(false), Ids.SearchArenaSeasonRankingRecordReq, null, () => new CSearchArenaSeasonRankingRecordReq() },
        { "SendParticipateArenaSeasonReq", h => h.SendParticipateArenaSeasonReq(), Ids.ParticipateArenaSeasonReq, 0f, () => new CParticipateArenaSeasonReq() },
        { "SendSearchArenaSeasonRankingTapInfoReq on the arena", h => _OnArena(h.SendSearchArenaSeasonRankingTapInfoReq), Ids.SearchArenaSeasonRankingTapInfoReq, 0f, () => new CSearchArenaSeasonRankingTapInfoReq() },
        { "SendSearchArenaSeasonRankingTapInfoReq elsewhere", h => h.SendSearchArenaSeasonRankingTapInfoReq(), Ids.SearchArenaSeasonRankingTapInfoReq, null, () => new CSearchArenaSeasonRankingTapInfoReq() },
        { "SendPlayArenaReq", h => h.SendPlayArenaReq(1102), Ids.PlayArenaReq, null, () => new CPlayArenaReq { MapID = 1102 } },
        { "SendEndArenaReq", h => h.SendEndArenaReq(new Vector3(12.3456f, 0f, 0f), EBallState.Green), Ids.EndArenaReq, 1f,
            () => new CEndArenaReq { BallPos = new CVector { X = 12.3456f, Y = 0f, Z = 0f }, BallState = EBallState.Green } },
        { "SendCancelArenaReq", h => h.SendCancelArenaReq(), Ids.CancelArenaReq, 1f, () => new CCancelArenaReq() },
        { "SendChangeEquipInArenaReq", h => h.SendChangeEquipInArenaReq(EClubSlot.Wood2, 105), Ids.ChangeEquipInArenaReq, 1f, () => new CChangeEquipInArenaReq { ClubSlot = EClubSlot.Wood2, BallID = 105 } },
        { "SendSearchArenaOccupyInfoReq", h => h.SendSearchArenaOccupyInfoReq(), Ids.SearchArenaOccupyInfoReq, null, () => new CSearchArenaOccupyInfoReq() },
        { "SendSearchArenaBestReplayInfoReq on the arena", h => _OnArena(h.SendSearchArenaBestReplayInfoReq), Ids.SearchArenaBestReplayInfoReq, 1f, () => new CSearchArenaBestReplayInfoReq() },
        { "SendSearchArenaBestReplayInfoReq elsewhere", h => h.SendSearchArenaBestReplayInfoReq(), Ids.SearchArenaBestReplayInfoReq, null, () => new CSearchArenaBestReplayInfoReq() },
        { "SendBuyArenaHeartReq", h => h.SendBuyArenaHeartReq(), Ids.BuyArenaHeartReq, 1f, () => new CBuyArenaHeartReq() },
        { "SendConsumeArenaHeartReq", h => h.SendConsumeArenaHeartReq(), Ids.ConsumeArenaHeartReq, 1f, () => new CConsumeArenaHeartReq() },

        // Turn relays
        { "SendNotifyArenaActionEventInfo", h => h.SendNotifyArenaActionEventInfo(EActionEventType.ChangeEquip, 1.25f), Ids.NotifyArenaActionEventInfo, null,
            () => new CNotifyArenaActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.ChangeEquip, Time = 1.25f } } },
        { "SendNotifyArenaCameraActionInfo", h => h.SendNotifyArenaCameraActionInfo(new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 30f), 2.5f), Ids.NotifyArenaCameraActionInfo, null,
            () => new CNotifyArenaCameraActionInfo { CameraActionInfo = new CCameraActionInfo { Pos = new CVector { X = 1f, Y = 2f, Z = 3f }, Rotation = new CVector { X = 10f, Y = 20f, Z = 30f }, Time = 2.5f } } },
        { "SendNotifyArenaTargetPointActionInfo", h => h.SendNotifyArenaTargetPointActionInfo(new Vector3(4f, 0.5f, -6f), 3.75f), Ids.NotifyArenaTargetPointActionInfo, null,
            () => new CNotifyArenaTargetPointActionInfo { TargetPointActionInfo = new CTargetPointActionInfo { TargetPos = new CVector { X = 4f, Y = 0.5f, Z = -6f }, Time = 3.75f } } },
        { "SendNotifyArenaBallSpinActionInfo", h => h.SendNotifyArenaBallSpinActionInfo(2, 105, 0.25f, new Vector3(0.1f, 0.2f, 0f), EBallSpinActionType.SelectBallOpen, 4.5f), Ids.NotifyArenaBallSpinActionInfo, null,
            () => new CNotifyArenaBallSpinActionInfo
            {
                BallSpinActionInfo = new CBallSpinActionInfo { Slot = 2, BallID = 105, Scrollbar = 0.25f, PointPos = new CVector { X = 0.1f, Y = 0.2f, Z = 0f }, BallSpinActionType = EBallSpinActionType.SelectBallOpen, Time = 4.5f },
            } },
        { "SendNotifyArenaIndicatorActionInfo", h => h.SendNotifyArenaIndicatorActionInfo(0.75f, -12.5f, 5.25f), Ids.NotifyArenaIndicatorActionInfo, null,
            () => new CNotifyArenaIndicatorActionInfo { IndicatorActionInfo = new CIndicatorActionInfo { Power = 0.75f, Angle = -12.5f, Time = 5.25f } } },
        { "SendNotifyArenaPlaySwingInfo", h => _Swing(h, 0.125f), Ids.NotifyArenaPlaySwingInfo, null, () => new CNotifyArenaPlaySwingInfo { SwingInfo = _ExpectedSwing(13) } },
        { "SendNotifyArenaPlaySwingInfo weak", h => _Swing(h, 0.004f), Ids.NotifyArenaPlaySwingInfo, null, () => new CNotifyArenaPlaySwingInfo { SwingInfo = _ExpectedSwing(0) } },
        { "SendNotifyArenaChangeEquipInPlayActionInfo", h => h.SendNotifyArenaChangeEquipInPlayActionInfo(EClubSlot.LongIron2, 106), Ids.NotifyArenaChangeEquipInPlayActionInfo, null,
            () => new CNotifyArenaChangeEquipInPlayActionInfo { ChangeEquipActionInfo = new CChangeEquipActionInfo { ClobSlot = EClubSlot.LongIron2, BallID = 106 } } },
    };

    /// <summary>
    /// The send delegate runs after login, since a row may switch on a panel or set the swing
    /// sources of the client just started. The expected record is built after the send and compared
    /// with the one SendAsync hands back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Request_Sent_RaisesItsBlockerAndTheServerReceivesEveryField(string operation, Action<GolfNetworkManager> send, EProtocolID id, float? iconDelay, Func<CProtocolData?> expected)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var received = await RequestCheck.SendAsync(hub, operation, send, id, iconDelay);
        RequestCheck.FieldsEqual(expected(), received);
    }

    /// <summary>
    /// Both distances would round to 12.35, so a score of 12.34 shows that the digits after the
    /// second decimal are cut off. The position itself is sent uncut, as the SendEndArenaReq row of
    /// Requests checks with 12.3456.
    /// </summary>
    [Theory]
    [InlineData(12.3456f)]
    [InlineData(12.349f)]
    public async Task SendEndArenaReq_StoresTheYardsCutToTwoDecimalsAndTheReplyReachesThePhase(float yards)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        // With the hole position at the origin and the ball on the Z axis, the distance between
        // them is the yards of the row.
        RoundManager.Instance.m_HoleCheckPos = Vector3.Zero;
        int told = 0;
        hub.Hub.OnEndArenaCallback = _ => told++;

        hub.Hub.SendEndArenaReq(new Vector3(0f, 0f, yards), EBallState.Fairway);
        // Read before a frame is pumped, so the score comes from the send itself and not from the
        // server's reply.
        Assert.Equal(12.34, ArenaManager.Instance.InGameMyScore);
        await hub.PumpUntilAsync(() => told == 1, "end reply");

        Assert.False(HubHarness.Popups.IsInputDefence);
        Assert.Null(HubHarness.Popups.LastNotice);
    }

    /// <summary>
    /// Runs two accepted requests and then two refused ones on one login. The order matters:
    /// LastNotice must still be null after the accepted pair, and the accepted purchase leaves
    /// IsArenaHeartBuyReq set, so that the refused one can be seen to clear it.
    /// </summary>
    [Fact]
    public async Task BuyAndConsumeHeart_TheHeartNoticeClosesTheBlocker_ARefusalClosesItWithItsNotice()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var popups = HubHarness.Popups;
        var arena = ArenaManager.Instance;

        hub.Hub.SendConsumeArenaHeartReq();
        // This wait has a meaning only if the send has raised the blocker by the time it returns;
        // without one the condition would hold from the start and prove no answer.
        await hub.PumpUntilAsync(() => !popups.IsInputDefence, "heart notice after a spend");
        hub.Hub.SendBuyArenaHeartReq();
        await hub.PumpUntilAsync(() => !popups.IsInputDefence, "heart notice after a purchase");
        // The refill popup was closed: the purchase waits for a notice that finds it open.
        Assert.True(arena.IsArenaHeartBuyReq);
        Assert.Null(popups.LastNotice);

        hub.Server.Service.FailNext(Ids.BuyArenaHeartReq, EErrorCode.INVALID);
        hub.Hub.SendBuyArenaHeartReq();
        await hub.PumpUntilAsync(() => popups.LastNotice is not null, "refused purchase");
        var refusedPurchase = popups.LastNotice;
        Assert.False(popups.IsInputDefence);
        Assert.False(arena.IsArenaHeartBuyReq);

        hub.Server.Service.FailNext(Ids.ConsumeArenaHeartReq, EErrorCode.INVALID);
        hub.Hub.SendConsumeArenaHeartReq();
        // The refused purchase's notice is still held here, so a check for non-null would pass at
        // once. Both refusals use the same error code, so a different object is what shows that
        // the second notice has arrived.
        await hub.PumpUntilAsync(() => !ReferenceEquals(popups.LastNotice, refusedPurchase), "refused spend");
        Assert.False(popups.IsInputDefence);
        Assert.Equal("Error_" + (int)EErrorCode.INVALID, popups.LastNotice!.Term);
    }

    /// <summary>
    /// Sends three searches back to back and waits for them together, so the order of the replies
    /// does not matter.
    /// </summary>
    [Fact]
    public async Task Searches_ServerAnswersWithSampleLists_TheArenaKeepsThem()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var arena = ArenaManager.Instance;
        bool ranked = false;
        // Adds up the records over all groups of the reply. If the record info or its dictionary
        // is missing, the sum is null and null == 3 is false, so the wait runs to its deadline
        // instead of the callback throwing.
        hub.Hub.OnSearchArenaSeasonRankingRecordAckCallback = r => ranked = r.ArenaSeasonRankingRecordInfo?.RankingRecordInfos?.Values.Sum(l => l.Count) == 3;

        hub.Hub.SendSearchArenaSeasonRankingRecordReq(true);
        hub.Hub.SendSearchArenaSeasonRankingTapInfoReq();
        hub.Hub.SendSearchArenaBestReplayInfoReq();
        await hub.PumpUntilAsync(() => ranked && arena.ArenaSeasonRankingTapRecordInfo is not null && arena.ArenaBestReplayInfo is not null, "arena searches");

        Assert.Equal(2, arena.ArenaSeasonRankingTapRecordInfo!.RankingTabRecordInfos!.Count);
        Assert.Single(arena.ArenaBestReplayInfo!);
    }

    /// <summary>
    /// Switches the arena panel on before sending, for the two requests whose blocker depends on
    /// it. With the panel on, the rows expect icon delay 0 for the tap info and 1 for the best
    /// replay; the "elsewhere" rows leave it alone and expect no blocker.
    /// </summary>
    private static void _OnArena(Action send)
    {
        TemplateManager.panelArena!.SceneObject.SetActive(true);
        send();
    }

    /// <summary>
    /// Sets the fixed shot before the send, which builds its swing from these sources. The null
    /// argument goes with the EClubSlot.None of the expected swing.
    /// </summary>
    private static void _Swing(GolfNetworkManager hub, float rate)
    {
        SwingInfoBuilder.Sources = new ShotSources();
        hub.SendNotifyArenaPlaySwingInfo(null, rate);
    }

    /// <summary>
    /// Power is the one value that differs between the swing rows: the rate is sent as a rounded
    /// percentage. A rate of 0.125 is 12.5 and must arrive as 13, so this half goes up, while 0.004
    /// is 0.4 and arrives as 0.
    /// </summary>
    private static CSwingInfo _ExpectedSwing(byte power) => new()
    {
        ShotIndicatorAngle = 7.5f,
        BallState = EBallState.Green,
        SwingPower = power,
        WindPower = 2.5f,
        WindDirectionX = 0.6f,
        WindDirectionY = -0.8f,
        ClubSlot = EClubSlot.None,
        ClubSpinType = (EClubSpinType)5,
        BallSimulateInfos = [new CBallSimulateInfo(0f, new CVector()), new CBallSimulateInfo(0.05f, new CVector { X = 0f, Y = 1f, Z = 2f })],
        DicBallSimulateEvent = new() { [1] = [new CBallSimulateEvent { Index = 1, EventType = EBallSimulateEventType.WaterEnter, Pos = new CVector { X = 0f, Y = 0f, Z = 1f } }] },
    };
}
