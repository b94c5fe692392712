using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

// The ladder: a rung reached by the run's wins is claimed once, its coins or gold bars paid into the wallet with the
// claim (other kinds are recorded); and the finish that closes a run that is over, or any run once the season pays out.
public sealed partial class GoldenChallengeService
{
    private IEnumerable<CProtocolData> _Claim(GameSession session, C2GSProtocolData.CRewardGoldenChallengeReq? request, ref EErrorCode errorCode)
    {
        long pid = Hooks.PlayerOf(session);
        if (m_Accounts is null || pid == 0)
            return [];
        var run = _Run(pid);
        var row = Tables.Rewards.FirstOrDefault(r => r.ID == request?.RewardID);
        if (row is null)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_INVALID_REWARD_ID;
            return [];
        }
        if (run.State == (int)EGoldenChallengePlayerState.None || row.WinCount > run.WinCount)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_NOT_UNLOCKED_REWARD;
            return [];
        }
        if (run.Claims.ContainsKey(row.ID))
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_ALREADY_GET_REWARD;
            return [];
        }
        var reward = _RewardOf(row, run.CompleteCount > 0);
        run.Claims[row.ID] = _Now();
        long coin = reward.ItemType == EItemType.Coin ? reward.ItemValue : 0;
        long cash = reward.ItemType == EItemType.Cash ? reward.ItemValue : 0;
        if (coin == 0 && cash == 0)
            OtherRewards.Add((pid, reward.ItemType, reward.ItemID, reward.ItemValue));
        var wallet = m_Accounts.StoreGoldenChallenge(pid, run, coin, cash, m_WalletOf!(pid));
        return [_Money(wallet, pid), _Push(pid, run, false, [row.ID])!];
    }

    private IEnumerable<CProtocolData> _Finish(GameSession session, C2GSProtocolData.CFinishGoldenChallengeReq? request, ref EErrorCode errorCode)
    {
        long pid = Hooks.PlayerOf(session);
        if (m_Accounts is null || pid == 0)
            return [];
        var run = _Run(pid);
        bool isOver = run.State == (int)EGoldenChallengePlayerState.End;
        bool isPayingOut = run.State == (int)EGoldenChallengePlayerState.Join && _SeasonState() == EGoldenChallengeSeasonState.GetReward;
        if (!isOver && !isPayingOut)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_CAN_NOT_FINISH;
            return [];
        }
        if (isPayingOut)
            run.State = (int)EGoldenChallengePlayerState.End;
        _CountCompletion(run);
        run.State = (int)EGoldenChallengePlayerState.None;
        run.Life = MAX_LIFE_COUNT;
        run.WinCount = 0;
        run.Equips = [];
        run.Claims = [];
        m_Accounts.StoreGoldenChallenge(pid, run, 0, 0, m_WalletOf!(pid));
        return _Push(pid, run, true) is { } push ? [push] : [];
    }
}
