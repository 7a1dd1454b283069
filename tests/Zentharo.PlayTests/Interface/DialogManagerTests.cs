/*
 * Follows a dialog from the server's message to the reports of its end. The message travels
 * through the network adapter to the client, which shows the dialog on the registered panel and
 * marks the hero busy; finishing it frees the hero and notifies both sides. The nested Panel
 * stands in the place of the real view and lets the test choose when the dialog ends.
 */
using Zentharo.Game.Config.Dialogs;
using Zentharo.Game.Messaging.Dialogs;

namespace Zentharo.PlayTests.Interface;

public sealed class DialogManagerTests
{
    [Fact]
    public void A_dialog_from_the_server_keeps_the_hero_busy_until_its_end_is_reported_to_both_sides()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Content.Config.DialogsConfig.Dialogs.Add("hello", new DialogConfig { Id = "hello" });
        var panel = new Panel();
        ManagerFactory.GetManager<UIManager>().Register("DialogPanel", panel);
        // Registering is enough for the panel to receive the current world.
        Assert.Same(game.World, panel.World);

        var reports = new List<string>();
        var link = NetworkAdapterFactory.Instance;
        link.ServerNetworkMessageDispatcher.Subscribe<DialogFinishedNetworkMessage>(end => reports.Add(end.DialogId));
        ManagerFactory.GetManager<ClientEventManager>().Subscribe<DialogFinishEvent>(end => reports.Add(end.DialogId));

        Send("unknown");
        Assert.False(game.Hero.IsEnabled<C_IsBusy>());
        Send("hello");
        Assert.True(game.Hero.IsEnabled<C_IsBusy>());
        panel.Finish!();
        game.Step(2);

        Assert.False(game.Hero.IsEnabled<C_IsBusy>());
        // Both subscribers write into the same list, so the two entries are one from the server's
        // dispatcher and one from the client's event.
        Assert.Equal(["hello", "hello"], reports);

        void Send(string id)
        {
            link.ServerAdapter.ServerSendMessage(ShowDialogNetworkMessage.Spawn().SetData(id));
            game.Step(2);
        }
    }

    private sealed class Panel : IDialogView
    {
        public EntityWorld? World { get; private set; }

        public Action? Finish { get; private set; }

        /// <summary>
        /// The callback is stored instead of called, which keeps the dialog open until the test
        /// invokes Finish.
        /// </summary>
        public void ShowDialog(DialogConfig dialog, Action<string> onFinish) => Finish = () => onFinish(dialog.Id);

        public void SetWorld(EntityWorld world) => World = world;

        public void SetVisibilityPanel(bool isVisible) { }

        public void Reset() => World = null;
    }
}
