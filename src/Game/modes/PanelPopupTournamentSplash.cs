using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The greeting after a level was chosen: the level's emblem and the logo; continue leads to the main page.</summary>
public class PanelPopupTournamentSplash : UIPopupPanel
{
    /// <summary>The emblems of the four level kinds.</summary>
    public SceneObject? objRookie, objChallenger, objPremier, objKing;

    /// <summary>Leads on to the main page.</summary>
    public SceneObject? btnContinue;

    /// <summary>The logo.</summary>
    public UITexture? textureEmblem;

    /// <summary>The level whose emblem shows.</summary>
    public CommonDefine.TournamentLevelType m_levelType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnContinue, OnClickFunction);
    }

    /// <summary>Sets the level whose emblem shows.</summary>
    public void SetInfo(CommonDefine.TournamentLevelType type) => m_levelType = type;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        UITools.SetActive(objRookie, m_levelType == CommonDefine.TournamentLevelType.Rookie);
        UITools.SetActive(objChallenger, m_levelType == CommonDefine.TournamentLevelType.Challenger);
        UITools.SetActive(objPremier, m_levelType == CommonDefine.TournamentLevelType.Premier);
        UITools.SetActive(objKing, m_levelType == CommonDefine.TournamentLevelType.KingofKings);
        string logo = DataManager.Instance.GetTournamentConfig<string>("TournamentLogo") ?? string.Empty;
        if (textureEmblem.IsAlive() && logo.Length > 0)
            ResourceManager.GetStageImage(logo, OnCallbackEmblem);
    }

    private void OnCallbackEmblem(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (isDefault || !textureEmblem.IsAlive())
            return;
        textureEmblem.SceneObject.SetActive(true);
        textureEmblem.MainTexture = image as Engine.Rendering.TextureRef;
    }

    /// <summary>Continue: the tournament popup opens on its main page and the splash closes.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != btnContinue)
            return;
        var popup = TemplateManager.panelPopupTournament;
        popup?.SetInfo(CommonDefine.PanelPopupTournamentTypes.Main);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Out();
    }
}
