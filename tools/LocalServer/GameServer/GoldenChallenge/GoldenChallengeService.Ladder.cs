using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

// The ladder: a rung reached by the run's wins is claimed once, its reward granted by the grant table with the
// claim; and the finish that closes a run that is over, or any run once the season pays out, paying first the rungs
// reached and not claimed.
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
        if (Rewards is null || Rewards.Prepare(pid, [reward], ref errorCode) is not { } grant)
        {
            if (errorCode == EErrorCode.SUCCESS)
                errorCode = EErrorCode.GOLDENCHALLENGE_INVALID_REWARD_ID;
            return [];
        }
        run.Claims[row.ID] = _Now();
        // The run records the claim: stored with the grant, so a rung is never taken without its reward.
        var notices = Rewards.Commit(grant, m_Accounts!.GoldenChallenge.Stored(pid, run))!;
        notices.Add(_Push(pid, run, false, [row.ID])!);
        // A chest rung's opening, last of what the claim tells: the card-pack opening shows the draw.
        if (grant.Openings.FirstOrDefault() is { } opening)
            notices.Add(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening });
        return notices;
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
        // What the wins earned and the player left on the ladder is paid before the run is closed.
        var notices = _PayUnclaimed(pid, run, ref errorCode);
        if (notices is null)
            return [];
        _CountCompletion(run);
        run.State = (int)EGoldenChallengePlayerState.None;
        run.Life = MAX_LIFE_COUNT;
        run.WinCount = 0;
        run.Equips = [];
        run.Claims = [];
        m_Accounts.GoldenChallenge.StoreGoldenChallenge(pid, run, 0, 0, m_WalletOf!(pid));
        if (_Push(pid, run, true) is { } push)
            notices.Add(push);
        return notices;
    }

    // Every rung the run's wins reached and the player did not claim, granted together and stored with the run's
    // claims in one transaction; the chests among them are opened into the account as a claim would. Null, with the
    // refusal set, when a rung cannot be granted: the run is then left as it was.
    private List<CProtocolData>? _PayUnclaimed(long pid, StoredGoldenChallenge run, ref EErrorCode errorCode)
    {
        var rows = Tables.Rewards.Where(r => r.WinCount <= run.WinCount && !run.Claims.ContainsKey(r.ID)).ToList();
        if (rows.Count == 0)
            return [];
        bool isRepeat = run.CompleteCount > 0;
        if (Rewards is null || Rewards.Prepare(pid, rows.Select(r => _RewardOf(r, isRepeat)), ref errorCode) is not { } grant)
        {
            if (errorCode == EErrorCode.SUCCESS)
                errorCode = EErrorCode.GOLDENCHALLENGE_INVALID_REWARD_ID;
            return null;
        }
        var now = _Now();
        foreach (var row in rows)
            run.Claims[row.ID] = now;
        var notices = Rewards.Commit(grant, m_Accounts!.GoldenChallenge.Stored(pid, run));
        if (notices is null)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_ALREADY_GET_REWARD;
            return null;
        }
        Hooks.Log?.Invoke($"[GoldenChallenge] {pid} paid {rows.Count} unclaimed rungs at the end of the run");
        return notices;
    }
}
