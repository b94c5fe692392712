using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Assets.Loaders;

#pragma warning disable IDE1006 // The piece records keep the names the course tools write.
public partial class loaderMap
{
    /// <summary>One pending piece: its full asset name and the bits of what is still missing.</summary>
    public class loadData
    {
        /// <summary>Full asset name: bundle, "^", asset.</summary>
        public string name = string.Empty;

        /// <summary>Bits of the missing pieces (<see cref="FLAG_OBJ"/>, <see cref="FLAG_MATOBJ"/>, <see cref="FLAG_TEX"/>, <see cref="FLAG_SND"/>).</summary>
        public int state;
    }

    /// <summary>The course music or ambience clip.</summary>
    public class loadMapBGMData : loadData
    {
        /// <summary>Music when true, ambience when false.</summary>
        public bool is_bgm;
    }

    /// <summary>A texture for the scene's materials.</summary>
    public class loadMapTexData : loadData
    {
        /// <summary>The (material name, property) pairs that take the texture.</summary>
        public List<(string Material, string Property)> listTarget = [];
    }

    /// <summary>A placed model's local pose: position, Euler angles in degrees, scale.</summary>
    public class loadTransData : loadData
    {
        /// <summary>Local position.</summary>
        public Vector3 pos;

        /// <summary>Local rotation as Euler angles in degrees.</summary>
        public Vector3 rot;

        /// <summary>Local scale.</summary>
        public Vector3 scale = Vector3.One;
    }

    /// <summary>The sky model and its material.</summary>
    public class loadSkyData : loadTransData
    {
        /// <summary>Full asset name of the sky's material; empty for none.</summary>
        public string mat_name = string.Empty;
    }

    /// <summary>A water model and where it is attached.</summary>
    public class loadWaterData : loadTransData
    {
        /// <summary>Root name, ":", index path; empty for the top level.</summary>
        public string attach_pos = string.Empty;
    }

    /// <summary>A prop placed under a scene object, with its sound, lightmaps and colliders.</summary>
    public class loadObjectData : loadTransData
    {
        /// <summary>The scene transform the copy goes under.</summary>
        public Transform? transRoot;

        /// <summary>Full asset name of the sound for the prop's source; empty for none.</summary>
        public string ambsnd_name = string.Empty;

        /// <summary>Lightmap entries, in the description's order.</summary>
        public List<lightmapData> listLightmap = [];

        /// <summary>Collider entries, in the description's order.</summary>
        public List<colData> listCollider = [];
    }

    /// <summary>A lightmap for one renderer below the placed copy.</summary>
    public class lightmapData
    {
        /// <summary>Index path below the copy, starting with "0".</summary>
        public string pos_data = string.Empty;

        /// <summary>Lightmap index.</summary>
        public int index;

        /// <summary>Scale x, scale y, offset x, offset y.</summary>
        public Vector4 offset;
    }

    /// <summary>A collider setting for one object below the placed copy.</summary>
    public abstract class colData
    {
        /// <summary>Index path below the copy, starting with "0".</summary>
        public string pos_data = string.Empty;

        /// <summary>Local centre.</summary>
        public Vector3 center;
    }

    /// <summary>A box collider's centre and size.</summary>
    public sealed class colBoxData : colData
    {
        /// <summary>Edge lengths.</summary>
        public Vector3 size;
    }

    /// <summary>A capsule collider's centre, axis, height and radius.</summary>
    public sealed class colCapsuleData : colData
    {
        /// <summary>Axis: 0 x, 1 y, 2 z.</summary>
        public int dir;

        /// <summary>Full height.</summary>
        public float height;

        /// <summary>Radius.</summary>
        public float radius;
    }

    /// <summary>A sphere collider's centre and radius.</summary>
    public sealed class colSphereData : colData
    {
        /// <summary>Radius.</summary>
        public float radius;
    }
}
#pragma warning restore IDE1006
