/*
 * Registers one handler per clan-joining request and answers each from the account store.
 * _UseJoining ties a request to up to three steps: apply checks it, writes the change and sets the
 * error code, fill completes the acknowledgement, and keys names the clans and accounts the
 * request touches. Three paths lead into a clan: _ApplyJoin under the rules of _CheckJoin, a
 * leader's _Answer to a stored request, and _ApplyInvitation with a token; these and _ApplyCreate
 * end in _PutInClan. Join requests, rejections and kicks share one kind of stored record, told
 * apart by State and ended by ExpirationTime, so a refusal also serves as the wait before the next
 * request. Messages returned from an apply go to the sender, while other players are told through
 * Hooks.Push, _TellLeaders or _TellMembers.
 */
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Clan;

// Finding, founding and joining clans in the account store: the recommended list and the search, a new clan for its
// price, another clan's details, the joins and join requests with the leaders' answers, the invitation tokens, the
// settings and the leader's mail. Every check reads the sender's stored record, never what the request claims.
public sealed partial class ClanService
{
    /// <summary>The currency a new clan costs (1 coin, 2 cash).</summary>
    public int CreateCostType { get; set; } = 1;

    /// <summary>What a new clan costs.</summary>
    public long CreateCostAmount { get; set; } = 5000;

    /// <summary>The fewest and most characters of a clan name.</summary>
    public (int Min, int Max) NameLength { get; set; } = (2, 16);

    /// <summary>How long after a rename the name stays as it is.</summary>
    public TimeSpan NameChangeCooldown { get; set; } = TimeSpan.FromDays(1);

    /// <summary>How long a pending join request, a rejection or a kick stays with the player.</summary>
    public TimeSpan JoinRequestDuration { get; set; } = TimeSpan.FromDays(7);

    /// <summary>How long a leader mail stays in the inbox, and the leader's wait before the next one.</summary>
    public TimeSpan LeaderMailDuration { get; set; } = TimeSpan.FromDays(7);

    /// <summary>The leader's wait between two leader mails.</summary>
    public TimeSpan LeaderMailCooldown { get; set; } = TimeSpan.FromDays(1);

    /// <summary>How long an invitation token is good for.</summary>
    public TimeSpan InvitationDuration { get; set; } = TimeSpan.FromDays(7);

    /// <summary>The most members a clan holds.</summary>
    public int MaxMembers { get; set; } = 30;

    /// <summary>The words no clan name or description may hold (the server's copy of the client's list).</summary>
    public IReadOnlyList<string> BannedWords { get; set; } = [];

    /// <summary>A player's wallet (coins, cash); none keeps every price out of reach.</summary>
    public Func<long, (long Coin, long Cash)>? WalletOf { get; set; }

    /// <summary>Takes coins (delta below 0) from a player and returns the money push; none when null.</summary>
    public Func<long, long, CProtocolData?>? TakeCoins { get; set; }

    /// <summary>A player's trophies; 0 when null.</summary>
    public Func<long, int>? TrophiesOf { get; set; }

    /// <summary>A player's weekly-league division; 0 (no record) when null.</summary>
    public Func<long, int>? DivisionOf { get; set; }

