using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

// Stand-in for the golfer's model and costume until they land: loading finishes at once with the sample figure and
// attach points are whatever was registered. The see-through switch works on whatever look the golfer wears.
public partial class GolfPlayer
{
    /// <summary>The golfer's attach points by kind, as the model provides them.</summary>
    public Dictionary<PartsRootType, Transform> m_dicPartsRoot = [];

    /// <summary>Every material made see-through, with the shader and shader keywords it had before.</summary>
    public readonly Dictionary<Material, (Shader? Shader, string[] Keywords)> m_dicTransparentTarget = new(ReferenceEqualityComparer.Instance);

    /// <summary>How often the club shape was hidden.</summary>
    public int HideClubShapeCount { get; private set; }

    // Until the model loader lands, the golfer wears the sample figure with the sample animation graph.
    private void LoadSampleModel()
    {
        if (m_objShape.IsAlive() || transShapeRoot is null)
            return;
        m_objShape = SampleGolferFigure.Build(transShapeRoot);
        m_trShape = m_objShape.Transform;
        LoadValues(false);
    }

    /// <summary>How often loading was started.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The character linked through the costume; none until costumes land.</summary>
    public CharacterEquipment? GetLinkedFace() => null;

    /// <summary>Starts loading the golfer for a match; its ball is made with its equipment.</summary>
    public void Load()
    {
        LoadCount++;
        LoadSampleModel();
        m_targetBall = GolfBallController.Instance.CreateBall(m_PID, GetEquippedBall(), m_OrderIndex);
    }

    /// <summary>Loads the golfer for the lobby from an equipment set.</summary>
    public void LobbyLoad(Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? equipments)
    {
        CopyEquipments(equipments);
        LoadCount++;
        LoadSampleModel();
        HideShadowProjector();
    }

    /// <summary>The golfer's club, tee and costume-part loaders have finished.</summary>
    public bool IsLoadComplete() => true;

    public Transform? GetParent(PartsRootType type) => m_dicPartsRoot.GetValueOrDefault(type);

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

    /// <summary>Resets the shot state, clears the in-match data, detaches the caddie and stops the IK, shot and putting routines.</summary>
    public void ClearCharacter(bool isClearAll)
    {
        ChangeTransparentShader(false);
        m_stateShot = AniState.None;
        m_activatedClub = null;
        ClearIngameData();
        m_caddie = null;
        StopFootIK();
        StopShotRoutine();
    }
}
