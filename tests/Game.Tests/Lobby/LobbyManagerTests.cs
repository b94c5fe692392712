using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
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
        LoaderResources.Current = m_Resources;
        m_Lobby = LobbyScene.Build(Host);
        Host.Tick(Frame);
    }

    private static LobbyServices Services => LobbyServices.Instance;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private SceneObject Set(State state) => m_Lobby.m_listSceneObjects.Single(s => s.StateType == state).listObjects[0]!;

    private ClubhouseEquipment Clubhouse(int id, bool equipped)
    {
        var record = (ClubhouseEquipment)Account.CreateEquipItem(CommonDefine.EquipTypes.Clubhouse, 0, id, true, 1, false)!;
        record.RefData = new CRefClubhouse { ID = id, assetID = $"ClubHouse_{id}" };
        record.IsAttach = equipped;
        return record;
    }

    private static string ModelName(int id) => $"ClubHouse_{id}^ClubHouse_{id}";

    // The clubhouse bundles are on the device: their models answer inside the request.
    private void OnDevice(params int[] ids)
    {
        foreach (int id in ids)
            m_Resources.Loaded[ModelName(id)] = Model(id);
    }

    // The clubhouse bundle arrives: the loader answers with a copy of its model.
    private void Arrive(int id) => m_Resources.Answer(ModelName(id), Model(id));

    private SceneObject Model(int id)
    {
        var model = new SceneObject(Host, ModelName(id));
        var house = model.AddComponent<Clubhouse>();
        house.m_CharacterPos = Child(model, $"Char{id}");
        house.m_CaddiePos = Child(model, $"Caddie{id}");
        return model;
    }

    private Transform Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj.Transform;
    }

    public static TheoryData<State, bool, bool, string[]> States => new()
    {
        // state, in-match rig on, spin camera on, golfer calls
        { State.None, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.InGameReady, false, false, ["SetVisibleMyCharacter(False,True)", "ClearCostumeData()", "SetVisibleMyCharacter(True,False)", "SetLobbyPosition(PlayerPos1)"] },
        { State.InGameStartRound, true, false, [] },
        { State.InGame, true, false, [] },
        { State.InGameSpin, false, true, [] },
        { State.MainHome, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.MainManage, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.Equipment, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.Costume, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.Shop, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.ChallengeEquipment, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.Rank, false, false, ["SetVisibleMyCharacter(False,True)"] },
        { State.Clan, false, false, ["SetVisibleMyCharacter(False,True)"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void SetGameState_EachState_ShowsOnlyItsSet_PlacesAndSwitchesCameras(State state, bool rig, bool spin, string[] golfer)
    {
        Set(State.Shop).SetActive(true);
        m_Lobby.SetGameState(State.InGameSpin, true);
        Services.ClearCalls();

        m_Lobby.SetGameState(state, true);
        Host.Tick(Frame);

        Assert.Equal([state], m_Lobby.m_listSceneObjects.Where(s => s.listObjects[0]!.ActiveSelf).Select(s => s.StateType));
        // The spin camera leaves the rig as it was; InGameSpin came before, which switched the rig off.
        Assert.Equal((rig, spin), (m_Lobby.m_InGameCamera!.ActiveSelf, m_Lobby.m_InGameBallSpin!.ActiveSelf));
        Assert.Equal(golfer, Services.Calls.Where(c => c != "CreateLobbyPlayer()").ToArray());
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
        Assert.False(m_Lobby.m_LobbyCamera!.m_Camera!.Enabled);
        m_Lobby.SetGameState(State.MainHome, true);

        m_Lobby.SetGameState(state, true);

        Assert.Equal(draws, m_Lobby.m_LobbyCamera.m_Camera.Enabled);
        Assert.False(m_Lobby.m_LobbyCamera.m_Camera.Sees(Engine.Core.Layers.Gui));
    }

    [Fact]
    public void MainHome_Twice_ChangesNothing_RefresGameState_PlacesAgain()
    {
        Clubhouse(1, true);
        OnDevice(1);
        m_Lobby.CreateLobby();
        m_Lobby.SetGameState(State.MainHome, false);
        int resets = m_Lobby.m_LobbyCamera!.ResetCount;
        Services.ClearCalls();

        m_Lobby.SetGameState(State.MainHome, false);
        Assert.Empty(Services.Calls);

        m_Lobby.RefresGameState();
        Assert.Equal(["SetLobbyPosition(Char1)", "SetVisibleMyCharacter(True,True)"], Services.Calls);
        Assert.Equal(resets + 1, m_Lobby.m_LobbyCamera.ResetCount);
        Assert.Equal(["SetLobbyPosition(Caddie1)", "SetVisibleCaddie(True)"], CaddieManager.Instance.Calls.TakeLast(2));
    }

    [Fact]
    public void Clubhouses_AThenBThenA_LoadsAOnce_DefaultIgnored_ArrivalInMainHomePlaces()
    {
        var a = Clubhouse(1, true);
        var b = Clubhouse(2, false);
        m_Lobby.SetGameState(State.MainHome, false);
        m_Lobby.ChangeClubhouse(a);
        Services.ClearCalls();

        var (name, type, callback) = Assert.Single(m_Resources.Pending);
        callback(true, name, type, new SceneObject(Host, "Placeholder"));
        Assert.Null(m_Lobby.m_MainClubHouse!.Object);
        Assert.Empty(Services.Calls);

        m_Lobby.ChangeClubhouse(a);
        Arrive(1);
        Assert.Equal(["SetLobbyPosition(Char1)", "SetVisibleMyCharacter(True,True)"], Services.Calls);

        m_Lobby.ChangeClubhouse(b);
        Arrive(2);
        m_Lobby.ChangeClubhouse(a);

        Assert.Equal(2, m_Lobby.m_listClubHouse.Count);
        Assert.Single(m_Resources.Requests, r => r.Name == ModelName(1));
        Assert.True(m_Lobby.IsClubhouseLoadingComplete);
        Assert.Equal((true, false), (m_Lobby.m_listClubHouse[0].Object!.ActiveSelf, m_Lobby.m_listClubHouse[1].Object!.ActiveSelf));
        Assert.Same(m_Lobby.m_LobbyParent, m_Lobby.m_listClubHouse[0].Object!.Transform.Parent);
    }

    [Fact]
    public void ClubhouseChange_OnAnotherTab_LoadsAndActivates_PlacesOnlyBackInMainHome()
    {
        OnDevice(3);
        m_Lobby.SetGameState(State.Equipment, false);
        Services.ClearCalls();

        m_Lobby.ChangeClubhouse(Clubhouse(3, true));

        Assert.True(m_Lobby.m_MainClubHouse!.Object!.ActiveSelf);
        Assert.DoesNotContain(Services.Calls, c => c.StartsWith("SetLobbyPosition", StringComparison.Ordinal));
        m_Lobby.SetGameState(State.MainHome, false);
        Assert.Contains("SetLobbyPosition(Char3)", Services.Calls);
    }

    [Fact]
    public void ApplyManageItem_NoneShown_DoesNothing_EquippedNeverLoaded_LoadsIt()
    {
        OnDevice(4, 5);
        m_Lobby.ApplyManageItem();
        Assert.Empty(m_Lobby.m_listClubHouse);

        var preview = Clubhouse(4, false);
        m_Lobby.ChangeClubhouse(preview);
        Clubhouse(5, true);
        m_Lobby.ApplyManageItem();

        Assert.Equal((5, 5), (m_Lobby.m_MainClubHouse!.ID, m_Lobby.m_activatedID));
        Assert.Equal([false, true], m_Lobby.m_listClubHouse.Select(c => c.Object!.ActiveSelf));
    }

    [Fact]
    public void AnswerAfterClear_PlacesNothing_DestroysOnlyThatCopy()
    {
        m_Lobby.ChangeClubhouse(Clubhouse(6, true));
        var callback = m_Lobby.m_loader.m_callback!;
        m_Lobby.SetGameState(State.InGameReady, false);
        var other = new SceneObject(Host, "Other");

        // The cleared loader drops the bundle's answer.
        Arrive(6);
        Host.Tick(Frame);
        Assert.Empty(m_Lobby.m_listClubHouse);
        Assert.Empty(m_Lobby.m_LobbyParent!.Children);

        // A copy answered by a loader that still held the request finds no entry either: it alone goes.
        var late = Model(6);
        callback(false, 6, "ClubHouse_6", late);
        Host.Tick(Frame);
        Assert.True(late.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void MatchingRoutine_HiddenLookNeverCompletes_StopsWhenTheStateLeavesReady()
    {
        Services.HideCostumeInMatching = 1;
        m_Lobby.SetGameState(State.InGameReady, false);
        var rival = new SceneObject(Host, "Rival");
        bool complete = false;
        m_Lobby.SetMatchingOppenent(rival, () => complete);
        Host.Tick(Frame);
        m_Lobby.SetGameState(State.InGame, false);
        complete = true;
        Host.Tick(Frame);
        Host.Tick(Frame);

        Assert.NotEqual(m_Lobby.GetPlayerPos2()!.Position, rival.Transform.Position);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void MatchingOpponent_HiddenCostumeSetting_WaitsOnlyWithoutTheProfile(int hide, bool profile, bool waits)
    {
        Services.HideCostumeInMatching = hide;
        Services.IsOpponentProfile = profile;
        m_Lobby.SetGameState(State.InGameReady, false);
        var rival = new SceneObject(Host, "Rival");

        m_Lobby.SetMatchingOppenent(rival, () => false);
        Host.Tick(Frame);

        Assert.Equal(waits, Services.Calls.Contains("HidePlayerVisuals(Rival)"));
        Assert.Equal(!waits, m_Lobby.GetPlayerPos2()!.Position == rival.Transform.Position);
    }

    [Fact]
    public void MinuteLog_From119Seconds_SendsMinute2_AndNothingAfterTheTenth()
    {
        Account.ClientSecCount = 119;
        Account.ClientMinuteLogCount = 1;
        m_Lobby.StartClientMinuteLog();
        for (int i = 0; i < 70; i++)
            Host.Tick(1f / 60f);

        Assert.Equal(["SendClientMinuteLogReq(2)"], Services.Calls.Where(c => c.StartsWith("SendClient", StringComparison.Ordinal)));

        Account.ClientSecCount = 599;
        Account.ClientMinuteLogCount = 9;
        m_Lobby.StartClientMinuteLog();
        for (int i = 0; i < 200; i++)
            Host.Tick(1f / 20f);
        Assert.Equal(10, Account.ClientMinuteLogCount);
        Assert.Equal(600, Account.ClientSecCount);

        Services.ClearCalls();
        m_Lobby.StartClientMinuteLog();
        for (int i = 0; i < 200; i++)
            Host.Tick(1f / 2f);
        Assert.Empty(Services.Calls);
        Assert.Equal(600, Account.ClientSecCount);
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
                var draws = new Queue<int>([first, second]);
                int written = -1;
                counts[new LobbySMB((_, _) => draws.Dequeue()).OnStateEnter((name, value) => written = name == LobbySMB.Parameter ? value : -1)]++;
                Assert.NotEqual(-1, written);
            }
        }
        Assert.Equal([99, 18, 4], counts);
    }

    [Fact]
    public void MatchingCoinEffect_Deactivated_AlsoDeactivatesBothChildren()
    {
        var effect = new SceneObject(Host, "Coin").AddComponent<MatchingCoinEffect>();
        effect.m_MoveCoinEffect = new SceneObject(Host, "Move");
        effect.m_EndCoinEffect = new SceneObject(Host, "End");

        effect.SetActive(false);

        Assert.Equal((false, false, false), (effect.SceneObject.ActiveSelf, effect.m_MoveCoinEffect.ActiveSelf, effect.m_EndCoinEffect.ActiveSelf));
    }
}
