/*
 * Draws one cell of the calendar by comparing its index with the current day. SetData turns every
 * mark and bar piece off, then turns on those that fit a passed, current or future day.
 * Neighbouring cells each draw their own piece, and together these read as one bar. The two item
 * slots are only exposed here, and SetData leaves their content alone.
 */
namespace Zentharo.Game.UI.DailyRewards;

/// <summary>One day of the calendar: its number, its piece of the progress bar, and a slot for each track.</summary>
public sealed class DailyRewardDayView : MonoPoolableObject
{
    public required Node Shadow { get; init; }
    public required RectNode FreeItemSlot { get; init; }
    public required RectNode PaidItemSlot { get; init; }
    public required Label DayNumberText { get; init; }
    public required Node CurrentDay { get; init; }
    public required Node PassedDay { get; init; }
    public required Node FutureDay { get; init; }
    public required Node ActiveBarStart { get; init; }
    public required Node ActiveBarMedium { get; init; }
    public required Node ActiveBarEnd { get; init; }
    public required Node InactiveBarStart { get; init; }
    public required Node InactiveBarMedium { get; init; }
    public required Node InactiveBarEnd { get; init; }

    /// <param name="current">The day reached in the cycle.</param>
    public void SetData(int current, int index, int cycleLength)
    {
        // ShowPiece only switches pieces on, so a reused cell would keep its old ones without this
        // reset.
        foreach (var part in (Node[])[Shadow, CurrentDay, PassedDay, FutureDay, .. ActiveBar, .. InactiveBar])
            part.SetActive(false);
        DayNumberText.Text = $"{index + 1}";
        DayNumberText.SetActive(true);

        var isLast = index + 1 == cycleLength;
        if (index != current)
            ShowPiece(index > current ? InactiveBar : ActiveBar, index, isLast);
        else
        {
            // The filled and empty parts meet in the current cell, except at the ends of the
            // cycle. With 7 days and current 3, cell 0 has the active start, 1 and 2 the active
            // medium, 3 the active end and inactive start, 4 and 5 the inactive medium, and 6 the
            // inactive end.
            ActiveBarEnd.SetActive(index != 0);
            InactiveBarStart.SetActive(!isLast);
        }

        CurrentDay.SetActive(index == current);
        PassedDay.SetActive(index < current);
        FutureDay.SetActive(index > current);
        Shadow.SetActive(index > current);
    }

    /// <summary>
    /// ShowPiece picks by position, so both bars must keep the order start, medium, end.
    /// </summary>
    private Node[] ActiveBar => [ActiveBarStart, ActiveBarMedium, ActiveBarEnd];

    private Node[] InactiveBar => [InactiveBarStart, InactiveBarMedium, InactiveBarEnd];

    private static void ShowPiece(Node[] bar, int index, bool isLast) =>
        bar[
            index == 0 ? 0
            : isLast ? 2
            : 1
        ]
            .SetActive(true);
}
