using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

public partial class PanelPopupGoldenChallengeSelectEquip
{
    /// <summary>One candidate slot of the draw: a club (name, level, grade) or a ball (name, grade), and its clips.</summary>
    [ClonedByValue]
    public sealed class GoldenChallengeEquipSlotInfo
    {
        /// <summary>What a slot shows.</summary>
        public enum EquipType
        {
            /// <summary>A club.</summary>
            Club = 0,

            /// <summary>A ball.</summary>
            Ball = 1,
        }

        /// <summary>The slot's clips.</summary>
        public enum AnimType
        {
            /// <summary>The tapped slot.</summary>
            Select = 0,

            /// <summary>The slots not tapped.</summary>
            Outro = 1,

            /// <summary>An ordinary candidate appears.</summary>
            IntroNormal = 2,

            /// <summary>A special candidate appears.</summary>
            IntroSpecial = 3,

            /// <summary>A candidate of no effect appears.</summary>
            IntroNone = 4,
        }

        private static readonly string[] s_StateNames =
            ["GoldenChallengeSelectedSlot", "GoldenChallengeSlotOutro", "GoldenChallengeEquipIntroNormal", "GoldenChallengeEquipIntroSpecial", "GoldenChallengeEquipIntroNone"];

        /// <summary>The slot's button.</summary>
        public SceneObject? btnSlotBase;

        /// <summary>Shown for a club.</summary>
        public SceneObject? clubRoot;

        /// <summary>Shown for a ball.</summary>
        public SceneObject? ballRoot;

        /// <summary>The item's name.</summary>
        public UILabel? labelItemName;

        /// <summary>The club's level; empty for a ball.</summary>
        public UILabel? labelClubLevel;

        /// <summary>The item's grade name.</summary>
        public UILabel? labelGrade;

        /// <summary>The club's icon.</summary>
        public UITexture? clubTexture;

        /// <summary>The ball's icon.</summary>
        public UITexture? ballTexture;

        /// <summary>The picture the icon asked for last goes to.</summary>
        public UITexture? targetTexture;

        /// <summary>The club's seven stat bars at its level in the run.</summary>
        public GoldenChallengeStatBars statBars = new();

        /// <summary>The ball's three skill cards.</summary>
        public UISkillInfo? ballSkillInfo_1, ballSkillInfo_2, ballSkillInfo_3;

        /// <summary>Plays the slot's clips.</summary>
        public ClipPlayer? anim;

        /// <summary>The slot's clips, by <see cref="AnimType"/>; all five or none time the sequences.</summary>
        public AnimationClip?[] animClips = new AnimationClip?[5];

        /// <summary>The candidate shown; none when empty.</summary>
        public CGoldenChallengeEquipInfo? equipInfo;

        private string? m_IconName;

        /// <summary>The last intro played, for tests and the window run.</summary>
        public AnimType? LastIntro { get; private set; }

        /// <summary>Forgets the candidate shown and the picture its icon was to go to.</summary>
        public void Clear()
        {
            equipInfo = null;
            targetTexture = null;
            m_IconName = null;
            _Show(string.Empty, string.Empty, string.Empty);
        }

        /// <summary>Shows a candidate as a club (name, level, grade, icon, stat bars) or a ball (name, grade, icon, skills); nothing for none.</summary>
        public void SetInfo(CGoldenChallengeEquipInfo? info, EquipType equipType)
        {
            if (info is null)
                return;
            equipInfo = info;
            UITools.SetActive(clubRoot, equipType == EquipType.Club);
            UITools.SetActive(ballRoot, equipType == EquipType.Ball);
            var refs = DataManager.Instance.RefManager;
            if (equipType == EquipType.Club && refs.FindRefClub(info.EquipID) is { } club)
            {
                _Show(_Name(club.name), "Lv." + info.EquipLevel.ToString(CultureInfo.InvariantCulture), UIUtility.GetGradeName(club.rarity));
                targetTexture = clubTexture;
                if (info.EquipType is >= EGoldenChallengeEquipType.Driver and <= EGoldenChallengeEquipType.Putter)
                {
                    string name = AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID);
                    m_IconName = name;
                    ResourceManager.GetClubIcon(name, (EClubType)(int)info.EquipType, false, (_, loaded, _, obj) => OnCallbackIcon(name, loaded, obj));
                }
                statBars.Set(info);
            }
            else if (equipType == EquipType.Ball && refs.FindRefBall(info.EquipID) is { } ball)
            {
                _Show(_Name(ball.name), string.Empty, UIUtility.GetGradeName(ball.grade));
                targetTexture = ballTexture;
                string name = ball.assetIconID ?? string.Empty;
                m_IconName = name;
                ResourceManager.GetGolfBallIcon(name, (_, loaded, _, obj) => OnCallbackIcon(name, loaded, obj));
                SetBallSkillInfo(ball);
            }
        }

