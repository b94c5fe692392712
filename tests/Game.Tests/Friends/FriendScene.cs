using GolfGame.Engine.Localization;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using static Galloran.Protocol.GS2CProtocolData;

namespace GolfGame.Game.Tests.Friends;

/// <summary>A headless host with the sample tables and the game's English terms, for the friend manager and the friend-match screens.</summary>
public abstract class FriendScene : PanelScene
{
    /// <summary>The server time when the scene starts; it runs on with the host's frames.</summary>
    protected static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    protected FriendScene()
    {
        var clock = Host.Time;
        CNetworkManager.Instance.UseServerTimeClock(new FrameClock(() => clock.RealTime));
        SampleRefData.Load();
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        Tick();
    }

    protected static FriendManager Friends => FriendManager.Instance;

    /// <summary>The server clock as the client reads it (no connection: the device's).</summary>
    protected static DateTime ServerNow => CNetworkManager.Instance.ServerTime;

    protected static void PushFriends(params Galloran.Shared.CFriendInfo_V4[] friends) => Friends.SetFriendInfos(new CNotifyFriendInfos_V4 { FriendInfos = [.. friends] });

    protected void Seconds(double seconds) => Tick((int)Math.Ceiling(seconds / Frame));

    protected static string Term(string term, params object[] args) => args.Length == 0 ? LocalizeUtility.Localize(term) : LocalizeUtility.LocalizeFormat(term, args);

    // The server clock follows the host's real time, which the test's frames move.
    private sealed class FrameClock(Func<double> seconds) : INetClock
    {
        public DateTime UtcNow => Noon.AddSeconds(seconds());
    }
}
