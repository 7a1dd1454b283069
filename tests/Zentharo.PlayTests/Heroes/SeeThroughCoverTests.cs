/*
 * Checks that a tree between the camera and the hero is drawn faded, while trees behind or beside
 * him and the ground keep their full alpha. Both tests start the same three-tree map, let the game
 * run for a multiple of S_SeeThroughCovers.FadeSeconds, and then read Tint.A from the mesh
 * renderers under a tree's view. A model counts by its lowest part, so an expected alpha of 1
 * means that no part of it is faded.
 */
using Zentharo.Game.Client.Heroes;

namespace Zentharo.PlayTests.Heroes;

public sealed class SeeThroughCoverTests
{
    [Fact]
    public void A_tree_between_the_camera_and_the_hero_fades_while_he_stands_behind_it_and_one_behind_him_does_not()
    {
        using var game = GameDriver.Start(AroundTheStart());
        var ahead = (game.SceneObjects.Camera.Camera.Node.Forward with { Y = 0 }).NormalizedOrZero();
        // A negative dot puts the tree on the camera's side of the world origin. Were the camera
        // turned, the test would stop here and not at a puzzling alpha below.
        Assert.True(Vector3.Dot(game.Entity("before").Get<LocalTransform>().Position, ahead) < 0);

        game.Run(S_SeeThroughCovers.FadeSeconds);

        Assert.Equal(S_SeeThroughCovers.CoverAlpha, Alpha(game, "before"), 0.001);
        Assert.Equal(1, Alpha(game, "behind"));
        Assert.Equal(1, Alpha(game, "beside"));
        Assert.All(HexParts(game), part => Assert.Equal(1, part.Tint.A));

        // Once he is clear of it, it comes back over a fraction of a second.
        var aside = game.SceneObjects.Camera.Camera.Node.Right;
        // Ends in the first frame in which the alpha leaves its floor, so the third of a fade
        // walked next is counted from the start of the return.
        while (Alpha(game, "before") <= S_SeeThroughCovers.CoverAlpha)
            game.Steer(aside);
        game.Walk(aside, S_SeeThroughCovers.FadeSeconds / 3);
        Assert.InRange(Alpha(game, "before"), S_SeeThroughCovers.CoverAlpha + 0.05f, 0.99f);
        game.Run(S_SeeThroughCovers.FadeSeconds);

        Assert.Equal(1, Alpha(game, "before"));
    }

    [Fact]
    public void A_cover_faded_as_its_map_ends_is_whole_again()
    {
        using var game = GameDriver.Start(AroundTheStart());
        game.Run(S_SeeThroughCovers.FadeSeconds * 2);
        // The renderers are kept from before the restart, since looking the tree up again
        // afterwards could give the new map's renderers instead of the faded ones.
        var parts = Parts(game, "before");
        Assert.All(parts, part => Assert.True(part.Tint.A < 1));

        game.Restart();

        Assert.All(parts, part => Assert.Equal(1, part.Tint.A));
    }

    /// <summary>Trees in front of the hero, as the camera sees him at the start, behind him, and off to his side.</summary>
    private static TestContent AroundTheStart() =>
        Arena
            .Field(hexesAround: 1)
            .WithOnMap(
                """
                { "ResourceDeposits": [
                  { "Id": "before", "Type": "Tree_01_01", "Position": [0.45, -1.1] },
                  { "Id": "behind", "Type": "Tree_01_01", "Position": [-0.55, 1.4] },
                  { "Id": "beside", "Type": "Tree_01_01", "Position": [-2.6, -1.6] }
                ] }
                """
            );

    private static List<MeshRenderer> Parts(GameDriver game, string name) =>
        game.Entity(name).Get<C_DepositView>().View.Node.GetAllInChildren<MeshRenderer>();

    /// <summary>The lowest alpha among the parts of a model.</summary>
    private static float Alpha(GameDriver game, string name) => Parts(game, name).Min(part => part.Tint.A);

    private static IEnumerable<MeshRenderer> HexParts(GameDriver game) =>
        game
            .World.Query<C_HexView>()
            .ToList()
            .SelectMany(hex => hex.Get<C_HexView>().HexView.Node.GetAllInChildren<MeshRenderer>());
}
