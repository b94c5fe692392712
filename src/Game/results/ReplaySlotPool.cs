using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>The row pool both replay tabs keep: rows copied from a hidden template on demand, reused across rebuilds.</summary>
internal static class ReplaySlotPool
{
    /// <summary>Hides every row, dropping those whose object is gone.</summary>
    public static void Hide<T>(List<T> pool)
        where T : SceneBehaviourObject
    {
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            if (!pool[i].IsAlive())
                pool.RemoveAt(i);
            else
                pool[i].SetActive(false);
        }
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, at rest; null without either or without a row on the copy.</summary>
    public static T? Copy<T>(SceneObject? template, ScriptComponent? parent)
        where T : SceneBehaviourObject
    {
        if (!template.IsAlive() || !parent.IsAlive())
            return null;
        var copy = template.Clone(parent.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<T>() is { } row)
            return row;
        copy.DestroyImmediate();
        return null;
    }

    /// <summary>
    /// Hides the pool, then shows one row per entry of <paramref name="list"/> in its order, reusing rows before making
    /// new ones; the no-data mark shows for an empty list. False when nothing was rebuilt (no template, or no entries).
    /// </summary>
    public static bool Rebuild<T, TData>(List<T> pool, SceneObject? template, IReadOnlyList<TData?>? list, Func<T?> create,
        Action<T, TData, int> set, Action<bool> setNoData)
        where T : SceneBehaviourObject
        where TData : class
    {
        Hide(pool);
        if (!template.IsAlive())
            return false;
        if (list is not { Count: > 0 })
        {
            setNoData(true);
            return false;
        }

        setNoData(false);
        int p = 0;
        foreach (var entry in list)
        {
            if (entry is null)
                continue;
            var row = p < pool.Count ? pool[p] : create();
            if (row is null)
                continue;
            if (p >= pool.Count)
                pool.Add(row);
            row.SetActive(true);
            set(row, entry, p);
            p++;
        }

        return true;
    }
}
