using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Levels;

/// <summary>
/// A look at the level-end screens without playing: the café wall, a HUD band with the clock, target
/// bar and combo ring, and the complete (or failed) dialog of level 12-3 as a player sees it. The
/// stored progress the dialog writes is put back at once, so a look never changes a player's game.
/// </summary>
public static class LevelEndPreview
{
    public const int Level = 12;
    public const int SubLevelIndex = 2;

    public static void BuildComplete() => Build(failed: false);

    public static void BuildFailed() => Build(failed: true);

    private static void Build(bool failed)
    {
        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        UiKit.Picture("Wall", canvas.transform, Vector2.Zero, UiKit.Screen, "wall_cafe", Palette.wallCafe);

        // The level controller stays asleep: only its level values and HUD hand-offs are used here.
        var table = StandInTable.make("Level");
        table.levelNumber = Level;
        table.subLevelNumber = SubLevelIndex;
        table.currentTask = 0;
        table.targetLCoins = 120;
        table.targetLKeys = 1;
        table.currentCoins = failed ? 30 : 150;
        table.sideTarget = failed ? 2 : 0;

        var band = UiKit.Node("HUD", canvas.transform, new Vector2(0f, 490f), new Vector2(1920f, 100f));
        var ui = band.AddComponent<UiMAnager>();
        ui.table = table;
        ui.hut = band;
        table.uiManager = ui;
        var hud = HudTargetBuilder.Build(band.transform, ui);
        hud.timer.setTargetIconAndText(TimerOrCustomer.clockMode, failed ? 0 : 12);
        hud.target.setTargetIconAndText(table.currentTask, table.targetLCoins, table.sideTarget);
        hud.target.addToTarget(table.currentCoins);

        var end = LevelEndBuilder.Build(canvas.transform, table);
        var keys = new[]
        {
            GameConstants.totalGems, GameConstants.totalEnergy, GameConstants.levelNumber, GameConstants.coinsAndGemsAnimationPlay,
            GameConstants.isLevelUnlockThroughWV + Level, GameConstants.levelNumber + GameConstants.subLevels + Level, GameConstants.keyGot + Level,
        };
        var guard = canvas.AddComponent<PreviewStoreGuard>();
        guard.keepInts(keys);
        if (failed) end.levelFailed();
        else end.levelCompleted();
        guard.putBack();
    }
}
