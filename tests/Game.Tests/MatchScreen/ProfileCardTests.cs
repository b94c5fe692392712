using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The players' cards: what they show and what a tap on them opens.</summary>
public sealed class ProfileCardTests
{
    private const long RivalPid = 99;

    private sealed class Scene : MatchScreenScene
    {
        public Scene(CommonDefine.MatchTypes kind = CommonDefine.MatchTypes.OneVsOne)
            : base(true)
        {
            GolfPlayerManager.Instance.m_MatchType = kind;
            var rival = Golfers.Register(RivalPid, 1);
            rival.m_Name = "Rival";
            rival.m_Trophy = 1234;
            Screen.m_listProfile[0]!.SetData(Golfer);
            Screen.m_listProfile[1]!.SetData(rival);
            Screen.SetVisibleProfile(true);
            Tick();
        }

        public PanelInGameUIProfile Card(int i) => Screen.m_listProfile[i]!;

        public void Tap(PanelInGameUIProfile card)
        {
            Down(UICamera.GetScreenPosition(card.m_texPlayer!));
            Tick();
            Up();
            Tick();
        }

        public int Raised(string request) => UIPopupPanelManager.Instance.InputDefenceLog.Count(l => l == "raise:" + request);
    }

    [Fact]
    public void Card_ShowsNameAndGroupedTrophies_EmptyForNoOne()
    {
        using var s = new Scene();

        Assert.Equal("Rival", s.Card(1).m_labelName!.Text);
        Assert.Equal(UIUtility.GetNumberChange(1234), s.Card(1).m_labelTrophy!.Text);

        s.Card(1).SetData(null);
        Assert.Equal("", s.Card(1).m_labelName!.Text);
        Assert.False(s.Card(1).ValidProfile());
    }

    [Fact]
    public void TapOnTheOpponentsCard_AsksForTheirProfile_AndTheReplyOpensThePopup()
    {
        using var s = new Scene();

        s.Tap(s.Card(1));

        Assert.Equal(1, s.Raised("SendProfileInfoReq"));
        GolfNetworkManager.Instance.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            ProfileInfo = new CProfileWithMedalInfo { PID = RivalPid, Nickname = "Rival" },
        });
        Assert.True(TemplateManager.panelPopupProfile!.IsActive);
    }

    [Theory]
    [InlineData(CommonDefine.MatchTypes.Replay)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge)]
    public void TapOnACard_InAReplayOrGoldenChallenge_DoesNothing(CommonDefine.MatchTypes kind)
    {
        using var s = new Scene(kind);

        s.Tap(s.Card(1));
        s.Tap(s.Card(0));

        Assert.Equal(0, s.Raised("SendProfileInfoReq"));
        Assert.False(TemplateManager.panelPopupProfile!.IsActive);
    }

    [Fact]
    public void TapOnTheOwnCard_OpensTheOwnProfileWithoutARequest()
    {
        using var s = new Scene();
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 1, StageRecordInfos = [] });

        s.Tap(s.Card(0));

        Assert.Equal(0, s.Raised("SendProfileInfoReq"));
        Assert.True(TemplateManager.panelPopupProfile!.IsActive);
    }
}
