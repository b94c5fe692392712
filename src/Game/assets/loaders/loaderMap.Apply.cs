/*
 * Puts the arrived pieces of a course in place, one record at a time. CheckCompleted takes a
 * record off the pending list once its state is 0 and passes it to ApplyLoadedObjectData, which
 * looks the asset up in m_dicObjects by full name. Sky, props and water are cloned and posed,
 * textures go onto the scene's materials, and clips are kept in fields. The scene, its roots and
 * its materials must already have been gathered by OnSceneLoadComplete.
 */
using System.Numerics;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Assets.Loaders;

#pragma warning disable IDE1006 // The course loader keeps the name the asset code knows it by.
public partial class loaderMap
#pragma warning restore IDE1006
{
    private void ApplyLoadedObjectData(loadData data)
    {
        // An answer without an asset is stored as null, so its record ends here with nothing
        // placed. The record has already left the pending list, so the course can still complete.
        if (m_loadedScene is not { IsLoaded: true } scene || !m_dicObjects.TryGetValue(data.name, out var loaded) || loaded is null)
            return;
        switch (data)
        {
            case loadSkyData sky when loaded is SceneObject model:
                var skyCopy = model.Clone();
                // Without a loaded material or a mesh renderer the sky keeps the material of its
                // model.
                if (sky.mat_name.Length > 0 && m_dicObjects.GetValueOrDefault(sky.mat_name) is Material material
                    && skyCopy.GetComponentsInChildren<MeshRenderer>().FirstOrDefault() is { } skyRenderer)
                    skyRenderer.SharedMaterial = material;
                Pose(skyCopy, sky);
                skyCopy.MoveToSceneRoot(scene);
                break;
            case loadObjectData obj when loaded is SceneObject model:
                // The parent was found when the description was read and may have been destroyed
                // before the model arrived.
                if (obj.transRoot is not { IsDestroyed: false } parent)
                    return;
                var copy = model.Clone(parent);
                Pose(copy, obj);
                if (obj.ambsnd_name.Length > 0 && m_dicObjects.GetValueOrDefault(obj.ambsnd_name) is AudioClip clip
                    && copy.GetComponentsInChildren<AudioSource>().FirstOrDefault() is { } source)
                    source.Clip = clip;
                foreach (var lightmap in obj.listLightmap)
                {
                    // The copy is the only root, so "0" is the copy itself and "0/2" its third
                    // child; a path that leads nowhere is skipped.
                    if (FindByIndexPath([copy], lightmap.pos_data)?.GetComponent<MeshRenderer>() is { } renderer)
                    {
                        renderer.LightmapIndex = lightmap.index;
                        renderer.LightmapScaleOffset = lightmap.offset;
                    }
                }
                foreach (var entry in obj.listCollider)
                    ApplyCollider(FindByIndexPath([copy], entry.pos_data), entry);
                break;
            case loadWaterData water when loaded is SceneObject model:
                SceneObject? attach = null;
                // The root name comes first here, as in "Lake:0/1", the second child of root
                // "Lake"; prop group keys put the path first. Anything but exactly one colon
                // leaves attach null.
                if (water.attach_pos.Length > 0 && water.attach_pos.Split(':') is [var rootName, var path]
                    && m_objRoots.FirstOrDefault(r => !r.IsDestroyed && r.Name == rootName) is { } root)
                    attach = FindByIndexPath([root], path);
                var waterCopy = model.Clone(attach?.Transform);
                Pose(waterCopy, water);
                if (attach is null)
                    waterCopy.MoveToSceneRoot(scene);
                break;
            case loadMapTexData tex when loaded is TextureRef texture:
                foreach (var (materialName, property) in tex.listTarget)
                {
                    // The list holds materials, distinct by reference, so several may share a name
                    // and each match takes the texture.
                    foreach (var target in m_listbaseMapRenderers.Where(m => m.Name == materialName))
                        target.SetTexture(property, texture);
                }
                break;
            case loadMapBGMData bgm when loaded is AudioClip music:
                if (bgm.is_bgm)
                    m_clipBGM = music;
                else
                    m_clipAmb = music;
                break;
        }
    }

    private static void Pose(SceneObject copy, loadTransData data)
    {
        copy.Transform.LocalPosition = data.pos;
        copy.Transform.LocalRotation = Euler(data.rot);
        copy.Transform.LocalScale = data.scale;
    }

    // Degrees about Z, then X, then Y: the order course tools write Euler angles in.
    private static Quaternion Euler(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        // The right-hand factor turns first. With x and z at 90, +X goes to +Y about Z, then to +Z
        // about X.
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z);
    }

    private static void ApplyCollider(SceneObject? target, colData entry)
    {
        // The entry's kind must match a collider already on the target: a sphere entry for an
        // object with only a box collider changes nothing, nor does a null target.
        Collider? collider = entry switch
        {
            colBoxData box when target?.GetComponent<BoxCollider>() is { } c => Set(c, box),
            colCapsuleData capsule when target?.GetComponent<CapsuleCollider>() is { } c => Set(c, capsule),
            colSphereData sphere when target?.GetComponent<SphereCollider>() is { } c => Set(c, sphere),
            _ => null,
        };
        if (collider is null)
            return;
        collider.Center = entry.center;
        // Off and on again, so that the physics world takes the new shape from the next query on.
        collider.Enabled = false;
        collider.Enabled = true;
    }

    private static BoxCollider Set(BoxCollider c, colBoxData data)
    {
        c.Size = data.size;
        return c;
    }

    private static CapsuleCollider Set(CapsuleCollider c, colCapsuleData data)
    {
        c.Height = data.height;
        c.Radius = data.radius;
        return c;
    }

    private static SphereCollider Set(SphereCollider c, colSphereData data)
    {
        c.Radius = data.radius;
        return c;
    }
}
