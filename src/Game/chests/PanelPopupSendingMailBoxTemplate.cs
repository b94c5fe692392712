/*
 * Registers a builder for the sent-to-inbox popup and makes its object tree in code. Register
 * hands Build to the host's template registry under Path; Build creates the root with its popup
 * component, then hangs the parts below it. The parts the popup works with go into its public
 * fields, and without a grid or an entry template CreateItemSlot lists nothing.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The sent-to-inbox notice's template: a framed message, a row of club-point entries, OK and X.</summary>
public static class PanelPopupSendingMailBoxTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupSendingMailBox";

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Go = Color.FromBytes(60, 160, 90);
    private static readonly Color Close = Color.FromBytes(150, 60, 60);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSendingMailBox>(host, "PanelPopupSendingMailBox", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 460, 360, Frame, 0.6f);
        UITemplateParts.Label(t, "Message", UITemplateParts.Term("SendingMailBox_Message", "Your club points were sent to the gift inbox."), 22, Color.White, 3, new Vector2(0f, 110f), 400, 70);
        var list = UITemplateParts.Child(t, "Grid", new Vector2(-150f, 10f));
        var grid = list.AddComponent<UIGrid>();
        // Each cell is 10 units larger than the 90 by 100 item box both ways, so neighbouring
        // entries don't touch.
        grid.CellWidth = 100f;
        grid.CellHeight = 110f;
        grid.Sorting = UIGridSorting.None;
        popup.m_Grid = grid;
        var item = UITemplateParts.Box(list.Transform, "Item", 90, 100, Color.FromBytes(44, 58, 92), 3);
        // Sits on the item's own object because CreateItemSlot asks each clone for this component
        // and neither fills nor tracks a clone without it.
        var entry = item.SceneObject.AddComponent<UISendingMailBoxItemBase>();
        entry.m_texIcon = UITemplateParts.Box(item.Transform, "Icon", 64, 64, Color.White, 4, new Vector2(0f, 12f));
        entry.m_labelAmount = UITemplateParts.Label(item.Transform, "Amount", "", 18, Color.FromBytes(250, 200, 60), 5, new Vector2(0f, -36f), 86, 24);
        // Built under the grid, but the popup's Wake hides it and moves it to the popup's root,
        // leaving the grid to the clones.
        popup.m_objItem = item.SceneObject;
        // OnClickFunction serves both buttons and opens the inbox only for the object stored here.
        popup.m_btnOk = UITemplateParts.Button(t, "Ok", UITemplateParts.Term("SendingMailBox_Ok", "Go to inbox"), Go, 4, new Vector2(0f, -130f), 220, 56);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Close, 4, new Vector2(200f, 150f), 48, 48);
        return popup.SceneObject;
    }
}
