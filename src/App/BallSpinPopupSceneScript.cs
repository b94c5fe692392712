/*
 * Walks the match screen's popups in one fixed order, with Update running at most one case of a
 * step machine each frame. Some steps count m_Wait down to let a display settle, while others wait
 * for a click or drag that the script does not make itself. Before most of those it prints the
 * widget to be used, then watches the panel's own state to learn that the input has happened.
 * RegisterGolfer supplies the clubs, balls and turn that the first popup needs, and OpenEmoticons
 * and OpenClanChat prepare the later overlays. Pictures are requested through Checkpoint, which
 * holds one pending name at a time.
 */
using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>
/// Plays the spin popup's scene: the shot view with the match screen's turn running prints the ball button and
/// waits for its click; the open popup prints the ball close-up ("[Checkpoint] ball-popup", a screenshot), and once
/// the spin point has been dragged and the button let go, "[Checkpoint] ball-spin-dragged" with the spin and another;
/// then the ball list opened from the popup ("[Checkpoint] ball-list"), the emoticon picker and bubbles, the rival-turn shield's flash after a click on the course,
/// the clan chat with a member's menu open and the tabbed popup's club tab.
/// </summary>
public sealed class BallSpinPopupSceneScript : GolferSceneScript
{
    /// <summary>
    /// The player's id in the match and in the account, both set by RegisterGolfer. OpenClanChat
    /// uses the same number for the player's own chat entry.
    /// </summary>
    private const long Pid = 1;

    private PanelInGameUI? m_Screen;
    private int m_Frame;
    /// <summary>
    /// Frames left in the current step. The guards lower it before comparing with zero, so a value
    /// of 30 fires on the 30th check, and a step that stays on afterwards does not fire again as
    /// the count runs below zero.
    /// </summary>
    private int m_Wait;
    private Step m_Step;

    /// <summary>
    /// Declared in the order of play, with TurnStart as the zero value and so the starting step.
    /// Done has no case, so Update then changes nothing more.
    /// </summary>
    private enum Step
    {
        TurnStart,
        ShotView,
        WaitOpen,
        Opened,
        WaitDrag,
        WaitList,
        List,
        ListShot,
        Emoticon,
        WaitPicker,
        Picker,
        WaitBubble,
        Shield,
        WaitFlash,
        Flash,
        ClanChat,
        ClanChatShot,
        Tabbed,
        TabbedShot,
        Done,
    }

