using GolfGame.Engine.Web;

namespace GolfGame.Game.Assets.Web;

public partial class WWWManager
{
    /// <summary>Completion callback with the finished request record.</summary>
    public delegate void CallbackLoadComplete(WWWObject obj);

    /// <summary>One download request and its result.</summary>
    public sealed class WWWObject
    {
        /// <summary>The transfer; null until it starts and after it was released.</summary>
        public WebRequest? www;

        /// <summary>The path or address as given.</summary>
        public string wwwPath;

        /// <summary>The key: names the cache file and the memory entry.</summary>
        public string privateKey;

        /// <summary>The completion callback.</summary>
        public CallbackLoadComplete? onCallback;

        /// <summary>Save the body in the disk cache under the key.</summary>
        public bool isSaveFile;

        /// <summary>Keep the finished request in the memory store under the key.</summary>
        public bool isMemory;

        /// <summary>Send a form POST instead of a GET.</summary>
        public bool isRequest;

        /// <summary>Set when a time-limited title download gave up.</summary>
        public bool isTimeOut;

        /// <summary>Apply the title queue's time limit.</summary>
        public bool isTimeCheck;

        /// <summary>The form fields of a POST.</summary>
        public Dictionary<string, string> headers = new(StringComparer.Ordinal);

        /// <summary>Receives the progress, 0 to 1.</summary>
        public Action<float>? progressCallBack;

        /// <summary>Queue order, higher first.</summary>
        public int priority;

        /// <summary>Stopped: the callback is not called.</summary>
        public bool isStop;

        /// <summary>How the body is delivered.</summary>
        public DownLoadTypes downdloadType;

        /// <summary>A request record; the transfer starts empty and the time flags clear.</summary>
        public WWWObject(DownLoadTypes type, string path, string key, CallbackLoadComplete? callback, bool saveFile, bool memory, bool request, int priority, Action<float>? progress)
        {
            downdloadType = type;
            wwwPath = path ?? string.Empty;
            privateKey = key ?? string.Empty;
            onCallback = callback;
            isSaveFile = saveFile;
            isMemory = memory;
            isRequest = request;
            this.priority = priority;
            progressCallBack = progress;
        }

        /// <summary>The decoded picture of a finished Texture download; null otherwise or when decoding fails.</summary>
        public WebTexture? Texture => downdloadType == DownLoadTypes.Texture ? www?.AsTexture() : null;

        /// <summary>The body of the finished transfer, or null.</summary>
        public byte[]? Bytes => www?.Bytes;

        /// <summary>Drops this record's hold on its transfer, aborting it when still running and <paramref name="abort"/> is set.</summary>
        internal void Release(bool abort)
        {
            if (abort && www is { IsDone: false })
                www.Abort();
            www = null;
        }
    }
}
