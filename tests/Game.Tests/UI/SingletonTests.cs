using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI;

public class SingletonTests
{
    [Fact]
    public void Instance_FirstUse_CreatesOnceAndNoneCreateSeesIt()
    {
        Assert.Null(Singleton<Registry>.Instance_noneCreate);

        var first = Singleton<Registry>.Instance;

        Assert.Same(first, Singleton<Registry>.Instance);
        Assert.Same(first, Singleton<Registry>.Instance_noneCreate);
        Assert.Equal(1, Registry.Constructed);
    }

    private sealed class Registry
    {
        public static int Constructed;

        public Registry() => Constructed++;
    }
}
