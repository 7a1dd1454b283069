namespace Zentharo.GameTests.Platform;

/// <summary>A host with nothing in it but the platform.</summary>
public abstract class PlatformFixture : IDisposable
{
    private readonly SynchronizationContext? mainThread;

    protected PlatformFixture()
    {
        Game = GameDriver.Start(_ => { });
        mainThread = SynchronizationContext.Current;
    }

    protected GameDriver Game { get; }

    protected LocalServices Local
    {
        get
        {
            // The test runner puts in its own context after the constructor, and the host's returns only with a frame.
            if (SynchronizationContext.Current?.GetType() != mainThread?.GetType())
                SynchronizationContext.SetSynchronizationContext(mainThread);
            return PlatformServices.Current.Local;
        }
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Steps until the task ends, which it must not have done inside the call that started it.</summary>
    protected void Finish(Task task)
    {
        Assert.False(task.IsCompleted);
        Game.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.GetAwaiter().GetResult();
    }

    protected string InDataFolder(string name) => Path.Combine(Game.DataFolder, name);

    /// <summary>Fills the screen with a game button, and returns the list to which its clicks are added.</summary>
    protected static List<int> AddGameButton()
    {
        List<int> clicks = [];
        var canvas = Canvas.CreateScreen("Game", sortingOrder: 1000);
        canvas.AddButton("Anywhere", Sprite.White).Stretch().OnClick(() => clicks.Add(GameTime.FrameCount));
        Scene.Add(canvas.Node);
        return clicks;
    }

    protected static List<string> WatchLog()
    {
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        return lines;
    }
}
