using FiveDays.Assets.Pipeline;

// The generator's entry point: the one place that owns its console.
#pragma warning disable RS0030
return Generator.Run(args, Console.Out, Console.Error);
#pragma warning restore RS0030
