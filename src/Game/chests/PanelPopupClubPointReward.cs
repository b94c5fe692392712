using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// Claims the club points of a career-path step: the player's clubs that can still level up, by club type; the one
/// picked gets the points, and after the server's confirmation a trail flies to the reward spot before the popup closes.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/> by the career path.</remarks>
public class PanelPopupClubPointReward : UIPopupPanel
{
    /// <summary>Where the trail flies to.</summary>
    public SceneObject? m_objRewardSpot;

    /// <summary>The club row template (hidden).</summary>
    public SceneObject? m_objSlot;

    /// <summary>The club points' name.</summary>
    public UILabel? m_labelName;

    /// <summary>The club points' amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>The club points' picture.</summary>
    public UITexture? m_texIcon;

    /// <summary>The scroll view of the lists.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The table that stacks the club-type lists.</summary>
    public UITable? m_Table;

    /// <summary>The OK button, shown once a club is picked.</summary>
    public SceneObject? m_btnOk;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The trail that flies to the reward spot.</summary>
    public SceneObject? m_objEffect;

    /// <summary>One list per club type, in table order.</summary>
    public readonly List<PanelPopupClubPointList> m_listClub = [];

    /// <summary>Seconds the trail flies.</summary>
    public float m_EffectMoveTime = 0.5f;

    /// <summary>Seconds of pause after the flight, before the popup closes.</summary>
    public float m_EndWaitingTime = 0.3f;

    /// <summary>The finishing effect.</summary>
    public IEnumerator? m_EffectMoveRoutine;

    /// <summary>The career-path row being claimed.</summary>
    public CRefCareerPath? m_CurrRewardInfo;

    /// <summary>A claim has been sent.</summary>
    public bool m_isAcquire;

    /// <summary>The picked row.</summary>
    public PanelPopupClubPointSlot? m_SelectSlot;

    private IEnumerator? m_resetPosition;
    private Vector3 m_effectStart;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnOk, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        UITools.SetActive(m_objSlot, false);
        if (m_objEffect.IsAlive())
            m_effectStart = m_objEffect.Transform.LocalPosition;
    }

    /// <summary>The career-path row to claim (ignored for none); the caller then opens the popup.</summary>
    public void SetClubPoint(CRefCareerPath? refData)
    {
        if (refData is not null)
            m_CurrRewardInfo = refData;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_CurrRewardInfo is not { } row)
        {
            OutNow();
            return;
        }
        m_isAcquire = false;
        m_SelectSlot = null;
        UtilRoutine.ClearRoutine(ref m_EffectMoveRoutine, this);
        UITools.SetActive(m_objEffect, false);
        if (m_objEffect.IsAlive())
            m_objEffect.Transform.LocalPosition = m_effectStart;
        UITools.SetActive(m_objRewardSpot, false);
        UITools.SetActive(m_btnOk, false);
        var type = (EItemType)row.rewardType;
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo(type, row.rewardKey, out string name, out string assetID, out _, out _, out _);
        SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize(name));
        SafeUtility.SafeSetData(m_labelAmount, UIUtility.GetNumberChange(row.rewardAmount));
        rewards.GetRewardIcon(type, row.rewardKey, assetID, OnCompleteTexture, false);
        SetClubList();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        InitAnimation();
        m_SelectSlot?.SetSelect(false);
        m_CurrRewardInfo = null;
        m_SelectSlot = null;
    }

    /// <summary>The back key closes the popup, unless a claim is pending.</summary>
    public override void OnBackButton()
    {
        if (!m_isAcquire)
            OutNow();
    }

    private void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not null && m_texIcon.IsAlive())
            m_texIcon.MainTexture = obj as TextureRef;
    }

    /// <summary>The owned clubs that can still level up, by club type; every list hidden when there are none.</summary>
    public void SetClubList()
    {
        if (!m_objSlot.IsAlive())
            return;
        if (!PanelPopupClubPointList.FillLists(m_listClub, GolfAccountManager.Instance.GetAbleLevelUpClubList(), m_objSlot))
            return;
        m_Table?.Reposition();
        UtilRoutine.PlayRoutine(ref m_resetPosition, ResetPositionRoutine(), this);
    }

    private IEnumerator ResetPositionRoutine()
    {
        yield return null;
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.SceneObject.SetActive(false);
            m_ScrollView.SceneObject.SetActive(true);
            m_ScrollView.ResetPosition();
        }
        m_resetPosition = null;
    }

    /// <summary>A row was tapped: it becomes the pick and OK shows; nothing while a claim is pending or for the row picked.</summary>
    public void OnClickSlotFunction(PanelPopupClubPointSlot? slot)
    {
        if (m_isAcquire || slot is null || slot == m_SelectSlot)
            return;
        m_SelectSlot?.SetSelect(false);
        slot.SetSelect(true);
        m_SelectSlot = slot;
        UITools.SetActive(m_btnOk, true);
    }

    /// <summary>
    /// OK claims the points for the picked club, once: a second OK while the claim is pending would be refused as
    /// collected already, and that refusal would close the popup over the first claim's success. Close always closes.
    /// </summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
        {
            OutNow();
            return;
        }
        if (go != m_btnOk || m_isAcquire || m_CurrRewardInfo is not { } row || m_SelectSlot?.ClubInfo is not { } club)
            return;
        m_isAcquire = true;
        GolfNetworkManager.Instance.SendRewardCareerPathReq(row.ID, club.ItemID, 0);
    }

    /// <summary>The finishing effect after a successful claim: the trail flies to the reward spot, then the popup closes.</summary>
    public void AcquireReward()
    {
        if (!IsActive)
            return;
        if (m_CurrRewardInfo is null)
        {
            OutNow();
            return;
        }
        UtilRoutine.PlayRoutine(ref m_EffectMoveRoutine, EffectMoveRoutine(), this);
    }

    private IEnumerator EffectMoveRoutine()
    {
        if (!m_objEffect.IsAlive() || !m_objRewardSpot.IsAlive())
        {
            m_EffectMoveRoutine = null;
            OutNow();
            yield break;
        }
        m_objRewardSpot.SetActive(true);
        m_objEffect.SetActive(true);
        float speed = 1f / m_EffectMoveTime;
        Vector3 start = m_objEffect.Transform.Position;
        Vector3 end = m_objRewardSpot.Transform.Position;
        float t = 0f;
        while (t <= 1f)
        {
            m_objEffect.Transform.Position = start + (end - start) * Math.Clamp(t, 0f, 1f);
            yield return null;
            t += TimeHelper.updateDeltaTime * speed;
        }
        m_objEffect.Transform.Position = end;
        yield return null;
        m_objEffect.SetActive(false);
        yield return Wait.Seconds(m_EndWaitingTime);
        m_EffectMoveRoutine = null;
        OutNow();
    }
}
