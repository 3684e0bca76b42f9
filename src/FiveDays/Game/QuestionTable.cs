using FiveDays.Assets;

namespace FiveDays.Game;

/// <summary>The nine situations of a run, their four answers each, and the background of each question.</summary>
public static class QuestionTable
{
    public const int Count = 9;

    /// <summary>The answers each question offers, numbered 0 to 3.</summary>
    public const int AnswerCount = 4;

    public static readonly string[] Situations =
    [
        "眠くなるような授業を終え一息\nどこへ行こう…",
        "部活で遅くなってしまった。\nこういう時に考えるのは？",
        "今日の体育の時間はいつになくハードだったな…\n体力には自信が…",
        "今日も１日頑張った！お疲れ俺！\nさてと、どこかに寄って帰るかな。",
        "そういえば今日は席替えだったな。\nどこを希望するか。",
        "部活までまだかなり時間があるな。\n何をして時間を潰そうか。",
        "寝坊してしまったっ！！\n今にも門が閉まりそうだ…どうする！俺！？",
        "今日は大掃除の日。\n楽な掃除場所ってどこだろ…。",
        "いよいよ明日。\nどんな服を着ていこう…。",
    ];

    public static readonly string[][] Answers =
    [
        ["屋上", "校庭", "花壇", "部室"],
        ["七不思議", "殺人事件", "幽霊の存在", "何も考えない"],
        ["そこそこにある", "かなりある", "あまりない", "全然ない"],
        ["ショッピングモール", "スポーツジム", "カフェ", "ゲームセンター"],
        ["窓際の席", "最前列", "廊下側の席", "どこでもOK"],
        ["勉強", "寝る", "読書", "部活の準備"],
        ["先生を呼び止める", "全力ダッシュ", "あきらめる", "裏門を目指す"],
        ["教室", "体育館", "図書室", "トイレ"],
        ["シャツ", "Tシャツ", "パーカー", "ポロシャツ"],
    ];

    /// <summary>Question 4 comes back to the first picture; there is no BG005.</summary>
    public static readonly string[] BackgroundCodes = ["001", "002", "003", "004", "001", "006", "007", "008", "009"];

    public static string BackgroundPath(int question) => AssetPaths.Background(BackgroundCodes[question]);
}
