using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Results;

// The golfers in the player cards of both matching screens: the own golfer on the first stand, the rival entering on
// the second, and each card's window on its own golfer in the lobby's matching texture.
public sealed class MatchingCardGolferTests : ResultsScene
{
    private readonly LobbyManager m_Lobby;

    public MatchingCardGolferTests()
    {
        m_Lobby = LobbyScene.Build(Host);
        Players.CreateLobbyPlayer();
        Tick();
    }

    private (PanelMatchingPlayer First, PanelMatchingPlayer Second) Open(bool replay)
    {
        m_Lobby.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        if (replay)
        {
            var screen = TemplateManager.panelMatchingReplay!;
            Manager.PlayPopup(screen, false, UIPopupLevel.Bottom);
            Tick(2);
            return (screen.m_Player1!, screen.m_Player2!);
        }
        var matching = TemplateManager.panelMatching!;
        Manager.PlayPopup(matching, false, UIPopupLevel.Bottom);
        Tick(2);
        return (matching.m_Player1!, matching.m_Player2!);
    }

    // The rival found: its card filled and the lobby's presentation bringing it in, until its entry has played.
    private GolfPlayer RivalEnters(bool replay)
    {
        var rival = Golfers.Register(Rival, 1);
        if (replay)
            TemplateManager.panelMatchingReplay!.SetOpponentInfo(Rival, "P8", "KR", null, 1200, true);
        else
            TemplateManager.panelMatching!.SetOpponentInfo(Rival, "P8", "KR", null, 1200, true, true);
        m_Lobby.SetMatchingOppenent(rival.SceneObject);
        Tick();
        Assert.True(rival.m_anim!.GetCurrentAnimatorStateInfo(0).IsHash(GolfPlayer.HashID_State_MatchEntry));
        TickUntil(() => !rival.IsMatchingEntryPlaying(), 3f, "the rival's entry reaches its loop");
        return rival;
    }

    // Where a golfer's figure lands in the matching texture, in texels: the box round every corner of its meshes in the
    // matching camera's view, taken from the half of the stage its stand is on.
    private static (Vector2 Min, Vector2 Max, int Meshes) Figure(CameraView view, Camera camera, RenderTexture target, bool left)
    {
        var size = new Vector2(target.Width, target.Height);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        int meshes = 0;
        foreach (var item in view.Items.OfType<MeshItem>())
        {
            var corners = item.Vertices.Select(v => Vector3.Transform(v, item.World)).ToList();
            if (corners.Average(c => c.X) < 0f != left)
                continue;
            meshes++;
            foreach (var corner in corners)
            {
                var at = camera.WorldToScreenPoint(corner, size);
                min = Vector2.Min(min, new Vector2(at.X, at.Y));
                max = Vector2.Max(max, new Vector2(at.X, at.Y));
            }
        }
        return (min, max, meshes);
    }

    private static (Vector2 Min, Vector2 Max) Window(UITexture window, RenderTexture target)
    {
        var uv = window.UVRect;
        var min = new Vector2(uv.X * target.Width, uv.Y * target.Height);
        return (min, min + new Vector2(uv.Width * target.Width, uv.Height * target.Height));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachCard_ShowsItsOwnGolfer_FromItsFeetToItsCap_AndNotTheOther(bool replay)
    {
        var (first, second) = Open(replay);
        var mine = Players.MyCharacter!;
        var rival = RivalEnters(replay);
        Assert.Equal(m_Lobby.GetPlayerPos1()!.Position, mine.SceneObject.Transform.Position);
        Assert.Equal(m_Lobby.GetPlayerPos2()!.Position, rival.SceneObject.Transform.Position);

        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var target = m_Lobby.m_RenderTextureMatching!;
        // The cards show the texture, so it is drawn.
        var view = Assert.Single(frame.OffscreenViews, v => v.Target == target).View;
        var camera = m_Lobby.m_MatchingCamera!;
        foreach (var (card, left) in new[] { (first, true), (second, false) })
        {
            var window = card.m_RenderTexutre!;
            Assert.True(window.Enabled && window.SceneObject.ActiveInHierarchy);
            Assert.Same(target.Texture, window.MainTexture);
            var (from, to) = Window(window, target);
            var own = Figure(view, camera, target, left);
            var other = Figure(view, camera, target, !left);
            Assert.True(own.Meshes > 0 && other.Meshes > 0, $"meshes {own.Meshes} / {other.Meshes}");
            Assert.True(own.Min.X >= from.X && own.Max.X <= to.X && own.Min.Y >= from.Y && own.Max.Y <= to.Y,
                $"{(left ? "first" : "second")} card's golfer {own.Min}..{own.Max} outside its window {from}..{to}");
            // The golfer fills the window's height for the most part, and none of the other golfer shows in it.
            Assert.InRange(own.Max.Y - own.Min.Y, 0.6f * (to.Y - from.Y), to.Y - from.Y);
            Assert.True(other.Max.X < from.X || other.Min.X > to.X, $"the other golfer {other.Min}..{other.Max} in the window {from}..{to}");
        }
    }

    // A replay shared in the clan stands its sharer on the first stand, where the ready state stood the own golfer.
    [Fact]
    public void ClanReplay_TheSharerTakesTheFirstStand_TheOwnGolferLeavesIt()
    {
        var (first, _) = Open(replay: true);
        var sharer = Golfers.Register(9, 0);
        m_Lobby.SetMatchingPlayer1(sharer.SceneObject);
        Tick();

        Assert.False(Players.MyCharacter!.SceneObject.ActiveSelf);
        Assert.Equal(m_Lobby.GetPlayerPos1()!.Position, sharer.SceneObject.Transform.Position);
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var target = m_Lobby.m_RenderTextureMatching!;
        var view = frame.OffscreenViews.Single(v => v.Target == target).View;
        var onStand = Figure(view, m_Lobby.m_MatchingCamera!, target, left: true);
        Assert.Equal(sharer.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(false).Sum(r => r.SharedMesh!.SubMeshes.Count), onStand.Meshes);
        Assert.Same(target.Texture, first.m_RenderTexutre!.MainTexture);
    }
}
