namespace Zentharo.Content.Art.Heroes;

/// <summary>
/// What one skin hangs on the shared skeleton. Each mesh is built around its joint, facing +z; see
/// <see cref="Spacesuit"/> for parts of the usual size.
/// </summary>
public sealed record HeroLook
{
    /// <summary>Stands on the neck; about 0.9 across.</summary>
    public required Mesh Head { get; init; }

    /// <summary>Stands on the waist; the neck is 0.6 above.</summary>
    public required Mesh Body { get; init; }

    /// <summary>Hangs from either shoulder; the grip is <see cref="HeroRig.ArmLength"/> below.</summary>
    public required Mesh Arm { get; init; }

    /// <summary>Hangs from either hip; the ground is <see cref="HeroRig.LegLength"/> below.</summary>
    public required Mesh Leg { get; init; }

    /// <summary>From the middle of the back; it bounces.</summary>
    public Mesh? Pack { get; init; }

    /// <summary>From the top of the head: an aerial, ears or a plume. It whips to and fro.</summary>
    public Mesh? Crest { get; init; }

    /// <summary>Hangs from the back of the neck, and streams out on the run.</summary>
    public Mesh? Cape { get; init; }

    /// <summary>From the small of the back; it wags.</summary>
    public Mesh? Tail { get; init; }

    /// <summary>The glow along the edge while the hero dissolves.</summary>
    public Color DissolveColor { get; init; } = Color.Hex(0x9FF3FF);
}
