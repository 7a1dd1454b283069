using Zentharo.Game.Server.Persistence.Cloud;

namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>What a sign-in does with the device's save and the cloud's copy.</summary>
public enum SignInAction
{
    /// <summary>Both stay as they are.</summary>
    Nothing,

    /// <summary>The cloud's copy takes the place of the device's save, purchases and all.</summary>
    TakeCloud,

    /// <summary>What the device bought for good is carried into the cloud's copy, which then takes the save's place.</summary>
    MergeAndTakeCloud,

    /// <summary>What the cloud's copy bought for good is carried into the device's save, whose upload replaces the copy.</summary>
    MergeAndKeepDevice,

    /// <summary>The device's save goes up at the next backup.</summary>
    UploadDevice,

    /// <summary>The device's save belongs to someone else: a new game takes its place, and goes up.</summary>
    ResetDeviceAndUpload,

    /// <summary>Two saves that differ, and nothing that says which is the player's: the player chooses.</summary>
    Ask,

    /// <summary>Both stay as they are, and the player is signed out, for this run and the next start.</summary>
    SignOut,
}

/// <param name="NeedReset">The device's save was replaced, so the game reloads.</param>
/// <param name="Log">What the log tells of the choice, in order.</param>
public readonly record struct SignInOutcome(
    SignInAction Action,
    bool NeedReset,
    SaveProblem Problem,
    params string[] Log
);

/// <summary>Who signs in, as the device knows it.</summary>
/// <param name="OnStart">A silent sign-in at start-up, not one from the settings.</param>
/// <param name="PreviousPlayer">The account whose save the device holds; empty when none has signed in on it.</param>
/// <param name="Player">The account that signs in now.</param>
public readonly record struct SignInCase(bool OnStart, string PreviousPlayer, string Player)
{
    public bool IsOtherPlayer => PreviousPlayer != "" && PreviousPlayer != Player;

    /// <summary>This player was the last to sign in on the device, whose save is theirs.</summary>
    public bool IsDevicePlayers => PreviousPlayer != "" && PreviousPlayer == Player;
}

public static partial class SaveCheck
{
    /// <summary>
    /// Which copy the game goes on with once the player has signed in: the device's save, already chosen over its
    /// backup at the opening, or the cloud's copy. Where both are sound, the sign-in's table rules; a copy that is newer
    /// than this program, or that cannot be read, is never written over by a save that the player has not chosen.
    /// </summary>
    /// <param name="cloudCopy">The downloaded copy as read; missing when the cloud has none.</param>
    /// <param name="cloud">What the copy holds, when it is sound.</param>
    /// <param name="device">What the device's save holds; null when it stays closed, as one from a newer version does.</param>
    public static SignInOutcome DecideSignIn(CopyReading cloudCopy, SaveFacts cloud, SaveFacts? device, SignInCase who)
    {
        if (cloudCopy.State == CopyState.Newer)
            return new(SignInAction.SignOut, false, SaveProblem.CloudNeedsNewerVersion);
        if (device is not { } local)
            return new(SignInAction.SignOut, false, SaveProblem.None);
        if (cloudCopy.State == CopyState.Damaged)
            return DecideOnUnreadable(local, who);

        if (who.IsOtherPlayer)
            return (cloud.IsPresent, local.IsPresent) switch
            {
                (true, _) => new(SignInAction.TakeCloud, true, SaveProblem.None, "other user - take remote save"),
                (false, true) => new(
                    SignInAction.ResetDeviceAndUpload,
                    true,
                    SaveProblem.None,
                    "other user - reset local save"
                ),
                _ => new(SignInAction.Nothing, false, SaveProblem.None, "other user - has not local save"),
            };

        if (who.OnStart && who.PreviousPlayer != "")
        {
            const string Same = "login, but is not new";
            if (!cloud.IsPresent)
                return new(SignInAction.UploadDevice, false, SaveProblem.None, Same, "login, has not remote save");
            return !local.IsPresent || cloud.Date > local.Date
                ? new(
                    SignInAction.MergeAndTakeCloud,
                    true,
                    SaveProblem.None,
                    Same,
                    "login, take remote save like newer"
                )
                : new(
                    SignInAction.MergeAndKeepDevice,
                    false,
                    SaveProblem.None,
                    Same,
                    "login, take local save like newer"
                );
        }

        return (cloud.IsPresent, local.IsPresent) switch
        {
            (false, _) => new(
                SignInAction.UploadDevice,
                false,
                SaveProblem.None,
                "new or same user - has not remote save, do nothing"
            ),
            (true, false) => new(
                SignInAction.TakeCloud,
                true,
                SaveProblem.None,
                "new or same user - has not local save, get remote"
            ),
            _ when cloud.Date != local.Date => new(SignInAction.Ask, false, SaveProblem.None),
            _ => new(SignInAction.Nothing, false, SaveProblem.None),
        };
    }

    /// <summary>
    /// Which copy goes on once the upgrades have set aside the device's save and its backup, which the sign-in weighed
    /// as they were before: the new game in their place holds nothing of the player's, so the device counts as one
    /// without a save. A sound copy takes its place; one that cannot be read, or that is newer, is left as it is.
    /// </summary>
    /// <param name="cloudCopy">The copy as read; damaged, too, when it was taken and could not be upgraded.</param>
    public static SignInOutcome DecideOnSaveLost(CopyReading cloudCopy, SaveFacts cloud) =>
        DecideSignIn(cloudCopy, cloud, SaveFacts.Absent, new(OnStart: false, PreviousPlayer: "", Player: ""));

    /// <summary>
    /// The problem to tell in place of what the opening found, once the cloud's copy has taken the place of the save
    /// that the opening replaced; null when the opening replaced nothing.
    /// </summary>
    public static SaveProblem? ProblemOnCloudTaken(IEnumerable<SaveProblem> openingFound)
    {
        var replaced = openingFound.Where(problem => problem.IsReplacement).ToList();
        if (replaced.Count == 0)
            return null;
        return replaced.Any(problem => problem != SaveProblem.RestoredMissingFromBackup)
            ? SaveProblem.RestoredFromCloud
            : SaveProblem.RestoredMissingFromCloud;
    }

    /// <summary>
    /// A copy that cannot be read may be the player's newest, so only the save of the player who last signed in on the
    /// device goes over it, and never a new game; otherwise the player is signed out, so that nothing does.
    /// </summary>
    private static SignInOutcome DecideOnUnreadable(SaveFacts local, SignInCase who) =>
        who.IsDevicePlayers && local.IsPresent
            ? new(
                SignInAction.UploadDevice,
                false,
                SaveProblem.CloudUnreadableReplaced,
                "the cloud's copy cannot be read - take local save"
            )
            : new(
                SignInAction.SignOut,
                false,
                SaveProblem.CloudUnreadableSignedOut,
                "the cloud's copy cannot be read - sign out"
            );
}
