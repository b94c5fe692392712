using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

// The reveal: the pack comes in, the cards are drawn one by one with the owned-pieces bar and the substitutes, laid
// into the result strip, then the end state.
public partial class PanelPopupOpenRandomBox
{
    /// <summary>The opening routine: reveals the box card by card, with its pauses and the player's taps.</summary>
    public IEnumerator OpenCardPackRoutine(AnimationClip? clip, AudioClip? sound)
    {
        SafeUtility.SafeSetActive(m_SubCardPack?.SceneObject, false);
        SafeUtility.SafeSetActive(m_objHaveInfo, false);
        m_isAllCardOpen = false;
        int n = m_listReward.Count;
        var player = Player;
        if (n == 0 || player is null)
        {
            OpenAllCard();
            m_OpenCardPackRoutine = null;
            yield break;
        }
        PreLoadTextureInfo();
        AnimationPlay(clip);
        AudioManager.Instance.PlayAudioClip(sound, AudioType.Effect);
        while (_IsPlaying(clip) && !m_isDrawCardSkip)
            yield return null;
        player.Stop();
        UIUtility.InitAnimation(player, clip, -1f);
        SafeUtility.SafeSetActive(m_btnGetAll, true);
        SafeUtility.SafeSetActive(m_btnBuyAgain?.SceneObject, m_isBuyAgainAble);

        int slotIndex = 0;
        for (int i = 0; i < n; i++)
        {
            var card = m_listReward[i];
            m_CardPack?.SetVisibleCardNext(i + 1 != n);
            SafeUtility.SafeSetActive(m_SubCardPack?.SceneObject, false);
            SafeUtility.SafeSetActive(m_objHaveInfo, false);
            var (drawClip, drawSound) = GetDrawAnimationClip(i, card.ItemID, card.ItemType, card.ItemValue);
            player.Stop();
            UIUtility.InitAnimation(player, drawClip, 0f);
            bool waitsForPicture = card.IsDefault;
            bool isNew = m_CardPack is not null && m_CardPack.SetCurrCardInfo(i, card.RewardInfo, i + 1, n);
            m_CardPack?.SetCurrCardTexture(GetCardTexture(card.AssetID));
            yield return null;

            if (!m_isDrawCardSkip)
            {
                AnimationPlay(drawClip);
                AudioManager.Instance.PlayAudioClip(drawSound, AudioType.Effect);
                while (_IsPlaying(drawClip) && !m_isDrawCardSkip)
                {
                    waitsForPicture = _CheckPicture(card, waitsForPicture);
                    yield return null;
                }
            }
            player.Stop();
            UIUtility.InitAnimation(player, drawClip, -1f);
            AudioManager.Instance.StopAudioClip(drawSound, AudioType.Effect);
            yield return null;
            _CheckPicture(card, waitsForPicture);

            if (drawClip is not null && drawClip == m_clipDrawCardComplete)
            {
                var pieces = SetHaveItemProgressBarRoutine(card.RewardInfo, card.SubstituteRewardInfo is not null);
                while (pieces.MoveNext())
                    yield return pieces.Current;
            }

            if (card.SubstituteRewardInfo is not null && m_SubCardPack.IsAlive())
            {
                m_SubCardPack.SceneObject.SetActive(true);
                m_SubCardPack.SetCurrCardTexture(GetCardTexture(card.SubAssetID));
                m_SubCardPack.SetCurrCardInfo(i, card.SubstituteRewardInfo, 0, 0);
                if (m_SubCardPack._animation is not null)
                {
                    while (m_SubCardPack.IsAniPlaying && !m_isDrawCardSkip)
                        yield return null;
                    m_SubCardPack.InitAnimation(-1f);
                }
                yield return null;
            }
            slotIndex = _MakeCardSlots(card, slotIndex);

            foreach (var frame in OpenCardPauses.AfterCard(isNew, m_NormalWaitingTime, m_SkipWaitingTIme, () => m_isDrawCardSkip, () => m_isDrawCardSkip = false))
                yield return frame;
        }
        foreach (var frame in OpenCardPauses.Hold(m_AllCardOpenWatingTime))
            yield return frame;
        OpenAllCard();
        m_OpenCardPackRoutine = null;
    }

