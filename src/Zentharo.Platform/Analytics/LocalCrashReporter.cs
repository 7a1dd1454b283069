/*
 * Logs each distinct report once, with the latest breadcrumbs. Both report paths meet in Report,
 * whose lock guards the queue and the set of reports seen. The static handler forwards unhandled
 * exceptions to the instance that last called ReportUncaughtAsFatal, if there is one.
 */
namespace Zentharo.Platform.Analytics;

/// <summary>Writes each distinct report to the log once, with the breadcrumbs that led up to it.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    private const int MaxBreadcrumbs = 16;
    private const int MaxReports = 200;

    private static LocalCrashReporter? reportingUncaught;

    private readonly Lock gate = new();
    private readonly Queue<string> breadcrumbs = [];
    private readonly HashSet<string> reported = [];

    static LocalCrashReporter()
    {
        HostState.OnReset(() => reportingUncaught = null);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            reportingUncaught?.Report($"Fatal: {crash.ExceptionObject}");
    }

    public void LeaveBreadcrumb(string line)
    {
        lock (gate)
        {
            breadcrumbs.Enqueue(line);
            if (breadcrumbs.Count > MaxBreadcrumbs)
                breadcrumbs.Dequeue();
        }
    }

    public void ReportNonFatal(Exception exception) => Report($"Non-fatal: {exception.Message}");

    public void ReportUncaughtAsFatal() => reportingUncaught = this;

    private void Report(string report)
    {
        lock (gate)
        {
            // A repeat returns before the clearing, so its breadcrumbs stay for the next new
            // report.
            if (reported.Count == MaxReports || !reported.Add(report))
                return;
            // Newest first: breadcrumbs a, b print as the report, "after b", "after a".
            Log.Info(string.Join("\n    after ", breadcrumbs.Reverse().Prepend($"[CrashReporter] {report}")));
            breadcrumbs.Clear();
        }
    }
}
