/*
 * Builds one read-only table that pairs a clip name with the recipe that makes its sound, the
 * number of takes and the peak level. The recipes come from four groups (rewards, interface,
 * customers, kitchen) and are only handed over here, so the table describes the sounds without
 * mixing them itself. Set entries stand for cues with several takes, Single entries for cues with
 * one. The table is filled once, when the class is initialized, and has no state that changes
 * later. The name is written out as text and tied to its recipe only by sharing the entry, so
 * renaming a recipe method leaves the clip name as it was.
 */
namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// Every cue clip field the sound manager holds, in its order, with the recipe for its clips.
/// Sets get three takes (the long jingles two) so a cue heard again and again does not sound stamped
/// out. Quieter peaks go to the cues that repeat constantly (clicks, taps, station loops), so they
/// sit under the rest.
/// </summary>
internal static class CueCatalog
{
    /// <summary>
    /// Names are literal keys and are not derived from the recipe: "itemRecieve" goes with
    /// ItemReceive and "sparckles" with Sparkles, so correcting a spelling here changes the key.
    /// Position counts too: levelComplete is index 0 and popUp index 2, and an insertion shifts
    /// each later entry. Nothing here rejects a repeated name. The third positional argument
    /// differs by factory: in Set it is the take count, so the peak must be named, while in Single
    /// it is the peak. Peaks are decibels, so tapRefused at -6 is 2 dB under buttons at -4, about
    /// 0.79 of its peak amplitude. Entries without a peak use the factory's default.
    /// </summary>
    public static readonly IReadOnlyList<CueRecipe> All =
    [
        CueRecipe.Set("levelComplete", RewardCues.LevelComplete, 2),
        CueRecipe.Set("levelFail", RewardCues.LevelFail, 2),
        CueRecipe.Set("popUp", InterfaceCues.PopUp, peakDb: -3f),
        CueRecipe.Set("popDown", InterfaceCues.PopDown, peakDb: -3f),
        CueRecipe.Set("buttons", InterfaceCues.Button, peakDb: -4f),
        CueRecipe.Set("coinsAdd", RewardCues.CoinsAdd),
        CueRecipe.Set("coinsSubtract", RewardCues.CoinsSubtract),
        CueRecipe.Set("clock", InterfaceCues.Clock, peakDb: -3f),
        CueRecipe.Set("customerEnter", CustomerCues.CustomerEnter, peakDb: -3f),
        CueRecipe.Set("customerLeave", CustomerCues.CustomerLeave, peakDb: -3f),
        CueRecipe.Set("sparckles", RewardCues.Sparkles, peakDb: -2f),
        CueRecipe.Single("coinsCount", RewardCues.CoinsCount, -3f),
        CueRecipe.Single("coinsThrough", RewardCues.CoinsThrough),
        CueRecipe.Single("eggCrackAndFry", KitchenCues.EggCrackAndFry, -2f),
        CueRecipe.Single("toasterComplete", KitchenCues.ToasterComplete),
        CueRecipe.Set("maleWaiting", CustomerCues.MaleWaiting, peakDb: -2f),
        CueRecipe.Set("maleHappy", CustomerCues.MaleHappy, peakDb: -2f),
        CueRecipe.Set("maleAngry", CustomerCues.MaleAngry, peakDb: -2f),
        CueRecipe.Set("femaleWaiting", CustomerCues.FemaleWaiting, peakDb: -2f),
        CueRecipe.Set("femaleHappy", CustomerCues.FemaleHappy, peakDb: -2f),
        CueRecipe.Set("femaleAngry", CustomerCues.FemaleAngry, peakDb: -2f),
        CueRecipe.Single("itemCook", KitchenCues.ItemCook, -2f),
        CueRecipe.Single("cakeOrPiePlace", KitchenCues.CakeOrPiePlace, -3f),
        CueRecipe.Single("upgradeItem", RewardCues.UpgradeItem),
        CueRecipe.Single("mixSalad", KitchenCues.MixSalad, -3f),
        CueRecipe.Single("machinePress", KitchenCues.MachinePress, -3f),
        CueRecipe.Single("grilling", KitchenCues.Grilling, -4f),
        CueRecipe.Single("powerUpActive", RewardCues.PowerUpActive),
        CueRecipe.Single("orderGoing", KitchenCues.OrderGoing, -3f),
        CueRecipe.Single("orderServe", RewardCues.OrderServe, -2f),
        CueRecipe.Single("comboActive", RewardCues.ComboActive),
        CueRecipe.Single("itemBurnt", KitchenCues.ItemBurnt, -2f),
        CueRecipe.Single("itemPick", InterfaceCues.ItemPick, -4f),
        CueRecipe.Single("levelButtonAppear", InterfaceCues.LevelButtonAppear, -3f),
        CueRecipe.Set("itemUnlock", RewardCues.ItemUnlock),
        CueRecipe.Single("juiceMaking", KitchenCues.JuiceMaking, -4f),
        CueRecipe.Single("itemTap", InterfaceCues.ItemTap, -4f),
        CueRecipe.Set("trash", KitchenCues.Trash, peakDb: -2f),
        CueRecipe.Single("wrongPick", CustomerCues.WrongPick, -3f),
        CueRecipe.Single("steamer", KitchenCues.Steamer, -4f),
        CueRecipe.Single("pouring", KitchenCues.Pouring, -4f),
        CueRecipe.Single("ovenDoorOpen", KitchenCues.OvenDoorOpen, -3f),
        CueRecipe.Single("ovenDoorClose", KitchenCues.OvenDoorClose, -3f),
        CueRecipe.Single("oven", KitchenCues.Oven, -4f),
        CueRecipe.Single("saucePouring", KitchenCues.SaucePouring, -4f),
        CueRecipe.Single("itemThrow", KitchenCues.ItemThrow, -3f),
        CueRecipe.Set("itemPlaced", KitchenCues.ItemPlaced, peakDb: -4f),
        CueRecipe.Single("frying", KitchenCues.Frying, -4f),
        CueRecipe.Single("boiling", KitchenCues.Boiling, -4f),
        CueRecipe.Single("placePlate", KitchenCues.PlacePlate, -3f),
        CueRecipe.Single("shakeMaking", KitchenCues.ShakeMaking, -4f),
        CueRecipe.Single("fryingComplete", KitchenCues.FryingComplete, -2f),
        CueRecipe.Single("itemRecieve", KitchenCues.ItemReceive, -3f),
        CueRecipe.Single("iceScraching", KitchenCues.IceScratching, -4f),
        CueRecipe.Single("spining", InterfaceCues.Spinning, -3f),
        CueRecipe.Single("spinStoped", InterfaceCues.SpinStopped),
        CueRecipe.Single("tapRefused", InterfaceCues.TapRefused, -6f),
    ];
}
