/*
 * Checks the profile popup's header and statistics for the own record and for another player's,
 * along with the two pure calculations behind the experience gauge and the win percentage. The
 * popup tests call Show, advance a frame and read the widgets; whether the record's PID is the
 * account's own decides which blocks appear. A nickname notice reaches the open popup through the
 * network manager.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby.Profile;

// The profile popup: own and other profiles, the experience gauge, the statistics and the nickname button.
public sealed class ProfileTests : SelectStageScene
{
    private static PanelPopupProfile Popup => TemplateManager.panelPopupProfile!;

    /// <summary>
    /// The share is capped at 1, so 150 of 100 still gives a full gauge. A requirement of zero or
    /// less gives 0 and never reaches the division.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(150, 100, 1f)]
    [InlineData(10, 0, 0f)]
    [InlineData(10, -5, 0f)]
    public void ExpFill_IsEmptyForARowAskingNothing(int exp, int next, float fill)
    {
        float value = UIProfileInfo.ExpFill(exp, next);

        Assert.False(float.IsNaN(value) || float.IsInfinity(value));
        Assert.Equal(fill, value);
    }

    /// <summary>
    /// No games gives "0%" without a decimal, while every other result keeps one: 7 of 9 is
    /// 77.77... and rounds to 77.8%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(3, 1, "33.3%")]
    [InlineData(4, 4, "100.0%")]
    [InlineData(9, 7, "77.8%")]
    public void WinPercent_OneDecimal_ZeroGamesZero(int games, int won, string text)
    {
        Assert.Equal(text, UIObjectProfile1on1.Value(CommonDefine.ProfileHistory.WinPercent, new CProfileWithMedalInfo { TotalGames = games, GamesWon = won }));
    }

    [Fact]
    public void OwnProfile_ShowsLevelBlockAndTheRenameButton_AnotherHidesThem()
    {
        Records(2);
        Account.SetLevel(2, 30);
        Popup.Show(Account.GetProfileData(), false);
        Tick();
        Assert.True(Popup.m_isMine);
        Assert.Equal((true, true), (Popup.objRootLv!.ActiveSelf, Popup.btnChangeNick!.ActiveSelf));
        Assert.StartsWith("30[9baad4]/", Popup.labelExp!.Text);
        Popup.OutNow();

        // The same popup is reused after the own profile, so this also proves that the level block
        // and rename button are switched off again. One win in two games gives 50.0%.
        Popup.Show(new CProfileWithMedalInfo { PID = Account.PID + 1, Nickname = "Rival", Trophy = 123456, TotalGames = 2, GamesWon = 1 }, false);
        Tick();

        Assert.False(Popup.m_isMine);
        Assert.Equal((false, false), (Popup.objRootLv!.ActiveSelf, Popup.btnChangeNick!.ActiveSelf));
        Assert.Equal(("Rival", UIUtility.NumToString(123456, 5, true)), (Popup.scriptProfile!.m_labelName!.Text, Popup.scriptProfile.m_labelTrophyCount!.Text));
        Assert.Equal("50.0%", Popup.profile1on1!.m_values[2]!.Text);
    }

    [Fact]
    public void OwnProfile_ANicknameAnswer_ShowsTheNewName_AndRenameOpensTheChange()
    {
        Records(2);
        Popup.Show(Account.GetProfileData(), false);
        Tick();

        // The notice arrives while the profile is open, and the name must change without another
        // Show.
        GolfNetworkManager.Instance.OnNotifyNicknameInfo(new GS2CProtocolData.CNotifyNicknameInfo { Nickname = "New Name", ChangeCount = 1 });
        Assert.Equal("New Name", Popup.scriptProfile!.m_labelName!.Text);

        Click(Popup.btnChangeNick!);
        Assert.True(TemplateManager.panelPopupChangeName!.IsActive);
    }

    [Fact]
    public void NullRecord_OpensNothing()
    {
        Popup.Show(null, false);

        Assert.False(Popup.IsActive);
    }
}
