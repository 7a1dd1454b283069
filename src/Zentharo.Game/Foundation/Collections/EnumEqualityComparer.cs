namespace Zentharo.Game.Foundation.Collections;

/// <summary>Compares and hashes enumeration keys by their underlying integer, without boxing.</summary>
public sealed class EnumEqualityComparer<T> : IEqualityComparer<T>
    where T : struct, Enum
{
    public static EnumEqualityComparer<T> Instance { get; } = new();

    public bool Equals(T x, T y) => EqualityComparer<T>.Default.Equals(x, y);

    public int GetHashCode(T obj) => EqualityComparer<T>.Default.GetHashCode(obj);
}
