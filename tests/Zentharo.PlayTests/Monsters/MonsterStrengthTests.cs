using Xunit.Abstractions;
using Zentharo.Game.Config;
using Zentharo.Game.Config.Lockables;

namespace Zentharo.PlayTests.Monsters;

public sealed class MonsterStrengthTests(ITestOutputHelper output)
{
    /// <summary>
    /// A hero who does not strike back, as at a tree, is beaten by each monster of the story's planets; from the first
    /// blow to the fall he must last as long against a monster of a later planet as against the worst of the first
    /// planet's, with the health that the quests have given him when he meets it there.
    /// </summary>
    [Fact]
    public void A_hero_who_does_not_strike_back_lasts_as_long_on_every_later_planet_as_on_the_first()
    {
        var config = TestContent.Shipped.Load().Config;
        var planets = config.PlanetsConfig.Planets;
        var firstPlanet = Kinds(config, planets[0].Locations);
        var later = planets.Skip(1).SelectMany(planet => Kinds(config, planet.Locations)).Except(firstPlanet).ToList();
        var plain = (int)config.HeroConfig.MaxHealth;
        var suited = plain + SuitHealth(config);

        var floor = firstPlanet.Min(type => Lasts(type, plain));
        List<string> short_ = [];
        foreach (var type in later)
        {
            var health = MeetsBeforeTheSuit.Contains(type) ? plain : suited;
            var seconds = Lasts(type, health);
            output.WriteLine($"{type} against {health} health: {seconds:F1} s");
            if (seconds < floor)
                short_.Add($"{type} {seconds:F1} s");
        }

        output.WriteLine($"The first planet's worst: {floor:F1} s");
        Assert.True(short_.Count == 0, $"Shorter than {floor:F1} s: {string.Join(", ", short_)}");
    }

    /// <summary>The junkyard's fights come before the quest that gives the knight suit.</summary>
    private static readonly MonsterType[] MeetsBeforeTheSuit = [MonsterType.Rat];

    private static int SuitHealth(GameConfig config) =>
        config
            .SkinsConfig.Configs.Single(skin => skin.NameKey == "skin_knight")
            .Bonuses.Where(bonus => bonus.BonusType == BonusType.MaxHP_Absolute)
            .Sum(bonus => (int)bonus.BonusValue);

    private static List<MonsterType> Kinds(GameConfig config, IEnumerable<string> maps) =>
        [
            .. config
                .MapConfigs.Where(map => maps.Contains(map.Id))
                .SelectMany(map =>
                    map.LockableObjects.Select(lockable => lockable.AdditionalConfig)
                        .OfType<MonsterSpawnerLockableAdditionalConfig>()
                        .Select(spawner => spawner.MonsterConfig)
                        .Concat(map.Units.Monsters)
                )
                .Select(monster => monster.Type)
                .Distinct(),
        ];

    /// <summary>Seconds from the monster's first blow to the hero's fall, the hero turned away and without a sword.</summary>
    private float Lasts(MonsterType type, int health)
    {
        using var game = GameDriver.Start(Arena.With(type, distance: 3.5f).WithHeroHealth(health));
        game.Walk(-Vector3.UnitZ, 0.05f);
        game.RunUntil(() => game.Hero.Health < health, seconds: 30);
        var hurt = GameTime.Seconds;
        game.RunUntil(() => !game.Hero.IsAlive, seconds: 120);
        var seconds = GameTime.Seconds - hurt;
        output.WriteLine($"  {type}, {health} health: {seconds:F1} s");
        return seconds;
    }
}
