using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim;

namespace GolfGame.App.Tests;

// The course-turn scenes' golfer as a match dresses it.
public sealed class CourseTurnSceneTests() : HeadlessSceneTests("golf-course-turn")
{
    private static readonly Color Undressed = new(1f, 0f, 0f, 1f);

    [Fact]
    public void Golfer_WearsItsCharacter_SoItsSkinIsNotTheUndressedRed()
    {
        CourseTurnScene.Load(Host, wholeHole: true);
        for (int i = 0; i < 30; i++)
            Host.Tick(1f / 60f);

        var golfer = GolfPlayerManager.Instance.GetPlayer(CourseTurnScene.Pid)!;
        Assert.NotNull(golfer.GetLinkedFace());
        Assert.NotEqual(Undressed, golfer.m_skinColor);
        // The body's skin-tinted slots (hands and arms) take the character's colour; the face comes with its own model.
        var skinned = golfer.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(true)
            .Where(r => r.SceneObject.Name != nameof(GolfGame.Game.Sim.Golfer.GolfPlayer.ShapePartsType.Face) && r.m_TintProperty.Length > 0 && r.SharedMaterial is { } m && m.HasProperty(r.m_TintProperty))
            .ToList();
        Assert.NotEmpty(skinned);
        Assert.All(skinned, r => Assert.Equal(golfer.m_skinColor, r.SharedMaterial!.GetColor(r.m_TintProperty)));
    }
}
