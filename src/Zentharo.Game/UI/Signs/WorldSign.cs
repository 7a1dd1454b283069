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
    /// The map point that the sign is about: for a guide, the one it points at; for a price, the one where the guides to
    /// its place stand. A price claims its room with a guide of the same point and just before it, so that the guide
    /// rises over the price instead of hiding it.
    /// </summary>
    public FullIdTag? Point { get; set; }

    /// <summary>World units that the sign hovers up and down about its place; what keeps clear of it counts the whole run.</summary>
    public float HoverReach { get; set; }

    /// <summary>How far above its place, in world units, the hover has carried it now.</summary>
    public float HoverOffset { get; set; }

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
