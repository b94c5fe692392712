using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>
/// Gives a gift of graded club points to one club the player picks: the clubs the grade may go to, by club type,
/// the picked club's stats against the configured scales, and the claim with the chosen club.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>; no back-key action.</remarks>
public class PanelPopupSelectClubCard : UIPopupPanel
{
    /// <summary>The club row template.</summary>
    public SceneObject? m_objSlot;

    /// <summary>The scroll view of the lists.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The table that stacks the club-type lists.</summary>
    public UITable? m_Table;

    /// <summary>The X button.</summary>
    public SceneObject? m_btnX;

    /// <summary>The claim button's disabled look.</summary>
    public SceneObject? m_btnClaimDisable;

    /// <summary>The claim button's enabled look.</summary>
    public SceneObject? m_btnClaim;

    /// <summary>How many clubs the points may go to.</summary>
    public UILabel? m_labelClaimCount;

    /// <summary>Shown when no club may take the points.</summary>
    public SceneObject? m_objEmpty;

    /// <summary>One list per club type, in table order.</summary>
    public readonly List<PanelPopupClubPointList> m_listClub = [];

    /// <summary>A claim has been sent.</summary>
    public bool m_isAcquire;

    /// <summary>The picked row.</summary>
    public PanelPopupClubPointSlot? m_SelectSlot;

    /// <summary>The club-point picture.</summary>
    public UITexture? m_texClubPoint;

    /// <summary>The amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>The stats' root.</summary>
    public SceneObject? m_objStat;

    /// <summary>The picked club's name.</summary>
    public UILabel? m_labelStatName;

    /// <summary>The picked club's type.</summary>
    public UILabel? m_labelClubType;

    /// <summary>The seven stat bars: power, accuracy, top spin, back spin, side spin, guide line, curl.</summary>
    public readonly UIProgressBar?[] m_statBars = new UIProgressBar?[StatCount];

    /// <summary>The seven stat values, in the bars' order.</summary>
    public readonly UILabel?[] m_statLabels = new UILabel?[StatCount];

    /// <summary>Converts a world distance to yards.</summary>
    public Func<float, float> Yardfunc = d => DataManager.Instance.ChangeToYard(d);

    /// <summary>The reference id of the picked club; -1 for none.</summary>
    public int selectedClubID = -1;

    /// <summary>The gift being claimed.</summary>
    public CGiftInfo? m_GiftInfo;

    /// <summary>The number of stats shown.</summary>
    public const int StatCount = 7;

    private IEnumerator? m_resetPosition;

