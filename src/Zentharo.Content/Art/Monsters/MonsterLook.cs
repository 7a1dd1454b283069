namespace Zentharo.Content.Art.Monsters;

public enum Gait
{
    /// <summary>Legs swing fore and aft, on two feet or four.</summary>
    Stride,

    /// <summary>Legs stick out sideways and row.</summary>
    Skitter,
    Roll,
    Hover,
}

public enum AttackMove
{
    /// <summary>Rears back and lunges, head first.</summary>
    Bite,

    /// <summary>Swings the right arm.</summary>
    Swipe,

    /// <summary>Brings both arms down.</summary>
    Slam,

    /// <summary>Swells and bursts; for casters.</summary>
    Puff,

    /// <summary>For ranged monsters.</summary>
    Shoot,

    /// <summary>Leans into a lasting attack; for damage dealers.</summary>
    Spray,
}

/// <summary>A moving part. It is modelled where it sits on the monster, and turns about its pivot.</summary>
public sealed class Joint(float x, float y, float z, Action<MeshBuilder> shape)
{
    public Vector3 Pivot { get; } = new(x, y, z);

    /// <summary>Relative to the pivot.</summary>
    public Mesh Mesh => field ??= new MeshBuilder().Group(shape).At(-Pivot).Build();

    /// <summary>The same part on the other side of the body.</summary>
    public Joint Mirrored => field ??= new(-Pivot.X, Pivot.Y, Pivot.Z, mesh => mesh.Group(shape).Scale(-1, 1, 1));
}

/// <summary>What one kind of monster hangs on the shared skeleton, and how it moves. It faces +z.</summary>
public sealed record MonsterLook(Gait Gait, AttackMove Attack)
{
    /// <summary>Scales the whole model.</summary>
    public float Size { get; init; } = 1;

    public required Joint Body { get; init; }
    public Joint? Head { get; init; }
    public Joint? Jaw { get; init; }
    public Joint? Tail { get; init; }

    /// <summary>The right arm, and mirrored the left, unless that has its own.</summary>
    public Joint? Arm { get; init; }
    public Joint? LeftArm { get; init; }

    /// <summary>Held in the right hand, so it shares that arm's motion.</summary>
    public Joint? Weapon { get; init; }

    /// <summary>Turns about the forward axis.</summary>
    public Joint? Drill { get; init; }

    /// <summary>Turns about the vertical axis.</summary>
    public Joint? Rotor { get; init; }

    /// <summary>The right legs, front to back; at most <see cref="MonsterClips.LegPairs"/>.</summary>
    public Joint[] Legs { get; init; } = [];

    /// <summary>Where shots and sprays leave from. Keep it on the middle line, along which the monster aims.</summary>
    public Vector3 Muzzle { get; init; }

    /// <summary>Makes what it gives off during a <see cref="AttackMove.Spray"/>. Emitters shoot forward.</summary>
    public Func<ParticleEmitter>? Spray { get; init; }

    public AnimatorGraph Graph => field ??= MonsterClips.Graph(Gait, Attack);
}
