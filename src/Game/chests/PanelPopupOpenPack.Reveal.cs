/*
 * Plays the reveal of one draw and builds its result strip. OpenCardPackRoutine, started by
 * StartCardOpen, brings the pack in, then shows each card of m_listReward on the pack and lays it
 * into the strip through MakeSlot. _SkipAll stops that routine and lays the whole draw in a single
 * call. Both paths finish in OpenAllCard, which unlocks the choice between take and retry. Taps
 * reach the routine only through m_isDrawCardSkip, polled once a frame, and pictures arrive
 * separately in m_dicTextureCard while the cards are shown.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The reveal: the pack comes in, the cards are drawn one by one and laid into the result strip, then the end state.
public partial class PanelPopupOpenPack
{
    /// <summary>The opening routine: reveals the draw card by card, with its pauses and the player's taps.</summary>
    public IEnumerator OpenCardPackRoutine(AnimationClip? clip, AudioClip? sound)
    {
        // While this is false, the back key and the tap area only request a skip; the tap area
        // cannot start the take.
        m_isAllCardOpen = false;
        int n = m_listReward.Count;
        var player = Player;
        // Without cards or a clip player there is nothing to animate, so the end state comes at
        // once and the choice is still offered.
        if (n == 0 || player is null)
        {
            OpenAllCard();
            m_OpenCardPackRoutine = null;
            yield break;
        }
        // Also fills in each card's AssetID, the key _Picture looks up, so it has to run before
        // the first card is shown.
        _LoadTextures();
        m_isDrawCardSkip = false;
        _PlayClip(clip);
        AudioManager.Instance.PlayAudioClip(sound, AudioType.Effect);
        while (_IsPlaying(clip) && !m_isDrawCardSkip)
            yield return null;
        player.Stop();
        // Runs after a finished clip and after a skipped one alike, so both leave the pack in the
        // same pose.
        UIUtility.InitAnimation(player, clip, -1f);
        SafeUtility.SafeSetActive(m_btnGetAll, true);
        SafeUtility.SafeSetActive(m_btnRetry, m_isRetryAble);

        for (int i = 0; i < n; i++)
        {
            var card = m_listReward[i];
            // The next card behind the current one is hidden for the last card: with three cards
            // the calls pass true, true, false.
            m_CardPack?.SetVisibleCardNext(i + 1 != n);
            player.Stop();
            UIUtility.InitAnimation(player, m_clipDrawCard, 0f);
            bool waitsForPicture = card.IsDefault;
            bool isNew = m_CardPack is not null && m_CardPack.SetCurrCardInfo(card.RewardInfo, i + 1, n);
            m_CardPack?.SetCurrCardTexture(_Picture(card));
            yield return null;

            // A tap during the frame just waited drops the draw clip altogether. The test has to
            // precede _PlayClip, which clears the flag.
            if (!m_isDrawCardSkip)
            {
                _PlayClip(m_clipDrawCard);
                AudioManager.Instance.PlayAudioClip(m_audioClipDrawCard, AudioType.Effect);
                while (_IsPlaying(m_clipDrawCard) && !m_isDrawCardSkip)
                {
                    waitsForPicture = _CheckPicture(card, waitsForPicture);
                    yield return null;
                }
            }
            player.Stop();
            UIUtility.InitAnimation(player, m_clipDrawCard, -1f);
            AudioManager.Instance.StopAudioClip(m_audioClipDrawCard, AudioType.Effect);
            yield return null;
            // A last look for the real picture, needed when a skip cut the polling loop short or
            // it never ran.
            _CheckPicture(card, waitsForPicture);
            MakeSlot(card, i);

            // The flag is passed as delegates because the pauses run over many frames: a copied
            // value would miss a tap made during them.
            foreach (var frame in OpenCardPauses.AfterCard(isNew, m_NormalWaitingTime, m_SkipWaitingTIme, () => m_isDrawCardSkip, () => m_isDrawCardSkip = false))
                yield return frame;
        }
        foreach (var frame in OpenCardPauses.Hold(m_AllCardOpenWatingTime))
            yield return frame;
        OpenAllCard();
        m_OpenCardPackRoutine = null;
    }

    // A card that showed its stand-by picture takes the real one once it has come; answers whether it still waits.
    private bool _CheckPicture(CardInfo card, bool waitsForPicture)
    {
        // Nothing changes while the stand-by picture is still the latest, or once the real one is
        // on. When OnCompleteTexture clears IsDefault, the next call swaps the picture and answers
        // false, so the swap happens once.
        if (!waitsForPicture || card.IsDefault)
            return waitsForPicture;
        m_CardPack?.SetCurrCardTexture(_Picture(card));
        return false;
    }

    // The skip button: every card at once, straight to the end state.
    private void _SkipAll()
    {
        // The routine is stopped before the strip is filled, or it would go on laying cards as
        // well. Cards it laid already are refilled at their own index: a skip after three of five
        // refills 0 to 2 and then lays 3 and 4, with no duplicates.
        UtilRoutine.ClearRoutine(ref m_OpenCardPackRoutine, this);
        int n = m_listReward.Count;
        for (int k = 1; k <= n; k++)
        {
            var card = m_listReward[k - 1];
            m_CardPack?.SetCurrCardInfo(card.RewardInfo, k, n);
            m_CardPack?.SetCurrCardTexture(_Picture(card));
            MakeSlot(card, k - 1);
        }
        // The face stays in view whatever step the skip cut short.
        Player?.Stop();
        UIUtility.InitAnimation(Player, m_clipDrawCard, -1f);
        OpenAllCard();
    }

    /// <summary>The end state: every card revealed, the take and (when allowed) the retry offered.</summary>
    public void OpenAllCard()
    {
        // From here a tap on the full-screen area starts the take, and the back key does nothing.
        m_isAllCardOpen = true;
        SafeUtility.SafeSetActive(m_btnGetAll, true);
        SafeUtility.SafeSetActive(m_btnRetry, m_isRetryAble);
        _PlayClip(m_clipGetOrReDraw);
        foreach (var slot in m_listOpenPackSlot)
            slot?.SetCollider(true);
    }

    /// <summary>Lays the result card of <paramref name="card"/> at strip position <paramref name="index"/>, reusing the one there.</summary>
    public void MakeSlot(CardInfo? card, int index)
    {
        if (card is null || !m_baseItem.IsAlive() || !m_Grid.IsAlive())
            return;
        var slot = index < m_listOpenPackSlot.Count ? m_listOpenPackSlot[index] : null;
        if (!slot.IsAlive())
        {
            slot = _NewSlot();
            if (slot is null)
                return;
            // A destroyed entry is replaced in place. Add puts the card at its index only if the
            // earlier positions exist, so a draw must be laid in ascending order from 0.
            if (index < m_listOpenPackSlot.Count)
                m_listOpenPackSlot[index] = slot;
            else
                m_listOpenPackSlot.Add(slot);
        }
        slot.SceneObject.Name = UIUtility.GetSortName(index);
        // The flight reads the type to choose the target button and the amount to count up its
        // counter.
        slot.m_Amount = card.ItemValue;
        slot.m_ItemType = card.ItemType;
        _SetSlotFace(slot, card);
        SafeUtility.SafeSetData(slot.m_texItem, _Picture(card));
        // Being active is also what marks a slot as part of this draw: _ShownSlots picks the cards
        // to fly or drop by it.
        slot.SceneObject.SetActive(true);
        m_Grid.Reposition();
        m_ScrollView?.ResetPosition();
        // With the default m_ViewSlot of 10, indexes 0 to 9 set the bar to 0.5 and index 10
        // onwards sets it to 1.0.
        m_ScrollBar?.Set(index < m_ViewSlot ? 0.5f : 1.0f, true);
    }

    /// <summary>
    /// Relies on MakeSlot having checked the template and the grid. A copy without the slot
    /// component is destroyed, so that no stray object stays in the grid.
    /// </summary>
    private PanelPopupOpenPackSlot? _NewSlot()
    {
        var copy = m_baseItem!.Clone(m_Grid!.Transform);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        var slot = copy.GetComponent<PanelPopupOpenPackSlot>();
        if (slot is null)
        {
            copy.DestroyImmediate();
            return null;
        }
        // Stays off until OpenAllCard turns the colliders on.
        slot.SetCollider(false);
        slot.SetTrail(false);
        slot.PoseClipStart();
        return slot;
    }

    private static void _SetSlotFace(PanelPopupOpenPackSlot slot, CardInfo card)
    {
        var references = CReferenceManager.Instance;
        var account = GolfAccountManager.Instance;
        // A grade of 1 is the fallback for types without one and for ids the tables do not know;
        // null means the frame is left alone.
        int? grade = 1;
        bool piece = false;
        string quantity = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(card.ItemValue));
        SafeUtility.SafeSetActive(slot.m_UpdgradeNoti?.SceneObject, false);
        switch (card.ItemType)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.Flag or EItemType.SponsorLevelUpExp:
                quantity = UIUtility.GetNumberChange(card.ItemValue);
                break;
            case EItemType.Club:
                var owned = account.GetClubEquipment(card.ItemID);
                grade = owned?.RefData?.rarity ?? references.FindRefClub(card.ItemID)?.rarity ?? 1;
                piece = true;
                // The drawn cards count towards the upgrade already once no retry is left: the server has added them.
                long total = owned is null ? 0 : owned.Amount + (ChestManager.Instance.RetryCount > 0 ? card.ItemValue : 0);
                // Example: 8 owned, 3 drawn, 10 needed. With retries left the sum is 8 + 3 = 11;
                // with none left the owned amount is already 11. Both light the mark. A club not
                // yet owned has no level data and gets none.
                if (owned?.RefLevelData is { } next && total >= next.cardAmount)
                {
                    slot.m_UpdgradeNoti?.SceneObject.SetActive(true);
                    slot.m_UpdgradeNoti?.SetGrade(grade.Value);
                }
                break;
            case EItemType.Ball:
                grade = references.FindRefBall(card.ItemID)?.grade ?? 1;
                break;
            case EItemType.Character:
                grade = account.GetCharacterEquipment(card.ItemID)?.RefData?.rarity ?? references.FindRefCharacter(card.ItemID)?.rarity ?? 1;
                piece = true;
                break;
            case EItemType.Costume:
                grade = account.GetCostumeEquipment(card.ItemID)?.RefData?.rarity ?? references.FindRefCostume(card.ItemID)?.rarity ?? 1;
                piece = true;
                break;
            case EItemType.Sponsorship:
                grade = references.FindRefSponsorShip((short)card.ItemID)?.Grade ?? 1;
                // Shows X1 whatever the reward's value is.
                quantity = Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(1));
                break;
            case EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint:
                grade = null;
                slot.m_AssetID = card.AssetID;
                RewardManager.Instance.GetRewardIcon(card.ItemType, card.ItemID, card.AssetID, slot.OnCompleteTexture, false);
                break;
            case EItemType.KingdomLife or EItemType.Arenaheart:
                break;
            default:
                return;
        }
        // A graded club point keeps the frame it had.
        if (grade is { } shown)
            slot.m_CardFront?.SetGrade(shown);
        // Set for both outcomes, since a reused slot may still show the piece mark of an earlier
        // card.
        SafeUtility.SafeSetActive(slot.m_CardPiece?.SceneObject, piece);
        if (piece && grade is { } pieceGrade)
            slot.m_CardPiece?.SetGrade(pieceGrade);
        SafeUtility.SafeSetData(slot.m_labelQuantity, quantity);
    }

    // Playing a clip stops the one playing and forgets a tap made before it.
    private void _PlayClip(AnimationClip? clip)
    {
        // Cleared ahead of the guard, so a missing clip or player still discards the earlier tap.
        m_isDrawCardSkip = false;
        if (Player is not { } player || clip is null)
            return;
        player.Stop();
        player.Play(clip.Name);
    }

    /// <summary>
    /// A missing clip or player counts as not playing, which ends the wait loops at once instead of
    /// hanging them.
    /// </summary>
    private bool _IsPlaying(AnimationClip? clip) => clip is not null && Player is { } player && player.IsStatePlaying(clip.Name);
}
