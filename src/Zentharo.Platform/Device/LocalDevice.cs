using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zentharo.Platform.Device;

public sealed class LocalDevice(GameHost host) : IDevice
{
    private static readonly Lazy<HttpClient> Web = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(10) });

    /// <summary>Rules the probe: failing makes the device look offline.</summary>
    public ServiceConditions Conditions { get; } = new();

    /// <summary>Set by the desktop program. Without it, opening an address and restarting start no process.</summary>
    public bool MayStartPrograms { get; set; }

    public Uri? LastOpenedUrl { get; private set; }

    public string Id => field ??= LoadOrMakeId();

    public string Version { get; set; } = typeof(LocalDevice).Assembly.GetName().Version!.ToString(3);

    public int BuildNumber =>
        int.TryParse(Version.Split('.')[^1], CultureInfo.InvariantCulture, out var build) ? build : 0;

    public void OpenUrl(string address)
    {
        if (!IsWebAddress(address, out var url))
        {
            Log.Warning($"[Device] Not a web address, so not opened: \"{address}\"");
            return;
        }
        Log.Info($"[Device] Opening {url}");
        LastOpenedUrl = url;
        if (MayStartPrograms)
            Launch(new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true });
    }

    /// <summary>Asked every few seconds all through the game, so without an address it makes no garbage.</summary>
    public ValueTask<bool> Probe(string address) =>
        string.IsNullOrEmpty(address) ? Conditions.ReachAgain() : ProbeAddress(address);

    private async ValueTask<bool> ProbeAddress(string address) =>
        await Conditions.ReachAgain().ConfigureAwait(false) && IsWebAddress(address, out var url) && await Answers(url);

    /// <summary>No vibrator here, so every request is an error that changes nothing.</summary>
    public void Vibrate(long milliseconds) => Log.Error("Cannot get vibrator on android device");

    public void ActivateSocialTracking() => Log.Info("[Device] No social service to activate");

    public void Restart()
    {
        // Not before the exit: until then this copy holds the data folder.
        if (MayStartPrograms && !host.IsQuitRequested)
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Launch(OwnCommandLine());
        host.RequestQuit();
    }

    private static bool IsWebAddress(string address, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(address, UriKind.Absolute, out url) && url.Scheme is "http" or "https";

    private static async Task<bool> Answers(Uri url)
    {
        try
        {
            using var response = await Web.Value.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
            return response.IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static ProcessStartInfo OwnCommandLine()
    {
        var program = Environment.ProcessPath!;

        // The first argument is our assembly, which only the shared runtime needs to be told.
        var isSharedRuntime = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new ProcessStartInfo(program, Environment.GetCommandLineArgs().Skip(isSharedRuntime ? 0 : 1));
    }

    private static void Launch(ProcessStartInfo program)
    {
        try
        {
            Process.Start(program)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[Device] Could not start {program.FileName}: {exception.Message}");
        }
    }

    private string LoadOrMakeId()
    {
        var path = Path.Combine(host.DataFolder, "device.json");
        var identity = DataFile.Load<Identity>(path);
        if (identity.Id == "")
        {
            identity.Id = Guid.NewGuid().ToString("N");
            DataFile.Save(path, identity);
        }
        return identity.Id;
    }

    private sealed class Identity
    {
        public string Id { get; set; } = "";
    }
}
