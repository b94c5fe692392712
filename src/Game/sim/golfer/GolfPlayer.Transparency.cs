using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

// The see-through switch of the putter view, over whatever look the golfer wears.
public partial class GolfPlayer
{
    /// <summary>Every material made see-through, with the shader and shader keywords it had before.</summary>
    public readonly Dictionary<Material, (Shader? Shader, string[] Keywords)> m_dicTransparentTarget = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Switches the golfer's look (model, worn parts and in-match clubs; tees excepted) to the match's see-through
    /// shader, or gives every switched material its own shader and keywords back.
    /// </summary>
    public void ChangeTransparentShader(bool set_transparent)
    {
        if (set_transparent)
        {
            if (RoundManager.Instance.PlayerTransparentShader is not { } shader)
                return;
            foreach (var renderer in LookRenderers())
            {
                if (renderer.Material is not { } material)
                    continue;
                if (!m_dicTransparentTarget.ContainsKey(material) && material.ShaderName != shader.Name)
                    m_dicTransparentTarget[material] = (material.Shader, [.. material.ShaderKeywords]);
                material.Shader = shader;
            }

            return;
        }

        if (m_dicTransparentTarget.Count == 0)
            return;
        foreach (var renderer in LookRenderers())
        {
            if (renderer.Material is not { } material || !m_dicTransparentTarget.TryGetValue(material, out var before))
                continue;
            material.Shader = before.Shader;
            foreach (var keyword in before.Keywords)
            {
                if (!material.IsKeywordEnabled(keyword))
                    material.EnableKeyword(keyword);
            }
        }

        m_dicTransparentTarget.Clear();
    }

    // The model's renderers, then those of the in-match equipment objects that are not tees.
    private IEnumerable<Renderer> LookRenderers()
    {
        if (m_objShape.IsAlive())
        {
            foreach (var renderer in m_objShape!.GetComponentsInChildren<Renderer>(true))
                yield return renderer;
        }

        var tees = GetEquipItem(CommonDefine.EquipTypes.Tee);
        foreach (var (id, obj) in m_dicEquipObjects)
        {
            if (!obj.IsAlive() || (tees is not null && tees.Any(tee => tee.ItemID == id)))
                continue;
            foreach (var renderer in obj.GetComponentsInChildren<Renderer>(true))
                yield return renderer;
        }
    }
}
