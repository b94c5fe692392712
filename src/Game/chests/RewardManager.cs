using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>How every reward, gift and price is presented by item type and id; the career path and the gift inbox.</summary>
/// <remarks>Main thread only. One per engine host.</remarks>
public partial class RewardManager : Singleton<RewardManager>
{
    /// <summary>Drops the gift inbox and the career path and forgets that their first notices came; called at logout.</summary>
    public void Clear()
    {
        m_listCareerPathInfo?.Clear();
        m_listCareerPathInfo = null;
        m_isCareerPathInfo = false;
        m_listRewardBoxInfo?.Clear();
        m_listRewardBoxInfo = null;
        m_isRewardBoxInfo = false;
    }
}
