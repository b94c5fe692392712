using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;
using AudioType = GolfGame.Game.Assets.Sound.AudioType;

namespace GolfGame.Game.Equipment;

/// <summary>The club tab's left area: the three equipped slots of the type, the selected slot's club with its 3D preview, and its details.</summary>
public class PanelEquipClubLeft : SceneBehaviourObject
{
    /// <summary>How long the swap routine moves the slots, in seconds.</summary>
    public const float SwapSeconds = 0.2f;

    /// <summary>The club type shown.</summary>
    public EClubType m_CurrClubType;

    /// <summary>The club of the selected slot.</summary>
    public ClubEquipment? m_CurrClubInfo;

    /// <summary>The selected slot.</summary>
    public int m_CurrSelectSlot = 1;

    /// <summary>The preview is being pressed.</summary>
    public bool m_isPressClub;

    /// <summary>The running swap routine.</summary>
    public IEnumerator? m_ClubSwapRoutine;

    /// <summary>The three slot widgets.</summary>
    public List<UIEquippedClubSlot?> m_EquippedSlot = new();

    /// <summary>The slots' parent.</summary>
    public SceneObject? m_objSlots;

    /// <summary>The details of the selected slot's club.</summary>
    public PanelEquipClubinfo? m_ClubInfo;

    /// <summary>The selected club's grade.</summary>
    public UIEquipGradeObject? m_objEquipGrade;

    /// <summary>The selected club's name.</summary>
    public UILabel? m_labelClubName;

    /// <summary>The selected club's slot.</summary>
    public UILabel? m_labelSlot;

    /// <summary>The lobby's 3D club preview; takes press and drag.</summary>
    public UITexture? m_objClubRenderTexture;

    /// <summary>Played by the swap routine.</summary>
    public AudioClip? m_audioclipSwap;

    /// <summary>The swap button's look.</summary>
    public UIButton? m_btnSwapColor;

    private bool m_isWired;
    private Action? m_onLocalize;

    /// <summary>The club type shown.</summary>
    public EClubType CurrClubType => m_CurrClubType;

    /// <summary>The club of the selected slot.</summary>
    public ClubEquipment? CurrClubInfo => m_CurrClubInfo;

    /// <summary>The selected slot.</summary>
    public int CurrSelectSlot => m_CurrSelectSlot;

