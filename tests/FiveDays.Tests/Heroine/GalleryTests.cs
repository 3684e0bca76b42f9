/*
 * Drives the gallery of kept heroines through its keys, buttons and drags, and checks both what it
 * shows and what it saves. The Gallery helper fills the first slots with samples tagged h0, h1 and
 * so on, then opens the scene on a headless HeroineRun. Time passes only by frames of 1/16 s, so a
 * frame count decides how far a slide, a fade or a share has come. The tags make it visible which
 * heroine is on screen, and Slots reads them back from the prefs.
 */
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Scenes;

namespace FiveDays.Tests.Heroine;

public sealed class GalleryTests
{
    /// <summary>
    /// The slide takes 0.6 s, which is 2 + 8 = 10 whole frames; two more leave room for the last
    /// step to settle.
    /// </summary>
    private const int SlideFrames = 12; // 0.1 s out and 0.5 s in, at 1/16 s a frame

    [Theory]
    [InlineData(5, 4, Key.Right, "01/05人目", 0)] // from the last, the next is the first
    [InlineData(5, 0, Key.Left, "05/05人目", 4)] // from the first, the previous is the last
    [InlineData(5, 1, Key.Right, "03/05人目", 2)]
    [InlineData(1, 0, Key.Left, "01/01人目", 0)]
    [InlineData(1, 0, Key.Right, "01/01人目", 0)]
    public void Swipes_wrap_around_at_both_ends_and_the_label_follows(int count, int from, Key key, string label, int shown)
    {
        using var run = Gallery(count);
        // The gallery opens on the first heroine, so "from" steps to the right reach the start of
        // the case. Each slide is waited out before the next key.
        for (var i = 0; i < from; i++)
        {
            run.Key(Key.Right).Frames(SlideFrames);
        }

        run.Key(key);
        // Checked before the slide is waited out: the label changes at once, the profile texts are
        // checked after it.
        Assert.Equal(label, run.Gallery.textProfileNo.Content);
        run.Frames(SlideFrames);

        // select_no counts from 0 and the label from 1, so index 4 of five goes with 05/05人目.
        Assert.Equal(shown, run.Gallery.select_no);
        Assert.Equal($"h{shown}:prof1", run.Gallery.textProfile1.Content);
        Assert.Equal(System.Numerics.Vector3.Zero, run.Gallery.imageCanvas.Transform.LocalPosition);
    }

    [Fact]
    public void A_drag_to_the_left_slides_her_out_to_the_left_and_the_previous_one_in_from_the_right_with_the_swipe_sound()
    {
        using var run = Gallery(3);

        run.Driver.Drag(400, 500, 100, 500, 6);
        // Counted from the end of the drag, one frame is 0.0625 s, inside the 0.1 s on the way
        // out. Two more make 0.1875 s, when the next heroine is already coming in.
        run.Frames(1);
        var outwards = run.Gallery.imageCanvas.Transform.LocalPosition.X;
        run.Frames(2);
        var inwards = run.Gallery.imageCanvas.Transform.LocalPosition.X;

        // The sign gives the direction and 100 is just a clear distance from the centre, so the
        // test doesn't depend on the exact easing.
        Assert.True(outwards < -100f, $"she is at {outwards} while leaving");
        Assert.True(inwards > 100f, $"the next one is at {inwards} while coming in");
        Assert.Equal("03/03人目", run.Gallery.textProfileNo.Content);
        Assert.Contains(run.Backend.Sound.Plays, play => play.ClipName.EndsWith("swipe", StringComparison.Ordinal));
        run.Frames(SlideFrames);
        Assert.Equal("h2:prof1", run.Gallery.textProfile1.Content);
    }

    [Fact]
    public void Browsing_from_a_heroine_with_an_accessory_to_one_without_shows_none()
    {
        // Uses heroines drawn from real pack pictures, because the test looks at the picture
        // layers and not at the texts.
        using var run = new HeroineRun(HeroineRun.Store(HeroineRun.Drawn(3, 5, 2), HeroineRun.Drawn(18, 23, null))).Open(BookmarkScene.Name);
        Assert.True(run.Gallery.imageChara8.Enabled);

        run.Key(Key.Right).Frames(SlideFrames);

        Assert.False(run.Gallery.imageChara8.Enabled);
        // Another layer is still on, so only the accessory was hidden and not the whole figure.
        Assert.True(run.Gallery.imageChara1.Enabled);
    }

