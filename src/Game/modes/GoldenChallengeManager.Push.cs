using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Modes;

// The info push, and the chosen and unchosen equipment lists built from its offers.
public partial class GoldenChallengeManager
{
    /// <summary>
    /// Applies a push. A later push remembers lost lives and new wins for the main popup's animations; its reward
    /// list replaces the ladder when full, and otherwise only copies the claim times of the rewards it names.
    /// </summary>
    public void SetGoldenChallengeInfo(GS2CProtocolData.CNotifyGoldenChallengInfo? packet)
    {
        if (packet is null)
            return;
        seasonNumber = packet.SeasonNum;
        joinCount = packet.JoinCount;
        completeCount = packet.CompleteCount;
        playerState = packet.State;
        if (!packetReceivedFirstTime)
        {
            if (lifeCount > packet.Life)
                isLifeCountDecreased = true;
            if (winCount < packet.WinCount)
                isWinCountIncreased = true;
        }
        lifeCount = packet.Life;
        winCount = packet.WinCount;
        allEquipInfos = packet.EquipInfos ?? [];
        seasonInfo = packet.SeasonInfo;
        seasonCompleteInfo = packet.SeasonCompleteInfo;
        freeEntryCount = DataManager.Instance.GetGoldenChallengeConfig<int>("GoldenChallengeFreeEntryCount");
        var rewards = packet.RewardInfos ?? [];
        if (packetReceivedFirstTime || rewards.Count > TOTAL_WIN_COUNT)
            rewardInfos = rewards;
        else
            _ApplyClaims(rewards);
        if (packet.SeasonInfo is { } season)
        {
            seasonStartTime = season.StartTime;
            seasonEndTime = season.EndTime;
            seasonRewardEndTime = season.RewardEndTime;
            seasonState = season.State;
            if (seasonState == EGoldenChallengeSeasonState.EndReward)
                GoldenChallengeSeasonRewardEndedCallback?.Invoke();
            if (seasonState == EGoldenChallengeSeasonState.End)
                GoldenChallengeSeasonEndedCallback?.Invoke();
        }
        if (packet.SeasonCompleteInfo is { } complete)
            totalCompleteCount = complete.CompleteCount;
        SetEquipList();
        packetReceivedFirstTime = false;
        GoldenChallengeInfoChangedCallback?.Invoke();
    }

    private void _ApplyClaims(List<CGoldenChallengeRewardInfo> received)
    {
        foreach (var held in rewardInfos)
        {
            foreach (var update in received)
            {
                if (held is not null && update is not null && held.RewardID == update.RewardID)
                    held.RewardedTime = update.RewardedTime;
            }
        }
    }

    /// <summary>Rebuilds the chosen and unchosen lists from the offers: the first chosen of each kind, and every offer of the kinds left.</summary>
    public void SetEquipList()
    {
        currentEquipInfo = [];
        unselectedEquipInfos.Clear();
        unselectedEquipInfos = [.. allEquipInfos];
        foreach (var info in allEquipInfos)
        {
            if (info is null || info.Slot <= 0)
                continue;
            if (!currentEquipInfo.Exists(e => e.EquipType == info.EquipType))
                currentEquipInfo.Add(info);
            unselectedEquipInfos.RemoveAll(e => e?.EquipType == info.EquipType);
        }
    }

    /// <summary>Records a choice the server accepted, before the push that carries it.</summary>
    public void ChooseEquipInfoList(CGoldenChallengeEquipInfo? info)
    {
        if (info is null)
            return;
        if (!currentEquipInfo.Exists(e => e.EquipType == info.EquipType))
            currentEquipInfo.Add(info);
        unselectedEquipInfos.RemoveAll(e => e?.EquipType == info.EquipType);
    }

    /// <summary>All nine kinds are chosen.</summary>
    public bool IsEquipFinished() => currentEquipInfo.Count > FULL_EQUIP_COUNT - 1;

    /// <summary>Nothing is chosen yet.</summary>
    public bool IsEquipInfoEmpty() => currentEquipInfo is null || currentEquipInfo.Count == 0;
}
