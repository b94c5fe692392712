namespace GolfGame.Game.Assets.Loaders;

public partial class loaderEmote
{
    /// <summary>A pending emote: its four clip names and the clips still missing.</summary>
    public sealed class loadDataEmote
    {
        /// <summary>The emote item id.</summary>
        public int id;

        /// <summary>The clips still missing: <see cref="FLAG_MOTION"/>, <see cref="FLAG_FACE"/>, <see cref="FLAG_MOTION_LOOP"/>, <see cref="FLAG_FACE_LOOP"/>.</summary>
        public int state;

        /// <summary>The emote item's asset id.</summary>
        public string target_emoteasset = string.Empty;

        /// <summary>The face item's asset id.</summary>
        public string target_faceasset = string.Empty;

        /// <summary>The body clip's name.</summary>
        public string assetname_emote = string.Empty;

        /// <summary>The face clip's name.</summary>
        public string assetname_faceemote = string.Empty;

        /// <summary>The body loop clip's name.</summary>
        public string assetname_emote_loop = string.Empty;

        /// <summary>The face loop clip's name.</summary>
        public string assetname_faceemote_loop = string.Empty;

        /// <summary>The four names with their bits, in request order.</summary>
        public (string Name, int Bit)[] Clips =>
        [
            (assetname_emote, FLAG_MOTION), (assetname_faceemote, FLAG_FACE),
            (assetname_emote_loop, FLAG_MOTION_LOOP), (assetname_faceemote_loop, FLAG_FACE_LOOP),
        ];
    }
}
