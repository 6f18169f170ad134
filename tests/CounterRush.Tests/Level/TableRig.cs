/*
 * Builds a restaurant scene around a real level controller whose managers, UI and sound are
 * replaced by recorders, so tests can check which calls the controller makes, in what order and
 * when. A LevelSetup is turned into level text and loaded into GameEconomy; then TableRig wires
 * the objects while the scene is inactive, lets the test arrange more, and wakes it. From then on
 * the recorders append to one shared Journal, which the tests query by name, count or position.
 * Overridden methods skip the base behaviour, so whatever would normally follow from them has to
 * be brought about by the test, for example through Depart.
 */
using System.Globalization;
using System.Text;
using CounterRush.Engine.Audio;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Game.Restaurants.Restaurant4;
using CounterRush.Game.Tutorials;

namespace CounterRush.Tests.LevelController;

/// <summary>One call a recording manager received: what, with which arguments, at which game time.</summary>
public sealed record Call(string name, string args, float at)
{
    /// <summary>
    /// The time is left out, so expected calls can be written as plain text, such as
    /// UI.updateTargetedBar(3).
    /// </summary>
    public override string ToString() => $"{name}({args})";
}

/// <summary>The calls of every recording manager of one rig, in the order they happened.</summary>
public sealed class Journal
{
    /// <summary>
    /// Append order is call order across all recorders, which is what lets a test check that one
    /// manager was called before another.
    /// </summary>
    public readonly List<Call> calls = [];

    /// <summary>
    /// Arguments are turned to text at the moment of the call, so later changes to an object don't
    /// alter the entry. The invariant culture keeps 0.5 from becoming 0,5, which would look like
    /// two arguments.
    /// </summary>
    public void Add(string name, params object[] args) =>
        calls.Add(new Call(name, string.Join(",", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))), Time.time));

    public List<Call> Of(string name) => calls.FindAll(c => c.name == name);

    public int Count(string name) => calls.Count(c => c.name == name);

    /// <summary>
    /// Pass the value of calls.Count taken before an action to get what the action caused; an index
    /// at or past the end gives an empty list.
    /// </summary>
    public List<string> Since(int index) => calls.Skip(index).Select(c => c.ToString()).ToList();
}

/// <summary>What one level of the rig looks like in the level file.</summary>
public sealed record LevelSetup
{
    /// <summary>
    /// Also sets the size of the level file, which holds entries 0 to this number.
    /// </summary>
    public int level = 12;
    /// <summary>1-based, as the map passes it.</summary>
    public int sub = 1;
    /// <summary>
    /// Seconds on the clock; a level that runs by its customer list has 0 here.
    /// </summary>
    public int time = 90;
    /// <summary>
    /// The default main target. Dishes and like stay at 0, which means they are not targets.
    /// </summary>
    public int coins = 120;
    public int dishes;
    public int like;
    public int review;
    public int customerTime = 30;
    public int sideTarget;
    /// <summary>
    /// Written to the file as GP_NO. It is independent of the restaurant argument of TableRig,
    /// which picks the controller class, so a test that needs them to agree must set both.
    /// </summary>
    public int gp;
    /// <summary>
    /// Positions in the controller's list of unlockable stations; the rig wires three, so 0 to 2
    /// have an object behind them.
    /// </summary>
    public int[] unlock = [];
    /// <summary>
    /// One inner array per customer, in file order, holding the dishes of that order. The default
    /// is four customers and five dishes.
    /// </summary>
    public string[][] customers = [["T1_A1"], ["T1_A2", "T1_C1"], ["T1_A1"], ["T1_B1"]];

    /// <summary>
    /// Single-dish orders that cycle through five dishes: customer 5 gets T1_A5 and customer 6 gets
    /// (6 - 1) % 5 + 1 = 1, so T1_A1 again. A count of 0 gives no customers.
    /// </summary>
    public static string[][] Customers(int count) =>
        Enumerable.Range(1, count).Select(i => new[] { $"T1_A{(i - 1) % 5 + 1}" }).ToArray();
}

/// <summary>
/// A restaurant scene as a level scene would hold it: a level controller on its own object, every
/// manager on another object wired into its fields, the HUD, a tutorial, sound and ads; the managers
/// are recording subclasses that write every call into one <see cref="Journal"/>. The level
/// parameters come from an inline level file through <see cref="GameEconomy.initializeData"/>.
/// </summary>
public sealed class TableRig : IDisposable
{
    public readonly TestHost host;
    public readonly Journal journal = new();
    public readonly Table table;
    public readonly GameEconomy economy;
    public readonly RecordingUi ui;
    public readonly RecordingCustomers customers;
    public readonly Tutorial tutorial;
    public readonly GameObject[] stations;
    public readonly AudioClip[] gameplayTracks;
    /// <summary>Game time at which the controller started the level.</summary>
    public float startedAt;

