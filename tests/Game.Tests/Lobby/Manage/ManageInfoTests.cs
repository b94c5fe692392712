/*
 * Checks what the clubhouse and caddie info popup shows, opened either by ShowPopupItemInfo or by
 * filling it with SetClubhouseData or SetCaddieData and then playing it. The data has to be set
 * before PlayPopup. One popup instance serves both kinds, so closing it must clear what the last
 * item left behind.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby.Manage;

// The clubhouse and caddie info popup, opened by the item-info dispatcher over the sample rows.
public sealed class ManageInfoTests : SelectStageScene
{
    private static PanelPopupCommonManage Popup => TemplateManager.panelPopupCommonManage!;

    /// <summary>
    /// ID 42 has no row in either table, so the dispatcher must leave the popup closed.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Caddie, 2, true)]
    [InlineData(EItemType.Caddie, 42, false)]
    [InlineData(EItemType.ClubHouse, 1, true)]
    [InlineData(EItemType.ClubHouse, 42, false)]
    public void Dispatcher_OpensOnlyForAnItemWithARow(EItemType type, int id, bool opens)
    {
        Manager.ShowPopupItemInfo(type, id, Vector3.Zero, UIPopupLevel.Bottom);
        Tick();

        Assert.Equal(opens, Popup.IsActive);
    }

    [Fact]
    public void Clubhouse_WithACoinBenefit_ShowsItsAmountAndDays()
    {
        Assert.True(Popup.SetClubhouseData(2));
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick();

        Assert.False(Popup.m_labelNoneEffect!.SceneObject.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(200), Popup.m_labelClubhouseEffectNum!.Text);
        Assert.True(Popup.m_labelClubhouseEffectDay!.SceneObject.ActiveSelf);
        Assert.False(Popup.m_texCaddie!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Caddie_AlwaysShowsTheNoBenefitText_AndClosingReturnsToClubhouseMode()
    {
        Assert.True(Popup.SetCaddieData(1));
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick();
        Assert.True(Popup.m_labelNoneEffect!.SceneObject.ActiveSelf);
        Assert.False(Popup.m_texClubhouse!.SceneObject.ActiveSelf);

        // The checks follow without a tick, so OutNow itself has to reset the mode, the caddie and
        // the asset ID.
        Popup.OutNow();

        Assert.True(Popup.m_isClubhouse);
        Assert.Null(Popup.m_CaddieInfo);
        Assert.Equal(string.Empty, Popup.m_AssetID);
    }

    [Theory]
    [InlineData(EItemType.Coin, 5000, "5,000")]
    [InlineData(EItemType.Chest, 3, "X3")]
    public void EffectNum_CurrenciesGrouped_OthersCounted(EItemType type, int amount, string text)
    {
        // For coins the expected text is taken from GetNumberChange, so the grouping sign is
        // whatever that method uses; a chest count of 3 gives "X3".
        Assert.Equal(type == EItemType.Coin ? UIUtility.GetNumberChange(amount) : text, PanelPopupCommonManage.EffectNum(type, amount));
    }
}
