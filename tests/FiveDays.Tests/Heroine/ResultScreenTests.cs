/*
 * Opens the result screen in a HeroineRun, presses its buttons and compares the saved state, the
 * open windows and the log with what should follow. Tests of the buttons go through Revealed,
 * which lets the screen store a heroine, applies the test's changes to the store and runs frames
 * until the buttons show. Tests of the drawing and the reveal open the screen themselves, since
 * they prepare the store first or watch single frames. Writing 1 to ReQuestion makes the screen
 * show the saved heroine instead of drawing a new one. Shown turns the view back into a record for
 * comparison.
 */
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Heroine;

public sealed class ResultScreenTests
{
    private static readonly string[] Buttons = ["btnFavorite", "btnTwitter", "btnRetry", "btnBack"];

    /// <summary>Slots filled before the press; "current" in a slot is the heroine on screen.</summary>
    public static TheoryData<string, string[], int, string, string, string?> Favourites => new()
    {
        // why, slots, allowed, plusADKEY, then: what opens, and the slot that now holds her (if any)
        { "the first goes to slot 00", [], 2, "0", ResultController.MessageKept, "00" },
        { "the second goes to slot 01", ["a"], 2, "0", ResultController.MessageKept, "01" },
        { "one already kept, even with every slot full", ["a", "current"], 2, "0", ResultController.MessageAlreadyKept, null },
        { "full: the slot offer opens", ["a", "b"], 2, "0", "imageWindow1", null },
        { "full after today's extra slot", ["a", "b", "c"], 3, "1", ResultController.MessageOncePerDay, null },
        { "today's extra slot still free", ["a", "b"], 3, "1", ResultController.MessageKept, "02" },
        { "30 of 30: only the sound", [.. Enumerable.Range(0, 30).Select(i => $"h{i}")], 30, "0", "", null },
    };

    [Theory]
    [MemberData(nameof(Favourites))]
    public void The_favourite_button_keeps_her_or_says_why_not(string why, string[] slots, int allowed, string plusAd, string opens, string? keptIn)
    {
        var prefs = Prefs.InMemory();
        // This runs after the screen has stored its heroine, so LoadCurrent returns the one on
        // screen and "current" can place her in a slot. The counters are written here too, and the
        // button still obeys them because it reads them when pressed.
        using var run = Revealed(prefs, p =>
        {
            var current = HeroineSlots.LoadCurrent(p);
            for (var slot = 0; slot < slots.Length; slot++)
            {
                HeroineSlots.StoreSlot(p, slot, slots[slot] == "current" ? current : HeroineRun.Sample(slots[slot]));
            }
            SavedState.Heroines.Write(p, slots.Length);
            SavedState.HeroinesMax.Write(p, allowed);
            SavedState.PlusAd.Write(p, plusAd);
        });
        // ToList takes a snapshot, so the entries can be compared after the press.
        var before = prefs.Entries.ToList();
        // The reveal has already played sounds, so the press is measured against this count and
        // not against zero.
        var clicks = run.Backend.Sound.Plays.Count;

        run.Click("btnFavorite").Frames(1);

        Assert.Equal(clicks + 1, run.Backend.Sound.Plays.Count);
        var message = run.Result.imageWindow3.ActiveSelf ? run.Result.textWindow.Content : null;
        // Folds the outcome into one string to match the "opens" column: the message if the
        // message window is up, else the name of the offer window, else empty when nothing opened.
        var shown = message ?? (run.Result.imageWindow1.ActiveSelf ? "imageWindow1" : "");
        Assert.True(opens == shown, $"{why}: shows '{shown}'");
        // The veil must be up exactly when a window is: a press that only makes the sound leaves
        // the screen uncovered.
        Assert.Equal(shown != "", run.Active("imageWhite"));
        if (keptIn is null)
        {
            // Nothing is stored; only the offer's mode is written before its window opens.
            var changed = prefs.Entries.Except(before).Select(e => e.Key).ToArray();
            // Except leaves the entries whose key and value were not both there before, so an
            // overwritten value counts as changed.
            Assert.Equal(opens == "imageWindow1" ? ["key_ad_mode"] : [], changed);
            // The slot offer is mode 1 and the retry offer mode 2; 0 is what a store without an
            // offer reads.
            Assert.Equal(opens == "imageWindow1" ? 1 : 0, SavedState.AdMode.Read(prefs));
        }
        else
        {
            var slot = int.Parse(keptIn);
            Assert.Equal(HeroineSlots.LoadCurrent(prefs), HeroineSlots.LoadSlot(prefs, slot));
            // The count grows by one with the slot: with "a" and "b" kept and 3 allowed, she goes
            // to slot 2 and the count becomes 3.
            Assert.Equal(slots.Length + 1, SavedState.Heroines.Read(prefs));
        }
    }

