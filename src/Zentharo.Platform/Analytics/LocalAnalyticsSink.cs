/*
 * Turns each record into one line of JSON and appends it to a log file that is replaced when full.
 * Both Record overloads meet in Write, which builds the text in line, encodes it into bytes and
 * lets DataFile.Attempt run Append. An ordinary record is first copied into a reused one, so there
 * is a single writing path. One lock guards the buffers, the globals and the open file, and
 * Recorded is raised after it is released.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zentharo.Platform.Analytics;

/// <summary>
/// Appends one JSON line for each record to a file under <c>analytics/</c>, keeping one full file before it. The line
/// is put together in buffers that are kept, and written to a file that stays open, so a record of texts and numbers
/// makes no garbage.
/// </summary>
public sealed class LocalAnalyticsSink : IAnalyticsSink
{
    public const long MaxFileBytes = 512 * 1024;

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK";

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
    };

    /// <summary>
    /// Held for a whole record, since all callers share the same buffers and a second one would mix
    /// its text into the line.
    /// </summary>
    private readonly Lock gate = new();
    private readonly ReusedRecord converted = new();
    private readonly LineBuffer line = new(1024);
    /// <summary>
    /// Made once, because passing the method itself to DataFile.Attempt would create a delegate for
    /// each record. It takes no arguments, so bytes and byteCount carry the data to it.
    /// </summary>
    private readonly Action append;
    private byte[] bytes = new byte[4096];
    private int byteCount;
    private AnalyticsFields? globals;
    private FileStream? file;
    private long fileLength;

    internal LocalAnalyticsSink(GameHost host, string name)
    {
        FilePath = Path.Combine(host.DataFolder, "analytics", $"{name}.jsonl");
        append = Append;
        host.Destroying += () =>
        {
            // The lock keeps the file from being closed in the middle of a record on another
            // thread.
            lock (gate)
                Close();
        };
    }

    /// <summary>Raised with a record to keep, made only when there is a handler.</summary>
    public event Action<AnalyticsRecord>? Recorded;

    public string FilePath { get; }

    public void SetGlobal(string key, string value)
    {
        lock (gate)
            (globals ??= new()).Set(key, value);
    }

    public void Record(AnalyticsRecord record)
    {
        lock (gate)
        {
            converted.Start(record.Event).Parameters.SetAll(record.Parameters);
            if (record.Details is { } details)
            {
                // Set explicitly, because Write leaves out the details object unless the flag is
                // on.
                converted.HasDetails = true;
                converted.Details.SetAll(details);
            }
            Write(converted);
        }
        // Outside the lock, so a slow handler does not hold up other threads that record.
        Guarded.Raise(Recorded, record);
    }

    public void Record(ReusedRecord record)
    {
        lock (gate)
            Write(record);
        if (Recorded is { } handlers)
            Guarded.Raise(handlers, record.ToRecord());
    }

    private void Write(ReusedRecord record)
    {
        line.Clear().Append("{\"time\":\"").Append(Clock.UtcNow, TimeFormat).Append("\",\"event\":");
        AppendText(record.Event);
        line.Append(",\"parameters\":");
        AppendObject(record.Parameters);
        if (record.HasDetails)
        {
            line.Append(",\"details\":");
            AppendObject(record.Details);
        }
        // Globals are written as they stand now, so a value set later does not appear in earlier
        // lines.
        if (globals != null)
        {
            line.Append(",\"globals\":");
            AppendObject(globals);
        }
        line.Append("}\n");

        var text = line.Text;
        // Sized for the worst case of 3 * (length + 1) bytes: the first 4096 bytes serve up to
        // 1364 characters, and a longer line gets a larger array that is then kept.
        if (Encoding.UTF8.GetMaxByteCount(text.Length) > bytes.Length)
            bytes = new byte[Encoding.UTF8.GetMaxByteCount(text.Length)];
        byteCount = Encoding.UTF8.GetBytes(text, bytes);
        DataFile.Attempt(FilePath, append);
    }

    private void AppendObject(AnalyticsFields fields)
    {
        line.Append('{');
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (i > 0)
                line.Append(',');
            AppendText(field.Key);
            line.Append(':');
            switch (field.Kind)
            {
                case AnalyticsValueKind.Text:
                    AppendText(field.Text!);
                    break;
                case AnalyticsValueKind.Integer:
                    line.Append(field.Integer);
                    break;
                case AnalyticsValueKind.Fraction:
                    AppendFraction(field.Fraction);
                    break;
                default:
                    line.Append(JsonConvert.SerializeObject(field.Other, Settings));
                    break;
            }
        }
        line.Append('}');
    }

    /// <summary>The shortest text that reads back as the same number, with a decimal point even when it is whole.</summary>
    private void AppendFraction(double value)
    {
        // JSON has no number for NaN or the infinities, so they are written as quoted text.
        if (!double.IsFinite(value))
        {
            line.Append('"').Append(value).Append('"');
            return;
        }
        var start = line.Length;
        line.Append(value, "R");
        // Only the part just appended is searched: 3 becomes 3.0, while 2.5 and 1E+20 stay as they
        // are. The point keeps a whole fraction distinct from an Integer field.
        if (line.Text[start..].IndexOfAny('.', 'E', 'e') < 0)
            line.Append(".0");
    }

    /// <summary>A JSON string: quotes, backslashes, control characters and the line separators are escaped.</summary>
    private void AppendText(string text)
    {
        line.Append('"');
        // Marks the first character not yet copied. Plain runs are copied in one piece: for a"b
        // the loop appends a and the escaped quote, and b follows after the loop.
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            var escape = character switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\f' => "\\f",
                '\b' => "\\b",
                < ' ' or '\u0085' or '\u2028' or '\u2029' => "\\u",
                _ => null,
            };
            if (escape == null)
                continue;
            line.Append(text.AsSpan(start, i - start)).Append(escape);
            if (escape == "\\u")
                line.Append((int)character, "x4");
            start = i + 1;
        }
        line.Append(text.AsSpan(start)).Append('"');
    }

    private void Append()
    {
        try
        {
            // The size is checked before writing, so a line is never split and a file can pass
            // 524288 bytes by part of its last line.
            if (file == null || fileLength >= MaxFileBytes)
                Open();
            file!.Write(bytes, 0, byteCount);
            fileLength += byteCount;
        }
        catch
        {
            // Opened afresh next time, in case the disk or the folder has come back.
            Close();
            // Rethrown so that DataFile.Attempt learns of the failure.
            throw;
        }
    }

    private void Open()
    {
        // The handle must be released first, because the full file is about to be renamed.
        Close();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // The length on disk decides, so a file left by an earlier run is continued if it has
        // room. A full events.jsonl becomes events.previous.jsonl and replaces the one before.
        if (new FileInfo(FilePath) is { Exists: true, Length: >= MaxFileBytes } full)
            full.MoveTo(Path.ChangeExtension(FilePath, "previous.jsonl"), overwrite: true);
        // Without a stream buffer each line is handed to the system at once, and the sharing mode
        // lets others read the log while it is open.
        file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        // Starts from the existing content, so that appended lines count towards the same limit.
        fileLength = file.Length;
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
