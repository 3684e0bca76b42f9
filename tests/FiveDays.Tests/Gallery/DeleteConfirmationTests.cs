/*
 * Runs the gallery scene on a HeroineRun with a store of sample heroines and checks the delete
 * window's text, buttons, focus and effect on the saved count. Gallery opens the scene; Message
 * and Answer read the window's current state and need it to be open.
 */
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Scenes;
using FiveDays.Tests.Heroine;
using FiveDays.Ui;

namespace FiveDays.Tests.Gallery;

/// <summary>The gallery's delete confirmation: how it answers a Yes, and where the keys start in it.</summary>
public sealed class DeleteConfirmationTests
{
    [Fact]
    public void Yes_turns_the_window_to_the_deletion_under_way_at_once_until_it_closes_and_the_next_one_asks_again()
    {
        using var run = Gallery(3);
        run.Click("button2");
        Assert.Equal(DeleteConfirmation.Question, Message(run));

        run.Click("buttonYes");

        Assert.Equal(DeleteConfirmation.Deleting, Message(run));
        Assert.False(Answer(run, "buttonYes").Interactable || Answer(run, "buttonNo").Interactable);
        // The saved count drops from 3 to 2 with the press itself, before the window has finished
        // closing.
        Assert.Equal(2, SavedState.Heroines.Read(run.Prefs));
        var frames = 0;
        // The cap of 600 frames, 37.5 s at 1/16 s each, ends the wait if the window stays open,
        // and the assertion after it then fails.
        while (run.Active("imageWindow1") && frames < 600)
        {
            Assert.Equal(DeleteConfirmation.Deleting, Message(run));
            run.Frames(1);
            frames++;
        }
        Assert.False(run.Active("imageWindow1"));

        run.Click("button2");
        Assert.Equal(DeleteConfirmation.Question, Message(run));
        // The same buttons have to come back usable and at full size, with nothing left over from
        // the first deletion.
        Assert.True(Answer(run, "buttonYes").Interactable && Answer(run, "buttonNo").Interactable);
        Assert.Equal(System.Numerics.Vector3.One, Answer(run, "buttonYes").Transform.LocalScale);
    }

    [Fact]
    public void By_keyboard_the_focus_starts_on_No_so_Enter_straight_after_Delete_keeps_her()
    {
        using var run = Gallery(2);
        run.Key(Key.Tab);
        Assert.Equal("button1", run.Host.Focus.Focused?.Object.Name);

        run.Key(Key.Delete).Frames(1);
        Assert.Equal("buttonNo", run.Host.Focus.Focused?.Object.Name);
        run.Key(Key.Enter);

        Assert.False(run.Active("imageWindow1"));
        Assert.Equal(2, SavedState.Heroines.Read(run.Prefs));
        // Closing the window hands the focus back to the button that had it before Delete.
        Assert.Equal("button1", run.Host.Focus.Focused?.Object.Name);
    }

    private static HeroineRun Gallery(int count) =>
        new HeroineRun(HeroineRun.Store([.. Enumerable.Range(0, count).Select(i => HeroineRun.Sample($"h{i}"))])).Open(BookmarkScene.Name);

    private static string Message(HeroineRun run) => run.Host.Find("imageWindow1")!.FindChild("textWindow")!.GetComponent<Text>()!.Content;

    private static Button Answer(HeroineRun run, string name) => run.Host.Find(name)!.GetComponent<Button>()!;
}
