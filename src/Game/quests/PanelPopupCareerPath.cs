using GolfGame.Game.Modes;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The career path: the trophy road as a horizontal, recycling list of milestones between a start and an end cap,
/// with a marker at the player's trophies (or an arrow towards them while they are out of view), the player's photo
/// and kingdom frame. It opens scrolled to the first claimable milestone, else to the trophies.
/// </summary>
/// <remarks>
/// Main thread only. One instance for the application; the list position of the trophies is computed once per
/// opening. List position 0 is the start cap, 1 to n the milestones, n + 1 the end cap.
/// </remarks>
public class PanelPopupCareerPath : UIPopupPanel
{
    /// <summary>The spring strength of every scroll.</summary>
    public const float ScrollStrength = 10f;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>Scrolls back to the trophies from the right.</summary>
    public SceneObject? m_btnLeft;

    /// <summary>Scrolls on to the trophies at the right.</summary>
    public SceneObject? m_btnRight;

    /// <summary>Opens the player's own profile.</summary>
    public SceneObject? m_btnProfileView;

    /// <summary>The player's photo.</summary>
    public UITexture? m_texProfile;

    /// <summary>The frame of the player's last kingdom division.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The trophy marker.</summary>
    public Transform? m_trTrophyScore;

    /// <summary>The player's trophies.</summary>
    public UILabel? m_labelTrophy;

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The recycling list.</summary>
    public CustomUIWrapContent? m_WrapContent;

    /// <summary>The list's slots, in child order.</summary>
    public readonly List<UICareerPathSlot> m_listSlots = [];

    /// <summary>The scroll view's resting local position.</summary>
    public Vector3 m_OriScrollViewPos;

    /// <summary>Items per view.</summary>
    public float m_ViewLine = 5f;

    /// <summary>The list size; -1 before the first opening.</summary>
    public int m_MaxCount = -1;

    /// <summary>The cached list position of the trophies; negative until computed.</summary>
    public float m_CalculateTrophyPos = -1f;

    /// <summary>The view's centre in the list's space.</summary>
    public Vector3 m_Center;

