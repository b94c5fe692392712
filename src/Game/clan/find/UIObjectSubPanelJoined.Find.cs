using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Clan;

// The clan search and another clan's details over the member's half: the search opens from its button with the back
// button; details opened from the search return to it, details opened from a tab return to the tabs.
public partial class UIObjectSubPanelJoined
{
    /// <summary>The search screen.</summary>
    public UIObjectSubPanelSearch? scriptSearch;

    /// <summary>Another clan's details.</summary>
    public UIObjectSubPanelClanDetailInfo? scriptOtherClanInfo;

    /// <summary>True while the search screen is shown.</summary>
    public bool IsSearching => scriptSearch is { IsVisible: true };

    /// <summary>A search reply: the search screen shows it.</summary>
    public void UpdateSearchClans(List<CClanProfileInfo>? list) => scriptSearch?.UpdateClans(list);

    /// <summary>
    /// Another clan's details: the search screen hides (its results stay) and the details show the clan as one the
    /// player cannot join from here.
    /// </summary>
    public void UpdateClanDetailInfo(CClanProfileInfo? profile_data, List<CClanMemberInfo_V2>? list)
    {
        if (scriptOtherClanInfo is null || scriptClanInfo is null)
            return;
        scriptSearch?.Show(false);
        UITools.SetActive(btnBack, false);
        scriptOtherClanInfo.Activate(m_activatedTab is null ? -1 : (int)m_activatedTab.targetState, OnCloseDetail);
        scriptOtherClanInfo.SetData(profile_data, list, true);
    }

    // The details' back button: the header again, then the search screen when it was open, else the tabs.
    private void OnCloseDetail(int state)
    {
        scriptClanInfo?.Clear();
        scriptOtherClanInfo?.Clear();
        FillHeader();
        if (scriptSearch is { IsActivated: true } search)
        {
            search.Show(true);
            UITools.SetActive(btnBack, true);
        }
    }

    // The search button and the back button over the search; false for the others.
    private bool OnClickFind(SceneObject obj)
    {
        if (obj == btnSearch && scriptSearch is not null)
        {
            scriptSearch.Activate();
            UITools.SetActive(btnBack, true);
            return true;
        }
        if (obj == btnBack && IsSearching)
        {
            scriptSearch!.Clear();
            UITools.SetActive(btnBack, false);
            return true;
        }
        return false;
    }

    private void ClearFind()
    {
        scriptSearch?.Clear();
        scriptOtherClanInfo?.Clear();
    }
}
