using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Clan;

/// <summary>A tab content still to come (bonus road, league, top 100): a plain page with its name.</summary>
[StandIn("UIObjectClanTabBonus", "the clan bonus road, league and top-100 tabs")]
public sealed class UIObjectClanTabPlaceholder : UIObjectClanTabBase
{
}
