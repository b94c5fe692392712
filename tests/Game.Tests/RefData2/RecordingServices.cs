/*
 * Plays both outside roles of DataManager, archive source and load hooks, so that requests for the
 * archive and notices to the managers land in one list and their relative order can be checked.
 */
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.RefData2;

/// <summary>Hands the load a fixed archive and records which managers it told, in order.</summary>
internal sealed class RecordingServices : IReferenceArchiveSource, IDataLoadHooks
{
    /// <summary>
    /// Can be changed between loads, since it is read afresh at each request; null means there is
    /// no archive.
    /// </summary>
    public byte[]? Archive { get; set; }

    public List<string> Calls { get; } = [];

    public byte[]? GetCacheData()
    {
        // Noted even when the archive is null, so tests can count attempts.
        Calls.Add(nameof(GetCacheData));
        return Archive;
    }

    public void QuestManagerLoadData() => Calls.Add(nameof(QuestManagerLoadData));

    public void ShopManagerLoadData() => Calls.Add(nameof(ShopManagerLoadData));

    public void ReplayManagerLoadData() => Calls.Add(nameof(ReplayManagerLoadData));

    public void RefreshEquipmentData() => Calls.Add(nameof(RefreshEquipmentData));

    public void ChestManagerRefreshRefData() => Calls.Add(nameof(ChestManagerRefreshRefData));

    public void QuestManagerRefreshRefData() => Calls.Add(nameof(QuestManagerRefreshRefData));
}
