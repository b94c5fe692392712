using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The full-screen notice of coins paid into the pay-back pack: its intro waits until no popup is open, the gauge
/// counts from the coins before the change to the coins now in half-percent steps, then the outro plays and the
/// notice closes. Without the level's row there is nothing to count: the intro and outro play over an empty gauge.
/// </summary>
/// <remarks>Main thread only. One instance per template; each opening starts again from its first step.</remarks>
public class PanelPayBackNoti : UIPopupPanel
{
    /// <summary>The backdrop.</summary>
    public SceneObject? m_objBack;

    /// <summary>The contents.</summary>
    public SceneObject? m_objContents;

    /// <summary>The not-yet-full look of the gauge.</summary>
    public SceneObject? m_objUncomplete;

    /// <summary>The gauge, a filled sprite.</summary>
    public UISprite? spriteGauge;

    /// <summary>The gauge in percent.</summary>
    public UILabel? labelGauge;

    /// <summary>The full look of the gauge.</summary>
    public SceneObject? m_objComplete;

    /// <summary>The level's caption.</summary>
    public UILabel? labelDesc;

    /// <summary>The level's chest picture; shown when it arrives.</summary>
    public UITexture? rewardTexture;

    /// <summary>The intro, played by name on the panel's clip player; it calls <see cref="OnFullCharge"/>.</summary>
    public AnimationClip? m_AniIntroClip;

    /// <summary>The outro.</summary>
    public AnimationClip? m_AniOuttroClip;

    /// <summary>The notice's step.</summary>
    public CommonDefine.PopupNotiStep m_CurrStep;

    private IEnumerator? m_routine;

    private ClipPlayer? Player => _sceneObject.GetComponent<ClipPlayer>();

    /// <summary>Whether the gauge is counting now.</summary>
    public bool IsCounting { get; private set; }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        InitStep();
        UtilRoutine.PlayRoutine(ref m_routine, UpdateRoutine(), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_routine, this);
        IsCounting = false;
        PayBackManager.Instance.UpdatePrevPaybackInfo();
    }

    /// <summary>Back to the first step: backdrop and contents hidden, the intro at its start.</summary>
    public void InitStep()
    {
        m_CurrStep = CommonDefine.PopupNotiStep.None;
        UITools.SetActive(m_objBack, false);
        UITools.SetActive(m_objContents, false);
        InitAnimation(m_AniIntroClip, 0f);
    }

    /// <summary>Starts the intro unless a popup is open.</summary>
    public void SetIntro()
    {
        if (UIPopupPanelManager.Instance.IsOpenPanelPopup || Player is not { } player)
            return;
        m_CurrStep = CommonDefine.PopupNotiStep.Intro;
        SetPaybackData();
        AniUtility.SafePlay(player, m_AniIntroClip);
    }

    /// <summary>Fills the gauge with the coins before the change, the caption and the chest picture of the current level.</summary>
    public void SetPaybackData()
    {
        UITools.SetActive(m_objBack, true);
        UITools.SetActive(m_objContents, true);
        UITools.SetActive(m_objComplete, false);
        if (m_objUncomplete is null || !spriteGauge.IsAlive() || !labelGauge.IsAlive() || !labelDesc.IsAlive())
            return;
        m_objUncomplete.SetActive(true);
        var payBack = PayBackManager.Instance;
        if (SponsorSystemManager.Instance.SponsorInfo is null || _Row() is not { } row)
            return;
        spriteGauge.FillAmount = PayBackManager.GaugeFill(payBack.PrevCoinAccumulated, row.CoinNeedAmount);
        labelGauge.Text = Utility.SafeStringFormat("{0}%", PayBackManager.GaugePercent(payBack.PrevCoinAccumulated, row.CoinNeedAmount));
        labelDesc.Text = LocalizeUtility.LocalizeFormat("PayBackPackPopUp_Title_Default", payBack.CurrLevel);
        if (DataManager.Instance.GetChestRef(EItemType.Chest, row.ChestID) is { chestIconID: { Length: > 0 } icon })
            ResourceManager.GetCardPackIcon(icon, OnCallbackIcon);
    }

    /// <summary>The outro.</summary>
    public void SetOuttro()
    {
        m_CurrStep = CommonDefine.PopupNotiStep.Outtro;
        if (Player is { } player)
            AniUtility.SafePlay(player, m_AniOuttroClip);
    }

    /// <summary>Called from the intro's clip: the gauge takes its full look.</summary>
    public void OnFullCharge()
    {
        UITools.SetActive(m_objUncomplete, false);
        UITools.SetActive(m_objComplete, true);
    }

    /// <summary>The chest picture, shown when it arrives.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!rewardTexture.IsAlive() || obj is not Engine.Rendering.TextureRef texture || string.IsNullOrEmpty(name))
            return;
        rewardTexture.MainTexture = texture;
        rewardTexture.SceneObject.SetActive(true);
    }

    private static CRefPayBackPack? _Row() => DataManager.Instance.RefManager.FindRefPayBackPack(PayBackManager.Instance.CurrLevel);

    private IEnumerator UpdateRoutine()
    {
        var player = Player;
        if (player is null || m_AniIntroClip is null || m_AniOuttroClip is null)
        {
            m_routine = null;
            yield break;
        }
        while (true)
        {
            switch (m_CurrStep)
            {
                case CommonDefine.PopupNotiStep.None:
                    SetIntro();
                    if (m_CurrStep == CommonDefine.PopupNotiStep.None)
                    {
                        yield return null;
                        yield return new WaitSeconds(0.1f);
                    }
                    break;
                case CommonDefine.PopupNotiStep.Intro when player.IsPlaying:
                    yield return new WaitSeconds(0.1f);
                    break;
                case CommonDefine.PopupNotiStep.Intro:
                    // A level without its row has nothing to count; the notice goes straight to its outro.
                    if (spriteGauge.IsAlive() && labelGauge.IsAlive() && _Row() is { } row)
                    {
                        IsCounting = true;
                        var count = Count(row.CoinNeedAmount);
                        while (count.MoveNext())
                            yield return count.Current;
                        IsCounting = false;
                    }
                    yield return new WaitSeconds(1f);
                    SetOuttro();
                    break;
                case CommonDefine.PopupNotiStep.Outtro when player.IsPlaying:
                    yield return new WaitSeconds(0.1f);
                    break;
                default:
                    InitStep();
                    m_routine = null;
                    OutNow();
                    yield break;
            }
        }
    }

    private IEnumerator Count(int need)
    {
        var payBack = PayBackManager.Instance;
        float p = PayBackManager.GaugePercent(payBack.PrevCoinAccumulated, need);
        int target = PayBackManager.GaugePercent(payBack.CurrCoinAccumulated, need);
        while (p < target && p < 100f)
        {
            p += 0.5f;
            spriteGauge!.FillAmount = p / 100f;
            labelGauge!.Text = Utility.SafeStringFormat("{0}%", (int)p);
            yield return new WaitSeconds(0.01f);
        }
        labelGauge!.Text = p >= 100f ? "100%" : Utility.SafeStringFormat("{0}%", target);
    }
}
