/*
 * Fills the reward side of a career path slot and handles a tap on its icon. SetReward looks up
 * the reward, sets the marks and texts, then passes on to SetVisibleTexture, which picks one of
 * four icons and requests its picture; OnIcon applies the picture when it arrives, if it still
 * matches m_AssetID. OnClickSlot reads m_PathInfo and m_StateType: a collectable entry goes to a
 * direct request or a reward popup, any other to the item information.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

// The entry's reward (name, amount, grade and gender marks, the icon of its kind) and the icon's tap: a reached entry
// is claimed (a chest at once, other kinds through their reward popups), any other shows the item's information.
public partial class UICareerPathSlot
{
    /// <summary>
    /// The kind decides which marks apply, while name, asset, grade and gender come from
    /// RewardManager. A kind that the switch does not list leaves the texts and the icon as they
    /// were.
    /// </summary>
    private void SetReward(CRefCareerPath row, EItemType type, int rewardID, int amount)
    {
        RewardManager.Instance.GetRewardItemInfo(type, rewardID, out string name, out string assetID, out _, out int grade, out byte gender);
        bool known = true;
        switch (type)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                // Currency ignores the looked-up grade: an emphasised entry passes 0, which hides
                // the mark, and a plain one passes grade 1.
                SetGrade(row.isEmphasis ? 0 : 1, false);
                SetGender(0);
                break;
            case EItemType.Club or EItemType.Character:
                SetGrade(grade, true);
                SetGender(0);
                break;
            case EItemType.Costume:
                SetGrade(grade, true);
                SetGender(gender);
                break;
            case EItemType.Ball or EItemType.Caddie:
                SetGrade(grade, false);
                SetGender(0);
                break;
            case EItemType.ClubHouse:
                break;
            case EItemType.Chest or EItemType.VariationChest:
                // From here on the icon request uses the row's own key for a chest; the name was
                // already looked up with the ID passed in.
                rewardID = row.rewardKey;
                break;
            case EItemType.ClubPoint or EItemType.PlayerExp or EItemType.CostumeSubscribe:
                SetGrade(0, false);
                SetGender(0);
                break;
            default:
                known = false;
                break;
        }
        if (!known)
            return;
        SafeUtility.SafeSetData(m_labelNormalItemName, LocalizeUtility.Localize(name));
        SafeUtility.SafeSetData(m_labelNormalItemCount, Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(amount)));
        SetVisibleTexture(type, rewardID, assetID, row.isEmphasis);
    }

    /// <summary>Shows the grade mark for a grade other than 0, and the card-piece mark too for a card piece.</summary>
    public void SetGrade(int grade, bool isCardPiece)
    {
        UITools.SetActive(m_GradeBack?.SceneObject, grade != 0);
        if (grade != 0)
            m_GradeBack?.SetGrade(grade, UIUtility.GetGradeName(grade), true);
        // The piece mark depends on the grade as well: (3, true) shows both marks, (3, false) just
        // the grade, and (0, true) neither.
        bool isPiece = grade != 0 && isCardPiece;
        UITools.SetActive(m_GradeCardPiece?.SceneObject, isPiece);
        if (isPiece)
            m_GradeCardPiece?.SetGrade(grade, UIUtility.GetGradeName(grade), true);
    }

    /// <summary>
    /// Gender 0 means no mark; any other value shows the sprite and selects its icon by name.
    /// </summary>
    private void SetGender(byte gender)
    {
        UITools.SetActive(m_sprGender?.SceneObject, gender != 0);
        if (gender != 0 && m_sprGender is not null)
            m_sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)gender);
    }

    /// <summary>Shows the icon texture of the reward's kind and asks for its picture; nothing unless all four icons exist.</summary>
    public void SetVisibleTexture(EItemType type, int rewardID, string? assetID, bool isEmphasis)
    {
        if (!m_texBaseItemIcon.IsAlive() || !m_texCardPackIcon.IsAlive() || !m_texClubHouseIcon.IsAlive() || !m_texCurrencyLargeIcon.IsAlive())
            return;
        UITexture shown;
        bool isLarge = false;
        switch ((int)type)
        {
            // The guard covers all five numbers, and this arm must stay before the next one, which
            // lists them again. Type 1 with emphasis takes the large icon; without it, type 1
            // falls through to the base icon.
            case 1 or 2 or 3 or 21 or 28 when isEmphasis:
                shown = m_texCurrencyLargeIcon;
                isLarge = true;
                break;
            case 1 or 2 or 3 or 21 or 28 or 4 or 5 or 6 or 7 or 9 or 12 or 13 or 17:
                shown = m_texBaseItemIcon;
                break;
            case 8:
                shown = m_texClubHouseIcon;
                break;
            case 10 or 11:
                shown = m_texCardPackIcon;
                break;
            default:
                // Leaves before anything is touched, so an unlisted kind keeps the current icon
                // and m_AssetID.
                return;
        }
        foreach (var icon in new[] { m_texBaseItemIcon, m_texCardPackIcon, m_texClubHouseIcon, m_texCurrencyLargeIcon })
            icon.SceneObject.SetActive(icon == shown);
        // Stored before the request, because OnIcon compares the arriving name with this field and
        // the callback may run at once.
        m_AssetID = assetID ?? string.Empty;
        // The callback captures the chosen icon but reads m_AssetID when it runs. If the slot has
        // moved from one asset to another by then, a late picture whose name lacks the new ID is
        // dropped.
        RewardManager.Instance.GetRewardIcon(type, rewardID, m_AssetID, (_, name, _, obj) => OnIcon(shown, name, obj), isLarge);
    }

    private void OnIcon(UITexture target, string name, object? obj)
    {
        // The icon may be destroyed while the picture loads, so it is checked again here, along
        // with the result's type and name.
        if (target.IsAlive() && obj is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(m_AssetID, StringComparison.Ordinal))
            target.MainTexture = texture;
    }

    /// <summary>A tap on the slot: only the icon's acts.</summary>
    public void OnClickSlot(SceneObject? go)
    {
        if (go is null || go != m_objIconClick || m_PathInfo is not { } row)
            return;
        var popups = UIPopupPanelManager.Instance;
        var type = (EItemType)row.rewardType;
        // Anything not collectable just shows information, so no claim can start from this branch.
        if (m_StateType != CommonDefine.CareerPathStateTypes.Collectable)
        {
            if (type != EItemType.None)
                popups.ShowPopupItemInfo(type, row.rewardKey, null, UIPopupLevel.Bottom);
            return;
        }
        switch (type)
        {
            case EItemType.None:
                return;
            case EItemType.Chest or EItemType.VariationChest:
                // A chest is claimed without a popup, so a key below 1 is stopped here, before
                // touch defence opens and the request is sent.
                if (row.rewardKey < 1)
                    return;
                popups.OpenTouchDefence(1f);
                GolfNetworkManager.Instance.SendRewardCareerPathReq(row.ID, 0, 0);
                return;
            case EItemType.ClubPoint:
                // Without this popup the tap does nothing. When it exists it gets the row first
                // and is played afterwards, so it opens with its content set.
                if (TemplateManager.panelPopupClubPointReward is { } clubPoints)
                {
                    clubPoints.SetClubPoint(row);
                    popups.PlayPopup(clubPoints, false, UIPopupLevel.Bottom);
                }
                return;
            case EItemType.CostumeSubscribe:
                ClaimSubscription(row);
                return;
            default:
                // No request is sent here; the popup receives row.ID, which tells it the entry the
                // reward belongs to.
                OpenReward(type, row.rewardKey, row.rewardAmount, row.ID, string.Empty);
                return;
        }
    }

    // A subscription gives a costume the player lacks; with every covered costume owned complete, its substitute.
    private static void ClaimSubscription(CRefCareerPath row)
    {
        // A key without a subscription row ends the tap with nothing shown or sent.
        if (CReferenceManager.Instance.FindRefEmoteSubscribe(row.rewardKey) is not { } subscription)
            return;
        if (PanelPopupEmoteSubscribeReward.HasCostumeToGive(subscription))
        {
            if (TemplateManager.panelPopupEmoteSubscribeReward is { } emote)
            {
                emote.SetInfo(subscription, PanelPopupEmoteSubscribeReward.RewardPopupType.CareerPath, row.ID, 0);
                UIPopupPanelManager.Instance.PlayPopup(emote, false, UIPopupLevel.Bottom);
            }
            return;
        }
        // The substitute is a kind and an amount without an item of its own, so the reward ID is
        // 0. The last argument gives the popup a name, where the ordinary path passes an empty
        // one.
        var (type, amount) = PanelPopupEmoteSubscribeReward.Substitute(subscription);
        OpenReward(type, 0, amount, row.ID, "EmoteSubscribe_Substitute");
    }

    /// <summary>
    /// Shared by ordinary rewards and the subscription's substitute. The CareerPath type travels
    /// with careerID, so that the popup knows the ID is a career path row.
    /// </summary>
    private static void OpenReward(EItemType type, int rewardID, int amount, int careerID, string name)
    {
        if (TemplateManager.panelPopupReward is not { } reward)
            return;
        reward.SetRewardInfo(type, rewardID, amount, careerID, PanelPopupReward.RewardPopupType.CareerPath, name);
        UIPopupPanelManager.Instance.PlayPopup(reward, false, UIPopupLevel.Bottom);
    }
}
