using R3;

namespace Zentharo.Game.Client.Controls;

/// <summary>A floating joystick: it comes to the first finger that goes down in this rectangle, clear of the interface.</summary>
public sealed class JoystickInputController : Widget
{
    private readonly List<RectNode> hits = [];
    private const string LogTag = nameof(JoystickInputController);

    private IJoystickService? joystickService;
    private UIManager ui = null!;
    private LockPanel? lockPanel;
    private IDisposable? hintSubscription;
    private int? holdingFinger;

    public required JoystickView CurrentJoystick { get; init; }

    /// <summary>A mask of the layers whose elements keep a finger from the joystick.</summary>
    public int BlocksJoysticksLayer { get; init; } = 1 << RectNode.InterfaceLayer;

    /// <summary>A press on one of these, or on a panel in the world, does not take the joystick.</summary>
    public List<Canvas> UiRaycasters { get; } = [];

    /// <summary>Nor does a press on one of these, or on a window; and a drag that reaches one lets the joystick go.</summary>
    public List<Canvas> InterruptingUiRaycasters { get; } = [];

    public bool IsHeld => holdingFinger is not null;

    /// <summary>While the lock panel shows, the joystick is at rest and cannot be taken.</summary>
    public bool IsLocked => lockPanel is not { Node.ActiveInHierarchy: false };

    public void Init(IJoystickService service, UIManager uiManager, StorageManager storage, LockPanel inputLock)
    {
        (joystickService, ui, lockPanel) = (service, uiManager, inputLock);
        hintSubscription = storage.IsPlayerDataRestoredFromSave.Subscribe(OnPlayerDataRestoredOrNo);
    }

    /// <summary>Lets go of the joystick. The finger that held it has to be put down anew.</summary>
    public void ResetCurrentJoystick()
    {
        if (joystickService is null)
        {
            LoggerUtils.Warning(LogTag, "ResetCurrentJoystick: _joystickService is null");
            return;
        }

        holdingFinger = null;
        CurrentJoystick.ResetPosition();
        joystickService.SetValue(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        GameHost.Current.FocusChanged += hasFocus => ReleaseIf(!hasFocus);
        GameHost.Current.PauseChanged += ReleaseIf;
    }

    protected override void OnUpdate()
    {
        if (IsLocked)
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
        if (
            IsBlocked(UiRaycasters, touch.Position)
            || IsBlocked(ui.WorldRaycasters, touch.Position)
            || IsInterrupted(touch)
        )
            return;

        holdingFinger = touch.FingerId;
        CurrentJoystick.SetStartPos(touch.Position);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Stationary)
            return;

        if (touch.IsOver || IsInterrupted(touch))
            ResetCurrentJoystick();
        else
            joystickService?.SetValue(CurrentJoystick.ChangePosition(touch.Position));
    }

    private bool IsInterrupted(Touch touch) =>
        IsBlocked(InterruptingUiRaycasters, touch.Position) || IsBlocked(ui.InterruptRaycasters, touch.Position);

    private bool IsBlocked(IReadOnlyList<Canvas> canvases, Vector2 point)
    {
        hits.Clear();
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].HitTest(point, hits);

        foreach (var hit in hits)
        {
            if ((BlocksJoysticksLayer & (1 << hit.Layer)) != 0)
                return true;
        }
        return false;
    }
}
