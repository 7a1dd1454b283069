namespace Zentharo.Game.UI.Signs;

/// <summary>How strong a world canvas's claim to room on the screen is. Lower ranks are given room first.</summary>
public enum SignRank
{
    /// <summary>What is happening now: a unit's health, a machine's progress.</summary>
    Status,

    /// <summary>Where the player should go next.</summary>
    Guide,

    /// <summary>Prices, names and whatever else can wait. A world canvas without a rank of its own has this one.</summary>
    Price,

    /// <summary>Numbers and icons that fly for a moment, and take no room.</summary>
    Effect,
}

/// <summary>
/// Gives the world canvas on its node a rank in the layout of signs. A sign that rises out of the way comes back each
/// frame to the local position that its node had when the layout first saw it.
/// </summary>
public sealed class WorldSign : Behaviour
{
    private Vector3? rest;

    public SignRank Rank { get; init; } = SignRank.Price;

    /// <summary>
    /// The place that the sign speaks for, where it stands beside it rather than over it, as a platform's price does;
    /// a guide that points there claims its room after this sign. By default, the place under the sign itself.
    /// </summary>
    public Node? Foot { get; init; }

    /// <summary>Whether it rises over the signs given room before it, instead of hiding.</summary>
    public bool Rises => Rank is SignRank.Status or SignRank.Guide;

    /// <summary>Puts it back where it stood before any rise.</summary>
    internal void Settle()
    {
        if (!Rises)
            return;
        rest ??= Node.LocalPosition;
        if (Node.LocalPosition != rest.Value)
            Node.LocalPosition = rest.Value;
    }
}
