/*
 * Offers one job that draws the settings window and its controls as six PNG files. Jobs announces
 * the output paths from Names, and the job's delegate, when run, has SettingsControls draw each
 * picture at its own fixed size.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The settings window and the pictures of its controls.</summary>
public sealed class SettingsProducer : IAssetProducer
{
    public const string Folder = "RawDate/png/UI/Settings/";

    /// <summary>
    /// These names become the job's declared outputs, while the delegate lists its files by hand; a
    /// name added, removed or renamed here needs the same change there.
    /// </summary>
    private static readonly string[] Names = ["window", "track", "fill", "knob", "switch_on", "switch_off"];

    public static string PackPath(string name) => Folder + name + ".png";

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("settings controls", Names.Select(PackPath).ToArray(), () =>
        {
            // One Lettering serves the window and both switches. The list is filled before the
            // delegate returns, so the drawing is finished when this is disposed.
            using var lettering = new Lettering();
            return
            [
                new AssetFile(PackPath("window"), Png.Draw(SettingsControls.WindowWidth, SettingsControls.WindowHeight, canvas => SettingsControls.DrawWindow(canvas, lettering))),
                new AssetFile(PackPath("track"), Png.Draw(SettingsControls.TrackWidth, SettingsControls.TrackHeight, SettingsControls.DrawTrack)),
                new AssetFile(PackPath("fill"), Png.Draw(SettingsControls.TrackWidth, SettingsControls.TrackHeight, SettingsControls.DrawFill)),
                new AssetFile(PackPath("knob"), Png.Draw(SettingsControls.KnobSize, SettingsControls.KnobSize, SettingsControls.DrawKnob)),
                new AssetFile(PackPath("switch_on"), Png.Draw(SettingsControls.SwitchWidth, SettingsControls.SwitchHeight, canvas => SettingsControls.DrawSwitch(canvas, lettering, true))),
                new AssetFile(PackPath("switch_off"), Png.Draw(SettingsControls.SwitchWidth, SettingsControls.SwitchHeight, canvas => SettingsControls.DrawSwitch(canvas, lettering, false))),
            ];
        });
    }
}
