/*
 * Defines the cupcake oven's upgrade steps and relays the product picture to the cupcake coin
 * upgrade. The image and its variants must arrive through showProduct, and the receiver through
 * linkProductCoins, before a picture can be passed on.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>One more cupcake holder per step; cupcakes are baked 2 s faster.</summary>
public class Table1_Cupcake_MakerUpgrade : Table1_Upgrades
{
    public Table1_Cupcake_CoinsUpgrade? cupcakeCoinsUpgrade;
    public Image? upgradedCupcakes;
    public Sprite?[] upgradedCupcakesImages = [];

    /// <summary>
    /// The number stored under this key also sets the batch size: Table1_Cupcake_Maker bakes one
    /// more than it, so 2 gives three cupcakes.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable1CupCakeMaker, e => e.TIMER_OF_TABLE_1_CUPCAKE_MAKER, (e, v) => e.TIMER_OF_TABLE_1_CUPCAKE_MAKER = v),
        3, (820, 1500), (2, 2), tutorial: (5, 17));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [5, 10];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedCupcakes = shown;
        upgradedCupcakesImages = pictures;
    }

    /// <summary>
    /// Takes the first match by type, or null, in which case the picture is handed to nobody.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => cupcakeCoinsUpgrade = windowItems.OfType<Table1_Cupcake_CoinsUpgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedCupcakes;
    protected override Sprite?[] productPictures => upgradedCupcakesImages;
    protected override void handProductPicture(Sprite? picture) => cupcakeCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
