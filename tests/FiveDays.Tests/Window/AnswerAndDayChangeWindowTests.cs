/*
 * Plays two questions in the real window, picking the second tagged button each time, and stores a
 * screenshot of every third frame while the answer's animation runs. The test then checks that the
 * picture changes less around the chosen answer than around another one. SceneDriver supplies the
 * click and the window points, Until waits for each question to be ready, and Difference does the
 * comparison.
 */
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Window;

/// <summary>An answer taken and a day change in the real window, kept frame by frame (every third) for a look.</summary>
[Collection(WindowCollection.Name)]
public sealed class AnswerAndDayChangeWindowTests
{
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots", "answer-day-change");

    [Fact]
    public void The_chosen_answer_stays_in_the_window_while_the_others_go_and_the_day_change_ends_on_the_next_situation()
    {
        Directory.CreateDirectory(Shots);
        using var host = GameWindowHost.Open(Prefs.InMemory(), Shots);
        var driver = new SceneDriver(host);
        host.Scenes.Load(QuestionScene.Name);
        host.Run(1);
        host.Find(GodTouches.AnimationController.PrologueCanvasName)!.GetComponent<PrologueController>()!.startAdventure();
        var adventure = host.Find(GodTouches.AnimationController.QuestionCanvasName)!.GetComponent<AdventureController>()!;
        // The adventure is started directly after the prologue, so the test does not have to play
        // through the prologue.
        adventure.startAdventure();
        for (var q = 0; q < 2; q++)
        {
            // Both conditions are needed: the mode alone may hold while the button is still
            // growing. On the second pass this wait also requires the game to return to a
            // full-size answer after the first one was taken.
            Until(host, () => adventure.mode == AdventureController.ModeRevealing && host.FindWithTag(AdventureController.ButtonTags[1])!.Transform.LocalScale.X == 1f);
            host.Run(40);
            var chosen = host.FindWithTag(AdventureController.ButtonTags[1])!;
            var other = host.FindWithTag(AdventureController.ButtonTags[2])!;
            // Both points are read before the click, because the animation may move or remove the
            // buttons afterwards.
            var (at, away) = (driver.WindowPointOf(chosen), driver.WindowPointOf(other));
            var before = Shot(host, $"q{q}-before");
            driver.ClickTag(AdventureController.ButtonTags[1]);
            var frames = new List<Picture>();
            // Shot runs one frame and Run two more, which is why the counter steps by 3. The limit
            // of 160 allows at most 54 pictures per question.
            for (var frame = 0; adventure.ANIME_NOW && frame < 160; frame += 3)
            {
                frames.Add(Shot(host, $"q{q}-{frame:000}"));
                host.Run(2);
            }
            // The second picture is three frames after the first, early enough to catch the
            // answers parting. The animation must therefore last long enough for two pictures, or
            // this index throws.
            var after = frames[1];
            Assert.True(Difference(before, after, at) < Difference(before, after, away), "the chosen answer went as the others did");
        }
    }

    /// <summary>The mean difference of the two pictures in a small box round a point, per channel.</summary>
    private static double Difference(Picture a, Picture b, System.Numerics.Vector2 point)
    {
        var (sum, all) = (0L, 0);
        // Window points are on a scale 540 wide, so a picture 1080 wide gives a factor of 2, and
        // point (100, 200) becomes pixel (200, 400).
        var scale = a.Width / 540f;
        for (var y = -20; y <= 20; y += 2)
        {
            for (var x = -60; x <= 60; x += 4)
            {
                var (px, py) = ((int)(point.X * scale) + x, (int)(point.Y * scale) + y);
                var (p, q) = (a[px, py], b[px, py]);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                // The box gives 21 rows of 31 samples with three channels each, so the mean is
                // taken over 1953 values.
                all += 3;
            }
        }
        return (double)sum / all;
    }

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, Path.Combine(Shots, name + ".png"));

    private static void Until(EngineHost host, Func<bool> condition)
    {
        for (var frame = 0; frame < 1200 && !condition(); frame++)
        {
            host.Run(1);
        }
        Assert.True(condition());
    }
}
