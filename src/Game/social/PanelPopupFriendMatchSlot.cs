using System.Globalization;
using GolfGame.Game.Modes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

/// <summary>
/// One row of the friend-match list: the friend's photo, name, trophies, online state, the record of their friend
/// matches and the challenge button (the upgrade button when their builds cannot play together).
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupFriendMatchSlot : SceneBehaviourObject
{
    /// <summary>The friend's photo.</summary>
    public UITexture? m_texFriend;

    /// <summary>The frame of the friend's previous kingdom division.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The row's number.</summary>
    public UILabel? m_labelNumIndex;

    /// <summary>The friend's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The friend's trophies.</summary>
    public UILabel? m_labelTrophy;

    /// <summary>Online state or last seen.</summary>
    public UILabel? m_labelState;

    /// <summary>The record of past friend matches.</summary>
    public SceneObject? m_objMatchingInfo;

    /// <summary>Ahead, behind or level.</summary>
    public UILabel? m_labelScore;

    /// <summary>The wins.</summary>
    public UILabel? m_labelScoreWin;

    /// <summary>The losses.</summary>
    public UILabel? m_labelScoreLose;

    /// <summary>Shown when the two never played.</summary>
    public SceneObject? m_objNoMatch;

    /// <summary>Sends the challenge.</summary>
    public SceneObject? m_btnChallenge;

    /// <summary>Shown instead when the friend's build cannot play this one; carries no action.</summary>
    public SceneObject? m_btnUpgrade;

    /// <summary>Marks a friend from the social network.</summary>
    public SceneObject? m_fbFriendBack;

    /// <summary>The friend's social-network name.</summary>
    public UILabel? m_labelPlatformName;

    /// <summary>The state's colour while the friend is offline.</summary>
    public Color m_coOffline = new(0.345f, 0.4392f, 0.5686f, 1f);

    /// <summary>The state's colour while the friend is on.</summary>
    public Color m_coOnline = new(0.4039f, 0.6431f, 0.9725f, 1f);

    /// <summary>The row's friend; 0 without one.</summary>
    public long m_PID;

    /// <summary>The stage a challenge is for.</summary>
    public int m_StageID;

    /// <summary>The shown friend's social id, for the photo.</summary>
    public string m_FacebookID = string.Empty;

    /// <summary>The full asset name of the requested photo frame.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <summary>The row's friend; 0 without one.</summary>
    public long PID => m_PID;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnChallenge, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnUpgrade, OnClickFunction);
    }

    /// <summary>Fills the row with the friend at <paramref name="realIndex"/> of the search result or the list.</summary>
    public void UpdateItem(int realIndex, bool isSearch, int stageID)
    {
        m_StageID = 0;
        m_PID = 0;
        if (m_labelNumIndex.IsAlive())
            m_labelNumIndex.Text = (realIndex + 1).ToString(CultureInfo.InvariantCulture);
        var friends = FriendManager.Instance;
        var friend = isSearch ? friends.GetSearchFriendInfo(realIndex) : friends.GetFriendInfo(realIndex);
        if (friend is null)
        {
            // A row past the list must not keep the last friend's name, picture and buttons.
            _ClearShown();
            return;
        }
        m_StageID = stageID;
        m_PID = friend.PID;
        m_FacebookID = friend.FacebookID ?? string.Empty;
        if (m_labelName.IsAlive())
            m_labelName.Text = PlayerNames.Shown(friend.Nickname, friend.PID);
        if (m_labelTrophy.IsAlive())
            m_labelTrophy.Text = UIUtility.GetNumberChange(friend.Trophy);
        PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
        if (KingdomPictures.FrameAssetOf(friend.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
        _ShowState(friend);
        _ShowRecord(friend);
        int mine = DataManager.Instance.ValidCompatibility(ClientVersion.BuildVersionDetailString);
        bool isPlayable = mine > 0 && mine == DataManager.Instance.ValidCompatibility(friend.BuildVersion);
        UITools.SetActive(m_btnChallenge, isPlayable);
        UITools.SetActive(m_btnUpgrade, !isPlayable);
        bool isSocial = GolfAccountManager.Instance.IsFacebookBackView(friend.FacebookID);
        UITools.SetActive(m_fbFriendBack, isSocial);
        if (m_labelPlatformName.IsAlive())
            m_labelPlatformName.Text = isSocial ? friend.FacebookName ?? string.Empty : string.Empty;
    }

    private void _ShowState(CFriendInfo_V4 friend)
    {
        if (!m_labelState.IsAlive())
            return;
        if (friend.FriendState is EFriendState.Playing or EFriendState.InMenu)
        {
            m_labelState.Text = LocalizeUtility.Localize(Utility.SafeStringFormat("FriendState_{0}", friend.FriendState.ToString()));
            m_labelState.Color = m_coOnline;
            return;
        }
        int hours = (int)Math.Max(0d, (CNetworkManager.Instance.ServerTime - friend.LastLoginTime).TotalHours);
        m_labelState.Text = FriendManager.GetStateLabel(CommonDefine.SocialFriendTabTypes.Friends, hours);
        m_labelState.Color = m_coOffline;
    }

    private void _ShowRecord(CFriendInfo_V4 friend)
    {
        bool hasPlayed = friend.WinCnt != 0 || friend.LoseCnt != 0 || friend.DrawCnt != 0;
        UITools.SetActive(m_objMatchingInfo, hasPlayed);
        UITools.SetActive(m_objNoMatch, !hasPlayed);
        if (!hasPlayed)
            return;
        if (m_labelScore.IsAlive())
        {
            string term = friend.WinCnt > friend.LoseCnt ? "FriendMatchScoreWin" : friend.WinCnt < friend.LoseCnt ? "FriendMatchScoreLose" : "FriendMatchScoreTie";
            m_labelScore.Text = LocalizeUtility.Localize(term);
        }
        if (m_labelScoreWin.IsAlive())
            m_labelScoreWin.Text = UIUtility.GetNumberChange(friend.WinCnt);
        if (m_labelScoreLose.IsAlive())
            m_labelScoreLose.Text = UIUtility.GetNumberChange(friend.LoseCnt);
    }

    /// <summary>Forgets the row's friend and stage, withdraws its photo request and removes its pictures.</summary>
    public void Clear()
    {
        m_StageID = 0;
        m_PID = 0;
        if (m_FacebookID.Length > 0)
        {
            PhotoManager.Instance.Clear(m_FacebookID, OnCompletePhoto);
            m_FacebookID = string.Empty;
        }
        if (m_texFriend.IsAlive())
            m_texFriend.MainTexture = null;
        if (m_texKingdomFrame.IsAlive())
            m_texKingdomFrame.MainTexture = null;
        m_assetKingdomFrameID = string.Empty;
    }

    // Everything a friend put on the row goes: no name, trophies, state, record or buttons.
    private void _ClearShown()
    {
        Clear();
        foreach (var label in new[] { m_labelName, m_labelTrophy, m_labelState, m_labelPlatformName })
        {
            if (label.IsAlive())
                label.Text = string.Empty;
        }
        UITools.SetActive(m_objMatchingInfo, false);
        UITools.SetActive(m_objNoMatch, false);
        UITools.SetActive(m_btnChallenge, false);
        UITools.SetActive(m_btnUpgrade, false);
        UITools.SetActive(m_fbFriendBack, false);
    }

    /// <summary>The challenge button sends the invitation when the row has a friend and a stage; the upgrade button does nothing.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnChallenge && m_PID > 0 && m_StageID > 0)
            GolfNetworkManager.Instance.SendRequestFriendMatchReq(m_StageID, m_PID);
    }

    /// <summary>Puts the photo on when it is still this row's friend.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (m_texFriend.IsAlive() && tex is not null && StringUtility.IsEqual(m_FacebookID, textureURL))
            m_texFriend.MainTexture = tex;
    }

    /// <summary>Puts the photo frame on when it is still the one asked for.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            m_texKingdomFrame.MainTexture = texture;
    }
}
