using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zentharo.Platform.Preferences;

/// <summary>
/// Keeps the values in memory, because some change every frame, and writes <c>preferences.json</c> on a timer, at pause
/// and at quit.
/// </summary>
public sealed class LocalPreferences : IPreferences
{
    public const double SecondsBetweenSaves = 10;

    private readonly GameHost host;
    private readonly ReplacedFile file;
    private readonly Values values;

    // Reused by every save, which then makes nothing new.
    private readonly ArrayBufferWriter<byte> content = new(4096);
    private readonly Utf8JsonWriter json;
    private readonly Action writeFile;
    private Countdown nextSave = Countdown.Start(SecondsBetweenSaves);
    private bool isDirty;
    private bool isQuitting;

    internal LocalPreferences(GameHost host)
    {
        this.host = host;
        var path = Path.Combine(host.DataFolder, "preferences.json");
        file = new ReplacedFile(path);
        values = DataFile.Load<Values>(path);
        values.MakeRoom();
        writeFile = WriteFile;
        json = new Utf8JsonWriter(
            content,
            new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
        );
        host.AddStep(FramePhase.EndOfFrame, SaveWhenDue);
        host.PauseChanged += _ => Save();
        host.Quitting += () =>
        {
            isQuitting = true;
            Save();
        };
    }

    public int GetInt(string key, int fallback = 0) => values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => values.Texts.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public void SetString(string key, string value) => Set(values.Texts, key, value);

    public bool HasKey(string key) =>
        values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Texts.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        values.Ints.Clear();
        values.Floats.Clear();
        values.Texts.Clear();
        Changed();
    }

    public void Save()
    {
        nextSave = Countdown.Start(SecondsBetweenSaves);
        if (isDirty)
            isDirty = !DataFile.Attempt(file.Path, writeFile);
    }

    private void Set<T>(Dictionary<string, T> ofItsType, string key, T value)
    {
        if (!ofItsType.ContainsKey(key))
            Remove(key);
        ofItsType[key] = value;
        Changed();
    }

    private bool Remove(string key) => values.Ints.Remove(key) || values.Floats.Remove(key) || values.Texts.Remove(key);

    private void Changed()
    {
        isDirty = true;

        // The game's own pause and quit handlers run after ours, and no frame may follow them.
        if (host.IsPaused || isQuitting)
            Save();
    }

    private void SaveWhenDue()
    {
        if (nextSave.IsOver)
            Save();
    }

    /// <summary>The same file as the general writer makes of <see cref="Values"/>, written without garbage.</summary>
    private void WriteFile()
    {
        content.ResetWrittenCount();
        json.Reset();
        json.WriteStartObject();
        json.WriteStartObject(nameof(Values.Ints));
        foreach (var (key, value) in values.Ints)
            json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartObject(nameof(Values.Floats));
        foreach (var (key, value) in values.Floats)
        {
            // As the reader spells the values that JSON has no numbers for.
            if (float.IsFinite(value))
                json.WriteNumber(key, value);
            else
                json.WriteString(
                    key,
                    float.IsNaN(value) ? "NaN"
                        : value > 0 ? "Infinity"
                        : "-Infinity"
                );
        }
        json.WriteEndObject();
        json.WriteStartObject(nameof(Values.Texts));
        foreach (var (key, value) in values.Texts)
            json.WriteString(key, value);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        try
        {
            file.Write(content.WrittenSpan);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(host.DataFolder);
            file.Write(content.WrittenSpan);
        }
    }

    private sealed class Values
    {
        public Dictionary<string, int> Ints { get; } = [];
        public Dictionary<string, float> Floats { get; } = [];
        public Dictionary<string, string> Texts { get; } = [];

        /// <summary>
        /// Room for the keys that play sets for the first time, such as the frame-rate reports' flags, so that setting
        /// one does not grow a table in the middle of a frame.
        /// </summary>
        public void MakeRoom()
        {
            const int KeysToCome = 32;
            Ints.EnsureCapacity(Ints.Count + KeysToCome);
            Floats.EnsureCapacity(Floats.Count + KeysToCome);
            Texts.EnsureCapacity(Texts.Count + KeysToCome);
        }
    }
}
