/*
 * Checks the life of the managers that ManagerFactory makes on request: which of them a reset
 * reaches, in which order, and how long they live. The small managers at the end write their
 * resets into a Diary, itself a manager, while the long theory compares the game's real managers
 * with a written list.
 */
namespace Zentharo.GameTests.App;

public sealed class ManagerFactoryTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_reset_reaches_one_side_oldest_first_and_may_request_a_new_manager()
    {
        ManagerFactory.GetManager<Weather>();
        ManagerFactory.GetManager<Bank>();
        // Creation order is Weather, Bank, Music. The client reset skips Bank, which is a server
        // module, and keeps the order of the other two.
        ManagerFactory.GetManager<Music>();

        ManagerFactory.ResetManagers<IClientResettableModule>();

        Assert.Equal(["Weather", "Music"], ManagerFactory.GetManager<Diary>().Resets);
    }

    [Fact]
    public void Managers_outlast_the_quit_notice_but_not_the_host()
    {
        var diary = ManagerFactory.GetManager<Diary>();
        Diary? atQuit = null;
        // Quitting is raised while Dispose runs, and the factory must still answer with the old
        // manager then.
        host.Quitting += () => atQuit = ManagerFactory.GetManager<Diary>();

        host.Dispose();

        // The factory is asked again only under a new host, which gets a Diary of its own.
        using var nextHost = new GameHost();
        Assert.Same(diary, atQuit);
        Assert.NotSame(diary, ManagerFactory.GetManager<Diary>());
    }

    [Theory]
    [InlineData(
        typeof(IClientResettableModule),
        "AddressableManager ApplicationPauseStatusManager ChangesManager ClientAdsManager ClientBonusManager "
            + "ClientEntityRegistry ClientIAPManager ClientInteractionAreaManager ClientLockableManager ClientQuestManager "
            + "ClientStatisticsManager DialogManager EthernetConnectionManager FPSTrackerProviderManager LabelManager "
            + "LimitedOfferManager NotificationManager PushNotificationsManager RateUsManager RemoteStorageManager "
            + "ResourceManager RewardAnimationManager ScenarioManager ScenarioTemplateManager "
            + "ServerOffersTokenTriggersManager ShowOffersByTriggerManager SkinItemDataManager SoundManager "
            + "StandardAnimationManager TintMessageManager UIManager WorldPopupsManager "
            // Holds the client dispatcher, whose queued messages a client reset drops.
            + "NetworkAdapterFactory"
    )]
    [InlineData(
        typeof(IServerResettableModule),
        // The daily-reward manager is made for each server world by its container, not kept here.
        "MapObjectsChangesManager ServerActiveQuestManager ServerBonusManager ServerEntityRegistry "
            + "ServerInteractionAreaManager ServerLockableManager ServerQuestManager ServerTransactionManager"
    )]
    public void Each_session_reset_reaches_its_own_managers(Type reset, string managers)
    {
        // Only the assembly that holds ManagerFactory is searched, so the managers declared in
        // this class do not count.
        var reached = typeof(ManagerFactory)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IManager)))
            .Where(type => type.IsAssignableTo(reset))
            .Select(type => type.Name)
            .ToList();
        // A single space parts the names, so each joined piece of the list except the last has to
        // end in one; without it two names would run together.
        var wanted = managers.Split(' ');

        // Compares both ways and ignores order. The first text names listed managers that the
        // reset misses, the second those it reaches without being listed, so a new resettable
        // manager fails here until it is added.
        Assert.Equal(("", ""), (string.Join(' ', wanted.Except(reached)), string.Join(' ', reached.Except(wanted))));
    }

    private sealed class Diary : IManager
    {
        public List<string> Resets { get; } = [];
    }

    private abstract class Recorded : IManager
    {
        /// <summary>
        /// The first Reset to run creates the Diary while the factory is still going through its
        /// managers, so that walk has to stand a manager being added.
        /// </summary>
        public void Reset() => ManagerFactory.GetManager<Diary>().Resets.Add(GetType().Name);
    }

    private sealed class Weather : Recorded, IClientResettableModule;

    private sealed class Music : Recorded, IClientResettableModule;

    private sealed class Bank : Recorded, IServerResettableModule;
}
