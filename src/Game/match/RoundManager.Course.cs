using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// Building and removing the course scene: the load routine, adopting the scene, the hole's values, going into
// play, and the late step that starts unloads and lets the manager follow the main camera.
public partial class RoundManager
{
    /// <summary>The longest a course load may take before the round gives it up, in real seconds.</summary>
    public const float CourseLoadLimitSeconds = 60f;

    /// <summary>The course's sun, which others take as the shadow direction; none without a course.</summary>
    public Light? m_Sun;

    /// <summary>The course's directional lights, filled by the loader.</summary>
    public readonly List<SceneObject> m_listDirectionalLight = [];

    /// <summary>The running unload of the previous course scene; null when none.</summary>
    public IAsyncOperation? m_UnloadScene;

    /// <summary>A course scene has been added (set when its load starts).</summary>
    public bool m_isAddScene;

    /// <summary>The added scene's name (the map's asset name); empty when none.</summary>
    public string m_szAddSceneName = string.Empty;

    /// <summary>An unload of the added scene is waiting for the late step to start it.</summary>
    public bool m_isUnloadSceneStart;

    /// <summary>The added course scene; null when none.</summary>
    public Scene? m_AddScene;

    /// <summary>The course is loaded and ready.</summary>
    public bool m_LoadComplete;

    /// <summary>The course scene's root objects; empty when none.</summary>
    public List<SceneObject> m_RootObjects = [];

    /// <summary>The match's field id as given to <see cref="CreateGolfRound"/>; 0 after the round is unloaded.</summary>
    public long m_FieldID;

    /// <summary>1-based shoot-out tee index; 0 takes it from the reference rows.</summary>
    public int m_ShootoutIndex;

    /// <summary>1-based tee index; 0 takes it from the reference rows.</summary>
    public int m_TeeZoneIndex;

    /// <summary>The main camera the manager's object follows during play; none until set.</summary>
    public Transform? transMainCam;

    /// <summary>The camera chase is on.</summary>
    public bool m_isCamChase;

    private System.Numerics.Vector3 m_chaseVelocity;
    private Routine? m_loadRoutine;

    /// <summary>The course's sun; none without a course.</summary>
    public Light? Sun => m_Sun;

    /// <summary>The course scene loader; the round cannot load a course without one.</summary>
    public ICourseLoader? CourseLoader { get; set; }

    /// <summary>The course is loaded and ready.</summary>
    public bool IsLoadComplete => m_LoadComplete;

    /// <summary>
    /// The last course build ended without a course (no map row, no loader, the loader failed, the scene or hole was
    /// missing, or the load ran past <see cref="CourseLoadLimitSeconds"/>); cleared when the next build starts.
    /// </summary>
    public bool IsLoadFailed { get; private set; }

    /// <summary>Why the last build failed; empty when it did not.</summary>
    public string LoadFailReason { get; private set; } = string.Empty;

    /// <summary>No unload of a course scene is waiting or running.</summary>
    public bool IsUnloadScene => !m_isUnloadSceneStart && (m_UnloadScene is null || m_UnloadScene.IsDone);

    /// <summary>The loader's progress, 0 to 1; 0 without a loader.</summary>
    public float GetProgress() => CourseLoader?.GetProgress() ?? 0f;

    /// <summary>The match's field id.</summary>
    public long FieldID
    {
        get => m_FieldID;
        set => m_FieldID = value;
    }

    /// <summary>Removes the previous course and starts loading the current map's course.</summary>
    public void CreateGolfRound(long field_id, CommonDefine.StageTypes stageTypes, string[]? keep_assets)
    {
        // Background caching would compete with a tutorial course; any other course lets it run.
        AssetManager.Instance_noneCreate?.SetPauseCaching(m_isTutorialMap != CommonDefine.TutorialRoundType.None);
        ReleaseOutOfMatchAssets(keep_assets);
        UnLoadRound();
        m_FieldID = field_id;
        LoadGolfRound(stageTypes);
    }

    /// <summary>
    /// Releases every out-of-match bundle that neither a match golfer's equipment nor <paramref name="keep_assets"/>
    /// names. Without an asset manager nothing was loaded through it, so there is nothing to release.
    /// </summary>
    public static void ReleaseOutOfMatchAssets(string[]? keep_assets)
    {
        if (AssetManager.Instance_noneCreate is null)
            return;
        var inUse = GolfPlayerManager.Instance.GetEquipmentAssets();
        foreach (var name in keep_assets ?? [])
        {
            if (!string.IsNullOrEmpty(name) && !inUse.Contains(name))
                inUse.Add(name);
        }

        Assets.Web.ResourceManager.ClearOutgameAssets(inUse);
    }

