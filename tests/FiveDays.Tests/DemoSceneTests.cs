/*
 * Plays the demo scene through GameDriver to check that presses on its button reach the saved data
 * and the label, that a press elsewhere does not, and that a failed expectation reports what it
 * found.
 */
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;

namespace FiveDays.Tests;

public sealed class DemoSceneTests
{
    [Fact]
    public void Three_clicks_on_the_demo_button_count_three_into_the_saved_data()
    {
        using var game = new GameDriver(DemoScene.Name);
        game.Frames(2)
            .Click("DemoButton").Click("DemoButton").Click("DemoButton")
            .ExpectPref(ClickCounter.PrefsKey, "3");
        Assert.Equal("<color=#E8738C>3</color> 回押しました", game.Host.Find("DemoCount")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_click_beside_the_button_counts_nothing()
    {
        using var game = new GameDriver(DemoScene.Name);
        // A drag that ends where it began is a press at one point, here outside the button.
        game.Frames(2).Drag(20, 20, 20, 20, 1);
        // HasKey is stricter than reading the count, since a stored 0 would fail too.
        Assert.False(game.Prefs.HasKey(ClickCounter.PrefsKey));
    }

    [Fact]
    public void A_failed_expectation_says_what_it_found()
    {
        using var game = new GameDriver(DemoScene.Name);
        var failure = Assert.Throws<ScriptFailure>(() => game.Frames(1).ExpectScene("Title"));
        Assert.Equal("expected scene 'Title', found 'Demo'", failure.Message);
    }
}
