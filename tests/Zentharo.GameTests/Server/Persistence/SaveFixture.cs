using Microsoft.Extensions.Time.Testing;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>An open save in a folder that lasts through restarts. An error that the test does not claim fails it.</summary>
public abstract class SaveFixture : IDisposable
{
    private readonly List<string> errors = [];

    protected SaveFixture()
    {
        Config.PlanetsConfig.Planets.Add(new() { MainLocation = "home" });
        Start();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("zentharo-").FullName;
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 5, 17, 20, 0, 0, TimeSpan.Zero));
    protected GameConfig Config { get; } = new() { ContentVersion = 452 };
    protected GameHost Host { get; private set; } = null!;
    protected EntityWorld World { get; private set; } = null!;
    protected StorageManager Storage { get; private set; } = null!;
    protected string SavePath => Path.Combine(Folder, "GameData.db");
    protected string BackupPath => Path.Combine(Folder, "GameData_Backup.db");

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected SaveProblem Start()
    {
        Host = new GameHost(new HostOptions { DataFolder = Folder, Time = Time });
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
        World = new EntityWorld("ServerWorld");
        var configs = ManagerFactory.GetManager<ConfigManager>();
        configs.Init(new GameConfigContainer(Config), new FillableConfigsProvider());
        Storage = ManagerFactory.GetManager<StorageManager>();
        Storage.Init(configs);
        return Storage.InitStorage();
    }

    /// <summary>Lets the time pass, then plays a frame that comes that much after the last.</summary>
    protected void Pass(TimeSpan span)
    {
        Time.Advance(span);
        Host.Step((float)span.TotalSeconds);
    }

    protected void Restart()
    {
        Host.Dispose();
        Assert.Equal(SaveProblem.None, Start());
    }

    /// <summary>Claims the errors logged so far, which must be exactly these.</summary>
    protected void AssertErrors(params string[] fragments)
    {
        var logged = TakeErrors();
        Assert.Collection(
            logged,
            [.. fragments.Select(fragment => (Action<string>)(error => Assert.Contains(fragment, error)))]
        );
    }

    protected List<string> TakeErrors()
    {
        List<string> logged = [.. errors];
        errors.Clear();
        return logged;
    }

    protected List<SaveProblem> TakeProblems()
    {
        List<SaveProblem> problems = [];
        while (Storage.TryTakeProblem(out var problem))
            problems.Add(problem);
        return problems;
    }

    /// <summary>Makes the changes in one step of a system of the world, as the game makes each of its changes.</summary>
    protected void InOneStep(Action changes)
    {
        Storage.Serve(World);
        World.Add(new Step(changes)).Update();
    }

    /// <summary>The simplest entity that is saved: its record holds one number.</summary>
    protected Entity Counter(int value) =>
        World
            .Create("Counter")
            .Add(new C_ObjectId(Storage.LoadTimerReward().ObjectsId))
            .Add(new C_TimerReward(value))
            .Add<C_TargetTime>();

    /// <summary>The hero holding some wood: a record that stores an inventory, so a held move can be taken out of it.</summary>
    protected Entity Hero(int wood)
    {
        var inventory = new Inventory();
        inventory.AddItem(ItemType.Wood, wood);
        return World
            .Create("Hero")
            .Add<C_HeroTag>()
            .Add(new C_ObjectId(Storage.LoadHeroData().ObjectId))
            .Add(new C_EntityId(Constants.HeroEntityID))
            .Add(new C_Inventory(inventory))
            .Add(new C_HealthPoints(10));
    }

    protected int? WoodOnDisk() => OnDisk<HeroSerializable>()?.Inventory?.GetStackableItemBy(ItemType.Wood);

    protected void SaveCounter(int value, bool forceSave = false)
    {
        Storage.SaveData(Counter(value), forceSave);
        Storage.SaveAll();
    }

    /// <summary>What a kill at this moment would leave of a kind of record, in the save or in another file.</summary>
    protected T? OnDisk<T>(string? path = null)
        where T : class, ISerializable => FromCopy(path, db => db.First<T>());

    /// <summary>What a kill at this moment would leave in the save.</summary>
    protected TResult FromDisk<TResult>(Func<SaveDatabase, TResult> read) => FromCopy(null, read);

    /// <summary>How many records of a kind a kill at this moment would leave in the save.</summary>
    protected int CountOnDisk<T>()
        where T : ISerializable => FromCopy(null, db => db.Find(SaveCollections.Of<T>(), DocumentFilter.All).Count());

    private TResult FromCopy<TResult>(string? path, Func<SaveDatabase, TResult> read)
    {
        path ??= SavePath;
        var copy = Path.Combine(Folder, $"{Guid.NewGuid():N}.db");
        File.Copy(path, copy);
        if (File.Exists(SaveDatabase.LogPathOf(path)))
            File.Copy(SaveDatabase.LogPathOf(path), SaveDatabase.LogPathOf(copy));
        using var db = SaveDatabase.ConnectDb(copy);
        return read(db);
    }

    protected int? CounterOnDisk(string? path = null) => OnDisk<TimerRewardSerializable>(path)?.CurrentIndex;

    private sealed class Step(Action changes) : EntitySystem
    {
        protected override void OnUpdate() => changes();
    }
}
