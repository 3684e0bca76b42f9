/*
 * Drives the one-button and two-button dialogs through opening, answering and closing on a
 * headless engine whose frames are stepped by hand. The constructor prepares the sorting layer and
 * the prefabs the dialogs are built from, so it has to run before a test calls Open. Tests then
 * count frames to reach a known point of the animation, and read the window's scale, its buttons,
 * or the journal that the callbacks write to. Labels, colours and the back key are checked through
 * the same dialogs.
 */
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using FiveDays.Ui;

namespace FiveDays.Tests.Ui;

public sealed class DialogTests : IDisposable
{
    // Frames of 1/20 s: the 0.2 s animation takes four frames.
    private readonly TouchHost test = new(frameDelta: 0.05f);
    private readonly List<string> journal = new();

    public DialogTests()
    {
        test.Host.SortingLayers.Define(SortingLayers.Default, UIDialogView.LayerName);
        DialogLayouts.Register(test.Host.Prefabs);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Opening_grows_the_window_from_nothing_with_a_cubic_out_and_the_buttons_react_only_at_full_size()
    {
        var dialog = UIDialog_Yes.Open("お知らせ", "動画を準備しています");
        var window = dialog._view!.Transform;
        var yes = Button(dialog, "YesButton");
        // The window starts at a small scale above zero and drops to exactly 0 in the first
        // animated frame, as the first sample below shows.
        Assert.Equal(0.01f, window.LocalScale.X);
        Assert.False(yes.Interactable);

        var scales = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            test.Frame();
            scales.Add(window.LocalScale.X);
            Assert.True(!yes.Interactable || window.LocalScale.X == 1f, "a button reacted before the window was fully open");
        }
        // One more frame, because the loop accepts buttons that are still off in the frame where
        // the scale reaches 1.
        test.Frame();

        // The first step of the action sets its start; the next four add 0.05 s each: CubicOut at 1/4, 1/2, 3/4, 1.
        Assert.Equal([0f, 37f / 64f, 7f / 8f, 63f / 64f, 1f], scales, new Near());
        Assert.True(yes.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dialog_opens_in_the_game_that_asks_while_another_runs_on_the_thread(bool twoButtons)
    {
        // Created after the test's own host, so a dialog that ignored the host argument could land
        // here.
        using var other = new TouchHost();

        UIDialog dialog = twoButtons ? UIDialog_YesNo.Open(test.Host, "確認", "") : UIDialog_Yes.Open(test.Host, "お知らせ", "");

        Assert.Same(test.Host, dialog.Object.Host);
        Assert.NotNull(test.Host.Find(dialog.Name));
        Assert.Null(other.Host.Find(dialog.Name));
    }

    [Fact]
    public void Yes_calls_its_press_callback_once_then_the_close_callback_after_shrinking_and_then_the_window_goes()
    {
        var dialog = UIDialog_Yes.Open("タイトル", "");
        dialog.OnYesCallBack = () => journal.Add("pressed");
        dialog.OnYesCloseCallBack = () => journal.Add("closed");
        test.Frame();
        for (var i = 0; i < 5; i++)
        {
            test.Frame();
        }

        dialog.OnClickYes();
        // The second click comes before any frame has run, so the first click itself must shut out
        // repeats.
        dialog.OnClickYes();
        Assert.Equal(["pressed"], journal);
        Assert.False(Button(dialog, "YesButton").Interactable);
        // One frame sets the start of the shrinking and four carry it out; the sixth leaves room
        // for the close callback and the destruction.
        for (var i = 0; i < 6; i++)
        {
            test.Frame();
        }

        Assert.Equal(["pressed", "closed"], journal);
        Assert.True(dialog.Object.IsDestroyed);
        // The finished dialog drops its callback, so it no longer keeps alive what the delegate
        // captured.
        Assert.Null(dialog.OnYesCloseCallBack);
    }

    [Fact]
    public void Closing_without_destroying_leaves_the_window_at_scale_zero_with_its_buttons_off()
    {
        var dialog = UIDialog_YesNo.Open("確認", "よろしいですか？");
        for (var i = 0; i < 6; i++)
        {
            test.Frame();
        }
        var ended = 0;
        // The completion still runs once although the object survives, and the scale stays at 0
        // afterwards.
        dialog.CloseNoDestroy(() => ended++);
        for (var i = 0; i < 6; i++)
        {
            test.Frame();
        }

        Assert.Equal(1, ended);
        Assert.False(dialog.Object.IsDestroyed);
        Assert.Equal(0f, dialog._view!.Transform.LocalScale.X);
        Assert.False(Button(dialog, "YesButton").Interactable);
        Assert.False(Button(dialog, "NoButton").Interactable);
    }

    [Fact]
    public void A_second_close_replaces_the_first_one_s_completion()
    {
        var dialog = UIDialog_Yes.Open("タイトル", null);
        for (var i = 0; i < 6; i++)
        {
            test.Frame();
        }
        dialog.CloseNoDestroy(() => journal.Add("first"));
        test.Frame();
        test.Frame();
        dialog.CloseNoDestroy(() => journal.Add("second"));
        test.Frame();
        test.Frame();
        // The second close is one step of 0.05 s in, a quarter of its time, so the scale is 1 -
        // (1/4)^3 = 63/64. Had the first close simply run on, it would be at three quarters: 1 -
        // 27/64 = 37/64.
        Assert.Equal(1f - 1f / 64f, dialog._view!.Transform.LocalScale.X, 4); // back to full size, then shrinking
        for (var i = 0; i < 5; i++)
        {
            test.Frame();
        }

        Assert.Equal(["second"], journal);
    }

    [Theory]
    [InlineData("お知らせ", "<color=#403338>お知らせ</color>")]
    [InlineData("<color=#FF0000>赤</color>", "<color=#FF0000>赤</color>")]
    public void A_title_without_its_own_colour_gets_the_dialog_s_text_colour(string title, string shown)
    {
        // The body has no colour tag in either case, so it is wrapped both times, whatever the
        // title does.
        var dialog = UIDialog_Yes.Open(title, "本文");

        Assert.Equal(shown, dialog._view!._lblTitle!.Content);
        Assert.Equal("<color=#403338>本文</color>", dialog._view._lblText!.Content);
    }

    [Fact]
    public void Yes_text_shows_the_label_and_no_text_shows_the_button_picture()
    {
        var dialog = UIDialog_YesNo.Open("確認", "");

        // Each button decides for itself: the text for yes turns its picture off, while the empty
        // text for no brings the picture up.
        dialog.SetTextYesNo("見る", "");
        Assert.True(dialog._lblYes!.Object.ActiveSelf);
        Assert.False(dialog._spYes!.Object.ActiveSelf);
        Assert.Equal("見る", dialog._lblYes.Content);
        Assert.False(dialog._lblNo!.Object.ActiveSelf);
        Assert.True(dialog._spNo!.Object.ActiveSelf);

        // Null counts as no text, just like the empty string, and undoes the label set above.
        dialog.SetTextYes(null);
        Assert.False(dialog._lblYes.Object.ActiveSelf);
        Assert.True(dialog._spYes.Object.ActiveSelf);
    }

    [Fact]
    public void The_back_key_answers_no_once_the_window_is_open()
    {
        var dialog = UIDialog_YesNo.Open("確認", "");
        dialog.OnNoCallBack = () => journal.Add("no");
        // This tap falls in the opening animation. It must be dropped, not kept for later: the
        // journal holds a single answer after the second tap.
        test.Backend.TapKey(Key.Escape);
        test.Frame();
        Assert.Empty(journal);
        for (var i = 0; i < 5; i++)
        {
            test.Frame();
        }
        test.Backend.TapKey(Key.Escape);
        test.Frame();

        Assert.Equal(["no"], journal);
    }

    /// <summary>
    /// Searches inactive children too, and throws if no button has that name.
    /// </summary>
    private static Button Button(UIDialog dialog, string name) =>
        dialog.Object.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Object.Name == name);

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
