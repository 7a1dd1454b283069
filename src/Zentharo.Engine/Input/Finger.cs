namespace Zentharo.Engine.Input;

/// <summary>Turns what a device reports about one finger, at any rate, into one phase a frame.</summary>
internal sealed class Finger(int id)
{
    private readonly Queue<(TouchPhase Phase, Vector2 Position)> _reports = new();
    private bool _reportedDown;
    private bool _down;
    private Vector2 _position;

    public int Id => id;

    public void Report(TouchPhase phase, Vector2 position)
    {
        if (_reportedDown == (phase == TouchPhase.Began))
            return;

        _reportedDown = phase is TouchPhase.Began or TouchPhase.Moved;
        _reports.Enqueue((phase, position));
    }

    /// <summary>This frame's touch, or null while the finger is off the screen.</summary>
    public Touch? Advance()
    {
        if (!_reports.TryDequeue(out var report))
            return _down ? new Touch(id, TouchPhase.Stationary, _position) : null;

        while (report.Phase == TouchPhase.Moved && _reports.TryPeek(out var next) && next.Phase == TouchPhase.Moved)
            report = _reports.Dequeue();

        var (phase, position) = report;
        if (phase == TouchPhase.Cancelled)
            position = _position;
        if (phase == TouchPhase.Moved && position == _position)
            phase = TouchPhase.Stationary;

        var touch = new Touch(id, phase, position, _down ? position - _position : Vector2.Zero);
        _position = position;
        _down = !touch.IsOver;
        return touch;
    }
}
