using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>A clan's row: badge, name, tag, member count and, in the lists of other clans, the flag, the members online, the league points and the division.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public partial class UIObjectClanInfo : SceneBehaviourObject
{
    /// <summary>The badge's picture.</summary>
    public UISprite? sprIcon;

    /// <summary>The clan's name.</summary>
    public UILabel? labelName;

    /// <summary>The clan's tag.</summary>
    public UILabel? labelTag;

    /// <summary>Members of the most a clan holds.</summary>
    public UILabel? labelMemberCount;

    /// <summary>Shows <paramref name="clan"/> with <paramref name="memberCount"/> members; none clears the row.</summary>
    public virtual void SetData(CClanInfo? clan, int memberCount)
    {
        if (clan is null)
        {
            Clear();
            return;
        }
        string badge = CommonDefine.GetClanBadgeName(clan.Icon);
        if (sprIcon.IsAlive())
            sprIcon.SpriteName = badge;
        if (labelName.IsAlive())
            labelName.Text = clan.Name ?? string.Empty;
        if (labelTag.IsAlive())
            labelTag.Text = clan.Tag ?? string.Empty;
        if (labelMemberCount.IsAlive())
            labelMemberCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", memberCount, DataManager.Instance.GetClanConfig<int>("ClanMemberCount"));
    }

    /// <summary>Empties the row.</summary>
    public virtual void Clear()
    {
        foreach (var label in new[] { labelName, labelTag, labelMemberCount })
        {
            if (label.IsAlive())
                label.Text = string.Empty;
        }
    }
}
