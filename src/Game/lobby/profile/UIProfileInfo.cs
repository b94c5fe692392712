using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>A player's header: photo, flag, kingdom frame, name, level, trophies and experience gauge.</summary>
public class UIProfileInfo : SceneBehaviourObject
{
    /// <summary>The photo.</summary>
    public UITexture? m_texPlayer;

    /// <summary>The country flag.</summary>
    public UITexture? m_texFlag;

    /// <summary>The frame of the previous kingdom season.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The frame asset being loaded; empty when none.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The level.</summary>
    public UILabel? m_labelLevel;

    /// <summary>The name.</summary>
    public UILabel? m_labelName;

    /// <summary>The trophies.</summary>
    public UILabel? m_labelTrophyCount;

    /// <summary>The experience gauge.</summary>
    public UIProgressBar? scriptGauge;

    /// <summary>The photo id shown; empty when none.</summary>
    public string m_textureURL = string.Empty;

    /// <summary>Fills the header; an experience below 0 leaves the gauge as it is.</summary>
    public void UpdateData(string? name, string? country_code, int level, int trophy, string? facebook_id, int prevSeasonKingdomDivisionID, int exp)
    {
        // A photo still on its way for the player shown before must not land on this one.
        if (m_textureURL.Length > 0)
            PhotoManager.Instance.Clear(m_textureURL, OnPhoto);
        m_textureURL = facebook_id ?? string.Empty;
        PhotoManager.Instance.GetPhoto(m_textureURL, OnPhoto);
        if (m_labelName is not null)
            m_labelName.Text = name ?? string.Empty;
        if (m_labelLevel is not null)
            m_labelLevel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_labelTrophyCount is not null)
            m_labelTrophyCount.Text = UIUtility.NumToString(trophy, 5, true);
        SetPicture(m_texFlag, ResourceManager.GetFlag(country_code));
        if (exp >= 0 && scriptGauge is not null)
            scriptGauge.Value = ExpFill(exp, CReferenceManager.Instance.FindRefPlayerLevel(level)?.nextEXP ?? 0);
        if (KingdomPictures.FrameAssetOf(prevSeasonKingdomDivisionID) is { } frame)
        {
            m_assetID = frame;
            ResourceManager.GetProfileFrame(m_assetID, OnFrame);
        }
    }

    /// <summary>
    /// The gauge's share of a level's experience. A row asking 0 or less (or none) gives an empty gauge instead of
    /// the infinite or NaN value a division would.
    /// </summary>
    public static float ExpFill(int exp, int nextEXP) => nextEXP <= 0 ? 0f : Math.Clamp((float)exp / nextEXP, 0f, 1f);

    /// <summary>Sets the name.</summary>
    public void ChangeNick(string? name)
    {
        if (m_labelName is not null)
            m_labelName.Text = name ?? string.Empty;
    }

    /// <summary>The signed-in player's header.</summary>
    public void SetProfileInfo()
    {
        var account = GolfAccountManager.Instance;
        UpdateData(account.NickName, account.CountryCode, account.Level, account.Trophy, account.GetPlatformID(Galloran.Shared.EPlatform.Facebook),
            KingdomManager.Instance.GetPrevSeasonDivisionID(), account.Exp);
    }

    /// <summary>Withdraws the photo asked for and empties the photo, flag and frame.</summary>
    public void Clear()
    {
        if (m_textureURL.Length > 0)
            PhotoManager.Instance.Clear(m_textureURL, OnPhoto);
        m_textureURL = string.Empty;
        m_assetID = string.Empty;
        SetPicture(m_texPlayer, null);
        SetPicture(m_texFlag, null);
        SetPicture(m_texKingdomFrame, null);
    }

    // An empty picture is not drawn at all, rather than as a flat box.
    private static void SetPicture(UITexture? target, TextureRef? texture)
    {
        if (!target.IsAlive())
            return;
        target.MainTexture = texture;
        target.Alpha = texture is null ? 0f : 1f;
    }

    private void OnPhoto(bool isDefault, TextureRef? texture, string id)
    {
        if (texture is not null && string.Equals(id, m_textureURL, StringComparison.Ordinal))
            SetPicture(m_texPlayer, texture);
    }

    private void OnFrame(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef texture && name == m_assetID)
            SetPicture(m_texKingdomFrame, texture);
    }
}
