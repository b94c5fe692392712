/*
 * Tests the models shown on the lobby's preview stands and the camera the player pans, zooms and
 * taps with. The club tests ask LobbyManager for a model and then deliver the answers by hand, so
 * they choose the order of arrival, while a ball's model is there as soon as it is asked for. The
 * camera tests send mouse or finger events through the input and tick between steps, since a
 * gesture is made of several frames. LobbyCamera's ViewCheck and HitCharacter hooks let a test
 * decide what the camera sees or hits.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Assets.Loaders;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using DragType = GolfGame.Game.Lobby.LobbyCamera.DragCharacterType;

namespace GolfGame.Game.Tests.Lobby;

// The preview stands and the lobby camera over the home screen, with touches scripted through the real input path.
public sealed class LobbyPreviewTests : PanelScene
{
    private readonly LobbyManager m_Lobby;
    private readonly ScriptedLoaderResources m_Resources = new();

    public LobbyPreviewTests()
    {
        LoaderResources.Current = m_Resources;
        // Both names are listed before a club is asked for. A test that uses a further club adds
        // its name first, as the one with three stands does.
        m_Resources.Local.UnionWith(["Club_A^Club_A", "Club_B^Club_B"]);
        m_Lobby = LobbyScene.Build(Host);
        Manager.Play(TemplateManager.panelMain, [TemplateManager.panelMainLeft, TemplateManager.panelMainTop]);
        Tick(2);
    }

    private LobbyCamera Lens => m_Lobby.m_LobbyCamera!;

    /// <summary>
    /// The type decides how the model sits on its stand: below, type 1 stays at the origin, type 3
    /// is moved by the iron gap and type 8 by the putter gap.
    /// </summary>
    private static ClubEquipment Club(string assetID, byte type = 1) => new() { RefData = new CRefClub { assetID = assetID, type = type } };

    /// <summary>
    /// The sides are fractions of a 1024 pixel texture and the rest is split evenly. A width of 512
    /// gives 0.5 and starts at (1 - 0.5) / 2 = 0.25; a width of 256 gives 0.25 and starts at 0.375.
    /// </summary>
    [Theory]
    [InlineData(1024, 1024, 0f, 0f, 1f, 1f)]
    [InlineData(512, 1024, 0.25f, 0f, 0.5f, 1f)]
    [InlineData(256, 512, 0.375f, 0.25f, 0.25f, 0.5f)]
    public void GetRenderTexture_WidgetSize_GivesTheCentredRectangle(int width, int height, float x, float y, float w, float h)
    {
        Assert.Equal(new Rect(x, y, w, h), m_Lobby.GetRenderTexture(width, height));
        // A manager that was never set up by the scene still answers, with the full rectangle.
        Assert.Equal(Rect.Unit, new LobbyManager().GetRenderTexture(width, height));
    }

    [Fact]
    public void ClubAThenB_BeforeAArrives_ShowsOnlyB_OnTheStandsCamera()
    {
        m_Lobby.CreateCurrClubOjbect(Club("Club_A"));
        m_Lobby.CreateCurrClubOjbect(Club("Club_B", 8));
        var a = new SceneObject(Host, "A");
        var b = new SceneObject(Host, "B");

        // A's model arrives after B was asked for, so its answer is out of date and must leave
        // nothing on the stand.
        m_Resources.Answer("Club_A^Club_A", a);
        m_Resources.Answer("Club_B^Club_B", b);
        Tick();

        // The bundles' models stay as they are; the stand holds a copy of B only.
        Assert.False(a.IsDestroyed || b.IsDestroyed);
        var shown = m_Lobby.m_ClubObject1!;
        Assert.Equal(("B", false), (shown.Name, ReferenceEquals(shown, b)));
        // One child proves that A was not left beside B, which the field alone would not show.
        Assert.Single(m_Lobby.m_trClub1!.Children);
        Assert.Same(m_Lobby.m_trClub1, shown.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, LobbyManager.m_GapPutter), shown.Transform.LocalPosition);
        Assert.Same(m_Lobby.m_RenderTexture, m_Lobby.m_ClubCamera1!.TargetTexture);
        Assert.True(m_Lobby.m_ClubCamera1.SceneObject.ActiveSelf);
    }

    // A club as the sample models draw it (the grip at the origin, the head 0.92 down its own axis) lies across the
    // centre of the texture within the narrowest and the flattest pictures of a club stand (the level-up popup's and
    // the equipment screen's strip), whichever way the stand has turned it.
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void SampleClub_OnItsStand_LiesWithinTheSmallestPictures(float turned)
    {
        m_Lobby.CreateCurrClubOjbect(Club("Club_A", 2));
        m_Resources.Answer("Club_A^Club_A", new SceneObject(Host, "A"));
        Tick();
        m_Lobby.RotationObject(LobbyManager.EqiupmentObjectType.Club1, turned);
        var club = m_Lobby.m_ClubObject1!.Transform;
        var camera = m_Lobby.m_ClubCamera1!;
        var size = new Vector2(LobbyScene.PreviewWidth, LobbyScene.PreviewHeight);
        // On the 1024 pixel texture the flatter strip, 64 high, covers 0.0625 of the height, from
        // about 0.469 to 0.531. That is the tightest bound the club has to keep.
        foreach (var strip in new[] { m_Lobby.GetRenderTexture(240f, 110f), m_Lobby.GetRenderTexture(236f, 64f) })
        {
            // Three points along the club's axis: the head at -0.92, one on the shaft, and one at
            // 0.13 on the far side of the grip's origin.
            foreach (var along in (float[])[0.13f, -0.4f, -0.92f])
            {
                var at = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(0f, along, 0f), club.LocalToWorldMatrix), size);
                // A point behind the camera could still project into the strip, so the depth is
                // checked first.
                Assert.True(at.Z > 0f);
                Assert.InRange(at.X / size.X, strip.X, strip.X + strip.Width);
                Assert.InRange(at.Y / size.Y, strip.Y, strip.Y + strip.Height);
            }
        }
    }

    [Fact]
    public void OneClubAskedTwice_BothAnswersAccepted_OnlyTheLastModelStays()
    {
        var club = Club("Club_A", 3);
        m_Lobby.CreateCurrClubOjbect(club);
        m_Lobby.CreateCurrClubOjbect(club);
        // Both requests are for the same club, so this callback's check on the asset cannot tell
        // their answers apart. It is called twice by hand, and the second copy has to replace the
        // first and not join it.
        var answer = m_Lobby.m_loader1.m_callback!;

        answer(false, "Club_A^Club_A", club, new SceneObject(Host, "First"), null);
        var first = m_Lobby.m_ClubObject1!;
        answer(false, "Club_A^Club_A", club, new SceneObject(Host, "Second"), null);
        Tick();

        Assert.True(first.IsDestroyed);
        Assert.Equal("Second", m_Lobby.m_ClubObject1!.Name);
        Assert.Single(m_Lobby.m_trClub1!.Children);
        // Type 3 also selects the camera's field of view, which has to hold after the model was
        // replaced.
        Assert.Equal(LobbyManager.m_EquipIron1_FOV, m_Lobby.m_ClubCamera1!.FieldOfView);
    }

    [Fact]
    public void BallNone_DestroysTheModel_TheNextBallBuildsANewOne()
    {
        var ball = new BallEquipment { RefData = new CRefBall { assetID = "Ball_1" } };
        m_Lobby.CreateCurrBallObject(ball);
        var firstModel = m_Lobby.m_GolfBallObject!;
        Assert.Same(ball, m_Lobby.m_GolfBall!.m_BallInfo);
        // The same ball asked for again keeps its model, so a panel may repeat the request without
        // rebuilding it.
        m_Lobby.CreateCurrBallObject(ball);
        Assert.Same(firstModel, m_Lobby.m_GolfBallObject);

        // Null stands for no ball. The remembered asset ID is emptied with the model; if it
        // stayed, the next request for Ball_1 would look already served and the stand would remain
        // empty.
        m_Lobby.CreateCurrBallObject(null);
        Tick();
        Assert.True(firstModel.IsDestroyed);
        Assert.Equal(string.Empty, m_Lobby.m_AssetIDBall);

        m_Lobby.CreateCurrBallObject(ball);
        Assert.NotSame(firstModel, m_Lobby.m_GolfBallObject);
        Assert.Equal(("Ball_1", false), (m_Lobby.m_AssetIDBall, m_Lobby.m_ClubCamera1!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ThreeClubStands_KeepTheirOwnAnswers_HidingTheLevelUpCameraEmptiesItsStand()
    {
        m_Resources.Local.Add("Club_C^Club_C");
        m_Lobby.CreateCurrClubOjbect(Club("Club_A"));
        m_Lobby.CreateCompareClubObject(Club("Club_B", 8));
        m_Lobby.CreateLevelUpClubObject(Club("Club_C", 3));
        Assert.True(m_Lobby.m_LevelUpClubCamera!.SceneObject.ActiveSelf);

        // Answered out of order: each copy goes to the stand that asked for it.
        m_Resources.Answer("Club_C^Club_C", new SceneObject(Host, "C"));
        m_Resources.Answer("Club_A^Club_A", new SceneObject(Host, "A"));
        m_Resources.Answer("Club_B^Club_B", new SceneObject(Host, "B"));
        Tick();

        Assert.Equal(("A", "B", "C"), (m_Lobby.m_ClubObject1!.Name, m_Lobby.m_ClubObject2!.Name, m_Lobby.m_LevelUpClubObject!.Name));
        // Each club has a different type, so the three offsets also show that no stand took over
        // another's placement.
        Assert.Equal((Vector3.Zero, new Vector3(0f, 0f, LobbyManager.m_GapPutter), new Vector3(0f, 0f, LobbyManager.m_GapIron)),
            (m_Lobby.m_ClubObject1.Transform.LocalPosition, m_Lobby.m_ClubObject2.Transform.LocalPosition, m_Lobby.m_LevelUpClubObject.Transform.LocalPosition));
        var levelUpModel = m_Lobby.m_LevelUpClubObject;

        m_Lobby.SetVisibleLevelUpClubCamera(false);
        Tick();

        Assert.False(m_Lobby.m_LevelUpClubCamera.SceneObject.ActiveSelf);
        Assert.True(levelUpModel.IsDestroyed);
        // The stand is back to having nothing shown and nothing pending, so the same club can be
        // asked for again.
        Assert.Equal((string.Empty, true), (m_Lobby.m_AssetIDLevelUpClub, m_Lobby.m_loaderLevelup.IsLoadComplete()));
        Assert.False(m_Lobby.m_ClubObject1.IsDestroyed || m_Lobby.m_ClubObject2.IsDestroyed);

        // The ball stand takes the preview: the club-1 camera goes off, the comparison camera is hidden.
        m_Lobby.SetVisibleCompareClubCamera(true);
        // The comparison camera was switched on just before, so finding it off afterwards is the
        // work of this call.
        m_Lobby.CreateCurrBallObject(new BallEquipment { RefData = new CRefBall { assetID = "Ball_1" } });
        Assert.Equal((false, false, true), (m_Lobby.m_ClubCamera1!.SceneObject.ActiveSelf, m_Lobby.m_ClubCamera2!.SceneObject.ActiveSelf, m_Lobby.m_BallCamera!.SceneObject.ActiveSelf));
    }

    private void Pinch(float spread)
    {
        // Fingers are the touch source from the next frame on.
        Host.Input.MouseAsTouch = false;
        Tick();
        // The fingers start 200 pixels apart and the second one moves by the spread: positive
        // opens the pinch, negative closes it. The tick between lets the camera see the starting
        // distance before it changes.
        Input.FingerDown(0, new Vector2(100, 480)).FingerDown(1, new Vector2(300, 480));
        Tick();
        Input.FingerMove(1, new Vector2(300 + spread, 480));
        Tick();
    }

    /// <summary>
    /// The limit itself does not count: 15 pixels are ignored, 16 are taken, in either direction.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(16f, true)]
    [InlineData(-16f, true)]
    public void Pinch_Of15PixelsDoesNotZoom_16MovesTheTargetHalfAUnit(float spread, bool zooms)
    {
        var start = Lens.Transform.LocalPosition;

        Pinch(spread);

        if (!zooms)
        {
            Assert.Null(Lens.LastZoomTarget);
            return;
        }
        // Just the sign of the spread enters, so opening moves the target 0.5 forward along the
        // view and closing moves it 0.5 back.
        Assert.Equal(start + Lens.Transform.Forward * (0.5f * MathF.Sign(spread)), Lens.LastZoomTarget!.Value);
        // The exact value is checked on the target; the camera itself need only have left its
        // start.
        Assert.NotEqual(start, Lens.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    public void Pinch_LeavingTheBandOrLosingACharacter_IsRefused_VelocityReset(bool outsideBand, int flags)
    {
        var start = Lens.Transform.LocalPosition;
        // Placed a full ZoomBand ahead of its start, the camera would be taken out of the band by
        // a further step forward.
        if (outsideBand)
            Lens.Transform.LocalPosition = start + Lens.Transform.Forward * LobbyCamera.ZoomBand;
        // Any result but 0 refuses the zoom. In the first row it is 0, so there the band alone has
        // to stop it.
        Lens.ViewCheck = _ => flags;
        var before = Lens.Transform.LocalPosition;

        Pinch(40f);

        // A target was worked out, so the pinch was recognised and then refused; an unnoticed
        // pinch would leave the camera in place too.
        Assert.NotNull(Lens.LastZoomTarget);
        Assert.Equal(before, Lens.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, Lens.ZoomVelocity);
    }

    [Fact]
    public void Drag_StartingOnAWidget_DoesNothing()
    {
        var start = Lens.Transform.LocalPosition;
        var play = UIScreen(TemplateManager.panelMain!.m_btnPlayBig!);
        // The press lands on the play button, and the widget keeps the whole drag from the camera,
        // even when the pointer moves 60 pixels across and 40 up or down.
        Input.MoveTo(play.X, play.Y).Press();
        Tick();
        Input.MoveTo(play.X + 60, play.Y + 40);
        Tick(3);
        Input.Release();
        Tick();

        Assert.Equal(start, Lens.Transform.LocalPosition);
    }

    [Fact]
    public void Drag_OnEmptySpace_Pans_ATapPutsTheCameraBack()
    {
        var start = Lens.Transform.LocalPosition;
        Input.MoveTo(320, 300).Press();
        Tick();
        // The pointer goes left in five steps of 10 pixels with a frame after each, from 320 to
        // 270, so the camera sees a drag and not one jump.
        for (int i = 1; i <= 5; i++)
        {
            Input.MoveTo(320 - 10 * i, 300);
            Tick();
        }
        Input.Release();
        Tick();
        Assert.NotEqual(start.X, Lens.Transform.LocalPosition.X);

        // Pressed and released on one spot, this is a tap and not a drag, and it must restore the
        // starting position exactly.
        Input.MoveTo(320, 300).Press();
        Tick();
        Input.Release();
        Tick();
        Assert.Equal(start, Lens.Transform.LocalPosition);
    }

    [Fact]
    public void Tap_OnTheCaddie_OpensTheLockerRoomOnTheCaddie_AndTheNextTapOnTheGolferOnTheCharacters()
    {
        // The caddie is tapped first, so the second half can show that the locker room does not
        // reopen on the menu of the last visit.
        TapCharacter(DragType.Caddie);
        var locker = TemplateManager.panelCostume!;
        Assert.Equal(CommonDefine.MainStateTypes.Costume, PanelMainLeft.MainStateType);
        Assert.Equal((true, Game.Costume.PanelCostume.MainMenuTypes.Caddie), (locker.IsActive, locker.m_curMainMenu));

        // Back to Home, whose leaving clears the caddie as the next opening's menu.
        Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Home]);
        TapCharacter(DragType.Player);
        Assert.Equal((true, Game.Costume.PanelCostume.MainMenuTypes.Character), (locker.IsActive, locker.m_curMainMenu));
    }

    private void TapCharacter(DragType type)
    {
        // The hook answers for whatever lies under the pointer, so the screen point only has to be
        // free of widgets. It stays set until the next call replaces it.
        Lens.HitCharacter = _ => type;
        Input.MoveTo(320, 300).Press();
        Tick();
        Input.Release();
        Tick();
    }

    private Vector2 UIScreen(SceneObject target) => Camera.GetScreenPosition(target.GetComponent<Engine.UI.UIWidget>()!);
}
