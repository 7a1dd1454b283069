namespace Zentharo.Game.UI.Animations;

/// <summary>A handful of icons that fly to one place. Times are in seconds.</summary>
public sealed class FlyOut<TIcon>
{
    public required int IconCount { get; init; }

    /// <summary>Between two icons.</summary>
    public required float Delay { get; init; }
    public required float MoveSeconds { get; init; }
    public required Func<TIcon> TakeIcon { get; init; }

    /// <summary>Runs once for each icon, also when the flight is cut short.</summary>
    public required Action<TIcon> ReturnIcon { get; init; }
    public required Func<Vector3> PickStart { get; init; }
    public required Vector3 End { get; init; }
    public Action? OnStart { get; init; }
    public Action? OnIconArrived { get; init; }
    public Action? OnEnd { get; init; }
}
