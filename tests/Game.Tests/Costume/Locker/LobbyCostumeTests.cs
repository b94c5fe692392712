using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Costume.Locker;

// The locker room's camera rig in the lobby scene: its framing of the golfer, pitch limits by zoom, the pinch by two
// scripted touches, the eased moves and their two degenerate inputs.
public sealed class LobbyCostumeTests : LockerScene
{
    private LobbyCostume Rig()
    {
        Lobby.SetGameState(CommonDefine.GameStateTypes.Costume, false);
        Tick();
        return Lobby.m_LobbyCostume!;
    }

    // A golfer's cap tops out this far over its soles.
    private const float CappedGolferHeight = 1.9f;

    [Fact]
    public void Preview_FramesTheGolferOnItsClubhouseStand_HeadToFeet_WithRoomAboveAndBelow()
    {
        Holds("1:w", "1101:w");
        Open();
        var camera = Lobby.m_LobbyCostume!.m_CostumeCamera!;
        var texture = new Vector2(LobbyScene.PreviewWidth, LobbyScene.PreviewHeight);
        var shown = Locker.m_texPreview!.UVRect;
        float top = shown.Y * texture.Y, bottom = (shown.Y + shown.Height) * texture.Y;
        var stand = ClubhouseCharacterStand();

        float cap = camera.WorldToScreenPoint(stand + Vector3.UnitY * CappedGolferHeight, texture).Y;
        float soles = camera.WorldToScreenPoint(stand, texture).Y;

        // A twentieth of the preview's height clear at either end: neither the cap against the menus above nor the
        // shoes on the preview's lower edge.
        float margin = (bottom - top) / 20f;
        Assert.InRange(cap, top + margin, bottom);
        Assert.InRange(soles, top, bottom - margin);
    }

    [Fact]
    public void Preview_WithTheMenusHidden_GrowsDownToTheCharacterStrip_AndShowsTheGolferLarger_HeadToFeet()
    {
        Holds("1:w", "1101:w");
        Open();
        var preview = Locker.m_texPreview!;
        var (shownTop, shownBottom) = Edges(preview);
        float shownGolfer = Framing().Soles - Framing().Cap;

        Tap(Locker.m_btnUIHide);
        Tick(30);
        Assert.True(Locker.m_btnUIShow!.ActiveSelf, "the menus are still sliding away");

        // The preview keeps its top under the main menu's toggles and reaches down to just above the strip.
        var back = Locker.uiSelectCharacter!.objRoot!.GetComponentsInChildren<Engine.UI.UIWidget>(true).Single(w => w.SceneObject.Name == "Back");
        var (top, bottom) = Edges(preview);
        float strip = Edges(back).Top;
        Assert.Equal(shownTop, top, 1);
        Assert.InRange(bottom, strip + 1f, strip + 25f);
        Assert.True(bottom < shownBottom - 100f, $"the preview's lower edge {bottom} barely moved from {shownBottom}");

        var (cap, soles, height) = Framing();
        float margin = height / 20f;
        Assert.InRange(cap, margin, height);
        Assert.InRange(soles, 0f, height - margin);
        Assert.True(soles - cap > 1.2f * shownGolfer, $"the golfer is drawn {soles - cap:0} px tall, {shownGolfer:0} px with the menus shown");
    }

    // The preview's top and lower edge in its parent's units.
    private static (float Top, float Bottom) Edges(Engine.UI.UIWidget widget)
    {
        float middle = widget.Transform.Parent!.SceneObject == Locker.m_texPreview!.Transform.Parent!.SceneObject
            ? widget.Transform.LocalPosition.Y
            : Locker.m_texPreview.Transform.Parent.InverseTransformPoint(widget.Transform.Position).Y;
        return (middle + widget.Height / 2f, middle - widget.Height / 2f);
    }

    // Where the golfer's cap and soles are drawn in the preview, in its pixels from its top, and the preview's height.
    private (float Cap, float Soles, float Height) Framing()
    {
        var camera = Lobby.m_LobbyCostume!.m_CostumeCamera!;
        var texture = new Vector2(LobbyScene.PreviewWidth, LobbyScene.PreviewHeight);
        var preview = Locker.m_texPreview!;
        var shown = preview.UVRect;
        float top = shown.Y * texture.Y, bottom = (shown.Y + shown.Height) * texture.Y;
        var stand = ClubhouseCharacterStand();
        float Row(Vector3 world) => (camera.WorldToScreenPoint(world, texture).Y - top) / (bottom - top) * preview.Height;
        return (Row(stand + Vector3.UnitY * CappedGolferHeight), Row(stand), preview.Height);
    }

