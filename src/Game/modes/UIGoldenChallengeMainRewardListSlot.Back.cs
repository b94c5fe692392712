using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

// The rung's gauge towards the next and its back face: a locked reward with details turns over to them and back.
public partial class UIGoldenChallengeMainRewardListSlot
{
    /// <summary>Which gauge shape a rung shows.</summary>
    public enum GaugeType
    {
        /// <summary>The first rung.</summary>
        Start = 0,

        /// <summary>A rung between.</summary>
        Middle = 1,

        /// <summary>The last rung.</summary>
        End = 2,
    }

    /// <summary>The details a rung's back face shows.</summary>
    public enum BackInfoType
    {
        /// <summary>No back face.</summary>
        None = 0,

        /// <summary>A club or ball: name, grade, a ball's skills.</summary>
        EquipInfo = 1,

        /// <summary>A costume: name, grade, its stat bonus.</summary>
        CostumeInfo = 2,

        /// <summary>A card pack: cards, guaranteed grades with the division bonus, coins.</summary>
        CardPackInfo = 3,
    }

    /// <summary>The rate a gauge fills at, in gauge lengths per second.</summary>
    public const float GAUGE_SPEED = 1.5f;

    /// <summary>How fast a rung turns over, in degrees per second.</summary>
    public const float FLIP_SPEED = 1000f;

    /// <summary>The gauge of the first, a middle and the last rung; only the rung's own is shown.</summary>
    public UIProgressBar? gaugeStart, gaugeMiddle, gaugeEnd;

    /// <summary>Each gauge's label: the rung's win count.</summary>
    public UILabel? labelStartGuage, labelMiddleGuage, labelEndGuage;

    /// <summary>This rung's gauge is to be animated.</summary>
    public bool isAnimatatedGuage;

    /// <summary>The rung's gauge shape.</summary>
    public GaugeType gaugeType = GaugeType.Middle;

    /// <summary>The front face (the reward) and the back face (its details).</summary>
    public SceneObject? frontInfoBase, backInfoBase;

    /// <summary>The details on the back face.</summary>
    public UIQuestRewardSlotItemBack? backInfo;

    /// <summary>The reward has a back face.</summary>
    public bool isBackInfoUsed;

    /// <summary>The kind of the back face.</summary>
    public BackInfoType backInfoType;

    /// <summary>A turn-over runs; taps are ignored meanwhile.</summary>
    public bool isSlotFlipping;

    private IEnumerator? flipSlot;
    private ScriptComponent? m_Owner;

    /// <summary>The gauge of the rung's shape at the run's wins; while new wins are to be shown, the segments they complete are marked to fill.</summary>
    public void SetGuage(GaugeType type, string valueTxt)
    {
        if (gaugeStart is null || gaugeMiddle is null || gaugeEnd is null || labelStartGuage is null || labelMiddleGuage is null || labelEndGuage is null || slotInfo is null)
            return;
        var golden = GoldenChallengeManager.Instance;
        int w = golden.winCount, i = slotIndex;
        if (golden.isWinCountIncreased && (i + 1 == w || i == w))
            isAnimatatedGuage = true;
        bool a = isAnimatatedGuage;
        float value = type switch
        {
            GaugeType.Start => i < w ? (a ? 0f : 1f) : 0f,
            GaugeType.Middle => i < w ? (a ? 0.5f : 1f) : i == w ? (a ? 0f : 0.5f) : 0f,
            _ => i <= w ? (a ? 0f : 1f) : 0f,
        };
        gaugeType = type;
        var bar = _Bar(type);
        gaugeStart.SceneObject.SetActive(type == GaugeType.Start);
        gaugeMiddle.SceneObject.SetActive(type == GaugeType.Middle);
        gaugeEnd.SceneObject.SetActive(type == GaugeType.End);
        bar.Set(value, false);
        _Label(type)!.Text = valueTxt;
    }

