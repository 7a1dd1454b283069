namespace Zentharo.Game.Views;

/// <summary>The flames under a ship, which die down while it lands or leaves.</summary>
public sealed class Exhaust : Behaviour
{
    private const float FromScale = 1.8f;
    private const float EndScale = 0.5f;

    public required IReadOnlyList<Node> Flames { get; init; }

    public void Burn(float seconds)
    {
        Node.SetActive(true);
        foreach (var flame in Flames)
            flame.TweenScale(EndScale, seconds).From(new(FromScale)).OnComplete(() => Node.SetActive(false));
    }
}
