using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Rewards;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Login;

/// <summary>
/// Platform links: who owns a platform account, linking it to the signed-in player, and switching a device to its
/// owner. Nothing on the wire proves the platform identity, so only the platform and the id's form are checked, and the
/// server listens on loopback alone.
/// </summary>
public sealed partial class LinkService : AccountFeatureService, Start.IStartLinks
{
    /// <summary>Creates the platform links of <paramref name="account"/>'s players.</summary>
    public LinkService(IAccountCore account)
        : base(account)
    {
    }

    /// <summary>The longest platform user id accepted.</summary>
    public const int PLATFORM_ID_MAX_LENGTH = 128;

    private TimeSpan m_WithdrawWait = TimeSpan.FromDays(7);

    /// <summary>How far ahead the withdrawal time lies when a check is answered "owner being withdrawn".</summary>
    public TimeSpan WithdrawWait
    {
        get { lock (m_Lock) return m_WithdrawWait; }
        set { lock (m_Lock) m_WithdrawWait = value; }
    }

    /// <summary>Makes <paramref name="handlers"/> answer the link check, the link and the platform rewards; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        handlers.Register<C2GSProtocolData.CCheckInterlockedPlatformPlayerReq>(C2GSProtocol.CheckInterlockedPlatformPlayerReq, _OnCheckLink);
        handlers.Register<C2GSProtocolData.CInterlockPlatformReq>(C2GSProtocol.InterlockPlatformReq, _OnLink);
        _Answer<C2GSProtocolData.CPlatformRewardReq, GS2CProtocolData.CPlatformRewardAck>(handlers, C2GSProtocol.PlatformRewardReq, _TakePlatformReward);
    }

    private PlatformRewardTable? m_PlatformRewards;

    /// <summary>The one-time rewards of linking and rating; the sample tables' when not set.</summary>
    public PlatformRewardTable PlatformRewards
    {
        get => m_PlatformRewards ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? PlatformRewardTable.Load(folder) : PlatformRewardTable.Empty;
        set => m_PlatformRewards = value;
    }

    // A one-time reward, once per condition: its row for this client's store (10006 without one), a link of the
    // platform a sign-in condition names (10005 without one), not taken before (10007). The taken conditions are told
    // before the reply, so the client stops offering it.
    private IEnumerable<CProtocolData> _TakePlatformReward(GameSession session, C2GSProtocolData.CPlatformRewardReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        int condition = (int)request.RewardConditionType;
        if (PlatformRewards.Find(condition, Shop.ShopService.CLIENT_STORE_TYPE) is not { } row)
        {
            code = EErrorCode.PLATFORM_INVALID_PLATFROM_REWARD_ID;
            return [];
        }
        EPlatform? linked = request.RewardConditionType switch
        {
            ERewardConditionType.FirstFacebookLogin => EPlatform.Facebook,
            ERewardConditionType.FirstLineLogin => EPlatform.Line,
            _ => null,
        };
        if (linked is { } platform && Store.LinksOf(pid).All(l => l.Platform != (int)platform))
        {
            code = EErrorCode.PLATFORM_INVALID_PLATFROM_REWARD_INFO;
            return [];
        }
        if (Store.PlatformRewardsOf(pid).Contains(condition))
        {
            code = EErrorCode.PLATFORM_ALREADY_GET_PLATFROM_REWARD;
            return [];
        }
        var reward = new CRewardInfo { ItemType = row.RewardType, ItemID = row.RewardKey, ItemValue = row.RewardAmount };
        if (Rewards.Prepare(pid, [reward], ref code) is not { } grant)
            return [];
        if (Rewards.Commit(grant, AccountStore.PlatformRewardTaken(pid, condition)) is not { } notices)
        {
            code = EErrorCode.PLATFORM_ALREADY_GET_PLATFROM_REWARD;
            return [];
        }
        Account.Log?.Invoke($"[Account] {pid} took the reward of condition {condition}");
        notices.Add(PlatformRewardNotice(pid));
        return notices;
    }

    internal GS2CProtocolData.CNotifyPlatformRewardInfo PlatformRewardNotice(long pid) =>
        new() { PlatformRewardID = [.. Store.PlatformRewardsOf(pid).Select(static c => (ERewardConditionType)c)] };

    private static bool _IsLinkable(EPlatform platform, string? platformID) =>
        platform is not (EPlatform.None or EPlatform.Guest)
        && Enum.IsDefined(platform)
        && !string.IsNullOrWhiteSpace(platformID)
        && platformID.Length <= PLATFORM_ID_MAX_LENGTH;

    private void _OnCheckLink(GameSession session, C2GSProtocolData.CCheckInterlockedPlatformPlayerReq? request)
    {
        var id = C2GSProtocol.CheckInterlockedPlatformPlayerReq;
        Hooks.Receive(id, request);
        if (Hooks.IsIgnored(id) || Hooks.TakeScripted(id) is { } scripted && _SendAll(session, scripted))
            return;
        long pid = _PlayerOf(session);
        var ack = new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck_V2();
        if (pid == 0 || request is null || !_IsLinkable(request.PlatformType, request.PlatformID))
        {
            ack.ErrorCode = EErrorCode.INVALID;
            session.Send(ack);
            return;
        }
        long owner = Store.FindLinkOwner((int)request.PlatformType, request.PlatformID!);
        var forced = Hooks.TakeFailure(id);
        ack.ErrorCode = forced != EErrorCode.SUCCESS ? forced
            : owner == 0 ? EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER
            : owner == pid ? EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM
            : EErrorCode.SUCCESS;
        if (owner != 0)
        {
            lock (m_Lock)
            {
                ack.PID = owner;
                if (Account.LoadedPlayer(owner) is { } state)
                    ack.Nickname = state.Nickname;
                ack.Level = 1;
                ack.Coin = StarterAccount.START_COIN;
                ack.Cash = StarterAccount.START_CASH;
                ack.MaxUnlockStageID = Account.Starter.FirstStageID;
                if (ack.ErrorCode == EErrorCode.REGIST_WITHDRAW_PLAYER)
                    ack.WithdrawTime = _Now() + m_WithdrawWait;
            }
            ack.PlatformTypes = [.. Store.LinksOf(owner).Select(l => (EPlatform)l.Platform), EPlatform.Guest];
        }
        Account.Log?.Invoke($"[Account] link check {request.PlatformType} answered {(int)ack.ErrorCode}");
        session.Send(ack);
    }

    private void _OnLink(GameSession session, C2GSProtocolData.CInterlockPlatformReq? request)
    {
        var id = C2GSProtocol.InterlockPlatformReq;
        Hooks.Receive(id, request);
        if (Hooks.IsIgnored(id) || Hooks.TakeScripted(id) is { } scripted && _SendAll(session, scripted))
            return;
        long pid = _PlayerOf(session);
        var ack = new GS2CProtocolData.CInterlockPlatformAck { PlatformType = request?.PlatformType ?? EPlatform.None, PlatformID = request?.PlatformID };
        var code = Hooks.TakeFailure(id);
        if (code == EErrorCode.SUCCESS && (pid == 0 || request is null || !_IsLinkable(request.PlatformType, request.PlatformID)))
            code = EErrorCode.INVALID;
        if (code != EErrorCode.SUCCESS)
        {
            ack.ErrorCode = code;
            session.Send(ack);
            return;
        }
        var store = Store;
        long owner = store.FindLinkOwner((int)request!.PlatformType, request.PlatformID!);
        if (request.IsOverWrite || owner == 0 || owner == pid)
        {
            store.Link((int)request.PlatformType, request.PlatformID!, pid);
            ack.PID = pid;
            ack.CanReward = owner == 0;
            session.Send(ack);
            session.Send(PlatformInfos(pid));
            Account.Log?.Invoke($"[Account] linked {request.PlatformType} to {pid}");
            return;
        }
        // The device moves to the owner: a key of its own, so the owner's other devices stay signed in.
        ack.PID = owner;
        ack.AccessKey = store.IssueDeviceKey(owner);
        session.Send(ack);
        Account.Log?.Invoke($"[Account] device moves to {owner} for {request.PlatformType}");
    }

    public GS2CProtocolData.CNotifyInterlockedPlatformInfos PlatformInfos(long pid)
    {
        var infos = new List<CInterlockedPlaformInfo> { new() { PlatformType = EPlatform.Guest, PlatformID = pid.ToString(System.Globalization.CultureInfo.InvariantCulture) } };
        infos.AddRange(Store.LinksOf(pid).Select(l => new CInterlockedPlaformInfo { PlatformType = (EPlatform)l.Platform, PlatformID = l.PlatformID }));
        return new GS2CProtocolData.CNotifyInterlockedPlatformInfos { InterlockedPlatformInfos = infos };
    }

    private static bool _SendAll(GameSession session, IEnumerable<CProtocolData> sequence)
    {
        foreach (var message in sequence)
            session.Send(message);
        return true;
    }
}
