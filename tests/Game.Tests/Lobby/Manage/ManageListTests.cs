/*
 * Tests the calculations in ManageRules on their own and then the management panel over the sample
 * rows. The rule tests pass in fixed times and numbers, so they depend on neither the clock nor
 * the tables. The panel tests play the panel, tick it, switch tabs through OnToggleClick and click
 * slots, then read the panel's public fields. Expected row counts come from the reference tables,
 * not from constants.
 */
using System.Globalization;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;
using Type = GolfGame.Game.RefData.CommonDefine.ManageTypes;

namespace GolfGame.Game.Tests.Lobby.Manage;

// The clubhouse and caddie management lists: their rules, and the panel over the sample rows (opened by code: no
// control of the game opens it).
public sealed class ManageListTests : SelectStageScene
{
    /// <summary>
    /// The result is on the next day even if today's hour is still ahead: from 01:00 on 31 March to
    /// 05:00 on 1 April is 28 hours, from 06:00 it is 23. An hour above 23 wraps: "29:30" counts as
    /// 05:30, which gives 28.5. The date also makes the step cross a month's end.
    /// </summary>
    [Theory]
    [InlineData("05:00", 1, 28)]
    [InlineData("05:00", 6, 23)]
    [InlineData("29:30", 1, 28.5)]
    public void NextIncome_TheNextDayAtTheHour(string refill, int nowHour, double hoursLeft)
    {
        var now = new DateTime(2026, 3, 31, nowHour, 0, 0, DateTimeKind.Utc);

        Assert.Equal(hoursLeft, (ManageRules.NextIncome(refill, now)!.Value - now).TotalHours);
    }

    /// <summary>
    /// Three parts, letters, an empty text, null and an hour as large as 50 all give null rather
    /// than an exception.
    /// </summary>
    [Theory]
    [InlineData("08:00:00")]
    [InlineData("ab:cd")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("50:00")]
    public void NextIncome_MalformedTime_GivesNone(string? refill)
    {
        Assert.Null(ManageRules.NextIncome(refill, new DateTime(2026, 1, 1)));
    }

