/*
 * Defines the coffee machine's upgrade steps and relays the product picture to the coffee coin
 * upgrade. showProduct supplies the image and its variants, linkProductCoins finds the receiver,
 * and the protected overrides expose both to the base class.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>One more coffee holder per step; coffee is made 1 s faster.</summary>
public class Table1_Coffe_MachineUpgrade : Table1_Upgrades
{
    public Table1_Coffee_CoinsUpgrade? coffeeCoinsUpgrade;
    public Image? upgradedCups;
    public Sprite?[] upgradedCupsImages = [];

    /// <summary>
    /// The coin upgrade names this same key, and the machine, its holders and the coffee read it
    /// too, so renaming it here alone would split them.
    /// </summary>
    public override UpgradeSteps steps { get; } = new(
        new MachineUpgradeKind(GameConstants.upgradeTable1CoffeeMachine, e => e.TIMER_OF_TABLE_1_CHOOFEE_MACHINE, (e, v) => e.TIMER_OF_TABLE_1_CHOOFEE_MACHINE = v),
        UpgradeSteps.always, (790, 1350), (1, 1), tutorial: (4, 17));

    public override void levelNumberForRecommendation() => levelNumbersForUpgrade = [4, 9];

    public override void showProduct(Image shown, Sprite?[] pictures)
    {
        upgradedCups = shown;
        upgradedCupsImages = pictures;
    }

    /// <summary>
    /// Stays null when the window holds no coffee coin item; handProductPicture then does nothing.
    /// </summary>
    public override void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) => coffeeCoinsUpgrade = windowItems.OfType<Table1_Coffee_CoinsUpgrade>().FirstOrDefault();

    protected override Image? productPicture => upgradedCups;
    protected override Sprite?[] productPictures => upgradedCupsImages;
    protected override void handProductPicture(Sprite? picture) => coffeeCoinsUpgrade?.changeGlassUpgradeImages(picture);
}