    /// <summary>
    /// A request that changes an existing clan hands over keys, a pair of clan IDs and account
    /// PIDs. A handler that starts writing to another clan or player must name it there too, since
    /// the keys are worked out from the session and the request, not from what apply does.
    /// </summary>
    private void _UseJoining(ServerMessageHandlers handlers)
    {
        // The two lists only read, so they have a fill and neither an apply nor keys.
        _Answer<C2GSProtocolData.CRecommendClanReq, GS2CProtocolData.CRecommendClanAck>(handlers, C2GSProtocol.RecommendClanReq,
            fill: (session, _, ack) => ack.ClanProfileInfos = _Recommended(Hooks.PlayerOf(session)));
        _Answer<C2GSProtocolData.CSearchClanReq, GS2CProtocolData.CSearchClanAck>(handlers, C2GSProtocol.SearchClanReq,
            fill: (session, request, ack) => ack.ClanProfileInfos = Search(Hooks.PlayerOf(session), request?.SearchValue, request?.ClanSearchAdvancedInfo));
        // No keys here: the clan has no ID until _ApplyCreate has stored it.
        _Answer<C2GSProtocolData.CCreateClanReq, GS2CProtocolData.CCreateClanAck>(handlers, C2GSProtocol.CreateClanReq, apply: _ApplyCreate);
        _Answer<C2GSProtocolData.CChangeClanSettingReq, GS2CProtocolData.CChangeClanSettingAck>(handlers, C2GSProtocol.ChangeClanSettingReq, apply: _ApplySetting,
            keys: (session, _) => _OwnClanKeys(session));
        // A join: the clan it asks for, and the player's own when in one (refused then).
        _Answer<C2GSProtocolData.CJoinClanReq, GS2CProtocolData.CJoinClanAck>(handlers, C2GSProtocol.JoinClanReq, apply: _ApplyJoin,
            fill: (_, request, ack) => ack.Type = _Store().FindClan(request?.ClanID ?? 0) is { } clan ? (EClanType)clan.Type : EClanType.None,
            keys: (session, request) => ([.. _ClanOf(Hooks.PlayerOf(session)), .. request is { ClanID: not 0 } ? [request.ClanID] : Array.Empty<int>()], []));
        // A leader's answer: its clan and the player who asked, whom an acceptance puts in.
        _Answer<C2GSProtocolData.CAcceptJoinClanReq, GS2CProtocolData.CAcceptJoinClanAck>(handlers, C2GSProtocol.AcceptJoinClanReq,
            apply: (GameSession session, C2GSProtocolData.CAcceptJoinClanReq? request, ref EErrorCode code) => _Answer(session, request?.playerPID ?? 0, true, ref code),
            keys: (session, request) => _AnswerKeys(session, request?.playerPID ?? 0));
        _Answer<C2GSProtocolData.CRejectJoinClanReq, GS2CProtocolData.CRejectJoinClanAck>(handlers, C2GSProtocol.RejectJoinClanReq,
            apply: (GameSession session, C2GSProtocolData.CRejectJoinClanReq? request, ref EErrorCode code) => _Answer(session, request?.playerPID ?? 0, false, ref code),
            fill: (_, request, ack) => ack.RejectPlayerPID = request?.playerPID ?? 0,
            keys: (session, request) => _AnswerKeys(session, request?.playerPID ?? 0));
        // The apply step only decides whether the clan exists; the fill step looks it up again and
        // builds the answer.
        _Answer<C2GSProtocolData.CDetailClanInfoReq, GS2CProtocolData.CDetailClanInfoAck_V2>(handlers, C2GSProtocol.DetailClanInfoReq,
            apply: (GameSession _, C2GSProtocolData.CDetailClanInfoReq? request, ref EErrorCode code) =>
            {
                if (_Find(request?.ClanID ?? 0, request?.Tag) is null)
                    code = EErrorCode.CLAN_EMPTY_SEARCH_CLAN;
                return [];
            },
            fill: (_, request, ack) =>
            {
                // The null-forgiving lookup rests on the apply step above having found a clan for
                // the same ID and tag, so both must keep calling _Find with the same arguments.
                var clan = _Find(request?.ClanID ?? 0, request?.Tag)!;
                ack.ClanProfileInfo = _Profile(clan);
                ack.ClanMemberInfos = _MemberRecords(clan.ClanID);
            });
        _Answer<C2GSProtocolData.CInviteClanTokenReq, GS2CProtocolData.CInviteClanTokenAck>(handlers, C2GSProtocol.InviteClanTokenReq,
            apply: (GameSession session, C2GSProtocolData.CInviteClanTokenReq? _, ref EErrorCode code) =>
            {
                if (_Store().ClanMemberOf(Hooks.PlayerOf(session)) is null)
                    code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
                return [];
            },
            fill: (session, _, ack) =>
            {
                // Relies on the membership check in the apply step: a sender without a clan must
                // not get as far as this line.
                var own = _Store().ClanMemberOf(Hooks.PlayerOf(session))!;
                // Each request makes a new token of 32 hexadecimal digits without dashes. It is
                // stored with the clan's ID, which _ApplyInvitation later compares with the clan
                // found by the tag.
                string token = Guid.NewGuid().ToString("N");
                _Store().StoreClanInviteToken(token, own.ClanID, Now + InvitationDuration);
                (ack.Tag, ack.Token) = (_Store().FindClan(own.ClanID)?.Tag, token);
            });
        // An invitation moves the player: the clan it leaves and the one it joins.
        _Answer<C2GSProtocolData.CAcceptClanInvitationReq, GS2CProtocolData.CAcceptClanInvitationAck>(handlers, C2GSProtocol.AcceptClanInvitationReq, apply: _ApplyInvitation,
            keys: (session, request) => ([.. _ClanOf(Hooks.PlayerOf(session)), .. string.IsNullOrEmpty(request?.Tag) || _Find(0, request.Tag) is not { } clan ? [] : new[] { clan.ClanID }], []));
        // A leader mail is kept for every member: the clan and its members, read under the clan's lock.
        _Answer<C2GSProtocolData.CSendClanLeaderMailReq, GS2CProtocolData.CSendClanLeaderMailAck>(handlers, C2GSProtocol.SendClanLeaderMailReq, apply: _ApplyLeaderMail,
            keys: (session, _) => _Store().ClanMemberOf(Hooks.PlayerOf(session)) is { } own ? ([own.ClanID], _Store().ClanMembersOf(own.ClanID).Select(m => m.PID)) : ([], []));
    }

