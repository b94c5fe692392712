using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The lie panel's small popup: the lie's name and icon in its colour and the power range it allows.</summary>
public class UIObjectInPowerInfo : SceneBehaviourObject
{
    public SceneObject? btnClose;
    public SceneObject? ObjBackground;
    public SceneObject? btnOn;
    public SceneObject? btnOff;
    public UISprite? sprInStage;
    public UILabel? labelInStage;
    public UILabel? labelMax;
    public List<UILabel?> labelMiddleList = [];
    public List<UILabel?> labelMinList = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(ObjBackground, OnClickFunction);
    }

    /// <summary>Shows the lie and its range; a colour text that does not parse leaves the name's colour as it was.</summary>
    public void SetData(string stagename, string spritename, string htmlString, string coveredValueColor, int min, int max)
    {
        if (labelInStage is not null)
        {
            labelInStage.Text = stagename;
            if (HtmlColor.TryParse(htmlString, out var color))
                labelInStage.Color = color;
        }

        if (sprInStage is not null)
            sprInStage.SpriteName = spritename;
        SetColoredText(coveredValueColor, min, max, (min + max) / 2);
    }

    /// <summary>Fills the maximum, middle and minimum labels, each in the range's colour markup.</summary>
    public void SetColoredText(string color, int _min, int _max, int _middle)
    {
        if (labelMax is not null)
            labelMax.Text = Utility.SafeStringFormat("{0}{1}%[-]", color, _max);
        foreach (var label in labelMiddleList)
        {
            if (label is not null)
                label.Text = Utility.SafeStringFormat("{0}{1}%[-]", color, _middle);
        }

        foreach (var label in labelMinList)
        {
            if (label is not null)
                label.Text = Utility.SafeStringFormat("{0}{1}%[-]", color, _min);
        }
    }

    /// <summary>The close button and the background close the popup.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnClose || go == ObjBackground)
            UITools.SetActive(_sceneObject, false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UITools.SetActive(btnOn, true);
        UITools.SetActive(btnOff, false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UITools.SetActive(btnOn, false);
        UITools.SetActive(btnOff, true);
    }
}
