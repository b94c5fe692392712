using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;

namespace GolfGame.Game.Modes;

/// <summary>
/// One place of the row of a run's chosen items: the item's icon, level and grade; a tap opens its information. The
/// draw plays its appear animation the first time it is filled after being emptied; the main popup never does.
/// </summary>
[ClonedByValue]
public sealed class UIGoldenChallengeSelectClubEquippedClub
{
    /// <summary>The text of an empty place's level label: nothing, until an item fills the place.</summary>
    public const string EMPTY_LEVEL = "";

    /// <summary>The item's icon.</summary>
    public UITexture? clubTexture;

    /// <summary>"LV." and the level; hidden for a ball.</summary>
    public UILabel? clubLevel;

    /// <summary>The item's name under its icon.</summary>
    public UILabel? labelName;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? gradeObject;

    /// <summary>Its default clip is the appear animation.</summary>
    public ClipPlayer? anim;

    /// <summary>The tap target.</summary>
    public SceneObject? btn;

    /// <summary>The item shown; none when empty.</summary>
    public CGoldenChallengeEquipInfo? equipInfo;

    /// <summary>The appear animation has played since the place was last emptied.</summary>
    public bool isInfoSet;

    private string? m_IconName;

    /// <summary>Binds the tap; called by the popup that holds the row when it wakes.</summary>
    public void Bind()
    {
        ButtonEventUtility.SetSafeClickEvent(btn, OnClickBtn);
        isInfoSet = false;
    }

    /// <summary>Shows <paramref name="info"/>; plays the appear animation when asked and not yet played. Nothing for none.</summary>
    public void SetEquippedClub(CGoldenChallengeEquipInfo? info, bool isPlayEquipAnim)
    {
        if (info is null)
            return;
        equipInfo = info;
        var refs = DataManager.Instance.RefManager;
        if (info.EquipType is >= EGoldenChallengeEquipType.Driver and <= EGoldenChallengeEquipType.Putter && refs.FindRefClub(info.EquipID) is { } club)
        {
            string name = AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID);
            m_IconName = name;
            ResourceManager.GetClubIcon(name, (EClubType)(int)info.EquipType, false, (_, loaded, _, obj) => OnCallbackIcon(name, loaded, obj));
            gradeObject?.SetGrade(club.rarity);
            _Name(club.name);
        }
        else if (info.EquipType == EGoldenChallengeEquipType.Ball && refs.FindRefBall(info.EquipID) is { } ball)
        {
            string name = ball.assetIconID ?? string.Empty;
            m_IconName = name;
            ResourceManager.GetGolfBallIcon(name, (_, loaded, _, obj) => OnCallbackIcon(name, loaded, obj));
            gradeObject?.SetGrade(ball.grade);
            UITools.SetActive(clubLevel?.SceneObject, false);
            _Name(ball.name);
        }
        if (clubLevel is not null)
            clubLevel.Text = "LV." + info.EquipLevel.ToString(CultureInfo.InvariantCulture);
        if (isPlayEquipAnim && !isInfoSet)
        {
            PlayAnimation();
            isInfoSet = true;
        }
    }

    /// <summary>Restarts the appear animation.</summary>
    public void PlayAnimation()
    {
        if (anim?.DefaultClip is not { } clip)
            return;
        AniUtility.ResetPlay(anim, clip.Name);
    }

    /// <summary>Empties the place.</summary>
    public void ClearInfo()
    {
        if (clubTexture is not null)
            clubTexture.MainTexture = null;
        if (clubLevel is not null)
            clubLevel.Text = EMPTY_LEVEL;
        if (labelName is not null)
            labelName.Text = string.Empty;
        AniUtility.Reset(anim);
        m_IconName = null;
        equipInfo = null;
        isInfoSet = false;
    }

    /// <summary>
    /// The icon asked for as <paramref name="asked"/> arrived; an answer for an icon asked for earlier, before the place
    /// was filled again, is dropped.
    /// </summary>
    public void OnCallbackIcon(string asked, string? name, object? obj)
    {
        if (clubTexture is null || string.IsNullOrEmpty(name) || asked != m_IconName || obj is not TextureRef texture)
            return;
        clubTexture.SceneObject.SetActive(true);
        clubTexture.MainTexture = texture;
    }

    /// <summary>A tap opens the information of the item shown; nothing while that popup is open or the place is empty.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go != btn || equipInfo is not { } info || TemplateManager.panelPopupGoldenChallengeEquipInfo is not { } popup || popup.IsActive)
            return;
        if (info.EquipType is < EGoldenChallengeEquipType.Driver or > EGoldenChallengeEquipType.Ball)
            return;
        popup.SetInfo(info, info.EquipType == EGoldenChallengeEquipType.Ball ? PanelPopupGoldenChallengeEquipInfo.EquipType.Ball : PanelPopupGoldenChallengeEquipInfo.EquipType.Club);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Top);
    }

    private void _Name(string? term)
    {
        if (labelName is not null)
            UITemplateParts.Show(labelName, term is null ? string.Empty : UITemplateParts.Term(term, term));
    }
}