    /// <summary>
    /// The clan is the answering member's own, never one named in the request. The requester's
    /// account is added because an acceptance writes that player's membership; a requester of 0,
    /// from an empty request, adds no account.
    /// </summary>
    private (IEnumerable<int> Clans, IEnumerable<long> Accounts) _AnswerKeys(GameSession session, long requester) =>
        (_ClanOf(Hooks.PlayerOf(session)), requester != 0 ? [requester] : []);

    /// <summary>
    /// The clans <paramref name="pid"/> finds by <paramref name="text"/> (part of the name or the tag, any case; none
    /// or empty matches all) and, when given, the advanced criteria: the location (0, the any row, matches all), at
    /// least that many members, requirements the player meets, and open places when asked.
    /// </summary>
    public List<CClanProfileInfo> Search(long pid, string? text, CClanSearchAdvancedInfo? advanced)
    {
        // Trimming makes a text of blanks only count as empty, which matches every clan.
        string needle = (text ?? string.Empty).Trim();
        // Without their hooks both values are 0, so the advanced search then leaves only clans
        // that ask for no trophies and a division of at most 1.
        int trophies = TrophiesOf?.Invoke(pid) ?? 0, division = DivisionOf?.Invoke(pid) ?? 0;
        var found = new List<CClanProfileInfo>();
        foreach (var clan in _Store().AllClans())
        {
            // The cheap text test comes first, so the member and league lookups of _Profile run
            // only for clans whose name or tag matches.
            if (needle.Length > 0 && !clan.Name.Contains(needle, StringComparison.OrdinalIgnoreCase) && !clan.Tag.Contains(needle, StringComparison.OrdinalIgnoreCase))
                continue;
            var profile = _Profile(clan);
            if (advanced is not null)
            {
                if (advanced.Location > 0 && clan.Location != advanced.Location)
                    continue;
                if (profile.MemberCount < advanced.Members)
                    continue;
                // A required division of 1 or less asks for nothing. A player with division 0
                // passes a clan requiring 1 but not one requiring 2, the same rule as in
                // _CheckJoin.
                if (clan.RequireTrophies > trophies || (clan.RequireDivision > 1 && clan.RequireDivision > division))
                    continue;
                // Open places means the player could get in or at least ask: with the default
                // limit, a clan of 30 members is left out, and so is a closed one with 5.
                if (advanced.JoinFlag && (profile.MemberCount >= MaxMembers || clan.Type == (int)EClanType.Closed))
                    continue;
            }
            found.Add(profile);
        }
        return found;
    }

    /// <summary>
    /// Leaves out the player's own clan and the full ones. A player without a clan compares against
    /// 0. Type and requirements are not looked at here, so a listed clan may still turn the player
    /// down in _CheckJoin.
    /// </summary>
    private List<CClanProfileInfo> _Recommended(long pid)
    {
        int own = _Store().ClanMemberOf(pid)?.ClanID ?? 0;
        return [.. _Store().AllClans().Where(c => c.ClanID != own).Select(_Profile).Where(p => p.MemberCount < MaxMembers)];
    }

