/*
 * Checks, for each scene name registered in a probe game, that loading it fills the loading game
 * and leaves a second one unchanged.
 */
using FiveDays.Scenes;

namespace FiveDays.Tests;

public sealed class SceneHostTests
{
    public static TheoryData<string> Scenes()
    {
        using var probe = new GameDriver(DemoScene.Name);
        return new TheoryData<string>(probe.Host.Scenes.Names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_is_built_in_the_game_that_loads_it_while_another_game_runs_on_the_thread(string scene)
    {
        using var loading = new GameDriver(DemoScene.Name);
        // Created after the loading game, so a scene built into the newest game on the thread
        // would show up here.
        using var other = new GameDriver(DemoScene.Name);
        var othersObjects = other.Host.FindAllWithTag(SceneObject.DefaultTag);

        loading.Host.Scenes.Load(scene);

        Assert.Equal(scene, loading.Host.Scenes.CurrentName);
        Assert.NotEmpty(loading.Host.FindAllWithTag(SceneObject.DefaultTag));
        Assert.Equal(othersObjects, other.Host.FindAllWithTag(SceneObject.DefaultTag));
    }
}
