/*
 * Checks how the command line turns the ad options into an AdBehaviour, and the exact message for
 * each kind of bad value.
 */
using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

public sealed class AdOptionsTests
{
    [Theory]
    [InlineData("", true, 1.0, 5.0)]
    [InlineData("--ad-fill no", false, 1.0, 5.0)]
    [InlineData("--ad-fill yes --ad-load 0 --ad-video 2.5", true, 0.0, 2.5)]
    [InlineData("--ad-load 31 --ad-fill no --ad-video 3600", false, 31.0, 3600.0)]
    public void The_ad_options_set_fill_load_delay_and_video_length(string args, bool fill, double load, double video)
    {
        // Dropping empty entries turns the empty row into no arguments at all, which leaves the
        // defaults: fill on, 1 s to load and 5 s of video.
        var options = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        // Compares by value, so a setting that an option changed by mistake fails the row too.
        Assert.Equal(new AdBehaviour { Fill = fill, LoadSeconds = load, VideoSeconds = video }, options.Ads);
    }

    /// <summary>
    /// Both ends of 0 to 3600 are allowed, as the rows above show, so -1 and 3601 lie just outside.
    /// The comma row rules out decimal commas, and NaN needs its own refusal because it is not a
    /// usable length.
    /// </summary>
    [Theory]
    [InlineData("--ad-fill maybe", "--ad-fill needs yes or no, not 'maybe'")]
    [InlineData("--ad-fill", "--ad-fill needs a value")]
    [InlineData("--ad-load -1", "--ad-load needs a number of seconds from 0 to 3600, such as 1 or 2.5, not '-1'")]
    [InlineData("--ad-load 1,5", "--ad-load needs a number of seconds from 0 to 3600, such as 1 or 2.5, not '1,5'")]
    [InlineData("--ad-video 3601", "--ad-video needs a number of seconds from 0 to 3600, such as 1 or 2.5, not '3601'")]
    [InlineData("--ad-video NaN", "--ad-video needs a number of seconds from 0 to 3600, such as 1 or 2.5, not 'NaN'")]
    public void A_bad_ad_option_names_what_is_wrong(string args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.Equal(message, error.Message);
    }
}
