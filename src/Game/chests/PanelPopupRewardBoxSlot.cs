using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>One gift row of the inbox: the item, its texts by gift type, its expiry countdown and its receive button.</summary>
/// <remarks>Main thread only. Recycled: a row keeps the gift it shows until it is filled with another gift id.</remarks>
public class PanelPopupRewardBoxSlot : SceneBehaviourObject
{
    /// <summary>Seconds between two writes of the countdown.</summary>
    public const float CountdownStepSeconds = 0.3f;

    /// <summary>The name.</summary>
    public UILabel? m_labelName;

    /// <summary>The description.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_grade;

    /// <summary>The grade badge drawn on the card piece.</summary>
    public UIEquipGradeObject? m_gradeCard;

    /// <summary>The item picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The clubhouse picture.</summary>
    public UITexture? m_texClubHouse;

    /// <summary>The amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>The receive button.</summary>
    public SceneObject? m_btnRecv;

    /// <summary>The container of the expiry label.</summary>
    public SceneObject? m_objTimeTable;

    /// <summary>The expiry label.</summary>
    public UILabel? m_labelTime;

    /// <summary>The gender mark of a costume.</summary>
    public UISprite? m_sprGender;

    /// <summary>The gift shown.</summary>
    public CGiftInfo? m_GiftInfo;

    /// <summary>The icon asset id of the gift shown.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The expiry countdown.</summary>
    public IEnumerator? m_TimeCheckRoutine;

