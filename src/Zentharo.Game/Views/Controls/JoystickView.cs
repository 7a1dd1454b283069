using Zentharo.Game.UI.Signs;

namespace Zentharo.Game.Views.Controls;

/// <summary>The joystick's base, with its knob and the finger that shows a new player what to do.</summary>
public sealed class JoystickView : Widget
{
    private const float RestingAlpha = 0.55f;
    private static readonly Vector2 ReferenceScreen = new(800, 1280);
    private static readonly Vector3 HintTravel = new(20, 160, 0);

    private Vector2 restPlace;
    private Vector2 startPos;
    private Sequence? hint;
    private float clearFor;

    public required Node JoystickHandle { get; init; }
    public required Node Finger { get; init; }
    public required CanvasGroup Group { get; init; }

    /// <summary>How far the knob travels, in pixels of the reference screen.</summary>
    public required float MaxDistance { get; init; }

    /// <summary>How far the knob travels on this screen.</summary>
    public float Radius
    {
        get
        {
            var (narrow, wide) = (Math.Min(Screen.Width, Screen.Height), Math.Max(Screen.Width, Screen.Height));
            return MaxDistance * (narrow / ReferenceScreen.X + wide / ReferenceScreen.Y) / 2;
        }
    }

    /// <summary>Starts or stops the hint.</summary>
    public void PlayAnimation(bool isPlay)
    {
        hint?.Kill();
        hint = null;
        Finger.SetActive(isPlay);
        Group.Alpha = isPlay ? 1 : RestingAlpha;
        if (!isPlay)
            return;

        hint = new Sequence()
            .AppendInterval(2)
            .Append(JoystickHandle.TweenLocalPosition(HintTravel, 1).SetLoops(2, LoopType.Yoyo));
        hint.SetLoops(Tween.Endless).SetLink(JoystickHandle);
    }

    /// <summary>Brings the base under the finger.</summary>
    public void SetStartPos(Vector2 screenPoint)
    {
        startPos = screenPoint;
        Node.Position = new(screenPoint, 0);
        Group.Alpha = 1;
    }

    /// <summary>Moves the knob towards the finger, and returns its offset as a share of the radius.</summary>
    public Vector2 ChangePosition(Vector2 screenPoint)
    {
        PlayAnimation(false);
        Group.Alpha = 1;
        var value = (screenPoint - startPos) / Radius;
        if (value.LengthSquared() > 1)
            value = Vector2.Normalize(value);
        JoystickHandle.Position = new(startPos + value * Radius, 0);
        return value;
    }

    public void ResetPosition()
    {
        RectNode.AnchoredPosition = restPlace;
        JoystickHandle.LocalPosition = Vector3.Zero;
        Group.Alpha = hint is null ? RestingAlpha : 1;
    }

    /// <summary>
    /// What the joystick covers on the screen, in pixels, the knob's whole run in the hint included, so that what keeps
    /// clear of it need not follow the knob.
    /// </summary>
    public Rect? Footprint()
    {
        if (ScreenFootprint.Measure(Node) is not { } box)
            return null;
        if (ScreenFootprint.Measure(JoystickHandle) is not { } knob)
            return box;

        var at = JoystickHandle.Position.AsVector2();
        foreach (var end in (ReadOnlySpan<Vector3>)[Vector3.Zero, HintTravel])
        {
            var shift = Node.ToWorld(end).AsVector2() - at;
            box = ScreenFootprint.Union(box, knob with { X = knob.X + shift.X, Y = knob.Y + shift.Y });
        }
        return box;
    }

    /// <summary>
    /// At rest the joystick is only a reminder, so it goes at once from over a sign that shows over the world, and comes
    /// back once it has stood clear of them for a moment. Held, it shows under the finger.
    /// </summary>
    public void GiveWay(bool isOverASign, bool isHeld)
    {
        var canvas = Node.GetParentCanvas();
        clearFor = isOverASign && !isHeld ? 0 : clearFor + GameTime.Delta;
        canvas.Visibility =
            isHeld ? 1
            : isOverASign ? 0
            // It waits as a sign does, and fades in over as long again.
            : clearFor >= Reappearing.Seconds ? canvas.Visibility + GameTime.Delta / Reappearing.Seconds
            : canvas.Visibility;
    }

    protected override void OnCreate() => restPlace = RectNode.AnchoredPosition;
}
