/*
 * Shows the conditions of a tournament round's course as rows in a grid, kept in a dictionary by
 * key: 0 for the tee zone, 1 for wind, 2 to 4 for the course's suffixes. CreateSuffix makes the
 * starting rows and RefreshSuffix then writes their content. Tee and wind texts are only written
 * to rows that already exist, while suffix rows are created or destroyed during a refresh to match
 * the data.
 */
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

// The course conditions of the round: tee zone, wind and the course's special suffixes.
public partial class UITournamentMain
{
    /// <summary>Creates the rows the course has: tee zone unless standard, wind, and the first two suffixes present.</summary>
    public void CreateSuffix(CRefStageSuffix? suffix)
    {
        if (!CommonDefine.IsTeeZoneStandard)
            CreateSuffixSlot(0);
        CreateSuffixSlot(1);
        if (suffix is not null && suffix.suffixType1 != 0)
            CreateSuffixSlot(2);
        if (suffix is not null && suffix.suffixType2 != 0)
            CreateSuffixSlot(3);
    }

    /// <summary>A new row under <paramref name="index"/> from the template; null when the copy is not a row.</summary>
    public PanelSelectStageSuffix? CreateSuffixSlot(int index)
    {
        var row = PanelSelectStageSuffix.CloneRow(objBaseSuffix, uiGridSuffix, index);
        if (row is not null)
            m_dicStageSuffix[index] = row;
        return row;
    }

    /// <summary>Fills the tee-zone and wind rows and sets, adds or removes the suffix rows.</summary>
    public void RefreshSuffix(CRefStage stage, CRefStageSuffix? suffix)
    {
        m_suffixStage = stage;
        // The delegate is built once and reads the stage field when it runs, so a language change
        // after a later refresh writes the newest stage's texts.
        m_suffixText ??= () => _SuffixTexts(m_suffixStage!);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_suffixText);
        if (suffix is not null)
        {
            _RefreshSub(2, suffix.suffixType1, suffix.suffuxValue1);
            _RefreshSub(3, suffix.suffixType2, suffix.suffuxValue2);
            _RefreshSub(4, suffix.suffixType3, suffix.suffuxValue3);
        }
        uiGridSuffix?.Reposition();
    }

    private void _SuffixTexts(CRefStage stage)
    {
        if (m_dicStageSuffix.TryGetValue(0, out var tee))
        {
            // Any location other than 2 or 3 is shown as the front tee.
            var (term, desc) = stage.teeZoneLocation switch
            {
                3 => ("Suffix_Tee_Rear", "SuffixDescription_Main_Rear"),
                2 => ("Suffix_Tee_Middle", "SuffixDescription_Main_Middle"),
                _ => ("Suffix_Tee_Front", "SuffixDescription_Main_Front"),
            };
            tee.SetData(PanelSelectStageSuffix.TeeIconName, LocalizeUtility.Localize(term), LocalizeUtility.LocalizeFormat("SuffixDescription_Main_TeeZone_New", LocalizeUtility.Localize(desc)));
        }
        if (m_dicStageSuffix.TryGetValue(1, out var wind))
        {
            wind.SetData(PanelSelectStageSuffix.WindIconName, string.Format(CultureInfo.CurrentUICulture, "{0}~{1}\r\n{2}", stage.windMin, stage.windMax, LocalizeUtility.Localize("WindUnit_Name")),
                LocalizeUtility.LocalizeFormat("SuffixDescription_Main_Wind_New", stage.windMin, stage.windMax));
        }
    }

    private void _RefreshSub(int key, byte type, int value)
    {
        var kind = (Galloran.Shared.ESuffixType)type;
        // A value of 0 counts as no suffix even when the type is set, so a row CreateSuffix made
        // from the type alone is removed here.
        if (kind is not Galloran.Shared.ESuffixType.None and not Galloran.Shared.ESuffixType.ExpireTurnTime && value != 0)
        {
            // Key 4 has no row from CreateSuffix, so a third suffix gets its row here on first
            // use.
            if (!m_dicStageSuffix.TryGetValue(key, out var row))
                row = CreateSuffixSlot(key);
            row?.SetData(kind, value);
            return;
        }
        // Taking the key out first lets a later refresh create a new row under it.
        if (m_dicStageSuffix.Remove(key, out var old) && old.IsAlive())
        {
            LocalizeUtility.ObserveLocalizeEvent(old, false, null);
            old.SceneObject.DestroyImmediate();
        }
    }
}
