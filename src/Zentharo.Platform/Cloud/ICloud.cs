namespace Zentharo.Platform.Cloud;

public sealed record CloudUser(string UserId, string DisplayName);

/// <summary>A user's file in the cloud: <c>users/UserId/Name</c>.</summary>
public sealed record CloudFile(string UserId, string Name);

public enum DownloadResult
{
    Downloaded,
    NotFound,
}

public sealed class CloudException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// File storage for signed-in players. File requests run in the order asked, and any failure is a
/// <see cref="CloudException"/> from the task.
/// </summary>
public interface ICloud
{
    /// <summary>The start-up check. It never throws.</summary>
    Task<bool> CheckAvailability();

    Task<CloudUser> Authenticate(string authCode);

    /// <summary>Touches <paramref name="localPath"/> only when the whole file has arrived.</summary>
    Task<DownloadResult> Download(CloudFile file, string localPath, CancellationToken cancellation = default);

    /// <summary>Reads the content inside the call. A failed or cancelled upload leaves the stored file as it was.</summary>
    Task Upload(CloudFile file, Stream content, CancellationToken cancellation = default);

    Task Delete(CloudFile file);
}