    protected override void Update()
    {
        if (!IsSetUp)
            return;
        m_Frame++;
        var popup = TemplateManager.panelPopupBallSpin;
        switch (m_Step)
        {
            // The golfer is registered before the match screen is played and the turn started, so
            // both find a player with clubs and balls.
            case Step.TurnStart when m_Frame == 1:
                GolfAccountManager.Instance.IsRightHanded = true;
                PanelPopupSelectBall.IsOpenAble = true;
                RegisterGolfer();
                m_Screen = TemplateManager.panelInGameUI;
                UIPopupPanelManager.Instance.Play(m_Screen);
                StartTurn();
                break;
            // Frame 2 matches no case, so the camera is first tested on frame 3, after StartTurn
            // has had a frame to take effect.
            case Step.TurnStart when m_Frame > 2 && !m_Camera!.IsCameraViewMove:
                m_Screen?.Activate(true, 1, Pid, false, false);
                m_Screen?.SetPlayTurn(Galloran.Shared.EBallState.Tee, 1, null, false, false);
                EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
                m_Step = Step.ShotView;
                break;
            // A still camera alone is not enough, because it may not yet have answered the view
            // change asked for in the step before. The camera's state must also show that view.
            case Step.ShotView when !m_Camera!.IsCameraViewMove && m_Camera.m_CameraState == CommonDefine.FollowCameraState.NomalView:
                DrawGuideLine();
                m_Screen?.PlayAnimationContentUI(true);
                EventManager.ExecuteEvent_TurnState(true);
                m_Wait = 30;
                m_Step = Step.WaitOpen;
                break;
            // Prints the button once, after 30 frames, but stays in this step. The case below
            // moves on when the ball popup reports that it is ready and the camera is still.
            case Step.WaitOpen when --m_Wait == 0:
                PrintWidget("PanelInGameUI", "BtnBall", m_Screen?.m_btnBall);
                Console.WriteLine("[Checkpoint] match-screen");
                break;
            case Step.WaitOpen when popup is { IsOnReady: true } && !m_Camera!.IsCameraViewMove:
                m_Wait = 30;
                m_Step = Step.Opened;
                break;
            case Step.Opened when --m_Wait == 0:
                PrintWidget("PanelPopupBallSpin", "Ball", popup?.m_texBall?.SceneObject);
                Checkpoint("ball-popup");
                m_Step = Step.WaitDrag;
                break;
            // The drag flag shows that the spin point was moved, and the released press that the
            // move is over, so the spin printed is the final one.
            case Step.WaitDrag when popup is { m_isBallSpinDrag: true } && !InputHelper.IsPress:
                // The invariant culture keeps a point as the decimal mark on every machine, so the
                // commas only part the values. An X of 12.34 prints as 12.3.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"spin: point {popup.PointLocalPos.X:F1},{popup.PointLocalPos.Y:F1}, dir {popup.SpinDir.X:F3},{popup.SpinDir.Z:F3}, power {popup.SpinPower:F3}"));
                Checkpoint("ball-spin-dragged");
                PrintWidget("PanelPopupBallSpin", "BtnSelectBall", popup.m_btnAbleSelectBall);
                // Written straight to the console, because a second Checkpoint in this frame would
                // replace the pending name of the spin picture.
                Console.WriteLine("[Checkpoint] ball-list-button");
                m_Step = Step.WaitList;
                break;
            case Step.WaitList when TemplateManager.panelPopupSelectBall is { IsActive: true }:
                m_Wait = 30;
                m_Step = Step.List;
                break;
            case Step.List when --m_Wait == 0:
                Checkpoint("ball-list");
                m_Wait = 20;
                m_Step = Step.ListShot;
                break;
            case Step.ListShot when --m_Wait == 0:
                // The screenshot is taken a frame after its checkpoint.
                UIPopupPanelManager.Instance.ClosePopupSelectBall();
                m_Wait = 30;
                m_Step = Step.Emoticon;
                break;
            // Cancels the spin popup 30 frames after the ball list was closed, so the emoticon
            // overlay opens over the bare match screen. OpenEmoticons sets the next step itself.
            case Step.Emoticon when --m_Wait == 0:
                popup?.OnClickFunction(popup.m_btnCancel!);
                OpenEmoticons();
                break;
            case Step.WaitPicker when TemplateManager.panelEmoticon is { m_objEmoticonList.ActiveSelf: true }:
                m_Wait = 20;
                m_Step = Step.Picker;
                break;
            case Step.Picker when --m_Wait == 0:
                // The picker's first emoticon: the pooled item its list bound to the data's first row.
                PrintWidget("PanelEmoticon", "Emoticon0",
                    TemplateManager.panelEmoticon?.m_wrapEmoticon?.PooledItems.FirstOrDefault(i => i.SceneObject.Name == "0")?.SceneObject);
                Checkpoint("emoticon-picker");
                m_Step = Step.WaitBubble;
                break;
            // The player's bubble becoming active is the sign that an emoticon was picked. The
            // answer is shown in the same frame, so one picture holds both bubbles.
            case Step.WaitBubble when TemplateManager.panelEmoticon is { m_EmoticonP1: { SceneObject.ActiveSelf: true } }:
                // The opponent answers with a text icon.
                UIPopupPanelManager.Instance.ShowPlayerEmoticon(3, 2);
                Checkpoint("emoticon-bubbles");
                m_Wait = 40;
                m_Step = Step.Shield;
                break;
            case Step.Shield when --m_Wait == 0:
                // The opponent's turn: the shield covers the match screen.
                GolfPlayerManager.Instance.m_isMyTurn = false;
                UIPopupPanelManager.Instance.RivalTouchDefence(true);
                UIPopupPanelManager.Instance.RivalTouchDefenceText(false);
                PrintWidget("PanelRivalTouchDefence", "RivalTouchDefence", TemplateManager.panelRivalTouchDefence?.m_objRivalTouchDefence);
                Console.WriteLine("[Checkpoint] shield");
                m_Step = Step.WaitFlash;
                break;
            // FlashCount rises above zero once the shield has been touched. The wait that follows
            // is only 6 frames, to catch the flash while it still shows.
            case Step.WaitFlash when TemplateManager.panelRivalTouchDefence is { FlashCount: > 0 }:
                m_Wait = 6;
                m_Step = Step.Flash;
                break;
            case Step.Flash when --m_Wait == 0:
                Checkpoint("shield-flash");
                m_Wait = 20;
                m_Step = Step.ClanChat;
                break;
            // Gives the turn back and lifts the shield first, as it would otherwise cover the
            // match screen behind the chat.
            case Step.ClanChat when --m_Wait == 0:
                UIPopupPanelManager.Instance.RivalTouchDefence(false);
                GolfPlayerManager.Instance.m_isMyTurn = true;
                OpenClanChat();
                m_Wait = 40;
                m_Step = Step.ClanChatShot;
                break;
            case Step.ClanChatShot when --m_Wait == 0:
                // Another member's entry with its menu open.
                if (TemplateManager.panelEmoticon?.m_objClanChatBase?.m_listSlot.OfType<GolfGame.Game.Clan.UIObjectClanChatMemberSlot>().FirstOrDefault(s => !s.IsMine) is { } entry)
                    entry.OnClickFunction(entry.SceneObject);
                Checkpoint("clan-chat");
                m_Wait = 20;
                m_Step = Step.Tabbed;
                break;
            // IsSlot3_OnOff is shared state that nothing here lowers again. It is raised only now,
            // after the steps that need the other spin popup.
            case Step.Tabbed when --m_Wait == 0:
                // The design with three club slots: the tabbed popup on its club tab.
                TemplateManager.panelEmoticon?.m_objClanChatBase?.SceneObject.SetActive(false);
                UIPopupPanelManager.Instance.RivalTouchDefence(false);
                GolfPlayerManager.Instance.m_isMyTurn = true;
                CommonDefine.IsSlot3_OnOff = true;
                m_Screen?.OnClickBallSpin(true);
                m_Wait = 40;
                m_Step = Step.TabbedShot;
                break;
            case Step.TabbedShot when --m_Wait == 0:
                Checkpoint("tabbed-club");
                m_Step = Step.Done;
                break;
        }
    }

