/*
 * Checks that a golfer's look depends on what was requested and not on how or when the assets
 * arrive. Most tests start a load with LobbyLoad, which leaves requests waiting in the scripted
 * resources, then answer them by name through Answer or AnswerAll and read the golfer's slots and
 * dictionaries. Others call OnCompleteLoad, OnCompleteAniLoad or ChangeShape directly, to hand
 * over a delivery that the normal flow would not produce at that moment. The prototypes, the
 * material rows and the golfer come from the base class, made anew for each test case.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.Sim.Golfer;
using Shape = GolfGame.Game.Sim.Golfer.GolfPlayer.ShapePartsType;

namespace GolfGame.Game.Tests.Golfer.Dressing;

public sealed class GolferDressingTests : DressingTest
{
    /// <summary>
    /// What State() must return once character, cap and top are all on: the cap brings the "Capped"
    /// hair variant, and nothing may be left in the pending dictionary.
    /// </summary>
    private const string Dressed = "face=faceA top=topA topTex=texTop.png cap=capA capTex=texCap.png hair=Capped faceRoot=FaceNode pending=0 complete=True";

    /// <summary>
    /// Top and id can be exchanged so that a test can begin with another model; the material stays
    /// matTop, so the texture expected at the end is the same.
    /// </summary>
    private static BaseEquipment[] CapAndTop(string top = "topA", int topId = 13) =>
        [Character(1, "faceA", "hairA"), Costume(11, ECostumePart.Cap, "capA", "matCap"), Costume(topId, ECostumePart.Top, top, "matTop")];

    /// <summary>
    /// A texture delivery made by hand. The cap and face tests use it too, since texTop is not the
    /// texture either part would load, which makes its arrival easy to recognise.
    /// </summary>
    private AssetMatData TopTexture() => new() { type = MatTexType.Albedo, name = "texTop", tex = (TextureRef)Bundle["texTop"] };

    /// <summary>
    /// Puts everything the outfit consists of into one string, so that a failing comparison shows
    /// each difference at once. Parts that are missing come out as empty text instead of throwing,
    /// which is why the lookups are null-conditional.
    /// </summary>
    private string State()
    {
        var cap = Attached(ECostumePart.Cap);
        var capTex = cap?.GetComponentInChildren<MeshRenderer>()?.SharedMaterial?.MainTexture?.Path;
        return $"face={Golfer.m_dicLoadedShapes.GetValueOrDefault(Shape.Face)} top={Golfer.m_dicLoadedShapes.GetValueOrDefault(Shape.UpperBody)} "
            + $"topTex={Slot(Shape.UpperBody).SharedMaterial?.MainTexture?.Path} cap={cap?.Name} capTex={capTex} hair={HairShown()} "
            + $"faceRoot={Golfer.GetParent(GolfPlayer.PartsRootType.Face)?.SceneObject.Name} pending={Golfer.m_dicLoadedCostume.Count} complete={Golfer.IsLoadComplete()}";
    }

    /// <summary>
    /// These labels are matched by both switches in the test below: two of them prepare the
    /// resources before the load, the others decide what happens after it.
    /// </summary>
    public static TheoryData<string> Orders() => ["face last", "face first", "defaults then real", "everything on the device", "a part changed meanwhile"];

    // However the deliveries come, real before or after the defaults, the face first or last, a part changed while
    // it loads, the golfer ends in the same outfit with nothing left pending.
    [Theory]
    [MemberData(nameof(Orders))]
    public void Deliveries_InAnyOrder_EndInTheSameOutfit(string order)
    {
        switch (order)
        {
            case "defaults then real":
                // Only the substitutes are on the device and loaded. The real face and hair still
                // have to be requested, so they arrive after the defaults when AnswerAll runs.
                foreach (var (real, substitute) in new[] { ("faceA", "faceB"), ("hairA", "hairB") })
                {
                    Resources.Defaults[real] = substitute;
                    Resources.Local.Add(substitute);
                    Resources.Loaded[substitute] = Bundle[substitute];
                }
                break;
            case "everything on the device":
                foreach (var (name, asset) in Bundle)
                {
                    Resources.Local.Add(name);
                    Resources.Loaded[name] = asset;
                }
                break;
        }

        // In the changed case the golfer starts with topOld as item 13, and item 14 with topA
        // replaces it while the first load is still waiting.
        Golfer.LobbyLoad(Outfit(order == "a part changed meanwhile" ? CapAndTop("topOld") : CapAndTop()));
        switch (order)
        {
            case "face last":
                // Answer goes through the names in this order and repeats for up to ten rounds, so
                // a name requested only after an earlier answer is still served in a later round.
                Answer("texTop", "topA", "texCap", "capA", "hairA", "faceA");
                break;
            case "face first":
                Answer("faceA", "hairA", "capA", "texCap", "topA", "texTop");
                break;
            case "a part changed meanwhile":
                // No answer has been given yet, so the requests of both tops wait together and
                // AnswerAll delivers the old one as well.
                Golfer.LoadCostumeShape(Costume(14, ECostumePart.Top, "topA", "matTop"), true);
                AnswerAll();
                // The late delivery of the part taken off is not put on.
                Golfer.OnCompleteLoad(false, "topOld", GolfAssetEnum.UpperBody, (SceneObject)Bundle["topOld"], null);
                break;
            default:
                AnswerAll();
                break;
        }

        Assert.Equal(Dressed, State());
        Assert.Empty(Resources.Pending);
    }

    [Fact]
    public void Defaults_AreWornWhileTheRealPartsLoad_ThenReplaced()
    {
        Resources.Defaults["faceA"] = "faceB";
        Resources.Local.Add("faceB");
        Resources.Loaded["faceB"] = Bundle["faceB"];

        Golfer.LobbyLoad(Outfit(Character(1, "faceA", "hairA")));
        // Only the hair is answered and faceA keeps waiting, so the default face must be enough
        // for IsLoadComplete to be true.
        Answer("hairA");

        Assert.Equal("faceB", Golfer.m_dicLoadedShapes[Shape.Face]);
        Assert.True(Golfer.IsLoadComplete());
        Answer("faceA");
        Assert.Equal("faceA", Golfer.m_dicLoadedShapes[Shape.Face]);
    }

    [Fact]
    public void MissingRealBundle_KeepsTheDefaultAndThrowsNothing()
    {
        Resources.Defaults["faceA"] = "faceB";
        Resources.Local.Add("faceB");
        Resources.Loaded["faceB"] = Bundle["faceB"];
        Golfer.LobbyLoad(Outfit(Character(1, "faceA", "hairA")));
        Answer("hairA");

        // Answering with null stands for a bundle that cannot be loaded. The entry must still
        // leave the pending dictionary, or the load would never count as finished.
        Resources.Answer("faceA", null);

        Assert.Equal("faceB", Golfer.m_dicLoadedShapes[Shape.Face]);
        Assert.Empty(Golfer.m_dicLoadedCostume);
    }

    // Variant 0 is drawn bare, 1 under a cap, any further one never.
    [Theory]
    [InlineData("cap worn", "Capped")]
    [InlineData("no cap", "Bare")]
    [InlineData("cap taken off", "Bare")]
    [InlineData("cap textures only", "Capped")]
    public void HairVariant_FollowsTheCap(string step, string shown)
    {
        Golfer.LobbyLoad(Outfit(step == "no cap" ? [Character(1, "faceA", "hairA")] : CapAndTop()));
        AnswerAll();

        // A delivery with neither model nor textures takes the cap off and brings back "Bare",
        // while one with textures alone leaves the linked cap and the "Capped" variant.
        if (step == "cap taken off")
            Golfer.OnCompleteLoad(false, "capA", GolfAssetEnum.Cap, null, null);
        if (step == "cap textures only")
            Golfer.OnCompleteLoad(false, "capA", GolfAssetEnum.Cap, null, [TopTexture()]);

        Assert.Equal(shown, HairShown());
        Assert.Equal(step is "cap worn" or "cap textures only", Attached(ECostumePart.Cap).IsAlive());
    }

    [Fact]
    public void Emote_DressedBeforeAnyFace_RequestsItsClipsWhenTheFaceIsApplied_ThenBecomesTheWinPose()
    {
        var emote = Costume(17, ECostumePart.Emote, "emoA");
        Golfer.LobbyLoad(Outfit(emote));
        // With no face on, the emote is only remembered; its clips are requested once faceA has
        // been applied further down.
        Assert.DoesNotContain(Resources.Requests, r => r.Name.StartsWith("emoA", StringComparison.Ordinal));

        Golfer.LobbyLoad(Outfit(Character(1, "faceA", "hairA"), emote));
        Answer("faceA", "hairA");

        var clips = Resources.Pending.Where(p => p.Name.StartsWith("emoA^", StringComparison.Ordinal)).Select(p => p.Name).Distinct().ToList();
        Assert.Equal(4, clips.Count);
        var win = new AnimationClip("emoA", 1f);
        Resources.Answer("emoA^emoA", win);
        // The win clip was answered by name above. Skip(1) leaves the other three and relies on
        // emoA^emoA being the first of the four requested.
        foreach (var clip in clips.Skip(1))
            Resources.Answer(clip, new AnimationClip(clip, 1f));
        Assert.Same(win, Golfer.m_OverrideAnimationClips.GetValue(GolfPlayer.RESULT_ANINAME));

        // Clips of an emote no longer worn are not put on.
        Golfer.OnCompleteAniLoad(false, 99, new AnimationClip("other", 1f), null, null, null);
        // The delivery carried 99 while the worn emote is item 17, so the win pose must still be
        // the very same clip object.
        Assert.Same(win, Golfer.m_OverrideAnimationClips.GetValue(GolfPlayer.RESULT_ANINAME));
    }

    // A face delivery with a model changes the face mesh only; one with textures re-textures the face slot only.
    [Theory]
    [InlineData(true, false, "faceB", null)]
    [InlineData(false, true, "faceA", "texTop.png")]
    public void FaceDelivery_ModelOrTexturesAlone_ChangesOnlyThat(bool model, bool textures, string drawn, string? texture)
    {
        Golfer.LobbyLoad(Outfit(Character(1, "faceA", "hairA")));
        AnswerAll();

        // The delivery is named faceA but carries the model faceB, so the first row shows that the
        // recorded shape name follows the model and not the request.
        Golfer.OnCompleteLoad(false, "faceA", GolfAssetEnum.Face, model ? (SceneObject)Bundle["faceB"] : null,
            textures ? [TopTexture()] : null);
        if (textures)
            Golfer.m_dicLoadedCostume.Clear();

        Assert.Equal(drawn, Golfer.m_dicLoadedShapes[Shape.Face]);
        Assert.Equal(texture, Slot(Shape.Face).SharedMaterial?.MainTexture?.Path);
    }

    // The mesh is bound by the bone data's entry for the model; a name the skeleton lacks leaves that bone empty,
    // and a model whose bone data is missing or unreadable is not swapped in.
    [Theory]
    [InlineData("topX#Bip001@Bip001 Spine2,No Such Bone", "topX", "Bip001 Spine2,-")]
    [InlineData("other#Bip001@Arms;topX#Bip001@Arms,Bip001 Spine2", "topX", "Arms,Bip001 Spine2")]
    [InlineData("", "UpperBody", "Bip001 Spine2,Arms")]
    [InlineData("other#Bip001@Arms", "UpperBody", "Bip001 Spine2,Arms")]
    [InlineData("topX#Bip001", "UpperBody", "Bip001 Spine2,Arms")]
    [InlineData("topX#@Arms", "UpperBody", "Bip001 Spine2,Arms")]
    public void ChangeShape_BindsBonesByTheBoneData(string boneData, string mesh, string bones)
    {
        Golfer.LobbyLoad(Outfit());
        var slot = Slot(Shape.UpperBody);

        // Entries are separated by ";" and read as model#root@bone,bone. For
        // "other#Bip001@Arms;topX#Bip001@Arms,Bip001 Spine2" the second entry applies and binds
        // Arms, then Bip001 Spine2. No data, no entry for topX, no "@" part or an empty root all
        // leave the slot's own UpperBody mesh and bones.
        Golfer.ChangeShape(Shape.UpperBody, Part("topX", boneData));

        Assert.Equal(mesh, slot.SharedMesh!.Name);
        // A bone slot left empty is written as "-", so its position in the list is checked along
        // with the names.
        Assert.Equal(bones, string.Join(",", slot.Bones.Select(b => b?.SceneObject.Name ?? "-")));
        Assert.Equal(GolfPlayer.CHARACTER_CENTER, slot.RootBone!.SceneObject.Name);
    }

    // Red until a character is dressed; a skin number the configuration has no colour for gives black. The body's
    // skin-tinted slots (the hands) take the colour once the face is on.
    [Theory]
    [InlineData(false, 1, 1f, 0f, 0f)]
    [InlineData(true, 1, 0.9f, 0.7f, 0.6f)]
    [InlineData(true, 7, 0f, 0f, 0f)]
    public void SkinColour_RedThenTheCharactersOrBlack(bool dressed, byte skin, float r, float g, float b)
    {
        // The base class configures a single male colour, so skin 1 gives (0.9, 0.7, 0.6), and 7
        // lies past the end and gives black. Without a character the colour stays red.
        Golfer.LobbyLoad(Outfit(dressed ? [Character(1, "faceA", "hairA", skin)] : []));
        AnswerAll();

        var expected = new Color(r, g, b, 1f);
        Assert.Equal(expected, Golfer.m_skinColor);
        Assert.Equal(expected, Slot(Shape.Glove).Material!.GetColor(loaderBase.SkinColorProperty));
    }
}
