using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>The shoot-out challenge's reward strip of one difficulty: one line per distance band, at most five.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectRewards : SceneBehaviourObject
{
    /// <summary>The items a band's line shows at most.</summary>
    public const int MAX_REWARD_VIEWCOUNT = 4;

    /// <summary>The lines' root, moved to the difficulty's side.</summary>
    public Transform? transRoot;

    /// <summary>The grid of the lines.</summary>
    public UIGrid? grid;

    /// <summary>The lines, one per band.</summary>
    public UIObjectRewardLineDetail?[] scriptRewards = [];

    /// <summary>The root's x as the template placed it.</summary>
    public float m_PosX;

    /// <summary>The strip's own object.</summary>
    public SceneObject? m_objSelf;

    /// <summary>The strip's own object; the first read keeps the root's x.</summary>
    public SceneObject ObjSelf
    {
        get
        {
            if (m_objSelf is null)
            {
                m_objSelf = SceneObject;
                m_PosX = transRoot?.LocalPosition.X ?? 0f;
            }
            return m_objSelf;
        }
    }

    /// <summary>Shows the bands of <paramref name="difficulty"/>: Normal on the template's side, any harder one mirrored; nothing for None.</summary>
    public void Activate(int difficulty)
    {
        if (difficulty == 0)
            return;
        ObjSelf.SetActive(true);
        if (transRoot is not null)
        {
            var at = transRoot.LocalPosition;
            transRoot.LocalPosition = at with { X = difficulty == 1 ? m_PosX : -m_PosX };
        }
        if (scriptRewards.Length == 0)
            return;
        var bands = ChallengeManager.Instance.GetRewards((Galloran.Shared.EShootOutChallengeDifficulty)difficulty, false) ?? [];
        var data = DataManager.Instance;
        for (int i = 0; i < scriptRewards.Length && i <= MAX_REWARD_VIEWCOUNT; i++)
        {
            if (scriptRewards[i] is not { } line)
                continue;
            var band = i < bands.Count ? bands[i] : null;
            if (band is not null && data.GetChestRef(EItemType.Chest, band.rewardData.ChestID) is { } chest && data.GetChallengeReward(difficulty, band.rewardData.RewardID) is not null)
            {
                line.SceneObject.SetActive(true);
                line.SetData(chest, MAX_REWARD_VIEWCOUNT);
                line.SetDetailData(band.min, band.max, band.rewardData.IsRewarded);
            }
            else
            {
                line.SceneObject.SetActive(false);
            }
        }
        grid?.Reposition();
    }

    /// <summary>Clears and hides every line, then the strip.</summary>
    public void Clear()
    {
        foreach (var line in scriptRewards)
        {
            if (line is null)
                continue;
            line.Clear();
            line.SceneObject.SetActive(false);
        }
        ObjSelf.SetActive(false);
    }
}
