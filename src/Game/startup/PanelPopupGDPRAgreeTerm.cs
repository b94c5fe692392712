using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The terms popup of countries whose rules ask for targeted-ads consent: the push agreement's terms with an age question.</summary>
public class PanelPopupGDPRAgreeTerm : PanelPopupAgreePush
{
    /// <summary>Tick button of the age question.</summary>
    public SceneObject? btnAgainSixteen;

    /// <summary>Tick mark of the age question.</summary>
    public SceneObject? objOnAgainSixteen;

    /// <summary>The whole age area.</summary>
    public SceneObject? objRootAgainSixteen;

    /// <inheritdoc />
    protected override void Bind()
    {
        base.Bind();
        ButtonEventUtility.SetSafeClickEvent(btnAgainSixteen, OnClickTick);
    }

    /// <inheritdoc />
    protected override void OnInVariant()
    {
        int need = DataManager.Instance.GetGDPRConfig<int>("Need16Agreement");
        GolfGame.Engine.UI.UITools.SetActive(objRootAgainSixteen, need != 0);
        GolfGame.Engine.UI.UITools.SetActive(objOnAgainSixteen, need == 0);
    }

    /// <inheritdoc />
    protected override string PrivacyPolicyAddress()
    {
        string url = (DataManager.Instance.GetGDPRConfig<string>("PrivacyPolicyURL") ?? string.Empty).Trim();
        return url.Length == 0 ? url : LegalText.WithCountrySuffix(url, GolfAccountManager.Instance.CountryCode);
    }

    /// <inheritdoc />
    public override void OnClickTick(SceneObject button)
    {
        if (button == btnAgainSixteen)
        {
            Toggle(objOnAgainSixteen);
            CheckActivatingBtn();
            return;
        }
        base.OnClickTick(button);
    }

    /// <inheritdoc />
    public override void OnUpdatePolicy()
    {
        GolfAccountManager.Instance.SetUnderSixteen(IsOn(objOnAgainSixteen));
        base.OnUpdatePolicy();
    }
}
