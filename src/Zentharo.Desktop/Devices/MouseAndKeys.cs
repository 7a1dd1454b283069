/*
 * Passes one poll's worth of Raylib input on to InputFeed: the mouse first, then keys, then typed
 * characters. Positions go through ToScreen, and the Keys table maps each engine key to the
 * physical keys that stand for it.
 */
using Raylib_cs;

namespace Zentharo.Desktop.Devices;

/// <summary>Reports the window's mouse and keyboard to the engine.</summary>
internal static class MouseAndKeys
{
    /// <summary>
    /// Built once, on first use of the class. A Key that SourcesOf cannot map by name throws there,
    /// so each new one needs a KeyboardKey of the same name or its own case.
    /// </summary>
    private static readonly (Key Key, KeyboardKey[] Sources)[] Keys =
    [
        .. Enum.GetValues<Key>().Select(key => (key, SourcesOf(key))),
    ];

    /// <summary>Call once after each time that Raylib has polled its events.</summary>
    public static void Report()
    {
        ReportMouse();
        ReportKeys();
        // Drains the queue until it gives 0. Characters above U+FFFF become two chars, hence a
        // string.
        while (Raylib.GetCharPressed() is not 0 and var character)
            InputFeed.Type(char.ConvertFromUtf32(character));
    }

    private static void ReportMouse()
    {
        var position = ToScreen(Raylib.GetMousePosition());
        // Queued X11 clicks carry their own order and position, so they replace the polled button
        // state whenever there are some.
        if (X11.Clicks.Count == 0)
            ReportButtonState(position);
        while (X11.Clicks.TryDequeue(out var click))
            ReportButton(click.IsDown, ToScreen(click.Position));

        if (Raylib.GetMouseWheelMoveV().Y is not 0f and var notches)
            InputFeed.Scroll(notches, position);
    }

    private static void ReportButtonState(Vector2 position)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            InputFeed.Press(position);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            InputFeed.Release(position);
        else
            InputFeed.Move(position);
    }

    private static void ReportButton(bool isDown, Vector2 position)
    {
        if (isDown)
            InputFeed.Press(position);
        else
            InputFeed.Release(position);
    }

    private static void ReportKeys()
    {
        // The queue of presses also holds a key that went down and up again between two polls.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            foreach (var (key, sources) in Keys)
            {
                if (Array.IndexOf(sources, pressed) >= 0)
                    InputFeed.KeyDown(key);
            }
        }

        // Runs after the queue, so a quick tap gets its KeyDown before its KeyUp. KeyUp is sent on
        // each poll for a key that is not held, not just on release. Letting go of left Shift
        // while right Shift is down keeps Shift held.
        foreach (var (key, sources) in Keys)
        {
            var isHeld = false;
            foreach (var source in sources)
            {
                isHeld |= Raylib.IsKeyDown(source);
                if (Raylib.IsKeyPressedRepeat(source))
                    InputFeed.KeyDown(key);
            }
            if (!isHeld)
                InputFeed.KeyUp(key);
        }
    }

    /// <summary>From the window's points, y down, to the middle of a pixel, y up.</summary>
    private static Vector2 ToScreen(Vector2 point)
    {
        // With a window of 800 by 600 points and a screen of 1600 by 1200 pixels, point (400, 300)
        // becomes pixel (800, 600) and then (800.5, 599.5).
        var pixel = point * Screen.Size / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new Vector2(pixel.X + 0.5f, Screen.Height - pixel.Y - 0.5f);
    }

    private static KeyboardKey[] SourcesOf(Key key) =>
        key switch
        {
            Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
            Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
            Key.Control =>
            [
                KeyboardKey.LeftControl,
                KeyboardKey.RightControl,
                KeyboardKey.LeftSuper,
                KeyboardKey.RightSuper,
            ],
            Key.Backquote => [KeyboardKey.Grave],
            _ => [Enum.Parse<KeyboardKey>(key.ToString())],
        };
}
