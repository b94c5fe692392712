using System.Text;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged bundles, started from every sample bundle: a bundle either fails to open with its one failure (the data
/// is no bundle) or opens, and then each of its assets and scenes loads or answers none; nothing inflates past the
/// entry bound and nothing is written outside the bundle system's own folder.
/// </summary>
public sealed class BundleFuzzTests : HostedTest
{
    // Small, so that a bomb's allocation shows at once against the bound.
    private const int EntryBound = 1024 * 1024;

    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), 6L * EntryBound + (16 << 20), 64);

    private readonly TempFolder _sandbox = new("golf-fuzz-bundles");

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedBundles_OpenAndLoad_FailOnlyAsDamagedData()
    {
        var samples = SampleDownloads.Bundles;
        Assert.NotEmpty(samples);
        var summary = FuzzPass.Run("bundles", 150, mutator =>
            {
                var (name, bytes) = samples[mutator.Random.Next(samples.Count)];
                return (Name: name, Bytes: mutator.Random.Next(8) switch
                {
                    0 => Bomb(mutator, bytes),
                    1 => ChangeEntry(bytes, "manifest.json", text => Encoding.UTF8.GetBytes(mutator.EscapedLoneSurrogate(Encoding.UTF8.GetString(text)))),
                    _ => mutator.MutateBytes(bytes),
                });
            },
            input => input.Bytes.Length, input => OpenAndLoadAll(input.Name, input.Bytes), e => e is InvalidDataException,
            s_Bounds, _sandbox.Path, Path.Combine(_sandbox.Path, "bundles"));
        Assert.True(summary.Cases > 0);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    public void TextEntry_InflatingPastTheBound_RefusesTheBundleWithinTheBound(int timesTheBound)
    {
        var bundle = new BundleWriter().AddAsset("notice", BundleAssetKind.Text, "notice.txt", [(byte)'a']).ToBytes();
        byte[] bomb = ReplaceEntry(bundle, "notice.txt", (long)timesTheBound * EntryBound);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<InvalidDataException>(() => OpenAndLoadAll("bomb", bomb));
        Assert.Contains("notice.txt", error.Message);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 2L * EntryBound, "the bomb was inflated");
    }

    // The two bombs as they came: small bundles whose text entry inflates to 64 MiB and to 256 MiB, against the
    // default bound; refused when they open, before anything is inflated.
    [Theory]
    [InlineData(64)]
    [InlineData(256)]
    public void TextEntryBomb_PastTheDefaultBound_RefusesTheBundleUninflated(int mebibytes)
    {
        var bundle = new BundleWriter().AddAsset("notice", BundleAssetKind.Text, "notice.txt", [(byte)'a']).ToBytes();
        byte[] bomb = ReplaceEntry(bundle, "notice.txt", (long)mebibytes << 20);
        var system = NewBundleSystem();
        system.MaxEntryInflatedBytes = BundleSystem.DefaultMaxEntryInflatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => system.OpenFromBytes("bomb", bomb));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "the bomb was inflated");
    }

    // A template of many children and as many fields naming the last of them, the shape that made a hierarchy file
    // slow: every reference is found, each by a look-up rather than a search of the children.
    [Fact]
    public void TemplateOfManyReferences_ReadsEveryReference()
    {
        const int count = 20_000;
        var json = new System.Text.StringBuilder("""{ "name": "Many", "children": [""");
        for (int i = 0; i < count; i++)
            json.Append(i == 0 ? "" : ",").Append($$"""{ "name": "c{{i}}", "components": [ { "type": "Clubhouse", "fields": {} } ] }""");
        json.Append("""], "components": [ { "type": "AssetBundleEtcData", "fields": { "objLists": [""");
        for (int i = 0; i < count; i++)
            json.Append(i == 0 ? "" : ",").Append($$"""{ "object": "c{{count - 1}}" }""");
        json.Append("] } } ] }");
        var bundle = new BundleWriter().AddAsset("many", BundleAssetKind.Template, "many.json", System.Text.Encoding.UTF8.GetBytes(json.ToString())).ToBytes();
        var system = NewBundleSystem();
        system.MaxEntryInflatedBytes = BundleSystem.DefaultMaxEntryInflatedBytes;

        var template = FuzzPass.EndsWithinAnswer(FuzzPass.FoundCaseBound, () => system.OpenFromBytes("many", bundle).Load<SceneObject>("many"));

        var lists = template!.GetComponent<AssetBundleEtcData>()!.objLists;
        Assert.Equal(count, lists.Length);
        Assert.All(lists, o => Assert.Equal($"c{count - 1}", o.Name));
    }

    [Fact]
    public void EntryWithinTheBound_StillLoads()
    {
        var bundle = new BundleWriter().AddAsset("notice", BundleAssetKind.Text, "notice.txt", new byte[EntryBound]).ToBytes();
        var opened = NewBundleSystem().OpenFromBytes("sound", bundle);
        Assert.Equal(EntryBound, opened.Load<TextResource>("notice")!.Text.Length);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _sandbox.Dispose();
        base.Dispose(disposing);
    }

    private BundleSystem NewBundleSystem()
    {
        var types = new TypeRegistry();
        BundleScriptTypes.Register(types);
        CourseTypes.Register(types);
        return new BundleSystem(Host, Path.Combine(_sandbox.Path, "bundles"), types) { MaxEntryInflatedBytes = EntryBound };
    }

    private void OpenAndLoadAll(string name, byte[] bytes)
    {
        var system = NewBundleSystem();
        var bundle = system.OpenFromBytes(name, bytes);
        try
        {
            foreach (string asset in bundle.AssetNames)
                bundle.Load<object>(asset);
            foreach (string path in bundle.ScenePaths)
            {
                if (system.Scenes.LoadAdditive(BundleScenes.SceneNameOf(path)) is { } scene)
                    Host.Scenes.Unload(scene);
            }
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    // One entry of a sample bundle swapped for one that inflates to many times the bound, under its own name.
    private static byte[] Bomb(FuzzMutator mutator, byte[] bundle)
    {
        using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(bundle), System.IO.Compression.ZipArchiveMode.Read);
        var entry = zip.Entries[mutator.Random.Next(zip.Entries.Count)];
        return ReplaceEntry(bundle, entry.FullName, (long)EntryBound * (2 + mutator.Random.Next(30)));
    }

    // A name or a file of the manifest that is an escaped lone surrogate escaped the reader with an exception the
    // bundle's request does not expect (11 of 2,500 cases of the long pass): a damaged bundle like any other now.
    [Theory]
    [InlineData("\\ud800")]
    [InlineData("\\udfff")]
    [InlineData("a\\udbffb")]
    public void ManifestWithALoneSurrogate_RefusesTheBundleAsDamagedData(string escape)
    {
        var bundle = new BundleWriter().AddAsset("notice", BundleAssetKind.Text, "notice.txt", [(byte)'a']).ToBytes();
        byte[] damaged = ChangeEntry(bundle, "manifest.json", text => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(text).Replace("\"notice\"", $"\"{escape}\"", StringComparison.Ordinal)));

        Assert.Throws<InvalidDataException>(() => OpenAndLoadAll("lone surrogate", damaged));
        Assert.Throws<InvalidDataException>(() => BundleManifest.Read(Encoding.UTF8.GetBytes($$"""{ "assets": [ { "name": "{{escape}}", "kind": "text", "file": "a.txt" } ], "scenes": [] }""")));
    }

    // The bundle with the entry's bytes changed by `change`, every other entry as it was.
    private static byte[] ChangeEntry(byte[] bundle, string entryName, Func<byte[], byte[]> change)
    {
        using var output = new MemoryStream();
        using (var source = new System.IO.Compression.ZipArchive(new MemoryStream(bundle), System.IO.Compression.ZipArchiveMode.Read))
        using (var target = new System.IO.Compression.ZipArchive(output, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in source.Entries)
            {
                using var from = entry.Open();
                using var copy = new MemoryStream();
                from.CopyTo(copy);
                byte[] bytes = entry.FullName == entryName ? change(copy.ToArray()) : copy.ToArray();
                using var to = target.CreateEntry(entry.FullName).Open();
                to.Write(bytes);
            }
        }
        return output.ToArray();
    }

    private static byte[] ReplaceEntry(byte[] bundle, string entryName, long inflatedBytes)
    {
        using var output = new MemoryStream();
        using (var source = new System.IO.Compression.ZipArchive(new MemoryStream(bundle), System.IO.Compression.ZipArchiveMode.Read))
        using (var target = new System.IO.Compression.ZipArchive(output, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in source.Entries)
            {
                using var to = target.CreateEntry(entry.FullName, System.IO.Compression.CompressionLevel.SmallestSize).Open();
                if (entry.FullName == entryName)
                {
                    var block = new byte[64 * 1024];
                    Array.Fill(block, (byte)'a');
                    for (long left = inflatedBytes; left > 0; left -= block.Length)
                        to.Write(block, 0, (int)Math.Min(block.Length, left));
                }
                else
                {
                    using var from = entry.Open();
                    from.CopyTo(to);
                }
            }
        }
        return output.ToArray();
    }
}
