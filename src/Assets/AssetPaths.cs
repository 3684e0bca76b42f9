/*
 * Builds the pack's path strings by joining constants and, for numbered pictures, formatted
 * numbers; it keeps no state and touches no disk. Folder prefixes end in a slash and build on one
 * another, so changing one moves every path below it. The fixed paths are compile-time constants,
 * while numbered families come from methods that append digits to a prefix. No method checks its
 * argument or whether a picture exists, so an unused number still yields a well-formed path.
 * Constants are copied into the assemblies that use them, so those must be rebuilt after a change
 * here.
 */
using System.Globalization;

namespace FiveDays.Assets;

/// <summary>
/// The game paths of the pack's pictures and tables, written once for the producers that make them
/// and the screens that load them. A game path has no extension: the producers add <see cref="Png"/>
/// or <see cref="Csv"/> to name the file.
/// </summary>
public static class AssetPaths
{
    /// <summary>
    /// The dot is part of the value, so it is appended as it stands: Body(1) + Png gives
    /// "RawDate/png/Chara/body_001.png".
    /// </summary>
    public const string Png = ".png";
    public const string Csv = ".csv";

    /// <summary>
    /// Root of all the picture paths, as Tables is for the tables. The asset pack benchmark spells
    /// out "RawDate/png/Chara/body_001" as a literal, so a change here, in Chara or in the padding
    /// must be repeated there.
    /// </summary>
    private const string Pictures = "RawDate/png/";
    public const string Tables = "RawDate/csv/";

    /// <summary>
    /// Ends without a slash because the code follows directly: Background("001") gives
    /// "RawDate/png/BG001", a file name and not a folder.
    /// </summary>
    private const string BackgroundPrefix = Pictures + "BG";
    /// <summary>
    /// This sheet and the next lie directly in the picture folder; "UI1" is a file name beside the
    /// "UI/" folder, not something inside it.
    /// </summary>
    public const string DateSheet = Pictures + "UI1";
    public const string DayChangeSheet = Pictures + "UI2";

    private const string Ui = Pictures + "UI/";
    public const string Icon = Ui + "icon";

    public const string DaysLeft = Ui + "Date/days_left";
    public const string DayChangeBackdrop = Ui + "Date/backdrop";
    public const string DayChangePageCurl = Ui + "Date/page_curl";

    public const string TitleBack = Ui + "Title/back";
    public const string TitleLogo = Ui + "Title/logo";

    public const string FadeWipe = Ui + "Fade/wipe";
    public const string FadeIris = Ui + "Fade/iris";

    /// <summary>
    /// A folder prefix, not a picture: a name must follow it before it can be loaded.
    /// </summary>
    public const string Buttons = Ui + "Button/";
    public const string AnswerButton = Buttons + "answer";
    public const string StartButton = Buttons + "start";
    public const string GalleryButton = Buttons + "gallery";
    public const string PrivacyButton = Buttons + "privacy";
    public const string FavoriteButton = Buttons + "favorite";
    public const string ShareButton = Buttons + "share";
    public const string RetryButton = Buttons + "retry";
    public const string BackButton = Buttons + "back";
    public const string DeleteButton = Buttons + "delete";
    public const string YesButton = Buttons + "yes";
    public const string NoButton = Buttons + "no";
    public const string CloseButton = Buttons + "close";
    public const string GearButton = Buttons + "gear";
    public const string BlankButton = Buttons + "blank";

    private const string Windows = Ui + "Window/";
    public const string MessageWindow = Windows + "message";
    public const string PageMark = Windows + "page_mark";
    public const string NoticeWindow = Windows + "notice";
    public const string SlotOfferWindow = Windows + "offer_slot";
    public const string RetryOfferWindow = Windows + "offer_retry";
    public const string ProfileCard = Windows + "profile";
    public const string ProfileRibbon = Windows + "ribbon";
    public const string YesDialogFrame = Windows + "dialog_yes";
    public const string YesNoDialogFrame = Windows + "dialog_yesno";
    public const string GrayVeil = Windows + "gray";
    public const string WhiteVeil = Windows + "white";

