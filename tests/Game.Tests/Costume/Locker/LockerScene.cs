using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Costume.Locker;

/// <summary>
/// The locker room in a UI scene over the sample tables and the lobby scene (its costume camera rig), with an account
/// whose characters and costumes a test gives ("id", "id:w" worn, "id:p3" three pieces, not owned). Taps go through
/// the UI's hit path.
/// </summary>
public abstract class LockerScene : PanelScene
{
    protected LockerScene()
    {
        var data = DataManager.Instance;
        data.ArchiveSource = new Archive();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        CommonDefine.IsTutorialSkip = true;
        Account.SetMoneyInfo(12345, 250, 40);
        Lobby = LobbyScene.Build(Host);
        Tick();
    }

    protected LobbyManager Lobby { get; }

    protected static GolfAccountManager Account => GolfAccountManager.Instance;

    protected static PanelCostume Locker => TemplateManager.panelCostume!;

    protected static PanelCostumeInfoPopup Popup => Locker.m_popupCostumeInfo!;

    /// <summary>The account holds these characters and costumes.</summary>
    protected static void Holds(string characters, string costumes = "")
    {
        Account.SetCharacterInfos([.. Items(characters).Select(static i => new CCharacterInfo { CharID = i.ID, IsAttached = i.Worn, IsUnlocked = i.Pieces is null, PieceAmount = i.Pieces ?? 0 })]);
        Account.SetCostumeInfos([.. Items(costumes).Select(static i => new CCostumeInfo
        {
            CostumeID = i.ID,
            Slot = i.Worn ? (ECostumeSlot)(DataManager.Instance.GetCostumeItem(i.ID)?.costumePart ?? 0) : ECostumeSlot.None,
            IsUnlocked = i.Pieces is null,
            PieceAmount = i.Pieces ?? 5,
        })]);
    }

    private static IEnumerable<(int ID, bool Worn, int? Pieces)> Items(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static item =>
        {
            var parts = item.Split(':');
            var flag = parts.Length > 1 ? parts[1] : string.Empty;
            return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), flag == "w",
                flag.StartsWith('p') ? int.Parse(flag[1..], System.Globalization.CultureInfo.InvariantCulture) : (int?)null);
        });

    /// <summary>Opens the locker room as the Costume tab does.</summary>
    protected void Open()
    {
        Lobby.SetGameState(CommonDefine.GameStateTypes.Costume, false);
        Manager.Play(Locker);
        Tick(3);
    }

    /// <summary>The shown list of the current menus.</summary>
    protected static PanelCostumeList Shown => Locker.m_listCostume.Single(l => l!.SceneObject.ActiveSelf)!;

    /// <summary>The shown slots of the shown list, in list order.</summary>
    protected static List<PanelCosutmeSlot> Slots => [.. Shown.m_listSlots.Where(static s => s!.SceneObject.ActiveSelf).Select(static s => s!)];

    /// <summary>The shown slot of <paramref name="id"/>.</summary>
    protected static PanelCosutmeSlot Slot(int id) => Slots.Single(s => s.ItemID == id);

    /// <summary>Taps a widget through the hit path, then lets two frames run.</summary>
    protected void Tap(SceneObject? target)
    {
        Assert.NotNull(target);
        Click(target!);
        Tick(2);
    }

    /// <summary>Taps the sub-menu toggle of <paramref name="sub"/>.</summary>
    protected void TapSub(PanelCostume.SubMenuTypes sub) => Tap(Locker.m_SubMenuToggleController!.ListToggles[(int)sub]!.SceneObject);

    /// <summary>Taps the character-menu toggle of <paramref name="menu"/>.</summary>
    protected void TapMenu(PanelCostume.SubCharacterMenuTypes menu) => Tap(Locker.m_SubCharacterToggleController!.ListToggles[(int)menu]!.SceneObject);

    private sealed class Archive : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => TestArchives.Sample;
    }
}
