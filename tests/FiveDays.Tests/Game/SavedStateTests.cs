/*
 * Pins down how progress is kept in Prefs: key names, defaults, answer and slot numbering, and the
 * way heroine records are stored, compared and moved. The keys are written out as literals so that
 * a rename, which would orphan existing saves, fails here. The tests use an in-memory store except
 * the deletion test, which writes a real file and opens it again to see what was saved.
 */
using FiveDays.Engine.Storage;
using FiveDays.Game;

namespace FiveDays.Tests.Game;

public sealed class SavedStateTests
{
    [Fact]
    public void A_fresh_installation_reads_every_default()
    {
        var prefs = Prefs.InMemory();

        // Key and value are compared as a pair, so a wrong name fails even when the default is
        // right.
        Assert.Equal(
            [("keyback", "0"), ("keymusic", "0"), ("datekey", "0"), ("plusADKEY", "0")],
            new[] { SavedState.Back, SavedState.Music, SavedState.Date, SavedState.PlusAd }.Select(k => (k.Key, k.Read(prefs))));
        Assert.Equal(
            [("keyHeroines", 0), ("key_HeroinesMax", 2), ("key_re_question", 0), ("key_ad_mode", 0)],
            new[] { SavedState.Heroines, SavedState.HeroinesMax, SavedState.ReQuestion, SavedState.AdMode }.Select(k => (k.Key, k.Read(prefs))));
        // Questions run from 0 to 8, and an unanswered one reads as "0", not as an empty text.
        Assert.All(Enumerable.Range(0, 9), q => Assert.Equal("0", AnswerSheet.Read(prefs, q)));
        Assert.True(HeroineSlots.LoadCurrent(prefs).IsEmpty);
        Assert.Equal(0, HeroineSlots.FindFreeSlot(prefs));
    }

    [Theory]
    [InlineData(0, "answer_00")]
    [InlineData(8, "answer_08")]
    public void Answers_are_kept_under_two_digit_question_numbers(int question, string key)
    {
        Assert.Equal(key, AnswerSheet.Answer(question).Key);
    }

    [Theory]
    [InlineData("prof1", 9, "keySaveHeroineNow_prof1_09")]
    [InlineData("acce", 29, "keySaveHeroineNow_acce_29")]
    public void Slot_keys_count_from_zero_with_two_digits(string field, int slot, string key)
    {
        Assert.Equal(key, HeroineSlots.SlotKey(field, slot));
        // The current heroine uses the same prefix and field, without a slot number at the end.
        Assert.Equal("keySaveHeroineNow_" + field, HeroineSlots.CurrentKey(field));
    }

    [Fact]
    public void Out_of_range_questions_and_slots_are_refused()
    {
        // Each number is the first one past its range: questions end at 8 and slots at 29. An
        // unknown field name is refused as well, instead of reading as empty.
        Assert.Throws<ArgumentOutOfRangeException>(() => AnswerSheet.Answer(9));
        Assert.Throws<ArgumentOutOfRangeException>(() => HeroineSlots.SlotKey("prof1", 30));
        Assert.Throws<ArgumentException>(() => new HeroineRecord()["nickname"]);
    }

    [Fact]
    public void A_record_round_trips_through_the_current_keys_and_a_slot()
    {
        var prefs = Prefs.InMemory();
        var heroine = Heroine("桜井 ひより");

        HeroineSlots.StoreCurrent(prefs, heroine);
        // The slot is filled from what LoadCurrent returns, so a field lost in either copy shows
        // up in the comparison below.
        HeroineSlots.StoreSlot(prefs, 4, HeroineSlots.LoadCurrent(prefs));

        Assert.Equal(heroine, HeroineSlots.LoadSlot(prefs, 4));
        Assert.Equal("0", prefs.GetString("keySaveHeroineNow_acce_04", "?"));
        Assert.Equal("RawDate/png/Chara/body_003", prefs.GetString("keySaveHeroineNow_body", "?"));
    }

