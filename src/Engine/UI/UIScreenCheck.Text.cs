namespace GolfGame.Engine.UI;

// The rule on text and what is drawn over it: a label's printed text must not lie under a picture or another text
// drawn after it in its panel. A see-through cover (a locked or collected slot's shade) lets the text show.
public static partial class UIScreenCheck
{
    private const float OpaqueAlpha = 0.9f;

    private static void CheckCoveredText(Walk walk)
    {
        float tolerance = walk.Options.OverlapTolerance;
        foreach (var group in walk.Drawn.GroupBy(d => d.Group))
        {
            // As the panel draws them: by depth, then in the tree's order.
            var drawn = group.OrderBy(d => d.Depth).ThenBy(d => d.Order).ToList();
            for (int i = 0; i < drawn.Count; i++)
            {
                if (drawn[i].Widget is not UILabel label)
                    continue;
                var text = drawn[i].Rect;
                DrawnWidget? cover = null;
                for (int j = drawn.Count - 1; j > i && cover is null; j--)
                {
                    var shared = text.Intersect(drawn[j].Rect);
                    if (shared.Width > tolerance && shared.Height > tolerance && drawn[j].Alpha >= OpaqueAlpha)
                        cover = drawn[j];
                }
                if (cover is not { } over)
                    continue;
                var r = over.Rect;
                walk.Add(UIScreenRule.TextCovered, drawn[i].Node, text,
                    $"{Quote(label.SupportEncoding ? UITextMarkup.Strip(label.Text) : label.Text)} under {over.Node.Path} {(int)MathF.Round(r.X)},{(int)MathF.Round(r.Y)},{(int)MathF.Round(r.Width)},{(int)MathF.Round(r.Height)}");
            }
        }
    }
}
