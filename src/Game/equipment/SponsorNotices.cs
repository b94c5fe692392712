using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>The rules the sponsor point panels share: brackets, the top bracket, gauge fills and the bracket's pack.</summary>
public static class SponsorNotices
{
    /// <summary>Points the gauges count per second.</summary>
    public const float PointsPerSecond = 22f;

    /// <summary>Asked when an after-match panel closes: whether the pay-back notice has news; the pay-back screen answers nothing new until it comes.</summary>
    public static Func<bool> PayBackHasNews { get; set; } = static () => Shop.PayBackManager.Instance.IsNoticeDue();

    /// <summary>The bracket of <paramref name="points"/> at the notice's level, or null without a notice or rows.</summary>
    public static CRefSponsorReward? Bracket(long points) =>
        SponsorSystemManager.Instance.SponsorInfo is { } info ? SponsorSystemManager.Instance.GetRefSponsorReward(info.SponsorLevel, points) : null;

    /// <summary>The brackets of the notice's level, or null.</summary>
    public static List<CRefSponsorReward>? Brackets() =>
        SponsorSystemManager.Instance.SponsorInfo is { } info ? SponsorSystemManager.Instance.GetRefSponsorRewardList(info.SponsorLevel) : null;

    /// <summary>Whether <paramref name="bracket"/> is the last of <paramref name="list"/>.</summary>
    public static bool IsTop(CRefSponsorReward bracket, List<CRefSponsorReward> list) => bracket.Pointmin == list[^1].Pointmin;

    /// <summary>The points that fill a bracket: its <c>PointMax</c> + 1.</summary>
    public static int Target(CRefSponsorReward bracket) => bracket.PointMax + 1;

    /// <summary>The fill for <paramref name="points"/> of <paramref name="target"/>; empty for a target of 0 or less.</summary>
    public static float Fill(double points, int target) => target > 0 ? (float)Math.Clamp(points / target, 0.0, 1.0) : 0f;

    /// <summary>The chest row of the bracket's pack, or null.</summary>
    public static CRefChest? Pack(CRefSponsorReward bracket) => DataManager.Instance.GetChestRef((EItemType)bracket.itemType, bracket.itemKey);

    /// <summary>Loads the pack's picture into <paramref name="target"/> when picture, target and name are all there.</summary>
    public static void LoadPack(CRefChest pack, Action<TextureRef> target)
    {
        string icon = pack.chestIconID ?? string.Empty;
        if (icon.Length == 0)
            return;
        ResourceManager.GetCardPackIcon(icon, (bool _, string name, AssetDefines.AssetObjectEnum _, object? image) =>
        {
            if (image is TextureRef texture && !string.IsNullOrEmpty(name))
                target(texture);
        });
    }

    /// <summary>After an after-match panel closed: the pay-back notice, when it has news and the lobby is the phase.</summary>
    public static void HandOver()
    {
        if (!PayBackHasNews() || TemplateManager.panelPayBackNoti is not { } payBack || payBack.IsActive)
            return;
        if (!PhaseManager.Instance.IsMainMenu())
            return;
        UIPopupPanelManager.Instance.Play(payBack, UIPopupLevel.Bottom);
    }

    /// <summary>Writes what the lobby's entry reads of the sponsor into <paramref name="facts"/>: the last match, the notices so far and the change of points.</summary>
    public static void FillLobbyFacts(LobbyEntryFacts facts)
    {
        ArgumentNullException.ThrowIfNull(facts);
        var sponsor = SponsorSystemManager.Instance;
        facts.IsSponsorMatch = Match.RoundManager.Instance.IsSponsorMatch;
        facts.SponsorInfoUpdatedCount = sponsor.SponsorInfoUpdatedCount;
        facts.IsRewardSponsorPointChanged = sponsor.IsRewardSponsorPointChanged();
        facts.IsRewardLevelUped = sponsor.IsRewardLevelUped();
    }
}
