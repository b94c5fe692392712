namespace GolfGame.Engine.Tests.Animation;

/// <summary>A widget subclass, as the game's own widgets are.</summary>
public sealed class GameWidget : WidgetBase
{
}
