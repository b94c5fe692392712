using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby scene: which objects each game state shows, where the golfer and caddie stand, which in-match cameras
/// run, the clubhouse models, the matching stage and the play-minute log.
/// </summary>
/// <remarks>Main thread only. One per host, on the lobby scene's root object (<see cref="LobbyScene"/>).</remarks>
public partial class LobbyManager : SceneSingleton<LobbyManager>
{
    /// <summary>Parent of every clubhouse model once loaded.</summary>
    public Transform? m_LobbyParent;

    /// <summary>One entry per game state.</summary>
    public List<SceneObjectInfo> m_listSceneObjects = new();

    /// <summary>The in-match camera rig.</summary>
    public SceneObject? m_InGameCamera;

    /// <summary>The lobby's own camera.</summary>
    public LobbyCamera? m_LobbyCamera;

    /// <summary>The close-up ball camera used while choosing spin.</summary>
    public SceneObject? m_InGameBallSpin;

    private CommonDefine.GameStateTypes m_CurrStateType = CommonDefine.GameStateTypes.None;

    /// <summary>The clubhouse id the server last confirmed as equipped or bought.</summary>
    public int m_ClubhouseID;

    /// <summary>The current game state.</summary>
    public CommonDefine.GameStateTypes StateType => m_CurrStateType;

    /// <summary>Switches the scene to <paramref name="type"/>; the same state again does nothing unless forced.</summary>
    public void SetGameState(CommonDefine.GameStateTypes type, bool isForce)
    {
        if (!isForce && type == m_CurrStateType)
            return;
        var previous = m_CurrStateType;
        m_CurrStateType = type;
        // The rival's hidden-look wait belongs to the matching stage; left running it would move the rival mid-match.
        if (previous == CommonDefine.GameStateTypes.InGameReady && type != CommonDefine.GameStateTypes.InGameReady)
            UtilRoutine.ClearRoutine(ref m_MatchingRoutine, this);
        ApplyObjectSets(type);
        ApplyPlacement(type);
        ApplyCameras(type);
    }

    /// <summary>Re-applies the current state, as after a popup that showed another state's objects.</summary>
    public void RefresGameState() => SetGameState(m_CurrStateType, true);

    /// <summary>Shows the object set of <paramref name="type"/> over what is shown, hiding nothing.</summary>
    public void SetVisibleSceneObjects(CommonDefine.GameStateTypes type)
    {
        FindSet(type)?.SetVisible(true);
    }

    /// <summary>Builds the equipped clubhouse, then the own golfer.</summary>
    public void CreateLobby()
    {
        CreateClubhouse();
        GolfPlayerManager.Instance.CreateLobbyPlayer();
    }

    /// <summary>True when the clubhouse loader has nothing pending.</summary>
    public bool IsClubhouseLoadingComplete => m_loader.IsLoadComplete();

    /// <summary>Clears the preview models, then the clubhouse models; called at logout.</summary>
    public void ClearLobby()
    {
        ClearEquipment();
        ClearManageItem();
    }

    /// <summary>Shows or hides the own golfer (with the lobby animation) and caddie together.</summary>
    public void SetVisibleObjects(bool isVisible)
    {
        GolfPlayerManager.Instance.SetVisibleMyCharacter(isVisible, true);
        CaddieManager.Instance.SetVisibleCaddie(isVisible);
    }

    private SceneObjectInfo? FindSet(CommonDefine.GameStateTypes type)
    {
        SceneObjectInfo? found = null;
        foreach (var info in m_listSceneObjects)
        {
            if (info.StateType == type)
                found = info;
        }
        return found;
    }

    private void ApplyObjectSets(CommonDefine.GameStateTypes type)
    {
        foreach (var info in m_listSceneObjects)
        {
            if (info.StateType != type)
                info.SetVisible(false);
        }
        FindSet(type)?.SetVisible(true);
    }

    private void ApplyPlacement(CommonDefine.GameStateTypes type)
    {
        switch (type)
        {
            case CommonDefine.GameStateTypes.InGameStartRound:
            case CommonDefine.GameStateTypes.InGame:
            case CommonDefine.GameStateTypes.InGameSpin:
                return;
            case CommonDefine.GameStateTypes.MainHome:
                PlaceAtStandPoints(true);
                return;
            case CommonDefine.GameStateTypes.InGameReady:
                HideCharacters();
                ClearManageItem();
                ClearEquipment();
                CaddieManager.Instance.ClearCaddie(true);
                GolfPlayerManager.Instance.ClearCostumeData();
                SetMatchingReady();
                return;
            case CommonDefine.GameStateTypes.MainManage:
                m_LobbyCamera?.ResetCamera();
                HideCharacters();
                return;
            default:
                HideCharacters();
                return;
        }
    }

    private void HideCharacters()
    {
        GolfPlayerManager.Instance.SetVisibleMyCharacter(false, true);
        CaddieManager.Instance.SetVisibleCaddie(false);
    }

    // Golfer at the character point and caddie at the caddie point of the shown clubhouse; both hidden while it has none.
    private void PlaceAtStandPoints(bool setBoundary)
    {
        var character = GetCharacterPos();
        var caddie = GetCaddiePos();
        if (character is null || caddie is null)
        {
            HideCharacters();
            return;
        }
        GolfPlayerManager.Instance.SetLobbyPosition(character);
        CaddieManager.Instance.SetLobbyPosition(caddie);
        if (setBoundary)
            m_LobbyCamera?.SetScrollBoundary(character.Position, caddie.Position);
        GolfPlayerManager.Instance.SetVisibleMyCharacter(true, true);
        CaddieManager.Instance.SetVisibleCaddie(true);
    }

    private void ApplyCameras(CommonDefine.GameStateTypes type)
    {
        // The lobby's own view runs in the lobby's states; the title before it and the match draw their own.
        if (m_LobbyCamera?.m_Camera is { } lens && lens.IsAlive())
            lens.Enabled = type is not (CommonDefine.GameStateTypes.None or CommonDefine.GameStateTypes.InGameStartRound or CommonDefine.GameStateTypes.InGame or CommonDefine.GameStateTypes.InGameSpin);
        switch (type)
        {
            case CommonDefine.GameStateTypes.InGameStartRound:
            case CommonDefine.GameStateTypes.InGame:
                if (m_InGameCamera.IsAlive() && !m_InGameCamera.ActiveSelf)
                    m_InGameCamera.SetActive(true);
                if (m_InGameBallSpin.IsAlive())
                    m_InGameBallSpin.SetActive(false);
                break;
            case CommonDefine.GameStateTypes.InGameSpin:
                if (m_InGameBallSpin.IsAlive())
                    m_InGameBallSpin.SetActive(true);
                break;
            default:
                if (m_InGameCamera.IsAlive())
                    m_InGameCamera.SetActive(false);
                if (m_InGameBallSpin.IsAlive())
                    m_InGameBallSpin.SetActive(false);
                break;
        }
    }
}