    private static readonly string[] StatKeys = ["accuracy", "topSpin", "backSpin", "sideSpin", "guideLine", "curl"];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnX, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(m_btnClaim, _ => OnClickClaim());
        UITools.SetActive(m_objSlot, false);
    }

    /// <summary>The gift to claim; the caller then opens the popup.</summary>
    public void SetInfo(CGiftInfo? giftInfo) => m_GiftInfo = giftInfo;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetClubList();
        if (m_GiftInfo is not null)
            SetSelectClubInfo(m_GiftInfo);
        UITools.SetActive(m_objStat, false);
        UITools.SetActive(m_btnClaimDisable, true);
        UITools.SetActive(m_btnClaim, false);
        m_isAcquire = false;
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_SelectSlot?.SetSelect(false);
        m_SelectSlot = null;
        selectedClubID = -1;
    }

    /// <summary>Lists the clubs the gift's grade may go to; the empty label without a gift or clubs.</summary>
    public void SetClubList()
    {
        if (!m_objSlot.IsAlive())
            return;
        if (m_GiftInfo is null)
        {
            UITools.SetActive(m_objEmpty, true);
            return;
        }
        var clubs = GolfAccountManager.Instance.GetTargetedClubList(m_GiftInfo.ItemType);
        if (!PanelPopupClubPointList.FillLists(m_listClub, clubs, m_objSlot))
        {
            UITools.SetActive(m_objEmpty, true);
            return;
        }
        m_Table?.Reposition();
        UITools.SetActive(m_objEmpty, false);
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

    /// <summary>The points' picture, amount and how many clubs they may go to.</summary>
    public void SetSelectClubInfo(CGiftInfo gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        var rewards = RewardManager.Instance;
        string assetID = rewards.GetRewardAssetID(gift.ItemType, gift.ItemID);
        rewards.GetRewardIcon(gift.ItemType, gift.ItemID, assetID, OnCompleteTexture, false);
        string amount = UIUtility.GetNumberChange(gift.ItemValue);
        SafeUtility.SafeSetData(m_labelAmount, Utility.SafeStringFormat("X{0}", amount));
        SafeUtility.SafeSetData(m_labelClaimCount, gift.ItemValue <= 1
            ? LocalizeUtility.Localize("SelectClubPopUp_ClaimOneClub")
            : LocalizeUtility.LocalizeFormat("SelectClubPopUp_ClaimClubs", amount));
    }

    private void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not null && !string.IsNullOrEmpty(name) && m_texClubPoint.IsAlive())
            m_texClubPoint.MainTexture = obj as TextureRef;
    }

    /// <summary>A club row was tapped: it becomes the pick and its stats show; nothing while a claim is pending or for the row picked.</summary>
    public void OnClickSlotFunction(PanelPopupClubPointSlot? slot, int clubID)
    {
        if (m_isAcquire || slot is null || slot == m_SelectSlot)
            return;
        m_SelectSlot?.SetSelect(false);
        slot.SetSelect(true);
        m_SelectSlot = slot;
        selectedClubID = clubID;
        UITools.SetActive(m_btnClaimDisable, false);
        UITools.SetActive(m_btnClaim, true);
        bool hasStats = slot.ClubInfo?.RefStatData is not null;
        UITools.SetActive(m_objStat, hasStats);
        if (hasStats)
            SetStatInfo(slot.ClubInfo!);
    }

    /// <summary>The picked club's name, type and seven stats against the configured scales.</summary>
    public void SetStatInfo(ClubEquipment club)
    {
        ArgumentNullException.ThrowIfNull(club);
        if (club.RefData is not { } row || club.RefStatData is null)
            return;
        SafeUtility.SafeSetData(m_labelStatName, LocalizeUtility.Localize(row.name));
        var type = club.GetClubType();
        SafeUtility.SafeSetData(m_labelClubType, UIUtility.GetClubType(type));
        if (DataManager.Instance.GetClubStat(row.statGroupID, club.Level) is not { } stat)
            return;
        string prefix = PowerKeyPrefix(type);
        float[] values = [Yardfunc(stat.powerMax), stat.accuracy, stat.topSpin, stat.backSpin, stat.sideSpin, stat.guideLine, stat.curl];
        for (int i = 0; i < StatCount; i++)
        {
            string key = i == 0 ? prefix + "Power" : StatKeys[i - 1];
            float min = Config(key + "Min");
            float max = Config(key + "Max");
            SafeUtility.SafeSetData(m_statLabels[i], Utility.SafeStringFormat("{0:0.#}", values[i]));
            if (m_statBars[i].IsAlive())
                m_statBars[i]!.Value = StatFraction(values[i], min, max);
        }
    }

    /// <summary>Where <paramref name="value"/> lies between <paramref name="min"/> and <paramref name="max"/>, clamped to 0..1; empty for a range of no width.</summary>
    public static float StatFraction(float value, float min, float max) => max - min <= 0f ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);

    private static float Config(string key) => DataManager.Instance.GetClubConfig<float>(key);

    private static string PowerKeyPrefix(EClubType type) => type switch
    {
        EClubType.Driver => "driver",
        EClubType.Wood => "wood",
        EClubType.LongIron => "longIron",
        EClubType.ShortIron => "shortIron",
        EClubType.Wedge => "wedge",
        EClubType.RoughIron => "roughIron",
        EClubType.SandWedge => "sandWedge",
        EClubType.Putter => "putter",
        _ => string.Empty,
    };

    /// <summary>The claim: only with a picked club and a gift; sends the receive with the chosen club.</summary>
    public void OnClickClaim()
    {
        if (m_SelectSlot?.ClubInfo is null || m_GiftInfo is null)
            return;
        m_isAcquire = true;
        if (selectedClubID != -1)
            GolfNetworkManager.Instance.SendRecvGiftReq(m_GiftInfo.GiftID, selectedClubID);
    }
}
