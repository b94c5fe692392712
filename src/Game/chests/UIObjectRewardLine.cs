using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// What a chest holds as one strip: its picture, then the guaranteed cards by rarity, balls, gold bars, coins,
/// costumes, credits, clubs and golfers, up to a number of items; the detail button opens the chest's contents.
/// </summary>
/// <remarks>Main thread only. The items belong to the line: <see cref="Clear"/> destroys them.</remarks>
public class UIObjectRewardLine : SceneBehaviourObject
{
    /// <summary>The chest's picture.</summary>
    public UITexture? texReward;

    /// <summary>The template of a sprite item.</summary>
    public SceneObject? objOriginSprite;

    /// <summary>The template of a texture item.</summary>
    public SceneObject? objOriginTexture;

    /// <summary>The grid of the items.</summary>
    public UIGrid? grid;

    /// <summary>Opens the chest's contents.</summary>
    public SceneObject? btnViewRewardDetail;

    /// <summary>The grid's cell width for 2, 3, … items; the last entry for more.</summary>
    public float[] gridCellWidth = [];

    /// <summary>The chest picture's asset id.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The chest shown.</summary>
    public CRefChest? m_chestinfo;

    /// <summary>The items shown.</summary>
    public readonly List<UIObjectRewardBase> m_listItems = [];

    private const string RepositionCall = "IvkDelayed";

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnViewRewardDetail, _ => ShowChestDetail());
    }

    /// <summary>Fills the line from <paramref name="chestinfo"/> with at most <paramref name="max_view_count"/> items; clears it without a row.</summary>
    public void SetData(CRefChest? chestinfo, int max_view_count)
    {
        if (chestinfo is null)
        {
            Clear();
            return;
        }
        m_chestinfo = chestinfo;
        m_assetID = chestinfo.chestIconID ?? string.Empty;
        if (m_assetID.Length > 0)
            RewardManager.Instance.GetRewardIcon(EItemType.VariationChest, chestinfo.chestID, m_assetID, OnCompleteChest, false);
        bool Room() => m_listItems.Count < max_view_count;
        var rows = CReferenceManager.Instance;
        var data = DataManager.Instance;
        if (Room() && chestinfo.minLegendaryCardAmount > 0)
            AddSprite(EItemType.Club, chestinfo.minLegendaryCardAmount, ERarity.Legendary);
        if (Room() && chestinfo.minEpicCardAmount > 0)
            AddSprite(EItemType.Club, chestinfo.minEpicCardAmount, ERarity.Epic);
        if (Room() && chestinfo.minRareCardAmount > 0)
            AddSprite(EItemType.Club, chestinfo.minRareCardAmount, ERarity.Rare);
        AddGroup(rows.FindRefGuaranteedBallGroup(chestinfo.guaranteedBallGroupID), g => (EItemType.Ball, g.ballID, g.ballAmount), Room);
        int min = 0, max = 0;
        if (Room() && data.GetChestCashGroup(chestinfo.cashGroupID, ref min, ref max))
            AddSprite(EItemType.Cash, min, ERarity.None);
        if (Room() && data.GetChestCoinGroup(chestinfo.coinGroupID, ref min, ref max))
            AddSprite(EItemType.Coin, min, ERarity.None);
        AddGroup(rows.FindRefGuaranteedCostumeGroup(chestinfo.guaranteedCostumeGroupID), g => (EItemType.Costume, g.costumeID, g.costumeAmount), Room);
        if (Room() && data.GetChestCreditGroup(chestinfo.creditGroupID, ref min, ref max))
            AddSprite(EItemType.Credit, min, ERarity.None);
        AddGroup(rows.FindRefGuaranteedClubGroup(chestinfo.guaranteedClubGroupID), g => (EItemType.Club, g.clubID, g.cardAmount), Room);
        AddGroup(rows.FindRefGuaranteedCharacterGroup(chestinfo.guaranteedCharacterGroupID), g => (EItemType.Character, g.characterID, g.characterAmount), Room);
        int n = m_listItems.Count;
        if (grid is not null && gridCellWidth.Length > 0 && n >= 2)
            grid.CellWidth = gridCellWidth[Math.Min(n - 2, gridCellWidth.Length - 1)];
        CancelCall(RepositionCall);
        ScheduleCall(RepositionCall, 0f);
    }

    private void AddSprite(EItemType type, int amount, ERarity rarity)
    {
        if (CreateSlot(true) is UIObjectRewardSprite item)
        {
            item.SetData(type, amount, rarity);
            m_listItems.Add(item);
        }
    }

    // An item that cannot be made ends its group.
    private void AddGroup<T>(List<T>? group, Func<T, (EItemType Type, int ID, int Amount)> item, Func<bool> room)
    {
        foreach (var row in group ?? [])
        {
            if (!room())
                return;
            if (CreateSlot(false) is not UIObjectRewardTex made)
                return;
            var (type, id, amount) = item(row);
            made.SetData(type, id, amount);
            m_listItems.Add(made);
        }
    }

    // Called by name, the frame after a fill.
    private void IvkDelayed() => grid?.Reposition();

    private void OnCompleteChest(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is null || !texReward.IsAlive() || string.IsNullOrEmpty(name) || name != m_assetID)
            return;
        texReward.MainTexture = obj as TextureRef;
    }

    /// <summary>A copy of the sprite or the texture template under the grid, active; none without a template or an item on it.</summary>
    public UIObjectRewardBase? CreateSlot(bool is_spriteitem)
    {
        var template = is_spriteitem ? objOriginSprite : objOriginTexture;
        if (!template.IsAlive() || !grid.IsAlive())
            return null;
        var copy = template.Clone(grid.Transform);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<UIObjectRewardBase>() is not { } item)
        {
            copy.Destroy();
            return null;
        }
        copy.SetActive(true);
        return item;
    }

    /// <summary>Empties the line: the picture, the row, and every item destroyed.</summary>
    public virtual void Clear()
    {
        if (texReward.IsAlive())
            texReward.MainTexture = null;
        m_assetID = string.Empty;
        m_chestinfo = null;
        foreach (var item in m_listItems)
        {
            if (!item.IsAlive())
                continue;
            item.Clear();
            item.SceneObject.Destroy();
        }
        m_listItems.Clear();
        CancelCall(RepositionCall);
    }

    /// <summary>Opens the chest's contents popup.</summary>
    public virtual void ShowChestDetail()
    {
        if (m_chestinfo is { } chest)
            UIPopupPanelManager.Instance.ShowPopupItemInfo(EItemType.Chest, chest.chestID, null, UIPopupLevel.Bottom);
    }
}