    /// <summary>The gift shown.</summary>
    public CGiftInfo? GiftInfo => m_GiftInfo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnRecv, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_texItem?.SceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_texClubHouse?.SceneObject, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        StartCountdown();
    }

    /// <summary>Fills the row for the gift at <paramref name="realIndex"/>; nothing past the inbox or for the gift shown already.</summary>
    public void UpdateData(int realIndex)
    {
        SceneObject.Name = realIndex.ToString(CultureInfo.InvariantCulture);
        var gift = RewardManager.Instance.GetGiftInfo(realIndex);
        if (gift is null || (m_GiftInfo is not null && m_GiftInfo.GiftID == gift.GiftID))
            return;
        m_GiftInfo = gift;
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo(gift.ItemType, gift.ItemID, out string name, out string assetID, out _, out int grade, out byte gender);
        m_AssetID = assetID;
        bool isClubHouse = gift.ItemType == EItemType.ClubHouse;
        UITools.SetActive(m_texClubHouse?.SceneObject, isClubHouse);
        UITools.SetActive(m_texItem?.SceneObject, !isClubHouse);
        rewards.GetRewardIcon(gift.ItemType, gift.ItemID, assetID, isClubHouse ? OnCompleteTextrureClubHouse : OnCompleteTexture, false);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        LocalizeUtility.ObserveLocalizeEvent(this, true, () => WriteTexts(gift, name));
        bool isCostume = gift.ItemType == EItemType.Costume;
        UITools.SetActive(m_sprGender?.SceneObject, isCostume);
        if (isCostume && m_sprGender is not null)
            m_sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)gender);
        bool isGraded = gift.ItemType is >= EItemType.Club and <= EItemType.Costume;
        UITools.SetActive(m_grade?.SceneObject, isGraded);
        UITools.SetActive(m_gradeCard?.SceneObject, isGraded);
        if (isGraded)
        {
            m_grade?.SetGrade(grade < 1 ? 1 : grade);
            m_gradeCard?.SetGrade(grade < 1 ? 1 : grade);
        }
        SafeUtility.SafeSetData(m_labelAmount, AmountText(gift.ItemType, gift.ItemValue));
        if (SceneObject.ActiveInHierarchy)
            StartCountdown();
    }

    /// <summary>The amount as a row shows it: currencies plain, one-off items "X1", everything else "X{0}".</summary>
    public static string AmountText(EItemType type, long amount) => type switch
    {
        EItemType.Coin or EItemType.Cash or EItemType.Credit => UIUtility.GetNumberChange(amount),
        EItemType.ClubHouse or EItemType.Caddie or EItemType.Chest or EItemType.VariationChest => "X1",
        _ => Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(amount)),
    };

    // Where a gift type's condition is not met, its label keeps what it showed before.
    private void WriteTexts(CGiftInfo gift, string itemName)
    {
        string type = gift.GiftType.ToString();
        string comment = gift.Comment ?? string.Empty;
        string[] parts = comment.Split(':');
        string? title = LocalizeUtility.Localize("RewardBox_Title_" + type);
        string? desc = null;
        switch (gift.GiftType)
        {
            case EGiftType.WeeklyLeagueRanking:
                if (comment.Length > 0 && parts.Length >= 2)
                    desc = Utility.SafeStringFormat(LocalizeUtility.Localize("RewardBox_Desc_" + type), parts[1]);
                break;
            case EGiftType.CoinRushRanking:
                if (int.TryParse(comment, NumberStyles.Integer, CultureInfo.InvariantCulture, out int rank))
                    desc = Utility.SafeStringFormat(LocalizeUtility.Localize("RewardBox_Desc_" + type), UIUtility.GetNumberChange(rank));
                break;
            case EGiftType.ClubHouse:
                desc = LocalizeUtility.LocalizeFormat("RewardBox_Desc_ClubHouse2", LocalizeUtility.Localize(itemName));
                break;
            case EGiftType.EventReward:
                title = comment.Length > 0 ? LocalizeUtility.Localize("RewardBox_Title_" + type + comment) : null;
                desc = comment.Length > 0 ? LocalizeUtility.Localize("RewardBox_Desc_" + type + comment) : null;
                break;
            case EGiftType.ArenaReward:
                if (comment.Length > 0)
                    desc = LocalizeUtility.LocalizeFormat("RewardBox_Desc_ArenaReward", comment);
                break;
            case EGiftType.KingdomSeasonReward:
                title = comment.Length > 0 ? LocalizeUtility.LocalizeFormat("RewardBox_Title_KingdomSeason", parts[0]) : null;
                if (parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int division))
                    desc = LocalizeUtility.LocalizeFormat("RewardBox_Desc_KingdomSeason", KingdomManager.GetDivisionNameWithoutLevel(division));
                break;
            case EGiftType.KingdomRankingReward:
                title = comment.Length > 0 ? LocalizeUtility.LocalizeFormat("RewardBox_Title_KingdomTopDivisionRanking", parts[0]) : null;
                if (parts.Length >= 3)
                    desc = LocalizeUtility.LocalizeFormat("RewardBox_Desc_KingdomTopDivisionRanking", parts[2]);
                break;
            case EGiftType.ClubPointReward:
                string? term = gift.ItemType switch
                {
                    EItemType.RareClubPoint => "Rewardbox_Msg_RareClubPointReward",
                    EItemType.EpicClubPoint => "Rewardbox_Msg_EpicClubPointReward",
                    EItemType.LegendaryClubPoint => "Rewardbox_Msg_LegendaryClubPointReward",
                    EItemType.MasterClubPoint => "Rewardbox_Msg_MasterClubPointReward",
                    _ => null,
                };
                if (term is not null)
                    desc = LocalizeUtility.Localize(term);
                break;
            default:
                desc = LocalizeUtility.Localize("RewardBox_Desc_" + type);
                break;
        }
        if (title is not null)
            SafeUtility.SafeSetData(m_labelName, title);
        if (desc is not null)
            SafeUtility.SafeSetData(m_labelDesc, desc);
    }

    /// <summary>Starts the countdown of an expiring gift, or hides the time and stops it for one that does not expire.</summary>
    public void StartCountdown()
    {
        if (m_GiftInfo is null || !m_objTimeTable.IsAlive())
            return;
        if (m_GiftInfo.ExpirationTime is { } expiry)
        {
            m_objTimeTable.SetActive(true);
            UtilRoutine.PlayRoutine(ref m_TimeCheckRoutine, TimeCheckRoutine(expiry), this);
        }
        else
        {
            m_objTimeTable.SetActive(false);
            UtilRoutine.ClearRoutine(ref m_TimeCheckRoutine, this);
        }
    }

    // When time runs out the gift leaves the inbox as expired, once no press is held: the inbox shows no claim for it.
    private IEnumerator TimeCheckRoutine(DateTime expiry)
    {
        if (!m_labelTime.IsAlive())
            yield break;
        while (true)
        {
            double remaining = (expiry - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (remaining <= 0)
                break;
            m_labelTime.SceneObject.SetActive(true);
            m_labelTime.Text = UIUtility.GetTimeString(remaining);
            yield return Wait.Seconds(CountdownStepSeconds);
        }
        m_labelTime.SceneObject.SetActive(false);
        // A press held meanwhile keeps the list as it is until its release: the rows below would move up under it, and
        // the release would take the gift that moved into the pressed row, or none.
        while (Host.UI.IsPressing)
            yield return Wait.NextFrame;
        m_TimeCheckRoutine = null;
        if (m_GiftInfo is { } gift)
        {
            TemplateManager.panelPopupRewardBox?.MarkExpired(gift.GiftID);
            RewardManager.Instance.RemoveGiftInfo(gift.GiftID);
        }
    }

    /// <summary>Applies a loaded item icon when it is the one expected.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => Apply(m_texItem, name, obj);

    /// <summary>Applies a loaded clubhouse picture when it is the one expected.</summary>
    public void OnCompleteTextrureClubHouse(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => Apply(m_texClubHouse, name, obj);

    private void Apply(UITexture? target, string name, object? obj)
    {
        if (obj is null || !target.IsAlive() || string.IsNullOrEmpty(name) || m_AssetID.Length == 0 || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        target.MainTexture = obj as TextureRef;
    }

    /// <summary>
    /// The receive button: graded club points ask for their club, an emote subscription for its costume or its
    /// substitute, any other gift is received at once. The pictures open the item's information.
    /// </summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_GiftInfo is not { } gift)
            return;
        if (go != m_btnRecv)
        {
            UIPopupPanelManager.Instance.ShowPopupItemInfo(gift.ItemType, gift.ItemID, null, UIPopupLevel.Bottom);
            return;
        }
        switch (gift.ItemType)
        {
            case EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                if (TemplateManager.panelPopupSelectClubCard is { } select)
                {
                    select.SetInfo(gift);
                    UIPopupPanelManager.Instance.PlayPopup(select, false, UIPopupLevel.Bottom);
                }
                break;
            case EItemType.CostumeSubscribe:
                OnClickEmoteSubscribe(gift);
                break;
            default:
                GolfNetworkManager.Instance.SendRecvGiftReq(gift.GiftID, 0);
                break;
        }
    }

    private static void OnClickEmoteSubscribe(CGiftInfo gift)
    {
        if (CReferenceManager.Instance.FindRefEmoteSubscribe(gift.ItemID) is not { } row)
            return;
        if (PanelPopupEmoteSubscribeReward.HasCostumeToGive(row))
        {
            if (TemplateManager.panelPopupEmoteSubscribeReward is { } emote)
            {
                emote.SetInfo(row, PanelPopupEmoteSubscribeReward.RewardPopupType.RewardBox, 0, gift.GiftID);
                UIPopupPanelManager.Instance.PlayPopup(emote, false, UIPopupLevel.Bottom);
            }
            return;
        }
        var (type, amount) = PanelPopupEmoteSubscribeReward.Substitute(row);
        if (TemplateManager.panelPopupReward is not { } reward)
            return;
        reward.SetRewardInfo(type, 0, amount, 0, gift.GiftID, PanelPopupReward.RewardPopupType.RewardBox, "EmoteSubscribe_Substitute");
        UIPopupPanelManager.Instance.PlayPopup(reward, false, UIPopupLevel.Bottom);
    }
}
