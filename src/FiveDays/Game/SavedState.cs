namespace FiveDays.Game;

/// <summary>Every flag and counter the game keeps between scenes and launches, each with its type and default.</summary>
public static class SavedState
{
    public const int SlotCount = 30;

    /// <summary>"1": the title is entered through a back button and skips its opening.</summary>
    public static readonly StringPref Back = new("keyback", "0");

    /// <summary>"1": the title's own music player falls silent so the surviving one plays on.</summary>
    public static readonly StringPref Music = new("keymusic", "0");

    /// <summary>Occupied favourite slots, 0 to 30; slots 00 to count − 1 are the occupied ones.</summary>
    public static readonly IntPref Heroines = new("keyHeroines", 0);

    /// <summary>Favourite slots the player may fill, 2 to 30.</summary>
    public static readonly IntPref HeroinesMax = new("key_HeroinesMax", 2);

    /// <summary>Local date of the last generated heroine as "yyyy/MM/dd"; "0" when none is recorded.</summary>
    public static readonly StringPref Date = new("datekey", "0");

    /// <summary>"1": today's extra favourite slot has been granted.</summary>
    public static readonly StringPref PlusAd = new("plusADKEY", "0");

    /// <summary>0: the next result scene composes a new heroine; 1: it shows the current one again.</summary>
    public static readonly IntPref ReQuestion = new("key_re_question", 0);

    /// <summary>The reward the offer about to open grants: 1 one more slot, 2 one more run today, 0 none.</summary>
    public static readonly IntPref AdMode = new("key_ad_mode", 0);

    /// <summary>The form of "datekey".</summary>
    public const string DateFormat = "yyyy/MM/dd";
}
