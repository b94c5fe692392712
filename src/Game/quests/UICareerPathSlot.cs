using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// One item of the career path's recycling list: the start cap, the end cap or an entry with its trophies, reward,
/// unlock, state marks and the gauge of the player's best trophies across the entry's range. Tapping the icon claims
/// a reached entry or shows an unreached one's item.
/// </summary>
/// <remarks>Main thread only. Bound to a list position by the popup's recycling callback.</remarks>
public partial class UICareerPathSlot : SceneBehaviourObject
{
    /// <summary>The entry look's backdrop.</summary>
    public SceneObject? m_objSlotRoot;

    /// <summary>The picture under every look.</summary>
    public SceneObject? m_objSlotImage;

    /// <summary>The start cap.</summary>
    public SceneObject? m_objStartImage;

    /// <summary>The end cap.</summary>
    public SceneObject? m_objEndImage;

    /// <summary>The reward's part, shown for an entry with a reward.</summary>
    public SceneObject? m_objRoot;

    /// <summary>Shown for an entry without a reward.</summary>
    public SceneObject? m_objNone;

    /// <summary>The lock mark.</summary>
    public SceneObject? m_objLock;

    /// <summary>The collected mark.</summary>
    public SceneObject? m_objCollected;

    /// <summary>The objects shown while the entry can be claimed.</summary>
    public List<SceneObject?> m_listObjCollectAble = [];

    /// <summary>The trophies the entry asks.</summary>
    public UILabel? m_labelTrophyNum;

    /// <summary>What the entry unlocks.</summary>
    public UILabel? m_labelUnlockStage;

    /// <summary>The unlock's locked mark.</summary>
    public SceneObject? m_objLockStage;

    /// <summary>The unlock's unlocked mark.</summary>
    public SceneObject? m_objUnLockStage;

    /// <summary>The reward's name.</summary>
    public UILabel? m_labelNormalItemName;

    /// <summary>The reward's amount.</summary>
    public UILabel? m_labelNormalItemCount;

    /// <summary>The grade mark.</summary>
    public UIEquipGradeObject? m_GradeBack;

    /// <summary>The card-piece grade mark.</summary>
    public UIEquipGradeObject? m_GradeCardPiece;

    /// <summary>The costume's gender mark.</summary>
    public UISprite? m_sprGender;

    /// <summary>The item icon.</summary>
    public UITexture? m_texBaseItemIcon;

    /// <summary>The card-pack icon.</summary>
    public UITexture? m_texCardPackIcon;

    /// <summary>The club-house icon.</summary>
    public UITexture? m_texClubHouseIcon;

    /// <summary>The large currency icon.</summary>
    public UITexture? m_texCurrencyLargeIcon;

    /// <summary>The gauge's fill, whose width the gauge rate is measured against.</summary>
    public UIWidget? m_sprGague;

    /// <summary>The gauge of the best trophies across the entry's range.</summary>
    public UIProgressBar? m_ProgressBar;

    /// <summary>The gauge's end, where the trophy marker stands.</summary>
    public Transform? m_Thumb;

    /// <summary>The icon's tap area; the only tap that acts.</summary>
    public SceneObject? m_objIconClick;

    /// <summary>True when the player's trophies fall in this entry's range.</summary>
    public bool m_isCurrTrophy;

    /// <summary>The most of the gauge that fills: one grid cell over the gauge's width.</summary>
    public float m_RealSpriteMaxRate = 1f;

    /// <summary>The entry's state.</summary>
    public CommonDefine.CareerPathStateTypes m_StateType = CommonDefine.CareerPathStateTypes.Lock;

    /// <summary>The icon expected; a loaded picture applies only when its name contains it.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The list position bound.</summary>
    public int m_Realindex;

    /// <summary>The entry's row; null for a cap or an unbound slot.</summary>
    public CRefCareerPath? m_PathInfo;

    /// <summary>The server's record of the entry; null while unreached.</summary>
    public CCareerPathInfo? m_CareerPathInfo;

    /// <summary>True when the player's trophies fall in this entry's range.</summary>
    public bool IsCurrTrophy => m_isCurrTrophy;

    /// <summary>The list position bound.</summary>
    public int RealIndex => m_Realindex;

