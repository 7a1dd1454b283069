using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

public sealed class DamagedCloudSaveTests
{
    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("empty")]
    public void A_damaged_cloud_save_gives_way_to_the_devices_own_which_mends_it(string damage)
    {
        using var devices = new Devices();
        var game = devices.Game;
        devices.GainLevelsAndUpload(4);
        var cloud = Devices.Local.Cloud.PathOf(new CloudFile("alice", "TestSave.db"));
        var bytes = File.ReadAllBytes(cloud);
        File.WriteAllBytes(
            cloud,
            damage switch
            {
                "garbage" => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 7919 % 251))],
                "cut" => bytes[..(bytes.Length / 3)],
                _ => [],
            }
        );

        devices.StartOn("phone", "alice");

        Assert.Equal(5, devices.Level);
        Assert.True(ManagerFactory.GetManager<RemoteStorageManager>().LoggedIn);
        game.RunUntil(() => devices.CloudLevel("alice") == 5, seconds: 5);
        devices.StartOn("tablet", "alice");
        Assert.Equal(5, devices.Level);
    }
}
