namespace CounterRush.Game.Tutorials;

/// <summary>One step of a dish's hint sequence: the stored flag that marks it shown, and the tutorial object it points at.</summary>
public readonly record struct TutorialStep(string flag, int objectIndex);
