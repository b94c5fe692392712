using GolfGame.Engine.Rendering;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;

namespace GolfGame.Game.Tests.Regression.Equipment;

// The ball stand under the equipment screen and the shop's ball popup drew every ball as the same plain white sphere,
// where the balls' icons show a white ball with a coloured band: the stand must show the ball in its icon's colours.
public sealed class BallStandLookTests : EquipScene
{
    private readonly LobbyManager m_Lobby;

    public BallStandLookTests()
    {
        m_Lobby = LobbyScene.Build(Host);
        Tick();
        OpenEquip();
        Tap(Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!.SceneObject);
        Tick();
    }

    // The colours the stand's ball is drawn in, once the stand shows the sample ball <paramref name="id"/>.
    private HashSet<Color> StandBallColors(int id)
    {
        var ball = new BallEquipment();
        ball.Init(DataManager.Instance.RefManager.FindRefBall(id), 1, false);
        m_Lobby.CreateCurrBallObject(ball);
        Tick();
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var view = frame.OffscreenViews.Single(v => v.Target == m_Lobby.m_RenderTexture).View;
        var look = view.Items.OfType<MeshItem>().Single(i => i.Lit);
        Assert.NotNull(look.VertexColors);
        return look.Indices.Select(i => Multiply(look.VertexColors![i], look.Color)).ToHashSet();
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Color Hex(string rgb) =>
        Color.FromBytes(Convert.ToByte(rgb[..2], 16), Convert.ToByte(rgb[2..4], 16), Convert.ToByte(rgb[4..], 16));

    // Each ball's band colour is the fill of the band on its icon (content/art/icon_ball_*/ball.svg); the standard
    // ball's icon has no band.
    [Theory]
    [InlineData(101, null)]
    [InlineData(102, "CC443A")]
    [InlineData(103, "2FA3A0")]
    [InlineData(104, "8CC8F0")]
    [InlineData(105, "8E5CC7")]
    [InlineData(106, "F2B632")]
    public void StandBall_IsDrawnInItsIconsColours(int id, string? band)
    {
        var expected = new HashSet<Color> { Color.White };
        if (band is not null)
            expected.Add(Hex(band));
        Assert.Equal(expected, StandBallColors(id));
    }

    // Switching the stand from one ball to another changes what it shows, and the markings that show its turn stay.
    [Fact]
    public void SwitchingBalls_ChangesTheStandsLook_AndKeepsItsMarkings()
    {
        var distance = StandBallColors(102);
        var spin = StandBallColors(103);
        Assert.NotEqual(distance, spin);
        Assert.Equal(distance, StandBallColors(102));
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var view = frame.OffscreenViews.Single(v => v.Target == m_Lobby.m_RenderTexture).View;
        Assert.Equal(2, view.Items.OfType<PrimitiveItem>().Count(i => i.Shape == PrimitiveShape.Sphere && i.Lit));
    }
}
