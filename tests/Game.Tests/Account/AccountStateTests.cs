/*
 * Exercises the account's scalar state: identity, visit counting, stored preferences, balances,
 * level, rename limit and the start-up gate. Tests drive the account through the calls a server
 * notice would make, then read its properties. Where a value must outlive the run, Restart builds
 * a second account over the same folder, so what it reads can only have come from disk. The
 * fixture then hands out that second account. Some state is process-wide (the network manager, the
 * wind indicator switch, the managers behind StartUpFlags), so tests that touch it put it back.
 */
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;

namespace GolfGame.Game.Tests.Account;

public sealed class AccountStateTests : IDisposable
{
    /// <summary>
    /// Runs before the constructor body, and xUnit builds a new instance for each test case, so a
    /// case starts with an empty settings folder under a fresh GUID.
    /// </summary>
    private readonly AccountFixture _fixture = new();

    public AccountStateTests() => SampleRefData.Load();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Read through the fixture on each use: after a Restart this is the new account, and the
    /// earlier one is reachable only through a reference the test kept.
    /// </summary>
    private GolfAccountManager Account => _fixture.Account;

    /// <summary>
    /// The answer to a login. Internal because InventoryTests signs its players in with it too; the
    /// country code "KR" is what turns IsKoreaVersion on after a login.
    /// </summary>
    internal static GS2CProtocolData.CLoginAck Reply(long pid, string key = "key-1") => new()
    {
        PID = pid,
        AccessKey = key,
        CountryCode = "KR",
        IsPU = true,
        CreatedTime = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc),
    };

    [Fact]
    public void Login_Reply_TakesTheIdentityAndStoresIdAndKeyForTheNextRun()
    {
        Account.Login(Reply(1234, "secret-key"));

        Assert.Equal((1234L, "secret-key", "KR", true, true), (Account.PID, Account.AccessKey, Account.CountryCode, Account.IsPU, Account.IsKoreaVersion));
        // DateTime equality compares ticks and ignores Kind, so the expected value needs no UTC
        // mark.
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9), Account.CreateTime);
        var next = _fixture.Restart();
        Assert.Equal((1234L, "secret-key"), (next.PID, next.AccessKey));
        // The key must be readable again after the restart and yet not appear in the plain
        // settings file; the next assertion finds it in protected storage instead.
        Assert.DoesNotContain("secret-key", _fixture.SettingsFileText);
        Assert.Equal("secret-key", _fixture.Protected.GetString("ataccesskey"));
    }

    [Fact]
    public void Initialize_PlainAccessKeyOfAnEarlierInstallation_MovesIntoProtectedStorageOnce()
    {
        // Builds the older layout by hand, with the key in plain settings. Save is needed because
        // Restart reads a new StoredSettings from the folder and does not share this object.
        _fixture.Settings.SetString("atpid", "77");
        _fixture.Settings.SetString("ataccesskey", "old-plain-key");
        _fixture.Settings.Save();

        var account = _fixture.Restart();

        Assert.Equal((77L, "old-plain-key"), (account.PID, account.AccessKey));
        Assert.DoesNotContain("old-plain-key", _fixture.SettingsFileText);
        // By this second restart the plain copy is gone, so the key can only come from protected
        // storage.
        Assert.Equal("old-plain-key", _fixture.Restart().AccessKey);
    }

    /// <summary>
    /// A visit lasts until logout. A repeated login inside it leaves the count at 1, but its key
    /// still has to replace the stored one, or the next run would sign in with the stale "first".
    /// </summary>
    [Fact]
    public void Login_SecondWithoutLogout_CountsOneVisitButStoresTheNewKey()
    {
        Account.Login(Reply(5, "first"));
        Assert.Equal(1, Account.GameConnectCount);

        Account.Login(Reply(5, "second"));

        Assert.Equal(1, Account.GameConnectCount);
        Assert.Equal("second", _fixture.Restart().AccessKey);
        // Restart on the line above replaced the fixture's account, so this reads the count back
        // from disk and not from the account that did the counting.
        Assert.Equal(1, _fixture.Account.GameConnectCount);
    }

    [Fact]
    public void Login_AfterLogout_CountsAnotherVisitAndClearsTheSession()
    {
        Account.Login(Reply(5));
        Account.SetMoneyInfo(10, 20, 30);
        Account.SetLevel(4, 100);
        Account.SetNick("Nick", 2, null);

        Account.Logout(false);
        Account.Login(Reply(5));

        Assert.Equal(2, Account.GameConnectCount);
        // No notice follows the second login, so anything other than zero or empty here would be
        // left over from the first session.
        Assert.Equal((0L, 0L, 0L, 0, 0, ""), (Account.Coin, Account.Goldbar, Account.Credit, Account.Level, Account.Exp, Account.NickName));
    }

    /// <summary>
    /// One more visit at int.MaxValue would wrap to a negative count in unchecked arithmetic; the
    /// count has to stay at the limit, in storage as well.
    /// </summary>
    [Fact]
    public void GameConnectCount_AtTheLargestValue_StaysThere()
    {
        Account.GameConnectCount = int.MaxValue;

        Account.Login(Reply(5));

        Assert.Equal(int.MaxValue, _fixture.Restart().GameConnectCount);
    }

    [Fact]
    public void StoredPreferences_AfterRestart_ReadBack()
    {
        Account.SetHandType(false);
        Account.SetIndicatorType(false);
        Account.GameLoginCount = 3;
        Account.ClientMinuteLogCount = 7;
        Account.PcVerPlayCount = 4;
        // The largest value must not replace the stored 4, which is what the next run is expected
        // to read.
        Account.PcVerPlayCount = int.MaxValue;

        var next = _fixture.Restart();

        // The switch is process-wide and survives a Restart. Setting it to true first means the
        // false expected below has to come from the stored preference.
        CommonDefine.IsWindIndicator = true;
        Assert.False(next.GetHandType());
        Assert.False(next.GetIndicatorType());
        Assert.Equal((3, 7, 4), (next.GameLoginCount, next.ClientMinuteLogCount, next.PcVerPlayCount));
        // Leaves the switch on for whatever test runs next in this process.
        CommonDefine.IsWindIndicator = true;
    }

    [Fact]
    public void GetHandType_NeverChosen_IsRightHanded() => Assert.True(Account.GetHandType());

    /// <summary>
    /// The date is 4 March on purpose: day and month are both valid months, so text written in one
    /// culture's order and read in another's could turn into 3 April without any error.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "ja-JP")]
    public void LastLoginPopupShowTime_WrittenUnderOneCultureReadUnderAnother_IsTheSameInstant(string writeCulture, string readCulture)
    {
        var when = new DateTime(2024, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        using (new CultureScope(writeCulture))
            Account.LastLoginPopupShowTime = when;

        // The restart happens inside the scope, so loading the settings and parsing the text both
        // run under the reading culture.
        using (new CultureScope(readCulture))
            Assert.Equal(when, _fixture.Restart().LastLoginPopupShowTime);
    }

    /// <summary>
    /// Text in the format of the device's culture must still parse under that culture. In the
    /// German case 31 comes first and cannot be a month, so a month-first reading fails and the
    /// current culture has to be tried.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "31.12.2023 10:11:12", 2023, 12, 31)]
    [InlineData("en-US", "12/31/2023 10:11:12 AM", 2023, 12, 31)]
    public void LastLoginPopupShowTime_OldCultureText_IsStillRead(string culture, string text, int year, int month, int day)
    {
        // Set after the account was initialised and read without a restart, so the getter has to
        // look at the setting when it is called.
        _fixture.Settings.SetString("loginPopupShowTime", text);

        using (new CultureScope(culture))
            Assert.Equal(new DateTime(year, month, day, 10, 11, 12), Account.LastLoginPopupShowTime);
    }

    [Fact]
    public void LastLoginPopupShowTime_AbsentOrUnreadable_IsTheMinimumDate()
    {
        Assert.Equal(DateTime.MinValue, Account.LastLoginPopupShowTime);
        _fixture.Settings.SetString("loginPopupShowTime", "not a date");
        Assert.Equal(DateTime.MinValue, Account.LastLoginPopupShowTime);
    }

    /// <summary>
    /// The rows sit on the boundary: with 100 coins a price of 100 passes and 101 fails.
    /// ECostType.None is refused even at price 0, so a missing cost type never counts as
    /// affordable.
    /// </summary>
    [Theory]
    [InlineData(ECostType.Coin, 100, true)]
    [InlineData(ECostType.Coin, 101, false)]
    [InlineData(ECostType.Cash, 200, true)]
    [InlineData(ECostType.Credit, 301, false)]
    [InlineData(ECostType.Flag, 5, true)]
    [InlineData(ECostType.None, 0, false)]
    public void CostCheck_BalanceAgainstPrice_BothOverloadsAgreeOutsideRealMoney(ECostType type, int price, bool expected)
    {
        Account.SetMoneyInfo(100, 200, 300);
        Account.SetFlagInfo(5);

        Assert.Equal(expected, Account.CostCheck(type, price));
        Assert.Equal(expected, Account.CostCheck((int)type, price));
    }

    /// <summary>
    /// The one code on which the overloads differ, which is why the theory above leaves it out: a
    /// real-money price is not held against a balance by the typed overload, while the int overload
    /// refuses it.
    /// </summary>
    [Fact]
    public void CostCheck_RealMoneyCode_PassesOnlyThroughTheCostTypeOverload()
    {
        Assert.True(Account.CostCheck(ECostType.IAP, 999));
        Assert.False(Account.CostCheck((int)ECostType.IAP, 999));
    }

    /// <summary>
    /// The first notice only sets the starting level; counting 0 to 5 as a rise would announce a
    /// level-up at sign-in. From then on a rise, here 5 to 6, stays reported until RefreshLevel
    /// acknowledges it.
    /// </summary>
    [Fact]
    public void SetLevel_FirstNoticeSinceLogin_NeverCountsAsLevelUp()
    {
        Account.SetLevel(5, 0);
        Assert.False(Account.IsLevelUp());

        Account.SetLevel(6, 0);
        Assert.True(Account.IsLevelUp());

        Account.RefreshLevel();
        Assert.False(Account.IsLevelUp());
    }

    [Fact]
    public void GetRemainTimeChangeNick_WithoutLimitOrOncePassed_IsZeroOrNegative()
    {
        var now = new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // A fixed clock makes the remainder exact: a limit 30 seconds before now gives -30. The
        // result is not clamped at zero, so callers must treat zero and below alike as free to
        // rename.
        Account.ServerTime = () => now;
        Assert.Equal(0d, Account.GetRemainTimeChangeNick());

        Account.SetNick("n", 1, now.AddSeconds(-30));

        Assert.Equal(-30d, Account.GetRemainTimeChangeNick());
    }

    [Theory]
    [InlineData("KR", true)]
    [InlineData("kr", true)]
    [InlineData("", false)]
    [InlineData("JP", false)]
    public void IsKoreaVersion_CountryCode_IgnoresCase(string code, bool expected)
    {
        Account.SetCountryCode(code);

        Assert.Equal(expected, Account.IsKoreaVersion);
    }

    [Fact]
    public void IsLoggedIn_OnlyOnceEveryStartUpNoticeHasArrived()
    {
        // Covers the notices that other managers keep track of. They are singletons, so disposal
        // clears the marks again for later tests.
        using var managers = new StartUpFlags();
        Account.Login(Reply(5));
        Account.SetMoneyInfo(1, 2, 3);
        // An empty list still counts as an arrived notice; a player who owns nothing must be able
        // to finish signing in.
        Account.SetClubInfos([]);
        Account.SetBallInfos([]);
        Account.SetCostumeInfos([]);
        Account.SetCharacterInfos([]);
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos());
        Account.SetCaddieInfos([]);
        Account.SetLevel(1, 0);
        (Account.m_isStageInfo, Account.m_isPlatformInfo, Account.m_isGDPRInfo, Account.m_isLDUInfo) = (true, true, true, true);
        Assert.True(Account.IsLoggedIn);

        managers.LuckyBox(false);
        Assert.False(Account.IsLoggedIn);
        // Set back before the logout, so that the logout alone can explain the final false.
        managers.LuckyBox(true);
        Account.Logout(false);
        Assert.False(Account.IsLoggedIn);
    }

    /// <summary>
    /// Logging out ends the session but does not forget the player: id and key are there again
    /// afterwards, ready for the next login.
    /// </summary>
    [Fact]
    public void Logout_ReturnsToTheTitleWithTheStoredIdentityReadBack()
    {
        Account.Login(Reply(42, "kept"));

        Account.Logout(false);

        Assert.Equal((42L, "kept"), (Account.PID, Account.AccessKey));
    }

    /// <summary>
    /// Four rounds of two logins each give 8 login events but 4 visits, since the second login of a
    /// round is a reconnection. The visit-count event and the registered-id event are each sent
    /// once over the whole run.
    /// </summary>
    [Fact]
    public void Logins_TheThirdConnectionSendsTheVisitEventOnce_EveryLoginItsLoginEvent()
    {
        for (int run = 0; run < 4; run++)
        {
            Account.Login(Reply(5, "key"));
            // A reconnection without a logout is no new visit.
            Account.Login(Reply(5, "key"));
            Account.Logout(false);
        }

        Assert.Equal(4, Account.GameConnectCount);
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.GameConnectCountKey));
        Assert.Equal(8, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.LoginEvent));
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.PidRegisteredKey));
    }

    [Fact]
    public void ChangeAccount_OtherPlayer_StoresItsIdAndKeyAndLogsOut()
    {
        Account.Login(Reply(1, "mine"));

        Account.ChangeAccount(2, "theirs");

        // Tuple elements are evaluated left to right: Restart runs first and replaces the
        // fixture's account, so the key in the second element is also the restarted account's.
        Assert.Equal((2L, "theirs"), (_fixture.Restart().PID, _fixture.Account.AccessKey));
        Assert.True(GolfNetworkManager.Instance.m_isChangeServer);
        // The flag sits on a singleton and would otherwise stay set for later tests.
        GolfNetworkManager.Instance.m_isChangeServer = false;
    }

    /// <summary>
    /// Switches the current culture for the length of a using block.
    /// </summary>
    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// The initialiser runs before the constructor body, so it captures the culture in force
        /// before the switch.
        /// </summary>
        private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = _previous;
    }
}
