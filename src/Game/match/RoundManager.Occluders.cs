using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Match;

// Keeping the course readable: objects between the ball and the camera turn see-through, obstacles on the aimed path
// turn red, and obstacles the ball may pass through lose their colliders for the shot.
public partial class RoundManager
{
    /// <summary>Materials with this shader keep it when marked; only their colour changes.</summary>
    public const string LEAF_SHADER_NAME = "Custom/DiffuseCulloffCutout";

    /// <summary>The see-through shader's name, taken when the manager wakes without one.</summary>
    public const string TransparentShaderName = "Unlit/TransparentColorAlpha";

    /// <summary>The golfers' transparent shader's name, taken when the manager wakes without one.</summary>
    public const string CustomTransparentShaderName = "Tarnhold/StandardAlphaBlend";

    /// <summary>
    /// The opacity the golfers' transparent shader draws a part at that sets none of its own: the worn parts and clubs
    /// come with materials made for the opaque shader, and the camera behind the golfer must see the green through
    /// them as through the figure's own shapes.
    /// </summary>
    public const float PlayerSeeThroughAlpha = SampleGolferFigure.SeeThroughAlpha;

    /// <summary>Seconds of game time between two occluder checks.</summary>
    public const float HideCheckInterval = 0.2f;

    private const string AlphaProperty = "_Alpha";

    private static readonly Color MarkColor = new(1f, 0f, 0f, 1f);

    /// <summary>The see-through shader of occluders and marked obstacles; without it neither changes.</summary>
    public Shader? m_TransparentShader;

    /// <summary>The transparent shader offered to the golfers.</summary>
    public Shader? m_CustomTransparentShader;

    /// <summary>
    /// The layers the occluder check casts against: every layer by construction; the match's manager takes
    /// <see cref="OccluderLayers"/> when it wakes.
    /// </summary>
    public int m_Checklayer = -1;

    /// <summary>The marked obstacles.</summary>
    public readonly Dictionary<SceneObject, ColorObject> m_dicColorObjects = [];

    /// <summary>A second set of marked obstacles, switched with <see cref="ActivateColorList"/>.</summary>
    public readonly Dictionary<SceneObject, ColorObject> m_dicExtraColorObjects = [];

    /// <summary>The occluders currently see-through.</summary>
    public readonly Dictionary<SceneObject, HideObjectInfo> m_dicHideObjects = [];

    /// <summary>The objects whose colliders are off for the current shot.</summary>
    public readonly List<SceneObject> m_listIgnoreColObjects = [];

    /// <summary>The running occluder check.</summary>
    public Routine? m_CheckHideRoutine;

    /// <summary>The transparent shader offered to the golfers.</summary>
    public Shader? PlayerTransparentShader => m_CustomTransparentShader;

    /// <summary>The objects whose colliders are off for the current shot.</summary>
    public IReadOnlyList<SceneObject> IgnoreColObjects => m_listIgnoreColObjects;

    /// <summary>
    /// What can stand between the ball and the camera: every layer but the ground the ball lies and rolls on, the
    /// water, the hole and the ball, golfers and marks. The cast starts at the ball and is wider than it, so it always
    /// touches the ground under it: turning that see-through would show the sky through the green.
    /// </summary>
    public static int OccluderLayers()
    {
        GameLayers.Register();
        return ~Layers.GetMask(CommonDefine.Layer_GroundObject, CommonDefine.Layer_GroundObjectHide, CommonDefine.Layer_Water,
            CommonDefine.Layer_WaterFloor, CommonDefine.Layer_HoleCheck, CommonDefine.Layer_Hole, CommonDefine.Layer_Ball,
            CommonDefine.Layer_Player, CommonDefine.Layer_Caddie, CommonDefine.Layer_Projector, CommonDefine.Layer_GuideObject);
    }

    /// <summary>Starts the occluder check afresh.</summary>
    public void StartHideObject()
    {
        ClearHideObject();
        m_CheckHideRoutine = StartRoutine(CheckHideRoutine());
    }