    /// <summary>Slots are written "h0 h1 …" for the sample heroines they hold, "-" for an empty one.</summary>
    [Theory]
    [InlineData(3, 1, "h0 h2 -", "02/02人目")]
    [InlineData(3, 2, "h0 h1 -", "02/02人目")]
    [InlineData(3, 0, "h1 h2 -", "01/02人目")]
    [InlineData(1, 0, "- - -", null)]
    public void Deleting_moves_the_later_heroines_down_and_shows_a_neighbour_or_the_all_deleted_window(int count, int at, string slotsAfter, string? label)
    {
        using var run = Gallery(count);
        for (var i = 0; i < at; i++)
        {
            run.Key(Key.Right).Frames(SlideFrames);
        }

        run.Click("button2");
        Assert.True(run.Active("imageWindow1") && run.Active("imageWhite"));
        run.Click("buttonYes");
        // The store is already changed before the frames that run the fade, so quitting during the
        // animation can't bring the deleted heroine back.
        Assert.Equal(slotsAfter, Slots(run.Prefs, 3));
        // The later heroines moved down by one, so the slot that was last must be blank and not
        // hold a second copy of its old content.
        Assert.Equal(new HeroineRecord(), HeroineSlots.LoadSlot(run.Prefs, count - 1));
        Assert.Equal(count - 1, SavedState.Heroines.Read(run.Prefs));
        run.Frames(30);
        // Under the cover, the window waits for the fade.
        Assert.True(run.Active("imageWindow1") || label is null);
        // Sixty frames in all, 3.75 s, by which time the fade is over.
        run.Frames(30);

        if (label is not null)
        {
            Assert.Equal(label, run.Gallery.textProfileNo.Content);
            // Looks up the expected tag by the shown index: after deleting the middle of three,
            // select_no is 1 and the slots read "h0 h2 -", so the text must be h2:prof1.
            Assert.Equal(slotsAfter.Split(' ')[run.Gallery.select_no] + ":prof1", run.Gallery.textProfile1.Content);
            Assert.False(run.Active("imageWindow1") || run.Active("imageWhite"));
            Assert.Equal(0f, run.Gallery.fade.Range);
        }
        else
        {
            Assert.True(run.Active("imageWindow2"));
            Assert.All(["imageWindow1", "imageTextWindow", "imageResultName", "imageResultText", "imageRibbon", "button1", "button2", "button3"], name => Assert.False(run.Active(name)));
            // With nobody left to show, the cover stays closed at 1, where the other cases open it
            // again to 0.
            Assert.Equal(1f, run.Gallery.fade.Range);
            run.Click("buttonBack").Frames(9);
            Assert.Equal("Title", run.Host.Scenes.CurrentName);
        }
    }

    [Fact]
    public void While_a_deletion_runs_a_second_Yes_and_every_other_control_are_ignored()
    {
        using var run = Gallery(3);
        run.Click("button2").Click("buttonYes");

        run.Click("buttonYes").Click("buttonNo").Key(Key.Right).Key(Key.Delete).Key(Key.Escape);
        // Called directly, past the keys and buttons, so the controller itself has to refuse while
        // the deletion runs.
        run.Gallery.doSwipe(true);
        run.Gallery.OnBackClick();
        run.Gallery.OnTwitterClick();

        // One heroine is gone and not two, which shows that the second Yes did nothing.
        Assert.Equal("h1 h2 -", Slots(run.Prefs, 3));
        Assert.Equal(2, SavedState.Heroines.Read(run.Prefs));
        // Going back would have set this flag to "1", as the Escape test shows.
        Assert.Equal("0", SavedState.Back.Read(run.Prefs));
        run.Frames(60);
        Assert.Equal("01/02人目", run.Gallery.textProfileNo.Content);
        Assert.Equal("h1:prof1", run.Gallery.textProfile1.Content);
    }

    [Fact]
    public void After_the_last_deletion_nothing_moves_and_the_count_stays_at_0()
    {
        using var run = Gallery(1);
        run.Click("button2").Click("buttonYes").Frames(40);

        // The window is closed, so the handler is called directly; without a guard the count would
        // drop to -1.
        run.Gallery.OnYesClick();
        run.Gallery.doSwipe(false);
        run.Key(Key.Left).Key(Key.Delete);

        Assert.Equal(0, SavedState.Heroines.Read(run.Prefs));
        Assert.Equal(0, run.Gallery.select_no);
        Assert.Equal(System.Numerics.Vector3.Zero, run.Gallery.imageCanvas.Transform.LocalPosition);
        Assert.False(run.Active("imageWindow1"));
    }

