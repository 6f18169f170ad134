using CounterRush.Engine;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Services;

/// <summary>
/// The ad service's settings and stored choices: whether ads may show, the player's privacy
/// consent, and every address the game opens outside itself. Only https and mailto addresses and
/// the pages shipped beside the program belong here.
/// </summary>
public static class AdConstants
{
    /// <summary>The game's own privacy policy, a page shipped beside the program (assets/docs).</summary>
    public const string PrivacyPage = "privacy.html";
    /// <summary>The section of that page that thanks a player for wanting to rate the game.</summary>
    public const string RateSection = "rate-us";

    /// <summary>The privacy policy the consent pop-up and the menu link to: the shipped page, opened as a local file.</summary>
    public static string PrivacyPolicyLink => Application.PageLink(PrivacyPage);
    /// <summary>
    /// Where "Rate us" and the rate dialog lead. The desktop game has no store page to rate it on, so
    /// this is the shipped page's thank-you section, which says so.
    /// </summary>
    public static string StoreLink => Application.PageLink(PrivacyPage, RateSection);
    /// <summary>The publisher's page of games ("more apps").</summary>
    public const string PublisherLink = "https://counterrush.example.com/games";
    /// <summary>Where feedback mails go.</summary>
    public const string SupportAddress = "support@counterrush.example.com";

    /// <summary>Every address above as a link, for checking them in one place.</summary>
    public static IReadOnlyList<string> links => [PrivacyPolicyLink, StoreLink, PublisherLink, "mailto:" + SupportAddress];

    /// <summary>
    /// Ads can reach the player: the device is online, or the network's ads need no connection (the
    /// desktop's own cards, which play offline too).
    /// </summary>
    public static bool AdsReachable => Application.internetReachable || !Ads.network.needsInternet;

    /// <summary>Ads show while they can reach the player and the player has not removed them.</summary>
    public static bool AdsAvailable => AdsReachable && Prefs.GetInt(GameConstants.isRemoveAds, 0) != 1;

    /// <summary>True once the player accepted the privacy policy.</summary>
    public static bool HasAgreedWithPrivacy => Prefs.GetInt(GameConstants.hasAgreedWithPrivacy, 0) == 1;

    /// <summary>
    /// Stores the player's consent. The preference store commits every write at once, so the
    /// consent is on disk before anything that depends on it starts.
    /// </summary>
    public static void AgreeWithPrivacy() => Prefs.SetInt(GameConstants.hasAgreedWithPrivacy, 1);
}
