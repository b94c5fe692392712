using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Placement;

/// <summary>A marker placed on objects; it does nothing.</summary>
public class NameToID : ScriptComponent
{
}
