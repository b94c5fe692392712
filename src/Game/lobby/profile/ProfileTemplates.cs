using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The nickname change popup's template.</summary>
public static class ProfileTemplates
{
    /// <summary>The nickname change popup's path.</summary>
    public const string PanelPopupChangeNamePath = "UI/PanelPopupChangeName";

    private static readonly Color Frame = Color.FromBytes(30, 44, 72);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Off = Color.FromBytes(80, 80, 90);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupChangeNamePath, BuildChangeName);
    }

    private static SceneObject BuildChangeName(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupChangeName>(host, "PanelPopupChangeName");
        var t = panel.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 520, 460, Frame, 1);
        UITemplateParts.Label(t, "Title", "Change name", 34, Color.White, 2, new Vector2(0f, 185f), 400, 50);
        panel.btnExit = UITemplateParts.Button(t, "Exit", "X", Color.FromBytes(160, 60, 60), 3, new Vector2(225f, 195f), 56, 56);
        panel.objInfoTypeA = UITemplateParts.Label(t, "InfoFree", "Your first name change is free.", 26, Color.White, 2, new Vector2(0f, 60f), 460, 80).SceneObject;
        panel.objInfoTypeB = UITemplateParts.Label(t, "InfoPaid", "Another name change costs gold bars.", 26, Color.White, 2, new Vector2(0f, 60f), 460, 80).SceneObject;
        var block = UITemplateParts.Child(t, "InputBlock");
        panel.objInfoInput = block;
        panel.labelEnterName = UITemplateParts.Label(block.Transform, "EnterName", "", 24, Color.White, 2, new Vector2(0f, 100f), 460, 40);
        var field = UITemplateParts.Box(block.Transform, "Input", 400, 56, Color.FromBytes(230, 230, 236), 2, new Vector2(0f, 30f));
        field.SceneObject.AddComponent<BoxColliderUI>();
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", 28, Color.FromBytes(20, 20, 30), 3, default, 390, 50);
        panel.input = input;
        panel.labelCost = UITemplateParts.Label(block.Transform, "Cost", "", 22, Gold, 2, new Vector2(0f, -30f), 460, 36);
        panel.btnFree = UITemplateParts.Button(t, "Free", "Free", Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.btnBuy = UITemplateParts.Button(t, "Buy", "", Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.labelBtnCost = panel.btnBuy.GetComponentInChildren<UILabel>(includeInactive: true);
        panel.btnContinue = UITemplateParts.Button(t, "Continue", "Continue", Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.objDisableContinue = UITemplateParts.Button(t, "ContinueOff", "Continue", Off, 3, new Vector2(0f, -150f), 220, 70);
        panel.btnConfirm = UITemplateParts.Button(t, "Confirm", "Confirm", Go, 3, new Vector2(0f, -150f), 220, 70);
        panel.objDisableConfirm = UITemplateParts.Button(t, "ConfirmOff", "Confirm", Off, 3, new Vector2(0f, -150f), 220, 70);
        return panel.SceneObject;
    }
}
