using GolfGame.Engine.UI;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The match screen's club card: the club shown and its skill badges.</summary>
public class UIObjectClubInfo : SceneBehaviourObject
{
    public UILabel? labelName;

    /// <summary>The club item id and level shown; 0 when none.</summary>
    public (int ClubID, int Level) Shown { get; private set; }

    /// <summary>The golfer whose skills the badges show last.</summary>
    public GolfPlayer? SkillsOf { get; private set; }

    /// <summary>Clears the card.</summary>
    public virtual void Clear()
    {
        Shown = default;
        SkillsOf = null;
        if (labelName is not null)
            labelName.Text = "";
    }

    /// <summary>Fills the card with a club at a level.</summary>
    public virtual void UpdateClubData(int club_id, int level, GolfPlayer? player)
    {
        Shown = (club_id, level);
        SkillsOf = player;
    }

    /// <summary>Fills the badges from the golfer's active skills.</summary>
    public virtual void UpdateSkillInfos(GolfPlayer? player) => SkillsOf = player;
}
