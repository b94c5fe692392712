using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Replay;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The lobby golfer wears what the server stores, whatever the player visited before coming back to it: the locker
// room, a match, the replay of that match and a restart of server and client, all by taps on the real game.
public sealed class LobbyGolferLookTests
{
    // The character and the costumes the golfer has put on, by id.
    private static string Worn(GolfPlayer golfer) =>
        $"{golfer.GetLinkedFace()?.ItemID} "
        + string.Join(" ", Enum.GetValues<ECostumePart>().Select(golfer.GetLinkCostumeAsset).OfType<CostumeEquipment>().Select(static c => c.ItemID).Order());

    // What the server stores: the attached character, and the attached costumes of that character's gender.
    private static string Stored(RoadRun run)
    {
        var refs = DataManager.Instance.RefManager;
        int character = run.Server.Game.Service.Shop.CharactersOf(RoadRun.Pid).Single(static c => c.IsAttached).ID;
        byte gender = refs.FindRefCharacter(character)!.gender;
        var costumes = run.Server.Game.Service.Shop.CostumesOf(RoadRun.Pid)
            .Where(c => c.IsAttached && refs.FindRefCostume(c.ID)?.gender == gender).Select(static c => c.ID).Order();
        return $"{character} " + string.Join(" ", costumes);
    }

    // What is drawn: the body's part models and the costume objects linked on the golfer (a cap on the head).
    private static string Drawn(GolfPlayer golfer) =>
        string.Join(" ", golfer.m_dicLoadedShapes.OrderBy(static s => s.Key).Select(static s => $"{s.Key}={s.Value}"))
        + " | " + string.Join(" ", golfer.m_dicLinkCostumeObjects.Where(static o => o.Value.IsAlive()).Select(static o => o.Key).Order());

    private static async Task<GolfPlayer> LobbyGolferAsync(RoadRun run, string after)
    {
        await run.UntilAsync(() => run.Client.InLobby && TemplateManager.panelMain is { IsActive: true }
            && GolfPlayerManager.Instance.MyCharacter is { } me && me.SceneObject.ActiveInHierarchy && me.IsLoadComplete(), $"the lobby golfer after {after}");
        return GolfPlayerManager.Instance.MyCharacter!;
    }

    private static async Task AssertLookAsync(RoadRun run, string after, string drawn)
    {
        var golfer = await LobbyGolferAsync(run, after);
        await run.UntilAsync(() => Drawn(golfer) == drawn, $"the golfer drawn as at first after {after}: {Drawn(golfer)} where {drawn}", 30);
        Assert.Equal((after, Stored(run)), (after, Worn(golfer)));
    }

    [Fact]
    public async Task LobbyGolfer_WearsTheStoredLook_AfterTheLockerRoom_AMatch_ItsReplay_AndARestart()
    {
        await using var run = await RoadRun.StartAsync("golf-lobby-look");
        run.Client.Host.Activate();
        await run.SignInAsync();
        var first = await LobbyGolferAsync(run, "the sign-in");
        await run.UntilAsync(() => first.m_dicLinkCostumeObjects.GetValueOrDefault(ECostumePart.Cap).IsAlive(), "the cap on the head");
        Assert.Equal(Stored(run), Worn(first));
        string drawn = Drawn(first);

        await run.TapAsync(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume].GetComponent<Engine.UI.UIWidget>()!, "the locker room");
        await run.UntilAsync(() => TemplateManager.panelCostume is { IsActive: true } && GolfPlayerManager.Instance.CostumePlayer is { } c && c.IsLoadComplete(), "the locker room's golfer");
        await run.FramesAsync(30);
        await run.TapAsync(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Home].GetComponent<Engine.UI.UIWidget>()!, "home");
        await AssertLookAsync(run, "the locker room", drawn);

        await run.ChooseStageAsync();
        await run.PlayMatchAsync();
        await run.LeaveResultAsync();
        await AssertLookAsync(run, "a match", drawn);

        var record = await ReplayDrive.LoadRoadRecordAsync(run);
        await ReplayDrive.PlayRecordAsync(run, record, 0);
        await AssertLookAsync(run, "the match's replay", drawn);

        await run.RestartAsync();
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        await AssertLookAsync(run, "a restart", drawn);
        Assert.Empty(run.Client.Failures);
    }
}
