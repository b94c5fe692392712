/*
 * Builds the suffix rows and keeps their text current, with m_dicStageSuffix as the shared record
 * of which rows exist. RefreshUI calls CreateSuffix only while that dictionary is empty, then
 * RefreshSuffix on each pass. Tee-zone and wind texts come from one callback on the slot, while
 * each sub-suffix row observes language changes itself.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Select;

// The slot's suffix rows: tee zone, wind and the stage's three sub-suffixes.
public partial class PanelSelectStageSlot
{
    private const int KeyTeeZone = 0;
    private const int KeyWind = 1;
    private const int KeyFirstSub = 2;

    private Action? m_suffixText;
    private CRefStage? m_suffixStage;

    /// <summary>Creates the rows the stage has: tee zone unless standard, wind, and the first two sub-suffixes present.</summary>
    public void CreateSuffix(CRefStageSuffix? suffix)
    {
        if (!CommonDefine.IsTeeZoneStandard)
            CreateSuffixSlot(KeyTeeZone);
        CreateSuffixSlot(KeyWind);
        // Only types are tested here; RefreshSub later drops a row whose value is 0 and creates
        // the third one on demand.
        if (suffix is not null && suffix.suffixType1 != 0)
            CreateSuffixSlot(KeyFirstSub);
        if (suffix is not null && suffix.suffixType2 != 0)
            CreateSuffixSlot(KeyFirstSub + 1);
    }

    /// <summary>A new row under <paramref name="index"/> from the template; null when the copy is not a row.</summary>
    public PanelSelectStageSuffix? CreateSuffixSlot(int index)
    {
        var row = PanelSelectStageSuffix.CloneRow(m_baseSuffix, m_gridSuffix, index);
        // The indexer replaces an entry without destroying the row it held, so callers make sure
        // the key is free first.
        if (row is not null)
            m_dicStageSuffix[index] = row;
        return row;
    }

    /// <summary>Fills the tee-zone and wind rows and sets, adds or removes the sub-suffix rows.</summary>
    public void RefreshSuffix(CRefStage stage, CRefStageSuffix? suffix)
    {
        m_suffixStage = stage;
        // The delegate is built once and reads the field when it runs, so a language change uses
        // the latest stage; the field must be set before observing.
        m_suffixText ??= () => SuffixTexts(m_suffixStage!);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_suffixText);
        if (suffix is not null)
        {
            RefreshSub(KeyFirstSub, suffix.suffixType1, suffix.suffuxValue1);
            RefreshSub(KeyFirstSub + 1, suffix.suffixType2, suffix.suffuxValue2);
            RefreshSub(KeyFirstSub + 2, suffix.suffixType3, suffix.suffuxValue3);
        }
        m_gridSuffix?.Reposition();
    }

    private void SuffixTexts(CRefStage stage)
    {
        if (m_dicStageSuffix.TryGetValue(KeyTeeZone, out var tee))
        {
            // Any location other than 3 or 2, such as 0 or 1, counts as front.
            var (term, desc) = stage.teeZoneLocation switch
            {
                3 => ("Suffix_Tee_Rear", "SuffixDescription_Main_Rear"),
                2 => ("Suffix_Tee_Middle", "SuffixDescription_Main_Middle"),
                _ => ("Suffix_Tee_Front", "SuffixDescription_Main_Front"),
            };
            tee.SetData(PanelSelectStageSuffix.TeeIconName, LocalizeUtility.Localize(term),
                LocalizeUtility.LocalizeFormat("SuffixDescription_Main_TeeZone_New", LocalizeUtility.Localize(desc)));
        }
        if (m_dicStageSuffix.TryGetValue(KeyWind, out var wind))
        {
            var culture = System.Globalization.CultureInfo.CurrentCulture;
            // With windMin 2 and windMax 5 the short text is "2~5" above the localized unit.
            wind.SetData(PanelSelectStageSuffix.WindIconName,
                string.Format(culture, "{0}~{1}\r\n{2}", stage.windMin, stage.windMax, LocalizeUtility.Localize("WindUnit_Name")),
                LocalizeUtility.LocalizeFormat("SuffixDescription_Main_Wind_New", stage.windMin, stage.windMax));
        }
    }

    private void RefreshSub(int key, byte type, int value)
    {
        var kind = (Galloran.Shared.ESuffixType)type;
        // None, ExpireTurnTime or a value of 0 falls through to removal, so Power with 0 shows no
        // row.
        if (kind is not Galloran.Shared.ESuffixType.None and not Galloran.Shared.ESuffixType.ExpireTurnTime && value != 0)
        {
            if (!m_dicStageSuffix.TryGetValue(key, out var row))
                row = CreateSuffixSlot(key);
            row?.SetData(kind, value);
            return;
        }
        if (m_dicStageSuffix.Remove(key, out var old) && old.IsAlive())
        {
            // Stop observing before destroying, or a language change could still call into the
            // dead row.
            LocalizeUtility.ObserveLocalizeEvent(old, false, null);
            old.SceneObject.DestroyImmediate();
        }
    }
}
