using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Ui;
using FiveDays.Startup;

namespace FiveDays.Tests.Startup;

public sealed class LoadingSceneTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-loading-").FullName;
    private readonly CountingCatalog jobs = new();
    private readonly EngineHost host;

    public LoadingSceneTests()
    {
        host = new EngineHost(new EngineOptions { Backend = new HeadlessBackend(), RethrowErrors = true, PersistentDataPath = folder });
        GameRunner.RegisterScenes(host);
    }

    public void Dispose()
    {
        jobs.Gate.Set();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_bar_fills_as_jobs_finish_and_the_first_scene_follows_once_the_pack_is_made()
    {
        jobs.Gate.Reset();
        using var preparation = Prepare(jobs.Catalog(gated: 2));

        // Two of the four jobs are held back: the bar stops at half way.
        Assert.True(SpinWait.SpinUntil(() => preparation.Progress.Done == 2, Patience));
        host.RunFrame();
        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentName);
        Assert.Equal(0.5f, Widget<Image>("LoadingBar").FillAmount);
        Assert.Equal("50%", Widget<Text>("LoadingPercent").Content);
        Assert.Equal(LoadingScene.Message, Widget<Text>("LoadingMessage").Content);

        jobs.Gate.Set();
        Assert.True(preparation.Wait(Patience));
        host.Run(2);

        Assert.Equal(GameRunner.FirstScene, host.Scenes.CurrentName);
        Assert.True(PackVerifier.Check(folder, jobs.Catalog()).IsComplete);
    }

    [Fact]
    public void A_pack_that_cannot_be_made_ends_the_game_from_the_loading_screen()
    {
        File.WriteAllText(Path.Combine(folder, "RawDate"), "a file where a folder should be");
        using var preparation = Prepare(jobs.Catalog());

        Assert.True(preparation.Wait(Patience));
        host.RunFrame();

        Assert.True(host.App.QuitRequested);
        Assert.Contains($"'{folder}", preparation.Error?.Message);
        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentName);
    }

    private PackPreparation Prepare(AssetCatalog catalog)
    {
        var preparation = new PackPreparation(new AssetPackCache(folder, catalog, host.Log));
        LoadingScene.Register(host, preparation, GameRunner.FirstScene);
        host.Scenes.Load(LoadingScene.Name);
        return preparation;
    }

    private T Widget<T>(string name)
        where T : Component => host.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} named {name}");
}
