using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>A player's card on the match screen: the player's name and trophies, that player's turn clock, and a tap that opens the player's profile.</summary>
public class PanelInGameUIProfile : SceneBehaviourObject
{
    public UIObjectTimer? scriptTimer;
    public SceneObject? objWaiting;
    public UITexture? m_texPlayer;
    public UILabel? m_labelName;
    public UILabel? m_labelTrophy;
    public SceneObject? m_objTexture;
    public SceneObject? m_objBack;

    /// <summary>The id of the player shown; 0 without one.</summary>
    public long m_PID;

    /// <summary>The turn number shown on the card.</summary>
    public int m_Turn;

    /// <summary>The card shows a player.</summary>
    public bool ValidProfile() => m_PID > 0;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_objTexture, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objBack, OnClickFunction);
    }

    /// <summary>Shows a golfer's name and trophies, or no one.</summary>
    public void SetData(GolfPlayer? player)
    {
        m_PID = player?.m_PID ?? 0;
        if (m_labelName is not null)
            m_labelName.Text = player?.PlayerName ?? string.Empty;
        if (m_labelTrophy is not null)
            m_labelTrophy.Text = player is null ? string.Empty : UIUtility.GetNumberChange(player.m_Trophy);
    }

    /// <summary>A tap on the photo or the card: the own profile at once, another player's asked of the server; nothing while watching a replay or in a golden challenge.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var players = GolfPlayerManager.Instance;
        if (players.IsReplayMatch() || players.m_MatchType == RefData.CommonDefine.MatchTypes.GoldenChallenge)
            return;
        var account = GolfAccountManager.Instance;
        if (account.IsMyPidCheck(m_PID))
            TemplateManager.panelPopupProfile?.Show(account.GetProfileData(), true);
        else if (m_PID != 0)
            GolfNetworkManager.Instance.SendProfileInfoReq(m_PID, EProfileSceneType.InGame);
    }

    /// <summary>As a tap on the photo.</summary>
    public void OnClickProfile() => OnClickFunction(m_objTexture ?? _sceneObject);

    public void ActivateTimer()
    {
        if (m_PID > 0)
            scriptTimer?.Activate();
        SetVisibleWating(false);
    }

    public void UpdateTimer()
    {
        if (m_PID > 0)
            scriptTimer?.UpdateTimer();
    }

    public void ClearTimer()
    {
        if (m_PID > 0)
            scriptTimer?.Clear();
    }

    public void SetVisibleWating(bool visible) => UITools.SetActive(objWaiting, visible);

    public void UpdateTurnData(long pid, int turn) => m_Turn = turn;

    public void UpdateArenaData()
    {
    }

    public void SetPlay(bool isForward)
    {
    }

    public void ResetProfile()
    {
    }

    /// <summary>Forgets the player.</summary>
    public void Clear()
    {
        ClearTimer();
        m_PID = 0;
        m_Turn = 0;
    }
}
