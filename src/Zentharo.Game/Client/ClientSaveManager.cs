/*
 * Reads and writes single values in the platform's preferences, each under the name of its enum
 * member. Numbers and strings go straight through, while bools are kept as ints and string lists
 * as JSON text. Each load and save gets its key from GetSaveKey, so both sides agree on it.
 */
using Newtonsoft.Json;
using Zentharo.Platform.Preferences;

namespace Zentharo.Game.Client;

/// <summary>Each name is also the value's key in the preferences, so renaming one loses the value.</summary>
public enum ClientSaveType
{
    FPS,
    InGameTime,
    SessionId,
    NeedPlatformLogin,
    LastCloudUserId,
    LastPlatformUserId,
    WasRaidStarted,
    RaidMapId,
    RaidMapTime,
    ABTestGroupNames,
    FPS15,
    FPS30,
    MaxVisitedPlanetIdxSentToAnalytics,
    WasFirstTimeRiftSentToAnalytics,
}

/// <summary>The small values of this installation, which are kept outside the save.</summary>
public sealed class ClientSaveManager : IManager
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the members must run from 0 without gaps or explicit
    /// numbers: SessionId is 2, and Keys[2] is "SessionId".
    /// </summary>
    private static readonly string[] Keys = Enum.GetNames<ClientSaveType>();

    private readonly IPreferences preferences = PlatformServices.Current.Preferences;

    public string GetSaveKey(ClientSaveType type) => Keys[(int)type];

    public bool HasKey(ClientSaveType type) => preferences.HasKey(GetSaveKey(type));

    public int LoadInt(ClientSaveType type, int fallback = 0) => preferences.GetInt(GetSaveKey(type), fallback);

    public float LoadFloat(ClientSaveType type) => preferences.GetFloat(GetSaveKey(type));

    public string LoadString(ClientSaveType type) => preferences.GetString(GetSaveKey(type));

    /// <summary>
    /// A missing key gives the fallback, passed on as 1 or 0; a stored number other than 0 reads as
    /// true.
    /// </summary>
    public bool LoadBool(ClientSaveType type, bool fallback = false) => LoadInt(type, fallback ? 1 : 0) != 0;

    public List<string> LoadStringList(ClientSaveType type)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<string>>(LoadString(type)) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public void Save(ClientSaveType type, int value) => preferences.SetInt(GetSaveKey(type), value);

    public void Save(ClientSaveType type, float value) => preferences.SetFloat(GetSaveKey(type), value);

    public void Save(ClientSaveType type, string value) => preferences.SetString(GetSaveKey(type), value);

    public void Save(ClientSaveType type, bool value) => Save(type, value ? 1 : 0);

    /// <summary>
    /// Rewrites the whole list with the value at its end, and keeps duplicates. If the stored text
    /// is not valid JSON for a list, the load gives an empty one and the new value replaces that
    /// text.
    /// </summary>
    public void SaveToArray(ClientSaveType type, string value) =>
        Save(type, JsonConvert.SerializeObject(LoadStringList(type).Append(value)));
}
