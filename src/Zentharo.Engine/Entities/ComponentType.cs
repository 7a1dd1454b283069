namespace Zentharo.Engine.Entities;

/// <summary>Numbers the component types of the process from 1, in the order of their first use.</summary>
public static class ComponentType
{
    /// <summary>Every index is below this, so it fits in 13 bits.</summary>
    public const int Limit = 8192;

    private static int count;

    public static int IndexOf<T>()
        where T : IEntityData => Numbered<T>.Index;

    private static int Register(Type type)
    {
        if (type.IsAssignableTo(typeof(IComponent)) == type.IsAssignableTo(typeof(IBufferElement)))
            throw new InvalidOperationException($"{type.Name} must be either a component or a buffer element.");
        var index = Interlocked.Increment(ref count);
        return index < Limit ? index : throw new InvalidOperationException("Too many component types.");
    }

    private static class Numbered<T>
    {
        public static readonly int Index = Register(typeof(T));
    }
}
