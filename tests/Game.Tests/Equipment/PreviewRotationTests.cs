using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using Stand = GolfGame.Game.Lobby.LobbyManager.EqiupmentObjectType;

namespace GolfGame.Game.Tests.Equipment;

// The lobby's preview stands under the equipment screen: they turn by themselves until a finger holds the picture,
// then with the finger's drag, and by themselves again on release.
public sealed class PreviewRotationTests : EquipScene
{
    private readonly LobbyManager m_Lobby;

    public PreviewRotationTests()
    {
        m_Lobby = LobbyScene.Build(Host);
        Tick();
    }

    private static float Degrees(Quaternion from, Quaternion to)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(from), Quaternion.Normalize(to))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    // Holds the picture, waits, drags it right by one move past the drag threshold, and returns the stand's turns:
    // while held and still, and by the drag.
    private (float Held, float Dragged) HoldAndDrag(UITexture picture, Transform stand, Func<bool> spins)
    {
        var screen = Camera.GetScreenPosition(picture);
        Input.MoveTo(screen.X, screen.Y).Press();
        Tick();
        Assert.False(spins());
        var held = stand.LocalRotation;
        Tick(30);
        float stillTurn = Degrees(held, stand.LocalRotation);
        Input.MoveTo(screen.X + 10f, screen.Y);
        Tick();
        Input.MoveTo(screen.X + 40f, screen.Y);
        Tick();
        float dragTurn = Degrees(held, stand.LocalRotation);
        Input.Release();
        Tick();
        return (stillTurn, dragTurn);
    }

    // The equipment screen's club and ball strips and the level-up popup show the texture the stands' cameras draw
    // into, not their template's dark box.
    [Fact]
    public void ClubStrip_BallStrip_AndLevelUpPopup_ShowTheStandsPreviewTexture()
    {
        var texture = m_Lobby.m_RenderTexture!.Texture;
        OpenEquip();
        var club = Equip.m_ClubLeft!.m_objClubRenderTexture!;
        Assert.Same(texture, club.MainTexture);
        Assert.Equal(m_Lobby.GetRenderTexture(club.Width, club.Height), club.UVRect);
        Assert.Equal(Color.White, club.Color);

        Tap(Equip.m_ClubLeft.m_ClubInfo!.m_btnLvUpActiveUpgrade);
        Tick(2);
        Assert.True(LvUp.IsActive);
        Assert.Same(texture, LvUp.m_RenderTexture!.MainTexture);
        Assert.Equal(m_Lobby.GetRenderTexture(LvUp.m_RenderTexture.Width, LvUp.m_RenderTexture.Height), LvUp.m_RenderTexture.UVRect);
        Assert.True(m_Lobby.m_ClubCamera1!.SceneObject.ActiveInHierarchy);
        LvUp.OnBackButton();
        Tick(2);

        Tap(Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!.SceneObject);
        Assert.Same(texture, Equip.m_BallLeft!.m_objBallRenderTexture!.MainTexture);
    }

    // Leaving the equipment screen leaves its stand camera on (it is switched off only when a match starts or the
    // player signs out), but no shown widget shows the stands' texture any more, so nothing is drawn into it.
    [Fact]
    public void LeavingTheEquipmentScreen_StopsDrawingTheStandsPreview()
    {
        OpenEquip();
        Assert.Contains(Collect().OffscreenViews, v => v.Target == m_Lobby.m_RenderTexture);

        Equip.OnBackButton();
        Tick(30);

        Assert.True(m_Lobby.m_ClubCamera1!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(Collect().OffscreenViews, v => v.Target == m_Lobby.m_RenderTexture);
    }

    // The stands' cameras stay on once the equipment screen has been seen; no other screen shows their picture, so
    // none of them draws it.
    [Theory]
    [InlineData(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home)]
    [InlineData(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Rank)]
    [InlineData(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Shop)]
    [InlineData(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Costume)]
    [InlineData(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Clan)]
    public void AfterTheEquipmentScreen_AnotherTab_DrawsNoStandPreview(GolfGame.Game.RefData.CommonDefine.MainStateTypes tab)
    {
        var bar = GolfGame.Game.UI.TemplateManager.panelMainLeft!;
        Manager.Play(bar);
        Tick(2);
        OpenEquip();
        Assert.Contains(Collect().OffscreenViews, v => v.Target == m_Lobby.m_RenderTexture);

        Tap(bar.m_dicTabs[tab]);
        Tick(30);

        Assert.True(m_Lobby.m_ClubCamera1!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(Collect().OffscreenViews, v => v.Target == m_Lobby.m_RenderTexture);
    }

    private RenderFrame Collect()
    {
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        return frame;
    }

    // The ball on its stand reads round: the ball and its markings are drawn under the world's light, as the clubs are.
    [Fact]
    public void BallStand_DrawsItsBallAndMarkingsLit()
    {
        OpenEquip();
        Tap(Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!.SceneObject);
        Tick();
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var view = frame.OffscreenViews.Single(v => v.Target == m_Lobby.m_RenderTexture).View;
        // The ball's own mesh, then its mark and its band.
        Assert.Contains(view.Items.OfType<MeshItem>(), i => i.Lit);
        var markings = view.Items.OfType<PrimitiveItem>().Where(i => i.Shape == PrimitiveShape.Sphere).ToList();
        Assert.True(markings.Count >= 2, $"{markings.Count} marking spheres on the stand");
        Assert.All(markings, i => Assert.True(i.Lit));
    }

    [Fact]
    public void ClubPreview_HeldStandsStill_EachDragStepTurnsTwoDegrees_ReleaseSpinsAgain()
    {
        OpenEquip();
        var stand = m_Lobby.m_trClub1!;
        var before = stand.LocalRotation;
        Tick(30);
        Assert.True(Degrees(before, stand.LocalRotation) > 1f);

        var (held, dragged) = HoldAndDrag(Equip.m_ClubLeft!.m_objClubRenderTexture!, stand, () => m_Lobby.m_RotObjClub1!.Enabled);

        Assert.Equal(0f, held, 3);
        // Two drag steps, each twice the normalised horizontal drag.
        Assert.Equal(4f, dragged, 2);
        Assert.True(m_Lobby.m_RotObjClub1!.Enabled);
    }

    [Fact]
    public void BallPreview_HeldStandsStill_ADragPastTheThresholdTurnsIt_ReleaseSpinsAgain()
    {
        OpenEquip();
        Tap(Equip.m_ToggleController!.ListToggles.First(t => t!.ToggleIndex == 0)!.SceneObject);
        var left = Equip.m_BallLeft!;

        var (held, dragged) = HoldAndDrag(left.m_objBallRenderTexture!, m_Lobby.m_trBallPos!, () => m_Lobby.m_RotObjBall!.Enabled);

        Assert.Equal(0f, held, 3);
        Assert.Equal(2f * left.m_DragMinValue, dragged, 2);
        Assert.True(m_Lobby.m_RotObjBall!.Enabled);
    }

    [Theory]
    [InlineData(Stand.Club1)]
    [InlineData(Stand.Club2)]
    [InlineData(Stand.Ball)]
    [InlineData(Stand.ClubLevelup)]
    public void EnableRotationObject_SwitchesOnlyThatStand_TheLevelUpStandHasNone(Stand type)
    {
        var rotators = new Dictionary<Stand, Game.UI.Widgets.RotateObject>
        {
            [Stand.Club1] = m_Lobby.m_RotObjClub1!,
            [Stand.Club2] = m_Lobby.m_RotObjClub2!,
            [Stand.Ball] = m_Lobby.m_RotObjBall!,
        };

        m_Lobby.EnableRotationObject(type, false);

        Assert.All(rotators, r => Assert.Equal(r.Key != type, r.Value.Enabled));
        var levelUp = m_Lobby.m_trLeveupClub!.Rotation;
        m_Lobby.RotationObject(Stand.ClubLevelup, 45f);
        m_Lobby.RotationObject(Stand.ClubLevelup, 45f, 45f);
        Assert.Equal(levelUp, m_Lobby.m_trLeveupClub.Rotation);
    }

    [Fact]
    public void NewClub_StartsFromTheStandsRotationAsPlaced()
    {
        var stand = m_Lobby.m_trClub1!;
        m_Lobby.RotationObject(Stand.Club1, 70f);
        Assert.True(Degrees(m_Lobby.m_oriRotClub1, stand.Rotation) > 60f);

        m_Lobby.CreateCurrClubOjbect(Account.GetClubEquipment(101));

        Assert.Equal(0f, Degrees(m_Lobby.m_oriRotClub1, stand.Rotation), 3);
    }
}
