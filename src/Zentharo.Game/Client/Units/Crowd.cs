using System.Runtime.InteropServices;

namespace Zentharo.Game.Client.Units;

/// <summary>Sorts the solid walking units into a grid, so that a step is tested only against those nearby.</summary>
public sealed class Crowd
{
    private const float CellSize = 1.5f;

    /// <summary>The grid repeats after this many cells; a far unit that shares a cell fails the distance test.</summary>
    private const int Side = 32;

    /// <summary>Covers what two units walk, and are pushed, between one <see cref="Gather"/> and the next.</summary>
    private const float Slack = 0.6f;

    private readonly List<Member>?[] cells = new List<Member>[Side * Side];
    private readonly List<List<Member>> usedCells = [];
    private readonly List<Entity> found = [];
    private float largestRadius;

    /// <summary>Notes where every unit stands now.</summary>
    public void Gather(EntityWorld world)
    {
        foreach (var cell in usedCells)
            cell.Clear();
        usedCells.Clear();
        largestRadius = 0;

        foreach (var unit in world.Query<C_MovableUnitTag, CS_Collider>())
        {
            var member = Member.Of(unit);
            var cell = CellAt(Line(member.Center.X), Line(member.Center.Z)) ??= [];
            if (cell.Count == 0)
                usedCells.Add(cell);
            cell.Add(member);
            largestRadius = Math.Max(largestRadius, member.Radius);
        }
    }

    /// <summary>The units that this one could touch with its next step. Valid until the next call.</summary>
    public ReadOnlySpan<Entity> Around(Entity unit)
    {
        var (_, center, radius) = Member.Of(unit);
        var reach = radius + largestRadius + Slack;
        found.Clear();
        for (var column = Line(center.X - reach); column <= Line(center.X + reach); column++)
        for (var row = Line(center.Z - reach); row <= Line(center.Z + reach); row++)
        {
            foreach (var other in CollectionsMarshal.AsSpan(CellAt(column, row)))
            {
                if (HexMathUtils.DoCirclesOverlap(center, radius + Slack, other.Center, other.Radius))
                    found.Add(other.Unit);
            }
        }
        return CollectionsMarshal.AsSpan(found);
    }

    private static int Line(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private ref List<Member>? CellAt(int column, int row) =>
        ref cells[(column & (Side - 1)) * Side + (row & (Side - 1))];

    private readonly record struct Member(Entity Unit, Vector3 Center, float Radius)
    {
        public static Member Of(Entity unit)
        {
            var body = unit.Buffer<CS_Collider>()[0].Collider;
            return new(unit, body.LocalTransform.Position, body.WidthOrRadius);
        }
    }
}
