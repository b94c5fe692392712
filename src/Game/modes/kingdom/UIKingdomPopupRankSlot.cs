/*
 * Draws one row of the division overview from a division table record. UIKingdomPopupRank clones
 * the rows, keeps them and calls SetData again on each fill, so one row can show different
 * divisions over its life. SetData stores the record in kingdomInfo before drawing, and the click
 * handlers bound in Wake read that field later to open the reward's item popup.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>One division of the overview: name, icon, season reward, reward frame, and the player's photo on the current division.</summary>
public class UIKingdomPopupRankSlot : ScriptComponent
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the row's layout names them.
    public UITexture? textureProfile, texKingdomFrame, textureDiv, textureReward_A, textureReward_B, textureRewardFrame;
    public UILabel? labelDivName, labelReward_A;
    public SceneObject? rewardType_A, rewardType_B;
#pragma warning restore SA1600, CS1591

    /// <summary>The division row shown.</summary>
    public CRefKingdomDivision? kingdomInfo;

    /// <summary>The row's division; 0 without a row.</summary>
    public int TierID => kingdomInfo?.Grade ?? 0;

    /// <inheritdoc />
    protected override void Wake()
    {
        // Both reward views share one handler that reads kingdomInfo at click time, so a reused
        // row opens the reward of the division it shows now.
        ButtonEventUtility.SetSafeClickEvent(rewardType_A, _ => _OnReward());
        ButtonEventUtility.SetSafeClickEvent(rewardType_B, _ => _OnReward());
    }

    /// <summary>Shows division <paramref name="row"/>; null is ignored.</summary>
    public void SetData(CRefKingdomDivision? row)
    {
        if (row is null)
            return;
        kingdomInfo = row;
        var kingdom = KingdomManager.Instance;
        if (textureProfile is not null)
        {
            // The photo object is switched both ways because rows are reused: when the player
            // moves from division 5 to 6, the next fill hides it on the Grade 5 row and shows it
            // on the Grade 6 row.
            bool mine = kingdom.CurrentDivisionID() == row.Grade;
            textureProfile.SceneObject.SetActive(mine);
            if (mine)
            {
                var photo = textureProfile;
                // The texture is delivered through a callback; a null one leaves the current
                // picture in place.
                PhotoManager.Instance.GetPhoto(GolfAccountManager.Instance.GetPlatformID(Galloran.Shared.EPlatform.Facebook), (_, texture, _) =>
                {
                    if (texture is not null)
                        photo.MainTexture = texture;
                });
                // The frame around the player's photo comes from the previous season's division,
                // while textureRewardFrame below shows the frame this row's own division awards.
                if (KingdomManager.GetRefKingdomDivision(kingdom.GetPrevSeasonDivisionID()) is { } prev)
                    KingdomPictures.Frame(texKingdomFrame, prev.SeasonRewardPhotoFrame);
            }
        }
        SetReward(row);
        if (labelDivName is not null)
            labelDivName.Text = LocalizeUtility.Localize(row.Name);
        KingdomPictures.DivisionIcon(textureDiv, row.DivisionIconID);
        KingdomPictures.Frame(textureRewardFrame, row.SeasonRewardPhotoFrame);
    }

    /// <summary>The division's season reward; both views hidden without a row.</summary>
    public void SetReward(CRefKingdomDivision? row) =>
        KingdomRewardView.Show(row?.SeasonRewardType ?? 0, row?.SeasonRewardKey ?? 0, row?.SeasonRewardAmount ?? 0, row is not null,
            rewardType_A, textureReward_A, labelReward_A, rewardType_B, textureReward_B);

    private void _OnReward()
    {
        // The popup needs a reward type of 4 or higher and a positive key, so type 3, or type 4
        // with key 0, does nothing. The pattern also fails on a null kingdomInfo, which covers a
        // click before the first SetData.
        if (kingdomInfo is { SeasonRewardType: >= 4, SeasonRewardKey: > 0 } row)
            UIPopupPanelManager.Instance.ShowPopupItemInfo((Galloran.Shared.EItemType)row.SeasonRewardType, row.SeasonRewardKey, null, UIPopupLevel.Top);
    }
}
