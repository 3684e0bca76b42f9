/*
 * Drives the host's focus navigator with simulated keys, pad buttons, stick and pointer, then
 * checks which widget holds the focus, whether the ring shows and what was clicked. A test lays
 * out widgets through WidgetScene, runs a frame so that the host takes them in, and sends input
 * with Tap or Pad, which run one more frame themselves. Results come from the navigator, from the
 * scene's click list, or from a KeyWatcher that records which keys still reach a screen. The first
 * key only brings up the ring, so tests spend one key on that before they expect a move.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

/// <summary>The keyboard and pad focus: what it may rest on, how it moves, what confirm presses, and windows.</summary>
public sealed class FocusNavigatorTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly WidgetScene scene;
    private readonly SceneObject canvas;

    public FocusNavigatorTests()
    {
        scene = new WidgetScene(test);
        canvas = scene.Canvas("Canvas");
    }

    public void Dispose() => test.Dispose();

    private FocusNavigator Focus => test.Host.Focus;

    /// <summary>
    /// Null when nothing holds the focus, so a comparison with a name also fails cleanly in that
    /// case.
    /// </summary>
    private string? Focused => Focus.Focused?.Object.Name;

    /// <summary>
    /// Queues all the keys before running a single frame, so they arrive together. That makes
    /// Tap(Key.LeftShift, Key.Tab) one backwards step; two separate calls would put the keys in
    /// different frames.
    /// </summary>
    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            test.Backend.TapKey(key);
        }
        test.Frames(1);
    }

    private void Pad(PadButton button)
    {
        test.Backend.TapPad(button);
        test.Frames(1);
    }

    private string[] Candidates() => Focus.Candidates.Select(b => b.Object.Name).ToArray();

    [Fact]
    public void It_moves_over_the_buttons_that_can_be_pressed_now_in_screen_order()
    {
        scene.Button("Bottom", canvas, y: -350f, size: 100f);
        scene.Button("RowRight", canvas, x: 150f, y: 0f, size: 100f);
        scene.Button("RowLeft", canvas, x: -150f, y: 3f, size: 100f);
        scene.Button("Top", canvas, y: 300f, size: 100f);
        // Four buttons that must stay off the list, for one reason apiece: not interactable,
        // inactive, scaled to zero width, and marked as not focusable.
        scene.Button("Off", canvas, y: -200f, size: 100f).Interactable = false;
        scene.Button("Hidden", canvas, y: -250f, size: 100f).Object.SetActive(false);
        scene.Button("Collapsed", canvas, y: 200f, size: 100f).Transform.LocalScale = new Vector3(0f, 1f, 1f);
        scene.Button("Veil", canvas, x: 400f, y: 400f, size: 50f).Focusable = false;
        // Fading in: drawn, but not yet taking hits.
        var fading = SceneObject.CreateUi("Fading", canvas);
        fading.AddComponent<AlphaGroup>().BlocksHits = false;
        scene.Button("FadingButton", fading, y: -100f, size: 100f);
        // Under a plate of a canvas drawn above.
        scene.Button("Covered", canvas, x: -400f, y: -400f, size: 100f);
        // The plate is 150 wide around the same centre as the 100 wide button, and its canvas has
        // the higher order, so it hides the button completely.
        scene.Image("Plate", scene.Canvas("Above", order: 1), x: -400f, y: -400f, width: 150f, height: 150f);
        test.Frames(1);

        Tap(Key.Tab);
        // Reading order: Top at y 300, then the row near y 0 from left to right, then Bottom at y
        // -350. The order of creation, which starts with Bottom, plays no part.
        Assert.Equal(["Top", "RowLeft", "RowRight", "Bottom"], Candidates());
        // The first key shows where the focus is without moving it.
        Assert.True(Focus.RingVisible);
        Assert.Equal("Top", Focused);

        Tap(Key.Tab);
        Assert.Equal("RowLeft", Focused);
        Tap(Key.Right);
        Assert.Equal("RowRight", Focused);
        Tap(Key.LeftShift, Key.Tab);
        Assert.Equal("RowLeft", Focused);
        // Two steps up from RowLeft pass Top and wrap round to Bottom; the step down after that
        // wraps back to Top.
        Tap(Key.Up);
        Tap(Key.Up);
        Assert.Equal("Bottom", Focused);
        Tap(Key.Down);
        Assert.Equal("Top", Focused);
        Assert.Empty(scene.Clicks);
    }

    [Fact]
    public void A_focused_button_that_goes_away_hands_the_focus_on_and_none_is_kept_when_nothing_can_be_pressed()
    {
        var first = scene.Button("First", canvas, y: 100f, size: 100f);
        var second = scene.Button("Second", canvas, y: -100f, size: 100f);
        test.Frames(1);
        Tap(Key.Tab);
        Assert.Equal("First", Focused);

        // A zero scale leaves the button active and interactable, so this checks that the focus is
        // re-examined as frames run, without any key being pressed.
        first.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        test.Frames(1);
        Assert.Equal("Second", Focused);

        second.Interactable = false;
        test.Frames(1);
        Assert.Null(Focus.Focused);
        // With no focus left, Enter must have no effect, not even on the button that was focused
        // last.
        Tap(Key.Enter);
        Assert.Empty(scene.Clicks);
    }

    [Fact]
    public void The_main_button_takes_the_focus_once_it_can_be_pressed_unless_the_player_has_moved_it()
    {
        scene.Button("Gear", canvas, y: 400f, size: 100f);
        var start = scene.Button("Start", canvas, y: -200f, size: 100f);
        scene.Button("Privacy", canvas, y: -400f, size: 100f);
        start.TakesFirstFocus = true;
        start.Interactable = false;
        test.Frames(1);
        // Start cannot be pressed yet, so the ring comes up on Gear, the topmost button. This key
        // only shows the ring and does not count as the player moving the focus, which is why
        // Start may still claim it below.
        Tap(Key.Tab);
        Assert.Equal("Gear", Focused);

        start.Interactable = true;
        test.Frames(1);
        Assert.Equal("Start", Focused);

        // A real move, from Start to Privacy. Start then goes off and on again, and must not pull
        // the focus back from where the player put it.
        Tap(Key.Down);
        start.Interactable = false;
        test.Frames(1);
        start.Interactable = true;
        test.Frames(1);
        Assert.Equal("Privacy", Focused);
    }

    [Theory]
    [InlineData(false, new[] { "Enter" }, new string[0])]
    [InlineData(true, new string[0], new[] { "Answer" })]
    public void Enter_keeps_the_screens_own_meaning_while_no_ring_shows_and_presses_the_focused_button_while_one_does(bool ringShown, string[] screenSaw, string[] clicked)
    {
        scene.Button("Answer", canvas, size: 100f);
        var keys = canvas.AddComponent<KeyWatcher>();
        test.Frames(1);
        Tap(Key.Tab);
        if (!ringShown)
        {
            // The spot lies outside the 100 pixel button at the centre, so the pointer hides the
            // ring without hovering over the button.
            scene.MoveTo(scene.Spot(300f, 300f));
            Assert.False(Focus.RingVisible);
        }
        keys.Seen.Clear();

        Tap(Key.Enter);

        // The two outcomes exclude each other: with the ring showing, Enter is spent on the button
        // and the watcher does not see it; without the ring, the watcher sees it and nothing is
        // clicked. Either way the ring shows afterwards.
        Assert.Equal(screenSaw, keys.Seen.Select(key => key.ToString()).ToArray());
        Assert.Equal(clicked, scene.Clicks.ToArray());
        Assert.True(Focus.RingVisible);
    }

    [Fact]
    public void Moving_the_pointer_hides_the_ring_and_the_next_key_shows_it_again_where_it_was()
    {
        scene.Button("One", canvas, y: 100f, size: 100f);
        scene.Button("Two", canvas, y: -100f, size: 100f);
        test.Frames(1);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.Equal("Two", Focused);

        scene.MoveTo(scene.Spot(300f, 300f));
        Assert.False(Focus.RingVisible);

        // With two buttons, a real step down from Two would wrap to One, so finding Two still
        // focused proves that this key only brought the ring back.
        Tap(Key.Down);
        Assert.True(Focus.RingVisible);
        Assert.Equal("Two", Focused);
    }

    [Fact]
    public void A_window_takes_the_focus_onto_its_own_buttons_and_gives_it_back_when_it_closes()
    {
        scene.Button("Favourite", canvas, x: -300f, y: -400f, size: 100f);
        scene.Button("Share", canvas, x: 300f, y: -400f, size: 100f);
        var window = SceneObject.CreateUi("Window", canvas);
        // The scope is what confines the focus to the window's own children while the window is
        // active. The window starts hidden so that the focus can first settle on Share behind it.
        window.AddComponent<FocusScope>();
        scene.Button("Yes", window, x: -100f, y: 0f, size: 100f);
        scene.Button("No", window, x: 100f, y: 0f, size: 100f);
        window.SetActive(false);
        test.Frames(1);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.Equal("Share", Focused);

        window.SetActive(true);
        test.Frames(1);
        Assert.Equal("Yes", Focused);
        // The buttons behind the window are out of reach while it shows, though nothing covers them.
        Assert.Equal(["Yes", "No"], Candidates());

        Tap(Key.Tab);
        Pad(PadButton.Confirm);
        Assert.Equal(["No"], scene.Clicks);
        // Closing the window must restore Share, the button focused before it opened, and not
        // Favourite, which comes first in the order.
        window.SetActive(false);
        test.Frames(1);
        Assert.Equal("Share", Focused);
    }

    [Theory]
    [InlineData(PadButton.Back, Key.Escape)]
    [InlineData(PadButton.LeftShoulder, Key.Left)]
    [InlineData(PadButton.RightShoulder, Key.Right)]
    [InlineData(PadButton.Confirm, Key.Enter)]
    public void The_pads_buttons_stand_for_the_keys_the_screens_already_take(PadButton button, Key key)
    {
        // The canvas has no buttons here, so Confirm has nothing to press and reaches the watcher
        // as Enter.
        var keys = canvas.AddComponent<KeyWatcher>();
        test.Frames(1);

        Pad(button);

        Assert.Equal([key], keys.Seen);
    }

    [Fact]
    public void The_pads_confirm_presses_the_focused_button_and_the_dpad_moves_the_focus()
    {
        scene.Button("One", canvas, y: 100f, size: 100f);
        scene.Button("Two", canvas, y: -100f, size: 100f);
        test.Frames(1);

        // The first press only shows the ring on One; the second moves it to Two, which Confirm
        // then clicks.
        Pad(PadButton.Down);
        Assert.True(Focus.RingVisible);
        Pad(PadButton.Down);
        Pad(PadButton.Confirm);

        Assert.Equal(["Two"], scene.Clicks);
        Pad(PadButton.Up);
        Assert.Equal("One", Focused);
    }

    [Fact]
    public void A_held_stick_moves_once_then_repeats_after_a_delay()
    {
        for (var i = 0; i < 6; i++)
        {
            // Buttons stand 120 pixels apart from y 300 down to y -300, so B0 is the topmost and
            // one step down raises the number by one.
            scene.Button("B" + i, canvas, y: 300f - i * 120f, size: 100f);
        }
        test.Frames(1);
        Tap(Key.Tab);
        // Turns the delay in seconds into whole frames at 60 frames a second, rounded up so that a
        // fraction of a frame is not lost.
        var frameDelay = (int)MathF.Ceiling(FocusNavigator.RepeatDelay * 60f);

        test.Backend.MoveStick(new Vector2(0f, -1f));
        test.Frames(1);
        Assert.Equal("B1", Focused);
        // One frame has already run with the stick held, so this stops just short of the delay.
        // The two frames that follow carry it past the limit, leaving a frame of slack for
        // rounding.
        test.Frames(frameDelay - 2);
        Assert.Equal("B1", Focused);
        test.Frames(2);
        Assert.Equal("B2", Focused);
        test.Frames((int)MathF.Ceiling(FocusNavigator.RepeatInterval * 60f));
        Assert.Equal("B3", Focused);

        // A stick barely off centre is no direction.
        test.Backend.MoveStick(new Vector2(0f, -FocusNavigator.StickThreshold / 2f));
        test.Frames(frameDelay * 2);
        Assert.Equal("B3", Focused);
    }

    [Fact]
    public void On_a_slider_left_and_right_step_its_value_by_a_tenth_and_leave_the_focus_there()
    {
        var track = scene.Image("Volume", canvas, y: 100f, width: 400f, height: 60f).Object;
        var slider = track.AddComponent<Slider>(s =>
        {
            s.MaxValue = 100f;
            s.WholeNumbers = true;
        });
        slider.Value = 50f;
        var heard = new List<float>();
        // Added after the value is set to 50, so the list holds only the changes made by the input
        // below.
        slider.OnValueChanged.AddListener(heard.Add);
        scene.Button("Close", canvas, y: -200f, size: 100f);
        test.Frames(1);
        Tap(Key.Tab);
        Assert.Equal("Volume", Focused);

        Tap(Key.Right);
        Pad(PadButton.Left);
        Pad(PadButton.Left);
        Tap(Key.Enter);

        // A tenth of the range is 10, so Right gives 60 and the two Lefts give 50 and 40. Enter
        // adds no entry, since a slider has nothing to press.
        Assert.Equal([60f, 50f, 40f], heard);
        Assert.Equal("Volume", Focused);
        Tap(Key.Down);
        Assert.Equal("Close", Focused);
        Assert.Empty(scene.Clicks);
    }

    /// <summary>
    /// Stands in for a screen that polls the keyboard in its own Update. Keys pressed in the same
    /// frame are recorded in the order of Watched, not in the order of pressing, and keys outside
    /// that list are ignored.
    /// </summary>
    private sealed class KeyWatcher : Component
    {
        private static readonly Key[] Watched = [Key.Enter, Key.Space, Key.Escape, Key.Left, Key.Right];

        public List<Key> Seen { get; } = new();

        protected override void Update()
        {
            foreach (var key in Watched)
            {
                if (Input.KeyPressed(key))
                {
                    Seen.Add(key);
                }
            }
        }
    }
}