    /// <param name="arrange">Runs once everything is wired and before the scene wakes: set scene values and stored progress here.</param>
    public TableRig(LevelSetup setup, int restaurant = 1, Action<TableRig>? arrange = null)
    {
        // The level text has to be in the resources when the host is built, and the type argument
        // makes the host's sound manager a recorder.
        host = TestGame.Host<RecordingSound>(resources: new MemoryResources().SetText("GameData", LevelFile(setup)));
        economy = GameEconomy.current;
        // Comes before the scene exists, so the level's parameters are in place by the time the
        // controller wakes.
        economy.initializeData(setup.level, setup.sub);

        var sound = (RecordingSound)SoundManager.current;
        // The recorder's journal is null until here, so no track change or button sound may come
        // earlier.
        sound.journal = journal;
        // Silent clips with distinct names, because the name is what changeTrack writes into the
        // journal.
        gameplayTracks = Enumerable.Range(0, 4).Select(i => new AudioClip($"gameplay{i}", 8000, new float[8])).ToArray();
        // A copy, so the rig's own array keeps its order whatever happens to the manager's
        // collection.
        sound.gamePlayMusic = [.. gameplayTracks];

        var scene = new GameObject("Restaurant");
        scene.SetActive(false); // wire everything first, as a loaded scene would be, then wake it
        var controller = new GameObject("Table", scene.transform);
        // Any number other than 2, 3 or 4 gives the controller of restaurant 1.
        table = restaurant switch
        {
            2 => controller.AddComponent<Table2>(),
            3 => controller.AddComponent<Table3>(),
            4 => controller.AddComponent<Table4>(),
            _ => controller.AddComponent<Table1>(),
        };
        // The default setup plays level 12, so a test that wants the tutorial level has to ask for
        // level 1 or change this in arrange.
        table.tutorialLevel = 1;
        table.levelSceneName = "Restaurant 1";

        // Must come before the cast below, which relies on Wire having put a RecordingCustomers
        // into the field.
        RecordingManagers.Wire(table, scene.transform, journal);
        customers = (RecordingCustomers)table.customerManager;
        // The UI is wired by hand because Wire covers just the station and customer managers.
        // Controller and UI refer to each other, so both directions are set.
        var recordingUi = new GameObject("UiMAnager", scene.transform).AddComponent<RecordingUi>();
        recordingUi.journal = journal;
        recordingUi.table = table;
        table.uiManager = ui = recordingUi;
        table.dustbin = new GameObject("Dustbin", scene.transform).AddComponent<Dustbin>();
        table.dustbin.table = table;

        // Each station is switched off while the scene is still inactive, so waking the scene
        // doesn't enable it. Its probe therefore stays quiet until something switches that station
        // on.
        stations = new[] { "Coffee Machine", "Cupcake Oven", "Berries Tray" }.Select(n =>
        {
            var station = new GameObject(n, scene.transform);
            station.AddComponent<StationProbe>().journal = journal;
            station.SetActive(false);
            return station;
        }).ToArray();
        table.unlockItemsbyLevel = stations;

        tutorial = new GameObject("Tutorial", scene.transform).AddComponent<Tutorial>();
        // Three image objects for the tutorial to point at.
        tutorial.objectsForTutorial = Enumerable.Range(0, 3).Select(i =>
        {
            var target = new GameObject($"Hint {i}", scene.transform);
            target.AddComponent<Image>();
            return target;
        }).ToArray();

        // The last chance to change fields before any of the scene's objects wake; startedAt is
        // still 0 at this point.
        arrange?.Invoke(this);
        // Wakes the whole tree at once, with all references already set.
        scene.SetActive(true);
        // One frame lets the controller start the level. startedAt is read after it, so times
        // measured from it don't include the setup.
        host.Frame();
        startedAt = Time.time;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed since the level started.</summary>
    public void RunTo(float seconds)
    {
        // The target is absolute, not a step: RunTo(5) followed by RunTo(8) runs about 3 more
        // seconds, and a moment already past does nothing.
        var left = startedAt + seconds - Time.time;
        if (left > 0f) host.Run(left);
    }

    /// <summary>Game time since the level started of each call of that name.</summary>
    public List<float> TimesOf(string name) => journal.Of(name).Select(c => c.at - startedAt).ToList();

    /// <summary>A customer at the counter pays and walks off, as a customer figure reports it.</summary>
    public void Depart(int reward = 0, int dishes = 1, bool angry = false)
    {
        // The result is counted before the next customer is asked for, so the controller decides
        // about the next one with the targets up to date.
        table.getAndSetTargetesThing(reward, dishes, angry);
        table.sendNextCustomer();
    }

    /// <summary>A level file whose every level holds three copies of the rig's record; level 0 is the placeholder.</summary>
    public static string LevelFile(LevelSetup setup)
    {
        // Written by hand as JSON; doubled braces in the interpolated strings stand for literal
        // ones. Dish names go in unescaped, so they must not contain quotes or backslashes.
        var record = new StringBuilder();
        record.Append(CultureInfo.InvariantCulture, $"{{\"Time\":{setup.time},\"Dishes\":{setup.dishes},\"Like\":{setup.like},\"Coins\":{setup.coins},");
        record.Append(CultureInfo.InvariantCulture, $"\"Review\":{setup.review},\"Customer Time\":{setup.customerTime},\"Side Target Number\":{setup.sideTarget},\"GP_NO\":{setup.gp},");
        record.Append("\"Unlock Items\":[").Append(string.Join(",", setup.unlock)).Append("],");
        // Two customers come out as [["T1_A1"],["T1_A2","T1_C1"]]; the final brace closes the
        // record.
        record.Append("\"Customers\":[").Append(string.Join(",", setup.customers.Select(c => "[" + string.Join(",", c.Select(d => $"\"{d}\"")) + "]"))).Append("]}");
        // Each sub-level is an array holding one record, and all three are alike, so sub can be 1,
        // 2 or 3 with the same result.
        var subLevels = $"[[{record}],[{record}],[{record}]]";
        // One more than the level number, because index 0 is taken by the placeholder: level 12
        // needs 13 entries.
        var levels = Enumerable.Repeat(subLevels, setup.level + 1);
        return $"[[{string.Join(",", levels)}]]";
    }
}


/// <summary>The level controller's station and customer managers as recorders writing into one journal.</summary>
public static class RecordingManagers
{
    /// <summary>
    /// Call it while the scene object is inactive: AddComponent would otherwise wake a manager
    /// before its journal and table are set.
    /// </summary>
    public static void Wire(Table table, Transform scene, Journal journal)
    {
        T Manager<T>(string name) where T : Behaviour, IRecording, new()
        {
            var m = new GameObject(name, scene).AddComponent<T>();
            m.journal = journal;
            // IRecording offers the journal alone, so the table is set through each manager's base
            // class. The holder manager and the order images have no case here and get no table.
            switch (m)
            {
                case PlateManager p: p.table = table; break;
                case StoveManager s: s.table = table; break;
                case ItemManager i: i.table = table; break;
                case MakerManager k: k.table = table; break;
                case CoolCandiesManager c: c.table = table; break;
                case CustomerManager c: c.table = table; break;
            }
            return m;
        }

        table.plateManager = Manager<RecordingPlates>("PlateManager");
        table.stoveManager = Manager<RecordingStoves>("StoveManager");
        table.itemManager = Manager<RecordingItems>("ItemManager");
        table.makerManager = Manager<RecordingMakers>("MakerManager");
        table.readyToServeItemHolderManager = Manager<RecordingHolders>("HolderManager");
        table.coolCandiesManager = Manager<RecordingCandies>("CandyManager");
        table.orderImagesHandler = Manager<RecordingOrderImages>("OrderImagesHandler");
        table.customerManager = Manager<RecordingCustomers>("CustomerManager");
    }
}

/// <summary>
/// Lets Wire hand the journal to any manager through one generic helper. The sound recorder and the
/// station probe don't implement it and get theirs directly.
/// </summary>
public interface IRecording
{
    Journal journal { get; set; }
}

/// <summary>Writes down when an unlockable station is switched on.</summary>
public sealed class StationProbe : Behaviour
{
    /// <summary>
    /// Has to be set before the station is first enabled, as OnEnable uses it without a check.
    /// </summary>
    public Journal journal = null!;
    /// <summary>
    /// The entry reads unlocked(Coffee Machine), and its time tells when in the level the station
    /// appeared.
    /// </summary>
    protected override void OnEnable() => journal.Add("unlocked", name);
}

/// <summary>
/// Nothing is played: the overrides note the call and leave the base class out.
/// </summary>
public sealed class RecordingSound : SoundManager
{
    public Journal journal = null!;
    /// <summary>
    /// A null track is written as "none", which keeps a request for silence visible in the journal.
    /// </summary>
    public override void changeTrack(AudioClip? track) => journal.Add("SoundManager.changeTrack", track?.name ?? "none");
    public override void buttonSound(float volume) => journal.Add("SoundManager.buttonSound", volume);
}

/// <summary>
/// Skips the real loading, so the rig needs no order pictures among its resources.
/// </summary>
public sealed class RecordingOrderImages : OrderImagesHandler, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void LoadOrderImages() => journal.Add("OrderImagesHandler.LoadOrderImages");
}

