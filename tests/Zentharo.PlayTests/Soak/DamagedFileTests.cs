/*
 * Starts a game through GameDriver, harms the files in its data folder from outside, then restarts
 * it and checks that it plays on or reports the trouble. The harm is malformed or ill-typed JSON,
 * a save locked by another handle, or writes that fail for want of space. The last two also
 * compare contents before and after, since a failed launch or write must leave the old data whole.
 */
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

        // This start meets the damaged file, and the last one meets whatever the game left there
        // after a walk.
        game.Restart();
        game.Walk(Vector3.UnitX, 1);
        game.Restart();

        Assert.True(game.IsPlaying);
    }

    [Fact]
    public void A_save_that_another_program_holds_is_reported_and_left_whole()
    {
        var (isHeld, holder) = (false, (FileStream?)null);
        using var game = GameDriver.Start(driver =>
        {
            var save = Path.Combine(driver.DataFolder, "GameData.db");
            // The callback runs again at each restart, so the flag picks the launch that finds the
            // save locked. FileShare.None refuses any other open until the holder is disposed.
            if (isHeld)
                holder = new FileStream(save, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            driver.LaunchGame(TestContent.Bare);
            if (!isHeld)
                driver.WaitForMap();
        });
        game.Give(ItemType.Wood, 7);

        isHeld = true;
        game.ExpectError("The save cannot be opened");
        // The cloud sign-in cannot read the save either, and gives up.
        game.AllowError("The sign-in broke off");
        game.Restart();
        var before = Content(holder!);
        game.RunUntil(() => game.Sees("Your save cannot be opened"));
        game.Run(5);
        Assert.Equal(before, Content(holder!));

        isHeld = false;
        holder!.Dispose();
        game.Restart();

        Assert.Equal(7, game.Held(ItemType.Wood));
    }

    [Fact]
    public void A_disk_too_full_for_the_service_files_leaves_them_whole_and_the_game_plays_on()
    {
        // Where this device is missing, as on Windows, the test returns early and counts as
        // passed.
        if (!File.Exists("/dev/full"))
            return;
        using var game = GameDriver.Start(TestContent.Bare);
        game.Restart();
        var before = Directory.GetFiles(game.DataFolder, "*.json").ToDictionary(file => file, File.ReadAllText);
        // Each write to /dev/full fails for lack of space, so a service that writes to the .tmp
        // name first fails before its real file is touched.
        foreach (var file in before.Keys)
            File.CreateSymbolicLink(file + ".tmp", "/dev/full");

        game.Walk(Vector3.UnitX, 1);
        game.Suspend(TimeSpan.FromMinutes(10));
        game.Restart(TimeSpan.FromMinutes(10));

        Assert.True(game.IsPlaying);
        foreach (var (file, text) in before)
            Assert.Equal(text, File.ReadAllText(file));
        var logs = Directory.GetFiles(Path.Combine(game.DataFolder, "logs")).Select(File.ReadAllText);
        Assert.Contains("preferences.json cannot be written", string.Concat(logs));
    }

    private static byte[] Content(FileStream file)
    {
        var copy = new MemoryStream();
        // The last read left the position at the end, so without this a second copy would be
        // empty.
        file.Position = 0;
        file.CopyTo(copy);
        return copy.ToArray();
    }
}
