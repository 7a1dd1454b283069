namespace Zentharo.Game.Client.Deposits;

/// <summary>Shows each deposit at the stage that its health stands for; one that comes to its last stage grows in.</summary>
public sealed class S_DepositView : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var deposit in World.Query<C_ActiveObjectTag, C_DepositView, C_HealthPoints>())
        {
            // Most deposits stand untouched from one frame to the next.
            var (shown, health) = (deposit.Get<C_DepositView>(), deposit.Get<C_HealthPoints>().HealthPoints);
            if (health == shown.ShownHealth)
                continue;
            shown.ShownHealth = health;

            var view = shown.View;
            var share = health / deposit.Get<C_ResourceDepositTypeConfigStruct>().MaxHealth;
            var stage = Math.Clamp((int)MathF.Ceiling(share / view.Step), 0, view.LastStageIndex);
            if (stage == view.CurrentStage)
                continue;

            if (stage == view.LastStageIndex)
                view.IsGrowing = true;
            view.SetStage(stage);
        }
    }
}
