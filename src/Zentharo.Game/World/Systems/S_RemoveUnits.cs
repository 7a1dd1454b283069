namespace Zentharo.Game.World.Systems;

/// <summary>Destroys a dead monster that must not return, at the moment when it otherwise would.</summary>
public sealed class S_RemoveUnits : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var monster in World.Query<C_RemoveMonsterAfterDeath, C_CanRespawn>().Without<C_IsAlive>())
            monster.Destroy();
    }
}
