using GolfGame.Engine.Animation;

namespace GolfGame.Game.UI.Anim;

/// <summary>Pairs of a model's own clip and the clip that replaces it, reached by the own clip's name.</summary>
public class AnimationClipOverrides : List<KeyValuePair<AnimationClip?, AnimationClip?>>
{
    /// <summary>Makes an empty list with room for <paramref name="capacity"/> pairs.</summary>
    public AnimationClipOverrides(int capacity = 0)
        : base(capacity)
    {
    }

    /// <summary>
    /// Getting: the own clip of the first pair of that name, or null. Setting: the first pair of that name gets
    /// <paramref name="name"/>'s new replacement; without such a pair nothing changes.
    /// </summary>
    public AnimationClip? this[string name]
    {
        get
        {
            var index = IndexOfName(name);
            return index >= 0 ? this[index].Key : null;
        }
        set
        {
            var index = IndexOfName(name);
            if (index >= 0)
                this[index] = new KeyValuePair<AnimationClip?, AnimationClip?>(this[index].Key, value);
        }
    }

    /// <summary>The replacement of the first pair of that name, or null.</summary>
    public AnimationClip? GetValue(string name)
    {
        var index = IndexOfName(name);
        return index >= 0 ? this[index].Value : null;
    }

    private int IndexOfName(string name) => FindIndex(pair => pair.Key is not null && string.Equals(pair.Key.Name, name, StringComparison.Ordinal));
}
