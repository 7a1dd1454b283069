namespace Zentharo.Platform.SignIn;

public enum SignInStatus
{
    Success,
    Cancelled,
    Failed,
}

public sealed record SignInResult(SignInStatus Status, string UserId = "");

/// <summary>The player's games-platform account.</summary>
public interface ISignIn
{
    /// <param name="interactive">The player asked for it and may be shown something; otherwise it is silent.</param>
    Task<SignInResult> SignIn(bool interactive);

    /// <summary>A code that proves the account to <see cref="ICloud.Authenticate"/>; empty when none can be had.</summary>
    Task<string> RequestAuthCode();
}
