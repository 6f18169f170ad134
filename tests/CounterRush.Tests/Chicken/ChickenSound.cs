using CounterRush.Game.Frontend;

namespace CounterRush.Tests.Chicken;

/// <summary>The sound manager of the chicken rig: it writes down the cues of the fryers and the juice machines.</summary>
public sealed class ChickenSound : SoundManager
{
    public readonly List<string> cues = [];
    public override void grillingSound(float volume) => cues.Add(nameof(grillingSound));
    public override void pouringSound(float volume) => cues.Add(nameof(pouringSound));
    public override void boilingSound(float volume) => cues.Add(nameof(boilingSound));
}
