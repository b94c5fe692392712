/*
 * Hands out effect instances by type: the ShowEffect overloads take an inactive one from the
 * type's pool, or clone the template when there is none, then place it and switch it on. Instances
 * stay listed in m_EffectUse while shown, and their active state alone tells whether they are
 * free. Hiding brings them back under the manager, but one shown under another parent can be
 * destroyed along with it, so the pools are pruned or checked for dead entries before use.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The pooled in-match effects: one template per effect type, instances made under the manager on demand and reused
/// once inactive, and a preload that shows every type once at a hidden spot before a match.
/// </summary>
public class GolfEffectManager : SceneObjectSingleton<GolfEffectManager>
{
    /// <summary>
    /// Indexed by the numeric value of the effect type; a null entry means that the type has no
    /// effect to show.
    /// </summary>
    public List<EffectLifeTime?> m_Effects = [];
    public Dictionary<CommonDefine.EffectTypes, List<EffectLifeTime>> m_EffectUse = [];
    public IEnumerator? m_PreLoadRoutine;
    public Vector3 m_HidePosition = new(0f, -10000f, 0f);

    public override void OnAwake()
    {
        // A list that already has entries is kept, and templates are built only for an empty one.
        if (m_Effects.Count == 0)
            m_Effects = GolfEffectTemplates.Build(this);
    }

    /// <summary>
    /// Returns the instance still inactive, and null without a usable template. Until the caller
    /// switches it on it counts as free, so a second call for the type would return the same one.
    /// </summary>
    public EffectLifeTime? ShowEffect(CommonDefine.EffectTypes type) => GetReUseEffect(type) ?? EffectCreate(type);

    public EffectLifeTime? ShowEffect(CommonDefine.EffectTypes type, Vector3 pos)
    {
        if (ShowEffect(type) is not { } effect)
            return null;
        // Placed while still inactive, so that it does not appear for a moment where it was last
        // used.
        effect._position = pos;
        effect.SetActive(true);
        return effect;
    }

    public EffectLifeTime? ShowEffect(CommonDefine.EffectTypes type, Vector3 pos, float scale)
    {
        if (ShowEffect(type) is not { } effect)
            return null;
        effect._position = pos;
        // Lasts for this showing: the effect's SetActive(false) sets the scale back to one on its
        // return to the pool parent.
        effect._localScale = new Vector3(scale, scale, scale);
        effect.SetActive(true);
        return effect;
    }

    public EffectLifeTime? ShowEffect(CommonDefine.EffectTypes type, float volume, Vector3 pos)
    {
        if (ShowEffect(type) is not { } effect)
            return null;
        effect._position = pos;
        // Activate sets the volume after switching on, because SetActive puts it back to 1.
        effect.Activate(volume);
        return effect;
    }

    public EffectLifeTime? ShowEffect(CommonDefine.EffectTypes type, Transform parent)
    {
        if (ShowEffect(type) is not { } effect)
            return null;
        Place(effect, parent, Vector3.Zero, Vector3.One, Quaternion.Identity);
        effect.SetActive(true);
        return effect;
    }

    public EffectLifeTime? ShowEffect(CommonDefine.EffectTypes type, Transform parent, Vector3 pos, Vector3 scale, Vector3 Rotate)
    {
        if (ShowEffect(type) is not { } effect)
            return null;
        var rad = MathF.PI / 180f;
        // Rotate holds degrees about X, Y and Z, while the call wants radians in the order Y, X,
        // Z: (0, 90, 0) becomes a yaw of about 1.571.
        Place(effect, parent, pos, scale, Quaternion.CreateFromYawPitchRoll(Rotate.Y * rad, Rotate.X * rad, Rotate.Z * rad));
        effect.SetActive(true);
        return effect;
    }

    /// <summary>The first inactive instance of the type; destroyed instances (their show parent went) are dropped.</summary>
    public EffectLifeTime? GetReUseEffect(CommonDefine.EffectTypes type)
    {
        if (!m_EffectUse.TryGetValue(type, out var pool))
            return null;
        // Dead entries go first, so that the search below never hands one out.
        pool.RemoveAll(effect => !effect.IsAlive() || effect.SceneObject.IsDestroyed);
        return pool.FirstOrDefault(effect => !effect._activeSelf);
    }

    public EffectLifeTime? EffectCreate(CommonDefine.EffectTypes type)
    {
        var index = (int)type;
        // A type outside the list, an empty entry or a destroyed template gives null, which the
        // ShowEffect overloads pass on.
        if (index < 0 || index >= m_Effects.Count || m_Effects[index] is not { } template || !template.IsAlive())
            return null;
        var clone = template.SceneObject.Clone();
        clone.Transform.SetParent(_transform, false);
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalRotation = Quaternion.Identity;
        clone.Transform.LocalScale = Vector3.One;
        // Has to be inactive when it joins the pool, or GetReUseEffect would take it for one in
        // use.
        clone.SetActive(false);
        if (clone.GetComponent<EffectLifeTime>() is not { } effect)
        {
            // Without the component the clone could not be pooled or hidden later, so it is not
            // left behind in the scene.
            clone.Destroy();
            return null;
        }

        // Makes the manager the parent that the effect's own SetActive(false) returns to.
        effect.SetPrevParent(_transform);
        if (!m_EffectUse.TryGetValue(type, out var pool))
            m_EffectUse[type] = pool = [];
        pool.Add(effect);
        return effect;
    }

    /// <summary>
    /// This query does not prune the pool, so it has to pass over destroyed instances itself.
    /// </summary>
    public bool IsShowEffect(CommonDefine.EffectTypes type) =>
        m_EffectUse.TryGetValue(type, out var pool) && pool.Any(effect => effect.IsAlive() && effect._activeSelf);

    public void DisableEffect(CommonDefine.EffectTypes type, Transform? parent = null)
    {
        if (!m_EffectUse.TryGetValue(type, out var pool))
            return;
        pool.RemoveAll(effect => !effect.IsAlive() || effect.SceneObject.IsDestroyed);
        foreach (var effect in pool)
        {
            // Without a parent every instance of the type is hidden; with one, only its direct
            // children are.
            if (parent is null || effect._transform.Parent == parent)
                DisableEffect(effect);
        }
    }

    public void DisableEffect(EffectLifeTime effect)
    {
        if (!effect.IsAlive())
            return;
        Place(effect, _transform, Vector3.Zero, Vector3.One, Quaternion.Identity);
        effect.SetActive(false);
    }

    public void PreLoadEffect() => UtilRoutine.PlayRoutine(ref m_PreLoadRoutine, PreLoadRoutine(), this);

    public void PreLoadEffect(CommonDefine.EffectTypes type, Vector3 pos)
    {
        if (ShowEffect(type) is not { } effect)
            return;
        effect._position = pos;
        effect.PreLoadEffect();
    }

    /// <summary>
    /// Destroys the instances but keeps the templates, so a later ShowEffect can fill the pools
    /// again.
    /// </summary>
    public void Clear()
    {
        foreach (var pool in m_EffectUse.Values)
        {
            foreach (var effect in pool)
            {
                if (!effect.IsAlive())
                    continue;
                DisableEffect(effect);
                effect.SceneObject.Destroy();
            }

            pool.Clear();
        }

        m_EffectUse.Clear();
        UtilRoutine.ClearRoutine(ref m_PreLoadRoutine, this);
    }

    private IEnumerator PreLoadRoutine()
    {
        var noted = new List<CommonDefine.EffectTypes>();
        for (var type = CommonDefine.EffectTypes.Tee_Hit; type < CommonDefine.EffectTypes.Max; type++)
        {
            // A type that already has a pool is left alone, so the pass does not hide its running
            // effects at the end.
            if (m_EffectUse.ContainsKey(type))
                continue;
            PreLoadEffect(type, m_HidePosition);
            noted.Add(type);
        }

        // Leaves the effects switched on until the routine resumes; hiding them at once would give
        // them no frame to run in.
        yield return null;
        foreach (var type in noted)
            DisableEffect(type);
        m_PreLoadRoutine = null;
    }

    private static void Place(EffectLifeTime effect, Transform parent, Vector3 pos, Vector3 scale, Quaternion rotation)
    {
        // The parent comes first because the values below are local to it.
        effect._transform.SetParent(parent, false);
        effect._transform.LocalPosition = pos;
        effect._transform.LocalScale = scale;
        effect._transform.LocalRotation = rotation;
    }
}
