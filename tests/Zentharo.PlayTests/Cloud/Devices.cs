using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Platform.Cloud;

namespace Zentharo.PlayTests.Cloud;

/// <summary>
/// Two devices that take turns in one driver: each keeps its own data folder between its turns, and both reach one
/// cloud. A player is known by the account that the device signs in to.
/// </summary>
public sealed class Devices : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zentharo-devices-").FullName;
    private string current = "phone";
    private string next = "phone";
    private Action<LocalServices>? beforeNextStart;
    private bool waitsForMap = true;

    public Devices()
    {
        Directory.CreateDirectory(CloudFolder);
        Game = GameDriver.Start(Boot);
    }

    public GameDriver Game { get; }

    public string Account { get; private set; } = "alice";

    public static LocalServices Local => PlatformServices.Current.Local;

    private string CloudFolder => Path.Combine(root, "cloud");

    public int Level => Game.Held(ItemType.HeroLevel);

    /// <summary>Ends the game on this device, and starts it on the other, or on the same one, as this account.</summary>
    /// <param name="before">What to change of the platform before the game starts.</param>
    /// <param name="plays">Whether the game gets as far as a map.</param>
    public void StartOn(string device, string account, Action<LocalServices>? before = null, bool plays = true)
    {
        (next, Account, beforeNextStart, waitsForMap) = (device, account, before, plays);
        Game.Restart(away: TimeSpan.FromMinutes(5));
    }

    /// <summary>Kills the game on this device, and starts it on the other, or on the same one, as this account.</summary>
    public void KillAndStartOn(string device, string account, Action<LocalServices>? before = null, bool plays = true)
    {
        (next, Account, beforeNextStart, waitsForMap) = (device, account, before, plays);
        Game.KillAndRestart(away: TimeSpan.FromMinutes(5));
    }

    /// <returns>The hero's level in the account's cloud copy, or null when it has none.</returns>
    public int? CloudLevel(string account) => CloudHeld(account, ItemType.HeroLevel);

    /// <returns>What the hero holds of the item in the account's cloud copy, or null when it has none.</returns>
    public int? CloudHeld(string account, ItemType item)
    {
        var path = Local.Cloud.PathOf(new CloudFile(account, "TestSave.db"));
        if (!File.Exists(path))
            return null;

        var copy = Path.Combine(root, "peek.db");
        File.Copy(path, copy, overwrite: true);
        using (var save = SaveDatabase.ConnectDb(copy))
            return save.First<HeroSerializable>()?.Inventory.GetStackableItemBy(item);
    }

    /// <summary>Raises the hero, and waits until the next backup has reached the cloud.</summary>
    public void GainLevelsAndUpload(int levels)
    {
        var level = Level + levels;
        Game.SkipTime(TimeSpan.FromMinutes(1));
        Game.Give(ItemType.HeroLevel, levels);
        Game.RunUntil(() => CloudLevel(Account) == level, seconds: 5);
        Game.RunUntil(() => !ManagerFactory.GetManager<RemoteStorageManager>().IsSending, seconds: 1);
    }

    /// <summary>For <see cref="StartOn"/>: the device has lost its save, but kept its preferences.</summary>
    public void LoseTheSave(LocalServices _)
    {
        File.Delete(Path.Combine(Game.DataFolder, "GameData.db"));
        File.Delete(Path.Combine(Game.DataFolder, "GameData_Backup.db"));
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private void Boot(GameDriver game)
    {
        if (next != current)
        {
            Move(game.DataFolder, Path.Combine(root, current));
            Move(Path.Combine(root, next), game.DataFolder);
            current = next;
        }
        Local.Cloud.Folder = CloudFolder;
        Local.SignIn.AccountId = Account;
        beforeNextStart?.Invoke(Local);
        beforeNextStart = null;
        game.LaunchGame(Maps.TwoHexes);
        if (waitsForMap)
            game.WaitForMap();
    }

    private static void Move(string from, string to)
    {
        Directory.CreateDirectory(from);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Move(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            Directory.Move(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
