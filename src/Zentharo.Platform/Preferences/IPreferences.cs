namespace Zentharo.Platform.Preferences;

/// <summary>Small values that outlive a run. A key holds one value; read as another type it gives the fallback.</summary>
public interface IPreferences
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes to disk now, without waiting for the timer.</summary>
    void Save();
}
