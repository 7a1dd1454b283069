/*
 * Binds a machine's view to an entity: SetData hands out the data, then calls OnBound, where
 * subclasses start their watches and show the current state.
 */
namespace Zentharo.Game.Views.Contracts;

/// <summary>A machine that runs contracts: a converter or a workbench.</summary>
public abstract class ContractProviderView : BoundView
{
    public required Animator Animator { get; init; }

    /// <summary>Active only while the machine works.</summary>
    public required Node WorkingVfx { get; init; }
    public required InteractionAreaView InteractionArea { get; init; }
    public required ContractProviderUIController UIController { get; init; }

    public void SetData(Entity provider, InteractionCircleAreaConfig area)
    {
        Bind(provider);
        InteractionArea.SetData(area);
        UIController.SetData(provider);
        // Comes last because the overrides already read Entity.
        OnBound();
    }

    public void Tick() => UIController.Tick();

    protected abstract void OnBound();

    protected override void OnUnbound()
    {
        // A workbench unbound between its two door callbacks would otherwise keep the effect on.
        WorkingVfx.SetActive(false);
        UIController.Reset();
    }
}
