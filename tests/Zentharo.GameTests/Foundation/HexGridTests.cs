/*
 * Checks the hex grid: how a column and row turn into an id, a text and a world centre, how a
 * world point finds its hex, and how neighbours are ordered. Columns are 4.9725 apart, and even
 * columns sit half a row further along Z than odd ones. That shift is why centres, point lookup
 * and neighbours all depend on the parity of the column, and why the cases include negative
 * columns.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class HexGridTests : HostedTest
{
    /// <summary>
    /// The id holds the size of the row in its low 15 bits and the size of the column in the next
    /// 15. Bit 30 marks a negative row and bit 31 a negative column. So 2_3 is 2 * 32768 + 3 =
    /// 65539.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0_0", 0f, 2.8708742f)]
    [InlineData(2, 3, 65539, "2_3", 9.945f, 20.096119f)]
    [InlineData(3, -2, 1073840130, "3_-2", 14.9175f, -11.483497f)]
    [InlineData(-1, 0, -2147450880, "-1_0", -4.9725f, 0f)]
    public void A_hex_has_a_fixed_id_text_and_centre(int x, int y, int id, string text, float worldX, float worldZ)
    {
        var hex = new HexCoords(x, y);

        Assert.Equal((id, text), (hex.ToId(), hex.ToString()));
        Assert.Equal((hex, hex), (HexCoords.From(id), HexCoords.From(text)));
        Assert.Equal(new Vector3(worldX, 0, worldZ), hex.ToFloat3());
    }

    /// <summary>
    /// Sizes of 32768 and above lose their high bits, and here nothing but the sign bits is left.
    /// Such an id reads back as 0_0, so ids are only unique for sizes up to 32767.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 0, int.MinValue)]
    [InlineData(0, int.MinValue, 1 << 30)]
    [InlineData(int.MinValue, int.MinValue, -(1 << 30))]
    [InlineData(-32768, 32768, int.MinValue)]
    public void Only_the_low_bits_of_a_huge_column_or_row_reach_the_id(int x, int y, int id)
    {
        var hex = new HexCoords(x, y);

        Assert.Equal(id, hex.ToId());
        Assert.Equal(new HexCoords(0, 0), HexCoords.From(id));
    }

    [Fact]
    public void The_cache_hands_out_each_tile_with_its_centre_even_where_two_tiles_share_a_key()
    {
        // This tile has the same hash as 1_0 and is cached first, so a lookup by hash alone would
        // return the wrong tile.
        HexCoordsCache.CacheFromHexConfigs([new HexConfig { Coords = new(0, 10000) }]);

        var (near, far) = (HexCoordsCache.GetHexCoords(1, 0), HexCoordsCache.GetHexCoords(0, 10000));

        Assert.Equal(HexCoordsCache.GetHashOfHexCoords(0, 10000), HexCoordsCache.GetHashOfHexCoords(1, 0));
        Assert.Equal(("1_0", "0_10000"), (near.ToString(), far.ToString()));
        Assert.Equal(new Vector3(4.9725f, 0, 0), near.ToFloat3());
        Assert.Equal(new HexCoords(3, 4) + new HexCoords(-1, 1), HexCoordsCache.GetHexCoords(2, 5));
        // A default value never ran a constructor, yet it must have the same centre as a computed
        // 0_0 and equal it.
        Assert.Equal(
            (new Vector3(0, 0, 2.8708742f), true),
            (default(HexCoords).ToFloat3(), default == near + new HexCoords(-1, 0))
        );
    }

    [Theory]
    [InlineData("3")]
    [InlineData("1_2_3")]
    [InlineData("")]
    public void A_text_without_two_parts_is_logged_and_names_no_hex(string text)
    {
        Assert.Null(HexCoords.From(text));
        Assert.Equal([$"[HexCoords] message: Trying get HexCoords from string '{text}'"], Errors);
    }

    /// <summary>
    /// The world origin is not a centre: it lies on the border between 0_0 and 0_-1 and belongs to
    /// 0_0. The last three points lie near slanted sides, where rounding the column alone could
    /// pick the wrong hex.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0_0")]
    [InlineData(0f, -0.1f, "0_-1")]
    [InlineData(4.9725f, 0f, "1_0")]
    [InlineData(2.4f, 2.5f, "0_0")]
    [InlineData(3.2f, 2f, "1_0")]
    [InlineData(3.3f, -2.5f, "1_0")]
    public void A_point_lies_in_its_hex(float x, float z, string hex) =>
        Assert.Equal(hex, HexMathUtils.GetHexCoordsFromPoint(new(x, 0, z)).ToString());

    [Fact]
    public void No_neighbour_is_nearer_to_a_point_than_the_hex_that_it_lies_in()
    {
        for (var i = 0; i < 5000; i++)
        {
            var point = new Vector3(Rng.Range(-200f, 200f), 0, Rng.Range(-200f, 200f));
            var hex = HexMathUtils.GetHexCoordsFromPoint(point);
            var nearest = HexMathUtils.GetNeighbours(hex).Min(other => Vector3.Distance(other.ToFloat3(), point));
            // The tolerance covers points almost on a border, where rounding can favour either
            // hex.
            Assert.True(Vector3.Distance(hex.ToFloat3(), point) < nearest + 0.001f, $"{point} is not in {hex}.");
        }
    }

    /// <summary>
    /// The order is the three neighbours towards +Z, then the three towards -Z, each by rising
    /// column. Stored directions and the walkable flags index into it, so changing it would break
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, "-1_1 0_1 1_1 -1_0 0_-1 1_0")]
    [InlineData(1, "0_0 1_1 2_0 0_-1 1_-1 2_-1")]
    [InlineData(-1, "-2_0 -1_1 0_0 -2_-1 -1_-1 0_-1")]
    public void Neighbours_come_in_the_order_of_their_directions(int column, string expected)
    {
        var hex = new HexCoords(column, 0);
        var neighbours = HexMathUtils.GetNeighbours(hex);

        Assert.Equal(expected, string.Join(' ', neighbours));
        foreach (var neighbour in neighbours)
        {
            // Ties the angle table to the same order: one row's distance along the angle must
            // reach the neighbour's centre.
            var facing = Rotations.Yaw(
                HexMathUtils.EngelsToNeighborSide[HexMathUtils.GetNeighborIndex(hex, neighbour)]
            );
            AssertNear(neighbour.ToFloat3(), hex.ToFloat3() + facing.Rotate(Vector3.UnitZ) * HexMathUtils.GridYSize);
        }
        // A hex two columns away is no neighbour and throws, instead of returning an index that
        // could be used by mistake.
        Assert.Throws<ZentharoException>(() => HexMathUtils.GetNeighborIndex(hex, new(column + 2, 0)));
    }
}
