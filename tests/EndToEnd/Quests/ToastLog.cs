using GolfGame.Engine.Core;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Quests;

/// <summary>What the progress toast showed, frame by frame, whichever step of the road pumped the frames: each entry's quest and the gauge's last text.</summary>
internal sealed class ToastLog : ScriptComponent
{
    public List<(int QuestID, string Gauge)> Seen { get; } = [];

    public static ToastLog Attach(EngineHost host)
    {
        var obj = new SceneObject(host, "ToastLog");
        obj.KeepAcrossLoads();
        return obj.AddComponent<ToastLog>();
    }

    protected override void LateUpdate()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(QuestTemplates.QuestNotiPath) is not PanelQuestNoti { IsActive: true, m_CurrStep: CommonDefine.PopupNotiStep.Intro or CommonDefine.PopupNotiStep.Outtro } toast
            || toast.m_QuestData is not { } data)
            return;
        string gauge = toast.labelGauge?.Text ?? "";
        if (Seen.Count > 0 && Seen[^1].QuestID == data.QuestID)
            Seen[^1] = (data.QuestID, gauge);
        else
            Seen.Add((data.QuestID, gauge));
    }
}
