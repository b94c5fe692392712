using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Lobby;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>The ball tab's left area: the chosen ball's grade, name, count, skills and 3D preview, its Equip button, the shop's ball tab and the ball's packages on sale.</summary>
public class PanelEquipBallLeft : SceneBehaviourObject
{
    /// <summary>The ball shown.</summary>
    public BallEquipment? m_CurrBall;

    /// <summary>The preview is being pressed.</summary>
    public bool m_isPressBall;

    /// <summary>Drag threshold per axis and rotation factor.</summary>
    public float m_DragMinValue = 2f;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_objEquipGrade;

    /// <summary>Name, count and equipped caption.</summary>
    public UILabel? m_labelBallName, m_labelBallCount, m_labelEquipped;

    /// <summary>Equip; open the shop's ball tab.</summary>
    public SceneObject? m_btnEquip, m_btnShop;

    /// <summary>Shown without, respectively with, packages for the ball.</summary>
    public SceneObject? m_objDefalutInfo, m_objNoneDefaultInfo;

    /// <summary>The package entries.</summary>
    public List<UIShopBallInfo> m_listShopBallInfo = new();

    /// <summary>The skill cards.</summary>
    public UISkillInfo?[] m_scriptSkillInfos = [];

    /// <summary>The lobby's 3D ball preview; takes press and drag.</summary>
    public UITexture? m_objBallRenderTexture;

    /// <summary>The package entries' widgets, four per entry: root, icon, count and price.</summary>
    public List<EngineObject?> m_packageParts = new();

    private bool m_isWired;

    /// <summary>The ball shown.</summary>
    public BallEquipment? CurrBall => m_CurrBall;

    /// <summary>The shown ball's id, or −1.</summary>
    public int CurrSelectBallID => m_CurrBall?.ItemID ?? -1;

    /// <summary>The last turn asked of the preview by a drag.</summary>
    public Vector2 LastRotation { get; private set; }

