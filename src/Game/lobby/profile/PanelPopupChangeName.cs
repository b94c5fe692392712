using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>
/// The nickname change in three steps: the offer (free the first time, then in gold bars), the new name, and the
/// same name again; then the request goes to the game server.
/// </summary>
public class PanelPopupChangeName : UIPopupPanel
{
    /// <summary>The steps.</summary>
    public enum Step
    {
        /// <summary>Closed.</summary>
        None = 0,

        /// <summary>The offer.</summary>
        Step1 = 1,

        /// <summary>The new name.</summary>
        Step2 = 2,

        /// <summary>The name again.</summary>
        Step3 = 3,
    }

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnExit;

    /// <summary>Takes the free change.</summary>
    public SceneObject? btnFree;

    /// <summary>Goes on to the confirmation.</summary>
    public SceneObject? btnContinue;

    /// <summary>Sends the change.</summary>
    public SceneObject? btnConfirm;

    /// <summary>Takes the paid change.</summary>
    public SceneObject? btnBuy;

    /// <summary>The disabled continue button.</summary>
    public SceneObject? objDisableContinue;

    /// <summary>The disabled confirm button.</summary>
    public SceneObject? objDisableConfirm;

    /// <summary>The price on the buy button.</summary>
    public UILabel? labelBtnCost;

    /// <summary>The instruction.</summary>
    public UILabel? labelEnterName;

    /// <summary>The name field.</summary>
    public UICustomInput? input;

    /// <summary>The price or error line under the field.</summary>
    public UILabel? labelCost;

    /// <summary>The free offer's text.</summary>
    public SceneObject? objInfoTypeA;

    /// <summary>The paid offer's text.</summary>
    public SceneObject? objInfoTypeB;

    /// <summary>The field's block.</summary>
    public SceneObject? objInfoInput;

    /// <summary>The step shown.</summary>
    public Step m_step;

    /// <summary>The gold-bar price of this change; 0 when free.</summary>
    public int m_cost;

    /// <summary>The name entered in the second step.</summary>
    public string m_prevNick = string.Empty;

    /// <summary>The names sent, in order.</summary>
    [NotCloned]
    public List<string> SentNames = new();

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnExit, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(btnFree, _ => ChangeStep(Step.Step2));
        ButtonEventUtility.SetSafeClickEvent(btnBuy, _ => OnClickBuy());
        ButtonEventUtility.SetSafeClickEvent(btnContinue, _ =>
        {
            m_prevNick = input?.Value ?? string.Empty;
            ChangeStep(Step.Step3);
        });
        ButtonEventUtility.SetSafeClickEvent(btnConfirm, _ => OnClickConfirm());
        if (input is not null)
            input.OnChange += OnChanged;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        ChangeStep(Step.Step1);
        AdjustManager.Instance.SetNickName();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_cost = 0;
        m_prevNick = string.Empty;
        m_step = Step.None;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The field's text changed: blanks are tidied, then the buttons follow the text.</summary>
    public void OnChanged()
    {
        if (input is null)
            return;
        string text = CheckBlankChar(input.Value);
        // Writing the text it already holds would raise the change again, without end, in a field that reports it.
        if (text != input.Value)
            input.Value = text;
        UpdateChangeBtnState(text);
    }

    /// <summary>Shows the parts of <paramref name="step"/>.</summary>
    public void ChangeStep(Step step)
    {
        m_step = step;
        var account = GolfAccountManager.Instance;
        bool first = account.NickChangeCount == 0;
        Show(objInfoTypeA, step == Step.Step1 && first);
        Show(btnFree, step == Step.Step1 && first);
        Show(objInfoTypeB, step == Step.Step1 && !first);
        Show(btnBuy, step == Step.Step1 && !first);
        Show(objInfoInput, step is Step.Step2 or Step.Step3);
        Show(btnContinue, false);
        Show(btnConfirm, false);
        Show(objDisableContinue, step == Step.Step2);
        Show(objDisableConfirm, step == Step.Step3);
        switch (step)
        {
            case Step.Step1 when !first:
                m_cost = DataManager.Instance.GetChangeNickCost(account.NickChangeCount);
                if (labelBtnCost is not null)
                    labelBtnCost.Text = UIUtility.GetNumberChange(m_cost);
                break;
            case Step.Step2:
            case Step.Step3:
                if (labelEnterName is not null)
                    labelEnterName.Text = LocalizeUtility.Localize(step == Step.Step2 ? "NickChangeEnterName" : "NickChangeEnterNameMore");
                if (input is not null)
                {
                    input.Value = string.Empty;
                    input.DefaultText = string.Empty;
                    if (step == Step.Step2)
                        input.CharacterLimit = DataManager.Instance.GetCommonConfig<int>("PlayerName_WordLimitMax");
                }
                DisplayCost();
                break;
        }
    }

    /// <summary>The price line: empty for a free change.</summary>
    public void DisplayCost()
    {
        if (labelCost is null)
            return;
        labelCost.Text = m_cost < 1 ? string.Empty : LocalizeUtility.LocalizeFormat("NickChangeCost", m_cost, LocalizeUtility.Localize("Goldbars"));
    }

    /// <summary>No leading space and no run of spaces; a single trailing space stays.</summary>
    public static string CheckBlankChar(string? text)
    {
        string result = (text ?? string.Empty).TrimStart(' ');
        int at;
        while ((at = result.IndexOf("  ", StringComparison.Ordinal)) >= 0)
            result = result.Remove(at + 1, 1);
        return result;
    }

    /// <summary>Enables continue (step 2) or confirm (step 3) for an acceptable text.</summary>
    public void UpdateChangeBtnState(string text)
    {
        DisplayCost();
        bool ok = text.Length > 0 && text.Length >= DataManager.Instance.GetCommonConfig<int>("PlayerName_WordLimitMin");
        if (ok && m_step == Step.Step2 && Filter().ContainsAny(text))
        {
            if (labelCost is not null)
                labelCost.Text = LocalizeUtility.Localize("NickChangeError");
            ok = false;
        }
        else if (ok && m_step != Step.Step2)
        {
            ok = text == m_prevNick;
        }
        if (m_step == Step.Step2)
        {
            Show(btnContinue, ok);
            Show(objDisableContinue, !ok);
        }
        else
        {
            Show(btnConfirm, ok);
            Show(objDisableConfirm, !ok);
        }
    }

    /// <summary>The name filter, read from the built-in word lists on first use.</summary>
    public static IProfanityFilter Filter()
    {
        var services = GameServices.Get<LobbyPlatformServices>();
        return services.ProfanityFilter ??= new WordListProfanityFilter(BuiltInText.Load("Profanity"));
    }

    private void OnClickBuy()
    {
        if (GolfAccountManager.Instance.CostCheck(ECostType.Cash, m_cost))
            ChangeStep(Step.Step2);
        else
            ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
    }

    private void OnClickConfirm()
    {
        Show(objDisableConfirm, true);
        Show(btnConfirm, false);
        SentNames.Add(m_prevNick);
        GolfNetworkManager.Instance.SendChangeNicknameReq(m_prevNick);
        OutNow();
    }

    private static void Show(SceneObject? obj, bool active) => obj?.SetActive(active);
}
