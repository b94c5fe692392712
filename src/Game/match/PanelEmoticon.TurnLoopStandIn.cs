namespace GolfGame.Game.Match;

// What the turn loop reads of the emoticon panel until the panel itself lands.
public partial class PanelEmoticon
{
    /// <summary>The like mark for the current shot.</summary>
    public bool IsLike { get; set; }
}
