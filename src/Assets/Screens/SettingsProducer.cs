/*
 * Offers one job that paints the settings window, the slider's track, fill and knob, and both
 * switch states as PNG files. Jobs only describes the work; the painting waits until the job's
 * delegate is called, which gives each SettingsControls method to Png.Draw with its matching size
 * constants.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The settings window and the pictures of its controls.</summary>
public sealed class SettingsProducer : IAssetProducer
{
    /// <summary>
    /// These become the job's declared outputs, so they have to name the same six pictures as the
    /// files built in Jobs; a new control needs an entry in both places.
    /// </summary>
    private static readonly string[] Controls = [AssetPaths.SettingsWindow, AssetPaths.SettingsTrack, AssetPaths.SettingsFill, AssetPaths.SettingsKnob, AssetPaths.SettingsSwitchOn, AssetPaths.SettingsSwitchOff];

    public static string PackPath(string control) => control + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("settings controls", Controls.Select(PackPath).ToArray(), () =>
        {
            using var lettering = new Lettering();
            // Track and fill share one canvas size and one inner rectangle, so the two pictures
            // line up. The list is built in full before lettering is disposed.
            return
            [
                new AssetFile(PackPath(AssetPaths.SettingsWindow), Png.Draw(SettingsControls.WindowWidth, SettingsControls.WindowHeight, canvas => SettingsControls.DrawWindow(canvas, lettering))),
                new AssetFile(PackPath(AssetPaths.SettingsTrack), Png.Draw(SettingsControls.TrackWidth, SettingsControls.TrackHeight, SettingsControls.DrawTrack)),
                new AssetFile(PackPath(AssetPaths.SettingsFill), Png.Draw(SettingsControls.TrackWidth, SettingsControls.TrackHeight, SettingsControls.DrawFill)),
                new AssetFile(PackPath(AssetPaths.SettingsKnob), Png.Draw(SettingsControls.KnobSize, SettingsControls.KnobSize, SettingsControls.DrawKnob)),
                new AssetFile(PackPath(AssetPaths.SettingsSwitchOn), Png.Draw(SettingsControls.SwitchWidth, SettingsControls.SwitchHeight, canvas => SettingsControls.DrawSwitch(canvas, lettering, true))),
                new AssetFile(PackPath(AssetPaths.SettingsSwitchOff), Png.Draw(SettingsControls.SwitchWidth, SettingsControls.SwitchHeight, canvas => SettingsControls.DrawSwitch(canvas, lettering, false))),
            ];
        });
    }
}