    /// <summary>Starts the course routine for the current map row; without one the build fails at once.</summary>
    public void LoadGolfRound(CommonDefine.StageTypes stageTypes)
    {
        IsLoadFailed = false;
        LoadFailReason = string.Empty;
        if (CurrMapData is null || CommonDefine.IsNullString(CurrMapData.mapAssetName))
        {
            FailLoad("no map row");
            return;
        }

        if (CourseLoader is null)
        {
            FailLoad("no course loader");
            return;
        }

        StopRoutine(m_loadRoutine);
        m_loadRoutine = StartRoutine(LoadGolfSceneRoutine(stageTypes));
    }

    /// <summary>The course routine: waits for the previous course to go, loads the scene, adopts it and sets up the hole.</summary>
    public IEnumerator LoadGolfSceneRoutine(CommonDefine.StageTypes stageType)
    {
        while (!IsUnloadScene)
            yield return null;

        // Two courses must never be in memory together: collect what the previous one left before the next loads.
        GC.Collect();
        yield return null;

        var loader = CourseLoader!;
        var assetName = CurrMapData!.mapAssetName!;
        m_isAddScene = true;
        m_szAddSceneName = assetName;
        loader.LoadAsync(assetName, m_listDirectionalLight);

        var waited = 0f;
        while (!loader.IsLoadComplete())
        {
            waited += Host.Time.UnscaledDeltaTime;
            if (waited > CourseLoadLimitSeconds)
            {
                FailLoad("load timed out");
                yield break;
            }

            yield return null;
        }

        if (loader.IsLoadFailed)
        {
            FailLoad("loader failed");
            yield break;
        }

        GolfPlayerManager.Instance.m_StageType = stageType;
        if (!SceneLoaded(Host.Scenes.GetLoaded(assetName)) || m_RoundBase is null)
        {
            FailLoad("course scene or hole missing");
            yield break;
        }

        m_clipRoundBGM = loader.GetLoadedBGMClip(true);
        m_clipRoundAmb = loader.GetLoadedBGMClip(false);
        SetSun();
        CollectObstacles();
        SetRound();
        loader.LoadAmbience(assetName + "_ABS", OnAmbienceLoaded);
        while (!loader.IsAmbienceComplete())
            yield return null;

        GolfFollowCamera.Instance.InitFollowCamera(m_RoundBase, false);
        // The course's meshes go to the drawing processor over the frames the set-up waits anyway, not all in the
        // frame that first shows the course.
        if (m_AddScene is { IsLoaded: true } course)
            Host.Uploads.Add(course);
        m_LoadComplete = true;
        loader.Clear();
        m_loadRoutine = null;
        if (DataManager.Instance.GetCommonConfig<int>("GoogleAnalyticsLogOnOff") == 1 && NormalMatchInfo is { } match
            && CurrMapData is { } map && match.MapID != map.mapID)
        {
            ExceptionHandler.Instance.SendAnalyticsMsg("Map ID is Different!!!",
                string.Create(CultureInfo.InvariantCulture, $"packet: {match.MapID}  m_CurrMapInfo: {map.mapID}"), true);
        }
    }

    /// <summary>Switches every ambient emitter of the course on or off with the effect sounds.</summary>
    public void OnOnOffSfx(bool is_on)
    {
        foreach (var emitter in GetEnvSoundEmitters())
        {
            if (is_on)
                emitter.Activate();
            else
                emitter.Clear();
        }
    }

