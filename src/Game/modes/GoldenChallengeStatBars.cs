using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The seven stat bars of a run's club, as the draw's slots and the equipment information show them: each value at
/// the club's level in the run, as a number with at most one decimal, and its bar between the equipment configuration's
/// minimum and maximum for that stat (power by club kind).
/// </summary>
[ClonedByValue]
public sealed class GoldenChallengeStatBars
{
    /// <summary>The stats in the order the bars stand.</summary>
    public static readonly CommonDefine.ClubStatTypes[] Order =
    [
        CommonDefine.ClubStatTypes.Power, CommonDefine.ClubStatTypes.Accuracy, CommonDefine.ClubStatTypes.TopSpin, CommonDefine.ClubStatTypes.BackSpin,
        CommonDefine.ClubStatTypes.SideSpin, CommonDefine.ClubStatTypes.GuideLine, CommonDefine.ClubStatTypes.Curl,
    ];

    private static readonly string[] s_PowerKeys = ["driver", "wood", "longIron", "shortIron", "wedge", "roughIron", "sandWedge", "putter"];

    private static readonly string[] s_StatKeys = ["", "", "accuracy", "topSpin", "backSpin", "sideSpin", "guideLine", "curl"];

    /// <summary>The bars, in <see cref="Order"/>.</summary>
    public UIProgressBar?[] bars = new UIProgressBar?[7];

    /// <summary>The number labels, in <see cref="Order"/>.</summary>
    public UILabel?[] labels = new UILabel?[7];

    /// <summary>
    /// Fills the bars for <paramref name="info"/>; nothing unless the seven labels, the club's row and its stat row at
    /// the run's level are all there.
    /// </summary>
    public void Set(CGoldenChallengeEquipInfo? info)
    {
        var data = DataManager.Instance;
        if (info is null || Array.Exists(labels, l => l is null) || data.RefManager.FindRefClub(info.EquipID) is not { } club
            || data.GetClubStat(club.statGroupID, info.EquipLevel) is not { } stat)
            return;
        for (int i = 0; i < Order.Length; i++)
        {
            float v = ValueOf(stat, Order[i]);
            labels[i]!.Text = Utility.SafeStringFormatCulture("{0:0.#}", v);
            float max = 0f, min = 0f;
            GetMinMaxValue(info.EquipType, Order[i], ref max, ref min);
            bars[i]?.Set(BarValue(v, min, max), false);
        }
    }

    /// <summary>A stat's value as the bar shows it: power is the maximum power in yards; the others as stored.</summary>
    public static float ValueOf(CRefClubStatGroup stat, CommonDefine.ClubStatTypes type)
    {
        ArgumentNullException.ThrowIfNull(stat);
        return type switch
        {
            CommonDefine.ClubStatTypes.Power => DataManager.Instance.ChangeToYard(stat.powerMax),
            CommonDefine.ClubStatTypes.Accuracy => stat.accuracy,
            CommonDefine.ClubStatTypes.TopSpin => stat.topSpin,
            CommonDefine.ClubStatTypes.BackSpin => stat.backSpin,
            CommonDefine.ClubStatTypes.SideSpin => stat.sideSpin,
            CommonDefine.ClubStatTypes.GuideLine => stat.guideLine,
            CommonDefine.ClubStatTypes.Curl => stat.curl,
            _ => 0f,
        };
    }

    /// <summary>
    /// The bar between <paramref name="min"/> and <paramref name="max"/>, not clamped: a value beyond the range shows
    /// beyond the bar's ends. A range of no width (a configuration pair missing, both 0) gives an empty bar rather than
    /// a division by zero.
    /// </summary>
    public static float BarValue(float v, float min, float max) => max - min > 0f ? (v - min) / (max - min) : 0f;

    /// <summary>
    /// The configured range of a stat; power by the club kind of <paramref name="kind"/>. Left as they were for a power
    /// stat of a kind that is no club.
    /// </summary>
    public static void GetMinMaxValue(EGoldenChallengeEquipType kind, CommonDefine.ClubStatTypes statType, ref float max, ref float min)
    {
        string prefix;
        if (statType == CommonDefine.ClubStatTypes.Power)
        {
            if (kind is < EGoldenChallengeEquipType.Driver or > EGoldenChallengeEquipType.Putter)
                return;
            prefix = s_PowerKeys[(int)kind - 1] + "Power";
        }
        else if ((int)statType is >= 2 and <= 7)
        {
            prefix = s_StatKeys[(int)statType];
        }
        else
        {
            return;
        }
        var data = DataManager.Instance;
        min = _Config(data, prefix + "Min");
        max = _Config(data, prefix + "Max");
    }

    private static float _Config(DataManager data, string key) =>
        float.TryParse(data.RefManager.FindRefEquipConfig(key)?.value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
}
