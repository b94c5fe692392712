using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The tabbed popup's club tab: the three slots of the club type in hand as cards, the chosen club's spin capacities
/// with the chosen ball, and the ball's picture. A card tap switches the club on the course at once.
/// </summary>
public class UIObjectSelectClubContent : SceneBehaviourObject
{
    /// <summary>OK.</summary>
    public SceneObject? m_btnOK;

    /// <summary>The cards of slots 1, 2 and 3.</summary>
    public UIObjectSelectClubContentSlot? m_ClubSlot1, m_ClubSlot2, m_ClubSlot3;

    /// <summary>Played when the tab is shown again.</summary>
    public UIObjectAnimationWidget? m_aniOnContent;

    /// <summary>The capacity gauges.</summary>
    public UISprite? m_sprGaugeRightMax, m_sprGaugeLeftMax, m_sprGaugeTopMax, m_sprGaugeBackMax;

    /// <summary>The chosen ball's picture.</summary>
    public UITexture? m_texBall;

    /// <summary>The slot of the club in hand when the tab opened; 0 without a club.</summary>
    public int m_PrevClubSlotIndex;

    /// <summary>The golfer whose turn it is.</summary>
    public long m_CurrPID;

    /// <summary>The slot shown.</summary>
    public int m_CurrClubSlotIndex;

    /// <summary>The ball whose capacities the gauges use.</summary>
    public int selectedBallID;

    private bool m_isCreated;
    private bool m_isApply;

    /// <summary>The popup the tab belongs to.</summary>
    public PanelPopupSelectBallClubHanded? Popup { get; set; }

    /// <summary>The slot shown.</summary>
    public int ClubSlotIndex => m_CurrClubSlotIndex;

    /// <summary>The slot at opening.</summary>
    public int PrevClubSlotIndex => m_PrevClubSlotIndex;

    /// <summary>The applied flag of the last recorded slot.</summary>
    public bool IsApply => m_isApply;

    private UIObjectSelectClubContentSlot?[] Cards => [m_ClubSlot1, m_ClubSlot2, m_ClubSlot3];

    private void Create()
    {
        if (m_isCreated)
            return;
        m_isCreated = true;
        LobbyManager.Instance_noneCreate?.ShowRenderTexture(m_texBall);
        if (m_btnOK is not null)
            ButtonEventUtility.SetSafeClickEvent(m_btnOK, OnClickFunction);
        foreach (var card in Cards)
        {
            if (card is null)
                continue;
            card.Wire();
            card.m_OnClickSlot = c => Popup?.OnSelectClubSlot(c);
        }
    }

    /// <summary>OK closes the popup.</summary>
    public void OnClickFunction(SceneObject go) => Popup?.CloseBallSpin();

    /// <summary>Shows the tab for <paramref name="ballID"/> (0: the attached ball); a slot above 0 is played as recorded.</summary>
    public void OnIn(bool first, int ballID, bool isApply, int slotIndex)
    {
        Create();
        _sceneObject.SetActive(true);
        if (!first)
            m_aniOnContent?.Play();
        LobbyManager.Instance_noneCreate?.SetGameState(CommonDefine.GameStateTypes.InGameSpin, false);
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
        {
            selectedBallID = ballID != 0 ? ballID : golfer.GetEquippedBallID();
            var ball = golfer.GetBallItem(selectedBallID);
            LobbyManager.Instance_noneCreate?.SetInGameBallSpin(ball);
            m_CurrPID = golfer.m_PID;
            SetActiveEquipment(golfer, ball);
        }

        if (slotIndex > 0)
            ApplyBallSpinEventAction(slotIndex, isApply);
        EventManager.ExecuteEvent_ClubViewSpin(System.Numerics.Vector3.Zero, 0f);
    }

