/*
 * Builds the result screen and the draw interlude and registers them, along with the matching
 * screen and the templates of three other classes. BuildResult lays out the panel from back to
 * front and calls ResultCard for each player, BuildChest for the rewards and popups, and finally
 * BuildArena, which relies on fields set before it. The builders create the alternatives of every
 * match mode together, often in one place, and store them on the panel or card, whose code decides
 * which to show. Clips address their objects by child name, so object names here are part of the
 * contract.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using static GolfGame.Game.Results.MatchingTemplates;

namespace GolfGame.Game.Results;

/// <summary>The templates of the screens around a match: matching, result and the draw interlude.</summary>
public static partial class ResultTemplates
{
    /// <summary>The result screen's path.</summary>
    public const string PanelResultPath = "UI/PanelResult";

    /// <summary>The draw interlude's path.</summary>
    public const string PanelMatchingDrawPath = "UI/PanelMatchingDraw";

    /// <summary>The result screen's stage banner clip.</summary>
    public const string StageInfoClip = "StageInfo";

    /// <summary>The result screen's player cards clip.</summary>
    public const string PlayerInfoIntroClip = "PlayerInfoIntro";

    /// <summary>The draw interlude's intro clip.</summary>
    public const string DrawIntroClip = "PanelMatchingDraw_Intro";

    /// <summary>Lengths of the result screen's clips, in seconds.</summary>
    public const float StageInfoLength = 0.6f, PlayerInfoIntroLength = 0.6f, SlotResultLength = 0.8f, SlotTrophyLength = 0.2f,
        PrizeEntranceLength = 0.5f, ChestEntranceLength = 0.6f, DrawIntroLength = 1.5f;

    /// <summary>
    /// Serves the positive buttons, the under-par mark and the texts of an opened chest, so
    /// changing it affects all of them.
    /// </summary>
    private static readonly Color Win = Color.FromBytes(60, 170, 80);
    private static readonly Color Bar = Color.FromBytes(20, 34, 58);

    /// <summary>Registers the three templates on <paramref name="host"/>, replacing stand-ins at their paths.</summary>
    public static void Register(EngineHost host)
    {
        // Checked first, so a null host throws before any of the paths is registered.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelMatchingPath, MatchingTemplates.Build);
        host.Templates.Register(PanelResultPath, BuildResult);
        host.Templates.Register(PanelMatchingDrawPath, BuildDraw);
        // These classes register through this call as well, so a caller needs only this one
        // Register to get the replay, matching replay and review tool templates.
        ReplayTemplates.Register(host);
        MatchingReplayTemplates.Register(host);
        Review.ReviewToolTemplates.Register(host);
    }

    /// <summary>Builds the result screen.</summary>
    public static SceneObject BuildResult(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelGolfResult>(host, "PanelResult");
        var t = panel.Transform;
        // The root catches the speed-up tap behind everything else.
        panel.SceneObject.AddComponent<UIWidget>().SetDimensions(Width, Height);
        panel.m_BoxCollider = panel.SceneObject.AddComponent<BoxColliderUI>();
        panel.ani = panel.SceneObject.AddComponent<ClipPlayer>();
        // Nothing starts when the panel appears; the panel's code plays the clips by name when
        // their step comes.
        panel.ani.PlayAutomatically = false;
        // The banner and the cards are animated through their parents, StageInfo and Players,
        // which are built below. Those child names have to match the paths given here, or the
        // clips find nothing to scale.
        panel.ani.AddClip(Clip(StageInfoClip, StageInfoLength, "StageInfo", CurveTarget.ScaleX, 0.7f, 1f, CurveTarget.ScaleY));
        panel.ani.AddClip(Clip(PlayerInfoIntroClip, PlayerInfoIntroLength, "Players", CurveTarget.ScaleX, 0.8f, 1f, CurveTarget.ScaleY));

        UITemplateParts.Box(t, "Back", Width, Height, Backdrop, 0);
        var stage = UITemplateParts.Child(t, "StageInfo", new Vector2(0f, 400f));
        // The normal and arena banners have one place and size and differ in colour. The stage
        // name and par labels hang beside them under the shared parent, so they serve whichever
        // banner shows.
        panel.objRootStageInfo_Normal = UITemplateParts.Box(stage.Transform, "StageInfo_Normal", 580, 90, Frame, 1).SceneObject;
        panel.objRootStageInfo_Arena = UITemplateParts.Box(stage.Transform, "StageInfo_Arena", 580, 90, Color.FromBytes(90, 50, 110), 1).SceneObject;
        panel.labelStageName = UITemplateParts.Label(stage.Transform, "StageName", "", 32, Color.White, 3, new Vector2(0f, 14f), 560, 44);
        panel.labelParCount = UITemplateParts.Label(stage.Transform, "ParCount", "", 22, Muted, 3, new Vector2(0f, -26f), 300, 30);

        var players = UITemplateParts.Child(t, "Players", new Vector2(0f, 110f));
        // The four roots have no offset of their own, so normal and arena cards of a player fall
        // on the same place and switching roots swaps the kind of card. All of them are under
        // Players, so its intro clip scales either kind.
        panel.objRootPlayer1_Normal = UITemplateParts.Child(players.Transform, "Player1_Normal");
        panel.objRootPlayer1_Arena = UITemplateParts.Child(players.Transform, "Player1_Arena");
        panel.objRootPlayer2_Normal = UITemplateParts.Child(players.Transform, "Player2_Normal");
        panel.objRootPlayer2_Arena = UITemplateParts.Child(players.Transform, "Player2_Arena");
        // Index 0 is the first player's card on the left and index 1 the second player's on the
        // right. The order has to stay in step with the roots.
        panel.playerData =
        [
            ResultCard(panel.objRootPlayer1_Normal.Transform, "Card0", new Vector2(-150f, 0f)),
            ResultCard(panel.objRootPlayer2_Normal.Transform, "Card1", new Vector2(150f, 0f)),
        ];

        panel.objRootPrize = UITemplateParts.Box(t, "RootPrize", 300, 100, Color.FromBytes(60, 40, 20), 6, new Vector2(0f, -190f)).SceneObject;
        // Of the three boxes at this spot, only this plain prize box gets an entrance; the two
        // golden challenge boxes below simply appear.
        Entrance(panel.objRootPrize, "PrizeIn", PrizeEntranceLength);
        UITemplateParts.Label(panel.objRootPrize.Transform, "Title", "PRIZE", 20, Gold, 7, new Vector2(0f, 28f), 260, 26);
        panel.labelPrize = UITemplateParts.Price(panel.objRootPrize.Transform, "Prize", Galloran.Shared.ECostType.Coin, "0", 38, Gold, 7, new Vector2(0f, -12f), 260, 46);
        // The golden challenge prize and reward take the plain prize's place, size and depth, so
        // the three are alternatives.
        panel.objGoldenChallengeRootPrize = UITemplateParts.Box(t, "GoldenChallengeRootPrize", 300, 100, Color.FromBytes(110, 90, 30), 6, new Vector2(0f, -190f)).SceneObject;
        panel.objGoldenChallengeRootReward = UITemplateParts.Box(t, "GoldenChallengeRootReward", 300, 100, Color.FromBytes(110, 90, 30), 6, new Vector2(0f, -190f)).SceneObject;
        panel.textureGoldenChallengeReward = UITemplateParts.Box(panel.objGoldenChallengeRootReward.Transform, "Reward", 64, 64, Color.White, 7);
        panel.objMyKingdomLife = UITemplateParts.Label(t, "MyKingdomLife", "-1 life", 20, Cancel, 7, new Vector2(-200f, -260f), 160, 28).SceneObject;
        panel.objMyKingdomPrize = UITemplateParts.Label(t, "MyKingdomPrize", "Kingdom prize", 20, Gold, 7, new Vector2(200f, -260f), 160, 28).SceneObject;

        BuildChest(panel, t);

        panel.objRootBtns = UITemplateParts.Box(t, "RootBtns", Width, 120, Bar, 8, new Vector2(0f, -420f)).SceneObject;
        var bar = panel.objRootBtns.Transform;
        // The two groups are alternatives in the same bar. The pair stands at x -130 and 130, each
        // 220 wide, while the single exit is 260 wide at the centre and would overlap both.
        panel.objRoot2Btns = UITemplateParts.Child(bar, "Root2Btns");
        panel.objRoot1Btn = UITemplateParts.Child(bar, "Root1Btn");
        // The button gets no caption of its own, because the Enabled and Disabled labels below
        // provide it. They hold the same text in the same place, white or muted, and UIOnOffButton
        // has both to switch between.
        var again = UITemplateParts.Button(panel.objRoot2Btns.Transform, "PlayAgain", "", Win, 9, new Vector2(-130f, 0f), 220, 70);
        panel.btnPlayAgain = again.AddComponent<UIOnOffButton>();
        panel.btnPlayAgain.objRootEnable = UITemplateParts.Label(again.Transform, "Enabled", "Rematch", 24, Color.White, 11, new Vector2(0f, 12f), 200, 30).SceneObject;
        panel.btnPlayAgain.objRootDisable = UITemplateParts.Label(again.Transform, "Disabled", "Rematch", 24, Muted, 11, new Vector2(0f, 12f), 200, 30).SceneObject;
        panel.m_labelRematchEntryFee = UITemplateParts.Price(again.Transform, "RematchEntryFee", Galloran.Shared.ECostType.Coin, "", 20, Gold, 11, new Vector2(0f, -16f), 200, 26);
        // Every button group has its own exit, so the panel keeps them in an array. The assignment
        // replaces the whole array, which is why it has to come before BuildArena appends its
        // exit.
        panel.btnExit =
        [
            UITemplateParts.Button(panel.objRoot2Btns.Transform, "Exit2", UITemplateParts.Term("Result_Leave", "Leave"), Cancel, 9, new Vector2(130f, 0f), 220, 70),
            UITemplateParts.Button(panel.objRoot1Btn.Transform, "Exit1", UITemplateParts.Term("Result_Leave", "Leave"), Cancel, 9, new Vector2(0f, 0f), 260, 70),
        ];
        panel.btnHack = UITemplateParts.Button(t, "Hack", UITemplateParts.Term("Result_Report", "Report"), Color.FromBytes(90, 90, 100), 9, new Vector2(250f, 440f), 110, 44);
        // The quest toast plays while the cards count, under the prize's and the chest's places and over the top edge of
        // the button bar, whose buttons come last: it hides neither the stage banner nor the cards read at that moment.
        panel.m_questToastPlace = UITemplateParts.Child(t, "QuestToastPlace", new Vector2(0f, -334f)).Transform;

        // Has to stay after the player roots and the exit buttons. Called earlier, it would
        // dereference arena roots that are not yet set, and its exit would be lost when btnExit is
        // assigned.
        BuildArena(panel, t);
        return panel.SceneObject;
    }

    /// <summary>Builds the draw interlude.</summary>
    public static SceneObject BuildDraw(EngineHost host)
    {
        // The interlude is a panel of its own, with no buttons and with its labels left blank
        // apart from the title. The panel's code fills the stage, map, par and player texts.
        var panel = UITemplateParts.Root<PanelGolfResultDraw>(host, "PanelMatchingDraw");
        var t = panel.Transform;
        panel.SceneObject.AddComponent<UIWidget>().SetDimensions(Width, Height);
        panel.SceneObject.AddComponent<BoxColliderUI>();
        panel.aniCtrl = panel.SceneObject.AddComponent<ClipPlayer>();
        panel.aniCtrl.PlayAutomatically = false;
        // Scales the title from 2 down to 1. At the start the 80 high label is 160 high around y
        // 260 and so reaches 340, just under the map line, whose lower edge is at 345. A larger
        // starting scale would run into that line.
        panel.clipIntro = Clip(DrawIntroClip, DrawIntroLength, "Title", CurveTarget.ScaleX, 2f, 1f, CurveTarget.ScaleY);
        // The same clip is kept in clipIntro and added to the player, so the panel can refer to it
        // directly as well as play it by name.
        panel.aniCtrl.AddClip(panel.clipIntro);
        UITemplateParts.Box(t, "Back", Width, Height, Color.FromBytes(0, 0, 0, 150), 0);
        // Below the map line, clear of it from twice its size at the intro's start.
        UITemplateParts.Label(t, "Title", "DRAW", 64, Gold, 3, new Vector2(0f, 260f), 400, 80);
        panel.labelStageName = UITemplateParts.Label(t, "StageName", "", 28, Color.White, 3, new Vector2(0f, 400f), 560, 40);
        panel.labelMapName = UITemplateParts.Label(t, "MapName", "", 22, Muted, 3, new Vector2(-80f, 360f), 300, 30);
        panel.labelParCount = UITemplateParts.Label(t, "ParCount", "", 22, Muted, 3, new Vector2(150f, 360f), 160, 30);
        panel.player1 = DrawProfile(t, "Player1", new Vector2(-150f, -220f));
        panel.player2 = DrawProfile(t, "Player2", new Vector2(150f, -220f));
        // The result texts stand outside the profile boxes, directly below them: a box ends at y
        // -255 and its text starts at -262.
        panel.labelPlayer1Result = UITemplateParts.Label(t, "Player1Result", "", 26, Color.White, 3, new Vector2(-150f, -280f), 240, 36);
        panel.labelPlayer2Result = UITemplateParts.Label(t, "Player2Result", "", 26, Color.White, 3, new Vector2(150f, -280f), 240, 36);
        // These two objects draw nothing. They only mark positions, at the same x as the player
        // boxes and 220 above them.
        panel.transPlayer1Pos = UITemplateParts.Child(t, "Player1Pos", new Vector2(-150f, 0f)).Transform;
        panel.transPlayer2Pos = UITemplateParts.Child(t, "Player2Pos", new Vector2(150f, 0f)).Transform;
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a box that carries a base profile with just its name label set. Code that uses this
    /// profile here can count only on that field being filled by the template.
    /// </summary>
    private static UIObjectBaseProfile DrawProfile(Transform parent, string name, Vector2 position)
    {
        var box = UITemplateParts.Box(parent, name, 240, 70, CardColor, 2, position);
        var profile = box.SceneObject.AddComponent<UIObjectBaseProfile>();
        profile.m_labelName = UITemplateParts.Label(box.Transform, "Name", "", 24, CardText, 3, default, 220, 34);
        return profile;
    }

    /// <summary>
    /// Makes one player's card and returns its PlayerData script with the fields filled. The card
    /// holds the result forms and reward rows of all modes at once, so it is not ready to show
    /// until the panel has chosen among them. Positions are measured from the card's centre, with
    /// the back reaching from y 210 to -210.
    /// </summary>
    private static PanelGolfResult.PlayerData ResultCard(Transform parent, string name, Vector2 position)
    {
        var obj = UITemplateParts.Child(parent, name, position);
        var card = obj.AddComponent<PanelGolfResult.PlayerData>();
        var t = obj.Transform;
        card.aniSlot = obj.AddComponent<ClipPlayer>();
        card.aniSlot.PlayAutomatically = false;
        // The winner's card shrinks from 1.15 to 1.05 and the loser's from 1 to 0.92, so the
        // winner's clip ends larger than normal and the loser's smaller. Each clip is registered
        // under a name constant of PanelGolfResult, by which it can be played.
        card.aniSlot.AddClip(Clip(PanelGolfResult.PLAYERSLOT_ANI_WINNER, SlotResultLength, "", CurveTarget.ScaleX, 1.15f, 1.05f, CurveTarget.ScaleY));
        card.aniSlot.AddClip(Clip(PanelGolfResult.PLAYERSLOT_ANI_LOSER, SlotResultLength, "", CurveTarget.ScaleX, 1f, 0.92f, CurveTarget.ScaleY));
        card.aniSlot.AddClip(Clip(PanelGolfResult.PLAYERSLOT_ANI_TROPHYINCREASE, SlotTrophyLength, "Trophy", CurveTarget.ScaleX, 1.2f, 1f, CurveTarget.ScaleY));
        card.aniSlot.AddClip(Clip(PanelGolfResult.PLAYERSLOT_ANI_TROPHYDECREASE, SlotTrophyLength, "Trophy", CurveTarget.ScaleX, 0.85f, 1f, CurveTarget.ScaleY));
        // This sprite is on the card's own object, 155 high, in the same colour and depth as the
        // 420 high Back box below. The taller box is what gives the card its visible size.
        card.sprBack = obj.AddComponent<UISprite>();
        card.sprBack.SetDimensions(260, 155);
        card.sprBack.Color = CardColor;
        card.sprBack.Depth = 1;
        UITemplateParts.Box(t, "Back", 260, 420, CardColor, 1);

        var profile = UITemplateParts.Child(t, "Profile", new Vector2(0f, 130f));
        card.infoProfile = profile.AddComponent<UIProfileInfo>();
        card.infoProfile.m_texPhoto = UITemplateParts.Box(profile.Transform, "Photo", 110, 110, Color.White, 2, new Vector2(0f, 20f));
        card.infoProfile.m_labelName = UITemplateParts.Label(profile.Transform, "Name", "", 24, CardText, 3, new Vector2(0f, -56f), 240, 32);

        // The normal result, the draw result and the error text are all placed at y 30 and are
        // alternatives for the same space.
        card.objNormalResult = UITemplateParts.Child(t, "NormalResult", new Vector2(0f, 30f));
        card.labelRecord = UITemplateParts.Label(card.objNormalResult.Transform, "Record", "", 40, CardText, 3, new Vector2(-40f, 0f), 80, 50);
        UITemplateParts.Label(card.objNormalResult.Transform, "Strokes", "strokes", 18, CardText, 3, new Vector2(40f, -6f), 90, 26);
        card.labelResult = UITemplateParts.Label(card.objNormalResult.Transform, "Result", "", 22, Accent, 3, new Vector2(0f, -34f), 220, 30);
        // The two par marks share one spot beside the record and differ in colour: green for under
        // par, the cancel colour for over par. At par neither would fit.
        card.objUnderPar = UITemplateParts.Box(card.objNormalResult.Transform, "UnderPar", 16, 16, Win, 3, new Vector2(-100f, 0f)).SceneObject;
        card.objOverPar = UITemplateParts.Box(card.objNormalResult.Transform, "OverPar", 16, 16, Cancel, 3, new Vector2(-100f, 0f)).SceneObject;
        card.objDrawResult = UITemplateParts.Child(t, "DrawResult", new Vector2(0f, 30f));
        card.labelDrawResult = UITemplateParts.Label(card.objDrawResult.Transform, "Distance", "", 36, CardText, 3, new Vector2(-20f, 0f), 140, 46);
        // Kept as an object and separate from the number, so the unit can be switched off while
        // the distance label stays.
        card.labelYD = UITemplateParts.Label(card.objDrawResult.Transform, "YD", "yd", 20, CardText, 3, new Vector2(70f, -6f), 40, 26).SceneObject;
        // Parented to the card and not to DrawResult, so the error can show while the draw result
        // is hidden.
        card.labelDrawResultError = UITemplateParts.Label(t, "DrawResultError", "", 24, Cancel, 3, new Vector2(0f, 30f), 240, 34);

        // The names decide three things at once: the order of the rows, the caption keys and the
        // index of each label in the returned array. The tuple after each call unpacks by that
        // index, so a name added or moved here has to be matched there. For example, Coin is at
        // index 1 in the normal variant but at index 0 in the tournament one.
        card.normalBase = Variant(t, "NormalBase", out var normal, "Trophy", "Coin", "ClanPoint");
        (card.labelNormal_Trophy, card.labelNormal_Coin, card.labelNormal_ClanPoint) = (normal[0], normal[1], normal[2]);
        card.sponsorBase = Variant(t, "SponsorBase", out var sponsor, "Trophy", "Coin", "ClanPoint", "SponsorPoint");
        (card.labelSponsor_Trophy, card.labelSponsor_Coin, card.labelSponsor_ClanPoint, card.labelSponsor_SponsorPoint) = (sponsor[0], sponsor[1], sponsor[2], sponsor[3]);
        card.tournamentBase = Variant(t, "TournamentBase", out var tournament, "Coin", "ClanPoint");
        (card.labelTournament_Coin, card.labelTournament_ClanPoint) = (tournament[0], tournament[1]);
        card.goldenChallengeBase = Variant(t, "GoldenChallengeBase", out var golden, "GCPoint", "ClanPoint");
        (card.labelGoldenChallenge_GCPoint, card.labelGoldenChallenge_ClanPoint) = (golden[0], golden[1]);
        // The only variant with five rows. Variant places them 30 apart, and the loop after the
        // unpacking then moves them closer together, so a change to Variant's row positions does
        // not reach this one.
        card.kingdomBase = Variant(t, "KingdomBase", out var kingdom, "Coin", "ClanPoint", "SponsorPoint", "KingdomResultPoint", "KingdomIncreasePoint");
        (card.labelKingdom_Coin, card.labelKingdom_ClanPoint, card.labelKingdom_SponsorPoint, card.labelKingdom_KingdomResultPoint, card.labelKingdom_KingdomIncreasePoint)
            = (kingdom[0], kingdom[1], kingdom[2], kingdom[3], kingdom[4]);
        // Five rows and the points' bar under them: the rows stand closer, so that the bar and its crown stay inside the
        // card, clear of its bottom edge.
        for (int i = 0; i < kingdom.Length; i++)
            kingdom[i].Transform.LocalPosition = new Vector3(50f, -i * KingdomRowStep, 0f);
        // A gauge filling from its left end.
        card.progressbarKingdomPoint = UITemplateParts.Gauge(card.kingdomBase.Transform, "KingdomBar", 204, 14, 3, new Vector2(6f, -132f), 0f, Gold, Frame);
        // The crown sets the lowest edge of the card's contents: the variant's root at -60 and
        // this offset of -132 give -192, and half of 24 brings it to -204. The card ends at -210,
        // which leaves 6.
        card.textureKingdomDiv = UITemplateParts.Box(card.kingdomBase.Transform, "KingdomDiv", 24, 24, Color.White, 4, new Vector2(-112f, -132f));

        card.objTournamentResult = UITemplateParts.Child(t, "TournamentResult", new Vector2(0f, -10f));
        var tr = card.objTournamentResult.Transform;
        card.objMatchCanceled = UITemplateParts.Label(tr, "MatchCanceled", "Match cancelled", 20, Muted, 3, default, 220, 28).SceneObject;
        card.objForfeited = UITemplateParts.Label(tr, "Forfeited", UITemplateParts.Term("Result_Forfeited", "Forfeited"), 20, Cancel, 3, default, 220, 28).SceneObject;
        // Both marks stand in one place: each shows only when the server's score sets it.
        card.objMatchCanceled.SetActive(false);
        card.objForfeited.SetActive(false);
        card.labelTournamentTotalRecord = UITemplateParts.Label(tr, "TotalRecord", "", 22, CardText, 3, new Vector2(-30f, -28f), 160, 28);
        card.labelTournamemtRecord = UITemplateParts.Label(tr, "Record", "", 22, CardText, 3, new Vector2(80f, -28f), 80, 28);
        // The player is on the record label itself, so its clip scales that label and leaves the
        // total beside it unchanged.
        card.aniTournamentRecord = card.labelTournamemtRecord.SceneObject.AddComponent<ClipPlayer>();
        card.aniTournamentRecord.PlayAutomatically = false;
        card.aniTournamentRecord.AddClip(Clip("TournamentUnderPar", 0.4f, "", CurveTarget.ScaleX, 1.4f, 1f, CurveTarget.ScaleY));

        // The coin that pulses beside the counting coins: the built-in coin picture, a gold mark without it.
        var gain = UITemplateParts.Box(t, "GainCoins", 40, 40, Color.White, 6, new Vector2(110f, -180f));
        // The box was created white, which leaves a picture in its own colours. Only when there is
        // no icon is it tinted, to a half transparent gold.
        if (ResourceManager.GetCurrencyIcon("Coin") is { } coin)
            gain.MainTexture = coin;
        else
            gain.Color = Color.FromBytes(255, 220, 80, 140);
        card.objGainCoins = gain.SceneObject;
        card.objGainCoins.SetActive(false);
        card.aniCoinUpdate = card.objGainCoins.AddComponent<ClipPlayer>();
        card.aniCoinUpdate.PlayAutomatically = false;
        card.aniCoinUpdate.DefaultClip = Clip("CoinUpdate", 0.3f, "", CurveTarget.ScaleX, 1.3f, 1f, CurveTarget.ScaleY);
        // A glow along the coins' row (the second of the match variants) while a video's coins count, under its texts.
        card.videoAdCoinEffect = UITemplateParts.Box(t, "VideoAdCoinEffect", 250, 30, new Color(Gold.R, Gold.G, Gold.B, 0.4f), 2, new Vector2(0f, -90f)).SceneObject;
        // Starts hidden. The y of -90 is the variants' root at -60 less one row step of 30, which
        // is where the normal and sponsor variants have their coins.
        card.videoAdCoinEffect.SetActive(false);

        // At y 240 and 50 high, the message starts at 215, just above the card's top edge at 210,
        // so it covers nothing on the card.
        card.m_objMessagebox = UITemplateParts.Box(t, "MessageBox", 220, 50, Color.White, 8, new Vector2(0f, 240f)).SceneObject;
        card.m_labelMessage = UITemplateParts.Label(card.m_objMessagebox.Transform, "Message", "", 22, CardText, 9, default, 210, 40);
        card.m_objMessagebox.SetActive(false);
        return card;
    }

    /// <summary>
    /// Keeps the last of five rows off the points bar. At 26 the fifth row is centred at -104 and
    /// ends at -118, above the bar's upper edge at -125. At the usual 30 it would end at -134 and
    /// overlap the bar.
    /// </summary>
    private const float KingdomRowStep = 26f;

    /// <summary>
    /// Makes one mode's block of reward rows and returns its root, with the value labels in the
    /// order of the names. The blocks share one position on the card and come back inactive, so the
    /// panel has to activate the one that fits the match.
    /// </summary>
    private static SceneObject Variant(Transform parent, string name, out UILabel[] labels, params string[] names)
    {
        var root = UITemplateParts.Child(parent, name, new Vector2(0f, -60f));
        labels = new UILabel[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // The caption sits under its value, so a hidden value takes its caption along.
            labels[i] = UITemplateParts.Label(root.Transform, names[i], "", 22, CardText, 3, new Vector2(50f, -i * 30f), 150, 28);
            // The key is formed from the row's name, so Coin reads GolfResult_Caption_Coin, and a
            // new row name needs a term under its own key. The offset of -125 is measured from the
            // value label at x 50, which puts the caption at -75.
            UITemplateParts.Label(labels[i].Transform, "Caption", UITemplateParts.Term("GolfResult_Caption_" + names[i], ""), 16, CardCaption, 3, new Vector2(-125f, 0f), 110, 26);
        }
        root.SetActive(false);
        return root;
    }

    // The won chest's picture, drawn in its own colours (a tinted box showed a plain yellow square).
    private static UITexture ChestPicture(Transform parent)
    {
        // At x -80 and 80 wide, the picture ends at -40, so the texts to its right, which start at
        // -35, stay clear of it.
        var chest = UITemplateParts.Child(parent, "Chest", new Vector2(-80f, 0f)).AddComponent<UITexture>();
        chest.SetDimensions(80, 80);
        chest.Depth = 7;
        return chest;
    }

    /// <summary>
    /// Builds the two chest boxes, the bonus popup, the coin doubling button and the tip. The panel
    /// must exist, but nothing else built by BuildResult is needed.
    /// </summary>
    private static void BuildChest(PanelGolfResult panel, Transform t)
    {
        // The normal and the video chest box share place, size, colour and entrance, so they are
        // alternatives. Their fields are kept apart by the Normal and VideoAds endings.
        panel.objRootChest_Normal = UITemplateParts.Box(t, "RootChest_Normal", 300, 150, Color.FromBytes(80, 50, 30), 6, new Vector2(0f, -230f)).SceneObject;
        Entrance(panel.objRootChest_Normal, "ChestIn", ChestEntranceLength);
        var n = panel.objRootChest_Normal.Transform;
        panel.labelVictoryChestName_Normal = UITemplateParts.Label(n, "Name", "", 22, Color.White, 7, new Vector2(0f, 56f), 280, 30);
        // The field is an array, here with a single picture.
        panel.texVictoryChest_Normal = [ChestPicture(n)];
        panel.objChest_Normal = UITemplateParts.Label(n, "ChestFree", "Sent to a slot", 18, Color.White, 7, new Vector2(50f, 0f), 170, 26).SceneObject;
        // ChestInFull is the parent of Gainable and Ungainable, so switching it off hides both,
        // including the open button. VictoryFull is attached to the box itself and has to be
        // switched separately.
        panel.objChestInFull_Normal = UITemplateParts.Child(n, "ChestInFull");
        panel.objVictoryFull_Normal = UITemplateParts.Label(n, "VictoryFull", "Slots full", 18, Accent, 7, new Vector2(50f, 20f), 170, 26).SceneObject;
        panel.objChestInFullGainable_Normal = UITemplateParts.Child(panel.objChestInFull_Normal.Transform, "Gainable");
        panel.objChestInFullUngainable_Normal = UITemplateParts.Label(panel.objChestInFull_Normal.Transform, "Ungainable", "Cannot be kept", 18, Muted, 7, new Vector2(50f, -20f), 170, 26).SceneObject;
        panel.btnOpenVictoryChest_Normal = UITemplateParts.Button(panel.objChestInFullGainable_Normal.Transform, "Open", UITemplateParts.Term("PackInfo_Open", "Open"), Win, 8, new Vector2(50f, -30f), 150, 44);
        // The cost hangs on the button, so it disappears with it. Button and label are each 30
        // down, which puts the text at y -60 and its lower edge at -71, inside the box that ends
        // at -75.
        panel.m_labelVictoryChestCost_Normal = UITemplateParts.Label(panel.btnOpenVictoryChest_Normal.Transform, "Cost", "", 16, Gold, 10, new Vector2(0f, -30f), 140, 22);
        panel.objChestGained_Normal = UITemplateParts.Label(n, "Gained", "Opened!", 22, Win, 7, new Vector2(50f, 0f), 170, 30).SceneObject;

        panel.objRootChest_VideoAds = UITemplateParts.Box(t, "RootChest_VideoAds", 300, 150, Color.FromBytes(80, 50, 30), 6, new Vector2(0f, -230f)).SceneObject;
        Entrance(panel.objRootChest_VideoAds, "ChestIn", ChestEntranceLength);
        var v = panel.objRootChest_VideoAds.Transform;
        panel.labelVictoryChestName_VideoAds = UITemplateParts.Label(v, "Name", "", 22, Color.White, 7, new Vector2(0f, 56f), 280, 30);
        panel.texVictoryChest_VideoAds = [ChestPicture(v)];
        // The state objects of the video chest are empty, so switching them shows nothing. They
        // still fill the panel's fields, with the same nesting as in the normal box.
        panel.objChest_VideoAds = UITemplateParts.Child(v, "ChestFree");
        panel.objChestInFull_VideoAds = UITemplateParts.Child(v, "ChestInFull");
        panel.objVictoryFull_VideoAds = UITemplateParts.Child(v, "VictoryFull");
        panel.objChestInFullGainable_VideoAds = UITemplateParts.Child(panel.objChestInFull_VideoAds.Transform, "Gainable");
        panel.objChestInFullUngainable_VideoAds = UITemplateParts.Child(panel.objChestInFull_VideoAds.Transform, "Ungainable");
        // Holds both ways of opening and is attached to the box, not to Gainable, so the two
        // buttons are switched through this object and not with the state objects above.
        panel.btnOpenVictoryChestBase_VideoAds = UITemplateParts.Child(v, "OpenBase");
        panel.btnOpenVictoryChestOpenGold_VideoAds = UITemplateParts.Button(panel.btnOpenVictoryChestBase_VideoAds.Transform, "OpenGold", "Gold", Win, 8, new Vector2(20f, -30f), 100, 44);
        panel.btnOpenVictoryChestOpenVideoAd_VideoAds = UITemplateParts.Button(panel.btnOpenVictoryChestBase_VideoAds.Transform, "OpenVideo", "Video", Accent, 8, new Vector2(120f, -30f), 100, 44);
        // Only the gold button has a cost label, and it is hidden along with that button.
        panel.m_labelVictoryChestCost_VideoAds = UITemplateParts.Label(panel.btnOpenVictoryChestOpenGold_VideoAds.Transform, "Cost", "", 16, Gold, 10, new Vector2(0f, -30f), 100, 22);
        panel.objChestGained_VideoAds = UITemplateParts.Label(v, "Gained", "Opened!", 22, Win, 7, new Vector2(50f, 0f), 170, 30).SceneObject;

        // Depths start at 20 here, so the popup lies over the button bar at 8 and the tip at 12.
        panel.panelpopupBonusBase = UITemplateParts.Box(t, "PopupBonus", 420, 260, Bar, 20, new Vector2(0f, 0f)).SceneObject;
        var b = panel.panelpopupBonusBase.Transform;
        panel.objBonusPack_PopupBonus = UITemplateParts.Child(b, "BonusPack");
        panel.textureBonusPack_PopupBonus = UITemplateParts.Box(panel.objBonusPack_PopupBonus.Transform, "Pack", 80, 70, Gold, 21, new Vector2(0f, 30f));
        // Stands on the same place as the bonus pack picture, so the popup offers either the pack
        // or the entry fee text.
        panel.objEntryFee_PopupBonus = UITemplateParts.Label(b, "EntryFee", "Win back half the prize", 22, Gold, 21, new Vector2(0f, 30f), 380, 30).SceneObject;
        panel.btnWatchAd_PopupBonus = UITemplateParts.Button(b, "WatchAd", UITemplateParts.Term("Result_WatchAd", "Watch"), Win, 22, new Vector2(0f, -80f), 180, 56);
        panel.btnX_PopupBonus = UITemplateParts.CloseButton(b, "Close", Cancel, 22, new Vector2(180f, 100f), 44, 44);
        panel.panelpopupBonusBase.SetActive(false);

        // The coin doubling button and the tip below share y -330 and depth 12. Both start hidden,
        // and showing them together would put one over the other.
        panel.objVideoAdCoinX2Base = UITemplateParts.Child(t, "VideoAdCoinX2", new Vector2(0f, -330f));
        panel.btnVideoAdCoinX2 = UITemplateParts.Button(panel.objVideoAdCoinX2Base.Transform, "CoinX2", "Coins x2", Accent, 12, default, 180, 50);
        panel.objVideoAdCoinX2Base.SetActive(false);
        panel.objTip = UITemplateParts.Box(t, "Tip", 400, 50, Color.FromBytes(0, 0, 0, 180), 12, new Vector2(0f, -330f)).SceneObject;
        panel.labelTip = UITemplateParts.Label(panel.objTip.Transform, "Tip", "", 20, Color.White, 13, default, 380, 40);
        panel.objTip.SetActive(false);
    }

    // A box's entrance fades it in at its full size and in its place, so its texts read at their own size on every
    // frame it shows (a box growing in from 60 % printed the chest's cost under the smallest size while it grew).
    private static void Entrance(SceneObject box, string name, float length)
    {
        // Unlike the other players in this class, this one is not told to stay still, so the
        // entrance follows ClipPlayer's own default for when it starts.
        var clips = box.AddComponent<ClipPlayer>();
        // The curve rises evenly from alpha 0 to 1 over the given length, so a chest with 0.6
        // seconds is half visible after 0.3. The property is bound by name, and nameof keeps that
        // name correct if UIWidget or Alpha is renamed.
        clips.DefaultClip = new AnimationClip(name, length)
            .AddCurve(new CurveBinding(string.Empty, nameof(UIWidget), nameof(UIWidget.Alpha)), AnimationCurve.Line(0f, 0f, length, 1f));
    }
}
