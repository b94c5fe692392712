/*
 * Checks the two ways a match golfer's look is altered for a time and brought back: hiding, which
 * swaps worn costume parts for configured ones and puts one shared material on the renderers, and
 * see-through, which swaps the shader of the golfer's materials. Dressed() registers materials,
 * configuration and costume rows, then registers a player with the manager and loads him
 * completely. Hiding goes through GolfPlayerManager and needs answered requests and further frames
 * before it is complete; see-through is switched on the golfer itself and is checked without a
 * frame in between.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Golfer.Dressing;

public sealed class HiddenLookTests : DressingTest
{
    private const long Pid = 7;
    /// <summary>
    /// Six numbers are what the hiding list must hold. Only 21 and 23 have a costume row in these
    /// tests.
    /// </summary>
    private const string SixIds = "21,22,23,24,25,26";

    // A match golfer wearing the top 13 and no cap; the hiding list names the cap 21 and the top 23 (the old top's model).
    private GolfPlayer Dressed(string hidingList = SixIds)
    {
        // The built-in materials are registered before any golfer exists, so the hidden and the
        // simple standard material can be had when a test asks for them.
        var resources = new Engine.Assets.BuiltInResources(Host, Path.GetTempPath());
        BuiltInMaterials.Register(resources);
        Host.Services.Set(resources);
        // Both genders get the same list, so the golfer's gender cannot decide the outcome.
        Assert.True(Refs.RegistRefCommonConfig([
            new CRefCommonConfig { name = "HideCharacterCosutmeListInMatching_Male", value = hidingList },
            new CRefCommonConfig { name = "HideCharacterCosutmeListInMatching_Female", value = hidingList }]));
        Assert.True(Refs.RegistRefCostume([
            new CRefCostume { ID = 13, gender = 1, costumePart = (byte)ECostumePart.Top, assetID = "topA", materialID = "-" },
            new CRefCostume { ID = 21, gender = 1, costumePart = (byte)ECostumePart.Cap, assetID = "capB", materialID = "-" },
            new CRefCostume { ID = 23, gender = 1, costumePart = (byte)ECostumePart.Top, assetID = "topOld", materialID = "-" }]));
        GolfPlayerManager.Instance.RegisterPlayer(Pid, "Rival", 1, 0, null, null, 1, Outfit(Character(1, "faceA", "hairA"), Costume(13, ECostumePart.Top, "topA")),
            null, false, Game.RefData.CommonDefine.AITypes.UserData);
        var golfer = GolfPlayerManager.Instance.GetPlayer(Pid)!;
        golfer.SceneObject.SetActive(true);
        // The body is loaded before the equipment, because the parts are put on its slots and
        // bones.
        golfer.LoadBaseShape(false);
        golfer.LoadEquipments(false);
        AnswerAll();
        EndFrame();
        return golfer;
    }

    /// <summary>
    /// Gives 0 when nothing is linked in that part, which is how the tests recognise a bare one.
    /// </summary>
    private static int WornID(GolfPlayer golfer, ECostumePart part) => golfer.GetLinkCostumeAsset(part)?.ItemID ?? 0;

    /// <summary>
    /// Leaves out inactive objects, such as the hair variants not shown, so the material checks
    /// cover only what can be drawn.
    /// </summary>
    private static List<Renderer> Renderers(GolfPlayer golfer) => [.. golfer.SceneObject.GetComponentsInChildren<Renderer>(false)];

    [Fact]
    public void Hiding_RedressesOnlyTheWornParts_PutsTheHiddenMaterialOnEveryRenderer_AndRestoringBringsBothBack()
    {
        var golfer = Dressed();
        // Taken before hiding and keyed by renderer, so that each one can be compared with its own
        // earlier material after restoring.
        var own = Renderers(golfer).ToDictionary(r => r, r => r.SharedMaterial);

        GolfPlayerManager.Instance.HidePlayerVisuals(golfer);
        // The hidden flag and the new outfit are there at once, while IsPlayerHiddenComplete
        // follows only after the replacement parts have been delivered and frames have run.
        Assert.True(golfer.IsPlayerHidden);
        // No cap worn: the cap part stays bare; the top is the configured one, the golfer's own list shows it too.
        Assert.Equal(0, WornID(golfer, ECostumePart.Cap));
        Assert.Equal(23, WornID(golfer, ECostumePart.Top));
        Assert.Contains(golfer.GetEquipItem(Game.RefData.CommonDefine.EquipTypes.Costume)!, i => i.ItemID == 23);
        AnswerAll();
        EndFrame();
        EndFrame();
        Assert.True(golfer.IsPlayerHiddenComplete);
        var hidden = ResourceManager.GetHiddenPlayerMaterial();
        Assert.All(Renderers(golfer), r => Assert.Same(hidden, r.SharedMaterial));

        GolfPlayerManager.Instance.RefreshAllPlayerVisuals();
        AnswerAll();
        EndFrame();
        Assert.False(golfer.IsPlayerHidden || golfer.IsPlayerHiddenComplete);
        Assert.Equal(13, WornID(golfer, ECostumePart.Top));
        // Every renderer there before the hiding has its own material back (compared by name).
        foreach (var (renderer, material) in own)
        {
            // Parts exchanged during hiding may have lost their renderers, so destroyed or
            // inactive ones are left out of the comparison.
            if (!renderer.IsDestroyed && renderer.SceneObject.ActiveInHierarchy)
                Assert.Equal(material?.Name, renderer.SharedMaterial?.Name);
        }
    }

    [Fact]
    public void Restoring_SameNamedRenderersShareTheRecordedMaterial_ARendererMadeAfterHidingGetsTheSimpleStandardOne()
    {
        var golfer = Dressed();
        var twin = new SceneObject(Host, "Twin");
        twin.Transform.SetParent(golfer.Transform, false);
        var first = twin.AddComponent<MeshRenderer>();
        first.SharedMaterial = new Material("TwinMat", null);
        // Same object name as the first but another material. Materials are recorded by name, and
        // the first one found counts, so "OtherTwinMat" does not come back and both end with
        // "TwinMat".
        var second = new SceneObject(Host, "Twin");
        second.Transform.SetParent(golfer.Transform, false);
        var secondRenderer = second.AddComponent<MeshRenderer>();
        secondRenderer.SharedMaterial = new Material("OtherTwinMat", null);

        GolfPlayerManager.Instance.HidePlayerVisuals(golfer);
        AnswerAll();
        EndFrame();
        EndFrame();
        Assert.True(golfer.IsPlayerHiddenComplete);
        // Made when the golfer is already hidden, so there is no recorded material under its name
        // and restoring falls back to the simple standard one.
        var late = new SceneObject(Host, "LatePart");
        late.Transform.SetParent(golfer.Transform, false);
        var lateRenderer = late.AddComponent<MeshRenderer>();
        lateRenderer.SharedMaterial = new Material("LateMat", null);
        golfer.RefreshPlayerVisual();

        Assert.Equal("TwinMat", first.SharedMaterial?.Name);
        Assert.Equal("TwinMat", secondRenderer.SharedMaterial?.Name);
        Assert.Same(ResourceManager.GetSimpleStandardMaterial(), lateRenderer.SharedMaterial);
    }

    [Theory]
    [InlineData("21,22,23,24,25")]
    [InlineData("21,22,23,24,25,x")]
    [InlineData("21,22,23,24,25,26,27")]
    [InlineData("")]
    public void HidingList_NotSixNumbersEndingInOne_ChangesNothing(string list)
    {
        // The rows are five numbers, six entries ending in a non-number, seven numbers and an
        // empty text; each has to leave outfit and materials alone.
        var golfer = Dressed(list);
        var own = Renderers(golfer).Select(r => r.SharedMaterial).ToList();

        GolfPlayerManager.Instance.HidePlayerVisuals(golfer);
        AnswerAll();
        EndFrame();

        Assert.False(golfer.IsPlayerHidden || golfer.IsPlayerHiddenComplete);
        Assert.Equal(13, WornID(golfer, ECostumePart.Top));
        Assert.Equal(own, Renderers(golfer).Select(r => r.SharedMaterial).ToList());
    }

    [Fact]
    public void SeeThrough_AMaterialAlreadyTransparentIsNotRecorded_AndRestoringDisablesNoAddedKeyword()
    {
        var golfer = Dressed();
        // Takes the shader the round manager already has, or registers one, and sets it there so
        // that the golfer switches to the same object the test compares with.
        var shader = RoundManager.Instance.PlayerTransparentShader ?? Shader.RegisterBlended(RoundManager.CustomTransparentShaderName, RoundManager.PlayerSeeThroughAlpha);
        RoundManager.Instance.m_CustomTransparentShader = shader;
        var materials = golfer.m_objShape!.GetComponentsInChildren<Renderer>(true).Select(r => r.Material!).ToList();
        var already = materials[0];
        // This material has the see-through shader beforehand. Recording it would make no sense of
        // "restore", so it is skipped and still has that shader at the end, unlike all the others.
        already.Shader = shader;

        golfer.ChangeTransparentShader(true);
        Assert.False(golfer.m_dicTransparentTarget.ContainsKey(already));
        // Enabled while the golfer is see-through, so it shows that restoring changes the shader
        // back without resetting keywords set in the meantime.
        materials[1].EnableKeyword("_ADDED");
        golfer.ChangeTransparentShader(false);

        Assert.Same(shader, already.Shader);
        Assert.True(materials[1].IsKeywordEnabled("_ADDED"));
        Assert.All(materials.Skip(1), m => Assert.NotSame(shader, m.Shader));
    }

    [Fact]
    public void SeeThrough_WornPartsWithoutOpacityOfTheirOwn_DrawAtTheShadersOpacity()
    {
        var golfer = Dressed();
        RoundManager.Instance.m_CustomTransparentShader = Shader.RegisterBlended(RoundManager.CustomTransparentShaderName, RoundManager.PlayerSeeThroughAlpha);
        // The camera gives the collector a view of the golfer from three units away; the check for
        // a non-empty item list below depends on it.
        new SceneObject(Host, "Camera").AddComponent<Camera>().Transform.Position = new System.Numerics.Vector3(0f, 1f, 3f);
        // The worn parts come with materials made for the opaque shader.
        Assert.Contains(Renderers(golfer), r => r.SharedMaterial is { } m && !m.HasProperty(Projector.AlphaProperty));

        golfer.ChangeTransparentShader(true);
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);

        var items = frame.Views.SelectMany(v => v.Items).ToList();
        Assert.NotEmpty(items);
        Assert.All(items, item =>
        {
            Assert.True(item.Blended);
            // Opacity is read from the colour of the collected item, as the materials have no
            // alpha property of their own. The limit allows 0.001 for rounding, and an item of
            // another kind counts as 0, so for it only Blended matters.
            var alpha = item switch { MeshItem m => m.Color.A, PrimitiveItem p => p.Color.A, _ => 0f };
            Assert.InRange(alpha, 0f, RoundManager.PlayerSeeThroughAlpha + 1e-3f);
        });
    }
}