    [Fact]
    public void Pressing_favourite_twice_keeps_her_once()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs);

        // The message window from the first press has to be closed before the button is pressed
        // again.
        run.Click("btnFavorite").Click("buttonClose").Click("btnFavorite");

        Assert.Equal(ResultController.MessageAlreadyKept, run.Result.textWindow.Content);
        Assert.Equal(1, SavedState.Heroines.Read(prefs));
        Assert.True(HeroineSlots.LoadSlot(prefs, 1).IsEmpty);
    }

    /// <summary>
    /// A countAfter of 0 marks a press that keeps nobody; otherwise it is the count expected in the
    /// store. Clamping happens on reading, so 99 of 30 acts as 30 of 30 while the stored 99 stays
    /// as it was written.
    /// </summary>
    [Theory]
    [InlineData(99, 30, 0)] // read as 30 of 30: nothing
    [InlineData(-4, 2, 1)] // read as 0 of 2: kept, and the count becomes 1
    [InlineData(1, 500, 2)] // the allowance reads as 30
    public void Tampered_counters_are_clamped(int count, int allowed, int countAfter)
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs, p =>
        {
            // For -4 slot 0 stays empty, which fits a count that reads as 0.
            if (count > 0)
            {
                HeroineSlots.StoreSlot(p, 0, HeroineRun.Sample("a"));
            }
            SavedState.Heroines.Write(p, count);
            SavedState.HeroinesMax.Write(p, allowed);
        });

        run.Click("btnFavorite");

        Assert.Equal(countAfter == 0 ? count : countAfter, SavedState.Heroines.Read(prefs));
        Assert.Equal(countAfter != 0, run.Active("imageWindow3"));
    }

    /// <summary>
    /// The counters and the slots disagree here: 5 of 10 says there is room, but the search for an
    /// empty slot finds none. The press must then leave the count at 5 and write a log line,
    /// without the message window that would tell the player she was kept.
    /// </summary>
    [Fact]
    public void With_every_slot_taken_but_a_count_that_allows_one_nothing_is_stored_and_no_success_is_shown()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs, p =>
        {
            for (var slot = 0; slot < SavedState.SlotCount; slot++)
            {
                HeroineSlots.StoreSlot(p, slot, HeroineRun.Sample($"h{slot}"));
            }
            SavedState.Heroines.Write(p, 5);
            SavedState.HeroinesMax.Write(p, 10);
        });

        run.Click("btnFavorite");

        Assert.False(run.Active("imageWindow3"));
        Assert.Equal(5, SavedState.Heroines.Read(prefs));
        Assert.Contains(run.LogLines, line => line.Contains("no favourite slot is free", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_run_stores_exactly_what_the_view_shows_and_records_today()
    {
        var prefs = Prefs.InMemory();
        SavedState.Date.Write(prefs, "2026/05/09");
        using var run = new HeroineRun(prefs, seed: 42).Open(ResultScene.Name);

        var stored = HeroineSlots.LoadCurrent(prefs);

        Assert.Equal(HeroineRun.Today, SavedState.Date.Read(prefs));
        // "0" is what an unset field reads, so this shows that a heroine was really drawn.
        Assert.NotEqual("0", stored["prof1"]);
        // The stored accessory is passed along because a hidden accessory layer cannot say whether
        // she has none or her picture failed to load.
        Assert.Equal(stored, Shown(run.Result, stored["acce"]));
        Assert.DoesNotContain(run.LogLines, line => line.StartsWith("Warning", StringComparison.Ordinal) || line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Showing_her_again_draws_nothing_leaves_the_date_and_shows_the_stored_record()
    {
        var prefs = Prefs.InMemory();
        var kept = HeroineRun.Drawn(18, 23, null);
        HeroineSlots.StoreCurrent(prefs, kept);
        SavedState.ReQuestion.Write(prefs, 1);
        SavedState.Date.Write(prefs, "2026/05/01");
        using var run = new HeroineRun(prefs, seed: 42).Open(ResultScene.Name);

        // The host's generator started from the same seed, so its next value equals the first
        // value of a fresh one only if the screen has not drawn from it. A stray draw while
        // showing her again would shift the sequence and fail here.
        Assert.Equal(new Engine.Core.GameRandom(42).Range(0, 1_000_000), run.Host.Random.Range(0, 1_000_000));
        Assert.Equal("2026/05/01", SavedState.Date.Read(prefs));
        // She was made without an accessory, so "0" is passed as the stored value and the
        // accessory layer must be off.
        Assert.Equal(kept, Shown(run.Result, "0"));
        Assert.False(run.Result.imageChara8.Enabled);
    }

    /// <summary>
    /// Follows the reveal in two phases: first the cover object goes away, then the fade's Range
    /// falls from 1 to 0. The buttons are checked before each frame of both phases, so one that
    /// shows too early is caught on the frame where it happens.
    /// </summary>
    [Fact]
    public void The_screen_opens_covered_then_reveals_her_with_the_chime_and_only_then_shows_the_buttons()
    {
        using var run = new HeroineRun().Open(ResultScene.Name);
        var result = run.Result;
        Assert.True(result.imageFade.ActiveSelf);
        Assert.Equal(1f, result.fade.Range);

        var frames = 0;
        // The frame counter is shared by both loops, so the limit of 200 below covers the two
        // phases together. The limits keep a stuck reveal from looping forever.
        while (result.imageFade.ActiveSelf && frames++ < 100)
        {
            Assert.All(Buttons, name => Assert.False(run.Active(name)));
            run.Frames(1);
        }
        Assert.Contains(run.Backend.Sound.Plays, play => play.ClipName.EndsWith("reveal_chime", StringComparison.Ordinal));
        while (result.fade.Range > 0f && frames++ < 200)
        {
            Assert.All(Buttons, name => Assert.False(run.Active(name)));
            run.Frames(1);
        }
        // The fade's callback, a frame for the capture, a frame more: then the four buttons.
        run.Frames(2);
        Assert.All(Buttons, name => Assert.False(run.Active(name)));
        run.Frames(1);
        Assert.All(Buttons, name => Assert.True(run.Active(name)));
    }

    [Fact]
    public void Share_sends_the_share_text_with_the_picture_captured_at_the_reveal()
    {
        using var run = Revealed(Prefs.InMemory());
        var picture = Path.Combine(run.DataFolder, "image.png");
        Assert.True(File.Exists(picture));
        // The write time tells the picture taken at the reveal from a new one: had sharing
        // captured the screen again, the time compared below would differ.
        var captured = File.GetLastWriteTimeUtc(picture);

        run.Click("btnTwitter").Frames(2);

        Assert.True(run.Active("shareSheet"));
        Assert.Equal(ResultController.ShareText, run.Host.Find("shareText")!.GetComponent<Text>()!.Content);
        Assert.Equal("画像：image.png（いまの画面）", run.Host.Find("sharePicture")!.GetComponent<Text>()!.Content);
        Assert.Equal(captured, File.GetLastWriteTimeUtc(picture));

        // Esc is the sheet's while it is open: it closes the sheet and does not go back.
        run.Key(Key.Escape).Frames(9);
        Assert.False(run.Active("shareSheet"));
        // Nine frames are as many as the test of the back button gives it to reach the title, so
        // an Esc that got through to the screen would show here as a changed scene as well as a
        // changed flag.
        Assert.Equal(("0", ResultScene.Name), (SavedState.Back.Read(run.Prefs), run.Host.Scenes.CurrentName));
    }

    [Fact]
    public void Back_saves_both_flags_and_leaves_for_the_title_half_a_second_later()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs);

        run.Click("btnBack");
        // The flag is saved at the press, while the screen itself stays for a while longer.
        Assert.Equal("1", SavedState.Back.Read(prefs));
        // After 6 frames the result screen is still there, and after 3 more the title is, which
        // brackets the half second from both sides.
        run.Frames(6);
        Assert.Equal(ResultScene.Name, run.Host.Scenes.CurrentName);
        run.Frames(3);

        Assert.Equal(ResultController.TitleScene, run.Host.Scenes.CurrentName);
        Assert.Equal("1", SavedState.Music.Read(prefs));
    }

    [Fact]
    public void Retry_writes_its_mode_and_opens_its_offer_and_Esc_closes_each_window_before_it_presses_back()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs);

        run.Click("btnRetry");
        Assert.Equal(2, SavedState.AdMode.Read(prefs));
        Assert.True(run.Active("imageWindow2") && run.Active("imageWhite"));
        run.Key(Key.Escape);
        Assert.False(run.Active("imageWindow2") || run.Active("imageWhite"));
        // The store holds no favourites, so this press keeps her and opens the message window, the
        // second kind of window Esc has to close.
        run.Click("btnFavorite").Key(Key.Escape);
        Assert.False(run.Active("imageWindow3") || run.Active("imageWhite"));
        // Two Esc presses have gone by, both used up by windows, so back has not been pressed yet.
        Assert.Equal("0", SavedState.Back.Read(prefs));

        // With no window left to close, this Esc counts as the back button.
        run.Key(Key.Escape);
        Assert.Equal("1", SavedState.Back.Read(prefs));
    }

    [Fact]
    public void Tampered_answers_read_as_0_with_one_log_line_and_bad_paths_leave_empty_layers()
    {
        var prefs = Prefs.InMemory();
        AnswerSheet.Write(prefs, 1, "7");
        AnswerSheet.Write(prefs, 5, "");
        // This is a full-width digit, not the ASCII 2, so it is refused like the out-of-range 7
        // and the empty answer. All three share the single warning.
        AnswerSheet.Write(prefs, 7, "２");
        using (var run = new HeroineRun(prefs).Open(ResultScene.Name))
        {
            var warnings = run.LogLines.Where(line => line.Contains("answers out of range", StringComparison.Ordinal)).ToArray();
            Assert.Single(warnings);
            Assert.Contains("answer_01 = '7'", warnings[0]);
            Assert.Matches("^eye_0(02|07|08|10)001$", HeroineSlots.LoadCurrent(prefs)["eye2"]);
        }

        // Starts from a sound record and spoils three fields: hair1, body and eye2, which belong
        // to layers 1, 2 and 4. The clothes on layer 3 are left alone and must still show, so one
        // bad path does not take the others down.
        var tampered = HeroineRun.Drawn(3, 5, 2);
        tampered["hair1"] = "../../../etc/passwd";
        tampered["body"] = "/tmp/body";
        tampered["eye2"] = "eye_999999";
        HeroineSlots.StoreCurrent(prefs, tampered);
        SavedState.ReQuestion.Write(prefs, 1);
        using var again = new HeroineRun(prefs).Open(ResultScene.Name);

        Assert.False(again.Result.imageChara1.Enabled || again.Result.imageChara2.Enabled || again.Result.imageChara4.Enabled);
        Assert.True(again.Result.imageChara3.Enabled);
        Assert.Equal(3, again.LogLines.Count(line => line.StartsWith("Warning", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fresh_store_shown_again_shows_its_zeros_with_a_line_for_each_missing_picture()
    {
        var prefs = Prefs.InMemory();
        SavedState.ReQuestion.Write(prefs, 1);
        using var run = new HeroineRun(prefs).Open(ResultScene.Name).Frames(80);

        Assert.Equal("0", run.Result.textProfile1.Content);
        // name, comment, back and front hair, body, clothes, and the three sheets; no accessory is no fault.
        Assert.Equal(9, run.LogLines.Count(line => line.Contains("'0'", StringComparison.Ordinal)));
        // Nine missing pictures must not stop the reveal: the player still gets the button that
        // leads out.
        Assert.True(run.Active("btnBack"));
    }

    /// <summary>The result screen of a new run, with the buttons shown; <paramref name="arrange"/> runs once the heroine is stored.</summary>
    private static HeroineRun Revealed(Prefs prefs, Action<Prefs>? arrange = null)
    {
        // The order matters: opening stores the heroine, then arrange may copy or overwrite what
        // is stored, and then frames run until the buttons can be pressed.
        var run = new HeroineRun(prefs).Open(ResultScene.Name);
        arrange?.Invoke(prefs);
        // At most 120 frames are run; if the button is still hidden then, the assert below fails
        // instead of the loop hanging.
        for (var i = 0; i < 120 && !run.Active("btnFavorite"); i++)
        {
            run.Frames(1);
        }
        Assert.True(run.Active("btnFavorite"));
        return run;
    }

    /// <summary>The record the view shows: its texts, and the names of the pictures and sprites on its layers.</summary>
    private static HeroineRecord Shown(ResultController view, string storedAcce)
    {
        var shown = new HeroineRecord();
        Text[] texts = [view.textProfile1, view.textProfile2, view.textProfile3, view.textProfile4, view.textProfile5, view.textProfile6];
        for (var i = 0; i < texts.Length; i++)
        {
            shown["prof" + (i + 1)] = texts[i].Content;
        }
        (string Field, Image Layer)[] pictures = [("name", view.imageResultName), ("toke", view.imageResultText), ("hair1", view.imageChara1), ("body", view.imageChara2), ("cloth", view.imageChara3), ("hair2", view.imageChara7)];
        foreach (var (field, layer) in pictures)
        {
            // A layer without a sprite gives an empty string, not "0", so a picture that failed to
            // load makes the comparison with the stored record fail.
            shown[field] = layer.Sprite?.Name ?? "";
        }
        (string Sheet, string Sprite, Image Layer)[] sprites = [("eye1", "eye2", view.imageChara4), ("brows1", "brows2", view.imageChara5), ("mouth1", "mouth2", view.imageChara6)];
        foreach (var (sheet, sprite, layer) in sprites)
        {
            // A sheet and its sprite come from one layer: the texture's name stands for the sheet,
            // the sprite's own name for the piece cut from it.
            shown[sheet] = layer.Sprite?.Texture.Name ?? "";
            shown[sprite] = layer.Sprite?.Name ?? "";
        }
        // A shown accessory gives its sprite's name. A hidden one gives "0" if none was stored,
        // and otherwise "(missing)", which matches no stored name and so fails the comparison.
        shown["acce"] = view.imageChara8.Enabled ? view.imageChara8.Sprite!.Name : storedAcce == "0" ? "0" : "(missing)";
        return shown;
    }
}