        /// <summary>
        /// The icon asked for as <paramref name="asked"/> arrived: it goes to the picture of the candidate that asked for
        /// it, never to one a later candidate shows.
        /// </summary>
        public void OnCallbackIcon(string asked, string? name, object? obj)
        {
            if (targetTexture is null || string.IsNullOrEmpty(name) || asked != m_IconName || obj is not TextureRef texture)
                return;
            targetTexture.SceneObject.SetActive(true);
            targetTexture.MainTexture = texture;
        }

        // The three cards empty, then each skill row at the level of the first skill of its type active at the
        // candidate's level; no active skill at that level leaves them empty.
        private void SetBallSkillInfo(VORN.ReferenceTable.CRefBall ball)
        {
            UISkillInfo?[] cards = [ballSkillInfo_1, ballSkillInfo_2, ballSkillInfo_3];
            if (equipInfo is null || Array.Exists(cards, c => c is null))
                return;
            foreach (var card in cards)
                card!.SetEmptySkill();
            List<VORN.ReferenceTable.CRefEquipSkill> skills = [];
            List<Equipment.ValidSkillData> valid = [];
            DataManager.GetValidSkills(DataManager.Instance, equipInfo.EquipLevel, ball.skill1ID, ball.skill2ID, ball.skill3ID, skills, valid);
            if (skills.Count > 0 && valid.Count > 0)
                UISkillInfo.UpdateSkillInfos(cards, skills, valid);
        }

        /// <summary>Plays the intro of the candidate's row (special, normal or none) and reports its clip's length.</summary>
        public void StartIntroAnim(ref float animTime)
        {
            if (equipInfo is not { } info)
                return;
            var rows = DataManager.Instance.RefManager.GetRefGoldenChallengeEquipments();
            VORN.ReferenceTable.CRefGoldenChallengeEquipment? found = null;
            foreach (var group in rows.Values)
                found = group.Find(r => r.ID == info.EquipID && r.ClubLevel == info.EquipLevel) ?? found;
            AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.EquipAppear);
            if (found is null)
                return;
            var type = found.EffectType switch { 2 => AnimType.IntroSpecial, 1 => AnimType.IntroNormal, _ => AnimType.IntroNone };
            PlayAnim(type);
            animTime = GetAnimTime(type);
            if (type == AnimType.IntroSpecial)
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.CardEpic);
            else if (type == AnimType.IntroNormal)
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.CardNormal);
        }

        /// <summary>Restarts the state of <paramref name="animType"/> when its clip is set.</summary>
        public void PlayAnim(AnimType animType)
        {
            if (animType is AnimType.IntroNormal or AnimType.IntroSpecial or AnimType.IntroNone)
                LastIntro = animType;
            if (anim is null || animClips[(int)animType] is null)
                return;
            anim.Rewind(s_StateNames[(int)animType]);
            anim.Play(s_StateNames[(int)animType]);
        }

        /// <summary>The length of a clip; 0 unless all five clips are set.</summary>
        public float GetAnimTime(AnimType animType) =>
            Array.TrueForAll(animClips, c => c is not null) && (int)animType is >= 0 and < 5 ? animClips[(int)animType]!.Length : 0f;

        // An item's name, its term when the term has no text.
        private static string _Name(string? term) => term is null ? string.Empty : Lobby.LobbyTemplates.Term(term, term);

        private void _Show(string name, string level, string grade)
        {
            if (labelItemName is not null)
                labelItemName.Text = name;
            if (labelClubLevel is not null)
                labelClubLevel.Text = level;
            if (labelGrade is not null)
                labelGrade.Text = grade;
        }
    }
}
