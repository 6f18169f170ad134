/*
 * Turns a fixed table of achievements into a wired dialog. Build creates the dialog, its manager,
 * the clipped list and the scroll bar, then has BuildEntry make a row for each element of Entries
 * and stores the rows in the manager. BuildEntry copies the table's data into an Achievment but
 * reads no saved progress; that happens when the manager is enabled and calls updateAchievments on
 * its rows. AchievmentScrollView sets the rows' positions.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// Builds the achievements panel under a screen's dialog layer: one entry per counter the game raises,
/// three tiers each, in a scrolling list. The panel is the returned manager's object, hidden; showing
/// it refreshes every entry.
/// </summary>
public static class AchievmentPanelBuilder
{
    /// <summary>One entry: its counter, and per tier a description, a target, gems and coins.</summary>
    public sealed record Entry(string name, string[] descriptions, float[] targets, int[] gems, int[] coins);

    // Reward ladders: a quick counter pays the first, a slow one the second, the long hauls the third.
    private static readonly int[] QuickGems = [2, 5, 10], QuickCoins = [50, 150, 400];
    /// <summary>
    /// The ladders must stay above Entries: static fields are initialised in textual order, so a
    /// ladder declared below it would still be null when the table is built. Entries naming the
    /// same ladder share one array, so changing an element changes the reward of them all.
    /// </summary>
    private static readonly int[] SlowGems = [3, 8, 15], SlowCoins = [100, 250, 600];
    private static readonly int[] LongGems = [5, 12, 25], LongCoins = [150, 400, 1000];

    /// <summary>
    /// Counters are not reset by a claim, so targets are running totals: with 120 combos of three
    /// and nothing claimed, 10 and then 50 can be claimed, after which the row shows 120/150. The
    /// lists of one entry need equal lengths, since Achievment stops at the shortest.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        new(GameConstants.Customers_Satisfaction, ["Collect 100 combo coins", "Collect 500 combo coins", "Collect 2,000 combo coins"],
            [100, 500, 2000], QuickGems, QuickCoins),
        new(GameConstants.Rewarded_Chef, ["Earn 1,000 coins from combos", "Earn 5,000 coins from combos", "Earn 15,000 coins from combos"],
            [1000, 5000, 15000], SlowGems, SlowCoins),
        new(GameConstants.Done_In_a_Dash, ["Use an Instant Cook boost", "Use 5 Instant Cook boosts", "Use 15 Instant Cook boosts"],
            [1, 5, 15], QuickGems, QuickCoins),
        new(GameConstants.Party_Pizzazz, ["Treat customers to 3 candies", "Treat customers to 15 candies", "Treat customers to 40 candies"],
            [3, 15, 40], QuickGems, QuickCoins),
        new(GameConstants.Become_Richer, ["Use a Double Coins boost", "Use 5 Double Coins boosts", "Use 15 Double Coins boosts"],
            [1, 5, 15], QuickGems, QuickCoins),
        new(GameConstants.Who_Dat, ["Use a No Burn boost", "Use 5 No Burn boosts", "Use 15 No Burn boosts"],
            [1, 5, 15], QuickGems, QuickCoins),
        new(GameConstants.Beaucoup_Customers, ["Call in extra customers once", "Call in extra customers 5 times", "Call in extra customers 12 times"],
            [1, 5, 12], QuickGems, QuickCoins),
        new(GameConstants.Timer_Goro, ["Add extra seconds once", "Add extra seconds 5 times", "Add extra seconds 12 times"],
            [1, 5, 12], QuickGems, QuickCoins),
        new(GameConstants.Geaux_Three, ["Make 10 combos of three", "Make 50 combos of three", "Make 150 combos of three"],
            [10, 50, 150], QuickGems, QuickCoins),
        new(GameConstants.Four_Flavor, ["Make 5 combos of four", "Make 25 combos of four", "Make 100 combos of four"],
            [5, 25, 100], SlowGems, SlowCoins),
        new(GameConstants.Five_Fixins, ["Make 3 combos of five", "Make 15 combos of five", "Make 60 combos of five"],
            [3, 15, 60], SlowGems, SlowCoins),
        new(GameConstants.Cupcake_Row, ["Give 5 cupcakes to customers", "Give 25 cupcakes to customers", "Give 80 cupcakes to customers"],
            [5, 25, 80], QuickGems, QuickCoins),
        new(GameConstants.First_Rate_Chef, ["Earn 20 thumbs up in like levels", "Earn 100 thumbs up in like levels", "Earn 300 thumbs up in like levels"],
            [20, 100, 300], SlowGems, SlowCoins),
        new(GameConstants.World_Class_Chef, ["Earn 1,000 coins", "Earn 10,000 coins", "Earn 50,000 coins"],
            [1000, 10000, 50000], LongGems, LongCoins),
        new(GameConstants.Let_me_Upgrade_You, ["Spend 1,000 coins on upgrades", "Spend 5,000 coins on upgrades", "Spend 20,000 coins on upgrades"],
            [1000, 5000, 20000], LongGems, LongCoins),
        new(GameConstants.Auto_Manager, ["Use an Auto Serve boost", "Use 5 Auto Serve boosts", "Use 15 Auto Serve boosts"],
            [1, 5, 15], QuickGems, QuickCoins),
        new(GameConstants.Customers_satisfactory, ["Use a Happy Customers boost", "Use 5 Happy Customers boosts", "Use 15 Happy Customers boosts"],
            [1, 5, 15], QuickGems, QuickCoins),
    ];

    /// <summary>[0] a tier in progress, [1] a target reached after completion, [2] every tier claimed.</summary>
    public static readonly string[] TrophySprites = ["medal_star", "medal_military", "trophy"];

    // ---- Layout (canvas pixels, y up) ----

    /// <summary>Short enough to leave the coin and gem counts above it in sight.</summary>
    public static readonly Vector2 DialogSize = new(1500f, 880f);
    public static readonly Vector2 ListAt = new(-14f, -52f);
    public static readonly Vector2 ListSize = new(1380f, 700f);
    public static readonly Vector2 RowSize = new(1340f, 150f);
    /// <summary>
    /// Leaves a 12-pixel gap between rows 150 high. The 17 entries make 17 x 162 = 2754 pixels, so
    /// a 700-pixel view scrolls by at most 2054.
    /// </summary>
    public const float RowPitch = 162f;
    public const float ScrollbarWidth = 22f;

    public static AchievmentManager Build(Transform dialogLayer, UI ui)
    {
        var d = SpinWheelBuilder.Dialog("Achievements Dialogue", dialogLayer, DialogSize, "Achievements");
        var manager = d.AddComponent<AchievmentManager>();
        manager.ui = ui;

        var view = UiKit.Box("List", d.transform, ListAt, ListSize, Color.clear, catchesTaps: true);
        view.gameObject.AddComponent<RectMask>();
        // Must hold rows and nothing else, because the scroll view multiplies the child count by
        // the pitch to get the list's height. Scrolling moves the rows, not this node.
        var content = UiKit.Node("Content", view.transform, Vector2.Zero, ListSize);

        var bar = UiKit.Box("Scrollbar", d.transform, ListAt + new Vector2(ListSize.X / 2f + 24f, 0f), new Vector2(ScrollbarWidth, ListSize.Y),
            Palette.panelBorder, catchesTaps: true);
        var handle = UiKit.Box("Handle", bar.transform, Vector2.Zero, new Vector2(ScrollbarWidth, 120f), Palette.accent);
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle.transform;
        scrollbar.direction = ScrollDirection.TopToBottom;

        var scroll = view.gameObject.AddComponent<AchievmentScrollView>();
        scroll.content = content.transform;
        // Has to be set before the view's Awake runs: Awake subscribes to the bar once and skips a
        // null one, and moving the bar would then scroll nothing.
        scroll.scrollbar = scrollbar;
        scroll.rowPitch = RowPitch;

        var trophies = TrophySprites.Select(UiKit.Sprite).ToArray();
        // Array order matters: pushUpReadyAchiements sends each claimable entry to the front in
        // turn, so the last claimable one in Entries ends on top. Completed entries go to the back
        // in turn and keep their order.
        manager.achivemnets = [.. Entries.Select(e => BuildEntry(content.transform, e, manager, trophies))];

        var close = UiKit.FittedRoundButton("Close", d.transform, new Vector2(DialogSize.X / 2f - 58f, DialogSize.Y / 2f - 58f), 100f, "button_round_red", "close");
        close.onClick.AddListener(() => ui.clickOnCrossOfDialogues(d));
        return manager;
    }

    /// <summary>
    /// Creates the row at the list's centre, where it stays until the scroll view's layout places
    /// it. The "0/0" and "0" texts last until updateAchievments first runs.
    /// </summary>
    private static Achievment BuildEntry(Transform list, Entry e, AchievmentManager manager, Sprite?[] trophies)
    {
        var card = UiKit.Panel(e.name, list, Vector2.Zero, RowSize);
        // Without a sprite the plain row colour is used instead of the card colour. readyColor
        // below repeats this test and idleColor copies the result, so keep the three in step.
        card.color = card.sprite is null ? Palette.achievementRow : Palette.achievementCard;
        var row = card.transform;
        var entry = card.gameObject.AddComponent<Achievment>();
        entry.achievmentManager = manager;
        // Also the key of the saved counter, and the input to claimedKey and readyToClaimKey: two
        // entries with one name would share progress, and a renamed entry would read another
        // counter.
        entry.nameOfAch = e.name;
        entry.discriptions = e.descriptions;
        entry.total = e.targets;
        entry.gemsReward = e.gems;
        entry.coinsReward = e.coins;
        entry.trophies = trophies;
        entry.background = card;
        entry.idleColor = card.color;
        entry.readyColor = card.sprite is null ? Palette.achievementReadyRow : Palette.achievementReadyCard;

        // Across a row spanning -670 to 670, the trophy ends at -534, the texts and bar run from
        // -520 to 80, the rewards from 120 to 320 and the claim button from 400 to 630.
        entry.trophy = UiKit.FittedPicture("Trophy", row, new Vector2(-590f, 0f), 112f, TrophySprites[0]);
        entry.nameOfAcievment = UiKit.Label("Name", row, new Vector2(-220f, 42f), new Vector2(600f, 50f), e.name, 38f, Palette.textDark,
            FontWeight.SemiBold, TextAnchor.MiddleLeft);
        entry.discription = UiKit.Label("Description", row, new Vector2(-220f, 0f), new Vector2(600f, 40f), e.descriptions[0], 30f, Palette.textDark,
            FontWeight.Regular, TextAnchor.MiddleLeft);
        entry.discription.bestFit = true;
        entry.discription.minFontSize = 28f;
        entry.filler = UiKit.Bar("Bar", row, new Vector2(-220f, -44f), new Vector2(600f, 38f), Palette.good);
        entry.statusText = UiKit.Label("Status", entry.filler.transform.parent!, new Vector2(0f, 1f), new Vector2(580f, 36f), "0/0", 28f, Color.white,
            outlined: true);

        var rewards = UiKit.Node("Rewards", row, new Vector2(220f, 0f), new Vector2(200f, 130f));
        UiKit.FittedPicture("Gem", rewards.transform, new Vector2(-62f, 30f), 54f, "gem");
        var gems = UiKit.Label("Gems", rewards.transform, new Vector2(22f, 30f), new Vector2(110f, 50f), "0", 34f, Palette.textDark, alignment: TextAnchor.MiddleLeft);
        UiKit.FittedPicture("Coin", rewards.transform, new Vector2(-62f, -30f), 54f, "coin");
        var coins = UiKit.Label("Coins", rewards.transform, new Vector2(22f, -30f), new Vector2(110f, 50f), "0", 34f, Palette.textDark, alignment: TextAnchor.MiddleLeft);
        entry.gemsAndCoindReward = [gems, coins];
        entry.rewardGroup = rewards;

        var claim = UiKit.TextButton("Claim", row, new Vector2(515f, 0f), new Vector2(230f, 100f), "button_green", "Claim", fontSize: 40f);
        claim.onClick.AddListener(entry.clickOnClaimButton);
        entry.claimButton = claim.gameObject;
        claim.gameObject.SetActive(false);

        // Overlaps the claim button (330 to 630 against 400 to 630), so the two must not show
        // together: showCompleted hides the button before it shows this mark.
        var done = UiKit.Node("Completed", row, new Vector2(480f, 0f), new Vector2(300f, 100f));
        UiKit.FittedPicture("Check", done.transform, new Vector2(-70f, 0f), 76f, "check");
        UiKit.Label("Text", done.transform, new Vector2(40f, 0f), new Vector2(160f, 60f), "Done!", 40f, Palette.good);
        entry.completedMark = done;
        done.SetActive(false);
        return entry;
    }
}
