using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Frontend;

/// <summary>
/// A look at the in-level HUD without a level: the café wall and counter, the top band with coins,
/// gems and pause, and a second later the warning dialog of a level whose time ran out.
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "hud-preview";

    public static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        UiKit.Picture("Wall", canvas.transform, Vector2.Zero, UiKit.Screen, "wall_cafe", Palette.wallCafe);
        UiKit.Picture("Counter Front", canvas.transform, new Vector2(0f, -300f), new Vector2(1920f, 480f), "counter_front", Palette.counterFront);
        UiKit.Picture("Counter Top", canvas.transform, new Vector2(0f, 0f), new Vector2(1920f, 120f), "counter_top", Palette.counterTop);

        // The level controller stays asleep: the preview shows the HUD, not a running level.
        var table = StandInTable.make("Table", canvas.transform);
        table.levelNumber = 4;
        table.subLevelNumber = 1;
        table.warningNumber = 0;

        var hud = HudBuilder.BuildHud(canvas.transform, table);
        canvas.AddComponent<OpenWarning>().ui = hud.ui;
    }

    private sealed class OpenWarning : Behaviour
    {
        public UiMAnager ui = null!;

        // The band shows for a second, then the level "runs out of time".
        protected override void Start() => StartCoroutine(open());

        private System.Collections.IEnumerator open()
        {
            ui.showGemsAndCoins();
            ui.setTotalTarget(0, 120, 2);
            ui.setTargetIconAndTextForCustomerOrTime(0, 90);
            ui.runClock();
            ui.updateTargetedBar(45);
            yield return new WaitForSecondsRealtime(1f);
            ui.showWarningDialogue();
        }
    }
}
