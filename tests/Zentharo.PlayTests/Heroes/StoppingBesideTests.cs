namespace Zentharo.PlayTests.Heroes;

/// <summary>
/// The hero is stood where a player leaves him by hand: dragged at a tree, roughly, and let go. He strikes what he
/// roughly faces, and leaves alone what lies behind him.
/// </summary>
public sealed class StoppingBesideTests
{
    public static TheoryData<string, float, float, bool> Stops =>
        new()
        {
            // A drag straight at the trunk, let go once the crown seems to touch him.
            { "short of the trunk", 0, 1.0f, true },
            // A drag that misses the middle slides him along the trunk; he is let go as he rounds it.
            { "sliding round it", 12, 0, true },
            { "sliding round it, aimed wide", 19, 0, true },
            // Past the tree and on: what lies behind him waits.
            { "walked past it", 180, 0.9f, false },
        };

    private const string OneTree = """
        {
          "HexField": { "woods": ["0_0"] },
          "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "Rotation": 180 }],
          "ResourceDeposits": [{ "Id": "tree", "Type": "Tree_01_01", "Hex": "0_0", "At": [0, 0.6] }]
        }
        """;

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_hero_let_go_beside_a_tree_strikes_it_when_he_roughly_faces_it(
        string stop,
        float aimOff,
        float gap,
        bool strikes
    )
    {
        using var game = GameDriver.Start(Grounds.Quarry.WithMap(OneTree));
        var tree = game.Entity("tree");
        var trunk = tree.Get<LocalTransform>().Position;
        var touching = game.Content.Config.HeroConfig.ColliderData.Radius + 0.4f;

        if (aimOff == 180)
        {
            // From the south, up past the tree's east side and a little beyond it, facing north.
            game.WalkTo(trunk + new Vector3(touching + 0.05f, 0, -1.5f), reach: 0.05f);
            game.Walk(Vector3.UnitZ, seconds: (1.5f + gap) / game.Hero.Get<C_MoveSpeed>().Value);
        }
        else
        {
            game.WalkTo(trunk + new Vector3(0, 0, -2.2f), reach: 0.05f);
            var aim = Rotations.Yaw(aimOff).Rotate(Vector3.Normalize(trunk - game.HeroPosition));
            // On until the gap is left, or, for a slide, a few frames after the bodies meet.
            var slidFrames = 0;
            for (var frame = 0; frame < 120 && slidFrames < 4; frame++)
            {
                game.Steer(aim);
                var apart = Vector3.Distance(game.HeroPosition, trunk) - touching;
                if (gap > 0 && apart <= gap)
                    break;
                if (apart < 0.02f)
                    slidFrames++;
            }
            game.StopWalking();
        }
        var health = tree.Get<C_HealthPoints>().HealthPoints;

        game.Run(2);

        Assert.True(
            strikes == tree.Get<C_HealthPoints>().HealthPoints < health,
            $"Let go {stop}, {Vector3.Distance(game.HeroPosition, trunk):0.00} from the trunk, he "
                + (strikes ? "never struck it." : "struck it behind him.")
        );
    }
}
