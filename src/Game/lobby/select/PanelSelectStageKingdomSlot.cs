using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The kingdom league slot; its own drawing and taps come with its mode.</summary>
[StandIn("PanelSelectStageKingdomSlot", "the kingdom league")]
public class PanelSelectStageKingdomSlot : BaseSelectStageSlot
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
