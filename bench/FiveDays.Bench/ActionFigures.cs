/*
 * Prints allocation and timing figures straight to the console, without a benchmark harness. Print
 * builds a small headless scene, has StepBytes count the bytes of each action type, does the same
 * inline for the easing functions, and last times one long sequence with a stopwatch. Byte counts
 * are differences of the current thread's allocation counter, so work on other threads is not
 * included.
 */
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using CAction;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Bench;

/// <summary>
/// Bytes allocated by a million steps of each action type and a million calls of each easing
/// function, and the time per step of a sequence of 1,000 moves driven to its end.
/// </summary>
public static class ActionFigures
{
    private const int Calls = 1_000_000;
    /// <summary>
    /// The measured actions last one second in total, so each runs for about 600 steps and restarts
    /// well over a thousand times in a million.
    /// </summary>
    private const float Step = 1f / 600f;

    public static void Print()
    {
        using var host = new EngineHost(new EngineOptions { Backend = new HeadlessBackend(), PersistentDataPath = Path.GetTempPath() });
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var target = SceneObject.CreateUi("Target", canvas);
        target.AddComponent<Image>();
        target.AddComponent<AlphaGroup>();
        // Factories rather than finished actions, so each round starts with a new one.
        var actions = new (string Name, Func<CAction.Action> Make)[]
        {
            ("Scale", () => Scale.Create(target, 1f, Vector3.Zero, Vector3.One, Easing.CubicIn)),
            ("Rotate", () => Rotate.Create(target, 1f, Vector3.Zero, new Vector3(0, 0, 90), Easing.Linear)),
            ("Alpha", () => CAction.Alpha.Create(target, 1f, 0f, 1f, Easing.QuadOut)),
            ("Wait", () => Wait.Create(1f)),
            ("Sequence", () => Sequence.Create(Wait.Create(0.5f), Scale.Create(target, 0.5f, Vector3.Zero, Vector3.One))),
            ("Spawn", () => Spawn.Create(Wait.Create(1f), Scale.Create(target, 1f, Vector3.Zero, Vector3.One))),
            ("Move", () => Move.Create(target, 1f, Vector3.Zero, Vector3.One, Easing.CubicOut, Move.CroodinateSpace.Local)),
        };
        // The first round only warms up: the compiler's one-time work lands on the first loop it sees.
        for (var round = 0; round < 2; round++)
        {
            foreach (var (name, make) in actions)
            {
                // The action is made before StepBytes reads the counter, so its construction is
                // not charged to the steps.
                var bytes = StepBytes(make());
                if (round == 1)
                {
                    Console.WriteLine($"{name,-10} {bytes,8} bytes over {Calls:N0} steps");
                }
            }
        }
        // Keeps public static methods that take three parameters and return float. CreateDelegate
        // throws if the parameter types do not match Easing.Func.
        var easings = typeof(Easing).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(float) && m.GetParameters().Length == 3)
            .Select(m => (m.Name, F: m.CreateDelegate<Easing.Func>()))
            .ToList();
        var total = 0L;
        var sink = 0f;
        foreach (var (_, f) in easings)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Calls; i++)
            {
                // The mask makes the third argument run from 0 to 1 inclusive, over and over: i =
                // 1023 gives 1 and i = 1024 gives 0 again.
                sink += f(0f, 1f, (i & 1023) / 1023f);
            }
            total += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The comparison is printed only to keep sink, and with it the easing results, in use.
        Console.WriteLine($"{easings.Count} easing functions: {total} bytes over {Calls:N0} calls each ({sink > float.MaxValue})");

        // ToArray creates all the moves now, before the clock starts; left lazy, their creation
        // could land inside later work.
        var moves = Enumerable.Range(0, 1000).Select(i => (CAction.Action)Move.Create(target, 0.1f, Vector3.Zero, new Vector3(i, 0, 0), Easing.SineInOut, Move.CroodinateSpace.Local)).ToArray();
        var sequence = Sequence.Create(moves);
        var steps = 0;
        var clock = Stopwatch.StartNew();
        // The apply that ends the sequence leaves the loop without being counted, hence steps + 1
        // in the figures below.
        while (sequence.Apply(1f / 60f) < 0f)
        {
            steps++;
        }
        clock.Stop();
        Console.WriteLine($"Sequence of 1,000 moves: {steps + 1:N0} steps to its end, {clock.Elapsed.TotalMicroseconds / (steps + 1):F2} µs per step");
    }

    /// <summary>
    /// Returns the bytes allocated by a million applies. The first Init comes before the counter is
    /// read, but the restarts inside the loop are counted, since a repeating action pays for them
    /// too.
    /// </summary>
    private static long StepBytes(CAction.Action action)
    {
        action.Init();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Calls; i++)
        {
            if (action.Apply(Step) >= 0f)
            {
                action.Init();
            }
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
