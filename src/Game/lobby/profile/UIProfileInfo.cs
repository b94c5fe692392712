using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>A player's header: name, level, trophies and experience gauge (photo, flag and frame come with their loaders).</summary>
public class UIProfileInfo : SceneBehaviourObject
{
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
        m_textureURL = facebook_id ?? string.Empty;
        if (m_labelName is not null)
            m_labelName.Text = name ?? string.Empty;
        if (m_labelLevel is not null)
            m_labelLevel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_labelTrophyCount is not null)
            m_labelTrophyCount.Text = UIUtility.NumToString(trophy, 5, true);
        if (exp >= 0 && scriptGauge is not null)
            scriptGauge.Value = ExpFill(exp, CReferenceManager.Instance.FindRefPlayerLevel(level)?.nextEXP ?? 0);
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
        UpdateData(account.NickName, account.CountryCode, account.Level, account.Trophy, string.Empty, 0, account.Exp);
    }

    /// <summary>Forgets the photo shown.</summary>
    public void Clear() => m_textureURL = string.Empty;
}
