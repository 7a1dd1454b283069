namespace Zentharo.Game.World.Systems;

/// <summary>Destroys the entities that live only as long as their cooldown.</summary>
public sealed class S_RemoveAfterCooldown : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var entity in World.Query<C_RemoveAfterCooldown>().Without<C_Cooldown>())
            entity.Destroy();
    }
}
