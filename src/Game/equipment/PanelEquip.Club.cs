using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using AudioType = GolfGame.Game.Assets.Sound.AudioType;

namespace GolfGame.Game.Equipment;

// The club tab's comparisons, the Equip button, taps on the equipped slots and the icon that flies into slot 1.
public partial class PanelEquip
{
    /// <summary>The icon's smallest scale at the end of its flight.</summary>
    public const float IconEndScale = 0.1f;

    /// <summary>Compares a listed club with the club of slot 1; the club of slot 1 itself only selects slot 1.</summary>
    public void OnClickClubSlot(PanelEquipClubSlot? entry)
    {
        if (m_ClubLeft is null || entry is null || entry.ClubEquipInfo is not { } club || !entry.SceneObject.ActiveSelf)
            return;
        CompareEntry(entry, club);
    }

    private void CompareEntry(PanelEquipClubSlot entry, ClubEquipment club)
    {
        m_currentSlot = entry;
        m_ClubLeft!.SelectSlot(1);
        var type = (EClubType)m_CurrToggleIndex;
        var slot1 = GolfAccountManager.Instance.GetEquippedClubSlot(type, 1);
        if (slot1 is not null && slot1.ItemID == club.ItemID)
            return;
        SetCompareClub(slot1, club);
        if (GolfAccountManager.Instance.ValidCompleteSubTutorial(EFTUESubStep.ClickEquipButton) == 0)
        {
            HideSubStep();
            if (club.IsCompletion() && !club.IsNotHaveItem())
                ShowSubStep(2);
        }
    }

    private void SetCompareClub(ClubEquipment? slot1, ClubEquipment compared)
    {
        SetEquipStateType(UIEquipStates.ClubCompare);
        if (m_EquipClubCompare is { } compare)
        {
            compare.SceneObject.SetActive(true);
            compare.SetClubCompare(slot1 ?? compared, compared);
        }
        UITools.SetActive(m_EquipState, false);
        SetEquipTutorial(slot1 is not null && slot1.ItemID < compared.ItemID, false);
    }

    /// <summary>A tap on open equipped slot 2 or 3: compares its club, or plays the slot-opening step.</summary>
    public void OnClickClubSlot(UIEquippedClubSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var type = (EClubType)m_CurrToggleIndex;
        var account = GolfAccountManager.Instance;
        var club = account.GetEquippedClubSlot(type, slot.SlotIndex);
        if (club is not null)
        {
            var entry = m_EquipClubList?.ListClubSlot.FirstOrDefault(s => s is not null && s.ClubID == club.ItemID);
            if (entry is not null && entry.ClubEquipInfo is { } entryClub)
                CompareEntry(entry, entryClub);
            return;
        }
        if (account.CurrSubTutorialStep == EFTUESubStep.OpenEquipSlot)
        {
            UITools.SetActive(m_objTutorial, false);
            SetClubSlotOpenTutorial();
            slot.PlayLockAnimation();
        }
    }