public sealed class RecordingCustomers : CustomerManager, IRecording
{
    public Journal journal { get; set; } = null!;
    /// <summary>
    /// Set by the test to say which customer is waiting. Both queries below answer from it, so they
    /// can't contradict each other, and neither is journalled.
    /// </summary>
    public int waitingAnswer = noCustomer;

    public override void setTotalTimeOfCustomer(int targetLCustomerTime) => journal.Add("CustomerManager.setTotalTimeOfCustomer", targetLCustomerTime);
    /// <summary>
    /// Dishes are joined with a plus sign because the comma already separates arguments: an order
    /// of two reads T1_A2+T1_C1,0.
    /// </summary>
    public override void sendCustomerWithOrder(List<string> orderIDs, int isThumbsUpTarget) =>
        journal.Add("CustomerManager.sendCustomerWithOrder", string.Join("+", orderIDs), isThumbsUpTarget);
    public override void clickedOnItem(GameObject clickedItem) => journal.Add("CustomerManager.clickedOnItem", clickedItem.name);
    public override bool isAnyCustomerWaiting() => waitingAnswer != noCustomer;
    public override int whichCustomerIsWaiting() => waitingAnswer;
    public override void giveCupCakeToCustomer(GameObject cupCake, int waitingCustomerNumber) =>
        journal.Add("CustomerManager.giveCupCakeToCustomer", cupCake.name, waitingCustomerNumber);
    public override void giveCandyToCustomers(GameObject candy) => journal.Add("CustomerManager.giveCandyToCustomers", candy.name);
    public override void activeHappyCustomerPowerUp() => journal.Add("CustomerManager.activeHappyCustomerPowerUp");
    public override void autoServePowerUpisActive() => journal.Add("CustomerManager.autoServePowerUpisActive");
    public override void giveFullTimeToAllCustomer() => journal.Add("CustomerManager.giveFullTimeToAllCustomer");
    public override void stopGame() => journal.Add("CustomerManager.stopGame");
    public override void resumeGame() => journal.Add("CustomerManager.resumeGame");
    public override void resetCustomer() => journal.Add("CustomerManager.resetCustomer");
}

