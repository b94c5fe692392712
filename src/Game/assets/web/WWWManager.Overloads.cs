namespace GolfGame.Game.Assets.Web;

public partial class WWWManager
{
    /// <summary>Queues a raw or texture download with a callback and a progress callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, CallbackLoadComplete? callback, Action<float>? progress) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), false, false, false, 0, callback, false, progress);

    /// <summary>Queues a download with a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), false, false, false, 0, callback, false, null);

    /// <summary>Queues a download with a priority and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, int priority, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), false, false, false, priority, callback, false, null);

    /// <summary>Queues a download with a key and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, key, false, false, false, 0, callback, false, null);

    /// <summary>Queues a download with a priority, a key and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, int priority, string key, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, key, false, false, false, priority, callback, false, null);

    /// <summary>Queues a GET or form POST with a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, bool isRequest, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), false, false, isRequest, 0, callback, false, null);

    /// <summary>Queues a GET or form POST with a priority and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, bool isRequest, int priority, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), false, false, isRequest, priority, callback, false, null);

    /// <summary>Queues a GET or form POST with a key and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isRequest, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, key, false, false, isRequest, 0, callback, false, null);

    /// <summary>Queues a GET or form POST with a key, a priority and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isRequest, int priority, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, key, false, false, isRequest, priority, callback, false, null);

    /// <summary>Queues a download kept on disk and/or in memory.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, bool isSaveFile, bool isMemory) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), isSaveFile, isMemory, false, 0, null, false, null);

    /// <summary>Queues a download kept on disk and/or in memory, with a priority.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, bool isSaveFile, bool isMemory, int priority) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), isSaveFile, isMemory, false, priority, null, false, null);

    /// <summary>Queues a download kept on disk and/or in memory under a key.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isSaveFile, bool isMemory) =>
        LoadWWWAsync(type, path, key, isSaveFile, isMemory, false, 0, null, false, null);

    /// <summary>Queues a download kept on disk and/or in memory under a key, with a priority.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isSaveFile, bool isMemory, int priority) =>
        LoadWWWAsync(type, path, key, isSaveFile, isMemory, false, priority, null, false, null);

    /// <summary>Queues a download kept on disk and/or in memory, with a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, bool isSaveFile, bool isMemory, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), isSaveFile, isMemory, false, 0, callback, false, null);

    /// <summary>Queues a download kept on disk and/or in memory, with a priority and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, bool isSaveFile, bool isMemory, int priority, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, MakePrivateKey(path), isSaveFile, isMemory, false, priority, callback, false, null);

    /// <summary>Queues a download kept on disk and/or in memory under a key, with a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isSaveFile, bool isMemory, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, key, isSaveFile, isMemory, false, 0, callback, false, null);

    /// <summary>Queues a download kept on disk and/or in memory under a key, with a priority and a callback.</summary>
    public bool LoadWWWAsync(DownLoadTypes type, string path, string key, bool isSaveFile, bool isMemory, int priority, CallbackLoadComplete? callback) =>
        LoadWWWAsync(type, path, key, isSaveFile, isMemory, false, priority, callback, false, null);
}
