/*
 * Maps command-line names to functions that load a scene into a host. The table is filled once,
 * when the class is first used: the fixed entries come first, then WithHoles adds the entries made
 * from the course's hole list. Names and Contains read that table, so a name added there is listed
 * and accepted without further changes. Builder only hands back the function; no scene is loaded
 * until the caller invokes it with a host.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Startup;

namespace GolfGame.App;

/// <summary>The scenes the program can start in besides the start scene, by their command-line names.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// Must stay declared above Names, because static initializers run in textual order and Names
    /// reads the keys of this table. Names are compared ordinally, so "green" is found and "Green"
    /// is not. Entries are set through the indexer: two scenes sharing a name raise no error, and
    /// the later one silently replaces the earlier. Loaders that take more than the host are
    /// wrapped in a lambda which fixes the extra argument.
    /// </summary>
    private static readonly Dictionary<string, Func<EngineHost, Scene>> s_scenes = WithHoles(new(StringComparer.Ordinal)
    {
        [UIDemoScene.Name] = UIDemoScene.Load,
        [EffectsScene.Name] = EffectsScene.Load,
        [WidgetsScene.Name] = WidgetsScene.Load,
        [NoticesScene.Name] = NoticesScene.Load,
        [SettingsScene.Name] = SettingsScene.Load,
        [SettingsScene.PopupName] = SettingsScene.LoadPopup,
        [MatchCameraScene.Name] = MatchCameraScene.Load,
        [CourseTurnScene.MatchCameraName] = h => CourseTurnScene.Load(h, true),
        [CourseTurnScene.AimVisualsName] = h => CourseTurnScene.Load(h, false),
        [CourseTurnScene.UnderTreeName] = CourseTurnScene.LoadUnderTree,
        ["green"] = StartScene.Load,
        [CourseScene.Name] = CourseScene.Load,
        [SignInPopupsScene.SyncName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.SyncName),
        [SignInPopupsScene.SyncWithdrawName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.SyncWithdrawName),
        [SignInPopupsScene.GDPRName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.GDPRName),
        [SignInPopupsScene.PendingName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.PendingName),
        [SignInPopupsScene.DormantName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.DormantName),
        [SignInPopupsScene.LinkingName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.LinkingName),
        [SignInPopupsScene.LineName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.LineName),
        [SignInPopupsScene.AppleErrorName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.AppleErrorName),
        [SignInPopupsScene.InviteName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.InviteName),
        [SignInPopupsScene.AdConsentName] = h => SignInPopupsScene.Load(h, SignInPopupsScene.AdConsentName),
        [AimVisualsScene.Name] = AimVisualsScene.Load,
        [RoundCourseScene.Name] = RoundCourseScene.Load,
        [ResultScreensScene.MatchingName] = ResultScreensScene.LoadMatching,
        [ResultScreensScene.ResultName] = ResultScreensScene.LoadResult,
        [MatchScreenScene.Name] = MatchScreenScene.Load,
        [RecordedTurnScene.Name] = RecordedTurnScene.Load,
        [ArenaChallengeScene.Name] = ArenaChallengeScene.Load,
        [MatchHudScene.Name] = MatchHudScene.Load,
        [BallSpinPopupScene.Name] = BallSpinPopupScene.Load,
        [ManageScene.PanelName] = h => ManageScene.Load(h, ManageScene.PanelName),
        [ManageScene.InfoName] = h => ManageScene.Load(h, ManageScene.InfoName),
        [ItemInfoScene.Name] = ItemInfoScene.Load,
        [ItemInfoScene.BallName] = ItemInfoScene.LoadBall,
        [LobbyExtrasScene.HintName] = h => LobbyExtrasScene.Load(h, LobbyExtrasScene.HintName),
        [LobbyExtrasScene.ConfirmName] = h => LobbyExtrasScene.Load(h, LobbyExtrasScene.ConfirmName),
        [LobbyExtrasScene.ProfileName] = h => LobbyExtrasScene.Load(h, LobbyExtrasScene.ProfileName),
        [ReEntryNoticeScene.Name] = ReEntryNoticeScene.Load,
        [ExpiredClubhouseScene.Name] = ExpiredClubhouseScene.Load,
        [SponsorNoticeScene.Name] = SponsorNoticeScene.Load,
        [CardPackScene.Name] = CardPackScene.Load,
        [CostumeShopScene.Name] = CostumeShopScene.Load,
        [PackInfoScene.Name] = PackInfoScene.Load,
        [ClubPointsScene.Name] = ClubPointsScene.Load,
        [DailyGiftsScene.Name] = DailyGiftsScene.Load,
        [LineInviteScene.Name] = LineInviteScene.Load,
        [EmptyScene.Name] = EmptyScene.Load,
        [GolferDressScene.Name] = GolferDressScene.Load,
        [FeverGaugeScene.Name] = FeverGaugeScene.Load,
        [ShotPrototypeScene.Name] = ShotPrototypeScene.Load,
        [AnimationTestScene.Name] = AnimationTestScene.Load,
        [FootPlacementScene.Name] = FootPlacementScene.Load,
        [SceneLoadScene.Name] = SceneLoadScene.Load,
        [AssetSampleScene.Name] = AssetSampleScene.Load,
    });

    // Each hole of the map table has a course scene of its own, and a played one.
    private static Dictionary<string, Func<EngineHost, Scene>> WithHoles(Dictionary<string, Func<EngineHost, Scene>> scenes)
    {
        // Three entries are added per map, so a list of 9 maps would give 27 names on top of the
        // fixed ones. As this runs after the fixed entries are in, a hole's name equal to one of
        // them would take its place.
        foreach (string map in CourseScene.Holes)
        {
            // The lambda runs long after the loop has ended, yet loads the right hole, since
            // foreach gives each pass its own map variable to capture.
            scenes[CourseScene.NameOf(map)] = h => CourseScene.Load(h, map);
            scenes[CourseTurnScene.NameOf(map)] = h => CourseTurnScene.LoadHole(h, map);
            // The third entry goes through LoadTeeLine instead of LoadHole and needs its own name
            // function, or it would overwrite the entry set just before it.
            scenes[CourseTurnScene.TeeLineNameOf(map)] = h => CourseTurnScene.LoadTeeLine(h, map);
        }
        // This is the dictionary passed in, changed in place and returned so that the field's
        // initializer can wrap it in one expression.
        return scenes;
    }

    /// <summary>Every name <c>--scene</c> takes, in order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. s_scenes.Keys.Order(StringComparer.Ordinal)];

    /// <summary>True when <paramref name="name"/> names a scene.</summary>
    public static bool Contains(string name) => s_scenes.ContainsKey(name);

    /// <summary>The builder of the scene named <paramref name="name"/>, or of the game's start scene "GolfMain" when it is null.</summary>
    /// <exception cref="ArgumentException">No scene has that name.</exception>
    public static Func<EngineHost, Scene> Builder(string? name)
    {
        // Null means no scene was asked for and has to be caught before the lookup, as a
        // dictionary throws on a null key. An empty string is not null and goes through the table
        // like any other name.
        if (name is null)
            return GolfMainScene.Load;
        // Callers that want to avoid the exception can ask Contains first, which consults the same
        // table with the same case-sensitive comparison.
        return s_scenes.TryGetValue(name, out var load) ? load : throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
    }
}
