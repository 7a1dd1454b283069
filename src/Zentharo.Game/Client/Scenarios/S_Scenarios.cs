namespace Zentharo.Game.Client.Scenarios;

/// <summary>Advances scenarios. It runs between the player's input and the hero's step, so that a phase can overrule the first.</summary>
[UpdateAfter(typeof(S_GameInput))]
[UpdateBefore(typeof(S_HeroMove))]
public sealed class S_Scenarios(ScenarioManager scenarios) : S_MessageBase
{
    protected override void OnCreate() =>
        AddSubscribeWithProcessor<RunScenarioNetworkMessage>(request =>
            scenarios.RequestRunScenario(request.ScenarioId)
        );

    protected override void OnStartRunning() => scenarios.TryCompleteStartedScenario();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        scenarios.OnUpdate();
    }
}
