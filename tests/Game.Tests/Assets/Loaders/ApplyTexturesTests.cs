/*
 * Checks how the loaders put textures on the renderers of a model. Club, ball and costume loaders
 * either keep a material by its name or swap in the simple standard one; club house and caddie
 * loaders fill one place of a renderer's material list, given a shader name, the number of places
 * and an index. Tests build a model with Model and Renderer, call the static ApplyTextures and
 * read the materials back, so there is no load to wait for.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Sound;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class ApplyTexturesTests : LoaderTest
{
    private static readonly TextureRef s_Albedo = new("d.png", 1, 1);
    private static readonly TextureRef s_Normal = new("n.png", 1, 1);
    private static readonly Color s_Skin = new(0.8f, 0.6f, 0.5f, 1f);

    /// <summary>
    /// The albedo should end up as _MainTex and the normal map should switch on _NORMALMAP; skin
    /// marks just the albedo slot with useAlpha, which makes the costume loader tint.
    /// </summary>
    private static AssetMatData[] Slots(bool skin = false) =>
    [
        new() { type = MatTexType.Albedo, name = "d", tex = s_Albedo, useAlpha = skin },
        new() { type = MatTexType.Normal, name = "n", tex = s_Normal },
    ];

    private MeshRenderer Renderer(SceneObject obj, string? material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        if (material is not null)
            renderer.SharedMaterial = new Material(material, null);
        return renderer;
    }

    /// <summary>
    /// A row holds the loader, the material name before and the name expected after. Club and
    /// costume keep Tarnhold/Standard, but the ball loader replaces it and keeps SimpleStandard.
    /// </summary>
    public static TheoryData<string, string?, string> KeptOrReplaced => new()
    {
        { "club", "Tarnhold/Standard", "Tarnhold/Standard" },
        { "club", "Other", "SimpleStandard" },
        { "club", null, "SimpleStandard" },
        { "ball", "SimpleStandard", "SimpleStandard" },
        { "ball", "Tarnhold/Standard", "SimpleStandard" },
        { "costume", "Tarnhold/Standard", "Tarnhold/Standard" },
        { "costume", "Other", "SimpleStandard" },
    };

    /// <summary>
    /// Any name other than club or ball falls to the costume loader, the one that also needs a skin
    /// colour.
    /// </summary>
    private static bool Apply(string loader, SceneObject? target, AssetMatData[]? slots) => loader switch
    {
        "club" => loaderClub.ApplyTextures(target, slots),
        "ball" => loaderGolfBall.ApplyTextures(target, slots),
        _ => loaderCostumeParts.ApplyTextures(s_Skin, target, slots),
    };

    [Theory]
    [MemberData(nameof(KeptOrReplaced))]
    public void Material_KeptWhenNamedAsTheLoaderWantsElseReplaced_TexturesOnTheRenderersOwnCopy(string loader, string? before, string after)
    {
        var model = Model("model");
        var renderer = Renderer(model, before);

        Assert.True(Apply(loader, model, Slots()));

        Assert.Equal(after, renderer.SharedMaterial!.Name);
        Assert.Same(s_Albedo, renderer.Material!.GetTexture("_MainTex"));
        Assert.True(renderer.Material.IsKeywordEnabled("_NORMALMAP"));
        // The shared resource must stay bare: textures or keywords written to it would show on
        // other objects that use it.
        Assert.Null(Resources.SimpleStandard!.MainTexture);
        Assert.Empty(Resources.SimpleStandard.ShaderKeywords);
    }

    [Theory]
    [InlineData("club")]
    [InlineData("ball")]
    [InlineData("costume")]
    public void NoTarget_False(string loader) => Assert.False(Apply(loader, null, Slots()));

    [Fact]
    public void Ball_NoSlots_EveryRendererGetsTheDefaultBallMaterialAndFalse()
    {
        var model = Model("ball");
        var renderer = Renderer(model, "SimpleStandard");

        // Without slots the ball loader still changes the renderer, to the default ball material,
        // although it returns false; the club loader is checked for its result only.
        Assert.False(loaderGolfBall.ApplyTextures(model, null));

        Assert.Same(Resources.DefaultBall, renderer.SharedMaterial);
        Assert.False(loaderClub.ApplyTextures(model, null));
    }

    [Theory]
    [InlineData("club")]
    [InlineData("ball")]
    public void RenderQueueChanger_AppliesItsQueueToTheNewMaterial(string loader)
    {
        var model = Model("m");
        var renderer = Renderer(model, "Other");
        // The changer is on the model before the call, and the starting name Other forces a
        // replacement, so 2450 has to reach the new material.
        var changer = model.AddComponent<RenderQueueChanger>();
        changer.renderQueue = 2450;

        Apply(loader, model, Slots());

        Assert.Equal(2450, renderer.Material!.RenderQueue);
    }

    [Fact]
    public void Costume_SkinSlotTints_ActiveDescendantsOnly()
    {
        var model = Model("body");
        var active = Model("active");
        var hidden = Model("hidden");
        active.Transform.SetParent(model.Transform);
        hidden.Transform.SetParent(model.Transform);
        // The third renderer sits under an inactive object and must be passed over: the first two
        // get the tint, the last still has no main texture.
        hidden.SetActive(false);
        var renderers = new[] { Renderer(model, "Tarnhold/Standard"), Renderer(active, "Tarnhold/Standard"), Renderer(hidden, "Tarnhold/Standard") };

        loaderCostumeParts.ApplyTextures(s_Skin, model, Slots(skin: true));

        foreach (var renderer in renderers[..2])
        {
            Assert.True(renderer.Material!.IsKeywordEnabled(loaderBase.SkinColorKeyword));
            Assert.Equal(s_Skin, renderer.Material.GetColor(loaderBase.SkinColorProperty));
        }
        Assert.Null(renderers[2].SharedMaterial!.MainTexture);
    }

    [Fact]
    public void Costume_UntintedSlots_NoSkinKeyword_AndUpdateSkinColorTouchesTintedOnly()
    {
        var tinted = Renderer(Model("a"), "Tarnhold/Standard");
        var plain = Renderer(Model("b"), "Tarnhold/Standard");
        loaderCostumeParts.ApplyTextures(s_Skin, tinted, Slots(skin: true));
        loaderCostumeParts.ApplyTextures(s_Skin, plain, Slots());
        var other = new Color(0.2f, 0.1f, 0.1f, 1f);

        // This is the colour already applied, so nothing changes; the next call shows that a
        // different colour does replace it.
        loaderCostumeParts.UpdateSkinColor(s_Skin, tinted);
        Assert.Equal(s_Skin, tinted.Material!.GetColor(loaderBase.SkinColorProperty));
        loaderCostumeParts.UpdateSkinColor(other, tinted);
        loaderCostumeParts.UpdateSkinColor(other, plain);

        Assert.Equal(other, tinted.Material.GetColor(loaderBase.SkinColorProperty));
        Assert.False(plain.Material!.IsKeywordEnabled(loaderBase.SkinColorKeyword));
        Assert.False(plain.Material.HasProperty(loaderBase.SkinColorProperty));
    }

    [Fact]
    public void SubPart_TwoPlacesOfOneKey_RendererWithoutMaterialsGetsBothPlaces()
    {
        var target = Model("part");
        var renderer = Renderer(target, null);

        Assert.True(loaderClubHouse.ApplyTextures(target, [new AssetMatData { type = MatTexType.Albedo, name = "a", tex = s_Albedo }], "Custom/Wall", 2, 0));
        // The second call fills index 1 of the same two places and must leave index 0, with its
        // albedo, as the first call set it.
        Assert.True(loaderClubHouse.ApplyTextures(target, [new AssetMatData { type = MatTexType.Albedo, name = "b", tex = s_Normal }], "Custom/Wall", 2, 1));

        var places = renderer.SharedMaterials;
        Assert.Equal(2, places.Length);
        Assert.Equal(["Custom/Wall", "Custom/Wall"], places.Select(m => m!.ShaderName));
        Assert.Equal(["Standard", "Standard"], places.Select(m => m!.Name));
        Assert.Same(s_Albedo, places[0]!.MainTexture);
        Assert.Same(s_Normal, places[1]!.MainTexture);
    }

    [Fact]
    public void SubPart_RendererWithFewerPlacesThanTheKeyHas_GrowsInsteadOfFailing()
    {
        var target = Model("part");
        var renderer = Renderer(target, "Existing");

        // One place exists and index 2 of 3 is asked for: the list grows to three, index 0 keeps
        // Existing, index 1 stays null and index 2 gets a new material. The empty slot array still
        // counts as success.
        Assert.True(loaderCaddie.ApplyTextures(target, [], "Custom/Skin", 3, 2));

        var places = renderer.SharedMaterials;
        Assert.Equal(3, places.Length);
        Assert.Equal("Existing", places[0]!.Name);
        Assert.Null(places[1]);
        Assert.Equal(("SimpleStandard", "Custom/Skin"), (places[2]!.Name, places[2]!.ShaderName));
    }

    [Fact]
    public void SubPart_PlaceWithTheRightShader_IsKept()
    {
        var target = Model("part");
        var renderer = Renderer(target, null);
        var keep = new Material("Mine", Shader.Register("Custom/Kept"));
        renderer.SharedMaterial = keep;

        // The shader name matches, so the material Mine stays and just receives _CTMap; a CT slot
        // turns on no keyword.
        loaderClubHouse.ApplyTextures(target, [new AssetMatData { type = MatTexType.CT, name = "ct", tex = s_Albedo }], "Custom/Kept", 1, 0);

        Assert.Equal("Mine", renderer.SharedMaterial!.Name);
        Assert.Same(s_Albedo, renderer.SharedMaterial.GetTexture("_CTMap"));
        Assert.Empty(renderer.SharedMaterial.ShaderKeywords);
    }

    /// <summary>
    /// A slot of type None carries a colour in its name, as property:r,g,b,a. Three numbers, a part
    /// that is no number or a missing colon leave the property unset.
    /// </summary>
    [Theory]
    [InlineData("_Tint:1,0.5,0,1", true)]
    [InlineData("_Tint:1,0.5,0", false)]
    [InlineData("_Tint:1,x,0,1", false)]
    [InlineData("_Tint", false)]
    public void SubPart_ColourEntry_SetWithFourNumbersElseSkipped(string entry, bool set)
    {
        var target = Model("part");
        var renderer = Renderer(target, null);

        loaderClubHouse.ApplyTextures(target, [new AssetMatData { type = MatTexType.None, name = entry }], "Custom/Wall", 1, 0);

        var material = renderer.SharedMaterial!;
        Assert.Equal(set, material.HasProperty("_Tint"));
        if (set)
            Assert.Equal(new Color(1f, 0.5f, 0f, 1f), material.GetColor("_Tint"));
    }

    [Fact]
    public void SubPart_NoTargetOrSlots_False()
    {
        Assert.False(loaderClubHouse.ApplyTextures(null, [], "s", 1, 0));
        Assert.False(loaderCaddie.ApplyTextures(Model("x"), null, "s", 1, 0));
    }
}
