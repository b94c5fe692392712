using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One player of a round's final ranking on the result page: rank, photo, frame, flag, name, games and score; no clan and no tap.</summary>
public class UITournamentRankingResultItem : SceneBehaviourObject
{
    /// <summary>Rank, nickname, games played and score.</summary>
    public UILabel? labelRank, labelName, labelPlayed, labelScore;

    /// <summary>The photo, the kingdom frame and the flag.</summary>
    public UITexture? texPhoto, texKingdomFrame, texFlag;

    /// <summary>The own-row highlight.</summary>
    public SceneObject? objIsMine;

    /// <summary>The row's player.</summary>
    public long m_pid;

    /// <summary>The photo id asked for.</summary>
    public string m_textureURL = string.Empty;

    /// <summary>The full asset name of the frame asked for.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <summary>Fills the row from <paramref name="data"/>.</summary>
    public void SetData(CPrevTournamentSeasonRankingRecordInfo_V2 data, bool is_mine)
    {
        ArgumentNullException.ThrowIfNull(data);
        SafeUtility.SafeSetData(labelRank, data.Rank.ToString(CultureInfo.InvariantCulture));
        m_pid = data.PID;
        (m_textureURL, m_assetKingdomFrameID) = TournamentRowParts.Pictures(data.FacebookID, data.PrevKingdomDivisionID, data.CountryCode, texPhoto, texKingdomFrame, texFlag, OnCompletePhoto, OnKingdomFrameTexture);
        SafeUtility.SafeSetData(labelName, data.Nickname);
        SafeUtility.SafeSetData(labelPlayed, data.PlayCnt.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetData(labelScore, data.Score.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetActive(objIsMine, is_mine);
    }

    /// <summary>Withdraws a pending photo and removes the pictures.</summary>
    public void Clear()
    {
        if (m_textureURL.Length > 0)
        {
            PhotoManager.Instance.Clear(m_textureURL, OnCompletePhoto);
            m_textureURL = string.Empty;
        }
        SafeUtility.SafeSetData(texPhoto, (TextureRef?)null);
        SafeUtility.SafeSetData(texFlag, (TextureRef?)null);
        SafeUtility.SafeSetData(texKingdomFrame, (TextureRef?)null);
        m_assetKingdomFrameID = string.Empty;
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
