using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The tournament slot; its own drawing and taps come with its mode.</summary>
[StandIn("PanelSelectStageTournamentSlot", "the tournament mode")]
public class PanelSelectStageTournamentSlot : BaseSelectStageSlot
{
    /// <summary>How often it was set up.</summary>
    public int SetUpCount { get; private set; }

    /// <summary>How often it was cleared.</summary>
    public int ClearCount { get; private set; }

    /// <summary>Takes its order index and draws.</summary>
    public void SetTournamentInfo(int index)
    {
        SetChildIndex(index);
        SetUpCount++;
    }

    /// <inheritdoc />
    public override void Clear() => ClearCount++;
}
