using Zentharo.Game.Client.Heroes;

namespace Zentharo.GameTests.Client.Heroes;

public sealed class HeroBuildTests : HostedTest
{
    /// <summary>It declares no condition: it runs in every frame of its group and looks for the map itself.</summary>
    [Fact]
    public void The_hero_builder_runs_and_waits_while_the_map_is_not_there()
    {
        var builder = new S_BuildHero(null!, null!, null!);
        World.Add<ViewSpawnGroup>().Add(builder);

        World.Update();
        World.Update();

        Assert.Equal((true, true), (builder.IsRunning, builder.Enabled));
    }
}
