/*
 * Parses the generator's arguments into an immutable set of options and refuses combinations that
 * make no sense together. Parse first folds each flag into a fresh copy of the record, then checks
 * the whole, so the order of flags does not matter to the checks. Generator depends on these
 * checks when it chooses its work.
 */
using System.Globalization;
using FiveDays.Engine.Core;

namespace FiveDays.Assets.Pipeline;

/// <summary>The generator's command line.</summary>
public sealed record GeneratorCommandLine
{
    public const string Usage = """
        Usage: FiveDays.Assets [options]

          --out DIR              write the whole asset pack and its manifest into DIR
          --contact-sheet PATH   compose 24 random heroines into one PNG for review; the pack is
                                 made in a temporary folder, or in DIR with --out, or read with --pack
          --pack DIR             read an existing, complete pack from DIR (with --contact-sheet)
          --seed N               the contact sheet's random seed (default 1)
          --icons DIR            write the program's icon into DIR for packaging: NxN.png at each
                                 size a desktop looks for, five-days.ico and five-days.icns
          --help                 show this help and exit

        Exit codes: 0 done, 1 the pack or the sheet could not be written, 2 a bad command line.
        """;

    public bool Help { get; init; }

    public string? Out { get; init; }

    public string? Pack { get; init; }

    public string? ContactSheet { get; init; }

    /// <summary>
    /// Read only when a contact sheet is composed.
    /// </summary>
    public int Seed { get; init; } = 1;

    public string? Icons { get; init; }

    /// <summary>Reads the arguments; a bad one throws <see cref="CommandLineException"/> naming it.</summary>
    public static GeneratorCommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new GeneratorCommandLine();
        var arguments = new CommandLineArguments(args);
        while (arguments.NextOption() is { } flag)
        {
            // Each step copies the record with one property replaced, so a repeated option keeps
            // its last value.
            result = flag switch
            {
                "--help" or "-h" => result with { Help = true },
                "--out" => result with { Out = arguments.Value() },
                "--pack" => result with { Pack = arguments.Value() },
                "--contact-sheet" => result with { ContactSheet = arguments.Value() },
                "--seed" => result with { Seed = ParseSeed(arguments.Value()) },
                "--icons" => result with { Icons = arguments.Value() },
                _ => throw arguments.Unknown(),
            };
        }
        // Help skips the combination checks below, so "--help --pack DIR" still shows the usage;
        // an unknown option has already thrown in the loop.
        if (result.Help)
        {
            return result;
        }
        if (result.Pack is not null && (result.ContactSheet is null || result.Out is not null))
        {
            throw new CommandLineException("--pack goes with --contact-sheet and without --out");
        }
        // Pack needs no test here: with --icons and --pack, either the contact sheet is missing
        // and the check above throws, or it is present and this one does.
        if (result.Icons is not null && (result.Out is not null || result.ContactSheet is not null))
        {
            throw new CommandLineException("--icons goes alone");
        }
        // A seed alone is not work, so "--seed 5" ends here.
        if (result.Out is null && result.ContactSheet is null && result.Icons is null)
        {
            throw new CommandLineException("nothing to do: give --out DIR, --contact-sheet PATH or both, or --icons DIR");
        }
        return result;
    }

    /// <summary>
    /// Accepts digits with an optional sign, so "-5" passes while "1,000", " 5" and 2147483648, one
    /// above the int range, are refused with the same message.
    /// </summary>
    private static int ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new CommandLineException($"--seed needs a whole number, not '{text}'");
}
