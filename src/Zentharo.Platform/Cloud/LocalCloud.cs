/*
 * Keeps each user's files under users/UserId in a local folder and answers as a remote storage
 * service would, through tasks. Downloads, uploads and deletions pass through Request, which
 * queues them, asks StorageConditions whether the cloud can be reached and turns disk faults into
 * CloudException. An upload has two stages: its content is copied to a staging file during the
 * call, then moved into place when its queued turn comes. Authentication stays outside the queue
 * and follows AuthConditions.
 */
using System.Runtime.ExceptionServices;

namespace Zentharo.Platform.Cloud;

/// <summary>A cloud that is a folder on this machine.</summary>
public sealed class LocalCloud(string dataFolder) : ICloud
{
    private const int MaxNameLength = 128;

    private readonly RequestQueue requests = new();
    /// <summary>
    /// Numbers the staging files, so that uploads waiting together never share one. It is raised
    /// with Interlocked because staging happens in the caller, outside the queue.
    /// </summary>
    private int staging;

    public string Folder { get; set; } = Path.Combine(dataFolder, "cloud");

    /// <summary>Rules the start-up check and the authentication.</summary>
    public ServiceConditions AuthConditions { get; } = new();

    /// <summary>Rules downloads, uploads and deletions.</summary>
    public ServiceConditions StorageConditions { get; } = new();

    public Task<bool> CheckAvailability() => AuthConditions.Reach();

    public async Task<CloudUser> Authenticate(string authCode)
    {
        if (!await AuthConditions.Reach())
            throw Unreachable();
        if (!authCode.StartsWith(LocalSignIn.AuthCodePrefix, StringComparison.Ordinal))
            throw new CloudException("The authentication code is not valid");
        // What follows the prefix becomes the user id. It must pass the same check as a file name,
        // since it later names a folder.
        return new CloudUser(Checked(authCode[LocalSignIn.AuthCodePrefix.Length..]), "Local account");
    }

    public Task<DownloadResult> Download(CloudFile file, string localPath, CancellationToken cancellation = default) =>
        Request(
            file,
            path =>
            {
                if (!File.Exists(path))
                    return DownloadResult.NotFound;
                DataFile.Replace(localPath, File.ReadAllBytes(path));
                return DownloadResult.Downloaded;
            },
            cancellation
        );

    public Task Upload(CloudFile file, Stream content, CancellationToken cancellation = default)
    {
        // Like every answer, a refusal comes later; a name that is refused stages nothing.
        var (staged, refusal) = ((string?)null, (CloudException?)null);
        try
        {
            // Called only for its exception, before anything is written.
            _ = PathOf(file);
            staged = Stage(content);
        }
        catch (CloudException failure)
        {
            refusal = failure;
        }
        return PutInPlace(file, staged, refusal, cancellation);
    }

    public Task Delete(CloudFile file) =>
        Change(
            file,
            path =>
            {
                // Deleting an absent file succeeds. Without the test, a user whose folder was
                // never made would get a CloudException, because File.Delete throws when the
                // directory is missing.
                if (File.Exists(path))
                    File.Delete(path);
            }
        );

    /// <summary>Where the file is kept.</summary>
    public string PathOf(CloudFile file) => Path.Combine(Folder, "users", Checked(file.UserId), Checked(file.Name));

    private static CloudException Unreachable() => new("The cloud cannot be reached");

    /// <summary>
    /// Lies beside "users", where no CloudFile path can lead, and under the same root, so that the
    /// final move is normally a plain rename.
    /// </summary>
    private string StagingFolder => Path.Combine(Folder, "staging");

    /// <summary>Copies the content to a file of its own, so that a save is never held in memory whole.</summary>
    private string Stage(Stream content)
    {
        Directory.CreateDirectory(StagingFolder);
        var staged = Path.Combine(StagingFolder, $"{Interlocked.Increment(ref staging)}.part");
        try
        {
            // Size 0 turns off the stream's own buffer, as CopyTo already writes in large blocks.
            // The using ends before the catch body runs, so the file is closed by the time Discard
            // deletes it.
            using var copy = new FileStream(staged, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            content.CopyTo(copy);
            return staged;
        }
        catch (Exception exception) when (exception.IsDiskFault())
        {
            Discard(staged);
            throw new CloudException(exception.Message, exception);
        }
    }

    /// <summary>The rename keeps the stored file whole; a failed or cancelled upload drops what it staged.</summary>
    private async Task PutInPlace(
        CloudFile file,
        string? staged,
        CloudException? refusal,
        CancellationToken cancellation
    )
    {
        try
        {
            await Change(
                file,
                path =>
                {
                    // Thrown inside the queued work, so a refusal arrives in its turn, and only if
                    // the cloud can be reached. ExceptionDispatchInfo keeps the stack trace from
                    // where the name was refused.
                    if (refusal != null)
                        ExceptionDispatchInfo.Throw(refusal);
                    // A user's first upload finds no folder yet, and File.Move does not make one.
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.Move(staged!, path, overwrite: true);
                },
                cancellation
            );
        }
        finally
        {
            // After a successful move nothing is left at this path, and File.Delete ignores a
            // missing file.
            if (staged != null)
                Discard(staged);
        }
    }

    private static void Discard(string staged)
    {
        // Only logs a disk fault, because callers run this in a catch or finally, where a new
        // exception would hide the first.
        try
        {
            File.Delete(staged);
        }
        catch (Exception exception) when (exception.IsDiskFault())
        {
            Log.Warning($"{staged} cannot be removed: {exception.Message}");
        }
    }

    /// <summary>Lets through only names that cannot lead out of their folder.</summary>
    private static string Checked(string name) =>
        name is { Length: > 0 and <= MaxNameLength } and not ['.', ..]
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.')
            ? name
            : throw new CloudException($"\"{name}\" cannot name a cloud user or file");

    /// <summary>
    /// Request needs a result, so a change without one returns a true that nobody reads.
    /// </summary>
    private Task Change(CloudFile file, Action<string> change, CancellationToken cancellation = default) =>
        Request(
            file,
            path =>
            {
                change(path);
                return true;
            },
            cancellation
        );

    /// <summary>
    /// The token goes only to Reach; work that has begun runs to its end. PathOf is called inside
    /// the queued work, so a bad name fails the task like any other error.
    /// </summary>
    private Task<T> Request<T>(CloudFile file, Func<string, T> work, CancellationToken cancellation) =>
        requests.Run(async () =>
        {
            if (!await StorageConditions.Reach(cancellation))
                throw Unreachable();
            try
            {
                return work(PathOf(file));
            }
            catch (Exception exception) when (exception.IsDiskFault())
            {
                throw new CloudException(exception.Message, exception);
            }
        });
}
