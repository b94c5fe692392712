using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Effects;

/// <summary>A flip-book: shows the next (or a random) sprite of a list every few seconds of game time, first in the first frame.</summary>
public class SpriteChangeAnimation : ScriptComponent
{
    /// <summary>The sprite widget; the one on the same object when none is set.</summary>
    public UISprite? uiSprite;

    /// <summary>The sprite names shown in turn.</summary>
    public string[]? spriteNames;

    /// <summary>Seconds between changes.</summary>
    public float delayTime;

    /// <summary>Pick each next sprite at random instead of in order.</summary>
    public bool isRand;

    /// <summary>The index shown last.</summary>
    public int m_spriteIndex;

    /// <summary>Game time of the next change.</summary>
    public float m_nextDelayTime;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (!uiSprite.IsAlive())
            uiSprite = GetComponent<UISprite>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // An empty list has nothing to show, and no index to step to.
        if (spriteNames is not { Length: > 0 } names || TimeHelper.time < m_nextDelayTime)
            return;
        m_nextDelayTime = TimeHelper.time + delayTime;
        var next = isRand ? Host.Random.Range(0, names.Length) : m_spriteIndex + 1;
        if (next >= names.Length || next < 0)
            next = 0;
        m_spriteIndex = next;
        if (uiSprite.IsAlive())
            uiSprite.SpriteName = names[next];
    }
}
