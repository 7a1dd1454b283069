namespace Zentharo.Game.Client.Deposits;

/// <summary>Shows each deposit at the stage that its health stands for; one that comes to its last stage grows in.</summary>
public sealed class S_DepositView : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var deposit in World.Query<C_ActiveObjectTag, C_DepositView, C_HealthPoints>())
        {
            var view = deposit.Get<C_DepositView>().View;
            var share =
                deposit.Get<C_HealthPoints>().HealthPoints / deposit.Get<C_ResourceDepositTypeConfigStruct>().MaxHealth;
            var stage = Math.Clamp((int)MathF.Ceiling(share / view.Step), 0, view.LastStageIndex);
            if (stage == view.CurrentStage)
                continue;

            if (stage == view.LastStageIndex)
                view.IsGrowing = true;
            view.SetStage(stage);
        }
    }
}
