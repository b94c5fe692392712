using GolfGame.Engine.Assets;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class BuiltInMaterialsTests : HostedTest
{
    // Costume parts, clubs and balls take their textures in the simple standard material: their cloth and surfaces
    // are shaded by the world's light like the faces and hands beside them, not drawn flat.
    [Fact]
    public void SimpleStandard_TheMaterialCostumePartsAreDrawnIn_TakesTheWorldsLight()
    {
        var resources = new BuiltInResources(Host, Path.GetTempPath());
        BuiltInMaterials.Register(resources);
        var shader = ((Material)resources.Load(CommonDefine.SimpleMaterialFilePath)!).Shader!;

        Assert.True(shader.IsLit, shader.Name);
        Assert.False(shader.IsBlended);
    }
}
