namespace Zentharo.Game.Views;

public static class ViewPartExtensions
{
    /// <summary>Gives the node the position and rotation of an entity, and leaves its scale.</summary>
    public static void PlaceAt(this Node node, in LocalTransform transform) =>
        (node.Position, node.Rotation) = (transform.Position, transform.Rotation);

    public static void SetActive(this IEnumerable<Node> nodes, bool isActive)
    {
        foreach (var node in nodes)
            node.SetActive(isActive);
    }

    /// <summary>Starts an effect that its template keeps switched off.</summary>
    public static void ShowAndPlay(this ParticleEmitter effect)
    {
        effect.SetActive(true);
        effect.Play();
    }
}
