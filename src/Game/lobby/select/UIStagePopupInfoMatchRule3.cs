using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The match-rule page whose trophy gauge fills to half as it opens.</summary>
public class UIStagePopupInfoMatchRule3 : ScriptComponent
{
    /// <summary>The count of trophies.</summary>
    public UILabel? labelTrophyNumber;

    /// <summary>The trophy gauge.</summary>
    public UISprite? spriteTrophyGauge;

    private IEnumerator? startTrophyEffectRoutine;

    /// <inheritdoc />
    protected override void OnEnable() => StartTrophyEffectRoutine();

    /// <inheritdoc />
    protected override void OnDisable() => startTrophyEffectRoutine = null;

    /// <summary>(Re)starts the gauge.</summary>
    public void StartTrophyEffectRoutine() => UtilRoutine.PlayRoutine(ref startTrophyEffectRoutine, TrophyRoutine(), this);

    /// <summary>The label of a count: the count in green, then the slash and 100 in grey.</summary>
    public static string TrophyText(int n) => string.Format(CultureInfo.InvariantCulture, "[b5f45c]{0}[a6a6a6]/{1}[-]", n, 100);

    private IEnumerator TrophyRoutine()
    {
        if (labelTrophyNumber is null || spriteTrophyGauge is null)
            yield break;
        for (int n = 0; n <= 50; n++)
        {
            spriteTrophyGauge.FillAmount = n / 100f;
            labelTrophyNumber.Text = TrophyText(n);
            if (n < 50)
                yield return Wait.Seconds(0.025f);
        }
        startTrophyEffectRoutine = null;
    }
}
