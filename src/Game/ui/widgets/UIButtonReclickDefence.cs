using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A marker templates put on buttons; it has no behaviour of its own.</summary>
public class UIButtonReclickDefence : ScriptComponent
{
}
