using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// The target table (key to who asked) and the loading list of pending records that a loader keeps, with the request
/// steps, the offering of answers and the completion scan the loaders share. A record's key is its name.
/// </summary>
/// <remarks>
/// Main thread only. Answers may arrive inside a request, and a callback may request again, so every step reads the
/// list afresh and the scan starts over from the head after each change.
/// </remarks>
public sealed class LoadTable<TRecord, TTarget> where TRecord : loaderBase.loadData
{
    /// <summary>Who asked, by key.</summary>
    public Dictionary<string, TTarget> Targets { get; } = new(StringComparer.Ordinal);

    /// <summary>The pending records, in request order.</summary>
    public List<TRecord> Loading { get; } = new();

    /// <summary>
    /// The request steps: with a pending record that <paramref name="matches"/>, registers the key when it is not yet
    /// (the pending load answers it) and answers null. Without one, a key already registered for the
    /// <paramref name="same"/> target answers null; a key registered for another target is dropped; then the record
    /// <paramref name="build"/> makes is appended and registered, and answered for its loads to be requested.
    /// </summary>
    public TRecord? Request(string key, TTarget target, Predicate<TRecord> matches, Func<TTarget, TTarget, bool> same, Func<TRecord> build)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(matches);
        ArgumentNullException.ThrowIfNull(same);
        ArgumentNullException.ThrowIfNull(build);
        bool held = Targets.TryGetValue(key, out var registered);
        if (Loading.Find(matches) is not null)
        {
            if (!held)
                Targets[key] = target;
            return null;
        }

        if (held)
        {
            if (same(registered!, target))
                return null;
            Targets.Remove(key);
        }

        var record = build();
        Loading.Add(record);
        Targets[key] = target;
        return record;
    }

    /// <summary>Offers a texture answer to every pending record; each fills the slots of that name it still misses.</summary>
    public void OfferTexture(string name, TextureRef? texture)
    {
        foreach (var record in Loading.ToArray())
            record.UpdateTexData(name, texture);
    }

    /// <summary>Gives a model answer to every pending record whose model <paramref name="modelName"/> names equals <paramref name="name"/>.</summary>
    public void OfferModel(string name, SceneObject? model, Func<TRecord, string> modelName)
    {
        ArgumentNullException.ThrowIfNull(modelName);
        foreach (var record in Loading.ToArray())
        {
            if (string.Equals(modelName(record), name, StringComparison.Ordinal))
                record.UpdateSceneObjectData(model);
        }
    }

    /// <summary>
    /// The completion scan: for each record in list order, first <paramref name="beforeState"/> (a loader's default
    /// pass); then a record with nothing missing that the loader finds <paramref name="ready"/> has its key, when still
    /// registered, removed and answered, leaves the list, and the scan starts over from the head. A list changed by a
    /// callback also starts it over. It ends when no record is left to finish.
    /// </summary>
    public void CheckLoadEnd(Action<TRecord, TTarget> answer, Predicate<TRecord>? ready = null, Action<TRecord>? beforeState = null)
    {
        ArgumentNullException.ThrowIfNull(answer);
        bool changed = true;
        while (changed)
        {
            changed = false;
            for (int i = 0; i < Loading.Count; i++)
            {
                var record = Loading[i];
                if (beforeState is not null)
                {
                    beforeState(record);
                    // Its answer may have requested, scanned and changed the list under this loop.
                    if (i >= Loading.Count || !ReferenceEquals(Loading[i], record))
                    {
                        changed = true;
                        break;
                    }
                }

                if (record.state != 0 || (ready is not null && !ready(record)))
                    continue;
                if (Targets.Remove(record.name, out var target))
                    answer(record, target);
                // The answer may have run a scan of its own that removed the record already.
                Loading.Remove(record);
                changed = true;
                break;
            }
        }
    }

    /// <summary>The common completion test: true with no callback set or no one left waiting.</summary>
    public bool IsLoadComplete(bool hasCallback) => !hasCallback || Targets.Count == 0;

    /// <summary>Forgets every target and pending record.</summary>
    public void Clear()
    {
        Targets.Clear();
        Loading.Clear();
    }
}
