using CounterRush.Engine;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Services;

/// <summary>
/// The ad service's settings and stored choices: whether ads may show, the player's privacy
/// consent, and every address the game opens outside itself. Only https and mailto addresses
/// belong here.
/// </summary>
public static class AdConstants
{
    /// <summary>The privacy policy the consent pop-up links to.</summary>
    public const string PrivacyPolicyLink = "https://counterrush.example.com/privacy";
    /// <summary>The game's own store page (the rate dialog and the menu's rate button).</summary>
    public const string StoreLink = "https://counterrush.example.com/store";
    /// <summary>The publisher's page of games ("more apps").</summary>
    public const string PublisherLink = "https://counterrush.example.com/games";
    /// <summary>Where feedback mails go.</summary>
    public const string SupportAddress = "support@counterrush.example.com";

    /// <summary>Every address above as a link, for checking them in one place.</summary>
    public static IReadOnlyList<string> links => [PrivacyPolicyLink, StoreLink, PublisherLink, "mailto:" + SupportAddress];

    /// <summary>Ads show while the device is online and the player has not removed them.</summary>
    public static bool AdsAvailable =>
        Application.internetReachable && Prefs.GetInt(GameConstants.isRemoveAds, 0) != 1;

    /// <summary>True once the player accepted the privacy policy.</summary>
    public static bool HasAgreedWithPrivacy => Prefs.GetInt(GameConstants.hasAgreedWithPrivacy, 0) == 1;

    /// <summary>
    /// Stores the player's consent. The preference store commits every write at once, so the
    /// consent is on disk before anything that depends on it starts.
    /// </summary>
    public static void AgreeWithPrivacy() => Prefs.SetInt(GameConstants.hasAgreedWithPrivacy, 1);
}