    /// <summary>Wires the buttons, packages and preview once.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        ButtonEventUtility.SetSafeClickEvent(m_btnEquip, _ =>
        {
            if (m_CurrBall?.RefData is not null && GolfAccountManager.Instance.GetBallEquipment(m_CurrBall.ItemID) is not null)
                GolfNetworkManager.Instance.SendAttachBallReq(m_CurrBall.ItemID);
        });
        ButtonEventUtility.SetSafeClickEvent(m_btnShop, _ => ShopManager.Instance.MoveShopTab(EShopTabType.Ball, 0, 0));
        foreach (var package in m_listShopBallInfo)
            ButtonEventUtility.SetSafeClickEvent(package.Root, _ => OnClickPackage(package));
        if (m_objBallRenderTexture.IsAlive())
        {
            // The picture shows the preview texture the ball stand's camera draws, its centred part as the UV rectangle.
            LobbyManager.Instance_noneCreate?.ShowRenderTexture(m_objBallRenderTexture);
            ButtonEventUtility.SetSafePressEvent(m_objBallRenderTexture.SceneObject, (_, pressed) =>
            {
                m_isPressBall = pressed;
                LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Ball, !pressed);
            });
            ButtonEventUtility.SetSafeDragEvent(m_objBallRenderTexture, (_, delta) => OnDrag(delta));
        }
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        // A copy of the area shares its template's entries; the widget list is the copy's own, so the entries are
        // built again from it.
        if (m_packageParts.Count >= 4)
        {
            m_listShopBallInfo = [];
            for (int i = 0; i + 3 < m_packageParts.Count; i += 4)
            {
                m_listShopBallInfo.Add(new UIShopBallInfo
                {
                    Root = m_packageParts[i] as SceneObject,
                    Image = m_packageParts[i + 1] as UITexture,
                    Count = m_packageParts[i + 2] as UILabel,
                    Price = m_packageParts[i + 3] as UILabel,
                });
            }
        }
        Wire();
    }

    /// <summary>
    /// The preview's turn for a drag: each axis counts only past the threshold, as the direction's part times the
    /// factor; x turns the other way.
    /// </summary>
    public static Vector2 DragTurn(Vector2 delta, float threshold)
    {
        if (delta == Vector2.Zero)
            return Vector2.Zero;
        var n = Vector2.Normalize(delta);
        float x = MathF.Abs(delta.X) > threshold ? n.X * threshold : 0f;
        float y = MathF.Abs(delta.Y) > threshold ? n.Y * threshold : 0f;
        return new Vector2(-x, y);
    }

    private void OnDrag(Vector2 delta)
    {
        if (!m_isPressBall || !InputHelper.IsPress || Host.Input.TouchCount > 1)
            return;
        LastRotation = DragTurn(delta, m_DragMinValue);
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Ball, LastRotation.X, LastRotation.Y);
    }

    private static void OnClickPackage(UIShopBallInfo package)
    {
        if (package.RefShopBall is not { tabID: > 0 } row)
            return;
        var cost = (ECostType)row.priceType;
        if (ShopManager.Instance.ValidCostCheck(cost, row.priceAmount))
            ShopManager.Instance.SendCheckPurchaseProductReq(row.tabID, row.productID, cost, row.priceAmount);
        else
            ShopManager.Instance.ShowEnoughPopup(cost);
    }

    /// <summary>Shows a ball of the account; the equipped ball for a negative id.</summary>
    public void SetBallInfo(int ballID)
    {
        var account = GolfAccountManager.Instance;
        SetUIInfo(ballID < 0 ? account.GetEquippedBall() : account.GetBallEquipment(ballID));
    }

    /// <summary>Shows a ball unless it is the one shown.</summary>
    public void SelectSlot(BallEquipment? ball)
    {
        if (ball?.RefData is null || ball.ItemID == CurrSelectBallID)
            return;
        SetUIInfo(ball);
    }

    /// <summary>Draws the area for a ball.</summary>
    public void SetUIInfo(BallEquipment? ball)
    {
        Wire();
        if (ball is null)
            return;
        m_CurrBall = ball;
        if (ball.RefData is { } row)
        {
            m_objEquipGrade?.SetGrade(row.grade, UIUtility.GetGradeName(row.grade), true);
            SafeUtility.SafeSetData(m_labelBallName, LocalizeUtility.Localize(row.name));
        }
        else
        {
            m_objEquipGrade?.SetGrade(0, UIUtility.GetGradeName(0), false);
            SafeUtility.SafeSetData(m_labelBallName, "-");
        }
        if (m_labelEquipped.IsAlive())
            m_labelEquipped.Alpha = ball.IsAttach ? 1f : 0.01f;
        UITools.SetActive(m_btnEquip, !ball.IsAttach && (ball.IsUnlimited || ball.Amount > 0));
        foreach (var package in m_listShopBallInfo)
            package.SetActive(false);
        var packages = ShopManager.Instance.GetShopPopupSellBall(ball.ItemID) ?? [];
        string icon = AssetManager.Instance.GetFullAssetNameFromLookup(ball.GetAssetIconID());
        for (int i = 0; i < packages.Count && i < m_listShopBallInfo.Count; i++)
            m_listShopBallInfo[i].SetData(packages[i], icon, this);
        UITools.SetActive(m_objNoneDefaultInfo, packages.Count > 0);
        UITools.SetActive(m_objDefalutInfo, packages.Count == 0);
        SafeUtility.SafeSetData(m_labelBallCount, UIObjectBallSlot.CountText(ball));
        m_isPressBall = false;
        LobbyManager.Instance_noneCreate?.CreateCurrBallObject(ball);
        UpdateSkillInfos(ball.GetSkills(), ball.GetValidSkillData());
    }

    /// <summary>Fills the skill cards; cards beyond the rows show their empty look.</summary>
    public void UpdateSkillInfos(List<CRefEquipSkill> list_skill, List<ValidSkillData> list_valid)
    {
        ArgumentNullException.ThrowIfNull(list_skill);
        ArgumentNullException.ThrowIfNull(list_valid);
        for (int i = 0; i < m_scriptSkillInfos.Length; i++)
        {
            if (m_scriptSkillInfos[i] is not { } card)
                continue;
            if (i < list_skill.Count)
                card.SetSkillInfo(list_skill[i], list_valid.FirstOrDefault(v => (int)v.skill_type == list_skill[i].skillType)?.activated_level ?? 0, false);
            else
                card.SetEmptySkill();
        }
    }
}
