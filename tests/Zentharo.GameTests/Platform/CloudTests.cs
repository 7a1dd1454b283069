using Zentharo.Platform.Cloud;
using Zentharo.Platform.SignIn;

namespace Zentharo.GameTests.Platform;

public sealed class CloudTests : PlatformFixture
{
    private static readonly CloudFile Save = new("ada", "Save.db");

    private LocalCloud Cloud => Local.Cloud;

    [Theory]
    [InlineData(false, false, SignInStatus.Success)]
    [InlineData(true, false, SignInStatus.Cancelled)]
    [InlineData(false, true, SignInStatus.Failed)]
    public void Only_a_signed_in_account_gets_into_the_cloud(bool cancels, bool fails, SignInStatus status)
    {
        (Local.SignIn.AccountId, Local.SignIn.Cancels, Local.SignIn.Conditions.Fails) = ("ada", cancels, fails);

        Assert.Equal(status, Finish(Local.SignIn.SignIn(interactive: true)).Status);
        // After a cancelled or failed sign-in the request for a code still ends normally. The
        // refusal appears only when the authentication task is finished.
        var authentication = Cloud.Authenticate(Finish(Local.SignIn.RequestAuthCode()));

        Assert.Equal(status == SignInStatus.Success, Game.Sees("local account"));
        if (status == SignInStatus.Success)
            Assert.Equal("ada", Finish(authentication).UserId);
        else
            Assert.Throws<CloudException>(() => Finish(authentication));
    }

    [Fact]
    public void Requests_run_in_the_order_asked_even_when_the_first_is_the_slowest()
    {
        Assert.Equal(DownloadResult.NotFound, Finish(Cloud.Download(Save, InDataFolder("copy"))));
        Assert.False(File.Exists(InDataFolder("copy")));

        Cloud.StorageConditions.Latency = 3;
        // The delete is asked for while the latency is 3, the upload and the download while it is
        // 0. If they overtook it, the late delete would remove the new file.
        _ = Cloud.Delete(Save);
        Cloud.StorageConditions.Latency = 0;
        _ = Cloud.Upload(Save, new MemoryStream([1, 2]));

        Assert.Equal(DownloadResult.Downloaded, Finish(Cloud.Download(Save, InDataFolder("copy"))));
        // Runs on past the delete's latency of 3, so a delete that came late would have struck
        // before the stored file is checked.
        Game.Run(4);
        Assert.Equal([1, 2], File.ReadAllBytes(InDataFolder("copy")));
        Assert.True(File.Exists(InDataFolder("cloud/users/ada/Save.db")));
    }

    [Fact]
    public void A_cancelled_or_failed_upload_leaves_the_stored_file_and_the_queue_moving()
    {
        Finish(Cloud.Upload(Save, new MemoryStream([1])));
        using var cancellation = new CancellationTokenSource();
        var cancelled = Cloud.Upload(Save, new MemoryStream([2]), cancellation.Token);
        cancellation.Cancel();
        // ThrowsAny also accepts derived types such as TaskCanceledException, which Throws would
        // reject.
        Assert.ThrowsAny<OperationCanceledException>(() => Finish(cancelled));

        Cloud.StorageConditions.Fails = true;
        Assert.Throws<CloudException>(() => Finish(Cloud.Upload(Save, new MemoryStream([3]))));

        Assert.Equal([1], File.ReadAllBytes(Cloud.PathOf(Save)));
        // The stored file must be the only one in the whole tree, so neither upload may leave a
        // partial or temporary file.
        Assert.Equal([Cloud.PathOf(Save)], Directory.GetFiles(Cloud.Folder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The id becomes a folder name under users. With "a/../../b" the path users/a/../../b resolves
    /// to b, outside users. The check comes before any writing, as the cloud's folder must not even
    /// exist afterwards.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("a/../../b")]
    [InlineData("/etc")]
    [InlineData("")]
    public void A_user_id_that_would_leave_its_folder_is_refused(string userId)
    {
        Assert.Throws<CloudException>(() => Finish(Cloud.Upload(new(userId, "Save.db"), new MemoryStream([1]))));
        Assert.False(Directory.Exists(Cloud.Folder));
    }
}
