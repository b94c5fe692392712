/*
 * Tests LoadTable on its own, without a loader around it. Loading holds the records still waiting
 * for pieces, and Targets maps a key to the item that wants it. Request adds to both, the Offer
 * methods fill matching records with arrived pieces, and CheckLoadEnd removes complete records and
 * answers those whose key still has a target. Nothing is answered until a scan runs.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class LoadTableTests : HostedTest
{
    private readonly LoadTable<loaderBase.loadData, int> _table = new();
    private readonly List<(string Key, int Target)> _answers = new();

    /// <summary>
    /// The record starts out waiting for a model, and ReserveData adds the albedo if a texture is
    /// named. With a null name, the model alone completes it.
    /// </summary>
    private static loaderBase.loadData Record(string name, string? texture = null)
    {
        var record = new loaderBase.loadData { name = name, state = loaderBase.FLAG_SCENEOBJECT, listMaterials = new() };
        record.ReserveData(AssetMatData.GetNewData(MatTexType.Albedo, texture, false));
        return record;
    }

    /// <summary>
    /// Returns the new record, or null when the table needed none because a matching one is pending
    /// or the item already holds the key.
    /// </summary>
    private loaderBase.loadData? Ask(string key, int item, string? texture = null) =>
        _table.Request(key, item, r => r.name == key, (a, b) => a == b, () => Record(key, texture));

    private void Scan() => _table.CheckLoadEnd((r, t) => _answers.Add((r.name, t)));

    [Fact]
    public void Request_PendingOrSame_BuildsNoSecondRecord()
    {
        Assert.NotNull(Ask("club", 1));
        Assert.Null(Ask("club", 1));
        // Removing the target leaves the record loading. The next request builds nothing new but
        // enters item 2 as the target.
        _table.Targets.Remove("club");
        Assert.Null(Ask("club", 2));

        Assert.Single(_table.Loading);
        Assert.Equal(2, _table.Targets["club"]);
    }

    [Fact]
    public void Request_KeyHeldForAnotherItemWithoutRecord_ReplacesIt()
    {
        // A target without a record stands for an item that has already been served. Another item
        // under the same key needs a new record, while the same item asked again does not.
        _table.Targets["tee"] = 1;

        Assert.NotNull(Ask("tee", 2));

        Assert.Equal(2, _table.Targets["tee"]);
        Assert.Null(Ask("tee", 2));
    }

    [Fact]
    public void Offers_CompleteRecordsAndTheScanAnswersEachOnceInOrder()
    {
        Ask("b", 2, "shared");
        Ask("a", 1, "shared");
        var model = new SceneObject(Host, "m");

        // One texture offer fills both records, leaving each to wait for its model only.
        _table.OfferTexture("shared", new TextureRef("s.png", 1, 1));
        _table.OfferModel("a", model, r => r.name);
        Scan();
        // "a" is answered although "b" was queued first: a scan passes over incomplete records and
        // does not wait for them.
        Assert.Equal([("a", 1)], _answers);
        // A null model counts as arrived, so "b" completes too. The second scan that follows must
        // find nothing left to answer.
        _table.OfferModel("b", null, r => r.name);
        Scan();
        Scan();

        Assert.Equal([("a", 1), ("b", 2)], _answers);
        Assert.Empty(_table.Loading);
        Assert.True(_table.IsLoadComplete(hasCallback: true));
    }

    [Fact]
    public void Scan_CompleteRecordWithoutKey_LeavesSilently()
    {
        Ask("a", 1);
        // With no target left nobody wants the record, so the scan removes it without calling
        // back.
        _table.Targets.Clear();
        _table.OfferModel("a", null, r => r.name);

        Scan();

        Assert.Empty(_answers);
        Assert.Empty(_table.Loading);
    }

    [Fact]
    public void Scan_CallbackThatRequestsAndScansAgain_LeavesTheTableConsistent()
    {
        Ask("a", 1);
        Ask("b", 2);
        _table.OfferModel("a", null, r => r.name);
        _table.OfferModel("b", null, r => r.name);

        // When the callback for "a" runs, "b" is complete but not yet answered. Changing the table
        // and scanning again at that moment must neither skip "b" nor answer it twice.
        _table.CheckLoadEnd((r, t) =>
        {
            _answers.Add((r.name, t));
            if (r.name == "a")
            {
                // Already loaded: the new record completes inside its own request and the nested scan answers it.
                Ask("c", 3);
                _table.OfferModel("c", null, x => x.name);
                Scan();
            }
        });

        Assert.Equal([("a", 1), ("b", 2), ("c", 3)], _answers);
        Assert.Empty(_table.Loading);
        Assert.Empty(_table.Targets);
    }

    [Fact]
    public void Scan_BeforeStateAndReady_RunForEachRecordBeforeItsStateCounts()
    {
        Ask("a", 1);
        _table.OfferModel("a", null, r => r.name);
        var seen = new List<string>();
        bool ready = false;

        // The ready check returns false, so the complete record is held back and kept for a later
        // scan. The other hook still runs, which is why "a" is seen once in each scan.
        _table.CheckLoadEnd((r, t) => _answers.Add((r.name, t)), _ => ready, r => seen.Add(r.name));
        Assert.Empty(_answers);
        ready = true;
        _table.CheckLoadEnd((r, t) => _answers.Add((r.name, t)), _ => ready, r => seen.Add(r.name));

        Assert.Equal(["a", "a"], seen);
        Assert.Equal([("a", 1)], _answers);
        Assert.True(_table.IsLoadComplete(hasCallback: false));
    }
}
