using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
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

    /// <summary>The stat the row shows.</summary>
    public CommonDefine.ClubStatTypes m_StatType;

    /// <summary>The equipped half's widgets: current, next and highest bar, then the value label.</summary>
    public List<EngineObject?> m_equippedParts = new();

    /// <summary>The selected half's widgets, in the same order.</summary>
    public List<EngineObject?> m_selectedParts = new();

    /// <inheritdoc />
    protected override void Wake()
    {
        // A copy of the row shares its template's halves; the widget lists are the copy's own, so the halves are
        // built again from them.
        equippedStats = Half(m_equippedParts) ?? equippedStats;
        selectedStats = Half(m_selectedParts) ?? selectedStats;
    }

    private ClubCompareStats? Half(List<EngineObject?> parts) => parts.Count < 4 ? null : new ClubCompareStats
    {
        m_StatType = m_StatType,
        m_currPB = parts[0] as UIProgressBar,
        m_nextPB = parts[1] as UIProgressBar,
        m_maxPB = parts[2] as UIProgressBar,
        m_labelPrevStat = parts[3] as UILabel,
    };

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
