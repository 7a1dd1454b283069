namespace Zentharo.Platform.Analytics;

public interface ICrashReporter
{
    /// <summary>Keeps a line that goes with the next report.</summary>
    void LeaveBreadcrumb(string line);

    void ReportNonFatal(Exception exception);

    /// <summary>From now on, an exception that ends the program is reported as fatal.</summary>
    void ReportUncaughtAsFatal();
}
