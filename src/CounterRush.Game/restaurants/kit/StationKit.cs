using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using static CounterRush.Game.Restaurants.Kit.CounterPieces;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The makers of a restaurant's stations: a station picture with its behaviour, an ingredient tray
/// with the food on it, the tray of the food that cooks and the row of stoves it cooks on, the plates, a row of drink
/// machines with their drinks, a sauce bottle, a holder for ready items, the template a machine fills, a
/// treat (candy jar, cupcake tray) with its stock count, the timer ring over a station and the puff
/// of steam or smoke over a stove. Where restaurants differ, the caller says so.
/// </summary>
public static class StationKit
{
    /// <summary>The timer ring over a station, and the clock face in it.</summary>
    public static readonly Vector2 timerSize = new(96f, 96f), clockSize = new(52f, 52f);
    /// <summary>The glow around a treat while its stock lasts.</summary>
    public static readonly Color treatGlow = Palette.coinGold.WithAlpha(0.4f);
    /// <summary>The pill with a treat's stock count, at its top right corner.</summary>
    public static readonly Vector2 treatCountSize = new(72f, 48f);
    /// <summary>The light inside a baking oven.</summary>
    public static readonly Color ovenGlow = Palette.coinGold.WithAlpha(0.45f);
    /// <summary>What a thrown treat looks like on its way to the customers.</summary>
    public static readonly Vector2 thrownTreatSize = new(120f, 120f);

    /// <summary>A station: its picture at <paramref name="at"/> and its behaviour.</summary>
    public static T Station<T>(string name, Transform parent, Vector2 at, Vector2 size, Sprite? sprite) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.sizeDelta = size;
        go.AddComponent<Image>().sprite = sprite;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// An ingredient tray in the tray row. The tray stays on the counter; the food on it is the
    /// station the level switches on and the player taps.
    /// </summary>
    /// <param name="onPlate">The picture the food leaves on a plate, and its size there; none leaves it to the caller.</param>
    public static T Tray<T>(string name, Transform layer, float x, string food, Vector2 foodSize, TrayRowLayout row, CounterStyle style,
        (string sprite, Vector2 size)? onPlate = null) where T : Item, new()
    {
        var at = new Vector2(x, row.y);
        Shade(layer, at + row.trayShadow.at, row.trayShadow.size, style.shadow);
        Picture(name + " Tray", layer, at, row.traySize, row.traySprite, style.counterTop);
        var item = Station<T>(name, layer, at + new Vector2(0f, row.foodLift), foodSize, Load(food));
        item.isClickable = true;
        if (onPlate is var (sprite, size)) item.itemUpgradeInPlate = [Sprite(sprite, size)!];
        return item;
    }

    /// <summary>
    /// The tray of the food that cooks on the stoves, drawn as <paramref name="food"/> says: raw on
    /// the tray and on a stove, cooked on a stove at every upgrade step, and its picture on a plate.
    /// Its hidden "Cooked" child is the cooked picture that fades in on a stove, flickering while it
    /// fries; every item sent to a stove is a copy of the tray's food, so it takes both along.
    /// </summary>
    public static T CookingTray<T>(string name, Transform layer, float x, CookingFoodLayout food, TrayRowLayout row, CounterStyle style)
        where T : CookingItem, new()
    {
        var tray = Tray<T>(name, layer, x, food.raw, food.onTray, row, style);
        tray.byDefaultUnlock = true;
        var rawOnStove = food.rawOnStove ?? food.onTray;
        var cookedOnStove = food.cookedOnStove ?? food.onTray;
        var rawLook = Sprite(food.raw, rawOnStove);
        var cookedLook = Sprite(food.cooked, cookedOnStove);
        Sprite?[] cookingSet = [rawLook, cookedLook, cookedLook];
        tray.Upgraded0mages = [.. cookingSet];
        tray.Upgraded1Images = [.. cookingSet];
        tray.upgraded2Images = [.. cookingSet];
        tray.itemUpgradeRaw = [rawOnStove == food.onTray ? rawLook! : Sprite(food.raw, food.onTray)!];
        var plateSprite = food.plateSprite ?? food.cooked;
        tray.itemUpgradeInPlate = [plateSprite == food.cooked && food.onPlate == cookedOnStove ? cookedLook! : Sprite(plateSprite, food.onPlate)!];
        var cookedChild = new GameObject("Cooked", tray.transform);
        cookedChild.transform.sizeDelta = rawOnStove;
        var cookedPicture = cookedChild.AddComponent<Image>();
        cookedPicture.raycastTarget = false;
        cookedPicture.alpha = 0f;
        cookedChild.AddComponent<FireFlicker>().enabled = false;
        tray.gameObject.AddComponent<CookedLook>();
        return tray;
    }

