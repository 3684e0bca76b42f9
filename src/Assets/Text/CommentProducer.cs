/*
 * Splits the lines of speech into jobs of up to eleven pictures, each declaring its pack paths up
 * front and rendering only when its delegate runs. Picture numbers start at 1, so picture n shows
 * Lines[n - 1]. Jobs and Make both name files through PackPath, which keeps declared and produced
 * paths the same.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Text;

/// <summary>The 33 comment pictures: what the heroine says when she meets the player at the gate.</summary>
public sealed class CommentProducer : IAssetProducer
{
    /// <summary>
    /// A line's position decides its picture number, so inserting or reordering lines changes what
    /// existing numbers show.
    /// </summary>
    public static readonly string[] Lines =
    [
        "おまたせ！ずっと会いたかったよ",
        "五日間、長かったね…",
        "やっと会えたね。元気だった？",
        "えへへ、来ちゃった♪",
        "待っててくれたんだ…うれしい",
        "ただいま！…って言ってもいい？",
        "ねえ、ちょっと背が伸びた？",
        "会いたくて、早く着いちゃった",
        "今日は一日、いっしょにいようね",
        "約束、覚えててくれたんだね",
        "この校門、なんだか懐かしいな",
        "久しぶり！…ちょっと照れるね",
        "毎日、この日を数えてたんだよ",
        "走ってきたから、髪ぐしゃぐしゃかも",
        "ふふっ、びっくりした？",
        "顔を見たら、ほっとしちゃった",
        "隣町って、意外と遠かったよ",
        "ねえ、手つないでもいい？",
        "また、ここで会えてよかった",
        "寂しかった？わたしは…すごく",
        "今日の服、どうかな？似合う？",
        "お土産、ちゃんと持ってきたよ！",
        "遅れてごめんね！電車が混んでて",
        "五日って、あっという間だったね",
        "なんだか夢みたい…本物だよね？",
        "桜、まだ咲いててよかったね",
        "こんにちは！…なんて、変かな",
        "話したいこと、いっぱいあるんだ",
        "ねえ、まずはどこ行こっか？",
        "ずっと、この日を楽しみにしてたの",
        "変わってないね。なんか安心した",
        "待ち合わせ、ここで合ってるよね？",
        "会えてうれしい！ぎゅってしていい？",
    ];

    private const int PerJob = 11;

    public static string PackPath(int picture) => AssetPaths.Comment(picture) + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        for (var first = 1; first <= Lines.Length; first += PerJob)
        {
            // The last job takes only what is left; 33 lines give 1-11, 12-22 and 23-33.
            var pictures = Enumerable.Range(first, Math.Min(PerJob, Lines.Length - first + 1)).ToArray();
            yield return new AssetJob($"comments {pictures[0]}-{pictures[^1]}", pictures.Select(PackPath).ToArray(), () => Make(pictures)) { Cost = 4 };
        }
    }

    private static IReadOnlyList<AssetFile> Make(int[] pictures)
    {
        using var lettering = new Lettering();
        // ToArray renders every picture here, before the lettering they share is disposed.
        return pictures.Select(picture => new AssetFile(PackPath(picture), SpeechBubble.Render(lettering, Lines[picture - 1]))).ToArray();
    }
}
