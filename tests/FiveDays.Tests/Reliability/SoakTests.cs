using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Tests.Window;

namespace FiveDays.Tests.Reliability;

/// <summary>
/// Random taps, drags and keys over every scene a player reaches, with the saved slots checked after
/// every save and no error allowed. CI runs a few seeds of a few thousand frames; a long soak is
/// FIVE_DAYS_SOAK_FRAMES=100000 dotnet test --filter FullyQualifiedName~SoakTests.
/// </summary>
public sealed class SoakTests : IDisposable
{
    /// <summary>Every scene a player can start at: a scene joins the soak as soon as the game registers it.</summary>
    private static readonly IReadOnlyList<string> PlayerScenes = GameRunner.PlayerScenes();

    // A scene is left for the next after this many frames, so every one is soaked in each run.
    private const int FramesPerVisit = 1500;

    private static readonly Key[] Keys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Space, Key.Enter, Key.Escape];

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-soak-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static int Frames => int.TryParse(Environment.GetEnvironmentVariable("FIVE_DAYS_SOAK_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) ? frames : 6000;

    [Fact]
    public void Every_scene_a_player_reaches_is_soaked()
    {
        Assert.Contains(FiveDays.Scenes.QuestionScene.Name, PlayerScenes);
        Assert.Contains(FiveDays.Scenes.ResultScene.Name, PlayerScenes);
        // Each run visits every scene at least once.
        Assert.True(Frames >= FramesPerVisit * PlayerScenes.Count, $"{Frames} frames cannot visit {PlayerScenes.Count} scenes of {FramesPerVisit} frames each");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_over_every_scene_raises_no_error_and_keeps_the_slots_sound(int seed)
    {
        var errors = new List<string>();
        var log = new Log();
        using var sink = log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        var prefs = Prefs.Open(Path.Combine(folder, $"prefs-{seed}.dat"), log);
        var saves = 0;
        prefs.Saved = () =>
        {
            saves++;
            CheckSlots(prefs);
        };
        var backend = new HeadlessBackend();
        using var host = new EngineHost(new EngineOptions
        {
            Backend = backend,
            Log = log,
            Prefs = prefs,
            Resources = new Resources(TestAssetPack.Folder),
            PersistentDataPath = folder,
        });
        GameRunner.UseServices(host, FiveDays.Platform.Ads.AdBehaviour.Default);
        GameRunner.RegisterScenes(host);
        // The heroine screens' back buttons lead to the title; until the title scene is in the game, a bare one stands in.
        if (!host.Scenes.IsRegistered(GodTouches.ResultController.TitleScene))
        {
            host.Scenes.Register(GodTouches.ResultController.TitleScene, () => new SceneObject("TitleStandIn"));
        }
        var random = new Random(seed);
        var visit = seed % PlayerScenes.Count;
        var held = false;
        for (var frame = 0; frame < Frames && errors.Count == 0; frame++)
        {
            if (frame % FramesPerVisit == 0)
            {
                host.Scenes.Load(PlayerScenes[visit++ % PlayerScenes.Count]);
            }
            var point = new Vector2(random.Next(backend.WindowWidth), random.Next(backend.WindowHeight));
            switch (random.Next(12))
            {
                case 0 when !held:
                    backend.PressPointer(point);
                    held = true;
                    break;
                case 1 or 2 when held:
                    backend.ReleasePointer(point);
                    held = false;
                    break;
                case 3 when held:
                    backend.MovePointer(point);
                    break;
                case 4:
                    backend.TapKey(Keys[random.Next(Keys.Length)]);
                    break;
            }
            host.RunFrame();
        }

        Assert.True(errors.Count == 0 && host.ErrorCount == 0, $"seed {seed}: {string.Join("\n", errors)}");
        Assert.True(saves > 0, $"seed {seed}: the run never saved, so it never reached the game's saving paths");
    }

    /// <summary>The slot invariants of the saved state: counts in range, occupied slots first, none after.</summary>
    private static void CheckSlots(Prefs prefs)
    {
        var count = SavedState.Heroines.Read(prefs);
        var max = SavedState.HeroinesMax.Read(prefs);
        Assert.InRange(count, 0, max);
        Assert.InRange(max, 2, SavedState.SlotCount);
        for (var slot = 0; slot < SavedState.SlotCount; slot++)
        {
            var name = prefs.GetString(HeroineSlots.SlotKey("prof1", slot), "0");
            Assert.True(slot < count ? name != "0" : name == "0", $"slot {slot:00} reads '{name}' with {count} heroines kept");
        }
    }
}
