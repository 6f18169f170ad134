namespace CounterRush.Engine;

/// <summary>
/// Marks a field that <see cref="GameObject.Instantiate"/> leaves at its fresh value in the copy:
/// runtime bookkeeping (lifecycle flags, running routines, caches) that belongs to one instance.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NoCopyAttribute : Attribute;
