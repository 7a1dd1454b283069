namespace Zentharo.Game.Client.Dialogs;

/// <summary>The panel that plays dialogs. It registers with the <see cref="UIManager"/>.</summary>
public interface IDialogView : IUIView
{
    /// <param name="onFinish">Takes the dialog's id, once the player has read to the end.</param>
    void ShowDialog(DialogConfig dialog, Action<string> onFinish);
}

/// <summary>
/// Shows a story dialog, keeps the hero busy meanwhile and reports its end.
/// A dialog asked for during the start of a launch waits for it, so that no calendar or offer covers its bubbles.
/// </summary>
public sealed class DialogManager : IManager, IClientResettableModule
{
    private ConfigManager configs = null!;
    private UIManager ui = null!;
    private IClientAdapter adapter = null!;
    private EventManager events = null!;
    private Entity hero;
    private IDisposable? startWait;

    public void Init(
        ConfigManager configManager,
        UIManager uiManager,
        IClientAdapter clientAdapter,
        ClientNetworkMessageDispatcher dispatcher,
        EventManager eventManager
    )
    {
        (configs, ui, adapter, events) = (configManager, uiManager, clientAdapter, eventManager);
        dispatcher.Subscribe<ShowDialogNetworkMessage>(message => ShowDialog(message.DialogId));
    }

    public void SetWorld(Entity heroOfWorld) => hero = heroOfWorld;

    public void Reset()
    {
        hero = Entity.Null;
        StopWaiting();
    }

    /// <summary>An unknown id does nothing, and reports no end. A later dialog replaces one that waits.</summary>
    public void ShowDialog(string dialogId)
    {
        if (!configs.GameConfig.DialogsConfig.Dialogs.TryGetValue(dialogId, out var dialog))
            return;
        StopWaiting();
        SetHeroBusy(true);
        if (IsStartRunning)
            WaitForStart(dialog);
        else
            ui.GetView<IDialogView>().ShowDialog(dialog, OnFinishDialog);
    }

    private bool IsStartRunning =>
        !hero.IsNull
        && !ECSGameManager.ForcedGameplay
        && !ECSGameManager.ClientGameManager.ClientGameState.IsStartSequenceFinished;

    private void WaitForStart(DialogConfig dialog)
    {
        var world = hero.World;
        startWait = world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_StartSequenceStep>(
                world.Single<C_StartSequenceStep>(),
                () =>
                {
                    if (IsStartRunning)
                        return;
                    StopWaiting();
                    ui.GetView<IDialogView>().ShowDialog(dialog, OnFinishDialog);
                }
            );
    }

    private void StopWaiting()
    {
        startWait?.Dispose();
        startWait = null;
    }

    private void OnFinishDialog(string dialogId)
    {
        SetHeroBusy(false);
        adapter.ClientSendMessage(DialogFinishedNetworkMessage.Spawn().SetData(dialogId));
        events.Publish(DialogFinishEvent.Spawn().SetData(dialogId));
    }

    private void SetHeroBusy(bool isBusy)
    {
        if (!hero.IsNull)
            hero.SetEnabled<C_IsBusy>(isBusy);
    }
}
