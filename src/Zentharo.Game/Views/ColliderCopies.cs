namespace Zentharo.Game.Views;

/// <summary>An entity's colliders as they were when its view was bound, for inspection.</summary>
public sealed record ColliderCopies(IReadOnlyList<ColliderData> Solid, IReadOnlyList<ColliderData> Interactable)
{
    public static ColliderCopies SaveColliders(Entity entity) =>
        new(Copy<CS_Collider>(entity, e => e.Collider), Copy<CS_InteractableColliders>(entity, e => e.Collider));

    private static ColliderData[] Copy<T>(Entity entity, Func<T, ColliderData> read)
        where T : struct, IBufferElement => entity.Has<T>() ? [.. entity.Buffer<T>().Select(read)] : [];
}
