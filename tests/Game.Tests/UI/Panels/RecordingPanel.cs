using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>A panel that logs its hooks as "OnIn(True)", "OnOut", "OnUpdate", "Back", and can do something on the back key.</summary>
public class RecordingPanel : UIPopupPanel
{
    public List<string> Log { get; } = [];

    public Action<RecordingPanel>? BackAction { get; set; }

    public int Count(string entry) => Log.Count(e => e == entry);

    public override void OnUpdate() => Log.Add("OnUpdate");

    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Log.Add($"OnIn({isFirstCall})");
    }

    public override void OnOut()
    {
        base.OnOut();
        Log.Add("OnOut");
    }

    public override void OnBackButton()
    {
        Log.Add("Back");
        BackAction?.Invoke(this);
    }
}
