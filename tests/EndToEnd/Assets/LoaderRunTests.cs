using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>
/// The equipment loaders over the sample bundles the local file server serves: one answer per request, with the model,
/// and a second run of the game on the same device answered from its cache without asking the server again.
/// </summary>
public sealed class LoaderRunTests : BundleRunTestBase
{
    public enum Kind
    {
        Club,
        Caddie,
    }

    public LoaderRunTests(FileServerFixture files)
        : base(files)
    {
    }

    [Theory]
    // loader | asset | its bundle's path on the file server
    [InlineData(Kind.Club, "Club_DR_01", "1/club_dr_01.bundle")]
    [InlineData(Kind.Club, "Club_PT_01", "1/club_pt_01.bundle")]
    [InlineData(Kind.Caddie, "Caddie_01", "1/caddie_01.bundle")]
    [InlineData(Kind.Caddie, "Caddie_03", "1/caddie_03.bundle")]
    public async Task SampleModel_AnsweredOnceWithTheModel_SecondRunFromTheCacheAsksNothing(Kind kind, string asset, string path)
    {
        using var cache = new TempFolder("golf-loader-run-cache");
        var first = NewClient(cache.Path);
        var answers = Request(kind, asset);
        await first.UntilAsync(() => answers.Count > 0, $"the {kind} answer");
        await first.FramesAsync(20);

        Assert.Equal([asset], answers.Select(a => a?.Name));
        Assert.Equal(1, Requests(path));
        first.Dispose();

        var second = NewClient(cache.Path);
        var again = Request(kind, asset);
        await second.UntilAsync(() => again.Count > 0, $"the {kind} answer from the cache");
        await second.FramesAsync(20);

        Assert.Equal([asset], again.Select(a => a?.Name));
        Assert.Equal(1, Requests(path));
        second.Dispose();
    }

    // The model copies the loader answers with, by name; a default pass would add an answer before the real one.
    private static List<SceneObject?> Request(Kind kind, string asset)
    {
        var answers = new List<SceneObject?>();
        switch (kind)
        {
            case Kind.Club:
                var club = new ClubEquipment { ItemID = 1, RefData = new CRefClub { ID = 101, type = (byte)Galloran.Shared.EClubType.Driver, assetID = asset } };
                new loaderClub().GetClub((_, _, _, obj, _) => answers.Add(obj), club);
                break;
            case Kind.Caddie:
                new loaderCaddie().GetCaddieObject((_, _, obj) => answers.Add(obj), asset);
                break;
        }
        return answers;
    }
}
