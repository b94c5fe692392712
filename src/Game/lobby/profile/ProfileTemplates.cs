using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The nickname change popup's template.</summary>
public static class ProfileTemplates
{
    /// <summary>The profile popup's path.</summary>
    public const string PanelPopupProfilePath = "UI/PanelPopupProfile";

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
        host.Templates.Register(PanelPopupProfilePath, BuildProfile);
    }

    private static SceneObject BuildProfile(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupProfile>(host, "PanelPopupProfile");
        var t = panel.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 560, 760, Frame, 1);
        panel.btnExit = UITemplateParts.Button(t, "Exit", "X", Color.FromBytes(160, 60, 60), 3, new Vector2(245f, 345f), 56, 56);
        var header = UITemplateParts.Child(t, "Header", new Vector2(0f, 270f)).AddComponent<UIProfileInfo>();
        UITemplateParts.Box(header.Transform, "Photo", 110, 110, Color.FromBytes(90, 130, 190), 2, new Vector2(-200f, 0f));
        header.m_labelName = UITemplateParts.Label(header.Transform, "Name", "", 32, Color.White, 3, new Vector2(30f, 25f), 300, 44);
        header.m_labelLevel = UITemplateParts.Label(header.Transform, "Level", "", 28, Gold, 3, new Vector2(-200f, -80f), 100, 40);
        UITemplateParts.Label(header.Transform, "TrophyCaption", "Trophies", 22, Color.White, 3, new Vector2(-30f, -25f), 140, 30);
        header.m_labelTrophyCount = UITemplateParts.Label(header.Transform, "Trophy", "", 26, Gold, 3, new Vector2(100f, -25f), 140, 30);
        panel.scriptProfile = header;
        panel.btnChangeNick = UITemplateParts.Button(t, "ChangeNick", "Rename", Go, 3, new Vector2(200f, 290f), 110, 44);
        panel.labelID = UITemplateParts.Label(t, "ID", "", 20, Color.FromBytes(160, 170, 200), 2, new Vector2(0f, 160f), 400, 30);
        var lv = UITemplateParts.Child(t, "Level", new Vector2(0f, 110f));
        panel.objRootLv = lv;
        var gaugeBack = UITemplateParts.Box(lv.Transform, "GaugeBack", 400, 22, Color.FromBytes(20, 30, 50), 2);
        var gaugeObj = UITemplateParts.Child(lv.Transform, "Gauge");
        var fill = UITemplateParts.Box(gaugeObj.Transform, "Fill", 400, 22, Gold, 3);
        var bar = gaugeObj.AddComponent<UIProgressBar>();
        bar.ForegroundWidget = fill;
        bar.BackgroundWidget = gaugeBack;
        header.scriptGauge = bar;
        panel.labelExp = UITemplateParts.Label(lv.Transform, "Exp", "", 20, Color.White, 4, default, 380, 26);
        panel.labelBonus = UITemplateParts.Label(lv.Transform, "Bonus", "", 22, Color.White, 2, new Vector2(0f, -40f), 460, 30);
        panel.objRootFriendInfo = UITemplateParts.Label(t, "FriendInfo", "", 22, Color.White, 2, new Vector2(0f, 110f), 460, 30).SceneObject;
        var stats = UITemplateParts.Child(t, "Stats", new Vector2(0f, -40f)).AddComponent<UIObjectProfile1on1>();
        var kinds = new[]
        {
            CommonDefine.ProfileHistory.TotalGames, CommonDefine.ProfileHistory.GamesWon, CommonDefine.ProfileHistory.WinPercent,
            CommonDefine.ProfileHistory.TotalEarned, CommonDefine.ProfileHistory.LongestWinStreak, CommonDefine.ProfileHistory.CurrWinStreak,
            CommonDefine.ProfileHistory.HoleInOne, CommonDefine.ProfileHistory.Eagles, CommonDefine.ProfileHistory.Birdies,
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var row = UITemplateParts.Child(stats.Transform, kinds[i].ToString(), new Vector2(0f, -i * 40f));
            stats.m_types.Add(kinds[i]);
            stats.m_titles.Add(UITemplateParts.Label(row.Transform, "Title", "", 22, Color.White, 3, new Vector2(-110f, 0f), 260, 32));
            stats.m_values.Add(UITemplateParts.Label(row.Transform, "Value", "", 22, Gold, 3, new Vector2(150f, 0f), 180, 32));
        }
        panel.profile1on1 = stats;
        return panel.SceneObject;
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
