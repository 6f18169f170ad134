using CounterRush.Engine;

namespace CounterRush.Game.Frontend;

/// <summary>
/// Every colour of the game's screens, named once: the art direction's roles first, then the few
/// tints that belong to one piece. A colour that is also a missing picture's stand-in is the same
/// colour the picture shows, so a screen without its art still reads the same way.
/// </summary>
public static class Palette
{
    // ---- walls and counter ----
    public static readonly Color wallCafe = Color.FromHex("#FBE3C8");
    public static readonly Color wallChicken = Color.FromHex("#FFE1B3");
    public static readonly Color wallBreakfast = Color.FromHex("#E6F4DA");
    public static readonly Color counterTop = Color.FromHex("#D9A066");
    public static readonly Color counterFront = Color.FromHex("#B9783F");
    /// <summary>The fried-chicken counter: a golden laminate top over orange and cream tiles.</summary>
    public static readonly Color counterTopChicken = Color.FromHex("#F6CF8E");
    public static readonly Color counterFrontChicken = Color.FromHex("#F4B57A");
    /// <summary>The diner's wall and its steel-and-red counter.</summary>
    public static readonly Color wallBurgers = Color.FromHex("#DDEBFF");
    public static readonly Color counterTopDiner = Color.FromHex("#E4E9EF");
    public static readonly Color counterFrontDiner = Color.FromHex("#E04B4B");

    // ---- panels and dialogs ----
    public static readonly Color panel = Color.FromHex("#FFF8EE");
    public static readonly Color panelBorder = Color.FromHex("#E8C9A0");
    /// <summary>The well behind the upgrade cards and their before-and-after rows.</summary>
    public static readonly Color inset = Color.FromHex("#F4E1C9");
    /// <summary>A round cream button's stand-in: the level stones of the map.</summary>
    public static readonly Color cream = Color.FromHex("#FFF1DC");

    // ---- restaurant accents (the café's is the game's own) ----
    public static readonly Color accent = Color.FromHex("#E85D75");
    public static readonly Color accentChicken = Color.FromHex("#F2994A");
    public static readonly Color accentBurgers = Color.FromHex("#3B82F6");
    public static readonly Color accentBreakfast = Color.FromHex("#5BB85B");

    // ---- good, warning, bad ----
    public static readonly Color good = Color.FromHex("#4CAF50");
    public static readonly Color warning = Color.FromHex("#FFB300");
    public static readonly Color bad = Color.FromHex("#E53935");

    // ---- currencies ----
    public static readonly Color coinGold = Color.FromHex("#FFC83D");
    public static readonly Color gemBlue = Color.FromHex("#38BDF8");
    public static readonly Color energyYellow = Color.FromHex("#FACC15");
    public static readonly Color keyGold = Color.FromHex("#F59E0B");

    // ---- text ----
    public static readonly Color textDark = Color.FromHex("#4A2F1B");

    // ---- dims behind dialogs ----
    /// <summary>The one layer under a screen's dialogs: the HUD's, the map's, the menu's.</summary>
    public static readonly Color dim = Color.FromHex("#2A1A0E").WithAlpha(0.55f);
    /// <summary>Lighter, for dialogs that open over an upgrade window that already stands on a dim.</summary>
    public static readonly Color dimLight = Color.FromHex("#2A1A0E").WithAlpha(0.45f);
    /// <summary>Deeper, behind the level-end dialogs and the reward screens' dialogs.</summary>
    public static readonly Color dimDeep = new(0.16f, 0.09f, 0.04f, 0.62f);
    /// <summary>The hint overlay's shade around the highlighted object.</summary>
    public static readonly Color hintShade = Color.FromHex("#1E120A").WithAlpha(0.5f);

    // ---- shadows and locked looks ----
    /// <summary>The warm shadow under the main menu's treats.</summary>
    public static readonly Color shadowWarm = new(0.29f, 0.18f, 0.11f, 0.30f);
    /// <summary>A level button the path does not reach yet.</summary>
    public static readonly Color lockedLevel = new(0.86f, 0.8f, 0.74f, 1f);
    /// <summary>A boost's icon while it is locked, under its padlock.</summary>
    public static readonly Color lockedBoost = Color.FromHex("#8C8C8C");
    /// <summary>The cupcake oven before the level that opens it.</summary>
    public static readonly Color lockedMaker = new(0.72f, 0.72f, 0.72f);
    /// <summary>The wash over an upgrade card until its item first shows.</summary>
    public static readonly Color lockedCard = Color.FromHex("#EADAC4");
    /// <summary>A price plate the wallet cannot pay, where it has no grey picture of its own.</summary>
    public static readonly Color unaffordable = Color.FromHex("#A8A8A8");

    // ---- one piece's own tints ----
    /// <summary>The "Top pick" ribbon over a recommended boost.</summary>
    public static readonly Color ribbon = Color.FromHex("#FF8F00");
    /// <summary>An achievement row: plain without the panel picture, tinted over it; greener when a tier is ready.</summary>
    public static readonly Color achievementRow = Color.FromHex("#FFF1DE");
    public static readonly Color achievementCard = Color.FromHex("#FFF6E8");
    public static readonly Color achievementReadyRow = Color.FromHex("#E3F4D7");
    public static readonly Color achievementReadyCard = Color.FromHex("#EAF8DF");
}
