namespace Zentharo.Game.Server.Sessions;

/// <summary>Destroys the entities tagged for removal, after the frame's save has seen them.</summary>
public sealed class S_RemoveEntities : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var entity in World.Query<C_RemoveTag>())
            entity.Destroy();
    }
}
