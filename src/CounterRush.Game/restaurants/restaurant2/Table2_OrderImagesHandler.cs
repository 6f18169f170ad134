using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken restaurant's order pictures: each ingredient's look follows its upgrade step.</summary>
public class Table2_OrderImagesHandler : OrderImagesHandler
{
    /// <summary>The chicken plate has one look; null uses the default.</summary>
    public Sprite? chickenPlateSprite;

    // Looks by upgrade step (0, 1, 2), set by the scene; an empty array uses the default looks.
    public Sprite[] sauce1Sprites = [];
    public Sprite[] chickenSprites = [];
    public Sprite[] lettuceSprites = [];
    public Sprite[] tomatoSprites = [];
    public Sprite[] sauce2Sprites = [];
    public Sprite[] juiceSprites = [];

    public override void LoadOrderImages()
    {
        var c = ProductsGame.current;
        c.table2ChickenPlateSprite = single(c, chickenPlateSprite, GameConstants.table2ChickenPlate);
        c.table2Sauce1Sprite = pickVariant(c, sauce1Sprites, GameConstants.upgradeTable2HotSauce1, GameConstants.table2Sauce1);
        c.table2ChickenSprite = pickVariant(c, chickenSprites, GameConstants.upgradedTable2Chicken, GameConstants.table2Chicken);
        c.table2LettusSprite = pickVariant(c, lettuceSprites, GameConstants.upgradeTable2Lettuce, GameConstants.table2Lettus);
        c.table2TomatoesSprite = pickVariant(c, tomatoSprites, GameConstants.upgradeTable2Tomato, GameConstants.table2Tomatoes);
        c.table2Sauce2Sprite = pickVariant(c, sauce2Sprites, GameConstants.upgradedTable2Sauce2, GameConstants.table2Sauce2);
        c.table2JuiceSprite = pickVariant(c, juiceSprites, GameConstants.upgradeTable2DrinkMachine, GameConstants.table2Juice);
        base.LoadOrderImages();
    }
}
