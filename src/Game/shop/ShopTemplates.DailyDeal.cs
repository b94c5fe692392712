using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

// The daily-deal list, placed in the item table and listed with the screen's lists: a header button over the row
// (the time left between its front and middle markers, the watch-video group up to its back marker) and three deal
// slots on its own grid, each with its grade, type, level and a lock cover.
public static partial class ShopTemplates
{
    /// <summary>A deal slot's height, shorter than the others' to leave room for the header button.</summary>
    public const int DealSlotHeight = 340;

    /// <summary>The number of deal slots the template carries; more deals clone the first.</summary>
    public const int DealSlots = 3;

    private const float HeaderY = 196f;
    private const float DealRowY = -28f;

    private static readonly Color LockCover = new(0.05f, 0.06f, 0.1f, 0.82f);

    private static void BuildDailyDealList(PanelShop panel)
    {
        if (!panel.m_tableItemList.IsAlive())
            return;
        var obj = UITemplateParts.Child(panel.m_tableItemList.Transform, "ListDailyDeal");
        var grid = UITemplateParts.Child(obj.Transform, "Grid", new Vector2(0f, DealRowY)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = CellWidth;
        grid.CellHeight = DealSlotHeight;
        grid.Sorting = UIGridSorting.Alphabetic;
        var list = obj.AddComponent<UIShopListDailyDeal>();
        list.m_Grid = grid;
        list.m_ShopTabTypes = EShopTabType.DailyDeal;
        for (int i = 0; i < DealSlots; i++)
            DealSlot(grid.Transform, "SlotDailyDeal" + (i + 1));
        DealHeader(list, obj.Transform);
        obj.SetActive(false);
        panel.m_listShopItemList.Add(list);
    }

    // The header's pivot is its left edge: the list moves it by its left end.
    private static void DealHeader(UIShopListDailyDeal list, Transform parent)
    {
        var header = UITemplateParts.Child(parent, "DailyDealButton", new Vector2(-SlotWidth / 2f, HeaderY));
        list.m_DailyDealButton = header;
        var h = header.Transform;
        list.m_trFront = UITemplateParts.Child(h, "Front").Transform;
        list.m_trMid = UITemplateParts.Child(h, "Mid", new Vector2(230f, 0f)).Transform;
        list.m_trBack = UITemplateParts.Child(h, "Back", new Vector2(380f, 0f)).Transform;
        var time = UITemplateParts.Box(h, "TimeBack", 226, 36, UIStyleRole.Panel, 2, new Vector2(113f, 0f));
        UITemplateParts.Label(time.Transform, "Title", UITemplateParts.Term("ShopDailyDeal_Title", "Daily deals"), 15, Gold, 3, new Vector2(-48f, 0f), 120, 30);
        list.m_labelDailyDealTime = UITemplateParts.Label(time.Transform, "Time", string.Empty, 15, Text, 3, new Vector2(60f, 0f), 100, 30);
        var video = UITemplateParts.Child(h, "WatchVideo", new Vector2(305f, 0f));
        list.m_objWatichVideo = video;
        var on = UITemplateParts.Button(video.Transform, "WatchVideoOn", UITemplateParts.Term("ShopDailyDeal_WatchVideo", "Refresh"), UIStyleRole.Secondary, 3, default, 140, 36);
        on.AddComponent<CustomDragScrollView>();
        list.m_btnWatchVideo = on;
        var off = UITemplateParts.Box(video.Transform, "WatchVideoOff", 140, 36, UIStyleRole.Panel, 3);
        UITemplateParts.Label(off.Transform, "Text", UITemplateParts.Term("ShopDailyDeal_WatchVideo", "Refresh"), 16, Color.FromBytes(130, 134, 146), 4, default, 130, 30);
        list.m_btnWatchVideoOff = off.SceneObject;
        off.SceneObject.SetActive(false);
    }

    private static void DealSlot(Transform parent, string name)
    {
        var slot = Slot<UIShopDailyDealSlot>(parent, name, SlotWidth, DealSlotHeight);
        var c = slot.Transform;
        slot.m_Grade = EquipTemplates.Grade(c, "Grade", 80, 20, 5, new Vector2(-SlotWidth / 2f + 50f, DealSlotHeight / 2f - 56f), 13);
        slot.m_labelItemType = UITemplateParts.Label(c, "ClubType", string.Empty, 14, Text, 5, new Vector2(40f, DealSlotHeight / 2f - 56f), 100, 20);
        if (slot.m_texItem is not null)
            slot.m_texItem.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        var level = UITemplateParts.Child(c, "Level", new Vector2(0f, -58f));
        slot.m_objLevelInfo = EquipTemplates.LevelWidget(level, SlotWidth - 30, 5);
        if (slot.m_labelAvailableCount is not null)
            slot.m_labelAvailableCount.Transform.LocalPosition = new Vector3(0f, -DealSlotHeight / 2f + 92f, 0f);
        // The sold-out cover takes taps: a sold-out deal still opens its popup.
        if (slot.m_objSoldOut is { } soldOut)
        {
            soldOut.AddComponent<BoxColliderUI>();
            soldOut.AddComponent<CustomDragScrollView>();
            slot.m_btnSoldOut = soldOut;
        }
        var cover = UITemplateParts.Box(c, "Lock", SlotWidth, DealSlotHeight, LockCover, 10);
        var player = cover.SceneObject.AddComponent<ClipPlayer>();
        var shut = EquipTemplates.Pulse("LockShut", 0.4f, 1.04f);
        player.AddClip(shut);
        player.DefaultClip = shut;
        slot.m_objLock = player;
        UITemplateParts.Label(cover.Transform, "Icon", UITemplateParts.Term("ShopDailyDeal_Locked", "Locked"), 22, Gold, 11, new Vector2(0f, 40f), SlotWidth - 16, 30);
        slot.m_labelLockInfo = UITemplateParts.Label(cover.Transform, "Info", string.Empty, 15, Color.White, 11, new Vector2(0f, -10f), SlotWidth - 16, 60);
        cover.SceneObject.SetActive(false);
    }
}
