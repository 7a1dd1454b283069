using System.Runtime.InteropServices;

namespace Zentharo.Engine.Input;

/// <summary>The fingers on the screen in this frame. On a desktop the left mouse button is finger 0.</summary>
public static class Touches
{
    private static readonly List<Finger> Fingers = [];
    private static readonly List<Touch> ThisFrame = [];

    /// <summary>At most one touch for each finger. A tap shorter than a frame is spread over two.</summary>
    public static ReadOnlySpan<Touch> Current => CollectionsMarshal.AsSpan(ThisFrame);

    internal static Finger FingerOf(int id)
    {
        foreach (var finger in Fingers)
        {
            if (finger.Id == id)
                return finger;
        }

        Fingers.Add(new Finger(id));
        return Fingers[^1];
    }

    internal static void CancelAll()
    {
        foreach (var finger in Fingers)
            finger.Report(TouchPhase.Cancelled, default);
    }

    internal static void Advance()
    {
        ThisFrame.Clear();
        foreach (var finger in Fingers)
        {
            if (finger.Advance() is { } touch)
                ThisFrame.Add(touch);
        }
    }

    internal static void Reset()
    {
        Fingers.Clear();
        ThisFrame.Clear();
    }
}
