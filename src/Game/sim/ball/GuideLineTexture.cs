/*
 * Gives the guide line its materials, scrolling and colour. Init copies the authored materials
 * once, SetMaterial puts one group's copies on the renderer, and FlowTextureRoutine then moves
 * their texture offsets frame by frame. Colour changes go through SetColor to the copies listed in
 * m_ColorChangeMat, so the authored materials stay untouched. groupMaterial must be filled before
 * Init does its work; to fill it later, clear m_isInited and call Init again, as
 * GuideLineFactory.Attach does.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// The guide line's look: one group of materials per kind of line, private copies of them on the renderer, a texture
/// offset that scrolls every frame, and the obstacle or putting colour.
/// </summary>
public class GuideLineTexture : SceneBehaviourObject
{
    /// <summary>The kinds of guide line.</summary>
    public enum TexGroup
    {
        TopView = 0,
        NormalView = 1,
        Putting = 2,
        PuttingGuide = 3,
        Max = 4,
    }

    public MaterialGroup[] groupMaterial = [];
    public float m_Speed = 1f;
    public eFlowTextureType m_MoveType = eFlowTextureType.XMove;
    public bool m_isInited;
    public MaterialGroup? m_activatedGroup;
    public IEnumerator? m_FlowRoutine;
    /// <summary>
    /// Holds the copy of each group's first material with its source data; further materials in a
    /// group keep their own colour.
    /// </summary>
    public List<(Material Mat, MaterialGroup.MatData Data)> m_ColorChangeMat = [];
    public bool m_isColorChange;
    public Color m_settingColor = Color.White;

    protected override void Wake() => Init();

    protected override void OnEnable()
    {
        // Drops any earlier scrolling and its handle before starting anew, so that two routines
        // don't move the same offsets.
        StopAllRoutines();
        m_FlowRoutine = null;
        if (m_activatedGroup is not null)
            UtilRoutine.PlayRoutine(ref m_FlowRoutine, FlowTextureRoutine(), this);
    }

    public void Init()
    {
        if (m_isInited)
            return;
        m_isInited = true;
        m_activatedGroup = null;
        // Without a renderer no copies are made, yet the object counts as initialised, so a
        // renderer added later needs m_isInited cleared.
        if (_sceneObject.GetComponent<Renderer>() is null)
            return;
        foreach (var group in groupMaterial)
        {
            var count = group.matData.Length;
            group.clonedMaterials = new Material[count];
            group.flowOffset = new Vector2[count];
            group.oriOffset = new Vector2[count];
            group.oriTiling = new Vector2[count];
            for (var i = 0; i < count; i++)
            {
                var source = group.matData[i].mat;
                // A missing material leaves its slot null but keeps the indexes in step with
                // matData.
                if (source is null)
                    continue;
                group.clonedMaterials[i] = new Material(source);
                group.oriOffset[i] = source.MainTextureOffset;
                group.oriTiling[i] = source.MainTextureScale;
            }

            if (count > 0 && group.clonedMaterials[0] is { } first && !m_ColorChangeMat.Any(p => p.Mat == first && p.Data == group.matData[0]))
                m_ColorChangeMat.Add((first, group.matData[0]));
        }

        // The new copies carry the authored colour, so a warning colour already switched on is
        // painted again.
        if (m_isColorChange)
            SetColor(Color.Red);
    }

    /// <summary>
    /// Switches to the group of the given kind. With no match, m_activatedGroup stays null and the
    /// renderer keeps its present materials; with several, the last one wins.
    /// </summary>
    public void SetMaterial(TexGroup group)
    {
        Init();
        m_activatedGroup = null;
        foreach (var candidate in groupMaterial)
        {
            if (candidate.groupType != group)
                continue;
            m_activatedGroup = candidate;
            if (_sceneObject.GetComponent<Renderer>() is { } renderer && candidate.clonedMaterials.Length > 0)
                renderer.SharedMaterials = [.. candidate.clonedMaterials];
        }

        // On an inactive object only the group is remembered, and OnEnable starts the scrolling
        // later.
        if (_sceneObject.ActiveInHierarchy && m_activatedGroup is not null)
            UtilRoutine.PlayRoutine(ref m_FlowRoutine, FlowTextureRoutine(), this);
    }

    public void SetColor(Color color)
    {
        foreach (var (mat, data) in m_ColorChangeMat)
        {
            if (mat.HasProperty(Material.ColorProperty))
                mat.SetColor(Material.ColorProperty, color);
            // The shader follows m_isColorChange, not the colour passed in, so callers set the
            // flag before calling. A null enable shader leaves the material's shader alone.
            if (data.enable is not null)
                mat.Shader = m_isColorChange ? data.disable : data.enable;
        }
    }

    public void SetColorChange(bool isColorChange)
    {
        if (m_isColorChange == isColorChange)
            return;
        // Init comes before the flag and the colour, since SetColor reaches only copies that
        // already exist.
        Init();
        m_isColorChange = isColorChange;
        SetColor(isColorChange ? Color.Red : Color.White);
    }

    /// <summary>
    /// Paints a free colour without touching m_isColorChange, so the shaders stay with the obstacle
    /// state. A colour equal to the last one passed here is skipped.
    /// </summary>
    public void SetColorChange(Color color)
    {
        if (m_settingColor == color)
            return;
        Init();
        m_settingColor = color;
        SetColor(color);
    }

    public void ClearColor()
    {
        // Both remembered states are reset first, so SetColor picks the enable shader and later
        // colour requests compare against white.
        m_isColorChange = false;
        m_settingColor = Color.White;
        SetColor(Color.White);
    }

    public IEnumerator FlowTextureRoutine()
    {
        // The group is taken once at the start, so a later switch needs a new routine to scroll
        // the new copies.
        if (m_activatedGroup is not { } group)
            yield break;
        for (var i = 0; i < group.clonedMaterials.Length; i++)
        {
            // Scrolling restarts from the authored offset, which is shown for one frame before the
            // first step.
            group.flowOffset[i] = group.oriOffset[i];
            group.clonedMaterials[i]?.MainTextureOffset = group.flowOffset[i];
        }

        yield return null;
        // Runs until the routine is stopped from outside, as OnEnable does.
        while (true)
        {
            var d = Host.Time.SmoothDeltaTime * m_Speed;
            for (var i = 0; i < group.flowOffset.Length; i++)
            {
                group.flowOffset[i] = Advance(group.flowOffset[i], d, m_MoveType);
                group.clonedMaterials[i]?.MainTextureOffset = group.flowOffset[i];
            }

            yield return null;
        }
    }

    /// <summary>One scroll step of an offset: a component past 1 wraps to 0, one below 0 to 1 (not to the remainder).</summary>
    public static Vector2 Advance(Vector2 offset, float d, eFlowTextureType type)
    {
        if (type is eFlowTextureType.XMove or eFlowTextureType.XYMove)
            offset.X = Wrap(offset.X + d);
        if (type is eFlowTextureType.YMove or eFlowTextureType.XYMove)
            offset.Y = Wrap(offset.Y + d);
        return offset;
    }

    /// <summary>
    /// Exactly 0 and 1 are kept. With a step of -0.02, 0.01 becomes -0.01 and jumps to 1, then goes
    /// on to 0.98.
    /// </summary>
    private static float Wrap(float v) => v > 1f ? 0f : v < 0f ? 1f : v;

    /// <summary>The materials of one kind of guide line.</summary>
    public class MaterialGroup
    {
        public TexGroup groupType;
        public MatData[] matData = [];
        /// <summary>
        /// This array and the three below share their indexes with matData and are filled by Init;
        /// a slot is null where the authored material is missing.
        /// </summary>
        public Material?[] clonedMaterials = [];
        public Vector2[] flowOffset = [];
        public Vector2[] oriOffset = [];
        public Vector2[] oriTiling = [];

        /// <summary>An authored material and its two shaders (obstacle colour off and on).</summary>
        public class MatData
        {
            public Material? mat;
            public Shader? enable;
            public Shader? disable;
        }
    }
}
