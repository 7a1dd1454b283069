using R3;

namespace Zentharo.Game.Config.Scenarios;

/// <summary>An animation of a map object that no plain phase can express. One script serves every run of its phase.</summary>
public interface IScenarioScript
{
    /// <summary>Signals once per run.</summary>
    Observable<Unit> OnComplete { get; }

    void StartScript(EntityWorld world);

    /// <summary>Puts the object into its final state at once.</summary>
    void ApplyScriptResult(EntityWorld world);
}
