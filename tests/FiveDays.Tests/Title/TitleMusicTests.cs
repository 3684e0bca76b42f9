/*
 * Follows the music through scene changes by reading the headless sound backend. MusicPlays counts
 * the starts recorded so far and MusicPlaying the tunes sounding now. Both have to stay at 1,
 * since a restart would raise the first and a stop would lower the second. The SoundController
 * instance taken on the first title is compared by reference after later returns, which shows that
 * the same player lives on.
 */
using FiveDays.Engine.Audio;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Title;

/// <summary>One tune through the whole game: the first title's player survives, later titles bring silent ones.</summary>
public sealed class TitleMusicTests : IDisposable
{
    private readonly TitleRun run = new(new DateTime(2026, 12, 24, 12, 0, 0), withPack: true);

    public void Dispose() => run.Dispose();

    private int MusicPlays => run.Backend.Sound.Plays.Count(p => p.Channel == AudioChannel.Music);

    private int MusicPlaying => run.Backend.Sound.PlayingCount(AudioChannel.Music);

    [Fact]
    public void The_tune_starts_once_looped_and_plays_on_alone_across_ten_returns_to_the_title()
    {
        run.Start();
        var first = SoundController.Instance;
        var play = Assert.Single(run.Backend.Sound.Plays, p => p.Channel == AudioChannel.Music);
        Assert.Equal(TitleScene.MusicPath, play.ClipName);
        Assert.True(play.Loop);

        for (var trip = 0; trip < 10; trip++)
        {
            // Alternately through a run and straight from the result screen, as the back buttons lead.
            run.Host.Scenes.Load(trip % 2 == 0 ? TitleController.QuestionScene : TitleController.ResultScene);
            run.Driver.Frames(5);
            run.BackToTitle();
            run.Driver.Frames(5);

            Assert.Same(first, SoundController.Instance);
            Assert.Equal("0", run.Prefs.GetString("keyback", ""));
            Assert.Equal("0", run.Prefs.GetString("keymusic", ""));
            Assert.False(run.Shown("titleImageBack"));
            Assert.Equal(1, MusicPlays);
            Assert.Equal(1, MusicPlaying);
        }
        // One is the surviving first player, the other belongs to the title now loaded. Players of
        // earlier titles must have gone with their scenes, or eleven would be left after ten
        // trips.
        Assert.Equal(2, run.Host.FindAllWithTag(SceneObject.DefaultTag).Count(o => o.Name == "BgmPlayer"));
    }

    [Fact]
    public void The_result_screen_s_and_the_gallery_s_own_back_buttons_return_to_the_same_tune()
    {
        // Without a kept heroine the title does not show buttonBookmark, and the second way out
        // could not be clicked.
        run.Prefs.SetInt("keyHeroines", 1);
        run.Start().UntilOpeningEnds();
        var first = SoundController.Instance;

        // The result screen, reached as a declined retry offer reaches it, and the gallery, each left by its own back button.
        foreach (var (leave, back) in new (System.Action, string)[] { (() => run.Title.OnClickNo(), "btnBack"), (() => run.Driver.Click("buttonBookmark"), "button3") })
        {
            // Being a lambda, it looks up run.Title when called, on the title loaded at that
            // moment.
            leave();
            // The first 32 frames let the delayed scene change happen, and 300 more give the new
            // screen time before its back button is clicked.
            run.Driver.Frames(TitleRun.AfterHalfSecond + 300);
            run.Driver.Click(back);
            run.Driver.Frames(TitleRun.AfterHalfSecond + 5);

            Assert.Equal(TitleScene.Name, run.Scene);
            Assert.False(run.Shown("titleImageBack"));
            Assert.Same(first, SoundController.Instance);
            Assert.Equal("0", run.Prefs.GetString("keymusic", ""));
            Assert.Equal(1, MusicPlays);
            Assert.Equal(1, MusicPlaying);
        }
    }

    [Fact]
    public void A_music_flag_left_over_from_an_earlier_game_is_reset_and_does_not_silence_the_only_tune()
    {
        // Both flags claim a return to the title, but no player exists yet in this game, so the
        // tune must start all the same.
        run.Prefs.SetString("keymusic", "1");
        run.Prefs.SetString("keyback", "1");
        run.Start();

        Assert.Equal("0", run.Prefs.GetString("keymusic", ""));
        Assert.Equal(1, MusicPlaying);
        // Leaves the title to show that the player outlives the scene it came with.
        run.Host.Scenes.Load(TitleController.QuestionScene);
        run.Driver.Frames(5);
        Assert.Equal(1, MusicPlaying);
    }
}
