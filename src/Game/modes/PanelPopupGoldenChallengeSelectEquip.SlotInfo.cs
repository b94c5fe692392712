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

        /// <summary>The ball's name.</summary>
        public UILabel? labelBallItemName;

        /// <summary>The ball's icon.</summary>
        public UITexture? ballTexture;

        /// <summary>The ball's grade badge.</summary>
        public UIEquipGradeObject? ballGrade;

        /// <summary>The ball's grade name.</summary>
        public UILabel? labelBallGrade;

        /// <summary>The ball's three skill cards.</summary>
        public UISkillInfo? ballSkillInfo_1, ballSkillInfo_2, ballSkillInfo_3;

        /// <summary>The club's grade badge.</summary>
        public UIEquipGradeObject? clubGrade;

        /// <summary>The club's grade name.</summary>
        public UILabel? labelClubGrade;

        /// <summary>The club's icon.</summary>
        public UITexture? clubTexture;

        /// <summary>The club's name.</summary>
        public UILabel? labelClubItemName;

        /// <summary>The club's level.</summary>
        public UILabel? labelClubLevel;

#pragma warning disable SA1600, CS1591 // The club's seven stat bars and their numbers, named as the slot's layout names them.
        public UIProgressBar? powerBar, accuracyBar, tSpinBar, bSpinBar, sSpinBar, guidelineBar, curlBar;
        public UILabel? labelPowerNum, labelAccuracNum, labelTSpinNum, labelBSpinNum, labelSSpinNum, labelGuidelineNum, labelCurlNum;
#pragma warning restore SA1600, CS1591

        /// <summary>The picture the icon asked for last goes to.</summary>
        public UITexture? targetTexture;

        /// <summary>Plays the slot's clips.</summary>
        public ClipPlayer? anim;

#pragma warning disable SA1600, CS1591 // One clip per <see cref="AnimType"/>; all five or none time the sequences.
        public AnimationClip? animClipSelect, animClipOutro, animClipIntroNormal, animClipIntroSpecial, animClipIntroNone;
#pragma warning restore SA1600, CS1591

        /// <summary>The candidate shown; none when empty.</summary>
        public CGoldenChallengeEquipInfo? equipInfo;

        private string? m_IconName;

        // The clips in the order of AnimType.
        private AnimationClip?[] _Clips => [animClipSelect, animClipOutro, animClipIntroNormal, animClipIntroSpecial, animClipIntroNone];

        /// <summary>The last intro played, for tests and the window run.</summary>
        public AnimType? LastIntro { get; private set; }

        /// <summary>Forgets the candidate shown and the picture its icon was to go to.</summary>
        public void Clear()
        {
            equipInfo = null;
            targetTexture = null;
            m_IconName = null;
            foreach (var label in new[] { labelClubItemName, labelClubLevel, labelClubGrade, labelBallItemName, labelBallGrade })
                _Set(label, string.Empty);
        }

        /// <summary>Shows a candidate as a club (name, level, grade, icon, stat bars) or a ball (name, grade, icon, skills); nothing for none.</summary>
        public void SetInfo(CGoldenChallengeEquipInfo? info, EquipType equipType)
        {
            if (info is null)
                return;
            equipInfo = info;
            UITools.SetActive(clubRoot, equipType == EquipType.Club);
            UITools.SetActive(ballRoot, equipType == EquipType.Ball);
            if (equipType == EquipType.Club)
            {
                SetClubInfo();
                SetClubProgressBar();
            }
            else
            {
                SetBallInfo();
                SetBallSkillInfo();
            }
        }

        /// <summary>The club's name, level, grade and icon; nothing without the candidate or its club row.</summary>
        public void SetClubInfo()
        {
            if (equipInfo is not { } info || DataManager.Instance.RefManager.FindRefClub(info.EquipID) is not { } club)
                return;
            _Set(labelClubItemName, _Name(club.name));
            _Set(labelClubLevel, "Lv." + info.EquipLevel.ToString(CultureInfo.InvariantCulture));
            string grade = UIUtility.GetGradeName(club.rarity);
            clubGrade?.SetGrade(club.rarity, grade, true);
            UITools.SetActive(labelClubGrade?.SceneObject, true);
            _Set(labelClubGrade, grade);
            targetTexture = clubTexture;
            if (info.EquipType is >= EGoldenChallengeEquipType.Driver and <= EGoldenChallengeEquipType.Putter)
            {
                string name = AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID);
                m_IconName = name;
                ResourceManager.GetClubIcon(name, GetClubType(info.EquipType), false, (_, loaded, _, obj) => OnCallbackIcon(name, loaded, obj));
            }
        }

        /// <summary>The club's seven stat bars at its level in the run.</summary>
        public void SetClubProgressBar() => new GoldenChallengeStatBars
        {
            bars = [powerBar, accuracyBar, tSpinBar, bSpinBar, sSpinBar, guidelineBar, curlBar],
            labels = [labelPowerNum, labelAccuracNum, labelTSpinNum, labelBSpinNum, labelSSpinNum, labelGuidelineNum, labelCurlNum],
        }.Set(equipInfo);

        /// <summary>The ball's name, grade and icon; nothing without the candidate or its ball row.</summary>
        public void SetBallInfo()
        {
            if (equipInfo is null || DataManager.Instance.RefManager.FindRefBall(equipInfo.EquipID) is not { } ball)
                return;
            _Set(labelBallItemName, _Name(ball.name));
            string grade = UIUtility.GetGradeName(ball.grade);
            ballGrade?.SetGrade(ball.grade, grade, true);
            UITools.SetActive(labelBallGrade?.SceneObject, true);
            _Set(labelBallGrade, grade);
            targetTexture = ballTexture;
            string name = ball.assetIconID ?? string.Empty;
            m_IconName = name;
            ResourceManager.GetGolfBallIcon(name, (_, loaded, _, obj) => OnCallbackIcon(name, loaded, obj));
        }

        /// <summary>The club kind of an equipment kind: Driver to Putter are the club kinds of the same number, anything else none.</summary>
        public static EClubType GetClubType(EGoldenChallengeEquipType type) =>
            type is >= EGoldenChallengeEquipType.Driver and <= EGoldenChallengeEquipType.Putter ? (EClubType)(int)type : EClubType.None;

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

        /// <summary>
        /// The three skill cards empty, then each skill row at the level of the first skill of its type active at the
        /// candidate's level; no active skill at that level leaves them empty.
        /// </summary>
        public void SetBallSkillInfo()
        {
            UISkillInfo?[] cards = [ballSkillInfo_1, ballSkillInfo_2, ballSkillInfo_3];
            if (equipInfo is null || Array.Exists(cards, c => c is null) || DataManager.Instance.RefManager.FindRefBall(equipInfo.EquipID) is not { } ball)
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
            if (anim is null || _Clips[(int)animType] is null)
                return;
            anim.Rewind(s_StateNames[(int)animType]);
            anim.Play(s_StateNames[(int)animType]);
        }

        /// <summary>The length of a clip; 0 unless all five clips are set.</summary>
        public float GetAnimTime(AnimType animType)
        {
            var clips = _Clips;
            return Array.TrueForAll(clips, c => c is not null) && (int)animType is >= 0 and < 5 ? clips[(int)animType]!.Length : 0f;
        }

        // An item's name, its term when the term has no text.
        private static string _Name(string? term) => term is null ? string.Empty : UITemplateParts.Term(term, term).Text;

        private static void _Set(UILabel? label, string text)
        {
            if (label is not null)
                label.Text = text;
        }
    }
}