    /// <summary>Fills a marked rung's gauge at <see cref="GAUGE_SPEED"/>: the first and last whole, a middle one its completed or reached half.</summary>
    public IEnumerator GuageAnimationRoutine()
    {
        if (!isAnimatatedGuage || gaugeStart is null || gaugeMiddle is null || gaugeEnd is null)
            yield break;
        int w = GoldenChallengeManager.Instance.winCount;
        (float from, float to) = gaugeType != GaugeType.Middle ? (0f, 1f) : slotIndex + 1 == w ? (0.5f, 1f) : (0f, 0.5f);
        var bar = _Bar(gaugeType);
        float value = from;
        bar.Set(value, false);
        while (value < to)
        {
            value = MathF.Min(to, value + (GAUGE_SPEED * TimeHelper.updateDeltaTime));
            bar.Set(value, false);
            yield return null;
        }
        isAnimatatedGuage = false;
    }

    /// <summary>The back face of the reward's kind, or none.</summary>
    public void SetBackInfo()
    {
        isBackInfoUsed = false;
        backInfoType = BackInfoType.None;
        if (slotInfo?.RewardInfo is not { } reward || backInfo is null)
            return;
        var refs = DataManager.Instance.RefManager;
        switch (reward.ItemType)
        {
            case EItemType.Club:
                _Use(BackInfoType.EquipInfo);
                backInfo.SetClubData(refs.FindRefClub(reward.ItemID));
                // A club's back face names it and its grade only.
                UITools.SetActive(backInfo.m_objClubPower, false);
                foreach (var icon in new UIWidget?[] { backInfo.m_texSkillIcon1, backInfo.m_texSkillIcon2, backInfo.m_texSkillIcon3, backInfo.m_sprSkillBack1, backInfo.m_sprSkillBack2, backInfo.m_sprSkillBack3 })
                    UITools.SetActive(icon?.SceneObject, false);
                break;
            case EItemType.Ball:
                _Use(BackInfoType.EquipInfo);
                backInfo.SetBallData(refs.FindRefBall(reward.ItemID));
                break;
            case EItemType.Costume:
                _Use(BackInfoType.CostumeInfo);
                backInfo.SetCostumData(refs.FindRefCostume(reward.ItemID));
                break;
            case EItemType.Chest or EItemType.VariationChest:
                _Use(BackInfoType.CardPackInfo);
                backInfo.SetChestData(DataManager.Instance.GetChestRef(reward.ItemType, reward.ItemID));
                break;
        }
    }

    /// <summary>Hides every view of the back face.</summary>
    public void ClearBackInfo() => backInfo?.SetNotInfo();

    /// <summary>Turns the rung over from its front (from its back when <paramref name="isReverse"/>) to the other face.</summary>
    public IEnumerator FlipSlot(bool isReverse)
    {
        if (frontInfoBase is null || backInfoBase is null)
            yield break;
        var (from, to) = isReverse ? (backInfoBase, frontInfoBase) : (frontInfoBase, backInfoBase);
        isSlotFlipping = true;
        from.Transform.LocalRotation = Quaternion.Identity;
        to.Transform.LocalRotation = _Turn(-90f);
        float angle = 0f;
        var face = from;
        bool swapped = false;
        while (true)
        {
            angle += FLIP_SPEED * TimeHelper.updateDeltaTime;
            if (!swapped && angle >= 90f)
            {
                from.SetActive(false);
                to.SetActive(true);
                face = to;
                angle = -90f;
                swapped = true;
            }
            else if (swapped && angle >= 0f)
            {
                break;
            }
            face.Transform.LocalRotation = _Turn(angle);
            yield return null;
        }
        from.Transform.LocalRotation = Quaternion.Identity;
        to.Transform.LocalRotation = Quaternion.Identity;
        isSlotFlipping = false;
    }

    private void _Use(BackInfoType type)
    {
        isBackInfoUsed = true;
        backInfoType = type;
    }

    // A locked rung with details turns to them, or back to its reward.
    private void _Turn()
    {
        if (m_Owner is null || frontInfoBase is null)
            return;
        ClearBackInfo();
        SetBackInfo();
        bool isReverse = !frontInfoBase.ActiveSelf;
        UtilRoutine.PlayRoutine(ref flipSlot, FlipSlot(isReverse), m_Owner);
    }

    private UIProgressBar _Bar(GaugeType type) => type switch { GaugeType.Start => gaugeStart!, GaugeType.End => gaugeEnd!, _ => gaugeMiddle! };

    private UILabel? _Label(GaugeType type) => type switch { GaugeType.Start => labelStartGuage, GaugeType.End => labelEndGuage, _ => labelMiddleGuage };

    private static Quaternion _Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
