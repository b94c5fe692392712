using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>The clubhouse and caddie info popup's template.</summary>
public static class ManageTemplates
{
    /// <summary>The info popup's path.</summary>
    public const string PanelPopupCommonManagePath = "UI/PanelPopupCommonManage";

    private static readonly Color Frame = Color.FromBytes(30, 44, 72);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupCommonManagePath, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupCommonManage>(host, "PanelPopupCommonManage");
        var t = panel.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 480, 520, Frame, 1);
        panel.m_btnClose = UITemplateParts.Button(t, "Close", "X", Color.FromBytes(160, 60, 60), 3, new Vector2(205f, 225f), 56, 56);
        panel.m_labelItemName = UITemplateParts.Label(t, "Name", "", 32, Color.White, 2, new Vector2(0f, 200f), 360, 44);
        panel.m_texClubhouse = UITemplateParts.Box(t, "Clubhouse", 300, 180, Color.FromBytes(176, 132, 92), 2, new Vector2(0f, 60f));
        panel.m_texCaddie = UITemplateParts.Box(t, "Caddie", 160, 200, Color.FromBytes(90, 130, 190), 2, new Vector2(0f, 50f));
        panel.m_labelNoneEffect = UITemplateParts.Label(t, "NoEffect", "No benefit", 24, Color.White, 2, new Vector2(0f, -110f), 400, 36);
        panel.m_texClubhouseEffect = UITemplateParts.Box(t, "EffectIcon", 64, 64, Gold, 2, new Vector2(-120f, -120f));
        panel.m_labelClubhouseEffectNum = UITemplateParts.Label(t, "EffectNum", "", 28, Gold, 2, new Vector2(0f, -120f), 160, 40);
        panel.m_labelClubhouseEffectDay = UITemplateParts.Label(t, "EffectDay", "", 22, Color.White, 2, new Vector2(0f, -180f), 420, 36);
        return panel.SceneObject;
    }
}
