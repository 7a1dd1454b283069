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
        ManagerFactory.GetManager<Music>();

        ManagerFactory.ResetManagers<IClientResettableModule>();

        Assert.Equal(["Weather", "Music"], ManagerFactory.GetManager<Diary>().Resets);
    }

    [Fact]
    public void Managers_outlast_the_quit_notice_but_not_the_host()
    {
        var diary = ManagerFactory.GetManager<Diary>();
        Diary? atQuit = null;
        host.Quitting += () => atQuit = ManagerFactory.GetManager<Diary>();

        host.Dispose();

        using var nextHost = new GameHost();
        Assert.Same(diary, atQuit);
        Assert.NotSame(diary, ManagerFactory.GetManager<Diary>());
    }

    private sealed class Diary : IManager
    {
        public List<string> Resets { get; } = [];
    }

    private abstract class Recorded : IManager
    {
        public void Reset() => ManagerFactory.GetManager<Diary>().Resets.Add(GetType().Name);
    }

    private sealed class Weather : Recorded, IClientResettableModule;

    private sealed class Music : Recorded, IClientResettableModule;

    private sealed class Bank : Recorded, IServerResettableModule;
}
