namespace Zentharo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline, which is linear unless it is given an ease. Set a tween's delay and loops
/// before adding it; from then on the sequence plays it.
/// </summary>
public sealed class Sequence : Tween
{
    // In order of start, and in order of adding where those are equal.
    private readonly List<(float Start, Tween Tween)> members = [];
    private float joinTime;
    private double shownTime;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(joinTime = Duration, tween);

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(joinTime, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Owner is not null || tween == this)
            throw new InvalidOperationException("A tween can be in one sequence only.");
        tween.Owner = this;
        members.Insert(members.FindLastIndex(member => member.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new Interval(seconds));

    /// <summary>Moves everything so far to a later time.</summary>
    public Sequence PrependInterval(float seconds)
    {
        for (var i = 0; i < members.Count; i++)
            members[i] = (members[i].Start + seconds, members[i].Tween);
        joinTime += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(0, callback));

    /// <summary>Adds a callback, which runs once in each forward pass. One beyond the end makes the sequence longer.</summary>
    public Sequence InsertCallback(float time, Action callback) => Insert(time, After(0, callback));

    private protected override void Show(double time, bool innerCallbacks)
    {
        if ((Ease != Ease.Default || Curve is not null) && time < Duration && float.IsFinite(Duration))
            time = Math.Max(ProgressAt(time), 0) * Duration;

        var isForward = time >= shownTime;
        var jumpsBefore = Jumps;
        shownTime = time;
        for (var i = 0; i < members.Count && !IsInterrupted(jumpsBefore); i++)
        {
            var (start, tween) = members[isForward ? i : members.Count - 1 - i];
            // Compared as the sum that made Duration, so that rounding never leaves a member short of its end.
            var memberTime = time >= start + tween.TotalDuration ? tween.TotalDuration : time - start;
            tween.MoveTo(memberTime, innerCallbacks, innerCallbacks);
        }
    }

    private protected override void ShowStart()
    {
        shownTime = 0;
        for (var i = members.Count - 1; i >= 0; i--)
            members[i].Tween.ResetToStart();
    }

    private protected override void KillMembers()
    {
        for (var i = 0; i < members.Count; i++)
            members[i].Tween.Kill();
    }
}
