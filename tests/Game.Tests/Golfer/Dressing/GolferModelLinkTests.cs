/*
 * Checks how the golfer links and unlinks models: which parts come off when the face, the costume
 * list or the whole body changes, and which requests a new outfit causes. DressFull is the usual
 * start: it loads the full outfit, answers everything and makes sure that cap and glasses are
 * linked. Tests keep references to the old models and run EndFrame before checking IsDestroyed,
 * because destruction shows only after a frame.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Tests.Golfer.Dressing;

public sealed class GolferModelLinkTests : DressingTest
{
    /// <summary>
    /// The character has to stay first: the map order test takes items[0] as the character and the
    /// rest as costume.
    /// </summary>
    private static BaseEquipment[] Full() =>
    [
        Character(1, "faceA", "hairA"), Costume(11, ECostumePart.Cap, "capA", "matCap"), Costume(12, ECostumePart.Accessories, "accA"),
        Costume(13, ECostumePart.Top, "topA", "matTop"),
    ];

    private void DressFull()
    {
        Golfer.LobbyLoad(Outfit(Full()));
        AnswerAll();
        // Checked here so that a later test for a removed cap or accessory cannot pass merely
        // because the part was never put on.
        Assert.True(Attached(ECostumePart.Cap).IsAlive() && Attached(ECostumePart.Accessories).IsAlive());
    }

    // An empty costume list takes every part off (the cap and glasses models destroyed); a set without a costume
    // list leaves what the golfer wears.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CostumeList_EmptyTakesEveryPartOff_MissingKeepsThem(bool emptyList, bool kept)
    {
        DressFull();
        var cap = Attached(ECostumePart.Cap)!;
        // This outfit holds only a character and so has no costume entry. Adding an empty list
        // under that key is the one difference between the two rows.
        var set = Outfit(Character(1, "faceA", "hairA"));
        if (emptyList)
            set[CommonDefine.EquipTypes.Costume] = [];

        Golfer.LobbyLoad(set);
        AnswerAll();
        EndFrame();

        Assert.Equal(kept, Golfer.GetLinkCostumeAsset(ECostumePart.Cap) is not null);
        Assert.Equal(kept, Golfer.GetLinkCostumeAsset(ECostumePart.Top) is not null);
        Assert.Equal(!kept, cap.IsDestroyed);
        // Taking the top off clears its link but not the drawn mesh, so topA stays in the slot in
        // both rows.
        Assert.Equal("topA", Golfer.m_dicLoadedShapes[GolfPlayer.ShapePartsType.UpperBody]);
    }

    [Fact]
    public void FaceChange_TakesCapAndAccessoryOffUntilDressedAgain()
    {
        DressFull();
        var (cap, glasses) = (Attached(ECostumePart.Cap)!, Attached(ECostumePart.Accessories)!);

        Golfer.LoadFaceShape(Character(2, "faceB", "hairB"));
        Golfer.ExecuteLoad(false);
        AnswerAll();
        EndFrame();

        Assert.True(cap.IsDestroyed && glasses.IsDestroyed);
        Assert.Null(Golfer.GetLinkCostumeAsset(GolfAssetEnum.Cap));
        Assert.Null(Golfer.GetLinkCostumeAsset(GolfAssetEnum.Glasses));
        Assert.Equal(("faceB", "Bare"), (Golfer.m_dicLoadedShapes[GolfPlayer.ShapePartsType.Face], HairShown()));
        // Exactly one hairB must hang under the face root; a second one would mean that the new
        // hair was attached twice.
        Assert.Single(Golfer.GetParent(GolfPlayer.PartsRootType.Face)!.Children, c => c.SceneObject.Name == "hairB");
    }

    // The character comes before the costume whatever order the map holds them in: otherwise the character's request
    // would take off the cap and glasses the costume had just linked.
    [Fact]
    public void LoadEquipments_CostumeBeforeCharacterInTheMap_CapAndGlassesStayOn()
    {
        var items = Full();
        var set = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Costume] = [.. items.Skip(1)],
            [CommonDefine.EquipTypes.Character] = [items[0]],
        };

        Golfer.LobbyLoad(set);
        AnswerAll();

        Assert.Equal(("capA", "accA", "Capped"), (Attached(ECostumePart.Cap)?.Name, Attached(ECostumePart.Accessories)?.Name, HairShown()));
    }

    // The same item again starts no load; by force model and textures load again; another item of the model already
    // drawn loads only its textures.
    [Theory]
    [InlineData("same item", 13, false, "")]
    [InlineData("same item by force", 13, true, "topA,texTop")]
    [InlineData("other item, same model", 14, false, "texTop")]
    public void Redress_RequestsOnlyWhatChanged(string what, int id, bool force, string requested)
    {
        DressFull();
        int before = Resources.Requests.Count;
        var top = Costume(id, ECostumePart.Top, "topA", "matTop");

        if (force)
            Golfer.LoadCostumeByForce(top, true);
        else
            Golfer.LoadCostumeShape(top, true);

        // Names are sorted descending by ordinal, so the order of the requests does not matter:
        // "topA" comes before "texTop" because "o" is greater than "e". An empty string means that
        // nothing was requested.
        Assert.True(requested == string.Join(",", Resources.Requests.Skip(before).Select(r => r.Name).Order(StringComparer.Ordinal).Reverse()), what);
    }

    // A default club arriving after the real one is dropped; a real one replaces the default model.
    [Theory]
    [InlineData(new[] { true, false }, "real")]
    [InlineData(new[] { false, true }, "real")]
    [InlineData(new[] { true }, "default")]
    public void ClubDelivery_RealReplacesDefault_LateDefaultDropped(bool[] defaults, string worn)
    {
        Golfer.LobbyLoad(Outfit());
        var club = Golfers.Club(EClubType.Driver, 1, 20, 200);
        var models = new Dictionary<bool, SceneObject> { [true] = new(Host, "default"), [false] = new(Host, "real") };
        var made = new List<SceneObject>();

        foreach (var isDefault in defaults)
        {
            Golfer.OnCallbackClub(isDefault, "club", club, models[isDefault], null);
            // Records what is linked after each delivery. For default then real these are two
            // objects and the first must be destroyed; for real then default both entries are the
            // same club, so no other model is left to check.
            made.Add(Golfer.m_dicEquipObjects[club.ItemID]);
        }
        EndFrame();

        var linked = Golfer.m_dicEquipObjects[club.ItemID];
        Assert.Equal(worn, linked.Name);
        Assert.Same(Golfer.GetParent(GolfPlayer.PartsRootType.Driver), linked.Transform.Parent);
        // A newly linked club is inactive, whichever delivery it came from.
        Assert.False(linked.ActiveSelf);
        Assert.All(made.Where(m => m != linked), m => Assert.True(m.IsDestroyed));
    }

    [Fact]
    public void ClearShape_All_DestroysTheBodyAndKeepsTheLinks_NextLoadBuildsANewBody()
    {
        DressFull();
        var body = Golfer.m_objShape!;

        Golfer.ClearShape(true);
        EndFrame();

        Assert.True(body.IsDestroyed);
        Assert.Empty(Golfer.m_dicShapes);
        Assert.Empty(Golfer.m_transBones);
        Assert.NotNull(Golfer.GetLinkCostumeAsset(ECostumePart.Cap));
        // The links outlived the body, yet loading the same outfit must still rebuild everything:
        // a new body object, an animation and all five shape slots.
        Golfer.LobbyLoad(Outfit(Full()));
        AnswerAll();
        Assert.NotSame(body, Golfer.m_objShape);
        Assert.NotNull(Golfer.m_anim);
        Assert.Equal(5, Golfer.m_dicShapes.Count);
    }
}
