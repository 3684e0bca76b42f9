/*
 * Follows the loading screen while a pack is made in the background: the bar, the early title art,
 * the change to the first scene and the end on failure. Prepare joins the pieces, tying a
 * PackPreparation to the loading scene and loading it. The jobs run apart from the frames, so the
 * tests hold jobs back with gates, wait on the preparation's progress and run frames by hand to
 * see the result on screen.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Ui;
using FiveDays.Startup;

namespace FiveDays.Tests.Startup;

public sealed class LoadingSceneTests : IDisposable
{
    /// <summary>
    /// An upper limit for waits on background work; a passing test goes on as soon as its condition
    /// holds.
    /// </summary>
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
        // A test that failed early may leave jobs waiting at the gate, so it is opened before the
        // host and the folder go.
        jobs.Gate.Set();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_bar_fills_as_jobs_finish_and_the_first_scene_follows_once_the_pack_is_made()
    {
        // Closed before the preparation exists, so the last two jobs, "three" and "four", cannot
        // slip through.
        jobs.Gate.Reset();
        using var preparation = Prepare(jobs.Catalog(gated: 2));

        // Two of the four jobs are held back: the bar is past half way, their running share on top, and short of the end.
        Assert.True(SpinWait.SpinUntil(() => preparation.Progress.Done == 2, Patience));
        // Read from the frames that follow until it shows them: under load, the first frame after has shown less.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.RunFrame();
            return Widget<Image>("LoadingBar").FillAmount >= 0.5f;
        }, Patience), "the bar stays short of half way with two of four jobs done");
        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentName);
        var filled = Widget<Image>("LoadingBar").FillAmount;
        Assert.InRange(filled, 0.5f, 0.99f);
        // The percentage is cut, not rounded: a fill of 0.625 reads "62%".
        Assert.Equal($"{(int)(filled * 100)}%", Widget<Text>("LoadingPercent").Content);
        Assert.Equal(LoadingScene.Message, Widget<Text>("LoadingMessage").Content);

        jobs.Gate.Set();
        Assert.True(preparation.Wait(Patience));
        host.Run(2);

        Assert.Equal(GameRunner.FirstScene, host.Scenes.CurrentName);
        // Checked against a new catalog without gated jobs; it has the same version and paths, so
        // it describes the same pack.
        Assert.True(PackVerifier.Check(folder, jobs.Catalog()).IsComplete);
    }

    [Fact]
    public void The_title_art_shows_as_soon_as_it_is_made_while_the_rest_is_still_made()
    {
        using var gate = new ManualResetEventSlim();
        byte[] Picture(int size) => Png.Draw(size, size, canvas => canvas.Clear(SkiaSharp.SKColors.Pink));
        AssetJob Job(string path, bool waits) => new(path, [path], () =>
        {
            if (waits)
            {
                gate.Wait();
            }
            // The art has to decode to become a sprite, so .png paths get a real 8 by 8 picture;
            // for the others one byte will do.
            return [new AssetFile(path, path.EndsWith(".png", StringComparison.Ordinal) ? Picture(8) : [1])];
        });
        // The slow job stands first in the catalog, so the title files can be ready only if they
        // do not wait for it.
        var catalog = new AssetCatalog("fake01", [Job("RawDate/fake/slow.txt", waits: true), .. LoadingScene.FirstFiles.Select(path => Job(path, waits: false))]);
        using var preparation = Prepare(catalog, LoadingScene.FirstFiles);
        try
        {
            Assert.True(SpinWait.SpinUntil(() => LoadingScene.FirstFiles.All(preparation.Progress.IsMade), Patience));
            host.RunFrame();

            Assert.Equal(LoadingScene.Name, host.Scenes.CurrentName);
            Assert.NotNull(Widget<Image>("LoadingTitleBack").Sprite);
            Assert.True(host.Find("LoadingLogo")?.ActiveInHierarchy);
            // The logo shows the title, so the typed one makes way.
            Assert.Null(host.Find("LoadingTitle"));
        }
        finally
        {
            // Opened before the method's using variables are disposed; the preparation goes first,
            // and its slow job must not still be waiting then.
            gate.Set();
        }
    }

    [Fact]
    public void A_pack_that_cannot_be_made_ends_the_game_from_the_loading_screen()
    {
        // Every job writes below RawDate, so a file of that name stops the pack from being made.
        File.WriteAllText(Path.Combine(folder, "RawDate"), "a file where a folder should be");
        using var preparation = Prepare(jobs.Catalog());

        // True means that the preparation has ended, not that it succeeded; the failure is in
        // Error.
        Assert.True(preparation.Wait(Patience));
        host.RunFrame();

        Assert.True(host.App.QuitRequested);
        Assert.Contains($"'{folder}", preparation.Error?.Message);
        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentName);
    }

    /// <summary>
    /// The scene has to be registered with its preparation before it can be loaded by name. The
    /// caller owns the result and disposes it.
    /// </summary>
    private PackPreparation Prepare(AssetCatalog catalog, IReadOnlyList<string>? first = null)
    {
        var preparation = new PackPreparation(new AssetPackCache(folder, catalog, host.Log), first);
        LoadingScene.Register(host, preparation, GameRunner.FirstScene);
        host.Scenes.Load(LoadingScene.Name);
        return preparation;
    }

    /// <summary>
    /// Throws with the name when the object or the component is missing, so a failing test says
    /// which widget it was.
    /// </summary>
    private T Widget<T>(string name)
        where T : Component => host.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} named {name}");
}
