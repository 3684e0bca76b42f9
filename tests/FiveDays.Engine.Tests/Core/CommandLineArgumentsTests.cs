/*
 * Checks how CommandLineArguments walks through options and their values, and how it words its
 * errors. Read plays the part of a program: it loops over NextOption until null and turns the
 * result, or the error, into one string to compare.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class CommandLineArgumentsTests
{
    [Theory]
    [InlineData("--name|Aoi|--quiet", "name=Aoi quiet")]
    [InlineData("--name|-|--name|-5", "name=- name=-5")]
    [InlineData("--name", "--name needs a value")]
    [InlineData("--name|--quiet", "--name needs a value")]
    [InlineData("--name|--", "--name needs a value")]
    [InlineData("--name|", "--name needs a value, not an empty one")]
    [InlineData("--quiet|Aoi", "unknown option 'Aoi'")]
    [InlineData("--loud", "unknown option '--loud'")]
    public void Options_are_read_in_order_and_the_first_bad_one_is_named(string line, string read)
    {
        // Splitting at "|" keeps empty pieces, so "--name|" gives an empty second argument, unlike
        // "--name" alone. A single dash, as in "-5", may begin a value; two may not.
        Assert.Equal(read, Read(line.Split('|')));
    }

    /// <summary>What a program with a flag <c>--quiet</c> and an option <c>--name</c> reads, or its error.</summary>
    private static string Read(string[] args)
    {
        var arguments = new CommandLineArguments(args);
        var read = new List<string>();
        try
        {
            while (arguments.NextOption() is { } option)
            {
                // Value takes the argument after the option just read, so it must be called before
                // the next NextOption.
                read.Add(option switch
                {
                    "--quiet" => "quiet",
                    "--name" => $"name={arguments.Value()}",
                    _ => throw arguments.Unknown(),
                });
            }
            return string.Join(' ', read);
        }
        catch (CommandLineException error)
        {
            return error.Message;
        }
    }
}
