using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The information of one of a run's items at the level it has in the run: name, level, grade and skills, for a club
/// its seven stat bars, and the item turning on the lobby's stand, which a press and drag of its picture turns by hand.
/// </summary>
public partial class PanelPopupGoldenChallengeEquipInfo : UIPopupPanel
{
    /// <summary>The kind passed to <see cref="SetInfo"/>.</summary>
    public enum EquipType
    {
        /// <summary>A club.</summary>
        Club = 0,

        /// <summary>A ball.</summary>
        Ball = 1,
    }

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnX;

    /// <summary>Shown for a ball.</summary>
    public SceneObject? ballRoot;

    /// <summary>The ball's name.</summary>
    public UILabel? labelBallItemName;

    /// <summary>The ball's grade badge.</summary>
    public UIEquipGradeObject? ballGrade;

    /// <summary>The picture of the ball on the stand; its drag area.</summary>
    public UITexture? objballRenderTexture;

    /// <summary>The ball's picture is pressed.</summary>
    public bool isPressBall;

    /// <summary>Not read: the turn factors are fixed.</summary>
    public float ballDragMaxSpeed = 5f;

    /// <summary>How far a drag must go on an axis before the ball turns on it, and how far it turns.</summary>
    public float ballDragMinValue = 2f;

    /// <summary>The ball's skill cards.</summary>
    public UISkillInfo? ballSkillInfo_1, ballSkillInfo_2, ballSkillInfo_3;

    /// <summary>Shown for a club.</summary>
    public SceneObject? clubRoot;

    /// <summary>The club's name.</summary>
    public UILabel? labelClubItemName;

    /// <summary>The club's level.</summary>
    public UILabel? labelClubItemLv;

    /// <summary>The club's grade badge.</summary>
    public UIEquipGradeObject? clubGrade;

    /// <summary>The picture of the club on the stand; its drag area.</summary>
    public UITexture? objClubRenderTexture;

    /// <summary>The club's picture is pressed.</summary>
    public bool isClubPressed;

    /// <summary>Not read: the turn factor is fixed.</summary>
    public float clubDragMaxSpeed = 5f;

    /// <summary>The club's skill cards.</summary>
    public UISkillInfo? clubSkillInfo_1, clubSkillInfo_2, clubSkillInfo_3;

    /// <summary>The club's seven stat bars.</summary>
    public GoldenChallengeStatBars statBars = new();

    /// <summary>The item shown; cleared when the popup closes.</summary>
    public CGoldenChallengeEquipInfo? equipInfo;

