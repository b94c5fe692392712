using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The matching screen's template: header, both player cards, tip, prize box, cancel and the friend wait.</summary>
public static class MatchingTemplates
{
    /// <summary>The matching screen's path.</summary>
    public const string PanelMatchingPath = "UI/PanelMatching";

    /// <summary>The intro clip's name.</summary>
    public const string IntroClip = "PanelMatching_Intro";

    /// <summary>The outro clip's name.</summary>
    public const string OutroClip = "PanelMatching_Outro";

    /// <summary>The opponent card's entrance.</summary>
    public const string CardClip = "PlayerCard_In";

    /// <summary>The prize box's entrance.</summary>
    public const string PrizeClip = "Prize_In";

    /// <summary>The prize box's bump at each landing coin.</summary>
    public const string PrizeBumpClip = "Prize_Bump";

    // The part of a player's card that holds the player's own parts.
    private const string PlayerPartsName = "Player";

    /// <summary>Width of a card's window on its golfer, in pixels.</summary>
    public const int GolferWindowWidth = 240;

    /// <summary>Height of a card's window on its golfer, in pixels.</summary>
    public const int GolferWindowHeight = 176;

    internal const int Width = 640;
    internal const int Height = 960;

    internal static readonly Color Backdrop = Color.FromBytes(24, 44, 72);
    internal static readonly Color Frame = Color.FromBytes(40, 70, 110);
    internal static readonly Color CardColor = Color.FromBytes(232, 236, 242);
    internal static readonly Color CardText = Color.FromBytes(30, 40, 60);
    internal static readonly Color Gold = Color.FromBytes(250, 200, 50);
    internal static readonly Color Accent = Color.FromBytes(236, 120, 40);
    internal static readonly Color Cancel = Color.FromBytes(170, 60, 50);
    internal static readonly Color Muted = Color.FromBytes(170, 186, 206);

    /// <summary>Captions on a light card: quieter than its text, still read at a glance.</summary>
    internal static readonly Color CardCaption = Color.FromBytes(84, 96, 118);

    /// <summary>Builds the matching screen.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelMatching>(host, "PanelMatching");
        var root = panel.Transform;
        var clips = panel.SceneObject.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        var content = UITemplateParts.Child(root, "Content");
        panel.m_clipIntro = Clip(IntroClip, 0.5f, "Content", CurveTarget.ScaleX, 0.85f, 1f, CurveTarget.ScaleY);
        panel.m_clipOuttro = Clip(OutroClip, 0.4f, "Content", CurveTarget.ScaleX, 1f, 0.85f, CurveTarget.ScaleY);
        clips.AddClip(panel.m_clipIntro);
        clips.AddClip(panel.m_clipOuttro);

        var t = content.Transform;
        panel.objBaseCommon = UITemplateParts.Box(t, "BaseCommon", Width, Height, Backdrop, 0).SceneObject;
        panel.objMatchBase_1v1 = FrameBox(t, "MatchBase_1v1", Frame);
        panel.objMatchBase_Tournament = FrameBox(t, "MatchBase_Tournament", Color.FromBytes(70, 50, 110));
        panel.objMatchBase_GoldenChallenge = FrameBox(t, "MatchBase_GoldenChallenge", Color.FromBytes(110, 90, 30));
        panel.objMatchBase_Kingdom = UITemplateParts.Child(t, "MatchBase_Kingdom");
        FrameBox(panel.objMatchBase_Kingdom.Transform, "Bar", Color.FromBytes(40, 90, 70));

