namespace Zentharo.Game.World.Systems;

/// <summary>
/// Counts cooldowns down. One that ends stays enabled, as just finished, for a whole frame so that every system sees it.
/// </summary>
public sealed class S_CooldownUpdate : EntitySystem
{
    private ChangesManager? changes;

    protected override void OnCreate() => changes = World.Services.Find<ChangesManager>();

    protected override void OnUpdate()
    {
        foreach (var entity in World.Query<C_Cooldown>())
        {
            ref var cooldown = ref entity.Get<C_Cooldown>();
            cooldown.TimeLeftInSeconds = (float)cooldown.SecondsLeft;
            if (cooldown.State == ProcessState.JustFinished)
                entity.SetEnabled<C_Cooldown>(false);
            else
                cooldown.State = cooldown.TimeLeftInSeconds > 0 ? ProcessState.InProcess : ProcessState.JustFinished;

            changes?.AppendChanges<C_Cooldown>(entity);
        }
    }
}