    /// <summary>The last turn a drag gave the stand's item, for tests and the window run.</summary>
    public Vector2 LastTurn { get; private set; }

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickBtn);
        var lobby = LobbyManager.Instance_noneCreate;
        if (objClubRenderTexture is { } club)
        {
            ButtonEventUtility.SetSafePressEvent(club.SceneObject, OnPressClub);
            ButtonEventUtility.SetSafeDragEvent(club, OnDragClub);
            if (lobby is not null)
                club.UVRect = lobby.GetRenderTexture(club.Width, club.Height);
        }
        if (objballRenderTexture is { } ball)
        {
            ButtonEventUtility.SetSafePressEvent(ball.SceneObject, OnPressBall);
            ButtonEventUtility.SetSafeDragEvent(ball, OnDragBall);
            if (lobby is not null)
                ball.UVRect = lobby.GetRenderTexture(ball.Width, ball.Height);
        }
    }

    /// <summary>Fills the popup for a club or a ball; nothing for none or without both roots.</summary>
    public void SetInfo(CGoldenChallengeEquipInfo? info, EquipType equipType)
    {
        if (info is null || ballRoot is null || clubRoot is null)
            return;
        ResetSkillInfo();
        equipInfo = info;
        ballRoot.SetActive(equipType == EquipType.Ball);
        clubRoot.SetActive(equipType == EquipType.Club);
        if (equipType == EquipType.Ball)
        {
            SetBallInfo();
            SetBallSkillInfo();
            SetBallRendererData();
        }
        else
        {
            SetClubInfo();
            SetClubSkillInfo();
            statBars.Set(equipInfo);
            SetClubRendererData();
        }
    }

    /// <summary>All six skill cards empty.</summary>
    public void ResetSkillInfo()
    {
        UISkillInfo?[] cards = [clubSkillInfo_1, ballSkillInfo_1, clubSkillInfo_2, ballSkillInfo_2, clubSkillInfo_3, ballSkillInfo_3];
        if (Array.Exists(cards, c => c is null))
            return;
        foreach (var card in cards)
            card!.SetEmptySkill();
    }

    /// <summary>The club's name, level and grade.</summary>
    public void SetClubInfo()
    {
        if (equipInfo is null || DataManager.Instance.RefManager.FindRefClub(equipInfo.EquipID) is not { } row)
            return;
        if (labelClubItemName is not null)
            UITemplateParts.Show(labelClubItemName, UITemplateParts.Term(row.name ?? string.Empty, row.name ?? string.Empty));
        if (labelClubItemLv is not null)
            labelClubItemLv.Text = "LV." + equipInfo.EquipLevel.ToString(CultureInfo.InvariantCulture);
        clubGrade?.SetGrade(row.rarity, UIUtility.GetGradeName(row.rarity), true);
    }

    /// <summary>The ball's name and grade.</summary>
    public void SetBallInfo()
    {
        if (equipInfo is null || DataManager.Instance.RefManager.FindRefBall(equipInfo.EquipID) is not { } row)
            return;
        if (labelBallItemName is not null)
            UITemplateParts.Show(labelBallItemName, UITemplateParts.Term(row.name ?? string.Empty, row.name ?? string.Empty));
        ballGrade?.SetGrade(row.grade, UIUtility.GetGradeName(row.grade), true);
    }

    /// <summary>The club's skills at its level in the run.</summary>
    public void SetClubSkillInfo()
    {
        if (equipInfo is not null && DataManager.Instance.RefManager.FindRefClub(equipInfo.EquipID) is { } row)
            _Skills([clubSkillInfo_1, clubSkillInfo_2, clubSkillInfo_3], row.skill1ID, row.skill2ID, row.skill3ID);
    }

    /// <summary>The ball's skills at its level in the run.</summary>
    public void SetBallSkillInfo()
    {
        if (equipInfo is not null && DataManager.Instance.RefManager.FindRefBall(equipInfo.EquipID) is { } row)
            _Skills([ballSkillInfo_1, ballSkillInfo_2, ballSkillInfo_3], row.skill1ID, row.skill2ID, row.skill3ID);
    }

    /// <summary>The lobby's shop view with the club on its stand.</summary>
    public void SetClubRendererData()
    {
        if (equipInfo is null || DataManager.Instance.RefManager.FindRefClub(equipInfo.EquipID) is not { } row || LobbyManager.Instance_noneCreate is not { } lobby)
            return;
        var club = new ClubEquipment();
        club.Init(row);
        lobby.SetVisibleSceneObjects(CommonDefine.GameStateTypes.Shop);
        lobby.CreateCurrClubOjbect(club);
        // The picture shows what the stand's camera renders; without its texture it stays the template's dark box.
        lobby.ShowRenderTexture(objClubRenderTexture);
    }

    /// <summary>The lobby's shop view with the ball on its stand.</summary>
    public void SetBallRendererData()
    {
        if (equipInfo is null || DataManager.Instance.RefManager.FindRefBall(equipInfo.EquipID) is not { } row || LobbyManager.Instance_noneCreate is not { } lobby)
            return;
        var ball = new BallEquipment();
        ball.Init(row, 0, false);
        lobby.SetVisibleSceneObjects(CommonDefine.GameStateTypes.Shop);
        lobby.CreateCurrBallObject(ball);
        lobby.ShowRenderTexture(objballRenderTexture);
    }

    /// <summary>A press on the club's picture holds its stand still; the release lets it turn again.</summary>
    public void OnPressClub(SceneObject go, bool state)
    {
        if (go != objClubRenderTexture?.SceneObject)
            return;
        isClubPressed = state;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, !state);
    }

    /// <summary>A one-finger drag on the held club's picture turns it about its axis.</summary>
    public void OnDragClub(SceneObject go, Vector2 delta)
    {
        if (!isClubPressed || !InputHelper.IsPress || Host.Input.TouchCount > 1 || delta == Vector2.Zero)
            return;
        float angle = Vector2.Normalize(delta).X * 2f;
        LastTurn = new Vector2(angle, 0f);
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Club1, angle);
    }

    /// <summary>A press on the ball's picture holds its stand still; the release lets it turn again.</summary>
    public void OnPressBall(SceneObject go, bool state)
    {
        if (go != objballRenderTexture?.SceneObject)
            return;
        isPressBall = state;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Ball, !state);
    }

    /// <summary>A one-finger drag on the held ball's picture turns it on each axis the drag went far enough along.</summary>
    public void OnDragBall(SceneObject go, Vector2 delta)
    {
        if (!isPressBall || !InputHelper.IsPress || Host.Input.TouchCount > 1)
            return;
        LastTurn = PanelEquipBallLeft.DragTurn(delta, ballDragMinValue);
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Ball, LastTurn.X, LastTurn.Y);
    }

    /// <summary>The kind of a club type; 0 for anything else.</summary>
    public static EClubType GetClubType(EGoldenChallengeEquipType type) =>
        type is >= EGoldenChallengeEquipType.Driver and <= EGoldenChallengeEquipType.Putter ? (EClubType)(int)type : EClubType.None;

    /// <summary>The close button.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go == btnX)
            OutNow();
    }

    /// <inheritdoc/>
    public override void OnBackButton() => OutNow();

    /// <inheritdoc/>
    public override void OnOut()
    {
        base.OnOut();
        equipInfo = null;
        isClubPressed = false;
        isPressBall = false;
    }

    // Each card shows its skill row at the level of the first skill of that type active at the run's level; without
    // an active skill at that level the cards stay empty, though the item has skill rows.
    private void _Skills(UISkillInfo?[] cards, int skill1, int skill2, int skill3)
    {
        if (equipInfo is null || Array.Exists(cards, c => c is null))
            return;
        List<CRefEquipSkill> skills = [];
        List<ValidSkillData> valid = [];
        DataManager.GetValidSkills(DataManager.Instance, equipInfo.EquipLevel, skill1, skill2, skill3, skills, valid);
        if (skills.Count == 0 || valid.Count == 0)
            return;
        UISkillInfo.UpdateSkillInfos(cards, skills, valid);
    }
}
