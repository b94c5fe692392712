/*
 * Handles the sponsorship items a player owns: full pushes of the list, attaching and detaching,
 * and rolling several items into a new one. Register binds the two request handlers; each checks
 * the request against the stored items, changes the store only after the last refusal, and returns
 * the notices to push. The combine also leaves its new ID and experience in m_Combined, where the
 * acknowledgement's fill step picks them up. Reads go through _Sponsorships, which seeds the
 * sample account first, and both the combine roll and the samples build their items in _MakeItem.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Sponsor;

// Sponsorship items owned on the server: attach and detach, and the combine of four unattached items of one grade into
// a new one for coins, with sponsor experience. Every change is pushed (the items, then money and sponsor state) before
// the acknowledgement; a refusal stores and sends nothing.
public sealed partial class SponsorService
{
    private const int COMBINE_COUNT = 4;
    /// <summary>
    /// An item of this grade can still be combined if the tables have a row for it, but the result
    /// then stays at this grade.
    /// </summary>
    private const int TOP_GRADE = 3;

    /// <summary>
    /// Carries a session's last combine result from the handler to the acknowledgement's fill step.
    /// The entry is removed when read, or when the session is forgotten, so it is used once.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, (long NewID, int Exp)> m_Combined = new();
    private SponsorshipTables? m_SponsorshipTables;

    protected override void _ForgetSession(GameSession session) => m_Combined.TryRemove(session, out _);

    /// <summary>The sponsorship tables; read from the sample tables on first use unless a test sets them.</summary>
    public SponsorshipTables SponsorshipTables
    {
        // The result is kept, Empty included, so a table folder that appears or changes after the
        // first read is not noticed.
        get => m_SponsorshipTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? SponsorshipTables.Load(folder) : SponsorshipTables.Empty;
        set => m_SponsorshipTables = value;
    }

    /// <summary>Rolls the combines: grade-up chance, the new item's row and bonuses, and the experience. Tests seed it.</summary>
    public Random SponsorshipRandom { get; set; } = new();

    /// <summary>The stored sponsorship items of <paramref name="pid"/>, seeded first for the sample account.</summary>
    public List<StoredSponsorship> SponsorshipsOf(long pid)
    {
        // The lock also covers a plain read because _Sponsorships may write the sample items
        // first.
        using (_Locked(pid))
            return _Sponsorships(pid);
    }

    /// <summary>
    /// Makes <paramref name="handlers"/> answer attach and combine from the stored items; call after the request-reply
    /// services are registered, whose placeholder answers it replaces.
    /// </summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        // The acknowledgement names only the requested item; a displaced one reaches the client
        // through the notice.
        _Answer<C2GSProtocolData.CAttachSponsorshipReq, GS2CProtocolData.CAttachSponsorshipAck>(handlers, C2GSProtocol.AttachSponsorshipReq, _AttachSponsorship,
            fill: (_, request, ack) => ack.ChangeSponsorshipIDs = request is null ? [] : [request.SponsorshipID]);
        _Answer<C2GSProtocolData.CCombineSponsorshipReq, GS2CProtocolData.CCombineSponsorshipAck>(handlers, C2GSProtocol.CombineSponsorshipReq, _CombineSponsorship,
            fill: (session, request, ack) =>
            {
                using (_Locked(_PlayerOf(session)))
                {
                    // With no entry for the session, the acknowledgement keeps its default ID and
                    // experience.
                    if (m_Combined.TryRemove(session, out var made))
                        (ack.NewSponsorshipID, ack.SponsorExp) = made;
                }
                ack.DeletedSponsorshipIDs = request?.SponsorshipIDs;
            });
    }

    public void SendSponsorships(GameSession session, long pid)
    {
        GS2CProtocolData.CNotifySponsorshipInfos notice;
        // The notice is built under the player's lock and sent after its release, so sending does
        // not hold up other work on that player.
        using (_Locked(pid))
            notice = _SponsorshipNotice(pid);
        session.Send(notice);
    }

    private List<StoredSponsorship> _Sponsorships(long pid)
    {
        // _SampleSponsorships is a lazy iterator: its items are built only as the store enumerates
        // them.
        if (Account.SampleAccount)
            Store.Sponsors.SeedSponsorships(pid, _SampleSponsorships());
        return Store.Sponsors.SponsorshipsOf(pid);
    }

    private GS2CProtocolData.CNotifySponsorshipInfos _SponsorshipNotice(long pid) =>
        new() { SponsorshipInfos = _Sponsorships(pid).Select(i => _Info(pid, i)).ToList(), DeletedSponsorshipIDs = [] };

    /// <summary>
    /// The stat lists are copied, so a notice sent after the lock is released does not share them
    /// with the stored item.
    /// </summary>
    private static CSponsorshipInfo _Info(long pid, StoredSponsorship item) => new()
    {
        PID = pid,
        SponsorshipID = item.ID,
        RefSponsorshipID = (short)item.RefID,
        SponsorshipType = (byte)item.Type,
        Grade = (byte)item.Grade,
        Slot = (ESponsorshipSlot)item.Slot,
        StatTypes = [.. item.StatTypes],
        StatValues = [.. item.StatValues],
    };

    private IEnumerable<CProtocolData> _AttachSponsorship(GameSession session, C2GSProtocolData.CAttachSponsorshipReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var owned = _Sponsorships(pid);
        if (owned.Find(i => i.ID == request.SponsorshipID) is not { } item)
        {
            code = EErrorCode.EQUIP_NOT_EXIST_SPONSORSHIP;
            return [];
        }
        int slot = (int)request.SponsorshipSlot;
        // Slot 0 means detach and suits any item; otherwise the slot must equal the item's type.
        // An item of type 2 accepts only 0 or 2.
        if (slot != 0 && slot != item.Type)
        {
            code = EErrorCode.EQUIP_UNATTACHABLE_SPONSORSHIP_SLOT;
            return [];
        }
        // Only a repeated attach is refused; detaching an item that is already unattached goes
        // through.
        if (slot != 0 && item.Slot == slot)
        {
            code = EErrorCode.EQUIP_ALREADY_ATTACHED_SPONSORSHIP;
            return [];
        }
        long previous = Store.Sponsors.AttachSponsorship(pid, item.ID, slot);
        // Read again because the earlier list predates the change. The notice carries the
        // requested item and, if the store returned the ID of another owned item, that one too.
        var now = Store.Sponsors.SponsorshipsOf(pid);
        var changed = now.Where(i => i.ID == item.ID || i.ID == previous).Select(i => _Info(pid, i)).ToList();
        return [new GS2CProtocolData.CNotifySponsorshipInfos { SponsorshipInfos = changed, DeletedSponsorshipIDs = [] }];
    }

    private IEnumerable<CProtocolData> _CombineSponsorship(GameSession session, C2GSProtocolData.CCombineSponsorshipReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        var ids = request?.SponsorshipIDs;
        // Repeated IDs must be refused here: 7, 7, 8, 9 would pass the ownership lookups below
        // while paying with three items.
        if (pid == 0 || ids is null || ids.Count != COMBINE_COUNT || ids.Distinct().Count() != COMBINE_COUNT)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var owned = _Sponsorships(pid);
        // The lookup covers only this player's items, so an ID owned by someone else comes out
        // null and is refused.
        var chosen = ids.Select(id => owned.Find(i => i.ID == id)).ToList();
        if (chosen.Any(i => i is null))
        {
            code = EErrorCode.EQUIP_NOT_EXIST_SPONSORSHIP;
            return [];
        }
        var items = chosen.OfType<StoredSponsorship>().ToList();
        if (items.Any(i => i.Slot != 0))
        {
            code = EErrorCode.EQUIP_ALREADY_ATTACHED_SPONSORSHIP;
            return [];
        }
        int grade = items[0].Grade;
        var tables = SponsorshipTables;
        // A grade without a combine row gets the same refusal as mixed grades.
        if (items.Any(i => i.Grade != grade) || tables.Combine(grade) is not { } row)
        {
            code = EErrorCode.EQUIP_NOT_SAME_GRADE_SPONSORSHIP;
            return [];
        }
        var startWallet = Account.Wallet.StartWallet;
        if (Account.Wallet.CoinAndCash(pid).Coin < row.UpgradeCoinCost)
        {
            code = EErrorCode.NOT_ENOUGH_COIN;
            return [];
        }
        // The chosen items are all unattached, so none of them adds to the bonus. Nothing is
        // stored yet, so a null result can still be refused without undoing anything.
        var made = _RollCombine(tables, row, owned.Where(i => i.Slot != 0));
        if (made is null)
        {
            code = EErrorCode.SPONSOR_NO_EXIST_REFERENCEDATA;
            return [];
        }
        // Next excludes its upper bound, hence the +1: a range of 10 to 20 calls Next(10, 21). An
        // empty or reversed range gives ExpMin without a draw.
        int exp = row.ExpMax > row.ExpMin ? SponsorshipRandom.Next(row.ExpMin, row.ExpMax + 1) : row.ExpMin;
        long newID = Store.Sponsors.CombineSponsorships(pid, ids, made, row.UpgradeCoinCost, exp, startWallet);
        m_Combined[session] = (newID, exp);
        Account.Log?.Invoke($"[Sponsorship] {pid} combined four of grade {grade} into {newID} (grade {made.Grade})");
        // Read back because the rolled item still has ID 0; the notice needs the ID the store gave
        // it.
        var stored = Store.Sponsors.SponsorshipsOf(pid).Find(i => i.ID == newID)!;
        var wallet = Account.Wallet.CoinAndCash(pid);
        return
        [
            new GS2CProtocolData.CNotifySponsorshipInfos { SponsorshipInfos = [_Info(pid, stored)], DeletedSponsorshipIDs = [.. ids] },
            Account.Wallet.Money(new StoredInventory { Coin = wallet.Coin, Cash = wallet.Cash }),
            SponsorNotice(pid),
        ];
    }

    // The grade stays or rises by one at the default rate grown by the attached Compose bonuses (percent of the rate);
    // then a row of the result grade and one amount per stat group, by weight.
    private StoredSponsorship? _RollCombine(SponsorshipTables tables, SponsorshipTables.CombineRow row, IEnumerable<StoredSponsorship> attached)
    {
        double bonus = 0;
        foreach (var item in attached)
        {
            for (int k = 0; k < item.StatTypes.Count && k < item.StatValues.Count; k++)
            {
                // Stat values are stored as hundredths, so 500 adds 5 percent.
                if (tables.IsCompose(item.StatTypes[k]))
                    bonus += item.StatValues[k] * 0.01;
            }
        }
        // The bonus scales the rate instead of adding points: a rate of 20 with a bonus of 10
        // gives 22, not 30.
        double chance = row.DefaultGradeUpRate * (1 + bonus * 0.01);
        // The draw lies from 0 up to but not including 100, so a chance of 100 or more always
        // raises the grade below the top.
        int grade = row.Grade < TOP_GRADE && SponsorshipRandom.NextDouble() * 100 < chance ? row.Grade + 1 : row.Grade;
        var rows = tables.Items.Where(i => i.Grade == grade).ToList();
        if (rows.Count == 0)
            return null;
        var itemRow = rows[SponsorshipRandom.Next(rows.Count)];
        return _MakeItem(tables, itemRow, 0, _Weighted);
    }

    /// <summary>
    /// Needs a non-empty list, which _MakeItem ensures by skipping empty groups. Negative weights
    /// count as 0, and if all weights are 0 each row is equally likely.
    /// </summary>
    private SponsorshipTables.StatRow _Weighted(IReadOnlyList<SponsorshipTables.StatRow> stats)
    {
        int total = stats.Sum(static s => Math.Max(0, s.Weight));
        if (total == 0)
            return stats[SponsorshipRandom.Next(stats.Count)];
        // With weights 1 and 3 the roll is 0 to 3: 0 picks the first row, 1 to 3 the second.
        int roll = SponsorshipRandom.Next(total);
        foreach (var stat in stats)
        {
            roll -= Math.Max(0, stat.Weight);
            if (roll < 0)
                return stat;
        }
        return stats[^1];
    }

    /// <summary>
    /// The pick function decides how a stat row is chosen: by weight for combines, in turn for
    /// samples. The item gets ID 0 until it is stored.
    /// </summary>
    private static StoredSponsorship _MakeItem(SponsorshipTables tables, SponsorshipTables.ItemRow row, int slot, Func<IReadOnlyList<SponsorshipTables.StatRow>, SponsorshipTables.StatRow> pick)
    {
        List<int> types = [];
        List<int> values = [];
        foreach (int group in new[] { row.Group1, row.Group2, row.Group3 })
        {
            var stats = tables.Stats(group);
            // Skipped groups add to neither list, so types and values stay paired by index and may
            // hold fewer than three entries.
            if (group == 0 || stats.Count == 0)
                continue;
            var stat = pick(stats);
            types.Add(stat.StatType);
            // Amounts become whole hundredths: 1.25 is stored as 125.
            values.Add((int)MathF.Round(stat.Amount * 100f));
        }
        return new StoredSponsorship(0, row.ID, row.Type, row.Grade, slot, types, values);
    }

    // Per kind: five normal, two rare and one epic badges, three normal, one rare and one epic of the others; the first
    // rare badge, the first normal fame and the epic cheer attached. Amounts go round each group's rows.
    private IEnumerable<StoredSponsorship> _SampleSponsorships()
    {
        var tables = SponsorshipTables;
        int turn = 0;
        // The counter runs on across groups and items, so samples come out the same for the same
        // tables. With three groups of five rows, the first item takes rows 0, 1, 2 and the second
        // 3, 4, 0.
        SponsorshipTables.StatRow Next(IReadOnlyList<SponsorshipTables.StatRow> stats) => stats[turn++ % stats.Count];
        (int Type, int Grade, int Count, bool AttachFirst)[] plan =
        [
            (1, 1, 5, false), (1, 2, 2, true), (1, 3, 1, false),
            (2, 1, 3, true), (2, 2, 1, false), (2, 3, 1, false),
            (3, 1, 3, false), (3, 2, 1, false), (3, 3, 1, true),
        ];
        foreach (var (type, grade, count, attachFirst) in plan)
        {
            // Copies of one type and grade share the first matching table row; a combination the
            // tables lack is left out.
            if (tables.Items.FirstOrDefault(i => i.Type == type && i.Grade == grade) is not { } row)
                continue;
            // An attached sample's slot is its type, as the attach check demands, and the plan
            // attaches just one item per type.
            for (int n = 0; n < count; n++)
                yield return _MakeItem(tables, row, attachFirst && n == 0 ? type : 0, Next);
        }
    }
}
