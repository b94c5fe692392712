using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.News;
using GolfGame.Game.Match;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The start scene "GolfMain", built in code: the UI root with the template registry, the popup manager, the
/// request hub, the phase manager and one object per phase. Loading it starts the game: the phase machine enters
/// Initialize and then the title.
/// </summary>
public static class GolfMainScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "GolfMain";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        _ = TemplateManager.Instance;
        StartupTemplates.Register(host);
        _ = UIPopupPanelManager.Instance;
        _ = GolfNetworkManager.Instance;
        _ = AudioManager.Instance;
        // The round loads its courses from the bundles.
        RoundManager.Instance.CourseLoader ??= new LoaderMapCourseLoader();
        LobbyScene.Build(host);
        // The news notice follows the login at once; its manager must be listening before the first one.
        _ = NewsManager.Instance;
        new SceneObject(host, nameof(Platform.DevTools.DeveloperTools)).AddComponent<Platform.DevTools.DeveloperTools>();
        new SceneObject(host, nameof(PhaseManager)).AddComponent<PhaseManager>();
        new SceneObject(host, nameof(PhaseInitialize)).AddComponent<PhaseInitialize>();
        new SceneObject(host, nameof(PhaseGolfTitle)).AddComponent<PhaseGolfTitle>();
        new SceneObject(host, nameof(PhaseGolfMain)).AddComponent<PhaseGolfMain>();
        new SceneObject(host, nameof(PhaseGolfReady)).AddComponent<PhaseGolfReady>();
        new SceneObject(host, nameof(PhaseGolf)).AddComponent<PhaseGolf>();
        new SceneObject(host, nameof(PhaseGolfResult)).AddComponent<PhaseGolfResult>();
        new SceneObject(host, nameof(PhaseShootoutChallengeReady)).AddComponent<PhaseShootoutChallengeReady>();
        new SceneObject(host, nameof(PhaseArenaReady)).AddComponent<PhaseArenaReady>();
        new SceneObject(host, nameof(PhaseGolfShootout)).AddComponent<PhaseGolfShootout>();
        new SceneObject(host, nameof(InGame.Tutorial.PhaseTutorialReady)).AddComponent<InGame.Tutorial.PhaseTutorialReady>();
        new SceneObject(host, nameof(InGame.Tutorial.PhaseTutorial)).AddComponent<InGame.Tutorial.PhaseTutorial>();
        new SceneObject(host, nameof(PhaseShootoutChallenge)).AddComponent<PhaseShootoutChallenge>();
        new SceneObject(host, nameof(PhaseArena)).AddComponent<PhaseArena>();
        new SceneObject(host, nameof(Results.Replay.PhaseReplayReady)).AddComponent<Results.Replay.PhaseReplayReady>();
        new SceneObject(host, nameof(Results.Replay.PhaseReplay)).AddComponent<Results.Replay.PhaseReplay>();
        new SceneObject(host, nameof(Results.Replay.PhaseReplayResult)).AddComponent<Results.Replay.PhaseReplayResult>();
        new SceneObject(host, nameof(Results.Replay.PhaseReplayShootout)).AddComponent<Results.Replay.PhaseReplayShootout>();
        new SceneObject(host, nameof(Results.Replay.PhaseArenaReplayReady)).AddComponent<Results.Replay.PhaseArenaReplayReady>();
        new SceneObject(host, nameof(Results.Replay.PhaseArenaReplay)).AddComponent<Results.Replay.PhaseArenaReplay>();
    }
}
