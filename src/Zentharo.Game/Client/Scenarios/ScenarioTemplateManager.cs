using Zentharo.Game.Client.Scenarios.Scripts;

namespace Zentharo.Game.Client.Scenarios;

/// <summary>Where one map's landing takes place.</summary>
public sealed record TemplateScenarioParams(
    FullIdTag? FullIdTag,
    Vector3 HeroPosition,
    Vector3 HeroRotation,
    Vector3 HeroToPosition,
    float HeroToAccuracy
)
{
    public static TemplateScenarioParams Of(MapProperties map) =>
        new(map.LandingModuleTagId, map.HeroFromPosition, map.HeroFromRotation, map.HeroToPosition, map.HeroToAccuracy);
}

/// <summary>Lets many maps share one landing scenario, by writing a map's values into it before it runs.</summary>
public sealed class ScenarioTemplateManager : IManager, IClientResettableModule
{
    /// <summary>The processors stay for the life of the process.</summary>
    public void Reset() { }

    private readonly ScenarioManager scenarios = ManagerFactory.GetManager<ScenarioManager>();

    public void RunTemplateWithParams(ScenarioConfig? template, TemplateScenarioParams values)
    {
        if (template is null)
            return;
        ApplyParamsToTemplate(template, values);
        scenarios.RequestRunScenario(template);
    }

    /// <summary>Changes the template itself, which keeps the values until the next map's.</summary>
    public void ApplyParamsToTemplate(ScenarioConfig template, TemplateScenarioParams values)
    {
        foreach (var phase in template.Phases)
        {
            ModuleTagOf(phase)?.SetValuesFrom(values.FullIdTag);
            if (phase is SetHeroPoint_ScenarioPhaseConfig point)
                (point.Position, point.Rotation) = (values.HeroPosition, values.HeroRotation);
            else if (phase is WalkHeroTo_ScenarioPhaseConfig walk)
                (walk.Position, walk.Accuracy) = (values.HeroToPosition, values.HeroToAccuracy);
        }
    }

    private static FullIdTag? ModuleTagOf(IScenarioPhaseConfig phase) =>
        phase switch
        {
            SetCollidersActivity_ScenarioPhaseConfig colliders => colliders.FullIdTag,
            SetInteractionAreaVisibilityOnObject_ScenarioPhaseConfig area => area.FullIdTag,
            RunScenarioScript_ScenarioPhaseConfig { ScenarioScript: LandingModuleScript script } => script.FullIdTag,
            _ => null,
        };
}
