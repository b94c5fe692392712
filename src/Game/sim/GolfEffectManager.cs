using System.Numerics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The pooled in-match effects; until the effects land, it records what it was asked to show.</summary>
public class GolfEffectManager : Singleton<GolfEffectManager>
{
    /// <summary>Every effect shown: type, position and volume (1 for full activation).</summary>
    public List<(CommonDefine.EffectTypes Type, Vector3 Pos, float Volume)> ShownEffects { get; } = [];

    /// <summary>Every effect type disabled, in order.</summary>
    public List<CommonDefine.EffectTypes> DisabledEffects { get; } = [];

    /// <summary>Hides every shown effect of a type.</summary>
    public void DisableEffect(CommonDefine.EffectTypes type) => DisabledEffects.Add(type);

    public void Clear()
    {
    }

    /// <summary>Shows an effect at a position.</summary>
    public void ShowEffect(CommonDefine.EffectTypes type, Vector3 pos) => ShownEffects.Add((type, pos, 1f));

    /// <summary>Shows an effect at a position with a volume.</summary>
    public void ShowEffect(CommonDefine.EffectTypes type, Vector3 pos, float volume) => ShownEffects.Add((type, pos, volume));
}