    [Fact]
    public void The_keys_ask_to_delete_answer_no_and_go_back()
    {
        using var run = Gallery(2);

        // Escape has two meanings here: with the question open it answers no, and without it the
        // gallery is left. The order of the two presses is what the test relies on.
        run.Key(Key.Delete);
        Assert.True(run.Active("imageWindow1"));
        run.Key(Key.Escape);
        Assert.False(run.Active("imageWindow1") || run.Active("imageWhite"));
        Assert.Equal(2, SavedState.Heroines.Read(run.Prefs));

        run.Key(Key.Escape);
        // The flag has to be read before more frames run, because the title sets it back to "0"
        // once it has loaded.
        Assert.Equal("1", SavedState.Back.Read(run.Prefs));
        run.Frames(9);
        // The title read both flags: it skipped its opening and put them back.
        Assert.Equal("Title", run.Host.Scenes.CurrentName);
        Assert.False(run.Active("titleImageBack"));
        Assert.Equal(("0", "0"), (SavedState.Back.Read(run.Prefs), SavedState.Music.Read(run.Prefs)));
    }

    [Fact]
    public void Opened_with_nothing_kept_it_shows_the_all_deleted_window_and_its_way_back()
    {
        // HeroineRun without arguments starts on empty in-memory prefs, so the count reads as 0.
        using var run = new HeroineRun().Open(BookmarkScene.Name).Frames(1);

        Assert.True(run.Active("imageWindow2") && run.Active("buttonBack"));
        Assert.False(run.Active("button2"));
        Assert.Equal(1f, run.Gallery.fade.Range);
        // Log lines start with their level, so this finds warnings, such as one from trying to
        // show an empty slot.
        Assert.DoesNotContain(run.LogLines, line => line.StartsWith("Warning", StringComparison.Ordinal));
    }

    [Fact]
    public void Share_captures_the_screen_at_the_press_and_sends_it_half_a_second_later()
    {
        using var run = Gallery(2);
        var picture = Path.Combine(run.DataFolder, "image.png");

        run.Click("button1");
        Assert.False(run.Active("shareSheet"));
        // Two frames are enough for the capture. The next seven bring the total to 9 frames,
        // 0.5625 s, just past the half second before the sheet opens.
        run.Frames(2);
        Assert.True(File.Exists(picture));
        run.Frames(7);

        Assert.True(run.Active("shareSheet"));
        Assert.Equal(GodTouches.BookmarkController.ShareText, run.Host.Find("shareText")!.GetComponent<Engine.Ui.Text>()!.Content);
        Assert.Equal("画像：image.png（いまの画面）", run.Host.Find("sharePicture")!.GetComponent<Engine.Ui.Text>()!.Content);
    }

    [Fact]
    public void A_count_above_30_reads_as_30()
    {
        var prefs = HeroineRun.Store([.. Enumerable.Range(0, 30).Select(i => HeroineRun.Sample($"h{i}"))]);
        // Raises only the count; the slots still hold 30 heroines.
        SavedState.Heroines.Write(prefs, 45);
        using var run = new HeroineRun(prefs).Open(BookmarkScene.Name);

        // Left from the first wraps to the last, which brings the limit into view: 30/30 and h29.
        run.Key(Key.Left).Frames(SlideFrames);

        Assert.Equal("30/30人目", run.Gallery.textProfileNo.Content);
        Assert.Equal("h29:prof1", run.Gallery.textProfile1.Content);
    }

    /// <summary>
    /// Samples with an even number have an accessory and the odd ones none, so browsing meets both
    /// kinds.
    /// </summary>
    private static HeroineRun Gallery(int count) =>
        new HeroineRun(HeroineRun.Store([.. Enumerable.Range(0, count).Select(i => HeroineRun.Sample($"h{i}", accessory: i % 2 == 0))])).Open(BookmarkScene.Name);

    /// <summary>
    /// Turns "h2:prof1" back into its tag "h2" and writes "-" for an empty slot, so one short
    /// string shows the order and the gaps.
    /// </summary>
    private static string Slots(Prefs prefs, int count) =>
        string.Join(' ', Enumerable.Range(0, count).Select(slot => HeroineSlots.LoadSlot(prefs, slot) is { IsEmpty: false } r ? r["prof1"].Split(':')[0] : "-"));
}
