using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Modes;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The golden-challenge slot; its own drawing and taps come with its mode.</summary>
[StandIn("PanelSelectStageGoldenChallengeSlot", "the golden challenge")]
public class PanelSelectStageGoldenChallengeSlot : BaseSelectStageSlot
{
    /// <summary>How often it was redrawn.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>Takes its order index and the golden challenge's stage, and draws.</summary>
    public void SetSlotInfo(int index)
    {
        SetChildIndex(index);
        m_StageID = GoldenChallengeManager.Instance.StageID();
        UpdateSlotInfo();
    }

    /// <summary>Redraws.</summary>
    public void UpdateSlotInfo() => UpdateCount++;
}
