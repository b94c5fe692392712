using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

// Names of items and the sums of their bonuses.
public partial class SponsorShipManager
{
    /// <summary>The club-value number in a Club bonus that stands for every club type.</summary>
    public const short AllClubTypes = 9;

    /// <summary>The display name of the owned item <paramref name="id"/>; empty when no owned item has it.</summary>
    public string GetItemName(long id) => GetInfo(id) is { } info ? GetName(info) : string.Empty;

    /// <summary>
    /// The display name of <paramref name="info"/>: the word of its grade's name row holding its stat points (the last
    /// matching row wins), its grade word and its kind word, single spaces between (so a null record gives two).
    /// </summary>
    public string GetName(CSponsorshipInfo? info)
    {
        string first = string.Empty;
        string second = string.Empty;
        string third = string.Empty;
        if (info is not null)
        {
            int points = _StatPoints(info);
            if (_Refs.FindRefSponsorShipNameStandization(info.Grade) is { } rows)
            {
                foreach (var row in rows)
                {
                    if (row.SkillPointMin <= points && points <= row.SkillPointMax)
                        first = row.NameResult ?? string.Empty;
                }
            }
            second = info.Grade switch
            {
                1 => "SponsorShip_Name_2nd_Normal",
                2 => "SponsorShip_Name_2nd_Rare",
                3 => "SponsorShip_Name_2nd_Epic",
                _ => string.Empty,
            };
            third = info.SponsorshipType switch
            {
                1 => "SponsorShip_Name_3rd_Badge",
                2 => "SponsorShip_Name_3rd_Honor",
                3 => "SponsorShip_Name_3rd_Charity",
                _ => string.Empty,
            };
        }
        return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", LocalizeUtility.Localize(first), LocalizeUtility.Localize(second), LocalizeUtility.Localize(third));
    }

    /// <summary>
    /// The sum of the attached items' bonuses of kind <paramref name="type_1"/>, each StatValue × 0.01. With a club type,
    /// a bonus counts for that type (or every type) and club value <paramref name="type_2"/>; with club type None,
    /// every bonus of the kind counts. Unattached items never count.
    /// </summary>
    public float GetApplyStat(List<CSponsorshipInfo>? list, CommonDefine.SponsorShipStatTypeKind type_1,
        CommonDefine.SponsorShipClubStatValueType type_2, EClubType equippedClubType)
    {
        if (list is not { Count: > 0 })
            return 0f;
        var refs = _Refs;
        float sum = 0f;
        foreach (var info in list)
        {
            if (info is null || info.Slot == ESponsorshipSlot.None || info.StatTypes is not { } types || info.StatValues is not { } values)
                continue;
            for (int k = 0; k < types.Count; k++)
            {
                if (k >= values.Count || refs.FindRefSponsorShipStatDetail(types[k]) is not { } detail)
                    continue;
                bool matches = equippedClubType != EClubType.None
                    ? (detail.StatValue1 == AllClubTypes || detail.StatValue1 == (short)equippedClubType)
                      && detail.StatTypeKind == (short)type_1 && detail.StatValue2 == (short)type_2
                    : detail.StatTypeKind == (short)type_1;
                if (matches)
                    sum += values[k] * 0.01f;
            }
        }
        return sum;
    }

    /// <summary>The factor on the shown grade-up chance: 1 + the attached Compose bonuses (percent) × 0.01.</summary>
    public float AttachedGradeUpRate()
    {
        var refs = _Refs;
        float sum = 0f;
        foreach (var info in GetAttachedSponsorshipInfos())
        {
            if (info.StatTypes is not { } types || info.StatValues is not { } values)
                continue;
            for (int k = 0; k < types.Count; k++)
            {
                if (k < values.Count && refs.FindRefSponsorShipStatDetail(types[k]) is { StatTypeKind: (short)CommonDefine.SponsorShipStatTypeKind.Compose })
                    sum += values[k] * 0.01f;
            }
        }
        return 1f + sum * 0.01f;
    }

    /// <summary>A bonus value as shown: at most one decimal, then a space.</summary>
    public static string FormatStatValue(float value) => string.Format(UIUtility.CultureInfo, "{0:0.#} ", value);

    /// <summary>
    /// The line of bonus <paramref name="k"/> of <paramref name="info"/>; null when the bonus has no value or no detail row
    /// (it is then not shown).
    /// </summary>
    public static string? GetStatLine(CSponsorshipInfo? info, int k)
    {
        if (info?.StatTypes is not { } types || info.StatValues is not { } values || k < 0 || k >= types.Count || k >= values.Count)
            return null;
        if (_Refs.FindRefSponsorShipStatDetail(types[k]) is not { } detail)
            return null;
        string value = FormatStatValue(values[k] * 0.01f);
        if (detail.StatTypeKind != (short)CommonDefine.SponsorShipStatTypeKind.Club)
            return LocalizeUtility.LocalizeFormat(detail.LocalID, value);
        var (a, b) = ClubWords(detail);
        return LocalizeUtility.LocalizeFormat(detail.LocalID, a, b, value);
    }

    /// <summary>The club-type and club-value words of a Club bonus.</summary>
    public static (string ClubType, string ClubValue) ClubWords(CRefSponsorShipStatDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        return (LocalizeUtility.Localize(string.Format(CultureInfo.InvariantCulture, "SponsorShip_StatValue1_{0}", detail.StatValue1)),
            LocalizeUtility.Localize(string.Format(CultureInfo.InvariantCulture, "SponsorShip_StatValue2_{0}", detail.StatValue2)));
    }

    private static CReferenceManager _Refs => DataManager.Instance.RefManager;

    // Each of the first three bonuses earns the points of the first row of its stat group with its type and amount.
    private static int _StatPoints(CSponsorshipInfo info)
    {
        var refs = _Refs;
        if (refs.FindRefSponsorShip(info.RefSponsorshipID) is not { } row || info.StatValues is not { } values)
            return 0;
        int points = 0;
        int[] groups = [row.StatGroupID1, row.StatGroupID2, row.StatGroupID3];
        for (int k = 0; k < groups.Length; k++)
        {
            if (refs.FindRefSponsorShipStat(groups[k]) is not { Count: > 0 } stats || info.StatTypes is not { } types || k >= values.Count || k >= types.Count)
                continue;
            float wanted = values[k];
            var found = stats.Find(s => s.StatType == types[k] && s.StatAmount * 100f == wanted);
            if (found is not null)
                points += found.StatPoint;
        }
        return points;
    }
}
