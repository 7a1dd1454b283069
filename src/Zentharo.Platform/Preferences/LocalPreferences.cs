namespace Zentharo.Platform.Preferences;

/// <summary>
/// Keeps the values in memory, because some change every frame, and writes <c>preferences.json</c> on a timer, at pause
/// and at quit.
/// </summary>
public sealed class LocalPreferences : IPreferences
{
    public const double SecondsBetweenSaves = 10;

    private readonly GameHost host;
    private readonly string path;
    private readonly Values values;
    private double nextSaveAt = SecondsBetweenSaves;
    private bool isDirty;
    private bool isQuitting;

    internal LocalPreferences(GameHost host)
    {
        this.host = host;
        path = Path.Combine(host.DataFolder, "preferences.json");
        values = DataFile.Load<Values>(path);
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
        nextSaveAt = GameTime.RealSeconds + SecondsBetweenSaves;
        if (isDirty)
            isDirty = !DataFile.Save(path, values);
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
        if (GameTime.RealSeconds >= nextSaveAt)
            Save();
    }

    private sealed class Values
    {
        public Dictionary<string, int> Ints { get; } = [];
        public Dictionary<string, float> Floats { get; } = [];
        public Dictionary<string, string> Texts { get; } = [];
    }
}
