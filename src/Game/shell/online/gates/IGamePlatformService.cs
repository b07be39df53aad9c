namespace Youlei.Game;

/// <summary>The game platform and its anti-addiction kit. Its handlers are called on the main thread.</summary>
public interface IGamePlatformService
{
    /// <summary>The age limit of the user whom the kit checked last.</summary>
    int CurrentUserAgeLimit { get; }

    void Start(string clientId, string clientKey, string serverUrl);

    /// <param name="onResult">Gets one of the <see cref="KitCode"/>s or another, and the title that came with it.</param>
    void InitAntiAddiction(
        string gameIdentifier, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount, Action<int, string> onResult,
        Action<string> onError);

    /// <summary>Shows the kit's own screens for a user.</summary>
    void StartAntiAddiction(string userIdentifier, bool hasLogin);
}

public static class KitCode
{
    public const int Passed = 500;
    public const int MinorOutOfHours = 1030;
    public const int MinorWithinHours = 1095;
    public const int Abandoned = 9002;
}
