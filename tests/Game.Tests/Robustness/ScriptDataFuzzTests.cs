/*
 * Feeds JSON script data to AssetIOUtil.ApplyScriptData and checks that bad input ends in a result
 * or a FormatException. The constructor registers the script types, and Apply then builds a small
 * object tree, attaches the JSON to its first root, applies it and destroys the tree. The fuzz
 * pass and the fixed cases for surrogates and wrong values share Apply, while the path cases call
 * GetTargetObjectByPath directly. Seeds are the sample ball's own script data and EveryField.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Tests.Assets;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged bundle script data, started from the sample ball model's and from one that fills every kind of field:
/// applying it adds and fills components or answers false, and its one failure is a malformed path, number or text
/// (<see cref="FormatException"/>), which the asset manager logs for the bundle before the queue goes on.
/// </summary>
public sealed class ScriptDataFuzzTests : HostedTest
{
    /// <summary>
    /// The paths fit the tree Apply builds: the first number picks a root and each later one a
    /// child, so "0/2/1" is R0, C2, G1 and "1" is R1. Changing that tree can leave these targets
    /// unresolved. "Label" holds the four-letter text null, not a JSON null, and "Slots" skips
    /// index 1 on purpose of shape: only 0 and 2 are given.
    /// </summary>
    private const string EveryField = """
        { "ScriptTarget#0": { "pos": "0/1", "data": { "Count": 7, "Small": 3, "Mid": -2, "Speed": 1.5, "Ratio": 0.25, "Big": 9000000000,
            "Flag": true, "Label": "null", "V2": "(0.5, 2)", "V3": "(1.5, 2, 3)", "V4": "(1, 2, 3, 4)", "Tint": "RGBA(1, 0.5, 0, 1)",
            "Area": "(x:1.00, y:2.00, width:3.00, height:4.00)", "Box": "Center: (1, 2, 3), Extents: (1, 1, 1)", "Mode": "Run",
            "Target": "0/2/1", "Anchor": "1", "Peer": "0/0", "Numbers": { "0": 1, "1": 2 }, "Slots": { "0": 4, "2": 5 },
            "Icon": "icon_ball", "Icons": { "0": "a", "1": "b" }, "Record": { "Level": 2, "Tag": "x", "Icon": "icon" }, "m_hidden": 4 } },
          "ScriptPeer#1": { "pos": "0/0", "data": { "Id": 3 } },
          "RenderQueueChanger#0": { "pos": "0/0", "data": { "renderQueue": 3100 } } }
        """;

    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), 16 << 20, 256);

    /// <summary>
    /// Registration has to come before any Apply, since the JSON names its scripts only by text
    /// such as "ScriptTarget#0".
    /// </summary>
    public ScriptDataFuzzTests()
    {
        BundleScriptTypes.Register(AssetIOUtil.Types);
        AssetIOUtil.Types.RegisterWithNonPublicFields<ScriptTarget>();
        AssetIOUtil.Types.Register<ScriptPeer>();
        AssetIOUtil.Types.Register<ScriptRecord>();
    }

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedScriptData_Applied_FailsOnlyAsMalformedData()
    {
        string[] seeds = [SampleBallScriptData(), EveryField];
        FuzzPass.Run("script data", 400, mutator =>
            {
                // The text is damaged first and the surrogate put in afterwards, so the mutator
                // cannot alter the half again. About one case in four gets one.
                string text = mutator.MutateText(seeds[mutator.Random.Next(seeds.Length)]);
                return mutator.Random.Next(4) == 0 ? WithLoneSurrogate(mutator.Random, text) : text;
            },
            text => text.Length * 2L, text => Apply(text), e => e is FormatException, s_Bounds);
    }

    [Theory]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Label": "a\ud800b" } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Label": "\udc00" } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Icon": "\ud800\u0041" } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0\ud800", "data": { "Count": 1 } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Co\ud800unt": 1 } } }""")]
    [InlineData("""{ "Script\udfffTarget#0": { "pos": "0", "data": { "Count": 1 } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Label": "<high>" } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "La<low>bel": "x" } } }""")]
    public void LoneSurrogate_EscapedOrRaw_IsMalformedData_AndNothingIsAdded(string json)
    {
        // A raw half is put in here: the test runner's own passing of case texts would mend it.
        json = json.Replace("<high>", "\ud800", StringComparison.Ordinal).Replace("<low>", "\udc00", StringComparison.Ordinal);
        // Stays false when Apply throws, as the assignment is then never reached; the last
        // assertion therefore holds for both permitted outcomes.
        bool applied = false;
        // The look callback runs only if applying returns. Should its assertion fail,
        // Record.Exception catches that too, and the next check rejects it because it is no
        // FormatException.
        var error = Record.Exception(() => applied = Apply(json, root => Assert.Null(root.GetComponent<ScriptTarget>())));
        Assert.True(error is null or FormatException, error?.ToString());
        Assert.False(applied);
    }

    [Fact]
    public void SurrogatePair_Escaped_IsReadAsItsCharacter()
    {
        string? label = null;
        // The raw string literal keeps the backslashes, so the JSON reader has to join the halves
        // itself: d83d and de00 make U+1F600.
        Assert.True(Apply("""{ "ScriptTarget#0": { "pos": "0", "data": { "Label": "\ud83d\ude00" } } }""",
            root => label = root.GetComponent<ScriptTarget>()?.Label));
        Assert.Equal("\U0001F600", label);
    }

    /// <summary>
    /// Well-formed integers too large for an int, the second too large even for a long, count as an
    /// index with no object: the answer is null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("99999999999")]
    [InlineData("0/99999999999999999999")]
    [InlineData("-99999999999")]
    public void PathIndex_PastAnInteger_FindsNothing(string path)
    {
        var root = new SceneObject(Host, "R0");
        Assert.Null(AssetIOUtil.GetTargetObjectByPath([root], path));
    }

    /// <summary>
    /// Unlike an integer out of range, a piece that is not an integer at all must throw.
    /// </summary>
    [Theory]
    [InlineData("0/x")]
    [InlineData("--1")]
    [InlineData("1.5")]
    public void PathPiece_ThatIsNoInteger_IsAMalformedPath(string path) =>
        Assert.Throws<FormatException>(() => AssetIOUtil.GetTargetObjectByPath([new SceneObject(Host, "R0")], path));

    [Theory]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Count": 99999999999999 } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Small": 4000, "Mid": 70000, "Big": 1e30 } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Numbers": { "0": "x" }, "Slots": [1, 2], "Record": 5 } } }""")]
    [InlineData("""{ "ScriptTarget#0": { "pos": "0", "data": { "Tint": "RGBA(1e99, 1, 1, 1)", "V3": 7, "Area": [] } } }""")]
    public void ValuesOfTheWrongSizeOrType_AreEmptyOrMalformed_NeverAnotherFailure(string json)
    {
        // Returning, with either answer, and throwing FormatException both pass; which one a case
        // gives is left open.
        var error = Record.Exception(() => Apply(json));
        Assert.True(error is null or FormatException, error?.ToString());
    }

    // A high or low half of a pair alone, escaped or raw, at the start of a text or a name of the data.
    private static string WithLoneSurrogate(Random random, string text)
    {
        // The first four are escapes spelled out for the JSON reader, the last two raw UTF-16
        // units. The fourth is a pair in the wrong order, so neither half finds its partner.
        string[] halves = ["\\ud800", "\\udfff", "\\ud800\\u0041", "\\udc00\\ud800", "\ud800", "\udc00"];
        // The upper bound is Length + 1, so an empty text still works; a search starting at the
        // very end gives -1.
        int quote = text.IndexOf('"', random.Next(text.Length + 1));
        // With the text { "a": 1 } and a search from 0, the quote is at 2 and the half goes in at
        // 3, before the a. The quote found may also be a closing one, which puts the half outside
        // the string. Without a quote the place is random.
        int at = quote < 0 ? random.Next(text.Length + 1) : quote + 1;
        return text[..at] + halves[random.Next(halves.Length)] + text[at..];
    }

    private bool Apply(string json, Action<SceneObject>? look = null)
    {
        Host.Activate();
        // Builds R0 with children C0, C1 and C2, the last holding G0 and G1, beside an empty R1.
        // Each call starts from a fresh tree, so components added by one case cannot show up in
        // the next.
        var roots = new[] { new SceneObject(Host, "R0"), new SceneObject(Host, "R1") };
        for (int i = 0; i < 3; i++)
            new SceneObject(Host, "C" + i).Transform.SetParent(roots[0].Transform, keepWorld: false);
        new SceneObject(Host, "G0").Transform.SetParent(roots[0].Transform.GetChild(2), keepWorld: false);
        new SceneObject(Host, "G1").Transform.SetParent(roots[0].Transform.GetChild(2), keepWorld: false);
        try
        {
            var data = roots[0].AddComponent<AssetBundleEtcData>();
            data.objLists = roots;
            data.ScriptData = json;
            bool applied = AssetIOUtil.ApplyScriptData([], data);
            // Has to run before the finally block destroys the roots the callback inspects.
            look?.Invoke(roots[0]);
            return applied;
        }
        finally
        {
            // Runs after a FormatException as well, so a failed case leaves no roots behind in the
            // host.
            foreach (var root in roots)
                root.DestroyImmediate();
        }
    }

    private static string SampleBallScriptData()
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(
            Path.Combine(SampleDownloads.ContentFolder, "bundles", "model_ball_01", "model_ball_01.template.json")));
        // The string outlives the disposed document, because GetString returns a separate string.
        return FindScriptData(document.RootElement) ?? throw new InvalidOperationException("the sample ball has no script data");
    }

    /// <summary>
    /// Searches depth first in document order and returns the first match, or null when a branch
    /// holds none.
    /// </summary>
    private static string? FindScriptData(System.Text.Json.JsonElement element)
    {
        switch (element.ValueKind)
        {
            case System.Text.Json.JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // A "ScriptData" property that is not a string does not end the search; its
                    // value is searched like any other.
                    if (property.Name == "ScriptData" && property.Value.ValueKind == System.Text.Json.JsonValueKind.String)
                        return property.Value.GetString();
                    if (FindScriptData(property.Value) is { } found)
                        return found;
                }
                return null;
            case System.Text.Json.JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (FindScriptData(item) is { } found)
                        return found;
                }
                return null;
            default:
                return null;
        }
    }
}
