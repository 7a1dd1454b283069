namespace Zentharo.Testing.Driving;

public sealed partial class ServerDriver
{
    private Type? failingKind;

    /// <summary>
    /// In the next world entered, the first entity that has a <typeparamref name="T"/> loses its identity just before
    /// that world's first save step, so its record cannot be made from its very first write on: for an entity that is
    /// built and changed in one frame, such as one that a map's opening charges for.
    /// </summary>
    public void FailRecordInNextWorld<T>()
        where T : IComponent
    {
        Game.AllowError("cannot be saved by");
        Game.AllowError(nameof(C_ObjectId));
        failingKind = typeof(T);
    }

    /// <summary>Called once the world is built and before it first runs.</summary>
    private void FailRecordIfAsked()
    {
        if (failingKind is not { } kind)
            return;
        failingKind = null;
        World.GetSystem<PostLogicGroup>().Add(new S_LoseIdentity(kind));
    }

    [UpdateBefore(typeof(S_StorageSave))]
    private sealed class S_LoseIdentity(Type kind) : EntitySystem
    {
        protected override void OnUpdate()
        {
            foreach (var entity in World.All)
            {
                if (entity.Has<C_ObjectId>() && World.TypesOn(entity).Contains(kind))
                {
                    entity.Remove<C_ObjectId>();
                    break;
                }
            }
            Enabled = false;
        }
    }
}
