using CounterRush.Engine;

namespace CounterRush.Game.Rewards;

/// <summary>
/// Keeps a prize's amount on the prize wheel standing upright however far the wheel has turned, so
/// it reads the right way up while the wheel spins and where it stops. It rides round with its
/// segment; only its own turn is undone, after the wheel has moved for the frame.
/// </summary>
public class UprightOnWheel : Behaviour
{
    protected override void OnEnable() => stand();

    protected override void LateUpdate() => stand();

    private void stand()
    {
        if (transform.rotation != 0f) transform.rotation = 0f;
    }
}
