/*
 * Lays out the upgrade screen from constants and hands the finished pieces to three objects: the
 * items manager, the screen's UI and the hub. Build runs once through the restaurants. For each,
 * BuildWindow makes the pages and calls BuildCard per card, adding to lists of items and pages
 * that all windows share and that become flat arrays once the loop ends. The two dialogs come last
 * and share one array of texts, which BuildPurchase creates and BuildOutOfCurrency goes on
 * filling, so their order is fixed. Positions are relative to the parent, so moving a parent moves
 * everything under it.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Restaurants;

namespace CounterRush.Game.Progress;

/// <summary>
/// Builds the upgrade windows of the level map, one per restaurant, with their item cards on pages,
/// and the purchase and out-of-currency dialogs on a dimmed layer above them; wires the screen's
/// upgrade side. Everything starts hidden.
/// </summary>
public static class UpgradeWindowBuilder
{
    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    public static readonly Vector2 WindowAt = new(0f, -40f);
    /// <summary>
    /// The sizes below depend on each other. Cards 400 wide at a 430 column step leave gaps of 30,
    /// and three columns span 1260 of the page body's 1300. Rows 344 apart leave 14 between cards
    /// 330 high.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1560f, 960f);
    public static readonly Vector2 CardSize = new(400f, 330f);
    /// <summary>
    /// CardsPerPage has to equal the number of columns times the number of rows, and Columns the
    /// length of ColumnX, because a card's slot is turned into indexes of ColumnX and RowY without
    /// a check.
    /// </summary>
    public const int CardsPerPage = 6, Columns = 3;
    public static readonly float[] ColumnX = [-430f, 0f, 430f];
    public static readonly float[] RowY = [148f, -196f];
    public static readonly Vector2 PageBodySize = new(1300f, 710f);
    public const float PageBodyY = -24f;
    public const float ArrowX = 700f, ArrowY = -24f;
    /// <summary>
    /// The Continue button is 104 high, so at -440 it spans -388 to -492. That clears the page
    /// body, which ends at -379, and overhangs the window's lower edge at -480 by 12.
    /// </summary>
    public static readonly Vector2 ContinueAt = new(0f, -440f);
    public static readonly Vector2 PurchaseSize = new(900f, 720f);
    public static readonly Vector2 OutOfCurrencySize = new(820f, 660f);
    public const float HeaderHeight = 112f;

    // Inside a card, relative to the item's picture at (0, PictureY) of the card.
    public const float PictureY = 35f, Picture = 150f;
    /// <summary>
    /// Subtracting PictureY turns heights measured from the card's centre into heights from the
    /// picture, which is the parent of these pieces. The name at 128 on the card becomes 93, the
    /// pips at -70 become -105 and the price at -124 becomes -159.
    /// </summary>
    public const float NameY = 128f - PictureY, PipsY = -70f - PictureY, PriceY = -124f - PictureY;
    public const float PipGap = 56f, Pip = 46f;
    public static readonly Vector2 PriceSize = new(250f, 72f);
    public static readonly Vector2 MarkerAt = new(160f, 128f - PictureY);
    public static readonly Vector2 ProductAt = new(92f, -40f);
    public const float Product = 76f;

    /// <summary>The coin and gem pills in a window's header band.</summary>
    private static readonly UiKit.PillShape WalletPill = new(new Vector2(170f, 72f), -50f, 60f, new Vector2(26f, 2f), new Vector2(110f, 56f), 34f);

    /// <summary>
    /// Returns the manager it creates, even when the hub already holds another one: the links on
    /// hub and ui are filled only where they are still null, while the new manager's link to the
    /// hub is set in every case.
    /// </summary>
    public static UpgradeItemsManager Build(Transform dialogLayer, UpgradesAndLevelUI ui, LevelAndUpgradeManager hub)
    {
        var manager = new GameObject("Upgrade Items", dialogLayer).AddComponent<UpgradeItemsManager>();
        manager.upgradeItemsAndLevelManager = hub;
        hub.upgradeItemsManager ??= manager;
        hub.ui ??= ui;
        ui.levelAndUpgradeManager ??= hub;

        // One window per restaurant, in the registry's order; each restaurant says what its window shows.
        var restaurants = RestaurantRegistry.all;
        // Items and parts run on across all windows, while windows, coins and gems get one entry
        // per restaurant, so index r means the same restaurant in those three.
        var items = new List<UpgradeItems>();
        var windows = new GameObject?[restaurants.Length];
        var parts = new List<GameObject?>();
        var coins = new List<Text?>();
        var gems = new List<Text?>();
        for (var r = 0; r < restaurants.Length; r++)
        {
            // The loop index r becomes each item's tableNumber, which UpgradeItemsManager compares
            // with GameEconomy's gpNumber to find the selected restaurant's items. The registry's
            // order therefore has to agree with that number.
            var window = BuildWindow(dialogLayer, ui, manager, r, restaurants[r].upgradeWindow, items, parts, out var coinText, out var gemText);
            windows[r] = window;
            coins.Add(coinText);
            gems.Add(gemText);
        }
        manager.upgradeItems = [.. items];
        ui.upgradeWindows = windows;
        ui.upgradeWindowParts = [.. parts];
        ui.coinsOfUpgradeWindow = [.. coins];
        ui.gemsOfUpgradeWindow = [.. gems];

        // The purchase dialogs stand on their own dimmed layer above the windows, so that closing
        // one takes that layer away and leaves the window open.
        var layer = UiKit.Layer("Upgrade Dialogs", dialogLayer, Palette.dimLight);
        // This call has to come first: it sets ui.textOfInformation to a new array, and
        // BuildOutOfCurrency writes its own texts into that array.
        BuildPurchase(layer.transform, ui);
        BuildOutOfCurrency(layer.transform, ui);
        // Each dialog is also switched off on its own, so showing one takes both this layer and
        // the dialog itself.
        layer.SetActive(false);
        return manager;
    }

    // ---- the windows ----

    private static GameObject BuildWindow(Transform layer, UpgradesAndLevelUI ui, UpgradeItemsManager manager, int number, UpgradeWindowContent restaurant,
        List<UpgradeItems> items, List<GameObject?> parts, out Text coinText, out Text gemText)
    {
        var window = UiKit.Panel($"Upgrade Window {number + 1}", layer, WindowAt, WindowSize).gameObject;
        // Rounds the division up: 6 cards give 11 / 6 = 1 page, 7 give 12 / 6 = 2, and an empty
        // list gives 5 / 6 = 0, which leaves a window without pages or parts.
        var pageCount = (restaurant.cards.Length + CardsPerPage - 1) / CardsPerPage;
        // Where this window's pages start in the shared list. If the windows before it added 2
        // pages, firstPart is 2, and the Next arrow on this window's first page targets part 3.
        var firstPart = parts.Count;

        // The pages come first: the window's first child is its first page.
        var built = new List<UpgradeItems>();
        for (var p = 0; p < pageCount; p++)
        {
            var page = new GameObject($"Page {p + 1}", window.transform);
            page.transform.sizeDelta = WindowSize;
            parts.Add(page);
            UiKit.Box("Body", page.transform, new Vector2(0f, PageBodyY), PageBodySize, Palette.inset);
            for (var i = 0; i < CardsPerPage; i++)
            {
                var index = p * CardsPerPage + i;
                if (index >= restaurant.cards.Length) break;
                // Fills a page row by row. Slot 4 gives column 4 % 3 = 1 and row 4 / 3 = 1, so
                // that card sits at (0, -196).
                var at = new Vector2(ColumnX[i % Columns], RowY[i / Columns]);
                var card = restaurant.cards[index];
                var item = BuildCard(page.transform, at, card, manager, number);
                items.Add(item);
                // Kept apart from the shared list so that product links are searched among this
                // window's cards only. The linking waits until every page is built, since a
                // machine's coin item may stand on a later page.
                built.Add(item);
            }
            // The first page gets no Previous arrow and the last no Next, so a target never leaves
            // this window's own range of parts.
            if (p > 0) Arrow(page.transform, -1, "arrow_left", ui, firstPart + p - 1);
            if (p < pageCount - 1) Arrow(page.transform, 1, "arrow_right", ui, firstPart + p + 1);
            if (pageCount > 1)
                UiKit.Label("Page Number", page.transform, new Vector2(ArrowX, ArrowY - 90f), new Vector2(140f, 50f),
                    $"{p + 1}/{pageCount}", 30f, Palette.textDark, FontWeight.SemiBold);
            page.SetActive(p == 0);
        }
        // Each machine to the item that upgrades its product's coins.
        foreach (var item in built) item.linkProductCoins(built);

        var header = Header(window.transform, WindowSize, restaurant.header, restaurant.accent, restaurant.title);
        // Measured back from the window's right edge at 780: the coin pill is centred at 480 and
        // the gem pill at 670. With pills 170 wide that leaves 20 between them and 25 to the edge.
        coinText = Wallet(header.transform, new Vector2(WindowSize.X / 2f - 300f, 4f), "coin", Palette.coinGold);
        gemText = Wallet(header.transform, new Vector2(WindowSize.X / 2f - 110f, 4f), "gem", Palette.gemBlue);
        UiKit.ActionButton("Continue", window.transform, ContinueAt, "button_green", "Continue", ui.clickOnContineuButton, size: new Vector2(340f, 104f));
        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// The sign of side picks both the name and the edge the button stands on. The listener
    /// captures the target parameter, which belongs to this call, so later turns of the page loop
    /// can't change where an arrow leads.
    /// </summary>
    private static void Arrow(Transform page, int side, string icon, UpgradesAndLevelUI ui, int target)
    {
        var arrow = UiKit.RoundButton(side < 0 ? "Previous" : "Next", page, new Vector2(side * ArrowX, ArrowY), icon);
        arrow.onClick.AddListener(() => ui.clickOnArrowOfUpgrade(target));
    }

    /// <summary>
    /// One card. The item's object is the picture spot: its own image the first look, its first child
    /// the current look, its second child the hint marker; then the name, pips, price, locked look,
    /// and a clear pad that makes the whole card tappable.
    /// </summary>
    private static UpgradeItems BuildCard(Transform page, Vector2 at, UpgradeCard card, UpgradeItemsManager manager, int tableNumber)
    {
        // The panel and the item's picture both let taps through. The clear pad added at the end
        // catches them instead; being a child of the item's object, it is shifted by -PictureY to
        // centre it on the card again.
        var panel = UiKit.Panel($"Card {card.name}", page, at, CardSize, catchesTaps: false);
        var spot = new GameObject($"Item {card.name}", panel.transform);
        spot.transform.localPosition = new Vector3(0f, PictureY, 0f);
        // An entry is null where its sprite can't be loaded, and the code below has to cope with
        // that.
        var looks = card.looks.Select(n => Sized(n, Picture)).ToArray();
        // Repeats the last look when a card has fewer than three: with two looks, index 2 gives
        // Math.Min(2, 1) = 1. A card needs at least one look, because an empty list would give
        // index -1 and throw.
        var lookAt = (int i) => looks[Math.Min(i, looks.Length - 1)];
        var own = spot.AddComponent<Image>();
        own.sprite = lookAt(0);
        own.raycastTarget = false;
        own.SetNativeSize();
        // Without a sprite there is no native size to take, so the spot gets the 150 square
        // directly.
        if (own.sprite is null) spot.transform.sizeDelta = new Vector2(Picture, Picture);

        var item = card.add(spot);
        item.upgradeItemsManager = manager;
        item.tableNumber = tableNumber;
        item.nameOfItem = card.name;
        item.upgradeImages = [lookAt(0), lookAt(1), lookAt(2)];
        // Steps may be missing. The kind is then null, and the item gets neither quantity nor
        // advantage pictures.
        var kind = item.steps?.kind;
        item.quantityImage = kind?.hasCount == true ? [lookAt(0), lookAt(1)] : [];
        // The first matching arm wins, so a plate upgrade gets no pictures even if it is also a
        // timer. The other arms give two equal pictures, one for each side of a change row in the
        // purchase dialog.
        item.advantageImage = kind switch
        {
            null or PlateUpgradeKind => [],
            { isTimer: true } => [Sized("stopwatch", 110f), Sized("stopwatch", 110f)],
            _ => [Sized("coin", 110f), Sized("coin", 110f)],
        };
        var button = spot.AddComponent<Button>();
        button.disabledTint = Color.white; // a complete item keeps its colours

        // [0] the current look, shown once the item is
        var look = UiKit.Picture("Look", spot.transform, Vector2.Zero, new Vector2(Picture, Picture), card.looks[0], Palette.textDark);
        // Only the image is disabled and its object stays active. It must remain the first child
        // of the spot, and Badges the second, because the item's children are told apart by
        // position.
        look.enabled = false;
        look.gameObject.AddComponent<SpriteAnimation>();
        // [1] badges; the hint marker last
        var badges = new GameObject("Badges", spot.transform);
        var (marker, _) = UiKit.Badge("Hint Marker", badges.transform, MarkerAt, 76f, "!", new Vector2(0f, 3f), new Vector2(60f, 64f), 50f, outlineAlpha: 0.5f);
        marker.gameObject.SetActive(false);

        var name = UiKit.Label("Name", spot.transform, new Vector2(0f, NameY), new Vector2(CardSize.X - 30f, 50f), card.name, 32f, Palette.textDark, FontWeight.SemiBold);
        name.bestFit = true;
        name.minFontSize = 28f;

        if (card.product is { } product)
        {
            var shown = UiKit.Picture("Product", spot.transform, ProductAt, new Vector2(Product, Product), product, Palette.textDark);
            // Card-sized: the coin item of the product shows them as its own pictures.
            item.showProduct(shown, [Sized(product, Picture), Sized(product, Picture), Sized(product, Picture)]);
        }

        // Level pips: empty stars behind, the filled ones are the first children of the finish image.
        for (var i = 0; i < 3; i++)
            UiKit.Icon($"Pip Slot {i + 1}", spot.transform, new Vector2((i - 1) * PipGap, PipsY), Pip, "star_empty");
        var finish = UiKit.Picture("Finish", spot.transform, new Vector2(0f, PriceY), new Vector2(80f, 80f), "check", Palette.good);
        // Disables the tick alone, leaving its object active, so the filled stars beneath it can
        // be switched on one by one without the tick.
        finish.enabled = false;
        // PipsY - PriceY undoes the parent's own offset: -105 - (-159) = 54 above the tick, which
        // puts each filled star exactly over its empty slot.
        for (var i = 0; i < 3; i++)
            UiKit.Icon($"Pip {i + 1}", finish.transform, new Vector2((i - 1) * PipGap, PipsY - PriceY), Pip, "star").gameObject.SetActive(false);
        item.finishUpgradeImage = finish;

        // The price: a holder shown with the item, the pill, and inside it the coin and the amount.
        var holder = new GameObject("Price Holder", spot.transform);
        holder.transform.localPosition = new Vector3(0f, PriceY, 0f);
        var pill = UiKit.Picture("Price", holder.transform, Vector2.Zero, PriceSize, "button_green", Palette.good);
        UiKit.Icon("Coin", pill.transform, new Vector2(-PriceSize.X / 2f + 42f, 2f), 56f, "coin", Palette.coinGold);
        var amount = UiKit.Label("Amount", pill.transform, new Vector2(26f, 4f), new Vector2(PriceSize.X - 90f, 60f), "", 38f, Color.white, FontWeight.SemiBold);
        amount.SetOutline(Palette.textDark.WithAlpha(0.55f), 2.5f);
        holder.SetActive(false);
        // The item is given the pill, not the holder that starts hidden around it, so the price is
        // seen only when both are active.
        item.priceInfo = pill.gameObject;
        item.coinsInfoText = amount;
        // Greyed, with the amount in red, while the coins held cannot pay the step.
        var tag = pill.gameObject.AddComponent<PriceTag>();
        (tag.plate, tag.amount, tag.shortSprite) = (pill, amount, Resources.LoadSprite("button_grey"));

        // The locked look, until the item first shows.
        var box = UiKit.Box("Locked", spot.transform, new Vector2(0f, -58f), new Vector2(CardSize.X - 36f, 228f), Palette.lockedCard);
        // The locked box spans 91 to -137 on the card. It covers the picture and the pips but ends
        // below the name, so a locked item can still be read.
        UiKit.Icon("Padlock", box.transform, new Vector2(0f, 38f), 100f, "lock");
        // Zero stands for no unlock level, whether the steps are missing or say so themselves, and
        // leaves the line under the padlock blank.
        var unlocksAt = item.steps?.unlocksAt ?? 0;
        var unlocks = UiKit.Label("Unlocks", box.transform, new Vector2(0f, -64f), new Vector2(CardSize.X - 60f, 50f),
            unlocksAt > 0 ? UpgradeItems.unlocksAtText + unlocksAt : "", 30f, Palette.textDark, FontWeight.SemiBold);
        unlocks.bestFit = true;
        unlocks.minFontSize = 28f;
        item.boxImage = box.gameObject;

        // Taps anywhere on the card reach the item's button.
        UiKit.Box("Tap Pad", spot.transform, new Vector2(0f, -PictureY), CardSize, Color.clear, catchesTaps: true);
        return item;
    }

    // ---- the dialogs ----

    private static void BuildPurchase(Transform layer, UpgradesAndLevelUI ui)
    {
        var (d, title) = UiKit.Dialog("Upgrade Item Dialogue", layer, PurchaseSize, "");
        ui.nameOfUpgrade = title;
        UiKit.CloseButton(d.transform, PurchaseSize, ui.clickOnCrossButtonOfUpgradeDialogue);

        // The heights of both change rows come from the UI object, so they must be set there
        // before the dialog is built.
        ui.quatityInformationPart = ChangeRow("Quantity Part", d.transform, ui.quantityPartY, out var quantityImages, out var quantityTexts);
        ui.quantityImageOfDialogue = quantityImages;
        ui.textQuantityOfDialogue = quantityTexts;
        ui.advantageInformationPart = ChangeRow("Advantage Part", d.transform, ui.advantagePartY, out var advantageImages, out var advantageTexts);
        ui.advatageImageOfDialogue = advantageImages;
        ui.textAdvantageOfDialogue = advantageTexts;

        // Slots are fixed by index and shared by both dialogs. This one fills 0 with the price, 3
        // with the price in the shortage line and 4 with the coins held there; the out-of-currency
        // dialog fills 1, 2, 5 and 6.
        var texts = new Text?[7];
        var price = new GameObject("Price Row", d.transform);
        price.transform.localPosition = new Vector3(0f, -110f, 0f);
        UiKit.Label("Caption", price.transform, new Vector2(-150f, 0f), new Vector2(200f, 60f), "Price", 36f, Palette.textDark, FontWeight.Regular);
        UiKit.Icon("Coin", price.transform, new Vector2(-20f, 0f), 64f, "coin", Palette.coinGold);
        texts[0] = UiKit.Label("Amount", price.transform, new Vector2(110f, 2f), new Vector2(200f, 70f), "", 52f, Palette.textDark, FontWeight.SemiBold);

        var info = new GameObject("Information Part", d.transform);
        info.transform.localPosition = new Vector3(0f, -186f, 0f);
        UiKit.Label("Short", info.transform, new Vector2(-110f, 0f), new Vector2(360f, 50f), "Not enough coins", 30f, Palette.bad, FontWeight.SemiBold);
        texts[3] = UiKit.Label("Price", info.transform, new Vector2(130f, 0f), new Vector2(110f, 50f), "", 32f, Palette.textDark, FontWeight.SemiBold);
        // Right-aligned in a box ending at 130 + 55 = 185, while the held amount is left-aligned
        // in one starting at 245 - 60 = 185. The two meet there and read as one line whatever
        // their lengths.
        texts[3]!.alignment = TextAnchor.MiddleRight;
        texts[4] = UiKit.Label("Held", info.transform, new Vector2(245f, 0f), new Vector2(120f, 50f), "", 32f, Palette.bad, FontWeight.SemiBold);
        texts[4]!.alignment = TextAnchor.MiddleLeft;
        info.SetActive(false);
        ui.dialogueInformationPart = info;

        UiKit.ActionButton("Buy", d.transform, new Vector2(0f, -275f), "button_green", "Buy", ui.clickOnBuyUpgradeButton, size: new Vector2(320f, 110f));
        ui.textOfInformation = texts;
        ui.upgradeItemDialogue = d;
        d.SetActive(false);
    }

    private static void BuildOutOfCurrency(Transform layer, UpgradesAndLevelUI ui)
    {
        var (d, _) = UiKit.Dialog("Out Of Currency Dialogue", layer, OutOfCurrencySize, "Not Enough Coins!");
        UiKit.CloseButton(d.transform, OutOfCurrencySize, ui.clickOnCrossButtonOfOutOfCurrencyDialogue);
        // Takes the array BuildPurchase left on the UI; the texts assigned below reach the screen
        // through it, with no need to set it again.
        var texts = ui.textOfInformation;
        UiKit.Icon("Icon", d.transform, new Vector2(0f, 130f), 130f, "money_with_wings");

        var held = Row("Held Row", d.transform, 20f);
        UiKit.Label("Caption", held, new Vector2(-110f, 0f), new Vector2(260f, 60f), "You have", 36f, Palette.textDark, FontWeight.Regular);
        UiKit.Icon("Coin", held, new Vector2(40f, 0f), 56f, "coin", Palette.coinGold);
        texts[1] = Amount(held, new Vector2(140f, 2f), Palette.textDark);

        var pay = Row("Pay Row", d.transform, -70f);
        UiKit.Label("Caption", pay, new Vector2(-250f, 0f), new Vector2(200f, 60f), "Pay", 36f, Palette.textDark, FontWeight.Regular);
        UiKit.Icon("Coin", pay, new Vector2(-120f, 0f), 56f, "coin", Palette.coinGold);
        texts[5] = Amount(pay, new Vector2(-20f, 2f), Palette.textDark);
        UiKit.Label("Plus", pay, new Vector2(70f, 0f), new Vector2(50f, 60f), "+", 40f, Palette.textDark, FontWeight.SemiBold);
        UiKit.Icon("Gem", pay, new Vector2(140f, 0f), 56f, "gem", Palette.gemBlue);
        texts[6] = Amount(pay, new Vector2(235f, 2f), Palette.textDark);

        var buy = UiKit.ActionButton("Buy With Gems", d.transform, new Vector2(0f, -210f), "button_blue", "", ui.clickOnBuyUpgradeFromOutOfCurrencyButton,
            "gem", new Vector2(320f, 110f));
        // Takes the first Text found under the button, which is its label. A further Text placed
        // ahead of it would end up in slot 2 instead.
        texts[2] = buy.GetComponentInChildren<Text>(includeInactive: true);
        ui.outOfCurrencyDialogue = d;
        d.SetActive(false);
    }

    /// <summary>A "before → after" row: picture and value, an arrow, picture and value.</summary>
    private static GameObject ChangeRow(string name, Transform dialog, float y, out Image?[] images, out Text?[] texts)
    {
        var row = UiKit.Box(name, dialog, new Vector2(0f, y), new Vector2(700f, 124f), Palette.inset);
        // Index 0 is the state before and index 1 the state after, in images and texts alike. Each
        // value stands 120 to the right of its picture, with the arrow at the row's centre. The
        // coins are only starting pictures.
        images = [UiKit.Icon("From Picture", row.transform, new Vector2(-230f, 0f), 100f, "coin"), UiKit.Icon("To Picture", row.transform, new Vector2(110f, 0f), 100f, "coin")];
        texts = [Amount(row.transform, new Vector2(-110f, 2f), Palette.textDark, 48f), Amount(row.transform, new Vector2(230f, 2f), Palette.good, 48f)];
        UiKit.Icon("Arrow", row.transform, new Vector2(0f, 0f), 64f, "arrow_right");
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    /// <summary>
    /// A node of zero size that only carries a position, so the pieces of a row share one height.
    /// </summary>
    private static Transform Row(string name, Transform parent, float y) => UiKit.Node(name, parent, new Vector2(0f, y), Vector2.Zero).transform;

    private static Text Amount(Transform parent, Vector2 at, Color color, float size = 40f) =>
        UiKit.Label("Amount", parent, at, new Vector2(150f, 64f), "", size, color, FontWeight.SemiBold);

    // ---- pieces ----

    /// <summary>The window's header band in its restaurant's accent, drawn after its pages; a long title shrinks to fit.</summary>
    private static Image Header(Transform panel, Vector2 size, string sprite, Color accent, string title)
    {
        var (header, text) = UiKit.Header(panel, size, sprite, accent, title, titleInset: 240f);
        text.bestFit = true;
        text.minFontSize = UiKit.MinFontSize;
        return header;
    }

    private static Text Wallet(Transform header, Vector2 at, string icon, Color tint)
    {
        // Any icon other than "coin" names the pill Gems, so a third currency would need its own
        // case here.
        var (_, text) = UiKit.Pill(icon == "coin" ? "Coins" : "Gems", header, at, icon, WalletPill, tint);
        text.bestFit = true;
        text.minFontSize = UiKit.MinFontSize;
        return text;
    }

    /// <summary>A sprite whose natural size is the size it is shown at, so native sizing keeps the card's layout.</summary>
    private static Sprite? Sized(string name, float size) =>
        Resources.LoadSprite(name) is { } real ? new Sprite(real.name, (int)size, (int)size) : null;
}
