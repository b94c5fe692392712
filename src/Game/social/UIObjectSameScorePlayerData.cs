using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>One tied player's line in the tie popup: name and value.</summary>
public class UIObjectSameScorePlayerData : SceneBehaviourObject
{
    /// <summary>The name and the value shown.</summary>
    public UILabel? labelName, labelScore;

    /// <summary>Shows <paramref name="name"/> and <paramref name="data"/>.</summary>
    public void SetData(string? name, string? data)
    {
        SafeUtility.SafeSetData(labelName, name);
        SafeUtility.SafeSetData(labelScore, data);
    }
}
