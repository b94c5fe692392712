using GolfGame.Engine.Rendering;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Tutorial;

// The shot tutorial opened again from the lobby, against the local server with the sample bundles served: it plays
// on its course with the lobby's clubhouse gone, and the gauge's club handle and the ball picture show the golfer's
// own club and ball (not a blank picture).
public sealed class TrainingPicturesTests
{
    // The picture a texture shows, when it is the named asset's: the loaded picture's path names its asset.
    private static bool Shows(UITexture? texture, string? asset) =>
        texture is { SceneObject.ActiveInHierarchy: true, MainTexture: TextureRef picture } && !string.IsNullOrEmpty(asset)
        && picture.Path.Contains(asset, StringComparison.OrdinalIgnoreCase);

    private static string Describe(UITexture? texture) => $"{texture?.SceneObject.ActiveInHierarchy} {(texture?.MainTexture as TextureRef)?.Path}";

    [Fact]
    public async Task Training_FromTheLobby_ClearsTheClubhouse_TheHandleAndBallShowTheGolfersClubAndBall()
    {
        await using var run = await TutorialRun.StartAsync("golf-training-pictures");
        run.Road.Server.Game.Service.Tutorials.StartPastTutorial = true;
        run.Road.Client.Host.Activate();
        await run.Road.SignInAsync();
        await run.Road.UntilAsync(() => LobbyManager.Instance.m_listClubHouse.Any(c => c.Object.IsAlive()), "the lobby's clubhouse");

        await run.OpenTrainingAsync();
        Assert.DoesNotContain(LobbyManager.Instance.m_listClubHouse, c => c.Object.IsAlive());
        Assert.DoesNotContain(run.Road.Client.Host.FindAll<Clubhouse>(), c => c.SceneObject.ActiveInHierarchy);

        await run.StartTutorialAsync();
        var screen = TemplateManager.panelInGameTutorial!;
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer()!;
        string? club = golfer.ActivatedClub?.GetAssetIconID();
        string? ball = golfer.GetEquippedBall()?.GetAssetIconID();
        await run.Road.UntilAsync(() => Shows(screen.m_activatedUIData?.texClub, club) && screen.m_listTextureBall.All(t => Shows(t, ball)),
            () => $"the club {club} and ball {ball} pictures: handle {Describe(screen.m_activatedUIData?.texClub)}, ball {string.Join(",", screen.m_listTextureBall.Select(Describe))}", 30);
    }
}
