/*
 * Moves a player's run from entry through picks and matches to its end. _Join opens it and deals
 * the offers, _Choose fills the slots, _OnJoinMatch admits it to a match and _MatchEnded scores
 * the result. Each step loads the run with _Run, checks its state, changes it and, where something
 * changed, stores it and pushes it to the client. m_InMatch links the last two: a mark set at
 * pairing lets one later result count. A run left in End stays there until _Finish or the next
 * _Join closes it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

// A run: the entry (free while free entries are left, else the cash fee), the deal of three offers of each kind, one
// choice per kind, and matches against the scripted opponent until twelve wins or no life is left.
public sealed partial class GoldenChallengeService
{
    private IEnumerable<CProtocolData> _Join(GameSession session, C2GSProtocolData.CJoinGoldenChallengeReq? request, ref EErrorCode errorCode)
    {
        long pid = Hooks.PlayerOf(session);
        if (m_Accounts is null || pid == 0)
            return [];
        if (_SeasonState() != EGoldenChallengeSeasonState.Running)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_SEASON_IS_NOT_RUNNIG;
            return [];
        }
        // With an offset of 30 and an end at 12:00, an entry at exactly 11:30 is already refused.
        // The season is not null here, since without one the state is None and the check above has
        // returned.
        if (_Now() >= m_Season!.EndTime.AddMinutes(-Tables.OffsetMinute))
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_LIMITE_JOIN_TIME;
            return [];
        }
        var run = _Run(pid);
        if (run.State == (int)EGoldenChallengePlayerState.Join)
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }
        if (run.JoinCount >= Tables.MaxEntryCount)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_USED_ALL_ENTRY_COUNT;
            return [];
        }
        var wallet = m_WalletOf!(pid);
        // JoinCount is still the count before this entry: with two free entries, counts 0 and 1
        // cost nothing and count 2 pays the minimum fee, as no step is added yet.
        long fee = run.JoinCount < Tables.FreeEntryCount ? 0 : Tables.PaidEntryFee(run.JoinCount);
        // Checked before the old run's rungs are paid below, so cash they would bring does not
        // help to meet the fee.
        if (wallet.Cash < fee)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_NOT_ENOUGH_ENTRY_FEE;
            return [];
        }
        // A run over and not finished is finished by the new entry, its rungs left unclaimed paid and its completion
        // counted.
        List<CProtocolData> paid = [];
        if (run.State == (int)EGoldenChallengePlayerState.End)
        {
            if (_PayUnclaimed(pid, run, ref errorCode) is not { } notices)
                return [];
            paid = notices;
            // Read again because the grant may have changed the balances, and the store below is
            // handed this wallet.
            wallet = m_WalletOf!(pid);
        }
        // Must follow the payout, which picks the first-run or repeat column by CompleteCount, and
        // precede the resets, which overwrite the State and WinCount it reads.
        _CountCompletion(run);
        run.JoinCount++;
        run.State = (int)EGoldenChallengePlayerState.Join;
        run.Life = MAX_LIFE_COUNT;
        run.WinCount = 0;
        run.Claims = [];
        run.Equips = _Deal(pid);
        wallet = m_Accounts.GoldenChallenge.StoreGoldenChallenge(pid, run, 0, -fee, wallet);
        Hooks.Log?.Invoke($"[GoldenChallenge] {pid} entered run {run.JoinCount} for {fee}");
        return fee > 0 ? [.. paid, _Money(wallet, pid), _Push(pid, run, true)!] : [.. paid, _Push(pid, run, true)!];
    }

    // Three offers of each of the nine kinds, drawn by weight without repeats from the kind's rows, indexed in order.
    private List<StoredGoldenChallengeEquip> _Deal(long pid)
    {
        // Without DealRandom the seed is the player's id alone, so the same player is dealt the
        // same offers in each run while the rows stay the same.
        var random = DealRandom ?? new Random(unchecked((int)pid));
        List<StoredGoldenChallengeEquip> offers = [];
        for (int kind = (int)EGoldenChallengeEquipType.Driver; kind <= (int)EGoldenChallengeEquipType.Ball; kind++)
        {
            var rows = Tables.EquipmentRows.Where(r => r.EquipType == kind).ToList();
            for (int n = 0; n < CANDIDATES_PER_KIND && rows.Count > 0; n++)
            {
                // Summed again for each draw, as the drawn row has left the list; a weight below 1
                // counts as 1, so no row is impossible to draw.
                int total = rows.Sum(r => Math.Max(1, r.Weight));
                int pick = random.Next(total);
                // Walks the rows, taking each weight off the pick until it falls below zero. With
                // weights 5, 3 and 2, a pick of 6 goes to 1, then -2, and takes the second row.
                // The pick is below the total, so a row is always found.
                var row = rows.First(r => (pick -= Math.Max(1, r.Weight)) < 0);
                rows.Remove(row);
                offers.Add(new StoredGoldenChallengeEquip(offers.Count, kind, row.ID, row.Level, 0));
            }
        }
        return offers;
    }

    private IEnumerable<CProtocolData> _Choose(GameSession session, C2GSProtocolData.CChooseGoldenChallengeEquipReq? request, ref EErrorCode errorCode)
    {
        long pid = Hooks.PlayerOf(session);
        if (m_Accounts is null || pid == 0)
            return [];
        var run = _Run(pid);
        if (run.State != (int)EGoldenChallengePlayerState.Join)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN;
            return [];
        }
        int at = request is null ? -1 : run.Equips.FindIndex(e => e.Index == request.Index);
        // The request must repeat the stored offer in full, so a choice made from an earlier deal
        // is refused unless it matches this one too.
        if (at < 0 || run.Equips[at] is not { } offer || offer.EquipType != (int)request!.EquipType || offer.EquipID != request.EquipID || offer.EquipLevel != request.EquipLevel)
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_INVALID_EQUIPITEM_INFO;
            return [];
        }
        if (run.Equips.Any(e => e.EquipType == offer.EquipType && e.Slot > 0))
        {
            errorCode = EErrorCode.GOLDENCHALLENGE_ALREADY_CHOOSE_EQUIPTYPE;
            return [];
        }
        // Slots number the picks in the order made, from 1; 0 means not chosen. The copy has to be
        // put back in the list to take effect.
        run.Equips[at] = offer with { Slot = run.Equips.Count(e => e.Slot > 0) + 1 };
        m_Accounts.GoldenChallenge.StoreGoldenChallenge(pid, run, 0, 0, m_WalletOf!(pid));
        return [_Push(pid, run, false)!];
    }

    // 10140: a run with its nine picks, a life left and fewer than twelve wins is paired with the scripted opponent on
    // the stage's maps; anything else is answered with the join reply's error and no match.
    private void _OnJoinMatch(GameSession session, C2GSProtocolData.CJoinGoldenChallengeMatchReq? request)
    {
        Hooks.Receive(C2GSProtocol.JoinGoldenChallengeMatchReq, request);
        if (request is null || m_Accounts is null || m_Match is null || Hooks.IsIgnored(C2GSProtocol.JoinGoldenChallengeMatchReq))
            return;
        long pid = Hooks.PlayerOf(session);
        var code = Hooks.TakeFailure(C2GSProtocol.JoinGoldenChallengeMatchReq);
        // This handler is not registered through _Answer and takes the player's lock itself; the
        // reply and the pairing come after it is released.
        using (_Locked(pid))
        {
            StoredGoldenChallenge run = _Run(pid);
            if (code != EErrorCode.SUCCESS)
                m_InMatch.TryRemove(pid, out _);
            else if (run.State != (int)EGoldenChallengePlayerState.Join)
                code = EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN;
            else if (run.Equips.Count(e => e.Slot > 0) < FULL_EQUIP_COUNT)
                code = EErrorCode.GOLDENCHALLENGE_INVALID_EQUIPITEM_INFO;
            else if (run.Life <= 0)
                code = EErrorCode.GOLDENCHALLENGE_USED_ALL_LIFE;
            else if (run.WinCount >= TOTAL_WIN_COUNT)
                code = EErrorCode.GOLDENCHALLENGE_ALREADY_MAX_WINCOUNT;
            // Set before the pairing, so that the match's result finds the mark however soon it
            // comes.
            if (code == EErrorCode.SUCCESS)
                m_InMatch[pid] = true;
        }
        if (code != EErrorCode.SUCCESS)
        {
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = code, StageID = request.StageID });
            return;
        }
        m_Match.PairGoldenChallenge(session, pid, request.StageID, request.AvailableMapIDs ?? []);
    }

    // A golden challenge match of the player ended: a win adds one, anything else takes a life; twelve wins or no
    // life left ends the run.
    private IEnumerable<CProtocolData> _MatchEnded(long pid, bool isWin)
    {
        using (_Locked(pid))
        {
            // Called for the match service's seat results, whatever the match; without the mark a
            // result is ignored, and removing it keeps one match from counting twice.
            if (!m_InMatch.TryRemove(pid, out _) || m_Accounts is null)
                return [];
            var run = _Run(pid);
            // The run may have been finished, or replaced by a new season's, while the match was
            // played; its result is then dropped.
            if (run.State != (int)EGoldenChallengePlayerState.Join)
                return [];
            if (isWin)
                run.WinCount = Math.Min(TOTAL_WIN_COUNT, run.WinCount + 1);
            else
                run.Life = Math.Max(0, run.Life - 1);
            if (run.WinCount >= TOTAL_WIN_COUNT || run.Life <= 0)
                run.State = (int)EGoldenChallengePlayerState.End;
            m_Accounts.GoldenChallenge.StoreGoldenChallenge(pid, run, 0, 0, m_WalletOf!(pid));
            Hooks.Log?.Invoke($"[GoldenChallenge] {pid} {(isWin ? "won" : "lost")}: {run.WinCount} wins, {run.Life} lives");
            return _Push(pid, run, false) is { } push ? [push] : [];
        }
    }

    /// <summary>
    /// Only a run ended with all its wins counts, not one that ran out of lives. It changes the run
    /// in memory and leaves storing to the caller, which must also move State on from End, or the
    /// same run would count again.
    /// </summary>
    private static void _CountCompletion(StoredGoldenChallenge run)
    {
        if (run.State == (int)EGoldenChallengePlayerState.End && run.WinCount >= TOTAL_WIN_COUNT)
        {
            run.CompleteCount++;
            run.TotalCompleteCount++;
        }
    }
}
