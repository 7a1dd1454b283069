using Zentharo.Content.Checks;

namespace Zentharo.GameTests.Content;

/// <summary>The distances on the ground that the content rules measure with.</summary>
public sealed class ContentPlacesTests
{
    [Theory]
    // A box 2 along x and 1 along z round [10, 5]. A walk straight through its middle ends 2 past either side, and
    // touches it nowhere at its ends or its corners; one along its top edge touches it; one a metre above is clear.
    [InlineData(7, 5, 13, 5, 0)]
    [InlineData(7, 5.5f, 13, 5.5f, 0)]
    [InlineData(7, 6.5f, 13, 6.5f, 1)]
    // A walk of one point is a hero who stands there: 1.5 above the box, or inside it.
    [InlineData(10, 7, 10, 7, 1.5f)]
    [InlineData(10.5f, 5, 10.5f, 5, 0)]
    public void A_walk_is_as_far_from_a_box_as_its_nearest_point(
        float fromX,
        float fromZ,
        float toX,
        float toZ,
        float distance
    )
    {
        var box = new ColliderData(ColliderType.Rect, new(new(10, 0, 5), Quaternion.Identity), 2, 1);
        Vector2 from = new(fromX, fromZ);
        Vector2 to = new(toX, toZ);
        IReadOnlyList<Vector2> walk = from == to ? [from] : [from, to];

        Assert.Equal(distance, ContentQueries.DistanceToRect(box, walk), 3);
    }
}