    /// <summary>The kingdom frame asked for; a loaded frame applies only under this name.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <summary>The list position of the player's trophies (the trophy position past the start cap), computed once per opening.</summary>
    public float GetCalculateTrophyPos
    {
        get
        {
            if (m_CalculateTrophyPos < 0f)
                m_CalculateTrophyPos = CalculateTrophyPos(GolfAccountManager.Instance.Trophy) + 1f;
            return m_CalculateTrophyPos;
        }
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_WrapContent is not null)
        {
            m_WrapContent.onInitializeItem = UpdateItem;
            m_WrapContent.onMoveItem = RefreshTrophyPos;
            foreach (var child in m_WrapContent.Transform.Children)
            {
                if (child.SceneObject.GetComponent<UICareerPathSlot>() is { } slot)
                    m_listSlots.Add(slot);
            }
        }
        foreach (var button in new[] { m_btnClose, m_btnLeft, m_btnRight, m_btnProfileView })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickButton);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_MaxCount = DataManager.Instance.GetCareerPathCount() + 2;
        SafeUtility.SafeSetData(m_labelTrophy, GolfAccountManager.Instance.Trophy.ToString(CultureInfo.InvariantCulture));
        PhotoManager.Instance.GetMyPhoto(OnCompletePhoto);
        m_assetKingdomFrameID = string.Empty;
        int division = KingdomManager.Instance.GetPrevSeasonDivisionID();
        if (KingdomPictures.FrameAssetOf(division) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnCompleteKingdomFrame);
        }
        StopRoutine(nameof(ResetPosRoutine));
        StartRoutine(nameof(ResetPosRoutine));
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        foreach (var slot in m_listSlots)
            slot.InitSlot();
        m_CalculateTrophyPos = -1f;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>A career path notice was applied: every slot shows the current data again.</summary>
    public void RefreshCareerPath(List<CCareerPathInfo>? list)
    {
        var account = GolfAccountManager.Instance;
        foreach (var slot in m_listSlots)
            slot.UpdateData(slot.RealIndex, account.BestTrophy, account.Trophy, true);
        RefreshTrophyPos();
    }

    private IEnumerator ResetPosRoutine()
    {
        yield return null;
        if (m_WrapContent is null || m_ScrollView is null)
            yield break;
        m_WrapContent.ResetContents(m_MaxCount, 0, 0.05f, null);
        m_ScrollView.ResetPosition();
        yield return null;
        SetScrollViewPos();
        m_ScrollView.SceneObject.SetActive(false);
        m_ScrollView.SceneObject.SetActive(true);
        int able = RewardManager.Instance.GetCareerPathAbleReward();
        int index = able >= 1 ? DataManager.Instance.GetCareerPathIndex(able) : -1;
        if (index >= 0)
            MoveScrollView(index + 1, ScrollStrength);
        else
            MoveScrollView(RoundedTrophyPos(), ScrollStrength);
        RefreshTrophyPos();
    }

    /// <summary>Takes the view's resting place, its centre in the list's space and how many items it shows.</summary>
    public void SetScrollViewPos()
    {
        if (m_ScrollView is null || m_WrapContent is null || m_ScrollView.Panel is not { } panel)
            return;
        m_OriScrollViewPos = m_ScrollView.Transform.LocalPosition;
        var corners = panel.WorldCorners;
        var c0 = m_WrapContent.Transform.InverseTransformPoint(corners[0]);
        var c2 = m_WrapContent.Transform.InverseTransformPoint(corners[2]);
        m_Center = (c0 + c2) * 0.5f;
        if (m_WrapContent.itemSize > 0)
            m_ViewLine = MathF.Abs(c2.X - c0.X) / m_WrapContent.itemSize;
    }

    /// <summary>Springs the list so that position <paramref name="selectPos"/> is in the middle where the ends allow.</summary>
    public void MoveScrollView(int selectPos, float strength)
    {
        if (m_ScrollView is null || m_WrapContent is null)
            return;
        UIUtility.MoveHorizontalScrollView(m_ScrollView, m_Center, m_OriScrollViewPos, selectPos, m_MaxCount, (int)m_ViewLine, m_WrapContent.itemSize, strength, null);
    }

    /// <summary>The recycling list bound <paramref name="go"/> to position <paramref name="realIndex"/>.</summary>
    public void UpdateItem(SceneObject go, int index, int realIndex)
    {
        var account = GolfAccountManager.Instance;
        go?.GetComponent<UICareerPathSlot>()?.UpdateData(realIndex, account.BestTrophy, account.Trophy, false);
        RefreshTrophyPos();
    }

    /// <summary>The marker on the slot of the trophies when it is in the list; else the arrow that points towards them.</summary>
    public void RefreshTrophyPos()
    {
        if (m_trTrophyScore is null)
            return;
        var current = m_listSlots.Find(s => s.IsCurrTrophy && s.SceneObject.ActiveSelf);
        if (current is not null)
        {
            m_trTrophyScore.SceneObject.SetActive(true);
            UITools.SetActive(m_btnLeft, false);
            UITools.SetActive(m_btnRight, false);
            var at = m_trTrophyScore.Position;
            m_trTrophyScore.Position = at with { X = current.ThumbPos.X };
            return;
        }
        if (m_listSlots.Count == 0)
            return;
        int first = m_listSlots[0].RealIndex;
        int p = RoundedTrophyPos();
        m_trTrophyScore.SceneObject.SetActive(false);
        UITools.SetActive(m_btnRight, first < p);
        UITools.SetActive(m_btnLeft, p < first);
    }

    private int RoundedTrophyPos() => (int)MathF.Round(GetCalculateTrophyPos, MidpointRounding.AwayFromZero);

    private void OnClickButton(SceneObject? go)
    {
        if (go is null)
            return;
        if (go == m_btnClose)
            OutNow();
        else if (go == m_btnLeft || go == m_btnRight)
            MoveScrollView(RoundedTrophyPos(), ScrollStrength);
        else if (go == m_btnProfileView)
            TemplateManager.panelPopupProfile?.Show(GolfAccountManager.Instance.GetProfileData(), false);
    }

    private void OnCompletePhoto(bool flag, TextureRef? texture, string id)
    {
        if (m_texProfile.IsAlive() && texture is not null)
            m_texProfile.MainTexture = texture;
    }

    private void OnCompleteKingdomFrame(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texKingdomFrame.IsAlive() && obj is TextureRef texture && name == m_assetKingdomFrameID)
            m_texKingdomFrame.MainTexture = texture;
    }

    /// <summary>
    /// The fractional milestone index of <paramref name="trophy"/>: k at milestone k's trophies, k - 0.5 at the start
    /// of its range, (n - 1) + 0.5 from the end of the last range on, 0 without milestones.
    /// </summary>
    public static float CalculateTrophyPos(int trophy)
    {
        var data = DataManager.Instance;
        int n = data.GetCareerPathCount();
        float lastMax = 0f;
        for (int k = 0; k < n; k++)
        {
            float min = 0f, max = 0f, center = 0f;
            if (!data.GetCareerPathMinMax(k, ref min, ref max, ref center))
                continue;
            lastMax = max;
            if (min <= trophy && trophy < max)
                return k - 0.5f + HalfReached(trophy, min, center, center) + HalfReached(trophy, center, max, center);
        }
        // A count equal to the last range's end is past the road too, not back at its start.
        return n > 0 && trophy >= lastMax ? n - 1 + 0.5f : 0f;
    }

    /// <summary>
    /// Half the share of the way from <paramref name="from"/> to <paramref name="to"/> that <paramref name="value"/>
    /// has come, clamped to 0..0.5. Two milestones asking the same trophies leave a half without length: it counts
    /// as reached at or above <paramref name="center"/>, else as 0.
    /// </summary>
    public static float HalfReached(float value, float from, float to, float center)
    {
        float gap = to - from;
        if (gap <= 0f)
            return value >= center ? 0.5f : 0f;
        return 0.5f * Math.Clamp((value - from) / gap, 0f, 1f);
    }
}
