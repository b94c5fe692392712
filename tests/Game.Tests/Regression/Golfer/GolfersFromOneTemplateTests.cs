using Galloran.Shared;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer.Dressing;

namespace GolfGame.Game.Tests.Regression.Golfer;

// Golfers cloned from the template once shared the template's loaders, so every delivery went to the golfer that
// asked last and the others stayed undressed.
public sealed class GolfersFromOneTemplateTests : DressingTest
{
    [Fact]
    public void TwoGolfersFromTheTemplate_EachWearsItsOwnOutfit()
    {
        var other = Host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;

        Golfer.LobbyLoad(Outfit(Character(1, "faceA", "hairA"), Costume(13, ECostumePart.Top, "topA", "matTop")));
        other.LobbyLoad(Outfit(Character(2, "faceB", "hairB")));
        AnswerAll();

        Assert.NotSame(Golfer.m_loaderParts, other.m_loaderParts);
        Assert.Equal(("faceA", "topA"), (Golfer.m_dicLoadedShapes[GolfPlayer.ShapePartsType.Face], Golfer.m_dicLoadedShapes[GolfPlayer.ShapePartsType.UpperBody]));
        Assert.Equal("faceB", other.m_dicLoadedShapes[GolfPlayer.ShapePartsType.Face]);
        Assert.False(other.m_dicLoadedShapes.ContainsKey(GolfPlayer.ShapePartsType.UpperBody));
    }
}
