/*
 * Plays the panels that report sponsor points and compares their texts and gauges at set moments
 * of their animation. Points sends the manager two notices with the old value marked as shown in
 * between, and the panels count from the first to the second. Seconds then advances the frames, so
 * each check sits at a known time after the panel was played. Closing a panel marks the change as
 * shown, after which IsRewardSponsorPointChanged is false. The last tests enter the lobby and a
 * one-on-one to see which panel opens and whether the match counts as a sponsor match.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

// The after-match sponsor panels over brackets 0–99 (wood pack), 100–299 (silver) and the top 300–599 (gold).
public sealed class SponsorPointNoticeTests : EquipScene
{
    private const int FramesPerSecond = 60;

    public SponsorPointNoticeTests()
    {
        var sponsor = SponsorSystemManager.Instance;
        sponsor.Config = key => key == "SponsorOnOff" ? 1 : 0;
        // Level 1 leads to reward group 7, the only group with brackets; another level or group
        // gives null.
        sponsor.SponsorRows = level => level == 1 ? new CRefSponsor { SponsorLevel = 1, RewardGroupID = 7, DayLimitCount = 3, ActivateMinute = 30 } : null;
        sponsor.RewardRows = group => group == 7 ? [Bracket(0, 99, 1), Bracket(100, 299, 2), Bracket(300, 599, 3)] : null;
    }

    /// <summary>
    /// Both bounds belong to the bracket, so the next one starts at max + 1. That is also the
    /// number after the slash on the gauges: 99 gives "/100" and 299 gives "/300".
    /// </summary>
    private static CRefSponsorReward Bracket(int min, int max, int chest) => new() { RewardGroupID = 7, Pointmin = min, PointMax = max, itemType = (int)EItemType.Chest, itemKey = chest };

    private static PanelSponsorNoti Noti => TemplateManager.panelSponsorNoti!;

    private static PanelPopupSponsorPackLvUp PackUp => TemplateManager.panelPopupSponsorPackLvUp!;

    // Two notices, as after a sponsor match: the first shown, the second brings the new points.
    private static void Points(int before, int after)
    {
        var sponsor = SponsorSystemManager.Instance;
        sponsor.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, SponsorPoint = before });
        // Has to stand between the two notices: it makes the first value the one already shown, so
        // 40 and then 95 count as a gain of 55.
        sponsor.UpdatePrevSponsorPoint();
        sponsor.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, SponsorPoint = after });
    }

    /// <summary>
    /// Rounds up, so at least the given time passes: 0.5 seconds are 30 frames and 1.2 are 72.
    /// </summary>
    private void Seconds(double seconds) => Tick((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <summary>
    /// Both values lie in the first bracket, so the gauge keeps its end of 100 and only the count
    /// moves.
    /// </summary>
    [Fact]
    public void Notice_40To95_CountsAbout2Point5Seconds_ThenClosesAndMarksTheChangeShown()
    {
        Points(40, 95);
        Manager.Play(Noti);
        Tick(2);
        Assert.Equal("40/100", Noti.labelGauge!.Text);
        Assert.Equal(0.4f, Noti.spriteGauge!.FillAmount, 3);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Sponsor_PointObtain", 55L), Noti.labelDesc!.Text);

        Seconds(0.5 + 1.5);
        int midway = int.Parse(Noti.labelGauge.Text.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
        // Two seconds in, an even count over 2.5 seconds that began after half a second stands
        // near 40 + 55 × 1.5 / 2.5 = 73. The wide range leaves room for frame rounding.
        Assert.InRange(midway, 60, 80);
        Seconds(1.2);
        Assert.Equal("95/100", Noti.labelGauge.Text);
        // The count is done after about 3.2 seconds, but the change stays unshown until the notice
        // has closed.
        Assert.True(SponsorSystemManager.Instance.IsRewardSponsorPointChanged());

        Seconds(1.8);
        Assert.False(Noti.IsActive);
        Assert.False(SponsorSystemManager.Instance.IsRewardSponsorPointChanged());
    }

    /// <summary>
    /// From 300 up there is no next bracket to count towards, so the gauge is full and the text
    /// reads max from the start. Only the description tells the gain, 350 - 320 = 30. The second
    /// look, 1.5 seconds later, shows that no count begins.
    /// </summary>
    [Fact]
    public void Notice_InTheTopBracket_StaysFullWithTheMaxText()
    {
        Points(320, 350);
        Manager.Play(Noti);
        Tick(2);
        Assert.Equal((1f, LocalizeUtility.Localize("Sponsor_Max")), (Noti.spriteGauge!.FillAmount, Noti.labelGauge!.Text));
        Assert.Equal(LocalizeUtility.LocalizeFormat("Sponsor_PointObtainMax", 30L), Noti.labelDesc!.Text);
        Seconds(1.5);
        Assert.Equal((1f, LocalizeUtility.Localize("Sponsor_Max")), (Noti.spriteGauge.FillAmount, Noti.labelGauge.Text));
    }

    /// <summary>
    /// The notice is played while a popup is open, and a whole second must pass without a step or
    /// visible contents. Once the popup is gone it starts by itself, without being played again.
    /// </summary>
    [Fact]
    public void Notice_WaitsForAnOpenPopup_ThenPlaysItsIntro()
    {
        Points(40, 95);
        var popup = TemplateManager.panelPopupCommonBuy!;
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Manager.Play(Noti);
        Seconds(1);
        Assert.False(Noti.m_objContents!.ActiveSelf);
        Assert.Equal(Game.RefData.CommonDefine.PopupNotiStep.None, Noti.m_CurrStep);

        popup.OutNow();
        Seconds(0.3);
        Assert.Equal(Game.RefData.CommonDefine.PopupNotiStep.Intro, Noti.m_CurrStep);
        Assert.True(Noti.m_objContents.ActiveSelf);
    }

    /// <summary>
    /// 90 lies in the wood bracket and 130 in silver, so the gauge changes its end from 100 to 300
    /// on the way. The checks fall at about 0.5, 1.5 and 3.5 seconds: old gauge finished, pack
    /// swapped, new count finished.
    /// </summary>
    [Fact]
    public void LevelUp_90To130_CountsToTheOldEnd_SwapsThePack_CountsOn_ThenShowsTheClose()
    {
        Points(90, 130);
        Manager.PlayPopup(PackUp, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.Equal(LocalizeUtility.Localize("Chest_Wood"), PackUp.labelPackName!.Text);
        // The close stays hidden while the animation runs and appears once the final count stands.
        Assert.False(PackUp.btnX!.ActiveSelf);

        Seconds(0.5);
        Assert.Equal(LocalizeUtility.Localize("SponsorPackLvUp_Upgrade"), PackUp.labelGaugeNum!.Text);
        Seconds(1.0);
        Assert.Equal(LocalizeUtility.Localize("Chest_Silver"), PackUp.labelPackName.Text);
        Seconds(2.0);
        Assert.Equal("130/300", PackUp.labelGaugeNum.Text);
        Assert.Equal(130f / 300f, PackUp.progressBar!.Value, 3);
        Assert.True(PackUp.btnX.ActiveSelf);

        Click(PackUp.btnX);
        Assert.False(PackUp.IsActive);
        // Closing by the button marks the change as shown, as the notice does when it ends by
        // itself.
        Assert.False(SponsorSystemManager.Instance.IsRewardSponsorPointChanged());
    }

    /// <summary>
    /// 320 skips the silver bracket and lands in the last one. With no further end to count to, the
    /// close is there right after the swap, at 1.5 seconds instead of 3.5.
    /// </summary>
    [Fact]
    public void LevelUp_IntoTheTopBracket_ShowsMaxAndTheCloseAtOnceAfterTheSwap()
    {
        Points(90, 320);
        Manager.PlayPopup(PackUp, false, UIPopupLevel.Bottom);
        Seconds(0.5 + 1.0);

        Assert.Equal((LocalizeUtility.Localize("Sponsor_Max"), 1f, true), (PackUp.labelGaugeNum!.Text, PackUp.progressBar!.Value, PackUp.btnX!.ActiveSelf));
    }

    /// <summary>
    /// With no brackets there is no animation to bring on the close at its end, so it must show
    /// from the start or the player could not leave by it.
    /// </summary>
    [Fact]
    public void LevelUp_WithoutBrackets_StillShowsItsClose_AndTheBackKeyCloses()
    {
        Points(90, 130);
        // Taken away after the constructor has set the brackets and before the popup plays, as the
        // popup looks them up when it opens.
        SponsorSystemManager.Instance.RewardRows = _ => null;
        Manager.PlayPopup(PackUp, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.True(PackUp.btnX!.ActiveSelf);

        PressBack();
        Assert.False(PackUp.IsActive);
    }

    /// <summary>
    /// With equal points there is nothing to count, and the popup has to be gone within two frames.
    /// </summary>
    [Fact]
    public void LevelUp_PointsThatDidNotRise_CloseAtOnce()
    {
        Points(130, 130);
        Manager.PlayPopup(PackUp, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.False(PackUp.IsActive);
    }

    private static PanelPopupSponsorPackInfo PackInfo => TemplateManager.panelPopupSponsorPackInfo!;

    /// <summary>
    /// 700 lies beyond the last bracket's 599 and still shows the gold pack with a full gauge. A
    /// null text stands for the localized max text, which an attribute cannot hold because it is
    /// looked up at run time.
    /// </summary>
    [Theory]
    // points | gauge text, fill, pack name term
    [InlineData(40, "40/100", 0.4f, "Chest_Wood")]
    [InlineData(250, "250/300", 250f / 300f, "Chest_Silver")]
    [InlineData(700, null, 1f, "Chest_Gold")]
    public void PackInfo_ShowsTheCurrentBracketsProgressAndPack(int points, string? text, float fill, string pack)
    {
        Points(0, points);
        PanelPopupSponsorPackInfo.Open();
        Tick(2);

        Assert.Equal((text ?? LocalizeUtility.Localize("Sponsor_Max"), LocalizeUtility.Localize(pack)), (PackInfo.labelGaugeNum!.Text, PackInfo.labelPackName!.Text));
        Assert.Equal(fill, PackInfo.gaugeBar!.FillAmount, 3);
        Click(PackInfo.btnX!);
        Assert.False(PackInfo.IsActive);
    }

    /// <summary>
    /// The first opening leaves "40/100" on the labels. The points then become 250 with the
    /// brackets gone, so finding the old text again shows that the second opening did not redraw
    /// the labels.
    /// </summary>
    [Fact]
    public void PackInfo_WithoutBrackets_LeavesItsLabels_AndTheBackKeyCloses()
    {
        Points(0, 40);
        PanelPopupSponsorPackInfo.Open();
        Tick(2);
        PackInfo.OutNow();
        SponsorSystemManager.Instance.RewardRows = _ => null;
        Points(40, 250);

        PanelPopupSponsorPackInfo.Open();
        Tick(2);
        Assert.Equal(("40/100", 0.4f), (PackInfo.labelGaugeNum!.Text, PackInfo.gaugeBar!.FillAmount));
        PressBack();
        Assert.False(PackInfo.IsActive);
    }

    /// <summary>
    /// 40 to 95 stays within a bracket and gets the notice, while 90 to 130 crosses into silver and
    /// gets the level-up popup. Unmoved points open neither, and nor do moved points after an
    /// ordinary match.
    /// </summary>
    [Theory]
    // a sponsor match, points before and after | the after-match panel that opens with the lobby (null: none)
    [InlineData(true, 40, 95, "PanelSponsorNoti")]
    [InlineData(true, 90, 130, "PanelPopupSponsorPackLvUp")]
    [InlineData(true, 95, 95, null)]
    [InlineData(false, 40, 95, null)]
    public void LobbyEntry_AfterASponsorMatchThatMovedThePoints_OpensTheNoticeThatFits(bool sponsorMatch, int before, int after, string? panel)
    {
        Points(before, after);
        // Has to be set before OnEnter, where the phase chooses its panels.
        Game.Match.RoundManager.Instance.IsSponsorMatch = sponsorMatch;

        var phase = new Engine.Core.SceneObject(Host, "PhaseGolfMain").AddComponent<Game.Startup.PhaseGolfMain>();
        phase.OnEnter();
        Tick(2);

        // Other panels may be in the list too, so the first with "Sponsor" in its name is taken;
        // none gives null, as in the last two cases.
        Assert.Equal(panel, phase.LastSidePanels.FirstOrDefault(p => p.Contains("Sponsor", StringComparison.Ordinal)));
        Assert.Equal(panel == "PanelSponsorNoti", Noti.IsActive);
        Assert.Equal(panel == "PanelPopupSponsorPackLvUp", PackUp.IsActive);
    }

    [Theory]
    // contract running | the next one-on-one is a sponsor match
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OneOnOneEntered_WhileTheContractRuns_IsASponsorMatch(bool running, bool sponsorMatch)
    {
        // The end lies 10 minutes ahead in both cases, so only the state tells them apart. It is
        // measured from the server time, since this class gives the manager no clock of its own.
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo
        {
            SponsorLevel = 1,
            ActiveState = running ? ESponsorAciveState.Active : ESponsorAciveState.Deactive,
            ExpirationTime = VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddMinutes(10),
        });
        // Starts from the opposite value, so entering the match has to write the flag in both
        // cases.
        Game.Match.RoundManager.Instance.IsSponsorMatch = !sponsorMatch;

        Game.Startup.PhaseManager.Instance.MovePhaseGolfReady(Game.RefData.CommonDefine.MatchTypes.OneVsOne);

        Assert.Equal(sponsorMatch, Game.Match.RoundManager.Instance.IsSponsorMatch);
    }
}
