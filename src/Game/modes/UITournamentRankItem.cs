using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// One player of the tournament group: rank, photo with the kingdom frame, flag, name, games, score and clan; the own
/// row is highlighted. A tap tells the callback the row's player. A late photo or frame shows only while still asked for.
/// </summary>
public class UITournamentRankItem : SceneBehaviourObject
{
    /// <summary>Rank, nickname, games played and score.</summary>
    public UILabel? labelRank, labelName, labelPlayed, labelScore;

    /// <summary>The photo, the country flag and the kingdom-division frame.</summary>
    public UITexture? texPhoto, texFlag, texKingdomFrame;

    /// <summary>The own-row highlight.</summary>
    public SceneObject? objIsMine;

    /// <summary>The clan badge.</summary>
    public UISprite? sprTeamBadge;

    /// <summary>The clan name.</summary>
    public UILabel? labelTeamName;

    /// <summary>The clan's top-100 effect and the no-clan look.</summary>
    public SceneObject? objTop100Eff, objNoTeam;

    /// <summary>The row's player.</summary>
    public long m_pid;

    /// <summary>Told the row's player when the row is tapped.</summary>
    public Action<long>? m_callback;

    /// <summary>The photo id asked for.</summary>
    public string m_textureURL = string.Empty;

    /// <summary>The full asset name of the frame asked for.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        _Hook();
    }

    // A clone keeps its template's handler, bound to the template: each filling binds it to this row.
    private void _Hook() => ButtonEventUtility.SetSafeClickEvent(SceneObject, _ => m_callback?.Invoke(m_pid));

    /// <summary>Fills the row from <paramref name="data"/>.</summary>
    public void SetData(CTournamentRecordInfo_V4 data, bool is_mine, Action<long>? callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        _Hook();
        SafeUtility.SafeSetData(labelRank, data.Rank.ToString(CultureInfo.InvariantCulture));
        m_pid = data.PID;
        m_callback = callback;
        (m_textureURL, m_assetKingdomFrameID) = TournamentRowParts.Pictures(data.FacebookID, data.PrevKingdomDivisionID, data.CountryCode, texPhoto, texKingdomFrame, texFlag, OnCompletePhoto, OnKingdomFrameTexture);
        SafeUtility.SafeSetData(labelName, data.Nickname);
        SafeUtility.SafeSetData(labelPlayed, data.PlayCnt.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetData(labelScore, data.Score.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetActive(objIsMine, is_mine);
        if (data.ClanIcon < 1)
        {
            SafeUtility.SafeSetActive(objNoTeam, true);
            SafeUtility.SafeSetActive(labelTeamName, false);
            SafeUtility.SafeSetActive(objTop100Eff, false);
            return;
        }
        SafeUtility.SafeSetActive(objNoTeam, false);
        SafeUtility.SafeSetActive(labelTeamName, true);
        SafeUtility.SafeSetData(labelTeamName, data.ClanName);
        if (sprTeamBadge.IsAlive())
            sprTeamBadge.SpriteName = CommonDefine.GetClanBadgeName(data.ClanIcon);
        SafeUtility.SafeSetActive(objTop100Eff, ProfileServices.IsTop100RankEffValid(data.ClanLeaguePrevRank));
    }

    /// <summary>Withdraws a pending photo and empties the pictures and the callback.</summary>
    public void Clear()
    {
        if (m_textureURL.Length > 0)
        {
            PhotoManager.Instance.Clear(m_textureURL, OnCompletePhoto);
            m_textureURL = string.Empty;
        }
        SafeUtility.SafeSetData(texPhoto, (TextureRef?)null);
        SafeUtility.SafeSetData(texFlag, (TextureRef?)null);
        m_callback = null;
    }

    /// <summary>A photo arrived: shown when it is the one asked for.</summary>
    public void OnCompletePhoto(bool is_default, TextureRef? texture, string address)
    {
        if (texPhoto.IsAlive() && texture is not null && string.Equals(address ?? string.Empty, m_textureURL, StringComparison.Ordinal))
            texPhoto.MainTexture = texture;
    }

    /// <summary>A frame arrived: shown when it is the one asked for.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }
}

/// <summary>The pictures every tournament row asks for: the photo by social id, the kingdom frame and the flag.</summary>
public static class TournamentRowParts
{
    /// <summary>Asks for the photo of <paramref name="socialID"/>, the frame of the kingdom division and the flag; answers the photo id and the frame's asset name asked for.</summary>
    public static (string PhotoID, string FrameID) Pictures(string? socialID, int kingdomDivisionID, string? countryCode, UITexture? photo, UITexture? frame, UITexture? flag,
        PhotoManager.GetUserProfileTextureDelegate onPhoto, AssetbundleInfos.ResourceCallback onFrame)
    {
        string photoID = string.Empty, frameID = string.Empty;
        if (photo.IsAlive())
        {
            photoID = socialID ?? string.Empty;
            PhotoManager.Instance.GetPhoto(photoID, onPhoto);
        }
        if (KingdomPictures.FrameAssetOf(kingdomDivisionID) is { } asset)
        {
            frameID = asset;
            ResourceManager.GetProfileFrame(frameID, onFrame);
        }
        SafeUtility.SafeSetFlag(flag, countryCode);
        return (photoID, frameID);
    }

    /// <summary>Index of the first record of <paramref name="rows"/> that is the player's; -1 without one.</summary>
    public static int IndexOfMine(IReadOnlyList<CTournamentRecordInfo_V4?> rows, long pid)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is { } r && r.PID == pid)
                return i;
        }
        return -1;
    }
}