    /// <summary>
    /// The 2.5 row matters: .NET's default rounding goes to the even number and would give 2. Null
    /// stands for less than a day, where the caller shows a fixed text.
    /// </summary>
    [Theory]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 3)]
    [InlineData(1.0, 1)]
    [InlineData(0.4, null)]
    public void DaysLeft_RoundsHalvesUp_BelowADayTheOneDayText(double days, int? expected)
    {
        Assert.Equal(expected, ManageRules.DaysLeft(TimeSpan.FromDays(days)));
    }

    /// <summary>
    /// A stored discounted price (650) wins over the rate; when it is 0 the rate is applied, 1000
    /// less 30 % being 700. Without a discount both are ignored. A computed 2.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 0, 30, 700)]
    [InlineData(true, 1000, 650, 30, 650)]
    [InlineData(false, 1000, 650, 30, 1000)]
    [InlineData(true, 5, 0, 50, 2)]
    public void BuyPrice_DiscountedOrComputed(bool discount, int normal, int discounted, int rate, int price)
    {
        Assert.Equal(price, ManageRules.BuyPrice(discount, normal, discounted, rate));
    }

    /// <summary>
    /// Index 4 at 3 per line is row 1, and no selection (-1) gives row 0. A per-line value of 0 or
    /// below counts as 1, which also avoids dividing by zero, so 10 slots make 10 rows.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 3, 1, 3)]
    [InlineData(-1, 10, 3, 0, 3)]
    [InlineData(4, 10, 0, 4, 10)]
    [InlineData(4, 10, -2, 4, 10)]
    public void ScrollRows_AGridWithoutAPerLineLimit_CountsOneSlotPerRow(int index, int count, int perLine, int row, int total)
    {
        Assert.Equal((row, total), ManageRules.ScrollRows(index, count, perLine));
    }

    [Fact]
    public void TryParseDate_InvariantFirst_ThenTheMachinesCulture()
    {
        // The culture is changed to reach the fallback: "31.12.2030" has no month 31 in the
        // invariant order but reads correctly in German. The finally block restores it so that
        // later code on this thread is unaffected.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.True(ManageRules.TryParseDate("2030-12-31 23:59:59", out var invariant));
            Assert.Equal(new DateTime(2030, 12, 31, 23, 59, 59), invariant);
            Assert.True(ManageRules.TryParseDate("31.12.2030 23:59:59", out var local));
            Assert.Equal(invariant, local);
            Assert.False(ManageRules.TryParseDate("soon", out _));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Panel_ListsEveryRow_InSortOrder_SelectingPreviews_AndTheCaddieTabShowsNoBenefit()
    {
        var panel = TemplateManager.panelManage!;
        Manager.Play(panel, UIPopupLevel.Bottom);
        Tick(2);

        int rows = DataManager.Instance.RefManager.GetRefClubhouses().Count;
        Assert.Equal(rows, panel.m_listClubhouseSlots.Count);
        // The slots' object names carry the sort order, so the list must equal itself sorted by
        // ordinal name.
        Assert.Equal(panel.m_listClubhouseSlots.Select(s => s._sceneObject.Name).Order(StringComparer.Ordinal), panel.m_listClubhouseSlots.Select(s => s._sceneObject.Name));
        Assert.All(panel.m_listClubhouseSlots, s => Assert.True(s.m_objNoneGet!.ActiveSelf));

        var second = panel.m_listClubhouseSlots[1];
        Click(second._sceneObject);
        Assert.True(second.IsSelect);
        Assert.Same(second, panel.m_SelectSlot);
        Assert.Equal(panel.m_ItemName, panel.m_labelName!.Text);
        Assert.True(panel.m_objEffectInfo!.ActiveSelf);
        Assert.Equal("X200", panel.m_lableBenefitNum!.Text);

        // The tab is switched by calling the handler directly; the caddie slots are counted only
        // after that.
        panel.OnToggleClick(Type.Caddie);
        Assert.Equal(DataManager.Instance.RefManager.GetRefCaddies().Count, panel.m_listCaddieSlots.Count);
        Click(panel.m_listCaddieSlots[0]._sceneObject);
        Assert.True(panel.m_objNoneEffect!.ActiveSelf);
        Assert.False(panel.m_objEffectInfo.ActiveSelf);
    }

    // The sample rows sell and discount for the whole life of a sample game: no slot or buy button counts down to the
    // tables' far end (once "1462d" on the stickers and the buy button).
    [Fact]
    public void Panel_SampleRows_ShowNoCountdownOfYears()
    {
        var terms = GolfGame.Engine.Localization.LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        // Fixed English formats give the countdown texts the exact shape that Days can read.
        GolfGame.Engine.Localization.CsvImport.Import(terms.MainSource, "Key,English (en)\nPublicTimeDH,{0}d {1}h\nPublicTimeHM,{0}h {1}m\n");
        var panel = TemplateManager.panelManage!;
        Manager.Play(panel, UIPopupLevel.Bottom);
        Tick(2);
        var shown = new List<string>();
        foreach (var tab in new[] { Type.ClubHouse, Type.Caddie })
        {
            panel.OnToggleClick(tab);
            Tick(2);
            var slots = tab == Type.ClubHouse ? panel.m_listClubhouseSlots : panel.m_listCaddieSlots;
            foreach (var slot in slots)
            {
                Click(slot._sceneObject);
                Tick(40);
                var button = panel.m_btnBuy!;
                foreach (var label in new[] { slot.m_labelSaleTime, button.m_labelTime, button.m_labelNSTime })
                {
                    // Only labels visible on screen count, since a hidden one may still hold text
                    // that the player never sees.
                    if (label is { } l && l.SceneObject.ActiveInHierarchy)
                        shown.Add(l.Text);
                }
            }
        }

        // Proves that a year is really written in the "365d 0h" form; otherwise Days would return
        // 0 for every text and the next check would pass without testing anything.
        Assert.Equal("365d 0h", UIUtility.GetTimeString(TimeSpan.FromDays(365)));
        Assert.DoesNotContain(shown, text => Days(text) >= 365);
    }

    // The days of a "days, hours" countdown text, or 0 for any other text.
    private static int Days(string text) =>
        System.Text.RegularExpressions.Regex.Match(text, @"^(\d+)d \d+h$") is { Success: true } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
}