    // A card that showed its stand-by picture takes the real one once it has come; answers whether it still waits.
    private bool _CheckPicture(RandomCardInfo card, bool waitsForPicture)
    {
        if (!waitsForPicture || card.IsDefault)
            return waitsForPicture;
        m_CardPack?.SetCurrCardTexture(GetCardTexture(card.AssetID));
        return false;
    }

    // The result cards of one card: its reward when it brings an amount, then its substitute; answers the next index.
    private int _MakeCardSlots(RandomCardInfo card, int slotIndex)
    {
        if (card.ItemValue > 0 && MakeSlot(slotIndex, card.RewardInfo, GetCardTexture(card.AssetID)))
            slotIndex++;
        if (card.SubstituteRewardItemValue > 0 && MakeSlot(slotIndex, card.SubstituteRewardInfo, GetCardTexture(card.SubAssetID)))
            slotIndex++;
        return slotIndex;
    }

    /// <summary>
    /// The draw clip and sound of a card: an owned, unlocked character or costume plays the owned clip for a card
    /// without an amount and the completion clip for its last card with one; every other card the plain draw.
    /// </summary>
    public (AnimationClip? Clip, AudioClip? Sound) GetDrawAnimationClip(int index, int itemID, EItemType type, long amount)
    {
        if (type is not (EItemType.Character or EItemType.Costume))
            return (m_clipDrawCard, m_audioClipDrawCard);
        var account = GolfAccountManager.Instance;
        BaseEquipment? owned = type == EItemType.Character ? account.GetCharacterEquipment(itemID) : account.GetCostumeEquipment(itemID);
        if (owned is null || !owned.IsCompletion())
            return (m_clipDrawCard, m_audioClipDrawCard);
        if (amount == 0)
            return (m_clipDrawCardOwned, m_audioClipDrawOwnedCard);
        int last = m_listReward.FindLastIndex(c => c.ItemID == itemID && c.ItemValue != 0);
        return (last == index ? m_clipDrawCardComplete : m_clipDrawCard, m_audioClipDrawOwnedCard);
    }

    /// <summary>
    /// How far the owned character or costume of <paramref name="reward"/> was before this card, filled up to its
    /// pieces needed; an item whose row needs no pieces shows no bar.
    /// </summary>
    public IEnumerator SetHaveItemProgressBarRoutine(CRewardInfo? reward, bool hasSubstitute)
    {
        if (reward is null || reward.ItemType is not (EItemType.Character or EItemType.Costume))
            yield break;
        SafeUtility.SafeSetActive(m_objHaveInfo, true);
        SafeUtility.SafeSetActive(m_objComplete, false);
        if (m_Progressbar.IsAlive() && m_labelProgressValue.IsAlive())
        {
            m_Progressbar.SceneObject.SetActive(false);
            var account = GolfAccountManager.Instance;
            int? required = reward.ItemType == EItemType.Character
                ? account.GetCharacterEquipment(reward.ItemID)?.RefData?.piecesRequired
                : account.GetCostumeEquipment(reward.ItemID)?.RefData?.piecesRequired;
            if (required is not { } max)
                yield break;
            // A row that asks for no pieces has no fraction to show: the bar stays hidden rather than dividing by it.
            if (max > 0)
            {
                int start = Math.Max(0, max - unchecked((int)reward.ItemValue));
                float speed = 1f / m_ProgressBarTime;
                float t = 0f;
                m_Progressbar.Value = start / (float)max;
                m_Progressbar.SceneObject.SetActive(true);
                while (t <= 1f && !m_isDrawCardSkip)
                {
                    float value = start + (max - start) * t;
                    m_Progressbar.Value = value / max;
                    m_labelProgressValue.Text = Utility.SafeStringFormat("{0:N0}/{1}", value, max);
                    yield return null;
                    t += TimeHelper.updateDeltaTime * speed;
                }
                m_Progressbar.Value = 1f;
                m_labelProgressValue.Text = Utility.SafeStringFormat("{0}/{1}", max, max);
            }
            SafeUtility.SafeSetActive(m_objComplete, true);
        }
        float pause = TimeHelper.time + 0.1f;
        while (TimeHelper.time < pause)
            yield return null;
        if (!hasSubstitute)
            yield break;
        var clip = m_clipDrawCardComplete2;
        AnimationPlay(clip);
        while (_IsPlaying(clip) && !m_isDrawCardSkip)
            yield return null;
        Player?.Stop();
        UIUtility.InitAnimation(Player, clip, -1f);
    }

