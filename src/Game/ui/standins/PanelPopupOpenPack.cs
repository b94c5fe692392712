namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the chest opening popup: records what it was shown with and shows until closed.</summary>
public class PanelPopupOpenPack : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();
}
