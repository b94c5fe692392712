using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>A profile's arena block: the shown player's games, holes won and hole-outs.</summary>
public class UIObjectProfileArena : SceneBehaviourObject
{
    /// <summary>One counter of the block: which history it shows and the label it writes; each copy of the block has its own.</summary>
    [ClonedByValue]
    public sealed class ArenaHistoryData
    {
        /// <summary>The history the entry shows; None leaves its label alone.</summary>
        public CommonDefine.ProfileArenaHistory type;

        /// <summary>The entry's label.</summary>
        public UILabel? labelData;

        /// <summary>Sets the label's text.</summary>
        public void SetData(string text)
        {
            if (labelData is not null)
                labelData.Text = text;
        }
    }

    /// <summary>The block's counters.</summary>
    public ArenaHistoryData[] items = [];

    /// <summary>Fills each counter from the shown player's profile.</summary>
    public void SetData(CProfileWithMedalInfo? data)
    {
        if (data is null)
            return;
        foreach (var item in items)
        {
            int? value = item.type switch
            {
                CommonDefine.ProfileArenaHistory.TotalGames => data.ArenaTotalGames,
                CommonDefine.ProfileArenaHistory.HolesWon => data.ArenaHolesWon,
                CommonDefine.ProfileArenaHistory.HoleOuts => data.ArenaHoleOuts,
                _ => null,
            };
            if (value is { } shown)
                item.SetData(shown.ToString(CultureInfo.InvariantCulture));
        }
    }
}
