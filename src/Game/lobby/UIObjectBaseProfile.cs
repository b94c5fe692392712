using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>A player's profile badge: name, country flag, photo and the frame of the previous kingdom season.</summary>
public class UIObjectBaseProfile : SceneBehaviourObject
{
    /// <summary>The name label.</summary>
    public UILabel? m_labelName;

    /// <summary>The photo.</summary>
    public UITexture? texPlayer;

    /// <summary>The country flag.</summary>
    public UITexture? texFlag;

    /// <summary>The frame of the previous kingdom season.</summary>
    public UITexture? texKingdomFrame;

    /// <summary>The country code of the flag shown; empty before the first.</summary>
    public string m_FlagAssetID = string.Empty;

    /// <summary>The photo id asked for; empty when none.</summary>
    public string m_PhotoID = string.Empty;

    /// <summary>The frame asset being loaded; empty when none.</summary>
    public string m_assetKingdomFrimeID = string.Empty;

    /// <summary>The player shown; 0 when cleared.</summary>
    public long PID { get; private set; }

    /// <summary>The previous season's kingdom division shown; 0 when none.</summary>
    public int PrevSeasonKingdomDivisionID { get; private set; }

    /// <summary>Shows a player: the own photo for the signed-in player, a flag only when the country changed.</summary>
    public void SetPlayerInfo(long pid, string? name, string? facebookID, string? countryCode, int prevSeasonKingdomDivisionID)
    {
        PID = pid;
        PrevSeasonKingdomDivisionID = prevSeasonKingdomDivisionID;
        if (m_labelName.IsAlive())
            m_labelName.Text = name ?? string.Empty;
        string flag = countryCode ?? string.Empty;
        if (flag != m_FlagAssetID)
        {
            m_FlagAssetID = flag;
            SetPicture(texFlag, ResourceManager.GetFlag(flag));
        }
        if (m_PhotoID.Length > 0)
            PhotoManager.Instance.Clear(m_PhotoID, OnPhoto);
        // The id kept is the one asked for: the own photo comes under the account's linked id.
        var account = GolfAccountManager.Instance;
        bool mine = account.IsMyPidCheck(pid);
        m_PhotoID = mine ? account.GetPlatformID(Galloran.Shared.EPlatform.Facebook) : facebookID ?? string.Empty;
        if (mine)
            PhotoManager.Instance.GetMyPhoto(OnPhoto);
        else
            PhotoManager.Instance.GetPhoto(m_PhotoID, OnPhoto);
        if (KingdomPictures.FrameAssetOf(prevSeasonKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrimeID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrimeID, OnFrame);
        }
    }

    /// <summary>Empties the badge: forgets the flag, frame and photo asked for and clears their pictures.</summary>
    public virtual void Clear()
    {
        PID = 0;
        PrevSeasonKingdomDivisionID = 0;
        if (m_labelName.IsAlive())
            m_labelName.Text = string.Empty;
        m_FlagAssetID = string.Empty;
        m_assetKingdomFrimeID = string.Empty;
        if (m_PhotoID.Length > 0)
            PhotoManager.Instance.Clear(m_PhotoID, OnPhoto);
        m_PhotoID = string.Empty;
        SetPicture(texFlag, null);
        SetPicture(texPlayer, null);
        SetPicture(texKingdomFrame, null);
    }

    private void OnPhoto(bool isDefault, TextureRef? texture, string id)
    {
        if (texture is not null && string.Equals(id, m_PhotoID, StringComparison.Ordinal))
            SetPicture(texPlayer, texture);
    }

    private void OnFrame(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef texture && name == m_assetKingdomFrimeID)
            SetPicture(texKingdomFrame, texture);
    }

    private static void SetPicture(UITexture? target, TextureRef? texture)
    {
        if (target.IsAlive())
            target.MainTexture = texture;
    }
}