    /// <summary>
    /// The stoves of the cooking row at <paramref name="x"/>, named <paramref name="name"/> 1, 2, ...:
    /// each on its shadow in its first look, padlocked, with its item point, puffs and timer; the
    /// food on a stove takes the taps, not the stove. Upgrade steps light one stove after another
    /// (<see cref="Stove.unlockedNumber"/> is its place in the row).
    /// </summary>
    public static T[] StoveRow<T>(string name, Transform layer, float[] x, float y, Sprite? look, StoveManager manager, string itemKind,
        StoveLayout layout, CounterStyle style) where T : RestaurantStove, new()
    {
        var stoves = new T[x.Length];
        for (var i = 0; i < stoves.Length; i++)
        {
            var at = new Vector2(x[i], y);
            Shade(layer, at + layout.shadow.at, layout.shadow.size, style.shadow);
            var stove = Station<T>($"{name} {i + 1}", layer, at, layout.size, look);
            stove.GetComponent<Image>()!.raycastTarget = false;
            stove.stoveManager = manager;
            stove.unlockedNumber = i;
            stove.itemKind = itemKind;
            stove.scaleOfItem = layout.itemScale;
            stove.positionOfItem = Point("Item Point", stove.transform, layout.itemAt);
            stove.smoke = [Puff(layout.steamName, stove.transform, layout.puff, layout.steam), Puff("Black Smoke", stove.transform, layout.puff, layout.smoke)];
            stove.timer = Timer(stove.transform, layout.timerAt);
            stove.counterImages = [Load("progress_ring_back"), Load("progress_ring_back")];
            stove.counterChildImages = [Load("progress_ring"), Load("progress_ring")];
            stove.lockOfStove = Icon("Lock", stove.transform, Vector2.Zero, layout.lockSize, "lock");
            stoves[i] = stove;
        }
        return stoves;
    }

    /// <summary>
    /// The plates on the counter top at <paramref name="x"/>, named <paramref name="name"/> 1, 2, ...:
    /// each on its own place (with its shadow), which it goes back to once served; only the first
    /// place shows, upgrade steps bring the others (<see cref="Plate.unlockedNumber"/> is its place in the row).
    /// </summary>
    public static T[] PlateRow<T>(string name, Transform layer, float[] x, Sprite? look, PlateLayout layout, CounterStyle style)
        where T : Plate, new()
    {
        var plates = new T[x.Length];
        for (var i = 0; i < plates.Length; i++)
        {
            var place = new GameObject($"{name} Place {i + 1}", layer);
            place.transform.localPosition = new Vector3(x[i], layout.y, 0f);
            Shade(place.transform, layout.shadow.at, layout.shadow.size, style.shadow);
            var plate = Station<T>($"{name} {i + 1}", place.transform, Vector2.Zero, layout.size, look);
            plate.isClickable = true;
            plate.unlockedNumber = i;
            plate.originalPosition = place.transform;
            plate.positionOfItems = Point("Item Point", plate.transform, layout.itemAt);
            plate.parentOfItems = Point("Items", plate.transform, layout.itemsAt);
            place.SetActive(i == 0);
            plates[i] = plate;
        }
        return plates;
    }

