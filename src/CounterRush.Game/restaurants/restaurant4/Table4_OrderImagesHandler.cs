/*
 * Fills the breakfast order pictures on the shared ProductsGame.current. LoadOrderImages gets the
 * two plate looks through single, which is passed no upgrade key, and the food looks through
 * pickVariant, which is passed the key of the upgrade that changes them. The base class's own
 * loading runs once these are in place.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The breakfast restaurant's order pictures: each ingredient's look follows its upgrade step.</summary>
public class Table4_OrderImagesHandler : OrderImagesHandler
{
    /// <summary>The plates have one look each; null uses the default.</summary>
    public Sprite? toastPlateSprite;
    public Sprite? eggPlateSprite;

    // Looks by upgrade step (0, 1, 2), set by the scene; an empty array uses the default looks.
    public Sprite[] eggSprites = [];
    public Sprite[] toastSprites = [];
    public Sprite[] avacadoSprites = [];
    public Sprite[] vegiCupSprites = [];
    /// <summary>
    /// Picked by the juicer's step, under the key that Table_4_Orange_Juice_Coins_Upgrade uses as
    /// well.
    /// </summary>
    public Sprite[] juiceSprites = [];
    /// <summary>
    /// Picked by the toaster's step, not by the separate upgradedTable4Bread key of the bread price
    /// upgrade.
    /// </summary>
    public Sprite[] breadSprites = [];
    public Sprite[] bananaSprites = [];
    public Sprite[] baconSprites = [];
    public Sprite[] mapleSyrupSprites = [];

    /// <summary>
    /// Looks are chosen at the moment of the call, so a step bought later shows here only after
    /// another call.
    /// </summary>
    public override void LoadOrderImages()
    {
        var c = ProductsGame.current;
        c.table4ToastPlateSprite = single(c, toastPlateSprite, GameConstants.table4ToastPlate);
        c.table4EggPlateSprite = single(c, eggPlateSprite, GameConstants.table4EggPlate);
        c.table4EggSprite = pickVariant(c, eggSprites, GameConstants.upgradeTable4Egg, GameConstants.table4Egg);
        c.table4ToastSprite = pickVariant(c, toastSprites, GameConstants.upgradeTable4FrenchToast, GameConstants.table4Toast);
        c.table4AvacadoSprite = pickVariant(c, avacadoSprites, GameConstants.upgradeTable4Avacado, GameConstants.table4Avacado);
        c.table4VegiCupSprite = pickVariant(c, vegiCupSprites, GameConstants.upgradeTable4VegiCupMaker, GameConstants.table4VegiCup);
        c.table4JuiceSprite = pickVariant(c, juiceSprites, GameConstants.upgradeTable4OrangeJuicer, GameConstants.table4Juice);
        c.table4BreadSprite = pickVariant(c, breadSprites, GameConstants.upgradeTable4BreadToaster, GameConstants.table4Bread);
        c.table4BananaSprite = pickVariant(c, bananaSprites, GameConstants.upgradeTable4Banana, GameConstants.table4Banana);
        c.table4BaconSprite = pickVariant(c, baconSprites, GameConstants.upgradeTable4Bacon, GameConstants.table4Bacon);
        c.table4MapleSyrupSprite = pickVariant(c, mapleSyrupSprites, GameConstants.upgradeTable4MapleSyrup, GameConstants.table4MapleSyrup);
        // Comes last, so the base method starts with the breakfast pictures already set.
        base.LoadOrderImages();
    }
}