    /// <summary>Where the trophy marker stands for this slot: the gauge's end, or the slot without one.</summary>
    public Vector3 ThumbPos => m_Thumb is not null ? m_Thumb.Position : Transform.Position;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(SceneObject, OnClickSlot);
        ButtonEventUtility.SetSafeClickEvent(m_objIconClick, OnClickSlot);
        if (m_sprGague is { Width: > 0 } gauge && Transform.Parent?.SceneObject.GetComponent<UIGrid>() is { } grid)
            m_RealSpriteMaxRate = grid.CellWidth / gauge.Width;
    }

    /// <summary>Forgets the binding: not current, locked, no icon, position 0, no row or record.</summary>
    public void InitSlot()
    {
        m_isCurrTrophy = false;
        m_StateType = CommonDefine.CareerPathStateTypes.Lock;
        m_AssetID = string.Empty;
        m_Realindex = 0;
        m_PathInfo = null;
        m_CareerPathInfo = null;
    }

    /// <summary>
    /// Binds list position <paramref name="realIndex"/>: a cap before the first and after the last entry, else the
    /// entry with its gauge from <paramref name="bestTrophy"/> and its current mark from <paramref name="currTrophy"/>.
    /// </summary>
    public void UpdateData(int realIndex, int bestTrophy, int currTrophy, bool isUpdateForce)
    {
        m_Realindex = realIndex;
        m_isCurrTrophy = false;
        var data = DataManager.Instance;
        int n = data.GetCareerPathCount();
        if (realIndex < 1 || realIndex > n)
        {
            bool isStart = realIndex < 1;
            UITools.SetActive(m_objStartImage, isStart);
            UITools.SetActive(m_objEndImage, !isStart);
            UITools.SetActive(m_objSlotImage, true);
            UITools.SetActive(m_objSlotRoot, false);
            UITools.SetActive(m_objIconClick, false);
            return;
        }
        UITools.SetActive(m_objStartImage, false);
        UITools.SetActive(m_objEndImage, false);
        UITools.SetActive(m_objSlotImage, false);
        UITools.SetActive(m_objSlotRoot, true);
        UITools.SetActive(m_objIconClick, true);
        int index = realIndex - 1;
        if (data.GetCareerPath(index) is not { } row || !data.GetCareerPathMinMax(row, index, out float min, out float max, out float center))
            return;
        m_isCurrTrophy = (min <= currTrophy && currTrophy < max) || (index == n - 1 && currTrophy >= max);
        if (m_ProgressBar.IsAlive())
            m_ProgressBar.Value = GaugeRate(bestTrophy, min, max, center, m_RealSpriteMaxRate);
        SetCareerPathInfo(row, isUpdateForce);
    }

    /// <summary>The gauge's fill for <paramref name="best"/> trophies over the range (min, max, center), at most <paramref name="maxRate"/> and 1.</summary>
    public static float GaugeRate(float best, float min, float max, float center, float maxRate)
    {
        if (best >= max)
            return Math.Min(maxRate, 1f);
        if (best <= min)
            return 0f;
        return Math.Min(maxRate, PanelPopupCareerPath.HalfReached(best, min, center, center) + PanelPopupCareerPath.HalfReached(best, center, max, center));
    }

    /// <summary>Shows the entry <paramref name="row"/> with its server record; unless forced, nothing when it already shows that entry.</summary>
    public void SetCareerPathInfo(CRefCareerPath? row, bool isUpdateForce)
    {
        if (row is null || (!isUpdateForce && m_PathInfo is { } shown && shown.ID == row.ID))
            return;
        m_PathInfo = row;
        m_CareerPathInfo = RewardManager.Instance.GetCareerPathInfo(row.ID);
        SafeUtility.SafeSetData(m_labelTrophyNum, row.requireTrophies.ToString(System.Globalization.CultureInfo.InvariantCulture));
        EItemType type;
        int rewardID, amount;
        if (m_CareerPathInfo is { } record)
        {
            (type, rewardID, amount) = (record.ItemType, record.ItemID, record.ItemValue);
            SetUnlockContent(record.UnlockContentType, record.UnlockContentValue, false);
            SetStateType(record.IsRewarded ? CommonDefine.CareerPathStateTypes.Collected : CommonDefine.CareerPathStateTypes.Collectable);
        }
        else
        {
            (type, rewardID, amount) = ((EItemType)row.rewardType, row.rewardKey, row.rewardAmount);
            SetUnlockContent((EUnlockContentType)row.unlockContentType, row.unlockContentKey, true);
            SetStateType(CommonDefine.CareerPathStateTypes.Lock);
        }
        UITools.SetActive(m_objRoot, type != EItemType.None);
        UITools.SetActive(m_objNone, type == EItemType.None);
        if (type == EItemType.None)
            return;
        SetReward(row, type, rewardID, amount);
    }

    /// <summary>Shows the state's marks: the lock, the collected mark or the claimable objects.</summary>
    public void SetStateType(CommonDefine.CareerPathStateTypes state)
    {
        m_StateType = state;
        UITools.SetActive(m_objLock, state == CommonDefine.CareerPathStateTypes.Lock);
        UITools.SetActive(m_objCollected, state == CommonDefine.CareerPathStateTypes.Collected);
        foreach (var obj in m_listObjCollectAble)
            UITools.SetActive(obj, state == CommonDefine.CareerPathStateTypes.Collectable);
    }

    /// <summary>Shows what the entry unlocks, marked locked or unlocked.</summary>
    public void SetUnlockContent(EUnlockContentType type, byte subKey, bool isLock)
    {
        if (!m_labelUnlockStage.IsAlive())
            return;
        string? text = null;
        bool shown = true;
        switch (type)
        {
            case EUnlockContentType.Manage:
                text = LocalizeUtility.Localize("UICareerPathSlot_Manage");
                break;
            case EUnlockContentType.Quest:
                text = LocalizeUtility.Localize("UICareerPathSlot_Quest");
                break;
            case EUnlockContentType.VictoryChestSlot:
                text = LocalizeUtility.LocalizeFormat("UICareerPathSlot_VictoryChest", subKey);
                break;
            case EUnlockContentType.DailyDealSlot:
                text = LocalizeUtility.LocalizeFormat("UICareerPathSlot_DailyDeal", subKey);
                break;
            case EUnlockContentType.EquipSlot when subKey == 3:
                shown = CommonDefine.IsSlot3_OnOff;
                if (shown)
                    text = LocalizeUtility.Localize("3rdEquipSlot");
                break;
            case EUnlockContentType.EquipSlot:
                text = LocalizeUtility.LocalizeFormat("2ndEquipSlot", subKey);
                break;
            case EUnlockContentType.Stage:
                text = LocalizeUtility.LocalizeFormat("UICareerPathSlot_Stage", subKey);
                break;
            default:
                shown = false;
                break;
        }
        if (text is not null)
            m_labelUnlockStage.Text = text;
        m_labelUnlockStage.SceneObject.SetActive(shown);
        UITools.SetActive(m_objLockStage, isLock);
        UITools.SetActive(m_objUnLockStage, !isLock);
    }
}
