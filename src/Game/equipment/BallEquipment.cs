using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>A ball: always unlocked once held; usable while any are left or when its row says it is usable without limit.</summary>
public class BallEquipment : BaseEquipment
{
    private readonly List<CRefEquipSkill> listSkill = [];
    private readonly List<ValidSkillData> m_listValidSkillData = [];

    public BallEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Ball;
    }

    public CRefBall? RefData { get; set; }

    /// <summary>The row's unlimited-use flag; false without a row.</summary>
    public bool IsUnlimited { get; set; }

    public virtual void Init(int item_id, int amount, bool isAttach)
    {
        RefData = DataManager.Instance.RefManager.FindRefBall(item_id);
        IsUnlimited = RefData?.isUnlimitedUsable ?? false;
        ItemID = item_id;
        IsUnLock = true;
        IsAttach = isAttach;
        Amount = amount;
        RefreshSkills();
    }

    /// <summary>Binds a given row, for showing a ball the player may not own; without a row only the row and flag are reset.</summary>
    public void Init(CRefBall? refMain, int amount, bool is_attached)
    {
        RefData = refMain;
        if (refMain is null)
        {
            IsUnlimited = false;
        }
        else
        {
            IsUnlimited = refMain.isUnlimitedUsable;
            IsUnLock = true;
            IsAttach = is_attached;
            Amount = amount;
            ItemID = refMain.ID;
        }
        RefreshSkills();
    }

    /// <summary>Re-reads the skills; a ball's skills are always those of level 1.</summary>
    public void RefreshSkills()
    {
        listSkill.Clear();
        m_listValidSkillData.Clear();
        if (RefData is not null)
            DataManager.GetValidSkills(DataManager.Instance, 1, RefData.skill1ID, RefData.skill2ID, RefData.skill3ID, listSkill, m_listValidSkillData);
    }

    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    public List<CRefEquipSkill> GetSkills() => listSkill;

    public List<ValidSkillData> GetValidSkillData() => m_listValidSkillData;

    public override void RefreshRefData()
    {
        RefData = DataManager.Instance.RefManager.FindRefBall(ItemID);
        IsUnlimited = RefData?.isUnlimitedUsable ?? false;
        RefreshSkills();
    }

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        IsUnlimited = false;
        listSkill.Clear();
        m_listValidSkillData.Clear();
    }

    public override bool IsCompletion() => Amount >= 1 || IsUnlimited;

    public override bool IsNotHaveItem() => Amount < 1;

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is not BallEquipment ball)
            return;
        RefData = ball.RefData;
        IsUnlimited = ball.IsUnlimited;
        listSkill.Clear();
        listSkill.AddRange(ball.listSkill);
        m_listValidSkillData.Clear();
        m_listValidSkillData.AddRange(ball.m_listValidSkillData);
    }
}
