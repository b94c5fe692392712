/*
 * Drives the privacy notice popup and checks which variant it shows, when its proceed button
 * appears and which answer it holds. Each test starts with Open, which loads a one-row config
 * table and stores the server's notice info on the account singleton before playing the popup,
 * since those two inputs select the variant. The tests then press boxes or the back key, let
 * frames pass with Tick, and read the popup's state and the m_Proceeded counter that its callback
 * raises.
 */
using Galloran.Protocol;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.RefData3;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The start-up's privacy notice: its three variants, the proceed gate and the answer it sends.</summary>
public sealed class GDPRNoticeTests : PanelScene
{
    private int m_Proceeded;

    private PanelPopupGDPRNotice Open(bool suggestUnderSixteen, int need16)
    {
        Host.Services.Set(SampleData.LoadedTables(("RefGDPRConfig", [
            SampleData.Row<CRefGDPRConfig>(("name", "Need16Agreement"), ("value", need16)),
        ])));
        // Only the under-age flag varies; the other flag stays true, so the variant depends on
        // this flag and the table row alone.
        GolfAccountManager.Instance.SetGDPRInfo(new GS2CProtocolData.CNotifyGDPRInfo { IsPopupUnderAge = suggestUnderSixteen, IsPopupSugget = true });
        var popup = StartupSignInTemplates.panelPopupGDPRNotice!;
        popup.SetCallback(() => m_Proceeded++);
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(30);
        return popup;
    }

    /// <summary>
    /// The server's flag outranks the table: with it set, need16 of 0 and of 1 both give
    /// AgainSixteen. Only without it does the row decide, 0 for the plain notice and 1 for the one
    /// with an age box.
    /// </summary>
    [Theory]
    // server asks the age again | "Need16Agreement" | variant | privacy area, age button, repeated-age area, proceed at once
    [InlineData(false, 0, PanelPopupGDPRNotice.NoticeType.PrivacyNotice, true, false, false, false)]
    [InlineData(false, 1, PanelPopupGDPRNotice.NoticeType.PrivacyNotice_Sixteen, true, true, false, false)]
    [InlineData(true, 1, PanelPopupGDPRNotice.NoticeType.AgainSixteen, false, false, true, true)]
    [InlineData(true, 0, PanelPopupGDPRNotice.NoticeType.AgainSixteen, false, false, true, true)]
    public void Open_ChoosesTheVariant_AndItsLayout(bool again, int need16, PanelPopupGDPRNotice.NoticeType type, bool privacy, bool age, bool againArea, bool proceed)
    {
        var popup = Open(again, need16);

        Assert.Equal(type, popup.m_type);
        Assert.Equal(privacy, popup.objRootPrivacyNoctice!.ActiveSelf);
        // Checked through the hierarchy, so a button left on under a hidden parent still counts as
        // hidden.
        Assert.Equal(age, popup.btnUnderSixteen!.ActiveInHierarchy);
        Assert.Equal(againArea, popup.objRootAgainSixteen!.ActiveSelf);
        Assert.Equal(proceed, popup.btnProceed!.ActiveSelf);
        Assert.Equal(!proceed, popup.objBtnDisable!.ActiveSelf);
        // The age question shows only with a box to tick.
        var ageCaptions = popup.SceneObject.GetComponentsInChildren<GolfGame.Engine.UI.UILabel>()
            .Where(l => l.SceneObject.Name.EndsWith("SixteenCaption", StringComparison.Ordinal) && l.SceneObject.ActiveInHierarchy);
        Assert.Equal(age || againArea ? 1 : 0, ageCaptions.Count());
    }

    /// <summary>
    /// The answer follows the ticks the variant asks for: the plain notice needs privacy, the
    /// sixteen variant needs privacy and age, the repeated question needs its own box. Each press
    /// toggles, so "again,again" ends at false.
    /// </summary>
    [Theory]
    // server asks the age again | "Need16Agreement" | ticks pressed through the hit path | answer sent
    [InlineData(false, 0, "privacy", true)]
    [InlineData(false, 1, "privacy", false)]
    [InlineData(false, 1, "privacy,age", true)]
    [InlineData(true, 0, "", false)]
    [InlineData(true, 0, "again", true)]
    [InlineData(true, 0, "again,again", false)]
    public void Proceed_RunsTheCallbackOnce_WithTheVariantsAnswer(bool again, int need16, string presses, bool answer)
    {
        var popup = Open(again, need16);
        // Dropping empty entries matters for the row with no presses: an empty piece would fall to
        // the default arm and tick the repeated-age box.
        foreach (string press in presses.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Click(press switch
            {
                "privacy" => popup.btnPrivacy!,
                "age" => popup.btnUnderSixteen!,
                _ => popup.btnAgainSixteen!,
            });
        }

        Assert.Equal(answer, popup.Answer);
        // Proceeding works with a false answer too: the callback count is 1 in every row.
        Click(popup.btnProceed!);
        Tick(30);

        Assert.Equal(1, m_Proceeded);
        Assert.False(popup.IsActive);
        Assert.Null(popup.m_callback);
    }

    [Fact]
    public void PrivacyTick_OnAndOffAgain_HidesProceed_TheAgeTickDoesNotGateIt()
    {
        var popup = Open(false, 1);

        // The age box is ticked first to show that it leaves proceed hidden; the privacy box alone
        // switches it on and off.
        Click(popup.btnUnderSixteen!);
        Assert.False(popup.btnProceed!.ActiveSelf);
        Click(popup.btnPrivacy!);
        Assert.True(popup.btnProceed.ActiveSelf);
        Assert.False(popup.objBtnDisable!.ActiveSelf);
        Click(popup.btnPrivacy!);
        Assert.False(popup.btnProceed.ActiveSelf);
        Assert.True(popup.objBtnDisable.ActiveSelf);
    }

    [Fact]
    public void BackKey_DoesNothing()
    {
        var popup = Open(false, 0);

        PressBack();
        Tick(30);

        // The back key must neither close the notice nor run the callback, so the player cannot
        // skip the question.
        Assert.True(popup.IsActive);
        Assert.Equal(0, m_Proceeded);
    }
}
