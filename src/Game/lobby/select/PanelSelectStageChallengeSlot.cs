using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The shoot-out challenge slot; its own drawing and taps come with its mode.</summary>
[StandIn("PanelSelectStageChallengeSlot", "the shoot-out challenge's own screens")]
public class PanelSelectStageChallengeSlot : BaseSelectStageSlot
{
    /// <summary>How often it was set up.</summary>
    public int SetUpCount { get; private set; }

    /// <summary>How often it was cleared.</summary>
    public int ClearCount { get; private set; }

    /// <summary>Takes its order index and draws.</summary>
    public void UpdateData(int index)
    {
        SetChildIndex(index);
        SetUpCount++;
    }

    /// <inheritdoc />
    public override void Clear() => ClearCount++;
}
