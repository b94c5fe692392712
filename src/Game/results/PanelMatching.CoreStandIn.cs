namespace GolfGame.Game.Results;

// What the match set-up asks of the matching screen while it reveals the opponent; recorded until the screen plays
// its clips, so every animation reads as finished.
public partial class PanelMatching
{
    /// <summary>True while the screen's own animation plays.</summary>
    public bool IsAnimationPlaying { get; set; }

    /// <summary>True while the opponent card's animation plays.</summary>
    public bool IsOpponentAniPlaying { get; set; }

    /// <summary>The entry-fee animation's length, in seconds.</summary>
    public float EntryFeeSeconds { get; set; }

    /// <summary>Shows the map of the match.</summary>
    public void SetMapInfo() => Record("SetMapInfo()");

    /// <summary>Shows the opponent card.</summary>
    public void SetOpponentInfo(long pid, string? name, string? country, string? facebookID, int trophy, bool isDetail, bool flag) =>
        Record($"SetOpponentInfo({pid},{name},{country},{facebookID},{trophy},{isDetail},{flag})");

    /// <summary>Plays the entry-fee animation; answers its length in seconds.</summary>
    public float PlayAnimationEntryfee()
    {
        Record("PlayAnimationEntryfee()");
        return EntryFeeSeconds;
    }
}
