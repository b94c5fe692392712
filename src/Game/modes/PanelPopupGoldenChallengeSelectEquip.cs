using System.Collections;
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The draw of a run's equipment: three candidates of one kind at a time, a tap sends the choice, and once the server
/// has accepted it the next three are dealt, until all nine kinds are chosen and the confirmation opens. A choice is
/// recorded when the server accepts it; a refused one clears the waits and offers the same three again.
/// </summary>
public partial class PanelPopupGoldenChallengeSelectEquip : UIPopupPanel
{
    /// <summary>Candidate slots.</summary>
    public const int SLOT_INFO_COUNT = 3;

    /// <summary>The pick counter, "(n/9)".</summary>
    public UILabel? labelEquipStep;

    /// <summary>The three candidate slots, left to right.</summary>
    public GoldenChallengeEquipSlotInfo? slotOne, slotTwo, slotThree;

    /// <summary>The row of chosen items, one place per kind in kind order (driver first, ball last).</summary>
    public UIGoldenChallengeSelectClubEquippedClub? driver, wood, longIron, shortIron, wedge, roughIron, sandWedge, putter, ball;

    /// <summary>The nine places in kind order, Driver first and the ball last.</summary>
    internal UIGoldenChallengeSelectClubEquippedClub?[] EquippedByKind => [driver, wood, longIron, shortIron, wedge, roughIron, sandWedge, putter, ball];

    /// <summary>Set while the slot intro runs and from a tap until the next intro has ended.</summary>
    public bool isWaitingForAnimationToEnd;

    /// <summary>Set from a tap until the server has answered the choice.</summary>
    public bool isWaitingForChooseResponse;

    private IEnumerator? onChooseGoldenChallengeEquipRoutine;
    private IEnumerator? slotIntroAnimRoutine;
    private CGoldenChallengeEquipInfo? m_Sent;

