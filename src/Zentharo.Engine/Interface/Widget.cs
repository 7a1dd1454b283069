namespace Zentharo.Engine.Interface;

/// <summary>A behaviour that lives on a <see cref="Interface.RectNode"/>.</summary>
public abstract class Widget : Behaviour, IHasRect
{
    public RectNode RectNode => (RectNode)Node;

    /// <summary>Stores a value on which sizes or positions depend. Returns whether it is a new one.</summary>
    private protected bool SetLayoutValue<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        if (IsAttached)
            RectNode.InvalidateLayout();
        return true;
    }
}
