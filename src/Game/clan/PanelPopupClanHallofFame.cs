using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A clan league season's winner with its members.</summary>
public class PanelPopupClanHallofFame : UIPopupPanelStandIn
{
    /// <summary>Shows one hall-of-fame season.</summary>
    public void Show(CHallOfFameInfo? info, List<CHallOfFameMemberInfo_V2>? members) => Record($"Show({info?.SeasonNum},{members?.Count ?? -1})");
}
