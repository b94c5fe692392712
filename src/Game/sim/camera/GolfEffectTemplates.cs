using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim;

/// <summary>
/// The sample content's 14 effect templates, one per effect type in type order: a burst of particles in the
/// surface's colour with an effect lifetime (the hole-putting mark and the tee-shot sparkle loop until hidden), each
/// particle a soft puff of the built-in picture tinted by that colour.
/// </summary>
public static class GolfEffectTemplates
{
    /// <summary>The built-in picture of every particle: white, full at the middle and clear towards its edge.</summary>
    public const string ParticleTexturePath = "Ingame/Effect/SoftDot";

    /// <summary>The see-through shader of the particles' material.</summary>
    public const string ParticleShaderName = "Particles/Alpha Blended";

    /// <summary>Builds the templates, inactive, under a holder below <paramref name="manager"/>.</summary>
    public static List<EffectLifeTime?> Build(GolfEffectManager manager)
    {
        var holder = new SceneObject(manager.Host, "Effect Templates");
        holder.Transform.SetParent(manager.Transform, false);
        holder.SetActive(false);
        var templates = new List<EffectLifeTime?>();
        // One material for them all: the particles carry their effect's colour, and the shared picture is one draw.
        var material = new Material("Effect_Particle", Shader.Find(ParticleShaderName))
        {
            MainTexture = ResourceManager.Load(ParticleTexturePath, true) as TextureRef,
        };
        for (var type = CommonDefine.EffectTypes.Tee_Hit; type < CommonDefine.EffectTypes.Max; type++)
            templates.Add(Template(holder.Transform, type, material));
        return templates;
    }

    private static EffectLifeTime Template(Transform holder, CommonDefine.EffectTypes type, Material material)
    {
        var obj = new SceneObject(holder.Host, type.ToString());
        obj.Transform.SetParent(holder, false);
        var particles = obj.AddComponent<ParticleSystem>();
        var looping = type is CommonDefine.EffectTypes.HolePutting or CommonDefine.EffectTypes.Ball_Tee_Shot;
        particles.Loop = looping;
        particles.Duration = 0.5f;
        particles.Burst = looping ? 0 : 16;
        particles.EmissionRate = looping ? 12f : 0f;
        particles.StartLifetime = 0.8f;
        particles.StartSpeed = 2f;
        // A puff fades out from its middle, so it is drawn larger than a solid square of the same weight would be.
        particles.StartSize = 0.2f;
        particles.StartColor = ColorOf(type);
        obj.AddComponent<ParticleSystemRenderer>().SharedMaterial = material;
        var effect = obj.AddComponent<EffectLifeTime>();
        // The holing putt's glow stays until the ball controller hides it; every other effect, the tee shot's spray
        // too, goes after two seconds (nothing hides the tee shot's, and a ball played again from the tee after going
        // out of bounds was addressed inside it).
        effect.m_LifeTime = type == CommonDefine.EffectTypes.HolePutting ? -1f : 2f;
        // Clones start hidden, as the pool wants them.
        obj.SetActive(false);
        return effect;
    }

    private static Color ColorOf(CommonDefine.EffectTypes type) => type switch
    {
        CommonDefine.EffectTypes.Bunker_Hit or CommonDefine.EffectTypes.Bunker_Enter => new Color(0.9f, 0.83f, 0.6f),
        CommonDefine.EffectTypes.WaterFallIn => new Color(0.6f, 0.8f, 1f),
        CommonDefine.EffectTypes.HoleIn or CommonDefine.EffectTypes.HolePutting => new Color(1f, 0.9f, 0.3f),
        CommonDefine.EffectTypes.Rough_Hit or CommonDefine.EffectTypes.Rough_Enter => new Color(0.25f, 0.5f, 0.2f),
        _ => new Color(0.5f, 0.8f, 0.4f),
    };
}
