using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>Pools the in-match effects.</summary>
public class GolfEffectManager : Singleton<GolfEffectManager>
{
    public void Clear()
    {
    }
}
