/*
 * Times one RunFrame of a populated scene with no real window or drawing device behind it.
 * BuildScene creates the host and fills it with widgets and plain objects, Setup runs it until it
 * is steady, and the benchmark then advances the same host frame by frame. The spinners change
 * their transforms in each frame, so the scene is never completely idle.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Bench;

/// <summary>One steady frame of the engine on the headless backend: 1,000 objects, 200 of them widgets, 100 with an Update.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    public const int Objects = 1000;
    public const int Widgets = 200;
    public const int Updaters = 100;

    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BuildScene();
        // Settle: starts, caches and list capacities reach their steady state.
        host.Run(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    public static EngineHost BuildScene()
    {
        var host = new EngineHost(new EngineOptions { Backend = new HeadlessBackend(), PersistentDataPath = Path.GetTempPath() });
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        // Counts every object including the canvas, so the loops below end at exactly Objects: 1
        // canvas, 200 widgets, 1 world root and 798 children.
        var made = 1;
        for (var i = 0; i < Widgets; i++, made++)
        {
            var widget = SceneObject.CreateUi($"Widget{i}", canvas);
            // A grid of 10 columns and 20 rows; the integer division picks the row. Widget 57
            // lands at X = 200, Y = -450.
            widget.RectTransform.AnchoredPosition = new Vector2(i % 10 * 100 - 500, i / 10 * 90 - 900);
            widget.RectTransform.SizeDelta = new Vector2(90f, 80f);
            // Every fourth widget is text, which gives 50 texts and 150 images.
            if (i % 4 == 0)
            {
                widget.AddComponent<Text>().Content = "<color=#FF0000>五日</color>後";
            }
            else
            {
                widget.AddComponent<Image>();
            }
        }
        var world = new SceneObject("World");
        made++;
        for (var i = 0; made < Objects; i++, made++)
        {
            var obj = new SceneObject($"Object{i}", world);
            if (i < Updaters)
            {
                obj.AddComponent<Spinner>();
            }
        }
        return host;
    }

    private sealed class Spinner : Component
    {
        protected override void Update()
        {
            var angles = Transform.LocalEulerAngles;
            // Turns 90 degrees per second of engine time, whatever the frame length.
            Transform.LocalEulerAngles = angles with { Z = angles.Z + 90f * Time.DeltaTime };
        }
    }
}
