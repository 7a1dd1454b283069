/*
 * Adds a timed attack to the shared monster behaviour. TimeAttack opens the window when Attack has
 * just started, and moves the dealer to AttackFinish when its C_Cooldown has just finished. After
 * the base class has decided, the attack area is switched off for dealers in any state but Attack.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Decides for monsters whose attack hurts for a while, and switches their attack area on for that time.</summary>
public sealed class S_DamageDealer(IClientAdapter adapter)
    : MonsterBehaviourSystem<C_DamageDealer>(adapter, UnitState.Aim)
{
    private EntityQuery Dealers => World.Query<C_DamageDealer, C_MonsterTag>();

    protected override void OnUpdate()
    {
        // Must come before the base update, which turns JustStarted into InProcess; after it, the
        // window would not open.
        foreach (var dealer in Dealers)
            TimeAttack(dealer);

        base.OnUpdate();

        foreach (var dealer in Dealers.With<CS_InteractableColliders>())
        {
            if (dealer.Get<C_UnitState>().State != UnitState.Attack)
                dealer.SetEnabled<CS_InteractableColliders>(false);
        }
    }

    protected override void Aim(Entity monster, UnitState state)
    {
        // Aim is where this kind's attack begins, so it is no error here; TargetLocked still is.
        if (state != UnitState.Aim)
            base.Aim(monster, state);
    }

    private static void OpenWindow(Entity dealer)
    {
        var seconds = ((DamageDealerAttackConfig)dealer.MonsterKind.AttackConfig).AttackTime;
        dealer.Set(C_Cooldown.Running(seconds)).SetEnabled<C_Cooldown>(true).SetEnabled<CS_InteractableColliders>(true);
    }

    private void TimeAttack(Entity dealer)
    {
        var (state, process) = dealer.Get<C_UnitState>();
        if (state != UnitState.Attack)
            return;

        if (!dealer.IsEnabled<C_Cooldown>())
        {
            if (process == ProcessState.JustStarted)
                OpenWindow(dealer);
        }
        else if (dealer.Get<C_Cooldown>().State == ProcessState.JustFinished)
            SetState(dealer, UnitState.AttackFinish);
    }
}
