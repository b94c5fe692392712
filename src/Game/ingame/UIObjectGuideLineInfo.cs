using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Anim;
using VORN.ReferenceTable;

namespace GolfGame.Game.InGame;

/// <summary>How long the aiming guide line of the club the aim picked is, as a percentage with a shot or putt line picture.</summary>
public class UIObjectGuideLineInfo : ScriptComponent
{
    public const string PuttLineSprite = "Gline_Putt_0";
    public const string ShotLineSprite = "Gline_Shot_0";

    public UISprite? sprLine;
    public UILabel? labelRate;
    public ClipPlayer? aniChange;
    public UITexture? texLine;
    public TextureRef?[] texData = [];
    public CRefClubStatGroup? m_activated;

    // Whether a row is shown at all: after a clear, even a club without a stat row must draw its "-".
    private bool m_isShown;

    /// <summary>Forgets the shown row, so the next update always redraws.</summary>
    public void Clear()
    {
        m_activated = null;
        m_isShown = false;
    }

    /// <summary>Shows or hides the widget.</summary>
    public void Show(bool is_show) => UITools.SetActive(SceneObject, is_show);

    /// <summary>Shows the guide line of a club at a level; the same stat row as shown already changes nothing.</summary>
    public void UpdateData(int club_id, int level)
    {
        var club = DataManager.Instance.RefManager.FindRefClub(club_id);
        var stat = club is null ? null : DataManager.Instance.GetClubStat(club.statGroupID, level);
        var isPutter = club is not null && (EClubType)club.type == EClubType.Putter;
        var text = stat is null ? "-" : string.Format(CultureInfo.InvariantCulture, "{0}%", stat.guideLine);
        if (m_isShown && stat is not null && ReferenceEquals(stat, m_activated))
            return;
        if (m_isShown && aniChange?.DefaultClip is { } clip)
            AniUtility.ResetPlay(aniChange, clip.Name);
        m_activated = stat;
        m_isShown = true;
        if (labelRate is not null)
            labelRate.Text = text;
        if (sprLine is not null)
            sprLine.SpriteName = isPutter ? PuttLineSprite : ShotLineSprite;
        if (texLine is not null && texData.Length > (isPutter ? 0 : 1))
            texLine.MainTexture = texData[isPutter ? 0 : 1];
    }
}