    // Where the sample clubhouse stands its golfer, as its building description gives it.
    private static Vector3 ClubhouseCharacterStand()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        var file = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "content", "figures", "clubhouse.building.json");
        using var building = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        var at = building.RootElement.GetProperty("stands").GetProperty("character");
        return new Vector3(at[0].GetSingle(), at[1].GetSingle(), at[2].GetSingle());
    }

    [Fact]
    public void Pitch_AtTheStartingFieldOfView_CannotChange_AfterZoomingInItCan()
    {
        var rig = Rig();
        float start = rig.CameraPitch;

        rig.SetLocalEulerAngle(5f);
        Assert.Equal(start, rig.CameraPitch, 3);

        rig.m_CostumeCamera!.FieldOfView = rig.m_ZoominFOV;
        rig.SetLocalEulerAngle(5f);
        Assert.Equal(start + 5f, rig.CameraPitch, 3);
    }

    // Finger 1 moves by dx away from finger 0 in one frame; the field of view moves by at most 1.5 degrees a frame,
    // never past the starting one, and not at all for a change within the dead zone.
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(15f, 0f)]
    [InlineData(16f, -1.5f)]
    [InlineData(80f, -1.5f)]
    [InlineData(-80f, 0f)]
    public void Pinch_MovesTheFieldOfView_OutsideTheDeadZone_ByAtMostOneAndAHalfDegrees(float dx, float change)
    {
        var rig = Rig();
        // Touches come from fingers: the switch from the mouse is a frame of its own, or it would cancel them.
        Host.Input.MouseAsTouch = false;
        Tick();
        rig.SetCostumeCameraTouchAble(true);
        float fov = rig.m_CostumeCamera!.FieldOfView;
        Input.FingerDown(0, new Vector2(100f, 300f)).FingerDown(1, new Vector2(300f, 300f));
        Tick();

        Input.FingerMove(1, new Vector2(300f + dx, 300f));
        Tick();

        Assert.Equal(fov + change, rig.m_CostumeCamera.FieldOfView, 3);
    }

    [Fact]
    public void Pinch_WithTouchDisabled_DoesNothing()
    {
        var rig = Rig();
        // Touches come from fingers: the switch from the mouse is a frame of its own, or it would cancel them.
        Host.Input.MouseAsTouch = false;
        Tick();
        float fov = rig.m_CostumeCamera!.FieldOfView;
        Input.FingerDown(0, new Vector2(100f, 300f)).FingerDown(1, new Vector2(300f, 300f));
        Tick();
        Input.FingerMove(1, new Vector2(400f, 300f));
        Tick();

        Assert.Equal(fov, rig.m_CostumeCamera.FieldOfView);
    }

    [Theory]
    [InlineData(ECostumePart.Emote)]
    [InlineData(ECostumePart.None)]
    public void SetCamera_ForEmoteOrNone_EasesBackToTheStartingView_PositionUntouched(ECostumePart part)
    {
        Holds("1:w", "1101:w");
        Open();
        var rig = Lobby.m_LobbyCostume!;
        var camera = rig.m_CostumeCamera!;
        var moved = new Vector3(0.5f, 2f, -3f);
        camera.Transform.Position = moved;
        camera.FieldOfView = 25f;

        rig.SetCamera(part);
        Tick(30);

        Assert.Equal((rig.m_oriFOV, moved), (camera.FieldOfView, camera.Transform.Position));
    }

    [Fact]
    public void CameraMove_OfZeroTime_ArrivesAtOnce_AndEqualFieldsOfViewGiveNoExtraPitch()
    {
        var rig = Rig();
        rig.StartCameraMoveRoutine(rig.m_oriRot, 30f, 0f);
        Tick();
        Assert.Equal((30f, (System.Collections.IEnumerator?)null), (rig.m_CostumeCamera!.FieldOfView, rig.m_CameraMoveRoutine));

        // A rig whose zoomed field of view is its starting one has no zoom range: the extra pitch is 0, not a division by 0.
        var other = new Engine.Core.SceneObject(Host, "Rig2");
        var lens = new Engine.Core.SceneObject(Host, "Lens");
        var camera = lens.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 20f;
        other.SetActive(false);
        var flat = other.AddComponent<LobbyCostume>();
        flat.m_CostumeCamera = camera;
        other.SetActive(true);
        Tick();
        Assert.Equal(0f, flat.m_RotXAddGap);
    }
}
