/*
 * Opens the gallery on a store of drawn heroines, asks for a deletion with the Delete key, and
 * presses Yes while watching just one frame. It compares a screenshot of the question with one
 * taken right after the press: the answers must lose their colour and the message must change.
 * Colourful and Changed count pixels inside the fixed areas Answers and Message, so a moved layout
 * means moving those areas too.
 */
using FiveDays.Engine.Scripting;
using FiveDays.Scenes;
using FiveDays.Tests.Heroine;

namespace FiveDays.Tests.Window;

/// <summary>The gallery's delete confirmation in the real window, before and in the frame after Yes; the shots stay behind.</summary>
[Collection(WindowCollection.Name)]
public sealed class DeleteConfirmationWindowTests
{
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots");

    // The answers' row and the message's band inside the window, in reference pixels.
    private static readonly (int Left, int Top, int Right, int Bottom) Answers = (200, 980, 880, 1100);
    /// <summary>
    /// This band is 680 by 160, or 108800 pixels, so the 2000 changed pixels asked for below are
    /// about 2% of it, enough for a line of text.
    /// </summary>
    private static readonly (int Left, int Top, int Right, int Bottom) Message = (200, 740, 880, 900);

    [WindowFact]
    public void The_frame_after_Yes_shows_the_deletion_under_way_over_greyed_answers()
    {
        using var host = GameWindowHost.Open(HeroineRun.Store(HeroineRun.Drawn(3, 5, 2), HeroineRun.Drawn(18, 23, null)), Shots);
        host.Scenes.Load(BookmarkScene.Name);
        host.Run(5);
        var driver = new SceneDriver(host);
        driver.Key(Key.Delete);
        host.Run(3);
        var asking = Shot(host, "gallery-delete-asking.png");

        // The point is looked up while the button is certain to exist, then used for both halves
        // of the click.
        var point = driver.WindowPointOf(host.Find("buttonYes")!);
        driver.Press(point.X, point.Y);
        driver.Release(point.X, point.Y);
        // Shot runs the one frame that is captured. An extra host.Run before it would show a later
        // state and miss the one under test.
        var deleting = Shot(host, "gallery-delete-deleting.png");

        Assert.True(Colourful(asking, Answers) > 20_000, "the answers are not rose before Yes");
        // The limit is relative to the first picture: if 24000 pixels were rose before, fewer than
        // 6000 may be left.
        Assert.True(Colourful(deleting, Answers) < Colourful(asking, Answers) / 4, "the answers are not greyed in the frame after Yes");
        Assert.True(Changed(asking, deleting, Message) > 2_000, "the message did not change in the frame after Yes");
    }

    /// <summary>Pixels of clear colour (rose, not grey or paper).</summary>
    private static int Colourful(Picture shot, (int Left, int Top, int Right, int Bottom) area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var p = shot[x, y];
                // The spread between the strongest and weakest channel measures colour regardless
                // of brightness: (230, 120, 140) gives 110 and counts, while grey (150, 150, 150)
                // gives 0 and paper (250, 240, 224) gives 26.
                count += Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60 ? 1 : 0;
            }
        }
        return count;
    }

    private static int Changed(Picture a, Picture b, (int Left, int Top, int Right, int Bottom) area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                // The three channel differences are summed, so a shift of 20 in each makes exactly
                // 60 and does not count.
                count += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }
        return count;
    }

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, Path.Combine(Shots, name));
}
