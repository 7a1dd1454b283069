namespace Zentharo.Platform.SignIn;

/// <summary>An account that exists on this machine only.</summary>
public sealed class LocalSignIn : ISignIn
{
    internal const string AuthCodePrefix = "local-code:";

    private bool isSignedIn;

    public ServiceConditions Conditions { get; } = new();

    public string AccountId { get; set; } = "local-player";

    /// <summary>Makes every sign-in end as if the player had declined it.</summary>
    public bool Cancels { get; set; }

    public async Task<SignInResult> SignIn(bool interactive)
    {
        isSignedIn = await Conditions.Reach() && !Cancels;
        if (!isSignedIn)
            return new SignInResult(Cancels ? SignInStatus.Cancelled : SignInStatus.Failed);
        if (interactive)
            SignInNotice.Open();
        return new SignInResult(SignInStatus.Success, AccountId);
    }

    public async Task<string> RequestAuthCode() =>
        await Conditions.Reach() && isSignedIn ? AuthCodePrefix + AccountId : "";
}