        var stage = UITemplateParts.Child(t, "StageInfo", new Vector2(0f, 400f));
        panel.objStageInfo = stage;
        panel.m_labelStageName = UITemplateParts.Label(stage.Transform, "StageName", "", 34, Color.White, 3, default, 560, 48);
        panel.m_objMapInfo = UITemplateParts.Child(t, "MapInfo", new Vector2(0f, 350f));
        panel.m_labelMapName = UITemplateParts.Label(panel.m_objMapInfo.Transform, "MapName", "", 24, Muted, 3, new Vector2(-80f, 0f), 300, 34);
        panel.m_labelParCount = UITemplateParts.Label(panel.m_objMapInfo.Transform, "ParCount", "", 24, Muted, 3, new Vector2(150f, 0f), 160, 34);
        // The round's name and its hole stand above the map line, which a tournament match shows under them.
        panel.objTournamentInfo = UITemplateParts.Child(t, "TournamentInfo", new Vector2(0f, 410f));
        panel.labelTournamentRoundName = UITemplateParts.Label(panel.objTournamentInfo.Transform, "RoundName", "", 30, Color.White, 3, default, 560, 44);
        panel.labelTouranmentParInfo = UITemplateParts.Label(panel.objTournamentInfo.Transform, "ParInfo", "", 22, Muted, 3, new Vector2(0f, -32f), 300, 30);
        panel.textureTournamentEblem = UITemplateParts.Box(panel.objTournamentInfo.Transform, "Emblem", 64, 64, Color.White, 3, new Vector2(-250f, 0f));
        panel.objGoldenChallengeInfo = UITemplateParts.Label(t, "GoldenChallengeInfo", UITemplateParts.Term("GoldenChallenge_Title", "Golden challenge"), 30, Gold, 3, new Vector2(0f, 400f), 560, 44).SceneObject;
        // The kingdom header belongs to the kingdom frame, shown only in kingdom matches.
        var kingdom = UITemplateParts.Child(panel.objMatchBase_Kingdom.Transform, "KingdomInfo", new Vector2(0f, 400f));
        panel.labelKingdomMatch = UITemplateParts.Label(kingdom.Transform, "KingdomMatch", "Kingdom match", 30, Color.White, 3, default, 400, 44);
        panel.labelKingdomMapName = UITemplateParts.Label(kingdom.Transform, "KingdomMapName", "", 22, Muted, 3, new Vector2(-80f, -44f), 300, 30);
        panel.labelKingdomParInfo = UITemplateParts.Label(kingdom.Transform, "KingdomParInfo", "", 22, Muted, 3, new Vector2(150f, -44f), 160, 30);
        panel.textureKingdomEmblem = UITemplateParts.Box(kingdom.Transform, "KingdomEmblem", 64, 64, Color.White, 3, new Vector2(-250f, 0f));
        panel.objPromotionMatch = UITemplateParts.Label(kingdom.Transform, "Promotion", "Promotion match", 20, Gold, 3, new Vector2(220f, 0f), 160, 30).SceneObject;
        panel.objDemotionMatch = UITemplateParts.Label(kingdom.Transform, "Demotion", "Demotion match", 20, Accent, 3, new Vector2(220f, 0f), 160, 30).SceneObject;

        panel.m_Player1 = Card(t, "Player1", new Vector2(-150f, 80f), false);
        panel.m_Player2 = Card(t, "Player2", new Vector2(150f, 80f), true);
        UITemplateParts.Label(t, "Versus", "VS", 40, Gold, 6, new Vector2(0f, 120f), 80, 50);
        // The search mark stands under the rival's card, which waits small at the start of its entrance meanwhile
        // (0.6 of its size: its foot at y -46), clear of the card and of the prize box below.
        panel.m_objPlayerSearching = UITemplateParts.Label(t, "Searching", "Searching for an opponent...", 22, Muted, 7, new Vector2(150f, -92f), 240, 56).SceneObject;

        panel.m_objPrizeInfo = UITemplateParts.Child(t, "PrizeInfo", new Vector2(0f, -190f));
        var prizeRoot = panel.m_objPrizeInfo.Transform;
        panel.objPrizeInfoBasic = UITemplateParts.Box(prizeRoot, "PrizeInfoBasic", 300, 110, Color.FromBytes(60, 40, 20), 2).SceneObject;
        UITemplateParts.Label(panel.objPrizeInfoBasic.Transform, "Title", "PRIZE", 22, Gold, 3, new Vector2(0f, 30f), 280, 30);
        panel.objPrizeInfoGoldenChallenge = UITemplateParts.Box(prizeRoot, "PrizeInfoGoldenChallenge", 300, 110, Color.FromBytes(110, 90, 30), 2).SceneObject;
        UITemplateParts.Label(panel.objPrizeInfoGoldenChallenge.Transform, "Title", "GOLDEN PRIZE", 22, Color.White, 3, new Vector2(0f, 30f), 280, 30);
        var prizeBox = UITemplateParts.Child(prizeRoot, "PrizeBox", new Vector2(0f, -10f));
        panel.m_aniPrize = prizeBox.AddComponent<ClipPlayer>();
        panel.m_aniPrize.PlayAutomatically = false;
        panel.m_aniPrize.DefaultClip = Clip(PrizeClip, 0.3f, "", CurveTarget.ScaleX, 0.9f, 1f, CurveTarget.ScaleY);
        panel.m_aniclipPrize = Clip(PrizeBumpClip, 0.2f, "", CurveTarget.ScaleX, 1.15f, 1f, CurveTarget.ScaleY);
        panel.m_aniPrize.AddClip(panel.m_aniclipPrize);
        panel.m_labePrize = UITemplateParts.Price(prizeBox.Transform, "Prize", Galloran.Shared.ECostType.Coin, "0", 40, Gold, 4, default, 280, 50);

