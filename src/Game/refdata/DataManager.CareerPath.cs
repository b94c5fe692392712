using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The trophy road: its entries ascending by trophies, the range each entry's bar shows, and what trophies unlock.
public sealed partial class DataManager
{
    public int GetCareerPathCount() => m_listCareerPath.Count;

    /// <summary>The entry at <paramref name="index"/>; null outside the list.</summary>
    public CRefCareerPath? GetCareerPath(int index) => _At(m_listCareerPath, index);

    /// <summary>The position of the entry with <paramref name="careerID"/>; -1 when absent.</summary>
    public int GetCareerPathIndex(int careerID) => m_listCareerPath.FindIndex(row => row.ID == careerID);

    /// <summary>The first entry with a reward above the player's best trophy count; null when the player has passed them all.</summary>
    public CRefCareerPath? GetNextCareerPath()
    {
        int best = QueryServices.BestTrophy;
        return m_listCareerPath.Find(row => row.requireTrophies > best && row.rewardType != 0);
    }

    /// <summary>
    /// The trophy range of the bar of entry <paramref name="refData"/> at <paramref name="index"/>: from halfway after
    /// the previous entry to halfway before the next. The first entry starts at 0; the last extends above its centre
    /// by the same half gap as below it.
    /// </summary>
    /// <returns>Always true.</returns>
    public bool GetCareerPathMinMax(CRefCareerPath refData, int index, out float min, out float max, out float center)
    {
        ArgumentNullException.ThrowIfNull(refData);
        float prev = GetCareerPath(index - 1)?.requireTrophies ?? 0;
        float next = GetCareerPath(index + 1)?.requireTrophies ?? 0;
        center = refData.requireTrophies;
        float halfGap;
        if (prev < 1f)
        {
            min = 0f;
            halfGap = center;
        }
        else
        {
            halfGap = (center - prev) * 0.5f;
            min = prev + halfGap;
        }
        max = next < 1f ? center + halfGap : center + (next - center) * 0.5f;
        return true;
    }

    /// <summary>The bar range of the entry at <paramref name="index"/>; false, leaving the values as they were, when there is no entry.</summary>
    public bool GetCareerPathMinMax(int index, ref float min, ref float max, ref float center)
    {
        var entry = GetCareerPath(index);
        return entry is not null && GetCareerPathMinMax(entry, index, out min, out max, out center);
    }

    /// <summary>The trophies that unlock a stage; 0 when no entry unlocks it.</summary>
    public int GetRequireTrophyStage(int stageID) => m_dicRequireTrophyStageInfos.GetValueOrDefault(stageID);

    /// <summary>
    /// The trophies of the first entry that unlocks a content kind, and, when <paramref name="sub"/> is 1 or more,
    /// that content's key; -1 when no entry does.
    /// </summary>
    public int GetRequireTrophyUnlockContent(int type, int sub)
    {
        var entry = m_listCareerPath.Find(row => row.unlockContentType == type && (sub < 1 || row.unlockContentKey == sub));
        return entry?.requireTrophies ?? -1;
    }
}