    /// <summary>
    /// A clan ID other than 0 decides alone: when it is unknown the result is null even if the tag
    /// would match. The tag counts only with ID 0, must match in full and ignores case, so "#c205"
    /// finds "#C205".
    /// </summary>
    private StoredClan? _Find(int clanID, string? tag)
    {
        if (clanID != 0)
            return _Store().FindClan(clanID);
        return string.IsNullOrEmpty(tag) ? null : _Store().AllClans().Find(c => string.Equals(c.Tag, tag, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Counts and points are worked out from the member rows at each call, so a profile is a
    /// snapshot. The league points are the members' sum: members with 4, 0 and 6 points give 10.
    /// </summary>
    private CClanProfileInfo _Profile(StoredClan clan) => new()
    {
        ClanID = clan.ClanID, Name = clan.Name, Description = clan.Description, Tag = clan.Tag, Icon = clan.Icon, Type = (EClanType)clan.Type,
        RequireTrophies = clan.RequireTrophies, RequireDivision = clan.RequireDivision, Location = clan.Location,
        MemberCount = _Store().ClanMembersOf(clan.ClanID).Count, OnlineMemberCount = _OnlineCount(clan.ClanID),
        ClanLeagueDivision = _Store().ClanLeagueOf(clan.ClanID).DivisionID, ClanLeaguePoint = _Store().ClanMembersOf(clan.ClanID).Sum(m => m.LeaguePoint),
    };

    /// <summary>The first check a clan name fails, or success: the first character, the length, a listed word, a name already taken.</summary>
    public EErrorCode CheckName(string? name, int exceptClanID = 0)
    {
        // Tags given out by _ApplyCreate start with '#', so a name cannot begin like one. Only the
        // first character is tested for a blank; later blanks pass.
        if (string.IsNullOrEmpty(name) || name[0] == '#' || char.IsWhiteSpace(name[0]))
            return EErrorCode.CLAN_INVALID_FIRST_NAME;
        // Both ends are allowed: with the defaults, 2 and 16 pass while 1 and 17 fail. The count
        // is in UTF-16 units, so a character outside the basic plane counts as two.
        if (name.Length < NameLength.Min || name.Length > NameLength.Max)
            return EErrorCode.CLAN_INVALID_NAME_LENGTH;
        if (_HasBannedWord(name))
            return EErrorCode.CLAN_INVALID_NAME;
        // exceptClanID leaves the renaming clan out of the comparison, so it may change only the
        // case of its own name. The default 0 compares with every clan.
        if (_Store().AllClans().Exists(c => c.ClanID != exceptClanID && string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)))
            return EErrorCode.CLAN_DUPLICATED_NAME;
        return EErrorCode.SUCCESS;
    }

    /// <summary>
    /// Matches a listed word anywhere, even inside a longer word, and ignores case. An empty list
    /// or text finds nothing.
    /// </summary>
    private bool _HasBannedWord(string? text) =>
        !string.IsNullOrEmpty(text) && BannedWords.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Each check comes before the first write, so a refusal costs nothing. Then the coins are
    /// taken, the clan is stored, its tag is set and the founder goes in as leader.
    /// </summary>
    private IEnumerable<CProtocolData> _ApplyCreate(GameSession session, C2GSProtocolData.CCreateClanReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (request is null)
        {
            code = EErrorCode.CLAN_INVALID_FIRST_NAME;
            return [];
        }
        if (_Store().ClanMemberOf(pid) is not null)
        {
            code = EErrorCode.CLAN_ALREADY_JOINED;
            return [];
        }
        // The code now holds the verdict on the name, and the description is tested only when the
        // name passed. A listed word in either gives the same code.
        code = CheckName(request.Name);
        if (code == EErrorCode.SUCCESS && _HasBannedWord(request.Description))
            code = EErrorCode.CLAN_INVALID_NAME;
        if (code != EErrorCode.SUCCESS)
            return [];
        // Without a wallet hook both balances are 0, which fails any price above 0.
        var wallet = WalletOf?.Invoke(pid) ?? (0, 0);
        // With the default price, 4999 coins are refused and 5000 are enough. For a cost type
        // other than 1 the second half refuses any price above 0 whatever the balance, so only a
        // free clan gets through.
        if ((CreateCostType == 1 ? wallet.Coin : wallet.Cash) < CreateCostAmount || (CreateCostType != 1 && CreateCostAmount > 0))
        {
            // Only coins are taken here: a clan priced in another currency stays out of reach.
            code = CreateCostType == 1 ? EErrorCode.NOT_ENOUGH_COIN : EErrorCode.NOT_ENOUGH_CASH;
            return [];
        }
        // The delta is negative because the hook adds it to the balance: a price of 5000 is passed
        // as -5000. The push it returns, if any, goes back to the sender with the notices.
        var money = TakeCoins?.Invoke(pid, -CreateCostAmount);
        var now = Now;
        // Icon, type, trophies and division are brought into range rather than refused, with the
        // same bounds as in _ApplySetting; keep the two in step. The name change time is set one
        // minute further back than the cool-down, so the new clan may rename at once: with a
        // one-day cool-down the wait ended a minute ago.
        var clan = _Store().CreateClan(new StoredClan(0, request.Name!, string.Empty, request.Description ?? string.Empty, Math.Clamp(request.Icon, (short)1, (short)63),
            Math.Clamp((int)request.Type, 1, 3), Math.Max(0, request.RequireTrophies), Math.Max(1, request.RequireDivision), request.Location, now - NameChangeCooldown - TimeSpan.FromMinutes(1), now), SAMPLE_CLAN_ID + 100);
        // The tag needs the ID that CreateClan returns, hence a second write. An ID of 205 gives
        // "#C205"; the invariant culture keeps the digits the same on every machine.
        _Store().UpdateClan(clan = clan with { Tag = "#C" + clan.ClanID.ToString(CultureInfo.InvariantCulture) });
        var notices = money is null ? new List<CProtocolData>() : [money];
        // The new clan is this unit's alone until it commits: no lock of it is needed.
        _PutInClan(pid, clan.ClanID, EClanRoleType.Leader);
        return notices;
    }

    /// <summary>
    /// Takes all the requested settings or none. They gather in a copy of the clan record, which is
    /// stored only after the last one passed.
    /// </summary>
    private IEnumerable<CProtocolData> _ApplySetting(GameSession session, C2GSProtocolData.CChangeClanSettingReq? request, ref EErrorCode code)
    {
        var own = _Store().ClanMemberOf(Hooks.PlayerOf(session));
        var clan = own is null ? null : _Store().FindClan(own.ClanID);
        // Roles are compared by number, a lower one ranking higher, so this lets the leader and
        // co-leaders through. The name has a stricter test of its own below.
        if (own is null || clan is null || own.Role > (int)EClanRoleType.CoLeader)
        {
            code = EErrorCode.CLAN_NOT_HAVE_PERMISSION;
            return [];
        }
        // Checks read the stored clan while the edits go into this copy, so one setting does not
        // affect the check of another.
        var changed = clan;
        foreach (var (type, value) in request?.DicSetting ?? [])
        {
            string text = value ?? string.Empty;
            // The result of the parse is not looked at: a text that is no number leaves 0. The
            // bounds below then turn it into icon 1, type 1 or division 1, while trophies and
            // location become 0.
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number);
            switch (type)
            {
                case EClanSettingType.Name:
                    // The checks run from role to cool-down to name, and the first failure gives
                    // the code. A name changed at 10:00 with a one-day cool-down can change again
                    // from 10:00 the next day.
                    if (own.Role != (int)EClanRoleType.Leader)
                        code = EErrorCode.CLAN_NOT_HAVE_PERMISSION;
                    else if (clan.ChangeNameTime + NameChangeCooldown > Now)
                        code = EErrorCode.CLAN_NAME_REMAIN_COOLTIME;
                    else if (CheckName(text, clan.ClanID) is var check && check != EErrorCode.SUCCESS)
                        code = check;
                    else
                        changed = changed with { Name = text, ChangeNameTime = Now };
                    break;
                case EClanSettingType.Description:
                    if (_HasBannedWord(text))
                        code = EErrorCode.CLAN_INVALID_NAME;
                    changed = changed with { Description = text };
                    break;
                case EClanSettingType.Icon: changed = changed with { Icon = (short)Math.Clamp(number, 1, 63) }; break;
                case EClanSettingType.Type: changed = changed with { Type = Math.Clamp(number, 1, 3) }; break;
                case EClanSettingType.RequireTrophies: changed = changed with { RequireTrophies = Math.Max(0, number) }; break;
                case EClanSettingType.RequireDivision: changed = changed with { RequireDivision = Math.Max(1, number) }; break;
                case EClanSettingType.Location: changed = changed with { Location = (short)number }; break;
            }
            // Leaves at the first failing setting, before UpdateClan, so earlier settings of the
            // same request are dropped as well.
            if (code != EErrorCode.SUCCESS)
                return [];
        }
        _Store().UpdateClan(changed);
        // The notice is built from the changed copy, so members see the new values without another
        // read.
        _TellMembers(clan.ClanID, new GS2CProtocolData.CNotifyClanInfo { ClanInfo = _ClanRecord(changed) });
        return [];
    }

    private IEnumerable<CProtocolData> _ApplyJoin(GameSession session, C2GSProtocolData.CJoinClanReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var clan = _Store().FindClan(request?.ClanID ?? 0);
        code = clan is null ? EErrorCode.CLAN_NOT_EXIST_CLAN : _CheckJoin(pid, clan);
        if (code != EErrorCode.SUCCESS)
            return [];
        // An open clan takes the player now. Any request record the player still has with this
        // clan is removed first, then the membership is written, and the chat entry comes last
        // because _ChatJoined reads that membership.
        if (clan!.Type == (int)EClanType.Open)
        {
            _Store().RemoveClanJoinRequest(clan.ClanID, pid);
            _PutInClan(pid, clan.ClanID, EClanRoleType.Member);
            _ChatJoined(pid, clan.ClanID);
            return [];
        }
        // What reaches this point is a clan that takes requests, as _CheckJoin refused closed
        // ones. The same stored record feeds both notices: the leaders' carries the player's
        // details, the player's own does not.
        var stored = new StoredClanJoinRequest(clan.ClanID, pid, request?.Message ?? string.Empty, (int)EClanRequestToJoinState.RequestToJoin, Now + JoinRequestDuration);
        _Store().StoreClanJoinRequest(stored);
        _TellLeaders(clan.ClanID, new GS2CProtocolData.CNotifyClanRequestToJoinInfos { DeletedRequestToJoinPIDs = [], ClanRequestToJoinInfos = [_RequestRecord(stored)] });
        return [new GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos { DeletedRequestToJoinClanIDs = [], ClanPlayerRequestToJoinInfos = [_PlayerRequestRecord(stored)] }];
    }

    // The clan's chat tells every member who came in, the newcomer included.
    private void _ChatJoined(long pid, int clanID)
    {
        // The membership is read back, so an entry is posted only for a player who is in this very
        // clan.
        if (_Store().ClanMemberOf(pid) is { } joined && joined.ClanID == clanID)
            _Chat(clanID, EClanChatType.Join, new CClanChatJoinInfo { Nickname = _NameOf(joined) });
    }

    // Open clans take the player at once, invitation-only ones keep one request per player; a rejection or a kick
    // holds the next request back until it expires.
    private EErrorCode _CheckJoin(long pid, StoredClan clan)
    {
        // The checks run in a fixed order and the first failure gives the code, so a full clan
        // reports its size even when the player also lacks trophies.
        if (_Store().ClanMemberOf(pid) is not null)
            return EErrorCode.CLAN_ALREADY_JOINED;
        if (clan.Type == (int)EClanType.Closed)
            return EErrorCode.CLAN_NOT_HAVE_PERMISSION;
        if (_Store().ClanMembersOf(clan.ClanID).Count >= MaxMembers)
            return EErrorCode.CLAN_MAX_CLAN_MEMBER;
        if (clan.RequireTrophies > (TrophiesOf?.Invoke(pid) ?? 0))
            return EErrorCode.CLAN_NOT_NEED_MORE_TROPHIES_TO_JOIN;
        if (clan.RequireDivision > 1 && clan.RequireDivision > (DivisionOf?.Invoke(pid) ?? 0))
            return EErrorCode.CLAN_NOT_NEED_HIGHER_DIVISION_TO_JOIN;
        // Earlier records are looked at for invitation-only clans alone: a rejection or kick does
        // not hold a player back from an open clan.
        if (clan.Type != (int)EClanType.InvateOnly)
            return EErrorCode.SUCCESS;
        var earlier = _Store().ClanJoinRequestsBy(pid).Find(r => r.ClanID == clan.ClanID && r.ExpirationTime > Now);
        // No unexpired record makes the value null, which falls to the last arm and succeeds. A
        // rejection stored with the default seven days blocks a new request for those seven days,
        // then no longer matches the search above.
        return (EClanRequestToJoinState?)earlier?.State switch
        {
            EClanRequestToJoinState.RequestToJoin => EErrorCode.CLAN_ALREADY_REQUEST_TO_JOINED,
            EClanRequestToJoinState.Reject => EErrorCode.CLAN_REJECT_REQUEST_TO_JOIN_COOLTIME,
            EClanRequestToJoinState.Kick => EErrorCode.CLAN_KICK_REQUEST_TO_JOIN_COOLTIME,
            _ => EErrorCode.SUCCESS,
        };
    }

    /// <summary>
    /// Shares its name with the generic _Answer that registers handlers, but this one carries out a
    /// leader's or co-leader's decision on a join request. Accepting and rejecting use the same
    /// checks and differ only at the end.
    /// </summary>
    private IEnumerable<CProtocolData> _Answer(GameSession session, long requester, bool isAccept, ref EErrorCode code)
    {
        var own = _Store().ClanMemberOf(Hooks.PlayerOf(session));
        if (own is null || own.Role > (int)EClanRoleType.CoLeader)
        {
            code = EErrorCode.CLAN_NOT_HAVE_PERMISSION;
            return [];
        }
        // Only a record in the pending state can be answered. A rejection or kick is stored for
        // the same player and clan but does not match.
        var request = _Store().ClanJoinRequestsTo(own.ClanID).Find(r => r.PID == requester && r.State == (int)EClanRequestToJoinState.RequestToJoin);
        if (request is null)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_REQUEST_TO_JOIN;
            return [];
        }
        // Takes the request off the leaders' lists. Every ending that settles the request sends
        // it.
        var removed = new GS2CProtocolData.CNotifyClanRequestToJoinInfos { DeletedRequestToJoinPIDs = [requester], ClanRequestToJoinInfos = [] };
        // The player joined a clan since asking. The request can no longer be met, so it is
        // removed and the leaders are told, although the answer itself fails.
        if (_Store().ClanMemberOf(requester) is not null)
        {
            _Store().RemoveClanJoinRequest(own.ClanID, requester);
            _TellLeaders(own.ClanID, removed);
            code = EErrorCode.CLAN_ALREADY_DIFFERENT_CLAN_JOINED;
            return [];
        }
        // A full clan stops an acceptance only. The request stays stored, so it can be accepted
        // once a place is free; a rejection needs no place.
        if (isAccept && _Store().ClanMembersOf(own.ClanID).Count >= MaxMembers)
        {
            code = EErrorCode.CLAN_MAX_CLAN_MEMBER;
            return [];
        }
        if (isAccept)
        {
            _Store().RemoveClanJoinRequest(own.ClanID, requester);
            Hooks.Push(requester, new GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos { DeletedRequestToJoinClanIDs = [own.ClanID], ClanPlayerRequestToJoinInfos = [] });
            _TellLeaders(own.ClanID, removed);
            // The membership comes before the chat entry, as _ChatJoined posts nothing for a
            // player who is not yet in the clan.
            _PutInClan(requester, own.ClanID, EClanRoleType.Member);
            _ChatJoined(requester, own.ClanID);
            _Mail(own, requester, EClanChangeMemberType.AcceptJoin);
        }
        else
        {
            // The record is kept, not deleted: its new state and expiry are what _CheckJoin reads
            // to hold back the next request. The player is sent the changed record, while the
            // leaders see it as gone.
            var rejected = request with { State = (int)EClanRequestToJoinState.Reject, ExpirationTime = Now + JoinRequestDuration };
            _Store().StoreClanJoinRequest(rejected);
            Hooks.Push(requester, new GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos { DeletedRequestToJoinClanIDs = [], ClanPlayerRequestToJoinInfos = [_PlayerRequestRecord(rejected)] });
            _TellLeaders(own.ClanID, removed);
            _Mail(own, requester, EClanChangeMemberType.RejectJoin);
        }
        return [];
    }