        panel.m_labelIngameTip = UITemplateParts.Label(t, "IngameTip", "", 22, Muted, 3, new Vector2(0f, -300f), 560, 60);
        panel.m_objWaiting = UITemplateParts.Label(t, "Waiting", "Matching...", 24, Color.White, 3, new Vector2(0f, -360f), 300, 34).SceneObject;
        panel.m_objFriendMatching = UITemplateParts.Box(t, "FriendMatching", 320, 70, Frame, 3, new Vector2(0f, -360f)).SceneObject;
        panel.m_labelFriedWaitingTime = UITemplateParts.Label(panel.m_objFriendMatching.Transform, "FriedWaitingTime", "", 26, Color.White, 4, default, 300, 40);
        panel.m_labelChangeStage = UITemplateParts.Label(t, "ChangeStage", "", 22, Accent, 3, new Vector2(0f, 300f), 560, 34);
        panel.m_btnCancel = UITemplateParts.Button(t, "Cancel", UITemplateParts.Term("Common_Cancel", "Cancel"), Cancel, 5, new Vector2(0f, -430f), 200, 60);

        foreach (var kindPart in new[] { panel.objMatchBase_Tournament, panel.objMatchBase_GoldenChallenge, panel.objMatchBase_Kingdom, panel.objTournamentInfo, panel.objGoldenChallengeInfo })
            kindPart.SetActive(false);
        var effect = BuildCoinEffect(t);
        effect.Transform.LocalPosition = new Vector3(0f, -600f, 0f);
        panel.m_objEffect = effect;
        return panel.SceneObject;
    }

    /// <summary>The coin that flies from a card's fee to the prize box, with its flight and landing looks.</summary>
    public static MatchingCoinEffect BuildCoinEffect(Transform parent)
    {
        var coin = UITemplateParts.Child(parent, "CoinEffect").AddComponent<MatchingCoinEffect>();
        coin.m_MoveCoinEffect = UITemplateParts.Box(coin.Transform, "Move", 22, 22, Gold, 20).SceneObject;
        coin.m_EndCoinEffect = UITemplateParts.Box(coin.Transform, "End", 40, 40, Color.FromBytes(255, 240, 150, 160), 19).SceneObject;
        coin.m_MoveCoinEffect.SetActive(false);
        coin.m_EndCoinEffect.SetActive(false);
        return coin;
    }

    /// <summary>
    /// A player's card. The opponent's comes in by its clip: grown from 0.6 of its size, or, with
    /// <paramref name="fadeIn"/>, faded in at its full size in its place, so its texts never print smaller than they are.
    /// </summary>
    internal static PanelMatchingPlayer Card(Transform parent, string name, Vector2 position, bool isOpponent, bool fadeIn = false)
    {
        var obj = UITemplateParts.Child(parent, name, position);
        var card = obj.AddComponent<PanelMatchingPlayer>();
        var clips = obj.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        if (isOpponent && fadeIn)
        {
            // A rectangle that draws nothing: its alpha multiplies into everything on the card.
            obj.AddComponent<UIWidget>().SetDimensions(260, 420);
            clips.DefaultClip = new AnimationClip(CardClip, 0.5f)
                .AddCurve(new CurveBinding(string.Empty, nameof(UIWidget), nameof(UIWidget.Alpha)), AnimationCurve.Line(0f, 0f, 0.5f, 1f));
        }
        else if (isOpponent)
        {
            // The rival waits as the small card of the search; found, the card grows to its size, and its player's
            // parts come in only from 0.8 of it, where the smallest type on the card (18 px) prints at 14.4 px, over
            // the floor: no text of the card is ever printed smaller.
            clips.DefaultClip = Clip(CardClip, 0.5f, "", CurveTarget.ScaleX, 0.6f, 1f, CurveTarget.ScaleY)
                .AddCurve(new CurveBinding(PlayerPartsName, nameof(UIWidget), nameof(UIWidget.Alpha)),
                    new AnimationCurve([new Keyframe(0f, 0f), new Keyframe(0.25f, 0f), new Keyframe(0.5f, 1f)]));
        }
        else
        {
            clips.DefaultClip = Clip(CardClip, 0.01f, "", CurveTarget.ScaleX, 1f, 1f, CurveTarget.ScaleY);
        }
        card.objBaseCommonInfo = UITemplateParts.Box(obj.Transform, "BaseCommonInfo", 260, 420, CardColor, 2).SceneObject;
        // Everything but the card's common box: a rectangle that draws nothing, whose alpha carries to the player's parts.
        var parts = UITemplateParts.Child(obj.Transform, PlayerPartsName);
        parts.AddComponent<UIWidget>().SetDimensions(260, 420);
        var t = parts.Transform;
        card.objMatchBase_Normal = UITemplateParts.Box(t, "MatchBase_Normal", 260, 16, Frame, 3, new Vector2(0f, 202f)).SceneObject;
        card.objMatchBase_GoldenChallenge = UITemplateParts.Box(t, "MatchBase_GoldenChallenge", 260, 16, Gold, 3, new Vector2(0f, 202f)).SceneObject;
        card.objMatchBase_Kingdom = UITemplateParts.Child(t, "MatchBase_Kingdom");
        UITemplateParts.Box(card.objMatchBase_Kingdom.Transform, "Bar", 260, 16, Color.FromBytes(40, 120, 90), 3, new Vector2(0f, 202f));
        // The golfer's window fills the card's top under its bar; the picture and the flag sit in its upper corners.
        card.m_MatchingStand = isOpponent ? 2 : 1;
        card.m_RenderTexutre = UITemplateParts.Box(t, "RenderTexture", GolferWindowWidth, GolferWindowHeight, Color.White, 3, new Vector2(0f, 106f));
        card.m_RenderTexutre.Enabled = false;
        card.m_texPlayer = UITemplateParts.Box(t, "Photo", 64, 64, Color.White, 4, new Vector2(80f, 150f));
        card.texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 72, 72, Color.FromBytes(0, 0, 0, 0), 5, new Vector2(80f, 150f));
        card.m_texFlag = UITemplateParts.Box(t, "Flag", 40, 28, Color.White, 5, new Vector2(-90f, 166f));
        // A rival still searched for has no picture and no country yet: both slots draw nothing until theirs comes.
        card.m_texPlayer.Enabled = false;
        card.m_texFlag.Enabled = false;
        card.m_labelName = UITemplateParts.Label(t, "Name", "", 26, CardText, 5, new Vector2(0f, 0f), 240, 36);
        card.m_objTrophyInfo = UITemplateParts.Child(t, "TrophyInfo", new Vector2(0f, -44f));
        // Named as the lobby's trophy counter names them: a gold mark here read as the coin of the entry fee below.
        UITemplateParts.Label(card.m_objTrophyInfo.Transform, "TrophyIcon", UITemplateParts.Term("Lobby_Trophies", "Trophies"), 18, Gold, 5, new Vector2(-68f, 0f), 96, 32);
        card.m_labelTrophy = UITemplateParts.Label(card.m_objTrophyInfo.Transform, "Trophy", "", 24, CardText, 5, new Vector2(45f, 0f), 130, 32);
        card.m_objGoldenChallengeInfo = UITemplateParts.Child(t, "GoldenChallengeInfo", new Vector2(0f, -44f));
        card.m_labelGoldenChallengeWinNumber = UITemplateParts.Label(card.m_objGoldenChallengeInfo.Transform, "WinNumber", "", 24, CardText, 5, default, 200, 32);
        var kingdom = UITemplateParts.Child(card.objMatchBase_Kingdom.Transform, "Kingdom", new Vector2(0f, -90f));
        card.labelKingdomDiv = UITemplateParts.Label(kingdom.Transform, "KingdomDiv", "", 22, CardText, 5, new Vector2(20f, 0f), 160, 30);
        card.textureKingdomDiv = UITemplateParts.Box(kingdom.Transform, "KingdomDivIcon", 32, 32, Color.White, 5, new Vector2(-80f, 0f));
        card.objTier = new SceneObject?[6];
        for (int i = 0; i < card.objTier.Length; i++)
            card.objTier[i] = UITemplateParts.Box(kingdom.Transform, "Tier" + i, 10, 10, Frame, 5, new Vector2(-50f + i * 20f, -24f)).SceneObject;
        card.spriteKingdomLevel = new UISprite?[5];
        for (int i = 0; i < card.spriteKingdomLevel.Length; i++)
        {
            var level = UITemplateParts.Child(kingdom.Transform, "Level" + i, new Vector2(-40f + i * 20f, -40f)).AddComponent<UISprite>();
            level.SetDimensions(12, 12);
            level.Depth = 5;
            card.spriteKingdomLevel[i] = level;
        }
        // The fee box of the kind shown: a kingdom match shows its own fee in the kingdom's parts, in the same place,
        // so that the two labels (both set in a kingdom match) never print one over the other.
        var fee = FeeBox(card.objMatchBase_Normal.Transform, "Fee", new Vector2(0f, -160f - 202f));
        card.m_labelFee = UITemplateParts.Label(fee, "EntryFee", "", 28, Gold, 6, new Vector2(10f, 0f), 150, 40);
        var kingdomFee = FeeBox(card.objMatchBase_Kingdom.Transform, "KingdomFeeBox", new Vector2(0f, -160f));
        card.labelKingdomFee = UITemplateParts.Label(kingdomFee, "KingdomFee", "", 28, Gold, 6, new Vector2(10f, 0f), 150, 40);
        card.m_attachedSponsorShipRoot = UITemplateParts.Child(t, "Sponsorship", new Vector2(0f, -120f));
        card.m_attachSponsorActivate = UITemplateParts.Label(t, "SponsorActive", "Sponsored", 18, Accent, 5, new Vector2(80f, 180f), 100, 24).SceneObject;
        // Until a player is shown, only the common parts: the kind's parts come with the player.
        foreach (var kindPart in new[] { card.objMatchBase_GoldenChallenge, card.objMatchBase_Kingdom, card.m_objGoldenChallengeInfo, card.labelKingdomFee.SceneObject, card.m_attachSponsorActivate })
            kindPart.SetActive(false);
        return card;
    }

    private static Transform FeeBox(Transform parent, string name, Vector2 at)
    {
        var fee = UITemplateParts.Child(parent, name, at).Transform;
        UITemplateParts.Box(fee, "FeeBack", 200, 50, Color.FromBytes(60, 40, 20), 4);
        // The program's coin picture, a gold mark where it has none.
        UITemplateParts.Box(fee, "CoinIcon", 24, 24, Gold, 5, new Vector2(-70f, 0f)).SceneObject.AddComponent<UIBuiltInPicture>().Path = RefData.CommonDefine.CurrencyCoinPath;
        return fee;
    }

    private static SceneObject FrameBox(Transform parent, string name, Color color) =>
        UITemplateParts.Box(parent, name, Width - 40, 12, color, 1, new Vector2(0f, 460f)).SceneObject;

    /// <summary>A clip from <paramref name="from"/> to <paramref name="to"/> on two targets of the object at <paramref name="path"/>.</summary>
    internal static AnimationClip Clip(string name, float length, string path, CurveTarget target, float from, float to, CurveTarget? second = null)
    {
        var clip = new AnimationClip(name, length);
        clip.AddCurve(new CurveBinding(path, target), AnimationCurve.Line(0f, from, length, to));
        if (second is { } other)
            clip.AddCurve(new CurveBinding(path, other), AnimationCurve.Line(0f, from, length, to));
        return clip;
    }
}