    // A clan with a few entries: two of one member's messages merged, a join notice, another member's emoticon.
    private static void OpenClanChat()
    {
        var clans = GolfGame.Game.Clan.ClanManager.Instance;
        clans.m_activatedClan = new CClanInfo { ClanID = 7 };
        // AddRange appends to the shared manager's list, so calling this method twice would list
        // both members twice.
        clans.m_listMembers.AddRange([new CClanMemberInfo_V2 { PID = 21, Nickname = "Ann" }, new CClanMemberInfo_V2 { PID = 22, Nickname = "Bo" }]);
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        clans.ApplyClanChatInfo(null,
        [
            new CClanChatInfo { ClanID = 7, PID = 21, ChatType = EClanChatType.Message, Message = "Good luck!", CreatedTime = start },
            new CClanChatInfo { ClanID = 7, PID = 22, ChatType = EClanChatType.Join, CreatedTime = start.AddSeconds(30) },
            new CClanChatInfo { ClanID = 7, PID = 22, ChatType = EClanChatType.Message, Message = "Nice drive", CreatedTime = start.AddSeconds(60) },
            new CClanChatInfo { ClanID = 7, PID = 1, ChatType = EClanChatType.Message, Message = "Thanks", CreatedTime = start.AddSeconds(90) },
        ]);
        TemplateManager.panelEmoticon?.m_objClanChatBase?.Activate();
        // The first opening asks for the clan's gift receipts; their answer fills the list.
        GolfNetworkManager.Instance.OnReceiptClanGiftAck(new Galloran.Protocol.GS2CProtocolData.CReceiptClanGiftAck());
    }

