/*
 * Stores the subclass's public members as JSON in the platform preferences, under the key that the
 * subclass names.
 */
using Newtonsoft.Json;

namespace Zentharo.Game.Services.Analytics.Library;

/// <summary>Base of a few analytics counters that are kept across launches: the public members of the subclass.</summary>
public abstract class AnalyticsStorableData
{
    /// <summary>
    /// Without Replace, Json.NET adds saved items to a collection that already has some: [1] in
    /// memory and [1,2] saved would load as [1,1,2].
    /// </summary>
    private static readonly JsonSerializerSettings Overwriting = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    protected abstract string AnalyticsDataPrefsKey { get; }

    /// <summary>
    /// With nothing saved yet, the members keep their present values.
    /// </summary>
    public void ReloadData()
    {
        var preferences = PlatformServices.Current.Preferences;
        if (preferences.HasKey(AnalyticsDataPrefsKey))
            JsonConvert.PopulateObject(preferences.GetString(AnalyticsDataPrefsKey), this, Overwriting);
    }

    public void SaveData()
    {
        var preferences = PlatformServices.Current.Preferences;
        preferences.SetString(AnalyticsDataPrefsKey, JsonConvert.SerializeObject(this));
        preferences.Save();
    }
}