    /// <summary>Wires the preview once.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        if (m_objClubRenderTexture.IsAlive())
        {
            // The picture shows the preview texture the club stand's camera draws, its centred part as the UV rectangle.
            LobbyManager.Instance_noneCreate?.ShowRenderTexture(m_objClubRenderTexture);
            ButtonEventUtility.SetSafePressEvent(m_objClubRenderTexture.SceneObject, (_, pressed) => OnPressClub(pressed));
            ButtonEventUtility.SetSafeDragEvent(m_objClubRenderTexture, (_, delta) => OnDragClub(delta));
        }
    }

    // The club stops turning by itself while a finger holds it, and turns by hand with the drag.
    private void OnPressClub(bool pressed)
    {
        m_isPressClub = pressed;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, !pressed);
    }

    private void OnDragClub(Vector2 delta)
    {
        if (!m_isPressClub || !InputHelper.IsPress || Host.Input.TouchCount > 1 || delta == Vector2.Zero)
            return;
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Club1, Vector2.Normalize(delta).X * 2f);
    }

    /// <inheritdoc />
    protected override void Wake() => Wire();

    /// <summary>Whether an empty slot of the account is drawn locked.</summary>
    public static bool IsEmptySlotLocked(int slotIndex)
    {
        var account = GolfAccountManager.Instance;
        if (slotIndex == 3)
            return !CommonDefine.IsSlot3_OnOff || (!QuestManager.Instance.IsPremiumActivation && !account.IsAbleClubSlot3);
        if (slotIndex == 2)
        {
            if (CommonDefine.IsSlot3_OnOff && QuestManager.Instance.IsPremiumActivation)
                return false;
            return account.CurrSubTutorialStep == EFTUESubStep.OpenEquipSlot || !account.IsAbleClubSlot2;
        }
        return false;
    }

    /// <summary>Shows the three slots of a type with <paramref name="slotIndex"/> selected.</summary>
    public void SelectEquippedClub(EClubType type, int slotIndex, bool isAnimation, bool isSwap)
    {
        if (isSwap)
        {
            UtilRoutine.PlayRoutine(ref m_ClubSwapRoutine, ClubSwapRoutine(type, slotIndex, isAnimation, isSwap), this);
            return;
        }
        UtilRoutine.ClearRoutine(ref m_ClubSwapRoutine, this);
        InitSlotPos();
        for (int k = 1; k <= 3; k++)
            SetEquippedClub(type, k, k == slotIndex, isAnimation, false);
        m_CurrSelectSlot = slotIndex;
    }

    /// <summary>Selects a slot, or replays its tap animation when it is selected already.</summary>
    public void SelectSlot(int slotIndex)
    {
        if (slotIndex != m_CurrSelectSlot)
            SelectEquippedClub(m_CurrClubType, slotIndex, true, false);
        else
            Widget(slotIndex)?.PlayAnimation();
    }

    private UIEquippedClubSlot? Widget(int slotIndex) => m_EquippedSlot.FirstOrDefault(s => s is not null && s.SlotIndex == slotIndex);

    /// <summary>Draws one slot, and for the selected one the left area's club.</summary>
    public void SetEquippedClub(EClubType type, int slotIndex, bool isSelect, bool isAnimation, bool isSwap)
    {
        var account = GolfAccountManager.Instance;
        var club = account.GetEquippedClubSlot(type, slotIndex);
        if (isSelect)
        {
            if (club?.RefData is not { } row)
                return;
            m_CurrClubInfo = club;
            m_CurrClubType = type;
            foreach (var widget in m_EquippedSlot.Where(s => s is not null && s.SlotIndex == slotIndex).Take(isSwap ? int.MaxValue : 1))
            {
                widget!.SetClubSlot(club, type, DataManager.Instance.GetClubMaxLevel(row.statGroupID), true);
                if (isAnimation || isSwap)
                    widget.PlayAnimation();
            }
            LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLocalize ??= WriteTexts);
            m_ClubInfo?.SetClubEquipInfo(type, club, null);
            if (slotIndex == 1)
            {
                m_isPressClub = false;
                LobbyManager.Instance_noneCreate?.CreateCurrClubOjbect(club);
            }
            return;
        }
        var slot = Widget(slotIndex);
        if (slot is null)
            return;
        if (club is not null)
            slot.SetClubSlot(club, type, DataManager.Instance.GetClubMaxLevel(club.GetStatGroupID()), false);
        else
            slot.SetEmptySlot(IsEmptySlotLocked(slotIndex));
    }

    private void WriteTexts()
    {
        if (m_CurrClubInfo?.RefData is not { } row)
            return;
        m_objEquipGrade?.SetGrade(row.rarity, UIUtility.GetGradeName(row.rarity), true);
        SafeUtility.SafeSetData(m_labelClubName, LocalizeUtility.Localize(row.name));
        SafeUtility.SafeSetData(m_labelSlot, LocalizeUtility.LocalizeFormat("PanelEquipClubInfo_EquippedSlot", m_CurrClubInfo.SlotIndex));
    }

    /// <summary>
    /// Moves slot 1 and slot <paramref name="slotIndex"/> into each other's place over 0.2 s, then redraws the type
    /// with slot 1 selected; with slot 1 itself it only redraws.
    /// </summary>
    public IEnumerator ClubSwapRoutine(EClubType type, int slotIndex, bool isAnimation, bool isSwap)
    {
        InitSlotPos();
        if (slotIndex is 2 or 3 && m_EquippedSlot.Count >= slotIndex && m_EquippedSlot[0]?.GetSlotRoot is { } root1
            && m_EquippedSlot[slotIndex - 1]?.GetSlotRoot is { } rootK)
        {
            UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(nameof(ClubSwapRoutine), 0f, 10f);
            AudioManager.Instance.PlayAudioClip(m_audioclipSwap, AudioType.Effect);
            Vector3 start1 = root1.Position, startK = rootK.Position;
            Vector3 to1 = m_EquippedSlot[slotIndex - 1]!.Transform.Position, toK = m_EquippedSlot[0]!.Transform.Position;
            float t = 0f;
            while (t <= 1f)
            {
                float f = Math.Clamp(t, 0f, 1f);
                root1.Position = Vector3.Lerp(start1, to1, f);
                rootK.Position = Vector3.Lerp(startK, toK, f);
                yield return null;
                t += 5f * TimeHelper.CheckDeltaTime;
            }
            UIPopupPanelManager.Instance.CloseTouchDefence();
            InitSlotPos();
        }
        SetEquippedClub(type, 1, true, isAnimation, isSwap);
        for (int k = 2; k <= 3; k++)
        {
            bool s = k == slotIndex;
            SetEquippedClub(type, k, s, s, s);
        }
        m_ClubSwapRoutine = null;
        m_CurrSelectSlot = 1;
        if (isSwap)
            Widget(1)?.PlayAnimation();
    }

    /// <summary>Passes the skills to the details.</summary>
    public void UpdateSkillInfos(List<CRefEquipSkill> listSkill, List<ValidSkillData> listValid) => m_ClubInfo?.UpdateSkillInfos(listSkill, listValid);

    /// <summary>Shows or hides the slot widgets.</summary>
    public void SetVisibleSlots(bool isVisible) => UITools.SetActive(m_objSlots, isVisible);

    /// <summary>The swap button's look: normal while slot 2 is open, disabled otherwise.</summary>
    public void SwapButtonEnable(bool isEnable)
    {
        if (m_btnSwapColor is null)
            return;
        m_btnSwapColor.IsEnabled = isEnable;
    }

    /// <summary>Every slot widget's moving part back at its origin.</summary>
    public void InitSlotPos()
    {
        foreach (var slot in m_EquippedSlot)
            slot?.InitSlotPos();
    }

    /// <summary>The details stop following language changes.</summary>
    public void ClearLocalizeEvents()
    {
        m_ClubInfo?.ClearLocalizeEvents();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }
}
