using GolfGame.Game.Clan;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;
using GolfGame.Game.Shop;

namespace GolfGame.Game.UI;

// The screens that the clan, kingdom, golden challenge, event, sponsor, lucky-box, pay-back and withdrawal replies feed.
public partial class TemplateManager
{
    // A property, not a field: the entry list of the other part reads it while its own initialiser runs.
    private static (string Path, Type Type)[] RequestReplyEntryTemplates =>
    [
        ("UI/PanelPopupGoldenChallengeSelectEquip", typeof(PanelPopupGoldenChallengeSelectEquip)),
        ("UI/PanelPopupNoneCoin", typeof(PanelPopupNoneCoin)),
        ("UI/PanelPopupLuckyBox", typeof(PanelPopupLuckyBox)),
        ("UI/PanelPayBackNoti", typeof(PanelPayBackNoti)),
        ("UI/PanelPopupMultiEvent", typeof(PanelPopupMultiEvent)),
        ("UI/PanelPopupSponsorPackLvUp", typeof(PanelPopupSponsorPackLvUp)),
        ("UI/PanelPopupAccountConfirmWithDraw", typeof(PanelPopupAccountConfirmWithDraw)),
    ];


    /// <summary>The "UI/PanelPopupClanFameRankResult" entry: a hall-of-fame season.</summary>
    public static PanelPopupClanHallofFame? panelPopupClanHallofFame => Entry<PanelPopupClanHallofFame>(ClanTemplates.HallOfFamePath);

    /// <summary>The "UI/PanelPopupClanCrownRecord" entry: the own clan's crown history.</summary>
    public static PanelPopupClanCrownHistory? panelPopupClanCrownHistory => Entry<PanelPopupClanCrownHistory>(ClanTemplates.CrownHistoryPath);

    /// <summary>The "UI/PanelPopupGoldenChallengeSelectEquip" entry.</summary>

    /// <summary>The "UI/PanelPopupNoneCoin" entry.</summary>
    public static PanelPopupNoneCoin? panelPopupNoneCoin => Entry<PanelPopupNoneCoin>("UI/PanelPopupNoneCoin");

    /// <summary>The "UI/PanelPopupLuckyBox" entry.</summary>
    public static PanelPopupLuckyBox? panelPopupLuckyBox => Entry<PanelPopupLuckyBox>("UI/PanelPopupLuckyBox");

    /// <summary>The "UI/PanelPayBackNoti" entry.</summary>
    public static PanelPayBackNoti? panelPayBackNoti => Entry<PanelPayBackNoti>("UI/PanelPayBackNoti");

    /// <summary>The "UI/PanelPopupMultiEvent" entry.</summary>
    public static PanelPopupMultiEvent? panelPopupMultiEvent => Entry<PanelPopupMultiEvent>("UI/PanelPopupMultiEvent");

    /// <summary>The "UI/PanelPopupSponsorPackLvUp" entry.</summary>
    public static PanelPopupSponsorPackLvUp? panelPopupSponsorPackLvUp => Entry<PanelPopupSponsorPackLvUp>("UI/PanelPopupSponsorPackLvUp");

    /// <summary>The "UI/PanelPopupAccountConfirmWithDraw" entry.</summary>
    public static PanelPopupAccountConfirmWithDraw? panelPopupAccountConfirmWithDraw => Entry<PanelPopupAccountConfirmWithDraw>("UI/PanelPopupAccountConfirmWithDraw");
}