    /// <summary>
    /// Checks the tag, then the token, then the player and the free places. _CheckJoin is not
    /// called, so the clan's type, trophies and division play no part for an invited player.
    /// </summary>
    private IEnumerable<CProtocolData> _ApplyInvitation(GameSession session, C2GSProtocolData.CAcceptClanInvitationReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var clan = string.IsNullOrEmpty(request?.Tag) ? null : _Find(0, request.Tag);
        var token = string.IsNullOrEmpty(request?.Token) ? null : _Store().FindClanInviteToken(request.Token);
        if (clan is null)
            code = EErrorCode.CLAN_INVALID_CLAN_INVITATION_TAG;
        else if (token is not { } known || known.ClanID != clan.ClanID)
            code = EErrorCode.CLAN_INVALID_CLAN_INVITATION_TOKEN;
        else if (token.Value.Expiry <= Now)
            code = EErrorCode.CLAN_EXPIRED_CLAN_INVITATION_TOKEN;
        else if (_Store().ClanMemberOf(pid)?.ClanID == clan.ClanID)
            code = EErrorCode.CLAN_ALREADY_JOINED_INVITER_CLAN;
        else if (_Store().ClanMembersOf(clan.ClanID).Count >= MaxMembers)
            code = EErrorCode.CLAN_MAX_CLAN_MEMBER;
        // The chain above sets the code only on failure, so this test needs the code to come in as
        // success.
        if (code != EErrorCode.SUCCESS)
            return [];
        // An invitation moves the player from any other clan.
        _PutInClan(pid, clan!.ClanID, EClanRoleType.Member);
        return [];
    }

