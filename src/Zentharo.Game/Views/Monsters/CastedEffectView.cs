namespace Zentharo.Game.Views.Monsters;

/// <summary>The damage zone that a caster leaves on the ground.</summary>
public sealed class CastedEffectView : MonoPoolableObject
{
    /// <summary>The radius at which the template is modelled.</summary>
    public required float ModelRadius { get; init; }

    public void SetData(float castRadius, in LocalTransform placement)
    {
        Node.Position = placement.Position;
        Node.LocalScale = new(castRadius / ModelRadius, 1, castRadius / ModelRadius);
    }
}
