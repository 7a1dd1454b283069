namespace Zentharo.Content.Checks;

/// <summary>A place where a body leaves the hero less room than his width, to a closed side or to another body.</summary>
/// <param name="Other">What the gap lies against: a closed side of the body's hex, or another object's body.</param>
/// <param name="OtherPlaced">The other object, when the gap lies between two bodies.</param>
internal sealed record NarrowGap(
    PlacedBody Body,
    string Other,
    PlacedObjectConfig? OtherPlaced,
    float Gap,
    bool IsWedge
);

/// <summary>
/// The places on a map where the hero is caught: a body that leaves a gap narrower than his width to a side of its hex
/// that he may not cross (water, or land still to buy), or to another object's body. The movement pushes him out of
/// the one into the other and, when neither lets him settle, keeps him where he was. A body that crosses a closed side
/// at a slant leaves a wedge between its face and the side that holds him the same way; one that meets the side
/// square, or lies along it, does not.
/// </summary>
internal static class NarrowGaps
{
    /// <summary>How far from square a body's face may meet a closed side without leaving a wedge, in degrees.</summary>
    private const float Square = 5;

    /// <summary>
    /// Gaps below this are bodies that touch, which leave no gap to be caught in, but for the wedge where they meet at a
    /// slant.
    /// </summary>
    private const float Touching = 0.02f;

    /// <param name="room">The narrowest gap that lets the hero through; his width, unless given.</param>
    /// <param name="touching">The widest gap that is taken for bodies that touch; a little, unless given.</param>
    public static IEnumerable<NarrowGap> On(
        GameContent content,
        MapConfig map,
        float? room = null,
        float touching = Touching
    )
    {
        var config = content.Config;
        var width = room ?? 2 * config.HeroConfig.ColliderData.Radius;
        var hexes = map.HexField.ToDictionary(hex => hex.Coords);
        var bodies = PlacedBodies
            .On(map, config)
            .Where(body =>
                hexes.TryGetValue(body.Placed.HexCoords, out var hex) && ContentQueries.IsWalkable(content, hex)
            )
            .ToList();
        foreach (var body in bodies)
        {
            var outline = Outline.Of(body.Shape);
            foreach (var side in ClosedSides(content, hexes, body.Placed.HexCoords))
            {
                var (from, to) = Ends(body.Placed.HexCoords, side);
                var gap = outline.DistanceTo(from, to);
                var isWedge =
                    gap <= touching
                    && outline.MeetsAtASlant(from, to, Square, ContentQueries.Ground(body.Placed.HexCoords.ToFloat3()));
                if (
                    (isWedge || gap > touching && gap < width)
                    && !IsBehindItsOwnBody(body, bodies, outline, from, to, gap)
                )
                    yield return new(
                        body,
                        $"the closed side of {body.Placed.HexCoords} toward {HexMathUtils.GetNeighbor(body.Placed.HexCoords, side)}",
                        null,
                        gap,
                        isWedge
                    );
            }
        }
        for (var one = 0; one < bodies.Count; one++)
        {
            var outline = Outline.Of(bodies[one].Shape);
            for (var other = one + 1; other < bodies.Count; other++)
            {
                if (bodies[other].Placed == bodies[one].Placed)
                    continue;
                var gap = outline.DistanceTo(Outline.Of(bodies[other].Shape));
                if (gap > touching && gap < width)
                    yield return new(bodies[one], bodies[other].What, bodies[other].Placed, gap, false);
            }
        }
    }

    /// <summary>
    /// Whether the narrowest place between a body and a side lies within another body of the same object, where the
    /// hero cannot come: a door's bar between its posts, once the posts meet the sides.
    /// </summary>
    private static bool IsBehindItsOwnBody(
        PlacedBody body,
        List<PlacedBody> bodies,
        Outline outline,
        Vector2 from,
        Vector2 to,
        float gap
    )
    {
        const int Samples = 64;
        var nearest = from;
        var least = float.PositiveInfinity;
        for (var sample = 0; sample <= Samples; sample++)
        {
            var point = Vector2.Lerp(from, to, (float)sample / Samples);
            var distance = outline.DistanceTo(point, point);
            if (distance < least)
                (nearest, least) = (point, distance);
        }
        var centre = ContentQueries.Ground(body.Placed.HexCoords.ToFloat3());
        var middle = nearest + Vector2.Normalize(centre - (from + to) / 2) * (gap / 2);
        return bodies.Any(other =>
            other.Placed == body.Placed && other != body && Outline.Of(other.Shape).DistanceTo(middle, middle) == 0
        );
    }

    /// <summary>
    /// The sides of a hex that the hero may not cross: toward water, no land, or land still to buy once this hex is
    /// bought. The land that its platform stands on, and the land that it waits for, is open by then.
    /// </summary>
    private static IEnumerable<int> ClosedSides(
        GameContent content,
        Dictionary<HexCoords, HexConfig> hexes,
        HexCoords coords
    )
    {
        var before = OpenBefore(hexes, hexes[coords], []);
        return Enumerable
            .Range(0, Constants.NHexSides)
            .Where(side =>
                !hexes.TryGetValue(HexMathUtils.GetNeighbor(coords, side), out var next)
                || next.IsLocked && !before.Contains(next.Coords)
                || !ContentQueries.IsWalkable(content, next)
            );
    }

    /// <summary>The land that is bought before a hex can be: its platform's land and the land that it waits for, and theirs.</summary>
    private static HashSet<HexCoords> OpenBefore(
        Dictionary<HexCoords, HexConfig> hexes,
        HexConfig hex,
        HashSet<HexCoords> found
    )
    {
        IEnumerable<string> ids =
        [
            hex.UnlockerPlatformParentHexId,
            .. hex
                .ShowRequirements.Concat(hex.UnlockPlatformShowRequirements)
                .Concat(hex.UnlockPlatformUnlockRequirements)
                .Concat(hex.UnlockRequirements)
                .Where(item => item.ItemType == ItemType.HexUnlocked)
                .Select(item => item.Data),
        ];
        foreach (var id in ids)
        {
            if (HexCoords.From(id) is { } coords && hexes.TryGetValue(coords, out var other) && found.Add(coords))
                OpenBefore(hexes, other, found);
        }
        return found;
    }

    /// <summary>The corners at the two ends of one side of a hex, on the ground.</summary>
    private static (Vector2, Vector2) Ends(HexCoords hex, int side)
    {
        var middle = ContentQueries.SideMiddle(hex, side);
        var centre = ContentQueries.Ground(hex.ToFloat3());
        var outward = Vector2.Normalize(middle - centre);
        var along = new Vector2(-outward.Y, outward.X) * (Constants.HexRadius / 2);
        return (middle - along, middle + along);
    }
}
