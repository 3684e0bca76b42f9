using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

// Usage: FiveDays.PrefsWriter <store path>
// Continues from the generation already in the store, saves the next ones, and prints each
// generation number once its Save has returned. The kill test checks the store against those acks.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: FiveDays.PrefsWriter <store path>");
    return 2;
}

// Bounded so a runaway child stops on its own even if the test that started it died.
const int maxSaves = 20_000;
// The header the kill test opens the store under.
const string header = "FIVEDAYS-PREFS";

var prefs = Prefs.Open(args[0], header, new Log());
var generation = prefs.GetInt("generation", 0);
var output = Console.Out;
for (var i = 0; i < maxSaves; i++)
{
    generation++;
    // Every key depends on the generation, so a store mixing two saves shows up; the padding
    // makes the file size change from one save to the next.
    prefs.SetInt("generation", generation);
    prefs.SetString("label", $"generation {generation}");
    prefs.SetInt("double", generation * 2);
    prefs.SetString("padding", new string('x', generation % 500));
    prefs.Save();
    output.Write($"{generation}\n");
    output.Flush();
}
return 0;