/// <summary>
/// Items are noted by object name and go no further, so no plate fills up; a test sees the request,
/// not its effect.
/// </summary>
public sealed class RecordingPlates : PlateManager, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void upgradePlates() => journal.Add("PlateManager.upgradePlates");
    public override void placeCookingItemInPlate(CookingItem item) => journal.Add("PlateManager.placeCookingItemInPlate", item.name);
    public override void adAdOn(Item item) => journal.Add("PlateManager.adAdOn", item.name);
    public override void autoServePowerUpisActive() => journal.Add("PlateManager.autoServePowerUpisActive");
    public override void serveReadyItems() => journal.Add("PlateManager.serveReadyItems");
}

/// <summary>
/// stopGame and resumeGame are recorded here as well as for customers and makers, so a test can
/// check that a pause reaches each of them.
/// </summary>
public sealed class RecordingStoves : StoveManager, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void placeItemOnStove(CookingItem item) => journal.Add("StoveManager.placeItemOnStove", item.name);
    public override void noBurntPowerUp() => journal.Add("StoveManager.noBurntPowerUp");
    public override void activeInstantCooking() => journal.Add("StoveManager.activeInstantCooking");
    public override void upgradeStoves() => journal.Add("StoveManager.upgradeStoves");
    public override void stopGame() => journal.Add("StoveManager.stopGame");
    public override void resumeGame() => journal.Add("StoveManager.resumeGame");
}

/// <summary>
/// instantCookPowerUp and activeInstantCooking are separate entries, so a test can tell which of
/// the two the controller called.
/// </summary>
public sealed class RecordingItems : ItemManager, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void upgradeItems() => journal.Add("ItemManager.upgradeItems");
    public override void instantCookPowerUp() => journal.Add("ItemManager.instantCookPowerUp");
    public override void activeInstantCooking() => journal.Add("ItemManager.activeInstantCooking");
}

