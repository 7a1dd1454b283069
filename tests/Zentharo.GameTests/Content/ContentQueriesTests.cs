/*
 * Checks the distance that ContentQueries.DistanceToRect gives between a square collider and a
 * walk of one or more corners, with zero for a walk that crosses or touches it.
 */
using System.Numerics;
using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

public sealed class ContentQueriesTests
{
    /// <summary>Two units on a side, about the origin.</summary>
    private static readonly ColliderData Pad = new(ColliderType.Rect, new LocalTransform(), 2, 2);

    /// <param name="walk">Its corners, as x and y in turn.</param>
    [Theory]
    [InlineData("crossing", new float[] { -3, 0.5f, 3, -0.5f }, 0)]
    [InlineData("touching", new float[] { -3, 1, 3, 1 }, 0)]
    [InlineData("clear", new float[] { -3, 2, 3, 2 }, 1)]
    [InlineData("clear of a corner", new float[] { 2, 4, 5, 1 }, 2.82843f)]
    [InlineData("crossing on its second leg", new float[] { -3, 3, -3, 0, 3, 0 }, 0)]
    [InlineData("of one point", new float[] { 0, 3 }, 2)]
    public void A_walk_is_as_far_from_a_rectangle_as_its_nearest_point(string what, float[] walk, float expected)
    {
        // The flat list is cut into pairs, so its length must be even: 2, 4, 5, 1 becomes (2, 4)
        // and (5, 1).
        var corners = walk.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])).ToList();

        var distance = ContentQueries.DistanceToRect(Pad, corners);

        // That walk passes the corner (1, 1) nearest at (3, 3), so the distance is √8, about
        // 2.82843.
        Assert.True(Math.Abs(distance - expected) < 1e-3, $"{what}: {distance}");
    }
}
