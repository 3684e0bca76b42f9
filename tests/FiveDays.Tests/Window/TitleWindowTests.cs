using FiveDays.Engine.Storage;
using FiveDays.Scenes;

namespace FiveDays.Tests.Window;

/// <summary>
/// The title in the real window, played by scripts as the player runs the game: its opening, with
/// and without the gallery, the retry offer and the settings, checked on their screenshots.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TitleWindowTests
{
    // The screenshots stay behind for a person to look at.
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots");

    [WindowFact]
    public void The_opening_comes_up_out_of_the_dark_and_leaves_the_start_button_on_the_path()
    {
        var data = Store(("datekey", "0"));
        Play(data, $"frames 50\nscreenshot {Shot("title-opening-back")}\nframes 90\nscreenshot {Shot("title-opening-logo")}\nframes 120\nscreenshot {Shot("title")}\nexpect-inactive buttonBookmark\n");
        var dawn = Picture.Load(Shot("title-opening-back"));
        var title = Picture.Load(Shot("title"));

        Assert.True(Brightness(dawn[540, 700]) < Brightness(title[540, 700]) - 20, "the opening does not come up out of the dark");
        // The face left of the heart: the label's white fills the middle.
        var start = title[300, 1345];
        Assert.True(start.R > 200 && start.G < 170, $"no rose start button on the path: {start}");
    }

    [WindowFact]
    public void A_spent_day_offers_a_retry_over_a_milky_veil_and_escape_brings_up_the_settings_over_a_grey_one()
    {
        // The datekey value is the same day that Play passes as --today, which makes the day a
        // spent one when the start button is clicked.
        var data = Store(("datekey", "2026/12/24"), ("keyHeroines", "2"), ("keyback", "1"));
        // Escape is pressed twice because the offer is still open at the first press; the settings
        // must be up after the second.
        Play(data, $"frames 3\nscreenshot {Shot("title-gallery")}\nclick buttonStart\nframes 2\nscreenshot {Shot("title-offer")}\nkey escape\nkey escape\nframes 2\nscreenshot {Shot("title-settings")}\nexpect-active settingsPanel\n");
        var gallery = Picture.Load(Shot("title-gallery"));
        var offer = Picture.Load(Shot("title-offer"));
        var settings = Picture.Load(Shot("title-settings"));

        var lavender = gallery[700, 1540];
        Assert.True(lavender.B > lavender.R + 40 && lavender.B > lavender.G + 40, $"no lavender gallery button below the start button: {lavender}");
        // The two veils are told apart by direction: the milky one must brighten its pixel by more
        // than 20, the grey one below must darken its own by more than 30.
        Assert.True(Brightness(offer[60, 300]) > Brightness(gallery[60, 300]) + 20, "the milky veil does not lie over the title");
        Assert.True(offer.CountUnlike(gallery[540, 800], 200, 600, 880, 1100) > 100_000, "no offer window in the middle");
        Assert.True(Brightness(settings[60, 1700]) < Brightness(gallery[60, 1700]) - 30, "the grey veil does not dim the title");
    }

    [WindowFact]
    public void The_first_night_sky_is_shown_before_the_gate_behind_it_is_uploaded_and_the_gate_follows_in_the_frames_after()
    {
        using var host = GameWindowHost.Open(Prefs.InMemory(), Path.Combine(Path.GetTempPath(), "five-days-tests"));
        host.Scenes.Load(TitleScene.Name);
        var gate = host.Resources.LoadTexture(TitleScene.BackPath);

        // The first frame draws the gate wholly under the night sky's plain opaque sheet, so the frame leaves
        // it out; its picture is made ready only in the pause after the frame (nothing else waits before it).
        host.Run(1);
        var drawn = host.LastDrawList.Commands.ToArray();
        var back = Array.FindIndex(drawn, c => c.Sprite?.Texture == gate);
        Assert.True(back >= 0, "the first frame does not draw the gate at all");
        Assert.Contains(drawn[(back + 1)..], c => c.Kind == FiveDays.Engine.Graphics.DrawKind.Rectangle && c.Sprite is null && c.Color.A >= 1f
            && c.ScreenRect.Contains(drawn[back].ScreenRect));

        // Still night: the gate starts to show after 0.3 s.
        host.Run(3);
        Assert.NotNull(gate.BackendHandle);
    }

    /// <summary>A saved-data folder whose store holds these values (an int where the value reads as one).</summary>
    private static string Store(params (string Key, string Value)[] values)
    {
        var data = Directory.CreateTempSubdirectory("five-days-title-window-").FullName;
        var prefs = Prefs.Open(Path.Combine(data, GameRunner.PrefsFileName), ProductNames.StoreHeader, new Log());
        foreach (var (key, value) in values)
        {
            // This key is stored as an integer and the others as strings, so a new integer key
            // needs its own case here.
            if (key == "keyHeroines")
            {
                prefs.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                prefs.SetString(key, value);
            }
        }
        // The values must be on disk before Play starts the game, which reads them from another
        // process.
        prefs.Save();
        return data;
    }

    private static void Play(string data, string script)
    {
        Directory.CreateDirectory(Shots);
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script);
        // The fixed --today keeps screens that depend on the day the same on whatever day the
        // tests run.
        var (code, _, errors) = Reliability.GameProcess.Run("--window", "540x960", "--today", "2026-12-24", "--script", scriptPath, "--data-dir", data, "--assets", TestAssetPack.Folder);
        // A failed assertion throws before the delete, so a failing run leaves its data folder and
        // script behind.
        Assert.True(code == GameRunner.Success, errors);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The script and the later Load both take their path from here, so they name the same file.
    /// </summary>
    private static string Shot(string name) => Path.Combine(Shots, name + ".png");

    private static int Brightness((byte R, byte G, byte B) p) => (p.R + p.G + p.B) / 3;
}