    [Fact]
    public void Records_are_equal_only_when_every_text_matches_ordinally()
    {
        var a = Heroine("A");
        var b = Heroine("A");
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // Changes a single field from "0", which is enough to make the records unequal.
        b["acce"] = "RawDate/png/Chara/acce_001";
        Assert.NotEqual(a, b);
        // A full-width and a plain letter differ ordinally, though a culture-aware comparison
        // could treat them as the same.
        Assert.NotEqual(Heroine("ａ"), Heroine("a"));
    }

    [Fact]
    public void The_free_slot_is_the_lowest_whose_name_reads_empty_and_none_when_all_are_taken()
    {
        var prefs = Prefs.InMemory();
        HeroineSlots.StoreSlot(prefs, 0, Heroine("A"));
        // Slot 1 is left out, so the search has to return the gap and not the slot after the last
        // one used.
        HeroineSlots.StoreSlot(prefs, 2, Heroine("C"));
        Assert.Equal(1, HeroineSlots.FindFreeSlot(prefs));

        for (var slot = 0; slot < SavedState.SlotCount; slot++)
        {
            HeroineSlots.StoreSlot(prefs, slot, Heroine($"#{slot}"));
        }
        // A full store gives null, not a number that could be mistaken for a slot.
        Assert.Null(HeroineSlots.FindFreeSlot(prefs));
    }

    [Fact]
    public void Deleting_the_first_of_three_as_one_saved_group_leaves_no_gap_on_disk()
    {
        var folder = Directory.CreateTempSubdirectory("five-days-slots-").FullName;
        try
        {
            var file = Path.Combine(folder, "prefs.dat");
            var prefs = Prefs.Open(file, ProductNames.StoreHeader, new Log());
            for (var slot = 0; slot < 3; slot++)
            {
                HeroineSlots.StoreSlot(prefs, slot, Heroine($"#{slot}"));
            }
            SavedState.Heroines.Write(prefs, 3);
            prefs.Save();

            // After slot 0 is cleared, the records move up front to back: slot 1 goes to 0, then
            // slot 2 to 1. In the opposite order #2 would overwrite #1 before it had been moved.
            // The new count is written before the single Save, so records and count reach the disk
            // together.
            HeroineSlots.ClearSlot(prefs, 0);
            HeroineSlots.MoveDown(prefs, 0);
            HeroineSlots.MoveDown(prefs, 1);
            SavedState.Heroines.Write(prefs, 2);
            prefs.Save();

            // A second store opened on the same file reads what was written to disk, not what the
            // first one holds in memory.
            var reloaded = Prefs.Open(file, ProductNames.StoreHeader, new Log());
            Assert.Equal(Heroine("#1"), HeroineSlots.LoadSlot(reloaded, 0));
            Assert.Equal(Heroine("#2"), HeroineSlots.LoadSlot(reloaded, 1));
            Assert.True(HeroineSlots.LoadSlot(reloaded, 2).IsEmpty);
            Assert.Equal(2, SavedState.Heroines.Read(reloaded));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The texts are matched to fields by position: the thirteenth ends up under body and the last,
    /// "0", under acce, as the round-trip test checks. Reordering them changes which field gets
    /// which value.
    /// </summary>
    private static HeroineRecord Heroine(string name) => HeroineRecord.From(
    [
        name, "04月01日", "158cm", "B82/W56/H84", "お菓子作り", "おっとり", "RawDate/png/Text/name_012", "RawDate/png/Text/comment_003",
        "RawDate/png/Chara/eye_mouth1", "eye_002001", "RawDate/png/Chara/b_hair_005_002", "RawDate/png/Chara/f_hair_005",
        "RawDate/png/Chara/body_003", "RawDate/png/Chara/clothes_019", "RawDate/png/Chara/eye_mouth1", "brows_002",
        "RawDate/png/Chara/eye_mouth1", "mouth_010", "0",
    ]);
}
