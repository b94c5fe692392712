using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>
/// A row of the tournament rank-up popup: rank, photo, frame, flag, name, games and score; drawn a place higher with
/// its rank less one while the player's row overtakes it, and back with its real values after.
/// </summary>
public class UITournamentPromotionItem : UIObjectBasePromotionItem
{
    /// <summary>The backgrounds of another player's row and of the player's own.</summary>
    public SceneObject? objNormalBack, objMyBack;

    /// <summary>The rank.</summary>
    public UILabel? labelRank;

    /// <summary>The photo, the kingdom frame and the flag.</summary>
    public UITexture? texPhoto, texKingdomFrame, texFlag;

    /// <summary>Name, games played and score.</summary>
    public UILabel? labelName, labelPlayed, labelScore;

    /// <summary>The photo id asked for.</summary>
    public string m_textureURL = string.Empty;

    /// <summary>The full asset name of the frame asked for.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <summary>The row's real rank and games.</summary>
    public int m_nRank, m_nPlayedCount;

    /// <summary>The row's real score.</summary>
    public long m_nScore;

    /// <summary>Fills the row; each of rank, games and score shows its fake value when that is 1 or more.</summary>
    public void SetData(CTournamentRecordInfo_V4 data, bool is_mine, int fake_rank, int fake_play_count, long fake_score)
    {
        ArgumentNullException.ThrowIfNull(data);
        SafeUtility.SafeSetActive(objMyBack, is_mine);
        SafeUtility.SafeSetActive(objNormalBack, !is_mine);
        (m_textureURL, m_assetKingdomFrameID) = TournamentRowParts.Pictures(data.FacebookID, data.PrevKingdomDivisionID, data.CountryCode, texPhoto, texKingdomFrame, texFlag,
            OnCompletePhoto, OnKingdomFrameTexture);
        SafeUtility.SafeSetData(labelName, data.Nickname);
        m_nRank = data.Rank;
        m_nPlayedCount = data.PlayCnt;
        m_nScore = data.Score;
        _Show(fake_rank >= 1 ? fake_rank : m_nRank, fake_play_count >= 1 ? fake_play_count : m_nPlayedCount, fake_score >= 1 ? fake_score : m_nScore);
    }

    private void _Show(int rank, int played, long score)
    {
        SafeUtility.SafeSetData(labelRank, rank.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetData(labelPlayed, played.ToString(CultureInfo.InvariantCulture));
        SafeUtility.SafeSetData(labelScore, score.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The rank shown on the row now.</summary>
    public string ShownRank => labelRank?.Text ?? string.Empty;

    /// <summary>The height of the row's collider box; 0 without one.</summary>
    public float GetHeight() => SceneObject.GetComponent<BoxColliderUI>()?.Size.Y ?? 0f;

    /// <summary>Shows the rank the row had before the player passed it.</summary>
    public override void ApplyFadeData() => SafeUtility.SafeSetData(labelRank, (m_nRank - 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Back at its place with its real rank, games and score.</summary>
    public override void RestoreData()
    {
        base.RestoreData();
        _Show(m_nRank, m_nPlayedCount, m_nScore);
    }

    /// <summary>Back at its place, emptied, with its pending photo withdrawn.</summary>
    public override void Clear()
    {
        base.Clear();
        m_nRank = 0;
        m_nPlayedCount = 0;
        m_nScore = 0;
        m_assetKingdomFrameID = string.Empty;
        if (m_textureURL.Length > 0)
        {
            PhotoManager.Instance.Clear(m_textureURL, OnCompletePhoto);
            m_textureURL = string.Empty;
        }
        SafeUtility.SafeSetData(texPhoto, (TextureRef?)null);
        SafeUtility.SafeSetData(texFlag, (TextureRef?)null);
        SafeUtility.SafeSetData(texKingdomFrame, (TextureRef?)null);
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
