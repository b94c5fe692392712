/*
 * Drives LobbyManager through its game states and checks what is shown, where the golfer stands
 * and which cameras draw. The constructor installs scripted loader resources and builds the lobby,
 * so a clubhouse model arrives when a test calls Arrive or a captured callback, or at once if
 * OnDevice listed it. Clubhouse records go through the account, from which the lobby finds the
 * equipped one. Later tests cover the opponent's hidden look on the matching stage, the lobby
 * golfer's rotation, the minute log, the idle variation draws and the coin effect.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Assets.Loaders;
using GolfGame.TestSupport;
using VORN.ReferenceTable;
using State = GolfGame.Game.RefData.CommonDefine.GameStateTypes;

namespace GolfGame.Game.Tests.Lobby;

// The lobby scene's game states, clubhouse models, matching stage and minute log, frame by frame.
public sealed class LobbyManagerTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private readonly LobbyManager m_Lobby;
    private readonly ScriptedLoaderResources m_Resources = new();

    public LobbyManagerTests()
    {
        // Current is static and the lobby's loaders ask it for their models, so it is replaced
        // before the scene is built.
        LoaderResources.Current = m_Resources;
        m_Lobby = LobbyScene.Build(Host);
        Host.Tick(Frame);
    }

    private static LobbyServices Services => LobbyServices.Instance;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    /// <summary>
    /// Single throws if a state has no set or two of them, so this lookup also guards the scene's
    /// list. The first object stands for the whole set.
    /// </summary>
    private SceneObject Set(State state) => m_Lobby.m_listSceneObjects.Single(s => s.StateType == state).listObjects[0]!;

    /// <summary>
    /// Creating the record also puts it into the account, which is why a test may drop the returned
    /// value and still have an equipped clubhouse. The asset ID has to match ModelName, or the
    /// scripted answer would not meet the request.
    /// </summary>
    private ClubhouseEquipment Clubhouse(int id, bool equipped)
    {
        var record = (ClubhouseEquipment)Account.CreateEquipItem(CommonDefine.EquipTypes.Clubhouse, 0, id, true, 1, false)!;
        record.RefData = new CRefClubhouse { ID = id, assetID = $"ClubHouse_{id}" };
        record.IsAttach = equipped;
        return record;
    }

    /// <summary>
    /// A request names the bundle and the asset joined by a caret, and both are the same here: ID 1
    /// gives "ClubHouse_1^ClubHouse_1".
    /// </summary>
    private static string ModelName(int id) => $"ClubHouse_{id}^ClubHouse_{id}";

    // The clubhouse bundles are on the device: their models answer inside the request.
    private void OnDevice(params int[] ids)
    {
        foreach (int id in ids)
            m_Resources.Loaded[ModelName(id)] = Model(id);
    }

    // The clubhouse bundle arrives: the loader answers with a copy of its model.
    private void Arrive(int id) => m_Resources.Answer(ModelName(id), Model(id));

    /// <summary>
    /// Carries the two stand points the lobby reads. For ID 1 the golfer's is (1, 0, 3) and the
    /// caddie's (2, 0, 2), so a golfer placed by the wrong clubhouse or at the caddie's point shows
    /// up in the position.
    /// </summary>
    private SceneObject Model(int id)
    {
        var model = new SceneObject(Host, ModelName(id));
        var house = model.AddComponent<Clubhouse>();
        house.m_CharacterPos = Child(model, $"Char{id}", CharPoint(id));
        house.m_CaddiePos = Child(model, $"Caddie{id}", new Vector3(id + 1f, 0f, 2f));
        return model;
    }

    // Each clubhouse's character point stands apart from the origin and from every other clubhouse's.
    private static Vector3 CharPoint(int id) => new(id, 0f, 3f);

    private Transform Child(SceneObject parent, string name, Vector3 position)
    {
        var obj = new SceneObject(Host, name);
        // The child does not keep its world place, so the position set next is an offset from the
        // model and moves along when the lobby takes the model under its own parent.
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    private static GolfPlayer Golfer => GolfPlayerManager.Instance.MyCharacter!;

    private static bool Plays(GolfPlayer golfer, int state) => golfer.m_anim!.GetCurrentAnimatorStateInfo(0).IsHash(state);

    // Where the golfer stands and whether it is shown: "hidden", or "shown at POINT in STATE".
    private string GolferIs(Vector3 somewhere)
    {
        var golfer = Golfer;
        // A hidden golfer is expected back at the origin. One that was merely switched off where
        // it stood gets a different text and fails the comparison.
        if (!golfer.SceneObject.ActiveSelf)
            return golfer.SceneObject.Transform.Position == Vector3.Zero ? "hidden" : "hidden away from its origin";
        var at = golfer.SceneObject.Transform.Position;
        // The caller's point is compared first, so it wins if it equals one of the named points.
        // Only clubhouse 1 has a name here; another clubhouse's point is printed as coordinates.
        string where = at == somewhere ? "where it was" : at == m_Lobby.GetPlayerPos1()!.Position ? "PlayerPos1" : at == CharPoint(1) ? "Char1" : at.ToString();
        string pose = Plays(golfer, GolfPlayer.HashID_State_LobbyIdle) ? "lobby idle" : Plays(golfer, GolfPlayer.HashID_State_CostumeIdle) ? "costume idle" : "another pose";
        return $"shown at {where} in {pose}";
    }

    /// <summary>
    /// MainHome expects a hidden golfer here, though other tests find it standing there: it needs a
    /// loaded clubhouse to give it a place, and this test loads none.
    /// </summary>
    public static TheoryData<State, bool, bool, string> States => new()
    {
        // state, in-match rig on, spin camera on, the own golfer (no clubhouse is shown)
        { State.None, false, false, "hidden" },
        { State.InGameReady, false, false, "shown at PlayerPos1 in costume idle" },
        { State.InGameStartRound, true, false, "shown at where it was in another pose" },
        { State.InGame, true, false, "shown at where it was in another pose" },
        { State.InGameSpin, false, true, "shown at where it was in another pose" },
        { State.MainHome, false, false, "hidden" },
        { State.MainManage, false, false, "hidden" },
        { State.Equipment, false, false, "hidden" },
        { State.Costume, false, false, "hidden" },
        { State.Shop, false, false, "hidden" },
        { State.ChallengeEquipment, false, false, "hidden" },
        { State.Rank, false, false, "hidden" },
        { State.Clan, false, false, "hidden" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void SetGameState_EachState_ShowsOnlyItsSet_PlacesAndSwitchesCameras(State state, bool rig, bool spin, string golfer)
    {
        // The Shop set is switched on behind the manager's back, so the state change has to turn
        // off a set it did not show itself.
        Set(State.Shop).SetActive(true);
        GolfPlayerManager.Instance.CreateLobbyPlayer();
        m_Lobby.SetGameState(State.InGameSpin, true);
        // Somewhere in a match, in its swing pose: the states that leave the golfer as it is keep it there.
        var somewhere = new Vector3(5f, 0f, 7f);
        Golfer.SceneObject.SetActive(true);
        Golfer.SceneObject.Transform.Position = somewhere;
        // The intro pose is neither of the two idles GolferIs knows, so "another pose" in a row
        // means that the state left the animation alone.
        Golfer.SetAniState(GolfPlayer.AniState.Intro, false);

        m_Lobby.SetGameState(state, true);
        Host.Tick(Frame);

        // Comparing the whole list of active sets checks both halves at once: the wanted set is on
        // and no other one is, the Shop set included.
        Assert.Equal([state], m_Lobby.m_listSceneObjects.Where(s => s.listObjects[0]!.ActiveSelf).Select(s => s.StateType));
        // The spin camera leaves the rig as it was; InGameSpin came before, which switched the rig off.
        Assert.Equal((rig, spin), (m_Lobby.m_InGameCamera!.ActiveSelf, m_Lobby.m_InGameBallSpin!.ActiveSelf));
        Assert.Equal(golfer, GolferIs(somewhere));
        Assert.Equal(state, m_Lobby.StateType);
    }

    [Theory]
    // state | the lobby's own camera draws
    [InlineData(State.None, false)]
    [InlineData(State.MainHome, true)]
    [InlineData(State.Equipment, true)]
    [InlineData(State.InGameReady, true)]
    [InlineData(State.InGameStartRound, false)]
    [InlineData(State.InGame, false)]
    [InlineData(State.InGameSpin, false)]
    public void LobbyCamera_DrawsInTheLobbyStates_NotBeforeNorInTheMatch(State state, bool draws)
    {
        // The camera is off before a state has been set. Going through MainHome next turns it on,
        // so the rows expecting false show that the state switches it off and not that it never
        // came on.
        Assert.False(m_Lobby.m_LobbyCamera!.m_Camera!.Enabled);
        m_Lobby.SetGameState(State.MainHome, true);

        m_Lobby.SetGameState(state, true);

        Assert.Equal(draws, m_Lobby.m_LobbyCamera.m_Camera.Enabled);
        Assert.False(m_Lobby.m_LobbyCamera.m_Camera.Sees(Engine.Core.Layers.Gui));
    }

    [Fact]
    public void MainHome_Twice_ChangesNothing_RefresGameState_PlacesAgain()
    {
        // The model is put on the device before CreateLobby, so the request is answered inside the
        // call and the clubhouse is there when MainHome places the golfer.
        Clubhouse(1, true);
        OnDevice(1);
        m_Lobby.CreateLobby();
        m_Lobby.SetGameState(State.MainHome, false);
        Host.Tick(Frame);
        Assert.Equal("shown at Char1 in lobby idle", GolferIs(Vector3.Zero));
        var lens = m_Lobby.m_LobbyCamera!.Transform;
        var home = lens.LocalPosition;
        // The camera is moved two units sideways and the golfer to (0, 0, -1), places the lobby
        // would not choose. Asking for the same state must keep both, and the refresh must undo
        // both.
        var panned = home + new Vector3(2f, 0f, 0f);
        lens.LocalPosition = panned;
        var dragged = new Vector3(0f, 0f, -1f);
        Golfer.SceneObject.Transform.Position = dragged;

        m_Lobby.SetGameState(State.MainHome, false);
        Assert.Equal("shown at where it was in lobby idle", GolferIs(dragged));
        Assert.Equal(panned, lens.LocalPosition);

        m_Lobby.RefresGameState();
        Assert.Equal("shown at Char1 in lobby idle", GolferIs(dragged));
        Assert.Equal(home, lens.LocalPosition);
        // The caddie's stand point is the clubhouse's first; this scene has no caddie equipped to stand there.
        Assert.Equal("Caddie1", m_Lobby.GetCaddiePos()!.SceneObject.Name);
        Assert.Null(CaddieManager.Instance.m_MyCaddie);
    }

    [Fact]
    public void Clubhouses_AThenBThenA_LoadsAOnce_DefaultIgnored_ArrivalInMainHomePlaces()
    {
        var a = Clubhouse(1, true);
        var b = Clubhouse(2, false);
        GolfPlayerManager.Instance.CreateLobbyPlayer();
        m_Lobby.SetGameState(State.MainHome, false);
        m_Lobby.ChangeClubhouse(a);

        var (name, type, callback) = Assert.Single(m_Resources.Pending);
        // The first argument marks this answer as the default model. It must not fill the entry or
        // place the golfer, and the request stays open for the real model, which Arrive delivers
        // further down.
        callback(true, name, type, new SceneObject(Host, "Placeholder"));
        Assert.Null(m_Lobby.m_MainClubHouse!.Object);
        Assert.Equal("hidden", GolferIs(Vector3.Zero));

        // Asked for again while the first request is still open. The count of requests at the end
        // shows that this did not start a second one.
        m_Lobby.ChangeClubhouse(a);
        Arrive(1);
        Host.Tick(Frame);
        Assert.Equal("shown at Char1 in lobby idle", GolferIs(Vector3.Zero));

        m_Lobby.ChangeClubhouse(b);
        Arrive(2);
        // A is already loaded, so going back to it only switches the models and needs no further
        // answer.
        m_Lobby.ChangeClubhouse(a);

        Assert.Equal(2, m_Lobby.m_listClubHouse.Count);
        Assert.Single(m_Resources.Requests, r => r.Name == ModelName(1));
        Assert.True(m_Lobby.IsClubhouseLoadingComplete);
        // Entries stand in the order they were first asked for, so index 0 is A and index 1 is B.
        // B stays loaded but is switched off.
        Assert.Equal((true, false), (m_Lobby.m_listClubHouse[0].Object!.ActiveSelf, m_Lobby.m_listClubHouse[1].Object!.ActiveSelf));
        Assert.Same(m_Lobby.m_LobbyParent, m_Lobby.m_listClubHouse[0].Object!.Transform.Parent);
    }

    [Fact]
    public void ClubhouseChange_OnAnotherTab_LoadsAndActivates_PlacesOnlyBackInMainHome()
    {
        OnDevice(3);
        GolfPlayerManager.Instance.CreateLobbyPlayer();
        m_Lobby.SetGameState(State.Equipment, false);

        m_Lobby.ChangeClubhouse(Clubhouse(3, true));

        // The model is switched on although another tab is open; just the golfer waits, until
        // MainHome puts it on the point of clubhouse 3, (3, 0, 3).
        Assert.True(m_Lobby.m_MainClubHouse!.Object!.ActiveSelf);
        Assert.Equal("hidden", GolferIs(Vector3.Zero));
        m_Lobby.SetGameState(State.MainHome, false);
        Assert.Equal((true, CharPoint(3)), (Golfer.SceneObject.ActiveSelf, Golfer.SceneObject.Transform.Position));
    }

    [Fact]
    public void ApplyManageItem_NoneShown_DoesNothing_EquippedNeverLoaded_LoadsIt()
    {
        OnDevice(4, 5);
        // No clubhouse has been asked for yet, so there is no preview to settle and the list stays
        // empty.
        m_Lobby.ApplyManageItem();
        Assert.Empty(m_Lobby.m_listClubHouse);

        var preview = Clubhouse(4, false);
        m_Lobby.ChangeClubhouse(preview);
        // The returned record is not needed: ApplyManageItem finds clubhouse 5 through the
        // account, where it is marked as equipped.
        Clubhouse(5, true);
        m_Lobby.ApplyManageItem();

        Assert.Equal((5, 5), (m_Lobby.m_MainClubHouse!.ID, m_Lobby.m_activatedID));
        // The preview of clubhouse 4 is kept in the list and switched off, so its model remains
        // loaded beside the equipped one.
        Assert.Equal([false, true], m_Lobby.m_listClubHouse.Select(c => c.Object!.ActiveSelf));
    }

    [Fact]
    public void AnswerAfterClear_PlacesNothing_DestroysOnlyThatCopy()
    {
        m_Lobby.ChangeClubhouse(Clubhouse(6, true));
        // Taken while the request is open, because entering InGameReady clears the loader. Holding
        // the callback lets the test answer after that.
        var callback = m_Lobby.m_loader.m_callback!;
        m_Lobby.SetGameState(State.InGameReady, false);
        // An object that has nothing to do with the request, there to show that the late answer
        // removes its own copy and nothing else.
        var other = new SceneObject(Host, "Other");

        // The cleared loader drops the bundle's answer.
        Arrive(6);
        Host.Tick(Frame);
        Assert.Empty(m_Lobby.m_listClubHouse);
        Assert.Empty(m_Lobby.m_LobbyParent!.Children);

        // A copy answered by a loader that still held the request finds no entry either: it alone goes.
        var late = Model(6);
        callback(false, 6, "ClubHouse_6", late);
        // The destruction is given a frame to take effect before IsDestroyed is read.
        Host.Tick(Frame);
        Assert.True(late.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    // A recorded opponent from the golfer template, its figure loaded; the hidden look's switch and the stage's
    // opponent-profile flag as given.
    private GolfPlayer Rival(int hide, bool profile, string outfit)
    {
        // The rival needs the built-in golfer template and materials, which the scripted loader
        // does not offer. Materials are registered first, the config and stage rows next, and the
        // rival is made last, when the stage in play already carries the wanted profile flag. The
        // outfit goes into both the male and the female row, so the figure's sex does not matter.
        var resources = new Engine.Assets.BuiltInResources(Host, Path.GetTempPath());
        BuiltInMaterials.Register(resources);
        Host.Services.Set(resources);
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([
            new CRefCommonConfig { name = LobbyManager.HideCostumeInMatchingKey, value = hide.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            new CRefCommonConfig { name = "HideCharacterCosutmeListInMatching_Male", value = outfit },
            new CRefCommonConfig { name = "HideCharacterCosutmeListInMatching_Female", value = outfit }]));
        Assert.True(CReferenceManager.Instance.RegistRefStage([new CRefStage { stageID = 7, isProvideOpponentProfile = profile }]));
        Assert.True(RoundManager.Instance.SetGolfStage(7, false));
        var rival = GolfPlayerManager.Instance.CreatePlayer()!;
        rival.Load();
        return rival;
    }

    private static bool WearsHiddenMaterial(GolfPlayer golfer)
    {
        // All is true for an empty sequence, so a golfer without renderers would count as hidden;
        // the NotEmpty check rules that out. A renderer with no shared material counts as not
        // hidden.
        var renderers = golfer.SceneObject.GetComponentsInChildren<Engine.Rendering.Renderer>(false);
        Assert.NotEmpty(renderers);
        return renderers.All(r => r.SharedMaterial is { } m && m == ResourceManager.GetHiddenPlayerMaterial());
    }

    /// <summary>
    /// The first row has too few entries. The second has six, so a check of the count alone would
    /// let it through, but the last is not a number.
    /// </summary>
    [Theory]
    [InlineData("1,2,3")]
    [InlineData("11,12,13,14,15,x")]
    [InlineData("")]
    public void MatchingRoutine_HideThatDoesNotStart_PlacesTheRivalAtOnceInItsOwnLook(string outfit)
    {
        // A configured outfit that is not six numbers never starts the hidden look: the stage does not wait for it.
        var rival = Rival(1, false, outfit);
        m_Lobby.SetGameState(State.InGameReady, false);
        m_Lobby.SetMatchingOppenent(rival.SceneObject);
        // The rival gets one frame here to stand in its place, while the test whose outfit does
        // start the hidden look gives it two.
        Host.Tick(Frame);

        // Both flags are checked, because a hidden look that had begun without finishing would
        // also hold up the stage.
        Assert.False(rival.IsPlayerHidden || rival.IsPlayerHiddenComplete);
        Assert.False(WearsHiddenMaterial(rival));
        Assert.Equal(m_Lobby.GetPlayerPos2()!.Position, rival.SceneObject.Transform.Position);
        Assert.True(rival.IsMatchingEntryPlaying());
    }

    /// <summary>
    /// Hiding takes both conditions, the setting at 1 and a stage without the opponent's profile.
    /// The second and third rows each break one of them.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void MatchingOpponent_HiddenCostumeSetting_HidesOnlyWithoutTheProfile_ThenEntersItsStand(int hide, bool profile, bool hides)
    {
        var rival = Rival(hide, profile, "11,12,13,14,15,16");
        m_Lobby.SetGameState(State.InGameReady, false);

        m_Lobby.SetMatchingOppenent(rival.SceneObject);
        Host.Tick(Frame);
        Host.Tick(Frame);

        Assert.Equal(hides, rival.IsPlayerHiddenComplete);
        Assert.Equal(hides, WearsHiddenMaterial(rival));
        // The place and the entry animation are the same in all three rows, so hiding changes the
        // look and not the arrival.
        Assert.Equal(m_Lobby.GetPlayerPos2()!.Position, rival.SceneObject.Transform.Position);
        Assert.True(rival.IsMatchingEntryPlaying());

        // A match golfer hidden by the manager gets its own look back with the match.
        GolfPlayerManager.Instance.RegisterPlayer(9, "Rival", 1, 0, null, null, 1, null, null, false, CommonDefine.AITypes.UserData);
        var registered = GolfPlayerManager.Instance.GetPlayer(9)!;
        registered.Load();
        registered.SceneObject.SetActive(true);
        // This path hides a registered golfer directly, without the matching stage or its setting.
        // Hiding is given two frames, while the look must be back as soon as
        // RefreshAllPlayerVisuals returns, since no frame runs before the last check.
        GolfPlayerManager.Instance.HidePlayerVisuals(registered);
        Host.Tick(Frame);
        Host.Tick(Frame);
        Assert.True(WearsHiddenMaterial(registered));
        GolfPlayerManager.Instance.RefreshAllPlayerVisuals();
        Assert.False(registered.IsPlayerHidden || WearsHiddenMaterial(registered));
    }

    [Fact]
    public void LobbyGolfer_DraggedWhileShown_Turns_HiddenItIgnoresTheDrag()
    {
        GolfPlayerManager.Instance.CreateLobbyPlayer();
        var turn = Golfer.transRotate!;
        var before = turn.Rotation;

        GolfPlayerManager.Instance.SetLobbyRotation(90f);
        // After a quarter turn the golfer must face where its own X axis pointed before. Two unit
        // directions that agree have a dot product of 1, compared here to three decimals.
        Assert.Equal(1f, Vector3.Dot(Vector3.Transform(Vector3.UnitZ, turn.Rotation), Vector3.Transform(Vector3.UnitX, before)), 3);

        GolfPlayerManager.Instance.SetVisibleMyCharacter(false, true);
        // Read after hiding, so that a change made by the hiding itself is not mistaken for an
        // answer to the drag.
        var hidden = turn.Rotation;
        GolfPlayerManager.Instance.SetLobbyRotation(90f);
        Assert.Equal(hidden, turn.Rotation);
    }

    [Fact]
    public void MinuteLog_From119Seconds_SendsMinute2_AndNothingAfterTheTenth()
    {
        Account.ClientSecCount = 119;
        Account.ClientMinuteLogCount = 1;
        m_Lobby.StartClientMinuteLog();
        // Seventy frames of 1/60 second make about 1.17 seconds, enough for one counted second and
        // not for two. The count goes from 119 to 120, which is minute 2.
        for (int i = 0; i < 70; i++)
            Host.Tick(1f / 60f);

        // The minute the notice carries is the one the account holds.
        Assert.Equal((2, 120), (Account.ClientMinuteLogCount, Account.ClientSecCount));

        Account.ClientSecCount = 599;
        Account.ClientMinuteLogCount = 9;
        m_Lobby.StartClientMinuteLog();
        // Two hundred frames of 1/20 second are ten seconds, so a count that ran on would end near
        // 609. It has to stop at 600, the tenth minute.
        for (int i = 0; i < 200; i++)
            Host.Tick(1f / 20f);
        Assert.Equal(10, Account.ClientMinuteLogCount);
        Assert.Equal(600, Account.ClientSecCount);

        m_Lobby.StartClientMinuteLog();
        // Started again with the ten minutes already reached: a hundred more seconds pass and
        // neither number may move.
        for (int i = 0; i < 200; i++)
            Host.Tick(1f / 2f);
        Assert.Equal((10, 600), (Account.ClientMinuteLogCount, Account.ClientSecCount));
    }

    [Fact]
    public void LobbySMB_Draws_GiveTheThreeVariationsWithTheirChances()
    {
        // Every pair of draws from 0..10: 9/11 of first draws give 0; of the rest, 2 in 11 second draws give 2.
        var counts = new int[3];
        for (int first = 0; first <= 10; first++)
        {
            for (int second = 0; second <= 10; second++)
            {
                // The queue replaces the random source and ignores the range it is asked for. It
                // holds two numbers, so a third draw would throw.
                var draws = new Queue<int>([first, second]);
                int written = -1;
                // The returned variation picks the counter. The value written to the animator is
                // kept only if it goes to the expected parameter; under another name it stays -1
                // and the next check fails.
                counts[new LobbySMB((_, _) => draws.Dequeue()).OnStateEnter((name, value) => written = name == LobbySMB.Parameter ? value : -1)]++;
                Assert.NotEqual(-1, written);
            }
        }
        // There are 11 × 11 = 121 pairs. Nine first draws with 11 seconds each give 99 for
        // variation 0. The other two firsts leave 22 pairs, of which 2 × 2 = 4 give variation 2
        // and 18 give variation 1.
        Assert.Equal([99, 18, 4], counts);
    }

    [Fact]
    public void MatchingCoinEffect_Deactivated_AlsoDeactivatesBothChildren()
    {
        var effect = new SceneObject(Host, "Coin").AddComponent<MatchingCoinEffect>();
        // Both effects are objects of their own, not parented to the coin, so switching the coin
        // off does not reach them through the hierarchy. The component has to switch them off
        // itself, which ActiveSelf shows for each.
        effect.m_MoveCoinEffect = new SceneObject(Host, "Move");
        effect.m_EndCoinEffect = new SceneObject(Host, "End");

        effect.SetActive(false);

        Assert.Equal((false, false, false), (effect.SceneObject.ActiveSelf, effect.m_MoveCoinEffect.ActiveSelf, effect.m_EndCoinEffect.ActiveSelf));
    }
}