    private GoldenChallengeEquipSlotInfo?[] _Slots => [slotOne, slotTwo, slotThree];

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        foreach (var slot in _Slots)
        {
            if (slot?.btnSlotBase is not null)
                ButtonEventUtility.SetSafeClickEvent(slot.btnSlotBase, OnClickBtn);
        }
        foreach (var place in EquippedByKind)
            place?.Bind();
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        isWaitingForChooseResponse = false;
        m_Sent = null;
        ClearEquippedList();
        SetSlotInfo();
        SetEquippedList();
        var audio = AudioManager.Instance;
        if (!audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.GoldenChallengeBGM))
            audio.PlayBGMClip(CommonDefine.GolfBGMSoundType.GoldenChallengeBGM, true, true);
    }

    /// <summary>Refreshes the counter and deals the next three candidates, with their intro.</summary>
    public void SetSlotInfo()
    {
        int chosen = GoldenChallengeManager.Instance.currentEquipInfo.Count;
        if (chosen >= GoldenChallengeManager.FULL_EQUIP_COUNT)
            return;
        if (labelEquipStep is not null)
            labelEquipStep.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", chosen + 1, GoldenChallengeManager.FULL_EQUIP_COUNT);
        SetSlotInfoAfterAnim();
        UtilRoutine.PlayRoutine(ref slotIntroAnimRoutine, SlotIntroAnimRoutine(), this);
    }

    /// <summary>The draw: the first kind of the unchosen offers with exactly three candidates fills the three slots.</summary>
    public void SetSlotInfoAfterAnim()
    {
        var unselected = GoldenChallengeManager.Instance.unselectedEquipInfos;
        List<CGoldenChallengeEquipInfo>? offer = null;
        foreach (var entry in unselected)
        {
            if (entry is null)
                continue;
            var group = unselected.FindAll(e => e?.EquipType == entry.EquipType);
            if (group.Count == SLOT_INFO_COUNT)
            {
                offer = group;
                break;
            }
        }
        if (offer is null)
            return;
        var slots = _Slots;
        for (int i = 0; i < SLOT_INFO_COUNT; i++)
        {
            if (slots[i] is not { } slot)
                continue;
            slot.Clear();
            var kind = offer[i].EquipType;
            if (kind is >= EGoldenChallengeEquipType.Driver and <= EGoldenChallengeEquipType.Putter)
                slot.SetInfo(offer[i], GoldenChallengeEquipSlotInfo.EquipType.Club);
            else if (kind == EGoldenChallengeEquipType.Ball)
                slot.SetInfo(offer[i], GoldenChallengeEquipSlotInfo.EquipType.Ball);
        }
    }

    /// <summary>Fills the row of chosen items, each under its kind; a place filled for the first time since it was emptied appears.</summary>
    public void SetEquippedList()
    {
        if (Array.Exists(EquippedByKind, p => p is null))
            return;
        foreach (var info in GoldenChallengeManager.Instance.currentEquipInfo)
        {
            int at = (int)(info?.EquipType ?? EGoldenChallengeEquipType.None) - 1;
            if (info is not null && at >= 0 && at < EquippedByKind.Length)
                EquippedByKind[at]!.SetEquippedClub(info, true);
        }
    }

    /// <summary>Empties the row of chosen items.</summary>
    public void ClearEquippedList()
    {
        if (Array.Exists(EquippedByKind, p => p is null))
            return;
        foreach (var place in EquippedByKind)
            place!.ClearInfo();
    }

    /// <summary>
    /// Holds taps back while the candidates appear: a tenth of a second, the splash's animation if it still plays,
    /// then the slots' intros each half a clip after the one before, and a second after the last.
    /// </summary>
    public IEnumerator SlotIntroAnimRoutine()
    {
        isWaitingForAnimationToEnd = true;
        yield return new WaitSeconds(0.1f);
        while (TemplateManager.FindCachedGoldenChallengeSplash() is { isSplashAnimating: true })
            yield return null;
        float delay = 0f;
        slotOne?.StartIntroAnim(ref delay);
        yield return new WaitSeconds(delay * 0.5f);
        slotTwo?.StartIntroAnim(ref delay);
        yield return new WaitSeconds(delay * 0.5f);
        slotThree?.StartIntroAnim(ref delay);
        yield return new WaitSeconds(delay + 1f);
        isWaitingForAnimationToEnd = false;
    }

    /// <summary>A tap on a slot: sends its candidate unless a draw or an answer is awaited.</summary>
    public void OnClickBtn(SceneObject go)
    {
        var slots = _Slots;
        int tapped = Array.FindIndex(slots, s => s?.btnSlotBase == go);
        if (tapped < 0 || isWaitingForChooseResponse || isWaitingForAnimationToEnd)
            return;
        for (int i = 0; i < SLOT_INFO_COUNT; i++)
            slots[i]?.PlayAnim(i == tapped ? GoldenChallengeEquipSlotInfo.AnimType.Select : GoldenChallengeEquipSlotInfo.AnimType.Outro);
        if (slots[tapped]?.equipInfo is not { } info)
            return;
        isWaitingForChooseResponse = true;
        isWaitingForAnimationToEnd = true;
        m_Sent = info;
        GolfNetworkManager.Instance.SendChooseGoldenChallengeEquipReq(new C2GSProtocolData.CChooseGoldenChallengeEquipReq
        {
            EquipID = info.EquipID,
            EquipLevel = info.EquipLevel,
            EquipType = info.EquipType,
            Index = info.Index,
        });
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.EquipClubSelect);
    }

    /// <summary>The server accepted the choice sent: it is recorded, and the next candidates follow.</summary>
    public void OnChooseGoldenChallengeEquip()
    {
        GoldenChallengeManager.Instance.ChooseEquipInfoList(m_Sent);
        m_Sent = null;
        UtilRoutine.PlayRoutine(ref onChooseGoldenChallengeEquipRoutine, OnChooseGoldenChallengeEquipRoutine(), this);
    }

    /// <summary>The server refused the choice sent: nothing is recorded and the same three are offered again.</summary>
    public void OnChooseGoldenChallengeEquipFailed()
    {
        m_Sent = null;
        isWaitingForChooseResponse = false;
        isWaitingForAnimationToEnd = false;
        SetSlotInfo();
    }

    private IEnumerator OnChooseGoldenChallengeEquipRoutine()
    {
        float wait = Math.Max(slotOne?.GetAnimTime(GoldenChallengeEquipSlotInfo.AnimType.Outro) ?? 0f, slotOne?.GetAnimTime(GoldenChallengeEquipSlotInfo.AnimType.Select) ?? 0f);
        float counter = 0f;
        do
        {
            counter += TimeHelper.updateDeltaTime;
            yield return null;
        }
        while (counter <= wait);
        isWaitingForChooseResponse = false;
        SetSlotInfo();
        SetEquippedList();
        if (GoldenChallengeManager.Instance.IsEquipFinished())
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupGoldenChallengeConfirmEquip, false, UIPopupLevel.Top);
    }

    /// <summary>Closes the draw.</summary>
    public void ClosePanelAfterAnimation() => OutNow();
}
