using System.Numerics;
using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// Keeps the dishes shown in a customer's order bubble centred in it: one dish sits in the middle,
/// two share it evenly. A dish that appears takes its place at once; the others slide there when
/// one is served.
/// </summary>
public class Table1_OrderBoxLook : Behaviour
{
    public const float slidePerSecond = 14f;

    /// <summary>The bubble's dish slots, in order.</summary>
    public GameObject[] slots = [];
    /// <summary>Distance between the centres of two neighbouring dishes (bubble units).</summary>
    public float spacing = 70f;

    private bool[] _wasShown = [];

    /// <summary>Where the dish of rank <paramref name="rank"/> among <paramref name="shown"/> shown dishes sits (bubble x).</summary>
    public static float placeOf(int rank, int shown, float spacing) => (rank - (shown - 1) / 2f) * spacing;

    protected override void OnDisable() => _wasShown = new bool[slots.Length];

    protected override void LateUpdate()
    {
        if (_wasShown.Length != slots.Length) _wasShown = new bool[slots.Length];
        var shown = 0;
        foreach (var slot in slots) if (slot is not null && slot.activeSelf) shown++;
        var rank = 0;
        var step = 1f - MathF.Exp(-slidePerSecond * Time.deltaTime);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var isShown = slot is not null && slot.activeSelf;
            if (isShown)
            {
                var at = slot!.transform.localPosition;
                var x = placeOf(rank++, shown, spacing);
                at.X = _wasShown[i] ? at.X + (x - at.X) * step : x;
                slot.transform.localPosition = at;
            }
            _wasShown[i] = isShown;
        }
    }
}
