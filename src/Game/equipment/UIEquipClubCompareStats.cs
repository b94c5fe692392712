using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One comparison row: the equipped club's half and the selected club's half, the higher value coloured high and the lower low.</summary>
public class UIEquipClubCompareStats : SceneBehaviourObject
{
    /// <summary>The equipped club's half.</summary>
    public ClubCompareStats equippedStats = new();

    /// <summary>The selected club's half.</summary>
    public ClubCompareStats selectedStats = new();

    /// <summary>The higher value's colour.</summary>
    public Color highColor = new(0f, 0.866f, 0.082f, 1f);

    /// <summary>The lower value's colour.</summary>
    public Color lowColor = new(0.918f, 0.118f, 0.122f, 1f);

    /// <summary>Fills the equipped half.</summary>
    public void SetEquippedData(ClubEquipment? curr, ClubEquipment? next, ClubEquipment? max) => equippedStats.SetData(curr, next, max);

    /// <summary>Fills the selected half.</summary>
    public void SetSelectedData(ClubEquipment? curr, ClubEquipment? next, ClubEquipment? max) => selectedStats.SetData(curr, next, max);

    /// <summary>Colours the two value labels by which current value is higher; equal values are both white.</summary>
    public void SetLabelColor()
    {
        if (equippedStats.LabelPrevStat is not { } equipped || selectedStats.LabelPrevStat is not { } selected)
            return;
        float e = equippedStats.CurrValue, s = selectedStats.CurrValue;
        (equipped.Color, selected.Color) = e > s ? (highColor, lowColor) : e < s ? (lowColor, highColor) : (Color.White, Color.White);
    }
}
