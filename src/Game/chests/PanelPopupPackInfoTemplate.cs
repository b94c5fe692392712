using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>
/// The chest information popup's template: the chest's name, its coin, gold-bar and card counts, its description
/// with the time left, the close button and the buttons its layouts choose from.
/// </summary>
public static class PanelPopupPackInfoTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupPackInfo";

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Title = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Open = Color.FromBytes(46, 160, 67);
    private static readonly Color Cash = Color.FromBytes(214, 150, 30);
    private static readonly Color Unlock = Color.FromBytes(60, 130, 220);
    private static readonly Color Pass = Color.FromBytes(150, 80, 200);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupPackInfo>(host, "PanelPopupPackInfo", 20);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 500, 560, Frame);
        popup.m_labelPackName = UITemplateParts.Label(t, "PackName", string.Empty, 32, Title, 3, new Vector2(0f, 235f), 400, 44);
        popup.m_btnClose = UITemplateParts.Button(t, "Close", "X", Color.FromBytes(170, 60, 60), 3, new Vector2(215f, 245f), 56, 56);
        UITemplateParts.Box(t, "PackPicture", 150, 120, Color.FromBytes(120, 84, 40), 3, new Vector2(0f, 135f));
        popup.m_Coin = _Count(t, "Coin", LobbyTemplates.Term("Coin", "Coins"), new Vector2(-150f, 30f));
        popup.m_Gold = _Count(t, "Gold", LobbyTemplates.Term("Goldbar", "Gold bars"), new Vector2(0f, 30f));
        popup.m_Card = _Count(t, "Card", LobbyTemplates.Term("Card", "Cards"), new Vector2(150f, 30f));
        popup.labelType1Desc = UITemplateParts.Label(t, "Type1Desc", string.Empty, 20, Text, 3, new Vector2(0f, -50f), 440, 60);
        popup.labelType1Time = UITemplateParts.Label(t, "Type1Time", string.Empty, 28, Title, 3, new Vector2(0f, -110f), 300, 40);
        var below = new Vector2(0f, -200f);
        popup.m_btnOK = UITemplateParts.Button(t, "OK", LobbyTemplates.Term("Button_OK", "OK"), Open, 3, below, 220, 64);
        popup.m_btnCenterOpenNow = UITemplateParts.Button(t, "CenterOpenNow", LobbyTemplates.Term("PackInfo_Open", "Open"), Open, 3, below, 220, 64);
        popup.m_btnCenterCashOpenNow = UITemplateParts.Button(t, "CenterCashOpenNow", string.Empty, Cash, 3, below, 220, 64);
        popup.m_btnUnlockTime = UITemplateParts.Button(t, "UnlockTime", string.Empty, Unlock, 3, below, 220, 64);
        popup.m_btnLeftCashOpenNow = UITemplateParts.Button(t, "LeftCashOpenNow", string.Empty, Cash, 3, below + new Vector2(-115f, 0f), 200, 64);
        popup.m_btnRightQuestpass = UITemplateParts.Button(t, "RightQuestpass", LobbyTemplates.Term("PackInfo_QueueUnlock", "Queue"), Pass, 3, below + new Vector2(115f, 0f), 200, 64);
        popup.m_objTutorial = UITemplateParts.Child(t, "Tutorial");
        popup.m_objTutorialUnlock = UITemplateParts.Label(popup.m_objTutorial.Transform, "TutorialUnlock", LobbyTemplates.Term("Tutorial_UnlockChest", "Tap to unlock"), 22, Title, 4, below + new Vector2(0f, 55f), 300, 32).SceneObject;
        popup.m_objTutorialOepn = UITemplateParts.Label(popup.m_objTutorial.Transform, "TutorialOpen", LobbyTemplates.Term("Tutorial_OpenChest", "Tap to open"), 22, Title, 4, below + new Vector2(0f, 55f), 300, 32).SceneObject;
        foreach (var part in new[] { popup.m_btnOK, popup.m_btnCenterOpenNow, popup.m_btnCenterCashOpenNow, popup.m_btnUnlockTime, popup.m_btnLeftCashOpenNow, popup.m_btnRightQuestpass, popup.m_objTutorial, popup.labelType1Time.SceneObject })
            part.SetActive(false);
        return popup.SceneObject;
    }

    // A count with its caption above it, as the count's child, so that a count hidden hides its caption too.
    private static UILabel _Count(Transform parent, string name, string caption, Vector2 position)
    {
        var count = UITemplateParts.Label(parent, name, string.Empty, 26, Color.White, 3, position - new Vector2(0f, 8f), 140, 36);
        UITemplateParts.Label(count.Transform, name + "Caption", caption, 18, Text, 3, new Vector2(0f, 32f), 140, 28);
        return count;
    }
}
