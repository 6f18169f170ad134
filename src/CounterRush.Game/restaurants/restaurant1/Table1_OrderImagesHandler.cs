/*
 * Fills the shared ProductsGame with the cafe's dish pictures before the base class does its own
 * loading. For each ingredient, pickVariant gets the scene's looks, the progress key of its
 * upgrade and the name of its default picture. The chosen sprites live on ProductsGame.current,
 * not here, so a later upgrade shows in them only after LoadOrderImages runs again.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert cafe's order pictures: each ingredient's look follows its upgrade step.</summary>
public class Table1_OrderImagesHandler : OrderImagesHandler
{
    // Looks by upgrade step (0, 1, 2), set by the scene; an empty array uses the default looks.
    public Sprite[] churrosPlateSprites = [];
    public Sprite[] churrosSprites = [];
    public Sprite[] strawberriesSprites = [];
    public Sprite[] berriesSprites = [];
    public Sprite[] sauce1Sprites = [];
    public Sprite[] sauce2Sprites = [];
    public Sprite[] coffeeSprites = [];
    public Sprite[] cupCakeSprites = [];

    public override void LoadOrderImages()
    {
        var c = ProductsGame.current;
        // The plate's look follows an unlock key, while the ingredients below follow upgrade keys.
        c.table1ChurrosPlateSprite = pickVariant(c, churrosPlateSprites, GameConstants.unlockTable1ChurrosPlates, GameConstants.table1ChurrosPlate);
        c.table1ChurrosSprite = pickVariant(c, churrosSprites, GameConstants.upgradeTable1Churros, GameConstants.table1Churros);
        c.table1StrawberriesSprite = pickVariant(c, strawberriesSprites, GameConstants.upgradeTable1Strawberries, GameConstants.table1Strawberries);
        c.table1BerriesSprite = pickVariant(c, berriesSprites, GameConstants.upgradeTable1Berries, GameConstants.table1Berries);
        c.table1Sauce1Sprite = pickVariant(c, sauce1Sprites, GameConstants.upgradeTable1Sauce1, GameConstants.table1Sauce1);
        c.table1Sauce2Sprite = pickVariant(c, sauce2Sprites, GameConstants.upgradeTable1Sauce2, GameConstants.table1Sauce2);
        c.table1CoffeeSprite = pickVariant(c, coffeeSprites, GameConstants.upgradeTable1CoffeeMachine, GameConstants.table1Coffee);
        c.table1CupCakeSprite = pickVariant(c, cupCakeSprites, GameConstants.upgradeTable1CupCakeMaker, GameConstants.table1CupCake);
        // Runs last, so whatever the base reads from these ProductsGame fields is already this
        // restaurant's choice.
        base.LoadOrderImages();
    }
}
