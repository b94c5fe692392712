using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using PlayerData = GolfGame.Game.Social.UIObjectGlobalRankSameScoreInfo.PlayerData;

namespace GolfGame.Game.Social;

/// <summary>The players who share one value in a ranking, with the criterion that ordered them.</summary>
/// <remarks>Main thread only. One instance; it opens only with a list.</remarks>
public class PanelPopupTieRank : UIPopupPanel
{
    /// <summary>The close button.</summary>
    public SceneObject? btnExit;

    /// <summary>The criterion's name.</summary>
    public UILabel? labelCriterion;

    /// <summary>The recycled list of tied players.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The list's rows.</summary>
    public readonly List<UIObjectSameScorePlayerData> m_listSlots = new();

    /// <summary>The tied players shown.</summary>
    public List<PlayerData>? m_listData;

    /// <summary>The ranking kind.</summary>
    public ERankingType m_rankType;

    /// <summary>The criterion.</summary>
    public ERankingCriterionType m_type;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnExit, OnClickBtn);
        if (!wrapContent.IsAlive())
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        m_listSlots.AddRange(wrapContent.SceneObject.GetComponentsInChildren<UIObjectSameScorePlayerData>(includeInactive: true));
    }

    /// <summary>Fills and opens the popup at the bottom level with its sound; without a list nothing opens.</summary>
    public void Show(ERankingType rank_type, ERankingCriterionType type, List<PlayerData>? data)
    {
        m_listData = data;
        if (data is null)
            return;
        m_rankType = rank_type;
        m_type = type;
        SafeUtility.SafeSetData(labelCriterion, type switch
        {
            ERankingCriterionType.Score => string.Empty,
            ERankingCriterionType.WinCnt => LocalizeUtility.Localize("RankingCriterionType_WinCnt"),
            ERankingCriterionType.PlayCnt => LocalizeUtility.Localize("RankingCriterionType_PlayCnt"),
            ERankingCriterionType.WinningCoin => LocalizeUtility.Localize("RankingCriterionType_WinningCoin"),
            _ => LocalizeUtility.Localize("RankingCriterionType_Default"),
        });
        UIPopupPanelManager.Instance.PlayPopup(this, true, UIPopupLevel.Bottom);
        wrapContent?.ResetContents(data.Count, 0, 0f, null);
    }

    /// <summary>The close button closes.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnExit)
            Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Clear();
    }

    /// <summary>Forgets the list, the kind and the criterion.</summary>
    public void Clear()
    {
        m_listData = null;
        m_rankType = ERankingType.None;
        m_type = ERankingCriterionType.None;
    }

    /// <summary>Fills the row at <paramref name="realIndex"/>: the player's name and its value as the criterion shows it.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (m_listData is null || go.GetComponent<UIObjectSameScorePlayerData>() is not { } slot || realIndex < 0 || realIndex >= m_listData.Count)
            return;
        var player = m_listData[realIndex];
        string? name = m_rankType == ERankingType.Tournament ? player.tournamentRecordInfo?.Nickname : player.recordInfo?.Nickname;
        string value = m_type switch
        {
            ERankingCriterionType.UpdateTime or ERankingCriterionType.PID => UIUtility.GetOrdinalNumber(realIndex + 1),
            ERankingCriterionType.Score or ERankingCriterionType.WinningCoin => UIUtility.NumToString(player.value),
            _ => player.value.ToString(CultureInfo.InvariantCulture),
        };
        slot.SetData(name, value);
    }
}
