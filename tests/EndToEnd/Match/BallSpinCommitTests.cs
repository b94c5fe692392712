/*
 * Opens the spin popup for a golfer built by hand, makes the row's picks, presses OK and compares
 * the request the server received with the expected club slot and ball. The harness must be logged
 * in first, because the golfer is registered under the account's PID. Golfer supplies two driver
 * cards and two balls, and PickBall stands for a tap in the ball list. When a request is expected,
 * the test also waits for the server's refusal and checks that the club of slot 1 is back.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Match;

// The spin popup's OK on the local golfer's turn, checked on the change request the local server received; the
// server answers outside a match with a refusal, which puts the course back to the club of the opening.
public sealed class BallSpinCommitTests
{
    private const int Attached = 301, Other = 302;

    /// <summary>
    /// In a request, EClubSlot.None means the club is unchanged and ball 0 means the ball is
    /// unchanged. The first text is more than a label: the test reads its start and end to decide
    /// which picks to make, so rewording a row can change what it does.
    /// </summary>
    public static TheoryData<string, EClubSlot?, int> Cases => new()
    {
        // the player's picks, the request's club slot and ball (null: no request)
        { "nothing changed", null, 0 },
        { "ball only", EClubSlot.None, Other },
        { "card 2 only", EClubSlot.Driver2, 0 },
        { "card 2 then the attached ball again", EClubSlot.Driver2, 0 },
        { "card 2 then another ball", EClubSlot.Driver2, Other },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Ok_SendsOneRequestWithTheChangedParts_AndTheRefusalRestoresTheOpeningClub(string picks, EClubSlot? slot, int ball)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var first = Club(1);
        var golfer = Golfer(first, Club(2));
        var popup = TemplateManager.panelPopupBallSpin!;
        HubHarness.Popups.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Assert.True(popup.IsOnReady);
        Assert.Equal(Attached, popup.SelectBallID);

        if (picks.StartsWith("card 2", StringComparison.Ordinal))
        {
            popup.OnSelectClubSlot(popup.m_ClubSlot2);
            // The club of slot 2 is in the golfer's hands before OK, so in these rows the final
            // check for slot 1 needs the refusal to have put it back.
            golfer.m_activatedClub = popup.m_ClubSlot2!.ClubEquipInfo;
        }
        // "ball only" matches by its start and "card 2 then another ball" by its end. "card 2 then
        // the attached ball again" matches neither, so it skips this pick and takes the next one.
        if (picks.EndsWith("ball", StringComparison.Ordinal) || picks.StartsWith("ball", StringComparison.Ordinal))
            PickBall(popup, golfer, Other);
        // Picking the ball that is already attached is no change, so this row still expects ball 0
        // in the request.
        if (picks.EndsWith("again", StringComparison.Ordinal))
            PickBall(popup, golfer, Attached);

        // The login has already left requests on the server; counting them here lets the checks
        // below skip them.
        var before = hub.Server.Hooks.Requests.Count;
        popup.OnClickFunction(popup.m_btnOK!);
        Assert.False(popup.IsActive);

        if (slot is null)
        {
            // A request that must not come cannot be waited for, so a number of frames are run to
            // give a wrong one time to arrive.
            await hub.PumpFramesAsync(20);
            Assert.DoesNotContain(hub.Server.Hooks.Requests.Skip(before), r => r.ID == C2GSProtocol.ChangeEquipInMatchReq);
            return;
        }

        await hub.PumpUntilAsync(() => hub.Server.Hooks.Requests.Skip(before).Any(r => r.ID == C2GSProtocol.ChangeEquipInMatchReq), "the change request");
        var sent = hub.Server.Hooks.Requests.Skip(before).Where(r => r.ID == C2GSProtocol.ChangeEquipInMatchReq).ToList();
        var request = Assert.IsType<C2GSProtocolData.CChangeEquipInMatchReq>(Assert.Single(sent).Record);
        Assert.Equal((slot.Value, ball), (request.ClubSlot, request.BallID));

        // No match is running on the server, so it refuses: the course goes back to slot 1, once.
        await hub.PumpUntilAsync(() => !HubHarness.Popups.IsInputDefence, "the refusal");
        Assert.Equal(1, golfer.m_activatedClub!.SlotIndex);
        // The reply's callback must be cleared once it has run, or a later reply could restore the
        // club again.
        Assert.Null(hub.Hub.OnChangeEquipInMatchCallback);
    }

    private static void PickBall(PanelPopupBallSpin popup, Game.Sim.Golfer.GolfPlayer golfer, int id)
    {
        // What the ball list does with a tap: its choice, then the popup's.
        TemplateManager.panelPopupSelectBall!.m_SelectBallID = id;
        popup.OnClickBallSlot(golfer.GetBallItem(id));
    }

    /// <summary>
    /// Both cards are attached drivers and differ by slot: slot 1 gives item 1011 and slot 2 gives
    /// 1012. The reference row carries the same id and the driver type, by which the golfer's club
    /// is looked up together with its slot.
    /// </summary>
    private static ClubEquipment Club(int slot) => new()
    {
        ItemID = 1010 + slot, SlotIndex = slot, IsAttach = true, IsUnLock = true, Level = 1, Amount = 1,
        RefData = new CRefClub { ID = 1010 + slot, type = (byte)EClubType.Driver },
    };

    /// <summary>
    /// Registers the local golfer and makes it his turn, with the club of slot 1 in hand as the
    /// state the refusal must return to. The player has to be registered before he can be fetched
    /// and given a club.
    /// </summary>
    private static Game.Sim.Golfer.GolfPlayer Golfer(ClubEquipment first, ClubEquipment second)
    {
        var pid = Game.Account.GolfAccountManager.Instance.PID;
        var set = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Club] = [first, second],
            [CommonDefine.EquipTypes.Ball] =
            [
                new BallEquipment { ItemID = Attached, Amount = 3, IsAttach = true, IsUnLock = true },
                new BallEquipment { ItemID = Other, Amount = 2, IsUnLock = true },
            ],
        };
        var players = GolfPlayerManager.Instance;
        players.RegisterPlayer(pid, "me", 5, 0, null, "KR", 0, set, null, false, CommonDefine.AITypes.None);
        var golfer = players.GetPlayer(pid)!;
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        players.SetNextTurn();
        // Set after SetNextTurn, so that the turn counts as the local golfer's whatever that call
        // leaves in the flag.
        players.m_isMyTurn = true;
        return golfer;
    }
}
