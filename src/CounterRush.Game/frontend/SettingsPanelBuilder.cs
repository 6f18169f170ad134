using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using static CounterRush.Game.Frontend.UiKit;

namespace CounterRush.Game.Frontend;

/// <summary>
/// Builds the settings panel, one look wherever it opens: a dialog with the music and sound rows
/// (speaker, minus, bar, plus), then a row per choice (mute, display, window size, reduce motion)
/// whose chosen plate is green. The screen that holds it opens it and says what its close button
/// does; the volume buttons may be given to the screen's own volume operations.
/// </summary>
public static class SettingsPanelBuilder
{
    // ---- layout (the panel's own space: centre at 0, y up); every row's controls fill one column ----
    public static readonly Vector2 Size = new(1080f, 840f);
    private static readonly float[] RowY = [226f, 114f, 2f, -110f, -222f, -334f];
    private const float ColumnLeft = -90f, ColumnRight = 450f;
    private const float IconX = -450f, IconSize = 78f;
    private const float NameX = -255f, NameWidth = 300f, ChoiceNameX = -310f, ChoiceNameWidth = 360f;
    private const float RowFont = 38f, ChoiceFont = 34f;
    private const float StepSize = 92f;
    private static readonly Vector2 BarSize = new(300f, 44f);
    private const float ChoiceHeight = 86f, ChoiceGap = 20f, SizeChoiceGap = 8f;

    /// <summary>The volume operations the panel's minus and plus buttons run.</summary>
    public sealed record VolumeButtons(Action soundDown, Action soundUp, Action musicDown, Action musicUp);

    /// <summary>
    /// The panel on <paramref name="layer"/>, hidden; its close button (named "Close", as the map's
    /// back key looks for) runs <paramref name="close"/> with the panel. Without <paramref name="volumes"/>
    /// the volume buttons run the panel's own operations. With <paramref name="closesOnBackKey"/> the
    /// back key closes it (where the screen does not route the key to close buttons itself).
    /// </summary>
    public static SettingsPanel Build(Transform layer, Action<GameObject> close, VolumeButtons? volumes = null, bool closesOnBackKey = false)
    {
        var (d, _) = Dialog("Settings Dialogue", layer, Size, "Settings");
        var panel = d.AddComponent<SettingsPanel>();
        panel.closesOnBackKey = closesOnBackKey;
        panel.soundOnSprite = Sprite("speaker_on");
        panel.soundOffSprite = Sprite("speaker_off");
        panel.musicOnSprite = Sprite("music_on");
        panel.musicOffSprite = Sprite("music_off");
        panel.chosenSprite = Sprite("button_green");
        panel.otherSprite = Sprite("button_grey");
        panel.closeButton = CloseButton(d.transform, Size, () => close(d));

        var v = volumes ?? new VolumeButtons(panel.clickOnSoundDecrease, panel.clickOnSoundIncrease, panel.clickOnMusicDecrease, panel.clickOnMusicIncrease);
        (panel.musicIcon, panel.musicBar) = VolumeRow(d.transform, "Music", RowY[0], "music_on", v.musicDown, v.musicUp);
        (panel.soundIcon, panel.soundBar) = VolumeRow(d.transform, "Sound", RowY[1], "speaker_on", v.soundDown, v.soundUp);
        panel.muteChoices = ChoiceRow(d.transform, "Mute", "Mute all sound", RowY[2], ["Off", "On"], i => panel.clickOnMute(i == 1));
        panel.displayChoices = ChoiceRow(d.transform, "Display", "Display", RowY[3], ["Window", "Fullscreen"], i => panel.clickOnFullscreen(i == 1));
        panel.sizeChoices = ChoiceRow(d.transform, "Window Size", "Window size", RowY[4],
            [.. GameSettings.windowSizes.Select(s => $"{s.width}×{s.height}")], panel.clickOnWindowSize);
        panel.motionChoices = ChoiceRow(d.transform, "Reduce Motion", "Reduce motion", RowY[5], ["Off", "On"], i => panel.clickOnReduceMotion(i == 1));
        return panel;
    }

    private static (Image icon, Image bar) VolumeRow(Transform dialog, string name, float y, string icon, Action down, Action up)
    {
        var row = Node(name, dialog, new Vector2(0f, y), new Vector2(Size.X - 80f, 100f)).transform;
        var picture = Icon("Icon", row, new Vector2(IconX, 0f), IconSize, icon);
        Label("Name", row, new Vector2(NameX, 0f), new Vector2(NameWidth, 70f), name, RowFont, Palette.textDark, FontWeight.SemiBold, TextAnchor.MiddleLeft);
        RoundButton("Down", row, new Vector2(ColumnLeft + StepSize / 2f, 0f), "minus", StepSize).onClick.AddListener(down);
        var bar = Bar("Bar", row, new Vector2((ColumnLeft + ColumnRight) / 2f, 0f), BarSize, Palette.good);
        bar.fillAmount = 1f;
        RoundButton("Up", row, new Vector2(ColumnRight - StepSize / 2f, 0f), "plus", StepSize).onClick.AddListener(up);
        return (picture, bar);
    }

    /// <summary>A row of plates, one per value; tapping plate i runs <paramref name="pick"/> with i. Answers the plates.</summary>
    private static Image[] ChoiceRow(Transform dialog, string name, string caption, float y, string[] values, Action<int> pick)
    {
        var row = Node(name, dialog, new Vector2(0f, y), new Vector2(Size.X - 80f, 100f)).transform;
        Label("Name", row, new Vector2(ChoiceNameX, 0f), new Vector2(ChoiceNameWidth, 70f), caption, RowFont,
            Palette.textDark, FontWeight.SemiBold, TextAnchor.MiddleLeft);
        // The plates share the column evenly; three (the sizes) sit closer together to keep their words whole.
        var gap = values.Length > 2 ? SizeChoiceGap : ChoiceGap;
        var width = (ColumnRight - ColumnLeft - gap * (values.Length - 1)) / values.Length;
        var size = new Vector2(width, ChoiceHeight);
        var plates = new Image[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var index = i;
            var at = new Vector2(ColumnLeft + width / 2f + i * (width + gap), 0f);
            var plate = Plate(values[i], row, at, size, "button_grey", Palette.panelBorder);
            Label("Caption", plate.transform, new Vector2(0f, 3f), size - new Vector2(20f, 16f), values[i], ChoiceFont, Color.white, outlined: true);
            plate.gameObject.AddComponent<Button>().onClick.AddListener(() => pick(index));
            plates[i] = plate;
        }
        return plates;
    }
}
