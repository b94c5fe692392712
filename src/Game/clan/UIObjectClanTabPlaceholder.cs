using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Clan;

/// <summary>A tab content still to come (top 100): a plain page with its name.</summary>
[StandIn("UIObjectClanTabTop100", "the clan top-100 tab")]
public sealed class UIObjectClanTabPlaceholder : UIObjectClanTabBase
{
}