    /// <summary>The occluder check: at once and then every <see cref="HideCheckInterval"/> seconds while a ball is in play.</summary>
    public IEnumerator CheckHideRoutine()
    {
        if (m_TransparentShader is null)
            yield break;
        while (true)
        {
            _CheckHidePass();
            yield return new WaitSeconds(HideCheckInterval);
        }
    }

    /// <summary>Makes one object see-through, or marks it as hit again. Marked obstacles are left to their marking.</summary>
    public void ApplyHideObject(SceneObject? obj_target)
    {
        // A marked obstacle already carries the see-through shader; taking it as this object's own would leave the
        // object see-through once the mark is gone.
        if (!obj_target.IsAlive() || m_dicColorObjects.ContainsKey(obj_target) || m_dicExtraColorObjects.ContainsKey(obj_target))
            return;
        if (obj_target.GetComponent<Renderer>() is not { } renderer)
            return;
        if (m_dicHideObjects.TryGetValue(obj_target, out var known))
        {
            known.m_isHideObject = true;
            return;
        }

        var materials = renderer.Materials;
        var info = new HideObjectInfo(obj_target, [.. materials.Select(m => m?.Shader)]);
        if (m_TransparentShader is { } shader)
        {
            var alpha = GolfFollowCamera.Instance.IsBallShotState ? 0.1f : 0.5f;
            foreach (var material in materials)
            {
                if (material is null)
                    continue;
                material.Shader = shader;
                material.SetFloat(AlphaProperty, alpha);
            }
        }

        m_dicHideObjects[obj_target] = info;
    }

