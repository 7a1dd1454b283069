namespace Zentharo.Game.Foundation.Inventories;

/// <summary>Arithmetic on item counts, which stop at the bounds of a 32-bit count instead of wrapping round.</summary>
public static class Counts
{
    /// <summary>The count plus the amount, held at <see cref="int.MaxValue"/> or <see cref="int.MinValue"/>.</summary>
    public static int Add(int count, int amount) => Bounded((long)count + amount);

    public static int Subtract(int count, int amount) => Bounded((long)count - amount);

    private static int Bounded(long count) => (int)Math.Clamp(count, int.MinValue, int.MaxValue);
}
