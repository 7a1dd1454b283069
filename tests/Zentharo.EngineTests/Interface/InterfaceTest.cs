/*
 * Gives the interface tests a running host, a root canvas in the scene, and helpers that play
 * touches frame by frame. Property initializers run before the constructor body, so the host
 * exists by the time Root is added to the scene. Errors logged during a test are collected and
 * fail it in Dispose.
 */
namespace Zentharo.EngineTests.Interface;

/// <summary>A host with one screen canvas of 1080 x 1920 units, at two units to a pixel.</summary>
public abstract class InterfaceTest : IDisposable
{
    private readonly List<LogEntry> errors = [];

    protected InterfaceTest()
    {
        Log.Written += entry => errors.AddRange(entry.Level == LogLevel.Error ? [entry] : []);
        Scene.Add(Root.Node);
    }

    protected GameHost Host { get; } = new();

    protected Canvas Root { get; } = Canvas.CreateScreen("Root");

    protected static Vector2 ScreenCenter => Screen.Size / 2;

    public void Dispose()
    {
        // The host goes first, so errors logged while it shuts down are still counted.
        Host.Dispose();
        Assert.Empty(errors);
        GC.SuppressFinalize(this);
    }

    /// <summary>A rectangle in its parent's space.</summary>
    protected static Rect PlaceOf(IHasRect element) =>
        new(element.RectNode.LocalPosition.AsVector2() + element.RectNode.Rect.Min, element.RectNode.Rect.Size);

    protected static Camera AddCamera()
    {
        var node = Scene.Add(new Node("Camera") { LocalPosition = new(0, 10, -10) });
        node.LookAt(Vector3.Zero);
        return node.Add(new Camera());
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(1 / 60f);
    }

    protected void Tap(Vector2 point) => Drag(point, point, frames: 0);

    /// <summary>
    /// The first step settles the layout before the press. Press, each move and release get a frame
    /// of their own, and resting frames hold the finger still so that it has no speed when it
    /// lifts.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 5, int restingFrames = 0)
    {
        Step();
        InputFeed.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            InputFeed.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Step(restingFrames);
        InputFeed.Release(to);
        Step();
    }
}
