using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A clan league season's winner with its members.</summary>
[StandIn("PanelPopupClanHallofFame", "the clan screens: membership, mail, league, bonus road and their popups")]
public class PanelPopupClanHallofFame : UIPopupPanelStandIn
{
    /// <summary>Shows one hall-of-fame season.</summary>
    public void Show(CHallOfFameInfo? info, List<CHallOfFameMemberInfo_V2>? members) => Record($"Show({info?.SeasonNum},{members?.Count ?? -1})");
}
