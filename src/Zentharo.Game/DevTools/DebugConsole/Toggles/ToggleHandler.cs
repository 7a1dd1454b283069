namespace Zentharo.Game.DevTools.DebugConsole.Toggles;

/// <summary>Watches for the gesture or key that opens and closes the console. Its owner polls it once a frame.</summary>
public abstract class ToggleHandler
{
    public event Action? OnToggled;

    public abstract void Update();

    protected void Toggle() => OnToggled?.Invoke();
}

/// <summary>Fires when its key goes down; holding the key fires nothing more.</summary>
public sealed class KeyToggleHandler(Key keyCode = Key.Backquote) : ToggleHandler
{
    private readonly Key _keyCode = keyCode;

    public override void Update()
    {
        if (Keyboard.WasPressed(_keyCode))
            Toggle();
    }
}

/// <summary>Fires on a series of quick single-finger taps. Real time counts, so a slowed game changes nothing.</summary>
/// <param name="interval">The longest gap between two taps of one series, in seconds.</param>
public sealed class TapCountToggleHandler(int taps, float interval) : ToggleHandler
{
    private readonly float _requiredInterval = interval;
    private readonly int _requiredTaps = taps;

    /// <summary>From the last tap, while the next one continues its series.</summary>
    private Countdown _series;
    private int _tapsCount;

    public override void Update()
    {
        var touches = Touches.Current;
        if (touches.Length != 1 || touches[0].Phase != TouchPhase.Began)
            return;

        _tapsCount = _series.SecondsLeft < 0 ? 1 : _tapsCount + 1;
        _series = Countdown.Start(_requiredInterval);
        if (_tapsCount < _requiredTaps)
            return;

        // So that the next tap always begins a new series.
        _tapsCount = 0;
        _series = default;
        Toggle();
    }
}

/// <summary>Fires while three fingers rest on the screen, once for each stretch of the hold time.</summary>
public sealed class TouchCountToggleHandler : ToggleHandler
{
    private float _touchesTime;
    private double _touchSensorTimeSeconds = 0.3f;

    /// <param name="touchSensorTimeSeconds">How long the fingers must rest, in seconds of game time.</param>
    public void Setup(float touchSensorTimeSeconds) => _touchSensorTimeSeconds = touchSensorTimeSeconds;

    public override void Update()
    {
        _touchesTime = Touches.Current.Length == 3 ? _touchesTime + GameTime.Delta : 0;
        if (_touchSensorTimeSeconds > _touchesTime)
            return;

        _touchesTime = 0;
        Toggle();
    }
}
