/*
 * Writes a face model with its part set to the bundle format, reads it back and checks that save
 * data and object references survive. Write and Read share one type registry, which has to be
 * filled before either runs.
 */
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Costume;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Costume;

public sealed class CostumeSetTests : HostedTest
{
    [Fact]
    public void FaceModelTemplate_CarryingItsPartSet_RoundTripsThroughTheBundleTypes()
    {
        var types = new TypeRegistry();
        // Registered twice to show that repeating it does no harm.
        BundleScriptTypes.Register(types);
        BundleScriptTypes.Register(types);
        var face = new SceneObject(Host, "Face_M_01");
        var head = new SceneObject(Host, "Head");
        head.Transform.SetParent(face.Transform, false);
        var set = face.AddComponent<FaceCostumeSet>();
        // The target lies inside the written hierarchy, so the copy can point to its own Head. No
        // type is set here; the Face value expected below comes from the Parts class itself.
        set.dataParts = [new FaceCostumeSet.Parts { target = [head], attachBoneParent = head, saveData = { revision = 3, stateType = BaseCostumeSet.StateType.Modified, data = "cap" } }];

        var copy = HierarchyFile.Read(Host, HierarchyFile.Write(face, types), types);

        var entry = Assert.Single(copy.GetComponent<FaceCostumeSet>()!.GetData()!);
        Assert.Equal((BaseCostumeSet.CostumeDataType.Face, 3, BaseCostumeSet.StateType.Modified, "cap"),
            (entry.type, entry.saveData.revision, entry.saveData.stateType, entry.saveData.data));
        Assert.Equal("Head", Assert.Single(entry.target!).Name);
        Assert.Equal((BaseCostumeSet.CostumeDataType.Common, BaseCostumeSet.CostumeDataType.Hair), (new CostumeSet.Parts().type, new HairCostumeSet.Parts().type));
        // A set without parts answers null, not an empty list.
        Assert.Null(new CostumeSet().GetData());
    }
}