    /// <summary>
    /// Moves the script on to WaitPicker only when the overlay exists. Without one it returns early
    /// and the script remains in the Emoticon step. The count is set to the allowed amount
    /// beforehand, so the picker starts with its full allowance.
    /// </summary>
    private void OpenEmoticons()
    {
        var overlay = TemplateManager.panelEmoticon;
        if (overlay is null)
            return;
        GolfPlayerManager.Instance.EmoticonCount = CommonDefine.ChatAllowCount;
        UIPopupPanelManager.Instance.PlayPopup(overlay, false, UIPopupLevel.Top);
        overlay.SetVisibleEmotionButton(true);
        PrintWidget("PanelEmoticon", "BtnEmoticon", overlay.m_btnEmoticon);
        Console.WriteLine("[Checkpoint] emoticon-button");
        m_Step = Step.WaitPicker;
    }

    // The scene's golfer as the match knows it: drivers in slots 1 (in hand) and 2 with stat rows, and a ball.
    private static void RegisterGolfer()
    {
        var set = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Club] = [Club(1, "Driver A", 2, 40f, 55f, 30f), Club(2, "Driver B", 3, 55f, 35f, 45f)],
            // Balls of the sample table, so the ball list shows their names and grades.
            [CommonDefine.EquipTypes.Ball] = [.. new[] { 101, 102, 103, 104, 105 }.Select(id => Ball(id, id == 101))],
        };
        var players = GolfPlayerManager.Instance;
        players.RegisterPlayer(Pid, "Player", 5, 0, null, "KR", 0, set, null, false, CommonDefine.AITypes.None);
        var golfer = players.GetPlayer(Pid)!;
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        players.SetNextTurn();
        players.m_isMyTurn = true;
        GolfAccountManager.Instance.m_PID = Pid;
    }

    private static BallEquipment Ball(int id, bool attached)
    {
        var ball = new BallEquipment();
        ball.Init(id, 3, attached);
        return ball;
    }

    /// <summary>
    /// Builds a driver with its reference and stat rows inside it, so no table row has to exist for
    /// its id. The slot sets the numbers: slot 1 gives id 1011, greatest power 260 and accuracy 30,
    /// slot 2 gives 1012, 270 and 40.
    /// </summary>
    private static ClubEquipment Club(int slot, string name, byte rarity, float top, float back, float side) => new()
    {
        ItemID = 1010 + slot, SlotIndex = slot, IsAttach = true, IsUnLock = true, Level = 1, Amount = 1,
        RefData = new CRefClub { ID = 1010 + slot, type = (byte)EClubType.Driver, name = name, rarity = rarity },
        RefStatData = new CRefClubStatGroup
        {
            powerMin = 150f, powerMax = 250f + 10f * slot, accuracy = 20f + 10f * slot, sweetSpotAngle = 4.5f, loftAngle = 20f, loftAngleMax = 89f,
            guideLine = 50f, topSpin = top, backSpin = back, sideSpin = side,
        },
    };

    /// <summary>
    /// Only leaves a file name for the StartupWatch, so the display must stay as it is until the
    /// picture is taken. The name "ball-list" gives "ball-spin-ball-list.png", and without a watch
    /// just the line is printed.
    /// </summary>
    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] {name}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"ball-spin-{name}.png";
    }
}
