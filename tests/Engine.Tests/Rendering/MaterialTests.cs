/*
 * Checks that a Material keeps named properties and keywords, that a copy goes its own way from
 * its source, and that the Shader registry answers by name. The material tests build their objects
 * directly, with no engine host, and read back through the getters what the setters stored. The
 * shader tests go through static calls, so what they register outlives the test; they therefore
 * make up a fresh name each run and must look it up before registering it.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Shared by the tests as a reference to compare by identity; Assert.Same proves the material
    /// hands back this very object.
    /// </summary>
    private static readonly TextureRef s_grass = new("grass.png", 4, 4);

    [Fact]
    public void NamedProperties_MainTextureAndColour_AreTheDrawnOnes()
    {
        var material = new Material("m", null);

        // The two underscored names are other ways to reach MainTexture and Color, so a value set
        // by name has to appear in the property too.
        material.SetTexture("_MainTex", s_grass);
        material.SetColor("_Color", new Color(1f, 0f, 0f, 0.5f));

        Assert.Same(s_grass, material.MainTexture);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), material.Color);
        // The colour is read back as a vector in the order red, green, blue, alpha, so half alpha
        // arrives as W = 0.5.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.5f), material.GetVector("_Color"));
        Assert.True(material.HasProperty("_MainTex"));
    }

    [Fact]
    public void NamedProperties_OthersAreKeptByNameAndType()
    {
        var material = new Material("water", null);
        Assert.False(material.HasProperty("_WaveScale"));
        // Reading a float that was not set gives 0 rather than throwing, which is why HasProperty
        // is needed to tell "unset" from "set to 0".
        Assert.Equal(0f, material.GetFloat("_WaveScale"));

        material.SetFloat("_WaveScale", 3f);
        material.SetVector("WaveSpeed", new Vector4(0.5f, 0.25f, 1f, 0f));
        material.SetTexture("_BumpMap", s_grass);

        Assert.Equal(3f, material.GetFloat("_WaveScale"));
        Assert.Equal(new Vector4(0.5f, 0.25f, 1f, 0f), material.GetVector("WaveSpeed"));
        Assert.Same(s_grass, material.GetTexture("_BumpMap"));
        Assert.Null(material.MainTexture);
        Assert.True(material.HasProperty("WaveSpeed"));
    }

    // A material with nothing set reads its defaults, refuses a missing name in every call, and shows through the
    // keyword list taken before any keyword the ones switched on after.
    [Fact]
    public void NothingSet_ReadsDefaults_RefusesMissingNames_AndItsKeywordListFollowsItsKeywords()
    {
        var material = new Material("plain", null);
        // Taken before any keyword is switched on, so the copy can show at the end that later
        // changes to the source do not reach it.
        var copy = new Material(material);
        Assert.Equal((0f, Vector4.Zero, (TextureRef?)null, Vector2.One, Vector2.Zero, false, false),
            (copy.GetFloat("_Gloss"), copy.GetVector("_Tint"), copy.GetTexture("_Bump"), copy.GetTextureScale("_Bump"),
             copy.GetTextureOffset("_Bump"), copy.IsKeywordEnabled("_EMISSION"), copy.HasProperty("_Gloss")));
        foreach (string? name in new[] { null, "" })
        {
            // ThrowsAny also accepts subclasses, so null may raise ArgumentNullException while the
            // empty name raises plain ArgumentException.
            Assert.ThrowsAny<ArgumentException>(() => material.GetFloat(name!));
            Assert.ThrowsAny<ArgumentException>(() => material.GetVector(name!));
            Assert.ThrowsAny<ArgumentException>(() => material.GetTexture(name!));
            Assert.ThrowsAny<ArgumentException>(() => material.GetTextureScale(name!));
            Assert.ThrowsAny<ArgumentException>(() => material.IsKeywordEnabled(name!));
            Assert.ThrowsAny<ArgumentException>(() => material.DisableKeyword(name!));
            Assert.ThrowsAny<ArgumentException>(() => material.EnableKeyword(name!));
        }
        // The order matters: the list is fetched first and the keyword enabled afterwards, so
        // finding it in the list proves a live view, not a snapshot.
        var keywords = material.ShaderKeywords;
        material.EnableKeyword("_EMISSION");
        Assert.Equal(["_EMISSION"], keywords);
        Assert.Empty(copy.ShaderKeywords);
    }

    [Fact]
    public void Copy_ChangesIndependentlyOfItsSource()
    {
        var source = new Material("m", Shader.Find("Unlit/Texture")) { RenderQueue = 2000 };
        source.SetFloat("f", 1f);
        source.EnableKeyword("_NORMALMAP");

        var copy = new Material(source);
        // Float and keywords are changed on the copy alone; the source must still read 1 and
        // _NORMALMAP, while render queue and shader name carry over.
        copy.SetFloat("f", 2f);
        copy.DisableKeyword("_NORMALMAP");
        copy.EnableKeyword("_EMISSION");

        Assert.Equal((1f, 2f), (source.GetFloat("f"), copy.GetFloat("f")));
        Assert.Equal(["_NORMALMAP"], source.ShaderKeywords);
        Assert.Equal(["_EMISSION"], copy.ShaderKeywords);
        Assert.Equal((2000, "Unlit/Texture"), (copy.RenderQueue, copy.ShaderName));
    }

    [Fact]
    public void Shader_Registered_IsFoundByNameAsOneShader()
    {
        var name = "Test/Registered " + Guid.NewGuid();
        Assert.Null(Shader.Find(name));

        var registered = Shader.Register(name);

        Assert.Same(registered, Shader.Find(name));
        Assert.Same(registered, Shader.Register(name));
        // Foreign gives a separate shader object even for a name that is already registered, so it
        // cannot stand in for Find.
        Assert.NotSame(registered, Shader.Foreign(name));
    }

    [Fact]
    public void Shader_RegisteredLit_TakesTheLight_AndANameKnownUnlitIsRefused()
    {
        var name = "Test/Lit " + Guid.NewGuid();
        var lit = Shader.RegisterLit(name);

        Assert.True(lit.IsLit);
        Assert.False(lit.IsBlended);
        Assert.Same(lit, Shader.RegisterLit(name));
        Assert.Same(lit, Shader.Find(name));
        var unlit = "Test/Unlit " + Guid.NewGuid();
        // Plain Register makes the name known as unlit first; asking for the same name as lit must
        // then throw instead of returning the unlit shader.
        Shader.Register(unlit);
        Assert.Throws<ArgumentException>(() => Shader.RegisterLit(unlit));
    }
}