    /// <summary>A tap on equipped slot 1: in the slot choice the compared club flies there; otherwise slot 1 is selected.</summary>
    public void OnClickClubSlot(UIEquippedClubSlot slot, bool isEmpty)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (m_CurrToggleIndex == 0)
            return;
        if (m_EquipStateType == UIEquipStates.ClubEquipState && m_EquipClubCompare?.CurrSelectClub is not null && m_ClubIconMoveRoutine is null)
        {
            m_ClubIconMoveRoutine = ClubIconMoveRoutine(slot);
            StartRoutine(m_ClubIconMoveRoutine);
            return;
        }
        if (isEmpty)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.EquipClubSelect);
        if (m_ClubLeft is { } left)
        {
            left.SelectEquippedClub((EClubType)m_CurrToggleIndex, slot.SlotIndex, false, false);
            if (left.CurrClubInfo is { } club)
                left.UpdateSkillInfos(club.GetSkills(), club.GetValidSkillData());
        }
        slot.PlayAnimation();
    }

    /// <summary>A locked slot explains how it opens: the tip for slot 2 (and 3 with the feature), the next-update tooltip otherwise.</summary>
    public void OnClickTooltip(int slotIndex)
    {
        if (slotIndex == 2 || (slotIndex == 3 && CommonDefine.IsSlot3_OnOff))
            m_EquipPopupTip?.SetActive(true, slotIndex);
        else if (m_btnNextUpdateToolTip is { } tooltip)
        {
            tooltip.SceneObject.SetActive(true);
            tooltip.OnActive(true);
        }
    }

    /// <summary>The compared club's Equip or Cancel button.</summary>
    public void OnClickEquipButton(PanelEquipClubinfo info, bool isEquipState)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.CurrClubInfo is not { } club)
            return;
        var type = (EClubType)m_CurrToggleIndex;
        if (!isEquipState)
        {
            SetEquipStateType(UIEquipStates.ClubCompare);
            SafeUtility.SafeSetActive(m_EquipClubCompare?.SceneObject, true);
            UITools.SetActive(m_EquipState, false);
            m_EquipSelectSlot?.SetActive(false, type);
            return;
        }
        if (club.SlotIndex is 2 or 3)
        {
            // Moving a slot-2 or slot-3 club to slot 1 swaps the two; without a slot-1 club there is nothing to swap with.
            if (GolfAccountManager.Instance.GetEquippedClubSlot(type, 1) is null)
                return;
            m_compareSelectEquipIndex = club.SlotIndex;
            GolfNetworkManager.Instance.SendAttachClubReq(club.ItemID, CommonDefine.GetClubSlot(type, 1), true);
        }
        else
        {
            m_EquipSelectSlot?.SetActive(true, type);
        }
        SetEquipStateType(UIEquipStates.ClubEquipState);
        SafeUtility.SafeSetActive(m_EquipClubCompare?.SceneObject, true);
        UITools.SetActive(m_EquipState, true);
        UITools.SetActive(m_objArrowSlot2, GolfAccountManager.Instance.IsAbleClubSlot2);
        SetEquipTutorial(false, true);
    }

    /// <summary>The compared club's icon flies into <paramref name="slot"/> in about half a second, then the attach is sent.</summary>
    public IEnumerator ClubIconMoveRoutine(UIEquippedClubSlot slot)
    {
        if (slot is null || m_EquipClubCompare is null)
        {
            m_ClubIconMoveRoutine = null;
            yield break;
        }
        if (m_EquipClubCompare.GetMoveClubIcon() is { } icon)
        {
            AudioManager.Instance.PlayAudioClip(m_audioclipClubMove, AudioType.Effect);
            UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(nameof(ClubIconMoveRoutine), 0f, 2f);
            icon.SetActive(true);
            var start = icon.Transform.Position;
            var end = slot.Transform.Position;
            float t = 0f;
            while (t <= 1f)
            {
                float f = Math.Clamp(t, 0f, 1f);
                icon.Transform.Position = start + (end - start) * f;
                float s = 1f + (IconEndScale - 1f) * f;
                icon.Transform.LocalScale = new Vector3(s, s, 1f);
                yield return null;
                t += 2f * TimeHelper.CheckDeltaTime;
            }
            icon.Transform.LocalScale = new Vector3(IconEndScale, IconEndScale, 1f);
            icon.Transform.Position = end;
            icon.SetActive(false);
            HideSubStep();
            if (GolfAccountManager.Instance.ValidCompleteSubTutorial(EFTUESubStep.EquipMenuMove) == 0)
                TemplateManager.panelMainLeft?.ShowBackHomeTutorial();
            UIPopupPanelManager.Instance.CloseTouchDefence();
        }
        if (m_EquipClubCompare.CurrSelectClub is { } compared)
            GolfNetworkManager.Instance.SendAttachClubReq(compared.ItemID, CommonDefine.GetClubSlot((EClubType)m_CurrToggleIndex, slot.SlotIndex), false);
        m_ClubIconMoveRoutine = null;
    }

}
