namespace Zentharo.Game.Views.InteractionButtons;

/// <summary>A console on the map that can be used once, to start a scenario.</summary>
public sealed class InteractionButtonView : BoundView
{
    public required InteractionButtonUIController UIController { get; init; }

    /// <summary>The part whose material tells a used button from an unused one.</summary>
    public required MeshRenderer PlaneMeshRenderer { get; init; }
    public required Material UnusedMaterial { get; init; }
    public required Material UsedMaterial { get; init; }

    private bool IsUsed => Entity.Get<C_InteractionButtonData>().IsUsed;

    public void SetData(Entity button, InteractionButtonTypeConfig kind)
    {
        Bind(button);
        PlaneMeshRenderer.Material = IsUsed ? UsedMaterial : UnusedMaterial;
        UIController.SetData(kind.UseTextKey);
        WatchHero(OnInteractionChanged);
    }

    protected override void OnCreate() => UIController.OnInteraction += Press;

    protected override void OnUnbound() => UIController.Reset();

    private void OnInteractionChanged(ProcessState state)
    {
        if (state == ProcessState.JustStarted)
            UIController.Show();
        else if (state == ProcessState.JustFinished)
            UIController.Hide();
    }

    private void Press()
    {
        // The button still takes clicks while it shrinks away.
        if (IsUsed)
            return;

        Entity.Set(new C_InteractionButtonData(IsUsed: true)).SetEnabled<CS_InteractableColliders>(false);
        PlaneMeshRenderer.Material = UsedMaterial;
        UIController.Hide();
        Services
            .Get<ScenarioManager>()
            .RequestRunScenario(Entity.Get<C_InteractionButtonConfig>().Config.ScenarioConfig);
        Services
            .Get<IClientAdapter>()
            .ClientSendMessage(RequestInteractionWithButtonNetworkMessage.Spawn().SetData(Entity.Id));
    }
}