    private IEnumerable<CProtocolData> _ApplyLeaderMail(GameSession session, C2GSProtocolData.CSendClanLeaderMailReq? request, ref EErrorCode code)
    {
        var own = _Store().ClanMemberOf(Hooks.PlayerOf(session));
        // A missing title or text gives the same code as a missing rank.
        if (own is null || own.Role > (int)EClanRoleType.CoLeader || string.IsNullOrEmpty(request?.Title) || string.IsNullOrEmpty(request.Message))
        {
            code = EErrorCode.CLAN_NOT_HAVE_PERMISSION;
            return [];
        }
        // The wait belongs to the sender, not the clan: a co-leader's mail does not delay the
        // leader's.
        if (_Store().ClanActionsOf(own.ClanID).Exists(a => a.PID == own.PID && a.Type == (int)EClanPlayerActionType.LeaderMail && a.ExpirationTime > Now))
        {
            code = EErrorCode.CLAN_LEADER_MAIL_COOLTIME;
            return [];
        }
        // The wait runs for LeaderMailCooldown and the mails for LeaderMailDuration. With the
        // defaults, the sender may write again after one day while the first mail stays for seven.
        var cool = new StoredClanAction(own.ClanID, own.PID, (int)EClanPlayerActionType.LeaderMail, Now + LeaderMailCooldown);
        _Store().StoreClanAction(cool);
        var clan = _Store().FindClan(own.ClanID);
        foreach (var member in _Store().ClanMembersOf(own.ClanID))
        {
            // Each member, the sender included, gets a record of its own, because _KeepMail writes
            // the stored expiry time back into the one it is given.
            var mail = new CClanMailInfo
            {
                ClanID = own.ClanID, Icon = clan?.Icon ?? 0, Name = clan?.Name, Location = clan?.Location ?? 0, MailType = EClanMailType.Leader,
                SenderPID = own.PID, SenderName = _NameOf(own), ReceiverPID = member.PID, Title = request.Title, Message = request.Message, ExpirationTime = Now + LeaderMailDuration,
            };
            _KeepMail(mail);
        }
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanPlayerActionInfos { DeletedClanPlayerActionExpirationTime = [], ClanPlayerActionInfos = [_ActionRecord(cool)] });
        return [];
    }

    /// <summary>
    /// Reads the members at each call, so the notice follows the roles of that moment. Leaders and
    /// co-leaders get the same notice object.
    /// </summary>
    private void _TellLeaders(int clanID, CProtocolData notice)
    {
        foreach (var member in _Store().ClanMembersOf(clanID))
        {
            if (member.Role <= (int)EClanRoleType.CoLeader)
                Hooks.Push(member.PID, notice);
        }
    }

    // The pending requests to a leader's clan and a player's own unexpired ones, for the pushes after a login.
    private List<CClanRequestToJoinInfo> _PendingRequestsTo(int clanID) =>
        [.. _Store().ClanJoinRequestsTo(clanID).Where(r => r.State == (int)EClanRequestToJoinState.RequestToJoin && r.ExpirationTime > Now).Select(_RequestRecord)];

    /// <summary>
    /// Rejections and kicks are included besides pending requests, so the player's client also
    /// learns which clans still hold it back.
    /// </summary>
    private List<CClanPlayerRequestToJoinInfo> _RequestsBy(long pid) =>
        [.. _Store().ClanJoinRequestsBy(pid).Where(r => r.ExpirationTime > Now).Select(_PlayerRequestRecord)];

    /// <summary>
    /// Player details are looked up when the record is built, not when the request was made.
    /// Without a nickname the PID's digits stand in, and missing trophy or division hooks give 0.
    /// </summary>
    private CClanRequestToJoinInfo _RequestRecord(StoredClanJoinRequest request) => new()
    {
        ClanID = request.ClanID, PID = request.PID, Message = request.Message, State = (EClanRequestToJoinState)request.State, ExpirationTime = request.ExpirationTime,
        Nickname = NicknameOf?.Invoke(request.PID) ?? request.PID.ToString(CultureInfo.InvariantCulture), CountryCode = CountryOf?.Invoke(request.PID),
        Level = 1, Trophies = TrophiesOf?.Invoke(request.PID) ?? 0, DivisionID = DivisionOf?.Invoke(request.PID) ?? 0,
    };

    private static CClanPlayerRequestToJoinInfo _PlayerRequestRecord(StoredClanJoinRequest request) => new()
    {
        ClanID = request.ClanID, PID = request.PID, Message = request.Message, State = (EClanRequestToJoinState)request.State, ExpirationTime = request.ExpirationTime,
    };
}
