using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom league.</summary>
public class KingdomManager : Singleton<KingdomManager>
{
    /// <summary>The stage of the player's current kingdom division; -1 without a participation.</summary>
    public int m_DivisionStageID = -1;

    /// <summary>The stage of the current kingdom division; -1 without a participation.</summary>
    public int StageID() => m_DivisionStageID;

    public void Clear()
    {
    }
}
