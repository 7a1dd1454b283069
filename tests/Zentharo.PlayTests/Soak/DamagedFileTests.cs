namespace Zentharo.PlayTests.Soak;

/// <summary>What a hand, a crash or a bad disk may leave in the files of the local services.</summary>
public sealed class DamagedFileTests
{
    [Theory]
    [InlineData("preferences.json", """{ "Ints": null, "Floats": { "music": null } }""")]
    [InlineData("preferences.json", """{ "Texts": { "Language": 7 } ] """)]
    [InlineData(
        "remote-config-cache.json",
        """{ "FetchedAt": "2030-03-04T11:59:00Z", "Fetched": null, "Active": null }"""
    )]
    [InlineData("remote-config-cache.json", """{ "FetchedAt": "soon", "Active": { "MinVersion": "{" } }""")]
    [InlineData("remote-config.json", """{ "MinVersion": { "minv": "many" }, "Interstitial": [ """)]
    [InlineData("remote-config.json", "null")]
    [InlineData("purchases.json", """{ "Owned": { "zentharo.no_ads": null }, "Untaken": [null] }""")]
    [InlineData("purchases.json", """{ "Owned": { "zentharo.no_ads": {} }, "Untaken": [{}] }""")]
    [InlineData("notifications.json", "[null, {}]")]
    [InlineData("device.json", """{ "Id": null }""")]
    public void A_damaged_service_file_gives_way_to_a_safe_default(string file, string content)
    {
        using var game = GameDriver.Start(TestContent.Bare);
        game.Run(1);
        game.Restart();
        File.WriteAllText(Path.Combine(game.DataFolder, file), content);

        game.Restart();
        game.Walk(Vector3.UnitX, 1);
        game.Restart();

        Assert.True(game.IsPlaying);
    }
}
