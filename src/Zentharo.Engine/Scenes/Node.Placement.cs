namespace Zentharo.Engine.Scenes;

// World values are worked out on demand and kept until this node or an ancestor moves.
public partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private int worldVersion;
    private bool worldIsStale = true;

    /// <summary>Every change of position, also of <see cref="Position"/>, passes through this setter.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocal(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocal(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetLocal(ref localScale, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed().worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>In degrees; read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>In degrees; read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the local scales from the root down, which ignores skew.</summary>
    public Vector3 WorldScale => Refreshed().worldScale;

    /// <summary>Takes row vectors from this node's space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix => ref Refreshed().worldMatrix;

    /// <summary>Grows whenever <see cref="WorldMatrix"/> may have changed.</summary>
    public int WorldVersion => Refreshed().worldVersion;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(new(0, 1, 0));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition;
        return DivideOrZero(Quaternion.Conjugate(localRotation).Rotate(offset), localScale);
    }

    /// <summary>Turns +z toward a world point. A point straight above, below or right here changes nothing.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position, Rotation);

    private static Vector3 DivideOrZero(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void SetLocal<T>(ref T slot, T value)
        where T : struct, IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        InvalidateWorld();
        MarkChanged();
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = DivideOrZero(scale, Parent?.WorldScale ?? Vector3.One);
    }

    private void InvalidateWorld()
    {
        // Below a stale node everything is stale already.
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in children)
            child.InvalidateWorld();
    }

    private Node Refreshed()
    {
        if (!worldIsStale)
            return this;

        worldMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        worldMatrix.Translation = localPosition;
        worldRotation = localRotation;
        worldScale = localScale;
        if (Parent?.Refreshed() is { } parent)
        {
            worldMatrix *= parent.worldMatrix;
            worldRotation = parent.worldRotation * localRotation;
            worldScale *= parent.worldScale;
        }
        worldIsStale = false;
        worldVersion++;
        return this;
    }
}
