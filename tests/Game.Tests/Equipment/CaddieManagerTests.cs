/*
 * Exercises CaddieManager, which keeps a list of created caddies, shows one as m_MyCaddie and
 * hides the others for reuse. Record puts caddie items into the account, and ChangeCaddie,
 * ApplyCaddieItem or GetMyCaddie then pick from them. Models come through a scripted loader that
 * answers only when a test calls Answer, so the time between request and arrival is under the
 * test's control. Destruction is checked after a host tick.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Assets.Loaders;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

// The player's caddie and the hidden earlier ones, frame by frame.
public sealed class CaddieManagerTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private readonly ScriptedLoaderResources m_Resources = new();

    /// <summary>
    /// The scripted loader must be current before a caddie is created, because creation is what
    /// sends the model request.
    /// </summary>
    public CaddieManagerTests()
    {
        LoaderResources.Current = m_Resources;
    }

    private static CaddieManager m_Caddies => CaddieManager.Instance;

    /// <summary>
    /// Creates the item through the account manager, so that lookups by id and by equipped state
    /// can find it. Only a null assetID falls back to the name built from the id; an empty text is
    /// passed on as it is, which the empty-asset test relies on.
    /// </summary>
    private static CaddieEquipment Record(int id, bool equipped, string? assetID = null)
    {
        var record = (CaddieEquipment)GolfAccountManager.Instance.CreateEquipItem(CommonDefine.EquipTypes.Caddie, 0, id, true, 1, false)!;
        record.RefData = new CRefCaddie { assetID = assetID ?? $"Caddie_{id}" };
        record.IsAttach = equipped;
        return record;
    }

    /// <summary>
    /// Gives 0 for null or for an object that is not a caddie, so a missing caddie fails a
    /// comparison of ids and does not throw.
    /// </summary>
    private static int Id(Engine.Core.EngineObject? caddie) => caddie is GolfGame.Game.Sim.Golfer.Caddie c ? m_Caddies.CaddieIDOf(c) : 0;

    /// <summary>
    /// Both ways in are covered: the direct create call and the lookup of the equipped record with
    /// the same empty asset.
    /// </summary>
    [Fact]
    public void EmptyAssetID_CreatesNothing()
    {
        Record(1, true, assetID: "");

        Assert.Null(m_Caddies.CreateCaddie(1, ""));
        Assert.Null(m_Caddies.GetMyCaddie());
        Assert.Empty(m_Caddies.m_listCaddie);
    }

    [Fact]
    public void PreviewAThenBThenA_ReusesAsHiddenObject_TheSameAgainChangesNothing()
    {
        var a = Record(1, true);
        var b = Record(2, false);

        Assert.True(m_Caddies.ChangeCaddie(a));
        var first = m_Caddies.m_MyCaddie!;
        Assert.True(m_Caddies.ChangeCaddie(a));
        Assert.Same(first, m_Caddies.m_MyCaddie);
        m_Caddies.ChangeCaddie(b);
        m_Caddies.ChangeCaddie(a);

        Assert.Equal(2, m_Caddies.m_listCaddie.Count);
        Assert.Same(first, m_Caddies.m_MyCaddie);
        // The list keeps the order of creation, so A stays first although it was shown again last.
        Assert.Equal([true, false], m_Caddies.m_listCaddie.Select(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ChangeCaddie_NotOwned_IsFalse_TheShownOneStays()
    {
        m_Caddies.ChangeCaddie(Record(1, true));
        var shown = m_Caddies.m_MyCaddie;

        Assert.False(m_Caddies.ChangeCaddie(99));
        Assert.Same(shown, m_Caddies.m_MyCaddie);
    }

    [Fact]
    public void ApplyCaddieItem_AfterPreviews_LeavesOnlyTheEquippedActive_NoneCarryingItHidesAll()
    {
        var equipped = Record(1, true);
        m_Caddies.ChangeCaddie(equipped);
        m_Caddies.ChangeCaddie(Record(2, false));
        m_Caddies.ChangeCaddie(Record(3, false));

        m_Caddies.ApplyCaddieItem();
        Assert.Equal(1, Id(m_Caddies.m_MyCaddie));
        Assert.Equal([true, false, false], m_Caddies.m_listCaddie.Select(c => c.SceneObject.ActiveSelf));

        // Now the equipped record is number 4, for which no caddie has been created. Applying it
        // hides the whole list but leaves m_MyCaddie pointing at the earlier one, so a non-null
        // m_MyCaddie does not mean that a caddie is visible.
        equipped.IsAttach = false;
        Record(4, true);
        var player = m_Caddies.m_MyCaddie;
        m_Caddies.ApplyCaddieItem();
        Assert.Same(player, m_Caddies.m_MyCaddie);
        Assert.All(m_Caddies.m_listCaddie, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void PositionVisibilityRotation_WithoutACaddieOrHidden_DoNothing()
    {
        var point = new SceneObject(Host, "Point");
        point.Transform.Position = new Vector3(3f, 0f, 1f);
        // The first calls run without a caddie and must neither throw nor create one.
        m_Caddies.SetLobbyPosition(point.Transform);
        m_Caddies.SetVisibleCaddie(true);
        Assert.Null(m_Caddies.m_MyCaddie);

        m_Caddies.ChangeCaddie(Record(1, true));
        var caddie = m_Caddies.m_MyCaddie!;
        m_Caddies.SetLobbyPosition(point.Transform);
        Assert.Equal(new Vector3(3f, 0f, 1f), caddie.Transform.Position);
        m_Caddies.SetVisibleCaddie(false);
        var rotation = caddie.Transform.Rotation;
        // The caddie is hidden at this point, so the rotation is ignored; the position above was
        // taken because it was still visible.
        m_Caddies.SetLobbyRotation(30f);
        Assert.Equal(rotation, caddie.Transform.Rotation);
    }

    [Fact]
    public void ClearCaddie_All_EmptiesTheList_GetMyCaddieMakesAFreshOne()
    {
        m_Caddies.ChangeCaddie(Record(1, true));
        m_Caddies.CreateCaddie(Record(2, false));
        var old = m_Caddies.m_MyCaddie!;

        m_Caddies.ClearCaddie(true);
        // The tick lets the destruction of the cleared caddies complete before IsDestroyed is
        // read.
        Host.Tick(Frame);

        Assert.Empty(m_Caddies.m_listCaddie);
        Assert.True(old.IsDestroyed);
        var fresh = m_Caddies.GetMyCaddie();
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
        Assert.Equal(1, Id(fresh));
    }

    [Fact]
    public void NewCaddie_LoadsItsModel_TheCopyStandsAtTheCaddie_ReusedCaddieAsksNoMore()
    {
        var a = Record(1, true);
        var b = Record(2, false);
        m_Caddies.ChangeCaddie(a);
        var caddie = m_Caddies.m_MyCaddie!;
        Assert.Equal(1, caddie.CaddieID);
        Assert.Null(caddie.m_Shape);

        var bundleModel = new SceneObject(Host, "Caddie_1^Caddie_1");
        // The bundle's model is moved off the origin so that the zero local position below can
        // only come from placing the copy at its caddie.
        bundleModel.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        m_Resources.Answer("Caddie_1^Caddie_1", bundleModel);

        var model = caddie.m_Shape!;
        Assert.NotSame(bundleModel, model);
        Assert.Same(caddie.Transform, model.Transform.Parent);
        Assert.Equal(Vector3.Zero, model.Transform.LocalPosition);
        m_Caddies.ChangeCaddie(b);
        m_Caddies.ChangeCaddie(a);
        // Three different switches gave two requests: going back to A reuses its object together
        // with the model already loaded.
        Assert.Equal(["Caddie_1^Caddie_1", "Caddie_2^Caddie_2"], m_Resources.Requests.Select(r => r.Name));
    }

    [Fact]
    public void ModelArrivingAfterTheCaddieWent_IsDestroyed()
    {
        m_Caddies.ChangeCaddie(Record(1, true));
        m_Caddies.ClearCaddie(true);
        Host.Tick(Frame);

        var bundleModel = new SceneObject(Host, "Caddie_1^Caddie_1");
        // The mesh filter serves as a marker: a copy of the model would carry one too, so counting
        // them, inactive ones included, reveals a copy left behind.
        bundleModel.AddComponent<Engine.Rendering.MeshFilter>();
        m_Resources.Answer("Caddie_1^Caddie_1", bundleModel);
        Host.Tick(Frame);

        // Only the bundle's own model is left; its copy went with nobody to hold it.
        Assert.Same(bundleModel, Assert.Single(Host.FindAll<Engine.Rendering.MeshFilter>(includeInactive: true)).SceneObject);
    }

    [Fact]
    public void WithTheHolderTemplate_EachCaddieIsAFreshCopyOnTheCaddieLayer_UnderTheManager()
    {
        // The layer names and the holder template are registered before the first create, since
        // the copies take their layer and their object from them.
        GameLayers.Register();
        CaddieTemplates.Register(Host);
        var a = m_Caddies.CreateCaddie(1, "Caddie_1")!;
        var b = m_Caddies.CreateCaddie(2, "Caddie_2")!;

        Assert.NotSame(a.SceneObject, b.SceneObject);
        Assert.Equal(Engine.Core.Layers.NameToLayer(CommonDefine.Layer_Caddie), a.SceneObject.Layer);
        Assert.Same(a.Transform.Parent, b.Transform.Parent);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal((1, 2), (a.CaddieID, b.CaddieID));
    }
}
