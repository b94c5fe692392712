/*
 * Signs a new guest in to a fresh local server and checks that the client's account holds the
 * starting account. The expected values come from StarterAccount, loaded from the same sample
 * folder the server uses, so the test compares both ends of the login instead of repeating table
 * values. The login must be pumped until the stage, the popups' input block and the server's
 * tutorial step have all settled before anything is compared.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.EndToEnd.Tests.Hub;

public class HubStartingAccountTests
{
    private static readonly StarterAccount s_Starter = StarterAccount.Load(HubServer.RefDataFolder);

    [Fact]
    public async Task NewGuestLogin_AfterThePushes_AccountHoldsTheStartingAccountBoundToTheSampleRows()
    {
        await using var hub = await HubHarness.StartAsync();
        // Switched on before the login, because the wait below expects the login to complete a
        // tutorial step.
        CommonDefine.TutorialOnOff = true;
        var account = HubHarness.Account;

        await hub.LoginAsync();
        // The login itself completes the first tutorial step; its reply and notice follow the pushes.
        await hub.PumpUntilAsync(() => account.GetStageInfo(s_Starter.FirstStageID) is not null && !HubHarness.Popups.IsInputDefence
            && hub.Server.Service.FindPlayer(account.PID)?.TutorialStep == (int)EFTUEStep.AgreePolicy, "pushes and the tutorial step");

        Assert.Equal(StarterAccount.START_COIN, account.Coin);
        Assert.Equal(StarterAccount.START_CASH, account.Goldbar);
        // Without this an empty club list would skip the loop and pass unchecked.
        Assert.NotEmpty(s_Starter.Clubs);
        foreach (var starter in s_Starter.Clubs)
        {
            var club = account.GetClubEquipment(starter.ID);
            Assert.NotNull(club);
            Assert.Equal(starter.ID, club.RefData?.ID);
            Assert.True(club.IsUnLock);
            Assert.Equal(1, club.SlotIndex);
            // The slot must give the very object found by ID, not an equal copy.
            Assert.Same(club, account.GetEquippedClubSlot((EClubType)club.RefData!.type, 1));
        }
        var ball = account.GetEquippedBall();
        Assert.NotNull(ball);
        Assert.Same(ball, account.GetBallEquipment(s_Starter.Ball.ID));
        Assert.Equal(s_Starter.Ball.ID, ball.RefData?.ID);
        // A new player wears the free clubhouse and caddie, so that the lobby shows its 3D view.
        Assert.Equal((1, 1), (s_Starter.ClubhouseID, s_Starter.CaddieID));
        Assert.Equal(s_Starter.ClubhouseID, account.GetEquippedClubhouse()?.ItemID);
        Assert.Equal(s_Starter.CaddieID, account.GetEquippedCaddie()?.ItemID);

        Assert.Equal(EFTUEStep.AgreePolicy, account.TutorialStep);
        Assert.Equal(s_Starter.FirstStageID, account.MaxUnlockStageID);
        Assert.NotNull(account.GetStageInfo(s_Starter.FirstStageID));
        Assert.Equal(0, account.GetStageTotalPlayCount());
        Assert.Null(HubHarness.Popups.LastNotice);
        Assert.Empty(hub.Failures);
    }
}