    /// <summary>The skip button: every card at once, straight to the end state, the pack showing the last card.</summary>
    public void OpenCardAllSkip()
    {
        UtilRoutine.ClearRoutine(ref m_OpenCardPackRoutine, this);
        int n = m_listReward.Count;
        int slotIndex = 0;
        for (int k = 1; k <= n; k++)
        {
            var card = m_listReward[k - 1];
            m_CardPack?.SetCurrCardInfo(k - 1, card.RewardInfo, k, n);
            m_CardPack?.SetCurrCardTexture(GetCardTexture(card.AssetID));
            slotIndex = _MakeCardSlots(card, slotIndex);
        }
        // The face stays in view whatever step the skip cut short.
        Player?.Stop();
        UIUtility.InitAnimation(Player, m_clipDrawCard, -1f);
        OpenAllCard();
    }

    /// <summary>The end state: every card revealed, the result cards tappable.</summary>
    public void OpenAllCard()
    {
        SafeUtility.SafeSetActive(m_objHaveInfo, false);
        SafeUtility.SafeSetActive(m_SubCardPack?.SceneObject, false);
        m_isAllCardOpen = true;
        // The end state offers its two choices however it was reached: a skip made before the pack had opened (the
        // buttons still hidden by a buy-again) must not leave the player without them.
        SafeUtility.SafeSetActive(m_btnGetAll, true);
        SafeUtility.SafeSetActive(m_btnBuyAgain?.SceneObject, m_isBuyAgainAble);
        AnimationPlay(m_clipGetOrReDraw);
        _SetSlotColliders(true);
    }

    /// <summary>Lays the result card of <paramref name="reward"/> at strip position <paramref name="index"/>; false when none could be made.</summary>
    public bool MakeSlot(int index, CRewardInfo? reward, Engine.Rendering.TextureRef? texture)
    {
        if (reward is null || !m_baseItem.IsAlive() || !m_Grid.IsAlive())
            return false;
        var slot = index < m_listOpenPackSlot.Count ? m_listOpenPackSlot[index] : null;
        if (!slot.IsAlive())
        {
            var copy = m_baseItem.Clone(m_Grid.Transform);
            slot = copy.GetComponent<PanelPopupOpenRandomBoxSlot>();
            if (slot is null)
            {
                copy.DestroyImmediate();
                return false;
            }
            slot.PutAway(m_Grid.Transform);
            if (index < m_listOpenPackSlot.Count)
                m_listOpenPackSlot[index] = slot;
            else
                m_listOpenPackSlot.Add(slot);
        }
        slot.SceneObject.Name = UIUtility.GetSortName(index);
        slot.SetInfo(reward, texture);
        slot.SceneObject.SetActive(true);
        m_Grid.Reposition();
        m_ScrollView?.ResetPosition();
        m_ScrollBar?.Set(index < m_ViewSlot ? 0.5f : 1.0f, true);
        return true;
    }

    /// <summary>Plays a clip of the panel from its start; playing also forgets a tap made before it.</summary>
    public void AnimationPlay(AnimationClip? clip)
    {
        m_isDrawCardSkip = false;
        if (Player is not { } player || clip is null)
            return;
        player.Stop();
        player.Play(clip.Name);
    }

    private bool _IsPlaying(AnimationClip? clip) => clip is not null && Player is { } player && player.IsStatePlaying(clip.Name);

    private void _SetSlotColliders(bool on)
    {
        foreach (var slot in m_listOpenPackSlot)
            slot?.SetCollider(on);
    }
}
