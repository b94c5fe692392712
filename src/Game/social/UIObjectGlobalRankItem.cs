using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>A global or local ranking row: the base row with the trophies, capped at 99999 with thousands separators.</summary>
public class UIObjectGlobalRankItem : UIObjectBaseRankItem
{
    /// <summary>The trophies.</summary>
    public UILabel? labelTrophy;

    /// <inheritdoc />
    public override void SetData(CRankingRecordInfo_V4 data, bool is_mine, Action<long>? callback)
    {
        base.SetData(data, is_mine, callback);
        if (!labelTrophy.IsAlive())
            return;
        labelTrophy.Text = UIUtility.NumToString(data.Score, 5, true);
        // Off and on again, so that the label lays out its new text at once.
        labelTrophy.SceneObject.SetActive(false);
        labelTrophy.SceneObject.SetActive(true);
    }
}
