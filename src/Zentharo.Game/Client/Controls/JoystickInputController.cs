using R3;

namespace Zentharo.Game.Client.Controls;

/// <summary>A floating joystick: it comes to the first finger that goes down in this rectangle, clear of the interface.</summary>
public sealed class JoystickInputController : Widget
{
    private readonly List<RectNode> hits = [];
    private IJoystickService? joystickService;
    private IDisposable? hintSubscription;
    private int? holdingFinger;

    public required JoystickView CurrentJoystick { get; init; }

    /// <summary>A mask of the layers whose elements keep a finger from the joystick.</summary>
    public int BlocksJoysticksLayer { get; init; } = 1 << RectNode.InterfaceLayer;

    /// <summary>A press on one of these does not take the joystick.</summary>
    public List<Canvas> UiRaycasters { get; } = [];

    /// <summary>Nor does a press on one of these; and a drag that reaches one lets the joystick go.</summary>
    public List<Canvas> InterruptingUiRaycasters { get; } = [];

    /// <summary>While this node is active, the joystick is at rest and cannot be taken.</summary>
    public Node? InputLock { get; set; }

    public bool IsHeld => holdingFinger is not null;

    public void Init(IJoystickService service, StorageManager storage)
    {
        joystickService = service;
        hintSubscription = storage.IsPlayerDataRestoredFromSave.Subscribe(OnPlayerDataRestoredOrNo);
    }

    /// <summary>Lets go of the joystick. The finger that held it has to be put down anew.</summary>
    public void ResetCurrentJoystick()
    {
        holdingFinger = null;
        CurrentJoystick.ResetPosition();
        joystickService?.SetValue(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        GameHost.Current.FocusChanged += hasFocus => ReleaseIf(!hasFocus);
        GameHost.Current.PauseChanged += ReleaseIf;
    }

    protected override void OnUpdate()
    {
        if (InputLock is { ActiveInHierarchy: true })
        {
            ReleaseIf(true);
            return;
        }

        foreach (var touch in Touches.Current)
        {
            if (touch.Phase == TouchPhase.Began)
                Press(touch);
            else if (touch.FingerId == holdingFinger)
                Follow(touch);
        }
    }

    protected override void OnDestroy() => hintSubscription?.Dispose();

    private void OnPlayerDataRestoredOrNo(bool wasLoaded) => CurrentJoystick.PlayAnimation(!wasLoaded);

    private void ReleaseIf(bool condition)
    {
        if (condition && IsHeld)
            ResetCurrentJoystick();
    }

    private void Press(Touch touch)
    {
        if (IsHeld || !RectNode.ScreenRect.Contains(touch.Position))
            return;
        if (IsBlocked(UiRaycasters, touch.Position) || IsBlocked(InterruptingUiRaycasters, touch.Position))
            return;

        holdingFinger = touch.FingerId;
        CurrentJoystick.SetStartPos(touch.Position);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Stationary)
            return;

        if (touch.IsOver || IsBlocked(InterruptingUiRaycasters, touch.Position))
            ResetCurrentJoystick();
        else
            joystickService?.SetValue(CurrentJoystick.ChangePosition(touch.Position));
    }

    private bool IsBlocked(List<Canvas> canvases, Vector2 point)
    {
        hits.Clear();
        foreach (var canvas in canvases)
            canvas.HitTest(point, hits);

        foreach (var hit in hits)
        {
            if ((BlocksJoysticksLayer & (1 << hit.Layer)) != 0)
                return true;
        }
        return false;
    }
}