    /// <summary>The three slots of the club type in hand, the one in hand selected; gauges at 0 without a club.</summary>
    public void SetActiveEquipment(GolfPlayer golfer, BallEquipment? ball)
    {
        ArgumentNullException.ThrowIfNull(golfer);
        if (golfer.m_activatedClub is not { } club || club.GetClubType() == EClubType.None)
        {
            m_PrevClubSlotIndex = 0;
            SetLimit(0f, 0f, 0f, 0f);
            return;
        }

        m_PrevClubSlotIndex = m_CurrClubSlotIndex = club.SlotIndex;
        golfer.GetSpinValues(out var top, out var right, out var back, out var left, club, ball);
        SetLimit(top, back, left, right);
        var type = club.GetClubType();
        for (var k = 1; k <= 3; k++)
        {
            var card = Cards[k - 1];
            var item = golfer.GetClubItemSlot(type, k);
            // Slot 1 always holds a club of the type in hand; an empty one leaves its card as it was.
            if (card is null || (k == 1 && item is null))
                continue;
            card.SetClubSlotInfo(item, item is not null && item.SlotIndex == m_PrevClubSlotIndex, null);
        }
    }

    /// <summary>Fills the four capacity gauges from capacities in percent.</summary>
    public void SetLimit(float top, float back, float left, float right)
    {
        Fill(m_sprGaugeTopMax, top * 0.01f);
        Fill(m_sprGaugeBackMax, back * 0.01f);
        Fill(m_sprGaugeLeftMax, left * 0.01f);
        Fill(m_sprGaugeRightMax, right * 0.01f);
    }

    /// <summary>A card picked: selected, the club switched, then recorded.</summary>
    public void OnSelectClubSlot(UIObjectSelectClubContentSlot? card)
    {
        if (card?.ClubEquipInfo is not { } club)
            return;
        SetSelectClubSlot(card, club.SlotIndex == m_PrevClubSlotIndex);
        AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.None);
    }

    /// <summary>Selects <paramref name="card"/> alone and raises the club change; the gauges follow the club with the chosen ball.</summary>
    public void SetSelectClubSlot(UIObjectSelectClubContentSlot? card, bool isResetTarget)
    {
        if (card?.ClubEquipInfo is not { } club)
            return;
        m_CurrClubSlotIndex = club.SlotIndex;
        foreach (var other in Cards)
            other?.SelectSlot(other == card);
        EventManager.ExecuteEvent_ChangeActiveClubSlot(m_CurrPID, club, isResetTarget, false);
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
        {
            golfer.GetSpinValues(out var top, out var right, out var back, out var left, club, golfer.GetBallItem(selectedBallID));
            SetLimit(top, back, left, right);
        }
    }

    /// <summary>Plays a recorded slot; the applied flag is only stored.</summary>
    public void ApplyBallSpinEventAction(int slotIndex, bool isApply)
    {
        m_isApply = isApply;
        if (slotIndex == m_CurrClubSlotIndex)
            return;
        if (Cards.FirstOrDefault(c => c?.ClubEquipInfo?.SlotIndex == slotIndex) is { } card)
            OnSelectClubSlot(card);
    }

    /// <summary>The selected card; null unless all three cards exist.</summary>
    public UIObjectSelectClubContentSlot? GetSelectClubSlot() =>
        m_ClubSlot1 is null || m_ClubSlot2 is null || m_ClubSlot3 is null ? null : Cards.FirstOrDefault(c => c!.IsSelect);

    /// <summary>The selected card's slot; 0 without one.</summary>
    public int GetSelectClubSlotIndex() => GetSelectClubSlot()?.ClubEquipInfo?.SlotIndex ?? 0;

    /// <summary>Card 2 holds a club.</summary>
    public bool IsTutorial() => m_ClubSlot2?.ClubEquipInfo is not null;

    /// <summary>Back to the slot of the opening: its card selected with the target reset and its club in hand.</summary>
    public void Rollback()
    {
        if (m_PrevClubSlotIndex <= 0)
            return;
        if (GetSelectClubSlot() is { ClubEquipInfo: { } chosen } && chosen.SlotIndex != m_PrevClubSlotIndex
            && Cards.FirstOrDefault(c => c?.ClubEquipInfo?.SlotIndex == m_PrevClubSlotIndex) is { ClubEquipInfo: { } opening } card)
        {
            SetSelectClubSlot(card, true);
            GolfPlayerManager.Instance.SetCurrActivatedClub(opening);
        }

        m_CurrClubSlotIndex = m_PrevClubSlotIndex;
    }

    /// <summary>The popup closed.</summary>
    public void OnOut() => m_PrevClubSlotIndex = m_CurrClubSlotIndex = 0;

    private static void Fill(UISprite? sprite, float value)
    {
        if (sprite is not null)
            sprite.FillAmount = value;
    }
}
