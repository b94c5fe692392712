/*
 * Tests term lookup, formatted terms and the callbacks that rerun when the language changes.
 * Callbacks are registered either for a component or as a plain delegate, and registering runs
 * them at once, so the expected counts include those immediate runs. Changing
 * Package.CurrentLanguage then triggers the registered ones. A second class starts the host with
 * German already stored, to cover start-up without any change.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI.Localization;

public class LocalizeUtilityTests : LocalizedTest
{
    /// <summary>
    /// Has no behaviour of its own; it serves as the component that owns a registration.
    /// </summary>
    private sealed class Probe : SceneBehaviourObject
    {
    }

    private Probe NewProbe(string name = "probe") => new SceneObject(Host, name).AddComponent<Probe>();

    /// <summary>
    /// A missing term yields an empty string, not its key, so callers can't tell it from a null or
    /// empty term.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("Hello", "Hello")]
    [InlineData("Missing", "")]
    public void Localize_Term_GivesTranslationOrEmpty(string? term, string expected) =>
        Assert.Equal(expected, LocalizeUtility.Localize(term));

    /// <summary>
    /// "Pair" needs two arguments; with one, the formatting failure becomes an empty string instead
    /// of an exception. "Amount" carries its own n0 format, which adds the group separators.
    /// </summary>
    [Theory]
    [InlineData("Pair", new object[] { "a", "b" }, "a and b")]
    [InlineData("Pair", new object[] { "a" }, "")]
    [InlineData("Missing", new object[] { "a" }, "")]
    [InlineData("Amount", new object[] { 1234567 }, "1,234,567 coins")]
    [InlineData("", new object[] { 1 }, "")]
    public void LocalizeFormat_Term_FormatsOrGivesEmpty(string term, object[] args, string expected) =>
        Assert.Equal(expected, LocalizeUtility.LocalizeFormat(term, args));

    /// <summary>
    /// Each registration runs the callback at once, giving 2. The second does not add another entry
    /// for the component, so the change adds one run and the count is 3.
    /// </summary>
    [Fact]
    public void Observe_SameCallbackTwice_RunsTwiceNowButOncePerChange()
    {
        var probe = NewProbe();
        int runs = 0;
        Action callback = () => runs++;

        LocalizeUtility.ObserveLocalizeEvent(probe, true, callback);
        LocalizeUtility.ObserveLocalizeEvent(probe, true, callback);
        Assert.Equal(2, runs);

        Package.CurrentLanguage = "German";
        Assert.Equal(3, runs);
    }

    [Fact]
    public void Observe_RemovedThenAddedAgain_RunsOnlyAfterTheNewRegistration()
    {
        var probe = NewProbe();
        var log = new List<string>();
        LocalizeUtility.ObserveLocalizeEvent(probe, true, () => log.Add("first"));
        // Removal goes by component, which is why no callback is needed here. The German change
        // must then leave the log as it was.
        LocalizeUtility.ObserveLocalizeEvent(probe, false, null);

        Package.CurrentLanguage = "German";
        Assert.Equal(["first"], log);

        LocalizeUtility.ObserveLocalizeEvent(probe, true, () => log.Add("second"));
        Package.CurrentLanguage = "English";
        // The new callback logs "second" twice: once on registration and once for the change to
        // English.
        Assert.Equal(["first", "second", "second"], log);
    }

    [Fact]
    public void Observe_WalksComponentsInRegistrationOrder_SkipsDestroyedOnes_NewOnesRunFromTheNextChange()
    {
        var a = NewProbe("a");
        var b = NewProbe("b");
        var log = new List<string>();
        Probe? late = null;
        bool armed = false;
        LocalizeUtility.ObserveLocalizeEvent(a, true, () => log.Add("a:" + LocalizeUtility.Localize("Hello")));
        LocalizeUtility.ObserveLocalizeEvent(b, true, () =>
        {
            log.Add("b");
            // The guard creates the late probe a single time, and not during b's own registration
            // run, when armed is still false.
            if (armed && late is null)
            {
                late = NewProbe("late");
                LocalizeUtility.ObserveLocalizeEvent(late, true, () => log.Add("late"));
            }
        });
        // Drops the entries from the immediate runs so the log holds the next change alone.
        log.Clear();
        armed = true;

        // "late" is its own registration's immediate run; the walk itself does not reach it.
        Package.CurrentLanguage = "German";
        Assert.Equal(["a:Hallo", "b", "late"], log);

        log.Clear();
        // Destroyed without unregistering first: the walk has to pass over a's entry and still
        // reach b and late.
        a.SceneObject.DestroyImmediate();
        Package.CurrentLanguage = "English";
        Assert.Equal(["b", "late"], log);
    }

    /// <summary>
    /// Here the delegate itself is the key, so the same Action instance must be passed to remove
    /// it. Registering it twice still gives one run per change: 2 immediate runs, then 3.
    /// </summary>
    [Fact]
    public void Observe_PlainCallback_RunsNowAndOncePerChangeUntilRemoved()
    {
        int runs = 0;
        Action callback = () => runs++;
        LocalizeUtility.ObserveLocalizeEvent(callback, true);
        LocalizeUtility.ObserveLocalizeEvent(callback, true);
        Assert.Equal(2, runs);

        Package.CurrentLanguage = "German";
        Assert.Equal(3, runs);

        LocalizeUtility.ObserveLocalizeEvent(callback, false);
        Package.CurrentLanguage = "English";
        Assert.Equal(3, runs);
    }

    [Fact]
    public void SwitchToGerman_RetranslatesLabelsAndCallbacks_AndNumbersTakeTheNewSeparators()
    {
        var obj = new SceneObject(Host, "label");
        var label = obj.AddComponent<UILabel>();
        obj.AddComponent<LocalizedLabel>().Term = "Hello";
        var probe = NewProbe();
        string seen = string.Empty;
        LocalizeUtility.ObserveLocalizeEvent(probe, true, () => seen = LocalizeUtility.Localize("Hello"));
        Assert.Equal("1,234,567", UIUtility.GetNumberChange(1234567));

        // The label is not refreshed by hand; the change alone must reach the label, the callback
        // and the culture used for numbers.
        Package.CurrentLanguage = "German";

        Assert.Equal("Hallo", label.Text);
        Assert.Equal("Hallo", seen);
        Assert.Equal("1.234.567", UIUtility.GetNumberChange(1234567));
        Assert.Equal("1.234.567 Münzen", LocalizeUtility.LocalizeFormat("Amount", 1234567));
    }
}

/// <summary>
/// No language change happens in this class, so the German separators must come from start-up with
/// the stored setting.
/// </summary>
public class LocalizeUtilityGermanHostTests : LocalizedTest
{
    public LocalizeUtilityGermanHostTests() : base(storedLanguage: "German")
    {
    }

    [Fact]
    public void HostStartedInGerman_WritesGermanGroupSeparators()
    {
        Assert.Equal("German", Package.CurrentLanguage);
        Assert.Equal("1.234.567", UIUtility.GetNumberChange(1234567));
        Assert.Equal("Hallo", LocalizeUtility.Localize("Hello"));
    }
}
