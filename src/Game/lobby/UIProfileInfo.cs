using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>A golfer's profile on a card: name, country and picture.</summary>
public class UIProfileInfo : SceneBehaviourObject
{
    /// <summary>The name label.</summary>
    public UILabel? m_labelName;

    /// <summary>The picture.</summary>
    public UITexture? m_texPhoto;

    /// <summary>The player shown; 0 when cleared.</summary>
    public long PID { get; private set; }

    /// <summary>Shows <paramref name="player"/>.</summary>
    public void SetProfileInfo(GolfPlayer? player)
    {
        if (player is null)
            return;
        PID = player.m_PID;
        if (m_labelName.IsAlive())
            m_labelName.Text = player.m_Name;
        Startup.PhotoManager.Instance.GetPhoto(player.m_FacebookID, OnCompletePhoto);
    }

    /// <summary>Empties the profile.</summary>
    public void Clear()
    {
        PID = 0;
        if (m_labelName.IsAlive())
            m_labelName.Text = string.Empty;
        if (m_texPhoto.IsAlive())
            m_texPhoto.MainTexture = null;
    }

    private void OnCompletePhoto(bool isDefault, Engine.Rendering.TextureRef? tex, string? facebookID)
    {
        if (m_texPhoto.IsAlive() && tex is not null)
            m_texPhoto.MainTexture = tex;
    }
}
