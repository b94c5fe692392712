/*
 * Draws one ranking record into a row, both for the recycled rows of the UIKingdomRank list and
 * for its pinned row of the player. SetData first has RefreshData clear the row if it held another
 * player, then fills in the texts, reward, photo, frame, flag and clan. Two fields carry state
 * between calls: infoData tells which player the row holds, and textureURL which photo it is
 * waiting for.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>One row of the kingdom ranking: rank, photo and frame, name, flag, level, clan, points and the rank's reward.</summary>
public class UIKingdomRankSlotItem : ScriptComponent
{
    /// <summary>The row's height in the list.</summary>
    public const float RowHeight = 58f;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the row's layout names them.
    public UILabel? labelRankNumber, labelPlayerName, labelPlayerLevel, labelClanName, labelKingdomPoint, labelReward_A;
    public UITexture? texPhoto, texKingdomFrame, textureCountry, textureReward_A, textureReward_B;
    public SceneObject? objNoClan, objYesClan, rewardType_A, rewardType_B;
    public UISprite? spriteClan;
#pragma warning restore SA1600, CS1591

    /// <summary>The photo id being loaded.</summary>
    public string? textureURL;

    /// <summary>The record shown.</summary>
    public CKingdomRecordInfo? infoData;

    /// <summary>Shows <paramref name="record"/>; null is ignored.</summary>
    public void SetData(CKingdomRecordInfo? record)
    {
        if (record is null)
            return;
        // This must run before infoData is replaced, because RefreshData compares the new PID with
        // the previous record's. Assigned first, the two would match and the previous player's
        // pictures would stay on the row.
        RefreshData(record.PID);
        infoData = record;
        SetReward(record.Rank);
        _Set(labelRankNumber, record.Rank.ToString(UIUtility.CultureInfo));
        _Set(labelPlayerName, record.Nickname ?? string.Empty);
        _Set(labelPlayerLevel, record.Level.ToString(UIUtility.CultureInfo));
        _Set(labelKingdomPoint, record.Point.ToString(UIUtility.CultureInfo));
        if (texPhoto is not null)
        {
            var photo = texPhoto;
            // A photo can arrive after the row has been bound to another record. If the row asked
            // for "a" and then scrolled on to "b", textureURL is "b" by then and the answer for
            // "a" is dropped.
            void OnPhoto(bool _, Engine.Rendering.TextureRef? texture, string id)
            {
                if (id == textureURL && texture is not null)
                    photo.MainTexture = texture;
            }

            // The player's own rows show the player's picture, asked for under the account's linked id, as every
            // other screen shows it; a record without an id shows the default picture.
            var account = GolfAccountManager.Instance;
            if (account.IsMyPidCheck(record.PID))
            {
                // Set before the request, so that a callback that runs at once already passes the
                // id check. GetMyPhoto is given no id, so its picture lands only when the id it
                // reports equals this one.
                textureURL = account.GetPlatformID(EPlatform.Facebook);
                PhotoManager.Instance.GetMyPhoto(OnPhoto);
            }
            else
            {
                textureURL = record.FacebookID ?? string.Empty;
                PhotoManager.Instance.GetPhoto(textureURL, OnPhoto);
            }
        }
        // The frame reflects the division of the previous season. Without a table row for it, a
        // row just cleared keeps the transparent frame from RefreshData.
        if (KingdomManager.GetRefKingdomDivision(record.PrevKingdomDivisionID) is { } division)
            KingdomPictures.Frame(texKingdomFrame, division.SeasonRewardPhotoFrame);
        if (textureCountry is not null)
            SafeUtility.SafeSetFlag(textureCountry, record.CountryCode);
        // On a row just cleared, a clan icon of 0 skips this step and leaves the no-clan view that
        // RefreshData switched on.
        if (record.ClanIcon > 0)
            _Clan(record);
    }

    /// <summary>Clears the row unless it already shows <paramref name="pid"/>.</summary>
    public void RefreshData(long pid)
    {
        // Binding the same player again keeps the loaded pictures instead of blanking them;
        // SetData still rewrites the texts and the reward. A row never filled has a null infoData
        // and is cleared.
        if (infoData is not null && infoData.PID == pid)
            return;
        foreach (var texture in new[] { textureCountry, texPhoto, texKingdomFrame, textureReward_A, textureReward_B })
        {
            if (texture is not null)
                texture.MainTexture = null;
        }
        // A recycled row's frame place stands clear again until the next record's frame lands.
        if (texKingdomFrame is not null)
            texKingdomFrame.Color = new Engine.Rendering.Color(1f, 1f, 1f, 0f);
        UITools.SetActive(objNoClan, true);
        UITools.SetActive(objYesClan, false);
        foreach (var label in new[] { labelRankNumber, labelPlayerName, labelPlayerLevel, labelKingdomPoint })
            _Set(label, string.Empty);
        UITools.SetActive(rewardType_A, false);
        UITools.SetActive(rewardType_B, false);
    }

    /// <summary>The reward of <paramref name="rank"/>; both views hidden without one.</summary>
    public void SetReward(int rank)
    {
        // A rank without a reward row gives null here, which turns into zeros and a false flag for
        // the view.
        var reward = KingdomManager.GetRefKingdomTopDivisionRankingReward(rank);
        KingdomRewardView.Show(reward?.RewardType ?? 0, reward?.RewardKey ?? 0, reward?.RewardAmount ?? 0, reward is not null,
            rewardType_A, textureReward_A, labelReward_A, rewardType_B, textureReward_B);
    }

    private void _Clan(CKingdomRecordInfo record)
    {
        // The player's own clan is read from ClanManager, not from the record. A record that still
        // carries a clan icon therefore shows as no clan when ActivatedClan is null.
        if (record.PID == GolfAccountManager.Instance.m_PID)
        {
            if (ClanManager.Instance.ActivatedClan is not { } clan)
            {
                UITools.SetActive(objNoClan, true);
                UITools.SetActive(objYesClan, false);
                UITools.SetActive(labelClanName?.SceneObject, false);
                return;
            }
            UITools.SetActive(objNoClan, false);
            UITools.SetActive(objYesClan, true);
            // Switched on again explicitly, because the no-clan case above hides the name label
            // itself.
            UITools.SetActive(labelClanName?.SceneObject, true);
            _Set(labelClanName, clan.Name ?? string.Empty);
            if (spriteClan is not null)
                spriteClan.SpriteName = CommonDefine.GetClanBadgeName(clan.Icon);
            // Returning here keeps the name and badge stored in the record from overwriting the
            // ones just taken from ClanManager.
            return;
        }
        UITools.SetActive(objNoClan, false);
        _Set(labelClanName, record.ClanName ?? string.Empty);
        if (spriteClan is not null)
            spriteClan.SpriteName = CommonDefine.GetClanBadgeName(record.ClanIcon);
    }

    private static void _Set(UILabel? label, string text)
    {
        // A label absent from the layout is skipped, so callers pass their widget fields without
        // checking them.
        if (label is not null)
            label.Text = text;
    }
}
