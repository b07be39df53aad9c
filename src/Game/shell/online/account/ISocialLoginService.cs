namespace Youlei.Game;

public enum PlatformType { QQ }

public enum LoginState { Begin, Success, Fail, Cancel }

/// <param name="Result">The user's information on success; "stack" and "msg" on failure.</param>
public sealed record LoginAnswer(LoginState State, PlatformType Platform, IReadOnlyDictionary<string, string> Result);

public interface ISocialLoginService
{
    /// <summary>Gets the answers to authorisations and to questions about the user alike, on the main thread.</summary>
    Action<LoginAnswer>? ResultHandler { set; }

    void SubmitPolicyGrantResult(bool granted);

    /// <summary>Has the player authorise the game first, where that is needed.</summary>
    void GetUserInfo(PlatformType platform);

    IReadOnlyDictionary<string, string> GetAuthInfo(PlatformType platform);
}
