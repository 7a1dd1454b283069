namespace Zentharo.Platform.Cloud;

/// <summary>A cloud that is a folder on this machine.</summary>
public sealed class LocalCloud(string dataFolder) : ICloud
{
    private const int MaxNameLength = 128;

    private readonly RequestQueue requests = new();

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
        var copy = new MemoryStream();
        content.CopyTo(copy);
        return Change(file, path => DataFile.Replace(path, copy.ToArray()), cancellation);
    }

    public Task Delete(CloudFile file) =>
        Change(
            file,
            path =>
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
        );

    /// <summary>Where the file is kept.</summary>
    public string PathOf(CloudFile file) => Path.Combine(Folder, "users", Checked(file.UserId), Checked(file.Name));

    private static CloudException Unreachable() => new("The cloud cannot be reached");

    /// <summary>Lets through only names that cannot lead out of their folder.</summary>
    private static string Checked(string name) =>
        name is { Length: > 0 and <= MaxNameLength } and not ['.', ..]
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.')
            ? name
            : throw new CloudException($"\"{name}\" cannot name a cloud user or file");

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