    /// <summary>
    /// The drink machines of a corner at <paramref name="x"/>, named <paramref name="name"/> 1, 2, ...,
    /// each on its shadow with its timer, its pouring stream and the drink it pours
    /// (<paramref name="drinkName"/>, in <paramref name="drinkLooks"/> at every stored number). The
    /// n-th machine pours from the n-th machine step on (<see cref="Maker.copiesToMake"/>).
    /// </summary>
    public static TMachine[] DrinkMachineRow<TMachine, TDrink>(string name, string drinkName, Transform corner, float[] x, float y,
        Sprite?[] machineLooks, Sprite?[] drinkLooks, MakerManager manager, Table table, DrinkMachineLayout layout, CounterStyle style)
        where TMachine : DrinkMachine, new() where TDrink : Drink, new()
    {
        var machines = new TMachine[x.Length];
        for (var i = 0; i < machines.Length; i++)
        {
            var at = new Vector2(x[i], y);
            Shade(corner, at + layout.shadow.at, layout.shadow.size, style.shadow);
            var machine = Station<TMachine>($"{name} {i + 1}", corner, at, layout.size, machineLooks[0]);
            machine.makerManager = manager;
            machine.makerImage = machine.GetComponent<Image>();
            machine.upgradeImage = machineLooks;
            machine.copiesToMake = i;
            machine.timer = Timer(machine.transform, layout.timerAt);
            machine.poringImages = Icon("Pouring", machine.transform, layout.pouring.at, layout.pouring.size, "white_square");
            machine.poringImages.GetComponent<Image>()!.color = layout.pour;
            machine.poringImages.SetActive(false);
            machine.spriteOfPouring = [Load("white_square"), Load("white_square")];
            var drink = Template<TDrink>(drinkName, machine.transform, layout.drinkAt, drinkLooks[0]!);
            drink.table = table;
            drink.upgradeImages = drinkLooks;
            drink.upgradeTableImages = drinkLooks;
            drink.fillImages = drinkLooks;
            machine.readyToServeItem = drink;
            machines[i] = machine;
        }
        return machines;
    }

    /// <summary>A sauce bottle standing in the tray row; its shadow shows with it.</summary>
    /// <param name="onPlate">The sauce it leaves on a plate, and its size there; none leaves it to the caller.</param>
    public static T Bottle<T>(string name, Transform layer, float x, string bottle, TrayRowLayout row, CounterStyle style,
        (string sprite, Vector2 size)? onPlate = null) where T : Item, new()
    {
        var rowAt = new Vector2(x, row.y);
        var shadow = Shade(layer, rowAt + row.bottleShadow.at, row.bottleShadow.size, style.shadow);
        var item = Station<T>(name, layer, rowAt + new Vector2(0f, row.bottleLift), row.bottleSize, Load(bottle));
        ShownWith(item, shadow.gameObject);
        item.isClickable = true;
        if (onPlate is var (sprite, size)) item.itemUpgradeInPlate = [Sprite(sprite, size)!];
        return item;
    }

    /// <summary>A holder on the counter, locked until its upgrade step (<paramref name="unlockNumber"/>) opens it.</summary>
    public static T Holder<T>(string name, Transform parent, float x, int unlockNumber, HolderLayout layout, CounterStyle style)
        where T : ReadyToServeItemHolder, new()
    {
        var holder = Station<T>(name, parent, new Vector2(x, layout.y), layout.size, Load(layout.sprite));
        holder.GetComponent<Image>()!.raycastTarget = false;
        Shade(holder.transform, layout.shadow.at, layout.shadow.size, style.shadow).transform.SetAsFirstSibling();
        holder.unlockNumber = unlockNumber;
        holder.isLocked = true;
        holder.reachingTime = layout.reachSeconds;
        holder.positionOfItem = [Point("Approach", holder.transform, layout.approachAt), Point("Place", holder.transform, layout.placeAt)];
        return holder;
    }

    /// <summary>
    /// The holders of a corner at <paramref name="x"/>, named <paramref name="name"/> 1, 2, ...: the
    /// n-th opens with the n-th upgrade step of its machine. With <paramref name="hiddenTillOpened"/>
    /// only the first shows and the steps bring the others; without, all stand on the counter, locked.
    /// </summary>
    public static T[] HolderRow<T>(string name, Transform parent, float[] x, HolderLayout layout, CounterStyle style, bool hiddenTillOpened)
        where T : ReadyToServeItemHolder, new()
    {
        var holders = new T[x.Length];
        for (var i = 0; i < holders.Length; i++)
        {
            holders[i] = Holder<T>($"{name} {i + 1}", parent, x[i], unlockNumber: i, layout, style);
            if (hiddenTillOpened) holders[i].gameObject.SetActive(i == 0);
        }
        return holders;
    }

    /// <summary>The item a machine makes, on the machine: its picture and the fill that rises while it is made.</summary>
    public static T Template<T>(string name, Transform machine, Vector2 at, Sprite look) where T : ReadyToServeItems, new()
    {
        var go = new GameObject(name, machine);
        go.transform.localPosition = new Vector3(at, 0f);
        var image = go.AddComponent<Image>();
        image.sprite = look;
        image.SetNativeSize();
        image.raycastTarget = false;
        var fill = new GameObject("Fill", go.transform).AddComponent<Image>();
        fill.sprite = look;
        fill.SetNativeSize();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var item = go.AddComponent<T>();
        item.isClickable = true;
        return item;
    }

