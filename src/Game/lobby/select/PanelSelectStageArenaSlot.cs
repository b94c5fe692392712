using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The arena slot; its own drawing and taps come with its mode.</summary>
[StandIn("PanelSelectStageArenaSlot", "the arena's own screens: seasons, hearts, rankings and results")]
public class PanelSelectStageArenaSlot : BaseSelectStageSlot
{
    /// <summary>How often it was set up.</summary>
    public int SetUpCount { get; private set; }

    /// <summary>How often it was cleared.</summary>
    public int ClearCount { get; private set; }

    /// <summary>Takes its order index and draws.</summary>
    public void SetIndex(int index)
    {
        SetChildIndex(index);
        SetUpCount++;
    }

    /// <inheritdoc />
    public override void Clear() => ClearCount++;
}
