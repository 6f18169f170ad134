using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The burger and hot-dog restaurant's order pictures: each ingredient's look follows its upgrade step.</summary>
public class Table3_OrderImagesHandler : OrderImagesHandler
{
    /// <summary>The plates have one look each; null uses the default.</summary>
    public Sprite? pattyBunPlateSprite;
    public Sprite? hotDogPlateSprite;

    // Looks by upgrade step (0, 1, 2), set by the scene; an empty array uses the default looks.
    // Both bun halves follow the one bun upgrade, as do both halves of the hot dog bun.
    public Sprite[] pattyBunUpSprites = [];
    public Sprite[] pattyBunButtomSprites = [];
    public Sprite[] hotDogFrontSprites = [];
    public Sprite[] hotDogBackSprites = [];
    public Sprite[] sausagesSprites = [];
    public Sprite[] pattiesSprites = [];
    public Sprite[] cheeseSprites = [];
    public Sprite[] tomatoSprites = [];
    public Sprite[] hotSauceSprites = [];
    public Sprite[] friesSprites = [];
    public Sprite[] colaSprites = [];

    public override void LoadOrderImages()
    {
        var c = ProductsGame.current;
        c.table3PattyBunPlateSprite = single(c, pattyBunPlateSprite, GameConstants.table3PattyBunPlate);
        c.table3HotDogPlateSprite = single(c, hotDogPlateSprite, GameConstants.table3HotDogPlate);
        c.table3PattyBunUpSprite = pickVariant(c, pattyBunUpSprites, GameConstants.upgradeTable3PattyBun, GameConstants.table3PattyBunUp);
        c.table3PattyBunButtomSprite = pickVariant(c, pattyBunButtomSprites, GameConstants.upgradeTable3PattyBun, GameConstants.table3PattyBunButtom);
        c.table3HotDogFrontSprite = pickVariant(c, hotDogFrontSprites, GameConstants.upgradedTable3HotDogBun, GameConstants.table3HotDogFront);
        c.table3HotDogBackSprite = pickVariant(c, hotDogBackSprites, GameConstants.upgradedTable3HotDogBun, GameConstants.table3HotDogBack);
        c.table3ShrimpSprite = pickVariant(c, sausagesSprites, GameConstants.upgradedTable3Sausages, GameConstants.table3Shrimp);
        c.table3PattiesSprite = pickVariant(c, pattiesSprites, GameConstants.upgradedTable3Patty, GameConstants.table3Patties);
        c.table3CheeseSprite = pickVariant(c, cheeseSprites, GameConstants.upgradeTable3Cheese, GameConstants.table3Cheese);
        c.table3TomatoesSprite = pickVariant(c, tomatoSprites, GameConstants.upgradeTable3Tomato, GameConstants.table3Tomatoes);
        c.table3HotSauceSprite = pickVariant(c, hotSauceSprites, GameConstants.upgradeTable3HotSauce, GameConstants.table3HotSauce);
        c.table3FriesSprite = pickVariant(c, friesSprites, GameConstants.upgradeTable3Fryer, GameConstants.table3Fries);
        c.table3ColaGlassSprite = pickVariant(c, colaSprites, GameConstants.upgradeTable3ColaMachine, GameConstants.table3ColaGlass);
        base.LoadOrderImages();
    }
}
