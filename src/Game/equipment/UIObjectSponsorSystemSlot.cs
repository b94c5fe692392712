using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// One sponsor level in the level list: passed, current, the next one with its exp gauge and unlock button, or a
/// later one; a locked level shows a short back text for a moment when its info is tapped.
/// </summary>
public class UIObjectSponsorSystemSlot : SceneBehaviourObject
{
    /// <summary>How long the back text stays.</summary>
    public const float BackInfoSeconds = 2.5f;

    /// <summary>"Lv." and the level.</summary>
    public UILabel? labelLevel;

    /// <summary>The level's name.</summary>
    public UILabel? labelName;

    /// <summary>The level's emblem.</summary>
    public UITexture? textureEmblem;

    /// <summary>The locked look.</summary>
    public SceneObject? lockedObj;

    /// <summary>Unlocks the next level; hidden in the template.</summary>
    public SceneObject? btnUnlock;

    /// <summary>The exp gauge of the next level.</summary>
    public UIProgressBar? lockedGaugeBar;

    /// <summary>The gauge's "exp/needed" text.</summary>
    public UILabel? labelGauge;

    /// <summary>Shows the back text of a locked level.</summary>
    public SceneObject? btnLockedInfo;

    /// <summary>The back face.</summary>
    public SceneObject? lockedInfo;

    /// <summary>The back face's text.</summary>
    public UILabel? labelBackInfoDec;

    /// <summary>The current-level look.</summary>
    public SceneObject? inProgressObj;

    /// <summary>Opens the sponsor help.</summary>
    public SceneObject? btnInfo;

    /// <summary>The passed-level look.</summary>
    public SceneObject? achievedObj;

    /// <summary>The slot's level row.</summary>
    public CRefSponsor? refSponsorInfo;

    private IEnumerator? showBackInfoRoutine;
    private bool m_bound;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_bound)
            return;
        m_bound = true;
        ButtonEventUtility.SetSafeClickEvent(btnUnlock, OnClick);
        ButtonEventUtility.SetSafeClickEvent(btnInfo, OnClick);
        ButtonEventUtility.SetSafeClickEvent(btnLockedInfo, OnClick);
    }

    /// <summary>The gauge's fill for <paramref name="exp"/> of <paramref name="needed"/>: empty for a needed amount of 0 or less.</summary>
    public static float GaugeValue(long exp, int needed) => needed > 0 ? Math.Clamp((float)exp / needed, 0f, 1f) : 0f;

    /// <summary>Fills the slot from its row <paramref name="info"/> and the row before it in table order.</summary>
    public void SetSlotData(CRefSponsor? info, CRefSponsor? prevInfo)
    {
        refSponsorInfo = info;
        if (info is null)
            return;
        var sponsor = SponsorSystemManager.Instance;
        SetText(labelLevel, "Lv." + info.SponsorLevel.ToString(CultureInfo.InvariantCulture));
        SetText(labelName, LocalizeUtility.Localize(info.Name));
        if (sponsor.SponsorInfo is not { } notice)
            return;
        int current = notice.SponsorLevel;
        long exp = notice.SponsorExp;
        int level = info.SponsorLevel;
        UITools.SetActive(achievedObj, level < current);
        UITools.SetActive(inProgressObj, level == current);
        UITools.SetActive(lockedObj, level > current);
        if (level > current)
        {
            UITools.SetActive(lockedInfo, false);
            if (level == current + 1 && prevInfo is not null)
            {
                int needed = prevInfo.RequiredSponsorEXPToLevelUp;
                UITools.SetActive(btnUnlock, exp >= needed);
                if (labelGauge.IsAlive() && inProgressObj is not null && lockedGaugeBar.IsAlive())
                {
                    lockedGaugeBar.SceneObject.SetActive(true);
                    lockedGaugeBar.Value = GaugeValue(exp, needed);
                    labelGauge.Text = $"{Math.Min(exp, needed).ToString(CultureInfo.InvariantCulture)}/{needed.ToString(CultureInfo.InvariantCulture)}";
                }
                SetText(labelBackInfoDec, LocalizeUtility.Localize("Sponsor_SlotBackInfo_1"));
            }
            else if (level == current + 1)
            {
                UITools.SetActive(btnUnlock, false);
            }
            else
            {
                if (lockedGaugeBar.IsAlive())
                    lockedGaugeBar.SceneObject.SetActive(false);
                SetText(labelBackInfoDec, LocalizeUtility.Localize("Sponsor_SlotBackInfo_2"));
            }
        }
        if (textureEmblem.IsAlive() && sponsor.GetRefSponsor(level) is { } row)
        {
            string asset = row.AssetID ?? string.Empty;
            ResourceManager.GetSponsorSystemEmblemLogo(row.AssetID, (bool _, string name, AssetDefines.AssetObjectEnum _, object? image) =>
            {
                // A slot refilled with another level meanwhile keeps its own emblem.
                if (image is TextureRef texture && textureEmblem.IsAlive() && refSponsorInfo?.AssetID == asset)
                    textureEmblem.MainTexture = texture;
            });
        }
    }

    private void OnClick(SceneObject button)
    {
        if (button == btnUnlock)
            GolfNetworkManager.Instance.SendUpgradeSponsorAckEventReq();
        else if (button == btnInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Sponsor, 0, UIPopupLevel.Top);
        else if (button == btnLockedInfo && !(btnUnlock is { ActiveSelf: true }))
            UtilRoutine.PlayRoutine(ref showBackInfoRoutine, ShowBackInfoRoutine(), this);
    }

    private IEnumerator ShowBackInfoRoutine()
    {
        UITools.SetActive(lockedInfo, true);
        float elapsed = 0f;
        while (elapsed < BackInfoSeconds)
        {
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
        UITools.SetActive(lockedInfo, false);
        showBackInfoRoutine = null;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
