using System.Runtime.CompilerServices;

namespace Zentharo.Engine.Entities;

/// <summary>
/// One component type's state for 64 consecutive entities, a bit for each. A page never moves, so a reference to a
/// value stays good whatever is created meanwhile.
/// </summary>
internal abstract class Page
{
    public const int Size = 64;

    /// <summary>Stands where no entity of the page has the component, so that a read needs no null test.</summary>
    public static readonly Page None = new Empty();

    public ulong Present;

    /// <summary>Always a subset of <see cref="Present"/>.</summary>
    public ulong Enabled;

    public static int NumberOf(int entity) => entity >> 6;

    public static int SlotOf(int entity) => entity & (Size - 1);

    public static ulong BitOf(int entity) => 1UL << entity;

    public bool Holds(int entity) => (Present & BitOf(entity)) != 0;

    public abstract void ClearValue(int entity);

    /// <summary>Never holds anything: a store replaces it before it sets a bit.</summary>
    private sealed class Empty : Page
    {
        public override void ClearValue(int entity) { }
    }
}

internal sealed class Page<TValue> : Page
{
    private Values values;

    public ref TValue this[int entity] => ref values[SlotOf(entity)];

    /// <summary>Like the indexer, in fewer instructions: an entity index is never negative.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref TValue At(int entity) => ref Unsafe.Add(ref Unsafe.As<Values, TValue>(ref values), (uint)entity % Size);

    public override void ClearValue(int entity) => this[entity] = default!;

    [InlineArray(Size)]
    private struct Values
    {
        private TValue first;
    }
}