    /// <summary>
    /// A treat in the tray row that the player throws to the customers: it glows while its stock
    /// lasts and shows its count; when used up it shows <paramref name="station"/> + "_empty".
    /// </summary>
    /// <param name="stocked">A picture shown on the treat only while its stock lasts (the cupcakes on their tray).</param>
    /// <param name="buyMore">Where the "+" badge sits that offers more once the stock is used up; none without.</param>
    public static T Treat<T>(string name, Transform layer, float x, string station, Vector2 size, string thrown,
        CoolCandiesManager manager, Transform flying, TrayRowLayout row, CounterStyle style,
        (string sprite, Spot spot)? stocked = null, Spot? buyMore = null) where T : CoolCandies, new()
    {
        var at = new Vector2(x, row.y);
        var shadow = Shade(layer, at + new Vector2(0f, -size.Y / 2f + 4f), new Vector2(size.X + 10f, 30f), style.shadow);
        var treat = Station<T>(name, layer, at, size, Load(station));
        ShownWith(treat, shadow.gameObject);
        var glow = Icon("Glow", treat.transform, Vector2.Zero, size * 1.2f, "glow");
        glow.GetComponent<Image>()!.color = treatGlow;
        var look = treat.gameObject.AddComponent<TreatStockLook>();
        look.picture = treat.GetComponent<Image>();
        look.fullSprite = look.picture!.sprite;
        look.emptySprite = Load(station + "_empty");
        look.withStock = stocked is var (picture, spot)
            ? [glow, Icon(name + " On Tray", treat.transform, spot.at, spot.size, picture)]
            : [glow];
        treat.isClickable = true;
        treat.coolCandiesManager = manager;
        treat.parent = flying;
        treat.imageToSend = Sprite(thrown, thrownTreatSize);
        var count = new GameObject("Count", treat.transform);
        count.transform.localPosition = new Vector3(size.X / 2f - 10f, size.Y / 2f - 10f, 0f);
        count.transform.sizeDelta = treatCountSize;
        Quiet(count).sprite = Load("hud_pill");
        treat.numberText = OutlinedText(new GameObject("Number", count.transform), treatCountSize, 30f, style.textOutline, 2.5f);
        if (buyMore is { } badge) look.whenEmpty = BuyMoreBadge(treat.transform, badge, style);
        return treat;
    }

    /// <summary>A green "+" over an empty treat: a tap on it offers more.</summary>
    public static GameObject BuyMoreBadge(Transform treat, Spot spot, CounterStyle style)
    {
        var badge = Icon("Buy More", treat, spot.at, spot.size, "badge_green");
        OutlinedText(new GameObject("Plus", badge.transform), spot.size, 64f, style.textOutline, 3f).text = "+";
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The circular timer over a station: back ring, fill ring (child 0), a clock face (child 1).</summary>
    public static GameObject Timer(Transform station, Vector2 at)
    {
        var timer = new GameObject("Timer", station);
        timer.transform.localPosition = new Vector3(at, 0f);
        timer.transform.sizeDelta = timerSize;
        var back = timer.AddComponent<Image>();
        back.sprite = Load("progress_ring_back");
        back.raycastTarget = false;
        var fill = Quiet(new GameObject("Fill", timer.transform));
        fill.transform.sizeDelta = timerSize;
        fill.sprite = Load("progress_ring");
        fill.color = TimerLook.cooking;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillAmount = 0f;
        var face = Quiet(new GameObject("Clock", timer.transform));
        face.transform.sizeDelta = clockSize;
        face.sprite = Load("stopwatch");
        timer.AddComponent<TimerLook>().fill = fill;
        timer.SetActive(false);
        return timer;
    }

    /// <summary>The warm light inside an oven, shown while it bakes.</summary>
    public static GameObject OvenLight(Transform oven, Spot spot)
    {
        var light = Icon("Oven Light", oven, spot.at, spot.size, "glow");
        light.GetComponent<Image>()!.color = ovenGlow;
        light.SetActive(false);
        return light;
    }

    /// <summary>A puff of steam or smoke over a stove, drifting while shown.</summary>
    public static GameObject Puff(string name, Transform stove, Spot spot, Color colour)
    {
        var puff = Icon(name, stove, spot.at, spot.size, "smoke_puff");
        puff.GetComponent<Image>()!.color = colour;
        puff.AddComponent<SmokeDrift>();
        puff.SetActive(false);
        return puff;
    }
}