    // The ambience setting goes into the course scene, so that it is unloaded with it, and follows the effect switch.
    private void OnAmbienceLoaded(SceneObject? setting)
    {
        if (!setting.IsAlive())
            return;
        if (m_AddScene is { IsLoaded: true } scene && setting.Transform.Parent is null)
            setting.MoveToSceneRoot(scene);
        m_objAmbientSetting = setting;
        AudioManager.Instance.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, OnOnOffSfx, true);
    }

    /// <summary>Adopts a loaded course scene: its root objects and the hole on the first root that has one.</summary>
    /// <returns>False when there is no scene.</returns>
    public bool SceneLoaded(Scene? addScene)
    {
        m_UnloadScene = null;
        m_isUnloadSceneStart = false;
        m_AddScene = addScene;
        if (addScene is null || !addScene.IsLoaded)
            return false;
        m_isAddScene = true;
        m_RootObjects = addScene.GetRootObjects();
        m_RoundBase = null;
        foreach (var root in m_RootObjects)
        {
            if (root.GetComponent<RoundBase>() is { } hole)
            {
                m_RoundBase = hole;
                break;
            }
        }

        if (CurrMapData is { } map && m_RoundBase is { } found)
        {
            var bounds = DataManager.Instance.GetGolfMapBounds(map.mapID);
            found.m_Bounds = new CameraBounds(bounds.Center, bounds.Extents);
            var holeLayer = Layers.NameToLayer("Hole");
            if (found.HoleCheck is { } check && check.SceneObject.CompareTag("Hole") && holeLayer >= 0)
                check.SceneObject.Layer = holeLayer;
        }

        return true;
    }

    /// <summary>Removes the course: its scene (unloaded by the late step), the hole, and the round's course state.</summary>
    public void UnLoadRound()
    {
        StopRoutine(m_loadRoutine);
        m_loadRoutine = null;
        UnLoadScene();
        m_isShootOut = false;
        // A simultaneous shoot-out must not make the next match's results same-turn ones.
        m_ShootOutType = EShootOutType.None;
        IsShootOutSameTurn = false;
        m_LoadComplete = false;
        m_FieldID = 0;
        CourseLoader?.Clear();
        _ResetHoleFlag();
        m_clipRoundBGM = null;
        m_clipRoundAmb = null;
        if (m_RoundBase.IsAlive())
            m_RoundBase.SceneObject.DestroyImmediate();
        m_RoundBase = null;
        m_HoleCheckPos = default;
        m_RootObjects = [];
        m_Sun = null;
        m_listDirectionalLight.Clear();
        m_listObstacle.Clear();
    }

    /// <summary>
    /// Takes the course's sun: the last light on the "Sun" layer (lights on the "GUI" layer never count), else the
    /// first light; none without lights.
    /// </summary>
    public void SetSun()
    {
        m_Sun = null;
        var sunLayer = Layers.NameToLayer("Sun");
        Light? first = null;
        foreach (var obj in m_listDirectionalLight)
        {
            if (!obj.IsAlive() || obj.GetComponent<Light>() is not { } light)
                continue;
            first ??= light;
            if (obj.Layer != Layers.Gui && obj.Layer == sunLayer)
                m_Sun = light;
        }

        m_Sun ??= first;
    }

    /// <summary>Asks for the course scene to be unloaded; the late step starts it once the scene has finished loading.</summary>
    public void UnLoadScene()
    {
        ChangeListener(false);
        if (m_objAmbientSetting is not null)
        {
            foreach (var emitter in GetEnvSoundEmitters())
                emitter.Clear();
            m_objAmbientSetting = null;
            AudioManager.Instance_noneCreate?.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, OnOnOffSfx, false);
        }

        if (!m_isAddScene)
        {
            InitAddScene();
            return;
        }

        if (m_AddScene is null)
            m_AddScene = Host.Scenes.GetLoaded(m_szAddSceneName);
        if (m_AddScene is null && !IsLoadingScene)
        {
            InitAddScene();
            return;
        }

        m_isUnloadSceneStart = true;
    }

    /// <summary>Switches the course into play (event listeners of ball, golfers and camera, in that order) or out of it.</summary>
    public void SetActiveRound(bool isActive, bool isActiveScene)
    {
        if (isActiveScene)
        {
            SetActiveScene();
            LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameStartRound, false);
        }

        if (isActive)
        {
            InputManager.Instance.SetActive(true);
            GolfBallController.Instance.InitEvent();
            GolfPlayerManager.Instance.InitEvent();
            GolfFollowCamera.Instance.InitEvent();
            return;
        }

        InputManager.Instance_noneCreate?.SetActive(false);
        GolfPlayerManager.Instance.ClearEvent();
        GolfBallController.Instance.ClearEvent();
        GolfFollowCamera.Instance.ClearEvent();
        UIPopupPanelManager.Instance_noneCreate?.RivalTouchDefence(false);
        EndTrunStopShotRoutine();
    }

    /// <summary>Lights the course and starts the camera chase.</summary>
    public void SetActiveScene()
    {
        foreach (var light in m_listDirectionalLight)
        {
            if (light.IsAlive())
                light.SetActive(true);
        }

        if (AudioManager.Instance.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx))
        {
            foreach (var emitter in GetEnvSoundEmitters())
                emitter.Activate();
        }

        ChangeListener(true);
    }

    /// <summary>Puts the manager's object back at its origin and switches the camera chase.</summary>
    public void ChangeListener(bool is_ingame)
    {
        _localPosition = default;
        m_isCamChase = is_ingame;
    }

    /// <summary>Stops the ball routines and every golfer's shot routine.</summary>
    public void EndTrunStopShotRoutine()
    {
        GolfBallController.Instance.StopBallRoutine();
        GolfPlayerManager.Instance.StopShotRoutine();
    }

    protected override void LateUpdate()
    {
        if (m_isUnloadSceneStart)
            UpdateUnloadWait();
        else if (m_UnloadScene is { IsDone: true })
            m_UnloadScene = null;

        if (m_isCamChase && transMainCam.IsAlive())
        {
            _localPosition = MathUtil.SmoothDamp(_localPosition, transMainCam.Position, ref m_chaseVelocity, 0.2f,
                float.PositiveInfinity, TimeHelper.CheckDeltaTime);
        }
    }

    // The loader has been started on the added scene and has not finished with it yet.
    private bool IsLoadingScene => m_isAddScene && CourseLoader is { } loader && !loader.IsLoadComplete();

    private void UpdateUnloadWait()
    {
        if (!m_isAddScene)
        {
            InitAddScene();
            return;
        }

        m_AddScene ??= Host.Scenes.GetLoaded(m_szAddSceneName);
        if (m_AddScene is null)
        {
            // An unload asked during the load starts once the loader has finished with the scene.
            if (CourseLoader is { } pending && !pending.IsLoadComplete())
                return;
            InitAddScene();
            return;
        }

        if (m_UnloadScene is null)
            m_UnloadScene = CourseLoader!.UnloadSceneAsync(m_AddScene);
        m_szAddSceneName = string.Empty;
        m_isAddScene = false;
        m_AddScene = null;
        m_isUnloadSceneStart = false;
    }

    private void InitAddScene()
    {
        m_isAddScene = false;
        m_szAddSceneName = string.Empty;
        m_UnloadScene = null;
        m_isUnloadSceneStart = false;
        m_AddScene = null;
    }

    // A failed build leaves no half-added scene behind, so later unloads and courses do not wait on it.
    private void FailLoad(string reason)
    {
        IsLoadFailed = true;
        LoadFailReason = reason;
        m_LoadComplete = false;
        if (Host.Scenes.GetLoaded(m_szAddSceneName) is { } scene && CourseLoader is { } loader)
        {
            m_UnloadScene = loader.UnloadSceneAsync(scene);
        }

        m_isAddScene = false;
        m_szAddSceneName = string.Empty;
        m_isUnloadSceneStart = false;
        m_AddScene = null;
        m_RoundBase = null;
        m_RootObjects = [];
        m_loadRoutine = null;
    }

    private void SetRound()
    {
        SetHoleFlagState(HoleFlag.HoleFlagState.None);
        if (m_RoundBase is { } hole)
        {
            if (hole.HoleCheck is { } check)
                m_HoleCheckPos = check.Position;
            _InitHoleFlag(hole.RoundHoleFlag);
            if (m_HoleFlag is not null)
                SetHoleFlagState(HoleFlag.HoleFlagState.Idle);
            SetTableData();
        }

        GolfPlayerManager.Instance.MaxRound = GetMaxRound();
    }

    private void SetTableData()
    {
        if (CurrMapData is not { } map || m_RoundBase is not { } hole)
            return;
        var stage = CurrStageData;
        // Without a stage row the indexes come from the map row and the hole keeps the wind range set on it.
        var fromMap = CommonDefine.IsTeeZoneStandard || stage is null;
        if (m_ShootoutIndex <= 0)
            m_ShootoutIndex = fromMap ? map.shootOutLocation : stage!.shootOutLocation;
        if (m_TeeZoneIndex <= 0)
            m_TeeZoneIndex = fromMap ? map.teeZoneLocation : stage!.teeZoneLocation;
        var windMax = stage?.windMax ?? hole.WindPowerMax;
        var windMin = stage?.windMin ?? hole.WindPowerMin;
        hole.SetTableData(windMax, windMin, map.parRound, ArenaShotLimit() ?? map.maxRound, m_TeeZoneIndex, m_ShootoutIndex);
    }

    // An arena hole, played or replayed, allows the arena map's strokes in place of the course map's; a row without a
    // limit (0) keeps the course's, so that the hole does not end before its first stroke is counted.
    private static int? ArenaShotLimit()
    {
        var players = GolfPlayerManager.Instance;
        bool arena = players.m_MatchType == CommonDefine.MatchTypes.Arena
            || (players.m_MatchType == CommonDefine.MatchTypes.Replay && Results.ReplayManager.Instance_noneCreate?.ReplayType == CommonDefine.ReplayType.Arena);
        if (!arena || Modes.ArenaManager.Instance.GetRefArenaMap(Modes.ArenaManager.Instance.selectedMapID) is not { ShotCountLimit: > 0 } row)
            return null;
        return row.ShotCountLimit;
    }
}
