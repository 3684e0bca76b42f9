/*
 * Checks how nine answer digits and a series of random draws become a heroine's texts, picture
 * paths and sprite names. The Compose helper feeds HeroineComposer from small made-up tables and
 * collects the result in a RecordSink, which keeps the record and the order in which its fields
 * arrived. ScriptedDraws stands in for the random source: it hands out listed numbers and notes
 * the range asked for at each draw. Other tests use a seeded GameRandom instead, or parse tables
 * directly.
 */
using System.Text;
using FiveDays.Heroine;

namespace FiveDays.Tests.Heroine;

public sealed class CompositionTests
{
    /// <summary>Small tables of exactly the rows a profile needs: name row n reads "n,姓n,せいn,名n".</summary>
    private static readonly ProfileTables Tables = ProfileTables.Load(path => path switch
    {
        ProfileTables.NamePath => Rows(150, n => $"{n},姓{n},せい{n},名{n}"),
        ProfileTables.HobbyPath => Rows(74, n => $"趣味{n}"),
        _ => Rows(36, n => $"性格{n}"),
    });

    // Draws in order: name, birthday, height, bust, waist, hips, hobby, personality, comment, eye, hair,
    // variant, [body for answer 3], clothes, brows, mouth, accessory yes/no, [accessory].
    public static TheoryData<string, string, int[], string[]> Cases => new()
    {
        { "eye 7 in colour 4 is on sheet 2", "003000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 1], ["eye1=RawDate/png/Chara/eye_mouth2", "eye2=eye_007004"] },
        { "eye 7 in another colour is on sheet 1", "002000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 1], ["eye1=RawDate/png/Chara/eye_mouth1", "eye2=eye_007003"] },
        { "eye 13 takes colour 1 on sheet 2", "023000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 1], ["eye1=RawDate/png/Chara/eye_mouth2", "eye2=eye_013001"] },
        { "eye 14 takes colour 1 on sheet 2", "032000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 3], ["eye1=RawDate/png/Chara/eye_mouth2", "eye2=eye_014001"] },
        { "eye 6 is on sheet 1", "033000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 1], ["eye1=RawDate/png/Chara/eye_mouth1", "eye2=eye_006004"] },
        { "hair 16, variant 4", "000002000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 3, 4], ["hair1=RawDate/png/Chara/b_hair_016_004", "hair2=RawDate/png/Chara/f_hair_016"] },
        { "hair 17, variant 6", "000002000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 4, 6], ["hair1=RawDate/png/Chara/b_hair_017_006", "hair2=RawDate/png/Chara/f_hair_017"] },
        { "name row 98", "000000000", [98], ["prof1=姓98 名98", "name=RawDate/png/Text/name_099"] },
        { "name row 99", "000000000", [99], ["prof1=姓99 名99", "name=RawDate/png/Text/name_0100"] },
        { "name row 149", "000000000", [149], ["prof1=姓149 名149", "name=RawDate/png/Text/name_0150"] },
        { "the lowest profile", "000000000", [0, 0, 150, 70, 50, 80, 0, 0, 1], ["prof2=01月01日", "prof3=150cm", "prof4=B70/W50/H80", "prof5=趣味0", "prof6=性格0", "toke=RawDate/png/Text/comment_001"] },
        { "the highest profile", "000000000", [149, 364, 170, 95, 80, 90, 73, 35, 33], ["prof2=12月30日", "prof3=170cm", "prof4=B95/W80/H90", "prof5=趣味73", "prof6=性格35", "toke=RawDate/png/Text/comment_033"] },
        { "the leap day", "000000000", [0, 59], ["prof2=02月29日"] },
        { "body for answer 3, second draw", "300000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 1], ["body=RawDate/png/Chara/body_004"] },
        { "body for answer 1", "100000000", [], ["body=RawDate/png/Chara/body_005"] },
        { "body for answer 2", "200000000", [], ["body=RawDate/png/Chara/body_002"] },
        { "brows 12 are on sheet 2", "000000000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 0, 3], ["brows1=RawDate/png/Chara/eye_mouth2", "brows2=brows_012"] },
        { "brows 6 are on sheet 1", "000030000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 0, 0], ["brows1=RawDate/png/Chara/eye_mouth1", "brows2=brows_006"] },
        { "mouth 15 is always on sheet 1", "000200000", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 0, 0, 2], ["mouth1=RawDate/png/Chara/eye_mouth1", "mouth2=mouth_015"] },
        { "clothes from the long table", "000000030", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 15], ["cloth=RawDate/png/Chara/clothes_055"] },
        { "an accessory", "000000003", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 0, 0, 0, 1, 19], ["acce=RawDate/png/Chara/acce_027"] },
        { "no accessory", "000000003", [0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0], ["acce=0"] },
    };

    /// <summary>
    /// A row lists its draws only as far as its checked fields depend on them. Picture numbers are
    /// the draw plus one: name row 98 gives name_099, but row 99 gives name_0100 with the extra
    /// zero kept. Birthdays count from 0 in a leap year, so 59, after 31 days of January and 28 of
    /// February, is 29 February.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Answers_and_draws_give_these_paths_texts_and_sprite_names(string why, string answers, int[] draws, string[] expected)
    {
        var heroine = Compose(answers, new ScriptedDraws(draws));

        // Only the listed fields are compared, so a row says nothing about the rest of the record.
        foreach (var pair in expected)
        {
            // Splits at the first "=", so a value could itself contain one: "eye2=eye_007004"
            // gives the field eye2 and the value eye_007004.
            var (field, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // Assert.True takes a message, which lets a failure name the case and the field.
            Assert.True(value == heroine.Record[field], $"{why}: {field} is '{heroine.Record[field]}', not '{value}'");
        }
    }

    [Fact]
    public void The_draws_come_in_one_order_with_the_body_and_accessory_draws_only_when_needed()
    {
        // Eighteen values, one for each possible draw. The first answer 3 asks for the body draw,
        // hair draw 4 under sixth answer 2 gives six variants, and the 1 before the last value
        // says yes to an accessory.
        var full = new ScriptedDraws(0, 0, 150, 70, 50, 80, 0, 0, 1, 0, 4, 1, 0, 0, 0, 0, 1, 0);
        // Nothing is scripted here: the test wants only the ranges that the plainest composition
        // asks for.
        var plain = new ScriptedDraws();

        var composed = Compose("300002003", full);
        Compose("000000000", plain);

        (int, int)[] profile = [(0, 150), (0, 365), (150, 171), (70, 96), (50, 81), (80, 91), (0, 74), (0, 36), (1, 34)];
        // Each pair is a lower bound that can be drawn and an upper one that can't, so (150, 171)
        // means 150 to 170 cm. The order matters as much as the ranges: moving a draw would change
        // what a given seed produces.
        Assert.Equal([.. profile, (0, 4), (0, 8), (1, 7), (0, 2), (0, 12), (0, 4), (0, 4), (0, 2), (0, 20)], full.Ranges);
        // Two draws fewer than above: no body draw after the personality and looks, and no
        // accessory pick after a no. The hair variant range is also shorter, 1 to 4.
        Assert.Equal([.. profile, (0, 4), (0, 8), (1, 5), (0, 12), (0, 4), (0, 4), (0, 2)], plain.Ranges);
        // Each value goes out as soon as it is drawn, in the order of the draws.
        Assert.Equal(
            ["prof1", "prof2", "prof3", "prof4", "prof5", "prof6", "name", "toke", "eye1", "eye2", "hair1", "hair2", "body", "cloth", "brows1", "brows2", "mouth1", "mouth2", "acce"],
            composed.Fields);
    }

    [Fact]
    public void Seeded_compositions_stay_in_their_ranges_and_ignore_the_seventh_answer()
    {
        // The fixed seed makes every run draw the same 3000 heroines, so the statistical checks
        // below can't fail by chance from one run to the next.
        var random = new GameRandom(11);
        var birthdays = new HashSet<string>();
        var accessories = 0;
        for (var i = 0; i < 3000; i++)
        {
            var answers = string.Concat(Enumerable.Range(0, 9).Select(_ => random.Range(0, 4)));
            // Passing random.Range replaces the scripted draws, so the empty ScriptedDraws is not
            // consulted. Answers and draws share one generator.
            var heroine = Compose(answers, new ScriptedDraws(), random.Range).Record;
            birthdays.Add(heroine["prof2"]);
            accessories += heroine["acce"] == "0" ? 0 : 1;
            // Allows 150 to 170 cm, the ends of the draw's range; the next two patterns bound the
            // measurements and the comment number 001 to 033 in the same way.
            Assert.Matches(@"^1(5\d|6\d|70)cm$", heroine["prof3"]);
            Assert.Matches(@"^B(7\d|8\d|9[0-5])/W([5-7]\d|80)/H(8\d|90)$", heroine["prof4"]);
            Assert.Matches(@"^RawDate/png/Text/comment_0(0[1-9]|[12]\d|3[0-3])$", heroine["toke"]);
        }
        Assert.Contains("02月29日", birthdays);
        // The birthday draw stops at 364, which is 30 December when counted through a leap year;
        // 31 December would need 365.
        Assert.DoesNotContain("12月31日", birthdays);
        // With 3000 draws over 365 days, a given day is missed with a chance of about 0.03
        // percent, so finding them all is a fair demand.
        Assert.Equal(365, birthdays.Count);
        // An even yes or no gives about 1500; the limits lie some seven standard deviations away.
        Assert.InRange(accessories, 1300, 1700);

        // The two answer strings differ only in the seventh digit, 2 against 3. Each composition
        // needs its own generator with the same seed, since a shared one would go on to different
        // draws.
        var first = Compose("012301230", new ScriptedDraws(), new GameRandom(5).Range).Record;
        var second = Compose("012301330", new ScriptedDraws(), new GameRandom(5).Range).Record;
        Assert.Equal(first, second);
    }

    /// <summary>Rows are written "a|b" for the fields a and b, and parted by ";".</summary>
    [Theory]
    [InlineData("0,1,2,3", "0|1|2|3")]
    [InlineData("a\r\nb\rc\nd", "a;b;c;d")]
    [InlineData("a, ,b\n", "a| |b")]
    [InlineData("\nx,", ";x|")]
    public void A_table_is_every_line_split_at_every_comma_with_no_header_and_no_trimming(string text, string rows)
    {
        // A line break at the end closes the last row and adds no empty one, while a leading break
        // does make a row. "\nx," is therefore two rows: one empty field, then "x" and an empty
        // field.
        var table = TextTable.Parse(text);

        var expected = rows.Split(';');
        Assert.Equal(expected.Length, table.RowCount);
        for (var row = 0; row < expected.Length; row++)
        {
            var fields = expected[row].Split('|');
            for (var field = 0; field < fields.Length; field++)
            {
                Assert.Equal(fields[field], table.Field(row, field));
            }
            // Reading one field past the end of a row gives an empty text, not an exception.
            Assert.Equal("", table.Field(row, fields.Length));
        }
    }

    [Fact]
    public void A_short_table_costs_its_texts_and_is_named_but_the_heroine_is_still_composed()
    {
        // Only the name table is short, with one row; 80 rows are enough for both the 74 hobbies
        // and the 36 personalities.
        var tables = ProfileTables.Load(path => path == ProfileTables.NamePath ? "1,杜,もり,葵" : Rows(80, n => $"x{n}"));

        var heroine = Compose("000000000", new ScriptedDraws(5), tables: tables).Record;

        Assert.Equal([ProfileTables.NamePath], tables.ShortTables());
        // Row 5 isn't in the table, so surname and given name are both empty and only the space
        // between them is left.
        Assert.Equal(" ", heroine["prof1"]);
        // The picture name comes from the draw, 5 + 1, and not from the table, so it survives the
        // missing row.
        Assert.Equal("RawDate/png/Text/name_006", heroine["name"]);
    }

    /// <summary>
    /// A given random function takes the place of the scripted draws, and missing tables fall back
    /// to the shared full ones.
    /// </summary>
    private static RecordSink Compose(string answers, ScriptedDraws draws, Func<int, int, int>? random = null, ProfileTables? tables = null)
    {
        var sink = new RecordSink();
        // Subtracting '0' turns each digit character into its number, so "300" becomes 3, 0, 0.
        HeroineComposer.Compose(answers.Select(c => c - '0').ToArray(), tables ?? Tables, random ?? draws.Draw, sink);
        return sink;
    }

    /// <summary>
    /// Rows count from 0, so the text of a row tells its index. The line end is a fixed "\n", the
    /// same on every platform.
    /// </summary>
    private static string Rows(int count, Func<int, string> row)
    {
        var text = new StringBuilder();
        for (var n = 0; n < count; n++)
        {
            text.Append(row(n)).Append('\n');
        }
        return text.ToString();
    }
}
