using GolfGame.Engine.Animation;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>The animation tests' look-ups on an animator's graph.</summary>
internal static class AnimatorLayers
{
    /// <summary>The index of the layer named <paramref name="name"/>; -1 when the graph has none.</summary>
    internal static int IndexOf(Animator animator, string name) =>
        animator.RuntimeAnimatorController?.Graph.Layers.FindIndex(l => l.Name == name) ?? -1;

    /// <summary>Plays the state <paramref name="path"/> on the layer named <paramref name="layer"/>, when the graph has both.</summary>
    internal static bool Play(Animator animator, string path, string layer, float normalizedTime = float.NegativeInfinity)
    {
        int index = IndexOf(animator, layer);
        int hash = Animator.StringToHash(path);
        if (index < 0 || animator.RuntimeAnimatorController?.Graph.Layers[index].FindState(hash) is null)
            return false;
        animator.Play(hash, index, normalizedTime);
        return true;
    }
}
