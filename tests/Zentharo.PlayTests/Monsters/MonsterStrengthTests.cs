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

    /// <summary>
    /// Where monsters stand close enough to notice the hero together on a way of the quest line, he meets them
    /// together. A hero who does not strike back must last against every such group of a later planet, with the health
    /// that the quests have given him there, as long as against the first planet's worst group or single monster.
    /// </summary>
    [Fact]
    public void A_hero_who_does_not_strike_back_lasts_as_long_among_every_later_group_as_on_the_first_planet()
    {
        var content = TestContent.Shipped.Load();
        var config = content.Config;
        var firstPlanet = config.PlanetsConfig.Planets[0].Locations;
        var groups = MonsterGroup.OnTheQuestLine(content);
        var plain = (int)config.HeroConfig.MaxHealth;

        var singles = Kinds(config, firstPlanet).Min(type => Lasts(type, plain));
        var first = groups.Where(group => firstPlanet.Contains(group.Map)).Select(Lasts).ToList();
        var floor = Math.Min(singles, first.Min());
        output.WriteLine(
            $"The first planet's worst: {floor:F1} s (single monsters {singles:F1} s, groups {first.Min():F1} s)"
        );
        List<string> short_ = [];
        foreach (var group in groups.Where(group => !firstPlanet.Contains(group.Map)))
        {
            var seconds = Lasts(group);
            if (seconds < floor)
                short_.Add($"{group.Kinds} on {group.Map} ({group.Where}) {seconds:F1} s");
        }

        Assert.True(short_.Count == 0, $"Shorter than {floor:F1} s: {string.Join("; ", short_)}");
    }

    /// <summary>The junkyard's fights come before the quest that gives the knight suit.</summary>
    private static readonly MonsterType[] MeetsBeforeTheSuit = [MonsterType.Rat];

    private static int SuitHealth(GameConfig config) =>
        QuestHero.SuitHealth(config, config.SkinsConfig.Configs.Single(skin => skin.NameKey == "skin_knight").Id);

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

    /// <summary>
    /// Seconds from the group's first blow to the hero's fall, the monsters at their homes round the hero and he turned
    /// away from the nearest, without a sword. His level and sword do not count while he does not strike back.
    /// </summary>
    private float Lasts(MonsterGroup group)
    {
        var monsters = group.Monsters.Select(
            (monster, index) =>
                FormattableString.Invariant(
                    $$"""{ "Id": "monster{{index}}", "Type": "{{monster.Type}}", "Position": [{{group.Offsets[index].X}}, {{group.Offsets[index].Y}}], "Rotation": 180 }"""
                )
        );
        var health = group.Hero.Health;
        using var game = GameDriver.Start(
            Arena
                .Field(hexesAround: 3)
                .WithOnMap($$"""{ "Monsters": [{{string.Join(", ", monsters)}}] }""")
                .WithHeroHealth(health)
        );
        var nearest = group.Offsets.MinBy(offset => offset.Length());
        game.Walk(-Vector3.Normalize(new(nearest.X, 0, nearest.Y)), 0.05f);
        game.RunUntil(() => game.Hero.Health < health, seconds: 30);
        var hurt = GameTime.Seconds;
        game.RunUntil(() => !game.Hero.IsAlive, seconds: 120);
        var seconds = GameTime.Seconds - hurt;
        output.WriteLine($"  {group.Kinds} on {group.Map}, {group.Hero}, {group.Where}: {seconds:F1} s");
        return seconds;
    }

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
