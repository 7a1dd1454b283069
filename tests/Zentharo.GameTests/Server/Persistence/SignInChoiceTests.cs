/*
 * Checks by plain calls what SaveCheck decides about a cloud copy and a device's save. Short words
 * in the test rows stand for the two copies: Reading turns the cloud's word into the result of
 * reading that copy, and Facts turns a word into what a save tells of itself, so the cloud's word
 * drives two arguments at once. The decisions are compared in full, by action, need of a reset and
 * problem. The last test covers how a problem found at the opening is told anew once the cloud
 * copy is taken.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class SignInChoiceTests
{
    /// <summary>
    /// Facts gives both dates the same last value, so between "earlier" and "later" the date alone
    /// makes the difference.
    /// </summary>
    private static readonly DateTime Earlier = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Later = Earlier.AddMinutes(5);

    /// <param name="cloud">"none", "earlier", "later", "damaged" or "newer", the last two of any date.</param>
    /// <param name="device">"none", "earlier", "later" or "closed", a save that this program may not open.</param>
    /// <param name="previous">The account whose save the device holds.</param>
    [Theory]
    [InlineData("later", "earlier", true, "bob", SignInAction.TakeCloud, true)]
    [InlineData("none", "earlier", true, "bob", SignInAction.ResetDeviceAndUpload, true)]
    [InlineData("none", "none", true, "bob", SignInAction.Nothing, false)]
    [InlineData("none", "earlier", true, "alice", SignInAction.UploadDevice, false)]
    [InlineData("later", "none", true, "alice", SignInAction.MergeAndTakeCloud, true)]
    [InlineData("later", "earlier", true, "alice", SignInAction.MergeAndTakeCloud, true)]
    [InlineData("earlier", "later", true, "alice", SignInAction.MergeAndKeepDevice, false)]
    [InlineData("earlier", "earlier", true, "alice", SignInAction.MergeAndKeepDevice, false)]
    [InlineData("none", "earlier", false, "alice", SignInAction.UploadDevice, false)]
    [InlineData("later", "none", true, "", SignInAction.TakeCloud, true)]
    [InlineData("later", "earlier", true, "", SignInAction.Ask, false)]
    [InlineData("earlier", "later", false, "alice", SignInAction.Ask, false)]
    [InlineData("earlier", "earlier", false, "alice", SignInAction.Nothing, false)]
    [InlineData("newer", "earlier", true, "alice", SignInAction.SignOut, false)]
    [InlineData("earlier", "closed", true, "alice", SignInAction.SignOut, false)]
    [InlineData("damaged", "earlier", true, "alice", SignInAction.UploadDevice, false)]
    [InlineData("damaged", "earlier", false, "alice", SignInAction.UploadDevice, false)]
    [InlineData("damaged", "none", true, "alice", SignInAction.SignOut, false)]
    [InlineData("damaged", "earlier", true, "", SignInAction.SignOut, false)]
    [InlineData("damaged", "earlier", true, "bob", SignInAction.SignOut, false)]
    public void The_sign_in_follows_its_table_where_both_copies_are_sound_and_keeps_any_other_copy(
        string cloud,
        string device,
        bool onStart,
        string previous,
        SignInAction action,
        bool needReset
    )
    {
        // The account that signs in is "alice" in each row, so "bob" stands for a device with
        // another account's save, and "" for one whose save names no account. A closed save is
        // passed as null, while "none" is passed as SaveFacts.Absent: null leads to SignOut even
        // beside a sound cloud copy.
        var outcome = SaveCheck.DecideSignIn(
            Reading(cloud),
            Facts(cloud),
            device == "closed" ? null : Facts(device),
            new SignInCase(onStart, previous, "alice")
        );

        Assert.Equal((action, needReset), (outcome.Action, outcome.NeedReset));
        // The problem follows from the cloud's word and the action, so the rows need not carry it:
        // "damaged" with UploadDevice expects CloudUnreadableReplaced, with SignOut
        // CloudUnreadableSignedOut. The arm with the condition has to come before the plain
        // "damaged" one, which takes whatever action is left.
        var told = cloud switch
        {
            "newer" => SaveProblem.CloudNeedsNewerVersion,
            "damaged" when action == SignInAction.UploadDevice => SaveProblem.CloudUnreadableReplaced,
            "damaged" => SaveProblem.CloudUnreadableSignedOut,
            _ => SaveProblem.None,
        };
        Assert.Equal(told, outcome.Problem);
    }

    /// <summary>The new game that took the place of a save and backup that their upgrade could not read is no save.</summary>
    [Theory]
    [InlineData("later", SignInAction.TakeCloud, true, SaveProblem.None)]
    [InlineData("none", SignInAction.UploadDevice, false, SaveProblem.None)]
    [InlineData("damaged", SignInAction.SignOut, false, SaveProblem.CloudUnreadableSignedOut)]
    [InlineData("newer", SignInAction.SignOut, false, SaveProblem.CloudNeedsNewerVersion)]
    public void Once_the_upgrades_have_lost_the_devices_save_only_a_sound_cloud_copy_takes_its_place(
        string cloud,
        SignInAction action,
        bool needReset,
        SaveProblem told
    )
    {
        // Neither device facts nor an account go in, so the cloud copy alone decides. A damaged
        // one leads to SignOut here, although the table above lets a device's own save of the same
        // account replace it.
        var outcome = SaveCheck.DecideOnSaveLost(Reading(cloud), Facts(cloud));

        Assert.Equal((action, needReset, told), (outcome.Action, outcome.NeedReset, outcome.Problem));
    }

    /// <summary>
    /// Whether the backup or a new game stood in for the save, the cloud copy replaces it, so both
    /// become RestoredFromCloud. Null is expected for BackupFailed, which taking a cloud copy does
    /// not turn into another problem.
    /// </summary>
    [Theory]
    [InlineData(new[] { SaveProblem.RestoredFromBackup }, SaveProblem.RestoredFromCloud)]
    [InlineData(new[] { SaveProblem.StartedAnewWithoutBackup }, SaveProblem.RestoredFromCloud)]
    [InlineData(new[] { SaveProblem.RestoredMissingFromBackup }, SaveProblem.RestoredMissingFromCloud)]
    [InlineData(new[] { SaveProblem.BackupFailed }, null)]
    public void A_cloud_copy_taken_in_place_of_what_the_opening_put_there_is_told_as_such(
        SaveProblem[] found,
        SaveProblem? told
    ) => Assert.Equal(told, SaveCheck.ProblemOnCloudTaken(found));

    /// <summary>
    /// Words without an arm of their own read as sound, so "earlier" and "later" differ through
    /// Facts alone, and a mistyped word would pass as a sound copy too.
    /// </summary>
    private static CopyReading Reading(string cloud) =>
        cloud switch
        {
            "none" => CopyReading.Missing,
            "damaged" => new CopyReading(CopyState.Damaged, 0, "the file is cut short"),
            "newer" => new CopyReading(CopyState.Newer, 9999),
            _ => new CopyReading(CopyState.Sound, 1),
        };

    /// <summary>
    /// "damaged" and "newer" fall to Absent as "none" does, so only the reading tells these three
    /// apart. "closed" must not come here, as it would pass for a missing save; the caller gives
    /// null for it.
    /// </summary>
    private static SaveFacts Facts(string copy) =>
        copy switch
        {
            "earlier" => new(true, Earlier, 3),
            "later" => new(true, Later, 3),
            _ => SaveFacts.Absent,
        };
}
