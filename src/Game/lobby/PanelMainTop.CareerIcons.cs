using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;

namespace GolfGame.Game.Lobby;

// The pictures of the career path's next and collectable rewards on the top bar.
public partial class PanelMainTop
{
    // A late picture of an earlier reward is dropped: the answer must carry the asset id asked for last.
    private readonly Dictionary<SceneObject, string> m_careerIconIDs = [];

    private void LoadCareerIcon(SceneObject? target, EItemType type, int id)
    {
        if (!target.IsAlive() || target.GetComponent<UITexture>() is not { } texture)
            return;
        string assetID = RewardManager.Instance.GetRewardAssetID(type, id);
        m_careerIconIDs[target] = assetID;
        RewardManager.Instance.GetRewardIcon(type, id, assetID, (_, name, _, obj) =>
        {
            if (obj is TextureRef picture && texture.IsAlive() && m_careerIconIDs.GetValueOrDefault(target) is { Length: > 0 } wanted && name.Contains(wanted, StringComparison.Ordinal))
                texture.MainTexture = picture;
        }, false);
    }
}
