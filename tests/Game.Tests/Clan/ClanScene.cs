using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;
using Tab = GolfGame.Game.RefData.CommonDefine.MainStateTypes;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The lobby with the clan state fed as the request hub feeds it, the clan screen opened by a tap on the Clan tab,
/// and the screen's parts reached by taps on the hit path.
/// </summary>
public abstract class ClanScene : PanelScene
{
    /// <summary>The signed-in player.</summary>
    protected const long Me = 4242;

    /// <summary>The player's clan.</summary>
    protected const int ClanID = 77;

    /// <summary>The server clock the tests move.</summary>
    protected readonly MovableClock Clock = new() { UtcNow = new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc) };

    protected ClanScene()
    {
        LobbyScene.Build(Host);
        GolfAccountManager.Instance.Save(Me, "key");
        CNetworkManager.Instance.UseServerTimeClock(Clock);
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        CReferenceManager.Instance.RegistRefClanConfig([new CRefClanConfig { ConfigName = "ClanMemberCount", Value = "30" }, new CRefClanConfig { ConfigName = "ClanOpen_UnlockStage", Value = "0" }]);
        ToastWatch.Start(Host);
        Tick();
    }

    protected static ClanManager Clans => ClanManager.Instance;

    protected static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    protected static PanelPopupClan Screen => TemplateManager.panelPopupClan!;

    protected static UIObjectSubPanelJoined Joined => Screen.scriptJoined!;

    protected static UIObjectClanTabMembers MembersTab => (UIObjectClanTabMembers)Joined.scriptTabData.Single(t => t.targetState == UIObjectSubPanelJoined.SubState.Members).scriptTab!;

    protected static UIObjectClanMemberMenu Menu => MembersTab.scriptMemberMenu!;

    protected static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>A member record; the player's own when <paramref name="pid"/> is <see cref="Me"/>.</summary>
    protected static CClanMemberInfo_V2 Member(long pid, EClanRoleType role, int league = 0, string? name = null) =>
        new() { ClanID = ClanID, PID = pid, Role = role, ClanLeaguePoint = league, Nickname = name ?? "M" + pid, Level = 3, CreatedTime = new DateTime(2026, 1, 1).AddMinutes(pid % 1000) };

    /// <summary>The clan pushed with <paramref name="members"/> and <paramref name="online"/> of them on.</summary>
    protected static void InClan(int online, params CClanMemberInfo_V2[] members)
    {
        Hub.OnNotifyClanInfoAck(new() { ClanInfo = new CClanInfo { ClanID = ClanID, Name = "Fairway Club", Tag = "#FAIR", Icon = 12 } });
        Hub.OnNotifyClanMemberInfos(new() { ClanMemberInfos = [.. members], DeletedClanMemberPIDs = [] });
        Hub.OnNotifyClanOnlineMemberCountInfo(new() { OnlineMemberCount = online });
    }

    /// <summary>Opens the lobby and taps the Clan tab; the clan help of a first visit is closed unless asked to stay.</summary>
    protected void OpenClanScreen(bool firstVisit = false)
    {
        var account = GolfAccountManager.Instance;
        account.UpdateClanTabState();
        if (!firstVisit)
            account.SaveClanEntered();
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        Click(TemplateManager.panelMainLeft!.m_dicTabs[Tab.Clan]);
        Tick(2);
        // The chat tab opens first and asks for the gift receipts; the answer takes the blocker down.
        if (SentMessages.OfCurrentHost.Ids.Contains(C2GSProtocol.ReceiptClanGiftReq))
        {
            Hub.OnReceiptClanGiftAck(new());
            Tick(2);
        }
    }

    /// <summary>Taps the tab of <paramref name="state"/>.</summary>
    protected void TapTab(UIObjectSubPanelJoined.SubState state)
    {
        var button = Joined.scriptTabData.Single(t => t.targetState == state).tabButton!;
        Click(button.m_bEnabled ? button.objRootEnable! : button.objRootDisable!);
        Tick(2);
    }

    /// <summary>Opens the members tab and taps the row of <paramref name="pid"/>.</summary>
    protected void TapMember(long pid)
    {
        if (Joined.ActivatedState != UIObjectSubPanelJoined.SubState.Members)
            TapTab(UIObjectSubPanelJoined.SubState.Members);
        var row = MembersTab.m_listSlots.Single(s => s.PID == pid);
        Click(row.SceneObject);
        Tick();
    }

    /// <summary>Taps an on/off button by the look it shows.</summary>
    protected void TapOnOff(GolfGame.Game.UI.Widgets.UIOnOffButton button)
    {
        Click(button.m_bEnabled ? button.objRootEnable! : button.objRootDisable!);
        Tick();
    }

    /// <summary>Every toast the player saw since the scene was built, then the ones waiting their turn.</summary>
    protected static List<string> Toasts() => ToastWatch.Of(EngineHost.Current!).Read();

    /// <summary>How many <paramref name="message"/> messages the client sent.</summary>
    protected static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>The server clock the tests move.</summary>
    protected sealed class MovableClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
