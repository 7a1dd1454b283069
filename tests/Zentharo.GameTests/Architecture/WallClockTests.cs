/*
 * Finds the types that read the wall clock by searching the compiled assemblies, and compares them
 * with a list that gives a reason for each. FindReaders opens one assembly per marker type,
 * ReadsTheWallClock looks through the instructions of each method, and NameOf turns a type into
 * the form used as a key in Readers. The test fails in both directions: for a reader that is not
 * listed and for an entry that no longer reads the clock.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Zentharo.GameTests.Architecture;

/// <summary>
/// The wall clock, which the player may set back or forward, is read only where that is the point. A wait that ends
/// within this run counts a <see cref="Countdown"/> or <see cref="Clock.Steady"/> instead.
/// </summary>
public sealed class WallClockTests
{
    /// <summary>
    /// These texts are for people: the test compares only the keys of Readers, so a wrong reason
    /// goes unnoticed and has to be kept true by hand.
    /// </summary>
    private const string Outlives = "a wait that runs on while the game is closed, kept as the moment it began";
    private const string Calendar = "a time that follows the calendar";
    private const string Stamp = "a moment written down, not waited for";
    private const string Shows = "shows what is left of a wait that runs on while the game is closed";

    /// <summary>
    /// A key is the namespace without its leading "Zentharo." plus the name of the outermost type.
    /// Renaming or moving a listed type therefore needs a new key here, as the new name counts as
    /// unlisted and the old one as stale.
    /// </summary>
    private static readonly Dictionary<string, string> Readers = new()
    {
        ["Engine.Hosting.Clock"] = "the wall clock itself",
        ["Engine.Hosting.Countdown"] = "takes a saved wait back, from the moment it began",
        ["Engine.Hosting.LogFile"] = Stamp,
        ["Platform.Analytics.LocalAnalyticsSink"] = Stamp,
        ["Platform.RemoteConfig.LocalRemoteConfig"] = Outlives + ": the cache of a fetch",
        ["Game.Client.Ads.ClientAdsManager"] = Shows + ": the ads' refill",
        ["Game.Client.Ads.S_Interstitials"] = Calendar + ": the day's minutes of play",
        ["Game.Client.Sessions.S_StartSequence"] = Calendar + ": the daily rewards",
        ["Game.DevTools.Cheats.DebugProvider"] = "cheats that move times of both kinds",
        ["Game.Foundation.Quests.QuestCreationUtils"] = Outlives + ": a quest's time",
        ["Game.Foundation.Saves.QuestSerializable"] = Outlives + ": a quest's time",
        ["Game.Foundation.Shops.ShopUtils"] = Calendar + ": the daily deals and their ad",
        ["Game.Server.Ads.S_Ads"] = Outlives + ": the ads' limit",
        ["Game.Server.Bonuses.S_BonusTimeOut"] = Outlives + ": a bonus's end",
        ["Game.Server.Bonuses.S_NetworkMessagesToBonus"] = Outlives + ": a bonus's end",
        ["Game.Server.Contracts.S_ServerContractProvider"] = Outlives + ": a machine's work",
        ["Game.Server.DailyRewards.DailyRewardManager"] = Outlives + ": a bonus's end",
        ["Game.Server.DailyRewards.S_DailyRewardActivateFeature"] = Calendar,
        ["Game.Server.DailyRewards.S_DailyRewardSessionStart"] = Calendar,
        ["Game.Server.DoubleGather.S_DoubleGather"] = Outlives + ": a bonus's end",
        ["Game.Server.Offers.S_ChangeShopOfferStatus"] = Outlives + ": an offer's start",
        ["Game.Server.Persistence.Database.DocDbSaveMechanics"] = Stamp,
        ["Game.Server.Persistence.Migrations.QuestMigrationUtils"] = Outlives + ": a quest's time",
        ["Game.Server.Persistence.StorageManager"] = Stamp,
        ["Game.Server.Purchases.HardCurrencyPurchaseProcessor"] = Outlives + ": the wait for the next ad",
        ["Game.Server.Purchases.S_ServerMakeResourcePurchase"] = Outlives + ": a chest's cooldown",
        ["Game.Server.Purchases.StyleTokensPurchaseProcessor"] = Outlives + ": the wait for the next ad",
        ["Game.Server.Quests.QuestPlayTime"] = Outlives + ": a quest's time",
        ["Game.Server.Quests.ServerActiveQuestManager"] = Outlives + ": a quest's time",
        ["Game.Server.Quests.ServerQuestManager"] = Stamp,
        ["Game.Server.Raids.S_RaidBonusPurchase"] = Outlives + ": a bonus's end",
        ["Game.Server.Raids.S_RaidPrepareAndStart"] = Calendar + ": the free start of the day",
        ["Game.Server.Raids.S_RaidsFeature"] = Calendar + ": the free start of the day",
        ["Game.Server.Raids.S_RaidsFuel"] = Calendar + ": the fuel",
        ["Game.Server.Sessions.ServerPlayGameState"] = Stamp,
        ["Game.Server.Sessions.SessionManager"] = Stamp,
        ["Game.Server.Shops.S_ShopDailyDealsReward"] = Calendar + ": the daily deals",
        ["Game.Server.TimerRewards.S_TimerReward"] = Calendar + ": the timer gift",
        ["Game.Services.Notifications.AndroidNotificator"] = Calendar + ": reminders",
        ["Game.Services.Notifications.NotificationFactory"] = Calendar + ": reminders",
        ["Game.Services.Notifications.NotificationWrapper"] = Calendar + ": reminders",
        ["Game.Services.Notifications.PushNotificationsManager"] = Calendar + ": reminders",
        ["Game.UI.DoubleGather.DoubleGatherPanelView"] = Shows,
        ["Game.UI.DoubleGather.DoubleGatherPopup"] = Shows,
        ["Game.UI.Hud.TopPanels.ReviveBonusPanelView"] = Shows,
        ["Game.UI.Hud.TopPanels.TimerRewardPanel"] = Calendar + ": the timer gift",
        ["Game.UI.Raids.RaidsWindow"] = Calendar + ": the fuel",
        ["Game.UI.Shops.AdCooldownButton"] = Shows,
        ["Game.UI.Shops.DailyDealsShopBlock"] = Calendar + ": the daily deals",
        ["Game.UI.TimerRewards.TimerRewardPopup"] = Calendar + ": the timer gift",
        ["Game.World.Bonuses.BonusCreationData"] = Outlives + ": a bonus's end",
        ["Game.World.Composition.AdsComposer"] = Outlives + ": the ads' limit",
        ["Game.World.Composition.Generators.Workbenches"] = Outlives + ": a machine's work",
        ["Game.World.Composition.RaidComposer"] = Calendar + ": the fuel and the free start of the day",
        ["Game.World.Composition.RewardComposer"] = Calendar + ": the timer gift",
        ["Game.World.Composition.ShopComposer"] = Calendar + ": the daily deals and the shops' ads",
        ["Game.World.ContractProviderExtensions"] = Outlives + ": a machine's work",
    };

    [Fact]
    public void Only_what_must_outlive_the_program_or_follows_the_calendar_reads_the_wall_clock()
    {
        var found = FindReaders();

        var unlisted = found.Where(reader => !Readers.ContainsKey(reader)).Order().ToList();
        // Fails first, so a renamed type shows up here under its new name before its old entry is
        // reported below.
        Assert.True(
            unlisted.Count == 0,
            $"These read the wall clock: {string.Join(", ", unlisted)}. A wait that ends within this run counts a "
                + "Countdown, or Clock.Steady; one that must outlive the program goes on the list with its reason."
        );
        // An entry whose type has stopped reading the clock has to be taken out; otherwise it
        // would silently permit a later use.
        Assert.Empty(Readers.Keys.Where(reader => !found.Contains(reader)).Order());
    }

    /// <summary>Every type that asks for the time of the wall clock, by its name under Zentharo.</summary>
    private static HashSet<string> FindReaders()
    {
        // Each marker stands for the assembly that contains it, and only these assemblies are
        // searched. Code in a further assembly is covered once one of its types is added here. Two
        // markers from the same assembly would do no harm, since the results go into a set.
        Type[] markers =
        [
            typeof(Clock),
            typeof(PlatformServices),
            typeof(ECSGameManager),
            typeof(Zentharo.Content.GameLauncher),
        ];
        var found = new HashSet<string>();
        foreach (var marker in markers)
        {
            // Cecil reads the file on disk as data, without running any of it, and the using
            // closes it again.
            using var assembly = AssemblyDefinition.ReadAssembly(marker.Assembly.Location);
            // GetTypes also yields nested types, at any depth. That is needed because the bodies
            // of many lambdas and of async methods and iterators lie in nested types.
            foreach (var type in assembly.MainModule.GetTypes())
            {
                // Methods includes constructors and property accessors, so a read in a field
                // initializer or a getter is found too.
                if (type.Methods.Any(ReadsTheWallClock))
                    found.Add(NameOf(type));
            }
        }
        return found;
    }

    /// <summary>
    /// Abstract methods have no body, so HasBody is asked before the instructions. Reading a
    /// property is a call of its get_ method, hence names such as get_UtcNow. Clock.Steady is not
    /// among them, so waits measured with it pass. The TimeProvider pair catches code that asks the
    /// platform's time source directly.
    /// </summary>
    private static bool ReadsTheWallClock(MethodDefinition method) =>
        method.HasBody
        && method.Body.Instructions.Any(instruction =>
            instruction.OpCode.Code is Code.Call or Code.Callvirt
            && instruction.Operand is MethodReference called
            && (called.DeclaringType.FullName, called.Name)
                is
                    ("Zentharo.Engine.Hosting.Clock", "get_UtcNow" or "get_Now")
                    or
                    ("System.TimeProvider", "GetUtcNow" or "GetLocalNow")
        );

    /// <summary>A lambda or a state machine counts for the type that holds it; a file-local type goes by its own name.</summary>
    private static string NameOf(TypeDefinition type)
    {
        // Climbs to the outermost type, the only one that carries the namespace in the metadata; a
        // nested type's own Namespace is empty. A lambda class inside S_Ads thus ends as
        // Game.Server.Ads.S_Ads.
        while (type.DeclaringType is { } outer)
            type = outer;
        // A file-local type has a prefix that ends in two underscores. For "<Ads>F0__Timer" the
        // slice starts at the second underscore and gives "_Timer", which is trimmed to "Timer".
        // Without a double underscore LastIndexOf gives -1, the slice starts at 0 and a name such
        // as S_Ads stays whole.
        var name = type.Name[(type.Name.LastIndexOf("__", StringComparison.Ordinal) + 1)..].TrimStart('_');
        // Cuts the prefix by its length without comparing it, so the readers have to live in a
        // namespace below Zentharo.
        return $"{type.Namespace}.{name}"["Zentharo.".Length..];
    }
}
