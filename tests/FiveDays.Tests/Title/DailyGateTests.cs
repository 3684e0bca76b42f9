using System.Globalization;
using FiveDays.Game;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Title;

/// <summary>The start button on a fixed local clock: which stored dates let a new run begin.</summary>
public sealed class DailyGateTests
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    // Stored "datekey" (null: never written), the local time of the press, and whether the run may start.
    public static TheoryData<string?, DateTime, bool> Presses => new()
    {
        { null, Noon, true },
        { "0", Noon, true },
        { "2026/12/24", Noon, false },
        { "2026/12/24", new DateTime(2026, 12, 24, 23, 59, 59), false },
        // Just past local midnight; in UTC it is still the day before.
        { "2026/12/23", new DateTime(2026, 12, 24, 0, 0, 30), true },
        { "2026/12/01", Noon, true },
        // A clock set back: shut until the day after the stored date has begun.
        { "2026/12/26", Noon, false },
        { "2026/12/26", new DateTime(2026, 12, 26, 23, 59, 0), false },
        { "2026/12/26", new DateTime(2026, 12, 27, 0, 1, 0), true },
        // The calendar's last day has no day after it: shut for good.
        { "9999/12/31", Noon, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_start_button_lets_one_run_a_calendar_day_begin(string? stored, DateTime now, bool allowed)
    {
        using var run = new TitleRun(now);
        if (stored is not null)
        {
            run.Prefs.SetString("datekey", stored);
        }
        run.Prefs.SetString("plusADKEY", "1");
        run.Prefs.SetInt("key_re_question", 1);
        run.Start().UntilOpeningEnds();

        run.Driver.Click("buttonStart");
        run.Driver.Frames(TitleRun.AfterHalfSecond);

        if (allowed)
        {
            Assert.Equal(TitleController.QuestionScene, run.Scene);
            Assert.Equal(0, run.Prefs.GetInt("key_re_question", -1));
            // The gate consulted on a new day grants the day's extra slot offer again; "0" skips the gate.
            Assert.Equal(stored is null or "0" ? "1" : "0", run.Prefs.GetString("plusADKEY", ""));
        }
        else
        {
            Assert.Equal(TitleScene.Name, run.Scene);
            Assert.Equal(2, run.Prefs.GetInt("key_ad_mode", 0));
            Assert.True(run.Shown("imageWindow3") && run.Shown("imageWhite"));
            Assert.Equal(1, run.Prefs.GetInt("key_re_question", -1));
            Assert.Equal("1", run.Prefs.GetString("plusADKEY", ""));
        }
        // The gate writes no date of its own.
        Assert.Equal(stored ?? "missing", run.Prefs.GetString("datekey", "missing"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("24.12.2026")]
    [InlineData("2026-12-24")]
    public void A_stored_date_the_game_never_writes_lets_the_run_start_and_says_so_once(string stored)
    {
        using var run = new TitleRun(Noon);
        run.Prefs.SetString("datekey", stored);
        run.Start().UntilOpeningEnds();

        run.Driver.Click("buttonStart");
        run.Driver.Frames(TitleRun.AfterHalfSecond);

        Assert.Equal(TitleController.QuestionScene, run.Scene);
        Assert.Single(run.Warnings, w => w.Contains(stored, StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_machine_whose_dates_are_written_with_dots_the_stored_date_keeps_its_slashes_and_still_shuts_the_gate()
    {
        var before = CultureInfo.CurrentCulture;
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.DateTimeFormat.DateSeparator = ".";
        dotted.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        try
        {
            CultureInfo.CurrentCulture = dotted;
            Assert.Equal("2026/12/24", SavedDate.Format(Noon));
            using var run = new TitleRun(Noon);
            run.Prefs.SetString("datekey", SavedDate.Format(Noon));
            run.Start().UntilOpeningEnds();

            run.Driver.Click("buttonStart");
            Assert.False(run.Title.ReloadMikuji());
            run.Time.Advance(TimeSpan.FromHours(12.5));
            Assert.True(run.Title.ReloadMikuji());
            Assert.Equal("2026/12/25", run.Title.LastMikujiDate);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
