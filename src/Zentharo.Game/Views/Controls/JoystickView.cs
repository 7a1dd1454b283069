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

    protected override void OnCreate() => restPlace = RectNode.AnchoredPosition;
}
