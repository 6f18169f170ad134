/*
 * Adds the name of each overridden cue to a list before the base manager handles it, so the list
 * keeps playing order and repeats while the base behaviour still runs. BreakfastRig gives this
 * type to its host and reads the list back through its own cues property.
 */
using CounterRush.Game.Frontend;

namespace CounterRush.Tests.Breakfast;

/// <summary>The game's sound manager, noting the breakfast bar's own cues by name as they play.</summary>
public sealed class BreakfastSound : SoundManager
{
    public readonly List<string> cues = [];

    public override void eggCrackAndFrySound(float volume) { cues.Add(nameof(eggCrackAndFrySound)); base.eggCrackAndFrySound(volume); }
    public override void grillingSound(float volume) { cues.Add(nameof(grillingSound)); base.grillingSound(volume); }
    public override void toasterCompleteSound(float volume) { cues.Add(nameof(toasterCompleteSound)); base.toasterCompleteSound(volume); }
    public override void saucePouringSound(float volume) { cues.Add(nameof(saucePouringSound)); base.saucePouringSound(volume); }
    public override void fryingCompleteSound(float volume) { cues.Add(nameof(fryingCompleteSound)); base.fryingCompleteSound(volume); }
    public override void ovenSound(float volume) { cues.Add(nameof(ovenSound)); base.ovenSound(volume); }
}
