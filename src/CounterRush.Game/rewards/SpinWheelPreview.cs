using System.Collections;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// A look at the prize wheel without the level map: a screen with coins and gems, the wheel opening
/// by itself with its free spin, the free spin under way from 0.9 s, the prize after about 12.5 s,
/// claimed at 15 s, and the wheel opened again at 16 s in its cool-down. Stored progress the wheel
/// writes is put back when the preview closes.
/// </summary>
public static class SpinWheelPreview
{
    public const string Name = "wheel-preview";
    public const float SpinAt = 0.9f, ClaimAt = 15f, ReopenAt = 16f;

    public static void Build()
    {
        var (canvas, ui, layer) = Screen();
        var guard = canvas.AddComponent<PreviewStoreGuard>();
        guard.keepInts([
            GameConstants.isTimerRunningForSpinWheel, GameConstants.spinWheelTimeToStore, GameConstants.totalCoins, GameConstants.totalGems,
            GameConstants.numberOfDoubleCoinsBoosts, GameConstants.numberOfInstantCookBoosts, GameConstants.numberOfNoBurnBoosts,
            GameConstants.numberOfExtraVailableTime, GameConstants.World_Class_Chef,
        ]);
        guard.keepTexts([GameConstants.spinWheelTimeInMiliSecondsToStore]);
        Prefs.SetInt(GameConstants.isTimerRunningForSpinWheel, 0);

        var wheel = SpinWheelBuilder.Build(layer, ui);
        canvas.AddComponent<Driver>().wheel = wheel;
    }

    private sealed class Driver : Behaviour
    {
        public SpinWheel wheel = null!;

        protected override void Start() => StartCoroutine(run());

        private IEnumerator run()
        {
            yield return new WaitForSecondsRealtime(SpinAt);
            wheel.Spin();
            yield return new WaitForSecondsRealtime(ClaimAt - SpinAt);
            wheel.AssignItemToUser();
            yield return new WaitForSecondsRealtime(ReopenAt - ClaimAt);
            wheel.openWheelBox();
        }
    }

    /// <summary>
    /// The screen the reward previews stand on: a wall, a top bar with the coins and gems, a plain screen
    /// controller and a dimmed dialog layer with the shop (hidden until a dialog shows).
    /// </summary>
    internal static (GameObject canvas, UI ui, Transform dialogLayer) Screen()
    {
        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        UiKit.Picture("Wall", canvas.transform, Vector2.Zero, UiKit.Screen, "wall_breakfast", Palette.wallBreakfast);

        var screen = UiKit.Node("Screen", canvas.transform, Vector2.Zero, UiKit.Screen);
        var ui = screen.AddComponent<UI>();
        var bar = UiKit.Node("Top Bar", screen.transform, new Vector2(0f, 480f), new Vector2(1920f, 100f));
        var (coins, coinIcon) = Pill(bar.transform, new Vector2(-820f, 0f), "coin");
        var (gems, gemIcon) = Pill(bar.transform, new Vector2(-580f, 0f), "gem");
        ui.textForCoins = [coins];
        ui.textForGems = [gems];
        ui.coinsForShowOnBar = [coinIcon];
        ui.gemsForShowOnBar = [gemIcon];

        var layer = UiKit.Layer("Dialogs", screen.transform, Palette.dimDeep);
        HudBuilder.BuildShop(layer.transform, ui, new Dictionary<string, Button>());
        layer.SetActive(false);
        ui.showCoins();
        ui.showGems();
        return (canvas, ui, layer.transform);
    }

    private static (Text count, Engine.Effects.SpriteAnimation icon) Pill(Transform bar, Vector2 at, string icon)
    {
        var (picture, count) = UiKit.Pill(icon + " Pill", bar, at, icon, UiKit.BarPill);
        return (count, picture.gameObject.AddComponent<Engine.Effects.SpriteAnimation>());
    }
}