    private const string Settings = Ui + "Settings/";
    public const string SettingsWindow = Settings + "window";
    public const string SettingsTrack = Settings + "track";
    public const string SettingsFill = Settings + "fill";
    public const string SettingsKnob = Settings + "knob";
    public const string SettingsSwitchOn = Settings + "switch_on";
    public const string SettingsSwitchOff = Settings + "switch_off";

    private const string Share = Ui + "Share/";
    public const string ShareSheet = Share + "sheet";
    public const string ShareSave = Share + "save";
    public const string ShareCopy = Share + "copy";
    public const string ShareFolder = Share + "folder";
    public const string ShareCancel = Share + "cancel";

    /// <summary>
    /// VideoJelly also builds on this prefix and adds its number without padding, so colour 0 ends
    /// in "video_jelly_0".
    /// </summary>
    private const string Ads = Ui + "Ad/";
    public const string Banner = Ads + "banner";
    public const string NativeAdImage = Ads + "native";
    public const string NativeAdPanel = Ads + "native_panel";
    public const string VideoBack = Ads + "video_back";
    public const string VideoLogo = Ads + "video_logo";
    public const string VideoCopy = Ads + "video_copy";
    public const string VideoButton = Ads + "video_button";
    public const string VideoTag = Ads + "video_tag";
    public const string VideoPill = Ads + "video_pill";
    public const string VideoBadge = Ads + "video_badge";
    public const string VideoClose = Ads + "video_close";
    public const string VideoBoard = Ads + "video_board";
    public const string VideoMascot = Ads + "video_mascot";
    public const string VideoBubble = Ads + "video_bubble";
    public const string VideoSparkle = Ads + "video_sparkle";
    public const string WaitHeart = Ads + "wait_heart";

    /// <summary>
    /// Shared by the numbered character layers, which pad to three digits, and by FaceSheet, which
    /// does not: sheet 1 is "eye_mouth1", not "eye_mouth001".
    /// </summary>
    private const string Chara = Pictures + "Chara/";
    private const string Text = Pictures + "Text/";

    /// <summary>
    /// The Japanese name is the file name itself, so with Csv added this becomes
    /// "RawDate/csv/趣味.csv"; translating it would point to another file.
    /// </summary>
    public const string HobbyTable = Tables + "趣味";
    public const string PersonalityTable = Tables + "性格";
    public const string NameTable = Tables + "名前";

    /// <summary>A background by its three-digit code, "001" for BG001.</summary>
    public static string Background(string code) => BackgroundPrefix + code;

    public static string Body(int number) => Chara + "body_" + Padded(number);

    public static string Clothes(int number) => Chara + "clothes_" + Padded(number);

    public static string Accessory(int number) => Chara + "acce_" + Padded(number);

    public static string FrontHair(int hair) => Chara + "f_hair_" + Padded(hair);

    /// <summary>
    /// Back hair takes two numbers where front hair takes one, each padded on its own: hair 3,
    /// variant 12 gives "b_hair_003_012". Swapping the arguments still compiles and names a
    /// different picture.
    /// </summary>
    public static string BackHair(int hair, int variant) => Chara + "b_hair_" + Padded(hair) + "_" + Padded(variant);

    /// <summary>The sheet of eyes, brows and mouths of the given number, 1 or 2.</summary>
    public static string FaceSheet(int number) => Chara + "eye_mouth" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The speech bubble of the given number, three digits.</summary>
    public static string Comment(int picture) => Text + "comment_" + Padded(picture);

    /// <summary>The name plate of the given number: three digits up to 99, four from 100.</summary>
    public static string NamePlate(int picture) => Text + "name_" + picture.ToString(picture <= 99 ? "000" : "0000", CultureInfo.InvariantCulture);

    /// <summary>One jelly of the house video's puzzle, by its colour from 0.</summary>
    public static string VideoJelly(int colour) => Ads + "video_jelly_" + colour.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Three digits is a minimum, not a limit: 7 becomes "007", and 1234 stays "1234" uncut.
    /// NamePlate formats its own number because it changes width at 100, giving "099" and then
    /// "0100". The invariant culture keeps the names the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Padded(int number) => number.ToString("000", CultureInfo.InvariantCulture);
}
