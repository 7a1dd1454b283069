namespace Zentharo.Game.Client.Deposits;

/// <summary>Shows each deposit at the stage that its health stands for; one that comes to its last stage grows in.</summary>
public sealed class S_DepositView : EntitySystem
{
    protected override void OnUpdate()
    {
        var deposits = World.Query<C_ActiveObjectTag, C_DepositView, C_DepositShownHealth, C_HealthPoints>();
        foreach (var deposit in deposits)
        {
            // Most deposits stand untouched from one frame to the next.
            ref var shown = ref deposit.Get<C_DepositShownHealth>();
            var health = deposit.Get<C_HealthPoints>().HealthPoints;
            if (health == shown.Health)
                continue;
            shown.Health = health;

            var view = deposit.Get<C_DepositView>().View;
            var share = health / deposit.Get<C_ResourceDepositTypeConfigStruct>().MaxHealth;
            // A blow stronger than what is left takes the health below zero, which shows the emptied stage; the last
            // stage stands for anything from full up, so no health names a stage that the view does not have.
            var stage = Math.Clamp((int)MathF.Ceiling(share / view.Step), 0, view.LastStageIndex);
            if (stage == view.CurrentStage)
                continue;

            if (stage == view.LastStageIndex)
                view.IsGrowing = true;
            view.SetStage(stage);
        }
    }
}
