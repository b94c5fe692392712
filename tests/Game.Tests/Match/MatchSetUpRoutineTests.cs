using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The set-up routine's own decisions, without a server: when a newer table is fetched, and the opponent reveal.
public sealed class MatchSetUpRoutineTests : HostedTest
{
    private const int Ceiling = GolfNetworkManager.PlayCountCeiling;

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Host.Tick(0.1f);
    }

    // The client holds table 5 (file "5"); the match names a version and an address.
    [Theory]
    [InlineData(5, "https://127.0.0.1:1/9.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/tables.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/0.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/5.refs", false)]
    [InlineData(6, "file:///tmp/0.refs", false)]
    [InlineData(6, "https://127.0.0.1:1/9.refs", true)]
    public void ReadyToStart_LatestTable_DownloadsOnlyANewerNumberedFile(int version, string url, bool downloads)
    {
        ClientVersion.ResVersion = 5;
        ClientVersion.ResFileName = "5";
        var info = new CNormalMatchInfo
        {
            MapID = 987654,
            FieldPlayerInfos = [],
            LatestReferenceFileInfo = new CLatestReferenceFileInfo { ResourceVersion = version, ReferenceFileURL = url },
        };

        Hub.StartRoutine(Hub.ReadyToStartRoutine(info, null, null, 0, null));
        Frames(1);

        Assert.Equal(downloads, Hub.SetUpSteps.Contains("table download"));
        Assert.Equal(!downloads, Hub.m_isResourceFileLoad);
        Assert.Equal(!downloads, Hub.SetUpSteps.Contains("players"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(Ceiling - 1, Ceiling)]
    [InlineData(Ceiling, Ceiling)]
    public void SuccessRoutine_PlayCounters_StopOneBelowTheLargestValue(int before, int after)
    {
        var account = GolfAccountManager.Instance;
        account.TotalPlayCountAfterLogin = before;
        account.HomePopupExposeCounter = before;
        account.PcVerPlayCount = before;

        Hub.StartRoutine(Hub.StartMachingSuccessRoutine());
        Frames(2);

        Assert.Equal(after, account.TotalPlayCountAfterLogin);
        Assert.Equal(after, account.HomePopupExposeCounter);
        Assert.Equal(after, account.PcVerPlayCount);
    }

    [Fact]
    public void SuccessRoutine_WaitsForTheOpponentCardThenTheEntryFee()
    {
        var panel = TemplateManager.panelMatching!;
        panel.IsOpponentAniPlaying = true;
        panel.EntryFeeSeconds = 0.5f;
        var done = false;
        Hub.StartRoutine(_Then(Hub.StartMachingSuccessRoutine(), () => done = true));

        Frames(3);
        Assert.Equal(["SetMapInfo()"], Calls(panel));
        panel.IsOpponentAniPlaying = false;
        Frames(2);
        Assert.Equal(["SetMapInfo()", "PlayAnimationEntryfee()"], Calls(panel));
        Assert.False(done);
        Frames(6);
        Assert.True(done);
    }

    private static List<string> Calls(PanelMatching panel) => [.. panel.Calls.Where(c => c is "SetMapInfo()" or "PlayAnimationEntryfee()")];

    private static System.Collections.IEnumerator _Then(System.Collections.IEnumerator routine, Action then)
    {
        yield return routine;
        then();
    }
}
