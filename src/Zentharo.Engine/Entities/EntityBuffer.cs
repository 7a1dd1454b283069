using System.Runtime.InteropServices;

namespace Zentharo.Engine.Entities;

/// <summary>An entity's list of elements. It is indexed by reference, so <c>buffer[i].Amount++</c> works.</summary>
public sealed class EntityBuffer<T> : List<T>
    where T : struct, IBufferElement
{
    public new ref T this[int index] => ref AsSpan()[index];

    /// <summary>The elements in place, good until the next one is added or removed.</summary>
    public Span<T> AsSpan() => CollectionsMarshal.AsSpan(this);
}
