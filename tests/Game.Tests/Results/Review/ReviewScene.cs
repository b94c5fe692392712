using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Results.Review;
using GolfGame.Game.Tests.Results.Replay;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Results.Review;

/// <summary>The review tool over a record store at a loopback address nobody answers on.</summary>
public abstract class ReviewScene : ReplayScene
{
    protected const string Store = "https://127.0.0.1:9/reports/";

    protected ReviewScene()
    {
        ReviewToolSettings.Current.RecordStoreBaseAddress = Store;
    }

    protected PanelPopupReportReplay Tool => TemplateManager.panelPopupReportReplay!;

    protected UIReportReplay List => Tool.m_UIReportReplay!;

    protected PanelPopupReportReplay Open()
    {
        var tool = Tool;
        Manager.Play(tool, UIPopupLevel.Bottom);
        Tick(2);
        return tool;
    }

    protected static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    protected int Searches => Sent(C2GSProtocol.SearchHackingPlayersReq);

    /// <summary>A date-search answer through the hub, which also lowers the search's blocker.</summary>
    protected void Answer(int total, int page, params CHackingPlayerInfo[] entries)
    {
        GolfNetworkManager.Instance.OnSearchHackingPlayersAck(new() { ErrorCode = EErrorCode.SUCCESS, TotalCount = total, PageNo = page, HackingPlayerInfos = [.. entries] });
        // The blocker lowers by the next frame.
        Tick();
    }

    protected static CHackingPlayerInfo Reported(long pid, string paths) => new() { PID = pid, S3FileURL = paths };

    /// <summary>Puts <paramref name="record"/> in the manager's cache under <paramref name="url"/>, so a row's load answers at once.</summary>
    protected static void Seed(string url, CMatchReplayRecordInfo record)
    {
        Replays.LoadReplayData(url, null);
        Replays.OnCompleteDownload(url, record, 0);
    }

    protected static void Press(Action<SceneObject> handler, SceneObject? button) => handler(button!);
}
