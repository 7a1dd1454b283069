/*
 * Turns the server's finish, switch and start messages into component changes on the provider that
 * each one names. Each update first moves on the states set earlier, then drains the three inboxes
 * in a fixed order. Changes to the process and the current contract are also reported to the
 * ChangesManager. A looping run of contracts keeps one sound, which a start begins if it is silent
 * and the last finish stops.
 */
using System.Globalization;

namespace Zentharo.Game.Client.Contracts;

/// <summary>Keeps the contracts of converters and workbenches in step with the server, and plays their sounds.</summary>
[UpdateBefore(typeof(Inventories.S_ClientTransaction))]
public sealed class S_ClientContractProvider(
    ClientNetworkMessageDispatcher dispatcher,
    EntityRegistry registry,
    ChangesManager changes,
    SoundManager sounds
) : EntitySystem
{
    private readonly MessageInbox<ContractFinishNetworkMessage> finishes = new(dispatcher);
    private readonly MessageInbox<ContractSwitchNetworkMessage> switches = new(dispatcher);
    private readonly MessageInbox<ContractStartNetworkMessage> starts = new(dispatcher);

    private ToolUpgradeAnnouncer Announcer => field ??= World.Services.CreateInject<ToolUpgradeAnnouncer>();

    // The order matters: a finish reads the contract that a switch replaces, and a start must have the last word.
    protected override void OnUpdate()
    {
        // This comes before the inboxes, so that a state set by a message below stands until the
        // next update instead of being moved on at once.
        foreach (var provider in World.Query<C_ContractProcess>())
            Advance(provider);

        while (finishes.Take() is { } message)
        {
            using (message)
                Finish(message);
        }
        while (switches.Take() is { } message)
        {
            using (message)
                Switch(message);
        }
        while (starts.Take() is { } message)
        {
            using (message)
                Start(message);
        }
    }

    protected override void OnDestroy()
    {
        finishes.Dispose();
        switches.Dispose();
        starts.Dispose();
    }

    /// <summary>
    /// The entity's id tells this provider's sound from others of the same type, and start and
    /// finish must build the same pair for the stop to find it.
    /// </summary>
    private static (SoundType Type, string Id) SoundOf(Entity provider) =>
        (provider.Get<C_ContractProvider>().PlaySoundType, provider.Id.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Null while the provider has no view yet; its contract then starts without a sound.
    /// </summary>
    private static Node? ViewNodeOf(Entity provider) =>
        provider.TryGet(out C_ConverterView? converter) ? converter.View.Node
        : provider.TryGet(out C_WorkbenchView? workbench) ? workbench.View.Node
        : null;

    /// <summary>A start and a finish each show for one frame.</summary>
    private void Advance(Entity provider)
    {
        ref var process = ref provider.Get<C_ContractProcess>();
        if (process.State == ProcessState.InProcess)
            return;

        // JustStarted becomes InProcess and stays enabled, while JustFinished disables the
        // component, which takes the provider out of work until a new start.
        if (process.State == ProcessState.JustStarted)
            process.State = ProcessState.InProcess;
        else
            provider.SetEnabled<C_ContractProcess>(false);
        changes.AppendChanges<C_ContractProcess>(provider);
    }

    private void Finish(ContractFinishNetworkMessage message)
    {
        if (!TryFind(message.EntityId, out var provider))
            return;

        provider.Set(new C_ContractProcess(ProcessState.JustFinished, DateTime.MinValue));
        changes.AppendChanges<C_ContractProcess>(provider);

        var sound = SoundOf(provider);
        // Between contracts of a run the sound plays on, and the next start finds it playing and
        // leaves it alone.
        if (message.IsLast)
            sounds.StopSoundsByType(sound.Type, sound.Id);

        if (!provider.Has<C_WorkbenchTag>())
            return;
        provider.Set(new C_LastFinishedContract(message.ContractIdx));
        // The reward's amount is the tier counted from 0, and must be at least 1, since the
        // announcer also reads the tier below: an amount of 2 is announced as a step from tier 2
        // to tier 3.
        Announcer.Announce((ToolType)provider.Contract.Reward.ItemType, tier: provider.Contract.Reward.Amount);
    }

    private void Switch(ContractSwitchNetworkMessage message)
    {
        if (!TryFind(message.EntityId, out var provider))
            return;

        // The index is used unchecked, so it must lie within this provider's own list of
        // contracts.
        var contract = provider.Get<C_Contracts>().Configs[message.ContractIdx];
        provider.Set(new C_CurrentContract { Config = contract, Idx = message.ContractIdx });
        changes.AppendChanges<C_CurrentContract>(provider);
    }

    private void Start(ContractStartNetworkMessage message)
    {
        if (!TryFind(message.EntityId, out var provider))
            return;

        // Enabled anew because Advance disables the component after a finish.
        provider.Set(new C_ContractProcess(ProcessState.JustStarted, message.Time)).SetEnabled<C_ContractProcess>(true);
        changes.AppendChanges<C_ContractProcess>(provider);

        var sound = SoundOf(provider);
        if (ViewNodeOf(provider) is { } node && !sounds.IsSoundPlaying(sound.Type, sound.Id))
            sounds.PlaySound(sound.Type, sound.Id, node);
    }

    /// <summary>
    /// An unknown id is logged and gives false, on which each caller drops its message.
    /// </summary>
    private bool TryFind(int entityId, out Entity provider)
    {
        provider = registry.GetEntity(entityId);
        if (provider.IsNull)
            LoggerUtils.Error(
                nameof(S_ClientContractProvider),
                $"Start contract request for entity={entityId}. Entity was not found"
            );
        return !provider.IsNull;
    }
}
