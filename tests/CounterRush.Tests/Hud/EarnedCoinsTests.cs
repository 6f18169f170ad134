/*
 * Runs the real HUD in a HudRig and reads the earned-coins line as rendered text and the band's
 * layout as screen boxes. Payments enter through the table's getAndSetTargetesThing, then the
 * host's clock is run on so that the count-up can be caught midway and at its end. The layout test
 * needs no payment and compares boxes made by the Box helper.
 */
using System.Numerics;
using CounterRush.Game.Levels;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Hud;

/// <summary>The HUD's line of coins earned in the level: it counts up as customers pay, apart from the wallet, and has its own place in the band.</summary>
public sealed class EarnedCoinsTests
{
    private static string Line(HudRig rig) => rig.hud.earned.countText!.text;

    [Fact]
    public void The_line_counts_up_as_customers_pay_while_the_wallet_waits_for_the_level_end()
    {
        using var rig = new HudRig(new LevelSetup());
        var wallet = rig.economy.SET_GET_TOTAL_COINS_OF_GAME;
        Assert.Equal("+0", Line(rig));

        rig.table.getAndSetTargetesThing(12, 1, false);
        // A third of the count time catches the number between 0 and 12, with the icon still
        // enlarged.
        rig.host.Run(LevelCoinsCounter.countSeconds / 3f);
        Assert.InRange(rig.hud.earned.shown, 1f, 11.9f); // on its way, not a jump
        Assert.InRange(rig.hud.earned.coinIcon!.transform.localScale.X, 1.01f, LevelCoinsCounter.popScale);
        // A third has already run, so one more full count time carries the count past its end
        // without extra slack.
        rig.host.Run(LevelCoinsCounter.countSeconds);
        Assert.Equal("+12", Line(rig));
        Assert.Equal(1f, rig.hud.earned.coinIcon.transform.localScale.X, 3);

        rig.table.doubleCoinsOn = true; // the boost's doubled pay shows as it is paid
        rig.table.getAndSetTargetesThing(5, 1, false);
        rig.host.Run(LevelCoinsCounter.countSeconds + ClockRig.slack);
        // The second payment of 5 is doubled to 10 and added to the 12 already shown, while the
        // wallet keeps its starting value.
        Assert.Equal("+22", Line(rig));
        Assert.Equal(wallet, rig.economy.SET_GET_TOTAL_COINS_OF_GAME);
    }

    [Fact]
    public void A_count_cut_short_by_a_dialog_shows_the_whole_amount_when_the_band_comes_back()
    {
        using var rig = new HudRig(new LevelSetup());
        rig.table.getAndSetTargetesThing(40, 1, false);
        // One frame lets the count begin before the band is hidden; otherwise nothing would be cut
        // short.
        rig.host.Frame();
        rig.hud.band.SetActive(false); // a dialog puts the band away mid-count
        rig.host.Run(LevelCoinsCounter.countSeconds * 2f);
        rig.hud.band.SetActive(true);
        rig.host.Frame();
        Assert.Equal("+40", Line(rig));
    }

    [Fact]
    public void Every_piece_of_the_band_has_its_own_place_on_the_screen()
    {
        // A side rule is set so that its round is active and takes part in the overlap check.
        using var rig = new HudRig(new LevelSetup { sideTarget = 2 });
        var band = rig.hud.band.transform;
        // This walks direct children alone, so the side-target round is appended by hand.
        var pieces = Enumerable.Range(0, band.childCount).Select(band.GetChild).Where(t => t.gameObject.activeSelf)
            .Append(rig.ui.targetedScript!.sideTargetBack!.transform)
            .Select(t => (name: t.gameObject.name, box: Box(t)))
            .Where(p => p.box.max.X > p.box.min.X && p.box.max.Y > p.box.min.Y) // a bare holder node takes no room
            .ToList();
        Assert.Contains(pieces, p => p.name == "Coins Earned");

        // The rig's canvas is 1920 by 1080 and centred on the origin, which gives limits of 960
        // and 540 either way.
        foreach (var (name, (min, max)) in pieces)
            Assert.True(min.X >= -960f && max.X <= 960f && min.Y >= -540f && max.Y <= 540f, $"{name} ({min}..{max}) leaves the screen");
        foreach (var a in pieces)
            foreach (var b in pieces.Where(b => string.CompareOrdinal(a.name, b.name) < 0))
                Assert.False(a.box.min.X < b.box.max.X && b.box.min.X < a.box.max.X && a.box.min.Y < b.box.max.Y && b.box.min.Y < a.box.max.Y,
                    $"{a.name} {a.box} overlaps {b.name} {b.box}");
    }

    /// <summary>
    /// Carries two opposite corners into world space and sorts them again, because a negative scale
    /// would swap minimum and maximum.
    /// </summary>
    private static (Vector2 min, Vector2 max) Box(Transform t)
    {
        var (min, max) = t.rect;
        var a = t.TransformPoint(min);
        var b = t.TransformPoint(max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
