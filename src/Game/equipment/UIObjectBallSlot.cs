using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>One ball entry: name, count, icon and grade, with its equipped and new marks; a tap asks to show the ball.</summary>
public class UIObjectBallSlot : SceneBehaviourObject
{
    /// <summary>The ball shown: the account's record or a preview.</summary>
    public BallEquipment? m_BallEquipInfo;

    /// <summary>Selected.</summary>
    public bool m_IsSelect;

    /// <summary>The icon requested last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Raised by a tap with the entry.</summary>
    public Action<UIObjectBallSlot>? m_OnClickSlot;

    /// <summary>The marks and the buy button (always hidden here).</summary>
    public SceneObject? m_objSelect, m_objNew, m_objEquipped, m_objBtnBuy;

    /// <summary>The ball's name and count.</summary>
    public UILabel? m_labelName, m_labelCount;

    /// <summary>The ball's icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_EquipGrade;

    /// <summary>The ball shown.</summary>
    public BallEquipment? BallEquipInfo => m_BallEquipInfo;

    /// <summary>Selected.</summary>
    public bool IsSelect => m_IsSelect;

    /// <summary>The ball's id; −1 without a ball.</summary>
    public int BallID => m_BallEquipInfo?.ItemID ?? -1;

    /// <summary>The row's display order; −1 without a ball or row.</summary>
    public int BallDisplayOrder => m_BallEquipInfo?.RefData?.DisplayOrder ?? -1;

    /// <summary>A tap, which the toolkit reports to the entry's object as its click message: ignored while the buy button shows or when already selected.</summary>
    public void OnClick()
    {
        if ((m_objBtnBuy.IsAlive() && m_objBtnBuy.ActiveSelf) || m_IsSelect)
            return;
        m_OnClickSlot?.Invoke(this);
    }

    /// <summary>Shows a ball the player does not own: count 0, not attached.</summary>
    public void SetSlotInfo(CRefBall row)
    {
        var preview = new BallEquipment();
        preview.Init(row, 0, false);
        SetSlotInfo(preview, false);
    }

    /// <summary>Shows a record, selected as given.</summary>
    public void SetSlotInfo(BallEquipment record, bool isSelect)
    {
        m_BallEquipInfo = record;
        SetSlotUI();
        SelectSlot(isSelect);
    }

    /// <summary>Shows a record, selected exactly when it is attached.</summary>
    public void SetSlotInfo(BallEquipment record)
    {
        ArgumentNullException.ThrowIfNull(record);
        SetSlotInfo(record, record.IsAttach);
    }

    /// <summary>Redraws the entry, selected for <paramref name="selectBallID"/> (the attached ball for a negative id).</summary>
    public void RefreshSlot(int selectBallID)
    {
        SetSlotUI();
        SelectSlot(selectBallID < 0 ? m_BallEquipInfo?.IsAttach ?? false : BallID == selectBallID);
    }

    /// <summary>Marks the entry selected or not.</summary>
    public void SelectSlot(bool isSelect)
    {
        m_IsSelect = isSelect;
        UITools.SetActive(m_objSelect, isSelect);
    }

    private void SetSlotUI()
    {
        if (m_BallEquipInfo is not { } ball)
            return;
        _sceneObject.Name = UIUtility.GetSortName(ball.RefData?.DisplayOrder ?? ball.ItemID);
        if (ball.RefData is { } row)
        {
            SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize(row.name));
            m_EquipGrade?.SetGrade(row.grade);
        }
        else
        {
            SafeUtility.SafeSetData(m_labelName, "-");
            m_EquipGrade?.SetGrade(0);
        }
        SafeUtility.SafeSetData(m_labelCount, CountText(ball));
        UITools.SetActive(m_objEquipped, ball.IsAttach);
        UITools.SetActive(m_objNew, ball.IsNew);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(ball.GetAssetIconID());
        ResourceManager.GetGolfBallIcon(m_AssetID, (_, _, _, obj) =>
        {
            if (obj is TextureRef picture)
                SafeUtility.SafeSetData(m_texItem, picture);
        });
        UITools.SetActive(m_objBtnBuy, false);
    }

    /// <summary>"BallCount_Unlimit" for an unlimited ball and in a golden-challenge match, else "X" and the count.</summary>
    public static string CountText(BallEquipment ball)
    {
        ArgumentNullException.ThrowIfNull(ball);
        if (ball.IsUnlimited || GolfPlayerManager.Instance.IsGoldenChallengeMatch())
            return LocalizeUtility.Localize("BallCount_Unlimit");
        return Utility.SafeStringFormat("X{0}", ball.Amount);
    }
}