/// <summary>
/// Has both autoServePowerUpisActive and serveReadyItems, as the plates do; the prefix in the entry
/// tells which manager was meant.
/// </summary>
public sealed class RecordingMakers : MakerManager, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void upgradeMakers() => journal.Add("MakerManager.upgradeMakers");
    public override void stopGame() => journal.Add("MakerManager.stopGame");
    public override void resumeGame() => journal.Add("MakerManager.resumeGame");
    public override void activeInstantMaking() => journal.Add("MakerManager.activeInstantMaking");
    public override void autoServePowerUpisActive() => journal.Add("MakerManager.autoServePowerUpisActive");
    public override void serveReadyItems() => journal.Add("MakerManager.serveReadyItems");
}

/// <summary>
/// Journal names start with HolderManager, not the class name, so search for that prefix.
/// </summary>
public sealed class RecordingHolders : ReadyToServeItemHolderManager, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void upgradeHolders() => journal.Add("HolderManager.upgradeHolders");
    public override void sendReadyToServeItemOnPosition(ReadyToServeItems readyToServeItem) => journal.Add("HolderManager.sendReadyToServeItemOnPosition", readyToServeItem.name);
    public override void autoServePowerUpisActive() => journal.Add("HolderManager.autoServePowerUpisActive");
    public override void serveItemsInHolder() => journal.Add("HolderManager.serveItemsInHolder");
    public override void glassFilled() => journal.Add("HolderManager.glassFilled");
}

/// <summary>
/// Entries use the prefix CandyManager, which differs from the class name.
/// </summary>
public sealed class RecordingCandies : CoolCandiesManager, IRecording
{
    public Journal journal { get; set; } = null!;
    public override void upgradeCandies() => journal.Add("CandyManager.upgradeCandies");
    public override void updateCandies() => journal.Add("CandyManager.updateCandies");
}

/// <summary>
/// Stands in for the HUD: dialogues, clock and target bars are noted and not shown. A level end
/// therefore leaves its entry in the journal without opening a screen.
/// </summary>
public sealed class RecordingUi : UiMAnager, IRecording
{
    public Journal journal { get; set; } = null!;
    /// <summary>
    /// The amount getComboCoins reports. It starts at 0; a test sets it to see how the controller
    /// uses combo coins.
    /// </summary>
    public int comboCoins;

    public override void setTargetIconAndTextForCustomerOrTime(int iconNumber, int totalTarget) => journal.Add("UI.setTargetIconAndTextForCustomerOrTime", iconNumber, totalTarget);
    public override void runClock() => journal.Add("UI.runClock");
    public override void stopTimer() => journal.Add("UI.stopTimer");
    /// <summary>
    /// Not the same call as decreaseCustomer below; the two names are close, so check which one a
    /// test counts.
    /// </summary>
    public override void descreaseCustomerCounter() => journal.Add("UI.descreaseCustomerCounter");
    public override void addSecondsTime() => journal.Add("UI.addSecondsTime");
    public override void decreaseCustomer() => journal.Add("UI.decreaseCustomer");
    public override void setTotalTarget(int currentTask, int targetTotal, int sideTarget) => journal.Add("UI.setTotalTarget", currentTask, targetTotal, sideTarget);
    public override void updateTargetedBar(int numberForUpdateBar) => journal.Add("UI.updateTargetedBar", numberForUpdateBar);
    /// <summary>
    /// Returns 0 whatever is passed in, so a combo adds nothing through the return value and coin
    /// totals in tests stay easy to predict.
    /// </summary>
    public override int adComboCoins(int coins) { journal.Add("UI.adComboCoins", coins); return 0; }
    public override int getComboCoins() => comboCoins;
    public override void completeLevel() => journal.Add("UI.completeLevel");
    public override void failLevel() => journal.Add("UI.failLevel");
    public override void showWarningDialogue() => journal.Add("UI.showWarningDialogue");
    public override void showSecondChanceDialogue(int targetNumber) => journal.Add("UI.showSecondChanceDialogue", targetNumber);
    public override void callRateDialogue() => journal.Add("UI.callRateDialogue");
    public override void buyCandies() => journal.Add("UI.buyCandies");
    public override void disableTopUI() => journal.Add("UI.disableTopUI");
    public override void enableTopUI() => journal.Add("UI.enableTopUI");
    public override void activeAnyPowerUpAvailable() => journal.Add("UI.activeAnyPowerUpAvailable");
    /// <summary>
    /// Notes the scene name without leaving the scene, so the rig's objects are still there to be
    /// checked afterwards.
    /// </summary>
    public override void loadScene(string sceneName) => journal.Add("UI.loadScene", sceneName);
    // Currency refreshes happen everywhere; they are not what these tests look at.
    public override void showCoins() { }
    public override void showGems() { }
}
