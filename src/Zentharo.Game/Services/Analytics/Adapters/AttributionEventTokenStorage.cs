namespace Zentharo.Game.Services.Analytics.Adapters;

/// <summary>The tokens by which the attribution service knows the application and each of its events.</summary>
public sealed class AttributionEventTokenStorage
{
    public const string AppTokenKey = "attributionAppToken";
    public const string DEFAULT_TOKEN = "";

    public Dictionary<string, string> AttributionTokenByEventName { get; set; } = [];

    public string GetTokenByEventName(string eventName) =>
        AttributionTokenByEventName.GetValueOrDefault(eventName, DEFAULT_TOKEN);
}