    /// <summary>Restores one see-through object; false when there is nothing to restore it from.</summary>
    public bool RecoveryHideObject(HideObjectInfo? info)
    {
        if (info is null || !info.m_SceneObject.IsAlive() || info.m_Shader.Length == 0
            || info.m_SceneObject.GetComponent<Renderer>() is not { } renderer)
            return false;
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is not { } material)
                continue;
            if (material.HasProperty(AlphaProperty))
                material.SetFloat(AlphaProperty, 1f);
            if (i < info.m_Shader.Length && info.m_Shader[i] is { } shader)
                material.Shader = shader;
        }

        return true;
    }

    /// <summary>Stops the check, restores every see-through object and forgets the ignored objects (their colliders stay as they are).</summary>
    public void ClearHideObject()
    {
        StopRoutine(m_CheckHideRoutine);
        m_CheckHideRoutine = null;
        _RecoveryAllHideObjects();
        m_listIgnoreColObjects.Clear();
    }

    /// <summary>Marks an obstacle on the aimed path red, in the normal or the extra set.</summary>
    public void AddColorObject(SceneObject? go, bool is_extra)
    {
        if (!go.IsAlive() || m_TransparentShader is null)
            return;
        if (m_dicHideObjects.Remove(go, out var hidden))
            RecoveryHideObject(hidden);
        if (is_extra && m_dicColorObjects.TryGetValue(go, out var normal))
        {
            m_dicExtraColorObjects.TryAdd(go, normal);
            _Paint(go, true);
            return;
        }

        var target = is_extra ? m_dicExtraColorObjects : m_dicColorObjects;
        if (target.ContainsKey(go) || go.GetComponent<Renderer>() is not { } renderer)
            return;
        var materials = renderer.Materials;
        if (materials.Length == 0)
            return;
        var entry = new ColorObject(go, new Color[materials.Length], new Shader?[materials.Length]);
        for (var i = 0; i < materials.Length; i++)
        {
            entry.m_Colors[i] = Color.White;
            if (materials[i] is not { } material)
                continue;
            entry.m_Shader[i] = material.Shader;
            if (material.HasProperty(Material.ColorProperty))
                entry.m_Colors[i] = material.GetColor(Material.ColorProperty);
        }

        _Paint(go, true);
        target[go] = entry;
    }

    /// <summary>Marks the objects of one set again and restores those of the other set that are not in it.</summary>
    public void ActivateColorList(bool is_extra)
    {
        var active = is_extra ? m_dicExtraColorObjects : m_dicColorObjects;
        var other = is_extra ? m_dicColorObjects : m_dicExtraColorObjects;
        foreach (var (obj, entry) in other)
        {
            if (!active.ContainsKey(obj))
                _RecoveryColor(entry);
        }

        foreach (var obj in active.Keys)
            _Paint(obj, m_TransparentShader is not null);
    }

    /// <summary>Restores the colours and shaders of every entry of one set; the set is kept.</summary>
    public void RecoveryColorObject(bool is_extra)
    {
        foreach (var entry in (is_extra ? m_dicExtraColorObjects : m_dicColorObjects).Values)
            _RecoveryColor(entry);
    }

    /// <summary>Forgets both sets of marked obstacles; with <paramref name="isRecoveryAll"/> they get their look back first.</summary>
    public void ClearColorObject(bool isRecoveryAll)
    {
        if (isRecoveryAll)
        {
            foreach (var (obj, entry) in m_dicExtraColorObjects)
            {
                if (!m_dicColorObjects.ContainsKey(obj))
                    _RecoveryColor(entry);
            }

            RecoveryColorObject(false);
        }

        m_dicColorObjects.Clear();
        m_dicExtraColorObjects.Clear();
    }

    /// <summary>Forgets the extra set of marked obstacles; with <paramref name="isRecovery"/> they get their look back first.</summary>
    public void ClearExtraColorObject(bool isRecovery)
    {
        if (isRecovery)
            RecoveryColorObject(true);
        m_dicExtraColorObjects.Clear();
    }

    /// <summary>Switches an object's collider off until <see cref="ClearIgnoreColObjects"/>; once per object.</summary>
    public void AddIngnoreColObject(SceneObject? go)
    {
        if (!go.IsAlive() || m_listIgnoreColObjects.Contains(go))
            return;
        if (go.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        m_listIgnoreColObjects.Add(go);
    }

    /// <summary>Switches the ignored objects' colliders back on and forgets them.</summary>
    public void ClearIgnoreColObjects()
    {
        foreach (var obj in m_listIgnoreColObjects)
        {
            if (obj.IsAlive() && obj.GetComponent<Collider>() is { } collider)
                collider.Enabled = true;
        }

        m_listIgnoreColObjects.Clear();
    }

    /// <summary>Shows or hides the hole's cap when a hole is loaded.</summary>
    public void SetEnableHoleCap(bool isEnable) => m_RoundBase?.SetEnableHoleCap(isEnable, 0);

    // This build ships both shaders, so a manager without them set takes the application's own by name.
    private void _FindShaders()
    {
        m_TransparentShader ??= Shader.Register(TransparentShaderName, true);
        m_CustomTransparentShader ??= Shader.RegisterBlended(CustomTransparentShaderName, PlayerSeeThroughAlpha);
    }

    private void _CheckHidePass()
    {
        if (GolfBallController.Instance.GetCurrBall() is not { } ball)
            return;
        var camera = GolfFollowCamera.Instance;
        switch (camera.m_CameraState)
        {
            case CommonDefine.FollowCameraState.None or CommonDefine.FollowCameraState.RoundStart
                or CommonDefine.FollowCameraState.RoundStartCharacterAnimation:
                _RecoveryAllHideObjects();
                return;
            case CommonDefine.FollowCameraState.TopView or CommonDefine.FollowCameraState.NomalView
                or CommonDefine.FollowCameraState.BallSpinView:
                if (m_listIgnoreColObjects.Count == 0)
                {
                    _RecoveryAllHideObjects();
                    return;
                }

                foreach (var obj in m_listIgnoreColObjects.ToList())
                    ApplyHideObject(obj);
                _SweepHideObjects();
                return;
        }

        if (ball.InStageType is Galloran.Shared.EBallState.OB or Galloran.Shared.EBallState.OBBottom or Galloran.Shared.EBallState.Water)
        {
            _RecoveryAllHideObjects();
            return;
        }

        var from = ball.Transform.Position;
        var towards = camera.Transform.Position - from;
        var distance = towards.Length();
        var hits = distance > 0f
            ? SimPhysics.World.SphereCastAll(from, 0.05f, towards / distance, distance, m_Checklayer)
            : [];
        if (hits.Count == 0)
        {
            _RecoveryAllHideObjects();
            return;
        }

        foreach (var hit in hits)
        {
            if (_DrawnOccluder(hit.Collider.SceneObject) is { } drawn)
                ApplyHideObject(drawn);
        }

        _SweepHideObjects();
    }

    // What the cast meets may draw nothing of its own: a tree's trunk and the zone round its crown are parts of the
    // tree, which is drawn as one piece above them. What turns see-through is the part itself when it is drawn, else
    // the nearest object above it that is.
    private static SceneObject? _DrawnOccluder(SceneObject part)
    {
        for (SceneObject? obj = part; obj is not null; obj = obj.Transform.Parent?.SceneObject)
        {
            if (obj.GetComponent<Renderer>() is not null)
                return obj;
        }

        return null;
    }

    private void _RecoveryAllHideObjects()
    {
        foreach (var info in m_dicHideObjects.Values)
            RecoveryHideObject(info);
        m_dicHideObjects.Clear();
    }

    // What this pass hit keeps its look for the next pass to confirm; what it missed gets its look back.
    private void _SweepHideObjects()
    {
        foreach (var (obj, info) in m_dicHideObjects.ToList())
        {
            if (info.m_isHideObject)
            {
                info.m_isHideObject = false;
                continue;
            }

            RecoveryHideObject(info);
            m_dicHideObjects.Remove(obj);
        }
    }

    private void _Paint(SceneObject obj, bool changeShader)
    {
        if (!obj.IsAlive() || obj.GetComponent<Renderer>() is not { } renderer)
            return;
        foreach (var material in renderer.Materials)
        {
            if (material is null)
                continue;
            if (changeShader && m_TransparentShader is { } shader && material.ShaderName != LEAF_SHADER_NAME)
                material.Shader = shader;
            material.SetColor(Material.ColorProperty, MarkColor);
        }
    }

    private static void _RecoveryColor(ColorObject entry)
    {
        if (!entry.m_SceneObject.IsAlive() || entry.m_SceneObject.GetComponent<Renderer>() is not { } renderer)
            return;
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is not { } material)
                continue;
            if (i < entry.m_Colors.Length && material.HasProperty(Material.ColorProperty))
                material.SetColor(Material.ColorProperty, entry.m_Colors[i]);
            if (i < entry.m_Shader.Length && entry.m_Shader[i] is { } shader)
                material.Shader = shader;
        }
    }

    /// <summary>A marked obstacle: its materials' colours and shaders before it was marked.</summary>
    public sealed class ColorObject(SceneObject sceneObject, Color[] colors, Shader?[] shaders)
    {
        /// <summary>The obstacle.</summary>
        public SceneObject m_SceneObject = sceneObject;

        /// <summary>Per material, its "_Color" before marking (white when it had none).</summary>
        public Color[] m_Colors = colors;

        /// <summary>Per material, its shader before marking.</summary>
        public Shader?[] m_Shader = shaders;
    }

    /// <summary>A see-through occluder: its materials' shaders before, and whether the current pass hit it.</summary>
    public sealed class HideObjectInfo(SceneObject sceneObject, Shader?[] shaders)
    {
        /// <summary>The occluder.</summary>
        public SceneObject m_SceneObject = sceneObject;

        /// <summary>Per material, its shader before it was made see-through.</summary>
        public Shader?[] m_Shader = shaders;

        /// <summary>Hit again in the current pass.</summary>
        public bool m_isHideObject = true;
    }
}
