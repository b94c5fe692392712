/*
 * Calls the static setters on three kinds of target: null, a component whose scene object was
 * destroyed, and a live one. For the first two the test passes if nothing throws and the target's
 * state stays put; for the live ones the new values are read back. The flag test covers a missing
 * country code and one that may have no picture.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>The null-safe setters: absent or destroyed targets are left alone, present ones are set.</summary>
public sealed class SafeUtilityTests : PanelScene
{
    [Fact]
    public void Setters_OnAbsentOrDestroyedTargets_DoNothingAndRaiseNothing()
    {
        var label = new SceneObject(Host, "Label").AddComponent<UILabel>();
        var texture = new SceneObject(Host, "Texture").AddComponent<UITexture>();
        var collider = new SceneObject(Host, "Collider").AddComponent<BoxColliderUI>();
        // Immediate destruction matters: the setters below must meet targets that are already
        // gone, with no frame run in between.
        label.SceneObject.DestroyImmediate();
        texture.SceneObject.DestroyImmediate();
        collider.SceneObject.DestroyImmediate();

        // The casts on null pick the overload, which a bare null would leave ambiguous.
        SafeUtility.SafeSetData((UILabel?)null, "x");
        SafeUtility.SafeSetData(label, "x");
        SafeUtility.SafeSetData((UITexture?)null, null);
        SafeUtility.SafeSetData(texture, null);
        SafeUtility.SafeSetActive((UIWidget?)null, true);
        SafeUtility.SafeSetActive(label, true);
        SafeUtility.SafeSetActive((SceneObject?)null, true);
        SafeUtility.SafeEnable(null, true);
        SafeUtility.SafeEnable(collider, false);

        // The destroyed collider's flag can still be read; it stays true although false was asked
        // for.
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void Setters_OnPresentTargets_SetThem()
    {
        var parent = new SceneObject(Host, "Parent");
        var label = UITemplateParts.Label(parent.Transform, "Label", "", 20, Color.White, 0);
        // The child shows that hiding a label switches off its whole scene object, with everything
        // beneath it.
        var child = UITemplateParts.Child(label.Transform, "Child");
        var collider = parent.AddComponent<BoxColliderUI>();

        SafeUtility.SafeSetData(label, "Hello");
        SafeUtility.SafeSetActive(label, false);
        SafeUtility.SafeEnable(collider, false);

        Assert.Equal("Hello", label.Text);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(collider.Enabled);
        SafeUtility.SafeSetActive(parent, false);
        Assert.False(parent.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Flag_OfARecordWithNoCountry_DrawsNothing(string? none)
    {
        var flag = UITemplateParts.Child(new SceneObject(Host, "Row").Transform, "Flag").AddComponent<UITexture>();

        SafeUtility.SafeSetFlag(flag, none);
        Assert.Null(flag.MainTexture);
        Assert.False(flag.IsActiveAndEnabled);

        // Headless there are no built-in pictures: a country whose flag does not load draws nothing either.
        SafeUtility.SafeSetFlag(flag, "DE");
        // Comparing with the manager's own result, not with a fixed picture, lets the check hold
        // whether or not the flag loads.
        Assert.Same(Game.Assets.Web.ResourceManager.GetFlag("DE"), flag.MainTexture);
        Assert.Equal(flag.MainTexture is not null, flag.IsActiveAndEnabled);
    }
}
