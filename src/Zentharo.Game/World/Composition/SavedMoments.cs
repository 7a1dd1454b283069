namespace Zentharo.Game.World.Composition;

/// <summary>
/// The saved moments that timers count from: the last claim, refill, draw or day. Each lay behind the clock that wrote
/// it. One that lies further ahead of this clock than its timer's period was written under a clock set ahead, and would
/// keep the timer shut for as long: it is taken as now, so the next day, refresh or refill comes at its usual time, and
/// what was given under the clock set ahead is not given again before then. A clock set back by less than a period
/// keeps the moment, and the timer today's rules.
/// </summary>
public static class SavedMoments
{
    /// <summary>A moment that a timer counts from.</summary>
    public static DateTime CountedFrom(DateTime saved, DateTime now, TimeSpan period) =>
        saved - now > period ? now : saved;

    /// <summary>The end of a period, which counts from one period before it.</summary>
    public static DateTime DueAt(DateTime due, DateTime now, TimeSpan period) =>
        due - now > period + period ? now + period : due;
}
