/*
 * Exercises GolfPlayerManager's costume golfers together with the wardrobe that dresses them. The
 * constructor rebuilds the wardrobe first, so that SetCostumeCharacter finds an outfit to load.
 * CostumePlayer is the golfer on show, while m_listCostumePlayer also keeps the hidden ones for
 * reuse.
 */
using Galloran.Shared;
using GolfGame.Game.Sim;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Costume;

// The locker room's costume golfers over the sample tables: one per character face, cached and reused, dressed from
// the wardrobe.
public sealed class CostumePlayerTests : WardrobeScene
{
    private const float Frame = 1f / 30f;

    private static GolfPlayerManager Players => GolfPlayerManager.Instance;

    public CostumePlayerTests()
    {
        // Both characters are held and each gender wears its own cap, so a switch shows in the
        // face and in the cap.
        Holds("1:w 2", "1101:w 1201:w");
        Wardrobe.SetCostumeItem();
    }

    [Fact]
    public void SwitchingBack_ReusesTheCachedGolfer_AtItsOrigin_AndReloadsItsOutfit()
    {
        Players.SetCostumeCharacter();
        var male = Players.CostumePlayer!;
        Assert.Equal((1, 1101), (male.GetLinkedFace()!.ItemID, male.GetLinkCostumeAsset(ECostumePart.Cap)!.ItemID));
        // Turned away on purpose, so the identity rotation checked at the end proves that reuse
        // resets it.
        male.SetLobbyRotation(90f);

        // The wardrobe switches before the golfer is refreshed, because the outfit is read from
        // the wardrobe.
        Wardrobe.CostumeChangeCharacter(2);
        Players.RefreshChangeCostumePlayer(2);
        var female = Players.CostumePlayer!;
        Assert.NotSame(male, female);
        Assert.False(male.SceneObject.ActiveSelf);
        Assert.Equal((2, 1201), (female.GetLinkedFace()!.ItemID, female.GetLinkCostumeAsset(ECostumePart.Cap)!.ItemID));

        Wardrobe.CostumeChangeCharacter(1);
        Players.RefreshChangeCostumePlayer(1);

        Assert.Same(male, Players.CostumePlayer);
        Assert.True(male.SceneObject.ActiveSelf);
        Assert.False(female.SceneObject.ActiveSelf);
        Assert.Equal(2, Players.m_listCostumePlayer.Count);
        Assert.Equal(System.Numerics.Quaternion.Identity, male.transRotate!.LocalRotation);
    }

    [Fact]
    public void CachedGolferDestroyedFromOutside_IsDroppedOnTheNextLookup_TheLaterOfTwoSameFacesAnswers()
    {
        Players.SetCostumeCharacter();
        var first = Players.CostumePlayer!;
        // Added to the list by hand and loaded with the male outfit, which gives two cached
        // golfers with face 1.
        var second = Players.CreatePlayer()!;
        Players.m_listCostumePlayer.Add(second);
        second.LobbyLoad(Wardrobe.GetEquiped(CommonDefine.GenderTypes.Male));

        Assert.Same(second, Players.GetCostumePlayer(1));

        second.SceneObject.Destroy();
        // The destroyed golfer is gone only after a tick. The lookup that follows is what removes
        // it from the list, so it has to run before the list is compared.
        Host.Tick(Frame);

        Assert.Same(first, Players.GetCostumePlayer(1));
        Assert.Equal([first], Players.m_listCostumePlayer);
        Assert.Null(Players.GetCostumePlayer(2));
    }

    [Fact]
    public void TryOnOfOnePart_DressesTheShownGolfer_AndLeavingTheLockerRoomKeepsTheCacheHidden()
    {
        Players.SetCostumeCharacter();
        var shown = Players.CostumePlayer!;

        // No refresh call follows: the preview itself must reach the golfer on show.
        Wardrobe.OnChangeCostume(1104, ECostumePart.Shoes);

        Assert.Equal(1104, shown.GetLinkCostumeAsset(ECostumePart.Shoes)!.ItemID);

        // Leaving clears CostumePlayer and hides the golfer but keeps it cached; only
        // ClearCostumeData further down destroys it.
        Wardrobe.ApplyCostumeItem();

        Assert.Null(Players.CostumePlayer);
        Assert.False(shown.SceneObject.ActiveSelf);
        Assert.Single(Players.m_listCostumePlayer);
        Assert.True(Players.IsMyCharacter());
        Assert.False(Wardrobe.m_isCoustumDataActive);
        Players.ClearCostumeData();
        Host.Tick(Frame);
        Assert.False(shown.IsAlive());
        Assert.Empty(Players.m_listCostumePlayer);
    }
}
